namespace Pairfire.Engine;

/// <summary>
/// One language's texts by id: single strings, and lists whose order means something (messages
/// by their number, sentences in the order they are shown). Written as a collection initialiser:
/// <c>new StringTable("en") { { "pause.title", "Paused" }, { "tutorial", ["First", "Second"] } }</c>.
/// </summary>
public sealed class StringTable : IEnumerable<string>
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> lists = new(StringComparer.Ordinal);

    public StringTable(string language) => this.language = language;

    /// <summary>The language's tag ("en", "es").</summary>
    public string language { get; }

    public void Add(string id, string text)
    {
        if (texts.ContainsKey(id) || lists.ContainsKey(id)) throw new ArgumentException($"The {language} table has '{id}' twice.", nameof(id));
        texts.Add(id, text);
    }

    public void Add(string id, string[] list)
    {
        if (texts.ContainsKey(id) || lists.ContainsKey(id)) throw new ArgumentException($"The {language} table has '{id}' twice.", nameof(id));
        lists.Add(id, (string[])list.Clone());
    }

    /// <summary>The text under an id; throws, naming the id, when the table has none.</summary>
    public string this[string id] => texts.TryGetValue(id, out string? t) ? t
        : throw new KeyNotFoundException($"The {language} table has no text '{id}'.");

    /// <summary>A fresh copy of the list under an id, which the caller may keep and change.</summary>
    public string[] List(string id) => lists.TryGetValue(id, out string[]? l) ? (string[])l.Clone()
        : throw new KeyNotFoundException($"The {language} table has no list '{id}'.");

    public bool Has(string id) => texts.ContainsKey(id) || lists.ContainsKey(id);

    /// <summary>Ids of the single texts.</summary>
    public IEnumerable<string> TextIds => texts.Keys;

    /// <summary>Ids of the lists, with their lengths.</summary>
    public IEnumerable<KeyValuePair<string, int>> ListIds => lists.Select(static l => new KeyValuePair<string, int>(l.Key, l.Value.Length));

    public IEnumerator<string> GetEnumerator() => texts.Keys.Concat(lists.Keys).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
