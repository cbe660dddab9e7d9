/*
 * Puts a single status projectile on an enemy in a test scene and checks what the enemy's fields
 * hold afterwards. ShotOf builds a template for one kind, HitWith instantiates it at the enemy and
 * advances one physics step, and the tests then read the status colour, length, strength, health
 * and sequence. The last two tests need no enemy: one compares templates with the gun entries they
 * come from, the other starts a run with a faulty shot and expects construction to throw.
 */
using System.Numerics;
using Pairfire.Content;
using Pairfire.Content.Look;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Tests.Enemies;
using Pairfire.Tests.RunCore;
using Pairfire.Weapons;

namespace Pairfire.Tests.Weapons;

/// <summary>The burning, crystal and venom shots hand their status to the enemy they hit.</summary>
public class StatusShotTests
{
    private static readonly Color Tint = new(0.2f, 0.9f, 0.4f, 1f);

    /// <summary>
    /// The one strength argument lands in a different field by kind: multiplier for Fire and
    /// Crystal, dmgRed for Venom. Any kind string other than the first two builds a Venom.
    /// </summary>
    private static Template ShotOf(string kind, EnemyField f, float strength, float dur = 3f, int damage = 4) => new(kind, () =>
    {
        var o = new SceneObject(kind);
        o.AddComponent<CircleCollider2D>().radius = 0.1f;
        StatusProjectile p = kind switch
        {
            nameof(Fire) => o.AddComponent<Fire>(),
            nameof(Crystal) => o.AddComponent<Crystal>(),
            _ => o.AddComponent<Venom>(),
        };
        p.damage = damage;
        p.par = f.spark;
        p.dur = dur;
        p.color = Tint;
        switch (p)
        {
            case Fire fire: fire.multiplier = strength; break;
            case Crystal crystal: crystal.multiplier = strength; break;
            case Venom venom: venom.dmgRed = strength; break;
        }
        return o;
    });

    /// <summary>A shot made on its target, which it hits in the next physics step.</summary>
    private static StatusProjectile HitWith(EnemyField f, Template shot, Enemy target)
    {
        Vector3 at = target.transform.position;
        StatusProjectile p = f.scene.Instantiate(shot, new Vector3(at.X, at.Y, 0f), 0f).GetComponent<StatusProjectile>()!;
        // The target is set after instantiation but before the step, so it is in place when the
        // hit is processed.
        p.target = target;
        f.host.Step(0.02f);
        // Checked here so that a miss fails with its own message instead of as a wrong status
        // value in the calling test.
        Assert.True(p.gameObject.destroyed, "the shot did not land");
        return p;
    }

    [Theory]
    [InlineData(nameof(Fire), 2f)]
    [InlineData(nameof(Crystal), -1f)]
    [InlineData(nameof(Venom), 0.5f)]
    public void A_hit_takes_its_damage_and_leaves_its_colour_length_strength_and_status(string kind, float strength)
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 3), letterNumber: 4);
        e.damage = 10f;

        HitWith(f, ShotOf(kind, f, strength), e);

        Assert.Equal(Tint, e.statusColor);
        Assert.Equal(3f, e.statusWait);
        Assert.Equal(1, f.Count("Spark"));
        switch (kind)
        {
            case nameof(Fire):
                Assert.True(e.fire);
                Assert.Equal(2f, e.multiplier);
                break;
            case nameof(Crystal):
                Assert.True(e.crystal);
                Assert.Equal(-1f, e.multiplier);
                break;
            default:
                Assert.True(e.venom);
                // Venom scales the enemy's own damage by the factor: 10 × 0.5 = 5.
                Assert.Equal(0.5f, e.dmgRed);
                Assert.Equal(5f, e.damage);
                break;
        }
        // The hit's damage, and the status has begun to work on the health (venom does not).
        Assert.InRange(e.currentHP, kind == nameof(Venom) ? 36f : 35.5f, 36f);
    }

    [Fact]
    public void Venom_takes_the_new_factor_before_it_starts()
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 3));
        e.damage = 12f;
        // With this stale factor the enemy's damage would become 12 × 3 = 36; with the shot's own
        // 0.25 it becomes 3.
        e.dmgRed = 3f;  // left from nothing: the shot's factor must replace it first

        HitWith(f, ShotOf(nameof(Venom), f, 0.25f), e);

        Assert.Equal(3f, e.damage);
    }

    [Fact]
    public void Two_burning_hits_a_second_apart_burn_until_the_length_after_the_second()
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 3), letterNumber: 6);
        // Zero hit damage leaves the burn as the only cause of lost health, so the last assertion
        // measures burning alone.
        Template shot = ShotOf(nameof(Fire), f, 1f, dur: 3f, damage: 0);

        HitWith(f, shot, e);
        f.Run(1f);
        HitWith(f, shot, e);
        // The second hit restarts the 3 s length at about 1 s, so burning should end near 4 s.
        // This stops at about 3.9 s, still alight although the first hit's length is over, and the
        // next 0.2 s passes the end.
        f.Run(2.9f);
        Assert.True(e.fire);
        f.Run(0.2f);

        Assert.False(e.fire);
        Assert.InRange(60f - e.currentHP, 9.9f, 10.2f);
    }

    [Theory]
    [InlineData(nameof(Fire))]
    [InlineData(nameof(Crystal))]
    [InlineData(nameof(Venom))]
    public void A_hit_that_kills_still_hands_its_status_over_and_the_status_goes_with_the_enemy(string kind)
    {
        var f = EnemyField.Build();
        // A one-letter enemy is weak enough for the 10 damage below to kill it in the same step
        // that hands over the status.
        Enemy e = f.Spawn(new Vector2(0, 3), letterNumber: 1);

        HitWith(f, ShotOf(kind, f, 1f, damage: 10), e);

        Assert.Equal(Tint, e.statusColor);
        Assert.Equal(3f, e.statusWait);
        Assert.False(e.Exists());
        Sequence? status = kind switch { nameof(Fire) => e.fireCo, nameof(Crystal) => e.crystalCo, _ => e.venomCo };
        // A sequence that was never created counts as stopped too; only one still running fails.
        Assert.False(status?.running ?? false);
        Assert.Equal(1, f.Count("Burst"));
    }

    [Theory]
    [InlineData(19, typeof(Fire))]
    [InlineData(20, typeof(Crystal))]
    [InlineData(21, typeof(Venom))]
    [InlineData(27, typeof(Fire))]
    public void Each_status_gun_fires_its_kind_with_the_gun_s_own_tuning(int number, Type kind)
    {
        Guns.Entry gun = Guns.ByNumber(number);
        var shot = (StatusProjectile)ShotTemplates.For(gun).Read<Projectile>();

        // IsType demands the exact class, so a subclass of the expected kind would fail.
        Assert.IsType(kind, shot);
        Assert.Null(shot.ContentFault());
        Assert.Equal(gun.duration, shot.dur);
        Assert.Equal(Color.Hex(gun.statusColour!.Value), shot.color);
        // The NaN arm makes an unknown kind fail the comparison with any ordinary strength.
        float strength = shot switch { Fire s => s.multiplier, Crystal s => s.multiplier, Venom s => s.dmgRed, _ => float.NaN };
        Assert.Equal(gun.strength, strength);
        Assert.NotSame(ShotTemplates.Impact(ShotKind.Basic), shot.par);
    }

    /// <summary>
    /// Each case spoils one value and keeps the other valid, so the expected message can only come
    /// from the spoiled one: alpha 0 with 3 s, then alpha 1 with 0 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f, "has no status colour")]
    [InlineData(1f, 0f, "has a status length of 0 s")]
    public void A_status_gun_without_its_colour_or_length_is_refused_when_the_screen_starts(float alpha, float dur, string fault)
    {
        var shot = new Template("Shot Faulty Flame", () =>
        {
            var o = new SceneObject("Shot Faulty Flame");
            Fire p = o.AddComponent<Fire>();
            p.dur = dur;
            p.color = Color.White.WithAlpha(alpha);
            return o;
        });

        Exception ex = Assert.ThrowsAny<Exception>(() => new RunFixture(RunSave.FirstRun, configure: m => m.proj = shot));

        // The fault may arrive wrapped in another exception, so the inner message is preferred
        // when there is one.
        string message = ex.InnerException?.Message ?? ex.Message;
        Assert.Contains("'Shot Faulty Flame'", message);
        Assert.Contains(fault, message);
    }
}
