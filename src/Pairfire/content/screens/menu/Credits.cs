using System.Reflection;

namespace Pairfire.Content.Screens.Menu;

/// <summary>
/// What the game is built on, as its credits panel names it: each library and the font, where
/// it lives on the web. What each does and its licence are in the string tables, in this order.
/// </summary>
public static class Credits
{
    public sealed record Entry(string name, string url);

    /// <summary>
    /// This build's version, as the release that made it named it ("1.0.0"); a build made any
    /// other way says "dev".
    /// </summary>
    public static string Version { get; } =
        typeof(Credits).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion is { Length: > 0 } v ? v : "dev";

    /// <summary>The line under the credits' title: the game's name and this build's version, the same in every language.</summary>
    public static string VersionLine => "Pairfire " + Version;

    public static readonly Entry[] All =
    {
        new("Raylib-cs", "https://github.com/raylib-cs/raylib-cs"),
        new("raylib", "https://www.raylib.com"),
        new("Microsoft.Data.Sqlite", "https://github.com/dotnet/efcore"),
        new("SQLite", "https://sqlite.org"),
        new("DejaVu Sans", "https://dejavu-fonts.github.io"),
    };
}
