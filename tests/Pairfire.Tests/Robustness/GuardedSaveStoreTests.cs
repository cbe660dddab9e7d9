using System.Globalization;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Tests.Records;

namespace Pairfire.Tests.Robustness;

public sealed class GuardedSaveStoreTests
{
    private readonly FailingSaveStore file = new(ItemCatalogue.Shared);
    private readonly List<Notice> notices = new();
    private readonly GuardedSaveStore store;

    public GuardedSaveStoreTests()
    {
        store = new GuardedSaveStore(file) { Notice = notices.Add };
        Profile.HighScore.Save(store, 100);
        Profile.Carbons.Save(store, 5);
        Profile.NewInventory.Save(store, true);
    }

    /// <summary>
    /// While the disk refuses writes the game reads what it saved, from memory, and the player is
    /// told once, whatever the number of saves; the first save that works writes everything that
    /// was kept back, and the player is told that too.
    /// </summary>
    [Fact]
    public void Saves_that_fail_are_kept_in_memory_told_once_and_written_at_the_next_save_that_works()
    {
        file.Failing = true;
        Profile.HighScore.Save(store, 250);
        Profile.Carbons.Save(store, 7);
        Profile.NewInventory.Save(store, false);
        store.DeleteKey(Profile.Carbons.Name);
        Profile.Carbons.Save(store, 9);

        Assert.Equal((250, 9, false), (Profile.HighScore.Load(store), Profile.Carbons.Load(store), Profile.NewInventory.Load(store)));
        Assert.True(store.HasUnsaved);
        string failed = GameText.Say(Assert.Single(notices));
        Assert.StartsWith("Your progress could not be saved: No space left on device.", failed, StringComparison.Ordinal);
        Assert.Equal("100", file.Stored[Profile.HighScore.Name].text); // nothing reached the file

        file.Failing = false;
        Profile.LootboxNum.Save(store, 2);

        Assert.False(store.HasUnsaved);
        Assert.Equal(["250", "9", "false", "2"],
            new[] { Profile.HighScore, Profile.Carbons, Profile.NewInventory, (SavedKey)Profile.LootboxNum }.Select(k => file.Stored[k.Name].text));
        Assert.Equal("Your progress is being saved again.", GameText.Say(notices[^1]));
        Assert.Equal(2, notices.Count);
    }

    [Fact]
    public void What_was_kept_back_is_written_when_the_game_closes_with_room_on_the_disk()
    {
        file.Failing = true;
        Profile.HighScore.Save(store, 640);
        store.WriteUnsaved(); // still full: nothing changes, nothing more is said
        Assert.Single(notices);
        file.Failing = false;
        store.WriteUnsaved();
        Assert.Equal("640", file.Stored[Profile.HighScore.Name].text);
        Assert.False(store.HasUnsaved);
    }

    [Fact]
    public void A_batch_that_cannot_be_written_is_kept_whole_in_memory_and_written_whole_later()
    {
        file.Failing = true;
        store.Batch(() =>
        {
            Profile.HighScore.Save(store, 300);
            store.Batch(() => Profile.LootboxNum.Save(store, 4));
            Profile.Carbons.Save(store, 1);
        });

        Assert.Equal((300, 4, 1), (Profile.HighScore.Load(store), Profile.LootboxNum.Load(store), Profile.Carbons.Load(store)));
        Assert.False(file.Stored.ContainsKey(Profile.LootboxNum.Name));
        Assert.Equal("100", file.Stored[Profile.HighScore.Name].text);

        file.Failing = false;
        store.Batch(() => Assert.Equal(300, Profile.HighScore.Load(store))); // a batch reads what it is about to write
        Assert.Equal(("300", "4", "1"), (file.Stored[Profile.HighScore.Name].text, file.Stored[Profile.LootboxNum.Name].text, file.Stored[Profile.Carbons.Name].text));
    }

    /// <summary>The game's own failure inside a batch is not a failing disk: it undoes the batch and goes on to the caller.</summary>
    [Fact]
    public void A_batch_that_throws_for_another_reason_is_undone_as_before()
    {
        Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
        {
            Profile.HighScore.Save(store, 999);
            throw new InvalidOperationException("the caller's own fault");
        }));
        Assert.Equal(100, Profile.HighScore.Load(store));
        Assert.False(store.HasUnsaved);
        Assert.Empty(notices);
    }

    private static string Numbers(List<Item>[] lists) =>
        string.Join(" | ", lists.Select(l => string.Join(",", l.Select(i => $"{i.aminoNumber}{(i.selected ? "*" : "")}:{i.currentUnlockNumber}"))));

    /// <summary>Every kind of value the game saves: how it is saved and how it reads back, as text.</summary>
    private static readonly Dictionary<string, (string key, Action<ISaveStore> save, Func<ISaveStore, string> read)> Kinds = new()
    {
        ["int"] = (Profile.Kills.Name, s => Profile.Kills.Save(s, 12), s => Profile.Kills.Load(s).ToString(CultureInfo.InvariantCulture)),
        ["float"] = (Profile.MusicVol.Name, s => Profile.MusicVol.Save(s, 0.25f), s => Profile.MusicVol.Load(s).ToString(CultureInfo.InvariantCulture)),
        ["bool"] = (Profile.Tutorial.Name, s => Profile.Tutorial.Save(s, false), s => Profile.Tutorial.Load(s).ToString()),
        ["string"] = ("note", s => s.SaveString("note", "¡hola!"), s => s.LoadString("note")),
        ["strings"] = (Profile.TrueNames.Name, s => Profile.TrueNames.Save(s, ["Alanina", "Cañón"]), s => string.Join("/", Profile.TrueNames.Load(s))),
        ["bools"] = (Profile.ProgressClaims.Name, s => Profile.ProgressClaims.Save(s, [true, false, true]), s => string.Join("/", Profile.ProgressClaims.Load(s))),
        ["date and time"] = (Profile.TimeTargetA.Name, s => Profile.TimeTargetA.Save(s, new DateTime(2026, 3, 15, 0, 0, 0, DateTimeKind.Local)),
            s => Profile.TimeTargetA.Load(s).ToString("s", CultureInfo.InvariantCulture)),
        ["item lists"] = (Profile.UnlockedLists.Name, s => Profile.UnlockedLists.Save(s, ItemCatalogue.Shared.StartingUnlockedLists()),
            s => Numbers(Profile.UnlockedLists.Load(s))),
        ["assignment"] = (Profile.DailyAssignment.Name, s => Profile.DailyAssignment.Save(s, AssignmentPool.All[3]),
            s => AssignmentPool.All.ToList().IndexOf(Profile.DailyAssignment.Load(s)).ToString(CultureInfo.InvariantCulture)),
    };

    public static TheoryData<string> KindNames => new(Kinds.Keys);

    /// <summary>
    /// The desktop saves every value through the guard: a save that works is in the file at once;
    /// one made while the disk refuses is read back from memory and is in the file once there is room.
    /// </summary>
    [Theory]
    [MemberData(nameof(KindNames))]
    public void Every_kind_of_value_reaches_the_file_at_once_or_once_the_disk_has_room_again(string kind)
    {
        (string key, Action<ISaveStore> save, Func<ISaveStore, string> read) = Kinds[kind];
        var roomy = new FailingSaveStore(ItemCatalogue.Shared);
        save(new GuardedSaveStore(roomy));
        string expected = read(roomy);

        file.Failing = true;
        save(store);
        Assert.Equal(expected, read(store));
        Assert.False(file.Stored.ContainsKey(key));

        file.Failing = false;
        store.WriteUnsaved();
        Assert.Equal(expected, read(file));
        Assert.False(store.HasUnsaved);
    }

    /// <summary>Writing what was kept back (as the game does when it closes) never writes part of a batch still under way.</summary>
    [Fact]
    public void What_is_kept_back_is_not_written_while_a_batch_is_under_way()
    {
        file.Failing = true;
        Profile.Carbons.Save(store, 6);
        file.Failing = false;

        Assert.Throws<InvalidOperationException>(() => store.Batch(() =>
        {
            Profile.HighScore.Save(store, 300);
            store.WriteUnsaved();
            Assert.Equal(("100", "5"), (file.Stored[Profile.HighScore.Name].text, file.Stored[Profile.Carbons.Name].text));
            throw new InvalidOperationException("the caller's own fault");
        }));

        Assert.Equal("100", file.Stored[Profile.HighScore.Name].text);
        Assert.Equal(100, Profile.HighScore.Load(store));
        store.WriteUnsaved();
        Assert.Equal(("100", "6"), (file.Stored[Profile.HighScore.Name].text, file.Stored[Profile.Carbons.Name].text));
    }

    /// <summary>The desktop's store (the guard over the save file): a first visit of the main menu
    /// leaves in the file everything the lootbox screen, the store and the next start read.</summary>
    [Fact]
    public void A_first_visit_of_the_menu_through_the_guard_leaves_its_lists_names_and_assignment_in_the_file()
    {
        using var folder = new TempFolder();
        var notices = new List<Notice>();
        var guard = new GuardedSaveStore(GameStart.OpenSave(folder.Path, notices));
        string owned, locked;
        using (guard)
        {
            Profile.LanguageIndex.Save(guard, LanguageRule.Spanish);
            HeadlessHost host = GameStart.Host(guard, notices);
            host.Load(ScreenIndex.MainMenu);
            host.Steps(3);
            owned = Numbers(Profile.UnlockedLists.Load(guard));
            locked = Numbers(Profile.LockedLists.Load(guard));
            Assert.False(guard.HasUnsaved);
        }
        Assert.Empty(notices);

        using SqliteSaveStore reopened = SqliteSaveStore.Open(GameStart.SaveFile(folder.Path), ItemCatalogue.Shared);
        Assert.Equal(Numbers(ItemCatalogue.Shared.StartingUnlockedLists()), owned);
        Assert.Equal((owned, locked), (Numbers(Profile.UnlockedLists.Load(reopened)), Numbers(Profile.LockedLists.Load(reopened))));
        Assert.Equal(ItemTexts.Names(LanguageRule.Spanish), Profile.TrueNames.Load(reopened));
        Assert.Equal(ItemTexts.Names(LanguageRule.English), Profile.ItemNames.Load(reopened));
        Assert.Equal(ItemCatalogue.Shared.version, Profile.Version.Load(reopened));
        Assert.Contains(Profile.DailyAssignment.Load(reopened), AssignmentPool.All);
        Assert.Equal(GameStart.Now.DayOfYear, Profile.OldDayA.Load(reopened));
        Assert.Equal((0, 0), (Profile.Carbons.Load(reopened), Profile.LootboxNum.Load(reopened)));
    }
}
