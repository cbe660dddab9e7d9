using Pairfire.Content.Look;

namespace Pairfire.Content;

/// <summary>The new-best ribbon on this object carries the word of the language shown, drawn into its picture.</summary>
public sealed class BadgeWord : Localized
{
    public string id = "";

    protected override void Apply(StringCatalog strings)
    {
        if (GetComponent<Image>() is { } image) image.sprite = Art.BadgeNewSaying(strings[id]);
    }
}
