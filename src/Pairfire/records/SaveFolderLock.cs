namespace Pairfire.Records;

/// <summary>
/// One copy of the game per save folder. Two copies on one save would each keep the values they
/// read at their start and write them back over the other's (a best score lost, lootboxes
/// counted twice), so the game holds an operating-system lock on a file beside the save for as
/// long as it runs, and a second copy that cannot take it stops before opening its window.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "pairfire.lock";

    private readonly FileStream file;

    private SaveFolderLock(FileStream file) => this.file = file;

    /// <summary>What came of trying to take the lock.</summary>
    public enum Outcome { Taken, HeldByAnother, Unavailable }

    /// <summary>
    /// Takes the lock of the folder that holds <paramref name="savePath"/>. <see cref="Outcome.HeldByAnother"/>
    /// when another copy of the game holds it; <see cref="Outcome.Unavailable"/> when no lock file can
    /// be made there (a read-only folder, a full disk): such a save cannot be written by anyone, so
    /// the game goes on without the lock and the save's own checks say what is wrong.
    /// </summary>
    public static Outcome TryTake(string savePath, out SaveFolderLock? taken)
    {
        ArgumentNullException.ThrowIfNull(savePath);
        taken = null;
        string folder = Path.GetDirectoryName(Path.GetFullPath(savePath))!;
        try
        {
            Directory.CreateDirectory(folder);
            // FileShare.None is an exclusive lock the system releases when the process ends,
            // however it ends, so a crash never leaves the folder locked.
            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            taken = new SaveFolderLock(stream);
            return Outcome.Taken;
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            return Outcome.HeldByAnother;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Outcome.Unavailable;
        }
    }

    // Windows reports ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION; elsewhere .NET reports the
    // lock's own EWOULDBLOCK (11 on Linux, 35 on macOS and the BSDs).
    private static bool IsSharingViolation(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult is 11 or 35;

    public void Dispose() => file.Dispose();
}
