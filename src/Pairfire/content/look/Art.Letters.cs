namespace Pairfire.Content.Look;

public static partial class Art
{
    /// <summary>
    /// Indexed by letter code, so a code outside 0 to 3 throws.
    /// </summary>
    private static readonly Picture[] letterTiles = new Picture[4];
    private static readonly Picture[] letterButtons = new Picture[4];

    /// <summary>The tile shown in an enemy's letter row, by letter code (0 A, 1 U, 2 G, 3 C).</summary>
    public static Picture LetterTile(int code) => letterTiles[code];

    /// <summary>A round fire button ringed in a letter's colour; the button's text label sits on it.</summary>
    public static Picture LetterButton(int code) => letterButtons[code];

    /// <summary>
    /// A letter's tile drawn afresh at another size, the same drawing scaled: for icons larger
    /// than the tile the field shows.
    /// </summary>
    public static RgbaImage LetterTileAt(int code, int pixels)
    {
        var c = new VectorCanvas(pixels, pixels);
        c.Scale(pixels / (float)LetterTileSize);
        DrawLetterTile(c, code);
        return c.ToImage();
    }

    /// <summary>The side of the field's letter tile in pixels.</summary>
    public const int LetterTileSize = 96;

    private static void RegisterLetters()
    {
        for (int code = 0; code < 4; code++)
        {
            int k = code;
            char ch = Palette.LetterChars[k];
            letterTiles[k] = Add($"tile.{ch}", LetterTileSize, LetterTileSize, c => DrawLetterTile(c, k));
            letterButtons[k] = Add($"button.letter.{ch}", 128, 128, c => DrawLetterButton(c, k));
        }
    }

    private static void DrawLetterTile(VectorCanvas c, int code)
    {
        Color col = Palette.Letter(code);
        Shape body = c.NewShape().RoundRect(12, 12, 72, 72, 20);
        c.Glow(body, col.WithAlpha(0.55f), 10);
        c.Fill(body, new RadialGradient(new Vector2(48, 30), new Vector2(60, 60),
            Gradient.Of(Palette.Mix(Palette.Navy, col, 0.38f), Palette.Mix(Palette.Abyss, col, 0.12f))));
        // Soft sheen on the upper half.
        c.Fill(c.NewShape().RoundRect(16, 15, 64, 30, 16), new LinearGradient(0, 15, 0, 45, Color.White.WithAlpha(0.16f), Color.White.WithAlpha(0f)), mode: BlendMode.Atop);
        c.Stroke(body, 3.5f, col);
        // The glyph is built after Scale because it takes c.scale, and its widths are in scaled
        // units: 0.17 comes out as 8.5 pixels. Restore brings pixel units back.
        c.Save();
        c.Translate(48, 49);
        c.Scale(50);
        Shape glyph = Glyphs.Letter(code, c.scale);
        c.GlowStroke(glyph, 0.2f, col.WithAlpha(0.9f), 6);
        c.Stroke(glyph, 0.17f, Palette.Lighten(col, 0.55f));
        c.Restore();
    }

    private static void DrawLetterButton(VectorCanvas c, int code)
    {
        Color col = Palette.Letter(code);
        Shape disc = c.NewShape().Circle(64, 64, 50);
        c.Glow(disc, col.WithAlpha(0.6f), 12);
        c.Fill(disc, new RadialGradient(new Vector2(64, 50), new Vector2(58, 58),
            Gradient.Of(Palette.Mix(Palette.Navy, col, 0.32f), Palette.Mix(Palette.Abyss, col, 0.06f))));
        c.Fill(c.NewShape().Ellipse(64, 40, 36, 20), new LinearGradient(0, 20, 0, 60, Color.White.WithAlpha(0.18f), Color.White.WithAlpha(0f)), mode: BlendMode.Atop);
        c.StrokeCircle(64, 64, 50, 5, col);
        c.StrokeCircle(64, 64, 42, 1.5f, col.WithAlpha(0.45f));
        // Four small nucleotide studs around the ring.
        for (int i = 0; i < 4; i++)
        {
            // Angles are 45, 135, 225 and 315 degrees, so the first stud lands near (99.4, 99.4).
            float a = (45 + 90 * i) * MathF.PI / 180f;
            c.FillCircle(64 + MathF.Cos(a) * 50, 64 + MathF.Sin(a) * 50, 4, Palette.Lighten(col, 0.5f));
        }
    }
}
