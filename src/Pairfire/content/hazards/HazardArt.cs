/*
 * Draws the pictures for falling hazards: three obstacles, three warning signs and a tall warning
 * column per hazard kind. The static constructor runs RegisterHazards, which hands a drawing
 * method to the shelf for each obstacle and sign and keeps the resulting picture in a property.
 * Columns take another path: WarningColumn asks the cache for one by name and takes its colour
 * from HazardColour. The drawing methods paint back to front in canvas pixels with y growing
 * downwards, so the order of their calls decides what covers what.
 */
using Pairfire.Content.Look;
using static Pairfire.Content.Look.Art;

namespace Pairfire.Content.Hazards;

/// <summary>The obstacles, the warnings shown before they fall and the columns that show where, each in its colour.</summary>
public static class HazardArt
{
    /// <summary>
    /// Holds the warning columns, which are asked for by name through Get instead of being
    /// registered on the shelf.
    /// </summary>
    private static readonly PictureCache cache = new();
    private static readonly PictureShelf shelf = new();

    /// <summary>
    /// Field initialisers run before this body, so the shelf already exists when RegisterHazards
    /// adds to it.
    /// </summary>
    static HazardArt() => RegisterHazards();

    /// <summary>Every picture here, in the order it is added.</summary>
    public static IReadOnlyList<Picture> All => shelf.All;

    private static Picture Add(string name, int w, int h, Action<VectorCanvas> draw, int sliceBorder = 0, bool opaque = false) =>
        shelf.Add(name, w, h, draw, sliceBorder, opaque);

    /// <summary>
    /// The null! only quiets the compiler; the real value comes from RegisterHazards, so a new
    /// picture property needs an assignment there too.
    /// </summary>
    public static Picture DamageObstacle { get; private set; } = null!;
    public static Picture HealObstacle { get; private set; } = null!;
    public static Picture LootObstacle { get; private set; } = null!;

    /// <summary>Warnings shown at the top of the field before an obstacle falls, in its colour.</summary>
    public static Picture DamageWarning { get; private set; } = null!;
    public static Picture HealWarning { get; private set; } = null!;
    public static Picture LootWarning { get; private set; } = null!;

    private static void RegisterHazards()
    {
        DamageObstacle = Add("obstacle.damage", 128, 128, DrawDamageObstacle);
        HealObstacle = Add("obstacle.heal", 128, 128, DrawHealObstacle);
        LootObstacle = Add("obstacle.loot", 128, 128, DrawLootObstacle);
        // The last argument picks the sign in DrawWarning. It is a plain literal that happens to
        // match the order of Hazard, so reordering the enum does not change it.
        DamageWarning = Add("warning.damage", 96, 96, c => DrawWarning(c, Palette.Danger, 0));
        HealWarning = Add("warning.heal", 96, 96, c => DrawWarning(c, Palette.Heal, 1));
        LootWarning = Add("warning.loot", 96, 96, c => DrawWarning(c, Palette.Loot, 2));
    }

    /// <summary>The three obstacle kinds, and the colours of their warning columns.</summary>
    public enum Hazard
    {
        /// <summary>
        /// These names are also formatted into the column's picture name and the templates' object
        /// names, so renaming one changes those strings.
        /// </summary>
        Damage,
        Heal,
        Loot,
    }

    /// <summary>
    /// Gives a packed red, green, blue value without alpha. The signs take their colours from
    /// Palette instead, so a change here recolours only the column. The last arm serves Loot and
    /// any undefined value.
    /// </summary>
    public static uint HazardColour(Hazard h) => h switch
    {
        Hazard.Damage => 0xFF3B5C,
        Hazard.Heal => 0x4CFF8A,
        _ => 0xFFCF4A,
    };

    /// <summary>The warning column that shows where an obstacle is about to fall.</summary>
    public static Picture WarningColumn(Hazard h) => cache.Get($"game.warning.{h}", 64, 512, c =>
    {
        // The picture name includes h because the drawing depends on it; without it the three
        // columns would share one name.
        Color col = Color.Hex(HazardColour(h));
        // The gradient runs sideways, clear at x = 8 and 56 and strongest at x = 32, so the beam
        // has no hard side edges.
        c.FillRoundRect(8, 0, 48, 512, 0, new LinearGradient(8, 0, 56, 0, new Gradient((0f, col.WithAlpha(0f)), (0.5f, col.WithAlpha(0.35f)), (1f, col.WithAlpha(0f)))), BlendMode.Add);
        // Chevrons pointing down the column: y runs 8, 56 and so on to 488, which makes 11, and
        // the last tip at 502 still fits within the 512 height.
        for (int y = 8; y < 512; y += 48)
            c.Stroke(c.NewPath().Polyline(new Vector2(18, y), new Vector2(32, y + 14), new Vector2(46, y)), 4, col.WithAlpha(0.55f));
    });

    private static void DrawDamageObstacle(VectorCanvas c)
    {
        // A spiked mine: a dark core ringed with red spikes and warning lights.
        Shape spikes = c.NewShape().Star(64, 64, 12, 58, 36, -90);
        // The glow goes down first so that the fill and outline stay crisp on top of it.
        c.Glow(spikes, Palette.Danger.WithAlpha(0.7f), 10);
        c.Fill(spikes, new RadialGradient(64, 64, 58, new Gradient((0f, Color.Hex(0x3A0A14)), (0.6f, Color.Hex(0xB0243E)), (1f, Color.Hex(0xFF8FA6)))));
        c.Stroke(spikes, 2, Color.Hex(0xFF8FA6));
        // Radius 32 stays inside the star's inner radius of 36, leaving a 4-pixel band of the
        // spike fill visible around the core.
        Shape core = c.NewShape().Circle(64, 64, 32);
        CellBody(c, core, 64, 64, 32, Color.Hex(0x3A1020), Palette.Danger, glow: 0);
        // Lights sit at 30, 90, 150, 210, 270 and 330 degrees. Their outer reach, 21 + 3.2, keeps
        // them inside the core.
        for (int i = 0; i < 6; i++)
        {
            Vector2 p = Polar(64, 64, 21, i * 60 + 30);
            Orb(c, p.X, p.Y, 3.2f, Palette.Danger, 2);
        }
        c.Save();
        c.Translate(64, 64);
        // Glyphs are drawn in units of their own size, so after this scale a width of 0.2 comes
        // out as 6 pixels.
        c.Scale(30);
        c.Stroke(Glyphs.Exclamation(c.scale), 0.2f, Color.Hex(0xFFD0D8));
        c.Restore();
    }

    private static void DrawHealObstacle(VectorCanvas c)
    {
        // A healing capsule: a glassy pill with a bright cross.
        c.Save();
        // With the origin at the centre, the tilted pill can be described as if upright. Its
        // corner radius, 28, is half its width, which makes both ends full half circles.
        c.Translate(64, 64);
        c.Rotate(-30);
        Shape pill = c.NewShape().RoundRect(-28, -50, 56, 100, 28);
        c.Glow(pill, Palette.Heal.WithAlpha(0.7f), 10);
        c.Fill(pill, new LinearGradient(-28, 0, 28, 0, new Gradient((0f, Color.Hex(0x0E6B45)), (0.4f, Color.Hex(0x4CFF8A)), (1f, Color.Hex(0x0B4A32)))));
        // Atop weights the paint by what is already drawn, so this rectangle can overshoot the
        // pill's upper half by 2 pixels without filling empty canvas. It has to follow the pill's
        // fill and precede the outline, which it would otherwise cover.
        c.Fill(c.NewShape().Rect(-30, -52, 60, 52), new LinearGradient(-28, 0, 28, 0, new Gradient((0f, Color.Hex(0x8AA0B8)), (0.4f, Color.White), (1f, Color.Hex(0x5A6A80)))), mode: BlendMode.Atop);
        c.Stroke(pill, 2.5f, Color.Hex(0xC8FFE0));
        c.Line(-27, 0, 27, 0, 2, Color.Hex(0x0B4A32).WithAlpha(0.7f));
        Sheen(c, -12, -30, 8, 16, 0.6f);
        c.Restore();
        // Built after Restore, so the cross stands upright on the tilted capsule. Both bars centre
        // on (64, 64): 56 + 16 / 2 and 38 + 52 / 2.
        Shape cross = c.NewShape().RoundRect(56, 38, 16, 52, 4).RoundRect(38, 56, 52, 16, 4);
        c.Glow(cross, Palette.Heal, 7);
        c.Fill(cross, Color.White);
        c.Stroke(cross, 2, Color.Hex(0x0E6B45));
    }

    private static void DrawLootObstacle(VectorCanvas c)
    {
        c.GlowCircle(64, 64, 40, Palette.Loot.WithAlpha(0.6f), 18);
        DrawCrate(c, 64, 66, 40, Palette.Loot, Color.Hex(0x5A3A0A));
        // Rays of light.
        for (int i = 0; i < 8; i++)
        {
            // The half step of 22.5 degrees keeps rays off the horizontal and vertical axes. Each
            // is 8 degrees wide at radius 44 and ends at 62, just inside the canvas edge at 64.
            float a = i * 45 + 22.5f;
            c.Fill(c.NewShape().Polygon(Polar(64, 64, 44, a - 4), Polar(64, 64, 62, a), Polar(64, 64, 44, a + 4)), Palette.Loot.WithAlpha(0.55f), mode: BlendMode.Add);
        }
    }

    /// <summary>A glowing crate seen slightly from above: lid, body, straps and a bright lock.</summary>
    private static void DrawCrate(VectorCanvas c, float cx, float cy, float half, Color glow, Color wood)
    {
        // For the loot obstacle (cy 66, half 40) top is 34, the body spans 52 to 106 and the lid
        // 34 to 58. The lid is drawn later and hides the body's top 6 pixels.
        float w = half * 2, top = cy - half * 0.8f;
        Shape body = c.NewShape().RoundRect(cx - half, top + half * 0.45f, w, half * 1.35f, 8);
        c.Fill(body, new LinearGradient(0, top, 0, cy + half, Palette.Lighten(wood, 0.35f), Palette.Darken(wood, 0.4f)));
        c.Stroke(body, 2.5f, Palette.Lighten(glow, 0.3f));
        Shape lid = c.NewShape().RoundRect(cx - half - 4, top, w + 8, half * 0.6f, 8);
        c.Fill(lid, new LinearGradient(0, top, 0, top + half * 0.6f, Palette.Lighten(glow, 0.4f), Palette.Darken(glow, 0.35f)));
        c.Stroke(lid, 2.5f, Palette.Lighten(glow, 0.6f));
        foreach (float sx in new[] { cx - half * 0.55f, cx + half * 0.55f })
            c.FillRect(sx - 5, top + half * 0.6f, 10, half * 1.2f, Palette.Darken(glow, 0.2f));
        // Seam glow between lid and body.
        c.Line(cx - half + 4, top + half * 0.62f, cx + half - 4, top + half * 0.62f, 3, Color.White.WithAlpha(0.8f), LineCap.Round, BlendMode.Add);
        // The lock straddles the seam. Its size is fixed in pixels, as are the strap and line
        // widths, so a different half resizes the crate but not these.
        Shape plate = c.NewShape().RoundRect(cx - 10, top + half * 0.35f, 20, 22, 5);
        c.Fill(plate, new LinearGradient(0, top, 0, top + half, Color.White, glow));
        c.Stroke(plate, 1.6f, Palette.Darken(glow, 0.5f));
        c.FillCircle(cx, top + half * 0.35f + 10, 3, Palette.Darken(glow, 0.7f));
    }

    private static void DrawWarning(VectorCanvas c, Color col, int kind)
    {
        // A rounded triangle pointing down at where the obstacle will fall, with its sign inside.
        Shape tri = c.NewShape().RoundedPolygon(new[] { new Vector2(10, 14), new Vector2(86, 14), new Vector2(48, 86) }, 10);
        c.Glow(tri, col.WithAlpha(0.8f), 9);
        c.Fill(tri, new LinearGradient(0, 14, 0, 86, Palette.Mix(Palette.Abyss, col, 0.45f), Palette.Abyss));
        c.Stroke(tri, 4, col);
        c.Save();
        // (48, 38) is the triangle's centroid, (14 + 14 + 86) / 3 down, so the sign sits in the
        // wide part instead of at mid-height.
        c.Translate(48, 38);
        c.Scale(30);
        switch (kind)
        {
            case 0:
                c.Stroke(Glyphs.Exclamation(c.scale), 0.18f, Palette.Lighten(col, 0.5f));
                break;
            case 1:
                c.Stroke(Glyphs.Plus(0.3f, c.scale), 0.2f, Palette.Lighten(col, 0.5f));
                break;
            // Takes kind 2 and any other number. The star is filled, not stroked, and reaches 0.42
            // * 30 = 12.6 pixels from the centre.
            default:
                c.Fill(c.NewShape().Star(0, 0, 4, 0.42f, 0.14f), Palette.Lighten(col, 0.5f));
                break;
        }
        c.Restore();
    }
}
