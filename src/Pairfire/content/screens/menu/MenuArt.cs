using Pairfire.Content.Look;

namespace Pairfire.Content.Screens.Menu;

/// <summary>The main menu's own pictures: the pad of light the ship hovers over and the hologram's base.</summary>
public static class MenuArt
{
    private static readonly PictureCache cache = new();

    /// <summary>A flat ellipse of light with a bright rim, white so that its colour comes from the tint; drawn additively.</summary>
    public static Picture Pad => cache.Get("menu.pad", 256, 96, c =>
    {
        c.FillAll(new RadialGradient(new Vector2(128, 48), new Vector2(124, 44), new Gradient(
            (0f, Color.White.WithAlpha(0.55f)), (0.6f, Color.White.WithAlpha(0.18f)), (0.86f, Color.White.WithAlpha(0.5f)), (1f, Color.White.WithAlpha(0f)))));
    });

    /// <summary>A cone of light rising from the hologram's projector: bright at its foot, gone at its top.</summary>
    public static Picture Beam => cache.Get("menu.beam", 128, 256, c =>
    {
        Shape cone = c.NewShape().Polygon(new Vector2(52, 256), new Vector2(76, 256), new Vector2(124, 0), new Vector2(4, 0));
        c.Fill(cone, new LinearGradient(0, 256, 0, 0, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0f)));
    });
}
