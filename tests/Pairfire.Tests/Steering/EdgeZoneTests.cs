/*
 * Moves a ship in and out of the left and right edge zones and checks what a zone does to health,
 * warnings, boost velocity, time scale and steering values. The tests drive a SteeringField:
 * PlaceShip puts the ship at an x and steps until a physics step has run, so Manager.outside and
 * the warnings can be read straight afterwards, while Hold, Tap and Lift go through touch input.
 * Values that a zone changes, such as the steering speed, are read before the ship enters, because
 * the later assertions compare against them.
 */
using Pairfire.Run;

namespace Pairfire.Tests.Steering;

public class EdgeZoneTests
{
    // Where the ship is well inside a zone, and well clear of both.
    private const float InLeft = -2.5f, InRight = 2.5f, Clear = 0f;

    /// <summary>
    /// The count of ticks is the number of whole 1.5 s spans in the time: 1.4 s gives 0, 1.6 s
    /// gives 1, 3.1 s gives 2 and 4.6 s gives 3. The times sit 0.1 s off a multiple because
    /// PlaceShip has already run a frame or more in the zone before the measured time begins.
    /// </summary>
    [Theory]
    [InlineData(InRight, 100f, 1.4f, 0)]
    [InlineData(InRight, 100f, 1.6f, 1)]
    [InlineData(InRight, 100f, 3.1f, 2)]
    [InlineData(InLeft, 100f, 4.6f, 3)]
    [InlineData(InRight, 0f, 3.1f, 0)] // a wrecked ship takes no more
    public void The_ship_in_a_zone_is_warned_and_loses_health_every_one_and_a_half_seconds(float x, float health, float seconds, int ticks)
    {
        var f = new SteeringField();
        f.Manager.currentHP = health;
        Outside zone = f.Zone(left: x < 0);

        f.PlaceShip(x);
        Assert.True(f.Manager.outside);
        Assert.True((x < 0 ? zone.warningL : zone.warningR).activeSelf);
        Assert.False((x < 0 ? zone.warningR : zone.warningL).activeSelf);
        f.run.Run(seconds);

        Assert.Equal(health - ticks * zone.damage, f.Manager.currentHP);

        f.PlaceShip(Clear);
        Assert.False(f.Manager.outside);
        Assert.False(zone.warningL.activeSelf || zone.warningR.activeSelf);
        // Two full damage intervals pass out here, so a loss that went on after leaving would show
        // in the health.
        f.run.Run(3f);
        Assert.Equal(health - ticks * zone.damage, f.Manager.currentHP);
    }

    [Fact]
    public void The_ship_cannot_be_steered_out_of_the_view_and_stays_in_the_zone()
    {
        var f = new SteeringField();
        f.Manager.currentHP = 100f;
        f.Hold(2.5f, 0f, 250); // five seconds towards the right edge
        Assert.True(f.Manager.outside);
        Assert.InRange(f.Ship.position.X, 2.1f, 2.8125f);
        Assert.True(f.Manager.currentHP < 100f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_boost_into_a_zone_is_halved_there(bool boosting)
    {
        // A boost costs 3 energy, so 6 is enough to start one; the default of 0 would leave the
        // flick as plain steering.
        var f = new SteeringField(energy: 6f);
        f.PlaceShip(0.8f);
        if (boosting)
        {
            f.Hold(1f, 0f);
            // The slide of 0.4 in the frame after the touch began makes it a flick, and the
            // further frames let the touch window close so that the boost starts.
            f.Hold(1.4f, 0f, 5);
            Assert.Equal(f.steering.boostSpeed, f.VelocityX);
        }
        else
        {
            f.Hold(2f, 0f);
        }
        float before = f.VelocityX;

        // Stops at the first frame that reports the ship outside, so the velocity is read before
        // the boost has run out.
        Assert.True(f.Host.RunUntil(() => f.Manager.outside, 1f, SteeringField.Frame));
        Outside zone = f.Zone(left: false);
        Assert.Equal(boosting, zone.wasBoosting);
        // Only a boost is halved; a ship that is merely steered enters at its normal steering
        // velocity.
        Assert.Equal(boosting ? before / 2f : f.SteerVelocity(1f), f.VelocityX);

        if (!boosting) return;
        // At the end of the boost the stopped ship's velocity is doubled back (still zero).
        f.Lift();
        Assert.True(f.Host.RunUntil(() => !f.steering.boosting, 1f, SteeringField.Frame));
        // The boost flag is cleared during the frame that ended the wait, so one more frame runs
        // before the zone's own flag is read.
        f.run.Step();
        Assert.False(zone.wasBoosting);
        Assert.Equal(0f, f.VelocityX);
    }

    [Theory]
    [InlineData(3, 0.5f, 0.05f, 0.5f, 4f)]
    [InlineData(4, 1f, 0.1f, 1f, 1f)]
    [InlineData(null, 1f, 0.1f, 1f, 1f)]
    public void Amino_three_slows_the_world_in_a_zone_and_keeps_the_steering_real_time(int? amino, float scale, float touchWait, float doubleTapWait, float speedFactor)
    {
        var f = new SteeringField(amino: amino);
        float speed = f.steering.speed;

        f.PlaceShip(InLeft);
        Assert.Equal(scale, f.Time.timeScale);
        Assert.Equal(touchWait, f.steering.touchWait);
        Assert.Equal(doubleTapWait, f.steering.doubleTapWait);
        Assert.Equal(speed * speedFactor, f.steering.speed);
        // Steering moves the ship as fast in real time as outside the zone (speed x scaled frame time, per scaled second).
        f.Hold(2f, 0f);
        // With amino 3 the factors are 4 x 0.5, twice the usual velocity; as the world runs at
        // half speed, the ship covers the same distance per real second.
        Assert.Equal(speed * speedFactor * SteeringField.Frame * scale, f.VelocityX, 4);
        f.Lift();

        f.PlaceShip(Clear);
        Assert.Equal(1f, f.Time.timeScale);
        Assert.Equal(0.1f, f.steering.touchWait);
        Assert.Equal(1f, f.steering.doubleTapWait);
        Assert.Equal(speed, f.steering.speed);
    }

    [Fact]
    public void With_amino_three_a_pause_in_a_zone_resumes_at_full_speed_and_leaving_restores_the_steering()
    {
        var f = new SteeringField(amino: 3);
        float speed = f.steering.speed;
        f.PlaceShip(InRight);
        Assert.Equal(0.5f, f.Time.timeScale);

        // The double tap's window is half a scaled second there: still two quick taps.
        f.Tap(2f, 0f);
        f.Tap(2f, 0f);
        Assert.True(f.Paused);

        f.steering.Resume();
        f.run.Step();
        Assert.True(f.Manager.outside);
        // Resuming sets the scale to 1 although the ship is still in the zone, so the 0.5 does not
        // come back.
        Assert.Equal(1f, f.Time.timeScale);

        f.PlaceShip(Clear);
        Assert.False(f.Manager.outside);
        Assert.Equal(1f, f.Time.timeScale);
        Assert.Equal(0.1f, f.steering.touchWait);
        Assert.Equal(1f, f.steering.doubleTapWait);
        Assert.Equal(speed, f.steering.speed);
    }
}
