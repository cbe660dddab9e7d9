using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Menus;

public class SplashScreenTests
{
    /// <summary>
    /// The codes "eu" and "ca" expect the same language index as "es". The last row has a saved 0,
    /// which wins over a Spanish system.
    /// </summary>
    [Theory]
    [InlineData("es", null, false, 1, 2)]
    [InlineData("eu", null, true, 1, 1)]
    [InlineData("ca", null, false, 1, 2)]
    [InlineData("en", null, true, 0, 1)]
    [InlineData("fr", null, false, 2, 2)] // a French system starts in French
    [InlineData("es", 0, true, 0, 1)]
    public void First_launch_language_then_after_one_second_the_menu_or_the_game(
        string systemLanguage, int? savedLanguage, bool finishedARun, int expectedLanguage, int expectedScreen)
    {
        var store = new MemorySaveStore();
        // Null leaves the key out of the save, so the system language decides.
        if (savedLanguage is int l) Profile.LanguageIndex.Save(store, l);
        if (finishedARun) Profile.HighScore.Save(store, 120);
        var host = new HeadlessHost(store, language: systemLanguage);
        ScreenBuilders.RegisterAll(host.Game);
        host.Game.RegisterScreen(1, s => s.Create("menu"));
        host.Game.RegisterScreen(2, s => s.Create("run"));

        host.Load(0);
        host.Step();
        Assert.Equal(expectedLanguage, Profile.LanguageIndex.Load(store));

        // 0.9 s and then 0.2 s more bracket the one second the splash screen stays.
        host.Run(0.9f);
        Assert.Equal(0, host.Scene.index);
        host.Run(0.2f);
        Assert.Equal(expectedScreen, host.Scene.index);
        Assert.Equal(expectedLanguage, Profile.LanguageIndex.Load(store));
    }

    [Fact]
    public void A_screen_without_a_builder_shows_the_panel_instead_of_failing()
    {
        var host = new HeadlessHost(new MemorySaveStore());
        ScreenBuilders.RegisterAll(host.Game);
        const int unbuilt = 9;
        host.Load(unbuilt);
        host.Run(0.5f);
        Assert.Equal(unbuilt, host.Scene.index);
        Assert.Contains(host.Scene.FindObjectsOfType<Text>(), t => t.text == "This screen is not built yet");
        Assert.True(host.Click(host.Find<Button>()));
        // Its way back leads to the main menu, where the screens without a builder are reached from.
        Assert.Equal(1, host.Scene.index);
    }
}
