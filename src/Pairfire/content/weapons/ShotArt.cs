/*
 * Builds the pictures of shots, beams and the aim line as vector drawings and hands them out by
 * kind or by name. The static constructor runs RegisterShots, which passes each picture's name,
 * pixel size and drawing routine to the shared shelf and keeps the returned Picture in the shots
 * array or a property. Most routines place their shapes at fixed pixel positions, so a size given
 * at registration and the numbers in its routine must change together. DrawBolt, DrawPellet,
 * DrawBeam and DrawAimLine measure from the canvas instead. Y grows downwards, and within a
 * routine later calls paint over earlier ones.
 */
using Pairfire.Content.Look;
using static Pairfire.Content.Look.Art;

namespace Pairfire.Content.Weapons;

/// <summary>The kinds of player shot, each with its own picture.</summary>
public enum ShotKind
{
    /// <summary>
    /// The order matters: a kind's value is its index in the shots array, from Basic at 0 to Venom
    /// at 8.
    /// </summary>
    Basic,
    Repeater,
    /// <summary>
    /// The look of a repeater's follow-up shot; no gun entry has this as its own kind.
    /// </summary>
    Repeater2nd,
    Sniper,
    Dasher,
    Vampiric,
    Fire,
    Crystal,
    Venom,
}

/// <summary>Shots and beams. A shot's front is the top of its picture (shots turn their up axis to the target).</summary>
public static class ShotArt
{
    /// <summary>
    /// Must be created before RegisterShots runs. Field initialisers run ahead of the static
    /// constructor's body, so the shelf and the array below are both ready by then.
    /// </summary>
    private static readonly PictureShelf shelf = new();

    static ShotArt() => RegisterShots();

    /// <summary>Every picture here, in the order it is added.</summary>
    public static IReadOnlyList<Picture> All => shelf.All;

    private static Picture Add(string name, int w, int h, Action<VectorCanvas> draw, int sliceBorder = 0, bool opaque = false) =>
        shelf.Add(name, w, h, draw, sliceBorder, opaque);

    /// <summary>
    /// One slot per ShotKind. A tenth kind needs a longer array as well as a registration, or
    /// writing its slot throws while the class initialises and every later use of the class fails.
    /// </summary>
    private static readonly Picture[] shots = new Picture[9];

    /// <summary>
    /// A value outside the enum's 0 to 8 throws an index error here, while ShotColor would give it
    /// the default colour.
    /// </summary>
    public static Picture Shot(ShotKind kind) => shots[(int)kind];

    /// <summary>The shot colour of each kind, for trails and impact effects.</summary>
    public static Color ShotColor(ShotKind kind) => kind switch
    {
        ShotKind.Basic => Palette.Cyan,
        ShotKind.Repeater => Color.Hex(0xFF8A3D),
        ShotKind.Repeater2nd => Color.Hex(0xFFC86B),
        ShotKind.Sniper => Color.Hex(0xE8F6FF),
        ShotKind.Dasher => Color.Hex(0xFFF05A),
        ShotKind.Vampiric => Color.Hex(0xFF2E55),
        ShotKind.Fire => Color.Hex(0xFF6A1C),
        ShotKind.Crystal => Color.Hex(0x8FE8FF),
        _ => Color.Hex(0x8CFF3A),
    };

    /// <summary>
    /// The Nucleovni's shot: a spiked ring of hot red round a dark core, unlike any of the
    /// player's bright-cored darts.
    /// </summary>
    public static Picture EnemyShot { get; private set; } = null!;

    /// <summary>The colour every enemy shot and beam that hurts glows in.</summary>
    public static Color Hostile => Palette.Danger;

    /// <summary>A Nucleovni's aim: a dashed line down the picture, sixteen dashes long.</summary>
    public static Picture AimLine { get; private set; } = null!;
    public static Picture HealingShot { get; private set; } = null!;
    public static Picture VirusShot { get; private set; } = null!;
    public static Picture CoronaShot { get; private set; } = null!;

    /// <summary>The Gennon's beam: runs down the picture, tiles vertically.</summary>
    public static Picture GennonBeam { get; private set; } = null!;

    /// <summary>The Lateral's beam: runs across the picture, tiles horizontally.</summary>
    public static Picture LateralBeam { get; private set; } = null!;

    /// <summary>The sniper's beam: runs up the picture, bright and thin.</summary>
    public static Picture SniperBeam { get; private set; } = null!;

    /// <summary>
    /// Fills every slot of the array and every picture property, which hold null until then. The
    /// order of the calls is the order of All.
    /// </summary>
    private static void RegisterShots()
    {
        shots[(int)ShotKind.Basic] = Add("shot.basic", 32, 64, c => DrawBolt(c, ShotColor(ShotKind.Basic), 7, 26));
        shots[(int)ShotKind.Repeater] = Add("shot.repeater", 32, 48, c => DrawPellet(c, ShotColor(ShotKind.Repeater), 8));
        shots[(int)ShotKind.Repeater2nd] = Add("shot.repeater2", 32, 48, c => DrawPellet(c, ShotColor(ShotKind.Repeater2nd), 6));
        shots[(int)ShotKind.Sniper] = Add("shot.sniper", 32, 96, c => DrawBolt(c, ShotColor(ShotKind.Sniper), 4, 44));
        shots[(int)ShotKind.Dasher] = Add("shot.dasher", 40, 64, DrawDasherShot);
        shots[(int)ShotKind.Vampiric] = Add("shot.vampiric", 40, 64, DrawVampiricShot);
        shots[(int)ShotKind.Fire] = Add("shot.fire", 40, 64, DrawFireShot);
        shots[(int)ShotKind.Crystal] = Add("shot.crystal", 32, 64, DrawCrystalShot);
        shots[(int)ShotKind.Venom] = Add("shot.venom", 40, 64, DrawVenomShot);
        EnemyShot = Add("shot.enemy", 48, 48, DrawEnemyShot);
        AimLine = Add("fx.aim", 16, 512, DrawAimLine);
        HealingShot = Add("shot.healing", 40, 40, DrawHealingShot);
        VirusShot = Add("shot.virus", 40, 56, DrawVirusShot);
        CoronaShot = Add("shot.corona", 40, 56, DrawCoronaShot);
        // The vertical flag must agree with the picture's long side: 64 by 256 runs down, while
        // the lateral beam's 256 by 48 runs across.
        GennonBeam = Add("beam.gennon", 64, 256, c => DrawBeam(c, Color.Hex(0xFF3B5C), Color.Hex(0xFFB0C0), vertical: true));
        LateralBeam = Add("beam.lateral", 256, 48, c => DrawBeam(c, Palette.Amber, Color.Hex(0xFFF1C2), vertical: false));
        SniperBeam = Add("beam.sniper", 32, 512, c => DrawBeam(c, Palette.Cyan, Color.White, vertical: true));
    }

    /// <summary>A teardrop bolt: a bright head at the top and a tail fading downwards.</summary>
    private static void DrawBolt(VectorCanvas c, Color col, float r, float tail)
    {
        // The head's centre sits 2.2 radii down, which leaves 1.2 radii above it for the glow.
        // With r 7 the centre is at 15.4 and the head's top at 8.4.
        float cx = c.width / 2f, hy = r * 2.2f;
        var streak = c.NewShape();
        // Both sides start a full radius from the middle and pinch to a point at hy + tail + r:
        // 48.4 for the basic bolt and 56.8 for the sniper's, inside their heights of 64 and 96.
        streak.MoveTo(cx - r, hy).QuadTo(new Vector2(cx - r * 0.4f, hy + tail * 0.6f), new Vector2(cx, hy + tail + r)).QuadTo(new Vector2(cx + r * 0.4f, hy + tail * 0.6f), new Vector2(cx + r, hy)).Close();
        c.Glow(streak, col.WithAlpha(0.6f), r);
        c.Fill(streak, new LinearGradient(0, hy, 0, hy + tail + r, col.WithAlpha(0.9f), col.WithAlpha(0f)));
        // Drawn last, so the orb hides the flat top edge of the streak.
        Orb(c, cx, hy, r, col, 1.9f);
    }

    private static void DrawPellet(VectorCanvas c, Color col, float r)
    {
        float cx = c.width / 2f, cy = c.height * 0.38f;
        // The tail's ellipse ends at cy + 3.8r (1.6r to its centre plus 2.2r), just where the
        // gradient reaches zero. With r 8 that is 48.64, slightly past the 48-pixel canvas, but
        // the colour has all but gone by then, so no cut edge shows.
        c.Fill(c.NewShape().Ellipse(cx, cy + r * 1.6f, r * 0.7f, r * 2.2f), new LinearGradient(0, cy, 0, cy + r * 3.8f, col.WithAlpha(0.7f), col.WithAlpha(0f)), mode: BlendMode.Add);
        Orb(c, cx, cy, r, col, 1.8f);
        c.StrokeCircle(cx, cy, r + 2, 1.2f, Palette.Lighten(col, 0.4f).WithAlpha(0.7f), BlendMode.Add);
    }

    private static void DrawDasherShot(VectorCanvas c)
    {
        Color col = ShotColor(ShotKind.Dasher);
        // An arrowhead trailing an electric zigzag: it stuns.
        var zig = c.NewShape().Polyline(new Vector2(20, 26), new Vector2(14, 34), new Vector2(25, 40), new Vector2(15, 48), new Vector2(24, 54), new Vector2(20, 62));
        c.GlowStroke(zig, 3, col, 5);
        c.Stroke(zig, 2, Palette.Lighten(col, 0.5f));
        // The third point, at (20, 20), lies above the two wing tips at y 26 and so notches the
        // back, turning a triangle into an arrowhead.
        Shape head = c.NewShape().RoundedPolygon(new[] { new Vector2(20, 3), new Vector2(33, 26), new Vector2(20, 20), new Vector2(7, 26) }, 2);
        c.Glow(head, col, 6);
        c.Fill(head, new LinearGradient(0, 3, 0, 26, Color.White, col));
        c.Stroke(head, 1.5f, Color.White.WithAlpha(0.9f));
    }

    private static void DrawVampiricShot(VectorCanvas c)
    {
        Color col = ShotColor(ShotKind.Vampiric);
        // A blood drop pointing forward, with a fang-like glint.
        var drop = c.NewShape();
        // The arc is a half circle of radius 13 about (20, 36), from the right side round the
        // bottom to the left. It has to begin at (33, 36), where the first curve ends, and finish
        // at (7, 36), where the last one starts, or the outline gets a kink.
        drop.MoveTo(20, 4).CubicTo(new Vector2(26, 18), new Vector2(33, 26), new Vector2(33, 36)).ArcTo(new Vector2(20, 36), 13, 13, 0, 180).CubicTo(new Vector2(7, 26), new Vector2(14, 18), new Vector2(20, 4)).Close();
        c.Glow(drop, col.WithAlpha(0.8f), 7);
        c.Fill(drop, new RadialGradient(new Vector2(20, 34), new Vector2(16, 22), Gradient.Of(Color.Hex(0xFF8FA6), col, Color.Hex(0x7A0A20)), new Vector2(-4, -6)));
        c.Stroke(drop, 1.4f, Color.Hex(0xFFB0C0));
        Sheen(c, 16, 30, 4, 7, 0.7f);
        c.Fill(c.NewShape().Ellipse(20, 54, 5, 8), new RadialGradient(20, 54, 8, col.WithAlpha(0.6f), col.WithAlpha(0f)), mode: BlendMode.Add);
    }

    private static void DrawFireShot(VectorCanvas c)
    {
        Color col = ShotColor(ShotKind.Fire);
        // A flame ball: tongues streaming backwards.
        for (int i = 0; i < 3; i++)
        {
            // Offsets of -7, 0 and 7. Each tongue is 12 wide at its root, so neighbours overlap by
            // 5 and the additive blend brightens the overlap.
            float off = (i - 1) * 7;
            var tongue = c.NewShape();
            // The middle tongue reaches y 60 and the outer two stop at 52, because Math.Abs(i - 1)
            // * 8 takes 8 off each side.
            tongue.MoveTo(20 + off - 6, 22).QuadTo(new Vector2(20 + off * 1.8f, 44 + i * 3), new Vector2(20 + off * 1.2f, 60 - Math.Abs(i - 1) * 8)).QuadTo(new Vector2(20 + off * 0.6f, 40), new Vector2(20 + off + 6, 22)).Close();
            c.Fill(tongue, new LinearGradient(0, 20, 0, 60, Color.Hex(0xFFB347), Color.Hex(0xC41E0A).WithAlpha(0f)), mode: BlendMode.Add);
        }
        // Covers the tongues' roots at y 22, so it must follow the loop.
        Orb(c, 20, 20, 9, col, 1.8f);
        c.FillCircle(20, 18, 5, Color.Hex(0xFFF4B0), BlendMode.Add);
    }

    private static void DrawCrystalShot(VectorCanvas c)
    {
        Color col = ShotColor(ShotKind.Crystal);
        Shape shard = c.NewShape().Polygon(new Vector2(16, 2), new Vector2(25, 20), new Vector2(21, 46), new Vector2(16, 52), new Vector2(11, 46), new Vector2(7, 20));
        c.Glow(shard, col.WithAlpha(0.8f), 6);
        c.Fill(shard, new LinearGradient(7, 0, 25, 0, Color.Hex(0xE8FCFF), Color.Hex(0x3A9ED8)));
        // Lights the right side of the tip as a facet. Atop paints only over what is already
        // there, so the shard has to be filled first.
        c.Fill(c.NewShape().Polygon(new Vector2(16, 2), new Vector2(25, 20), new Vector2(16, 24)), Color.White.WithAlpha(0.6f), mode: BlendMode.Atop);
        c.Line(16, 6, 16, 48, 1, Color.White.WithAlpha(0.7f));
        c.Stroke(shard, 1.3f, Color.White.WithAlpha(0.9f));
        // Three chips behind the shard at (9, 56), (16, 60) and (23, 56); i % 2 drops the middle
        // one by 4.
        for (int i = 0; i < 3; i++) c.FillCircle(9 + i * 7, 56 + (i % 2) * 4, 1.6f, col.WithAlpha(0.8f), BlendMode.Add);
    }

    private static void DrawVenomShot(VectorCanvas c)
    {
        // Venom has no arm of its own in ShotColor and takes the default one.
        Color col = ShotColor(ShotKind.Venom);
        // A toxic blob with bubbles dripping behind.
        Shape blob = Blob(c, 20, 20, 10, 4, 0.09f, 30);
        c.Glow(blob, col, 8);
        c.Fill(blob, new RadialGradient(new Vector2(20, 20), new Vector2(11, 11), Gradient.Of(Color.Hex(0xE4FFB0), col, Color.Hex(0x2E7A0C)), new Vector2(-3, -4)));
        c.Stroke(blob, 1.4f, Color.Hex(0xD4FF6A));
        c.FillCircle(17, 17, 2.5f, Color.White.WithAlpha(0.7f));
        // Parallel arrays, read together by index: each bubble lies further back and is smaller
        // than the one before.
        float[] ys = { 36, 46, 55 }, rs = { 4.5f, 3.2f, 2.2f }, xs = { 17, 23, 18 };
        for (int i = 0; i < 3; i++)
        {
            // Alpha falls 0.85, 0.65, 0.45 along the trail, while the rims keep 0.7 so the last
            // bubble still shows.
            c.FillCircle(xs[i], ys[i], rs[i], col.WithAlpha(0.85f - i * 0.2f));
            c.StrokeCircle(xs[i], ys[i], rs[i], 0.8f, Color.Hex(0xD4FF6A).WithAlpha(0.7f));
        }
    }

    private static void DrawHealingShot(VectorCanvas c)
    {
        Orb(c, 20, 20, 8, Palette.Heal, 2.2f);
        c.Save();
        // The plus is given no position, so the origin is moved to the centre of the 40 by 40
        // canvas. Save and Restore keep that shift from anything drawn afterwards.
        c.Translate(20, 20);
        c.Stroke(Glyphs.Plus(5, 1), 2.6f, Color.Hex(0x0B5E3C));
        c.Restore();
    }

    private static void DrawVirusShot(VectorCanvas c)
    {
        Color col = Color.Hex(0xB98CFF);
        // The tail goes down first so that the spiky body covers its upper end.
        c.Fill(c.NewShape().Ellipse(20, 34, 6, 18), new LinearGradient(0, 20, 0, 54, col.WithAlpha(0.7f), col.WithAlpha(0f)), mode: BlendMode.Add);
        Shape spiky = c.NewShape().Star(20, 18, 8, 13, 8);
        c.Glow(spiky, Palette.Magenta, 6);
        // The gradient's radius of 13 matches the star's outer radius, so the darkest violet falls
        // on the spike tips.
        c.Fill(spiky, new RadialGradient(20, 18, 13, Color.Hex(0xF0E0FF), Color.Hex(0x6A2FD0)));
        c.Stroke(spiky, 1.2f, Palette.Mint);
        c.FillCircle(20, 18, 4, Palette.Mint);
    }

    private static void DrawCoronaShot(VectorCanvas c)
    {
        Color col = Color.Hex(0xFF9A5C);
        c.Fill(c.NewShape().Ellipse(20, 34, 6, 18), new LinearGradient(0, 20, 0, 54, col.WithAlpha(0.7f), col.WithAlpha(0f)), mode: BlendMode.Add);
        for (int i = 0; i < 8; i++)
        {
            Vector2 p = Polar(20, 18, 12, i * 45);
            // Each spike starts at radius 7, the radius of the orb drawn after the loop, which
            // hides the joins. With its knob a spike reaches 14.6 from the centre, still inside
            // the canvas.
            c.Line(Polar(20, 18, 7, i * 45), p, 1.8f, col);
            c.FillCircle(p.X, p.Y, 2.6f, Color.Hex(0xFFE0B0));
        }
        Orb(c, 20, 18, 7, Color.Hex(0xE0552B), 1.6f);
    }

    private static void DrawBeam(VectorCanvas c, Color col, Color core, bool vertical)
    {
        // Width and height swap roles with the direction: the colour bands run across the beam and
        // the ripples along it.
        float w = c.width, h = c.height;
        float across = vertical ? w : h;
        // Bands across the beam: a wide glow, a body and a white-hot core, even along its length so it tiles.
        var bands = new Gradient(
            (0f, col.WithAlpha(0f)), (0.18f, col.WithAlpha(0.25f)), (0.34f, col.WithAlpha(0.75f)),
            (0.44f, core), (0.5f, Color.White), (0.56f, core), (0.66f, col.WithAlpha(0.75f)), (0.82f, col.WithAlpha(0.25f)), (1f, col.WithAlpha(0f)));
        c.FillAll(vertical ? new LinearGradient(0, 0, w, 0, bands) : new LinearGradient(0, 0, 0, h, bands));
        // Faint ripples along the length, repeating a whole number of times.
        float length = vertical ? h : w;
        // One ripple for each 32 pixels of length, and at least two: 256 gives 8 and 512 gives 16.
        int ripples = Math.Max(2, (int)(length / 32));
        for (int i = 0; i < ripples; i++)
        {
            // The half step keeps the spacing even over a tile's seam. At length 256 the centres
            // are 16, 48 and on to 240, so the last is 16 from the end and the next tile's first
            // is 16 beyond it, again 32 apart. Each ripple reaches 10.24 either way, so none is
            // cut at the edge.
            float at = (i + 0.5f) * length / ripples;
            if (vertical) c.FillEllipse(w / 2, at, across * 0.16f, length / ripples * 0.32f, Color.White.WithAlpha(0.22f), BlendMode.Add);
            else c.FillEllipse(at, h / 2, length / ripples * 0.32f, across * 0.16f, Color.White.WithAlpha(0.22f), BlendMode.Add);
        }
    }

    private static void DrawEnemyShot(VectorCanvas c)
    {
        Color hot = Hostile;
        // The -90 turns the first spike to the top. The outer radius of 21 about the centre of a
        // 48-pixel canvas leaves 3 pixels at each side.
        Shape spikes = c.NewShape().Star(24, 24, 10, 21, 13, -90);
        c.Glow(spikes, hot.WithAlpha(0.9f), 7);
        // Dark in the middle and hot at the rim, so the stops must run from dark to bright as the
        // radius grows.
        c.Fill(spikes, new RadialGradient(24, 24, 21, new Gradient((0f, Color.Hex(0x2A0008)), (0.55f, Color.Hex(0x7A0A22)), (0.8f, hot), (1f, Color.Hex(0xFFB0C0)))));
        c.Stroke(spikes, 1.4f, Color.Hex(0xFFD0D8));
        // The dark heart, with a thin hot rim: it reads as a hole of danger, not a light.
        c.FillCircle(24, 24, 7.5f, Color.Hex(0x16020A));
        c.StrokeCircle(24, 24, 7.5f, 2f, Color.Hex(0xFF7A90));
        c.FillCircle(24, 24, 2.4f, hot);
    }

    private static void DrawAimLine(VectorCanvas c)
    {
        float w = c.width, h = c.height;
        const int dashes = 16;
        for (int i = 0; i < dashes; i++)
        {
            // Each dash has a cell of 32 pixels: it starts 4 in and is 18 long, leaving a gap of
            // 14. The first covers 4 to 22 and the last 484 to 502; the 10 left below and the 4 at
            // the top make the same gap of 14 if the picture repeats.
            float y0 = i * h / dashes + 4, y1 = y0 + h / dashes - 14;
            // The corner radius is half the 5-pixel width, which rounds the ends fully.
            Shape dash = c.NewShape().RoundRect(w / 2 - 2.5f, y0, 5, y1 - y0, 2.5f);
            c.Glow(dash, Hostile, 5);
            c.Fill(dash, Color.Hex(0xFFD0D8));
        }
    }
}
