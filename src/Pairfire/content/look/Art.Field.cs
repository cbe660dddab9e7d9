/*
 * Draws obstacles, their warnings, the target marker and the effect sprites, and registers them
 * with their keys and sizes. RegisterField fills the static properties through Add, using a method
 * for longer drawings and a lambda for short ones. The drawings use fixed coordinates that suit
 * the sizes given there, so the two have to be changed together. Several methods move or turn the
 * canvas between Save and Restore, which keeps that change from reaching later shapes. Scattered
 * details take their variation from Hash with a seed for each quantity, and no state is kept
 * between drawings.
 */
namespace Pairfire.Content.Look;

/// <summary>Things on the field that are neither ship, enemy nor shot: obstacles, warnings, markers, effects' sprites.</summary>
public static partial class Art
{
    /// <summary>
    /// Null until RegisterField has run, like the other pictures here, although the type says
    /// otherwise.
    /// </summary>
    public static Picture DamageObstacle { get; private set; } = null!;
    public static Picture HealObstacle { get; private set; } = null!;
    public static Picture LootObstacle { get; private set; } = null!;

    /// <summary>Warnings shown at the top of the field before an obstacle falls, in its colour.</summary>
    public static Picture DamageWarning { get; private set; } = null!;
    public static Picture HealWarning { get; private set; } = null!;
    public static Picture LootWarning { get; private set; } = null!;

    /// <summary>The marker over the current target.</summary>
    public static Picture TargetMarker { get; private set; } = null!;

    /// <summary>A bubble around the ship while it cannot be hurt.</summary>
    public static Picture ImmortalAura { get; private set; } = null!;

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

    /// <summary>The "sleeping" letters over a resting Healing.</summary>
    public static Picture Sleep { get; private set; } = null!;

    /// <summary>Energy gathering at a gun before it fires.</summary>
    public static Picture Charge { get; private set; } = null!;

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
    /// Has to run before the pictures are read. The three warnings share one method and differ by
    /// colour and by a number that selects the sign.
    /// </summary>
    private static void RegisterField()
    {
        DamageObstacle = Add("obstacle.damage", 128, 128, DrawDamageObstacle);
        HealObstacle = Add("obstacle.heal", 128, 128, DrawHealObstacle);
        LootObstacle = Add("obstacle.loot", 128, 128, DrawLootObstacle);
        DamageWarning = Add("warning.damage", 96, 96, c => DrawWarning(c, Palette.Danger, 0));
        HealWarning = Add("warning.heal", 96, 96, c => DrawWarning(c, Palette.Heal, 1));
        LootWarning = Add("warning.loot", 96, 96, c => DrawWarning(c, Palette.Loot, 2));
        TargetMarker = Add("marker.target", 96, 96, DrawTargetMarker);
        ImmortalAura = Add("fx.immortal", 160, 160, DrawImmortalAura);
        Spark = Add("fx.spark", 16, 48, DrawSpark);
        // The opacity drops to 55% within a quarter of the radius and then fades slowly, giving a
        // small bright core in a wide halo. It reaches zero at radius 32, the picture's edge, so
        // no square border shows.
        SoftGlow = Add("fx.glow", 64, 64, c => c.FillAll(new RadialGradient(32, 32, 32, new Gradient((0f, Color.White), (0.25f, Color.White.WithAlpha(0.55f)), (1f, Color.White.WithAlpha(0f))))));
        Smoke = Add("fx.smoke", 64, 64, DrawSmoke);
        Flash = Add("fx.flash", 128, 128, DrawFlash);
        Shockwave = Add("fx.shockwave", 128, 128, DrawShockwave);
        Shard = Add("fx.shard", 24, 24, c => { c.FillPolygon(new LinearGradient(4, 4, 20, 20, Color.White, Color.Hex(0xB0C4DE)), new Vector2(12, 1), new Vector2(22, 9), new Vector2(15, 23), new Vector2(3, 14)); });
        Sparkle = Add("fx.sparkle", 48, 48, DrawSparkle);
        // A thin fill, a rim and two highlights are laid in that order, so the highlights stay
        // bright over the rim and the middle remains see-through.
        Bubble = Add("fx.bubble", 32, 32, c => { c.FillCircle(16, 16, 13, Color.White.WithAlpha(0.12f)); c.StrokeCircle(16, 16, 13, 2, Color.White.WithAlpha(0.8f)); Sheen(c, 12, 11, 5, 3, 0.9f); c.FillCircle(11, 10, 2.5f, Color.White); });
        Ember = Add("fx.ember", 24, 24, c => Orb(c, 12, 12, 4, Color.White, 2.6f));
        Sleep = Add("fx.sleep", 64, 64, DrawSleep);
        Charge = Add("fx.charge", 96, 96, DrawCharge);
        Burn = Add("fx.burn", 64, 64, DrawBurn);
        Frost = Add("fx.frost", 96, 96, DrawFrost);
        Poison = Add("fx.poison", 64, 64, DrawPoison);
        Stun = Add("fx.stun", 96, 48, DrawStun);
        StunStar = Add("fx.stun.star", 32, 32, DrawStunStar);
        BurnCrown = Add("fx.burn.crown", 128, 128, DrawBurnCrown);
        FrostShell = Add("fx.frost.shell", 128, 128, DrawFrostShell);
    }

    private static void DrawDamageObstacle(VectorCanvas c)
    {
        // A spiked mine: a dark core ringed with red spikes and warning lights.
        Shape spikes = c.NewShape().Star(64, 64, 12, 58, 36, -90);
        // The glow goes under the star's fill; drawn later it would wash over the spikes.
        c.Glow(spikes, Palette.Danger.WithAlpha(0.7f), 10);
        c.Fill(spikes, new RadialGradient(64, 64, 58, new Gradient((0f, Color.Hex(0x3A0A14)), (0.6f, Color.Hex(0xB0243E)), (1f, Color.Hex(0xFF8FA6)))));
        c.Stroke(spikes, 2, Color.Hex(0xFF8FA6));
        Shape core = c.NewShape().Circle(64, 64, 32);
        // Glow is switched off because the core lies on the spikes, and a halo here would spill
        // over them.
        CellBody(c, core, 64, 64, 32, Color.Hex(0x3A1020), Palette.Danger, glow: 0);
        for (int i = 0; i < 6; i++)
        {
            // Six lamps stand 60 degrees apart at distance 21. With a radius of 3.2 their bodies
            // stay well inside the core of radius 32.
            Vector2 p = Polar(64, 64, 21, i * 60 + 30);
            Orb(c, p.X, p.Y, 3.2f, Palette.Danger, 2);
        }
        // The sign is drawn in units and enlarged 30 times around the centre, so the width of 0.2
        // comes out as 6 pixels. c.scale is read after Scale has been called, and Restore brings
        // back pixel coordinates.
        c.Save();
        c.Translate(64, 64);
        c.Scale(30);
        c.Stroke(Glyphs.Exclamation(c.scale), 0.2f, Color.Hex(0xFFD0D8));
        c.Restore();
    }

    /// <summary>
    /// Draws the pill tilted and the cross upright. The Restore between the two is what keeps the
    /// cross from leaning by 30 degrees as well.
    /// </summary>
    private static void DrawHealObstacle(VectorCanvas c)
    {
        // A healing capsule: a glassy pill with a bright cross.
        c.Save();
        c.Translate(64, 64);
        c.Rotate(-30);
        // Centred on the origin so that it turns about its own middle. The corner radius of 28 is
        // half the width, which makes both ends full half circles.
        Shape pill = c.NewShape().RoundRect(-28, -50, 56, 100, 28);
        c.Glow(pill, Palette.Heal.WithAlpha(0.7f), 10);
        c.Fill(pill, new LinearGradient(-28, 0, 28, 0, new Gradient((0f, Color.Hex(0x0E6B45)), (0.4f, Color.Hex(0x4CFF8A)), (1f, Color.Hex(0x0B4A32)))));
        // Recolours the upper half. The rectangle is larger than the pill, but Atop paints only
        // where colour already lies, so the half takes on the pill's round end. It must follow the
        // first fill.
        c.Fill(c.NewShape().Rect(-30, -52, 60, 52), new LinearGradient(-28, 0, 28, 0, new Gradient((0f, Color.Hex(0x8AA0B8)), (0.4f, Color.White), (1f, Color.Hex(0x5A6A80)))), mode: BlendMode.Atop);
        c.Stroke(pill, 2.5f, Color.Hex(0xC8FFE0));
        // Covers the joint between the two halves at y 0, and stops a pixel short of the pill's
        // sides.
        c.Line(-27, 0, 27, 0, 2, Color.Hex(0x0B4A32).WithAlpha(0.7f));
        Sheen(c, -12, -30, 8, 16, 0.6f);
        c.Restore();
        Shape cross = c.NewShape().RoundRect(56, 38, 16, 52, 4).RoundRect(38, 56, 52, 16, 4);
        c.Glow(cross, Palette.Heal, 7);
        c.Fill(cross, Color.White);
        c.Stroke(cross, 2, Color.Hex(0x0E6B45));
    }

    /// <summary>
    /// Glow first, then the crate, then the rays. The rays run from 44 to 62 pixels from the
    /// centre, and Add lets them brighten what they cross.
    /// </summary>
    private static void DrawLootObstacle(VectorCanvas c)
    {
        c.GlowCircle(64, 64, 40, Palette.Loot.WithAlpha(0.6f), 18);
        DrawCrate(c, 64, 66, 40, Palette.Loot, Color.Hex(0x5A3A0A));
        // Rays of light.
        for (int i = 0; i < 8; i++)
        {
            // The offset of 22.5 degrees places the rays between the main directions, so none
            // points straight up, down or sideways.
            float a = i * 45 + 22.5f;
            c.Fill(c.NewShape().Polygon(Polar(64, 64, 44, a - 4), Polar(64, 64, 62, a), Polar(64, 64, 44, a + 4)), Palette.Loot.WithAlpha(0.55f), mode: BlendMode.Add);
        }
    }

    /// <summary>A glowing crate seen slightly from above: lid, body, straps and a bright lock.</summary>
    private static void DrawCrate(VectorCanvas c, float cx, float cy, float half, Color glow, Color wood)
    {
        // The other heights are counted from top. For half 40 and cy 66, top is 34, the lid covers
        // 34 to 58, and the body covers 52 to 106, which is cy + half.
        float w = half * 2, top = cy - half * 0.8f;
        Shape body = c.NewShape().RoundRect(cx - half, top + half * 0.45f, w, half * 1.35f, 8);
        c.Fill(body, new LinearGradient(0, top, 0, cy + half, Palette.Lighten(wood, 0.35f), Palette.Darken(wood, 0.4f)));
        c.Stroke(body, 2.5f, Palette.Lighten(glow, 0.3f));
        // Four pixels wider than the body on each side, and overlapping its upper edge by 0.15 of
        // half, so the lid appears to close over it.
        Shape lid = c.NewShape().RoundRect(cx - half - 4, top, w + 8, half * 0.6f, 8);
        c.Fill(lid, new LinearGradient(0, top, 0, top + half * 0.6f, Palette.Lighten(glow, 0.4f), Palette.Darken(glow, 0.35f)));
        c.Stroke(lid, 2.5f, Palette.Lighten(glow, 0.6f));
        // The straps begin at the lid's lower edge and are 1.2 half long, which ends them exactly
        // at the bottom of the body.
        foreach (float sx in new[] { cx - half * 0.55f, cx + half * 0.55f })
            c.FillRect(sx - 5, top + half * 0.6f, 10, half * 1.2f, Palette.Darken(glow, 0.2f));
        // Seam glow between lid and body.
        c.Line(cx - half + 4, top + half * 0.62f, cx + half - 4, top + half * 0.62f, 3, Color.White.WithAlpha(0.8f), LineCap.Round, BlendMode.Add);
        // The lock is drawn after the seam glow and straddles it. With top 34 and half 40 the
        // plate spans y 48 to 70, and the seam is at about 59.
        Shape plate = c.NewShape().RoundRect(cx - 10, top + half * 0.35f, 20, 22, 5);
        c.Fill(plate, new LinearGradient(0, top, 0, top + half, Color.White, glow));
        c.Stroke(plate, 1.6f, Palette.Darken(glow, 0.5f));
        c.FillCircle(cx, top + half * 0.35f + 10, 3, Palette.Darken(glow, 0.7f));
    }

    /// <summary>
    /// Draws the same triangle for the three warnings. The caller's colour tints frame, glow and
    /// sign, and kind selects the sign alone.
    /// </summary>
    private static void DrawWarning(VectorCanvas c, Color col, int kind)
    {
        // A rounded triangle pointing down at where the obstacle will fall, with its sign inside.
        Shape tri = c.NewShape().RoundedPolygon(new[] { new Vector2(10, 14), new Vector2(86, 14), new Vector2(48, 86) }, 10);
        c.Glow(tri, col.WithAlpha(0.8f), 9);
        c.Fill(tri, new LinearGradient(0, 14, 0, 86, Palette.Mix(Palette.Abyss, col, 0.45f), Palette.Abyss));
        c.Stroke(tri, 4, col);
        // The point (48, 38) is the triangle's centre of gravity, since (14 + 14 + 86) / 3 is 38.
        // Centring the sign on the frame's middle would put it too near the narrow tip.
        c.Save();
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
            // Any kind other than 0 and 1 gets the star. It is filled, not stroked, and its radius
            // of 0.42 becomes 12.6 pixels after scaling.
            default:
                c.Fill(c.NewShape().Star(0, 0, 4, 0.42f, 0.14f), Palette.Lighten(col, 0.5f));
                break;
        }
        c.Restore();
    }

    private static void DrawTargetMarker(VectorCanvas c)
    {
        Color col = Palette.Cyan;
        // Four corner brackets and a small downward pointer.
        for (int i = 0; i < 4; i++)
        {
            // Saved and restored on each pass so the turn starts from zero; otherwise the moves
            // and rotations would add up from one bracket to the next.
            c.Save();
            c.Translate(48, 48);
            c.Rotate(90 * i);
            // One corner, drawn at the upper left with arms 16 pixels long. The turns of 0, 90,
            // 180 and 270 degrees carry it to the other corners.
            Shape bracket = c.NewShape().Polyline(new Vector2(-38, -22), new Vector2(-38, -38), new Vector2(-22, -38));
            c.GlowStroke(bracket, 5, col, 6);
            c.Stroke(bracket, 4, Palette.Lighten(col, 0.4f));
            c.Restore();
        }
        c.StrokeCircle(48, 48, 12, 2, col.WithAlpha(0.8f));
        c.FillCircle(48, 48, 3, Color.White);
    }

    /// <summary>
    /// The fill is clear in the middle and gains strength towards the rim, so the ship stays
    /// visible inside the bubble.
    /// </summary>
    private static void DrawImmortalAura(VectorCanvas c)
    {
        Color col = Palette.Immortal;
        c.Fill(c.NewShape().Circle(80, 80, 70), new RadialGradient(80, 80, 70, new Gradient((0f, col.WithAlpha(0f)), (0.75f, col.WithAlpha(0.12f)), (1f, col.WithAlpha(0.5f)))));
        c.GlowStroke(c.NewShape().Circle(80, 80, 70), 3, col, 8);
        c.StrokeCircle(80, 80, 70, 2.5f, Palette.Lighten(col, 0.5f));
        // Three arcs of 60 degrees with gaps of 60 between them, inside the outer ring. They break
        // its symmetry, so turning the picture can be seen.
        for (int i = 0; i < 3; i++)
            c.Arc(80, 80, 60, i * 120 + 10, i * 120 + 70, 3, Color.White.WithAlpha(0.7f));
    }

    /// <summary>
    /// A streak with its widest point at y 12 and a long tail to 47. It is brightest at the top and
    /// fades downwards, so the upper end is its head.
    /// </summary>
    private static void DrawSpark(VectorCanvas c)
    {
        Shape streak = c.NewShape().Polygon(new Vector2(8, 1), new Vector2(12, 12), new Vector2(8, 47), new Vector2(4, 12));
        c.Glow(streak, Color.White.WithAlpha(0.7f), 3);
        c.Fill(streak, new LinearGradient(0, 0, 0, 48, Color.White, Color.White.WithAlpha(0.1f)));
    }

    private static void DrawSmoke(VectorCanvas c)
    {
        for (int i = 0; i < 6; i++)
        {
            // Six puffs sit about 60 degrees apart, with distance, angle and size varied
            // separately. For a Hash between 0 and 1 the furthest edge is 14 plus 17, or 31, just
            // inside the half width of 32.
            Vector2 p = Polar(32, 32, 9 + Hash(i, 51) * 5, i * 60 + Hash(i, 52) * 30);
            float r = 11 + Hash(i, 53) * 6;
            c.FillCircle(p.X, p.Y, r, new RadialGradient(p.X, p.Y, r, Color.White.WithAlpha(0.35f), Color.White.WithAlpha(0f)));
        }
        // Fills the hollow that the ring of puffs would leave in the centre.
        c.FillCircle(32, 32, 18, new RadialGradient(32, 32, 18, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0f)));
    }

    private static void DrawFlash(VectorCanvas c)
    {
        c.FillAll(new RadialGradient(64, 64, 64, new Gradient((0f, Color.White), (0.15f, Color.Hex(0xFFF2C2)), (0.4f, Color.Hex(0xFF9F1C).WithAlpha(0.6f)), (1f, Color.Hex(0xFF3B1C).WithAlpha(0f)))));
        for (int i = 0; i < 10; i++)
        {
            // The rays are spaced 36 degrees apart with some jitter. Their length lies between 40
            // and 62 for a Hash from 0 to 1, so the tips stay within the 64 pixels to the edge.
            float a = i * 36 + Hash(i, 61) * 20, len = 40 + Hash(i, 62) * 22;
            c.Fill(c.NewShape().Polygon(Polar(64, 64, 8, a - 12), Polar(64, 64, len, a), Polar(64, 64, 8, a + 12)), Color.White.WithAlpha(0.6f), mode: BlendMode.Add);
        }
    }

    private static void DrawShockwave(VectorCanvas c)
    {
        // With EvenOdd the inner circle cuts a hole, leaving a band from radius 44 to 60. The
        // stops are fractions of 60, so the band starts to appear at 42, is strongest at 54 and is
        // clear again at 60, which softens both edges.
        c.Fill(c.NewShape().Circle(64, 64, 60).Circle(64, 64, 44), new RadialGradient(64, 64, 60, new Gradient((0.7f, Color.White.WithAlpha(0f)), (0.9f, Color.White.WithAlpha(0.9f)), (1f, Color.White.WithAlpha(0f)))), FillRule.EvenOdd);
    }

    private static void DrawSparkle(VectorCanvas c)
    {
        Shape star = c.NewShape().Star(24, 24, 4, 22, 4.5f);
        c.Glow(star, Color.White.WithAlpha(0.8f), 4);
        c.Fill(star, Color.White);
        c.FillCircle(24, 24, 6, new RadialGradient(24, 24, 6, Color.White, Color.White.WithAlpha(0.5f)));
    }

    private static void DrawSleep(VectorCanvas c)
    {
        // Two "Z"s rising to the right.
        (float x, float y, float s)[] zs = { (20, 44, 14), (42, 22, 10) };
        foreach (var (x, y, s) in zs)
        {
            // Four points in writing order, top left, top right, bottom left, bottom right, give
            // the letter in a single line. Here x and y are its centre and s its full width and
            // height.
            Shape z = c.NewShape().Polyline(new Vector2(x - s / 2, y - s / 2), new Vector2(x + s / 2, y - s / 2), new Vector2(x - s / 2, y + s / 2), new Vector2(x + s / 2, y + s / 2));
            c.GlowStroke(z, 3, Palette.Mint, 4);
            c.Stroke(z, 3.2f, Palette.Ice, LineCap.Round);
        }
    }

    /// <summary>
    /// A soft ball of light with arcs and small motes over it. Add makes overlapping parts
    /// brighter, so the energy seems to gather towards the white centre.
    /// </summary>
    private static void DrawCharge(VectorCanvas c)
    {
        Color col = Color.Hex(0xC79BFF);
        c.Fill(c.NewShape().Circle(48, 48, 44), new RadialGradient(48, 48, 44, new Gradient((0f, Color.White), (0.2f, col.WithAlpha(0.8f)), (1f, col.WithAlpha(0f)))), mode: BlendMode.Add);
        // The arcs have radii 22, 27, 32 and 37. Each is 120 degrees long and starts 90 after the
        // one before, so neighbours overlap by 30 degrees and suggest a spiral.
        for (int i = 0; i < 4; i++)
            c.Arc(48, 48, 22 + i * 5, i * 90, i * 90 + 120, 2.2f, Palette.Lighten(col, 0.4f).WithAlpha(0.85f), LineCap.Round, BlendMode.Add);
        for (int i = 0; i < 8; i++)
        {
            Vector2 p = Polar(48, 48, 38, i * 45 + 10);
            Orb(c, p.X, p.Y, 1.8f, col, 2.5f);
        }
    }

    private static void DrawBurn(VectorCanvas c)
    {
        for (int i = 0; i < 5; i++)
        {
            // Five flames stand ten pixels apart on a common base at y 60. Being 14 wide at the
            // foot they overlap, and their heights of 26 to 50 vary with Hash.
            float x = 12 + i * 10, h = 26 + Hash(i, 71) * 24;
            var f = c.NewShape();
            f.MoveTo(x - 7, 60).QuadTo(new Vector2(x - 6, 60 - h * 0.5f), new Vector2(x + (Hash(i, 72) - 0.5f) * 8, 60 - h)).QuadTo(new Vector2(x + 7, 60 - h * 0.4f), new Vector2(x + 7, 60)).Close();
            // The gradient follows this flame's own height, so a short flame passes through the
            // same colours as a tall one and is clear at its tip.
            c.Fill(f, new LinearGradient(0, 60, 0, 60 - h, new Gradient((0f, Color.Hex(0xFFF4B0)), (0.4f, Color.Hex(0xFF8A1C)), (1f, Color.Hex(0xC41E0A).WithAlpha(0f)))), mode: BlendMode.Add);
        }
    }

    private static void DrawFrost(VectorCanvas c)
    {
        // Taken from the crystal shot's colour, as in DrawFrostShell, so a change there reaches
        // both frost pictures.
        Color ice = ShotColor(ShotKind.Crystal);
        for (int i = 0; i < 6; i++)
        {
            c.Save();
            c.Translate(48, 48);
            // Each arm is drawn pointing up from the origin and then turned by a multiple of 60
            // degrees, with Save and Restore keeping the turns apart.
            c.Rotate(i * 60);
            Shape arm = c.NewShape().Polyline(new Vector2(0, 0), new Vector2(0, -40));
            // Two side branches leave the arm at 22 pixels from the centre and belong to the same
            // shape, so glow and stroke treat the arm as one piece.
            arm.Polyline(new Vector2(0, -22), new Vector2(-9, -31)).Polyline(new Vector2(0, -22), new Vector2(9, -31));
            c.GlowStroke(arm, 3, ice, 4, strength: 0.7f);
            c.Stroke(arm, 2.6f, Color.White);
            c.Restore();
        }
        // Drawn last to cover the spot where the six arms meet.
        c.Fill(c.NewShape().Star(48, 48, 6, 12, 6, -90), Color.White);
    }

    private static void DrawPoison(VectorCanvas c)
    {
        Color col = ShotColor(ShotKind.Venom);
        for (int i = 0; i < 7; i++)
        {
            // Position and size use separate seeds, so the drops look scattered but come out the
            // same for the same Hash. Highlight and outline are then scaled or placed from this
            // centre and radius.
            float x = 8 + Hash(i, 81) * 48, y = 8 + Hash(i, 82) * 48, r = 3 + Hash(i, 83) * 6;
            c.FillCircle(x, y, r, col.WithAlpha(0.55f));
            c.StrokeCircle(x, y, r, 1.2f, Color.Hex(0xD4FF6A));
            c.FillCircle(x - r * 0.35f, y - r * 0.35f, r * 0.3f, Color.White.WithAlpha(0.8f));
        }
    }

    private static void DrawStun(VectorCanvas c)
    {
        c.StrokeEllipse(48, 24, 40, 12, 1.5f, Palette.Gold.WithAlpha(0.5f));
        for (int i = 0; i < 4; i++)
        {
            // The stars lie on the ellipse drawn above, 40 by 12, a quarter turn apart. The shift
            // of 0.4 radians keeps them off its outermost points, so the ring looks tilted and in
            // motion.
            Vector2 p = new(48 + MathF.Cos(i * MathF.PI / 2 + 0.4f) * 40, 24 + MathF.Sin(i * MathF.PI / 2 + 0.4f) * 12);
            Shape star = c.NewShape().Star(p.X, p.Y, 5, 8, 3.4f);
            c.Glow(star, Palette.Gold, 4);
            c.Fill(star, Color.Hex(0xFFF3B0));
        }
    }

    /// <summary>
    /// A single star, larger than those in DrawStun and centred in its frame, so it can be placed
    /// and turned by itself. The -90 sets a point upwards.
    /// </summary>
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
            // Eleven tongues spread from -175 to -5 degrees in steps of 17, before a jitter of up
            // to 3 either way, so they follow the upper half of the body.
            float a = -90 + (i - 5) * 17 + (Hash(i, 91) - 0.5f) * 6;
            // The root lies at radius 36, four pixels inside the rim of the body, so the flame
            // seems to come from behind its edge.
            Vector2 root = Polar(64, 64, 36, a);
            // The height falls by 3.2 for each step away from the middle: 30 at the centre tongue
            // and 14 at the ends. Hash then scales this by 0.75 to 1.2.
            float h = (30 - MathF.Abs(i - 5) * 3.2f) * (0.75f + Hash(i, 92) * 0.45f);
            // Besides a random sway the tip leans outwards by 18% of the root's distance from the
            // centre line, so the crown opens at the sides while the flames still rise.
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
        Color ice = ShotColor(ShotKind.Crystal);
        Vector2[] rim = Ring(64, 64, 9, 50, -80);
        // Moves each corner in or out by up to 8% of its distance, between 46 and 54 pixels, for
        // an uneven crystal edge. It has to happen before the shape is built, and the facets below
        // reuse the moved corners so that they meet the outline.
        for (int i = 0; i < rim.Length; i++) rim[i] += (rim[i] - new Vector2(64, 64)) * (Hash(i, 95) - 0.5f) * 0.16f;
        Shape shell = c.NewShape().Polygon(rim);
        c.Fill(shell, new RadialGradient(64, 64, 52, new Gradient((0f, ice.WithAlpha(0.05f)), (0.7f, ice.WithAlpha(0.18f)), (1f, Color.White.WithAlpha(0.45f)))));
        // Facets: lines from the rim towards a few inner points.
        for (int i = 0; i < rim.Length; i++)
        {
            // The inner end lies halfway to the next corner, 20 of the 40 degrees between them.
            // That 40 is 360 over the nine corners and the -80 is the ring's start angle, so both
            // must change along with the Ring call.
            Vector2 inner = Polar(64, 64, 18 + Hash(i, 96) * 10, -80 + i * 40 + 20);
            c.Line(rim[i], inner, 1.2f, Color.White.WithAlpha(0.45f), mode: BlendMode.Add);
        }
        c.GlowStroke(shell, 2, ice, 5, strength: 0.8f);
        c.Stroke(shell, 2, Color.White.WithAlpha(0.85f));
        Sheen(c, 48, 40, 14, 8, 0.5f);
    }
}
