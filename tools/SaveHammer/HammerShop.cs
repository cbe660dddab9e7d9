using System.Globalization;
using Pairfire.Content.Catalogue;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;

namespace Pairfire.Tools.SaveHammer;

/// <summary>
/// A storm of what the lootbox screen, the store and the assignment page do, on the game's own
/// catalogue and through the same code: lootboxes opened, skins and bits bought, the day's lootbox
/// bought, new days, the daily assignment's reward claimed (a carbon, a lootbox or a bit, saved
/// with the claim) and a new assignment drawn, and carbons and lootboxes earned as runs bring them; a player who owns every
/// item that can be collected starts over. Each transaction is one line, told before it is saved
/// and once it is, so that a test can keep its own account of what the file must hold:
/// <code>
/// start CARBONS LOOTBOXES | open PRIZE PRIZE PRIZE (bNUMBER a bit, cAMOUNT carbons) | bits SKIN COUNT
/// | skin SKIN PRICE | lootbox PRICE | day | earn CARBONS LOOTBOXES | reset
/// | claim c (a carbon) | claim l (a lootbox) | claim bNUMBER (a bit) | assign
/// </code>
/// </summary>
public sealed class HammerShop
{
    public const int StartCarbons = 20, StartLootboxes = 5;

    /// <summary>The hammer's clock at its first run; each run starts a day later.</summary>
    public static readonly DateTime FirstDay = new(2026, 3, 14, 9, 0, 0, DateTimeKind.Local);

    private readonly ISaveStore store;
    private readonly ItemCatalogue catalogue = ItemCatalogue.Shared;
    private readonly SeededRandom draws;
    private readonly SeededRandom choices;
    private readonly List<Item>[] unlockable = ItemLists.NewArray();
    private readonly LootboxPrize[] prizes = new LootboxPrize[LootboxDraw.PrizesPerLootbox];
    private Holdings holdings = new();
    private DateTime now;
    private DateTime? oldDate;
    private bool purchasedLootbox;
    private bool claimed;

    public HammerShop(ISaveStore store, int run)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
        draws = new SeededRandom(run * 7919 + 1);
        choices = new SeededRandom(run * 104729 + 3);
        now = FirstDay.AddDays(run);
    }

    /// <summary>Makes one transaction after another, each told to <paramref name="tell"/> before ("saving") and after ("saved").</summary>
    public void Run(long most, Action<string, string> tell)
    {
        ArgumentNullException.ThrowIfNull(tell);
        if (!Profile.UnlockedLists.Has(store)) Make(tell, "start " + StartCarbons + " " + StartLootboxes, StartOver);
        holdings = Holdings.Load(store, catalogue);
        oldDate = DailyKeys.Store.Load(store, now);
        purchasedLootbox = Profile.PurchasedLootbox.LoadOrDefault(store);
        claimed = Profile.Claimed.LoadOrDefault(store);
        for (long n = 0; n < most; n++) Next(tell);
    }

    private void Next(Action<string, string> tell)
    {
        if (LocalDay.IsNew(now, oldDate))
        {
            Make(tell, "day", () =>
            {
                oldDate = Store.RenewOffer(store, now);
                purchasedLootbox = false;
            });
            return;
        }
        Item? skin = OnSaleSkin();
        int roll = choices.Range(0, 100);
        if (roll < 35 && holdings.lootboxNum > 0) Open(tell);
        else if (roll < 55 && skin is not null && holdings.carbons > 0) BuyBits(tell, skin);
        else if (roll < 65 && skin is not null && holdings.carbons >= SkinPrice(skin)) BuySkin(tell, skin);
        else if (roll < 75 && !purchasedLootbox && holdings.carbons >= StorePrices.DailyLootbox) BuyLootbox(tell);
        else if (roll < 80) now = LocalDay.NextMidnight(now).AddHours(choices.Range(0, 20));
        else if (roll < 86 && !claimed) Claim(tell);
        else if (roll < 89 && claimed) Make(tell, "assign", Assign);
        else if (NothingToCollect()) Make(tell, "reset", () => Reset(holdings.carbons, holdings.lootboxNum));
        else Earn(tell);
    }

    private void Open(Action<string, string> tell)
    {
        if (!LootboxDraw.Take(holdings, draws, unlockable, prizes)) return;
        string line = "open " + string.Join(" ", prizes.Select(p => p.item is { } item ? "b" + Num(item.aminoNumber) : "c" + Num(p.carbons)));
        Make(tell, line, () => holdings.Save(store));
    }

    private void BuyBits(Action<string, string> tell, Item skin)
    {
        int bits = choices.Range(1, Math.Min(StorePurchase.Missing(skin), holdings.carbons) + 1);
        if (!StorePurchase.BuyBits(holdings, skin, bits)) throw new InvalidOperationException($"the store refused {bits} bits of {skin}");
        Make(tell, "bits " + Num(skin.aminoNumber) + " " + Num(bits), () => StorePurchase.Commit(store, holdings, StorePurchase.SkinBits));
    }

    private void BuySkin(Action<string, string> tell, Item skin)
    {
        int price = SkinPrice(skin);
        if (!StorePurchase.BuySkin(holdings, skin, price)) throw new InvalidOperationException($"the store refused {skin} for {price}");
        Make(tell, "skin " + Num(skin.aminoNumber) + " " + Num(price), () => StorePurchase.Commit(store, holdings, StorePurchase.WholeSkin));
    }

    private static int SkinPrice(Item skin) => StorePurchase.SkinPrice(StorePrices.WholeSkin(skin), skin);

    private void BuyLootbox(Action<string, string> tell)
    {
        if (!StorePurchase.BuyLootbox(holdings, StorePrices.DailyLootbox)) throw new InvalidOperationException("the store refused the day's lootbox");
        purchasedLootbox = true;
        Make(tell, "lootbox " + Num(StorePrices.DailyLootbox), () => StorePurchase.Commit(store, holdings, StorePurchase.DailyLootbox));
    }

    /// <summary>Carbons and lootboxes coming in, as the end of a run or a claim saves them.</summary>
    private void Earn(Action<string, string> tell)
    {
        int carbons = choices.Range(0, 12), lootboxes = choices.Range(0, 4);
        holdings.carbons += carbons;
        holdings.lootboxNum += lootboxes;
        Make(tell, "earn " + Num(carbons) + " " + Num(lootboxes), () => holdings.Save(store));
    }

    /// <summary>The daily assignment's reward taken, saved with the claim as the assignment page saves it.</summary>
    private void Claim(Action<string, string> tell)
    {
        int reward = choices.Range(0, 5);
        string line;
        if (reward < ItemLists.CategoryCount)
        {
            List<Item> open = ItemLists.Unlockable(holdings.lockedLists, reward, unlockable[reward]);
            if (open.Count == 0) return;
            Item bit = open[choices.Range(0, open.Count)];
            if (bit.currentUnlockNumber + 1 < bit.unlockNumber) bit.currentUnlockNumber += 1;
            else
            {
                bit.currentUnlockNumber = bit.unlockNumber;
                holdings.MakeOwned(bit);
            }
            line = "claim b" + Num(bit.aminoNumber);
        }
        else if (reward == 3)
        {
            holdings.lootboxNum += 1;
            line = "claim l";
        }
        else
        {
            holdings.carbons += 1;
            line = "claim c";
        }
        claimed = true;
        Make(tell, line, () => store.Batch(() =>
        {
            holdings.Save(store);
            Profile.Claimed.Save(store, true);
        }));
    }

    /// <summary>A new daily assignment: not claimed yet.</summary>
    private void Assign()
    {
        claimed = false;
        store.Batch(() =>
        {
            Profile.Claimed.Save(store, false);
            Profile.Completed.Save(store, true);
        });
    }

    private void StartOver() => Reset(StartCarbons, StartLootboxes, firstStart: true);

    /// <summary>Every item back to the catalogue's starting lists, as a new player's.</summary>
    private void Reset(int carbons, int lootboxes, bool firstStart = false)
    {
        holdings = new Holdings
        {
            carbons = carbons,
            lootboxNum = lootboxes,
            unlockedLists = catalogue.StartingUnlockedLists(),
            lockedLists = catalogue.StartingLockedLists(),
        };
        store.Batch(() =>
        {
            holdings.Save(store);
            if (firstStart) Profile.Version.Save(store, catalogue.version);
        });
    }

    private void Make(Action<string, string> tell, string line, Action save)
    {
        tell("saving", line);
        save();
        tell("saved", line);
    }

    private Item? OnSaleSkin()
    {
        List<Item> locked = holdings.lockedLists[ItemCategory.Skin].FindAll(StorePrices.OnSale);
        return locked.Count == 0 ? null : locked[choices.Range(0, locked.Count)];
    }

    private bool NothingToCollect()
    {
        for (int c = 0; c < ItemLists.CategoryCount; c++)
            if (holdings.lockedLists[c].Exists(i => i.unlockNumber > 0)) return false;
        return true;
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
