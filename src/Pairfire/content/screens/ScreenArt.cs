using Pairfire.Content.Look;

namespace Pairfire.Content.Screens;

/// <summary>Pictures more than one screen shows: a round soft light and a thin line of light.</summary>
public static class ScreenArt
{
    /// <summary>A round soft light, white so its colour comes from the tint; drawn additively.</summary>
    public static readonly Picture Glow = PictureCache.Drawn("splash.glow", 128, 128, c =>
    {
        c.FillCircle(64, 64, 64, new RadialGradient(64, 64, 64, new Gradient(
            (0f, Color.White.WithAlpha(0.9f)), (0.35f, Color.White.WithAlpha(0.35f)), (1f, Color.White.WithAlpha(0f)))));
    });

    /// <summary>A thin line of light fading out at both ends (under the title).</summary>
    public static readonly Picture Rule = PictureCache.Drawn("splash.rule", 256, 16, c =>
    {
        c.Fill(c.NewShape().RoundRect(0, 6, 256, 4, 2), new LinearGradient(0, 0, 256, 0, new Gradient(
            (0f, Color.White.WithAlpha(0f)), (0.5f, Color.White), (1f, Color.White.WithAlpha(0f)))));
    });
}
