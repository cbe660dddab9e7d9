namespace Pairfire.Content.Look;

public static partial class Art
{
    /// <summary>The ship's health bar: a frame and a fill drawn at the same size (the fill is cut by the image's fill amount).</summary>
    public static Picture HealthBarFrame { get; private set; } = null!;
    public static Picture HealthBarFill { get; private set; } = null!;
    public static Picture EnergyBarFrame { get; private set; } = null!;
    public static Picture EnergyBarFill { get; private set; } = null!;

    /// <summary>A small bar under enemies.</summary>
    public static Picture EnemyBarFrame { get; private set; } = null!;
    public static Picture EnemyBarFill { get; private set; } = null!;

    /// <summary>The enemy's fill in light neutral tones, shown while a status tints the bar.</summary>
    public static Picture EnemyBarFillWhite { get; private set; } = null!;

    /// <summary>A light neutral fill for tinting by colour (the image's colour multiplies it).</summary>
    public static Picture BarFillWhite { get; private set; } = null!;

    private static void RegisterBars()
    {
        HealthBarFrame = Add("bar.health.frame", 256, 32, c => DrawBarFrame(c, Palette.HealthHigh), sliceBorder: 14);
        HealthBarFill = Add("bar.health.fill", 256, 32, c => DrawBarFill(c, Palette.HealthMid, Palette.HealthHigh), sliceBorder: 14);
        EnergyBarFrame = Add("bar.energy.frame", 256, 24, c => DrawBarFrame(c, Palette.Energy), sliceBorder: 11);
        EnergyBarFill = Add("bar.energy.fill", 256, 24, c => DrawBarFill(c, Palette.Teal, Palette.Energy), sliceBorder: 11);
        EnemyBarFrame = Add("bar.enemy.frame", 96, 16, c => DrawBarFrame(c, Palette.EnemyHealth), sliceBorder: 7);
        EnemyBarFill = Add("bar.enemy.fill", 96, 16, c => DrawBarFill(c, Palette.Danger, Palette.EnemyHealth), sliceBorder: 7);
        EnemyBarFillWhite = Add("bar.enemy.fill.white", 96, 16, c => DrawBarFill(c, Color.Hex(0xD8E2EC), Color.White), sliceBorder: 7);
        BarFillWhite = Add("bar.fill.white", 256, 32, c => DrawBarFill(c, Color.Hex(0xC8D4E0), Color.White), sliceBorder: 14);
    }

    private static void DrawBarFrame(VectorCanvas c, Color accent)
    {
        float w = c.width, h = c.height, r = h / 2f - 2;
        Shape outer = c.NewShape().RoundRect(2, 2, w - 4, h - 4, r);
        c.Fill(outer, new LinearGradient(0, 0, 0, h, Palette.Abyss.WithAlpha(0.9f), Palette.Navy.WithAlpha(0.9f)));
        c.Stroke(outer, 2.5f, Palette.Mix(Palette.PanelRim, accent, 0.35f).WithAlpha(0.85f));
        // Tick marks every tenth, faint.
        for (int i = 1; i < 10; i++)
        {
            float x = w * i / 10f;
            c.Line(x, h * 0.3f, x, h * 0.7f, 1.2f, Palette.TextDim.WithAlpha(0.18f));
        }
    }

    private static void DrawBarFill(VectorCanvas c, Color from, Color to)
    {
        float w = c.width, h = c.height, r = h / 2f - 5;
        Shape body = c.NewShape().RoundRect(5, 5, w - 10, h - 10, r);
        c.Fill(body, new LinearGradient(0, 0, w, 0, from, to));
        c.Fill(body, new LinearGradient(0, 5, 0, h - 5, new Gradient((0f, Color.White.WithAlpha(0.45f)), (0.45f, Color.White.WithAlpha(0.05f)), (1f, Color.Black.WithAlpha(0.2f)))), mode: BlendMode.Atop);
    }
}
