/*
 * Checks the Nucleovni on a small hand-built template: a holder with a gun as first child, a
 * muzzle on the gun, and simple shot, charge and hit objects. The nested field class spawns one
 * and, unless told otherwise, declares the spawn point its station, so one frame later it has
 * arrived and is charging. From there a test steps frames for a fixed time or until a condition
 * holds, and reads the enemy's state directly. Moving the ship between steps separates what the
 * gun aimed at from where the ship is when the shot flies.
 */
using System.Numerics;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Run;

namespace Pairfire.Tests.Enemies;

/// <summary>The Nucleovni on the run's test screen: its stations, its charge and shot, its returns and its stun.</summary>
public class NucleovniTests
{
    private const float Damage = 12f;

    /// <summary>
    /// It lives 0.3 s, long enough to be found in the scene in the frame where the shot bursts.
    /// </summary>
    private static readonly Template Hit = new("Hit", () =>
    {
        var o = new SceneObject("Hit");
        o.AddComponent<SelfDestroy>().time = 0.3f;
        return o;
    });

    private static readonly Template Charge = new("Charge", () => new SceneObject("Charge"));

    /// <summary>
    /// The speed of 5 and the offset of 0.2 are what the burst test computes with, so changing
    /// either here changes the height expected there.
    /// </summary>
    private static readonly Template Shot = new("NucleovniShot", () =>
    {
        var o = new SceneObject("NucleovniShot");
        o.AddComponent<CircleCollider2D>().radius = 0.1f;
        o.AddComponent<Rigidbody2D>();
        EnemyProj p = o.AddComponent<EnemyProj>();
        p.speed = 5f;
        p.par = Hit;
        p.offset = 0.2f;
        return o;
    });

    /// <summary>The kind with its gun first among its children and the muzzle on the gun.</summary>
    private static Enemy Dress(SceneObject holder, float speed)
    {
        holder.AddComponent<Rigidbody2D>();
        // The gun has to be added before any other child, since the kind takes its first child as
        // the gun. The last test shows a template being refused when the muzzle is not on it.
        SceneObject gun = holder.AddChild("Gun");
        SceneObject muzzle = gun.AddChild("Muzzle");
        muzzle.transform.localPosition = new Vector3(0f, -0.3f, 0f);
        Nucleovni n = holder.AddComponent<Nucleovni>();
        n.spawn = muzzle.transform;
        n.proj = Shot;
        n.projPar = Charge;
        n.anim = holder.AddComponent<Animator>();
        n.speed = speed;
        n.damage = Damage;
        return n;
    }

    private sealed class Field
    {
        public readonly EnemyField f;
        public readonly Nucleovni n;

        public Field(Vector2 at, float speed = 0f, bool atStation = true, bool withEdges = false)
        {
            // With the manager's start flag off and the ship set at home, nothing moves the ship
            // except the test itself, which keeps aim and contact exact.
            f = EnemyField.Build(withEdges: withEdges);
            f.manager.start = false;
            f.manager.ship.position = new Vector3(GameManager.Home, 0f);
            n = f.SpawnKind<Nucleovni>(f.EnemyTemplate(kind: h => Dress(h, speed)), at);
            // Without a station it is left as spawned, for the tests that look at it before its
            // first return.
            if (!atStation) return;
            // Its station is where it stands: it arrives in the next frame and starts charging.
            n.defaultPos = at;
            // This flag marks it as travelling to its station. As it already stands there, even a
            // speed of 0 is enough to arrive.
            n.start = true;
            f.Step();
        }

        public GameManager m => f.manager;
        public double now => f.host.Game.Time.time;

        /// <summary>Runs frames until the condition holds; the seconds it took.</summary>
        public double Until(Func<bool> condition, float most = 10f)
        {
            // The condition is tested before the first step, so one that already holds returns 0
            // s. It is evaluated once more by the assertion, so a condition with side effects must
            // bear an extra call.
            double from = now;
            for (int i = 0; i < most / EnemyField.Frame && !condition(); i++) f.Step();
            Assert.True(condition(), $"not within {most} s");
            return now - from;
        }

        /// <summary>
        /// Null stands both for no shot fired yet and for one already destroyed, so tests that
        /// follow a shot to its end keep the scene object instead.
        /// </summary>
        public EnemyProj? shot => n.insProj.Exists() ? n.insProj!.GetComponent<EnemyProj>() : null;
    }

    [Fact]
    public void From_the_charge_to_the_shot_is_a_second_and_a_quarter_and_the_shot_flies_at_where_the_ship_was_as_the_aim_fixed()
    {
        var t = new Field(new Vector2(0.5f, 1f));
        double charged = t.now;
        Assert.True(t.n.attack);
        Assert.True(t.n.anim!.GetBool("Charge"));
        Assert.True(t.n.insPart.Exists());

        // After a second the gun is still tracking, so the move to x = -1 must show in the aim.
        // The aim locks between here and the shot.
        t.f.Run(1.0f);
        t.m.ship.position = new Vector3(-1f, GameManager.Home.Y, 0f);
        t.Until(() => t.n.stopRot);
        Vector3 aimedAt = t.m.ship.position;
        Vector3 muzzle = t.n.spawn!.position;
        // The ship jumps to the other side after the lock. A shot that followed the ship's current
        // place would now fly right instead of left.
        t.m.ship.position = new Vector3(1.5f, GameManager.Home.Y, 0f);
        t.Until(() => t.shot is not null);
        double fired = t.now - charged;

        Assert.InRange(fired, 1.23, 1.29);
        Assert.False(t.n.insPart.Exists());
        Assert.False(t.n.anim.GetBool("Charge"));
        Assert.False(t.n.attack);
        Vector2 v = t.shot!.rig!.velocity;
        Vector2 wanted = Vector2.Normalize(new Vector2(aimedAt.X - muzzle.X, aimedAt.Y - muzzle.Y));
        // The dot product of two unit vectors is the cosine of the angle between them, so 0.9995
        // allows a deviation of just under two degrees.
        Assert.InRange(Vector2.Dot(Vector2.Normalize(v), wanted), 0.9995f, 1.0001f);
        Assert.Equal(5f, v.Length(), 3);
    }

    [Fact]
    public void A_shot_that_misses_goes_three_seconds_after_it_was_fired()
    {
        var t = new Field(new Vector2(0.5f, 1f));
        t.Until(() => t.shot is not null);
        SceneObject shot = t.n.insProj!;
        // The ship leaves the line of fire once the shot is in the air, so only the time limit can
        // end it.
        t.m.ship.position = new Vector3(-2.2f, GameManager.Home.Y, 0f);

        // The two runs end at 2.9 s and 3.04 s, either side of the three seconds.
        t.f.Run(2.9f);
        Assert.False(shot.destroyed);
        t.f.Run(0.14f);
        Assert.True(shot.destroyed);
        Assert.Equal(100f, t.m.currentHP);
    }

    [Theory]
    [InlineData(100f, 100f - Damage)]
    [InlineData(0f, 0f)]    // a destroyed ship only sees the hit
    public void A_shot_that_reaches_the_ship_hurts_it_and_bursts_above_where_it_hit(float hp, float after)
    {
        var t = new Field(new Vector2(0f, 1f));
        t.m.currentHP = hp;
        t.Until(() => t.shot is not null);
        SceneObject shot = t.n.insProj!;
        Vector3 last = shot.transform.position;
        // The position is noted only while the shot exists, so it ends up as the last one seen
        // before the hit. The ship is straight below the enemy, so the shot falls vertically and
        // its height alone tells where it burst.
        t.Until(() =>
        {
            if (!shot.destroyed) last = shot.transform.position;
            return shot.destroyed;
        }, 2f);

        Assert.Equal(after, t.m.currentHP);
        SceneObject hit = Assert.Single(t.f.scene.Objects, o => o.name == "Hit");
        // It touched the ship one step (5 x 0.02) past where it was last seen, and bursts 0.2 above that.
        Assert.Equal(last.Y - 0.1f + 0.2f, hit.transform.position.Y, 3);
        Assert.Equal(0f, hit.transform.position.Z);
    }

    [Theory]
    [InlineData(true, 6f)]
    [InlineData(false, Damage)]
    public void Venom_weakens_the_shots_fired_while_it_lasts_but_not_one_already_flying(bool beforeTheShot, float shotDamage)
    {
        var t = new Field(new Vector2(0f, 1f));
        // The strength is set before the status starts, because the start reads it. Ten seconds
        // outlast the whole test.
        void Poison()
        {
            t.n.statusColor = Color.White;
            t.n.statusWait = 10f;
            t.n.dmgRed = 0.5f;
            t.n.ElementalCoroutines(Enemy.Poisoned);
        }
        if (beforeTheShot) Poison();
        t.Until(() => t.shot is not null);
        EnemyProj shot = t.shot!;
        if (!beforeTheShot) Poison();

        // The shot takes over the damage at the moment of firing: 12 x 0.5 = 6 if the venom came
        // first, the plain 12 if the shot was already out.
        Assert.Equal(shotDamage, shot.damage);
        Assert.Same(t.n, shot.iD);
    }

    [Fact]
    public void A_stun_drops_the_charge_and_the_next_charge_comes_four_seconds_after_the_stun()
    {
        var t = new Field(new Vector2(0f, 1f));
        // Half a second in, the shot is still about 0.75 s away, so the stun meets a charge that
        // has not fired.
        t.f.Run(0.5f);
        t.n.statusWait = 0.6f;
        t.n.StartSequence("StunCo");
        t.f.Step();

        Assert.False(t.n.attack);
        Assert.False(t.n.anim!.GetBool("Charge"));
        Assert.False(t.n.insPart.Exists());
        t.Until(() => !t.n.stunned);
        // The count starts when the stun ends, not when it began, so the 0.6 s of the stun are not
        // part of the four seconds.
        double wait = t.Until(() => t.n.attack, 6f);

        Assert.InRange(wait, 3.96, 4.06);
        // No shot came out at any point: the interrupted charge was dropped and not finished late.
        Assert.Null(t.n.insProj);
        Assert.Equal(0f, t.n.transform.rotation);
    }

    [Fact]
    public void Its_stations_lie_at_x_minus_one_or_zero_and_y_between_three_quarters_and_one_and_a_quarter()
    {
        var t = new Field(new Vector2(0f, 1f), atStation: false);
        var xs = new HashSet<float>();
        float low = float.MaxValue, high = float.MinValue;
        // The place is drawn at random, so many draws are needed. The checks below then ask for
        // both x values and for heights close to each end of the range, not merely within it.
        for (int i = 0; i < 400; i++)
        {
            t.n.Return();
            xs.Add(t.n.defaultPos.X);
            low = MathF.Min(low, t.n.defaultPos.Y);
            high = MathF.Max(high, t.n.defaultPos.Y);
        }

        Assert.Equal(new HashSet<float> { -1f, 0f }, xs);
        Assert.InRange(low, 0.75f, 0.8f);
        Assert.InRange(high, 1.2f, 1.25f);
    }

    [Fact]
    public void Until_its_first_return_it_stays_where_it_was_put_and_only_aims()
    {
        // The speed is 1, so standing still for a second is its behaviour and not a lack of speed.
        var t = new Field(new Vector2(1f, 5.5f), speed: 1f, atStation: false);
        t.f.Run(1f);

        Assert.Equal(new Vector2(1f, 5.5f), new Vector2(t.n.transform.position.X, t.n.transform.position.Y));
        Assert.False(t.n.attack);
        Vector3 g = t.n.gun!.position, s = t.m.ship.position;
        Assert.Equal(Heading.Normalize(Heading.Of(g.X - s.X, g.Y - s.Y) - 90f), Heading.Normalize(t.n.gun.rotation), 2);
    }

    [Theory]
    [InlineData("obstacle")]
    [InlineData("edge zone")]
    [InlineData("off its part of the field")]
    public void Touching_an_obstacle_or_an_edge_or_straying_sends_it_back_to_a_station_without_its_charge(string what)
    {
        // The field gets its edge zones here, and the enemy a real speed, because it has to travel
        // back afterwards.
        var t = new Field(new Vector2(0f, 1f), speed: 0.8f, withEdges: true);
        t.f.Run(0.3f);
        Assert.True(t.n.attack);
        switch (what)
        {
            case "obstacle":
                SceneObject rock = t.f.scene.Create("Rock");
                rock.tag = "Obstacle";
                rock.transform.position = t.n.transform.position;
                rock.AddComponent<CircleCollider2D>().radius = 0.3f;
                break;
            case "edge zone":
                t.n.transform.position = new Vector3(2.3f, 1f, 0f);
                break;
            default:
                t.n.transform.position = new Vector3(0f, 4f, 0f);
                break;
        }
        // The start flag coming on within 0.1 s is the sign that it has been sent back; the
        // charge, its effect and its velocity must be gone by then.
        t.Until(() => t.n.start, 0.1f);

        Assert.False(t.n.attack);
        Assert.False(t.n.anim!.GetBool("Charge"));
        Assert.False(t.n.insPart.Exists());
        Assert.Equal(Vector2.Zero, t.n.rig!.velocity);
        // It heads for the new station at 1.25 times its speed.
        Vector3 from = t.n.transform.position;
        t.f.Run(0.5f);
        float moved = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(t.n.transform.position.X, t.n.transform.position.Y));
        // 0.8 x 1.25 = 1 unit a second, so half a second covers 0.5.
        Assert.InRange(moved, 0.49f, 0.51f);
        t.Until(() => !t.n.start, 8f);
        Assert.Equal(t.n.defaultPos, new Vector2(t.n.transform.position.X, t.n.transform.position.Y));
        // Arriving starts a new charge at once, with no pause as after a stun.
        Assert.True(t.n.attack);
    }

    [Fact]
    public void Two_at_one_station_move_apart_until_their_letter_rows_are_clear_of_each_other()
    {
        // They start 0.1 apart with speed 0, so the separation cannot come from their normal
        // travel.
        var t = new Field(new Vector2(-0.3f, 1f));
        Nucleovni other = t.f.SpawnKind<Nucleovni>(t.f.EnemyTemplate(kind: h => Dress(h, 0f)), new Vector2(-0.2f, 1.1f));
        other.defaultPos = new Vector2(-0.2f, 1.1f);
        other.start = true;

        t.f.Run(1.5f);

        float apart = MathF.Abs(t.n.transform.position.X - other.transform.position.X);
        // The push ends as soon as the gap reaches the spacing, so it may overshoot by 0.1 at
        // most, and the two must not swap sides.
        Assert.InRange(apart, t.n.spacing, t.n.spacing + 0.1f);
        Assert.True(t.n.transform.position.X < other.transform.position.X);
    }

    [Theory]
    [InlineData("proj", "has no shot template carrying an EnemyProj (proj)")]
    [InlineData("projPar", "has no charge effect (projPar)")]
    [InlineData("gun", "needs its gun as its first child")]
    public void A_nucleovni_template_without_its_shot_charge_or_gun_is_refused_when_the_screen_starts(string missing, string fault)
    {
        var faulty = new Template("Faulty Nucleovni", () =>
        {
            var root = new SceneObject("Faulty Nucleovni");
            // A complete enemy is built first and then spoiled in one respect, so the reported
            // fault can only come from that part.
            var n = (Nucleovni)Dress(root, 0f);
            if (missing == "proj") n.proj = RunCore.RunFixture.Plain("NotAShot");
            if (missing == "projPar") n.projPar = null;
            // The gun child is still there, but the muzzle now hangs on the root instead of on it,
            // and this is reported as a missing gun.
            if (missing == "gun") n.spawn = root.AddChild("Muzzle elsewhere").transform;
            return root;
        });

        Exception ex = Assert.ThrowsAny<Exception>(() => new RunCore.RunFixture(configure: m => m.enemiesObjects[1] = faulty));

        // The refusal may arrive wrapped in another exception, so the inner message is preferred
        // when there is one.
        string message = ex.InnerException?.Message ?? ex.Message;
        Assert.Contains("enemiesObjects[1] (Faulty Nucleovni): the Nucleovni", message);
        Assert.Contains(fault, message);
    }
}
