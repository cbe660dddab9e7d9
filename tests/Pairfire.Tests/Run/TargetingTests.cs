/*
 * Checks how a run picks its target, marks it and turns the gun to it, and when that is suspended.
 * Enemies are placed by hand around a ship at a known point, and a single step is enough for the
 * choice. The marker, the gun and the letter buttons are then read together, since they follow the
 * same target and the same blocks.
 */
using System.Numerics;
using Pairfire.Engine;

namespace Pairfire.Tests.RunCore;

public class TargetingTests
{
    /// <summary>Enemies as (x, y, shielded), in the order they were listed.</summary>
    [Theory]
    [InlineData("-1,2,n; 1,2,n", 0)]             // same distance: the earlier one
    [InlineData("1,2,n; -1,2,n", 0)]
    [InlineData("0,4,n; 0,2,n; 2,2,n", 1)]       // the nearest
    [InlineData("0,4,s; 0,1,s", 1)]               // only shielded ones: the nearest of them
    [InlineData("0,-3,s; 2.5,5,n", 1)]           // an unshielded one wins however far
    public void The_nearest_unshielded_enemy_becomes_the_target(string field, int chosen)
    {
        var f = new RunFixture();
        f.Manager.start = false;
        f.Manager.ship.position = new Vector3(0f, -3.67f, 0f);
        // ToArray makes the lazy query run here, once, so the enemies are listed in field order
        // before the step. In the third row the distances from the ship are about 7.67, 5.67 and
        // 6.01, so index 1 wins.
        var es = field.Split(';').Select(s => s.Split(',')).Select(p =>
            f.AddEnemy(float.Parse(p[0].Trim(), System.Globalization.CultureInfo.InvariantCulture),
                float.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture), new[] { 1 }, shielded: p[2] == "s")).ToArray();

        f.Step();

        Assert.Same(es[chosen], f.Manager.target);
        // The marker hangs on the target's transform, 0.8 above it and at depth -2.
        Assert.Same(es[chosen].transform, f.Manager.consSource.parent);
        Vector3 marker = f.Manager.consSource.position;
        Vector3 at = es[chosen].transform.position;
        Assert.Equal(new Vector3(at.X, at.Y + 0.8f, -2f), marker);
        Assert.True(f.ButtonsLit);
    }

    /// <summary>
    /// At 5 degrees a step the quarter turn needs 18 steps; the 31 taken here also show that the
    /// gun stops at -90 without overshooting. DeltaAngle folds the angle, so 355 and -5 read the
    /// same.
    /// </summary>
    [Fact]
    public void The_gun_turns_towards_the_target_by_at_most_its_speed_a_frame()
    {
        var f = new RunFixture(configure: m => m.rotSpeed = 5f);
        f.Manager.start = false;
        f.Manager.ship.position = new Vector3(0f, -3.67f, 0f);
        f.AddEnemy(2.5f, f.Manager.gun.position.Y, new[] { 1 }); // straight to the right: -90
        f.Step();
        Assert.Equal(-5f, Heading.DeltaAngle(0f, f.Manager.gun.rotation), 3);
        f.Step(30);
        Assert.Equal(-90f, Heading.DeltaAngle(0f, f.Manager.gun.rotation), 3);
        Assert.Equal(0f, f.Manager.ship.rotation);
    }

    /// <summary>
    /// The two states that suspend targeting, with their lengths given in the rows below.
    /// </summary>
    public enum Block { Recovery, Immortality }

    [Theory]
    [InlineData(Block.Recovery, 2f)]
    [InlineData(Block.Immortality, 1f)]
    public void No_target_is_set_and_the_gun_stands_still_during_a_recovery_or_immortality(Block block, float length)
    {
        var f = new RunFixture();
        StillEnemy first = f.AddEnemy(0f, 2f, new[] { 1 });
        f.Step();
        if (block == Block.Recovery) f.Manager.U(); // wrong letter, gun 14 pauses 2 s
        else f.Manager.StartSequence("ImmortalCo");
        // Cleared by hand so that a target found later must have been chosen anew. The second
        // enemy lies well off the gun's line, so a gun still tracking would turn visibly.
        f.Manager.target = null;
        float gunBefore = f.Manager.gun.rotation;
        StillEnemy other = f.AddEnemy(2f, -3f, new[] { 1 });

        // Stops 0.1 s before the block ends; the later 0.2 s crosses its end.
        f.Run(length - 0.1f);
        Assert.Null(f.Manager.target);
        f.Manager.SetTarget(other); // as a touch on the enemy would
        Assert.Null(f.Manager.target);
        Assert.Equal(gunBefore, f.Manager.gun.rotation);
        Assert.True(f.ButtonsDimmed);
        f.Host.Click(f.Buttons[0], RunFixture.Frame);
        Assert.Empty(f.FiredShots);

        f.Run(0.2f);
        Assert.NotNull(f.Manager.target);
        Assert.True(f.ButtonsLit);
        Assert.False(f.Manager.recoveryActive || f.Manager.immortal);
        Assert.True(first.Exists());
    }
}
