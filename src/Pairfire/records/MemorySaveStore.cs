namespace Pairfire.Records;

/// <summary>
/// The typed store kept in memory only: what the game falls back to when its data folder cannot
/// be written, and a quick store for tests. It encodes and checks values exactly as the file
/// store does, and undoes a batch that throws just as the file does.
/// </summary>
public sealed class MemorySaveStore : TextSaveStore, IRecordStore
{
    private readonly Dictionary<string, (string type, string text)> values = new();

    // What each write inside a batch replaced, oldest first, and where each open batch began in it.
    private readonly List<(string key, bool existed, (string type, string text) value)> undo = new();
    private readonly Stack<int> batchStarts = new();

    public MemorySaveStore(ISaveCatalogue? catalogue = null) => Catalogue = catalogue;

    /// <summary>A store holding these saved pairs, as read from a file that cannot be written.</summary>
    public MemorySaveStore(IEnumerable<KeyValuePair<string, (string type, string text)>> pairs, ISaveCatalogue? catalogue)
        : this(catalogue)
    {
        ArgumentNullException.ThrowIfNull(pairs);
        foreach (var (key, value) in pairs) values[key] = value;
    }

    public ISaveCatalogue? Catalogue { get; }

    protected override bool TryRead(string key, out string type, out string text)
    {
        bool found = values.TryGetValue(key, out var v);
        (type, text) = found ? v : (string.Empty, string.Empty);
        return found;
    }

    protected override void Write(string key, string type, string text)
    {
        Remember(key);
        values[key] = (type, text);
    }

    protected override void Remove(string key)
    {
        Remember(key);
        values.Remove(key);
    }

    private void Remember(string key)
    {
        if (!InBatch) return;
        bool existed = values.TryGetValue(key, out var old);
        undo.Add((key, existed, old));
    }

    protected override void BeginBatch(bool outermost) => batchStarts.Push(undo.Count);

    protected override void CommitBatch(bool outermost)
    {
        batchStarts.Pop();
        // An inner batch's writes stay in the log: the outer one may still be undone.
        if (outermost) undo.Clear();
    }

    protected override void RollbackBatch(bool outermost)
    {
        int start = batchStarts.Pop();
        for (int i = undo.Count - 1; i >= start; i--)
        {
            (string key, bool existed, var old) = undo[i];
            if (existed) values[key] = old;
            else values.Remove(key);
        }
        undo.RemoveRange(start, undo.Count - start);
    }

    /// <summary>Moves a value to another key, type and text untouched.</summary>
    internal void RenameKey(string key, string newKey)
    {
        if (values.Remove(key, out var v)) values[newKey] = v;
    }
}
