/*
 * Opens its own connection to the named display, sends one client message to the given window and
 * closes the connection again. The message carries the WM_DELETE_WINDOW atom under the
 * WM_PROTOCOLS type, so the program owning the window decides how to react.
 */
using System.Runtime.InteropServices;

namespace Pairfire.Tests.Window;

/// <summary>
/// Just enough of Xlib to ask a window to close the way a window manager does (a
/// WM_DELETE_WINDOW message), which is what the close button of a desktop sends.
/// </summary>
internal static partial class X11
{
    private const int ClientMessage = 33;

    /// <summary>
    /// Mirrors Xlib's client message on 64-bit Linux, where longs and pointers take 8 bytes. The
    /// size is that of the whole XEvent union, 24 longs of 8 bytes, because Xlib takes a pointer to
    /// the union.
    /// </summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int type;
        [FieldOffset(8)] public nuint serial;
        [FieldOffset(16)] public int sendEvent;
        [FieldOffset(24)] public nint display;
        [FieldOffset(32)] public nuint window;
        [FieldOffset(40)] public nuint messageType;
        [FieldOffset(48)] public int format;
        [FieldOffset(56)] public nint data0;
        [FieldOffset(64)] public nint data1;
    }

    /// <summary>
    /// True means that the event was sent, not that the window has closed; callers must wait for
    /// that themselves. False also covers a display that cannot be opened.
    /// </summary>
    public static bool RequestClose(string display, ulong window)
    {
        nint d = XOpenDisplay(display);
        if (d == 0) return false;
        try
        {
            nuint protocols = XInternAtom(d, "WM_PROTOCOLS", 0);
            nuint delete = XInternAtom(d, "WM_DELETE_WINDOW", 0);
            var e = new ClientMessageEvent
            {
                type = ClientMessage,
                display = d,
                window = (nuint)window,
                messageType = protocols,
                format = 32,
                data0 = (nint)delete,
                data1 = 0,
            };
            // With an empty event mask and no propagation, X delivers the event to the client that
            // created the window.
            int sent = XSendEvent(d, (nuint)window, 0, 0, ref e);
            XFlush(d);
            return sent != 0;
        }
        finally
        {
            XCloseDisplay(d);
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint eventMask, ref ClientMessageEvent e);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
