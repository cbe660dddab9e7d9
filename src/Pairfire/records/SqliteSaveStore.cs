using Microsoft.Data.Sqlite;

namespace Pairfire.Records;

/// <summary>
/// The save file: one SQLite database with a single table
/// <c>saved(key TEXT PRIMARY KEY, type TEXT NOT NULL, value TEXT NOT NULL)</c> and
/// <c>PRAGMA user_version</c> = <see cref="FormatVersion"/>. Every save outside a batch is its own
/// committed transaction, and a batch is one (BEGIN IMMEDIATE ... COMMIT, nested batches as
/// savepoints), synced to disk before it returns, so a killed game never loses a save it made and
/// never keeps part of a batch. Nothing is read or written while a journal beside the file is not
/// a regular file (see <see cref="SaveFiles"/>): a save fails instead, and a read passes the
/// journals by.
/// </summary>
public sealed class SqliteSaveStore : TextSaveStore, IRecordStore, IDisposable
{
    public const int FormatVersion = 1;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand select;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand begin;
    private readonly SqliteCommand commit;
    private readonly SqliteCommand rollback;
    private readonly SqliteCommand savepoint;
    private readonly SqliteCommand release;
    private readonly SqliteCommand rollbackToSavepoint;

    private SqliteSaveStore(string path, SqliteConnection connection, ISaveCatalogue? catalogue)
    {
        Catalogue = catalogue;
        Path = path;
        this.connection = connection;
        select = Command("SELECT type, value FROM saved WHERE key = $key", "$key");
        upsert = Command(
            "INSERT INTO saved(key, type, value) VALUES($key, $type, $value) " +
            "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value",
            "$key", "$type", "$value");
        delete = Command("DELETE FROM saved WHERE key = $key", "$key");
        // IMMEDIATE takes the write lock at once, so a batch never fails half-way for want of it.
        begin = Command("BEGIN IMMEDIATE");
        commit = Command("COMMIT");
        rollback = Command("ROLLBACK");
        // One name serves every depth: these always act on the innermost savepoint of that name.
        savepoint = Command("SAVEPOINT nested");
        release = Command("RELEASE nested");
        rollbackToSavepoint = Command("ROLLBACK TO nested");
    }

    public ISaveCatalogue? Catalogue { get; }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>
    /// Opens the save file, creating it when it does not exist. Throws
    /// <see cref="SaveFileDamagedException"/> when the file is there but is not a readable save of
    /// this game; <see cref="SqliteException"/> or <see cref="IOException"/> when it cannot be opened
    /// for writing (<see cref="SaveFileNotRegularException"/> when it, or a journal beside it, is not
    /// a regular file).
    /// </summary>
    public static SqliteSaveStore Open(string path, ISaveCatalogue? catalogue)
    {
        if (SaveFiles.IsNotRegular(path)) throw new SaveFileNotRegularException(path);
        if (SaveFiles.JournalNotRegular(path) is { } journal) throw new SaveFileNotRegularException(journal);
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false, // closing must release the file so a damaged one can be moved aside
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            OpenAndCheckLayout(connection, path);
            Execute(connection, "PRAGMA journal_mode = DELETE");
            Execute(connection, "PRAGMA synchronous = FULL");
            ProbeWrite(connection);
            return new SqliteSaveStore(path, connection, catalogue);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void OpenAndCheckLayout(SqliteConnection connection, string path, bool create = true)
    {
        try
        {
            connection.Open();
            string check = Scalar(connection, "PRAGMA quick_check")?.ToString() ?? "";
            if (check != "ok") throw new SaveFileDamagedException(path, $"the database check failed ({check})");

            long userVersion = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture);
            long objects = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema"), System.Globalization.CultureInfo.InvariantCulture);
            if (userVersion == 0 && objects == 0)
            {
                if (!create) throw new SaveFileDamagedException(path, "it is empty");
                CreateLayout(connection);
                return;
            }
            // A later version of the game may read this file again: never call it damaged.
            if (userVersion > FormatVersion) throw new SaveFileNewerException(path, userVersion);
            if (userVersion != FormatVersion)
                throw new SaveFileDamagedException(path, $"it has format {userVersion}, not {FormatVersion}");
            if (!HasOurTable(connection))
                throw new SaveFileDamagedException(path, "it has no table saved(key, type, value)");
        }
        catch (SqliteException e) when (e.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT)
        {
            throw new SaveFileDamagedException(path, e.Message, e);
        }
    }

    /// <summary>
    /// Whether SQLite refuses <paramref name="path"/> for its length: it takes paths of a fixed
    /// number of bytes at most (512 on Unix), and the rollback journal's, the save's own with
    /// "-journal" after it, must fit as well. Its own message says no more than that the file
    /// could not be opened.
    /// </summary>
    public static bool PathTooLong(string path, out int bytes, out int longest)
    {
        bytes = System.Text.Encoding.UTF8.GetByteCount(System.IO.Path.GetFullPath(path));
        longest = LongestPath() - JournalSuffix.Length;
        return bytes > longest;
    }

    private const string JournalSuffix = "-journal";

    /// <summary>The longest path SQLite's file system layer takes, asked of SQLite itself.</summary>
    private static int LongestPath()
    {
        try
        {
            // sqlite3_vfs begins: int iVersion; int szOsFile; int mxPathname.
            nint vfs = NativeSqlite.sqlite3_vfs_find(0);
            if (vfs != 0) return System.Runtime.InteropServices.Marshal.ReadInt32(vfs, 8);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
        return 512; // the Unix layer's, where the library cannot be asked
    }

    /// <summary>
    /// Every saved pair of a file that can be read but not written (a read-only file or folder, a
    /// full disk), read without changing anything. Throws as <see cref="Open"/> does when the file
    /// is not a readable save. <paramref name="passJournalsBy"/> reads the file alone, never opening
    /// a journal beside it (one that is not a regular file): what the file holds was committed.
    /// </summary>
    public static Dictionary<string, (string type, string text)> ReadAll(string path, bool passJournalsBy = false)
    {
        using SqliteConnection connection = ReadOnlyConnection(path, passJournalsBy);
        OpenAndCheckLayout(connection, path, create: false);
        return Pairs(connection);
    }

    /// <summary>Every saved pair, read through this connection (also when the file has since been deleted).</summary>
    internal Dictionary<string, (string type, string text)> ReadPairs() => Pairs(connection);

    private static Dictionary<string, (string type, string text)> Pairs(SqliteConnection connection)
    {
        var pairs = new Dictionary<string, (string type, string text)>();
        using SqliteCommand c = connection.CreateCommand();
        c.CommandText = "SELECT key, type, value FROM saved";
        using SqliteDataReader r = c.ExecuteReader();
        while (r.Read())
        {
            if (r.IsDBNull(0) || r.IsDBNull(1) || r.IsDBNull(2)) continue;
            pairs[TextOf(r, 0)] = (TextOf(r, 1), TextOf(r, 2));
        }
        return pairs;
    }

    private static SqliteConnection ReadOnlyConnection(string path, bool passJournalsBy) =>
        new(new SqliteConnectionStringBuilder
        {
            // SQLite takes an immutable file as it is: no locks, no look for a journal to replay.
            DataSource = passJournalsBy ? ImmutableUri(path) : path,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());

    /// <summary>The file as an SQLite URI with immutable=1; "%", "?" and "#" in the path are escaped, as URIs want.</summary>
    private static string ImmutableUri(string path)
    {
        string full = System.IO.Path.GetFullPath(path);
        if (OperatingSystem.IsWindows()) full = "/" + full.Replace('\\', '/');
        return "file:" + full.Replace("%", "%25", StringComparison.Ordinal).Replace("?", "%3F", StringComparison.Ordinal)
            .Replace("#", "%23", StringComparison.Ordinal) + "?immutable=1";
    }

    /// <summary>
    /// Throws when a journal beside the file is not a regular file: SQLite would open it to write,
    /// or to look for a transaction left unfinished, and a pipe there would hold the game for good.
    /// </summary>
    private void CheckJournals()
    {
        if (SaveFiles.JournalNotRegular(Path) is { } journal) throw new SaveFileNotRegularException(journal);
    }

    /// <summary>One value read from the file alone, the journals passed by (see <see cref="CheckJournals"/>).</summary>
    private bool TryReadPassingJournalsBy(string key, out string type, out string text)
    {
        using SqliteConnection c = ReadOnlyConnection(Path, passJournalsBy: true);
        c.Open();
        using SqliteCommand read = c.CreateCommand();
        read.CommandText = "SELECT type, value FROM saved WHERE key = $key";
        read.Parameters.AddWithValue("$key", key);
        using SqliteDataReader r = read.ExecuteReader();
        return Row(r, out type, out text);
    }

    private static bool Row(SqliteDataReader r, out string type, out string text)
    {
        if (r.Read() && !r.IsDBNull(0) && !r.IsDBNull(1))
        {
            // Another tool may have stored a number or blob; read whatever is there as text.
            type = TextOf(r, 0);
            text = TextOf(r, 1);
            return true;
        }
        type = text = string.Empty;
        return false;
    }

    private static string TextOf(SqliteDataReader r, int column) =>
        Convert.ToString(r.GetValue(column), System.Globalization.CultureInfo.InvariantCulture) ?? "";

    private static void CreateLayout(SqliteConnection connection)
    {
        using SqliteTransaction t = connection.BeginTransaction();
        using (SqliteCommand c = connection.CreateCommand())
        {
            c.Transaction = t;
            c.CommandText =
                "CREATE TABLE saved(key TEXT PRIMARY KEY, type TEXT NOT NULL, value TEXT NOT NULL);" +
                $"PRAGMA user_version = {FormatVersion};";
            c.ExecuteNonQuery();
        }
        t.Commit();
    }

    private static bool HasOurTable(SqliteConnection connection)
    {
        var columns = new List<(string name, string type, bool notNull, bool key)>();
        using SqliteCommand c = connection.CreateCommand();
        c.CommandText = "SELECT name, type, \"notnull\", pk FROM pragma_table_info('saved') ORDER BY cid";
        using (SqliteDataReader r = c.ExecuteReader())
            while (r.Read())
                columns.Add((r.GetString(0), r.GetString(1).ToUpperInvariant(), r.GetInt64(2) != 0, r.GetInt64(3) != 0));
        return columns.Count == 3
            && columns[0] == ("key", "TEXT", false, true)
            && columns[1] == ("type", "TEXT", true, false)
            && columns[2] == ("value", "TEXT", true, false);
    }

    /// <summary>A read-only file or folder would only fail at the first save, in the middle of
    /// play; find out now, without changing anything.</summary>
    private static void ProbeWrite(SqliteConnection connection)
    {
        using SqliteTransaction t = connection.BeginTransaction();
        using (SqliteCommand c = connection.CreateCommand())
        {
            c.Transaction = t;
            c.CommandText = "CREATE TABLE write_probe(x)";
            c.ExecuteNonQuery();
        }
        t.Rollback();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand c = connection.CreateCommand();
        c.CommandText = sql;
        return c.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using SqliteCommand c = connection.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, params string[] parameters)
    {
        SqliteCommand c = connection.CreateCommand();
        c.CommandText = sql;
        foreach (string p in parameters) c.Parameters.Add(p, SqliteType.Text);
        c.Prepare();
        return c;
    }

    protected override bool TryRead(string key, out string type, out string text)
    {
        // Inside a batch this connection holds the file's lock and the journal is its own.
        if (!InBatch && SaveFiles.JournalNotRegular(Path) is not null) return TryReadPassingJournalsBy(key, out type, out text);
        select.Parameters[0].Value = key;
        using SqliteDataReader r = select.ExecuteReader();
        return Row(r, out type, out text);
    }

    protected override void Write(string key, string type, string text)
    {
        if (!InBatch) CheckJournals();
        CheckBatchOpen();
        upsert.Parameters[0].Value = key;
        upsert.Parameters[1].Value = type;
        upsert.Parameters[2].Value = text;
        upsert.ExecuteNonQuery();
    }

    protected override void Remove(string key)
    {
        if (!InBatch) CheckJournals();
        CheckBatchOpen();
        delete.Parameters[0].Value = key;
        delete.ExecuteNonQuery();
    }

    /// <summary>A setting of the open connection, such as its journal mode, as the database reports it.</summary>
    internal string Setting(string pragma) =>
        pragma.All(c => char.IsAsciiLetter(c) || c == '_')
            ? Convert.ToString(Scalar(connection, "PRAGMA " + pragma), System.Globalization.CultureInfo.InvariantCulture) ?? ""
            : throw new ArgumentException($"'{pragma}' is not a setting name.", nameof(pragma));

    /// <summary>Whether SQLite holds a transaction open on this connection.</summary>
    private bool TransactionOpen => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    /// <summary>
    /// Some failures (a full disk, an I/O error) make SQLite undo the whole transaction by itself.
    /// A batch that caught such a failure from an inner batch and went on would then save the rest
    /// of its keys one by one; refuse instead, so the batch stays all or nothing.
    /// </summary>
    private void CheckBatchOpen()
    {
        if (InBatch && !TransactionOpen)
            throw new SaveStoreException("The save batch was undone by a failed write; nothing more of it can be saved.");
    }

    protected override void BeginBatch(bool outermost)
    {
        if (outermost) CheckJournals();
        (outermost ? begin : savepoint).ExecuteNonQuery();
    }

    protected override void CommitBatch(bool outermost)
    {
        if (!outermost)
        {
            release.ExecuteNonQuery();
            return;
        }
        try
        {
            commit.ExecuteNonQuery();
        }
        catch (SqliteException)
        {
            // A commit that could not be written leaves nothing of the batch behind.
            if (TransactionOpen) rollback.ExecuteNonQuery();
            throw;
        }
    }

    protected override void RollbackBatch(bool outermost)
    {
        // After SQLite has undone the transaction by itself there is nothing left to undo.
        if (!TransactionOpen) return;
        if (outermost)
        {
            rollback.ExecuteNonQuery();
            return;
        }
        rollbackToSavepoint.ExecuteNonQuery();
        release.ExecuteNonQuery();
    }

    /// <summary>Moves a value to another key in one committed write, type and text untouched.</summary>
    internal void RenameKey(string key, string newKey)
    {
        CheckJournals();
        using SqliteCommand c = connection.CreateCommand();
        c.CommandText = "UPDATE saved SET key = $new WHERE key = $old";
        c.Parameters.AddWithValue("$old", key);
        c.Parameters.AddWithValue("$new", newKey);
        c.ExecuteNonQuery();
    }

    public void Dispose()
    {
        select.Dispose();
        upsert.Dispose();
        delete.Dispose();
        begin.Dispose();
        commit.Dispose();
        rollback.Dispose();
        savepoint.Dispose();
        release.Dispose();
        rollbackToSavepoint.Dispose();
        connection.Dispose();
    }
}

/// <summary>The save was written by a newer version of the game, in a format this one cannot read.</summary>
public sealed class SaveFileNewerException : Exception
{
    public SaveFileNewerException(string path, long format)
        : base($"{path} was saved by a newer version of Pairfire (format {format})")
    {
        Path = path;
        Format = format;
    }

    public SaveFileNewerException() { }

    public SaveFileNewerException(string message) : base(message) { }

    public SaveFileNewerException(string message, Exception inner) : base(message, inner) { }

    public string? Path { get; }

    public long Format { get; }
}

/// <summary>A file is where the save should be, but it is not a save of this game that can be read.</summary>
public sealed class SaveFileDamagedException : Exception
{
    public SaveFileDamagedException(string path, string reason, Exception? inner = null)
        : base($"{path} is not a readable save: {reason}", inner) => Path = path;

    public SaveFileDamagedException() { }

    public SaveFileDamagedException(string message) : base(message) { }

    public SaveFileDamagedException(string message, Exception inner) : base(message, inner) { }

    public string? Path { get; }
}
