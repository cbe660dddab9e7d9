using System.Numerics;

namespace Pairfire.Desktop;

/// <summary>
/// Where the 9:16 game view sits in the window: as tall as fits, centred, with bars on the
/// sides or at the top and bottom. Maps window pixels (origin top left, y down) to screen
/// pixels of the game view (origin bottom left, y up) and back.
/// </summary>
internal readonly record struct GameView(int x, int y, int width, int height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    /// <summary>The largest centred 9:16 view inside a window of the given size.</summary>
    public static GameView Fit(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int h = windowHeight;
        int w = (int)Math.Round(h * (double)AspectWidth / AspectHeight);
        if (w > windowWidth)
        {
            w = windowWidth;
            h = Math.Min(windowHeight, (int)Math.Round(w * (double)AspectHeight / AspectWidth));
        }
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        return new GameView((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window point in screen pixels of the view.</summary>
    public Vector2 ToScreen(Vector2 window) => new(window.X - x, height - (window.Y - y));

    /// <summary>A screen point of the view in window pixels.</summary>
    public Vector2 ToWindow(Vector2 screen) => new(x + screen.X, y + (height - screen.Y));

    public bool Contains(Vector2 window) => window.X >= x && window.Y >= y && window.X < x + width && window.Y < y + height;
}
