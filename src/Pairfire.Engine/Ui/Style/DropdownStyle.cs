namespace Pairfire.Engine;

/// <summary>
/// How an open drop-down list looks: an opaque backing under all options, then the picture and
/// tints behind each option and its words.
/// </summary>
public sealed record DropdownStyle
{
    public Color listColor { get; init; } = Color.Hex(0x202020);
    public Picture? itemPicture { get; init; }
    public Color itemColor { get; init; } = Color.Hex(0x303030);
    public Color itemHighlightColor { get; init; } = Color.Hex(0x505050);
    public Color itemTextColor { get; init; } = Color.White;

    /// <summary>The chosen option's words are drawn this much towards <see cref="selectedTextColor"/>.</summary>
    public Color selectedTextColor { get; init; } = Color.White;

    /// <summary>The line under an option drawn without a picture.</summary>
    public Color separatorColor { get; init; } = Color.Black.WithAlpha(0.35f);

    /// <summary>Font size of the options in canvas units; 0 takes the caption's.</summary>
    public float itemFontSize { get; init; }

    /// <summary>Plain greys, no pictures: what a drop-down has until a screen gives it the game's look.</summary>
    public static DropdownStyle Neutral { get; } = new();
}
