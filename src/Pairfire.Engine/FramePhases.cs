using System.Diagnostics;

namespace Pairfire.Engine;

/// <summary>The engine's phases of a frame, for a measurement of where a frame's time goes.</summary>
public enum FramePhase
{
    Starts, FixedUpdates, Physics, Input, Updates, Sequences, LateUpdates, Removals,
}

/// <summary>
/// Time spent in each phase of the frames run while it is set on a game (stopwatch ticks).
/// Only a measurement sets it; a game without one times nothing.
/// </summary>
public sealed class FramePhases
{
    private readonly long[] ticks = new long[Enum.GetValues<FramePhase>().Length];
    private long mark;

    public double Milliseconds(FramePhase phase) => ticks[(int)phase] * 1000.0 / Stopwatch.Frequency;

    public void Reset() => Array.Clear(ticks);

    internal void Begin() => mark = Stopwatch.GetTimestamp();

    /// <summary>Books the time since the last mark to a phase.</summary>
    internal void Book(FramePhase phase)
    {
        long now = Stopwatch.GetTimestamp();
        ticks[(int)phase] += now - mark;
        mark = now;
    }
}
