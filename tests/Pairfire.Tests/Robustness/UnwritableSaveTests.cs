using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Tests.Records;

namespace Pairfire.Tests.Robustness;

/// <summary>Save files the game can read but must not, or cannot, write.</summary>
public sealed class UnwritableSaveTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        Writable(folder.Path);
        folder.Dispose();
    }

    /// <summary>
    /// A file in a folder the game may not write is still the player's progress: the game plays on
    /// with it in memory as the returning player it is, says once that nothing will be saved, and
    /// leaves the file exactly as it was.
    /// </summary>
    [Fact]
    public void A_save_that_reads_but_cannot_be_written_plays_on_with_its_values_in_memory()
    {
        string file = GameStart.SaveFile(folder.Path);
        using (SqliteSaveStore good = SqliteSaveStore.Open(file, ItemCatalogue.Shared)) GameStart.SaveReturningPlayer(good);
        SqliteConnection.ClearAllPools();
        byte[] before = File.ReadAllBytes(file);
        ReadOnly(folder.Path);

        var notices = new List<Notice>();
        ISaveStore store = GameStart.OpenSave(folder.Path, notices);

        Assert.IsType<MemorySaveStore>(store);
        Assert.Contains("could not be written", GameText.Say(Assert.Single(notices)), StringComparison.Ordinal);
        Assert.Contains("saved progress was loaded", GameText.Say(notices[0]), StringComparison.Ordinal);
        Assert.Equal(1200, Profile.HighScore.Load(store));
        Assert.Equal(35, Profile.Carbons.Load(store));
        Assert.Equal(LanguageRule.Spanish, Profile.LanguageIndex.Load(store));

        HeadlessHost host = GameStart.Host(store, notices);
        host.Load(ScreenIndex.Splash);
        host.Run(3f);
        Assert.Equal(ScreenIndex.MainMenu, host.Scene.index); // a returning player, not a new one
        Profile.HighScore.Save(store, 5000);
        Assert.Equal(5000, Profile.HighScore.Load(store));

        Writable(folder.Path);
        Assert.Equal(before, File.ReadAllBytes(file));
        Assert.Equal(new[] { file }, Directory.GetFiles(folder.Path));
    }

    /// <summary>
    /// A file a newer version of the game wrote is not damaged: it stays in place, byte for byte,
    /// not renamed, not written; the game says which version made it and plays a session in memory.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(40)]
    public void A_save_from_a_newer_version_is_left_untouched_and_the_message_says_so(int format)
    {
        string file = GameStart.SaveFile(folder.Path);
        using (SqliteSaveStore good = SqliteSaveStore.Open(file, ItemCatalogue.Shared)) GameStart.SaveReturningPlayer(good);
        using (var raw = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            raw.Open();
            using SqliteCommand c = raw.CreateCommand();
            c.CommandText = $"PRAGMA user_version = {format}";
            c.ExecuteNonQuery();
        }
        byte[] before = File.ReadAllBytes(file);

        var notices = new List<Notice>();
        ISaveStore store = GameStart.OpenSave(folder.Path, notices);

        Assert.IsType<MemorySaveStore>(store);
        string notice = GameText.Say(Assert.Single(notices));
        Assert.Contains("newer version", notice, StringComparison.Ordinal);
        Assert.DoesNotContain("could not be read", notice, StringComparison.Ordinal);
        HeadlessHost host = GameStart.Host(store, notices);
        host.Load(ScreenIndex.Splash);
        host.Run(3f);
        Profile.HighScore.Save(store, 99);

        Assert.Equal(before, File.ReadAllBytes(file));
        Assert.Equal(new[] { file }, Directory.GetFiles(folder.Path));
    }

    /// <summary>Root ignores permission bits, so as root the folder is made immutable instead.</summary>
    private static void ReadOnly(string path)
    {
        if (Environment.UserName == "root" || Environment.GetEnvironmentVariable("USER") == "root")
        {
            Assert.Equal(0, Run("chattr", "+i", path));
            return;
        }
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
    }

    private static void Writable(string path)
    {
        if (!Directory.Exists(path)) return;
        if (Environment.UserName == "root" || Environment.GetEnvironmentVariable("USER") == "root") Run("chattr", "-i", path);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static int Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args) start.ArgumentList.Add(a);
        using Process p = Process.Start(start)!;
        p.WaitForExit();
        return p.ExitCode;
    }
}
