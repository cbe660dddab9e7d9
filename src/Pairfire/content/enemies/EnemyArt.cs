/*
 * Draws the enemies' pictures with vector shapes and registers them on one private shelf. The
 * first use of the class runs its static constructor, which registers each picture with a name, a
 * canvas size and a draw method, and keeps the result in a property for other code to read. The
 * draw methods paint back to front, so the order of calls inside them decides what covers what.
 * Their coordinates are mostly fixed canvas units with y growing downwards, so a canvas size and
 * its draw method must change together. Small helpers shared by several enemies draw cilia,
 * nuclei, eyes and guns.
 */
using Pairfire.Content.Look;
using static Pairfire.Content.Look.Art;

namespace Pairfire.Content.Enemies;

/// <summary>
/// Enemies. Those that turn to face the ship show their front on the lower side of the picture
/// (the Gennon's eye, the Serpacid's head, the Healing's and Nucleovni's guns point down).
/// </summary>
public static class EnemyArt
{
    /// <summary>
    /// Initialised before the static constructor's body runs, which it must be, because the
    /// registration there adds to it.
    /// </summary>
    private static readonly PictureShelf shelf = new();

    /// <summary>
    /// Registration belongs in the constructor body and not in a field initialiser: the "= null!"
    /// initialisers of the properties below all run first, and would otherwise wipe pictures
    /// already assigned. An exception thrown here would surface as a TypeInitializationException at
    /// every use of the class.
    /// </summary>
    static EnemyArt() => RegisterEnemies();

    /// <summary>Every picture here, in the order it is added.</summary>
    public static IReadOnlyList<Picture> All => shelf.All;

    /// <summary>
    /// The one way onto the shelf, so the order of calls is the order of All. No registration
    /// passes the last two options, so every enemy picture goes in with a border of 0 and not
    /// opaque.
    /// </summary>
    private static Picture Add(string name, int w, int h, Action<VectorCanvas> draw, int sliceBorder = 0, bool opaque = false) =>
        shelf.Add(name, w, h, draw, sliceBorder, opaque);

    /// <summary>
    /// As with the other pictures, null! only quiets the nullable check; the real value is set by
    /// RegisterEnemies before outside code can read it.
    /// </summary>
    public static Picture EnemyPlain { get; private set; } = null!;
    public static Picture Gennon { get; private set; } = null!;

    /// <summary>The Gennon's closed eye, laid over its body except while it attacks.</summary>
    public static Picture GennonClosedEye { get; private set; } = null!;

    /// <summary>The Gennon's open eye, shown while it attacks.</summary>
    public static Picture GennonOpenEye { get; private set; } = null!;

    /// <summary>The Gennon's third eye when open (closed it shows nothing).</summary>
    public static Picture GennonThirdEye { get; private set; } = null!;

    public static Picture Lateral { get; private set; } = null!;

    /// <summary>A small downward jet for the Lateral's propeller sets (turn it for the upper set).</summary>
    public static Picture LateralPropeller { get; private set; } = null!;

    public static Picture Healing { get; private set; } = null!;
    public static Picture HealingGun { get; private set; } = null!;
    public static Picture Nucleovni { get; private set; } = null!;
    public static Picture NucleovniGun { get; private set; } = null!;
    public static Picture Serpacid { get; private set; } = null!;

    /// <summary>The Serpacid with its jaws open (the bite).</summary>
    public static Picture SerpacidBite { get; private set; } = null!;

    public static Picture Virus { get; private set; } = null!;

    /// <summary>The virus's cap, removed just before it fires.</summary>
    public static Picture VirusTop { get; private set; } = null!;

    public static Picture Corona { get; private set; } = null!;

    /// <summary>The corona's crown, removed just before it fires.</summary>
    public static Picture CoronaTop { get; private set; } = null!;

    /// <summary>A shield bubble drawn larger than an enemy (160 px around a 128 px body).</summary>
    public static Picture Shield { get; private set; } = null!;

    private static void RegisterEnemies()
    {
        EnemyPlain = Add("enemy.plain", 128, 128, DrawPlain);
        Gennon = Add("enemy.gennon", 128, 128, DrawGennon);
        // Both eyes use the body's 128 by 128 canvas and are drawn around the body's socket at
        // (64, 78), so laid over the body at the same centre and scale they need no offset.
        GennonClosedEye = Add("enemy.gennon.closed", 128, 128, c => DrawGennonEye(c, false));
        GennonOpenEye = Add("enemy.gennon.eye", 128, 128, c => DrawGennonEye(c, true));
        // Unlike the other eyes, this one is centred on its own small canvas. To cover its socket
        // at (64, 40) it has to sit 24 pixels above the centre of the body picture.
        GennonThirdEye = Add("enemy.gennon.third", 48, 48, DrawThirdEye);
        Lateral = Add("enemy.lateral", 128, 128, DrawLateral);
        LateralPropeller = Add("enemy.lateral.propeller", 32, 48, c => DrawJet(c, Palette.Amber, Palette.Gold));
        Healing = Add("enemy.healing", 128, 128, DrawHealing);
        HealingGun = Add("enemy.healing.gun", 48, 64, c => DrawEnemyGun(c, Color.Hex(0x1F9E6A), Palette.Mint));
        Nucleovni = Add("enemy.nucleovni", 128, 128, DrawNucleovni);
        NucleovniGun = Add("enemy.nucleovni.gun", 48, 64, c => DrawEnemyGun(c, Color.Hex(0x5B2A9E), Color.Hex(0xC79BFF)));
        // Both poses share one canvas and one spine, so swapping the pictures for a bite moves
        // only the jaws and snout, not the body.
        Serpacid = Add("enemy.serpacid", 128, 160, c => DrawSerpacid(c, false));
        SerpacidBite = Add("enemy.serpacid.bite", 128, 160, c => DrawSerpacid(c, true));
        Virus = Add("enemy.virus", 128, 128, DrawVirus);
        // Has the virus's own canvas size, with the cap drawn where the head's top is, so it lines
        // up when both pictures share a centre. The corona and its crown work the same way.
        VirusTop = Add("enemy.virus.top", 128, 128, DrawVirusTop);
        Corona = Add("enemy.corona", 128, 128, DrawCorona);
        CoronaTop = Add("enemy.corona.top", 128, 128, DrawCoronaTop);
        // The larger canvas must be shown at 160 / 128 = 1.25 times the body's size to keep the
        // same pixel scale.
        Shield = Add("enemy.shield", 160, 160, DrawShield);
    }

    /// <summary>
    /// Draws n curved hairs from radius r0 out towards r1. Callers draw them before the body and
    /// start them just inside its edge, so that the body hides the roots: DrawPlain starts at 40
    /// under a body of radius 42.
    /// </summary>
    private static void Cilia(VectorCanvas c, float cx, float cy, float r0, float r1, int n, Color col, float width = 2.2f)
    {
        for (int i = 0; i < n; i++)
        {
            // Even spacing plus a small shift taken from the hair's index. With 20 hairs the step
            // is 18 degrees, and the shift is Hash times 8 degrees.
            float a = 360f * i / n + Hash(i, 7) * 8;
            float len = r1 - r0;
            // Subtracting 0.5 lets hairs lean either way. The second argument of Hash differs for
            // angle, bend and length, so the three do not vary in step.
            float bend = (Hash(i, 3) - 0.5f) * 16;
            // The middle point takes half the bend and the tip all of it, which curves the hair.
            // The tip is also pulled back by Hash times 30 percent of the length, so the hairs end
            // unevenly.
            Vector2 p0 = Polar(cx, cy, r0, a), p1 = Polar(cx, cy, r0 + len * 0.55f, a + bend * 0.5f), p2 = Polar(cx, cy, r1 - len * Hash(i, 5) * 0.3f, a + bend);
            c.Stroke(c.NewShape().MoveTo(p0).QuadTo(p1, p2).End(), width, col);
        }
    }

    /// <summary>
    /// The shading offset, the highlight and the spot scale with r, so one method serves the radii
    /// 13 to 16 used here. Only the outline width is fixed.
    /// </summary>
    private static void Nucleus(VectorCanvas c, float cx, float cy, float r, Color fill, Color rim)
    {
        Shape n = Blob(c, cx, cy, r, 3, 0.08f, 40);
        c.Fill(n, new RadialGradient(new Vector2(cx, cy), new Vector2(r, r), Gradient.Of(Palette.Lighten(fill, 0.2f), Palette.Darken(fill, 0.3f)), new Vector2(-r * 0.3f, -r * 0.3f)));
        c.Stroke(n, 1.6f, rim.WithAlpha(0.8f));
        c.FillCircle(cx + r * 0.25f, cy - r * 0.15f, r * 0.28f, rim.WithAlpha(0.55f));
    }

    private static void DrawPlain(VectorCanvas c)
    {
        Color main = Color.Hex(0xA82E7E), rim = Color.Hex(0xFF6FC8);
        Cilia(c, 64, 64, 40, 56, 20, rim.WithAlpha(0.8f));
        Shape body = Blob(c, 64, 64, 42, 5, 0.045f, 20);
        CellBody(c, body, 64, 64, 42, main, rim);
        // A second, fainter outline at radius 35 inside the body's 42 suggests a membrane. It has
        // to follow CellBody or the body would cover it.
        c.Stroke(Blob(c, 64, 64, 35, 5, 0.05f, 30), 1.2f, rim.WithAlpha(0.3f));
        Nucleus(c, 60, 67, 16, Color.Hex(0x4B1670), Color.Hex(0xFF9BE0));
        c.FillCircle(84, 50, 5, Color.Hex(0xFFB0E6).WithAlpha(0.7f));
        c.FillCircle(80, 84, 3.5f, Color.Hex(0xFFB0E6).WithAlpha(0.55f));
        c.FillCircle(42, 48, 3, Color.Hex(0xFFB0E6).WithAlpha(0.5f));
    }

    private static void DrawGennon(VectorCanvas c)
    {
        Color main = Color.Hex(0x9E1F3C), rim = Color.Hex(0xFF5C7A);
        // Armour plates around a round body, heavier towards the eye at the bottom.
        for (int i = 0; i < 7; i++)
        {
            // Seven plates, 30 degrees apart, run from -180 to 0 and so cover half the circle.
            // They sit at radius 44, about the body's edge, and the body drawn afterwards overlaps
            // their inner parts.
            float a = -90 + (i - 3) * 30;
            Vector2 p = Polar(64, 60, 44, a);
            c.Fill(c.NewShape().RoundPolygon(p.X, p.Y, 5, 11, 3, a), new LinearGradient(p.X, p.Y - 10, p.X, p.Y + 10, Color.Hex(0xFF8FA6), Color.Hex(0x6E0F28)));
            c.Stroke(c.NewShape().RoundPolygon(p.X, p.Y, 5, 11, 3, a), 1.5f, rim.WithAlpha(0.7f));
        }
        Shape body = Blob(c, 64, 64, 44, 4, 0.04f, 10, 0.95f);
        CellBody(c, body, 64, 64, 44, main, rim);
        // Eye socket.
        Shape socket = c.NewShape().Ellipse(64, 78, 27, 17);
        c.Fill(socket, new RadialGradient(64, 78, 28, Color.Hex(0x1A0410), Color.Hex(0x4A0A1E)));
        c.Stroke(socket, 2, Color.Hex(0xFF8FA6).WithAlpha(0.6f));
        // Third eye's socket on the brow.
        c.FillEllipse(64, 40, 9, 6, Color.Hex(0x2A0614));
        c.StrokeEllipse(64, 40, 9, 6, 1.4f, rim.WithAlpha(0.7f));
    }

    /// <summary>
    /// A pointed eye shape made of two curves that meet at the left and right corners.
    /// </summary>
    private static Shape Almond(VectorCanvas c, float cx, float cy, float rx, float ry)
    {
        var p = c.NewShape();
        p.MoveTo(cx - rx, cy);
        // A quadratic curve rises only halfway to its control point, so the control is set at
        // twice ry. For the open eye, ry is 14 and cy is 78: the control lies at 50 and the lid
        // peaks at 64.
        p.QuadTo(new Vector2(cx, cy - ry * 2), new Vector2(cx + rx, cy));
        p.QuadTo(new Vector2(cx, cy + ry * 2), new Vector2(cx - rx, cy));
        return p.Close();
    }

    private static void DrawGennonEye(VectorCanvas c, bool open)
    {
        float cx = 64, cy = 78;
        if (!open)
        {
            // Half height 8 against the open eye's 14, so the closed lid leaves more of the dark
            // socket showing above and below.
            Shape lid = Almond(c, cx, cy, 25, 8);
            c.Fill(lid, new LinearGradient(0, cy - 12, 0, cy + 12, Color.Hex(0xD84A6A), Color.Hex(0x6E0F28)));
            c.Stroke(lid, 2, Color.Hex(0xFF8FA6));
            c.Line(cx - 22, cy + 1, cx + 22, cy + 1, 2.5f, Color.Hex(0x2A0614));
            for (int i = -2; i <= 2; i++)
                c.Line(cx + i * 8, cy + 3, cx + i * 10, cy + 10, 2, Color.Hex(0x2A0614));
            return;
        }
        Shape eye = Almond(c, cx, cy, 26, 14);
        c.Glow(eye, Color.Hex(0xFF3B5C).WithAlpha(0.7f), 10);
        c.Fill(eye, new RadialGradient(cx, cy, 26, Color.Hex(0xFFF4D6), Color.Hex(0xE8B08C)));
        // The iris radius of 12 stays under the eye's half height of 14, so the white shows all
        // round it. Atop blending paints only where the canvas already has colour, here and for
        // the pupil, glint and veins.
        c.Fill(c.NewShape().Circle(cx, cy, 12), new RadialGradient(new Vector2(cx, cy), new Vector2(12, 12),
            new Gradient((0f, Color.Hex(0xFFE066)), (0.5f, Color.Hex(0xFF6A1C)), (1f, Color.Hex(0xA3121E)))), mode: BlendMode.Atop);
        c.Fill(c.NewShape().Ellipse(cx, cy, 3.2f, 10), Color.Hex(0x12020A), mode: BlendMode.Atop);
        c.FillCircle(cx + 5, cy - 5, 2.6f, Color.White.WithAlpha(0.9f), BlendMode.Atop);
        c.Stroke(eye, 2, Color.Hex(0xFF5C7A));
        // Veins.
        for (int i = 0; i < 4; i++)
        {
            // The first two veins start near the left corner and the last two near the right; dir
            // then sends each one ten units inwards. Vein 0 goes from x 40 to 50, vein 2 from 88
            // to 78.
            float sx = i < 2 ? cx - 24 + i * 4 : cx + 24 - (i - 2) * 4;
            float dir = i < 2 ? 1 : -1;
            c.Stroke(c.NewShape().MoveTo(sx, cy + (i % 2 == 0 ? -3 : 3)).QuadTo(new Vector2(sx + dir * 6, cy + (i % 2 == 0 ? -6 : 5)), new Vector2(sx + dir * 10, cy + (i % 2 == 0 ? -4 : 4))).End(), 0.9f, Color.Hex(0xD8324E).WithAlpha(0.7f), mode: BlendMode.Atop);
        }
    }

    private static void DrawThirdEye(VectorCanvas c)
    {
        Shape eye = Almond(c, 24, 24, 14, 8);
        c.Glow(eye, Color.Hex(0xFFD34D).WithAlpha(0.8f), 8);
        c.Fill(eye, new RadialGradient(24, 24, 14, Color.Hex(0xFFF7C2), Color.Hex(0xFF9F1C)));
        c.FillEllipse(24, 24, 2.4f, 6, Color.Hex(0x2A0614), BlendMode.Atop);
        c.Stroke(eye, 1.6f, Color.Hex(0xFFE066));
    }

    private static void DrawLateral(VectorCanvas c)
    {
        Color main = Color.Hex(0xB85A14), rim = Color.Hex(0xFFB35C);
        // Side emitters first, under the body.
        foreach (float sx in new[] { 15f, 113f })
        {
            // Points away from the centre at 64, which puts the lights at x 7 and 121, on the
            // outer ends of the pods. The body, reaching from 18 to 110, then covers the pods'
            // inner ends.
            float dir = sx < 64 ? -1 : 1;
            Shape pod = c.NewShape().RoundRect(sx - 13, 52, 26, 24, 9);
            c.Fill(pod, new LinearGradient(0, 52, 0, 76, Color.Hex(0x6A6F8C), Color.Hex(0x22253A)));
            c.Stroke(pod, 1.6f, rim.WithAlpha(0.7f));
            Orb(c, sx + dir * 8, 64, 5, Palette.Gold, 2.2f);
        }
        Shape body = c.NewShape().Ellipse(64, 64, 46, 30);
        CellBody(c, body, 64, 64, 46, main, rim);
        // Ribs running sideways, the direction it fires.
        for (int i = -2; i <= 2; i++)
            c.Stroke(c.NewShape().MoveTo(28, 64 + i * 9).QuadTo(new Vector2(64, 64 + i * 12), new Vector2(100, 64 + i * 9)).End(), 1.2f, rim.WithAlpha(0.25f), mode: BlendMode.Atop);
        // Comes after the ribs so that they pass behind it.
        Nucleus(c, 64, 64, 13, Color.Hex(0x6E2A08), Color.Hex(0xFFD08A));
        // Top and bottom vents for its propellers.
        foreach (float vy in new[] { 36f, 92f })
            c.FillRoundRect(54, vy - 4, 20, 8, 4, Color.Hex(0x2A1406), opacity: 0.9f);
    }

    /// <summary>
    /// A flame that is widest and brightest at the top and narrows to a point at the bottom. Its
    /// outline is given almost wholly in fractions of the canvas, so it follows a change of size.
    /// </summary>
    private static void DrawJet(VectorCanvas c, Color outer, Color inner)
    {
        float w = c.width, h = c.height;
        var flame = c.NewShape();
        flame.MoveTo(w * 0.2f, 2).QuadTo(new Vector2(w * 0.1f, h * 0.45f), new Vector2(w * 0.5f, h - 2)).QuadTo(new Vector2(w * 0.9f, h * 0.45f), new Vector2(w * 0.8f, 2)).Close();
        c.Glow(flame, outer.WithAlpha(0.6f), 5);
        // Ends in the outer colour at zero alpha, so the flame keeps its hue while it fades out
        // towards the tip.
        c.Fill(flame, new LinearGradient(0, 0, 0, h, new Gradient((0f, Color.White), (0.3f, inner), (1f, outer.WithAlpha(0f)))));
        var core = c.NewShape();
        core.MoveTo(w * 0.36f, 2).QuadTo(new Vector2(w * 0.32f, h * 0.3f), new Vector2(w * 0.5f, h * 0.6f)).QuadTo(new Vector2(w * 0.68f, h * 0.3f), new Vector2(w * 0.64f, 2)).Close();
        // The white core stops at 60 percent of the height, 28.8 of 48, and is added to the
        // flame's light rather than painted over it, leaving the lower part coloured.
        c.Fill(core, new LinearGradient(0, 0, 0, h * 0.6f, Color.White, Color.White.WithAlpha(0f)), mode: BlendMode.Add);
    }

    private static void DrawHealing(VectorCanvas c)
    {
        Color main = Color.Hex(0x167E58), rim = Palette.Mint;
        // A halo ring of small buds.
        for (int i = 0; i < 10; i++)
        {
            // Ten buds, 36 degrees apart, turned by half a step. At radius 50 with a size of 4.5
            // their inner edge is at 45.5, which leaves a gap to the body at about 42.
            Vector2 p = Polar(64, 64, 50, i * 36 + 18);
            c.FillCircle(p.X, p.Y, 4.5f, Palette.Mint.WithAlpha(0.85f));
            c.GlowCircle(p.X, p.Y, 3, Palette.Mint, 5, 0.6f);
        }
        Shape body = Blob(c, 64, 64, 42, 8, 0.03f);
        CellBody(c, body, 64, 64, 42, main, rim);
        // The cross of healing, soft and bright.
        Shape cross = c.NewShape().RoundRect(56, 38, 16, 52, 5).RoundRect(38, 56, 52, 16, 5);
        c.Glow(cross, Palette.Heal.WithAlpha(0.9f), 8);
        c.Fill(cross, new RadialGradient(64, 64, 30, Color.White, Color.Hex(0xB9FFD6)));
        c.Stroke(cross, 1.5f, Color.Hex(0x0B5E3C).WithAlpha(0.6f));
    }

    /// <summary>
    /// Shared by the Healing's and the Nucleovni's guns, which differ only in colour. The width is
    /// used just for centring; the heights are fixed for a canvas 64 high, with the muzzle band
    /// ending at 62.
    /// </summary>
    private static void DrawEnemyGun(VectorCanvas c, Color main, Color rim)
    {
        float w = c.width;
        Shape barrel = c.NewShape().RoundRect(w / 2 - 7, 24, 14, 38, 6);
        c.Fill(barrel, new LinearGradient(w / 2 - 7, 0, w / 2 + 7, 0, Palette.Lighten(main, 0.3f), Palette.Darken(main, 0.4f)));
        c.Stroke(barrel, 1.5f, rim);
        c.FillRoundRect(w / 2 - 9, 54, 18, 8, 3, rim);
        // Drawn after the barrel, so the round hub hides the barrel's upper end at y 24.
        Shape hub = c.NewShape().Circle(w / 2, 22, 15);
        CellBody(c, hub, w / 2, 22, 15, main, rim, glow: 4, rimWidth: 2);
        c.FillCircle(w / 2, 22, 5, Palette.Lighten(rim, 0.5f));
    }

    private static void DrawNucleovni(VectorCanvas c)
    {
        Color hull = Color.Hex(0x4A2C86), rim = Color.Hex(0xC79BFF);
        // Saucer rim with running lights.
        Shape disc = c.NewShape().Ellipse(64, 74, 58, 20);
        c.Glow(disc, rim.WithAlpha(0.5f), 8);
        c.Fill(disc, new LinearGradient(0, 54, 0, 94, new Gradient((0f, Color.Hex(0x9C7AD8)), (0.5f, hull), (1f, Color.Hex(0x1E1038)))));
        c.Stroke(disc, 2.5f, rim);
        c.Stroke(c.NewShape().Ellipse(64, 76, 46, 12), 1.2f, rim.WithAlpha(0.4f));
        for (int i = 0; i < 7; i++)
        {
            // Runs from 380 degrees down to 159.8 in seven steps, centred on 270, so the lights
            // are even on both sides and follow the far side of the rim. The first is near (109,
            // 82), the fourth at the top middle near (64, 73) and the last near (19, 82).
            float a = 200 - i * 36.7f + 180;
            Vector2 p = new(64 + MathF.Cos(a * MathF.PI / 180) * 48, 80 + MathF.Sin(a * MathF.PI / 180) * 7);
            Orb(c, p.X, p.Y, 2.6f, i % 2 == 0 ? Palette.Cyan : Palette.Magenta, 2.4f);
        }
        // Glass dome with the nucleus inside.
        Shape dome = c.NewShape().MoveTo(32, 70).ArcTo(new Vector2(64, 70), 32, 34, 180, 360).Close();
        // The glass is partly transparent, so the disc behind it still shows through a little. The
        // nucleus goes on after this fill to stay bright, and the dome's outline and sheen go over
        // the nucleus.
        c.Fill(dome, new RadialGradient(new Vector2(64, 58), new Vector2(34, 34), Gradient.Of(Color.Hex(0x2B5D8A).WithAlpha(0.85f), Color.Hex(0x0F1F3D).WithAlpha(0.9f)), new Vector2(-8, -10)));
        Nucleus(c, 64, 56, 15, Color.Hex(0x8E2BB8), Color.Hex(0xFF9BE0));
        c.FillCircle(56, 50, 2.5f, Palette.Ice.WithAlpha(0.7f));
        c.FillCircle(72, 62, 2, Palette.Ice.WithAlpha(0.6f));
        c.Stroke(dome, 2, Palette.Cyan.WithAlpha(0.8f));
        Sheen(c, 52, 48, 14, 8, 0.45f);
    }

    private static void DrawSerpacid(VectorCanvas c, bool bite)
    {
        Color skin = Color.Hex(0x7DB82A), rim = Color.Hex(0xD4FF6A), belly = Color.Hex(0x2F5E18), mark = Color.Hex(0x9B3FE4);
        // The body: a tapering S from the tail at the top to the head at the bottom.
        const int n = 28;
        var spine = new Vector2[n];
        var radii = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)(n - 1);
            // t runs from 0 at the tail to 1 at the neck, so y goes from 10 to 110. The sideways
            // swing shrinks from 26 to 26 * 0.45 = 11.7, which brings the neck back close to the
            // centre line, at x about 67.6.
            spine[i] = new Vector2(64 + MathF.Sin(t * 6.0f + 0.6f) * 26 * (1 - t * 0.55f), 10 + t * 100);
            // The thickness grows from 3 at the tail to 15 at the neck; the power below 1 makes it
            // fatten early.
            radii[i] = 3 + 12 * MathF.Pow(t, 0.7f);
        }
        var body = c.NewShape();
        // The body is a chain of 28 circles. Their centres are only about 3.7 apart in height,
        // closer than their radii along nearly the whole length, so they read as one tube.
        for (int i = 0; i < n; i++) body.Circle(spine[i], radii[i]);
        c.Glow(body, rim.WithAlpha(0.45f), 7);
        // Painted from tail to neck, so each thicker circle covers part of the one before it.
        for (int i = 0; i < n; i++)
        {
            float r = radii[i];
            c.FillCircle(spine[i].X, spine[i].Y, r, new RadialGradient(new Vector2(spine[i].X - r * 0.35f, spine[i].Y - r * 0.3f), new Vector2(r * 1.4f, r * 1.4f), Gradient.Of(Palette.Lighten(skin, 0.3f), skin, belly)));
        }
        c.Stroke(body, 1.6f, rim.WithAlpha(0.35f));
        // Diamond markings down the back.
        for (int i = 3; i < n - 3; i += 3)
        {
            // The direction of the back is taken from the two neighbouring points, so i must stay
            // clear of both ends; the loop takes 3 to 24 of 0 to 27. Neighbours differ in height,
            // so the vector is never zero when it is normalised.
            Vector2 p = spine[i], d = Vector2.Normalize(spine[i + 1] - spine[i - 1]);
            Vector2 side = new(-d.Y, d.X);
            float r = radii[i] * 0.5f;
            c.FillPolygon(mark.WithAlpha(0.9f), p - d * r * 1.3f, p + side * r, p + d * r * 1.3f, p - side * r);
        }
        // Head: a wedge pointing down.
        Vector2 h = spine[n - 1] + new Vector2(0, 8);
        // How far the bite spreads the jaws and shortens the snout; at 0 the head formulas give
        // the closed wedge.
        float open = bite ? 14 : 0;
        if (bite)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                Shape jaw = c.NewShape().Polygon(
                    new Vector2(h.X + side * 6, h.Y + 6), new Vector2(h.X + side * (18 + open * 0.6f), h.Y + 10),
                    new Vector2(h.X + side * (12 + open), h.Y + 34), new Vector2(h.X + side * 4, h.Y + 18));
                c.Fill(jaw, new LinearGradient(0, h.Y, 0, h.Y + 34, skin, belly));
                c.Stroke(jaw, 1.6f, rim);
                // The open fangs end at h.Y + 40 = 158 on a canvas 160 high, so there is almost no
                // room to move the head lower.
                c.Line(h.X + side * (11 + open), h.Y + 32, h.X + side * (8 + open * 0.8f), h.Y + 40, 2.5f, Color.White);
            }
            c.FillEllipse(h.X, h.Y + 16, 7, 9, Color.Hex(0x3A0616));
        }
        // Drawn over the upper ends of the jaws. Closed, the snout reaches 26 below h; open, only
        // 26 - 14 = 12, which uncovers the mouth and the jaws.
        Shape head = c.NewShape().RoundedPolygon(new[]
        {
            new Vector2(h.X - 20, h.Y - 14), new Vector2(h.X + 20, h.Y - 14),
            new Vector2(h.X + 17, h.Y + 12 - open * 0.4f), new Vector2(h.X, h.Y + 26 - open), new Vector2(h.X - 17, h.Y + 12 - open * 0.4f),
        }, 8);
        CellBody(c, head, h.X, h.Y, 22, skin, rim, glow: 6);
        if (!bite)
            foreach (float side in new[] { -1f, 1f })
                c.Line(h.X + side * 5, h.Y + 20, h.X + side * 4, h.Y + 30, 2.4f, Color.White);
        foreach (float side in new[] { -1f, 1f })
        {
            c.FillEllipse(h.X + side * 10, h.Y + 2, 5, 4, Color.Hex(0xFF3B5C));
            c.FillEllipse(h.X + side * 10, h.Y + 2, 1.6f, 3.2f, Color.Hex(0x12020A));
            c.GlowCircle(h.X + side * 10, h.Y + 2, 3, Color.Hex(0xFF3B5C), 5, 0.7f);
        }
    }

    private static void DrawVirus(VectorCanvas c)
    {
        Color main = Color.Hex(0x6A2FD0), rim = Color.Hex(0xB98CFF);
        // Legs and tail of a phage.
        for (int i = 0; i < 3; i++)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // Each further pair of legs spreads 11 wider and ends 2 higher: the feet are 26,
                // 37 and 48 from the centre, at y 122, 120 and 118.
                float spread = 12 + i * 11;
                c.Polyline(new[] { new Vector2(64 + side * 6, 100), new Vector2(64 + side * (spread + 8), 104 - i * 3), new Vector2(64 + side * (spread + 14), 122 - i * 2) }, 2.4f, rim.WithAlpha(0.85f));
            }
        }
        // Reaches up to y 62, inside the head, which extends to 68 and is drawn later to cover the
        // joint. The plate at the tail's foot covers the legs' roots in the same way.
        Shape tail = c.NewShape().RoundRect(57, 62, 14, 38, 4);
        c.Fill(tail, new LinearGradient(57, 0, 71, 0, Color.Hex(0x9C7AD8), Color.Hex(0x2A1450)));
        for (int i = 0; i < 6; i++) c.Line(57, 66 + i * 6, 71, 66 + i * 6, 1.2f, rim.WithAlpha(0.6f));
        c.FillRoundRect(50, 96, 28, 8, 3, Color.Hex(0x4A2C86));
        c.StrokeRoundRect(50, 96, 28, 8, 3, 1.4f, rim);
        // Icosahedral head with its genome inside.
        Vector2[] hex = Ring(64, 38, 6, 30, -90);
        Shape head = c.NewShape().RoundedPolygon(hex, 4);
        CellBody(c, head, 64, 38, 30, main, rim);
        for (int i = 0; i < 6; i += 2) c.Line(64, 38, hex[i].X, hex[i].Y, 1.2f, rim.WithAlpha(0.35f));
        var helix = c.NewShape();
        for (int k = 0; k <= 24; k++)
        {
            // 25 points trace a sine wave of 12 radians, nearly two full waves, between y 22 and
            // 54 and at most 9 to either side, so it stays inside the head.
            float t = k / 24f;
            Vector2 p = new(64 + MathF.Sin(t * 12) * 9, 22 + t * 32);
            if (k == 0) helix.MoveTo(p); else helix.LineTo(p);
        }
        helix.End();
        c.GlowStroke(helix, 2, Palette.Mint, 5, strength: 0.8f);
        c.Stroke(helix, 2, Palette.Mint);
    }

    private static void DrawVirusTop(VectorCanvas c)
    {
        Color rim = Color.Hex(0xB98CFF);
        // Covers y 4 to 26, over the top corner of the virus's head at y 8. It must be moved along
        // with the head in DrawVirus.
        Shape cap = c.NewShape().RoundedPolygon(new[] { new Vector2(40, 22), new Vector2(64, 4), new Vector2(88, 22), new Vector2(78, 26), new Vector2(50, 26) }, 3);
        c.Glow(cap, rim.WithAlpha(0.6f), 6);
        c.Fill(cap, new LinearGradient(0, 4, 0, 26, Color.Hex(0xE0CCFF), Color.Hex(0x5B2A9E)));
        c.Stroke(cap, 1.8f, Color.White.WithAlpha(0.8f));
        Orb(c, 64, 12, 3.5f, Palette.Magenta, 2.2f);
    }

    private static void DrawCorona(VectorCanvas c)
    {
        Color main = Color.Hex(0xC2441E), rim = Color.Hex(0xFF9A5C);
        // Club-shaped spikes all round.
        for (int i = 0; i < 14; i++)
        {
            float a = i * 360f / 14;
            // Spikes start at radius 36, inside the body's 38, so the body hides their roots.
            // Their knobs reach 50 + 5.5 = 55.5, which fits the 64 from the centre to the canvas
            // edge.
            Vector2 p0 = Polar(64, 64, 36, a), p1 = Polar(64, 64, 50, a);
            c.Line(p0, p1, 3, rim);
            c.FillCircle(p1.X, p1.Y, 5.5f, new RadialGradient(p1.X - 1.5f, p1.Y - 1.5f, 6, Color.Hex(0xFFE0B0), Color.Hex(0xE0552B)));
        }
        Shape body = c.NewShape().Circle(64, 64, 38);
        CellBody(c, body, 64, 64, 38, main, rim);
        // Surface pits.
        for (int i = 0; i < 9; i++)
        {
            // Position and size come from the index, with a different second argument for each.
            // While Hash stays within 0 to 1, a pit lies at most 32 out with radius 5, so it ends
            // at 37, inside the body's 38.
            Vector2 p = Polar(64, 64, 10 + Hash(i, 1) * 22, Hash(i, 2) * 360);
            c.FillCircle(p.X, p.Y, 2.5f + Hash(i, 3) * 2.5f, Color.Hex(0x6E1A08).WithAlpha(0.6f), BlendMode.Atop);
        }
    }

    private static void DrawCoronaTop(VectorCanvas c)
    {
        Color gold = Palette.Gold;
        // Mirrored about x 64. Its base at y 30 lies 4 below the top of the corona's body at 26,
        // so the crown overlaps the body instead of floating above it.
        Shape crown = c.NewShape().Polygon(
            new Vector2(44, 30), new Vector2(46, 12), new Vector2(54, 22), new Vector2(64, 6), new Vector2(74, 22), new Vector2(82, 12), new Vector2(84, 30));
        c.Glow(crown, gold.WithAlpha(0.7f), 7);
        c.Fill(crown, new LinearGradient(0, 6, 0, 30, Color.Hex(0xFFF3B0), Color.Hex(0xD98A1C)));
        c.Stroke(crown, 1.6f, Color.Hex(0xFFF7D6));
        Orb(c, 64, 22, 3, Palette.Danger, 2);
    }

    private static void DrawShield(VectorCanvas c)
    {
        // Radius 72 on a canvas of half width 80 leaves 8 pixels at each side for the rim's stroke
        // and glow.
        Shape bubble = c.NewShape().Circle(80, 80, 72);
        // Clear in the middle and densest at the rim, so the enemy inside stays visible.
        c.Fill(bubble, new RadialGradient(80, 80, 72, new Gradient((0f, Palette.Cyan.WithAlpha(0f)), (0.7f, Palette.Cyan.WithAlpha(0.06f)), (1f, Palette.Cyan.WithAlpha(0.4f)))));
        // Hexagonal lattice, only inside the bubble.
        for (int row = -5; row <= 5; row++)
            for (int col = -5; col <= 5; col++)
            {
                // Odd rows move half a column, 11 of 22, to make a honeycomb; a row height of 19
                // is about 22 * 0.866. The bit test also gives 1 for negative odd rows, where a
                // remainder would give -1.
                float x = 80 + col * 22 + (row & 1) * 11, y = 80 + row * 19;
                float d = Vector2.Distance(new Vector2(x, y), new Vector2(80, 80));
                // Tests the cell's centre, not its corners. On this grid the farthest centre kept
                // is about 58.2 out, so with a cell radius of 11.5 the lattice ends near 69.7,
                // inside the bubble's 72.
                if (d > 64) continue;
                // Cells grow brighter outwards, from alpha 0.1 in the middle to about 0.33 in the
                // outermost ones, matching the denser rim.
                c.Stroke(c.NewShape().Polygon(Ring(x, y, 6, 11.5f, -90)), 1.1f, Palette.Ice.WithAlpha(0.1f + 0.25f * d / 64), mode: BlendMode.Add);
            }
        // The rim goes on last with the sheen, so it lies over the lattice.
        c.GlowStroke(c.NewShape().Circle(80, 80, 72), 3, Palette.Cyan.WithAlpha(0.7f), 6);
        c.StrokeCircle(80, 80, 72, 2.5f, Palette.Ice.WithAlpha(0.85f));
        Sheen(c, 58, 46, 30, 16, 0.35f);
    }
}
