namespace Pairfire.Records;

/// <summary>
/// The files beside the save: the save itself, the journals SQLite opens by its name (a rollback
/// journal, and a write-ahead log with its index should another tool have switched the file to
/// one), and the lock. Opening a pipe there blocks until something writes into it, which nothing
/// ever does, and the game with it; a device or a folder is no better. So the game opens none of
/// them unless each is a regular file (or not there at all).
/// </summary>
public static class SaveFiles
{
    private static readonly string[] Journals = { "-journal", "-wal", "-shm" };

    /// <summary>The first of the save's files, the lock among them, that is there but is not a regular file; null when there is none.</summary>
    public static string? NotRegular(string savePath)
    {
        ArgumentNullException.ThrowIfNull(savePath);
        if (IsNotRegular(savePath)) return savePath;
        if (JournalNotRegular(savePath) is { } journal) return journal;
        string lockFile = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(savePath))!, SaveFolderLock.FileName);
        return IsNotRegular(lockFile) ? lockFile : null;
    }

    /// <summary>
    /// The first journal beside an open save that is not a regular file, or null: SQLite opens them
    /// again and again by their names (to look for a transaction left unfinished, before every read).
    /// </summary>
    public static string? JournalNotRegular(string savePath)
    {
        foreach (string suffix in Journals)
        {
            string journal = savePath + suffix;
            if (IsNotRegular(journal)) return journal;
        }
        return null;
    }

    /// <summary>Whether something is at <paramref name="path"/> that is not a regular file (where the kind cannot be asked, a folder).</summary>
    public static bool IsNotRegular(string path) =>
        PosixFiles.KindOf(path) switch
        {
            PosixFiles.Kind.NotRegular => true,
            PosixFiles.Kind.CannotTell => Directory.Exists(path),
            _ => false,
        };
}

/// <summary>A file beside the save is not a regular file (a pipe, a device, a folder), and the save is not opened or written beside it.</summary>
public sealed class SaveFileNotRegularException : IOException
{
    public SaveFileNotRegularException(string path)
        : base($"{path} is not a regular file (a pipe, a device or a folder), and the save is not written beside it") => Path = path;

    public SaveFileNotRegularException() { }

    public SaveFileNotRegularException(string message, Exception inner) : base(message, inner) { }

    public string? Path { get; }
}
