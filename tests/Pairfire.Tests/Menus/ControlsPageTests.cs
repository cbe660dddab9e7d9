/*
 * Drives the settings' switches and the controls page of a headless menu by clicks, key codes and
 * pad buttons, and checks both what is shown and what the store holds. The tests seed a save
 * through the callback given to MenuFixture, so it is there before the menu reads it. The page's
 * tests then go through OpenControls, which has to click Settings before Controls, and find a
 * key's button with KeyBox. Time moves only when the host is stepped, so each press and each
 * release is followed by a frame of its own.
 */
using Pairfire.Content.Screens.Menu;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;

namespace Pairfire.Tests.Menus;

using Engine = Pairfire.Engine;

/// <summary>The settings' switches and controls page, through the menu as a player uses them.</summary>
public sealed class ControlsPageTests
{
    public static TheoryData<string> Switches => new() { "calm", "large" };

    /// <summary>Each switch comes up as saved, saves a press at once, and writes nothing when the menu opens.</summary>
    [Theory]
    [MemberData(nameof(Switches))]
    public void A_comfort_switch_shows_what_is_saved_and_saves_a_press(string which)
    {
        // Any name but "calm" picks the large letters, here and for the box below, so a new row in
        // Switches needs its own case in both places.
        DefaultedKey<bool> key = which == "calm" ? Profile.CalmScreen : Profile.LargeLetters;
        var f = new MenuFixture(s => key.Save(s, true));
        Toggle box = (which == "calm" ? f.Settings.calmToggle : f.Settings.largeToggle)!;
        Assert.True(box.isOn);
        // The setup saved this very key, so Written must leave the setup's saves out: a match here
        // would mean the menu wrote the value while opening.
        Assert.DoesNotContain(key.Name, f.Store.Written);
        Assert.True(f.Click("Settings"));
        Assert.True(f.Host.Click(box));
        // The store is read straight after the click, with no step between, so the save has to
        // happen in the press itself: on, then off, then on again.
        Assert.False(key.Load(f.Store));
        Assert.True(f.Host.Click(box));
        Assert.True(key.Load(f.Store));
    }

    /// <summary>
    /// Expects the main menu in front. Single throws unless exactly one button is named "Controls",
    /// and the frame stepped after the click comes before the page is looked up.
    /// </summary>
    private static ControlsPage OpenControls(MenuFixture f)
    {
        Assert.True(f.Click("Settings"));
        Button controls = f.Host.Scene.FindObjectsOfType<Button>().Single(b => b.gameObject.name == "Controls");
        Assert.True(f.Host.Click(controls));
        f.Host.Step(MenuFixture.Frame);
        return f.Host.Find<ControlsPage>();
    }

    /// <summary>
    /// The object's name is the action's enum name and " key", as in "Left key" for KeyAction.Left;
    /// renaming either one breaks the lookup.
    /// </summary>
    private static Button KeyBox(MenuFixture f, KeyAction a) =>
        f.Host.Scene.FindObjectsOfType<Button>().Single(b => b.gameObject.name == $"{a} key");

    /// <summary>A key by its code, as the desktop reports it: the keys the menus answer by name come by name too.</summary>
    private static void Key(MenuFixture f, int code)
    {
        // Escape goes by name alone and returns early, so its code is not sent as well.
        if (code == KeyCodes.Escape)
        {
            f.Host.Game.Keys.Press(Engine.Key.Escape);
            f.Host.Step(MenuFixture.Frame);
            f.Host.Game.Keys.Release(Engine.Key.Escape);
            f.Host.Step(MenuFixture.Frame);
            return;
        }
        f.Host.Game.Keys.PressCode(code);
        f.Host.Step(MenuFixture.Frame);
        f.Host.Game.Keys.ReleaseCode(code);
        f.Host.Step(MenuFixture.Frame);
    }

    [Fact]
    public void A_key_box_takes_the_next_key_saves_it_and_refuses_one_another_action_has()
    {
        // The labels and messages below are compared as English text, so the language is fixed
        // first.
        var f = new MenuFixture(s => Profile.LanguageIndex.Save(s, 0));
        ControlsPage page = OpenControls(f);
        Assert.Equal("Left", page.keyLabels[(int)KeyAction.Left].text);
        Assert.Equal("A (typed)", page.keyLabels[(int)KeyAction.A].text);

        Assert.True(f.Host.Click(KeyBox(f, KeyAction.Left)));
        Key(f, KeyCodes.Tab); // the next target's
        Assert.Equal("Tab already does \u201cNext target\u201d: choose another key", page.line.text);
        Assert.Equal(KeyAction.Left, page.listening);
        // A refused key leaves the box listening and saves nothing: Has is still false for the
        // action.
        Assert.False(Profile.Bindings[(int)KeyAction.Left].Has(f.Store));

        // A letter's key code is its capital character, so 'G' passes as 71.
        Key(f, 'G'); // the typed G's
        Assert.Contains("\u201cFire G\u201d", page.line.text);
        Key(f, KeyCodes.Escape); // kept, and the page stays open
        Assert.Null(page.listening);
        Assert.True(f.Host.Scene.Ui.Reachable(KeyBox(f, KeyAction.Left)));

        // Escape ended the listening, so the box needs a second click before it takes J.
        Assert.True(f.Host.Click(KeyBox(f, KeyAction.Left)));
        Key(f, 'J');
        Assert.Null(page.listening);
        Assert.Equal("J", page.keyLabels[(int)KeyAction.Left].text);
        Assert.Equal("J now does \u201cSteer left\u201d", page.line.text);
        Assert.Equal('J', Profile.Bindings[(int)KeyAction.Left].Load(f.Store));
        // The same key is read once from the action's own entry and once through the whole set of
        // bindings; the two must agree.
        Assert.Equal('J', KeyBindings.Load(f.Store)[KeyAction.Left]);
    }

    [Fact]
    public void The_pads_way_back_keeps_the_old_key_and_then_leaves_the_page()
    {
        var f = new MenuFixture(s => Profile.LanguageIndex.Save(s, 0));
        ControlsPage page = OpenControls(f);
        Button pause = KeyBox(f, KeyAction.Pause);
        PadInput pad = f.Host.Game.Pad;
        pad.SetConnected(true);
        // Press and release are seen in separate frames, so two calls count as two presses.
        void East()
        {
            pad.SetButton(PadButton.East, true);
            f.Host.Step(MenuFixture.Frame);
            pad.SetButton(PadButton.East, false);
            f.Host.Step(MenuFixture.Frame);
        }
        Assert.True(f.Host.Click(pause));
        Assert.Equal(KeyAction.Pause, page.listening);
        East();
        Assert.Null(page.listening);
        Assert.True(f.Host.Scene.Ui.Reachable(pause));
        Assert.Equal("P", page.keyLabels[(int)KeyAction.Pause].text);
        // The first press only ended the listening; with no box listening, the same button now
        // leaves the page.
        East();
        Assert.False(f.Host.Scene.Ui.Reachable(pause));
    }

    [Fact]
    public void Restore_defaults_puts_every_key_back_and_saves_it()
    {
        var f = new MenuFixture(s =>
        {
            Profile.LanguageIndex.Save(s, 0);
            Profile.Bindings[(int)KeyAction.Pause].Save(s, KeyCodes.Space);
            Profile.Bindings[(int)KeyAction.C].Save(s, 'K');
        });
        ControlsPage page = OpenControls(f);
        Assert.Equal("Space", page.keyLabels[(int)KeyAction.Pause].text);
        Assert.True(f.Host.Click(f.Host.Scene.FindObjectsOfType<Button>().Single(b => b.gameObject.name == "Restore")));
        Assert.Equal("P", page.keyLabels[(int)KeyAction.Pause].text);
        Assert.Equal("C (typed)", page.keyLabels[(int)KeyAction.C].text);
        // Goes through all the actions, so the ones not changed in the setup are checked in the
        // store too.
        foreach (KeyAction a in KeyBindings.Actions)
            Assert.Equal(KeyBindings.DefaultOf(a), KeyBindings.KeyOf(a).Load(f.Store));
    }

    [Fact]
    public void The_page_speaks_the_language_chosen_and_escape_leads_back_to_the_settings_card()
    {
        var f = new MenuFixture(s => Profile.LanguageIndex.Save(s, 0));
        ControlsPage page = OpenControls(f);
        // Found while the page is open, so the same button can be tested again once the page is
        // left.
        Button left = KeyBox(f, KeyAction.Left);
        // The language changes with the page already open, so its labels have to be rewritten in
        // place.
        f.Settings.SetLanguage(LanguageRule.Spanish);
        Assert.Equal("Izquierda", page.keyLabels[(int)KeyAction.Left].text);
        Assert.Equal("A (escrita)", page.keyLabels[(int)KeyAction.A].text);

        Key(f, KeyCodes.Escape);
        Assert.False(f.Host.Scene.Ui.Reachable(left));
        Assert.True(f.Host.Scene.Ui.Reachable(f.Settings.toggle));
    }
}
