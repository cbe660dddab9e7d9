using System.Runtime.CompilerServices;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;

namespace Pairfire.Tests.Soak;

public partial class SoakTests
{
    /// <summary>Runs between two visits to the lootbox screen and the store.</summary>
    public const int SpendEvery = 3;

    private sealed class Spending
    {
        public int opened, won, bought, spent;
        public readonly List<string> what = new();
    }

    /// <summary>
    /// From the end of a run to the lootbox screen, where every lootbox is opened with its
    /// button, each one taking exactly one lootbox and adding exactly its carbon prizes; then to
    /// the store, where the day's lootbox (if it is on offer) and the bits of a skin are bought,
    /// each costing exactly its price; then into a new run. Returns the screens left behind.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static List<WeakReference<Scene>> Spend(HeadlessHost host, ISaveStore store, List<Exception> errors, Spending spending, string where)
    {
        var left = new List<WeakReference<Scene>> { new(host.Scene) };
        host.Game.LoadScreen(LootboxScreen.Index);
        host.Step(Frame);
        left.Add(new WeakReference<Scene>(host.Scene));
        LootboxManager m = host.Find<LootboxManager>();
        while (host.RunUntil(() => m.toDeactivate[1]!.activeSelf, 1f, Frame))
        {
            int lootboxes = Profile.LootboxNum.Load(store), carbons = Profile.Carbons.Load(store);
            Assert.True(host.Click(m.toDeactivate[1]!.GetComponent<Button>()!, Frame), $"{where}: the opening control is covered");
            Assert.True(host.RunUntil(() => m.showingPrizes, 3f, Frame), $"{where}: the prizes did not show");
            int won = m.prizes.Sum(p => p!.carbons);
            Assert.Equal(lootboxes - 1, Profile.LootboxNum.Load(store));
            Assert.Equal(carbons + won, Profile.Carbons.Load(store));
            spending.opened++;
            spending.won += won;
            Assert.True(host.Click(m.oKButton.GetComponent<Button>()!, Frame), $"{where}: OK is covered");
        }
        Assert.Equal(0, Profile.LootboxNum.Load(store));

        host.Game.LoadScreen(StoreScreen.Index);
        host.Step(Frame);
        left.Add(new WeakReference<Scene>(host.Scene));
        Store shop = host.Find<Store>();
        if (shop.lootboxButton.activeSelf) Buy(host, store, spending, () => shop.lootboxButton.GetComponent<Button>()!.Click(), StorePrices.DailyLootbox, where, "the day's lootbox");
        Item? skin = shop.lockedLists[ItemCategory.Skin].Find(s => shop.OfferAt(s.place) is not null);
        int bits = skin is null ? 0 : Math.Min(StorePurchase.Missing(skin), shop.carbons);
        if (bits > 0)
        {
            int slot = skin!.place;
            for (int i = 0; i < bits; i++) shop.AddBits(slot);
            Buy(host, store, spending, () => shop.Buy(StorePurchase.SkinBits, slot, 0), bits, where, $"{bits} bits of skin {skin.aminoNumber}");
        }
        Assert.True(errors.Count == 0, $"{where}, spending: {string.Join(Environment.NewLine, errors)}");

        host.Game.LoadScreen(GameScreen.Index);
        host.Step(Frame);
        return left;
    }

    private static void Buy(HeadlessHost host, ISaveStore store, Spending spending, Action ask, int price, string where, string what)
    {
        int carbons = Profile.Carbons.Load(store);
        if (carbons < price) return;
        Store shop = host.Find<Store>();
        ask();
        Assert.True(shop.surePanel.activeSelf, $"{where}: no question before a purchase of {price}");
        Button confirm = shop.surePanel.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Confirm");
        Assert.True(host.Click(confirm, Frame), $"{where}: the confirmation is covered");
        Assert.Equal(carbons - price, Profile.Carbons.Load(store));
        spending.bought++;
        spending.what.Add($"{where}: {what} for {price}");
        spending.spent += price;
    }
}
