namespace Pairfire.Records;

/// <summary>The run's actions that a key of the player's own can do.</summary>
public enum KeyAction { A, U, G, C, Left, Right, Target, Pause }

/// <summary>
/// Which key does each of the run's actions. A letter's default is the typed letter, whatever the
/// keyboard's layout (saved as 0); the player may give it a key instead. The others default to the
/// arrows, Tab and P. Escape and Enter are the menus' and F11 and Alt the window's, so none of them
/// can be given. A saved code the game does not know, or one that two actions claim, gives those
/// actions their defaults: a save edited by hand never leaves an action without a key.
/// </summary>
public sealed class KeyBindings
{
    /// <summary>The saved value of a letter that takes its typed character.</summary>
    public const int Typed = 0;

    public static readonly KeyAction[] Actions = Enum.GetValues<KeyAction>();

    private readonly int[] codes = new int[Actions.Length];

    private KeyBindings()
    {
        for (int i = 0; i < codes.Length; i++) codes[i] = DefaultOf(Actions[i]);
    }

    public static KeyBindings Defaults() => new();

    public static int DefaultOf(KeyAction action) => action switch
    {
        KeyAction.Left => KeyCodes.Left,
        KeyAction.Right => KeyCodes.Right,
        KeyAction.Target => KeyCodes.Tab,
        KeyAction.Pause => KeyCodes.Letter('P'),
        _ => Typed,
    };

    public static bool IsLetter(KeyAction action) => action <= KeyAction.C;

    /// <summary>The letter of a letter action, as typed.</summary>
    public static char LetterOf(KeyAction action) => "augc"[(int)action];

    /// <summary>The saved key of each action, in the order of <see cref="Actions"/>.</summary>
    public static DefaultedKey<int> KeyOf(KeyAction action) => Profile.Bindings[(int)action];

    /// <summary>The code the action answers, or <see cref="Typed"/> for a letter that takes its typed character.</summary>
    public int this[KeyAction action] => codes[(int)action];

    /// <summary>Keys no action may have: Escape and Enter belong to the menus, F11 and Alt to the window.</summary>
    public static bool Reserved(int code) =>
        code is KeyCodes.Escape or KeyCodes.Enter or KeyCodes.KeypadEnter or KeyCodes.F11 or KeyCodes.LeftAlt or KeyCodes.RightAlt;

    /// <summary>The key a code stands for in another action's hands: a typed letter holds its own letter's key.</summary>
    private int Effective(int i) => codes[i] == Typed ? KeyCodes.Letter(LetterOf(Actions[i])) : codes[i];

    /// <summary>The action that has the key now, other than <paramref name="except"/>, or null.</summary>
    public KeyAction? Holder(int code, KeyAction? except = null)
    {
        for (int i = 0; i < codes.Length; i++)
            if (Actions[i] != except && Effective(i) == code) return Actions[i];
        return null;
    }

    /// <summary>What giving a key to an action comes to.</summary>
    public enum Outcome { Given, Reserved, Unknown, Taken }

    /// <summary>Gives the key to the action unless it cannot be given or another action has it (<paramref name="holder"/>).</summary>
    public Outcome Give(KeyAction action, int code, out KeyAction? holder)
    {
        holder = null;
        if (Reserved(code)) return Outcome.Reserved;
        if (!KeyCodes.Known(code)) return Outcome.Unknown;
        holder = Holder(code, action);
        if (holder is not null) return Outcome.Taken;
        // A letter given its own letter's key is back on its default, the typed letter.
        codes[(int)action] = IsLetter(action) && code == KeyCodes.Letter(LetterOf(action)) ? Typed : code;
        return Outcome.Given;
    }

    public static KeyBindings Load(ISaveStore save)
    {
        var b = new KeyBindings();
        int[] saved = new int[Actions.Length];
        for (int i = 0; i < saved.Length; i++)
        {
            int code = KeyOf(Actions[i]).LoadOrDefault(save);
            bool fits = code == Typed ? IsLetter(Actions[i]) : KeyCodes.Known(code) && !Reserved(code);
            saved[i] = fits ? code : DefaultOf(Actions[i]);
        }
        for (int i = 0; i < saved.Length; i++) b.codes[i] = saved[i];
        // A key two actions claim goes back to the defaults for both; should a default then
        // clash with another action's key, that one goes back too, until none clash.
        for (bool clash = true; clash;)
        {
            clash = false;
            for (int i = 0; i < saved.Length; i++)
                for (int j = i + 1; j < saved.Length; j++)
                {
                    if (b.Effective(i) != b.Effective(j)) continue;
                    clash = true;
                    bool iDefault = b.codes[i] == DefaultOf(Actions[i]);
                    if (!iDefault) b.codes[i] = DefaultOf(Actions[i]);
                    if (b.codes[j] != DefaultOf(Actions[j]) || iDefault) b.codes[j] = DefaultOf(Actions[j]);
                }
        }
        return b;
    }

    /// <summary>Writes every action's key, in one transaction.</summary>
    public void Save(ISaveStore save)
    {
        save.Batch(() =>
        {
            for (int i = 0; i < codes.Length; i++) KeyOf(Actions[i]).Save(save, codes[i]);
        });
    }
}
