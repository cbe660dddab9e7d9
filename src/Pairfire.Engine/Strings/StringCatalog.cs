namespace Pairfire.Engine;

/// <summary>
/// The game's string tables, one a language in the order of the language index (0 English,
/// 1 Spanish), and the language shown now. Changing the language re-resolves, at once, every
/// localised label and picture that is showing; hidden ones catch up when they are shown.
/// A language index without a table shows the first table.
/// </summary>
public sealed class StringCatalog
{
    private readonly List<StringTable> tables = new();
    private readonly List<ILocalized> showing = new();
    private int current;

    public int Count => tables.Count;

    /// <summary>Adds the table of the next language index.</summary>
    public void Add(StringTable table) => tables.Add(table);

    public StringTable Table(int languageIndex) =>
        tables.Count == 0 ? throw new InvalidOperationException("No string table has been added.")
        : tables[languageIndex >= 0 && languageIndex < tables.Count ? languageIndex : 0];

    /// <summary>The language index shown now.</summary>
    public int language
    {
        get => current;
        set
        {
            if (value == current) return;
            current = value;
            version++;
            // A resolve can show or hide others; walk a stable copy.
            ILocalized[] now = showing.ToArray();
            foreach (ILocalized l in now) l.Resolve();
        }
    }

    /// <summary>Goes up with every change of language.</summary>
    public int version { get; private set; }

    public StringTable Current => Table(current);

    /// <summary>The text under an id in the language shown now.</summary>
    public string this[string id] => Current[id];

    internal void Showing(ILocalized l) => showing.Add(l);

    internal void Hidden(ILocalized l) => showing.Remove(l);
}

/// <summary>Something shown in the current language that must be told when it changes.</summary>
internal interface ILocalized
{
    void Resolve();
}
