using System.Diagnostics;
using Pairfire.Bot;
using Pairfire.Engine;

namespace Pairfire.Bench;

/// <summary>
/// Figures of the real game: a busy run played by the bot with the spawner at its hardest (the
/// cost of a frame, what it allocates, how fast it simulates) and a crowded field (how the cost
/// grows with the number of enemies and shots). Only the game's work is timed and weighed (the
/// frame, and the letter operation a press calls), not the bot's looking, except for the
/// simulation speed, which is the whole loop.
/// </summary>
internal static class RunFigures
{
    /// <summary>One displayed frame at 60 frames a second, in milliseconds.</summary>
    public const double FrameBudgetMs = 1000.0 / 60.0;

    private const int Seed = 1;
    private const int WarmFrames = 1800;
    private const int MeasuredFrames = 7200;

    public static void Run()
    {
        BusyRun();
        Scaling();
    }

    /// <summary>A bot that answers in a quarter of a second and errs one time in fifty, four enemies at a time, every kind.</summary>
    public static BotRun HardRun()
    {
        var run = new BotRun(new BotSkill(reactionDelay: 0.25f, errorRate: 0.02f, seed: Seed), Seed);
        run.Harden(12);
        for (int i = 0; i < WarmFrames; i++) run.Step();
        return run;
    }

    /// <summary>Plays a throw-away run for a while of wall time, so that the measured one runs on fully compiled code.</summary>
    public static void WarmUp(double seconds = 2.0)
    {
        var warm = new BotRun(new BotSkill(seed: Seed + 1), Seed + 1);
        warm.Harden(12);
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < seconds && !warm.ShipDestroyed) warm.Step();
    }

    private static void BusyRun()
    {
        WarmUp();
        BotRun run = HardRun();
        Scene scene = run.Host.Scene;
        var cost = new double[MeasuredFrames];
        long bytes = 0, creation = 0;
        int copies = scene.instantiateCount;
        for (int i = 0; i < MeasuredFrames; i++)
        {
            run.Bot.Look(BotRun.Frame);
            long made = scene.creationBytes;
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            // The press is the game's work (the letter operation and the shot it fires).
            run.Bot.Press();
            run.Host.Step(BotRun.Frame);
            long end = Stopwatch.GetTimestamp();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            creation += scene.creationBytes - made;
            cost[i] = (end - start) * 1000.0 / Stopwatch.Frequency;
        }
        copies = scene.instantiateCount - copies;
        if (run.ShipDestroyed || run.Errors.Count > 0)
            Console.Error.WriteLine($"busy run: the bot's ship was destroyed or {run.Errors.Count} errors came up; the figures are of a run that did not stay busy");

        Array.Sort(cost);
        double mean = cost.Average();
        double p99 = cost[(int)Math.Ceiling(MeasuredFrames * 0.99) - 1];
        Figures.Print("busy-frame-mean", 100 * mean / FrameBudgetMs, "%-of-16.7ms");
        Figures.Print("busy-frame-p99", 100 * p99 / FrameBudgetMs, "%-of-16.7ms");
        Figures.Print("busy-alloc-frame", bytes / (double)MeasuredFrames, "B");
        Figures.Print("busy-alloc-creation", creation / (double)MeasuredFrames, "B");
        Figures.Print("busy-alloc-other", (bytes - creation) / (double)MeasuredFrames, "B");
        Figures.Print("busy-copies", copies / (MeasuredFrames * BotRun.Frame), "per-s");

        // The whole loop, bot included: simulated seconds per second of wall time.
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < MeasuredFrames; i++) run.Step();
        sw.Stop();
        Figures.Print("busy-sim-speed", MeasuredFrames * BotRun.Frame / sw.Elapsed.TotalSeconds, "sim-s-per-s");
    }

    private static void Scaling()
    {
        int[] sizes = { 10, 100, 1000, 10000 };
        var ms = new double[sizes.Length];
        for (int s = 0; s < sizes.Length; s++)
        {
            int n = sizes[s];
            HeadlessHost host = StressField.Build(n);
            host.Steps(300, BotRun.Frame);
            int frames = Math.Clamp(60_000 / n, 20, 3000);
            double best = double.MaxValue;
            long bytes = 0;
            for (int round = 0; round < 5; round++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                host.Steps(frames, BotRun.Frame);
                long end = Stopwatch.GetTimestamp();
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
                best = Math.Min(best, (end - start) * 1000.0 / Stopwatch.Frequency / frames);
            }
            (int enemies, int shots) = StressField.Census(host);
            // A drifting enemy may now and then meet a shot aimed at it.
            if (enemies != n || shots < n * 0.95)
                Console.Error.WriteLine($"stress field of {n}: {enemies} enemies and {shots} shots were left at the end");
            PrintPhases(host, n);
            ms[s] = best;
            Figures.Print($"scale-frame-{n}", best, "ms");
            Figures.Print($"scale-alloc-{n}", bytes / (5.0 * frames), "B");
        }
        // Ten times the objects: a factor of 10 is linear.
        Figures.Print("scale-growth-10-100", ms[1] / ms[0], "x");
        Figures.Print("scale-growth-100-1000", ms[2] / ms[1], "x");
        Figures.Print("scale-growth-1000-10000", ms[3] / ms[2], "x");
    }

    /// <summary>
    /// Steps a crowd for some seconds of wall time and prints the time a frame, for a profiler run
    /// alongside; the fastest frame is the one least touched by a busy machine. Split into several
    /// fields stepped in turn, the crowd does the same work per object as one field of each part's
    /// size but keeps the whole crowd's memory in play: when that costs what the one big field
    /// costs, its growth is the memory's, not the work's.
    /// </summary>
    public static void Crowd(int n, int seconds, int parts)
    {
        var hosts = new HeadlessHost[parts];
        for (int i = 0; i < parts; i++) hosts[i] = StressField.Build(n / parts, seed: 5 + i);
        // As the figures do: the field settles and the code is compiled before the clock runs.
        foreach (HeadlessHost h in hosts) h.Steps(300, BotRun.Frame);
        var sw = Stopwatch.StartNew();
        var cost = new List<double>();
        while (sw.Elapsed.TotalSeconds < seconds)
        {
            long start = Stopwatch.GetTimestamp();
            foreach (HeadlessHost h in hosts) h.Step(BotRun.Frame);
            cost.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
        }
        cost.Sort();
        Console.WriteLine($"crowd of {n} in {parts} field(s), ms a frame of every field over {cost.Count} frames: mean {cost.Average():0.###}, median {cost[cost.Count / 2]:0.###}, fastest {cost[0]:0.###}, p99 {cost[(int)(cost.Count * 0.99)]:0.###}");
        if (parts == 1) PrintPhases(hosts[0], n);
    }

    /// <summary>Where a crowded frame's time goes, engine phase by phase, on standard error.</summary>
    private static void PrintPhases(HeadlessHost host, int n)
    {
        var phases = new FramePhases();
        host.Game.Phases = phases;
        int frames = Math.Clamp(60_000 / n, 20, 600);
        host.Steps(frames, BotRun.Frame);
        host.Game.Phases = null;
        var parts = Enum.GetValues<FramePhase>().Select(p => $"{p} {phases.Milliseconds(p) / frames:0.###}");
        Console.Error.WriteLine($"crowd of {n}, ms a frame by phase: {string.Join(", ", parts)}");
    }
}
