using Pairfire.Content.Look;

namespace Pairfire.Content;

/// <summary>
/// The game screen's own pictures (the field, the enemies, hazards, the run's panels), drawn
/// with the shared vector canvas in the palette of the rest of the game. Each is made once.
/// </summary>
public static partial class GameArt
{
    private static readonly Dictionary<string, Picture> cache = new();

    private static Picture Cached(string name, int w, int h, Action<VectorCanvas> draw, int sliceBorder = 0)
    {
        if (cache.TryGetValue(name, out Picture? p)) return p;
        p = new Picture(name, w, h, () =>
        {
            var c = new VectorCanvas(w, h);
            draw(c);
            return c.ToImage();
        }) { sliceBorder = sliceBorder };
        cache[name] = p;
        return p;
    }

    /// <summary>Light falling off from a centre as (1 - d)^power, added over what is there.</summary>
    private static void SoftGlow(VectorCanvas c, float cx, float cy, float rx, float ry, Color colour, float power = 2f)
    {
        var stops = new (float, Color)[6];
        for (int i = 0; i < stops.Length; i++)
        {
            float t = i / (stops.Length - 1f);
            stops[i] = (t, colour.WithAlpha(colour.a * MathF.Pow(1 - t, power)));
        }
        c.Fill(c.NewPath().Ellipse(cx, cy, rx, ry), new RadialGradient(new Vector2(cx, cy), new Vector2(rx, ry), new Gradient(stops)), mode: BlendMode.Add);
    }

    private static void SoftGlow(VectorCanvas c, float cx, float cy, float r, Color colour, float power = 2f) => SoftGlow(c, cx, cy, r, r, colour, power);

    private static Paint Vertical(float y0, float y1, Color top, Color bottom) => new LinearGradient(0, y0, 0, y1, top, bottom);

    private static Paint Ball(float cx, float cy, float r, Color colour) =>
        new RadialGradient(new Vector2(cx - r * 0.3f, cy - r * 0.35f), new Vector2(r * 1.4f, r * 1.4f), Gradient.Of(Palette.Lighten(colour, 0.55f), colour, Palette.Darken(colour, 0.6f)));

    /// <summary>A glyph of the look's set drawn as a glowing stroke, centred at (cx, cy), size in pixels.</summary>
    private static void GlyphAt(VectorCanvas c, Func<float, Shape> glyph, float cx, float cy, float size, float width, Color colour)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(size);
        Shape p = glyph(c.scale);
        c.GlowStroke(p, width, colour.WithAlpha(0.8f), 5);
        c.Stroke(p, width, Palette.Lighten(colour, 0.45f));
        c.Restore();
    }

    // ------------------------------------------------------------------ the field

    /// <summary>The play field's backdrop: deep water-like blue with faint membranes and far cells.</summary>
    public static Picture Background => Cached("game.background", 540, 960, c =>
    {
        c.FillAll(new LinearGradient(0, 0, 0, 960, new Gradient((0f, Palette.Mix(Palette.Abyss, Palette.Indigo, 0.45f)), (0.55f, Palette.Navy), (1f, Palette.Mix(Palette.Abyss, Palette.DeepTeal, 0.5f)))));
        // far cells: soft rings of membrane
        (float x, float y, float r, Color col)[] cells =
        {
            (90, 140, 70, Palette.Violet), (460, 260, 95, Palette.Teal), (160, 520, 120, Palette.Indigo),
            (420, 690, 80, Palette.Magenta), (60, 850, 90, Palette.Teal), (300, 380, 40, Palette.Cyan),
            (500, 900, 60, Palette.Violet), (250, 790, 36, Palette.Mint), (380, 80, 46, Palette.Mint),
        };
        foreach (var (x, y, r, col) in cells)
        {
            SoftGlow(c, x, y, r * 1.25f, col.WithAlpha(0.13f), 1.4f);
            c.StrokeCircle(x, y, r, 2.5f, col.WithAlpha(0.16f));
            c.FillCircle(x + r * 0.25f, y - r * 0.2f, r * 0.22f, col.WithAlpha(0.1f));
        }
        // a faint hexagonal lattice, like a membrane seen close up
        for (int row = 0; row < 20; row++)
            for (int col = 0; col < 10; col++)
            {
                float cx = col * 60 + (row % 2) * 30, cy = row * 52;
                c.Stroke(c.NewPath().RoundPolygon(cx, cy, 6, 30, 4, 0), 1f, Palette.Cyan.WithAlpha(0.035f));
            }
        // vignette
        c.Fill(c.NewPath().Rect(0, 0, 540, 960), new RadialGradient(new Vector2(270, 480), new Vector2(420, 620), new Gradient((0.55f, Color.Black.WithAlpha(0f)), (1f, Color.Black.WithAlpha(0.55f)))));
    });

    /// <summary>A drifting cell for the backdrop's near layer (drawn faint and tinted by its sprite).</summary>
    public static Picture FloatingCell => Cached("game.cell", 96, 96, c =>
    {
        SoftGlow(c, 48, 48, 46, Color.White.WithAlpha(0.35f), 1.6f);
        c.StrokeCircle(48, 48, 30, 3, Color.White.WithAlpha(0.5f));
        c.FillCircle(56, 42, 9, Color.White.WithAlpha(0.35f));
    });

    /// <summary>The target marker: four corner brackets around the target and a faint ring.</summary>
    public static Picture Reticle => Cached("game.reticle", 128, 128, c =>
    {
        Color col = Palette.Cyan;
        c.StrokeCircle(64, 64, 40, 1.5f, col.WithAlpha(0.35f));
        for (int i = 0; i < 4; i++)
        {
            c.Save();
            c.Translate(64, 64);
            c.Rotate(90 * i);
            Shape bracket = c.NewShape().Polyline(new Vector2(-56, -30), new Vector2(-56, -56), new Vector2(-30, -56));
            c.GlowStroke(bracket, 5, col.WithAlpha(0.7f), 5);
            c.Stroke(bracket, 5, Palette.Lighten(col, 0.35f));
            c.Restore();
        }
    });

    /// <summary>What is left of the ship when it is destroyed: dark shards with embers.</summary>
    public static Picture Wreck => Cached("game.wreck", 128, 128, c =>
    {
        SoftGlow(c, 64, 64, 60, Palette.Warning.WithAlpha(0.45f), 1.5f);
        Vector2[][] shards =
        {
            new[] { new Vector2(30, 40), new Vector2(60, 30), new Vector2(54, 66), new Vector2(26, 70) },
            new[] { new Vector2(70, 28), new Vector2(102, 44), new Vector2(90, 72), new Vector2(66, 60) },
            new[] { new Vector2(40, 80), new Vector2(70, 74), new Vector2(80, 104), new Vector2(44, 102) },
            new[] { new Vector2(84, 82), new Vector2(104, 86), new Vector2(96, 106) },
        };
        foreach (Vector2[] s in shards)
        {
            Shape p = c.NewPath().Polygon(s);
            c.Fill(p, new LinearGradient(0, 20, 0, 110, Color.Hex(0x39405A), Color.Hex(0x141826)));
            c.Stroke(p, 2, Palette.Warning.WithAlpha(0.7f));
        }
        foreach (var (x, y) in new[] { (48f, 56f), (84f, 54f), (60f, 90f), (96f, 94f) })
        {
            SoftGlow(c, x, y, 12, Palette.Amber, 1.3f);
            c.FillCircle(x, y, 3, Color.White);
        }
    });

    /// <summary>The glow that surrounds the ship during its short immortality.</summary>
    public static Picture ImmortalBubble => Cached("game.immortal", 160, 160, c =>
    {
        SoftGlow(c, 80, 80, 78, Palette.Immortal.WithAlpha(0.45f), 1.2f);
        c.StrokeCircle(80, 80, 62, 4, Palette.Immortal.WithAlpha(0.85f));
        c.StrokeCircle(80, 80, 54, 1.5f, Palette.Lighten(Palette.Immortal, 0.5f).WithAlpha(0.6f));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            c.FillCircle(80 + MathF.Cos(a) * 62, 80 + MathF.Sin(a) * 62, 5, Color.White);
        }
    });

    /// <summary>The last-chance bar that sweeps up the field.</summary>
    public static Picture ImmortalBar => Cached("game.immortal.bar", 512, 64, c =>
    {
        SoftGlow(c, 256, 32, 256, 30, Palette.Immortal.WithAlpha(0.7f), 1.3f);
        c.FillRoundRect(8, 24, 496, 16, 8, new LinearGradient(0, 0, 512, 0, Gradient.Of(Palette.Amber, Palette.Lighten(Palette.Immortal, 0.6f), Palette.Amber)));
        c.FillRoundRect(8, 29, 496, 5, 2, Color.White.WithAlpha(0.9f));
    });

    /// <summary>The streaks behind the ship during a boost.</summary>
    public static Picture BoostTrail => Cached("game.boost", 64, 160, c =>
    {
        for (int i = 0; i < 3; i++)
        {
            float x = 16 + i * 16;
            c.FillRoundRect(x - 3, 20 + i * 10, 6, 120 - i * 20, 3, new LinearGradient(0, 20, 0, 150, Palette.Ice.WithAlpha(0.9f), Palette.Cyan.WithAlpha(0f)), BlendMode.Add);
        }
    });

    /// <summary>The red edges the screen flashes when the ship is hit.</summary>
    public static Picture DamageVignette => Cached("game.damage", 270, 480, c =>
    {
        c.Fill(c.NewPath().Rect(0, 0, 270, 480), new RadialGradient(new Vector2(135, 240), new Vector2(190, 320), new Gradient((0.5f, Palette.Danger.WithAlpha(0f)), (0.85f, Palette.Danger.WithAlpha(0.35f)), (1f, Palette.Danger.WithAlpha(0.75f)))));
    });
}
