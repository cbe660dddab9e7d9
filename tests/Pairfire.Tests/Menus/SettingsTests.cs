using System.Reflection;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;

namespace Pairfire.Tests.Menus;

public class SettingsTests
{
    /// <summary>
    /// The level is 20 times the base-ten logarithm of the volume: 0.5 gives 20 × -0.30103 =
    /// -6.0206. Zero, negative numbers and NaN have no finite logarithm, so the last three rows
    /// expect the fixed silent level instead.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, Settings.SilentDecibels)]
    [InlineData(-1f, Settings.SilentDecibels)]
    [InlineData(float.NaN, Settings.SilentDecibels)]
    public void A_slider_value_goes_to_the_mixer_in_decibels(float volume, float decibels) =>
        Assert.Equal(decibels, Settings.Decibels(volume), 3);

    [Fact]
    public void A_music_slider_at_half_sets_the_mixer_and_saves_the_half()
    {
        var f = new MenuFixture();
        // Assigning the value is enough to run the change handler; no frame is stepped before the
        // mixer and the save are read.
        f.Settings.musicSlider.value = 0.5f;
        Assert.True(f.Host.Game.Mixer.GetFloat(AudioMixer.MusicVolume, out float db));
        Assert.Equal(-6.02f, db, 2);
        Assert.Equal(0.5f, Profile.MusicVol.Load(f.Store));
        // The effects slider has a mixer level and a key of its own; 20 × log10(0.1) is -20.
        f.Settings.effectsSlider.value = 0.1f;
        Assert.True(f.Host.Game.Mixer.GetFloat(AudioMixer.EffectsVolume, out db));
        Assert.Equal(-20f, db, 2);
        Assert.Equal(0.1f, Profile.EffectsVol.Load(f.Store));
    }

    /// <summary>
    /// Opening the menu puts the saved settings on the controls and the mixer and writes none of
    /// them: not the language, not a volume (a value out of the sliders' range shows and plays as
    /// the nearest they have, and stays in the file as it is), not the tutorial.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.25f, -1.94f, -12.04f)]
    [InlineData(7f, -2f, 0f, -80f)]
    [InlineData(float.NaN, 1f, -80f, 0f)]
    public void Opening_the_menu_restores_the_settings_and_saves_none_of_them(float music, float effects, float musicDb, float effectsDb)
    {
        var f = new MenuFixture(s =>
        {
            Profile.LanguageIndex.Save(s, LanguageRule.Spanish);
            Profile.MusicVol.Save(s, music);
            Profile.EffectsVol.Save(s, effects);
            Profile.Tutorial.Save(s, false);
        });
        Settings settings = f.Settings;
        Assert.False(settings.start);
        Assert.Equal((LanguageRule.Spanish, false), (settings.dropdown.value, settings.toggle.isOn));
        f.Host.Game.Mixer.GetFloat(AudioMixer.MusicVolume, out float m);
        f.Host.Game.Mixer.GetFloat(AudioMixer.EffectsVolume, out float e);
        // Tuples compare exactly, hence the rounding: 20 × log10(0.8) = -1.938 becomes -1.94. In
        // the second row the stored 7 plays as full volume, 0 dB, and -2 plays at -80.
        Assert.Equal((musicDb, effectsDb), (MathF.Round(m, 2), MathF.Round(e, 2)));

        SavedKey[] settingsKeys = [Profile.LanguageIndex, Profile.MusicVol, Profile.EffectsVol, Profile.Tutorial];
        // Reading the values back would not reveal a handler that stored the same value again, so
        // the list of written keys is checked as well.
        Assert.DoesNotContain(f.Store.Written, k => settingsKeys.Any(s => s.Name == k));
        // Assert.Equal goes by Equals, for which NaN equals NaN, so the row with a stored NaN can
        // pass here where == would fail.
        Assert.Equal(music, Profile.MusicVol.Load(f.Store));
        Assert.Equal(effects, Profile.EffectsVol.Load(f.Store));
        // Nothing clicked either: the controls were only put where the save has them.
        Assert.Equal(0, f.Menu.buttonSound.playCount);
    }

    [Fact]
    public void The_tutorial_box_saves_the_next_runs_choice_and_clicks()
    {
        var f = new MenuFixture(s => Profile.Tutorial.Save(s, false));
        Assert.False(f.Settings.toggle.isOn);
        Assert.True(f.Click("Settings"));
        // Taken after the settings are opened, because the click that opened them has already
        // played the sound.
        int clicks = f.Menu.buttonSound.playCount;
        Assert.True(f.Host.Click(f.Settings.toggle));
        Assert.True(Profile.Tutorial.Load(f.Store));
        Assert.Equal(clicks + 1, f.Menu.buttonSound.playCount);
    }

    /// <summary>
    /// Choosing Spanish relabels the menu, the settings, the inventory and every one of its entries
    /// at once, saves the names the lootbox screen shows in it, and the next launch opens in it.
    /// </summary>
    [Fact]
    public void Choosing_Spanish_relabels_everything_at_once_and_is_kept_for_the_next_launch()
    {
        var f = new MenuFixture(s =>
        {
            Profile.LanguageIndex.Save(s, LanguageRule.English);
            Profile.HighScore.Save(s, 10);
        });
        Assert.Equal("PLAY", f.Words(f.Named("Play")));
        Assert.Equal("Alanine", f.Words(f.EntryOf(1, owned: false)));

        // A skin looked at in the inventory before: its details follow the language too.
        f.EntryOf(ItemCatalogue.StartingSkin, owned: true).GetComponent<InventoryButton>()!.ButtonPress();
        Assert.True(f.Click("Settings"));
        f.Settings.dropdown.value = LanguageRule.Spanish;

        Assert.Equal(LanguageRule.Spanish, Profile.LanguageIndex.Load(f.Store));
        Assert.Equal("JUGAR", f.Words(f.Named("Play")));
        Assert.Equal("Ajustes", f.Settings.texts[0].text);
        Assert.Contains(f.Inventory.texts, t => t.text == "Aminoácidos");
        Assert.Contains(f.Menu.texts, t => t.text == "Misión diaria");
        Assert.Contains(f.Host.Find<AssignmentMenu>().texts, t => t.text == "Premios de progreso");
        // The entries are made again in the new language, at once.
        f.Host.Step();
        Assert.Equal("Alanina", f.Words(f.EntryOf(1, owned: false)));
        Assert.Equal("Cápside", f.Words(f.EntryOf(ItemCatalogue.StartingSkin, owned: true)));
        Assert.Equal(ItemTexts.Names(LanguageRule.Spanish), Profile.TrueNames.Load(f.Store));
        Assert.Equal("Cápside", f.Words(f.Inventory.skinInfo.GetChild(InventoryManager.InfoName).gameObject));
        Assert.Equal(ItemTexts.Descriptions(LanguageRule.Spanish)[ItemCatalogue.StartingSkin - 1], f.Words(f.Inventory.skinInfo.GetChild(InventoryManager.InfoDescription).gameObject));
        Assert.Equal(1, f.Host.Game.Strings.language);

        var next = new HeadlessHost(f.Store);
        ScreenBuilders.RegisterAll(next.Game);
        next.Load(0);
        next.Run(1.2f);
        Assert.Equal(1, next.Scene.index);
        Assert.Contains(next.Scene.FindObjectsOfType<Text>(), t => t.text == "JUGAR");
    }

    /// <summary>A language switch tells the same daily assignment in the new language: completed,
    /// not yet claimed, its kills counted, it stays so and can still be claimed.</summary>
    [Fact]
    public void A_language_switch_keeps_the_days_assignment_and_its_progress()
    {
        DateTime today = MenuScreens.Noon;
        Assignment kills = AssignmentPool.All[1];
        var f = new MenuFixture(s =>
        {
            Profile.LanguageIndex.Save(s, LanguageRule.English);
            Profile.OldDayA.Save(s, today.DayOfYear);
            Profile.TimeTargetA.Save(s, today.Date.AddDays(1));
            Profile.DailyAssignment.Save(s, kills);
            Profile.Completed.Save(s, true);
            Profile.Claimed.Save(s, false);
            Profile.Kills.Save(s, 7);
        });
        AssignmentMenu page = f.Host.Find<AssignmentMenu>();
        Assert.True(page.claimButton.interactable);

        Assert.True(f.Click("Settings"));
        f.Settings.dropdown.value = LanguageRule.Spanish;
        f.Host.Step();

        Assert.Same(kills, page.dailyAssignment);
        Assert.Equal(GameText.Of(LanguageRule.Spanish).List(TextIds.AssignmentDescriptions)[kills.assignmentNumber], page.description.text);
        Assert.Equal((true, false, 7), (Profile.Completed.Load(f.Store), Profile.Claimed.Load(f.Store), Profile.Kills.Load(f.Store)));
        Assert.True(page.completedIcon.activeSelf);
        Assert.True(page.claimButton.interactable);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    public void A_language_the_game_does_not_have_shows_English(int saved)
    {
        var f = new MenuFixture(s => Profile.LanguageIndex.Save(s, saved));
        Assert.Equal("PLAY", f.Words(f.Named("Play")));
        Assert.Equal("Alanine", f.Words(f.EntryOf(1, owned: false)));
        Assert.Equal(LanguageRule.English, f.Settings.dropdown.value);
        // The fallback is for display alone: the 7 or -1 stays in the save.
        Assert.Equal(saved, Profile.LanguageIndex.Load(f.Store));
    }

    /// <summary>A link says what became of it: the browser opening, or none and the address to type.</summary>
    [Theory]
    [InlineData(true, LanguageRule.English, "Opening https://www.raylib.com in your browser")]
    [InlineData(false, LanguageRule.English, "No browser opened: https://www.raylib.com")]
    [InlineData(false, LanguageRule.Spanish, "No se abrió ningún navegador: https://www.raylib.com")]
    public void A_credits_link_says_whether_a_browser_opened(bool opens, int language, string said)
    {
        var f = new MenuFixture(s => Profile.LanguageIndex.Save(s, language));
        f.Host.Device.OpensLinks = opens;
        Assert.True(f.Click("Credits"));
        Button link = f.Named("raylib").GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Link");
        Assert.True(f.Host.Click(link));

        Assert.True(f.Menu.warnText.activeSelf);
        Assert.Equal(said, f.Menu.warnText.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void The_credits_link_each_library_and_the_font_to_its_web_site()
    {
        var f = new MenuFixture();
        Assert.True(f.Click("Credits"));
        List<Button> links = f.Named("Credits panel").GetComponentsInChildren<Button>().Where(b => b.gameObject.name == "Link").ToList();
        Assert.Equal(Credits.All.Length, links.Count);
        foreach (Button link in links) Assert.True(f.Host.Click(link));

        Assert.Equal(Credits.All.Select(c => c.url), f.Host.Device.OpenedLinks);
        Assert.All(f.Host.Device.OpenedLinks, url => Assert.StartsWith("https://", url, StringComparison.Ordinal));
        string[] named = ["Raylib-cs", "raylib", "Microsoft.Data.Sqlite", "SQLite", "DejaVu Sans"];
        Assert.Equal(named, Credits.All.Select(c => c.name));
        Assert.Equal(named.Length, GameText.Of(LanguageRule.English).List(TextIds.CreditsLicences).Length);
    }

    /// <summary>
    /// Under the credits' title the game's name and the build's version, in every language: the
    /// version a release stamps on the build, and "dev" on any other build (as this one is), with
    /// no source revision tacked on.
    /// </summary>
    [Theory]
    [InlineData(LanguageRule.English)]
    [InlineData(LanguageRule.Spanish)]
    public void The_credits_show_the_builds_version_under_the_title(int language)
    {
        var f = new MenuFixture(s => Profile.LanguageIndex.Save(s, language));
        Assert.True(f.Click("Credits"));
        Text version = f.Named("Credits panel").GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "Version");

        string stamped = typeof(Credits).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;
        Assert.Equal("Pairfire " + stamped, version.text);
        Assert.Equal("dev", stamped);
    }
}
