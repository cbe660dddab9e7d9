using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Tests.Records;

namespace Pairfire.Tests.Robustness;

/// <summary>
/// A pipe where SQLite opens a file beside the save (the save, its journals) blocks the opening
/// until something writes into the pipe, which nothing does: the game's main thread with it, for
/// good. The game opens nothing there that is not a regular file, and plays on in memory as with a
/// save it cannot write.
/// </summary>
public sealed class NotRegularSaveFileTests : IDisposable
{
    /// <summary>Long enough for any opening on a loaded machine; a blocked one never ends.</summary>
    private static readonly TimeSpan Blocked = TimeSpan.FromSeconds(30);

    private readonly TempFolder folder = new();
    private readonly List<string> pipes = new();

    public void Dispose()
    {
        // Whatever a failing test left blocked on a pipe is let go: a writer comes and goes (opened
        // to read and write, which on Linux never waits for the other end).
        foreach (string pipe in pipes)
            if (File.Exists(pipe))
                try { using var _ = new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite); } catch (IOException) { }
        folder.Dispose();
    }

    public static TheoryData<string, string, bool> Odd => new()
    {
        // file beside the save, what it is, whether the saved progress is loaded
        { "save.db-journal", "pipe", true },
        { "save.db-wal", "pipe", true },
        { "save.db-shm", "pipe", true },
        { SaveFolderLock.FileName, "pipe", true },
        { "save.db-journal", "folder", true },
        { "save.db", "pipe", false },
    };

    [Theory]
    [MemberData(nameof(Odd))]
    public void A_file_beside_the_save_that_is_not_a_regular_file_leaves_the_game_in_memory_without_blocking(string name, string kind, bool loads)
    {
        if (OperatingSystem.IsWindows()) return; // no pipes among the files there
        string file = GameStart.SaveFile(folder.Path);
        if (loads)
        {
            using (SqliteSaveStore good = SqliteSaveStore.Open(file, ItemCatalogue.Shared)) GameStart.SaveReturningPlayer(good);
            SqliteConnection.ClearAllPools();
        }
        string odd = folder.File(name);
        Make(odd, kind);
        byte[]? before = loads ? File.ReadAllBytes(file) : null;

        var notices = new List<Notice>();
        ISaveStore store = WithinReach(() => GameStart.OpenSave(folder.Path, notices));

        Assert.IsType<MemorySaveStore>(store);
        string notice = GameText.Say(Assert.Single(notices));
        Assert.Contains($"{odd} is not a regular file", notice, StringComparison.Ordinal);
        Assert.Contains(loads ? "saved progress was loaded" : "progress will be lost", notice, StringComparison.Ordinal);
        if (loads)
        {
            Assert.Equal(1200, Profile.HighScore.Load(store));
            Profile.HighScore.Save(store, 5000);
            Assert.Equal(before, File.ReadAllBytes(file)); // played in memory, the file untouched
        }
        else Assert.False(Profile.HighScore.Holds(store));
    }

    /// <summary>
    /// A pipe put in the journal's place while the game plays: each save after it fails, is kept in
    /// memory and told once, reads go on from the file without looking at the journal, and once the
    /// pipe is gone the next save writes everything kept back.
    /// </summary>
    [Fact]
    public void A_pipe_made_in_the_journals_place_during_play_never_blocks_a_save_or_a_read()
    {
        if (OperatingSystem.IsWindows()) return;
        string file = GameStart.SaveFile(folder.Path);
        var notices = new List<Notice>();
        using var store = new GuardedSaveStore(SqliteSaveStore.Open(file, ItemCatalogue.Shared)) { Notice = notices.Add };
        Profile.HighScore.Save(store, 300);
        Profile.Carbons.Save(store, 12);
        string journal = file + "-journal";
        Make(journal, "pipe");

        WithinReach(() =>
        {
            Profile.HighScore.Save(store, 450);
            store.Batch(() => Profile.LootboxNum.Save(store, 3));
            return 0;
        });
        Assert.Equal((450, 12, 3), WithinReach(() => (Profile.HighScore.Load(store), Profile.Carbons.Load(store), Profile.LootboxNum.Load(store))));
        string failed = GameText.Say(Assert.Single(notices));
        Assert.Contains($"{journal} is not a regular file", failed, StringComparison.Ordinal);
        Assert.True(store.HasUnsaved);

        File.Delete(journal);
        Profile.Carbons.Save(store, 13);
        Assert.False(store.HasUnsaved);
        Assert.Equal("Your progress is being saved again.", GameText.Say(notices[^1]));
        using SqliteSaveStore reopened = SqliteSaveStore.Open(file, ItemCatalogue.Shared);
        Assert.Equal((450, 13, 3), (Profile.HighScore.Load(reopened), Profile.Carbons.Load(reopened), Profile.LootboxNum.Load(reopened)));
    }

    /// <summary>Runs <paramref name="act"/> on a worker and fails, instead of hanging, when it blocks.</summary>
    private static T WithinReach<T>(Func<T> act)
    {
        Task<T> work = Task.Factory.StartNew(act, TaskCreationOptions.LongRunning);
        Assert.True(work.Wait(Blocked), "The save blocked on a file that is not a regular one.");
        return work.Result;
    }

    private void Make(string path, string kind)
    {
        if (kind == "folder")
        {
            Directory.CreateDirectory(path);
            return;
        }
        var start = new ProcessStartInfo("mkfifo") { UseShellExecute = false, RedirectStandardError = true };
        start.ArgumentList.Add(path);
        using Process p = Process.Start(start)!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
        pipes.Add(path);
    }
}
