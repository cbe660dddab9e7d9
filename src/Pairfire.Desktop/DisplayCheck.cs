using System.Runtime.InteropServices;

namespace Pairfire.Desktop;

/// <summary>
/// raylib's window cannot open without a display, nor on one without OpenGL, and crashes inside
/// its own start-up when it tries, so the game looks first and says what is missing instead. The
/// window is an X11 window on Linux and the BSDs (a Wayland session serves it through XWayland)
/// drawn through GLX, the X server's OpenGL; other systems always have their own display.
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
        return Ask(display) switch
        {
            Answer.Unreachable => $"Pairfire cannot reach the display {display} to open its window. " + Advice,
            Answer.NoOpenGL => $"Pairfire draws with OpenGL, and the display {display} has none to offer (its X server lacks the GLX extension, " +
                "as an Xvfb started with -extension GLX does). Use a display with GLX. " + Advice,
            _ => null,
        };
    }

    private enum Answer { Ready, Unreachable, NoOpenGL }

    private static Answer Ask(string display)
    {
        try
        {
            nint d = XOpenDisplay(display);
            if (d == 0) return Answer.Unreachable;
            try
            {
                // Only asks the server which extensions it has: nothing is drawn, nothing can crash.
                return XQueryExtension(d, "GLX", out _, out _, out _) != 0 ? Answer.Ready : Answer.NoOpenGL;
            }
            finally
            {
                _ = XCloseDisplay(d);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Answer.Ready; // no Xlib to ask: let the window try as it always has
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
