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

    public static void Feed(KeyInput keys)
    {
        keys.SetFocus(Raylib.IsWindowFocused());
        int presses = 0;
        while (Raylib.GetKeyPressed() != 0) presses++;
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (presses <= 0) continue; // a repeat of a held key
            presses--;
            if (c is > 0 and <= char.MaxValue) keys.Type((char)c);
        }
        if (!keys.hasFocus) return;
        bool alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        keys.shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        foreach (Key game in GameKeys)
        {
            bool pressed = false, down = false;
            foreach ((KeyboardKey key, Key g) in Keys)
            {
                if (g != game) continue;
                pressed |= Raylib.IsKeyPressed(key);
                down |= Raylib.IsKeyDown(key);
            }
            // Alt+Enter is the window's own (full screen), not the game's Enter.
            if (pressed && !(alt && game == Key.Enter)) keys.Press(game);
            else if (!down && keys.IsHeld(game)) keys.Release(game);
        }
    }
}
