using Pairfire.Records;

namespace Pairfire.Content;

/// <summary>A fixed label in the player's language, chosen when the screen starts.</summary>
public sealed class LocalizedText : Component
{
    public string english = "";
    public string spanish = "";

    public override void Awake()
    {
        Text? label = GetComponent<Text>();
        if (label is null) return;
        label.text = LanguageOf(save) == 1 ? spanish : english;
    }

    /// <summary>The player's language: 0 English, 1 Spanish (English until the splash has settled it).</summary>
    internal static int LanguageOf(ISaveStore save) => Profile.LanguageIndex.LoadOrDefault(save);
}

/// <summary>A picture with words on it in the player's language, chosen when the screen starts.</summary>
public sealed class LocalizedPicture : Component
{
    public Picture? english;
    public Picture? spanish;

    public override void Awake()
    {
        Image? image = GetComponent<Image>();
        if (image is null) return;
        image.sprite = LocalizedText.LanguageOf(save) == 1 ? spanish : english;
    }
}
