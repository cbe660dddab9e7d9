using System.Numerics;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Run;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.Steering;

/// <summary>
/// The pad goes through the same paths as the keyboard: a face button is a click on the letter
/// button standing where it stands, the stick or the D-pad steers, a quick push of the stick or a
/// double press of the D-pad boosts, a shoulder takes the next enemy, Start pauses, and a pad
/// pulled out pauses the run.
/// </summary>
public sealed class GamepadTests
{
    private static PadInput Pad(HeadlessHost host)
    {
        PadInput pad = host.Game.Pad;
        pad.SetConnected(true);
        return pad;
    }

    private static void AddLetterKeys(RunFixture run)
    {
        LetterKeys keys = run.Host.Scene.Create("letter keys").AddComponent<LetterKeys>();
        keys.buttons = run.Buttons;
        keys.manager = run.Manager;
    }

    /// <summary>West and north the top row (A, G), south and east the bottom row (U, C); each
    /// against a chain whose first code it answers (A answers 1, U 0, G 3, C 2) or not.</summary>
    [Theory]
    [InlineData(PadButton.West, 1, true)]
    [InlineData(PadButton.South, 0, true)]
    [InlineData(PadButton.North, 3, true)]
    [InlineData(PadButton.East, 2, true)]
    [InlineData(PadButton.West, 0, false)]
    [InlineData(PadButton.East, 3, false)]
    public void A_face_button_presses_the_letter_button_in_its_place(PadButton button, int code, bool right)
    {
        var f = new RunFixture();
        AddLetterKeys(f);
        StillEnemy e = f.AddEnemy(0f, 2f, [code, 0]);
        f.Step();

        Pad(f.Host).SetButton(button, true);
        f.Step();

        Assert.Equal(right ? 1 : 0, f.FiredShots.Count);
        Assert.Equal(!right, f.Manager.recoveryActive);
        Assert.Equal(right ? new[] { 0 } : new[] { code, 0 }, e.letterChain);
    }

    [Fact]
    public void A_face_button_held_fires_once_and_a_pad_not_plugged_in_fires_nothing()
    {
        var f = new RunFixture();
        AddLetterKeys(f);
        f.AddEnemy(0f, 2f, [0, 0, 0]);
        f.Step();
        f.Host.Game.Pad.SetButton(PadButton.South, true); // no pad yet
        f.Step();
        Assert.Empty(f.FiredShots);

        Pad(f.Host).SetButton(PadButton.South, true);
        f.Step(30);
        Assert.Single(f.FiredShots);
    }

    [Theory]
    [MemberData(nameof(Shoulders))]
    public void A_shoulder_takes_the_next_enemy(PadButton shoulder)
    {
        var f = new RunFixture();
        AddLetterKeys(f);
        StillEnemy a = f.AddEnemy(-1f, 2f, [0]), b = f.AddEnemy(1f, 2f, [0]);
        f.Step();
        Enemy first = f.Manager.target!;
        PadInput pad = Pad(f.Host);
        pad.SetButton(shoulder, true);
        f.Step();
        Assert.Same(first == a ? b : a, f.Manager.target);
        pad.SetButton(shoulder, false);
        pad.SetButton(shoulder, true);
        f.Step();
        Assert.Same(first, f.Manager.target);
    }

    public static TheoryData<PadButton> Shoulders => new() { PadButton.LeftShoulder, PadButton.RightShoulder };

    /// <summary>The stick within its dead zone is at rest; out of it, it steers as a held arrow;
    /// the D-pad steers too.</summary>
    [Theory]
    [InlineData(0.2f, 0f, 0)]
    [InlineData(-0.24f, 0.1f, 0)]
    [InlineData(0.5f, 0f, 1)]
    [InlineData(-0.6f, 0.5f, -1)]
    [InlineData(0.1f, 0.9f, 0)]
    public void The_stick_steers_out_of_its_dead_zone(float x, float y, int side)
    {
        var f = new SteeringField();
        Pad(f.Host).SetStick(new Vector2(x, y));
        f.run.Step(3);
        Assert.Equal(f.SteerVelocity(side), f.VelocityX, 4);
    }

    [Theory]
    [InlineData(PadButton.Left, -1)]
    [InlineData(PadButton.Right, 1)]
    public void The_d_pad_steers_and_letting_go_stops_the_ship(PadButton button, int side)
    {
        var f = new SteeringField();
        PadInput pad = Pad(f.Host);
        pad.SetButton(button, true);
        f.run.Step(3);
        Assert.Equal(f.SteerVelocity(side), f.VelocityX, 4);
        pad.SetButton(button, false);
        f.run.Step();
        Assert.Equal(0f, f.VelocityX);
    }

    /// <summary>A push to the rim let go within a quarter second boosts that way; one held longer
    /// only steers; a push that never reaches the rim is no boost.</summary>
    [Theory]
    [InlineData(1f, 0.1f, true)]
    [InlineData(-0.9f, 0.2f, true)]
    [InlineData(1f, 0.5f, false)]
    [InlineData(0.6f, 0.1f, false)]
    public void A_quick_push_of_the_stick_boosts_that_way(float x, float held, bool boosts)
    {
        var f = new SteeringField(energy: 6f);
        float energy = f.Manager.currentEnergy;
        PadInput pad = Pad(f.Host);
        pad.SetStick(new Vector2(x, 0f));
        f.run.Run(held);
        pad.SetStick(Vector2.Zero);
        f.run.Step();

        Assert.Equal(boosts, f.steering.boosting);
        Assert.Equal(boosts ? energy - 3f : energy, f.Manager.currentEnergy, 3);
        if (boosts) Assert.Equal(MathF.Sign(x) * f.steering.boostSpeed, f.VelocityX, 3);
    }

    [Fact]
    public void A_quick_double_press_of_the_d_pad_boosts()
    {
        var f = new SteeringField(energy: 6f);
        PadInput pad = Pad(f.Host);
        pad.SetButton(PadButton.Left, true);
        f.run.Step();
        pad.SetButton(PadButton.Left, false);
        f.run.Run(0.1f);
        pad.SetButton(PadButton.Left, true);
        f.run.Step();
        Assert.True(f.steering.boosting);
        Assert.Equal(-f.steering.boostSpeed, f.VelocityX, 3);
    }

    [Fact]
    public void Start_pauses_and_resumes()
    {
        var f = new SteeringField();
        PadInput pad = Pad(f.Host);
        pad.SetButton(PadButton.Start, true);
        f.run.Step();
        Assert.True(f.Paused);
        pad.SetButton(PadButton.Start, false);
        f.run.Step();
        pad.SetButton(PadButton.Start, true);
        f.run.Step();
        Assert.False(f.Paused);
        Assert.Equal(1f, f.Time.timeScale);
    }

    [Fact]
    public void A_pad_pulled_out_mid_run_pauses_it_lets_go_of_the_stick_and_one_plugged_in_is_taken_at_once()
    {
        var f = new SteeringField();
        PadInput pad = Pad(f.Host);
        pad.SetStick(new Vector2(1f, 0f));
        f.run.Step();
        Assert.True(f.VelocityX > 0f);

        pad.SetConnected(false);
        f.run.Step();
        Assert.True(f.Paused);
        Assert.Equal(Vector2.Zero, pad.stick);
        f.run.Run(1f);
        Assert.True(f.Paused); // it never resumes by itself

        pad.SetConnected(true); // plugged in again: its Start resumes, no restart
        pad.SetButton(PadButton.Start, true);
        f.run.Step();
        Assert.False(f.Paused);
        Assert.Equal(0f, f.VelocityX);
    }

    [Fact]
    public void A_pad_pulled_out_during_the_tutorial_does_not_pause_it()
    {
        var f = new SteeringField(tutorial: null, withTutorial: true);
        PadInput pad = Pad(f.Host);
        f.run.Step();
        pad.SetConnected(false);
        f.run.Step();
        Assert.False(f.Paused);
    }
}
