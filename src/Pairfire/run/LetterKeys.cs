using Pairfire.Records;

namespace Pairfire.Run;

/// <summary>
/// The keyboard's and the pad's letters: a typed a, u, g or c (either case, whatever the keyboard's
/// layout), the key the player gave that letter, or its face button presses the letter button with
/// that letter, exactly as a click on it would, and only when a click could reach it (not under the
/// pause menu, not while the buttons are dimmed). Tab (or the key given to it) or a shoulder moves
/// the target to the next enemy, as a touch on that enemy does.
/// </summary>
public sealed class LetterKeys : Component
{
    /// <summary>The letter buttons in the order of <see cref="Letters"/>.</summary>
    public Button?[] buttons = new Button?[4];
    public GameManager manager = null!;

    public const string Letters = "augc";

    /// <summary>The player's keys and the pad, read with the keys saved when the run began.</summary>
    public PlayerControls? controls;

    public override void Update()
    {
        KeyInput keys = scene.Game.Keys;
        PadInput pad = scene.Game.Pad;
        controls ??= new PlayerControls(KeyBindings.Load(save));
        // South is also a lesson's OK: a press the OK took is not a letter too.
        bool padSpent = scene.Ui.ClickedThisFrame;
        IReadOnlyList<char> typed = keys.typedThisFrame;
        for (int i = 0; i < typed.Count; i++)
        {
            int at = Letters.IndexOf(char.ToLowerInvariant(typed[i]), StringComparison.Ordinal);
            if (at >= 0 && controls.TakesTyped(at)) Press(at);
        }
        for (int i = 0; i < buttons.Length; i++)
            if (controls.LetterPressed(i, keys, padSpent ? null : pad)) Press(i);
        if (controls.TargetPressed(keys, pad) && time.timeScale > 0f) manager.TargetNext();
    }

    private void Press(int letter)
    {
        if (buttons[letter] is { } b && scene.Ui.Reachable(b)) b.Click();
    }
}
