using Pairfire.Records;

namespace Pairfire.Run;

/// <summary>
/// The run's actions read from the keyboard (through the player's own keys) and the pad. The pad's
/// face buttons stand as the letter buttons do on the screen: west and north the top row (A, G),
/// south and east the bottom row (U, C). The left stick or the D-pad steers; a shoulder takes the
/// next enemy; Start pauses. A quick push of the stick to a side, let go at once, is a boost, as a
/// second press of an arrow is; a stick held over steers.
/// </summary>
public sealed class PlayerControls
{
    /// <summary>The pad's face button of each letter, in the order A, U, G, C.</summary>
    public static readonly PadButton[] LetterButtons = [PadButton.West, PadButton.South, PadButton.North, PadButton.East];

    /// <summary>The stick out this far counts as pushed for a boost.</summary>
    public const float PushReach = 0.8f;

    /// <summary>A push let go within this many seconds is a boost.</summary>
    public const float PushSeconds = 0.25f;

    public KeyBindings bindings;

    private float pushedAt = float.NegativeInfinity;
    private int pushedSide;

    public PlayerControls(KeyBindings bindings) => this.bindings = bindings;

    /// <summary>The letter (0 to 3) was asked for by its own key or, unless the pad is left out, its pad button this frame; a typed letter is read apart.</summary>
    public bool LetterPressed(int letter, KeyInput keys, PadInput? pad)
    {
        int code = bindings[(KeyAction)letter];
        return (code != KeyBindings.Typed && keys.WasCodePressed(code)) || pad?.WasPressed(LetterButtons[letter]) == true;
    }

    /// <summary>The letter's typed character counts: it has no key of its own.</summary>
    public bool TakesTyped(int letter) => bindings[(KeyAction)letter] == KeyBindings.Typed;

    public bool TargetPressed(KeyInput keys, PadInput pad) =>
        keys.WasCodePressed(bindings[KeyAction.Target]) || pad.WasPressed(PadButton.LeftShoulder) || pad.WasPressed(PadButton.RightShoulder);

    /// <summary>Escape always pauses; so does the pause key and the pad's Start.</summary>
    public bool PausePressed(KeyInput keys, PadInput pad) =>
        keys.WasPressed(Key.Escape) || keys.WasCodePressed(bindings[KeyAction.Pause]) || pad.WasPressed(PadButton.Start);

    /// <summary>Held towards a side: -1 left, 1 right, 0 neither or both.</summary>
    public int Steer(KeyInput keys, PadInput pad)
    {
        bool left = keys.IsCodeHeld(bindings[KeyAction.Left]) || pad.IsHeld(PadButton.Left) || pad.stickX < 0f;
        bool right = keys.IsCodeHeld(bindings[KeyAction.Right]) || pad.IsHeld(PadButton.Right) || pad.stickX > 0f;
        return left == right ? 0 : right ? 1 : -1;
    }

    /// <summary>A press this frame of the key or D-pad side that, pressed twice quickly, boosts: -1 left, 1 right, 0 none.</summary>
    public int SidePressed(KeyInput keys, PadInput pad)
    {
        if (keys.WasCodePressed(bindings[KeyAction.Left]) || pad.WasPressed(PadButton.Left)) return -1;
        if (keys.WasCodePressed(bindings[KeyAction.Right]) || pad.WasPressed(PadButton.Right)) return 1;
        return 0;
    }

    /// <summary>Called once a frame: the side of a quick push of the stick that has just been let go, or 0.</summary>
    public int StickPush(PadInput pad, float now)
    {
        float x = pad.stickX;
        if (MathF.Abs(x) >= PushReach)
        {
            int side = x > 0f ? 1 : -1;
            if (pushedSide != side)
            {
                // Only a push that starts from the rest (or swings across) is timed.
                pushedSide = side;
                pushedAt = now;
            }
            return 0;
        }
        if (x != 0f) return 0;
        int pushed = pushedSide;
        bool quick = pushed != 0 && now - pushedAt <= PushSeconds;
        pushedSide = 0;
        pushedAt = float.NegativeInfinity;
        return quick ? pushed : 0;
    }
}
