using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Enemies;
using Pairfire.Menus;
using Pairfire.Records;
using Pairfire.Run;
using Pairfire.Tests.Menus;

namespace Pairfire.Tests.Robustness;

/// <summary>
/// A count at the top of what the save holds takes one more as it is: it stays at the top
/// instead of wrapping round to a negative count, which every screen shows as none.
/// </summary>
public sealed class FullCountTests
{
    private const int Top = int.MaxValue;

    public static TheoryData<string, string> Paths() => new()
    {
        // the way a count grows, the key it is saved under
        { "five carbons from each place of a lootbox", Profile.Carbons.Name },
        { "the store's lootbox of the day", Profile.LootboxNum.Name },
        { "an assignment's carbon", Profile.Carbons.Name },
        { "an assignment's lootbox", Profile.LootboxNum.Name },
        { "a loot obstacle caught in a run", Profile.LootboxNum.Name },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_count_at_the_top_stays_there_when_more_comes(string path, string key)
    {
        ISaveStore store = path switch
        {
            "five carbons from each place of a lootbox" => LootboxOpened(carbons: Top - 1),
            "the store's lootbox of the day" => LootboxBought(lootboxes: Top),
            "an assignment's carbon" => Claimed(pool: 0, carbons: Top, lootboxes: 0),
            "an assignment's lootbox" => Claimed(pool: 1, carbons: 0, lootboxes: Top),
            _ => RunWithLootCaught(lootboxes: Top),
        };
        Assert.Equal(Top, store.LoadInt(key));
    }

    private static MemorySaveStore LootboxOpened(int carbons)
    {
        // Every item owned: the three places are carbons, five each.
        MemorySaveStore store = MenuScreens.Save(carbons, lootboxes: 1);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Lootbox, store, random: new ScriptedRandom(99, 0, 99, 0, 99, 0));
        LootboxManager m = host.Find<LootboxManager>();
        m.Open();
        host.Step();
        Assert.Equal(0, Profile.LootboxNum.Load(store)); // the lootbox was opened
        return store;
    }

    private static MemorySaveStore LootboxBought(int lootboxes)
    {
        MemorySaveStore store = MenuScreens.Save(carbons: 10, lootboxes, locked: [(29, 0)]);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Store, store);
        Store shop = host.Find<Store>();
        Assert.True(host.Click(shop.lootboxButton.GetComponent<Button>()!));
        shop.Confirm();
        // At the top the store sells none: nothing paid for one that could not be held.
        bool top = lootboxes == int.MaxValue;
        Assert.Equal(!top, Profile.PurchasedLootbox.Load(store));
        if (top) Assert.Equal(10, Profile.Carbons.Load(store));
        return store;
    }

    /// <summary>The day's assignment of that pool place, completed, claimed on the assignment page.</summary>
    private static MemorySaveStore Claimed(int pool, int carbons, int lootboxes)
    {
        var store = new MemorySaveStore(ItemCatalogue.Shared);
        MenuFixture.SaveLists(store, [6, ItemCatalogue.StartingGun, ItemCatalogue.StartingSkin]);
        Profile.OldDayA.Save(store, MenuScreens.Noon.DayOfYear);
        Profile.TimeTargetA.Save(store, MenuScreens.Noon.Date.AddDays(1));
        Profile.DailyAssignment.Save(store, AssignmentPool.All[pool]);
        Profile.Completed.Save(store, true);
        Profile.Claimed.Save(store, false);
        Profile.Carbons.Save(store, carbons);
        Profile.LootboxNum.Save(store, lootboxes);
        var host = new HeadlessHost(store, start: MenuScreens.Noon);
        ScreenBuilders.RegisterAll(host.Game);
        host.Load(ScreenIndex.MainMenu);
        host.Steps(2);
        Assert.True(host.Click(host.Find<AssignmentMenu>().claimButton));
        Assert.True(Profile.Claimed.Load(store));
        return store;
    }

    private static MemorySaveStore RunWithLootCaught(int lootboxes)
    {
        var store = new MemorySaveStore(ItemCatalogue.Shared);
        GameStart.SaveReturningPlayer(store);
        Profile.LootboxNum.Save(store, lootboxes);
        var errors = new List<Exception>();
        HeadlessHost host = GameStart.Host(store, [], errors);
        host.Load(GameScreen.Index);
        host.Run(2f);
        GameManager m = host.Find<GameManager>();
        LootObstacle loot = host.Scene.Instantiate(HazardTemplates.LootObstacle, m.ship.position, 0f).GetComponent<LootObstacle>()!;
        host.Steps(3);
        // Contact takes the obstacle's picture away.
        Assert.True(loot.GetComponent<SpriteRenderer>() is null, "the ship did not catch the loot obstacle");
        m.HPManager(10_000f, null);
        Assert.True(host.RunUntil(() => m.menu.activeInHierarchy, 5f), "the end-of-run panel did not show");
        Assert.Empty(errors);
        return store;
    }
}
