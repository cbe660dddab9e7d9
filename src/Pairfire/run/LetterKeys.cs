namespace Pairfire.Run;

/// <summary>
/// The keyboard's letters: a typed a, u, g or c (either case, whatever the keyboard's layout)
/// presses the letter button with that letter, exactly as a click on it would, and only when a
/// click could reach it (not under the pause menu, not while the buttons are dimmed). Tab moves the
/// target to the next enemy, as a touch on that enemy does.
/// </summary>
public sealed class LetterKeys : Component
{
    /// <summary>The letter buttons in the order of <see cref="Letters"/>.</summary>
    public Button?[] buttons = new Button?[4];
    public GameManager manager = null!;

    public const string Letters = "augc";

    public override void Update()
    {
        KeyInput keys = scene.Game.Keys;
        IReadOnlyList<char> typed = keys.typedThisFrame;
        for (int i = 0; i < typed.Count; i++)
        {
            int at = Letters.IndexOf(char.ToLowerInvariant(typed[i]), StringComparison.Ordinal);
            if (at >= 0 && buttons[at] is { } b && scene.Ui.Reachable(b)) b.Click();
        }
        if (keys.WasPressed(Key.Tab) && time.timeScale > 0f) manager.TargetNext();
    }
}
