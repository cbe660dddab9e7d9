using Pairfire.Engine;
using Raylib_cs;

namespace Pairfire.Desktop;

/// <summary>
/// The keyboard into the game, once a frame. Letters come as typed characters, so A, U, G and C
/// are the same on every layout; a character the system repeats while its key is held comes with
/// no new key press, and is dropped. The other keys come by position.
/// </summary>
internal static class Keyboard
{
    private static readonly (KeyboardKey key, Key game)[] Keys =
    [
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.P, Key.P),
    ];

    private static readonly Key[] GameKeys = Enum.GetValues<Key>();

    private static readonly Func<int, bool> IsUp = static code => !Raylib.IsKeyDown((KeyboardKey)code);

    /// <summary>F11 or Alt+Enter came in the last frame: the window's own switch to full screen and back.</summary>
    public static bool WindowSwitchAsked { get; private set; }

    public static void Feed(KeyInput keys)
    {
        keys.SetFocus(Raylib.IsWindowFocused());
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        keys.shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);

        // Presses come from the queue of key-down events, so a tap whose release lands in the
        // same frame as its press still counts (as a quick keyboard or a tool's keys can do).
        int presses = 0;
        WindowSwitchAsked = false;
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            presses++;
            // An Alt pressed in this frame counts even when it is already up again.
            if (code is (int)KeyboardKey.LeftAlt or (int)KeyboardKey.RightAlt) alt = true;
            if (code == (int)KeyboardKey.F11 || (alt && code is (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter)) WindowSwitchAsked = true;
            if (!keys.hasFocus) continue;
            // Every key by its code too: an action may be given any key.
            if (!(alt && code is (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter)) keys.PressCode(code);
            foreach ((KeyboardKey key, Key game) in Keys)
                // Alt+Enter is the window's own (full screen), not the game's Enter.
                if ((int)key == code && !(alt && game == Key.Enter)) keys.Press(game);
        }
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (presses <= 0) continue; // a repeat of a held key
            presses--;
            if (c is > 0 and <= char.MaxValue) keys.Type((char)c);
        }

        keys.ReleaseCodesUp(IsUp);

        foreach (Key game in GameKeys)
        {
            if (!keys.IsHeld(game)) continue;
            bool down = false;
            foreach ((KeyboardKey key, Key g) in Keys)
                if (g == game) down |= Raylib.IsKeyDown(key);
            if (!down) keys.Release(game);
        }
    }
}
