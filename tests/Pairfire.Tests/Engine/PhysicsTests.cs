/*
 * Runs trigger contacts and rigid body motion on a headless host and checks what a scene sees of
 * them. Two tests read a CallLog that Probe components fill with enter and exit calls, so the
 * scene builder hands one log to its probes before the first step. One covers the ways a touching
 * pair can part, the other a collider that goes off in the middle of its own enter call. The last
 * test pushes a body through fixed steps and compares it with an algebraic solution of the same
 * recurrence.
 */
using Pairfire.Engine;

namespace Pairfire.Tests.Engine;

public class PhysicsTests
{
    /// <summary>
    /// Ways to end a contact. The first two leave the hull's object active, so it still hears its
    /// own exit; the last two take that object away, and only the zone and the ship are told.
    /// </summary>
    public enum Parting { MoveApart, DisableCollider, HideColliderObject, RemoveColliderObject }

    [Theory]
    [InlineData(Parting.MoveApart, new[] { "zone exit hull" }, new[] { "hull exit zone" }, new[] { "ship exit zone" })]
    [InlineData(Parting.DisableCollider, new[] { "zone exit hull" }, new[] { "hull exit zone" }, new[] { "ship exit zone" })]
    [InlineData(Parting.HideColliderObject, new[] { "zone exit hull" }, new string[0], new[] { "ship exit zone" })]
    [InlineData(Parting.RemoveColliderObject, new[] { "zone exit hull" }, new string[0], new[] { "ship exit zone" })]
    public void Enter_and_leave_reach_both_colliders_objects_and_the_bodys_object(Parting parting, string[] zoneAfter, string[] hullAfter, string[] shipAfter)
    {
        var log = new CallLog();
        SceneObject? ship = null, hull = null;
        var host = Hosts.With(s =>
        {
            SceneObject zone = s.Create("zone");
            zone.transform.localPosition = new Vector3(0, 1.5f, 0);
            zone.AddComponent<BoxCollider2D>().size = new Vector2(2, 1);
            zone.AddComponent<Probe>().log = log;

            ship = s.Create("ship");
            ship.AddComponent<Rigidbody2D>().velocity = new Vector2(0, 5);
            ship.AddComponent<Probe>().log = log;
            // The collider sits on a child of the body's object, so one contact has three
            // listeners: the zone, the hull, and the ship that carries the Rigidbody2D.
            hull = ship.AddChild("hull");
            hull.AddComponent<CircleCollider2D>().radius = 0.25f;
            hull.AddComponent<Probe>().log = log;
        });
        Rigidbody2D body = ship!.GetComponent<Rigidbody2D>()!;

        host.Steps(10, GameTime.FixedStep); // 0.2 s at 5 units/s: the hull's top is past the zone's bottom
        Assert.Equal(["zone enter hull"], log.Of("zone").Where(e => e.Contains("enter", StringComparison.Ordinal)));
        Assert.Equal(["hull enter zone"], log.Of("hull").Where(e => e.Contains("enter", StringComparison.Ordinal)));
        Assert.Equal(["ship enter zone"], log.Of("ship").Where(e => e.Contains("enter", StringComparison.Ordinal)));
        // The body now rests with the hull from y 0.75 to 1.25, across the zone's bottom at 1.
        // Without the stop it would fly on, and an exit might not come from the chosen parting.
        body.velocity = Vector2.Zero;
        log.entries.Clear();

        switch (parting)
        {
            case Parting.MoveApart: ship.transform.position = new Vector3(0, -3, 0); break;
            case Parting.DisableCollider: hull!.GetComponent<CircleCollider2D>()!.enabled = false; break;
            case Parting.HideColliderObject: hull!.SetActive(false); break;
            case Parting.RemoveColliderObject: host.Scene.Destroy(hull!); break;
        }
        host.Steps(3, GameTime.FixedStep);

        Assert.Equal(zoneAfter, log.Of("zone"));
        // Only the hull's log is filtered, because hiding or removing its object also writes
        // disable or destroy entries there. The zone and the ship must have the exit and nothing
        // else.
        Assert.Equal(hullAfter, log.Of("hull").Where(e => e.Contains("exit", StringComparison.Ordinal)));
        Assert.Equal(shipAfter, log.Of("ship"));
        Assert.Equal(0, host.Scene.Physics.ContactCount);
    }

    /// <summary>Switches its own collider off as soon as it touches anything (a shot that hit).</summary>
    private sealed class OneHit : Component
    {
        public override void OnTriggerEnter2D(Collider2D other) => GetComponent<Collider2D>()!.enabled = false;
    }

    [Fact]
    public void A_collider_switched_off_inside_its_enter_call_leaves_every_pair_balanced()
    {
        var log = new CallLog();
        var host = Hosts.With(s =>
        {
            for (int i = 0; i < 3; i++)
            {
                SceneObject target = s.Create("target" + i);
                target.transform.localPosition = new Vector3(i * 0.1f, 0, 0);
                target.AddComponent<CircleCollider2D>();
                target.AddComponent<Probe>().log = log;
            }
            // The shot lies on top of the targets at x 0, 0.1 and 0.2, so several pairs are due
            // when its first enter call disables it.
            SceneObject shot = s.Create("shot");
            shot.AddComponent<CircleCollider2D>();
            shot.AddComponent<OneHit>();
            shot.AddComponent<Probe>().log = log;
        });

        host.Steps(3, GameTime.FixedStep);

        // Only the shot's pairs: the targets overlap one another and stay in contact.
        List<string> shotPairs = log.entries.Where(e => e.Contains("shot", StringComparison.Ordinal)).ToList();
        // Without at least one enter call the balance check below would pass on empty lists.
        Assert.Contains(shotPairs, e => e.StartsWith("shot enter ", StringComparison.Ordinal));
        foreach (string who in new[] { "shot", "target0", "target1", "target2" })
        {
            List<string> calls = shotPairs.Where(e => e.StartsWith(who + " ", StringComparison.Ordinal)).ToList();
            // An entry reads like "target0 enter shot", so the third word is the partner. Sorting
            // ignores the order of calls but keeps duplicates, so a second enter without its exit
            // fails.
            var enters = calls.Where(e => e.Contains(" enter ", StringComparison.Ordinal)).Select(e => e.Split(' ')[2]).Order();
            var exits = calls.Where(e => e.Contains(" exit ", StringComparison.Ordinal)).Select(e => e.Split(' ')[2]).Order();
            Assert.Equal(enters, exits);
        }
        // The targets form the pairs 0-1, 0-2 and 1-2; a higher count would mean that a pair of
        // the shot was left behind.
        Assert.Equal(3, host.Scene.Physics.ContactCount);
    }

    private sealed class Pusher : Component
    {
        public Vector2 force;

        /// <summary>
        /// Adding the force afresh in each fixed step gives the constant F of the closed form.
        /// </summary>
        public override void FixedUpdate() => GetComponent<Rigidbody2D>()!.AddForce(force);
    }

    [Theory]
    [InlineData(1f, 0f, 2f, 1f, 10)]
    [InlineData(2f, 0.5f, 3f, -1f, 25)]
    [InlineData(0.5f, 3f, 0f, 4f, 40)]
    [InlineData(4f, 1f, -8f, 0f, 7)]
    public void A_pushed_body_with_drag_follows_the_closed_form_step_by_step(float mass, float drag, float force, float v0, int steps)
    {
        Rigidbody2D? body = null;
        var host = Hosts.With(s =>
        {
            SceneObject o = s.Create("body");
            body = o.AddComponent<Rigidbody2D>();
            body.mass = mass;
            body.drag = drag;
            body.velocity = new Vector2(v0, 0);
            o.AddComponent<Pusher>().force = new Vector2(force, 0);
        });

        host.Steps(steps, GameTime.FixedStep);

        // Each step: v' = (v + F h / m) / (1 + k h), then x' = x + v' h.
        double h = GameTime.FixedStep, n = steps;
        double v, x;
        // Without drag the speed grows by a each step. In the first case h = 0.02 and a = 0.04, so
        // v = 1 + 10 * 0.04 = 1.4 and x = 0.02 * (10 + 0.04 * 55) = 0.244. This needs its own
        // branch because the other one divides by drag and by 1 - r, both zero here.
        if (drag == 0)
        {
            double a = force * h / mass;
            v = v0 + n * a;
            x = h * (n * v0 + a * n * (n + 1) / 2);
        }
        else
        {
            // terminal is the speed that a step leaves unchanged, and the gap to it shrinks by r
            // each step. In the second case r = 1 / 1.01 and terminal = 3 / (2 * 0.5) = 3, so
            // after 25 steps v = 3 - 4 * 0.7798 = -0.119. x sums these speeds as a geometric
            // series.
            double r = 1 / (1 + drag * h), terminal = force / (mass * drag);
            v = terminal + (v0 - terminal) * Math.Pow(r, n);
            x = h * (n * terminal + (v0 - terminal) * r * (1 - Math.Pow(r, n)) / (1 - r));
        }
        // Three decimals leave room for float rounding in the simulated steps against the double
        // arithmetic here.
        Assert.Equal(v, body!.velocity.X, 3);
        Assert.Equal(x, body.transform.position.X, 3);
        Assert.Equal(0, body.velocity.Y);
    }
}
