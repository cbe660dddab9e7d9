using Pairfire.Records;
namespace Pairfire.Content;

/// <summary>
/// The game's string tables, English and Spanish (language index 0 and 1), and how a screen
/// comes to show them in the player's language.
/// </summary>
public static class GameText
{
    public static StringTable English => EnglishText.Table;

    public static StringTable Spanish => SpanishText.Table;

    /// <summary>The table of a language index; any index but Spanish's shows English.</summary>
    public static StringTable Of(int languageIndex) => languageIndex == 1 ? Spanish : English;

    /// <summary>A list of texts in English and in Spanish, same places: a screen's pair of arrays.</summary>
    public static (string[] english, string[] spanish) Lists(string id) => (English.List(id), Spanish.List(id));

    /// <summary>
    /// Puts the tables on the game (once) and shows the screen being built in the player's
    /// saved language. Every screen builder calls it first, and so does each builder of a
    /// screen's part that can be built on its own.
    /// </summary>
    public static void Use(Scene scene)
    {
        StringCatalog strings = scene.Game.Strings;
        if (strings.Count == 0)
        {
            strings.Add(English);
            strings.Add(Spanish);
        }
        strings.language = LanguageOf(scene.Game.Services.Save);
    }

    /// <summary>The player's language: 0 English, 1 Spanish (English until the splash has settled it).</summary>
    internal static int LanguageOf(ISaveStore save) => Profile.LanguageIndex.LoadOrDefault(save);
}
