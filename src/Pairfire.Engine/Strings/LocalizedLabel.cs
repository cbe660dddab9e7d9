namespace Pairfire.Engine;

/// <summary>
/// Puts the text under <see cref="id"/> in the language shown now into the label on this object,
/// and again whenever the language changes. With <see cref="args"/> the text is a format.
/// </summary>
public sealed class LocalizedLabel : Localized
{
    public string id = "";

    /// <summary>Values for the text's {0}, {1}... places, formatted in the invariant culture.</summary>
    public object[]? args;

    protected override void Apply(StringCatalog strings)
    {
        if (GetComponent<Text>() is { } label) label.text = TextOf(strings, id, args);
    }

    /// <summary>The words a label of this id and these values shows in the language shown now.</summary>
    public static string TextOf(StringCatalog strings, string id, object[]? args) =>
        args is null || args.Length == 0 ? strings[id] : string.Format(System.Globalization.CultureInfo.InvariantCulture, strings[id], args);
}
