/*
 * Feeds simulated key, pad and touch input to the real game screen and checks that its prompts
 * suit the device used last. Game builds the host from a fresh save, Use sends one input from a
 * device and releases it, and the tests then read the label. Expected words mostly come from the
 * string table for language 0, the language saved in the store, so rewording a prompt there seldom
 * breaks a test.
 */
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Overlays;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Tests.Content;

/// <summary>The lines that say what to press follow the device last used, on the real game screen.</summary>
public sealed class DeviceHintTests
{
    /// <summary>
    /// With keys left null no bindings are saved. Given bindings are written before the host is
    /// made, so the screen loads with them in the store.
    /// </summary>
    private static HeadlessHost Game(bool tutorial, KeyBindings? keys = null)
    {
        var store = new MemorySaveStore(ItemCatalogue.Shared);
        Profile.LanguageIndex.Save(store, 0);
        Profile.Tutorial.Save(store, tutorial);
        Profile.UnlockedLists.Save(store, ItemCatalogue.Shared.StartingUnlockedLists());
        keys?.Save(store);
        var host = new HeadlessHost(store, seed: 7);
        host.Game.RegisterScreen(GameScreen.Index, GameScreen.Build);
        // Screen 1 holds a single empty object, enough for a load of it to succeed.
        host.Game.RegisterScreen(1, s => s.Create("Menu"));
        host.Load(GameScreen.Index);
        host.Step();
        return host;
    }

    /// <summary>
    /// Presses in one frame and releases in the next. The releases run whichever device was used,
    /// so neither touch nor Select stays held, but a pad once connected stays connected: a later
    /// use of the keys must win over it while it is plugged in.
    /// </summary>
    private static void Use(HeadlessHost host, InputDevice device)
    {
        switch (device)
        {
            case InputDevice.Keys: host.Game.Keys.Type('x'); break;
            case InputDevice.Pad:
                host.Game.Pad.SetConnected(true);
                host.Game.Pad.SetButton(PadButton.Select, true);
                break;
            default: host.TouchDown(new System.Numerics.Vector2(5, 900)); break;
        }
        host.Step();
        host.TouchUp();
        host.Game.Pad.SetButton(PadButton.Select, false);
        host.Step();
    }

    /// <summary>
    /// Matches a text by its own name or its parent's. Single throws when none or several match, so
    /// a name must lead to one text.
    /// </summary>
    private static Text Line(HeadlessHost host, string name) =>
        host.Scene.FindObjectsOfType<Text>().Single(t => t.gameObject.name == name || t.transform.parent?.gameObject.name == name);

    /// <summary>A line as the table words it, naming the pause key where it names one.</summary>
    private static string Say(HeadlessHost host, string id, int pauseKey = 'P') =>
        id.Length == 0 ? "" : host.Game.Strings.Format(0, id, KeyNames.Name(host.Game.Strings, 0, pauseKey));

    /// <summary>
    /// The pointer's empty ids make Say return an empty string, so its lines are expected to be
    /// blank.
    /// </summary>
    public static TheoryData<InputDevice, string, string> Lines => new()
    {
        { InputDevice.Keys, TextIds.PauseKeys, TextIds.RunKeys },
        { InputDevice.Pad, TextIds.PauseKeysPad, TextIds.RunKeysPad },
        { InputDevice.Pointer, "", "" },
    };

    /// <summary>The pause panel's and the end-of-run panel's lines: the keys', the pad's, or none for the mouse.</summary>
    [Theory]
    [MemberData(nameof(Lines))]
    public void The_pause_and_end_of_run_lines_name_the_device_in_use(InputDevice device, string pauseId, string endId)
    {
        HeadlessHost host = Game(tutorial: false);
        host.Find<ColliderOnTouch>().Pause();
        // Keys are preceded by the pad, the pad and pointer by the keys, so the expected line is
        // reached by a change and not by what it said at the start.
        Use(host, InputDevice.Keys == device ? InputDevice.Pad : InputDevice.Keys); // some other device first
        Use(host, device);
        Assert.Equal(Say(host, pauseId), Line(host, "PauseKeys").text);

        host.Find<ColliderOnTouch>().EndRun();
        // The run goes on for three seconds before the end panel's line is read, and the device is
        // used again so its input is the latest.
        host.Run(3f);
        Use(host, device);
        Assert.Equal(Say(host, endId), Line(host, "Keys").text);
    }

    [Fact]
    public void The_pause_line_names_the_players_own_pause_key()
    {
        KeyBindings keys = KeyBindings.Defaults();
        // Backspace differs from the P that Say assumes, so a line that ignored the binding would
        // fail.
        keys.Give(KeyAction.Pause, KeyCodes.Backspace, out _);
        HeadlessHost host = Game(tutorial: false, keys);
        host.Find<ColliderOnTouch>().Pause();
        Use(host, InputDevice.Keys);
        Assert.Equal(Say(host, TextIds.PauseKeys, KeyCodes.Backspace), Line(host, "PauseKeys").text);
        // The comparison above would also hold if the table's line had no place for the key; this
        // one needs the name itself.
        Assert.Contains("Backspace", Line(host, "PauseKeys").text);
    }

    [Fact]
    public void The_tutorial_names_the_players_own_keys()
    {
        KeyBindings keys = KeyBindings.Defaults();
        keys.Give(KeyAction.A, KeyCodes.Space, out _);
        HeadlessHost host = Game(tutorial: true, keys);
        Tutorial tutorial = host.Find<Tutorial>();
        Assert.True(host.RunUntil(() => tutorial.keysLine!.text.Length > 0, 5f), "the first sentence never came");
        for (int i = 0; i < 2; i++) // the typing whole, then OK
        {
            // Press and release each get a step, so the second pass counts as a new press.
            host.Game.Keys.Press(Key.Enter);
            host.Step();
            host.Game.Keys.Release(Key.Enter);
            host.Step();
        }
        // Two presses move the tutorial on by one sentence, because the first only completes the
        // typing.
        Assert.Equal(1, tutorial.count);
        // Only the first key was rebound, so Space stands in its place and u, g and c remain.
        Assert.Equal("Keyboard: type Space, u, g or c to fire", tutorial.keysLine!.text);
    }

    [Fact]
    public void The_tutorial_line_turns_to_the_pad_when_it_is_picked_up_and_back_when_a_key_is_typed()
    {
        HeadlessHost host = Game(tutorial: true);
        Tutorial tutorial = host.Find<Tutorial>();
        Assert.True(host.RunUntil(() => tutorial.keysLine!.text.Length > 0, 5f), "the first sentence never came");
        // Both lists are indexed by sentence. Index 0 is expected throughout, so the inputs sent
        // by Use must not move the tutorial on.
        string[] keys = host.Game.Strings.List(0, TextIds.TutorialKeys);
        string[] pad = host.Game.Strings.List(0, TextIds.TutorialKeysPad);
        Assert.Equal(keys[0], tutorial.keysLine!.text);
        Use(host, InputDevice.Pad);
        Assert.Equal(pad[0], tutorial.keysLine.text);
        Use(host, InputDevice.Keys);
        Assert.Equal(keys[0], tutorial.keysLine.text);
        // Equal lengths give each keyboard line a pad line at the same index.
        Assert.Equal(keys.Length, pad.Length);
    }

    /// <summary>The letter buttons show the pad's button for each while a pad is in use, and only then.</summary>
    [Fact]
    public void The_letter_buttons_show_the_pads_buttons_only_while_it_is_in_use()
    {
        HeadlessHost host = Game(tutorial: false);
        GameManager manager = host.Find<GameManager>();
        // Goes through the children of the four letter buttons, since the glyph texts start
        // disabled. Single requires one "Pad glyph" directly under each button.
        Text[] glyphs = Enumerable.Range(0, 4)
            .Select(i => manager.letters.transform.GetChild(i).gameObject.transform)
            .Select(b => Enumerable.Range(0, b.childCount).Select(b.GetChild).Single(c => c.gameObject.name == "Pad glyph").gameObject.GetComponent<Text>()!)
            .ToArray();
        Assert.All(glyphs, g => Assert.False(g.enabled));
        Use(host, InputDevice.Pad);
        Assert.All(glyphs, g => Assert.True(g.enabled));
        // Four distinct texts: no two letters may show the same pad button.
        Assert.Equal(4, glyphs.Select(g => g.text).Distinct().Count());
        host.Game.Pad.SetConnected(false); // pulled out: nothing to show it for
        // No other device is used here, so the disconnection alone must hide the glyphs within one
        // step.
        host.Step();
        Assert.All(glyphs, g => Assert.False(g.enabled));
    }
}
