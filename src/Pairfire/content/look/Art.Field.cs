/*
 * Paints the target marker and the effect sprites in code and keeps each one as a static Picture.
 * RegisterField hands Add a name, a pixel size and a painter; until it has run, the properties
 * hold null despite their non-null types. The painters work in fixed pixel coordinates, so a size
 * changed in RegisterField must be changed in its painter too. Smoke and flash take their scatter
 * from Hash with fixed inputs, so they come out the same on every run.
 */
namespace Pairfire.Content.Look;

/// <summary>The marker over the target and the sprites of the effects every feature sets off.</summary>
public static partial class Art
{
    /// <summary>The marker over the current target.</summary>
    public static Picture TargetMarker { get; private set; } = null!;

    // Particle and effect sprites: white or light so a particle's colour tints them.
    public static Picture Spark { get; private set; } = null!;
    public static Picture SoftGlow { get; private set; } = null!;
    public static Picture Smoke { get; private set; } = null!;
    public static Picture Flash { get; private set; } = null!;
    public static Picture Shockwave { get; private set; } = null!;
    public static Picture Shard { get; private set; } = null!;
    public static Picture Sparkle { get; private set; } = null!;
    public static Picture Bubble { get; private set; } = null!;
    public static Picture Ember { get; private set; } = null!;

    private static void RegisterField()
    {
        TargetMarker = Add("marker.target", 96, 96, DrawTargetMarker);
        Spark = Add("fx.spark", 16, 48, DrawSpark);
        SoftGlow = Add("fx.glow", 64, 64, c => c.FillAll(new RadialGradient(32, 32, 32, new Gradient((0f, Color.White), (0.25f, Color.White.WithAlpha(0.55f)), (1f, Color.White.WithAlpha(0f))))));
        Smoke = Add("fx.smoke", 64, 64, DrawSmoke);
        Flash = Add("fx.flash", 128, 128, DrawFlash);
        Shockwave = Add("fx.shockwave", 128, 128, DrawShockwave);
        Shard = Add("fx.shard", 24, 24, c => { c.FillPolygon(new LinearGradient(4, 4, 20, 20, Color.White, Color.Hex(0xB0C4DE)), new Vector2(12, 1), new Vector2(22, 9), new Vector2(15, 23), new Vector2(3, 14)); });
        Sparkle = Add("fx.sparkle", 48, 48, DrawSparkle);
        Bubble = Add("fx.bubble", 32, 32, c => { c.FillCircle(16, 16, 13, Color.White.WithAlpha(0.12f)); c.StrokeCircle(16, 16, 13, 2, Color.White.WithAlpha(0.8f)); Sheen(c, 12, 11, 5, 3, 0.9f); c.FillCircle(11, 10, 2.5f, Color.White); });
        // The halo reaches 4 x 2.6 = 10.4 pixels from the centre, inside the 12 that the picture
        // allows.
        Ember = Add("fx.ember", 24, 24, c => Orb(c, 12, 12, 4, Color.White, 2.6f));
    }

    private static void DrawTargetMarker(VectorCanvas c)
    {
        Color col = Palette.Cyan;
        // Four corner brackets and a small downward pointer.
        for (int i = 0; i < 4; i++)
        {
            // Translate and Rotate add to the current transform, so without Save and Restore the
            // turns would pile up to 0, 90, 270 and 540 degrees instead of 0, 90, 180 and 270.
            c.Save();
            c.Translate(48, 48);
            c.Rotate(90 * i);
            Shape bracket = c.NewShape().Polyline(new Vector2(-38, -22), new Vector2(-38, -38), new Vector2(-22, -38));
            c.GlowStroke(bracket, 5, col, 6);
            c.Stroke(bracket, 4, Palette.Lighten(col, 0.4f));
            c.Restore();
        }
        c.StrokeCircle(48, 48, 12, 2, col.WithAlpha(0.8f));
        c.FillCircle(48, 48, 3, Color.White);
    }

    private static void DrawSpark(VectorCanvas c)
    {
        // The head lies at the top: the streak is widest at y 12, then thins and fades towards 47.
        Shape streak = c.NewShape().Polygon(new Vector2(8, 1), new Vector2(12, 12), new Vector2(8, 47), new Vector2(4, 12));
        c.Glow(streak, Color.White.WithAlpha(0.7f), 3);
        c.Fill(streak, new LinearGradient(0, 0, 0, 48, Color.White, Color.White.WithAlpha(0.1f)));
    }

    private static void DrawSmoke(VectorCanvas c)
    {
        for (int i = 0; i < 6; i++)
        {
            // Hash stays below 1, so a puff's centre lies less than 14 from the middle and its
            // radius is less than 17: together under 31, inside the 32 to the edge.
            Vector2 p = Polar(32, 32, 9 + Hash(i, 51) * 5, i * 60 + Hash(i, 52) * 30);
            float r = 11 + Hash(i, 53) * 6;
            c.FillCircle(p.X, p.Y, r, new RadialGradient(p.X, p.Y, r, Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0f)));
        }
        c.FillCircle(32, 32, 18, new RadialGradient(32, 32, 18, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0f)));
    }

    private static void DrawFlash(VectorCanvas c)
    {
        c.FillAll(new RadialGradient(64, 64, 64, new Gradient((0f, Color.White), (0.15f, Color.Hex(0xFFF2C2)), (0.4f, Color.Hex(0xFF9F1C).WithAlpha(0.6f)), (1f, Color.Hex(0xFF3B1C).WithAlpha(0f)))));
        for (int i = 0; i < 10; i++)
        {
            // Rays stand 36 degrees apart with under 20 of jitter, so they keep their order, and
            // the longest stays below 62 of the 64 available.
            float a = i * 36 + Hash(i, 61) * 20, len = 40 + Hash(i, 62) * 22;
            c.Fill(c.NewShape().Polygon(Polar(64, 64, 8, a - 12), Polar(64, 64, len, a), Polar(64, 64, 8, a + 12)), Color.White.WithAlpha(0.6f), mode: BlendMode.Add);
        }
    }

    private static void DrawShockwave(VectorCanvas c)
    {
        // Even-odd filling leaves only the band between radii 44 and 60. The gradient counts in
        // fractions of 60, so the ring peaks at 0.9, radius 54, and fades to nothing at its outer
        // rim.
        c.Fill(c.NewShape().Circle(64, 64, 60).Circle(64, 64, 44), new RadialGradient(64, 64, 60, new Gradient((0.7f, Color.White.WithAlpha(0f)), (0.9f, Color.White.WithAlpha(0.9f)), (1f, Color.White.WithAlpha(0f)))), FillRule.EvenOdd);
    }

    private static void DrawSparkle(VectorCanvas c)
    {
        Shape star = c.NewShape().Star(24, 24, 4, 22, 4.5f);
        c.Glow(star, Color.White.WithAlpha(0.8f), 4);
        c.Fill(star, Color.White);
        c.FillCircle(24, 24, 6, new RadialGradient(24, 24, 6, Color.White, Color.White.WithAlpha(0.5f)));
    }
}
