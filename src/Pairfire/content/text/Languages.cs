namespace Pairfire.Content;

/// <summary>
/// The game's languages, one line each: its index in the save (<see cref="Records.Profile.LanguageIndex"/>),
/// its name as the settings list shows it, and its table. A new language is its table file and
/// one line here, at the next index; every screen, the settings list and the save's notices take
/// it from there.
/// </summary>
public static class Languages
{
    public static IReadOnlyList<Language> All { get; } =
    [
        new(0, "English", EnglishText.Table),
        new(1, "Español", SpanishText.Table),
        new(2, "Français", FrenchText.Table, "fr"),
    ];
}
