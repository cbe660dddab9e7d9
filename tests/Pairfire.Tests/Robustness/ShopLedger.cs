/*
 * Replays a shop hammer's transaction lines on a small model of the save, then compares a real
 * store with that model. The kill test passes each line told done to Apply, which checks it
 * against the state so far and only then changes balances and items, so lines must come in the
 * order they were made and begin with "start". After each kill Differs compares the reopened file
 * with the account. If it differs and a transaction was under way, the test applies that one to a
 * Copy and compares again, and the copy becomes the account when it matches.
 */
using System.Globalization;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Tools.SaveHammer;

namespace Pairfire.Tests.Robustness;

/// <summary>
/// The test's own account of the shop hammer's transactions (<see cref="HammerShop"/>): from the
/// lines it told, what the save must hold, kept apart from the game's code. Each line is checked
/// against the store's rules as it is taken in (a bit only of an item still to collect, no more
/// bits than a skin misses, a skin at its price or its missing bits, one lootbox a day, never more carbons spent than
/// held), and the file is compared with the account: carbons, lootboxes, the day's lootbox,
/// every item owned or locked with its bits, and no item twice.
/// </summary>
internal sealed class ShopLedger
{
    private readonly ItemCatalogue catalogue = ItemCatalogue.Shared;
    /// <summary>
    /// Keyed by aminoNumber and filled only by StartingLists, so a number found here is one the
    /// catalogue knows. The bits of an owned item are left over from before it was completed and
    /// are not compared.
    /// </summary>
    private readonly Dictionary<int, (bool owned, float bits)> items = new();
    private int carbons, lootboxes;
    private bool purchased, started, claimed;

    public Dictionary<string, int> Made { get; } = new();

    public int CarbonsSpent { get; private set; }

    public int CarbonsWon { get; private set; }

    public int LootboxesOpened { get; private set; }

    public int ItemsOwned { get; private set; }

    /// <summary>
    /// The dictionaries are filled anew, not shared, because Apply changes them: trying the
    /// transaction under way on the copy must leave this account as it was.
    /// </summary>
    public ShopLedger Copy()
    {
        var fresh = new ShopLedger { carbons = carbons, lootboxes = lootboxes, purchased = purchased, started = started, claimed = claimed };
        foreach (var (n, state) in items) fresh.items[n] = state;
        foreach (var (k, v) in Made) fresh.Made[k] = v;
        fresh.CarbonsSpent = CarbonsSpent;
        fresh.CarbonsWon = CarbonsWon;
        fresh.LootboxesOpened = LootboxesOpened;
        fresh.ItemsOwned = ItemsOwned;
        return fresh;
    }

    /// <summary>Takes in one transaction; a line that breaks a rule fails the test.</summary>
    public void Apply(string line)
    {
        string[] w = line.Split(' ');
        Made[w[0]] = Made.GetValueOrDefault(w[0]) + 1;
        Assert.True(started || w[0] == "start", $"\"{line}\" before the start");
        switch (w[0])
        {
            case "start":
                started = true;
                carbons = Int(w[1]);
                lootboxes = Int(w[2]);
                purchased = false;
                StartingLists();
                break;
            case "reset":
                // A reset is allowed only when no item that needs bits is still locked; items with
                // a need of zero may be. Balances and totals carry on, only the lists go back.
                Assert.DoesNotContain(items, i => !i.Value.owned && Need(i.Key) > 0);
                StartingLists();
                break;
            case "open":
                Assert.True(lootboxes > 0, $"\"{line}\" with no lootbox");
                // The word "open" and exactly three prizes.
                Assert.Equal(4, w.Length);
                lootboxes--;
                LootboxesOpened++;
                foreach (string prize in w.Skip(1))
                {
                    // A prize is one letter and a number: "c5" is five carbons, while any other
                    // letter gives one bit of the item with that number.
                    int n = Int(prize[1..]);
                    if (prize[0] == 'c')
                    {
                        Assert.True(n is 1 or 5, $"\"{line}\": {n} carbons");
                        carbons += n;
                        CarbonsWon += n;
                        continue;
                    }
                    // Checked prize by prize, so a bit of an item that an earlier prize in the
                    // same lootbox completed fails here.
                    Assert.True(items.TryGetValue(n, out var item) && !item.owned && Need(n) > 0, $"\"{line}\": a bit of item {n}, which is not to be collected");
                    AddBits(n, 1);
                }
                break;
            case "bits":
            {
                int skin = Int(w[1]), bits = Int(w[2]);
                Assert.True(OnSale(skin), $"\"{line}\": not a locked skin on sale");
                // With a need of 10 and 4 bits held, 1 to 6 bits may be bought; buying 6 makes the
                // skin owned through AddBits.
                Assert.InRange(bits, 1, Need(skin) - (int)items[skin].bits);
                Spend(bits, line);
                AddBits(skin, bits);
                break;
            }
            case "skin":
            {
                int skin = Int(w[1]), price = Int(w[2]);
                Assert.True(OnSale(skin), $"\"{line}\": not a locked skin on sale");
                // The list price, or the missing bits at a carbon each when they come to less.
                Assert.Equal(Math.Min(StorePrices.WholeSkin(catalogue.ItemByNumber(skin)!), Need(skin) - (int)items[skin].bits), price);
                Spend(price, line);
                Own(skin);
                break;
            }
            case "lootbox":
                Assert.False(purchased, $"\"{line}\": a second lootbox the same day");
                Assert.Equal(StorePrices.DailyLootbox, Int(w[1]));
                Spend(Int(w[1]), line);
                lootboxes++;
                purchased = true;
                break;
            case "day":
                purchased = false;
                break;
            case "claim":
                Assert.False(claimed, $"\"{line}\": a second claim of one assignment");
                claimed = true;
                // "c" is one carbon and "l" one lootbox; anything else is a letter and an item
                // number, for one bit. Carbons claimed here do not count in CarbonsWon, which
                // covers lootbox prizes only.
                if (w[1] == "c") carbons++;
                else if (w[1] == "l") lootboxes++;
                else
                {
                    int n = Int(w[1][1..]);
                    Assert.True(items.TryGetValue(n, out var item) && !item.owned && Need(n) > 0, $"\"{line}\": a bit of item {n}, which is not to be collected");
                    AddBits(n, 1);
                }
                break;
            case "assign":
                claimed = false;
                break;
            case "earn":
                carbons += Int(w[1]);
                lootboxes += Int(w[2]);
                break;
            default:
                Assert.Fail($"a transaction the ledger does not know: \"{line}\"");
                break;
        }
    }

    /// <summary>The first way the file differs from the account, or null.</summary>
    public string? Differs(ISaveStore store)
    {
        // A kill may come before "start" is told, and then the file must hold no unlocked lists.
        // If it does, the caller tries again with the "start" under way applied.
        if (!started) return Profile.UnlockedLists.Has(store) ? "lists saved before the start" : null;
        if (Profile.Carbons.LoadOrDefault(store) != carbons) return $"carbons {Profile.Carbons.LoadOrDefault(store)}, the account says {carbons}";
        if (Profile.LootboxNum.LoadOrDefault(store) != lootboxes) return $"lootboxes {Profile.LootboxNum.LoadOrDefault(store)}, the account says {lootboxes}";
        if (Profile.PurchasedLootbox.LoadOrDefault(store) != purchased) return $"the day's lootbox bought: {!purchased}, the account says {purchased}";
        if (Profile.Claimed.LoadOrDefault(store) != claimed) return $"the assignment claimed: {!claimed}, the account says {claimed}";
        // Both lists go into one dictionary, so TryAdd catches an item repeated within a list as
        // well as one that is both owned and locked.
        var held = new Dictionary<int, (bool owned, float bits)>();
        foreach ((SavedKey<List<Item>[]> key, bool owned) in new[] { (Profile.UnlockedLists, true), (Profile.LockedLists, false) })
            foreach (Item item in key.Load(store).SelectMany(l => l))
                if (!held.TryAdd(item.aminoNumber, (owned, item.currentUnlockNumber))) return $"item {item.aminoNumber} is in the lists twice";
        foreach (var (n, expected) in items)
        {
            if (!held.TryGetValue(n, out var got)) return $"item {n} is in neither list";
            if (got.owned != expected.owned) return $"item {n} {(got.owned ? "owned" : "locked")}, the account says {(expected.owned ? "owned" : "locked")}";
            if (!got.owned && got.bits != expected.bits) return $"item {n} has {got.bits} bits, the account says {expected.bits}";
        }
        // Every item of the account was found above, so a different count can only mean that the
        // file holds extra ones.
        return held.Count == items.Count ? null : $"{held.Count} items in the lists, {items.Count} in the catalogue";
    }

    private void StartingLists()
    {
        items.Clear();
        for (int c = 0; c < ItemLists.CategoryCount; c++)
        {
            foreach (Item i in catalogue.StartingUnlocked[c]) items[i.aminoNumber] = (true, 0);
            foreach (Item i in catalogue.StartingLocked[c]) items[i.aminoNumber] = (false, 0);
        }
    }

    private void AddBits(int n, int bits)
    {
        // With a need of 5, going from 3 to 4 bits keeps the item locked, and the next bit makes
        // it owned.
        float now = items[n].bits + bits;
        if (now >= Need(n)) Own(n);
        else items[n] = (false, now);
    }

    private void Own(int n)
    {
        items[n] = (true, items[n].bits);
        ItemsOwned++;
    }

    private void Spend(int price, string line)
    {
        // Checked before the carbons are taken, so the balance never goes below zero; spending
        // exactly all of it is allowed.
        Assert.True(carbons >= price, $"\"{line}\" with {carbons} carbons");
        carbons -= price;
        CarbonsSpent += price;
    }

    /// <summary>
    /// The lookup comes first, so once this is true the callers can index items and call Need for
    /// the skin.
    /// </summary>
    private bool OnSale(int skin) => items.TryGetValue(skin, out var s) && !s.owned && StorePrices.OnSale(catalogue.ItemByNumber(skin)!);

    private float Need(int n) => catalogue.ItemByNumber(n)!.unlockNumber;

    private static int Int(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
