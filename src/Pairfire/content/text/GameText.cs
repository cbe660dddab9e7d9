using Pairfire.Records;
namespace Pairfire.Content;

/// <summary>The game's languages put on a game, and how a screen comes to show them in the player's language.</summary>
public static class GameText
{
    private static readonly StringCatalog registered = Registered();

    /// <summary>Registers every language of <see cref="Languages"/>, in the order of their index.</summary>
    public static void Register(StringCatalog strings)
    {
        ArgumentNullException.ThrowIfNull(strings);
        foreach (Language language in Languages.All) strings.Add(language);
    }

    private static StringCatalog Registered()
    {
        var strings = new StringCatalog();
        Register(strings);
        return strings;
    }

    /// <summary>The table of a language index; an index without a language shows English.</summary>
    public static StringTable Of(int languageIndex) => registered.Table(languageIndex);

    /// <summary>How many languages the game has.</summary>
    public static int Count => registered.Count;

    /// <summary>A notice worded in a language, outside any game (the console, tests).</summary>
    public static string Say(Notice notice, int languageIndex = LanguageRule.English)
    {
        var strings = new StringCatalog();
        Register(strings);
        strings.language = strings.Shown(languageIndex);
        return strings.Say(notice);
    }

    /// <summary>
    /// Puts the languages on the game (once) and shows the screen being built in the player's
    /// saved language. Every screen builder calls it first, and so does each builder of a
    /// screen's part that can be built on its own. A game given its languages already (a test
    /// adding one of its own) keeps them.
    /// </summary>
    public static void Use(Scene scene)
    {
        StringCatalog strings = scene.Game.Strings;
        if (strings.Count == 0) Register(strings);
        strings.language = strings.Shown(LanguageOf(scene.Game.Services.Save));
    }

    /// <summary>The player's saved language (English until the splash has settled it).</summary>
    internal static int LanguageOf(ISaveStore save) => Profile.LanguageIndex.LoadOrDefault(save);
}
