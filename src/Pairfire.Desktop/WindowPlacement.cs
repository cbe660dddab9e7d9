using Pairfire.Engine;
using Pairfire.Records;
using Raylib_cs;

namespace Pairfire.Desktop;

/// <summary>
/// The window as the player left it: full screen on the monitor it filled, or a window of the size
/// it had. F11 and Alt+Enter switch between the two. What was saved is checked against the screens
/// there are now: a monitor that is gone opens a window, a size larger than the screen is fitted
/// to it.
/// </summary>
internal static class WindowPlacement
{
    public const int MinWidth = 180;
    public const int MinHeight = 320;

    /// <summary>Larger than any screen or row of screens, and than the largest picture the GPU can draw into.</summary>
    public const int MaxSide = 16384;

    /// <summary>Whether a window can have this size: neither too small to play in nor larger than any screen.</summary>
    public static bool Plausible(int width, int height) =>
        width is >= MinWidth and <= MaxSide && height is >= MinHeight and <= MaxSide;

    /// <summary>What to open, from what was saved and the screens there are.</summary>
    public static (int width, int height, bool fullscreen) Choose(
        int? savedWidth, int? savedHeight, bool savedFullscreen, int savedMonitor, int monitors, int screenWidth, int screenHeight,
        int defaultWidth, int defaultHeight)
    {
        bool fullscreen = savedFullscreen && savedMonitor >= 0 && savedMonitor < monitors;
        int w = savedWidth ?? defaultWidth, h = savedHeight ?? defaultHeight;
        if (!Plausible(w, h)) (w, h) = (defaultWidth, defaultHeight);
        if (screenWidth > 0 && screenHeight > 0)
        {
            // Leave room for the system's bars; keep the window's own shape.
            int maxW = (int)(screenWidth * 0.95f), maxH = (int)(screenHeight * 0.9f);
            float shrink = Math.Min(1f, Math.Min(maxW / (float)w, maxH / (float)h));
            w = Math.Max(MinWidth, (int)(w * shrink));
            h = Math.Max(MinHeight, (int)(h * shrink));
        }
        return (w, h, fullscreen);
    }

    /// <summary>Puts the window where the save says, once the save is open.</summary>
    public static void Restore(ISaveStore save, int defaultWidth, int defaultHeight)
    {
        if (Environment.GetEnvironmentVariable("PAIRFIRE_WINDOW") is not null) return; // tools ask for a size
        int monitor = Raylib.GetCurrentMonitor();
        int savedMonitor = Profile.FullscreenMonitor.Holds(save) ? Profile.FullscreenMonitor.Load(save) : 0;
        (int w, int h, bool fullscreen) = Choose(
            Profile.WindowWidth.Holds(save) ? Profile.WindowWidth.Load(save) : null,
            Profile.WindowHeight.Holds(save) ? Profile.WindowHeight.Load(save) : null,
            Profile.Fullscreen.Holds(save) && Profile.Fullscreen.Load(save), savedMonitor,
            Raylib.GetMonitorCount(), Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor), defaultWidth, defaultHeight);
        if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight())
        {
            Raylib.SetWindowSize(w, h);
            Raylib.SetWindowPosition(Math.Max(0, (Raylib.GetMonitorWidth(monitor) - w) / 2), Math.Max(0, (Raylib.GetMonitorHeight(monitor) - h) / 2));
        }
        if (fullscreen)
        {
            // Only a monitor there is gets this far (see Choose).
            if (savedMonitor != monitor) Raylib.SetWindowMonitor(savedMonitor);
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>F11 or Alt+Enter (read from the key queue by <see cref="Keyboard"/>): full screen or back to a window, remembered at once.</summary>
    public static void HandleKeys(ISaveStore save)
    {
        if (!Keyboard.WindowSwitchAsked) return;
        bool toFullscreen = !Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (toFullscreen) RememberSize(save);
        Raylib.ToggleBorderlessWindowed();
        save.Batch(() =>
        {
            Profile.Fullscreen.Save(save, toFullscreen);
            if (toFullscreen) Profile.FullscreenMonitor.Save(save, Raylib.GetCurrentMonitor());
        });
    }

    /// <summary>The window's size, kept for the next start while it is a window.</summary>
    public static void RememberSize(ISaveStore save)
    {
        if (Environment.GetEnvironmentVariable("PAIRFIRE_WINDOW") is not null) return;
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowMinimized()) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (!Plausible(w, h)) return;
        save.Batch(() =>
        {
            Profile.WindowWidth.Save(save, w);
            Profile.WindowHeight.Save(save, h);
        });
    }
}
