using Microsoft.Data.Sqlite;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Records;

/// <summary>
/// The two ways SQLite itself can end a batch that the game did not end: it undoes the whole
/// transaction in the middle of a batch (as after a full disk or an I/O error), or the commit
/// fails and leaves the transaction open. Both are brought about here by a save file that another
/// tool gave a trigger of its own, fired by one key. Every case starts from a = 1 and c = true; the
/// file is read back through a second connection, so only what was committed counts.
/// </summary>
public sealed class SelfUndoingFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<IDisposable> opened = new();

    public void Dispose()
    {
        foreach (IDisposable d in opened) d.Dispose();
        folder.Dispose();
    }

    /// <summary>Writing "undo" makes SQLite roll the whole transaction back.</summary>
    private const string UndoesAll =
        "CREATE TRIGGER undo_all BEFORE INSERT ON saved WHEN NEW.key = 'undo' BEGIN SELECT RAISE(ROLLBACK, 'undone by the file'); END;";

    /// <summary>Writing "unpaired" leaves a row whose missing partner only the commit finds.</summary>
    private const string FailsAtCommit =
        "CREATE TABLE partner(id TEXT PRIMARY KEY);" +
        "CREATE TABLE pairing(id TEXT REFERENCES partner(id) DEFERRABLE INITIALLY DEFERRED);" +
        "CREATE TRIGGER unpaired AFTER INSERT ON saved WHEN NEW.key = 'unpaired' BEGIN INSERT INTO pairing VALUES ('nobody'); END;";

    private SqliteSaveStore Open(string schema)
    {
        string path = folder.File("save.db");
        using (SqliteSaveStore made = SqliteSaveStore.Open(path, null))
        {
            made.SaveInt("a", 1);
            made.SaveBool("c", true);
        }
        using (var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
        {
            other.Open();
            using SqliteCommand add = other.CreateCommand();
            add.CommandText = schema;
            add.ExecuteNonQuery();
        }
        return Track(SqliteSaveStore.Open(path, null));
    }

    private SqliteSaveStore Track(SqliteSaveStore s)
    {
        opened.Add(s);
        return s;
    }

    private string Committed() => State(Track(SqliteSaveStore.Open(folder.File("save.db"), null)));

    private static string State(ISaveStore store) => string.Join(" ", new[] { "a", "c", "later" }.Select(k =>
        store.TypeOf(k) is { } type ? $"{k}={store.LoadEncoded(k, type)}" : $"{k}=-"));

    /// <summary>
    /// An inner batch that failed can be caught and the outer one go on, but here SQLite has
    /// undone the whole transaction already: the rest of the batch is refused rather than saved key
    /// by key, so the file keeps none of it.
    /// </summary>
    [Fact]
    public void A_batch_that_goes_on_after_sqlite_undid_it_saves_nothing_more()
    {
        SqliteSaveStore store = Open(UndoesAll);

        Exception? thrown = Record.Exception(() => store.Batch(() =>
        {
            store.SaveInt("a", 2);
            try
            {
                store.Batch(() => store.SaveInt("undo", 1));
            }
            catch (SqliteException)
            {
                // The caller gives up on the inner part only, as it may.
            }
            store.SaveBool("c", false);
        }));

        Assert.IsType<SaveStoreException>(thrown);
        Assert.Equal("a=1 c=true later=-", Committed());
        store.SaveInt("later", 9);
        Assert.Equal("a=1 c=true later=9", Committed());
    }

    /// <summary>A commit that fails leaves nothing of the batch behind, and the store goes on saving.</summary>
    [Fact]
    public void A_commit_that_fails_keeps_none_of_the_batch_and_the_next_saves_are_kept()
    {
        SqliteSaveStore store = Open(FailsAtCommit);

        Exception? thrown = Record.Exception(() => store.Batch(() =>
        {
            store.SaveInt("a", 2);
            store.SaveInt("unpaired", 1);
            store.SaveBool("c", false);
        }));

        Assert.IsType<SqliteException>(thrown);
        Assert.Equal("a=1 c=true later=-", State(store));
        Assert.Equal("a=1 c=true later=-", Committed());
        store.SaveInt("later", 9);
        store.Batch(() => store.SaveInt("a", 3));
        Assert.Equal("a=3 c=true later=9", Committed());
    }
}
