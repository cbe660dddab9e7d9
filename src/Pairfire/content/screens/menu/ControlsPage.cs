using Pairfire.Menus;
using Pairfire.Records;

namespace Pairfire.Content.Screens.Menu;

/// <summary>
/// The settings' controls page: a box for each of the run's actions with its key. A press on a
/// box waits for the next key and gives it to that action, unless another action has it or it
/// belongs to the menus or the window, which the line under the boxes says; Escape (or the pad's
/// way back) keeps the old key. Every change is saved at once; "restore defaults" puts every key back.
/// </summary>
public sealed class ControlsPage : Component
{
    /// <summary>The key boxes' labels, in the order of <see cref="KeyAction"/>.</summary>
    public Text[] keyLabels = [];

    /// <summary>The line under the boxes: what to do, and what became of the last key.</summary>
    public Text line = null!;

    /// <summary>The page's way back, which Escape presses unless a box waits for its key.</summary>
    public Button back = null!;

    public Settings? settings;

    public KeyBindings bindings = null!;

    /// <summary>The action whose box waits for a key, if any.</summary>
    public KeyAction? listening { get; private set; }

    private long listenFrame;
    private (string id, object[] args) said = (TextIds.ControlsNote, []);

    public override void Start()
    {
        bindings = KeyBindings.Load(save);
        if (settings is not null) settings.LanguageChanged += Refresh;
        Refresh();
    }

    public override void OnDestroy()
    {
        if (settings is not null) settings.LanguageChanged -= Refresh;
    }

    private int Language => LanguageRule.Shown(save, strings);

    private string ActionName(KeyAction a) => strings.Text(Language, new TextRef(TextIds.ControlsActions, (int)a));

    /// <summary>Bound to each key box.</summary>
    public void Listen(KeyAction action)
    {
        listening = action;
        listenFrame = time.frameCount;
        back.cancelsOnEscape = false;
        Say(TextIds.ControlsListen, action);
    }

    /// <summary>Bound to the restore button.</summary>
    public void RestoreDefaults()
    {
        StopListening();
        bindings = KeyBindings.Defaults();
        bindings.Save(save);
        Say(TextIds.ControlsRestored);
    }

    public override void OnDisable() => StopListening();

    public override void Update()
    {
        if (listening is not KeyAction action || time.frameCount <= listenFrame) return;
        IReadOnlyCollection<int> pressed = scene.Game.Keys.pressedCodesThisFrame;
        // The pad's way back keeps the old key as Escape does (a pad has no keys to give).
        bool padBack = scene.Game.Pad.WasPressed(PadButton.East);
        if (pressed.Count == 0 && !padBack) return;
        if (padBack || pressed.Contains(KeyCodes.Escape))
        {
            StopListening();
            Say(TextIds.ControlsNote);
            return;
        }
        int code = pressed.Min();
        var key = new KeyArg(code);
        switch (bindings.Give(action, code, out KeyAction? holder))
        {
            case KeyBindings.Outcome.Given:
                bindings.Save(save);
                StopListening();
                Say(TextIds.ControlsGiven, key, action);
                break;
            case KeyBindings.Outcome.Taken:
                Say(TextIds.ControlsTaken, key, holder!.Value);
                break;
            case KeyBindings.Outcome.Reserved:
                Say(TextIds.ControlsReserved, key);
                break;
            default:
                Say(TextIds.ControlsUnknown);
                break;
        }
    }

    private void StopListening()
    {
        listening = null;
        if (back is not null) back.cancelsOnEscape = true;
    }

    /// <summary>A key named in the line, worded when the line is.</summary>
    private sealed record KeyArg(int code);

    private void Say(string id, params object[] args)
    {
        said = (id, args);
        Refresh();
    }

    /// <summary>The boxes and the line in the current language.</summary>
    public void Refresh()
    {
        int language = Language;
        for (int i = 0; i < keyLabels.Length && i < KeyBindings.Actions.Length; i++)
        {
            KeyAction a = KeyBindings.Actions[i];
            keyLabels[i].text = listening == a ? "\u2026" : KeyNames.Of(strings, language, bindings, a);
        }
        // The names in a line said before a language change are said again in the new one.
        object[] args = said.args.Select(a => a switch
        {
            KeyAction k => ActionName(k),
            KeyArg k => KeyNames.Name(strings, language, k.code),
            _ => a,
        }).ToArray();
        if (line is not null) line.text = strings.Format(language, said.id, args);
    }
}
