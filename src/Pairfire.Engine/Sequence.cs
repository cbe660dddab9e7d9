using System.Collections;

namespace Pairfire.Engine;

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
    internal object? waitingOn;
    internal double wakeTime;
    internal int yieldedFrame;
    internal bool endOfFramePending;

    // Links in the owner's list of running sequences.
    internal Sequence? prevOfOwner;
    internal Sequence? nextOfOwner;
    private SequenceRunner? runner;

    public Component owner { get; }
    public string? name { get; }

    /// <summary>Still running: not finished and not stopped.</summary>
    public bool running { get; private set; }

    /// <summary>Stops the sequence; it never resumes. Stopping a finished sequence does nothing.</summary>
    public void Stop() => End();

    internal void Begin(SequenceRunner by)
    {
        runner = by;
        running = true;
        nextOfOwner = owner.firstSequence;
        if (nextOfOwner is not null) nextOfOwner.prevOfOwner = this;
        owner.firstSequence = this;
        by.runningCount++;
    }

    internal void End()
    {
        if (!running) return;
        running = false;
        if (prevOfOwner is not null) prevOfOwner.nextOfOwner = nextOfOwner;
        else if (owner.firstSequence == this) owner.firstSequence = nextOfOwner;
        if (nextOfOwner is not null) nextOfOwner.prevOfOwner = prevOfOwner;
        prevOfOwner = nextOfOwner = null;
        if (runner is not null) runner.runningCount--;
    }

    public override string ToString() => $"{name ?? "sequence"} of {owner}";
}

/// <summary>Runs the timed sequences of one screen.</summary>
public sealed class SequenceRunner
{
    private readonly Scene scene;
    private readonly List<Sequence> active = new();
    private readonly List<Sequence> endOfFrame = new();
    internal int runningCount;

    internal SequenceRunner(Scene scene) => this.scene = scene;

    /// <summary>Sequences running now.</summary>
    public int Count => runningCount;

    internal Sequence Start(Component owner, IEnumerator routine, string? name)
    {
        var seq = new Sequence(owner, routine, name);
        SceneObject o = owner.gameObject;
        // A sequence cannot run on an object that is hidden, gone or going, nor on a screen being left.
        if (!owner.alive || o.ending || scene.isEnding || o.scene != scene || !o.activeInHierarchy) return seq;
        seq.Begin(this);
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
            seq.End();
            if (scene.Game.ErrorSink is null) throw;
            scene.Game.ErrorSink(new ComponentException(seq.owner, ex));
            return;
        }
        if (!seq.running) return; // stopped itself
        if (!more)
        {
            seq.End();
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
                // The small allowance keeps float frame times from adding a frame to a wait.
                return frame > seq.yieldedFrame && scene.Game.Time.sceneTime >= seq.wakeTime - 1e-6;
            case WaitUntil wu:
                return frame > seq.yieldedFrame && Holds(seq, wu);
            case Sequence inner:
                return !inner.running;
            case WaitEndOfFrame:
                return false;
            default:
                return frame > seq.yieldedFrame;
        }
    }

    private bool Holds(Sequence seq, WaitUntil wait)
    {
        try
        {
            return wait.condition();
        }
        catch (Exception ex) when (scene.Game.ErrorSink is not null)
        {
            seq.End();
            scene.Game.ErrorSink(new ComponentException(seq.owner, ex));
            return false;
        }
    }

    private static bool OwnerGone(Sequence seq)
    {
        Component o = seq.owner;
        return !o.alive || !o.gameObject.activeInHierarchy;
    }

    /// <summary>The resume phase after the per-frame calls.</summary>
    internal void ResumeDue()
    {
        // Sequences started during this phase have already run to their first wait.
        int n = active.Count;
        for (int i = 0; i < n; i++)
        {
            Sequence seq = active[i];
            if (!seq.running) continue;
            if (OwnerGone(seq)) { seq.End(); continue; }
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
            seq.endOfFramePending = false;
            if (!seq.running || seq.waitingOn is not WaitEndOfFrame) continue;
            if (OwnerGone(seq)) { seq.End(); continue; }
            Advance(seq);
        }
        // Sequences that waited for the end of a frame again wait for the next one.
        endOfFrame.RemoveRange(0, n);
    }

    internal void StopByName(Component owner, string name)
    {
        for (Sequence? s = owner.firstSequence; s is not null;)
        {
            Sequence? next = s.nextOfOwner;
            if (s.name == name) s.End();
            s = next;
        }
    }

    internal void StopAll(Component owner)
    {
        while (owner.firstSequence is { } s) s.End();
    }

    internal void StopAllOf(SceneObject obj)
    {
        List<Component> comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++) StopAll(comps[i]);
    }

    internal void StopEverything()
    {
        foreach (Sequence s in active) s.End();
        active.Clear();
        endOfFrame.Clear();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            Sequence s = active[read];
            if (s.running) active[write++] = s;
        }
        if (write < active.Count) active.RemoveRange(write, active.Count - write);
    }
}
