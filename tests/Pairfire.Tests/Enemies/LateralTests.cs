/*
 * Plays the Lateral's attack cycle through one frame-stepped field. The private helper puts the
 * enemy a hair above the centre with its random side fixed, so a single frame starts the charge
 * and the tests count seconds from there. Charge and beam are read back as side names, the first
 * from the animator flags and the second from which beam object is active. The beam damage test
 * switches a beam on by hand instead of waiting for one, and the shove test uses the steering
 * field, because it needs finger input and the ship's velocity.
 */
using System.Numerics;
using Pairfire.Content;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Tests.Steering;

namespace Pairfire.Tests.Enemies;

/// <summary>The Lateral's charge, beam, dash, stun and shove, on the game's own template.</summary>
public class LateralTests
{
    /// <summary>
    /// Both flags are folded into one word, so a test that expects "left" also fails when the right
    /// flag is set as well, which would read "both".
    /// </summary>
    private static string Side(Lateral l) =>
        (l.anim!.GetBool("Left"), l.anim.GetBool("Right")) switch { (true, false) => "left", (false, true) => "right", (false, false) => "none", _ => "both" };

    private static string Beam(Lateral l) =>
        (l.leftBeam!.activeSelf, l.rightBeam!.activeSelf) switch { (true, false) => "left", (false, true) => "right", (false, false) => "none", _ => "both" };

    /// <summary>A Lateral that has just reached the centre and begun its charge.</summary>
    private static (EnemyField f, Lateral l) Charging(int side)
    {
        // The side is fixed before the enemy exists, because it is drawn when the charge begins.
        // From y = 0.01 one frame is enough to reach the centre, and the assertion stops a test
        // whose timing would start from the wrong moment.
        EnemyField f = KindField.Build(random: new SideRandom(side));
        Lateral l = f.Place<Lateral>(EnemyKind.Lateral, new Vector2(0f, 0.01f));
        f.Step();
        Assert.True(l.attacking);
        return (f, l);
    }

    [Theory]
    [InlineData(Lateral.LeftSide, "left")]
    [InlineData(Lateral.RightSide, "right")]
    public void The_charge_and_the_beam_name_the_same_side_and_the_dash_comes_15_s_after_the_charge_began(int side, string named)
    {
        var (f, l) = Charging(side);
        Assert.Equal(named, Side(l));
        Assert.Equal("none", Beam(l));

        // The checks straddle the one-second mark: at 0.96 s the charge still shows, and at 1.02 s
        // it has given way to the beam while the Lateral has not moved.
        f.Run(0.96f);
        Assert.Equal(named, Side(l));
        f.Run(0.06f);
        Assert.Equal("none", Side(l));
        Assert.Equal(named, Beam(l));
        Assert.Equal(0f, l.transform.position.Y, 3);

        // This brings the total to 1.54 s, just past the 1.5 s at which the dash starts. The beam
        // stays on through the change.
        f.Run(0.52f);
        Assert.False(l.attacking);
        Assert.True(l.transform.position.Y < -0.05f, "the dash has begun");
        Assert.Equal(LateralContent.Speed * LateralContent.FastMultiplier, l.speed, 5);
        Assert.Equal(named, Beam(l));
    }

    public enum Phase { Charging, Dashing }

    [Theory]
    [InlineData(Phase.Charging)]
    [InlineData(Phase.Dashing)]
    public void A_stun_starts_a_charge_over_but_lets_a_dash_finish_with_its_beam_at_dash_speed(Phase phase)
    {
        var (f, l) = Charging(Lateral.LeftSide);
        // At 0.5 s the charge is half done; at 1.6 s the dash has been under way for about 0.1 s.
        f.Run(phase == Phase.Charging ? 0.5f : 1.6f);
        float y = l.transform.position.Y;
        // The next charge, if there is one, goes the other way.
        ((SideRandom)f.host.Services.Random).side = Lateral.RightSide;

        KindField.Stun(l, 0.6f);
        // Halfway through the stun both signs are off and the height is frozen, whichever phase
        // was interrupted.
        f.Run(0.3f);
        Assert.Equal("none", Side(l));
        Assert.Equal("none", Beam(l));
        Assert.Equal(y, l.transform.position.Y, 4);

        // The total is now 0.64 s, just past the 0.6 s stun, so what resumes can be seen almost
        // from its start.
        f.Run(0.34f);
        Assert.False(l.stunned);
        Assert.Equal(0f, l.transform.rotation, 3);
        if (phase == Phase.Charging)
        {
            Assert.True(l.attacking);
            Assert.Equal("right", Side(l));
            f.Run(0.9f);
            Assert.Equal("none", Beam(l)); // the whole charge again: no beam before a second has passed
            f.Run(0.14f);
            Assert.Equal("right", Beam(l));
        }
        else
        {
            Assert.Equal("left", Beam(l));
            Assert.True(l.topPropellers!.activeSelf);
            Assert.Equal(LateralContent.Speed * LateralContent.FastMultiplier, l.speed, 5);
            f.Run(0.1f);
            Assert.True(l.transform.position.Y < y - 0.1f, "the dash goes on");
        }
    }

    [Fact]
    public void A_beam_hurts_once_per_entry_with_the_damage_of_when_it_was_first_switched_on()
    {
        EnemyField f = KindField.Build();
        Vector2 ship = f.Ship();
        // Far up, out of the ship's way, and staying put.
        Lateral l = f.Place<Lateral>(EnemyKind.Lateral, new Vector2(ship.X + 2f, 3f));
        f.Step();
        // The test moves the Lateral by hand, so its own travel has to be switched off.
        l.toGoTo = Lateral.Stay;
        float first = l.damage;
        l.leftBeam!.SetActive(true);
        l.damage = first * 0.5f; // venom after the beam came on does not reach it
        float hp = f.manager.currentHP;

        void MoveTo(float y)
        {
            l.transform.position = new Vector3(ship.X + 2f, y, 0f);
            f.Step();
        }

        // The beam reaches the ship from two units to the side once the heights match. The loss is
        // the full first damage, although the field was halved after the beam came on.
        MoveTo(ship.Y);
        Assert.Equal(hp - first, f.manager.currentHP, 3);
        f.Run(1f);
        Assert.Equal(hp - first, f.manager.currentHP, 3);
        // Leaving and coming back makes a second entry, and it costs the same full damage again,
        // hence 2 x first.
        MoveTo(3f);
        MoveTo(ship.Y);
        Assert.Equal(hp - 2 * first, f.manager.currentHP, 3);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.4f, 1f)]
    [InlineData(-0.4f, -1f)]
    public void A_touch_shoves_the_ship_away_from_the_centre_line_for_a_quarter_second_without_steering_then_it_stands(float x, float away)
    {
        var f = new SteeringField();
        f.PlaceShip(x);
        // It starts at y = 1, clear of the ship, and is set down on it only after its first frame,
        // so the contact begins at a known moment. With x = 0 there is no side to prefer, and the
        // expected shove is to the right.
        SceneObject o = f.Host.Scene.Instantiate(EnemyTemplates.All[EnemyKind.Lateral.slot], new Vector3(x, 1f, 0f), 0f);
        var l = o.GetComponent<Lateral>()!;
        f.run.Step();
        l.toGoTo = Lateral.Stay;
        l.transform.position = new Vector3(x, GameManagerHome.Y, 0f);
        f.run.Step(2);

        Assert.Equal(away, MathF.Sign(f.VelocityX));
        Assert.False(f.Manager.able);
        Assert.True(f.steering.force);
        float shoved = f.VelocityX;

        // A finger on the other side does not steer while the shove lasts.
        f.Hold(-away * 2f, 0f, 6);
        Assert.Equal(shoved, f.VelocityX, 4);
        // Nor does lifting it stop the ship.
        f.Lift(2);
        Assert.Equal(shoved, f.VelocityX, 4);
        // Together with the frames already run this passes the quarter second, after which the
        // ship stands still until a finger steers it again.
        f.run.Run(0.12f);

        Assert.Equal(0f, f.VelocityX);
        Assert.True(f.Manager.able);
        Assert.False(f.steering.force);
        f.Hold(-away * 2f, 0f, 2);
        Assert.Equal(f.SteerVelocity(-away), f.VelocityX, 4);
    }

    private static readonly Vector2 GameManagerHome = Pairfire.Run.GameManager.Home;
}
