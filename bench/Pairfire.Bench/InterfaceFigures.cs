using System.Diagnostics;

namespace Pairfire.Bench;

/// <summary>
/// The menu interface: one frame of a paged screen with a 120-entry grid, at rest and while its
/// pages slide, mean time and bytes allocated per frame.
/// </summary>
internal static class InterfaceFigures
{
    public const int Entries = 120;
    private const int WarmFrames = 2000;
    private const int Frames = 2000;

    public static void Run()
    {
        foreach (bool sliding in new[] { false, true })
        {
            (double ms, double bytes) = Measure(sliding);
            string tag = sliding ? $"ui-frame-grid{Entries}-sliding" : $"ui-frame-grid{Entries}";
            Figures.Print(tag, ms, "ms");
            Figures.Print(tag.Replace("frame", "alloc", StringComparison.Ordinal), bytes, "B");
        }
    }

    private static (double msPerFrame, double bytesPerFrame) Measure(bool sliding)
    {
        InterfaceLoad load = InterfaceLoad.Build(Entries, sliding);
        for (int i = 0; i < WarmFrames; i++) load.Frame();
        double best = double.MaxValue;
        long bytes = 0;
        for (int round = 0; round < 5; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < Frames; i++) load.Frame();
            long end = Stopwatch.GetTimestamp();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            best = Math.Min(best, (end - start) * 1000.0 / Stopwatch.Frequency / Frames);
        }
        return (best, bytes / (5.0 * Frames));
    }
}
