/*
 * Tests how the kinds of shot move, whom they hit and what a hit does. ShotOf makes a template for
 * a kind, Fire places an instance and gives it its target, and FixedStep advances the field by one
 * physics step so that a single contact can be judged. Results are read from the enemies' HP, from
 * whether the shot is destroyed and from the sparks left in the scene.
 */
using System.Numerics;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Tests.Enemies;
using Pairfire.Weapons;

namespace Pairfire.Tests.Weapons;

public class ShotTests
{
    /// <summary>
    /// Enemies spawned by the field have 30 HP, so a single hit leaves 23; a shot that struck twice
    /// would show as 16.
    /// </summary>
    private const int Damage = 7;

    /// <summary>A shot template of one kind with a small round trigger, a damage of 7 and the field's spark.</summary>
    private static Template ShotOf(string kind, EnemyField f, float speed = 0f, Template? follow = null) => new(kind, () =>
    {
        var o = new SceneObject(kind);
        o.AddComponent<CircleCollider2D>().radius = 0.1f;
        switch (kind)
        {
            case nameof(Basic): { var p = o.AddComponent<Basic>(); p.damage = Damage; p.speed = speed; p.par = f.spark; break; }
            case nameof(Repeater2nd): { var p = o.AddComponent<Repeater2nd>(); p.damage = Damage; p.speed = speed; p.par = f.spark; break; }
            case nameof(Dasher): { var p = o.AddComponent<Dasher>(); p.damage = Damage; p.speed = speed; p.par = f.spark; p.dur = 0.6f; break; }
            case nameof(Vampiric): { var p = o.AddComponent<Vampiric>(); p.damage = Damage; p.speed = speed; p.par = f.spark; p.healing = 4f; break; }
            // A beam takes no speed: the argument is left unused for this kind.
            case nameof(Sniper): { var p = o.AddComponent<Sniper>(); p.damage = Damage; p.par = f.spark; break; }
            // The follow-up may be null, as in the calls that never let a repeater hit.
            case nameof(Repeater): { var p = o.AddComponent<Repeater>(); p.damage = Damage; p.speed = speed; p.par = f.spark; p.secondProj = follow; break; }
            // In an expression the bare name Fire means the helper method of this class, hence the
            // full name in nameof. As a type argument it can only be the weapon.
            case nameof(Pairfire.Weapons.Fire): { var p = o.AddComponent<Fire>(); p.damage = Damage; p.speed = speed; p.par = f.spark; p.dur = 1f; p.color = Color.White; break; }
            case nameof(Crystal): { var p = o.AddComponent<Crystal>(); p.damage = Damage; p.speed = speed; p.par = f.spark; p.dur = 1f; p.color = Color.White; break; }
            case nameof(Venom): { var p = o.AddComponent<Venom>(); p.damage = Damage; p.speed = speed; p.par = f.spark; p.dur = 1f; p.color = Color.White; p.dmgRed = 1f; break; }
            default: throw new ArgumentOutOfRangeException(nameof(kind));
        }
        return o;
    });

    /// <summary>
    /// Places a shot at a point with z 0 and sets its target before any step runs, so its first
    /// physics step already knows whom to chase. A null target gives a shot that has nobody to home
    /// in on.
    /// </summary>
    private static Projectile Fire(EnemyField f, Template shot, Vector2 at, Enemy? target)
    {
        SceneObject o = f.scene.Instantiate(shot, new Vector3(at, 0f), 0f);
        Projectile p = o.GetComponent<Projectile>()!;
        p.target = target;
        return p;
    }

    /// <summary>One fixed physics step: the homing step, then contacts.</summary>
    private static void FixedStep(EnemyField f) => f.host.Step(0.02f);

    /// <summary>
    /// For each kind the first row puts the shot on its target and the second on a bystander. The
    /// homing kinds pass over a bystander and live on, while the Sniper hurts whichever enemy it
    /// touches and is still there after the step.
    /// </summary>
    [Theory]
    [InlineData(nameof(Basic), true, 23f, 30f, true)]
    [InlineData(nameof(Basic), false, 30f, 30f, false)]
    [InlineData(nameof(Repeater2nd), true, 23f, 30f, true)]
    [InlineData(nameof(Repeater2nd), false, 30f, 30f, false)]
    [InlineData(nameof(Dasher), true, 23f, 30f, true)]
    [InlineData(nameof(Dasher), false, 30f, 30f, false)]
    [InlineData(nameof(Vampiric), true, 23f, 30f, true)]
    [InlineData(nameof(Vampiric), false, 30f, 30f, false)]
    [InlineData(nameof(Pairfire.Weapons.Fire), true, 23f, 30f, true)]
    [InlineData(nameof(Pairfire.Weapons.Fire), false, 30f, 30f, false)]
    [InlineData(nameof(Crystal), true, 23f, 30f, true)]
    [InlineData(nameof(Crystal), false, 30f, 30f, false)]
    [InlineData(nameof(Venom), true, 23f, 30f, true)]
    [InlineData(nameof(Venom), false, 30f, 30f, false)]
    [InlineData(nameof(Sniper), true, 23f, 30f, false)]
    [InlineData(nameof(Sniper), false, 30f, 23f, false)]
    public void Each_kind_hits_whom_it_may_and_is_spent_as_it_should(string kind, bool touchesTarget, float targetHP, float bystanderHP, bool shotGone)
    {
        var f = EnemyField.Build();
        Enemy target = f.Spawn(new Vector2(1, 3));
        Enemy bystander = f.Spawn(new Vector2(-1, 3));
        // With speed 0 the shot stays where it is put, 2 units from the other enemy, so the step
        // tests contact alone.
        Projectile shot = Fire(f, ShotOf(kind, f), touchesTarget ? new Vector2(1, 3) : new Vector2(-1, 3), target);

        FixedStep(f);

        Assert.Equal(targetHP, target.currentHP);
        Assert.Equal(bystanderHP, bystander.currentHP);
        Assert.Equal(shotGone, shot.gameObject.destroyed);
        // A hit leaves exactly one spark, whoever was struck, and a miss leaves none.
        bool hit = targetHP < 30f || bystanderHP < 30f;
        Assert.Equal(hit ? 1 : 0, f.Count("Spark"));
    }

    [Fact]
    public void A_homing_shot_steps_at_most_its_speed_faces_its_target_and_lands_when_near()
    {
        var f = EnemyField.Build();
        Enemy target = f.Spawn(new Vector2(0, 3));
        // Speed is distance per physics step: from x -1.6 one step of 1 leads to -0.6, and the
        // remaining 0.6 is covered in the next.
        Projectile shot = Fire(f, ShotOf(nameof(Basic), f, speed: 1f), new Vector2(-1.6f, 3f), target);
        // The odd depth shows that the homing step also brings the shot back to z 0.
        shot.transform.position = new Vector3(-1.6f, 3f, -4f);

        FixedStep(f);
        Vector3 p = shot.transform.position;
        Assert.Equal(-0.6f, p.X, 4);
        Assert.Equal(3f, p.Y, 4);
        Assert.Equal(0f, p.Z);
        Assert.Equal(1f, shot.transform.up.X, 4);     // its up axis points at the target
        Assert.True(shot.startEnded);
        Assert.Equal(30f, target.currentHP);

        // 0.6 away with a speed of 1: it lands on the target and the hit follows in that step.
        FixedStep(f);
        Assert.Equal(30f - Damage, target.currentHP);
        Assert.True(shot.gameObject.destroyed);
        Assert.Equal(new Vector3(0, 3, 0), Assert.Single(f.scene.Objects, o => o.name == "Spark").transform.position);
    }

    [Fact]
    public void A_shot_whose_target_dies_in_flight_goes_on_the_next_frame()
    {
        var f = EnemyField.Build();
        Enemy target = f.Spawn(new Vector2(0, 3));
        // A second enemy keeps the field from being empty, so the shot's end comes from losing its
        // target and not from having no enemies left.
        f.Spawn(new Vector2(2, 4));
        // At 0.01 per step the 5 units to the target would take 500 steps, so the shot is still in
        // flight when the target dies.
        Projectile shot = Fire(f, ShotOf(nameof(Repeater2nd), f, speed: 0.01f), new Vector2(0, -2), target);
        FixedStep(f);

        target.HPManager(30f);
        // The shot survives the first frame after the death and is gone after the second.
        f.Step();
        Assert.False(shot.gameObject.destroyed);
        f.Step();
        Assert.True(shot.gameObject.destroyed);
    }

    [Fact]
    public void A_shot_without_a_target_waits_until_no_enemy_is_left_then_goes_at_the_next_physics_step()
    {
        var f = EnemyField.Build();
        Enemy other = f.Spawn(new Vector2(2, 4));
        Projectile shot = Fire(f, ShotOf(nameof(Basic), f, speed: 0.5f), new Vector2(0, -2), null);

        f.Run(0.5f);
        Assert.False(shot.gameObject.destroyed);
        Assert.Equal(new Vector3(0, -2, 0), shot.transform.position);

        // The enemy is taken off the manager's list but not destroyed, so it is the list that
        // decides whether any enemy is left.
        f.manager.enemies.Remove(other);
        FixedStep(f);
        Assert.True(shot.gameObject.destroyed);
    }

    /// <summary>
    /// Distances are taken from the impact, which is the target's place. In the third case the
    /// others are 2 and 1 away, so index 2 wins. The last two cases are ties at distance 1, won by
    /// the enemy earlier in the list: index 0 on the right in one, index 1 on the left in the
    /// other. The second case shows that an enemy about 2.9 away still qualifies.
    /// </summary>
    public static TheoryData<Vector2[], int, int> RepeatCases => new()
    {
        // enemy places in list order, index of the target, index of the follow-up's target (-1: none)
        { new[] { new Vector2(0, 3) }, 0, -1 },
        { new[] { new Vector2(0, 3), new Vector2(2.5f, 4.5f) }, 0, 1 },
        { new[] { new Vector2(-2, 3), new Vector2(0, 3), new Vector2(1, 3) }, 1, 2 },
        { new[] { new Vector2(1, 3), new Vector2(0, 3), new Vector2(-1, 3) }, 1, 0 },
        { new[] { new Vector2(0, 3), new Vector2(-1, 3), new Vector2(1, 3) }, 0, 1 },
    };

    [Theory]
    [MemberData(nameof(RepeatCases))]
    public void A_repeater_hit_sends_its_follow_up_to_the_enemy_nearest_the_impact(Vector2[] places, int targetIndex, int followIndex)
    {
        var f = EnemyField.Build();
        List<Enemy> enemies = places.Select(p => f.Spawn(p)).ToList();
        Enemy target = enemies[targetIndex];
        // Speed 0 keeps the follow-up at the impact point, so its starting place can still be read
        // after the step.
        Template follow = ShotOf(nameof(Repeater2nd), f, speed: 0f);
        Fire(f, ShotOf(nameof(Repeater), f, follow: follow), places[targetIndex], target);

        FixedStep(f);

        Assert.Equal(30f - Damage, target.currentHP);
        Repeater2nd? second = f.scene.FindObjectOfType<Repeater2nd>();
        if (followIndex < 0)
        {
            // With nobody left to follow up on, the hit leaves a spark instead; when a second shot
            // is sent, no spark appears.
            Assert.Null(second);
            Assert.Equal(1, f.Count("Spark"));
        }
        else
        {
            Assert.NotNull(second);
            Assert.Same(enemies[followIndex], second.target);
            Assert.Equal(new Vector3(places[targetIndex], 0f), second.transform.position);
            Assert.Equal(0, f.Count("Spark"));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_dasher_hit_always_sets_the_stun_time_and_stuns_only_when_fired_in_a_boost(bool wasBoosting)
    {
        var f = EnemyField.Build();
        Enemy target = f.Spawn(new Vector2(0, 3));
        target.speed = 2f;
        var shot = (Dasher)Fire(f, ShotOf(nameof(Dasher), f), new Vector2(0, 3), target);
        // Set by hand before the step, in place of a boost at launch, because the hit reads this
        // flag to decide on the stun.
        shot.wasBoosting = wasBoosting;

        FixedStep(f);

        Assert.Equal(0.6f, target.statusWait);
        Assert.Equal(wasBoosting, target.stunned);
        // Runs past the 0.6 s of stun time, after which the enemy must be free and have its speed
        // of 2 back.
        f.Run(0.7f);
        Assert.False(target.stunned);
        Assert.Equal(2f, target.speed);
    }

    [Fact]
    public void A_sniper_beam_hits_everyone_inside_it_at_once_and_nobody_later()
    {
        var f = EnemyField.Build();
        Enemy target = f.Spawn(new Vector2(0, 1));
        Enemy inside = f.Spawn(new Vector2(0.1f, 3));
        Enemy late = f.Spawn(new Vector2(2, 2));
        var beamTemplate = new Template("Beam", () =>
        {
            var o = new SceneObject("Beam");
            // Centred on (0, 2), the beam spans x from -0.1 to 0.1 and y from -1 to 5. That takes
            // in the first two enemies, while the one at x 2 stands clear.
            o.AddComponent<BoxCollider2D>().size = new Vector2(0.2f, 6f);
            var s = o.AddComponent<Sniper>();
            s.damage = Damage;
            s.par = f.spark;
            return o;
        });
        Sniper beam = (Sniper)Fire(f, beamTemplate, new Vector2(0, 2), target);

        f.Run(0.1f);
        Assert.Equal(30f - Damage, target.currentHP);
        Assert.Equal(30f - Damage, inside.currentHP);
        // The beam keeps its sparks in ins, one at each enemy struck. Sorting by height makes the
        // check independent of the order of contacts.
        Assert.Equal(new[] { new Vector3(0, 1, 0), new Vector3(0.1f, 3, 0) }, beam.ins.Select(s => s.transform.position).OrderBy(p => p.Y));

        f.Run(0.15f);
        // Moved into the beam after 0.25 s, while the beam still exists: by then it no longer
        // hurts anyone. It is still there at 0.35 s and gone by 0.41 s.
        late.transform.position = new Vector3(0, 2, 0);
        f.Run(0.1f);
        Assert.Equal(30f, late.currentHP);
        Assert.Equal(30f - Damage, target.currentHP);
        Assert.False(beam.gameObject.destroyed);

        f.Run(0.06f);
        Assert.True(beam.gameObject.destroyed);
    }

    /// <summary>
    /// The healing is 4: 90 becomes 94, 98 would become 102 but stops at the full 100, and a full
    /// ship stays as it is.
    /// </summary>
    [Theory]
    [InlineData(90f, 94f)]
    [InlineData(98f, 100f)]
    [InlineData(100f, 100f)]
    public void A_vampiric_hit_gives_the_ship_its_healing_up_to_full(float shipHP, float afterHP)
    {
        var f = EnemyField.Build();
        Enemy target = f.Spawn(new Vector2(0, 3));
        f.manager.currentHP = shipHP;
        Fire(f, ShotOf(nameof(Vampiric), f), new Vector2(0, 3), target);

        FixedStep(f);

        Assert.Equal(30f - Damage, target.currentHP);
        Assert.Equal(afterHP, f.manager.currentHP);
    }
}
