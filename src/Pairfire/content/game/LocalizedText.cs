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
        int language = save.HasKey("languageIndex") ? save.LoadInt("languageIndex") : 0;
        label.text = language == 1 ? spanish : english;
    }
}
