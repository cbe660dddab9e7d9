using System.Numerics;

namespace Pairfire.Engine;

/// <summary>
/// A pad's buttons by where they sit, not by what is printed on them: the four face buttons
/// (south is the one nearest the player), the D-pad, the two shoulders, Start and the one beside it.
/// </summary>
public enum PadButton { South, East, West, North, Up, Down, Left, Right, LeftShoulder, RightShoulder, Start, Select }

/// <summary>
/// The first gamepad as the game sees it, fed by the host once a frame like the keyboard: whether
/// one is plugged in, its buttons held and pressed this frame, and its left stick (x to the right,
/// y up, each from -1 to 1). A pad plugged in or pulled out while the game runs is taken or let go
/// at once; pulling it out lets go of everything it held.
/// </summary>
public sealed class PadInput
{
    /// <summary>Stick travel below this counts as the stick at rest: worn sticks never rest at zero.</summary>
    public const float DeadZone = 0.25f;

    private readonly HashSet<PadButton> held = new();
    private readonly HashSet<PadButton> pressed = new();

    public bool connected { get; private set; }

    /// <summary>A pad was plugged in this frame.</summary>
    public bool connectedThisFrame { get; private set; }

    /// <summary>The pad was pulled out this frame.</summary>
    public bool disconnectedThisFrame { get; private set; }

    /// <summary>The left stick as the host reported it, dead zone included.</summary>
    public Vector2 stick { get; private set; }

    /// <summary>The stick's sideways travel with the dead zone taken out: 0 at rest, then rising to ±1.</summary>
    public float stickX => MathF.Abs(stick.X) < DeadZone ? 0f : stick.X;

    /// <summary>The stick is out of its dead zone.</summary>
    public bool stickMoved => stick.Length() >= DeadZone;

    /// <summary>Something on the pad was pressed or pushed this frame (the pad is the device in use).</summary>
    public bool usedThisFrame => pressed.Count > 0 || (stickMoved && !stickWasMoved);

    private bool stickWasMoved;

    public bool IsHeld(PadButton button) => held.Contains(button);

    public bool WasPressed(PadButton button) => pressed.Contains(button);

    /// <summary>The host's report of whether a pad is plugged in.</summary>
    public void SetConnected(bool plugged)
    {
        if (plugged == connected) return;
        connected = plugged;
        if (plugged) connectedThisFrame = true;
        else
        {
            disconnectedThisFrame = true;
            held.Clear();
            pressed.Clear();
            stick = Vector2.Zero;
        }
    }

    /// <summary>The host's report of a button; a button already held is no new press. Ignored with no pad.</summary>
    public void SetButton(PadButton button, bool down)
    {
        if (!connected) return;
        if (!down) held.Remove(button);
        else if (held.Add(button)) pressed.Add(button);
    }

    /// <summary>The host's report of the left stick; values beyond the rim are brought back to it.</summary>
    public void SetStick(Vector2 value)
    {
        if (!connected) return;
        float x = float.IsFinite(value.X) ? Math.Clamp(value.X, -1f, 1f) : 0f;
        float y = float.IsFinite(value.Y) ? Math.Clamp(value.Y, -1f, 1f) : 0f;
        stick = new Vector2(x, y);
    }

    internal void EndFrame()
    {
        pressed.Clear();
        connectedThisFrame = false;
        disconnectedThisFrame = false;
        stickWasMoved = stickMoved;
    }
}
