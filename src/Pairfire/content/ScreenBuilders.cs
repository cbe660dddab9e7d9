using Pairfire.Content.Screens;
using Pairfire.Content.Screens.Game;
using Pairfire.Content.Screens.Lootbox;
using Pairfire.Content.Screens.Menu;
using Pairfire.Content.Screens.Splash;
using Pairfire.Content.Screens.Store;
using Pairfire.Records;

namespace Pairfire.Content;

/// <summary>
/// Every screen the game has, by index, and what shows for one that is not there yet. The
/// builders live in content/screens, a folder a screen.
/// </summary>
public static class ScreenBuilders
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
