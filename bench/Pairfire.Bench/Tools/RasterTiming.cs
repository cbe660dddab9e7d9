using System.Diagnostics;
using Pairfire.Content.Look;
using Pairfire.Platform;

namespace Pairfire.Bench.Tools;

/// <summary>Rough per-operation costs of the rasteriser: `-- rastertiming`.</summary>
internal static class RasterTiming
{
    public static void Run()
    {
        var c = new VectorCanvas(128, 128);
        var buf = new float[128 * 128 * 4];
        Time("baseline 64k float adds", () => { for (int i = 0; i < buf.Length; i++) buf[i] += 0.5f; });
        var grad = new RadialGradient(64, 64, 40, Color.White, Color.Black);
        Time("fill circle solid", () => c.FillCircle(64, 64, 40, Color.White));
        Time("fill circle gradient", () => c.FillCircle(64, 64, 40, grad));
        Time("stroke circle", () => c.StrokeCircle(64, 64, 40, 3, Color.White));
        Time("glow circle", () => c.GlowCircle(64, 64, 40, Color.White, 9));
        Time("fill all gradient", () => c.FillAll(grad));
        Time("to image", () => c.ToImage());
        Shape circle = c.NewShape().Circle(64, 64, 40);
        Time("rasterise circle only", () => c.Fill(circle, Color.White, opacity: 0));
        Time("build circle path", () => c.NewShape().Circle(64, 64, 40));
        Shape ring = c.NewShape().Circle(64, 64, 40);
        Time("stroke rasterise only", () => c.Stroke(ring, 3, Color.White, opacity: 0));
    }

    private static void Time(string what, Action a)
    {
        for (int i = 0; i < 50; i++) a();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < 500; i++) a();
        Console.WriteLine($"{what,-24} {sw.Elapsed.TotalMilliseconds / 500 * 1000:0} us");
    }
}
