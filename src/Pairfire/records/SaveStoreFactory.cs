using Microsoft.Data.Sqlite;

namespace Pairfire.Records;

/// <summary>
/// Opens the game's save store. A save file that cannot be read is moved aside (never deleted)
/// and a new one is started; a value under one of the game's keys that cannot be read is kept
/// aside under another key; a data folder that cannot be written leaves the game on a store in
/// memory. Each time the player gets one notice saying so, and the game goes on.
/// </summary>
public static class SaveStoreFactory
{
    /// <summary>Opens the save at its usual place (<see cref="SaveLocation.Default"/>).</summary>
    public static ISaveStore OpenDefault(ISaveCatalogue catalogue, List<Notice> notices, IDeviceClock clock)
    {
        ArgumentNullException.ThrowIfNull(notices);
        string? path = SaveLocation.Default();
        if (path is null)
        {
            notices.Add(new Notice(SaveNotices.NoHome));
            return new MemorySaveStore(catalogue);
        }
        return Open(path, catalogue, notices, clock);
    }

    /// <summary>Opens the save file at <paramref name="path"/>, creating its folder when needed.</summary>
    public static ISaveStore Open(string path, ISaveCatalogue? catalogue, List<Notice> notices, IDeviceClock clock)
    {
        ArgumentNullException.ThrowIfNull(notices);
        ArgumentNullException.ThrowIfNull(clock);
        path = Path.GetFullPath(path);
        if (SaveFiles.NotRegular(path) is { } odd) return BesideNotRegular(path, odd, catalogue, notices, clock.Now);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            SqliteSaveStore store = SqliteSaveStore.Open(path, catalogue);
            try
            {
                SetAsideUnreadable(store, catalogue, store.RenameKey, store.Path, notices, clock.Now);
            }
            catch
            {
                store.Dispose();
                throw;
            }
            return store;
        }
        catch (SaveFileNewerException e)
        {
            notices.Add(new Notice(SaveNotices.Newer, path, e.Format, SqliteSaveStore.FormatVersion));
            return new MemorySaveStore(catalogue);
        }
        catch (SaveFileDamagedException)
        {
            string aside;
            try
            {
                aside = MoveAside(path, clock.Now);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                notices.Add(new Notice(SaveNotices.Unmovable, path, e.Message.TrimEnd('.')));
                return new MemorySaveStore(catalogue);
            }
            try
            {
                ISaveStore fresh = SqliteSaveStore.Open(path, catalogue);
                notices.Add(new Notice(SaveNotices.MovedAside, aside));
                return fresh;
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or SaveFileDamagedException)
            {
                notices.Add(new Notice(SaveNotices.MovedAsideNoFresh, aside, e.Message.TrimEnd('.')));
                return new MemorySaveStore(catalogue);
            }
        }
        catch (SqliteException e) when (e.SqliteErrorCode == SQLitePCL.raw.SQLITE_CANTOPEN
            && SqliteSaveStore.PathTooLong(path, out int bytes, out int longest))
        {
            // SQLite's own words ("unable to open database file") would send the player looking at a folder that is fine.
            // The path in full would fill the notice; its two ends say which it is.
            string shown = string.Concat(path.AsSpan(0, 30), "...", path.AsSpan(path.Length - 30));
            notices.Add(new Notice(SaveNotices.PathTooLong, shown, bytes, longest));
            return new MemorySaveStore(catalogue);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return ReadOnlyCopy(path, catalogue, notices, clock.Now, e);
        }
    }

    /// <summary>
    /// The file could not be opened for writing (a read-only file or folder, a full disk): play on
    /// with what it holds, in memory, rather than as a new player. The file itself is left as it is.
    /// </summary>
    private static MemorySaveStore ReadOnlyCopy(string path, ISaveCatalogue? catalogue, List<Notice> notices, DateTime now, Exception writeFailure)
    {
        if (File.Exists(path))
        {
            try
            {
                var copy = new MemorySaveStore(SqliteSaveStore.ReadAll(path, passJournalsBy: writeFailure is SaveFileNotRegularException), catalogue);
                notices.Add(new Notice(SaveNotices.ReadOnlyLoaded, path, writeFailure.Message.TrimEnd('.')));
                SetAsideUnreadable(copy, catalogue, copy.RenameKey, null, notices, now);
                return copy;
            }
            catch (SaveFileNewerException e)
            {
                notices.Add(new Notice(SaveNotices.Newer, path, e.Format, SqliteSaveStore.FormatVersion));
                return new MemorySaveStore(catalogue);
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or SaveFileDamagedException)
            {
                // Neither writable nor readable: fall through to a fresh session.
            }
        }
        notices.Add(new Notice(SaveNotices.ReadOnlyLost, path, writeFailure.Message.TrimEnd('.')));
        return new MemorySaveStore(catalogue);
    }

    /// <summary>
    /// A file beside the save, or the save itself, is not a regular file (a pipe, a device, a
    /// folder): as with a save that cannot be written, the game plays on in memory with what the
    /// save holds, read from the file alone, and touches nothing there.
    /// </summary>
    private static MemorySaveStore BesideNotRegular(string path, string odd, ISaveCatalogue? catalogue, List<Notice> notices, DateTime now)
    {
        if (odd != path && File.Exists(path))
        {
            try
            {
                var copy = new MemorySaveStore(SqliteSaveStore.ReadAll(path, passJournalsBy: true), catalogue);
                notices.Add(new Notice(SaveNotices.NotRegularLoaded, odd));
                SetAsideUnreadable(copy, catalogue, copy.RenameKey, null, notices, now);
                return copy;
            }
            catch (SaveFileNewerException e)
            {
                notices.Add(new Notice(SaveNotices.Newer, path, e.Format, SqliteSaveStore.FormatVersion));
                return new MemorySaveStore(catalogue);
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or SaveFileDamagedException)
            {
                // Not readable either: a fresh session, below.
            }
        }
        notices.Add(new Notice(SaveNotices.NotRegularLost, odd));
        return new MemorySaveStore(catalogue);
    }

    /// <summary>
    /// A value under one of the game's keys that does not load as that key's type (written by
    /// another tool, or edited by hand), or one the game cannot hold (a count below zero), would
    /// stop every screen that reads it, or show as something it is not, at every start. It
    /// is kept in the file under <c>key.unreadable-YYYYMMDD-HHMMSS</c>, which the game never reads,
    /// and the key starts again from its default. Item lists whose bits are out of range are kept
    /// aside the same way, and saved again with those bits at none. The player is told once,
    /// naming the keys.
    /// </summary>
    private static void SetAsideUnreadable(ISaveStore store, ISaveCatalogue? catalogue, Action<string, string> rename, string? file,
        List<Notice> notices, DateTime now)
    {
        List<object>? setAside = null;
        foreach (SavedKey key in Profile.All)
        {
            // Without a catalogue no assignment can be read back; that says nothing about the value.
            if (key.Type == RecordTypes.Assignment && catalogue is null) continue;
            if (!key.Has(store) || Reads(store, key)) continue;
            rename(key.Name, AsideName(store, key.Name, now));
            (setAside ??= new List<object>()).Add(key.Name);
        }
        foreach (SavedKey<List<Item>[]> key in new[] { Profile.UnlockedLists, Profile.LockedLists })
        {
            if (!key.Has(store)) continue;
            List<Item>[] lists = key.Load(store);
            int bad = ItemLists.ResetBitsOutOfRange(lists);
            if (bad == 0) continue;
            // The rest of the lists is the player's: only those bits start again, from none. The
            // value as it was is kept whole beside it.
            string type = key.Type, text = store.LoadEncoded(key.Name, type), aside = AsideName(store, key.Name, now);
            store.Batch(() =>
            {
                store.SaveEncoded(aside, type, text);
                key.Save(store, lists);
            });
            (setAside ??= new List<object>()).Add(bad == 1 ? new Notice(SaveNotices.BitsOfOne, key.Name) : new Notice(SaveNotices.BitsOfMany, bad, key.Name));
        }
        if (setAside is not null)
            notices.Add(file is null
                ? new Notice(SaveNotices.PartAfresh, setAside)
                : new Notice(SaveNotices.PartKeptAside, setAside, file));
    }

    /// <summary><c>key.unreadable-YYYYMMDD-HHMMSS</c>, with a counter when that name is taken.</summary>
    private static string AsideName(ISaveStore store, string key, DateTime now)
    {
        string stamp = key + ".unreadable-" + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = stamp;
        for (int n = 2; store.HasKey(aside); n++) aside = $"{stamp}-{n}";
        return aside;
    }

    private static bool Reads(ISaveStore store, SavedKey key)
    {
        try
        {
            return key.IsSound(key.LoadBoxed(store));
        }
        catch (SaveStoreException)
        {
            return false;
        }
    }

    /// <summary>
    /// Renames the file to <c>save.db.damaged-YYYYMMDD-HHMMSS</c> beside itself (with a counter when
    /// that name is taken), and its rollback journal with it so the journal is not replayed into the
    /// new file. Returns the new path.
    /// </summary>
    private static string MoveAside(string path, DateTime now)
    {
        string stamp = path + ".damaged-" + now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = stamp;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{stamp}-{n}";
        File.Move(path, aside);
        foreach (string suffix in new[] { "-journal", "-wal", "-shm" })
            if (File.Exists(path + suffix)) File.Move(path + suffix, aside + suffix, overwrite: true);
        return aside;
    }
}
