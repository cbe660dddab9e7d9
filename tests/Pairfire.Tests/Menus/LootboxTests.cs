using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;

namespace Pairfire.Tests.Menus;

/// <summary>
/// The lootbox screen: one opening at a time, three prizes side by side with their lines, the
/// prizes saved with the lootbox the moment it is opened, and nothing granted on a count that is
/// not there. Draws are scripted: a place's kind (0-43 amino acid, 44-87 gun, 88-98 skin, 99
/// carbons), then its item or its carbons (0: five, else one).
/// </summary>
public class LootboxTests
{
    private const int Alanine = 1, Arginine = 2, Replicase = 15, Phage = 29;

    private static LootboxManager Manager(HeadlessHost host) => host.Find<LootboxManager>();

    private static Button OpenControl(LootboxManager m) => m.toDeactivate[1]!.GetComponent<Button>()!;

    /// <summary>Waits for the opening control, opens a lootbox with it and waits for the prizes.</summary>
    private static void OpenOne(HeadlessHost host)
    {
        LootboxManager m = Manager(host);
        Assert.True(host.RunUntil(() => m.toDeactivate[1]!.activeSelf, 1f), "the opening control did not come");
        Assert.True(host.Click(OpenControl(m)), "the opening control is covered");
        Assert.True(host.RunUntil(() => m.showingPrizes, 2.5f), "the prizes did not show");
    }

    private static string[] Lines(LootboxManager m) => m.itemTexts.Select(t => t.text).ToArray();

    [Fact]
    public void With_every_item_owned_the_three_prizes_are_carbons_and_say_the_new_total()
    {
        MemorySaveStore store = MenuScreens.Save(carbons: 10, lootboxes: 1);
        // An amino acid, a gun and a skin are drawn, but nothing is left to collect: 5, 1 and 1 carbons.
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Lootbox, store, random: new ScriptedRandom(0, 0, 50, 2, 90, 3));

        OpenOne(host);

        LootboxManager m = Manager(host);
        Assert.Equal(["5 × CARBON", "1 × CARBON", "1 × CARBON", "Carbons: 17C", "Carbons: 17C", "Carbons: 17C"], Lines(m));
        Assert.Equal(17, Profile.Carbons.Load(store));
        Assert.Equal(0, Profile.LootboxNum.Load(store));
        Assert.All(m.ins, prize => Assert.NotNull(prize));
    }

    [Fact]
    public void An_item_drawn_twice_counts_twice_and_the_first_line_tells_what_its_own_bit_left()
    {
        // Alanine needs 3 bits and has 1: the first draw raises it to 2, the second completes it.
        MemorySaveStore store = MenuScreens.Save(carbons: 4, lootboxes: 2, locked: [(Alanine, 1)]);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Lootbox, store, random: new ScriptedRandom(10, 0, 20, 0, 99, 1));

        OpenOne(host);

        LootboxManager m = Manager(host);
        Assert.Equal(["Alanine BIT", "Alanine BIT", "1 × CARBON", "Only 1 more", "Unlocked!", "Carbons: 5C"], Lines(m));
        Assert.True(MenuScreens.SavedOwned(store, Alanine));
        Assert.Null(MenuScreens.SavedLocked(store, Alanine));
        Assert.True(Profile.NewInventory.Load(store));
        Assert.Equal(MenuScreens.SavedNumbers(store).Distinct().Count(), MenuScreens.SavedNumbers(store).Length);
    }

    [Fact]
    public void A_first_bit_says_so_and_a_second_opening_shows_only_its_own_results()
    {
        MemorySaveStore store = MenuScreens.Save(carbons: 0, lootboxes: 2, locked: [(Arginine, 0), (Replicase, 1)]);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Lootbox, store, random: new ScriptedRandom(
            0, 0, 50, 0, 60, 0,    // arginine's first bit, then two replicase bits
            99, 3, 99, 0, 1, 0));  // carbons where the replicase's were, then arginine again

        OpenOne(host);
        LootboxManager m = Manager(host);
        Assert.Equal(["Arginine BIT", "Replicase BIT", "Replicase BIT", "First bit!", "Only 1 more", "Only 1 more"], Lines(m));
        Assert.Equal(3, MenuScreens.SavedLocked(store, Replicase)!.currentUnlockNumber);

        Assert.True(host.Click(m.oKButton.GetComponent<Button>()!));
        Assert.All(m.ins, prize => Assert.Null(prize));
        OpenOne(host);

        Assert.Equal(["1 × CARBON", "5 × CARBON", "Arginine BIT", "Carbons: 6C", "Carbons: 6C", "Only 2 more"], Lines(m));
        Assert.Equal(2, MenuScreens.SavedLocked(store, Arginine)!.currentUnlockNumber);
    }

    [Fact]
    public void After_the_last_lootbox_the_opening_control_does_not_come_back()
    {
        MemorySaveStore store = MenuScreens.Save(carbons: 0, lootboxes: 2);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Lootbox, store);
        // Come from a run that ended at a standstill: the screen still runs.
        host.Game.Time.timeScale = 0;
        host.Load(ScreenIndex.Lootbox);
        host.Step();
        LootboxManager m = Manager(host);
        Text count = m.toDeactivate[0]!.GetComponent<Text>()!;
        Assert.Equal("You have 2 to open", count.text);

        for (int left = 1; left >= 0; left--)
        {
            OpenOne(host);
            Assert.False(m.toDeactivate[2]!.activeSelf); // no way out while the prizes show
            Assert.True(host.Click(m.oKButton.GetComponent<Button>()!));
            Assert.True(m.toDeactivate[2]!.activeSelf);
            host.Run(1f);
            Assert.Equal(left > 0, m.toDeactivate[1]!.activeSelf);
        }
        Assert.Equal("You have 0 to open", count.text);
        m.Open();
        host.Run(3f);
        Assert.False(m.showingPrizes);
        Assert.Equal(0, Profile.LootboxNum.Load(store));

        Assert.True(host.Click(m.toDeactivate[2]!.GetComponent<Button>()!));
        Assert.Equal(ScreenIndex.MainMenu, host.Scene.index);
    }

    /// <summary>The lootbox, its prizes and the carbons are saved as one the moment it opens, so a game
    /// killed during the animation has lost nothing and got nothing free.</summary>
    [Fact]
    public void An_opening_is_saved_whole_before_the_animation_and_a_new_start_finds_it_done()
    {
        MemorySaveStore arranged = MenuScreens.Save(carbons: 3, lootboxes: 1, locked: [(Alanine, 2), (Replicase, 0)]);
        var log = new CommitLog(ItemCatalogue.Shared);
        log.CopyFrom(arranged);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Lootbox, log, random: new ScriptedRandom(0, 0, 50, 0, 99, 0));
        LootboxManager m = Manager(host);
        host.Run(1f);
        int before = log.Writes.Count;

        m.Open();
        host.Step();

        Assert.False(m.showingPrizes);
        HashSet<string> opening = Assert.Single(log.Writes.Skip(before));
        Assert.Superset(new HashSet<string> { Profile.LootboxNum.Name, Profile.Carbons.Name, Profile.UnlockedLists.Name, Profile.LockedLists.Name, Profile.NewInventory.Name }, opening);
        Assert.Equal(0, Profile.LootboxNum.Load(log));
        Assert.Equal(8, Profile.Carbons.Load(log));
        Assert.True(MenuScreens.SavedOwned(log, Alanine));
        Assert.Equal(1, MenuScreens.SavedLocked(log, Replicase)!.currentUnlockNumber);

        // The game closed mid-animation and started again on this screen.
        HeadlessHost again = MenuScreens.Open(ScreenIndex.Lootbox, log);
        again.Run(1f);
        Assert.Equal("You have 0 to open", Manager(again).toDeactivate[0]!.GetComponent<Text>()!.text);
        Assert.False(Manager(again).toDeactivate[1]!.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void No_lootbox_or_a_count_below_none_opens_nothing_and_changes_nothing(int lootboxes)
    {
        MemorySaveStore store = MenuScreens.Save(carbons: 7, lootboxes: lootboxes, locked: [(Alanine, 0)]);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Lootbox, store);
        LootboxManager m = Manager(host);
        host.Run(1.5f);
        Assert.False(m.toDeactivate[1]!.activeSelf);
        Assert.Equal("You have 0 to open", m.toDeactivate[0]!.GetComponent<Text>()!.text);

        m.Open();
        host.Run(3f);

        Assert.False(m.showingPrizes);
        Assert.Equal(lootboxes, Profile.LootboxNum.Load(store));
        Assert.Equal(7, Profile.Carbons.Load(store));
        Assert.Equal(0, MenuScreens.SavedLocked(store, Alanine)!.currentUnlockNumber);
    }

    [Fact]
    public void Lists_that_name_an_item_twice_never_hand_it_out_twice()
    {
        MemorySaveStore store = MenuScreens.Save(carbons: 0, lootboxes: 8, locked: [(Alanine, 1), (Replicase, 0)]);
        // Another tool wrote the alanine into the locked amino acids again and the replicase among the owned guns.
        List<Item>[] unlocked = Profile.UnlockedLists.Load(store), locked = Profile.LockedLists.Load(store);
        locked[0].Add(locked[0][0].Clone());
        unlocked[1].Add(locked[1][0].Clone());
        ItemLists.Save(store, unlocked, locked);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Lootbox, store);
        LootboxManager m = Manager(host);

        for (int i = 0; i < 8; i++)
        {
            OpenOne(host);
            Assert.DoesNotContain(m.prizes, p => p!.item?.aminoNumber == Replicase); // owned already
            m.Ok();
        }

        int[] numbers = MenuScreens.SavedNumbers(store);
        Assert.Equal(numbers.Distinct().Count(), numbers.Length);
        Assert.True(MenuScreens.SavedOwned(store, Alanine));
    }

    [Fact]
    public void The_screen_speaks_spanish_and_names_bits_the_spanish_way()
    {
        MemorySaveStore store = MenuScreens.Save(carbons: 0, lootboxes: 1, language: LanguageRule.Spanish, locked: [(Arginine, 0)]);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Lootbox, store, random: new ScriptedRandom(0, 0, 99, 0, 99, 1));
        LootboxManager m = Manager(host);
        Assert.Equal("CAJAS DE BOTÍN", m.title.text);
        Assert.Equal("Te quedan 1 por abrir", m.toDeactivate[0]!.GetComponent<Text>()!.text);

        OpenOne(host);

        Assert.Equal(["TROZO DE Arginina", "5 × CARBONO", "1 × CARBONO", "¡Primer trozo!", "Carbonos: 6C", "Carbonos: 6C"], Lines(m));
    }

    /// <summary>The kind draw's edges: 0-43 an amino-acid bit, 44-87 a gun bit, 88-98 a skin bit, 99 carbons;
    /// each bit shown with its own kind's prize and named after its item.</summary>
    [Theory]
    [InlineData(0, "amino acid")]
    [InlineData(43, "amino acid")]
    [InlineData(44, "gun")]
    [InlineData(87, "gun")]
    [InlineData(88, "skin")]
    [InlineData(98, "skin")]
    [InlineData(99, "carbons")]
    public void The_kind_drawn_gives_a_bit_of_that_kind_or_carbons(int kind, string prize)
    {
        MemorySaveStore store = MenuScreens.Save(carbons: 0, lootboxes: 1, locked: [(Alanine, 0), (Replicase, 0), (Phage, 0)]);
        // The first place's kind and then its item (or its carbons: not five); the other two places a carbon each.
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Lootbox, store, random: new ScriptedRandom(kind, kind == 99 ? 1 : 0, 99, 1, 99, 1));

        OpenOne(host);

        LootboxManager m = Manager(host);
        (Template shown, int? item) = prize switch
        {
            "amino acid" => (m.aminoBit, Alanine),
            "gun" => (m.gunBit, Replicase),
            "skin" => (m.skinBit, (int?)Phage),
            _ => (m.singleCarbon, null),
        };
        Assert.Equal(shown.name, m.ins[0]!.name);
        Assert.Equal(item, m.prizes[0]!.item?.aminoNumber);
        Assert.Equal(item is int n ? ItemTexts.Names()[n - 1] + " BIT" : "1 × CARBON", m.itemTexts[0].text);
        if (item is int bit) Assert.Equal(1, MenuScreens.SavedLocked(store, bit)!.currentUnlockNumber);
        Assert.Equal(item is null ? 3 : 2, Profile.Carbons.Load(store));
    }

    /// <summary>The bit that completes an item takes it out of the draw: a later place of the same
    /// opening that draws its kind, with nothing else of that kind to collect, gives carbons.</summary>
    [Fact]
    public void An_item_completed_in_an_opening_is_not_drawn_again_in_it()
    {
        float needed = ItemCatalogue.Shared.ItemByNumber(Alanine)!.unlockNumber;
        MemorySaveStore store = MenuScreens.Save(carbons: 0, lootboxes: 1, locked: [(Alanine, needed - 1)]);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Lootbox, store, random: new ScriptedRandom(0, 0, 10, 1, 20, 1));

        OpenOne(host);

        LootboxManager m = Manager(host);
        Assert.Equal(["Alanine BIT", "1 × CARBON", "1 × CARBON", "Unlocked!", "Carbons: 2C", "Carbons: 2C"], Lines(m));
        Assert.Equal([PrizeKind.Completed, PrizeKind.Carbons, PrizeKind.Carbons], m.prizes.Select(p => p!.kind));
        Assert.Single(MenuScreens.SavedNumbers(store), n => n == Alanine);
        Assert.True(MenuScreens.SavedOwned(store, Alanine));
    }

    /// <summary>A second press while the lootbox opens (the control is hidden, but the action can come
    /// another way) takes no second lootbox and draws nothing more.</summary>
    [Fact]
    public void A_second_opening_during_the_animation_does_nothing()
    {
        MemorySaveStore store = MenuScreens.Save(carbons: 0, lootboxes: 2);
        var random = new ScriptedRandom(99, 1, 99, 1, 99, 1);
        HeadlessHost host = MenuScreens.Open(ScreenIndex.Lootbox, store, random: random);
        LootboxManager m = Manager(host);
        host.Run(1f);

        m.Open();
        host.Run(0.5f);
        m.Open();
        Assert.True(host.RunUntil(() => m.showingPrizes, 2.5f));

        Assert.Equal(1, Profile.LootboxNum.Load(store));
        Assert.Equal(3, Profile.Carbons.Load(store));
        Assert.Equal(["1 × CARBON", "1 × CARBON", "1 × CARBON", "Carbons: 3C", "Carbons: 3C", "Carbons: 3C"], Lines(m));
    }
}
