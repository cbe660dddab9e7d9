using Pairfire.Engine;
using Raylib_cs;

namespace Pairfire.Desktop;

/// <summary>
/// The first gamepad into the game, once a frame: the first of the four slots with a pad in it,
/// its buttons by where they sit and its left stick (raylib's y runs down; the game's runs up). A
/// pad plugged in or pulled out shows in the next frame, with no restart.
/// PAIRFIRE_FAKE_PAD stands a pad in for pictures on a machine that has none: "1" plugs one in
/// and marks it in use; "south@90,start@200,unplug@300" also presses buttons (or pulls it out)
/// at those frames.
/// </summary>
internal sealed class Gamepad
{
    private const int Slots = 4;

    private static readonly (GamepadButton raylib, PadButton game)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.South), (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West), (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.LeftFaceUp, PadButton.Up), (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left), (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder), (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Select),
    ];

    private static readonly PadButton[] AllButtons = Enum.GetValues<PadButton>();

    private readonly Dictionary<int, string> script = new();
    private readonly bool fake;
    private int frame;

    public Gamepad(string? fakePad)
    {
        if (string.IsNullOrWhiteSpace(fakePad)) return;
        fake = true;
        foreach (string part in fakePad.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int at = part.IndexOf('@', StringComparison.Ordinal);
            if (at > 0 && int.TryParse(part.AsSpan(at + 1), out int when)) script[when] = part[..at].ToLowerInvariant();
        }
    }

    public void Feed(Game game)
    {
        frame++;
        if (fake)
        {
            FeedFake(game);
            return;
        }
        PadInput pad = game.Pad;
        int slot = -1;
        for (int i = 0; i < Slots && slot < 0; i++)
            if (Raylib.IsGamepadAvailable(i)) slot = i;
        pad.SetConnected(slot >= 0);
        if (slot < 0) return;
        foreach ((GamepadButton raylib, PadButton button) in Buttons) pad.SetButton(button, Raylib.IsGamepadButtonDown(slot, raylib));
        pad.SetStick(new System.Numerics.Vector2(
            Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY)));
    }

    private void FeedFake(Game game)
    {
        PadInput pad = game.Pad;
        if (frame == 1)
        {
            pad.SetConnected(true);
            game.lastDevice = InputDevice.Pad;
        }
        foreach (PadButton b in AllButtons) pad.SetButton(b, false);
        if (!script.TryGetValue(frame, out string? what)) return;
        if (what == "unplug") pad.SetConnected(false);
        else if (what == "plug") pad.SetConnected(true);
        else if (Enum.TryParse(what, ignoreCase: true, out PadButton button)) pad.SetButton(button, true);
    }
}
