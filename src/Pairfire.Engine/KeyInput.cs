namespace Pairfire.Engine;

/// <summary>The keys the game answers besides typed characters.</summary>
public enum Key { Left, Right, Up, Down, Tab, Enter, Escape, P }

/// <summary>
/// The keyboard as the game sees it, fed by the host like the pointer: the characters typed this
/// frame (whatever the keyboard's layout, the typed character decides), the keys pressed this
/// frame and the keys held. A key the system repeats while it is held is no new press. When the
/// window loses the focus every held key is let go, since its release will never arrive.
/// </summary>
public sealed class KeyInput
{
    private readonly List<char> typed = new();
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<int> heldCodes = new();
    private readonly HashSet<int> pressedCodes = new();

    /// <summary>Characters typed this frame, in order.</summary>
    public IReadOnlyList<char> typedThisFrame => typed;

    /// <summary>Whether the window has the keyboard.</summary>
    public bool hasFocus { get; private set; } = true;

    /// <summary>The window lost the keyboard this frame.</summary>
    public bool focusLostThisFrame { get; private set; }

    /// <summary>Shift is held (Tab then goes backwards).</summary>
    public bool shift { get; set; }

    public bool IsHeld(Key key) => held.Contains(key);

    public bool WasPressed(Key key) => pressed.Contains(key);

    /// <summary>A key by its code (<see cref="KeyCodes"/>), held: how a key the player chose for an action is read.</summary>
    public bool IsCodeHeld(int code) => heldCodes.Contains(code);

    public bool WasCodePressed(int code) => pressedCodes.Contains(code);

    /// <summary>Some key went down or a character was typed this frame (the keyboard is the device in use).</summary>
    public bool usedThisFrame => pressedCodes.Count > 0 || pressed.Count > 0 || typed.Count > 0;

    /// <summary>The host's report of a key by its code going down; a key already held is a repeat.</summary>
    public void PressCode(int code)
    {
        if (heldCodes.Add(code)) pressedCodes.Add(code);
    }

    public void ReleaseCode(int code) => heldCodes.Remove(code);

    /// <summary>The codes that went down this frame (a page that waits for the key the player chooses reads them).</summary>
    public IReadOnlyCollection<int> pressedCodesThisFrame => pressedCodes;

    private readonly List<int> letGo = new();

    /// <summary>The host's check of every code held: those <paramref name="isUp"/> says are up are let go (without a list made each frame).</summary>
    public void ReleaseCodesUp(Func<int, bool> isUp)
    {
        letGo.Clear();
        foreach (int code in heldCodes)
            if (isUp(code)) letGo.Add(code);
        foreach (int code in letGo) heldCodes.Remove(code);
    }

    /// <summary>The host's report of a typed character.</summary>
    public void Type(char c) => typed.Add(c);

    /// <summary>The host's report of a key going down; a key already held is a repeat and no press.</summary>
    public void Press(Key key)
    {
        if (held.Add(key)) pressed.Add(key);
        PressCode(CodeOf(key));
    }

    public void Release(Key key)
    {
        held.Remove(key);
        ReleaseCode(CodeOf(key));
    }

    /// <summary>The code of one of the keys the game answers by name.</summary>
    public static int CodeOf(Key key) => key switch
    {
        Key.Left => KeyCodes.Left, Key.Right => KeyCodes.Right, Key.Up => KeyCodes.Up, Key.Down => KeyCodes.Down,
        Key.Tab => KeyCodes.Tab, Key.Enter => KeyCodes.Enter, Key.Escape => KeyCodes.Escape, _ => KeyCodes.Letter('P'),
    };

    public void SetFocus(bool focused)
    {
        if (!focused && hasFocus)
        {
            focusLostThisFrame = true;
            held.Clear();
            heldCodes.Clear();
            shift = false;
        }
        hasFocus = focused;
    }

    internal void EndFrame()
    {
        typed.Clear();
        pressed.Clear();
        pressedCodes.Clear();
        focusLostThisFrame = false;
    }
}
