using Pairfire.Content.Catalogue;

namespace Pairfire.Content.Screens.Game;

/// <summary>The new-best ribbon on this object carries the word of the language shown, drawn into its picture.</summary>
public sealed class BadgeWord : Localized
{
    public string id = "";

    protected override void Apply(StringCatalog strings)
    {
        if (GetComponent<Image>() is { } image) image.sprite = ItemArt.BadgeNewSaying(strings[id]);
    }
}
