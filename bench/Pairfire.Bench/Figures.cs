using System.Diagnostics;
using System.Globalization;
using Pairfire.Engine;

namespace Pairfire.Bench;

/// <summary>
/// Quick figures with a plain stopwatch, one "figure NAME VALUE UNIT" line each, for scripts.
/// Frames are 0.02 s long, so every frame runs exactly one fixed step with its trigger pass.
/// </summary>
internal static class Figures
{
    private const int WarmFrames = 1500;

    public static void Run()
    {
        foreach (int components in new[] { 50, 500, 5000 })
        foreach (int colliders in new[] { 20, 200, 2000 })
        {
            (double ms, double bytes, _) = MeasureFrames(components, colliders);
            string tag = $"{components}c-{colliders}col";
            Print($"engine-frame-{tag}", ms, "ms");
            Print($"engine-alloc-{tag}", bytes, "B");
        }

        // Trigger detection alone: the frame with no behaviours, at constant collider density.
        foreach (int colliders in new[] { 20, 200, 2000, 20000 })
        {
            (double ms, _, double contacts) = MeasureFrames(0, colliders);
            Print($"triggers-{colliders}col", ms, "ms");
            Print($"triggers-per-collider-{colliders}col", ms * 1000 / colliders, "us");
            Print($"triggers-contacts-{colliders}col", contacts, "pairs");
        }

        // A simulated minute of a busy screen at 60 frames a second.
        HeadlessHost minute = EngineLoad.Build(500, 200);
        var sw = Stopwatch.StartNew();
        minute.Run(60f, 1f / 60f);
        sw.Stop();
        Print("headless-minute-500c-200col", sw.Elapsed.TotalMilliseconds, "ms");
    }

    private static (double msPerFrame, double bytesPerFrame, double contacts) MeasureFrames(int components, int colliders)
    {
        HeadlessHost host = EngineLoad.Build(components, colliders);
        host.Steps(WarmFrames, GameTime.FixedStep);
        // Enough frames for a tenth of a second or so at every size.
        int frames = Math.Clamp(2_000_000 / Math.Max(1, components + colliders * 4), 50, 20_000);
        double best = double.MaxValue;
        long bytes = 0;
        for (int round = 0; round < 5; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Steps(frames, GameTime.FixedStep);
            long end = Stopwatch.GetTimestamp();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            best = Math.Min(best, (end - start) * 1000.0 / Stopwatch.Frequency / frames);
        }
        return (best, bytes / (5.0 * frames), EngineLoad.Contacts(host));
    }

    public static void Print(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"figure {name} {value:0.####} {unit}"));
}
