using Pairfire.Content.Look;

namespace Pairfire.Content.Screens.Game;

public static partial class GameArt
{
    /// <summary>The dark shade behind the top bar: what drifts under the bars (an enemy's letters
    /// as it enters) is dimmed, so the bars and the score stay readable.</summary>
    public static Picture TopShade => cache.Get("game.top.shade", 8, 128, c =>
    {
        c.FillAll(new LinearGradient(0, 0, 0, 128, new Gradient((0f, Palette.Void.WithAlpha(0.92f)), (0.72f, Palette.Void.WithAlpha(0.85f)), (1f, Palette.Void.WithAlpha(0f)))));
    });

    /// <summary>The small round badge that carries the energy digit.</summary>
    public static Picture EnergyBadge => cache.Get("game.energy.badge", 64, 64, c =>
    {
        c.FillCircle(32, 32, 26, new RadialGradient(32, 26, 30, Palette.Mix(Palette.Navy, Palette.Energy, 0.3f), Palette.Abyss));
        c.StrokeCircle(32, 32, 26, 3, Palette.Energy);
        c.Glow(c.NewPath().Circle(32, 32, 26), Palette.Energy.WithAlpha(0.4f), 5);
    });
}
