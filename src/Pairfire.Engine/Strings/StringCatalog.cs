using System.Globalization;

namespace Pairfire.Engine;

/// <summary>
/// The game's languages, each a string table registered under its language index, and the
/// language shown now. Changing the language re-resolves, at once, every localised label and
/// picture that is showing; hidden ones catch up when they are shown. A language index without
/// a table shows the first table, and a text a table lacks is the first table's: a language can
/// be added before every text is in it.
/// </summary>
public sealed class StringCatalog
{
    private readonly List<Language> languages = new();
    private readonly List<ILocalized> showing = new();
    private int current;

    public int Count => languages.Count;

    /// <summary>Registers a language; indices come in order from 0, as the save keeps them.</summary>
    public void Add(Language language)
    {
        ArgumentNullException.ThrowIfNull(language);
        if (language.index != languages.Count)
            throw new ArgumentException($"Language '{language.name}' is registered as {language.index}, but the next index is {languages.Count}.", nameof(language));
        languages.Add(language);
    }

    /// <summary>Adds the table of the next language index, named by its tag.</summary>
    public void Add(StringTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        Add(new Language(languages.Count, table.language, table));
    }

    /// <summary>The registered languages, by index.</summary>
    public IReadOnlyList<Language> Languages => languages;

    /// <summary>Whether a language has this index.</summary>
    public bool Has(int languageIndex) => languageIndex >= 0 && languageIndex < languages.Count;

    /// <summary>The index a saved language is shown in: itself when registered, else the first.</summary>
    public int Shown(int languageIndex) => Has(languageIndex) ? languageIndex : 0;

    public StringTable Table(int languageIndex) =>
        languages.Count == 0 ? throw new InvalidOperationException("No string table has been added.")
        : languages[Shown(languageIndex)].table;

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
    public string this[string id] => Text(current, id);

    /// <summary>The text under an id in a language; the first language's when that one lacks it. No id: no words.</summary>
    public string Text(int languageIndex, string id)
    {
        if (string.IsNullOrEmpty(id)) return "";
        StringTable table = Table(languageIndex);
        return table.Has(id) ? table[id] : Table(0)[id];
    }

    /// <summary>A text or a place of a list in a language, as <see cref="Text(int, string)"/> and <see cref="List"/> find them.</summary>
    public string Text(int languageIndex, TextRef text) =>
        text.place < 0 ? Text(languageIndex, text.id) : List(languageIndex, text.id)[text.place];

    /// <summary>A fresh copy of the list under an id in a language; the first language's when that one lacks it. No id: an empty list.</summary>
    public string[] List(int languageIndex, string id)
    {
        if (string.IsNullOrEmpty(id)) return [];
        StringTable table = Table(languageIndex);
        return table.Has(id) ? table.List(id) : Table(0).List(id);
    }

    /// <summary>The text under an id in a language with its {0}, {1}... places filled, numbers written the invariant way.</summary>
    public string Format(int languageIndex, string id, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, Text(languageIndex, id), args);

    /// <summary>The culture of a language's tag, for its upper and lower case; the invariant one for a tag .NET does not know.</summary>
    public CultureInfo Culture(int languageIndex)
    {
        try
        {
            return CultureInfo.GetCultureInfo(Table(languageIndex).language);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    /// <summary>
    /// A notice in the language shown now. Notices among its values are put in it too, and a
    /// list of values is written one after the other, separated by commas.
    /// </summary>
    public string Say(Notice notice)
    {
        ArgumentNullException.ThrowIfNull(notice);
        var values = new object?[notice.args.Length];
        for (int i = 0; i < values.Length; i++) values[i] = Worded(notice.args[i]);
        return Format(current, notice.id, values);
    }

    private object? Worded(object? value) => value switch
    {
        Notice inner => Say(inner),
        string or null => value,
        System.Collections.IEnumerable list => string.Join(", ", list.Cast<object?>().Select(Worded)),
        _ => value,
    };

    internal void Showing(ILocalized l) => showing.Add(l);

    internal void Hidden(ILocalized l) => showing.Remove(l);
}

/// <summary>
/// One language of the game: its index in the save, its name as a language list shows it, its
/// texts, and the system language codes ("fr") for which a first launch starts in it.
/// </summary>
public sealed record Language(int index, string name, StringTable table, params string[] systemCodes);

/// <summary>Something shown in the current language that must be told when it changes.</summary>
internal interface ILocalized
{
    void Resolve();
}
