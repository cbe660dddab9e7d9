/*
 * Runs a table of batches against both kinds of store and compares what is left as one line of
 * text. A case holds the writes, whether an exception must come out of them, and the expected
 * text. The theory gets only the kind and the case's name, looks the case up, sets the starting
 * values through the writing store and then runs the batch. Stores opened on the file are tracked,
 * so they are closed before their folder goes.
 */
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Records;

/// <summary>
/// A batch of saves is all or nothing, on the memory store and on the file alike. Every case starts
/// from a = 1, b = "x", c = true and no d; the file is read back through a second connection, so
/// only what was committed counts.
/// </summary>
public sealed class SaveBatchTests : IDisposable
{
    private const string Before = "a=int:1 b=string:x c=bool:true d=-";

    private readonly TempFolder folder = new();
    private readonly List<IDisposable> opened = new();

    public void Dispose()
    {
        // Connections close first, since some systems refuse to delete an open file.
        foreach (IDisposable d in opened) d.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// A type of its own, so the inner catch below swallows only the case's throw and not an error
    /// from the store.
    /// </summary>
    private sealed class Boom : Exception;

    private static readonly Dictionary<string, (Action<ISaveStore> write, bool throws, string after)> Cases = new()
    {
        ["a throw undoes every save and deletion"] = (s => s.Batch(() =>
        {
            s.SaveInt("a", 2);
            s.SaveInt("a", 3);
            s.DeleteKey("b");
            s.SaveBool("c", false);
            s.SaveString("d", "new");
            throw new Boom();
        }), true, Before),
        ["a save that fails undoes the saves before it"] = (s => s.Batch(() =>
        {
            s.SaveInt("a", 2);
            // The null element makes the save itself throw, so a = 2 must be undone without the
            // caller throwing anything.
            s.SaveStrings("d", ["ok", null!]);
        }), true, Before),
        ["a throw out of an inner batch undoes only the inner one"] = (s => s.Batch(() =>
        {
            s.SaveInt("a", 2);
            // Caught inside the outer batch, which then returns normally: a and c keep their new
            // values while b and d go back.
            try
            {
                s.Batch(() =>
                {
                    s.SaveString("b", "y");
                    s.SaveString("d", "inner");
                    throw new Boom();
                });
            }
            catch (Boom) { }
            s.SaveBool("c", false);
        }), false, "a=int:2 b=string:x c=bool:false d=-"),
        ["an outer throw undoes what an inner batch kept"] = (s => s.Batch(() =>
        {
            // The inner batch has returned, yet its save still depends on the outer one.
            s.Batch(() => s.SaveInt("a", 2));
            s.DeleteKey("c");
            throw new Boom();
        }), true, Before),
        ["an outer throw undoes what came before an inner batch it kept"] = (s => s.Batch(() =>
        {
            s.SaveString("b", "y");
            s.Batch(() => s.SaveInt("a", 2));
            s.SaveString("d", "after");
            throw new Boom();
        }), true, Before),
        ["a batch that returns keeps all of it, inner batches too"] = (s => s.Batch(() =>
        {
            s.SaveInt("a", 2);
            s.DeleteKey("b");
            s.Batch(() => s.SaveString("d", "inner"));
        }), false, "a=int:2 b=- c=bool:true d=string:inner"),
        ["loads inside a batch see its saves"] = (s => s.Batch(() =>
        {
            s.SaveInt("a", 2);
            // The load must give the uncommitted 2, not the starting 1, so d becomes 3.
            s.SaveInt("d", s.LoadInt("a") + 1);
        }), false, "a=int:2 b=string:x c=bool:true d=int:3"),
    };

    public static TheoryData<string, string> KindsAndCases()
    {
        var data = new TheoryData<string, string>();
        foreach (string kind in new[] { "memory", "sqlite" })
            foreach (string name in Cases.Keys) data.Add(kind, name);
        return data;
    }

    [Theory]
    [MemberData(nameof(KindsAndCases))]
    public void A_batch_keeps_all_of_its_saves_or_none(string kind, string name)
    {
        (Action<ISaveStore> write, bool throws, string after) = Cases[name];
        (ISaveStore store, Func<ISaveStore> reader) = Open(kind);
        store.SaveInt("a", 1);
        store.SaveString("b", "x");
        store.SaveBool("c", true);

        // The exception is caught here so the state left behind can still be checked.
        Exception? thrown = Record.Exception(() => write(store));

        Assert.Equal(throws, thrown is not null);
        Assert.Equal(after, State(store));
        // The store goes on as before: a plain save is its own, kept at once.
        store.SaveInt("later", 9);
        // If the batch had left a transaction open, this value would not reach the second
        // connection.
        ISaveStore again = reader();
        Assert.Equal(after, State(again));
        Assert.Equal(9, again.LoadInt("later"));
    }

    private (ISaveStore store, Func<ISaveStore> reader) Open(string kind)
    {
        if (kind == "memory")
        {
            var m = new MemorySaveStore();
            return (m, () => m);
        }
        string path = folder.File("save.db");
        // The reader is a delegate, so its connection opens only when called, after the writes.
        return (Track(SqliteSaveStore.Open(path, null)), () => Track(SqliteSaveStore.Open(path, null)));
    }

    private SqliteSaveStore Track(SqliteSaveStore s)
    {
        opened.Add(s);
        return s;
    }

    /// <summary>
    /// The type is part of the text, so a value restored under another type fails as well; an
    /// absent key has no type and shows as "d=-".
    /// </summary>
    private static string State(ISaveStore store) => string.Join(" ", new[] { "a", "b", "c", "d" }.Select(k =>
        store.TypeOf(k) is { } type ? $"{k}={type}:{store.LoadEncoded(k, type)}" : $"{k}=-"));
}
