/*
 * Checks that one holder at a time can take the lock that belongs to a save file, first within
 * this process and then against a separate flock process. The second test needs the flock command
 * on the system, and it polls with TryOnce because the other process takes a moment to start and
 * to let go.
 */
using System.Diagnostics;
using Pairfire.Records;

namespace Pairfire.Tests.Records;

public sealed class SaveFolderLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void One_holder_at_a_time_and_the_lock_is_free_again_once_let_go()
    {
        string save = folder.File("save.db");
        Assert.Equal(SaveFolderLock.Outcome.Taken, SaveFolderLock.TryTake(save, out SaveFolderLock? first));
        Assert.Equal(SaveFolderLock.Outcome.HeldByAnother, SaveFolderLock.TryTake(save, out SaveFolderLock? none));
        Assert.Null(none);
        first!.Dispose();
        Assert.Equal(SaveFolderLock.Outcome.Taken, SaveFolderLock.TryTake(save, out SaveFolderLock? again));
        again!.Dispose();
    }

    /// <summary>The lock is the system's own: another process holding it keeps the game out, and a
    /// process that is killed leaves nothing behind that keeps the folder locked.</summary>
    [Fact]
    public void Another_process_holding_the_lock_keeps_the_game_out_until_it_is_killed()
    {
        string save = folder.File("save.db");
        var start = new ProcessStartInfo("flock") { UseShellExecute = false, RedirectStandardError = true };
        // With -n flock gives up instead of waiting, and with -o it closes the lock's descriptor
        // before running sleep. Only the flock process then holds the lock, so killing it is
        // enough to free it.
        foreach (string a in new[] { "-n", "-o", folder.File(SaveFolderLock.FileName), "sleep", "60" }) start.ArgumentList.Add(a);
        using Process holder = Process.Start(start)!;
        try
        {
            Assert.True(SpinWait.SpinUntil(() => TryOnce(save) == SaveFolderLock.Outcome.HeldByAnother, 10_000),
                "The lock taken by another process was not seen.");
        }
        finally
        {
            // Done in finally, so that a failed assertion does not leave the holder running.
            holder.Kill();
            holder.WaitForExit();
        }
        Assert.True(SpinWait.SpinUntil(() => TryOnce(save) == SaveFolderLock.Outcome.Taken, 10_000),
            "The lock stayed taken after the process that held it was killed.");
    }

    private static SaveFolderLock.Outcome TryOnce(string save)
    {
        // A lock won by a poll is let go at once; kept, it would stand in the way of the next
        // attempt.
        SaveFolderLock.Outcome outcome = SaveFolderLock.TryTake(save, out SaveFolderLock? taken);
        taken?.Dispose();
        return outcome;
    }
}
