/*
 * Draws seven small vector pictures that mark status effects on an enemy and keeps them on one
 * shelf. The static constructor registers them all in one go, each under an "fx." name with a
 * fixed size and its own drawing method, and stores the result in a property. The drawing methods
 * share no state with one another: each works only on the canvas it is handed. Irregular shapes
 * get their variation from Hash with fixed seeds rather than from a random generator.
 */
using Pairfire.Content.Look;
using Pairfire.Content.Weapons;
using static Pairfire.Content.Look.Art;

namespace Pairfire.Content.Enemies;

/// <summary>The marks of an enemy's statuses on its body: flames, frost, drips and circling stars.</summary>
public static class StatusArt
{
    /// <summary>
    /// Must stay a field initialiser: those run before the static constructor's body, which already
    /// adds to the shelf.
    /// </summary>
    private static readonly PictureShelf shelf = new();

    /// <summary>
    /// Runs before the first use of the class from outside, so a reader of the properties finds
    /// them filled in although they start as null.
    /// </summary>
    static StatusArt() => RegisterStatuses();

    /// <summary>Every picture here, in the order it is added.</summary>
    public static IReadOnlyList<Picture> All => shelf.All;

    private static Picture Add(string name, int w, int h, Action<VectorCanvas> draw, int sliceBorder = 0, bool opaque = false) =>
        shelf.Add(name, w, h, draw, sliceBorder, opaque);

    /// <summary>Flames riding on something that burns; frost on something frozen; drips on something poisoned.</summary>
    public static Picture Burn { get; private set; } = null!;
    public static Picture Frost { get; private set; } = null!;
    public static Picture Poison { get; private set; } = null!;

    /// <summary>Stars circling a stunned enemy.</summary>
    public static Picture Stun { get; private set; } = null!;

    /// <summary>One of the stars that circle a stunned enemy's head.</summary>
    public static Picture StunStar { get; private set; } = null!;

    /// <summary>A crown of flames licking up round the top of a burning body.</summary>
    public static Picture BurnCrown { get; private set; } = null!;

    /// <summary>A faceted shell of ice over a crystallised body.</summary>
    public static Picture FrostShell { get; private set; } = null!;

    /// <summary>
    /// The order of these calls is the order of All. A new picture property needs its assignment
    /// here, or it stays null despite its non-null type.
    /// </summary>
    private static void RegisterStatuses()
    {
        Burn = Add("fx.burn", 64, 64, DrawBurn);
        Frost = Add("fx.frost", 96, 96, DrawFrost);
        Poison = Add("fx.poison", 64, 64, DrawPoison);
        Stun = Add("fx.stun", 96, 48, DrawStun);
        StunStar = Add("fx.stun.star", 32, 32, DrawStunStar);
        BurnCrown = Add("fx.burn.crown", 128, 128, DrawBurnCrown);
        FrostShell = Add("fx.frost.shell", 128, 128, DrawFrostShell);
    }

    private static void DrawBurn(VectorCanvas c)
    {
        for (int i = 0; i < 5; i++)
        {
            // The height comes from the hash: a value of 0.5 gives h = 38, so that flame runs from
            // its foot at y = 60 up to y = 22.
            float x = 12 + i * 10, h = 26 + Hash(i, 71) * 24;
            var f = c.NewShape();
            f.MoveTo(x - 7, 60).QuadTo(new Vector2(x - 6, 60 - h * 0.5f), new Vector2(x + (Hash(i, 72) - 0.5f) * 8, 60 - h)).QuadTo(new Vector2(x + 7, 60 - h * 0.4f), new Vector2(x + 7, 60)).Close();
            // The gradient ends at this flame's own tip, so short and tall flames alike fade out
            // completely there. Neighbours stand 10 apart but are 14 wide, and additive blending
            // makes the overlaps brighter.
            c.Fill(f, new LinearGradient(0, 60, 0, 60 - h, new Gradient((0f, Color.Hex(0xFFF4B0)), (0.4f, Color.Hex(0xFF8A1C)), (1f, Color.Hex(0xC41E0A).WithAlpha(0f)))), mode: BlendMode.Add);
        }
    }

    private static void DrawFrost(VectorCanvas c)
    {
        // Taken from the crystal shot, so the frost follows if that shot's colour changes.
        Color ice = ShotArt.ShotColor(ShotKind.Crystal);
        for (int i = 0; i < 6; i++)
        {
            // Each arm is drawn pointing up from the origin, then moved to the centre and turned
            // by 60 degrees a step. Without the save and restore the moves would pile up from arm
            // to arm, and the star after the loop would land off centre.
            c.Save();
            c.Translate(48, 48);
            c.Rotate(i * 60);
            Shape arm = c.NewShape().Polyline(new Vector2(0, 0), new Vector2(0, -40));
            arm.Polyline(new Vector2(0, -22), new Vector2(-9, -31)).Polyline(new Vector2(0, -22), new Vector2(9, -31));
            c.GlowStroke(arm, 3, ice, 4, strength: 0.7f);
            c.Stroke(arm, 2.6f, Color.White);
            c.Restore();
        }
        c.Fill(c.NewShape().Star(48, 48, 6, 12, 6, -90), Color.White);
    }

    private static void DrawPoison(VectorCanvas c)
    {
        Color col = ShotArt.ShotColor(ShotKind.Venom);
        for (int i = 0; i < 7; i++)
        {
            // Each property has its own hash seed; sharing one between x and y would line the
            // drops up on a diagonal.
            float x = 8 + Hash(i, 81) * 48, y = 8 + Hash(i, 82) * 48, r = 3 + Hash(i, 83) * 6;
            c.FillCircle(x, y, r, col.WithAlpha(0.55f));
            c.StrokeCircle(x, y, r, 1.2f, Color.Hex(0xD4FF6A));
            // The highlight sits up and to the left and stays inside the drop: its far edge is
            // about 0.8 r from the centre.
            c.FillCircle(x - r * 0.35f, y - r * 0.35f, r * 0.3f, Color.White.WithAlpha(0.8f));
        }
    }

    private static void DrawStun(VectorCanvas c)
    {
        c.StrokeEllipse(48, 24, 40, 12, 1.5f, Palette.Gold.WithAlpha(0.5f));
        for (int i = 0; i < 4; i++)
        {
            // The radii 40 and 12 match the ellipse above, which keeps the stars on the line. The
            // 0.4 radian offset puts the first star near (85, 29); at zero it would sit at x = 88
            // and its radius of 8 would reach the picture's edge.
            Vector2 p = new(48 + MathF.Cos(i * MathF.PI / 2 + 0.4f) * 40, 24 + MathF.Sin(i * MathF.PI / 2 + 0.4f) * 12);
            Shape star = c.NewShape().Star(p.X, p.Y, 5, 8, 3.4f);
            c.Glow(star, Palette.Gold, 4);
            c.Fill(star, Color.Hex(0xFFF3B0));
        }
    }

    private static void DrawStunStar(VectorCanvas c)
    {
        Shape star = c.NewShape().Star(16, 16, 5, 13, 5.5f, -90);
        c.Glow(star, Palette.Gold, 4);
        c.Fill(star, new RadialGradient(16, 15, 13, Color.White, Color.Hex(0xFFD34D)));
        c.Stroke(star, 1.2f, Color.Hex(0xFFF3B0));
    }

    private static void DrawBurnCrown(VectorCanvas c)
    {
        // Tongues rise from the upper rim of a body of radius 40, tallest at the top; each fades
        // in from its root, so the crown has no hard edge where it meets the body.
        for (int i = 0; i < 11; i++)
        {
            // Eleven tongues 17 degrees apart, centred on straight up: before the jitter they run
            // from -175 to -5 degrees.
            float a = -90 + (i - 5) * 17 + (Hash(i, 91) - 0.5f) * 6;
            Vector2 root = Polar(64, 64, 36, a);
            // The first factor falls from 30 at the middle tongue to 14 at either end; the hash
            // then varies it.
            float h = (30 - MathF.Abs(i - 5) * 3.2f) * (0.75f + Hash(i, 92) * 0.45f);
            // Tips lean outwards in proportion to the root's distance from the middle, up to about
            // 6 units at the sides, so the crown fans out.
            Vector2 tip = root + new Vector2((Hash(i, 93) - 0.5f) * 10 + (root.X - 64) * 0.18f, -h);
            float w = 7 + Hash(i, 94) * 3;
            var f = c.NewShape();
            f.MoveTo(root.X - w, root.Y).QuadTo(new Vector2(root.X - w * 0.9f, root.Y - h * 0.55f), tip)
                .QuadTo(new Vector2(root.X + w * 0.9f, root.Y - h * 0.5f), new Vector2(root.X + w, root.Y)).Close();
            c.Fill(f, new LinearGradient(0, root.Y + 4, 0, tip.Y, new Gradient(
                (0f, Color.Hex(0xFF8A1C).WithAlpha(0f)), (0.2f, Color.Hex(0xFFF4B0)), (0.5f, Color.Hex(0xFF8A1C)), (1f, Color.Hex(0xC41E0A).WithAlpha(0f)))), mode: BlendMode.Add);
        }
    }

    private static void DrawFrostShell(VectorCanvas c)
    {
        Color ice = ShotArt.ShotColor(ShotKind.Crystal);
        Vector2[] rim = Ring(64, 64, 9, 50, -80);
        // Moves each corner along its own radius, a hash of 0.75 taking it from 50 to 52. This has
        // to come before the polygon and the facets, which both read the moved corners.
        for (int i = 0; i < rim.Length; i++) rim[i] += (rim[i] - new Vector2(64, 64)) * (Hash(i, 95) - 0.5f) * 0.16f;
        Shape shell = c.NewShape().Polygon(rim);
        // Nearly clear in the middle and whitest at the rim, so the body stays visible through the
        // ice.
        c.Fill(shell, new RadialGradient(64, 64, 52, new Gradient((0f, ice.WithAlpha(0.05f)), (0.7f, ice.WithAlpha(0.18f)), (1f, Color.White.WithAlpha(0.45f)))));
        // Facets: lines from the rim towards a few inner points.
        for (int i = 0; i < rim.Length; i++)
        {
            // The step of 40 degrees is 360 over the nine corners, and the extra 20 aims each line
            // halfway to the next corner. A different corner count needs both numbers changed.
            Vector2 inner = Polar(64, 64, 18 + Hash(i, 96) * 10, -80 + i * 40 + 20);
            c.Line(rim[i], inner, 1.2f, Color.White.WithAlpha(0.45f), mode: BlendMode.Add);
        }
        c.GlowStroke(shell, 2, ice, 5, strength: 0.8f);
        c.Stroke(shell, 2, Color.White.WithAlpha(0.85f));
        Sheen(c, 48, 40, 14, 8, 0.5f);
    }
}
