/*
 * Puts sixty objects in one scene, runs it until it is warm and then checks that 300 further
 * frames can pass without any managed allocation on the calling thread. Busy supplies the load
 * through its callbacks and its two endless sequences, and the test adds moving bodies and
 * colliders to half of the objects. Allocation is read from the thread's own counter before and
 * after the frames, so what other threads allocate is not seen.
 */
using System.Collections;
using Pairfire.Engine;

namespace Pairfire.Tests.Engine;

public class SteadyFrameTests
{
    /// <summary>Does what game components do every frame: updates, waits of every kind, triggers.</summary>
    private sealed class Busy : Component
    {
        /// <summary>
        /// Made once and yielded by both sequences, since a new wait at each yield would itself
        /// allocate and spoil the measurement.
        /// </summary>
        private readonly WaitSeconds w0dot1 = new(0.1f);
        private readonly WaitUntil whenEven;
        private int frames;
        public int touches;

        /// <summary>
        /// The condition reads an instance field, so its delegate captures this object; building it
        /// here keeps that allocation out of the measured frames.
        /// </summary>
        public Busy() => whenEven = new WaitUntil(() => frames % 2 == 0);

        public override void Start()
        {
            // One sequence is started from an enumerator and the other by its method's name, so
            // both ways of starting are under load.
            StartSequence(Pace());
            StartSequence("PaceCo");
        }

        public override void Update() => frames++;

        public override void FixedUpdate()
        {
            Rigidbody2D? body = GetComponent<Rigidbody2D>();
            if (body is null) return;
            // Bounce inside a small field so that pairs keep meeting and parting.
            Vector3 p = transform.position;
            // The velocity turns only while it still points outwards. At X = 2.1 with velocity 1.5
            // it becomes -1.5, and the next step leaves it alone although X may still be above 2;
            // without the sign test it would flip back and forth at the edge.
            if ((p.X > 2 && body.velocity.X > 0) || (p.X < -2 && body.velocity.X < 0)) body.velocity = new Vector2(-body.velocity.X, body.velocity.Y);
            if ((p.Y > 2 && body.velocity.Y > 0) || (p.Y < -2 && body.velocity.Y < 0)) body.velocity = new Vector2(body.velocity.X, -body.velocity.Y);
            body.AddForce(new Vector2(0, 0.01f));
        }

        public override void OnTriggerEnter2D(Collider2D other) => touches++;

        public override void OnTriggerExit2D(Collider2D other) => touches--;

        private IEnumerator Pace()
        {
            while (true)
            {
                yield return null;
                yield return w0dot1;
                yield return WaitEndOfFrame.Instance;
                yield return whenEven;
            }
        }

        private IEnumerator PaceCo()
        {
            while (true) yield return w0dot1;
        }
    }

    [Fact]
    public void A_warm_frame_with_updates_sequences_bodies_and_triggers_allocates_nothing()
    {
        var host = Hosts.With(s =>
        {
            for (int i = 0; i < 60; i++)
            {
                SceneObject o = s.Create("busy" + i);
                // Eight columns, half a unit apart: i = 13 is column 5 of row 1, at (0.5, -1.5).
                o.transform.localPosition = new Vector3(i % 8 * 0.5f - 2, i / 8 * 0.5f - 2, 0);
                o.AddComponent<Busy>();
                // Even objects stay without a body, so their FixedUpdate returns early; of the
                // thirty odd ones, the ten divisible by 3 get circles and the rest boxes.
                if (i % 2 == 0) continue;
                Rigidbody2D body = o.AddComponent<Rigidbody2D>();
                body.velocity = new Vector2(MathF.Cos(i), MathF.Sin(i)) * 1.5f;
                body.drag = 0.01f;
                if (i % 3 == 0) o.AddComponent<CircleCollider2D>().radius = 0.2f;
                else o.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 0.4f);
            }
        });
        host.Steps(600, 1f / 60f);
        int contactsBefore = host.Scene.Physics.ContactCount;

        // Three windows of 300 frames: a game that allocates per frame allocates in every one of
        // them, while the runtime's own one-off work under a loaded machine (tiering, a type
        // loaded late) lands in one window at most.
        var windows = new List<long>(3);
        for (int w = 0; w < 3; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Steps(300, 1f / 60f);
            windows.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            // One clean window proves the point, so the list may end with fewer than three
            // entries.
            if (windows[^1] == 0) break;
        }

        Assert.True(windows.Min() == 0, "bytes allocated in each window of 300 frames: " + string.Join(", ", windows));
        // Without contacts the triggers would go unmeasured and the test would prove less than its
        // name says. Two moments are looked at because pairs keep parting.
        Assert.True(contactsBefore > 0 || host.Scene.Physics.ContactCount > 0);
    }
}
