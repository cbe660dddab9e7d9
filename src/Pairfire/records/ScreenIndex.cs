namespace Pairfire.Records;

/// <summary>Screen indices of the game: the menus load them, content builds them, the desktop starts on one.</summary>
public static class ScreenIndex
{
    public const int Splash = 0;
    public const int MainMenu = 1;
    public const int Game = 2;
    public const int Lootbox = 3;
    public const int Store = 4;
}
