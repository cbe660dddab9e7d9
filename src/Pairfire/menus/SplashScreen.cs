using Pairfire.Records;

namespace Pairfire.Menus;

/// <summary>
/// The first screen: settles the language on the very first launch, then after one second opens
/// the main menu for a returning player or the game itself for a new one.
/// </summary>
public sealed class SplashScreen : Component
{
    public WaitSeconds wait;

    public SplashScreen() => wait = new WaitSeconds(1f);

    public override void Start()
    {
        // Its second is on the game clock: one stopped by a screen left while paused would never end.
        time.timeScale = 1f;
        LanguageRule.FirstLaunch(save, scene.Game.Services.Device, strings);
        // What shows from now on (the splash's words, a notice about the save) speaks it.
        strings.language = LanguageRule.Shown(save, strings);
        StartSequence(LoadCo());
    }

    private IEnumerator LoadCo()
    {
        yield return wait;
        scene.Game.LoadScreenInBackground(Profile.HighScore.Has(save) ? ScreenIndex.MainMenu : ScreenIndex.Game);
    }
}
