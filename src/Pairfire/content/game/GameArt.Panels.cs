using Pairfire.Content.Look;

namespace Pairfire.Content;

public static partial class GameArt
{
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
}
