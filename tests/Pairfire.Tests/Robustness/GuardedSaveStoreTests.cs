using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;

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
}
