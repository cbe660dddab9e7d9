using System.Diagnostics;
using System.Globalization;

namespace Pairfire.FrameMeter;

/// <summary>
/// Measures a window's main loop frame by frame and over each stage of a <see cref="FramePlan"/>:
/// the main thread's time for the update and for the drawing (up to the buffer swap), the
/// process's processor time over wall time, resident memory at the end of the capped stretch,
/// the bytes allocated over the whole frame on every thread and on the main one (less what the
/// caller excludes, all of it on the main thread)
/// and where the processor time went, thread by thread. Nothing here allocates while a stage
/// is measured: the samples go into arrays made beforehand.
/// </summary>
public sealed class FrameMeter
{
    private const int MaxSamples = 200_000;

    private readonly FramePlan plan;
    private readonly double[] update = new double[MaxSamples];
    private readonly double[] draw = new double[MaxSamples];
    private readonly List<string> lines = new();

    private long frameStart, updated, drawn;
    // The main thread's bytes at those points, and their sums over a stage, phase by phase.
    private long bytesStart, bytesUpdated, bytesDrawn;
    private long updateBytes, drawBytes, endBytes, drawBytesMost;
    private int drawAllocating;
    private long stageStart;
    private int frames;
    private long allocatedAtStart, mainAllocatedAtStart, excluded;
    private TimeSpan processorAtStart;
    private int collectionsAtStart;
    private Dictionary<int, (string name, double seconds)> threadsAtStart = new();
    private double extraSum;

    public FrameMeter(FramePlan plan)
    {
        this.plan = plan;
    }

    public FrameStage Stage { get; private set; } = FrameStage.Waiting;

    /// <summary>The frame cap the loop should run at now.</summary>
    public int FrameCap => Stage == FrameStage.Uncapped ? 0 : FramePlan.Cap;

    public bool Done => Stage == FrameStage.Done;

    /// <summary>True while a stage's frames count.</summary>
    public bool Measuring => Stage is FrameStage.Capped or FrameStage.Uncapped;

    /// <summary>Starts the warm-up (the caller's own set-up is over).</summary>
    public void Start() => Enter(FrameStage.Warm);

    public void BeginFrame()
    {
        bytesStart = GC.GetAllocatedBytesForCurrentThread();
        frameStart = Stopwatch.GetTimestamp();
    }

    public void Updated()
    {
        updated = Stopwatch.GetTimestamp();
        bytesUpdated = GC.GetAllocatedBytesForCurrentThread();
    }

    public void Drawn()
    {
        drawn = Stopwatch.GetTimestamp();
        bytesDrawn = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Bytes allocated this frame that are not the frame's own (copies made, the player's thinking).</summary>
    public void Exclude(long bytes)
    {
        if (Measuring) excluded += bytes;
    }

    /// <summary>A value averaged over the capped stretch (the enemies on the field, say).</summary>
    public void Sample(double value)
    {
        if (Stage == FrameStage.Capped) extraSum += value;
    }

    /// <summary>The average of <see cref="Sample"/> over the capped stretch, once it is over.</summary>
    public double SampledMean { get; private set; }

    public void Ended()
    {
        if (Measuring)
        {
            long bytesEnded = GC.GetAllocatedBytesForCurrentThread();
            updateBytes += bytesUpdated - bytesStart;
            long drew = bytesDrawn - bytesUpdated;
            drawBytes += drew;
            if (drew > 0) drawAllocating++;
            drawBytesMost = Math.Max(drawBytesMost, drew);
            endBytes += bytesEnded - bytesDrawn;
            if (frames < MaxSamples)
            {
                update[frames] = Ms(frameStart, updated);
                draw[frames] = Ms(updated, drawn);
            }
            frames++;
        }
        double seconds = Stage == FrameStage.Waiting ? 0 : Ms(stageStart, Stopwatch.GetTimestamp()) / 1000.0;
        switch (Stage)
        {
            case FrameStage.Warm when seconds >= plan.warm: Enter(FrameStage.Capped); break;
            case FrameStage.Capped when seconds >= plan.capped: Close("cap"); Enter(plan.uncapped > 0 ? FrameStage.Uncapped : FrameStage.Done); break;
            case FrameStage.Uncapped when seconds >= plan.uncapped: Close("free"); Enter(FrameStage.Done); break;
        }
    }

    /// <summary>Every figure measured, as "figure NAME VALUE UNIT" lines, and the threads' shares as "thread STAGE NAME CORES".</summary>
    public IReadOnlyList<string> Lines => lines;

    public void Add(string name, double value, string unit) =>
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"figure {name} {value:0.###} {unit}"));

    private void Enter(FrameStage stage)
    {
        Stage = stage;
        if (stage is FrameStage.Capped or FrameStage.Uncapped)
        {
            // Everything that allocates comes before the counters are read.
            threadsAtStart = ThreadTimes.Read();
            using (var self = Process.GetCurrentProcess()) processorAtStart = self.TotalProcessorTime;
            frames = 0;
            excluded = 0;
            updateBytes = drawBytes = endBytes = drawBytesMost = 0;
            drawAllocating = 0;
            extraSum = 0;
            collectionsAtStart = GC.CollectionCount(0);
            // Precise: the imprecise count leaves out what sits in the threads' allocation contexts, which over
            // a stretch of a few seconds is as much as the frames' own allocation.
            allocatedAtStart = GC.GetTotalAllocatedBytes(true);
            mainAllocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        }
        stageStart = Stopwatch.GetTimestamp();
    }

    private void Close(string name)
    {
        long allocated = GC.GetTotalAllocatedBytes(true) - allocatedAtStart;
        long mainAllocated = GC.GetAllocatedBytesForCurrentThread() - mainAllocatedAtStart;
        double wall = Ms(stageStart, Stopwatch.GetTimestamp()) / 1000.0;
        int collections = GC.CollectionCount(0) - collectionsAtStart;
        TimeSpan processor;
        using (var self = Process.GetCurrentProcess()) processor = self.TotalProcessorTime - processorAtStart;
        var threads = ThreadTimes.Between(threadsAtStart, ThreadTimes.Read(), wall);
        long rss = Environment.WorkingSet;

        int n = Math.Min(frames, MaxSamples);
        Add($"{name}-fps", frames / wall, "fps");
        Add($"{name}-cores", processor.TotalSeconds / wall, "cores");
        Add($"{name}-main-cores", threads.Find(t => t.name == "main").cores, "cores");
        Add($"{name}-main-cpu-frame", 1000.0 * threads.Find(t => t.name == "main").cores * wall / Math.Max(1, frames), "ms");
        Add($"{name}-update-mean", Mean(update, n), "ms");
        Add($"{name}-update-p99", P99(update, n), "ms");
        Add($"{name}-draw-mean", Mean(draw, n), "ms");
        Add($"{name}-draw-p99", P99(draw, n), "ms");
        Add($"{name}-alloc-frame", (allocated - excluded) / (double)Math.Max(1, frames), "B");
        Add($"{name}-alloc-main-frame", (mainAllocated - excluded) / (double)Math.Max(1, frames), "B");
        // Where the main thread's bytes went: the update (copies made included), the drawing, the swap and uploads.
        Add($"{name}-alloc-main-update-frame", updateBytes / (double)Math.Max(1, frames), "B");
        Add($"{name}-alloc-main-draw-frame", drawBytes / (double)Math.Max(1, frames), "B");
        Add($"{name}-draw-allocating-frames", drawAllocating, "frames");
        Add($"{name}-draw-alloc-most", drawBytesMost, "B");
        Add($"{name}-alloc-main-end-frame", endBytes / (double)Math.Max(1, frames), "B");
        Add($"{name}-alloc-excluded-frame", excluded / (double)Math.Max(1, frames), "B");
        Add($"{name}-gen0-collections", collections, "count");
        if (Stage == FrameStage.Capped)
        {
            Add("rss", rss / (1024.0 * 1024.0), "MB");
            SampledMean = extraSum / Math.Max(1, frames);
        }
        foreach ((string thread, double cores) in threads)
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"thread {name} {thread} {cores:0.###}"));
    }

    private static double Mean(double[] values, int n)
    {
        double sum = 0;
        for (int i = 0; i < n; i++) sum += values[i];
        return n == 0 ? 0 : sum / n;
    }

    private static double P99(double[] values, int n)
    {
        if (n == 0) return 0;
        double[] sorted = values[..n];
        Array.Sort(sorted);
        return sorted[(int)Math.Ceiling(n * 0.99) - 1];
    }

    private static double Ms(long from, long to) => (to - from) * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// Milliseconds from this process's start to now, for "first-frame-ms N": the same clock the
    /// game's own PAIRFIRE_FIRST_FRAME uses.
    /// </summary>
    public static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
