namespace Pairfire.Records;

/// <summary>
/// The typed store kept in memory only: what the game falls back to when its data folder cannot
/// be written, and a quick store for tests. It encodes and checks values exactly as the file
/// store does.
/// </summary>
public sealed class MemorySaveStore : TextSaveStore, IRecordStore
{
    private readonly Dictionary<string, (string type, string text)> values = new();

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

    protected override void Write(string key, string type, string text) => values[key] = (type, text);

    protected override void Remove(string key) => values.Remove(key);

    /// <summary>Moves a value to another key, type and text untouched.</summary>
    internal void RenameKey(string key, string newKey)
    {
        if (values.Remove(key, out var v)) values[newKey] = v;
    }
}
