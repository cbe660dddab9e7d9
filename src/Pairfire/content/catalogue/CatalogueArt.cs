/*
 * Draws the square icon that stands for an assignment's goal. AssignmentIcon picks a main colour
 * from the goal, lays down the badge and a glow, then paints the goal's symbol on top, so later
 * calls cover earlier ones. AssignmentPool asks for an icon for each record it makes, and records
 * with the same goal ask under the same cache name. Coordinates are in canvas units with y growing
 * downwards.
 */
using Pairfire.Content.Look;

namespace Pairfire.Content.Catalogue;

/// <summary>
/// The assignment icons, drawn in the look of the item icons (a dark rounded badge rimmed in the
/// goal's colour); every item's own picture is the look's. Every picture is made once
/// and shared, so the desktop turns each into one texture.
/// </summary>
public static class CatalogueArt
{
    private static readonly PictureCache cache = new();

    private static Color C(uint rgb, float alpha = 1f) => Color.Hex(rgb, alpha);

    /// <summary>
    /// Here k is the share of brightness kept, so a smaller k is darker: 0.4 leaves 40% of each
    /// channel. Alpha stays as it was.
    /// </summary>
    private static Color Darker(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    /// <summary>
    /// Here k is the share of white mixed in, so a larger k is lighter, the opposite sense to
    /// Darker.
    /// </summary>
    private static Color Lighter(Color c, float k) => Color.Lerp(c, Color.White, k);

    private static readonly Color Ink = Palette.Abyss;
    private static readonly Color Panel = Palette.PanelFill;
    private static readonly Color PanelLight = Palette.Mix(Palette.Navy, Palette.Indigo, 0.6f);

    // ------------------------------------------------------------------ drawing helpers

    private static Paint Vertical(float yTop, float yBottom, Color top, Color bottom) => new LinearGradient(0, yTop, 0, yBottom, top, bottom);

    private static void Polygon(VectorCanvas c, Vector2[] points, Paint paint) => c.Fill(c.NewPath().Polygon(points), paint);

    private static void Outline(VectorCanvas c, Vector2[] points, float width, Color colour) => c.Stroke(c.NewPath().Polygon(points), width, colour);

    private static void RoundRect(VectorCanvas c, float x0, float y0, float x1, float y1, float radius, Paint paint) =>
        c.FillRoundRect(x0, y0, x1 - x0, y1 - y0, radius, paint);

    /// <summary>The dark rounded badge behind item and assignment icons, rimmed in the item's colour.</summary>
    private static void Badge(VectorCanvas c, Color rim)
    {
        float w = c.width, h = c.height;
        // The rim is a full rounded rectangle; the panel drawn next, 3 units further in, hides all
        // but its edge. The panel's radius is smaller by the same 3 (22 to 19), which keeps the
        // rim even round the corners.
        RoundRect(c, 4, 4, w - 4, h - 4, 22, rim.WithAlpha(0.85f));
        RoundRect(c, 7, 7, w - 7, h - 7, 19, Vertical(7, h - 7, PanelLight, Ink));
        c.SoftLight(w * 0.5f, h * 0.55f, w * 0.45f, rim.WithAlpha(0.22f), 1.5f);
    }

    // ------------------------------------------------------------------ assignments

    /// <summary>The icon of an assignment, by what it mainly asks for.</summary>
    public static Picture AssignmentIcon(AssignmentPool.Goal goal) => cache.Get($"assignment {goal}", 128, 128, c =>
    {
        // Loadout has no case here or in the symbol switch below, so a goal added to the enum
        // would get its blue and its cog until both switches name it.
        Color main = goal switch
        {
            AssignmentPool.Goal.Score => C(0xFFD166),
            AssignmentPool.Goal.Kills => C(0xFF6B6B),
            AssignmentPool.Goal.Survive => C(0x6EE7B7),
            _ => C(0x7FB2FF),
        };
        Badge(c, main);
        const float cx = 64, cy = 66;
        c.SoftLight(cx, cy, 44, main.WithAlpha(0.35f));
        switch (goal)
        {
            case AssignmentPool.Goal.Score:
                var star = new Vector2[10];
                for (int i = 0; i < 10; i++)
                {
                    // Ten points 36 degrees apart, starting straight up: point 0 is at (64, 28),
                    // where the gradient below begins. Even points are tips, odd ones the notches
                    // between.
                    float a = -MathF.PI / 2 + MathF.PI * i / 5f;
                    float rad = i % 2 == 0 ? 38 : 16;
                    star[i] = new Vector2(cx + MathF.Cos(a) * rad, cy + MathF.Sin(a) * rad);
                }
                // Stroked before the fill, which then covers whatever part of the line lies inside
                // the shape.
                Outline(c, star, 4, Darker(main, 0.4f));
                Polygon(c, star, Vertical(28, 104, Lighter(main, 0.5f), Darker(main, 0.8f)));
                break;
            case AssignmentPool.Goal.Kills:
                c.StrokeCircle(cx, cy, 30, 6, main);
                c.StrokeCircle(cx, cy, 12, 4, Lighter(main, 0.3f));
                c.Line(cx, cy - 44, cx, cy - 22, 5, main);
                c.Line(cx, cy + 22, cx, cy + 44, 5, main);
                c.Line(cx - 44, cy, cx - 22, cy, 5, main);
                c.Line(cx + 22, cy, cx + 44, cy, 5, main);
                c.FillCircle(cx, cy, 4, Color.White);
                break;
            case AssignmentPool.Goal.Survive:
                var shield = new[] { new Vector2(cx, cy - 40), new Vector2(cx + 32, cy - 28), new Vector2(cx + 28, cy + 8), new Vector2(cx, cy + 40), new Vector2(cx - 28, cy + 8), new Vector2(cx - 32, cy - 28) };
                Outline(c, shield, 4, Darker(main, 0.4f));
                Polygon(c, shield, Vertical(26, 106, Lighter(main, 0.4f), Darker(main, 0.7f)));
                c.Line(cx - 12, cy - 2, cx + 12, cy - 2, 6, Color.White);
                c.Line(cx, cy - 14, cx, cy + 10, 6, Color.White);
                break;
            default:
                for (int i = 0; i < 8; i++)
                {
                    float a = MathF.PI * i / 4f;
                    // Eight teeth run from radius 20 to 38; the disc of radius 28 drawn after them
                    // hides their inner ends and leaves 10 units showing.
                    c.Line(cx + MathF.Cos(a) * 20, cy + MathF.Sin(a) * 20, cx + MathF.Cos(a) * 38, cy + MathF.Sin(a) * 38, 11, main);
                }
                c.FillCircle(cx, cy, 28, main);
                c.FillCircle(cx, cy, 12, Panel);
                break;
        }
    });
}
