using Pairfire.Engine;
using Pairfire.Tests.Aminos;
using Pairfire.Tests.RunCore;
using Pairfire.Tests.Steering;
using Pairfire.Weapons;

namespace Pairfire.Tests.Weapons;

/// <summary>The dasher's stun on the run's screen with the game's own steering.</summary>
public class DasherBoostTests
{
    private static readonly Template DasherShot = new("DasherShot", () =>
    {
        var o = new SceneObject("DasherShot");
        o.AddComponent<CircleCollider2D>().radius = 0.15f;
        Dasher d = o.AddComponent<Dasher>();
        d.damage = 5;
        d.speed = 0.3f;
        d.dur = 0.6f;
        d.offset = 0.3f;
        return o;
    });

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]  // the boost was over before the shot landed
    [InlineData(false, true, false)] // a boost begun after the shot left
    public void A_dasher_shot_stuns_when_the_ship_was_boosting_as_it_fired(bool boostingAtFire, bool boostingAtHit, bool stuns)
    {
        var f = new SteeringField();
        f.Manager.proj = DasherShot;
        StillEnemy e = AminoRun.Touchable(f.run, 0f, 1f, 30f);
        f.run.Step();

        f.steering.boosting = boostingAtFire;
        f.Manager.A();
        Dasher shot = f.Manager.insProj!.GetComponent<Dasher>()!;
        Assert.Equal(boostingAtFire, shot.wasBoosting); // read from the game's steering through the run
        f.steering.boosting = boostingAtHit;
        for (int i = 0; i < 100 && !shot.gameObject.destroyed; i++) f.run.Step();

        Assert.True(shot.gameObject.destroyed, "the shot never landed");
        Assert.Equal(25f, e.currentHP);
        Assert.Equal(0.6f, e.statusWait);
        Assert.Equal(stuns, e.stunned);
    }
}
