using Microsoft.Data.Sqlite;

namespace Pairfire.Records;

/// <summary>
/// Opens the game's save store. A save file that cannot be read is moved aside (never deleted)
/// and a new one is started; a data folder that cannot be written leaves the game on a store in
/// memory. Either way the player gets one notice saying so, and the game goes on.
/// </summary>
public static class SaveStoreFactory
{
    /// <summary>Opens the save at its usual place (<see cref="SaveLocation.Default"/>).</summary>
    public static ISaveStore OpenDefault(ISaveCatalogue catalogue, List<string> notices, IDeviceClock clock)
    {
        ArgumentNullException.ThrowIfNull(notices);
        string? path = SaveLocation.Default();
        if (path is null)
        {
            notices.Add("Your progress cannot be saved: there is no home folder to keep it in. This session's progress will be lost when you quit.");
            return new MemorySaveStore(catalogue);
        }
        return Open(path, catalogue, notices, clock);
    }

    /// <summary>Opens the save file at <paramref name="path"/>, creating its folder when needed.</summary>
    public static ISaveStore Open(string path, ISaveCatalogue? catalogue, List<string> notices, IDeviceClock clock)
    {
        ArgumentNullException.ThrowIfNull(notices);
        ArgumentNullException.ThrowIfNull(clock);
        path = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return SqliteSaveStore.Open(path, catalogue);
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
                notices.Add($"Your saved game at {path} could not be read, nor moved aside ({e.Message}). " +
                    "It was left as it is and this session will not be saved.");
                return new MemorySaveStore(catalogue);
            }
            try
            {
                ISaveStore fresh = SqliteSaveStore.Open(path, catalogue);
                notices.Add($"Your saved game could not be read and was moved aside to {aside}; a new one was started.");
                return fresh;
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or SaveFileDamagedException)
            {
                notices.Add($"Your saved game could not be read and was moved aside to {aside}, " +
                    $"but a new one could not be started ({e.Message}). This session's progress will be lost when you quit.");
                return new MemorySaveStore(catalogue);
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            notices.Add($"Your progress cannot be saved: {path} could not be written ({e.Message}). " +
                "This session's progress will be lost when you quit.");
            return new MemorySaveStore(catalogue);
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
