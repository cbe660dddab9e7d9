using System.Diagnostics;
using Pairfire.Records;

namespace Pairfire.Tests.Records;

public sealed class SaveFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose()
    {
        if (IsRoot && File.Exists(folder.File(SaveFolderLock.FileName))) Run("chattr", "-i", folder.File(SaveFolderLock.FileName));
        folder.Dispose();
    }

    /// <summary>
    /// Whatever became of the lock file, a copy holding the lock keeps the next one out: a lock file
    /// deleted while the first copy plays, or one it cannot write (another user's, made immutable),
    /// or not a file at all. Before, each let a second copy in without a word.
    /// </summary>
    [Theory]
    [InlineData("deleted while held")]
    [InlineData("cannot be written")]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    public void A_second_copy_is_kept_out_whatever_became_of_the_lock_file(string lockFile)
    {
        if (OperatingSystem.IsWindows()) return; // files there cannot be deleted while open, nor be pipes
        string save = folder.File("save.db");
        if (lockFile != "deleted while held") Spoil(lockFile);

        Assert.Equal(SaveFolderLock.Outcome.Taken, SaveFolderLock.TryTake(save, out SaveFolderLock? first, out _));
        if (lockFile == "deleted while held") File.Delete(folder.File(SaveFolderLock.FileName));
        Assert.Equal(SaveFolderLock.Outcome.HeldByAnother, SaveFolderLock.TryTake(save, out SaveFolderLock? second, out _));
        Assert.Null(second);
        first!.Dispose();
        Assert.Equal(SaveFolderLock.Outcome.Taken, TryOnce(save));
    }

    /// <summary>
    /// Where the folder itself cannot be locked (Windows, some network file systems), the lock file
    /// is all there is: one that cannot be written is locked opened to read, and one that cannot be
    /// opened at all leaves the game unsure, which it says, naming what failed.
    /// </summary>
    [Theory]
    [InlineData("cannot be written", false, SaveFolderLock.Outcome.Taken)]
    [InlineData("a folder", false, SaveFolderLock.Outcome.Unsure)]
    [InlineData("a pipe", false, SaveFolderLock.Outcome.Unsure)]
    [InlineData("a pipe", true, SaveFolderLock.Outcome.Unsure)]
    public void Without_a_lock_on_the_folder_the_lock_file_decides(string lockFile, bool folderRefuses, SaveFolderLock.Outcome outcome)
    {
        if (OperatingSystem.IsWindows()) return;
        string save = folder.File("save.db");
        Spoil(lockFile);
        LockAttempt onFolder = folderRefuses ? LockAttempt.Failed("the folder's lock was refused") : LockAttempt.Unsupported;
        Func<string, LockAttempt> noFolderLock = _ => onFolder;

        Assert.Equal(outcome, SaveFolderLock.TryTake(save, noFolderLock, out SaveFolderLock? first, out string why));
        if (outcome == SaveFolderLock.Outcome.Taken)
        {
            Assert.Equal(SaveFolderLock.Outcome.HeldByAnother, SaveFolderLock.TryTake(save, noFolderLock, out _, out _));
            first!.Dispose();
            return;
        }
        Assert.Null(first);
        Assert.StartsWith($"{SaveFolderLock.FileName} is not a regular file", why, StringComparison.Ordinal);
        Assert.Equal(folderRefuses, why.Contains("the folder's lock was refused", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_holds_no_save_to_share()
    {
        File.WriteAllText(folder.File("file"), "");
        string save = Path.Combine(folder.File("file"), "inside", "save.db");
        Assert.Equal(SaveFolderLock.Outcome.NoFolder, SaveFolderLock.TryTake(save, out SaveFolderLock? none, out _));
        Assert.Null(none);
    }

    /// <summary>Makes the lock file one the game cannot simply open to write.</summary>
    private void Spoil(string how)
    {
        string path = folder.File(SaveFolderLock.FileName);
        switch (how)
        {
            case "cannot be written":
                File.WriteAllText(path, "");
                // Root may write any file whatever its mode, but not an immutable one.
                if (IsRoot) Assert.Equal(0, Run("chattr", "+i", path));
                else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead);
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a pipe":
                Assert.Equal(0, Run("mkfifo", path));
                break;
        }
    }

    private static bool IsRoot => Environment.UserName == "root" || Environment.GetEnvironmentVariable("USER") == "root";

    private static int Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in args) start.ArgumentList.Add(a);
        using Process p = Process.Start(start)!;
        p.WaitForExit();
        return p.ExitCode;
    }

    [Fact]
    public void One_holder_at_a_time_and_the_lock_is_free_again_once_let_go()
    {
        string save = folder.File("save.db");
        Assert.Equal(SaveFolderLock.Outcome.Taken, SaveFolderLock.TryTake(save, out SaveFolderLock? first, out _));
        Assert.Equal(SaveFolderLock.Outcome.HeldByAnother, SaveFolderLock.TryTake(save, out SaveFolderLock? none, out _));
        Assert.Null(none);
        first!.Dispose();
        Assert.Equal(SaveFolderLock.Outcome.Taken, SaveFolderLock.TryTake(save, out SaveFolderLock? again, out _));
        again!.Dispose();
    }

    /// <summary>The lock is the system's own: another process holding it keeps the game out, and a
    /// process that is killed leaves nothing behind that keeps the folder locked.</summary>
    [Fact]
    public void Another_process_holding_the_lock_keeps_the_game_out_until_it_is_killed()
    {
        string save = folder.File("save.db");
        var start = new ProcessStartInfo("flock") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string a in new[] { "-n", "-o", folder.File(SaveFolderLock.FileName), "sleep", "60" }) start.ArgumentList.Add(a);
        using Process holder = Process.Start(start)!;
        try
        {
            Assert.True(SpinWait.SpinUntil(() => TryOnce(save) == SaveFolderLock.Outcome.HeldByAnother, 30_000),
                "The lock taken by another process was not seen.");
        }
        finally
        {
            holder.Kill();
            holder.WaitForExit();
        }
        Assert.True(SpinWait.SpinUntil(() => TryOnce(save) == SaveFolderLock.Outcome.Taken, 30_000),
            "The lock stayed taken after the process that held it was killed.");
    }

    private static SaveFolderLock.Outcome TryOnce(string save)
    {
        SaveFolderLock.Outcome outcome = SaveFolderLock.TryTake(save, out SaveFolderLock? taken, out _);
        taken?.Dispose();
        return outcome;
    }
}
