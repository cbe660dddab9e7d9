using System.Diagnostics;
using System.Globalization;

namespace Pairfire.Desktop;

/// <summary>
/// PAIRFIRE_SCREEN_FRAMES=1 prints, for every screen the game loads, the main thread's time for
/// the frame that built it and the two after it (the first starts, the first pictures):
/// "screen-frame INDEX N update U draw D upload P ms", the game's frame, the drawing up to the
/// buffer swap, and the textures uploaded after it. The wait for the display is left out.
/// </summary>
internal sealed class ScreenFrameTimes
{
    private const int FramesAfter = 2;
    private readonly bool on = Environment.GetEnvironmentVariable("PAIRFIRE_SCREEN_FRAMES") == "1";
    private long start, updated, drawn, uploading;
    private int screen = -1;
    private int left;
    private int frame;

    public void BeginFrame()
    {
        if (on) start = Stopwatch.GetTimestamp();
    }

    public void Loaded(int index)
    {
        if (!on) return;
        screen = index;
        left = FramesAfter + 1;
        frame = 0;
    }

    public void Updated()
    {
        if (on) updated = Stopwatch.GetTimestamp();
    }

    public void Drawn()
    {
        if (on) drawn = Stopwatch.GetTimestamp();
    }

    public void Uploading()
    {
        if (on) uploading = Stopwatch.GetTimestamp();
    }

    public void Uploaded()
    {
        if (!on || left == 0) return;
        long now = Stopwatch.GetTimestamp();
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"screen-frame {screen} {frame} update {Ms(start, updated):0.00} draw {Ms(updated, drawn):0.00} upload {Ms(uploading, now):0.00} ms"));
        Console.Out.Flush();
        frame++;
        left--;
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;
}
