namespace Pairfire.Records;

/// <summary>
/// The saved language: "languageIndex" holds the index of a language of the string tables, 0
/// English and 1 Spanish from the first version on, later languages at the next indices. Spanish
/// is also the better choice for players whose system speaks Basque or Catalan.
/// </summary>
public static class LanguageRule
{
    public const int English = 0;
    public const int Spanish = 1;

    /// <summary>The language a screen shows: the saved one, or English for an index the game has no language at (a save of a newer version).</summary>
    public static int Shown(ISaveStore store, StringCatalog strings)
    {
        ArgumentNullException.ThrowIfNull(strings);
        return strings.Shown(Profile.LanguageIndex.LoadOrDefault(store));
    }

    /// <summary>
    /// First launch: when "languageIndex" is absent, save 0, then 1 if the system language is
    /// Spanish, Basque or Catalan. A language already saved (chosen in the settings) is kept. The
    /// two saves are one: a game killed between them would otherwise stay in English for good.
    /// </summary>
    /// <param name="strings">The game's languages: a later one whose system codes name the system's
    /// language is taken too (a French system starts in French).</param>
    public static void FirstLaunch(ISaveStore store, IDevice device, StringCatalog? strings = null)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(device);
        if (Profile.LanguageIndex.Has(store)) return;
        store.Batch(() =>
        {
            Profile.LanguageIndex.Save(store, English);
            if (PrefersSpanish(device.SystemLanguage)) Profile.LanguageIndex.Save(store, Spanish);
            else if (strings is not null && SystemCode(device.SystemLanguage) is { } code)
            {
                foreach (Language language in strings.Languages)
                    if (language.index > Spanish && language.systemCodes.Any(c => c.Equals(code, StringComparison.OrdinalIgnoreCase)))
                    {
                        Profile.LanguageIndex.Save(store, language.index);
                        break;
                    }
            }
        });
    }

    /// <summary>The language code of a tag: "fr" of "fr_FR.UTF-8"; null for none.</summary>
    private static string? SystemCode(string? languageTag)
    {
        if (string.IsNullOrEmpty(languageTag)) return null;
        int end = languageTag.IndexOfAny(['-', '_', '.', '@']);
        return end < 0 ? languageTag : languageTag[..end];
    }

    /// <summary>Whether a language tag ("es", "es-MX", "ca_ES", "eu_ES.UTF-8", ...) names Spanish,
    /// Basque or Catalan.</summary>
    public static bool PrefersSpanish(string? languageTag)
    {
        if (string.IsNullOrEmpty(languageTag)) return false;
        int end = languageTag.IndexOfAny(['-', '_', '.', '@']);
        ReadOnlySpan<char> code = end < 0 ? languageTag : languageTag.AsSpan(0, end);
        return code.Equals("es", StringComparison.OrdinalIgnoreCase)
            || code.Equals("eu", StringComparison.OrdinalIgnoreCase)
            || code.Equals("ca", StringComparison.OrdinalIgnoreCase);
    }
}
