namespace Pairfire.Records;

/// <summary>
/// One copy of the game per save folder. Two copies on one save would each keep the values they
/// read at their start and write them back over the other's (a best score lost, lootboxes
/// counted twice), so the game holds an operating-system lock for as long as it runs, and a
/// second copy that cannot take it stops before opening its window. So does a copy that cannot
/// be sure it holds it.
/// <para>
/// The lock is held twice over. On the folder itself (Linux, macOS, the BSDs): nothing done to
/// the files in it, a lock file deleted or replaced, lets it go. And on <see cref="FileName"/>
/// beside the save, the lock earlier versions of the game take and the only one on Windows; a lock
/// file that cannot be written (another user's, made immutable) is locked opened to read.
/// </para>
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "pairfire.lock";

    private readonly IDisposable? onFolder;
    private readonly IDisposable? onFile;

    private SaveFolderLock(IDisposable? onFolder, IDisposable? onFile)
    {
        this.onFolder = onFolder;
        this.onFile = onFile;
    }

    /// <summary>What came of trying to take the lock.</summary>
    public enum Outcome
    {
        /// <summary>This copy holds it.</summary>
        Taken,

        /// <summary>Another copy of the game holds it.</summary>
        HeldByAnother,

        /// <summary>It could not be taken, nor can anyone else take it: another copy may be running unseen.</summary>
        Unsure,

        /// <summary>The folder cannot be made, so there is no save to share; the save's own checks say so.</summary>
        NoFolder,
    }

    /// <summary>Takes the lock of the folder that holds <paramref name="savePath"/>; <paramref name="why"/> says what failed when it is not taken.</summary>
    public static Outcome TryTake(string savePath, out SaveFolderLock? taken, out string why) =>
        TryTake(savePath, PosixFiles.TryLockFolder, out taken, out why);

    /// <param name="lockFolder">Takes the lock on the folder itself.</param>
    internal static Outcome TryTake(string savePath, Func<string, LockAttempt> lockFolder, out SaveFolderLock? taken, out string why)
    {
        ArgumentNullException.ThrowIfNull(savePath);
        ArgumentNullException.ThrowIfNull(lockFolder);
        taken = null;
        why = "";
        string folder = Path.GetDirectoryName(Path.GetFullPath(savePath))!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            return Outcome.NoFolder;
        }

        LockAttempt onFolder = lockFolder(folder);
        if (onFolder.State == LockState.Held) return Outcome.HeldByAnother;
        LockAttempt onFile = LockFile(Path.Combine(folder, FileName));
        if (onFile.State == LockState.Held)
        {
            onFolder.Hold?.Dispose();
            return Outcome.HeldByAnother;
        }
        if (onFolder.State != LockState.Taken && onFile.State != LockState.Taken)
        {
            why = string.Join("; ", new[] { onFile.Failure, onFolder.Failure }.OfType<string>());
            return Outcome.Unsure;
        }
        taken = new SaveFolderLock(onFolder.Hold, onFile.Hold);
        return Outcome.Taken;
    }

    private static LockAttempt LockFile(string path)
    {
        // A pipe would hold the game at its opening; a folder cannot be opened at all.
        if (SaveFiles.IsNotRegular(path)) return LockAttempt.Failed($"{FileName} is not a regular file");
        FileStream stream;
        try
        {
            // FileShare.None is an exclusive lock the system releases when the process ends,
            // however it ends, so a crash never leaves the folder locked.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            return LockAttempt.Held;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                // A lock needs no writing: one that cannot be written is locked all the same.
                stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            }
            catch (IOException again) when (IsSharingViolation(again))
            {
                return LockAttempt.Held;
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                return LockAttempt.Failed($"{FileName} could not be opened ({e.Message.TrimEnd('.')})");
            }
        }
        // Where the file system refuses the lock, .NET opens the file all the same and says nothing;
        // the lock is asked for again here, where a refusal is seen.
        LockAttempt attempt = PosixFiles.TryLock(stream.SafeFileHandle);
        if (attempt.State is LockState.Taken or LockState.Unsupported) return LockAttempt.Taken(stream);
        stream.Dispose();
        return attempt.State == LockState.Held ? LockAttempt.Held : LockAttempt.Failed($"{FileName}'s {attempt.Failure}");
    }

    // Windows reports ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION; elsewhere .NET reports the
    // lock's own EWOULDBLOCK.
    private static bool IsSharingViolation(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : PosixFiles.IsHeldElsewhere(e.HResult);

    public void Dispose()
    {
        onFile?.Dispose();
        onFolder?.Dispose();
    }
}
