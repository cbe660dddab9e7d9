using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Run;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.Steering;

/// <summary>
/// The keyboard goes through the game's own paths: a typed letter is a click on its button, an
/// arrow held is a finger held on that side, a quick second press of an arrow is a flick, Escape
/// and P are the double tap, Tab a touch on the next enemy, and a window that loses the focus
/// pauses the run.
/// </summary>
public sealed class KeyboardTests
{
    private static KeyInput Keys(SteeringField f) => f.Host.Game.Keys;

    private static LetterKeys AddLetterKeys(RunFixture run)
    {
        LetterKeys keys = run.Host.Scene.Create("letter keys").AddComponent<LetterKeys>();
        keys.buttons = run.Buttons;
        keys.manager = run.Manager;
        return keys;
    }

    /// <summary>Each typed letter against the chain's first code (U answers 0, A 1, C 2, G 3); the
    /// character decides, in either case; any other character does nothing.</summary>
    [Theory]
    [InlineData('u', 0, true)]
    [InlineData('A', 1, true)]
    [InlineData('c', 2, true)]
    [InlineData('G', 3, true)]
    [InlineData('a', 0, false)]
    [InlineData('g', 2, false)]
    public void A_typed_letter_presses_its_button_as_a_click_would(char typed, int code, bool right)
    {
        var f = new RunFixture();
        AddLetterKeys(f);
        StillEnemy e = f.AddEnemy(0f, 2f, [code, 0]);
        f.Step();

        f.Host.Game.Keys.Type(typed);
        f.Step();

        Assert.Equal(right ? 1 : 0, f.FiredShots.Count);
        Assert.Equal(!right, f.Manager.recoveryActive);
        Assert.Equal(right ? 1 : 0, f.Manager.stats.lettersStruck);
        Assert.Equal(right ? new[] { 0 } : new[] { code, 0 }, e.letterChain);
    }

    [Fact]
    public void Other_characters_and_letters_under_the_dimmed_buttons_do_nothing()
    {
        var f = new RunFixture();
        AddLetterKeys(f);
        StillEnemy e = f.AddEnemy(0f, 2f, [0, 0]);
        f.Step();
        foreach (char c in "qxz1 ") f.Host.Game.Keys.Type(c);
        f.Step();
        Assert.Empty(f.FiredShots);
        Assert.False(f.Manager.recoveryActive);

        f.Host.Game.Keys.Type('a'); // wrong: the gun jams and the buttons dim
        f.Step();
        Assert.True(f.Manager.recoveryActive);
        f.Host.Game.Keys.Type('u'); // right, but the buttons do not take presses while jammed
        f.Step();
        Assert.Empty(f.FiredShots);
        Assert.Equal([0, 0], e.letterChain);
    }

    [Fact]
    public void Tab_moves_the_target_to_the_next_enemy_round_to_the_first()
    {
        var f = new RunFixture();
        AddLetterKeys(f);
        StillEnemy a = f.AddEnemy(-1f, 2f, [0]), b = f.AddEnemy(1f, 2f, [0]);
        f.Step();
        Enemy first = f.Manager.target!;
        Enemy other = first == a ? b : a;

        f.Host.Game.Keys.Press(Key.Tab);
        f.Step();
        Assert.Same(other, f.Manager.target);
        f.Host.Game.Keys.Release(Key.Tab);
        f.Host.Game.Keys.Press(Key.Tab);
        f.Step();
        Assert.Same(first, f.Manager.target);
    }

    [Fact]
    public void A_held_arrow_steers_that_way_and_letting_go_stops_the_ship()
    {
        var f = new SteeringField();
        Keys(f).Press(Key.Left);
        f.run.Step(3);
        Assert.Equal(f.SteerVelocity(-1), f.VelocityX, 4);
        Keys(f).Release(Key.Left);
        Keys(f).Press(Key.Right);
        f.run.Step(2);
        Assert.Equal(f.SteerVelocity(1), f.VelocityX, 4);
        Keys(f).Press(Key.Left); // both held: neither side
        f.run.Step();
        Assert.Equal(0f, f.VelocityX);
        Keys(f).Release(Key.Left);
        Keys(f).Release(Key.Right);
        f.run.Step();
        Assert.Equal(0f, f.VelocityX);
    }

    /// <summary>Two presses of an arrow close together boost that way for 3 energy, with 3 to
    /// spend; two slow presses only steer; a key the system repeats while it is held is no second press.</summary>
    [Theory]
    [InlineData(0.1f, false, 6f, true)]
    [InlineData(0.1f, false, 3f, true)]
    [InlineData(0.1f, false, 2.9f, false)]
    [InlineData(0.5f, false, 6f, false)]
    [InlineData(0.1f, true, 6f, false)]
    public void A_quick_double_press_of_an_arrow_boosts_that_way(float apart, bool heldRepeat, float start, bool boosts)
    {
        var f = new SteeringField(energy: start);
        float energy = f.Manager.currentEnergy;
        Keys(f).Press(Key.Right);
        f.run.Step();
        if (!heldRepeat) Keys(f).Release(Key.Right);
        f.run.Run(apart);
        Keys(f).Press(Key.Right);
        f.run.Step();

        Assert.Equal(boosts, f.steering.boosting);
        Assert.Equal(boosts ? energy - 3f : energy, f.Manager.currentEnergy, 3);
        if (boosts) Assert.Equal(f.steering.boostSpeed, f.VelocityX, 3);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void Escape_and_p_pause_and_resume_as_the_double_tap_does(Key key)
    {
        var f = new SteeringField();
        Keys(f).Press(key);
        f.run.Step();
        Assert.True(f.Paused);
        Keys(f).Release(key);
        f.run.Step();
        Keys(f).Press(key);
        f.run.Step();
        Assert.False(f.Paused);
        Assert.Equal(1f, f.Time.timeScale);
    }

    [Fact]
    public void A_window_that_loses_the_focus_pauses_the_run_lets_go_of_held_keys_and_does_not_resume_by_itself()
    {
        var f = new SteeringField();
        Keys(f).Press(Key.Right);
        f.run.Step();
        Keys(f).SetFocus(false);
        f.run.Step();
        Assert.True(f.Paused);
        Assert.False(Keys(f).IsHeld(Key.Right));

        Keys(f).SetFocus(true);
        f.run.Run(1f);
        Assert.True(f.Paused);
        Assert.Equal(0f, f.VelocityX);
    }

    [Fact]
    public void The_tutorial_does_not_pause_when_the_focus_goes()
    {
        var f = new SteeringField(tutorial: null, withTutorial: true);
        Keys(f).SetFocus(false);
        f.run.Step();
        Assert.False(f.Paused);
    }
}
