namespace Pairfire.Engine;

/// <summary>
/// Puts the text under <see cref="id"/> in the language shown now into the label on this object,
/// and again whenever the language changes. With <see cref="args"/> the text is a format.
/// </summary>
public sealed class LocalizedLabel : Component, ILocalized
{
    public string id = "";

    /// <summary>Values for the text's {0}, {1}... places, formatted in the invariant culture.</summary>
    public object[]? args;

    private int resolved = -1;

    public override void Awake() => Resolve();

    public override void OnEnable()
    {
        scene.Game.Strings.Showing(this);
        if (resolved != scene.Game.Strings.version) Resolve();
    }

    public override void OnDisable() => gameObject.scene?.Game.Strings.Hidden(this);

    public void Resolve()
    {
        StringCatalog strings = scene.Game.Strings;
        resolved = strings.version;
        Text? label = GetComponent<Text>();
        if (label is null) return;
        string text = strings[id];
        label.text = args is null ? text : string.Format(System.Globalization.CultureInfo.InvariantCulture, text, args);
    }
}
