/*
 * Paints a 128 by 128 vector picture for a spawner slot. Enemy looks up the slot's main colour in
 * EnemyColours, lays a faint halo of it on the canvas, then hands canvas and colour to the one
 * drawing method its switch picks. Those methods keep no state and work in fixed canvas
 * coordinates around the centre (64, 64), with y growing downwards. Each paints from back to
 * front, so the order of the calls decides what covers what. The colour table and the switch are
 * both indexed by slot and must change together.
 */
using Pairfire.Content.Look;
using Path = Pairfire.Content.Look.Path;

namespace Pairfire.Content;

public static partial class GameArt
{
    /// <summary>The main colour of each spawner slot's enemy, for its picture and its death burst.</summary>
    public static readonly uint[] EnemyColours = { 0x7CFFCB, 0xFF4FD8, 0xFF9F1C, 0x9B6BFF, 0x4CFF8A, 0xFF3B5C, 0x38E8FF, 0xFFD34D };

    /// <summary>The picture of the enemy in a spawner slot, looking like the kind the slot is for.</summary>
    public static Picture Enemy(int slot) => Cached($"game.enemy.{slot}", 128, 128, c =>
    {
        // The slot must be 0 to 7: any other index throws here, before anything is drawn.
        Color col = Color.Hex(EnemyColours[slot]);
        SoftGlow(c, 64, 64, 62, col.WithAlpha(0.3f), 1.5f);
        switch (slot)
        {
            case 0: Drifter(c, col); break;
            case 1: Saucer(c, col); break;
            case 2: Eye(c, col); break;
            case 3: Serpent(c, col); break;
            case 4: Healer(c, col); break;
            case 5: Spiky(c, col, 9, 0); break;
            case 6: Lateral(c, col); break;
            // Only slot 7 gets this far, since the colour lookup has already thrown for anything
            // higher.
            default: Spiky(c, col, 12, 1); break;
        }
    });

    /// <summary>A soft amoeba with a nucleus: the plain drifting cell.</summary>
    private static void Drifter(VectorCanvas c, Color col)
    {
        var pts = new Vector2[9];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = i * MathF.PI * 2f / pts.Length;
            // The radius swings between 31 and 45 by a fixed formula, so the outline is uneven yet
            // the same on each drawing: point 0 lies at 38, point 1 at about 43, point 2 at about
            // 31.
            float r = 38 + 7 * MathF.Sin(i * 2.3f);
            pts[i] = new Vector2(64 + MathF.Cos(a) * r, 64 + MathF.Sin(a) * r);
        }
        Path body = c.NewPath().RoundedPolygon(pts, 14);
        c.Fill(body, new RadialGradient(new Vector2(56, 54), new Vector2(52, 52), Gradient.Of(Palette.Mix(col, Palette.Navy, 0.35f), Palette.Mix(col, Palette.Abyss, 0.75f))));
        c.Stroke(body, 3, col);
        c.FillCircle(70, 58, 13, Ball(70, 58, 13, Palette.Mix(col, Palette.Violet, 0.4f)));
        c.FillCircle(50, 78, 4, col.WithAlpha(0.7f));
        c.FillCircle(80, 84, 3, col.WithAlpha(0.6f));
    }

    /// <summary>A saucer with a glowing nucleus and a gun under its belly.</summary>
    private static void Saucer(VectorCanvas c, Color col)
    {
        // The gun goes down before the hull, which reaches to y = 92 and so covers its top; the
        // barrel ends at 104, where the muzzle light sits.
        c.FillRoundRect(58, 78, 12, 26, 5, Color.Hex(0x2A3450));
        c.FillCircle(64, 104, 5, col);
        c.FillEllipse(64, 70, 54, 22, new LinearGradient(0, 48, 0, 92, Palette.Mix(col, Palette.Navy, 0.4f), Palette.Mix(col, Palette.Abyss, 0.8f)));
        c.StrokeEllipse(64, 70, 54, 22, 3, col);
        c.FillEllipse(64, 56, 26, 22, new RadialGradient(new Vector2(58, 48), new Vector2(30, 30), Gradient.Of(Color.White, Palette.Lighten(col, 0.3f), Palette.Mix(col, Palette.Plum, 0.6f))));
        // Five lights at x = 24, 44, 64, 84 and 104, even about the centre; drawn last, they also
        // show over the dome's lower edge.
        for (int i = 0; i < 5; i++) c.FillCircle(24 + i * 20, 74, 3.5f, Palette.Lighten(col, 0.5f));
    }

    /// <summary>An armoured eye: the beam enemy.</summary>
    private static void Eye(VectorCanvas c, Color col)
    {
        Path shell = c.NewPath().RoundPolygon(64, 64, 8, 48, 10, -90);
        c.Fill(shell, new LinearGradient(0, 16, 0, 112, Color.Hex(0x3A2A1E), Color.Hex(0x140C08)));
        c.Stroke(shell, 3, col);
        c.FillEllipse(64, 64, 32, 20, Color.Hex(0xFFF4E0));
        c.FillCircle(64, 64, 14, Ball(64, 64, 14, col));
        c.FillCircle(64, 64, 6, Palette.Abyss);
        c.FillCircle(60, 60, 3, Color.White);
        // The rim comes last to cover the edge of the white; the iris, 14 in radius, stays inside
        // the eye's half-height of 20.
        c.StrokeEllipse(64, 64, 32, 20, 2.5f, Palette.Darken(col, 0.3f));
    }

    /// <summary>A serpent's head with fangs: the chasing biter.</summary>
    private static void Serpent(VectorCanvas c, Color col)
    {
        // Counts down so that the far, small segments are painted first and nearer ones overlap
        // them: radius 10 at y = 9, 12 at y = 18, 14 at y = 27, swinging 8 to either side.
        for (int i = 3; i >= 1; i--)
            c.FillCircle(64 + (i % 2 == 0 ? 8 : -8), 36 - i * 9, 16 - i * 2, Palette.Mix(col, Palette.Abyss, 0.3f + 0.15f * i));
        Path head = c.NewPath().RoundedPolygon(new[] { new Vector2(64, 110), new Vector2(100, 70), new Vector2(88, 34), new Vector2(40, 34), new Vector2(28, 70) }, 12);
        c.Fill(head, new RadialGradient(new Vector2(60, 60), new Vector2(50, 50), Gradient.Of(Palette.Lighten(col, 0.2f), Palette.Mix(col, Palette.Abyss, 0.6f))));
        c.Stroke(head, 3, Palette.Lighten(col, 0.3f));
        // The fangs mirror each other about x = 64; their roots lie on the head and their tips
        // hang past its tapering edge.
        c.FillPolygon(Color.White, new Vector2(52, 96), new Vector2(58, 96), new Vector2(55, 112));
        c.FillPolygon(Color.White, new Vector2(70, 96), new Vector2(76, 96), new Vector2(73, 112));
        c.FillEllipse(50, 62, 7, 10, Palette.Gold);
        c.FillEllipse(78, 62, 7, 10, Palette.Gold);
        c.FillEllipse(50, 62, 2, 8, Palette.Abyss);
        c.FillEllipse(78, 62, 2, 8, Palette.Abyss);
    }

    /// <summary>A round healer cell with a cross.</summary>
    private static void Healer(VectorCanvas c, Color col)
    {
        c.FillCircle(64, 64, 40, new RadialGradient(new Vector2(56, 54), new Vector2(48, 48), Gradient.Of(Palette.Mix(col, Palette.Navy, 0.4f), Palette.Mix(col, Palette.Abyss, 0.8f))));
        c.StrokeCircle(64, 64, 40, 3, col);
        c.StrokeCircle(64, 64, 48, 1.5f, col.WithAlpha(0.5f));
        // Two bars of 16 by 48, both centred on (64, 64) in one colour, so they read as a single
        // cross.
        c.FillRoundRect(56, 40, 16, 48, 5, Palette.Lighten(col, 0.4f));
        c.FillRoundRect(40, 56, 48, 16, 5, Palette.Lighten(col, 0.4f));
    }

    /// <summary>A spiked sphere: the virus (plain spikes) and the corona (crowned spikes).</summary>
    private static void Spiky(VectorCanvas c, Color col, int spikes, int crowned)
    {
        for (int i = 0; i < spikes; i++)
        {
            float a = i * MathF.PI * 2f / spikes;
            Vector2 d = new(MathF.Cos(a), MathF.Sin(a));
            // Each spike starts at radius 30, inside the ball of radius 34 painted afterwards,
            // which hides its root.
            c.Line(64 + d.X * 30, 64 + d.Y * 30, 64 + d.X * 50, 64 + d.Y * 50, 4, Palette.Lighten(col, 0.2f));
            c.FillCircle(64 + d.X * 52, 64 + d.Y * 52, crowned == 1 ? 7 : 5, crowned == 1 ? Palette.Lighten(col, 0.4f) : col);
        }
        c.FillCircle(64, 64, 34, Ball(64, 64, 34, Palette.Mix(col, Palette.Plum, 0.45f)));
        c.StrokeCircle(64, 64, 34, 3, col);
        foreach (var (x, y, r) in new[] { (52f, 56f, 6f), (74f, 70f, 8f), (60f, 80f, 4f), (78f, 50f, 4f) })
            c.FillCircle(x, y, r, Palette.Darken(col, 0.45f));
    }

    /// <summary>A long body with an emitter at each side: the side-beam enemy.</summary>
    private static void Lateral(VectorCanvas c, Color col)
    {
        // The corner radius is half the height, giving round ends centred on x = 14 and x = 114,
        // just where the emitters go.
        c.FillRoundRect(14, 50, 100, 28, 14, new LinearGradient(0, 50, 0, 78, Palette.Mix(col, Palette.Navy, 0.35f), Palette.Mix(col, Palette.Abyss, 0.8f)));
        c.StrokeRoundRect(14, 50, 100, 28, 14, 3, col);
        foreach (float x in new[] { 14f, 114f })
        {
            SoftGlow(c, x, 64, 14, col, 1.4f);
            c.FillCircle(x, 64, 7, Color.White);
        }
        // At radius 16 the core bulges 2 units above and below the body, which is 28 high.
        c.FillCircle(64, 64, 16, Ball(64, 64, 16, col));
        c.FillCircle(64, 64, 6, Palette.Abyss);
    }
}
