/*
 * Draws the pictures for things that fall down the field: the obstacle itself, the column that
 * warns of it and the sign on that column. All three take their main colour from HazardColour, so
 * a kind looks related in each. Each picture is requested through Cached under a name that
 * includes the kind, which keeps the kinds apart.
 */
using Pairfire.Content.Look;

namespace Pairfire.Content;

public static partial class GameArt
{
    /// <summary>The three obstacle kinds, and the colours their warnings and bursts share.</summary>
    public enum Hazard
    {
        Damage,
        Heal,
        Loot,
    }

    /// <summary>
    /// Loot is the fallback here and in the pictures below, so a kind added to the enum without its
    /// own cases would look like loot.
    /// </summary>
    public static uint HazardColour(Hazard h) => h switch
    {
        Hazard.Damage => 0xFF3B5C,
        Hazard.Heal => 0x4CFF8A,
        _ => 0xFFCF4A,
    };

    /// <summary>A falling obstacle, glow included (contact removes the whole picture at once).</summary>
    public static Picture Obstacle(Hazard h) => Cached($"game.obstacle.{h}", 112, 112, c =>
    {
        Color col = Color.Hex(HazardColour(h));
        SoftGlow(c, 56, 56, 54, col.WithAlpha(0.45f), 1.4f);
        switch (h)
        {
            case Hazard.Damage:
                for (int i = 0; i < 8; i++)
                {
                    // Eight spikes, 45 degrees apart. Their base corners lie at radius 24, under
                    // the ball of radius 28 that is drawn afterwards, so only the points show; the
                    // ball must stay after the loop.
                    float a = i * MathF.PI / 4f;
                    c.FillPolygon(Palette.Lighten(col, 0.2f),
                        new Vector2(56 + MathF.Cos(a - 0.25f) * 24, 56 + MathF.Sin(a - 0.25f) * 24),
                        new Vector2(56 + MathF.Cos(a) * 46, 56 + MathF.Sin(a) * 46),
                        new Vector2(56 + MathF.Cos(a + 0.25f) * 24, 56 + MathF.Sin(a + 0.25f) * 24));
                }
                c.FillCircle(56, 56, 28, Ball(56, 56, 28, Palette.Mix(col, Palette.Plum, 0.5f)));
                c.StrokeCircle(56, 56, 28, 3, col);
                GlyphAt(c, Glyphs.Exclamation, 56, 56, 38, 0.16f, Palette.Gold);
                break;
            case Hazard.Heal:
                // The corner radius of 22 is half the height of 44, which rounds the ends fully
                // into a capsule.
                c.FillRoundRect(22, 34, 68, 44, 22, new LinearGradient(0, 34, 0, 78, Palette.Lighten(col, 0.35f), Palette.Mix(col, Palette.DeepTeal, 0.6f)));
                c.StrokeRoundRect(22, 34, 68, 44, 22, 3, Palette.Lighten(col, 0.4f));
                GlyphAt(c, s => Glyphs.Plus(0.3f, s), 56, 56, 40, 0.16f, Color.White);
                break;
            default:
                Shape box = c.NewPath().RoundRect(24, 28, 64, 56, 10);
                c.Fill(box, new LinearGradient(0, 28, 0, 84, Palette.Lighten(col, 0.3f), Palette.Mix(col, Palette.Plum, 0.55f)));
                c.Stroke(box, 3, Palette.Lighten(col, 0.5f));
                // The band spans the box's full width, and the clasp drawn next is centred on it
                // at x = 56.
                c.FillRoundRect(24, 46, 64, 8, 2, Palette.Mix(col, Palette.Abyss, 0.5f));
                c.FillRoundRect(50, 40, 12, 20, 4, Palette.Lighten(col, 0.6f));
                SoftGlow(c, 56, 30, 30, 10, Color.White.WithAlpha(0.6f), 1.5f);
                break;
        }
    });

    /// <summary>The warning column that shows where an obstacle is about to fall.</summary>
    public static Picture WarningColumn(Hazard h) => Cached($"game.warning.{h}", 64, 512, c =>
    {
        Color col = Color.Hex(HazardColour(h));
        // Clear at both sides and strongest in the middle, so the column has no hard edges.
        c.FillRoundRect(8, 0, 48, 512, 0, new LinearGradient(8, 0, 56, 0, new Gradient((0f, col.WithAlpha(0f)), (0.5f, col.WithAlpha(0.35f)), (1f, col.WithAlpha(0f)))), BlendMode.Add);
        // Chevrons pointing down, from y = 8 to y = 488; the last one's tip reaches 502, still
        // inside the height of 512.
        for (int y = 8; y < 512; y += 48)
            c.Stroke(c.NewPath().Polyline(new Vector2(18, y), new Vector2(32, y + 14), new Vector2(46, y)), 4, col.WithAlpha(0.55f));
    });

    /// <summary>The sign at the top of a warning column.</summary>
    public static Picture WarningSign(Hazard h) => Cached($"game.warning.sign.{h}", 96, 96, c =>
    {
        Color col = Color.Hex(HazardColour(h));
        Shape tri = c.NewPath().RoundedPolygon(new[] { new Vector2(48, 10), new Vector2(88, 82), new Vector2(8, 82) }, 10);
        c.Glow(tri, col.WithAlpha(0.7f), 8);
        c.Fill(tri, new LinearGradient(0, 10, 0, 82, Palette.Mix(col, Palette.Navy, 0.3f), Palette.Mix(col, Palette.Abyss, 0.7f)));
        c.Stroke(tri, 4, col);
        Func<float, Shape> glyph = h switch
        {
            Hazard.Damage => Glyphs.Exclamation,
            Hazard.Heal => s => Glyphs.Plus(0.26f, s),
            _ => s => Glyphs.Check(s),
        };
        // Centred at y = 58 rather than 48 because that is the triangle's centroid, (10 + 82 + 82)
        // / 3, where there is room for the glyph.
        GlyphAt(c, glyph, 48, 58, 40, 0.15f, Color.White);
    });
}
