/*
 * Follows the virus from its countdown to its shot, and the virus and corona shots from contact to
 * what they do to the run. Timing tests place a Virus and run up to and past each limit. Infection
 * tests start a shot two units above the ship with ShotAtShip, step with UntilHit until it has
 * touched, then read the manager and the Infection that belongs to it. The last two tests call
 * Strip directly, to show that taking an amino away also undoes the values it had changed.
 */
using System.Numerics;
using Pairfire.Content;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Overlays;
using Pairfire.Records;
using Pairfire.Run;
using Pairfire.Tests.Aminos;
using Pairfire.Tests.RunCore;
using Pairfire.Tests.Steering;

namespace Pairfire.Tests.Enemies;

/// <summary>The virus and the corona: the countdown, the wind-up, their shots and what an infection does.</summary>
public class VirusTests
{
    private static SceneObject ShotAtShip(EnemyField f, Template shot) =>
        f.scene.Instantiate(shot, new Vector3(f.Ship() + new Vector2(0f, 2f), 0f), 0f);

    /// <summary>Runs until a shot has touched the ship.</summary>
    private static void UntilHit(EnemyField f, SceneObject shot)
    {
        // The component is fetched before stepping, because its destroyed flag is what tells of
        // the hit. The limit of 200 frames turns a miss into a failed test instead of an endless
        // loop.
        ShipShot s = shot.GetComponent<ShipShot>()!;
        for (int i = 0; i < 200 && !s.destroyed; i++) f.Step();
        Assert.True(s.destroyed, "the shot never reached the ship");
    }

    [Theory]
    [InlineData(5.9f, false)]
    [InlineData(6.1f, true)]
    public void Killed_within_six_seconds_it_never_fires(float killedAt, bool fires)
    {
        EnemyField f = KindField.Build();
        Virus v = f.Place<Virus>(EnemyKind.Virus, new Vector2(1f, 4f));
        f.Run(killedAt);
        v.enemy!.HPManager(100f);
        // Even the earlier kill is followed to 9.9 s, well past the shot due at 8.07 s. A kill
        // after the six seconds comes too late to stop it.
        f.Run(4f);

        Assert.Equal(fires ? 1 : 0, f.Count("Virus shot"));
        Assert.False(v.Exists());
        // Once fired, neither kind of the family comes again.
        Assert.Equal(fires, f.manager.alreadyVirus);
    }

    [Fact]
    public void From_creation_to_the_shot_takes_807_s_and_the_object_goes_061_s_later()
    {
        EnemyField f = KindField.Build();
        Virus v = f.Place<Virus>(EnemyKind.Virus, new Vector2(1f, 4f));
        // With the shot at 8.07 s the cap goes at 7.20 s, between the checks at 7.18 and 7.22 s.
        // The shot itself falls between 8.04 and 8.10 s, and the object is gone by 8.72 s, after
        // 8.07 + 0.61 = 8.68 s.
        f.Run(7.18f);
        Assert.False(v.top!.destroyed);
        Assert.True(v.firing);
        f.Run(0.04f);
        Assert.True(v.top.destroyed); // the cap goes 0.87 s before the shot
        f.Run(0.82f);
        Assert.Equal(0, f.Count("Virus shot"));
        f.Run(0.06f);
        Assert.Equal(1, f.Count("Virus shot"));
        Assert.True(v.Exists());
        f.Run(0.62f);
        Assert.False(v.Exists());
    }

    [Fact]
    public void Deactivated_while_it_is_the_target_it_dims_the_buttons_and_the_next_frame_picks_another()
    {
        EnemyField f = KindField.Build();
        Virus v = f.Place<Virus>(EnemyKind.Virus, new Vector2(0f, 4f));
        f.Step();
        f.manager.SetTarget(v.enemy!);
        Assert.True(f.run.ButtonsLit);
        f.Run(5.9f);
        // Kept off the list so that nothing can replace the virus when it drops out at six
        // seconds. Otherwise the empty target and the dark buttons could not be seen.
        Enemy other = f.Spawn(new Vector2(1.5f, 3f), listed: false);

        f.Run(0.12f);
        Assert.DoesNotContain(v.enemy, f.manager.enemies);
        Assert.True(f.run.ButtonsDimmed);
        Assert.Null(f.manager.target);
        f.manager.enemies.Add(other);
        f.Step();
        Assert.Same(other, f.manager.target);
        Assert.True(f.run.ButtonsLit);
    }

    [Theory]
    [InlineData(1, 85f, 6f)]   // light hull: 85 of 100, 12 energy down to 6
    [InlineData(6, 100f, 6f)]  // more health: 120 down to 100
    [InlineData(13, 100f, 3f)] // heavy hull: 140 down to 100, its 3 energy stays
    public void An_infection_leaves_no_amino_the_default_gun_and_the_base_capacities_and_says_so_when_the_box_is_free(int amino, float health, float energy)
    {
        EnemyField f = KindField.Build(save: new RunSave(tutorial: null, gun: RunFixture.SlowGun, amino: amino));
        f.warn.WarnText(1); // the box is busy with another message
        // Makes sure the run starts with another gun, or finding the default one after the hit
        // would prove nothing.
        Assert.NotSame(VirusContent.VirusShot.Read<VirusProj>().defaultProj, f.manager.proj);

        UntilHit(f, ShotAtShip(f, VirusContent.VirusShot));

        Assert.Equal(0, f.run.Aminos.selectedAmino);
        Assert.Same(VirusContent.VirusShot.Read<VirusProj>().defaultProj, f.manager.proj);
        Assert.Same(VirusContent.VirusShot.Read<VirusProj>().defaultGun, f.run.GunPicture.sprite);
        // What the ship has is cut to the base capacity but not filled up to it: 120 health
        // becomes 100, while 85 stays 85. Energy of 3 likewise stays, and the bar shows 3 / 6 =
        // 0.5.
        Assert.Equal((100f, health), (f.manager.totalHP, f.manager.currentHP));
        Assert.Equal((6f, energy), (f.manager.totalEnergy, f.manager.currentEnergy));
        Assert.Equal(energy / 6f, f.manager.energyBar.fillAmount, 4);
        Assert.True(Infection.For(f.manager).virus);
        Assert.Equal(EnemyField.Message(Warning.BestScoreMessage), f.warn.textBox.text);
        // The earlier message keeps the box for about three seconds; the virus message has to wait
        // for it and not be lost.
        f.Run(3.1f);
        Assert.Equal(EnemyField.Message(Warning.VirusMessage), f.warn.textBox.text);
        Assert.True(f.warn.running);
    }

    [Fact]
    public void A_corona_hit_costs_one_health_every_half_second_without_end_paused_by_immortality_and_a_second_contact_does_nothing()
    {
        EnemyField f = KindField.Build();
        SceneObject shot = ShotAtShip(f, VirusContent.CoronaShot);
        UntilHit(f, shot);
        // The same shot touching again starts nothing more.
        shot.GetComponent<CoronaProj>()!.OnTriggerEnter2D(f.ShipCollider());
        float hp = f.manager.currentHP;

        // Four ticks fit, at 0.5, 1, 1.5 and 2 s, and the 0.01 s lets the last one in. Had the
        // second contact started its own ticking, 8 health would be gone.
        f.Run(2.01f);
        Assert.Equal(hp - 4f, f.manager.currentHP);
        f.manager.immortal = true;
        // Three ticks' worth of time passes without loss, and they are not made up later: 20 s
        // more cost 40, and the count ends near 4 + 40 = 44.
        f.Run(1.5f);
        Assert.Equal(hp - 4f, f.manager.currentHP);
        f.manager.immortal = false;
        f.Run(20f);
        Assert.Equal(hp - 4f - 40f, f.manager.currentHP, 0);
        Assert.InRange(Infection.For(f.manager).coronaTicks, 43, 45);
    }

    [Fact]
    public void Corona_ticks_leave_a_wreck_alone_so_the_run_ends_once()
    {
        EnemyField f = KindField.Build(save: new RunSave(tutorial: null, gun: null));
        f.manager.tutorial = false;
        UntilHit(f, ShotAtShip(f, VirusContent.CoronaShot));
        f.manager.HPManager(f.manager.currentHP, null);
        Assert.Equal(0f, f.manager.currentHP);

        // Long enough for two ticks. One that struck at zero health could end the run again and
        // leave a second DeathEffect.
        f.Run(1f);
        Assert.Equal(0f, f.manager.currentHP);
        Assert.Equal(1, f.Count("DeathEffect"));
    }

    [Fact]
    public void A_shot_that_reaches_a_wreck_infects_nothing()
    {
        EnemyField f = KindField.Build(save: new RunSave(tutorial: null, gun: RunFixture.SlowGun, amino: 6));
        SceneObject shot = ShotAtShip(f, VirusContent.VirusShot);
        // Set after the shot is under way: it still flies, touches and is destroyed, but the amino
        // stays.
        f.manager.currentHP = 0f;
        UntilHit(f, shot);
        Assert.Equal(6, f.run.Aminos.selectedAmino);
        Assert.False(Infection.For(f.manager).virus);
    }

    [Fact]
    public void A_strip_inside_an_edge_zone_undoes_its_slow_motion_and_steering_values_once()
    {
        var f = new SteeringField(amino: 3);
        // Taken before the ship enters the edge zone, as the value the strip has to bring back.
        float speed = f.steering.speed;
        f.PlaceShip(-2.75f);
        Assert.Equal(0.5f, f.Host.Game.Time.timeScale);

        f.run.Aminos.Strip();
        Assert.Equal(1f, f.Host.Game.Time.timeScale);
        Assert.Equal((speed, 0.1f, 1f), (f.steering.speed, f.steering.touchWait, f.steering.doubleTapWait));

        // Leaving the zone is the second chance to undo the same changes. With the amino gone it
        // must do nothing, or the speed and the two waits would move off their base values.
        f.PlaceShip(0f);
        Assert.False(f.Manager.outside);
        Assert.Equal(1f, f.Host.Game.Time.timeScale);
        Assert.Equal((speed, 0.1f, 1f), (f.steering.speed, f.steering.touchWait, f.steering.doubleTapWait));
    }

    [Fact]
    public void A_strip_ends_the_spinner_s_quarter_recovery()
    {
        var f = new RunFixture(new RunSave(gun: RunFixture.SlowGun, amino: 12));
        f.Step();
        // The times are looked up by the gun's place within its category, not by its item number.
        float gun = RunFixture.RecoveryTimes[ItemCategory.Gun.Place(RunFixture.SlowGun)];
        Assert.Equal(gun * 0.25f, f.Manager.recovery);
        f.Aminos.Strip();
        Assert.Equal(gun, f.Manager.recovery);
    }
}
