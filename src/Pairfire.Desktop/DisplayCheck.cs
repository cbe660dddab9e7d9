using System.Runtime.InteropServices;

namespace Pairfire.Desktop;

/// <summary>
/// raylib's window cannot open without a display and crashes inside its own start-up when it
/// tries, so the game looks first and says what is missing instead. The window is an X11 window on
/// Linux and the BSDs (a Wayland session serves it through XWayland); other systems always have
/// their own display.
/// </summary>
internal static partial class DisplayCheck
{
    public const string Advice =
        "On a machine without a screen, run it on a virtual display: xvfb-run -a dotnet run --project src/Pairfire.Desktop";

    /// <summary>What is missing, in one line; null when the window can open.</summary>
    public static string? Missing(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "Pairfire needs a display to open its window, and there is none (DISPLAY is not set). " + Advice
                : "Pairfire draws in an X11 window and this Wayland session offers no X display (DISPLAY is not set); start XWayland or run it in an X session.";
        return Reachable(display) ? null : $"Pairfire cannot reach the display {display} to open its window. " + Advice;
    }

    private static bool Reachable(string display)
    {
        try
        {
            nint d = XOpenDisplay(display);
            if (d == 0) return false;
            _ = XCloseDisplay(d);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true; // no Xlib to ask: let the window try as it always has
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
