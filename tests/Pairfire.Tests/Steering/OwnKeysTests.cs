using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.Steering;

/// <summary>Keys the player chose, saved before the run, are the keys of that run: the new key
/// does the action and the old one no longer does.</summary>
public sealed class OwnKeysTests
{
    private static KeyBindings Chosen()
    {
        KeyBindings b = KeyBindings.Defaults();
        Assert.Equal(KeyBindings.Outcome.Given, b.Give(KeyAction.U, KeyCodes.Space, out _));
        Assert.Equal(KeyBindings.Outcome.Given, b.Give(KeyAction.Left, 'J', out _));
        Assert.Equal(KeyBindings.Outcome.Given, b.Give(KeyAction.Right, 'L', out _));
        Assert.Equal(KeyBindings.Outcome.Given, b.Give(KeyAction.Pause, KeyCodes.Backspace, out _));
        Assert.Equal(KeyBindings.Outcome.Given, b.Give(KeyAction.Target, 'T', out _));
        return b;
    }

    [Fact]
    public void A_letter_given_a_key_fires_from_it_and_no_longer_from_its_typed_letter()
    {
        var f = new RunFixture(new RunSave(keys: Chosen()));
        LetterKeys keys = f.Host.Scene.Create("letter keys").AddComponent<LetterKeys>();
        keys.buttons = f.Buttons;
        keys.manager = f.Manager;
        StillEnemy e = f.AddEnemy(0f, 2f, [1, 1, 1]); // U answers A (code 1): the A button
        StillEnemy far = f.AddEnemy(2f, 2f, [0]);
        f.Step();
        Assert.NotSame(far, f.Manager.target);

        f.Host.Game.Keys.Press(Key.Tab); // the target moved to T: Tab no longer moves it
        f.Step();
        Assert.NotSame(far, f.Manager.target);
        f.Host.Game.Keys.PressCode('T');
        f.Step();
        Assert.Same(far, f.Manager.target);
        f.Host.Game.Keys.ReleaseCode('T');
        f.Host.Game.Keys.PressCode('T');
        f.Step();
        Assert.Same(e, f.Manager.target);

        f.Host.Game.Keys.Type('u'); // U has a key of its own now: typing u does nothing
        f.Step();
        Assert.False(f.Manager.recoveryActive);
        f.Host.Game.Keys.Type('a'); // A still takes its typed letter
        f.Step();
        Assert.Equal([1, 1], e.letterChain);

        f.Host.Game.Keys.PressCode(KeyCodes.Space); // U, wrong for A's letter: the gun jams
        f.Step();
        Assert.True(f.Manager.recoveryActive);
        Assert.Equal([1, 1], e.letterChain);
    }

    [Fact]
    public void Steering_and_pause_answer_the_new_keys_and_not_the_old()
    {
        var f = new SteeringField(keys: Chosen());
        KeyInput keys = f.Host.Game.Keys;
        keys.Press(Key.Left);
        f.run.Step(2);
        Assert.Equal(0f, f.VelocityX);
        keys.Release(Key.Left);
        keys.PressCode('J');
        f.run.Step(2);
        Assert.Equal(f.SteerVelocity(-1), f.VelocityX, 4);
        keys.ReleaseCode('J');
        keys.PressCode('L');
        f.run.Step(2);
        Assert.Equal(f.SteerVelocity(1), f.VelocityX, 4);
        keys.ReleaseCode('L');

        keys.Press(Key.P);
        f.run.Step();
        Assert.False(f.Paused);
        keys.PressCode(KeyCodes.Backspace);
        f.run.Step();
        Assert.True(f.Paused);
        keys.Press(Key.Escape); // Escape always pauses and resumes
        f.run.Step();
        Assert.False(f.Paused);
    }
}
