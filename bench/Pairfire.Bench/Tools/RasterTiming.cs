/*
 * Each drawing operation is wrapped in a lambda and handed to Time, which prints its mean cost in
 * microseconds. Run covers a 128x128 canvas and calls Big partway through for a 540x960 canvas and
 * a scaled 360x640 one. Canvases are reused without clearing, so later operations draw over what
 * earlier ones left.
 */
using System.Diagnostics;
using Pairfire.Content.Look;
using Pairfire.Engine;

namespace Pairfire.Bench.Tools;

/// <summary>Rough per-operation costs of the rasteriser: `-- rastertiming`.</summary>
internal static class RasterTiming
{
    public static void Run()
    {
        var c = new VectorCanvas(128, 128);
        var buf = new float[128 * 128 * 4];
        // A yardstick for the machine: 128 * 128 * 4 = 65,536 additions, to read the other figures
        // against.
        Time("baseline 64k float adds", () => { for (int i = 0; i < buf.Length; i++) buf[i] += 0.5f; });
        var grad = new RadialGradient(64, 64, 40, Color.White, Color.Black);
        Time("fill circle solid", () => c.FillCircle(64, 64, 40, Color.White));
        Time("fill circle gradient", () => c.FillCircle(64, 64, 40, grad));
        Time("stroke circle", () => c.StrokeCircle(64, 64, 40, 3, Color.White));
        Time("glow circle", () => c.GlowCircle(64, 64, 40, Color.White, 9));
        Time("fill all gradient", () => c.FillAll(grad));
        Time("to image", () => c.ToImage());
        Big();
        // Built outside the lambda, so the next timing leaves out the cost of making the path,
        // which the line after it measures alone.
        Shape circle = c.NewShape().Circle(64, 64, 40);
        Time("rasterise circle only", () => c.Fill(circle, Color.White, opacity: 0));
        Time("build circle path", () => c.NewShape().Circle(64, 64, 40));
        Shape ring = c.NewShape().Circle(64, 64, 40);
        Time("stroke rasterise only", () => c.Stroke(ring, 3, Color.White, opacity: 0));
    }

    public static void Big()
    {
        var c = new VectorCanvas(540, 960);
        var lin = new LinearGradient(0, 0, 0, 960, new Gradient((0f, Color.Black), (0.5f, Color.White), (1f, Color.Black)));
        var rad = new RadialGradient(200, 300, 260, new Gradient((0f, Color.White), (0.5f, Color.White.WithAlpha(0.3f)), (1f, Color.White.WithAlpha(0f))));
        Time("big fill all linear", () => c.FillAll(lin));
        Time("big fill all solid", () => c.FillAll(Color.White));
        Time("big circle radial add", () => c.FillCircle(200, 300, 260, rad, BlendMode.Add));
        Time("big circle solid", () => c.FillCircle(200, 300, 260, Color.White));
        Time("big to image", () => c.ToImage());
        var b = new VectorCanvas(360, 640);
        // Set before any drawing: shapes below keep 540x960 coordinates and shrink by 2/3, so a
        // radius of 260 covers about 173 pixels.
        b.Scale(360 / 540f);
        var bgLin = new LinearGradient(0, 0, 0, 960, new Gradient((0f, Color.Black), (0.5f, Color.White), (1f, Color.Black)));
        Time("bg fill all", () => b.FillAll(bgLin));
        Time("bg spot r260", () => b.FillCircle(200, 300, 260, rad, BlendMode.Add));
        Time("bg star", () => b.FillCircle(200, 300, 1.5f, Color.White));
        Time("bg star glow r5", () => b.FillCircle(200, 300, 5f, rad, BlendMode.Add));
        // Unlike the prebuilt circle in Run, this path is made inside the lambda, so its
        // construction counts in the figure.
        Time("bg cell fill", () => b.Fill(b.NewShape().Circle(200, 300, 50), rad));
        Time("bg cell stroke", () => b.Stroke(b.NewShape().Circle(200, 300, 50), 1.5f, Color.White));
        Time("bg to image", () => b.ToImage());
    }

    /// <summary>
    /// Twenty untimed calls come first, so that first-call costs such as JIT compilation stay
    /// mostly out of the figure. The 100 timed calls are then averaged: 50 ms in total prints as
    /// 500 us.
    /// </summary>
    private static void Time(string what, Action a)
    {
        for (int i = 0; i < 20; i++) a();
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < 100; i++) a();
        Console.WriteLine($"{what,-24} {sw.Elapsed.TotalMilliseconds / 100 * 1000:0} us");
    }
}
