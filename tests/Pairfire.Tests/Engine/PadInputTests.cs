/*
 * Checks how reports from a pad or keyboard become held, pressed and last-used states. A bare
 * PadInput or KeyInput shows what a setter does at once; a HeadlessHost adds the frame, whose Step
 * ends flags such as connectedThisFrame and after which lastDevice is read. Input is therefore
 * reported before the Step whose outcome is checked.
 */
using System.Numerics;
using Pairfire.Engine;

namespace Pairfire.Tests.Engine;

/// <summary>The pad as the engine keeps it, and the device the player last used.</summary>
public sealed class PadInputTests
{
    [Fact]
    public void A_button_is_pressed_once_while_held_and_pulling_the_pad_out_lets_go_of_all()
    {
        var pad = new PadInput();
        pad.SetButton(PadButton.South, true);
        Assert.False(pad.IsHeld(PadButton.South)); // nothing is held on a pad not plugged in

        pad.SetConnected(true);
        Assert.True(pad.connectedThisFrame);
        pad.SetButton(PadButton.South, true);
        // Each axis is brought into range on the way in: 3 becomes 1, and NaN becomes 0 so that it
        // cannot spread into later sums.
        pad.SetStick(new Vector2(3f, float.NaN));
        Assert.True(pad.WasPressed(PadButton.South));
        Assert.Equal(new Vector2(1f, 0f), pad.stick);

        var host = new HeadlessHost(new Pairfire.Records.MemorySaveStore());
        host.Load(_ => { });
        PadInput live = host.Game.Pad;
        live.SetConnected(true);
        live.SetButton(PadButton.North, true);
        host.Step();
        // The button is reported down again without having been up. A press is the change from up
        // to down, so this frame has a hold but no press.
        live.SetButton(PadButton.North, true);
        Assert.False(live.WasPressed(PadButton.North));
        Assert.True(live.IsHeld(PadButton.North));
        Assert.False(live.connectedThisFrame);

        live.SetConnected(false);
        Assert.True(live.disconnectedThisFrame);
        Assert.False(live.IsHeld(PadButton.North));
    }

    public static TheoryData<string, InputDevice> Uses => new()
    {
        { "click", InputDevice.Pointer },
        { "key", InputDevice.Keys },
        { "type", InputDevice.Keys },
        { "button", InputDevice.Pad },
        { "stick", InputDevice.Pad },
    };

    /// <summary>Each way of playing marks its device as the one in use, from any other.</summary>
    [Theory]
    [MemberData(nameof(Uses))]
    public void The_last_device_used_is_the_one_the_screens_speak_of(string use, InputDevice device)
    {
        // Starting from every device, the expected one included, shows that the result comes from
        // the use and not from where lastDevice stood.
        foreach (InputDevice before in Enum.GetValues<InputDevice>())
        {
            var host = new HeadlessHost(new Pairfire.Records.MemorySaveStore());
            host.Load(_ => { });
            host.Game.Pad.SetConnected(true);
            // Written after the pad is plugged in, so that connecting cannot disturb the starting
            // device.
            host.Game.lastDevice = before;
            switch (use)
            {
                case "click": host.TouchDown(new Vector2(10, 10)); break;
                case "key": host.Game.Keys.Press(Key.Tab); break;
                case "type": host.Game.Keys.Type('x'); break;
                case "button": host.Game.Pad.SetButton(PadButton.Start, true); break;
                // Pushed along the negative axis, so a check that looked for positive values alone
                // would miss it.
                default: host.Game.Pad.SetStick(new Vector2(0f, -0.7f)); break;
            }
            host.Step();
            Assert.Equal(device, host.Game.lastDevice);
        }
    }

    [Fact]
    public void A_stick_resting_in_its_dead_zone_or_held_still_out_of_it_is_no_new_use()
    {
        var host = new HeadlessHost(new Pairfire.Records.MemorySaveStore());
        host.Load(_ => { });
        PadInput pad = host.Game.Pad;
        pad.SetConnected(true);
        // The stick is about 0.22 from its centre, which is inside the dead zone; the later 0.9 is
        // well outside.
        pad.SetStick(new Vector2(0.2f, 0.1f));
        host.Step();
        Assert.Equal(InputDevice.Pointer, host.Game.lastDevice);
        pad.SetStick(new Vector2(0.9f, 0f));
        host.Step();
        Assert.Equal(InputDevice.Pad, host.Game.lastDevice);
        // The stick is never let back, so it is still at 0.9 in both steps. If its position alone
        // counted as use, the pad would take over again at once.
        host.Game.Keys.Type('q');
        host.Step();
        host.Step(); // the stick still over: the keys stay the device in use
        Assert.Equal(InputDevice.Keys, host.Game.lastDevice);
    }

    [Fact]
    public void A_pad_pulled_out_while_in_use_hands_over_to_the_keys()
    {
        var host = new HeadlessHost(new Pairfire.Records.MemorySaveStore());
        host.Load(_ => { });
        host.Game.Pad.SetConnected(true);
        host.Game.Pad.SetButton(PadButton.South, true);
        host.Step();
        Assert.Equal(InputDevice.Pad, host.Game.lastDevice);
        // The button was never released, yet it must not keep the pad in use.
        host.Game.Pad.SetConnected(false);
        host.Step();
        Assert.Equal(InputDevice.Keys, host.Game.lastDevice);
    }
}

/// <summary>Keys by code, as a host reports them.</summary>
public sealed class KeyCodeInputTests
{
    [Fact]
    public void A_key_by_name_is_its_code_too_and_codes_the_host_finds_up_are_let_go()
    {
        var keys = new KeyInput();
        keys.Press(Key.Left);
        keys.PressCode('J');
        keys.PressCode('J'); // held: no second press
        Assert.True(keys.IsCodeHeld(KeyCodes.Left));
        Assert.True(keys.WasCodePressed('J'));
        Assert.True(keys.usedThisFrame);

        // The function answers whether a code is up. Left gets false and stays held, until losing
        // the focus lets go of it.
        keys.ReleaseCodesUp(code => code == 'J');
        Assert.False(keys.IsCodeHeld('J'));
        Assert.True(keys.IsCodeHeld(KeyCodes.Left));
        keys.SetFocus(false);
        Assert.False(keys.IsCodeHeld(KeyCodes.Left));
    }
}
