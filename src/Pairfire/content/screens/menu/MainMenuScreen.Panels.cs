/*
 * Builds the main menu's settings panel, with its controls page, and the credits panel. Build
 * calls BuildSettings first, because BuildCredits needs the Settings it returns: the credits'
 * links open through it. Both make their scene objects in code, wire each control to a method of
 * Settings, ControlsPage or MenuManager, and leave the panel hidden. Translated labels go through
 * a Labels list, settings and controls into the Settings' own, credits into the main menu's. Build
 * copies those lists into arrays after both calls, so a label added later would be missing from
 * them.
 */
using Pairfire.Content.Look;
using Pairfire.Menus;
using Pairfire.Records;
using static Pairfire.Engine.UiBuild;

namespace Pairfire.Content.Screens.Menu;

public static partial class MainMenuScreen
{
    /// <summary>The sliders go down to -80 dB, never to 0, which has no value in decibels.</summary>
    private const float QuietestVolume = 0.0001f;

    /// <summary>
    /// The settings panel: its controller on a parent that is always there, its veil and its card
    /// as the children the main menu shows and hides: language, music, effects, the tutorial, done.
    /// </summary>
    private static Settings BuildSettings(SceneObject panels, MenuManager menu, Labels words)
    {
        UiSkin skin = Style.Skin;
        // The controller sits on this holder, which stays active; only the children made under it
        // are hidden. That is why the veil and both cards hang under the holder and not beside it.
        SceneObject holder = Fill(panels, "Settings panel");
        Settings settings = holder.AddComponent<Settings>();
        // Look needs its class name here: in this namespace the bare word finds the namespace
        // Pairfire.Content.Look before the imported method.
        UiBuild.Look(Fill(holder, "Veil"), skin.veil);
        SceneObject card = Node(holder, "Card", new Vector2(0, 20), new Vector2(470, 640));
        UiBuild.Look(card, skin.panel);
        Say(card, "Title", new Vector2(0, 264), new Vector2(400, 56), Style.PanelTitle, words, TextIds.SettingsTitle);

        Row(card, "Language", 190, Art.IconLanguage, words, TextIds.SettingsLanguage);
        // The option at index i is the name of Languages[i], so the list must keep the order of
        // the string tables' languages.
        Dropdown language = Dropdown(card, "Language list", new Vector2(108, 190), skin.button with { size = new Vector2(210, 60), label = Style.SmallButtonWords }, skin.dropdown, LanguageNames(panels.scene!));
        Picture(Node(language.gameObject, "Arrow", new Vector2(84, 0), new Vector2(24, 24)), Art.DropdownArrow);
        language.onValueChanged = settings.SetLanguage;

        Row(card, "Music", 115, Art.IconMusic, words, TextIds.SettingsMusic);
        Slider music = Volume(card, "Music slider", 115);
        // The handler is attached only after Volume has set the range and the starting value, so
        // building the slider does not call into Settings. The same order holds for the other
        // controls here.
        music.onValueChanged = settings.SetMusicVolume;

        Row(card, "Effects", 40, Art.IconEffects, words, TextIds.SettingsEffects);
        Slider effects = Volume(card, "Effects slider", 40);
        effects.onValueChanged = settings.SetEffectsVolume;

        // A new player has the tutorial ahead: the box starts ticked until the saved choice says otherwise.
        Toggle tutorial = Switch(card, "Tutorial", -35, Art.IconHelp, true, words, TextIds.SettingsTutorial);
        tutorial.onValueChanged = settings.SetTutorial;
        Toggle calm = Switch(card, "Calm screen", -105, Art.IconCalm, false, words, TextIds.SettingsCalm);
        calm.onValueChanged = settings.SetCalmScreen;
        Toggle large = Switch(card, "Large letters", -175, Art.LetterTile(0), false, words, TextIds.SettingsLargeLetters);
        large.onValueChanged = settings.SetLargeLetters;

        MenuButton(card, "Controls", new Vector2(-112, -250), skin.button with { size = new Vector2(210, 64), label = Style.SmallButtonWords },
            () => settings.ShowControls(true), Art.IconSettings, words, TextIds.SettingsControls);
        // The longest word for done (French) fits the smaller words.
        Button done = MenuButton(card, "Done", new Vector2(112, -250), skin.primaryButton with { size = new Vector2(210, 64), label = Style.PanelButtonWords }, menu.CloseSettings, Art.IconCheck, words, TextIds.SettingsDone);
        done.cancelsOnEscape = true;

        // Built before the loop below, so that the controls card is among the children it hides.
        SceneObject controls = BuildControls(holder, settings, words);

        // Hides the veil, the main card and the controls card alike. A child added to the holder
        // after this loop would start visible.
        for (int i = 0; i < holder.transform.childCount; i++) holder.transform.GetChild(i).gameObject.SetActive(false);

        // From here Settings gets the controls it works with; toggle is the tutorial's box, the
        // other two boxes have fields named for them.
        settings.dropdown = language;
        settings.musicSlider = music;
        settings.effectsSlider = effects;
        settings.toggle = tutorial;
        settings.calmToggle = calm;
        settings.largeToggle = large;
        settings.mainCard = card;
        settings.controlsCard = controls;
        return settings;
    }

    /// <summary>A line of the settings card with its icon, its words and its check box at the right.</summary>
    private static Toggle Switch(SceneObject card, string name, float y, Picture icon, bool on, Labels words, string id)
    {
        // Centred on x = -10 and 300 wide, the words run from -160 to 140 and leave the right end
        // to the small box at 182. Row's words are half as wide, because a list or slider starts
        // near the card's middle.
        Picture(card, name + " icon", icon, new Vector2(-190, y), new Vector2(44, 44)).preserveAspect = true;
        Say(card, name, new Vector2(-10, y), new Vector2(300, 56), Style.Label with { alignment = TextAlign.Left }, words, id);
        return Toggle(card, name + " box", new Vector2(182, y), 52, Style.Skin.toggle, on);
    }

    /// <summary>
    /// The controls page, in the settings panel behind their card: a row for each of the run's
    /// actions with the box of its key, the line that answers, restore defaults and back.
    /// </summary>
    private static SceneObject BuildControls(SceneObject holder, Settings settings, Labels words)
    {
        UiSkin skin = Style.Skin;
        SceneObject card = Node(holder, "Controls card", new Vector2(0, 20), new Vector2(470, 720));
        UiBuild.Look(card, skin.panel);
        Say(card, "Title", new Vector2(0, 308), new Vector2(400, 56), Style.PanelTitle, words, TextIds.ControlsTitle);
        ControlsPage page = card.AddComponent<ControlsPage>();
        // The page needs the Settings for its work, and the Back button below returns to the main
        // card through the same object.
        page.settings = settings;
        var labels = new List<Text>();
        ButtonStyle box = skin.button with { size = new Vector2(180, 46), label = Style.SmallButtonWords };
        for (int i = 0; i < KeyBindings.Actions.Length; i++)
        {
            // A local declared inside the loop, so each button's lambda keeps its own action.
            // Reading Actions[i] in the lambda would use the shared i, which is past the end by
            // the time a key is pressed.
            KeyAction action = KeyBindings.Actions[i];
            // Rows are 54 apart and the key boxes 46 high, which leaves 8 between them. The first
            // is at 244 and the eighth at 244 - 54 * 7 = -134; a ninth would be at -188, on top of
            // the line at -200.
            float y = 244 - 54 * i;
            // The index ties the row to entry i of the text list, so that list must keep the order
            // of KeyBindings.Actions in each language.
            words.Add(Label(card, $"{action} action", "", Style.Label with { alignment = TextAlign.Left }, new Vector2(-95, y), new Vector2(240, 44)), TextIds.ControlsActions, i);
            Button key = MenuButton(card, $"{action} key", new Vector2(130, y), box, () => page.Listen(action));
            // MenuButton makes no label when it gets no words, so the key's label is made here. It
            // stays out of words, since it names a key and has no text id, and starts empty.
            labels.Add(Label(Fill(key.gameObject, "Label", 8, 0, 8, 0), "", box.label));
        }
        // Entry i is the label for KeyBindings.Actions[i], as both come from the same loop.
        page.keyLabels = labels.ToArray();
        page.line = Label(card, "Line", "", Style.Hint with { alignment = TextAlign.Center }, new Vector2(0, -200), new Vector2(420, 70));
        MenuButton(card, "Restore", new Vector2(-100, -290), skin.button with { size = new Vector2(230, 64), label = Style.SmallButtonWords },
            page.RestoreDefaults, Art.IconRetry, words, TextIds.ControlsRestore);
        page.back = MenuButton(card, "Back", new Vector2(125, -290), skin.primaryButton with { size = new Vector2(170, 64) },
            () => settings.ShowControls(false), Art.IconBack, words, TextIds.ControlsBack);
        page.back.cancelsOnEscape = true;
        return card;
    }

    /// <summary>The language list's options: every language the game has, by index.</summary>
    private static string[] LanguageNames(Scene scene) => scene.Game.Strings.Languages.Select(l => l.name).ToArray();

    /// <summary>
    /// The first half of a settings line: icon and words only. The caller adds the list or slider
    /// at the same y.
    /// </summary>
    private static void Row(SceneObject card, string name, float y, Picture icon, Labels words, string id)
    {
        Picture(card, name + " icon", icon, new Vector2(-190, y), new Vector2(44, 44)).preserveAspect = true;
        Say(card, name, new Vector2(-84, y), new Vector2(150, 40), Style.Label with { alignment = TextAlign.Left }, words, id);
    }

    private static Slider Volume(SceneObject card, string name, float y)
    {
        Slider slider = Slider(card, name, new Vector2(98, y), new Vector2(196, 26), Style.Skin.slider, 1f);
        slider.minValue = QuietestVolume;
        slider.maxValue = 1f;
        // The slider was created with its value at 1 before the range was set, so it is drawn
        // again to match the new range.
        slider.UpdateVisuals();
        return slider;
    }

    /// <summary>The credits: what the game is built on, each with its licence and a link to its site, and the way back.</summary>
    private static SceneObject BuildCredits(SceneObject panels, MenuManager menu, Settings settings, Labels words)
    {
        UiSkin skin = Style.Skin;
        // The texts for a link that opened or failed are handed to Settings, because its OpenLink
        // handles the buttons below.
        settings.linkOpenedId = TextIds.CreditsLinkOpened;
        settings.linkFailedId = TextIds.CreditsLinkFailed;
        SceneObject credits = Fill(panels, "Credits panel");
        UiBuild.Look(Fill(credits, "Veil"), skin.veil);
        SceneObject card = Node(credits, "Card", new Vector2(0, 10), new Vector2(490, 880));
        UiBuild.Look(card, skin.panel);
        Say(card, "Title", new Vector2(0, 398), new Vector2(420, 56), Style.PanelTitle, words, TextIds.CreditsTitle);
        // The version line, like the entries' names below, is written directly and not added to
        // words, so it is the same in each language.
        Label(card, "Version", Credits.VersionLine, Style.Caption with { color = Palette.TextDim }, new Vector2(0, 360), new Vector2(420, 24));
        Say(card, "Intro", new Vector2(0, 318), new Vector2(420, 56), Style.Hint with { color = Palette.Ice }, words, TextIds.CreditsIntro);

        for (int i = 0; i < Credits.All.Length; i++)
        {
            Credits.Entry entry = Credits.All[i];
            // Rows are 104 high and 116 apart, a gap of 12. The fifth is at 232 - 116 * 4 = -232;
            // a sixth would be at -348, over the closing words at -318.
            SceneObject row = Node(card, entry.name, new Vector2(0, 232 - 116 * i), new Vector2(444, 104));
            UiBuild.Look(row, skin.slot with { blocks = false });
            Label(row, "Name", entry.name, Style.Body with { bold = true, alignment = TextAlign.Left }, new Vector2(-40, 26), new Vector2(330, 32));
            // Roles and licences are found by the entry's index, so a change in the order of
            // Credits.All needs the same change in both text lists.
            words.Add(Label(row, "Role", "", Style.Hint with { alignment = TextAlign.Left, color = Palette.Ice }, new Vector2(-40, -2), new Vector2(330, 26)), TextIds.CreditsRoles, i);
            words.Add(Label(row, "Licence", "", Style.Caption with { alignment = TextAlign.Left, color = Palette.Gold, bold = true }, new Vector2(-40, -28), new Vector2(330, 22)), TextIds.CreditsLicences, i);
            // Declared inside the loop, so each link button keeps the address of its own row.
            string url = entry.url;
            Button link = MenuButton(row, "Link", new Vector2(180, 0), skin.iconButton with { size = new Vector2(60, 60) }, () => settings.OpenLink(url));
            Picture(Node(link.gameObject, "Icon", Vector2.Zero, new Vector2(34, 34)), Art.IconLink).preserveAspect = true;
        }

        Say(card, "Made here", new Vector2(0, -318), new Vector2(420, 50), Style.Caption with { color = Palette.TextDim }, words, TextIds.CreditsOwnWork);
        Button creditsBack = MenuButton(card, "Back", new Vector2(0, -384), skin.button with { size = new Vector2(220, 68) }, menu.CloseCredits, Art.IconBack, words, TextIds.CreditsBack);
        creditsBack.cancelsOnEscape = true;
        // The credits have no controller of their own, so the whole panel is hidden, veil and card
        // together, and the menu gets this object to show.
        credits.SetActive(false);
        return credits;
    }
}
