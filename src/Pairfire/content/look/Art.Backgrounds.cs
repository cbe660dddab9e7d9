namespace Pairfire.Content.Look;

/// <summary>
/// Full-screen backgrounds, one per screen mood, drawn in the canvas's 540 x 960 units at two
/// thirds of that in pixels (they are soft, and this keeps start-up quick). Each tiles
/// vertically: whatever leaves the bottom comes back at the top, so it can scroll.
/// </summary>
public static partial class Art
{
    public const int BackgroundWidth = 360;
    public const int BackgroundHeight = 640;

    public static Picture BackgroundSplash { get; private set; } = null!;
    public static Picture BackgroundMenu { get; private set; } = null!;
    public static Picture BackgroundGame { get; private set; } = null!;
    public static Picture BackgroundLootbox { get; private set; } = null!;
    public static Picture BackgroundStore { get; private set; } = null!;

    private sealed record Mood(Color top, Color bottom, Color glowA, Color glowB, Color cell, int cells, int stars, float glowStrength);

    private static void RegisterBackgrounds()
    {
        BackgroundSplash = Add("bg.splash", BackgroundWidth, BackgroundHeight, c => DrawBackground(c, new Mood(Palette.Void, Palette.Indigo, Palette.Cyan, Palette.Magenta, Palette.Teal, 10, 160, 0.32f), 1), opaque: true);
        BackgroundMenu = Add("bg.menu", BackgroundWidth, BackgroundHeight, c => DrawBackground(c, new Mood(Palette.Abyss, Palette.Navy, Palette.Teal, Palette.Violet, Palette.Cyan, 14, 140, 0.26f), 2), opaque: true);
        BackgroundGame = Add("bg.game", BackgroundWidth, BackgroundHeight, c => DrawBackground(c, new Mood(Palette.Void, Palette.Abyss, Palette.DeepTeal, Palette.Indigo, Palette.Teal, 12, 120, 0.2f), 3), opaque: true);
        BackgroundLootbox = Add("bg.lootbox", BackgroundWidth, BackgroundHeight, c => DrawBackground(c, new Mood(Palette.Plum, Palette.Void, Palette.Magenta, Palette.Gold, Palette.Violet, 10, 180, 0.3f), 4), opaque: true);
        BackgroundStore = Add("bg.store", BackgroundWidth, BackgroundHeight, c => DrawBackground(c, new Mood(Palette.Abyss, Palette.DeepTeal, Palette.Gold, Palette.Cyan, Palette.Mint, 12, 130, 0.24f), 5), opaque: true);
    }

    private static void DrawBackground(VectorCanvas c, Mood m, int seed)
    {
        const float W = 540, H = 960;
        c.Scale(BackgroundWidth / W);
        // A gradient that ends where it starts, so the tiling seam disappears.
        c.FillAll(new LinearGradient(0, 0, 0, H, new Gradient((0f, m.top), (0.5f, m.bottom), (1f, m.top))));
        // Two big soft glows, kept clear of the top and bottom edges so the tiling seam stays clean.
        SoftSpot(c, W * (0.2f + 0.2f * Hash(seed, 2)), 270 + 120 * Hash(seed, 1), 260, m.glowA.WithAlpha(m.glowStrength));
        SoftSpot(c, W * (0.65f + 0.2f * Hash(seed, 4)), 560 + 90 * Hash(seed, 3), 300, m.glowB.WithAlpha(m.glowStrength));
        // Drifting cells: faint membranes with a nucleus.
        for (int i = 0; i < m.cells; i++)
        {
            float x = W * Hash(seed * 100 + i, 5), y0 = H * Hash(seed * 100 + i, 6), r = 14 + 46 * Hash(seed * 100 + i, 7) * Hash(seed * 100 + i, 8);
            float alpha = 0.05f + 0.12f * Hash(seed * 100 + i, 9);
            Wrapped(H, y0, r + 4, y =>
            {
                Shape cell = Blob(c, x, y, r, 3 + i % 4, 0.06f, i * 40);
                c.Fill(cell, new RadialGradient(new Vector2(x, y), new Vector2(r, r), Gradient.Of(m.cell.WithAlpha(alpha * 0.2f), m.cell.WithAlpha(alpha))));
                c.Stroke(cell, 1.5f, m.cell.WithAlpha(alpha * 2.2f));
                c.FillCircle(x + r * 0.2f, y - r * 0.1f, r * 0.3f, m.cell.WithAlpha(alpha * 1.4f));
            });
        }
        // Stars and floating motes.
        for (int i = 0; i < m.stars; i++)
        {
            float x = W * Hash(seed * 1000 + i, 11), y0 = H * Hash(seed * 1000 + i, 12);
            float b = Hash(seed * 1000 + i, 13);
            float r = 0.6f + 1.5f * b * b;
            Color col = Palette.Mix(Palette.Ice, i % 3 == 0 ? m.glowA : m.glowB, 0.35f).WithAlpha(0.25f + 0.6f * b);
            Wrapped(H, y0, r + 3, y =>
            {
                c.FillCircle(x, y, r, col);
                if (b > 0.85f) c.FillCircle(x, y, r * 3.5f, new RadialGradient(x, y, r * 3.5f, col.WithAlpha(0.35f), col.WithAlpha(0f)), BlendMode.Add);
            });
        }
    }

    private static void SoftSpot(VectorCanvas c, float x, float y, float r, Color colour) =>
        c.FillCircle(x, y, r, new RadialGradient(x, y, r, new Gradient((0f, colour), (0.5f, colour.WithAlpha(colour.a * 0.35f)), (1f, colour.WithAlpha(0f)))), BlendMode.Add);

    /// <summary>Draws something at y, and again a picture-height away if it crosses the top or bottom edge.</summary>
    private static void Wrapped(float height, float y, float reach, Action<float> draw)
    {
        y %= height;
        draw(y);
        if (y - reach < 0) draw(y + height);
        if (y + reach > height) draw(y - height);
    }
}
