namespace Pairfire.Content.Screens.Menu;

/// <summary>
/// What the game is built on, as its credits panel names it: each library and the font, where
/// it lives on the web. What each does and its licence are in the string tables, in this order.
/// </summary>
public static class Credits
{
    public sealed record Entry(string name, string url);

    public static readonly Entry[] All =
    {
        new("Raylib-cs", "https://github.com/raylib-cs/raylib-cs"),
        new("raylib", "https://www.raylib.com"),
        new("Microsoft.Data.Sqlite", "https://github.com/dotnet/efcore"),
        new("SQLite", "https://sqlite.org"),
        new("DejaVu Sans", "https://dejavu-fonts.github.io"),
    };
}
