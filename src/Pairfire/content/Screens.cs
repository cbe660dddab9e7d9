using Pairfire.Records;

namespace Pairfire.Content;

/// <summary>
/// Every screen the game has, by index, and what shows for one that is not there yet. The
/// builders live in content/screens in this same namespace (a namespace named Screens would
/// clash with this class).
/// </summary>
public static class Screens
{
    public static void RegisterAll(Game game)
    {
        game.RegisterScreen(ScreenIndex.Splash, SplashScreenBuilder.Build);
        game.RegisterScreen(ScreenIndex.MainMenu, MainMenuScreen.Build);
        game.RegisterScreen(ScreenIndex.Game, GameScreen.Build);
        game.RegisterScreen(ScreenIndex.Lootbox, LootboxScreen.Build);
        game.RegisterScreen(ScreenIndex.Store, StoreScreen.Build);
        game.MissingScreen = MissingScreenBuilder.Build;
    }
}
