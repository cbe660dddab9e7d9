namespace Pairfire.Content.Look;

/// <summary>
/// The game's look for the interface in one place: sizes, words, panels, buttons and controls,
/// in canvas units (540 x 960) unless said. Screens name these styles instead of numbers; the
/// toolkit's controls take <see cref="Skin"/>.
/// </summary>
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

    // ---- words on panels and menus ----

    public static readonly TextStyle Title = new(TitleSize, TitleColor) { bold = true };
    public static readonly TextStyle Heading = new(HeadingSize, TitleColor) { bold = true };
    public static readonly TextStyle Body = new(BodySize, TextColor);
    public static readonly TextStyle Label = new(LabelSize, TextColor);
    public static readonly TextStyle Hint = new(SmallSize, TextDimColor);
    public static readonly TextStyle Caption = new(CaptionSize, TextDimColor);
    public static readonly TextStyle ButtonWords = new(BodySize, ButtonTextColor) { bold = true };
    public static readonly TextStyle SmallButtonWords = new(LabelSize, ButtonTextColor) { bold = true };

    /// <summary>The small bright heading over a text box.</summary>
    public static readonly TextStyle Kicker = new(CaptionSize, Palette.Mint) { bold = true, alignment = TextAlign.Left };

    /// <summary>Sentences typed into a box: a fixed size, so the letters do not jump while they grow.</summary>
    public static readonly TextStyle Reading = new(23, TextColor) { alignment = TextAlign.TopLeft, shrinkToFit = false };

    // ---- words over the field: outlined, since the field moves behind them ----

    public static readonly TextStyle FieldNumber = new(46, TextColor) { bold = true, outline = true };
    public static readonly TextStyle FieldCaption = new(SmallSize, TextDimColor) { bold = true, outline = true, alignment = TextAlign.Right };
    public static readonly TextStyle FieldDigit = new(26, Palette.Ice) { bold = true, outline = true };
    public static readonly TextStyle FieldMessage = new(LabelSize, TextColor) { bold = true, outline = true };

    /// <summary>A letter button's letter, in the letter's colour.</summary>
    /// <summary>The pad's button mark beside a letter button.</summary>
    public static readonly TextStyle PadGlyph = new(18, TextColor) { bold = true, outline = true };

    public static TextStyle LetterGlyph(int code) => new(30, Palette.Letter(code).WithAlpha(DimmedAlpha)) { bold = true, outline = true };

    public static readonly TextStyle PanelTitle = new(HeadingSize, TitleColor) { bold = true, outline = true };
    public static readonly TextStyle PanelCaption = new(LabelSize, TextDimColor) { outline = true };
    public static readonly TextStyle PanelFigureCaption = new(SmallSize, TextDimColor) { outline = true };
    public static readonly TextStyle PanelFigure = new(LabelSize + 4, TextColor) { bold = true, outline = true };
    public static readonly TextStyle PanelNews = new(HeadingSize - 6, Palette.Gold) { bold = true, outline = true };
    public static readonly TextStyle PanelButtonWords = new(LabelSize + 2, ButtonTextColor) { bold = true, outline = true };

    // ---- the toolkit's look ----

    private static readonly Lazy<UiSkin> skin = new(MakeSkin);

    /// <summary>Panels, buttons, tabs, dots, lists, sliders, boxes, the confirmation panel and the warning line in the game's look.</summary>
    public static UiSkin Skin => skin.Value;

    private static UiSkin MakeSkin()
    {
        ImageStyle panel = new(Art.Panel) { blocks = true };
        ButtonStyle button = new(new ImageStyle(Art.Button) { blocks = true }, ButtonWords, ButtonSize);
        ButtonStyle primary = button with { face = new ImageStyle(Art.ButtonPrimary) { blocks = true } };
        ImageStyle veil = new(Art.Dimmer) { blocks = true };
        return new UiSkin
        {
            title = Title,
            heading = Heading,
            body = Body,
            label = Label,
            small = Hint,
            caption = Caption,
            panel = panel,
            darkPanel = new ImageStyle(Art.PanelDark) { blocks = true },
            slot = new ImageStyle(Art.PanelSlot) { blocks = true },
            slotSelected = new ImageStyle(Art.PanelSlotSelected) { blocks = true },
            veil = veil,
            button = button,
            primaryButton = primary,
            dangerButton = button with { face = new ImageStyle(Art.ButtonDanger) { blocks = true } },
            iconButton = button with { face = new ImageStyle(Art.ButtonRound) { blocks = true }, size = IconButtonSize },
            tab = new TabStyle(
                new ImageStyle(Art.TabSelected) { blocks = true }, new ImageStyle(Art.Tab) { blocks = true },
                SmallButtonWords with { color = Palette.Cyan }, SmallButtonWords with { color = TextDimColor }, new Vector2(150, 56)),
            indicator = new IndicatorStyle(Art.PageDot, Palette.Cyan, Palette.TextDim.WithAlpha(0.45f)) { dotSize = 14, spacing = 30, litScale = 1.5f },
            dropdown = new DropdownStyle
            {
                listColor = Palette.TextDark,
                itemColor = Color.Hex(0x141C36, 0.97f),
                itemHighlightColor = Color.Hex(0x2A3C72),
                itemTextColor = TextColor,
                selectedTextColor = Palette.Gold,
            },
            slider = new SliderStyle(new ImageStyle(Art.SliderTrack) { blocks = true }, new ImageStyle(Art.SliderFill), new ImageStyle(Art.SliderHandle), 44),
            toggle = new ToggleStyle(new ImageStyle(Art.ToggleBox) { blocks = true }, new ImageStyle(Art.ToggleCheck)),
            // Wide enough buttons that the longer languages' CONFIRM and CANCEL keep a margin.
            modal = new ModalStyle(veil, panel, Body with { bold = true }, primary with { size = new Vector2(196, 70) }, button with { size = new Vector2(196, 70) }, new Vector2(470, 260)),
            // The band holds two lines: a long message (an item's long name in it) wraps rather than
            // spill out or shrink out of reading.
            warning = new WarningStyle(new TextStyle(21, Palette.Text) { bold = true, wrap = true }, new ImageStyle(Art.WarningBand)),
        };
    }
}
