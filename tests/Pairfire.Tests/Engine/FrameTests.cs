/*
 * Pins down what one step of the engine does: the order of its phases, how the time scale reaches
 * fixed steps and waits, and where a thrown error goes. Small private components record what
 * happens to them in a log, counters or timestamps, and the tests drive them through a
 * HeadlessHost with chosen frame lengths. Time scale and error sink are set before the screen is
 * loaded, so they hold from its first frame.
 */
using System.Collections;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Engine;

public class FrameTests
{
    /// <summary>
    /// Sets things up in its first Update whose effects show only in the second frame, which is the
    /// one the test reads.
    /// </summary>
    private sealed class Orderly : Component
    {
        public CallLog log = new();
        public Collider2D? lateCollider;
        public SceneObject? victim;
        public Template? spawn;
        private int frame;

        public override void Start()
        {
            log.Add("start");
            StartSequence(EachFrame());
            StartSequence(EndOfFrames());
        }

        public override void FixedUpdate() => log.Add("fixed");

        public override void Update()
        {
            log.Add("update");
            frame++;
            if (frame == 1)
            {
                // Update comes after the fixed step, so the contact is reported by the next
                // frame's fixed step, and the copy's start also waits for the next frame.
                lateCollider!.enabled = true;
                Instantiate(spawn!, Vector3.Zero, 0);
            }
            // Only marks the victim: its disable and destroy calls come after the end-of-frame
            // sequences.
            if (frame == 2) Destroy(victim);
        }

        public override void LateUpdate() => log.Add("late");

        public override void OnTriggerEnter2D(Collider2D other) => log.Add("enter");

        private IEnumerator EachFrame()
        {
            while (true)
            {
                yield return null;
                log.Add("resume");
            }
        }

        private IEnumerator EndOfFrames()
        {
            while (true)
            {
                yield return WaitEndOfFrame.Instance;
                log.Add("end of frame");
            }
        }
    }

    [Fact]
    public void One_frame_runs_its_phases_in_order()
    {
        Orderly? orderly = null;
        var host = Hosts.With(s =>
        {
            SceneObject o = s.Create("orderly");
            orderly = o.AddComponent<Orderly>();
            o.AddComponent<CircleCollider2D>();
            SceneObject late = s.Create("late");
            orderly.lateCollider = late.AddComponent<CircleCollider2D>();
            orderly.lateCollider.enabled = false;
            SceneObject victim = s.Create("victim");
            victim.AddComponent<Probe>().log = orderly.log;
            orderly.victim = victim;
            orderly.spawn = new Template("spawned", () =>
            {
                var root = new SceneObject("spawned");
                root.AddComponent<Probe>().log = orderly.log;
                return root;
            });
        });

        host.Step(GameTime.FixedStep); // starts, one fixed step, the collider switched on, a copy made
        // Drops the first frame's entries, including the copy's awake and enable, which were
        // logged as it was made.
        orderly!.log.entries.Clear();
        host.Step(GameTime.FixedStep);

        Assert.Equal(
            ["spawned start", "fixed", "enter", "update", "resume", "late", "end of frame", "victim disable", "victim destroy"],
            orderly.log.entries);
    }

    private sealed class Clocked : Component
    {
        /// <summary>
        /// One instance serves all rounds, so a wait has to count anew from each yield.
        /// </summary>
        private readonly WaitSeconds w0dot3 = new(0.3f);
        public int fixedSteps;
        public int frames;
        public int waitsOut;
        public float scaledFrameTime;
        public List<float> fixedStepTimes { get; } = new();

        public override void Start() => StartSequence(Tick());

        public override void FixedUpdate()
        {
            fixedSteps++;
            fixedStepTimes.Add(time.deltaTime);
        }

        public override void Update()
        {
            frames++;
            scaledFrameTime += time.deltaTime;
        }

        private IEnumerator Tick()
        {
            while (true)
            {
                yield return w0dot3;
                waitsOut++;
            }
        }
    }

    /// <summary>
    /// Sixty frames of 1/60 s make one real second. At scale 0.5 that is 0.5 s of game time: 25
    /// fixed steps of 0.02 s and one wait of 0.3 s, the second being due at 0.6 s. At scale 0
    /// frames still run but no game time passes.
    /// </summary>
    [Theory]
    [InlineData(1f, 50, 3)]
    [InlineData(0.5f, 25, 1)]
    [InlineData(0f, 0, 0)]
    public void The_time_scale_drives_fixed_steps_and_waits_while_frames_and_clicks_go_on(float scale, int fixedSteps, int waitsOut)
    {
        Clocked? clocked = null;
        Button? button = null;
        int clicks = 0;
        var host = new HeadlessHost(new MemorySaveStore());
        host.Game.Time.timeScale = scale;
        host.Load(s =>
        {
            clocked = s.Create("clock").AddComponent<Clocked>();
            SceneObject canvas = s.Create("canvas");
            canvas.AddComponent<Canvas>();
            SceneObject b = canvas.AddChild("button");
            b.AddComponent<UiRect>();
            b.AddComponent<Image>();
            button = b.AddComponent<Button>();
            button.onClick = () => clicks++;
        });

        host.Steps(60, 1f / 60f);

        Assert.Equal(fixedSteps, clocked!.fixedSteps);
        Assert.Equal(waitsOut, clocked.waitsOut);
        Assert.Equal(60, clocked.frames);
        Assert.Equal(scale, clocked.scaledFrameTime, 3);
        // Holds at any scale tested: a slower game takes fewer fixed steps, not shorter ones. With
        // scale 0 the list is empty and this passes.
        Assert.All(clocked.fixedStepTimes, t => Assert.Equal(GameTime.FixedStep, t));
        Assert.True(host.Click(button!));
        Assert.Equal(1, clicks);
    }

    private sealed class Waiter : Component
    {
        /// <summary>
        /// Stays -1 until the sequence reaches the line that sets it; the same mark in finishedAt
        /// lets the test tell a wait still running from one that ended.
        /// </summary>
        public double startedAt = -1;
        public double finishedAt = -1;

        public override void Start() => StartSequence(Run());

        private IEnumerator Run()
        {
            startedAt = scene.Game.Time.unscaledTime;
            yield return new WaitSeconds(1.5f);
            finishedAt = scene.Game.Time.unscaledTime;
        }
    }

    [Fact]
    public void A_wait_of_one_and_a_half_seconds_at_half_speed_takes_three_seconds()
    {
        const float frame = 1f / 60f;
        var host = new HeadlessHost(new MemorySaveStore());
        host.Game.Time.timeScale = 0.5f;
        Waiter? w = null;
        host.Load(s => w = s.Create("w").AddComponent<Waiter>());

        host.Run(2.9f, frame);
        Assert.Equal(-1, w!.finishedAt);
        host.Run(0.3f, frame);

        // 1.5 s of game time at half speed need 3 s of unscaled time. The wait can end only on a
        // frame, so up to one frame of delay is allowed, plus a little for rounding.
        Assert.InRange(w.finishedAt - w.startedAt, 3.0 - 1e-4, 3.0 + frame + 1e-4);
    }

    private sealed class Faulty : Component
    {
        public override void Update() => throw new InvalidOperationException("broken on purpose");
    }

    private sealed class Steady : Component
    {
        public int frames;

        public override void Update() => frames++;
    }

    [Fact]
    public void A_failing_call_flies_out_without_an_error_sink()
    {
        var host = Hosts.With(s => s.Create("faulty").AddComponent<Faulty>());

        var ex = Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Equal("broken on purpose", ex.Message);
    }

    [Fact]
    public void With_an_error_sink_a_failing_call_is_reported_and_the_game_goes_on()
    {
        var reported = new List<Exception>();
        var host = new HeadlessHost(new MemorySaveStore());
        host.Game.ErrorSink = reported.Add;
        Faulty? faulty = null;
        Steady? steady = null;
        host.Load(s =>
        {
            faulty = s.Create("faulty").AddComponent<Faulty>();
            steady = s.Create("steady").AddComponent<Steady>();
        });

        host.Steps(3);

        // Three reports in three frames: a component that failed is called again next frame, and
        // the failure does not keep steady from its own update.
        Assert.Equal(3, reported.Count);
        Assert.All(reported, e => Assert.Same(faulty, Assert.IsType<ComponentException>(e).Component));
        Assert.Equal(3, steady!.frames);
    }
}
