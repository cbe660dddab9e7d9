namespace Pairfire.Engine;

/// <summary>
/// Keys by their code, for keys the player chooses: the codes are the common desktop ones
/// (printable keys by their US character, the others from 256 up), so a host passes its own
/// codes through as they are. Letter keys are named by where they sit, not by what a layout
/// prints on them.
/// </summary>
public static class KeyCodes
{
    public const int Space = 32, Escape = 256, Enter = 257, Tab = 258, Backspace = 259, Insert = 260, Delete = 261;
    public const int Right = 262, Left = 263, Down = 264, Up = 265, PageUp = 266, PageDown = 267, Home = 268, End = 269;
    public const int F1 = 290, F11 = 300, F12 = 301, Keypad0 = 320, KeypadEnter = 335;
    public const int LeftShift = 340, LeftControl = 341, LeftAlt = 342, RightShift = 344, RightControl = 345, RightAlt = 346;

    /// <summary>A letter key's code (A to Z are 65 to 90).</summary>
    public static int Letter(char c) => char.ToUpperInvariant(c);

    /// <summary>The printable keys: letters, digits and the punctuation of a US board.</summary>
    private const string Printable = "'-,./0123456789;=ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]`";

    /// <summary>Whether the code is one the game knows, so that a saved code from elsewhere is never taken on trust.</summary>
    public static bool Known(int code) =>
        code == Space || Printable.Contains((char)Math.Clamp(code, 0, 127), StringComparison.Ordinal) && code is > Space and < 127
        || code is >= Escape and <= End || code is >= F1 and <= F12 || code is >= Keypad0 and <= KeypadEnter
        || code is >= LeftShift and <= RightAlt and not 343;

    /// <summary>The character a printable key carries on a US board, or null for the other keys.</summary>
    public static char? Character(int code) => code is > Space and < 127 && Known(code) ? (char)code : null;
}
