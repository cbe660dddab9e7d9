using Pairfire.Content.Look;
using static Pairfire.Content.Look.Art;

namespace Pairfire.Content.Enemies;

/// <summary>The tells of the enemy kinds' attacks and rests, and the marks of an infection.</summary>
public static class KindArt
{
    private static readonly PictureShelf shelf = new();

    static KindArt() => RegisterKinds();

    /// <summary>Every picture here, in the order it is added.</summary>
    public static IReadOnlyList<Picture> All => shelf.All;

    private static Picture Add(string name, int w, int h, Action<VectorCanvas> draw, int sliceBorder = 0, bool opaque = false) =>
        shelf.Add(name, w, h, draw, sliceBorder, opaque);

    /// <summary>A chevron pointing up (turn it to point the way): the side a charge will strike.</summary>
    public static Picture Chevron { get; private set; } = null!;

    /// <summary>A thin ring with a soft edge, white to be tinted: a reach, a warning.</summary>
    public static Picture ReachRing { get; private set; } = null!;

    /// <summary>A small round light, white to be tinted: one pip of a countdown.</summary>
    public static Picture Pip { get; private set; } = null!;

    /// <summary>A red slash across an icon: what an infection took.</summary>
    public static Picture Strike { get; private set; } = null!;

    /// <summary>A plus on a soft green disc: a heal landing on an enemy.</summary>
    public static Picture HealPlus { get; private set; } = null!;

    /// <summary>The "sleeping" letters over a resting Healing.</summary>
    public static Picture Sleep { get; private set; } = null!;

    /// <summary>Energy gathering at a gun before it fires.</summary>
    public static Picture Charge { get; private set; } = null!;

    private static void RegisterKinds()
    {
        Chevron = Add("fx.chevron", 48, 48, DrawChevron);
        ReachRing = Add("fx.reach", 128, 128, DrawReachRing);
        Pip = Add("fx.pip", 24, 24, c => { c.GlowCircle(12, 12, 5, Color.White, 5, 0.9f); c.FillCircle(12, 12, 5, Color.White); });
        Strike = Add("ui.strike", 64, 64, DrawStrike);
        HealPlus = Add("fx.heal.plus", 48, 48, DrawHealPlus);
        Sleep = Add("fx.sleep", 64, 64, DrawSleep);
        Charge = Add("fx.charge", 96, 96, DrawCharge);
    }

    private static void DrawChevron(VectorCanvas c)
    {
        for (int i = 0; i < 2; i++)
        {
            float y = 30 - i * 14;
            Shape v = c.NewShape().Polyline(new Vector2(8, y + 10), new Vector2(24, y - 6), new Vector2(40, y + 10));
            c.GlowStroke(v, 5, Palette.Amber, 5);
            c.Stroke(v, 5, Color.Hex(0xFFF1C2).WithAlpha(i == 0 ? 1f : 0.7f), LineCap.Round);
        }
    }

    private static void DrawReachRing(VectorCanvas c)
    {
        c.GlowStroke(c.NewShape().Circle(64, 64, 58), 3, Color.White, 5, strength: 0.7f);
        c.StrokeCircle(64, 64, 58, 3, Color.White);
        // Ticks round the ring, so it reads as a reach, not a bubble.
        for (int i = 0; i < 12; i++)
        {
            Vector2 a = Polar(64, 64, 50, i * 30), b = Polar(64, 64, 58, i * 30);
            c.Line(a, b, 2.4f, Color.White.WithAlpha(0.8f));
        }
    }

    private static void DrawStrike(VectorCanvas c)
    {
        Shape slash = c.NewShape().Polyline(new Vector2(12, 52), new Vector2(52, 12));
        c.GlowStroke(slash, 7, Palette.Danger, 5);
        c.Stroke(slash, 7, Color.Hex(0x3A0616), LineCap.Round);
        c.Stroke(slash, 4, Palette.Danger, LineCap.Round);
    }

    private static void DrawHealPlus(VectorCanvas c)
    {
        c.FillCircle(24, 24, 20, new RadialGradient(24, 24, 20, Palette.Heal.WithAlpha(0.55f), Palette.Heal.WithAlpha(0f)), BlendMode.Add);
        Shape plus = c.NewShape().RoundRect(19, 8, 10, 32, 3).RoundRect(8, 19, 32, 10, 3);
        c.Glow(plus, Palette.Heal, 5);
        c.Fill(plus, new LinearGradient(0, 8, 0, 40, Color.White, Color.Hex(0xB9FFD6)));
    }

    private static void DrawSleep(VectorCanvas c)
    {
        // Two "Z"s rising to the right.
        (float x, float y, float s)[] zs = { (20, 44, 14), (42, 22, 10) };
        foreach (var (x, y, s) in zs)
        {
            Shape z = c.NewShape().Polyline(new Vector2(x - s / 2, y - s / 2), new Vector2(x + s / 2, y - s / 2), new Vector2(x - s / 2, y + s / 2), new Vector2(x + s / 2, y + s / 2));
            c.GlowStroke(z, 3, Palette.Mint, 4);
            c.Stroke(z, 3.2f, Palette.Ice, LineCap.Round);
        }
    }

    private static void DrawCharge(VectorCanvas c)
    {
        Color col = Color.Hex(0xC79BFF);
        c.Fill(c.NewShape().Circle(48, 48, 44), new RadialGradient(48, 48, 44, new Gradient((0f, Color.White), (0.2f, col.WithAlpha(0.8f)), (1f, col.WithAlpha(0f)))), mode: BlendMode.Add);
        for (int i = 0; i < 4; i++)
            c.Arc(48, 48, 22 + i * 5, i * 90, i * 90 + 120, 2.2f, Palette.Lighten(col, 0.4f).WithAlpha(0.85f), LineCap.Round, BlendMode.Add);
        for (int i = 0; i < 8; i++)
        {
            Vector2 p = Polar(48, 48, 38, i * 45 + 10);
            Orb(c, p.X, p.Y, 1.8f, col, 2.5f);
        }
    }
}
