/*
 * Checks how a player's owned and locked item lists are created from the catalogue, changed, saved
 * and put right. Establish returns the live lists and saves them; SaveVersion is a separate call
 * that records which catalogue version the player has seen. Most tests build a store, spoil or
 * outdate it, call Establish again and compare both the returned lists and the stored ones. Lists
 * are compared through FixtureCatalogue.Shape as number, selected flag and bits, with index 0 for
 * aminos, 1 for guns and 2 for skins.
 */
using Pairfire.Records;

namespace Pairfire.Tests.Records;

public class ItemListTests
{
    /// <summary>
    /// Loads the lists from the store again, so a change made only to the live lists does not show
    /// up here.
    /// </summary>
    private static (int, bool, float)[][] Saved(MemorySaveStore store, string key) =>
        FixtureCatalogue.Shape(store.LoadItemLists(key));

    [Fact]
    public void First_start_copies_the_catalogue_and_saves_it()
    {
        FixtureCatalogue catalogue = FixtureCatalogue.Build();
        var store = new MemorySaveStore(catalogue);

        var (unlocked, locked) = CatalogueReconciliation.Establish(store, catalogue);

        // Taken as plain values before the live lists are touched below, so later changes cannot
        // alter what is expected.
        var startOwned = FixtureCatalogue.Shape(new[] { catalogue.unlockedAminos, catalogue.unlockedGuns, catalogue.unlockedSkins });
        var startLocked = FixtureCatalogue.Shape(new[] { catalogue.lockedAminos, catalogue.lockedGuns, catalogue.lockedSkins });
        Assert.Equal(startOwned, FixtureCatalogue.Shape(unlocked));
        Assert.Equal(startLocked, FixtureCatalogue.Shape(locked));
        Assert.Equal(startOwned, Saved(store, Profile.UnlockedLists.Name));
        Assert.Equal(startLocked, Saved(store, Profile.LockedLists.Name));
        // The live lists are the player's own: collecting bits must not change the catalogue.
        locked[1][0].currentUnlockNumber = 2;
        Assert.Equal(0, catalogue.lockedGuns[0].currentUnlockNumber);
        // Establish leaves the version unsaved; a caller that forgets SaveVersion stays a player
        // without a version.
        Assert.False(Profile.Version.Has(store));
        CatalogueReconciliation.SaveVersion(store, catalogue);
        Assert.Equal(1, Profile.Version.Load(store));
    }

    /// <summary>A player of version 1 who owns guns 14, 16, 15 (in the order won), has 2 bits on
    /// gun 17, 1 bit on amino 2 and equips skin 29.</summary>
    private static MemorySaveStore PlayedStore(FixtureCatalogue current)
    {
        // The lists and the version come from version 1, while the store itself resolves items
        // with the current catalogue. That is the state of a player who opens a newer version with
        // an older save.
        FixtureCatalogue v1 = FixtureCatalogue.Build(1);
        var store = new MemorySaveStore(current);
        var (unlocked, locked) = CatalogueReconciliation.Establish(store, v1);
        CatalogueReconciliation.SaveVersion(store, v1);
        // The locked guns are 15, 16, 17, 18, so index 1 is gun 16. Each move shortens the list:
        // next, index 0 is gun 15, and after that index 0 is gun 17, which gets the 2 bits.
        ItemLists.MoveToOwned(unlocked, locked, locked[1][1]);
        ItemLists.MoveToOwned(unlocked, locked, locked[1][0]);
        locked[1][0].currentUnlockNumber = 2;
        locked[0][1].currentUnlockNumber = 1;
        // Skin 29 goes to the end of the owned skins, behind 28, and so is index 1 below.
        ItemLists.MoveToOwned(unlocked, locked, locked[2][0]);
        // The old skin has to be deselected by hand, or two skins would be equipped.
        unlocked[2][0].selected = false;
        unlocked[2][1].selected = true;
        // The moves and bits above changed only the live lists; without this the store would still
        // hold the starting ones.
        ItemLists.Save(store, unlocked, locked);
        return store;
    }

    /// <summary>
    /// What PlayedStore must give back: guns in the order they were won, 16 before 15, not in
    /// number order.
    /// </summary>
    private static readonly (int, bool, float)[][] PlayedOwned =
    {
        Array.Empty<(int, bool, float)>(),
        new[] { (14, true, 0f), (16, false, 0f), (15, false, 0f) },
        new[] { (28, false, 0f), (29, true, 0f) },
    };

    /// <summary>
    /// Gun 17 keeps its 2 bits and amino 2 its 1 bit; losing either would cost the player progress.
    /// </summary>
    private static readonly (int, bool, float)[][] PlayedLocked =
    {
        new[] { (1, false, 0f), (2, false, 1f) },
        new[] { (17, false, 2f), (18, false, 0f) },
        new[] { (30, false, 0f), (31, false, 0f) },
    };

    [Fact]
    public void Two_new_guns_go_to_the_end_of_the_locked_guns_and_nothing_else_changes()
    {
        // Both guns are appended to the locked guns with an unlock number of 4, which is checked
        // further down.
        FixtureCatalogue v2 = FixtureCatalogue.Build(2, 19, 20);
        MemorySaveStore store = PlayedStore(v2);

        var (unlocked, locked) = CatalogueReconciliation.Establish(store, v2);

        (int, bool, float)[][] expectedLocked = { PlayedLocked[0], new[] { (17, false, 2f), (18, false, 0f), (19, false, 0f), (20, false, 0f) }, PlayedLocked[2] };
        Assert.Equal(PlayedOwned, FixtureCatalogue.Shape(unlocked));
        Assert.Equal(expectedLocked, FixtureCatalogue.Shape(locked));
        Assert.Equal(PlayedOwned, Saved(store, Profile.UnlockedLists.Name));
        Assert.Equal(expectedLocked, Saved(store, Profile.LockedLists.Name));
        Assert.Equal(4, locked[1][2].unlockNumber); // the new guns are the catalogue's, with its content

        // Once the new version is saved, another Establish must not append guns 19 and 20 a second
        // time.
        CatalogueReconciliation.SaveVersion(store, v2);
        var (again, againLocked) = CatalogueReconciliation.Establish(store, v2);
        Assert.Equal(PlayedOwned, FixtureCatalogue.Shape(again));
        Assert.Equal(expectedLocked, FixtureCatalogue.Shape(againLocked));
    }

    /// <summary>
    /// PlayedStore saves version 1 in both cases. With 1 the catalogue is the one the player knows;
    /// with 2 it is newer but has the same items, so a higher version alone must change nothing.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Without_new_items_the_saved_lists_stay_as_they_were(int version)
    {
        FixtureCatalogue same = FixtureCatalogue.Build(version);
        MemorySaveStore store = PlayedStore(same);

        var (unlocked, locked) = CatalogueReconciliation.Establish(store, same);

        Assert.Equal(PlayedOwned, FixtureCatalogue.Shape(unlocked));
        Assert.Equal(PlayedLocked, FixtureCatalogue.Shape(locked));
        Assert.Equal(PlayedLocked, Saved(store, Profile.LockedLists.Name));
    }

    [Fact]
    public void A_catalogue_that_grew_elsewhere_never_hands_out_an_item_twice()
    {
        // A new gun put among the starting owned ones: the counts say one is new, and the last
        // locked gun is one the player already has.
        FixtureCatalogue v2 = FixtureCatalogue.Build(2);
        v2.unlockedGuns.Add(FixtureCatalogue.Make(19, 0));
        MemorySaveStore store = PlayedStore(v2);

        var (unlocked, locked) = CatalogueReconciliation.Establish(store, v2);

        // Only uniqueness over all owned and locked lists is checked, not where gun 19 ends up.
        int[] numbers = unlocked.Concat(locked).SelectMany(l => l).Select(i => i.aminoNumber).ToArray();
        Assert.Equal(numbers.Distinct().Count(), numbers.Length);
    }

    [Fact]
    public void An_item_becoming_owned_moves_to_the_end_of_the_owned_list_and_is_saved()
    {
        FixtureCatalogue catalogue = FixtureCatalogue.Build();
        var store = new MemorySaveStore(catalogue);
        var (unlocked, locked) = CatalogueReconciliation.Establish(store, catalogue);
        // Both keys are removed so that the stored lists read below can only have been written by
        // MakeOwned.
        store.DeleteKey(Profile.UnlockedLists.Name);
        store.DeleteKey(Profile.LockedLists.Name);
        Item sixteen = catalogue.lockedGuns[1].Clone(); // a copy of the record names the same item
        sixteen.currentUnlockNumber = 5;
        // Gun 16 has an unlock number of 5, so 5 bits complete it.
        locked[1][1].currentUnlockNumber = 5;

        Assert.True(ItemLists.MakeOwned(unlocked, locked, sixteen, store));

        Assert.Equal(new[] { 14, 16 }, unlocked[1].Select(i => i.aminoNumber));
        Assert.Equal(new[] { 15, 17, 18 }, locked[1].Select(i => i.aminoNumber));
        Assert.True(Profile.NewInventory.Load(store));
        Assert.Equal(FixtureCatalogue.Shape(unlocked), Saved(store, Profile.UnlockedLists.Name));
        Assert.Equal(FixtureCatalogue.Shape(locked), Saved(store, Profile.LockedLists.Name));

        // The flag is cleared first, so that finding it still false shows the refused call did not
        // raise it again.
        Profile.NewInventory.Save(store, false);
        Assert.False(ItemLists.MakeOwned(unlocked, locked, sixteen, store)); // owned items never move back or twice
        Assert.Equal(new[] { 14, 16 }, unlocked[1].Select(i => i.aminoNumber));
        Assert.False(Profile.NewInventory.Load(store));
    }

    [Fact]
    public void Unlockable_items_are_the_locked_ones_with_bits_to_collect_and_the_equipped_one_is_selected()
    {
        FixtureCatalogue catalogue = FixtureCatalogue.Build();
        var (unlocked, locked) = CatalogueReconciliation.Establish(new MemorySaveStore(catalogue), catalogue);
        // Gun 17 now has no bits to collect, so it drops out and 15, 16 and 18 remain.
        locked[1][2].unlockNumber = 0;
        // The scratch list starts with amino 1 in it; the result must hold only skins 29 and 31,
        // so old contents may not leak through. Skin 30 is left out because its unlock number is
        // 0.
        var scratch = new List<Item> { locked[0][0] };

        Assert.Equal(new[] { 29, 31 }, ItemLists.Unlockable(locked, 2, scratch).Select(i => i.aminoNumber));
        Assert.Equal(new[] { 15, 16, 18 }, ItemLists.Unlockable(locked, 1).Select(i => i.aminoNumber));
        Assert.Equal(14, ItemLists.Equipped(unlocked, ItemCategory.Gun)?.aminoNumber);
        // This catalogue starts with no owned aminos, and an empty list gives null.
        Assert.Null(ItemLists.Equipped(unlocked, ItemCategory.Amino));
    }

    [Fact]
    public void Lists_that_name_an_item_twice_or_lose_one_come_back_with_every_item_once()
    {
        FixtureCatalogue catalogue = FixtureCatalogue.Build();
        var store = new MemorySaveStore(catalogue);
        var (unlocked, locked) = CatalogueReconciliation.Establish(store, catalogue);
        // The saved version equals the catalogue's, so the repair below cannot depend on a version
        // change.
        CatalogueReconciliation.SaveVersion(store, catalogue);
        // Another tool's lists: gun 15 owned and still locked, amino 1 locked twice (2 bits, then none), skin 31 gone.
        unlocked[1].Add(locked[1][0].Clone());
        // The entry with 2 bits comes first and a copy with none is added behind it. The merged
        // entry must keep the 2 bits.
        locked[0][0].currentUnlockNumber = 2;
        locked[0].Add(catalogue.lockedAminos[0].Clone());
        locked[2].RemoveAll(i => i.aminoNumber == 31);
        ItemLists.Save(store, unlocked, locked);

        var (owned, notOwned) = CatalogueReconciliation.Establish(store, catalogue);

        (int, bool, float)[][] expectedOwned = { [], [(14, true, 0f), (15, false, 0f)], [(28, true, 0f)] };
        (int, bool, float)[][] expectedLocked = { [(1, false, 2f), (2, false, 0f)], [(16, false, 0f), (17, false, 0f), (18, false, 0f)], [(29, false, 0f), (30, false, 0f), (31, false, 0f)] };
        // Being owned wins over being locked: gun 15 stays among the owned guns and leaves the
        // locked ones.
        Assert.Equal(expectedOwned, FixtureCatalogue.Shape(owned));
        Assert.Equal(expectedLocked, FixtureCatalogue.Shape(notOwned));
        Assert.Equal(expectedLocked, Saved(store, Profile.LockedLists.Name));

        // The locked lists lost altogether: every item not owned is locked again, none given.
        store.DeleteKey(Profile.LockedLists.Name);
        var (_, relocked) = CatalogueReconciliation.Establish(store, catalogue);
        // Gun 15 is absent because the owned lists are still there and still name it. Only numbers
        // are compared, as the collected bits went with the deleted lists.
        Assert.Equal(new[] { new[] { 1, 2 }, [16, 17, 18], [29, 30, 31] }, relocked.Select(l => l.Select(i => i.aminoNumber).ToArray()));
    }

    /// <summary>What another tool did to the lists of a player of this very catalogue version.</summary>
    public static TheoryData<string> Damages => new() { "an owned gun also locked", "a locked amino acid named twice", "a skin lost" };

    /// <summary>The lists the inventory comes back with are the lists saved: the next screen (the
    /// lootbox, the store) reads each item once too, whatever was wrong.</summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void Lists_put_right_are_saved_as_they_were_put_right(string damage)
    {
        FixtureCatalogue catalogue = FixtureCatalogue.Build();
        var store = new MemorySaveStore(catalogue);
        var (unlocked, locked) = CatalogueReconciliation.Establish(store, catalogue);
        CatalogueReconciliation.SaveVersion(store, catalogue);
        switch (damage)
        {
            case "an owned gun also locked": unlocked[1].Add(locked[1][0].Clone()); break;
            case "a locked amino acid named twice": locked[0].Add(locked[0][0].Clone()); break;
            // The lost skin is handled by the default branch, so a new entry in Damages needs its
            // own case or it will test this damage again.
            default: locked[2].RemoveAll(i => i.aminoNumber == 31); break;
        }
        ItemLists.Save(store, unlocked, locked);

        var (owned, notOwned) = CatalogueReconciliation.Establish(store, catalogue);

        // The returned and the stored lists must agree in order, selection and bits, not just in
        // which items they hold.
        Assert.Equal(FixtureCatalogue.Shape(owned), Saved(store, Profile.UnlockedLists.Name));
        Assert.Equal(FixtureCatalogue.Shape(notOwned), Saved(store, Profile.LockedLists.Name));
        int[] numbers = Saved(store, Profile.UnlockedLists.Name).Concat(Saved(store, Profile.LockedLists.Name)).SelectMany(l => l).Select(i => i.Item1).ToArray();
        // Comparing the sorted numbers finds both faults at once: a doubled item makes the list
        // too long, and a lost one makes it too short.
        Assert.Equal(catalogue.StartingUnlocked.Concat(catalogue.StartingLocked).SelectMany(l => l).Select(i => i.aminoNumber).Order(), numbers.Order());
    }
}
