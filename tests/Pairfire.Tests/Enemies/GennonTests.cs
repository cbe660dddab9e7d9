/*
 * Runs a Gennon assembled by hand through its descent, aiming, beam and stun, and checks that a
 * template lacking its Beam is refused. Dress puts the parts together, Field builds the screen
 * around one such enemy with the ship at home, and Until steps the game to a wanted moment and
 * measures the time taken. The tests then move the ship or change the Gennon's status and read the
 * ship's health after counted steps. The beam falls where the ship stood during the aiming, so the
 * order of ShipAt and the waits matters.
 */
using System.Numerics;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Run;

namespace Pairfire.Tests.Enemies;

/// <summary>The Gennon on the run's test screen: its descent behind the shield, its attack and its beam.</summary>
public class GennonTests
{
    private const float Damage = 20f;

    /// <summary>
    /// The effects live 5 s, longer than the tests wait before checking them, so a burn found
    /// destroyed was removed by the beam and not by its own timer.
    /// </summary>
    private static Template Effect(string name) => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddComponent<SelfDestroy>().time = 5f;
        return o;
    });

    private static readonly Template HitFx = Effect("BeamHit");
    private static readonly Template BurnFx = Effect("BeamBurn");

    /// <summary>
    /// Builds the parts on the holder and returns the Gennon. With withBeam false the beam child is
    /// there but has no Beam component, which is the fault the last test needs.
    /// </summary>
    private static Enemy Dress(SceneObject holder, bool withBeam = true)
    {
        SceneObject gene = holder.AddChild("Closed eye");
        SceneObject eye = holder.AddChild("Open eye");
        eye.SetActive(false);
        SpriteRenderer third = holder.AddChild("Third eye").AddComponent<SpriteRenderer>();
        SceneObject beam = holder.AddChild("Beam");
        beam.transform.localPosition = new Vector3(0f, -4f, 0f);
        // Centred 4 below the Gennon and 7.8 high, the collider reaches from 0.1 to 7.9 below it.
        beam.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 7.8f);
        if (withBeam)
        {
            Beam b = beam.AddComponent<Beam>();
            b.parDur = 0.3f;
            b.par1 = HitFx;
            b.par2 = BurnFx;
        }
        beam.SetActive(false);
        Gennon g = holder.AddComponent<Gennon>();
        g.rotSpeed = 10f;
        g.gene = gene;
        g.eye = eye;
        g.thirdEye = third;
        g.open = new Picture("open eye", 1, 1, () => new RgbaImage(1, 1));
        g.beam = beam;
        g.anim = holder.AddComponent<Animator>();
        g.speed = 0.05f;
        g.damage = Damage;
        return g;
    }

    private sealed class Field
    {
        public readonly EnemyField f;
        public readonly Gennon g;

        /// <summary>
        /// The default height suits the tests about the beam, which expect it within two seconds;
        /// those about the descent pass a higher y.
        /// </summary>
        public Field(float y = -1f)
        {
            f = EnemyField.Build();
            f.manager.start = false;
            f.manager.ship.position = new Vector3(GameManager.Home, 0f);
            // Not listed by SpawnKind, since the Gennon files itself among the shielded enemies.
            g = f.SpawnKind<Gennon>(f.EnemyTemplate(letterNumber: 4, enemyType: EnemyKind.Gennon.code, kind: h => Dress(h)), new Vector2(0f, y), listed: false);
        }

        public GameManager m => f.manager;
        public double now => f.host.Game.Time.time;
        public bool beaming => g.beam!.activeSelf;
        public Beam beam => g.beam!.GetComponent<Beam>()!;

        /// <summary>
        /// Steps until the condition holds and returns the game time that took, 0 if it held at
        /// once; the test fails if the given seconds run out. The condition is called again after
        /// the loop, so one that does work, like the descent check, must bear a repeated call.
        /// </summary>
        public double Until(Func<bool> condition, float most = 10f)
        {
            double from = now;
            for (int i = 0; i < most / EnemyField.Frame && !condition(); i++) f.Step();
            Assert.True(condition(), $"not within {most} s");
            return now - from;
        }

        public void ShipAt(float x) => m.ship.position = new Vector3(x, GameManager.Home.Y, 0f);
    }

    [Fact]
    public void It_comes_down_behind_its_shield_and_attacks_only_at_its_height_breaking_the_shield_09_s_before_the_beam()
    {
        var t = new Field(y: 2f);
        t.ShipAt(1.5f);
        Assert.Contains(t.g, t.m.shieldedEnemies);
        Assert.True(t.m.alreadyGennon);
        float lastY = 2f;
        t.Until(() =>
        {
            float y = t.g.transform.position.Y;
            if (t.g.start)
            {
                // The starting height is let through because the first look may come before the
                // Gennon has moved.
                Assert.True(y < lastY || y == 2f, "it stopped coming down");
                Assert.True(t.g.shield);
                Assert.Null(t.g.attackCo);
                // It must not turn on the way down, though the ship stands off to the side at 1.5.
                Assert.Equal(0f, t.g.transform.rotation);
            }
            lastY = y;
            return !t.g.start;
        });

        Assert.Equal(Gennon.AttackHeight, t.g.transform.position.Y);
        Assert.False(t.g.shield);
        Assert.Contains(t.g, t.m.enemies);
        Assert.DoesNotContain(t.g, t.m.shieldedEnemies);
        Assert.True(t.g.anim!.GetBool("OpenEye"));
        Assert.Same(t.g.open, t.g.thirdEye!.sprite);
        double toBeam = t.Until(() => t.beaming, 2f);
        // The bounds leave room for whole frames around the 0.9 s.
        Assert.InRange(toBeam, 0.88, 0.94);
        Assert.True(t.g.eye!.activeSelf);
        Assert.False(t.g.gene!.activeSelf);
        Assert.Same(t.g, t.beam.iD);
    }

    [Fact]
    public void A_stun_on_the_way_down_does_not_bring_the_attack_forward()
    {
        var t = new Field(y: 1f);
        t.f.Run(0.2f);
        t.g.statusWait = 0.3f;
        t.g.StartSequence("StunCo");
        // Waiting for the stun to begin keeps the next wait from passing at once.
        t.Until(() => t.g.stunned);
        t.Until(() => !t.g.stunned);
        t.f.Run(0.2f);

        Assert.True(t.g.start);
        Assert.True(t.g.shield);
        Assert.False(t.beaming);
        t.Until(() => t.beaming, 5f);
        Assert.Equal(Gennon.AttackHeight, t.g.transform.position.Y);
    }

    [Fact]
    public void A_ship_in_the_beam_takes_the_damage_on_entry_then_a_hundredth_a_step_and_nothing_once_out()
    {
        var t = new Field();
        t.f.Run(0.3f);   // aimed at the ship at home, straight down
        // The ship steps aside once the Gennon has aimed, so the beam comes up beside it and the
        // moment of entry is under the test's control.
        t.ShipAt(2f);
        t.Until(() => t.beaming, 2f);
        t.f.Run(0.2f);
        Assert.Equal(100f, t.m.currentHP);

        t.ShipAt(0f);
        t.f.Step();
        // Entry costs the full 20, leaving 80; the next ten steps cost 20 / 100 each, 2 together,
        // leaving 78.
        Assert.Equal(100f - Damage, t.m.currentHP, 3);
        Assert.Equal(1, t.f.Count("BeamHit"));
        SceneObject burn = t.beam.ins2!;
        Assert.Same(t.f.run.SceneCollider.transform, burn.transform.parent);
        t.f.run.Step(10);
        Assert.Equal(100f - Damage - 10 * Damage / 100f, t.m.currentHP, 3);

        t.ShipAt(2f);
        t.f.Step();
        // Read after the step in which the ship leaves, so it is the later steps that must be free
        // of damage.
        float after = t.m.currentHP;
        t.f.Run(1f);
        Assert.Equal(after, t.m.currentHP);
        Assert.True(burn.destroyed);
        Assert.False(t.beam.contact);
    }

    [Theory]
    [InlineData(true)]   // already in the beam when the health runs out
    [InlineData(false)]  // coming into the beam with none left
    public void A_ship_with_no_health_left_takes_nothing_from_the_beam(bool inside)
    {
        var t = new Field();
        t.f.Run(0.3f);   // aimed at the ship at home
        if (!inside) t.ShipAt(2f);
        t.Until(() => t.beaming, 2f);
        t.f.Run(0.1f);
        // In the inside case the ship entered with health left and may have shown a hit effect, so
        // BeamHit is counted just for the other case.
        t.m.currentHP = 0f;
        if (!inside) t.ShipAt(0f);

        t.f.Run(0.5f);

        Assert.Equal(0f, t.m.currentHP);
        // The entry of a ship with nothing left shows nothing either.
        if (!inside) Assert.Equal(0, t.f.Count("BeamHit"));
        // The contact is still noted at zero health; it is the damage that stops.
        Assert.True(t.beam.contact);
    }

    [Fact]
    public void Venom_on_the_gennon_weakens_the_beam_at_once()
    {
        var t = new Field();
        t.Until(() => t.beaming, 2f);
        t.f.Run(0.1f);
        // The status fields are filled before the call that applies them. With dmgRed 0.5, ten
        // steps cost 10 * 20 * 0.5 / 100 = 1 instead of 2.
        t.g.statusColor = Color.White;
        t.g.statusWait = 5f;
        t.g.dmgRed = 0.5f;
        t.g.ElementalCoroutines(Enemy.Poisoned);
        float before = t.m.currentHP;

        t.f.run.Step(10);

        Assert.Equal(before - 10 * Damage * 0.5f / 100f, t.m.currentHP, 3);
    }

    [Fact]
    public void A_stun_switches_the_beam_off_at_once_and_it_is_back_09_s_after_the_stun()
    {
        var t = new Field();
        t.Until(() => t.beaming, 2f);
        t.f.Run(0.1f);
        Assert.True(t.beam.contact);
        SceneObject burn = t.beam.ins2!;
        t.g.statusWait = 0.5f;
        t.g.StartSequence("StunCo");
        t.f.Step();

        Assert.False(t.beaming);
        Assert.False(t.g.eye!.activeSelf);
        Assert.True(t.g.gene!.activeSelf);
        Assert.Null(t.g.thirdEye!.sprite);
        Assert.True(burn.destroyed);
        // The ship has not moved out of the way, so equal health at the end of the stun shows that
        // nothing was charged meanwhile.
        float hp = t.m.currentHP;
        t.Until(() => !t.g.stunned);
        Assert.Equal(hp, t.m.currentHP);
        double back = t.Until(() => t.beaming, 2f);
        Assert.InRange(back, 0.88, 0.96);
    }

    [Fact]
    public void A_gennon_template_without_its_beam_is_refused_when_the_screen_starts()
    {
        var faulty = new Template("Faulty Gennon", () =>
        {
            var root = new SceneObject("Faulty Gennon");
            // Shield has to be added before Dress adds its own children, because GetChild(0) picks
            // it below.
            root.AddChild("Shield");
            var g = (Gennon)Dress(root, withBeam: false);
            g.shieldObj = root.transform.GetChild(0).gameObject;
            return root;
        });

        Exception ex = Assert.ThrowsAny<Exception>(() => new RunCore.RunFixture(configure: m => m.enemiesObjects[2] = faulty));

        // The refusal may arrive wrapped in another exception, so the inner message is preferred
        // when there is one.
        string message = ex.InnerException?.Message ?? ex.Message;
        Assert.Contains("enemiesObjects[2] (Faulty Gennon): the Gennon has no beam child carrying a Beam", message);
    }
}
