using System.Numerics;

namespace Pairfire.Engine;

/// <summary>
/// Touch input as the game sees it: at most one touch, from the pointer that the host feeds in
/// (on the desktop the left mouse button held down). Positions are screen pixels of the game
/// view, origin at the bottom left, y up.
/// </summary>
public sealed class TouchInput
{
    private bool wasDown;

    /// <summary>Whether the pointer is held down (a touch is on the screen).</summary>
    public bool pointerDown { get; private set; }

    /// <summary>Pointer position in screen pixels, also while not pressed (hover).</summary>
    public Vector2 pointerPosition { get; private set; }

    /// <summary>Whether the pointer is over the game view at all (for hover looks).</summary>
    public bool pointerInside { get; private set; } = true;

    /// <summary>Scroll wheel movement this frame (positive scrolls the content up).</summary>
    public float wheel { get; private set; }

    public int touchCount => pointerDown ? 1 : 0;

    /// <summary>The pointer went down this frame.</summary>
    public bool pressedThisFrame => pointerDown && !wasDown;

    /// <summary>The pointer went up this frame.</summary>
    public bool releasedThisFrame => !pointerDown && wasDown;

    /// <summary>Screen position of a touch; only touch 0 exists.</summary>
    public Vector2 GetTouchPosition(int index)
    {
        if (index != 0 || !pointerDown) throw new ArgumentOutOfRangeException(nameof(index), $"There are {touchCount} touches; touch {index} does not exist.");
        return pointerPosition;
    }

    /// <summary>The host's report of the pointer for the coming frame.</summary>
    public void SetPointer(bool down, Vector2 position, bool inside = true)
    {
        pointerDown = down;
        pointerPosition = position;
        pointerInside = inside;
    }

    public void AddWheel(float amount) => wheel += amount;

    internal void EndFrame()
    {
        wasDown = pointerDown;
        wheel = 0;
    }
}
