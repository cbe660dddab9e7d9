using System.Numerics;
using Pairfire.Engine;
using Pairfire.Run;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.Steering;

public class SteeringTests
{
    [Theory]
    [InlineData(0f, 0f, -1f)]      // the centre line counts as left
    [InlineData(0.01f, 0f, 1f)]
    [InlineData(-0.01f, 0f, -1f)]
    [InlineData(2.5f, 4.5f, 1f)]   // high up the field
    [InlineData(-1.54f, -3.8f, -1f)] // just left of the ship rectangle
    [InlineData(0.3f, -3.24f, 1f)]   // just above it
    public void A_touch_moves_the_ship_towards_its_side_of_the_screen(float x, float y, float side)
    {
        var f = new SteeringField();
        f.Hold(x, y);
        Assert.Equal(f.SteerVelocity(side), f.VelocityX);
        Assert.Equal(0f, f.Body.velocity.Y);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void The_steering_speed_follows_the_frame_time(float frame)
    {
        var f = new SteeringField();
        f.Host.TouchWorld(new Vector2(2f, 0f));
        f.Host.Step(frame);
        Assert.Equal(f.steering.speed * frame, f.VelocityX, 4);
    }

    [Theory]
    [InlineData(-1.529f, -4.369f, false)] // just inside the corners of the ship rectangle
    [InlineData(-1.529f, -3.251f, false)]
    [InlineData(-0.4f, -3.8f, false)]
    [InlineData(-1.4f, 1f, true)]       // 0.6 from an enemy at (-2, 1)
    public void A_finger_on_the_ship_or_near_an_enemy_neither_steers_nor_stops_and_lifting_stops(float x, float y, bool nearEnemy)
    {
        var f = new SteeringField();
        if (nearEnemy) f.run.AddEnemy(-2f, 1f, new[] { 1 });
        f.Hold(2f, 0f, 3);
        float steering = f.VelocityX;
        Assert.True(steering > 0f);

        // Sliding onto the point (left of the centre: it would steer left if it steered).
        f.Hold(x, y, 5);
        Assert.Equal(steering, f.VelocityX);

        f.Lift();
        Assert.Equal(0f, f.VelocityX);

        // Beginning there from rest does not move the ship either.
        float restX = f.Ship.position.X;
        f.Hold(x, y, 5);
        Assert.Equal(0f, f.VelocityX);
        Assert.Equal(restX, f.Ship.position.X);
    }

    /// <param name="firstX">Where the first tap begins (y 0 unless it begins on the ship).</param>
    /// <param name="slideTo">Where the first touch slides in the frame after it began.</param>
    /// <param name="gap">Seconds from the first tap's end to the second tap.</param>
    [Theory]
    [InlineData(-2f, false, -2f, 0.5f, true)]
    [InlineData(-2f, false, -2f, 1.1f, false)]  // the second tap comes too late
    [InlineData(0f, true, 0f, 0.5f, false)]     // the first one began on the ship
    [InlineData(-1f, false, 1f, 0.5f, true)]    // a slide of exactly 2 is still a tap
    [InlineData(-1f, false, 1.1f, 0.5f, false)] // a fast swipe is no tap
    public void Two_taps_within_a_second_pause_the_game(float firstX, bool onShip, float slideTo, float gap, bool paused)
    {
        var f = new SteeringField();
        float firstY = onShip ? -3.8f : 0f;
        f.Hold(firstX, firstY);
        f.Hold(slideTo, firstY);
        f.Lift();
        f.run.Run(gap);
        Assert.False(f.Paused);

        f.Host.TouchWorld(new Vector2(2f, 0.5f));
        f.run.Step();

        Assert.Equal(paused, f.Paused);
        // The second tap steers in its frame whether or not it pauses.
        Assert.Equal(paused ? 0f : 1f, f.Time.timeScale);
        Assert.True(f.VelocityX > 0f);
    }

    [Fact]
    public void A_double_tap_far_from_where_the_last_touch_ended_still_pauses()
    {
        var f = new SteeringField();
        f.Hold(2.5f, 0f, 3);
        f.Lift();
        f.run.Run(1.2f);
        f.Tap(-2f, 0f);
        f.Tap(-2f, 0f);
        Assert.True(f.Paused);
    }

    [Fact]
    public void A_flick_that_begins_far_from_where_the_last_touch_ended_still_boosts()
    {
        var f = new SteeringField(energy: 6f);
        f.Hold(2.5f, 0f, 3);
        f.Lift();
        f.run.Run(1.2f);
        f.Hold(-1f, 0f);
        f.Hold(-1.3f, 0f, 5);
        Assert.True(f.steering.boosting);
        Assert.Equal(3f, f.Manager.currentEnergy);
    }

    [Fact]
    public void Resume_goes_on_at_full_speed_and_the_press_on_it_is_not_half_of_the_next_double_tap()
    {
        var f = new SteeringField();
        f.Tap(-2f, 0f);
        f.Tap(-2f, 0f);
        Assert.True(f.Paused);
        Vector3 before = f.Ship.position;
        f.run.Step(10);
        Assert.Equal(before, f.Ship.position);

        Button resume = f.steering.pauseMenu.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "ResumeButton");
        Assert.True(f.Host.Click(resume, RunFixture.Frame));
        Assert.False(f.steering.pauseMenu.activeSelf);
        Assert.Equal(1f, f.Time.timeScale);

        f.run.Run(0.3f);
        f.Tap(2f, 0f);
        Assert.False(f.Paused);
        Assert.Equal(1f, f.Time.timeScale);
    }

    [Theory]
    [InlineData(3f, 0.3f, true)]
    [InlineData(3f, -0.3f, true)]
    [InlineData(2.9f, 0.3f, false)]  // not enough energy: the finger just steers
    [InlineData(6f, 0.19f, false)]   // too short a flick
    public void A_quick_flick_with_three_energy_boosts_the_ship_for_three(float energy, float flick, bool boosts)
    {
        var f = new SteeringField(energy: energy);
        Animator lean = f.steering.GetComponent<Animator>()!;
        f.Hold(1f, 0f);
        f.Hold(1f + flick, 0f, 5); // slid in the next frame and held until the 0.1 s window closes
        Assert.Equal(boosts, f.steering.boosting);
        Assert.Equal(boosts, f.steering.trails.activeSelf);
        Assert.Equal(boosts ? 1 : 0, f.Manager.dashSound.playCount);

        if (!boosts)
        {
            Assert.Equal(energy, f.Manager.currentEnergy);
            Assert.Equal(f.SteerVelocity(1f), f.VelocityX);
            return;
        }

        float side = MathF.Sign(flick);
        Assert.Equal(side * f.steering.boostSpeed, f.VelocityX);
        Assert.Equal(energy - 3f, f.Manager.currentEnergy);
        Assert.True(lean.GetBool(side > 0 ? "Right" : "Left"));

        // The boost carries the ship boostSpeed x 0.15 and stops it dead; the finger does not steer meanwhile.
        float from = f.Ship.position.X;
        f.run.Run(0.16f);
        Assert.Equal(0f, f.VelocityX);
        Assert.False(f.steering.trails.activeSelf);
        Assert.False(lean.GetBool("Right") || lean.GetBool("Left"));
        float travelled = f.Ship.position.X - from;
        Assert.InRange(MathF.Abs(travelled), f.steering.boostSpeed * 0.1f, f.steering.boostSpeed * 0.17f);
        Assert.Equal(side, MathF.Sign(travelled));

        // Lifting during the cool-down leaves the ship be; after it, the steering is back.
        f.Lift();
        Assert.True(f.steering.boosting);
        f.run.Run(0.26f);
        Assert.False(f.steering.boosting);
        f.Hold(-2f, 0f);
        Assert.Equal(f.SteerVelocity(-1f), f.VelocityX);
    }

    [Theory]
    [InlineData(false, true)]  // the gun's own choice
    [InlineData(true, false)]  // a practice enemy of the tutorial, even after the tutorial went
    public void A_touch_on_an_enemy_picks_it_as_the_target_unless_it_belongs_to_the_tutorial(bool tutorialEnemy, bool picked)
    {
        var f = new SteeringField(tutorial: false, withTutorial: true);
        StillEnemy nearest = f.run.AddEnemy(0f, 0f, new[] { 1 });
        StillEnemy touched = f.run.AddEnemy(1.8f, 3f, new[] { 2 });
        touched.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
        if (tutorialEnemy) touched.tut = true;
        f.run.Step();
        Assert.Same(nearest, f.Manager.target);
        Assert.False(f.run.Tutorial.Exists());

        f.Hold(1.9f, 3.1f, 3);

        Assert.Equal(picked ? touched : nearest, f.Manager.target);
        Assert.Equal(0f, f.VelocityX); // a touch on an enemy does not steer
    }
}
