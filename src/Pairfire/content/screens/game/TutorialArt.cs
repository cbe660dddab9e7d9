using Pairfire.Content.Look;

namespace Pairfire.Content.Screens.Game;

/// <summary>
/// Pictures of the tutorial: the pointer arrows, the touch hints and the practice cell (a
/// holographic training target).
/// </summary>
public static class TutorialArt
{
    private static readonly PictureCache cache = new();

    /// <summary>A glowing pointer arrow; <paramref name="degrees"/> turns it from pointing up, clockwise.</summary>
    public static Picture Arrow(int degrees) => cache.Get($"tutorial.arrow.{degrees}", 96, 96, c =>
    {
        c.Save();
        c.Translate(48, 48);
        c.Rotate(degrees);
        Shape shape = c.NewShape().RoundedPolygon(new Vector2[]
        {
            new(0, -38), new(30, -4), new(12, -4), new(12, 34), new(-12, 34), new(-12, -4), new(-30, -4),
        }, 4);
        c.Glow(shape, Palette.Mint.WithAlpha(0.75f), 10);
        c.Fill(shape, new LinearGradient(0, -38, 0, 34, Palette.Lighten(Palette.Mint, 0.4f), Palette.Teal));
        c.Stroke(shape, 2.5f, Palette.Ice);
        c.Restore();
    });

    public static Picture ArrowUp => Arrow(0);
    public static Picture ArrowRight => Arrow(90);
    public static Picture ArrowDown => Arrow(180);
    public static Picture ArrowLeft => Arrow(270);

    /// <summary>Where to put a finger: rings around a bright dot.</summary>
    public static Picture TouchHint => cache.Get("tutorial.touch", 128, 128, c =>
    {
        c.FillCircle(64, 64, 58, new RadialGradient(64, 64, 58, Palette.Mint.WithAlpha(0.25f), Palette.Mint.WithAlpha(0f)));
        c.StrokeCircle(64, 64, 46, 3f, Palette.Mint.WithAlpha(0.55f));
        c.StrokeCircle(64, 64, 32, 4f, Palette.Mint.WithAlpha(0.85f));
        c.GlowCircle(64, 64, 16, Palette.Ice.WithAlpha(0.8f), 8);
        c.FillCircle(64, 64, 16, Palette.Ice);
    });

    /// <summary>The practice cell: a see-through training target with a dashed rim and a crosshair core.</summary>
    public static Picture PracticeCell => cache.Get("tutorial.practice", 128, 128, c =>
    {
        c.GlowCircle(64, 64, 46, Palette.Cyan.WithAlpha(0.5f), 14);
        c.FillCircle(64, 64, 46, new RadialGradient(new Vector2(64, 52), new Vector2(54, 54),
            Gradient.Of(Palette.Mix(Palette.DeepTeal, Palette.Cyan, 0.35f).WithAlpha(0.85f), Palette.Abyss.WithAlpha(0.75f))));
        for (int i = 0; i < 12; i++)
            c.Arc(64, 64, 46, i * 30 + 4, i * 30 + 22, 4f, Palette.Cyan);
        c.StrokeCircle(64, 64, 30, 2f, Palette.Ice.WithAlpha(0.5f));
        c.Line(64, 38, 64, 52, 3f, Palette.Ice);
        c.Line(64, 76, 64, 90, 3f, Palette.Ice);
        c.Line(38, 64, 52, 64, 3f, Palette.Ice);
        c.Line(76, 64, 90, 64, 3f, Palette.Ice);
        c.GlowCircle(64, 64, 7, Palette.Mint, 6);
        c.FillCircle(64, 64, 7, Palette.Mint);
    });
}
