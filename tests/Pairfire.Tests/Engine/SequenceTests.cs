/*
 * Checks the life of sequences, work that a component spreads over frames: how they start, when
 * they resume and what ends them. Iterator sequences are followed through a Sequence, reusable
 * Routine objects through a SequenceHandle that must go dead once its run is over. The tests step
 * a headless host frame by frame and read plain counters that the sequences raise. Two of them
 * also compare the thread's allocation counter, so nothing in those stretches may allocate, the
 * assertions inside them included.
 */
using System.Collections;
using Pairfire.Engine;

namespace Pairfire.Tests.Engine;

public class SequenceTests
{
    private sealed class Scorer : Component
    {
        public int score;

        /// <summary>
        /// Director starts this through its name as a string, so a rename has to be made there too.
        /// </summary>
        private IEnumerator ScoreCo()
        {
            while (true)
            {
                score++;
                yield return null;
            }
        }
    }

    private sealed class Director : Component
    {
        public Scorer? scorer;
        public Sequence? scoreCo;

        /// <summary>
        /// The sequence belongs to the scorer it is started on, not to the director that starts it
        /// and keeps the handle.
        /// </summary>
        public override void Start() => scoreCo = scorer!.StartSequence("ScoreCo");
    }

    [Fact]
    public void A_sequence_started_by_name_on_another_component_runs_at_once_and_stops_by_its_handle()
    {
        Scorer? scorer = null;
        Director? director = null;
        var host = Hosts.With(s =>
        {
            scorer = s.Create("run").AddComponent<Scorer>();
            director = s.Create("director").AddComponent<Director>();
            director.scorer = scorer;
        });

        host.Step();
        Assert.Equal(1, scorer!.score); // up to its first wait within the start call
        host.Steps(3);
        Assert.Equal(4, scorer.score);

        // Stopped through a component that does not own the sequence: the handle alone decides
        // which one ends.
        director!.StopSequence(director.scoreCo);
        host.Steps(3);

        Assert.Equal(4, scorer.score);
        Assert.False(director.scoreCo!.running);
        Assert.Same(scorer, director.scoreCo.owner);
        Assert.Throws<MissingMethodException>(() => scorer.StartSequence("NoSuchCo"));
    }

    public enum Ending { RemoveOwner, RemoveParent, HideOwner, HideParent }

    [Theory]
    [InlineData(Ending.RemoveOwner, 4)]
    [InlineData(Ending.RemoveParent, 4)]
    [InlineData(Ending.HideOwner, 3)]
    [InlineData(Ending.HideParent, 3)]
    public void A_sequence_ends_with_its_owners_object_and_does_not_come_back(Ending ending, int lastTick)
    {
        Counter? counter = null;
        SceneObject? parent = null;
        var host = Hosts.With(s =>
        {
            parent = s.Create("parent");
            counter = parent.AddChild("owner").AddComponent<Counter>();
        });
        host.Steps(3);
        Assert.Equal(3, counter!.ticks);

        // The parent cases act one level above the owner, so they show that an ending reaches the
        // sequences of child objects.
        SceneObject target = ending is Ending.RemoveOwner or Ending.HideOwner ? counter.gameObject : parent!;
        if (ending is Ending.RemoveOwner or Ending.RemoveParent) host.Scene.Destroy(target);
        else target.SetActive(false);
        host.Steps(3);
        // Showing the object again must neither revive the sequence nor run Counter's Start a
        // second time, as either would raise ticks past 3.
        if (ending is Ending.HideOwner or Ending.HideParent) target.SetActive(true);
        host.Steps(3);

        Assert.False(counter.handle!.running);
        // Hiding ends it at once; a removal at the end of the next frame, after that frame's resume.
        Assert.Equal(lastTick, counter.ticks);
        Assert.Equal(0, host.Scene.Sequences.Count);
    }

    /// <summary>A flash: waits a frame, then counts one.</summary>
    private sealed class Flash : Routine
    {
        public int ends;

        /// <summary>
        /// The argument numbers the calls within one run from 0: call 0 returns null to wait a
        /// frame, call 1 adds to ends and returns Done. A run stopped while it waits leaves ends
        /// unchanged.
        /// </summary>
        protected override object? Step(int step)
        {
            if (step == 0) return null;
            ends++;
            return Done;
        }
    }

    private sealed class Flasher : Component
    {
        public readonly RoutinePool<Flash> flashes = new(static () => new Flash());
    }

    [Fact]
    public void A_stale_handle_cannot_stop_the_run_that_reuses_its_sequence()
    {
        Flasher? f = null;
        var host = Hosts.With(s => f = s.Create("flasher").AddComponent<Flasher>());
        host.Step();
        var flash = new Flash();

        SequenceHandle first = f!.StartSequence(flash, "Flash");
        Assert.True(first.running);
        // One routine serves one run at a time, so a second start during the first throws.
        Assert.Throws<InvalidOperationException>(() => f.StartSequence(flash));
        host.Steps(2);
        Assert.False(first.running);
        Assert.Equal(1, flash.ends);

        // The same routine on the sequence the first run left: the old handle does nothing to it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        SequenceHandle second = f.StartSequence(flash, "Flash");
        first.Stop();
        f.StopSequence(first);
        // Read before the assertions, so that only the start and the two stops through the dead
        // handle are measured.
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        Assert.False(first.running);
        Assert.True(second.running);
        host.Steps(2);
        Assert.Equal(2, flash.ends);

        // Its own handle, and its name, do stop it.
        SequenceHandle third = f.StartSequence(flash, "Flash");
        // Stopped while still waiting, so this run adds nothing and ends stays at 2, as it does
        // for the run stopped by name below.
        third.Stop();
        Assert.False(third.running);
        Assert.False(flash.running);
        f.StartSequence(flash, "Flash");
        f.StopSequence("Flash");
        host.Steps(2);
        Assert.Equal(2, flash.ends);
    }

    [Fact]
    public void Overlapping_runs_take_their_own_routines_and_a_steady_game_makes_no_more()
    {
        Flasher? f = null;
        var host = Hosts.With(s => f = s.Create("flasher").AddComponent<Flasher>());
        host.Step();
        // Each routine is started before the next one is asked for, so the pool finds the first
        // busy and has to give out another.
        Flash a = f!.flashes.Next();
        f.StartSequence(a);
        Flash b = f.flashes.Next();
        Assert.NotSame(a, b);
        f.StartSequence(b);
        host.Steps(2);
        Assert.Equal((1, 1), (a.ends, b.ends));

        // Two at a time again and again: the same two routines and sequences, nothing allocated.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // Both runs of the previous round are over here, so the pool gives out a and then b
            // again instead of making new ones.
            Flash x = f.flashes.Next(), y;
            f.StartSequence(x);
            y = f.flashes.Next();
            f.StartSequence(y);
            Assert.Same(a, x);
            Assert.Same(b, y);
            // These two frames bring both flashes to Done, so each round adds one to each count: 1
            // + 20 = 21.
            host.Step();
            host.Step();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((21, 21), (a.ends, b.ends));

        // Hiding the owner ends the runs; their routines are free again.
        f.StartSequence(f.flashes.Next());
        f.gameObject.SetActive(false);
        Assert.Same(a, f.flashes.Next());
    }
}
