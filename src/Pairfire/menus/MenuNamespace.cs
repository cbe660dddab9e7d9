/*
 * Names the numbers that LoadScreen and LoadScreenInBackground take to choose which screen opens.
 */
namespace Pairfire.Menus;

/// <summary>Screen indices of the game.</summary>
public static class ScreenIndex
{
    public const int Splash = 0;
    public const int MainMenu = 1;
    public const int Game = 2;
    public const int Lootbox = 3;
    public const int Store = 4;
}
