using Pairfire.Records;

namespace Pairfire.Content;

/// <summary>What a key is called on the controls page, in the player's language.</summary>
public static class KeyNames
{
    /// <summary>The keys without a character of their own that have a name in the tables, in the order of their list.</summary>
    public static readonly int[] Named =
    [
        KeyCodes.Space, KeyCodes.Left, KeyCodes.Right, KeyCodes.Up, KeyCodes.Down, KeyCodes.Tab, KeyCodes.Backspace,
        KeyCodes.Insert, KeyCodes.Delete, KeyCodes.PageUp, KeyCodes.PageDown, KeyCodes.Home, KeyCodes.End,
        KeyCodes.LeftShift, KeyCodes.LeftControl, KeyCodes.RightShift, KeyCodes.RightControl,
    ];

    private const string KeypadSigns = ".\u002F*-+";

    public static string Name(StringCatalog strings, int language, int code)
    {
        int named = Array.IndexOf(Named, code);
        if (named >= 0) return strings.Text(language, new TextRef(TextIds.KeyNames, named));
        if (KeyCodes.Character(code) is char c) return c.ToString();
        if (code is >= KeyCodes.F1 and <= KeyCodes.F12) return "F" + (code - KeyCodes.F1 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (code is >= KeyCodes.Keypad0 and < KeyCodes.Keypad0 + 10) return "Num " + (char)('0' + code - KeyCodes.Keypad0);
        if (code is >= KeyCodes.Keypad0 + 10 and < KeyCodes.KeypadEnter) return "Num " + KeypadSigns[code - KeyCodes.Keypad0 - 10];
        return "#" + code.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>An action's key as its box shows it: a typed letter says so.</summary>
    public static string Of(StringCatalog strings, int language, KeyBindings bindings, KeyAction action)
    {
        int code = bindings[action];
        if (code != KeyBindings.Typed) return Name(strings, language, code);
        return strings.Format(language, TextIds.ControlsTyped, char.ToUpperInvariant(KeyBindings.LetterOf(action)).ToString());
    }
}
