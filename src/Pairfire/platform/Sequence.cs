/*
 * Runs iterator-based timed sequences for the objects of one scene. Starting a sequence runs its
 * routine at once up to the first yield, and the yielded object then decides which phase continues
 * it. ResumeDue handles frame, time, condition and nested-sequence waits, while ResumeEndOfFrame
 * handles WaitEndOfFrame from a second list. Stopping only clears the running flag; ResumeDue
 * drops stopped entries from the active list when its pass ends.
 */
using System.Collections;

namespace Pairfire.Platform;

/// <summary>Handle of a running timed sequence.</summary>
public sealed class Sequence
{
    internal Sequence(Component owner, IEnumerator routine, string? name)
    {
        this.owner = owner;
        this.routine = routine;
        this.name = name;
    }

    internal readonly IEnumerator routine;
    /// <summary>
    /// The object last yielded; its type picks the test in Due. It stays null until the first
    /// yield, and a yielded null means wait for the next frame.
    /// </summary>
    internal object? waitingOn;
    internal double wakeTime;
    internal int yieldedFrame;
    internal bool endOfFramePending;

    public Component owner { get; }
    public string? name { get; }

    /// <summary>Still running: not finished and not stopped.</summary>
    public bool running { get; internal set; } = true;

    public void Stop() => running = false;

    public override string ToString() => $"{name ?? "sequence"} of {owner}";
}

/// <summary>Runs the timed sequences of one screen.</summary>
public sealed class SequenceRunner
{
    private readonly Scene scene;
    private readonly List<Sequence> active = new();
    private readonly List<Sequence> endOfFrame = new();

    internal SequenceRunner(Scene scene) => this.scene = scene;

    public int Count => active.Count;

    internal Sequence Start(Component owner, IEnumerator routine, string? name)
    {
        var seq = new Sequence(owner, routine, name);
        if (!owner.alive || !owner.gameObject.activeInHierarchy || owner.gameObject.scene != scene)
        {
            // A sequence cannot run on an object that is hidden or gone.
            seq.running = false;
            return seq;
        }
        // Listed before its first step, so that stop calls made by the routine itself can find it.
        active.Add(seq);
        Advance(seq);
        return seq;
    }

    /// <summary>Resumes one sequence until its next wait; records what it waits on.</summary>
    private void Advance(Sequence seq)
    {
        if (!seq.running) return;
        bool more;
        try
        {
            more = seq.routine.MoveNext();
        }
        catch (Exception ex)
        {
            // Marked stopped before the error leaves, so a routine that threw is not resumed,
            // whether the error is rethrown or goes to ErrorSink.
            seq.running = false;
            if (scene.Game.ErrorSink is null) throw;
            scene.Game.ErrorSink(new ComponentException(seq.owner, ex));
            return;
        }
        if (!seq.running) return; // stopped itself
        if (!more)
        {
            seq.running = false;
            return;
        }
        object? w = seq.routine.Current;
        seq.waitingOn = w;
        seq.yieldedFrame = scene.Game.Time.frameCount;
        switch (w)
        {
            case WaitSeconds ws:
                seq.wakeTime = scene.Game.Time.sceneTime + ws.seconds;
                break;
            case WaitEndOfFrame:
                if (!seq.endOfFramePending)
                {
                    seq.endOfFramePending = true;
                    endOfFrame.Add(seq);
                }
                break;
        }
    }

    private bool Due(Sequence seq)
    {
        int frame = scene.Game.Time.frameCount;
        switch (seq.waitingOn)
        {
            case null:
                return frame > seq.yieldedFrame;
            case WaitSeconds:
                // Even a wait of 0 seconds lasts until the next frame. The 1e-6 absorbs rounding:
                // with wakeTime 2.0, a sceneTime of 1.9999995 is enough.
                return frame > seq.yieldedFrame && scene.Game.Time.sceneTime >= seq.wakeTime - 1e-6;
            case WaitUntil wu:
                return frame > seq.yieldedFrame && wu.condition();
            case Sequence inner:
                // No frame test here: the waiter can go on in the same pass in which inner ended,
                // if inner comes earlier in active.
                return !inner.running;
            case WaitEndOfFrame:
                return false;
            default:
                return frame > seq.yieldedFrame;
        }
    }

    private bool OwnerGone(Sequence seq)
    {
        Component o = seq.owner;
        return !o.alive || !o.gameObject.activeInHierarchy;
    }

    /// <summary>The resume phase after the per-frame calls.</summary>
    internal void ResumeDue()
    {
        // The count is fixed first, so sequences started during this pass wait for a later one.
        // The second bound covers a routine that gets the list cleared through StopEverything.
        int n = active.Count;
        for (int i = 0; i < n && i < active.Count; i++)
        {
            Sequence seq = active[i];
            if (!seq.running) continue;
            // Hiding the owner ends a sequence for good rather than pausing it, once a resume
            // phase sees it.
            if (OwnerGone(seq)) { seq.running = false; continue; }
            if (seq.waitingOn is WaitEndOfFrame) continue;
            if (Due(seq)) Advance(seq);
        }
        Compact();
    }

    /// <summary>The end-of-frame phase: every sequence waiting for the end of this frame goes on.</summary>
    internal void ResumeEndOfFrame()
    {
        if (endOfFrame.Count == 0) return;
        int n = endOfFrame.Count;
        for (int i = 0; i < n; i++)
        {
            Sequence seq = endOfFrame[i];
            // Cleared before Advance, so a routine that yields WaitEndOfFrame again is added past
            // n and survives the RemoveRange.
            seq.endOfFramePending = false;
            if (!seq.running || seq.waitingOn is not WaitEndOfFrame) continue;
            if (OwnerGone(seq)) { seq.running = false; continue; }
            Advance(seq);
        }
        endOfFrame.RemoveRange(0, n);
        // Sequences that waited for the end of a frame again wait for the next one.
    }

    internal void StopByName(Component owner, string name)
    {
        foreach (Sequence s in active)
            if (s.owner == owner && s.name == name) s.running = false;
    }

    internal void StopAll(Component owner)
    {
        foreach (Sequence s in active)
            if (s.owner == owner) s.running = false;
    }

    internal void StopAllOf(SceneObject obj)
    {
        foreach (Sequence s in active)
            if (s.owner.gameObject == obj) s.running = false;
    }

    internal void StopEverything()
    {
        foreach (Sequence s in active) s.running = false;
        active.Clear();
        endOfFrame.Clear();
    }

    private void Compact()
    {
        // Shifts running sequences down and keeps their order: from running, stopped, running,
        // write ends at 2 and the last entry is cut.
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            Sequence s = active[read];
            if (s.running) active[write++] = s;
        }
        if (write < active.Count) active.RemoveRange(write, active.Count - write);
    }
}
