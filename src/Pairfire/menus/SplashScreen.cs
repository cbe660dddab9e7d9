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
        if (!save.HasKey("languageIndex"))
        {
            save.SaveInt("languageIndex", 0);
            if (SpeaksSpanishFamily(scene.Game.Services.Device.SystemLanguage)) save.SaveInt("languageIndex", 1);
        }
        StartSequence(LoadCo());
    }

    // Spanish, Basque and Catalan speakers get the Spanish texts.
    private static bool SpeaksSpanishFamily(string language)
    {
        string code = (language ?? "").Trim().ToLowerInvariant();
        return code is "es" or "eu" or "ca";
    }

    private IEnumerator LoadCo()
    {
        yield return wait;
        scene.Game.LoadScreenInBackground(save.HasKey("highScore") ? ScreenIndex.MainMenu : ScreenIndex.Game);
    }
}
