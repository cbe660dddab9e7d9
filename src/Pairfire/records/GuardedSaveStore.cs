using Microsoft.Data.Sqlite;

namespace Pairfire.Records;

/// <summary>
/// The save as the game uses it: a write that fails (a full disk, a folder made read-only while
/// the game runs, an I/O error) never stops the game. What could not be written is kept in memory,
/// so every screen reads what the player did; the player is told once; and at the next save the
/// game tries again with everything still unsaved, in one transaction with that save, and says so
/// when it works. A batch stays all or nothing: when it cannot be written, all of it is kept in
/// memory and none of it reaches the file. A save file deleted while the game runs is made again
/// where it was, holding everything the game holds.
/// </summary>
public sealed class GuardedSaveStore : IRecordStore, IDisposable
{
    private ISaveStore inner;

    // What the file does not hold yet, in the order it was saved; written at the next save.
    private readonly List<Action<ISaveStore>> unsaved = new();

    // The same values, readable: every key saved or deleted since the last write that worked.
    private MemorySaveStore kept;
    private readonly HashSet<string> keptKeys = new();
    private int batchDepth;

    public GuardedSaveStore(ISaveStore inner)
    {
        this.inner = inner ?? throw new ArgumentNullException(nameof(inner));
        kept = new MemorySaveStore(Catalogue);
    }

    /// <summary>Where the player is told that saving failed, and that it works again.</summary>
    public Action<Notice>? Notice { get; set; }

    /// <summary>Whether some of the player's progress is only in memory now.</summary>
    public bool HasUnsaved => unsaved.Count > 0;

    public ISaveCatalogue? Catalogue => (inner as IRecordStore)?.Catalogue;

    /// <summary>The store that holds the latest value of a key.</summary>
    private ISaveStore Source(string key) => keptKeys.Contains(key) ? kept : inner;

    public bool HasKey(string key) => Source(key).HasKey(key);
    public string? TypeOf(string key) => Source(key).TypeOf(key);

    public int LoadInt(string key) => Source(key).LoadInt(key);
    public float LoadFloat(string key) => Source(key).LoadFloat(key);
    public bool LoadBool(string key) => Source(key).LoadBool(key);
    public string LoadString(string key) => Source(key).LoadString(key);
    public string[] LoadStrings(string key) => Source(key).LoadStrings(key);
    public bool[] LoadBools(string key) => Source(key).LoadBools(key);
    public DateTime LoadDateTime(string key) => Source(key).LoadDateTime(key);
    public string LoadEncoded(string key, string type) => Source(key).LoadEncoded(key, type);

    public void SaveInt(string key, int value) => Write(key, s => s.SaveInt(key, value));
    public void SaveFloat(string key, float value) => Write(key, s => s.SaveFloat(key, value));
    public void SaveBool(string key, bool value) => Write(key, s => s.SaveBool(key, value));

    public void SaveString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Write(key, s => s.SaveString(key, value));
    }

    // Lists are copied: the caller may change its own list after the save.
    public void SaveStrings(string key, IReadOnlyList<string> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        string[] copy = value.ToArray();
        Write(key, s => s.SaveStrings(key, copy));
    }

    public void SaveBools(string key, IReadOnlyList<bool> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        bool[] copy = value.ToArray();
        Write(key, s => s.SaveBools(key, copy));
    }

    public void SaveDateTime(string key, DateTime value) => Write(key, s => s.SaveDateTime(key, value));

    public void SaveEncoded(string key, string type, string text)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(text);
        Write(key, s => s.SaveEncoded(key, type, text));
    }

    public void DeleteKey(string key) => Write(key, s => s.DeleteKey(key));

    private void Write(string key, Action<ISaveStore> write)
    {
        if (batchDepth == 0)
        {
            Batch(() => Write(key, write));
            return;
        }
        write(kept);
        keptKeys.Add(key);
        unsaved.Add(write);
    }

    /// <summary>
    /// The batch runs once, on the values in memory, where it reads its own saves; then everything
    /// not yet in the file, this batch and what earlier saves could not write, goes to the file in
    /// one transaction.
    /// </summary>
    public void Batch(Action write)
    {
        ArgumentNullException.ThrowIfNull(write);
        int mark = unsaved.Count;
        var keysBefore = new HashSet<string>(keptKeys);
        batchDepth++;
        try
        {
            kept.Batch(write);
        }
        catch
        {
            // The caller's own failure undoes what this batch did, as any store's batch does.
            unsaved.RemoveRange(mark, unsaved.Count - mark);
            keptKeys.IntersectWith(keysBefore);
            throw;
        }
        finally
        {
            batchDepth--;
        }
        if (batchDepth == 0) Flush();
    }

    /// <summary>
    /// Tries once more to write what earlier saves could not (the game is closing). A save file
    /// deleted since the last save is made again even with nothing new to write: quitting would
    /// otherwise lose everything.
    /// </summary>
    public void WriteUnsaved()
    {
        if (batchDepth > 0) return;
        if (unsaved.Count == 0 && inner is SqliteSaveStore { Path: var path } && !File.Exists(path)) Recreate();
        Flush();
    }

    private void Flush()
    {
        if (unsaved.Count == 0) return;
        bool wasFailing = failing;
        Exception? failure = TryWrite();
        if (failure is not null && Recreate()) failure = TryWrite();
        if (failure is not null)
        {
            failing = true;
            if (!wasFailing)
                Notice?.Invoke(new Notice(SaveNotices.WriteFailed, Cause(failure)));
            return;
        }
        unsaved.Clear();
        keptKeys.Clear();
        kept = new MemorySaveStore(Catalogue);
        failing = false;
        if (recreated) Notice?.Invoke(new Notice(SaveNotices.Recreated));
        else if (wasFailing) Notice?.Invoke(new Notice(SaveNotices.SavingAgain));
        recreated = false;
    }

    /// <summary>Everything not yet in the file, in one transaction; the failure, or null when it was written.</summary>
    private Exception? TryWrite()
    {
        try
        {
            inner.Batch(() =>
            {
                foreach (Action<ISaveStore> w in unsaved) w(inner);
            });
            return null;
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            return e;
        }
    }

    /// <summary>
    /// SQLite never writes again to a database file deleted under it, however writable its folder.
    /// When the file is gone, a new one is started where it was and everything the game holds goes
    /// into it at the next write: what the old file held (still readable through the connection
    /// open on it) and, over that, what was saved since. False when there is nothing to recreate or
    /// the new file cannot be started; then nothing changes.
    /// </summary>
    private bool Recreate()
    {
        if (inner is not SqliteSaveStore old || File.Exists(old.Path)) return false;
        Dictionary<string, (string type, string text)> held;
        SqliteSaveStore fresh;
        try
        {
            held = old.ReadPairs();
            fresh = SqliteSaveStore.Open(old.Path, old.Catalogue);
        }
        catch (Exception e) when (IsWriteFailure(e) || e is SaveFileDamagedException or SaveFileNewerException)
        {
            return false;
        }
        var before = new List<Action<ISaveStore>>();
        foreach (var (key, (type, text)) in held)
        {
            // A key saved or deleted since holds its newer state already.
            if (keptKeys.Contains(key)) continue;
            kept.SaveEncoded(key, type, text);
            keptKeys.Add(key);
            before.Add(s => s.SaveEncoded(key, type, text));
        }
        unsaved.InsertRange(0, before);
        old.Dispose();
        inner = fresh;
        recreated = true;
        return true;
    }

    private bool failing;
    private bool recreated;

    private static bool IsWriteFailure(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    // The two causes a player can act on are worded in the game's languages; the rest in the system's own.
    private static object Cause(Exception e) => e switch
    {
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL } => new Notice(SaveNotices.DiskFull),
        SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_READONLY } => new Notice(SaveNotices.CannotWrite),
        SqliteException s => s.Message.TrimEnd('.'),
        _ => e.Message.TrimEnd('.'),
    };

    public void Dispose() => (inner as IDisposable)?.Dispose();
}
