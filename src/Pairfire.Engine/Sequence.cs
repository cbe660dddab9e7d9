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

    /// <summary>A sequence kept by a runner for routines, made before it is needed.</summary>
    internal Sequence()
    {
        owner = null!;
        routine = null!;
        pooled = true;
    }

    internal IEnumerator routine;

    // A sequence of a reusable routine is kept by the runner and used again for another run;
    // its generation tells a handle of an earlier run from one of this run.
    internal bool pooled;
    internal int generation;
    internal bool inActive;
    internal object? waitingOn;
    internal double wakeTime;
    internal int yieldedFrame;
    internal bool endOfFramePending;

    // Links in the owner's list of running sequences.
    internal Sequence? prevOfOwner;
    internal Sequence? nextOfOwner;
    private SequenceRunner? runner;

    public Component owner { get; private set; }
    public string? name { get; private set; }

    /// <summary>Still running: not finished and not stopped.</summary>
    public bool running { get; private set; }

    /// <summary>Stops the sequence; it never resumes. Stopping a finished sequence does nothing.</summary>
    public void Stop() => End();

    /// <summary>Makes a kept sequence ready for another run.</summary>
    internal void Reuse(Component by, IEnumerator run, string? called)
    {
        owner = by;
        routine = run;
        name = called;
        waitingOn = null;
        wakeTime = 0;
        yieldedFrame = 0;
        generation++;
    }

    /// <summary>A kept sequence between runs holds on to nothing, so that what its last run touched can go.</summary>
    internal void Forget()
    {
        owner = null!;
        routine = null!;
        name = null;
        waitingOn = null;
    }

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
        if (routine is Routine r) r.busy = false;
    }

    public override string ToString() => $"{name ?? "sequence"} of {owner}";
}

/// <summary>Runs the timed sequences of one screen.</summary>
public sealed class SequenceRunner
{
    private readonly Scene scene;
    private readonly List<Sequence> active = new();
    private readonly List<Sequence> endOfFrame = new();
    private readonly Stack<Sequence> kept = new();
    internal int runningCount;

    /// <summary>Kept sequences made with the screen: enough for the routines a busy run has going at once.</summary>
    private const int KeptAtStart = 32;

    internal SequenceRunner(Scene scene)
    {
        this.scene = scene;
        for (int i = 0; i < KeptAtStart; i++) kept.Push(new Sequence());
    }

    /// <summary>Sequences running now.</summary>
    public int Count => runningCount;

    internal Sequence Start(Component owner, IEnumerator routine, string? name)
    {
        if (routine is Routine r && r.busy) throw AlreadyRunning(r);
        var seq = new Sequence(owner, routine, name);
        Launch(seq);
        return seq;
    }

    /// <summary>Starts a reusable routine on a kept sequence: nothing is allocated once enough are kept.</summary>
    internal SequenceHandle Start(Component owner, Routine routine, string? name)
    {
        if (routine.busy) throw AlreadyRunning(routine);
        Sequence seq = kept.Count > 0 ? kept.Pop() : new Sequence();
        seq.Reuse(owner, routine, name);
        routine.Reset();
        var handle = new SequenceHandle(seq);
        if (!Launch(seq)) Release(seq);
        return handle;
    }

    private static InvalidOperationException AlreadyRunning(Routine r) =>
        new($"{r.GetType().Name} is already running; a rule that runs several at once takes them from a RoutinePool.");

    private bool Launch(Sequence seq)
    {
        Component owner = seq.owner;
        SceneObject o = owner.gameObject;
        // A sequence cannot run on an object that is hidden, gone or going, nor on a screen being left.
        if (!owner.alive || o.ending || scene.isEnding || o.scene != scene || !o.activeInHierarchy) return false;
        if (seq.routine is Routine r) r.busy = true;
        seq.Begin(this);
        active.Add(seq);
        seq.inActive = true;
        Advance(seq);
        return true;
    }

    /// <summary>A kept sequence that has ended and is on neither list is ready for another run.</summary>
    private void Release(Sequence seq)
    {
        if (!seq.pooled || seq.running || seq.inActive || seq.endOfFramePending) return;
        seq.Forget();
        kept.Push(seq);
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
            if (!seq.running)
            {
                Release(seq);
                continue;
            }
            if (seq.waitingOn is not WaitEndOfFrame) continue;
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
        kept.Clear();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < active.Count; read++)
        {
            Sequence s = active[read];
            if (s.running) active[write++] = s;
            else
            {
                s.inActive = false;
                Release(s);
            }
        }
        if (write < active.Count) active.RemoveRange(write, active.Count - write);
    }
}

/// <summary>
/// The handle of a run of a reusable routine. The sequence behind it is used again for later
/// runs, so the handle remembers which run it was given for: once that run is over it reads as
/// not running and stopping it does nothing, whatever the sequence runs now.
/// </summary>
public readonly struct SequenceHandle
{
    private readonly Sequence? seq;
    private readonly int generation;

    internal SequenceHandle(Sequence seq)
    {
        this.seq = seq;
        generation = seq.generation;
    }

    /// <summary>This run is still going: not finished and not stopped.</summary>
    public bool running => seq is not null && seq.generation == generation && seq.running;

    /// <summary>Stops this run; a run that is over (or no run) is left alone.</summary>
    public void Stop()
    {
        if (running) seq!.End();
    }
}

/// <summary>
/// A timed sequence written as numbered steps, for a rule that starts the same sequence again
/// and again: one object serves every run, so starting it allocates nothing. Each step does its
/// part and returns what to wait on before the next one (as a yield would: null for the next
/// frame, a wait, ...) or <see cref="Done"/> to end. Parameters are fields set before the start.
/// </summary>
public abstract class Routine : IEnumerator
{
    /// <summary>What a step returns to end the run.</summary>
    protected static readonly object Done = new();

    private int next;

    // Running now; it cannot be started again until the run ends.
    internal bool busy;

    public object? Current { get; private set; }

    /// <summary>A run of this routine is going on now.</summary>
    public bool running => busy;

    /// <summary>Makes the step after this one number <paramref name="step"/>.</summary>
    protected void GoTo(int step) => next = step;

    /// <summary>Does step number <paramref name="step"/> (from 0) and returns its wait, or <see cref="Done"/>.</summary>
    protected abstract object? Step(int step);

    public bool MoveNext()
    {
        object? wait = Step(next++);
        if (ReferenceEquals(wait, Done))
        {
            Current = null;
            return false;
        }
        Current = wait;
        return true;
    }

    public void Reset()
    {
        next = 0;
        Current = null;
    }
}

/// <summary>
/// Routines of one kind for a rule that may have several runs going at once (a flash started
/// again before the last one ended): an idle one is used again, and a new one is made only
/// while all are running, so a steady game stops making them.
/// </summary>
public sealed class RoutinePool<T> where T : Routine
{
    private readonly List<T> made = new();
    private readonly Func<T> make;

    /// <summary>A pool that makes its routines with <paramref name="make"/>, <paramref name="ready"/> of them at once.</summary>
    public RoutinePool(Func<T> make, int ready = 0)
    {
        this.make = make;
        for (int i = 0; i < ready; i++) made.Add(make());
    }

    /// <summary>A routine of this kind that is not running.</summary>
    public T Next()
    {
        for (int i = 0; i < made.Count; i++)
            if (!made[i].busy) return made[i];
        T fresh = make();
        made.Add(fresh);
        return fresh;
    }
}
