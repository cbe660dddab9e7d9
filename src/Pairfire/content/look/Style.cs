namespace Pairfire.Content.Look;

/// <summary>Sizes and text settings shared by every screen, in canvas units (540 x 960) unless said.</summary>
public static class Style
{
    /// <summary>Pictures are drawn at about this many pixels per world unit (the default window shows 96).</summary>
    public const float PixelsPerUnit = 96f;

    /// <summary>The world size at which a picture shows at its drawn resolution.</summary>
    public static Vector2 WorldSize(Picture p) => new(p.pixelWidth / PixelsPerUnit, p.pixelHeight / PixelsPerUnit);

    // Font sizes.
    public const int TitleSize = 60;
    public const int HeadingSize = 38;
    public const int BodySize = 28;
    public const int LabelSize = 24;
    public const int SmallSize = 20;
    public const int CaptionSize = 16;
    public const int LetterButtonTextSize = 54;

    // Controls.
    public static readonly Vector2 ButtonSize = new(240, 76);
    public static readonly Vector2 WideButtonSize = new(360, 84);
    public static readonly Vector2 IconButtonSize = new(72, 72);
    public static readonly Vector2 LetterButtonSize = new(104, 104);
    public static readonly Vector2 HealthBarSize = new(240, 26);
    public static readonly Vector2 EnergyBarSize = new(240, 20);
    public const float PanelPadding = 24f;
    public const float Spacing = 16f;

    // Text colours.
    public static Color TextColor => Palette.Text;
    public static Color TextDimColor => Palette.TextDim;
    public static Color TitleColor => Palette.Cyan;
    public static Color ButtonTextColor => Palette.Text;

    /// <summary>Alpha of a dimmed letter button's text.</summary>
    public const float DimmedAlpha = 0.4f;
}
