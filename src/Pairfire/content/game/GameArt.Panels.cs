using Pairfire.Content.Look;

namespace Pairfire.Content;

public static partial class GameArt
{
    /// <summary>A dark glass panel with a glowing rim; stretches by its border.</summary>
    public static Picture Panel => Cached("game.panel", 128, 128, c =>
    {
        Shape body = c.NewPath().RoundRect(6, 6, 116, 116, 24);
        c.Glow(body, Palette.PanelRim.WithAlpha(0.45f), 6);
        c.Fill(body, new LinearGradient(0, 6, 0, 122, Palette.Mix(Palette.PanelFill, Palette.Indigo, 0.4f).WithAlpha(0.96f), Palette.Abyss.WithAlpha(0.96f)));
        c.Stroke(body, 3, Palette.PanelRim.WithAlpha(0.9f));
        c.Stroke(c.NewPath().RoundRect(12, 12, 104, 104, 19), 1, Palette.PanelRim.WithAlpha(0.25f));
    }, sliceBorder: 36);

    /// <summary>A pill button; tinted by the button states.</summary>
    public static Picture ButtonFrame(Color rim) => Cached($"game.button.{rim}", 192, 80, c =>
    {
        Shape body = c.NewPath().RoundRect(6, 6, 180, 68, 30);
        c.Glow(body, rim.WithAlpha(0.5f), 6);
        c.Fill(body, new LinearGradient(0, 6, 0, 74, Palette.Mix(Palette.ButtonFill, rim, 0.25f), Palette.Mix(Palette.Abyss, rim, 0.1f)));
        c.Fill(c.NewPath().RoundRect(12, 10, 168, 26, 13), new LinearGradient(0, 10, 0, 36, Color.White.WithAlpha(0.16f), Color.White.WithAlpha(0f)), mode: BlendMode.Atop);
        c.Stroke(body, 3, rim);
    }, sliceBorder: 36);

    /// <summary>A round icon of the look's glyph set, for the panel's buttons.</summary>
    public static Picture GlyphIcon(string name, Func<float, Shape> glyph, Color colour) => Cached($"game.glyph.{name}", 64, 64, c =>
        GlyphAt(c, glyph, 32, 32, 44, 0.15f, colour));

    /// <summary>The badge behind the run's score on the end-of-run panel.</summary>
    public static Picture ScoreBadge => Cached("game.badge.score", 256, 112, c => Badge(c, Palette.Cyan));

    /// <summary>The badge behind the best score.</summary>
    public static Picture BestBadge => Cached("game.badge.best", 256, 112, c => Badge(c, Palette.Violet));

    /// <summary>The score badge of a run that set a new best: gold, with a crown of stars.</summary>
    public static Picture NewBestBadge => Cached("game.badge.newbest", 256, 112, c =>
    {
        Badge(c, Palette.Gold);
        for (int i = 0; i < 3; i++)
        {
            float x = 98 + i * 30, y = i == 1 ? 14 : 20, r = i == 1 ? 12 : 9;
            Shape star = c.NewPath().Star(x, y, 5, r, r * 0.45f);
            c.Glow(star, Palette.Gold, 5);
            c.Fill(star, Palette.Lighten(Palette.Gold, 0.4f));
        }
    });

    private static void Badge(VectorCanvas c, Color rim)
    {
        Shape body = c.NewPath().RoundRect(8, 24, 240, 80, 26);
        c.Glow(body, rim.WithAlpha(0.55f), 8);
        c.Fill(body, new LinearGradient(0, 24, 0, 104, Palette.Mix(Palette.Navy, rim, 0.28f), Palette.Mix(Palette.Abyss, rim, 0.06f)));
        c.Stroke(body, 3.5f, rim);
    }

    /// <summary>The loading indicator: an arc that the screen spins.</summary>
    public static Picture Spinner => Cached("game.spinner", 96, 96, c =>
    {
        c.StrokeCircle(48, 48, 34, 8, Palette.Cyan.WithAlpha(0.15f));
        c.Arc(48, 48, 34, -90, 150, 8, Palette.Cyan);
        c.Glow(c.NewPath().Circle(48, 14, 6), Palette.Ice, 6);
    });

    /// <summary>The small round badge that carries the energy digit.</summary>
    public static Picture EnergyBadge => Cached("game.energy.badge", 64, 64, c =>
    {
        c.FillCircle(32, 32, 26, new RadialGradient(32, 26, 30, Palette.Mix(Palette.Navy, Palette.Energy, 0.3f), Palette.Abyss));
        c.StrokeCircle(32, 32, 26, 3, Palette.Energy);
        c.Glow(c.NewPath().Circle(32, 32, 26), Palette.Energy.WithAlpha(0.4f), 5);
    });

    /// <summary>An arrow that points the tutorial at a part of the screen (pointing down).</summary>
    public static Picture Pointer => Cached("game.pointer", 96, 96, c =>
    {
        Shape arrow = c.NewPath().RoundedPolygon(new[] { new Vector2(48, 88), new Vector2(84, 48), new Vector2(60, 48), new Vector2(60, 8), new Vector2(36, 8), new Vector2(36, 48), new Vector2(12, 48) }, 5);
        c.Glow(arrow, Palette.Gold.WithAlpha(0.7f), 7);
        c.Fill(arrow, new LinearGradient(0, 8, 0, 88, Palette.Lighten(Palette.Gold, 0.4f), Palette.Amber));
        c.Stroke(arrow, 3, Color.White.WithAlpha(0.8f));
    });

    /// <summary>A small heart for the health bar's caption.</summary>
    public static Picture Heart => Cached("game.heart", 48, 48, c =>
    {
        Shape heart = c.NewPath().MoveTo(24, 40).CubicTo(new Vector2(2, 26), new Vector2(6, 6), new Vector2(24, 15)).CubicTo(new Vector2(42, 6), new Vector2(46, 26), new Vector2(24, 40)).Close();
        c.Glow(heart, Palette.HealthLow.WithAlpha(0.6f), 4);
        c.Fill(heart, new LinearGradient(0, 8, 0, 40, Palette.Lighten(Palette.HealthLow, 0.3f), Palette.Danger));
    });

    /// <summary>A lightning bolt for the energy bar's caption.</summary>
    public static Picture Bolt => Cached("game.bolt", 48, 48, c =>
    {
        Shape bolt = c.NewPath().Polygon(new Vector2(28, 4), new Vector2(12, 27), new Vector2(23, 27), new Vector2(19, 44), new Vector2(36, 19), new Vector2(25, 19));
        c.Glow(bolt, Palette.Energy.WithAlpha(0.6f), 4);
        c.Fill(bolt, new LinearGradient(0, 4, 0, 44, Palette.Ice, Palette.Energy));
    });
}
