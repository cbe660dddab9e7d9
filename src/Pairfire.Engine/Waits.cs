namespace Pairfire.Engine;

/// <summary>
/// Something a timed sequence yields to pause. Waits hold no state of their own, so one
/// instance can be yielded again and again by any number of sequences.
/// Yielding null waits for the next frame.
/// </summary>
public abstract class Wait
{
}

/// <summary>Waits a number of seconds of scaled time; stands still while the time scale is 0.</summary>
public sealed class WaitSeconds : Wait
{
    public WaitSeconds(float seconds) => this.seconds = seconds;

    public float seconds { get; }

    /// <summary>A wait of this length: the kept one while its length is still right, else a new one
    /// kept in its place (for pauses that change now and then).</summary>
    public static WaitSeconds Kept(ref WaitSeconds? kept, float seconds)
    {
        if (kept is null || kept.seconds != seconds) kept = new WaitSeconds(seconds);
        return kept;
    }

    public override string ToString() => FormattableString.Invariant($"wait {seconds} s");
}

/// <summary>Waits until the end of the current frame, after every per-frame call.</summary>
public sealed class WaitEndOfFrame : Wait
{
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>Waits until a condition holds; checked once a frame after the per-frame calls.</summary>
public sealed class WaitUntil : Wait
{
    public WaitUntil(Func<bool> condition) => this.condition = condition;

    public Func<bool> condition { get; }
}
