using Pairfire.Records;

namespace Pairfire.Menus;

/// <summary>The item names a menu screen shows, indexed by item number minus 1.</summary>
public static class ItemNames
{
    /// <summary>
    /// The saved list of a language's names, which the inventory writes for the lootbox and store
    /// screens: English's and Spanish's, as the save has always had them. The languages added after
    /// them have none and are named by their table.
    /// </summary>
    public static SavedKey<string[]>? KeyOf(int language) => language switch
    {
        LanguageRule.English => Profile.ItemNames,
        LanguageRule.Spanish => Profile.ItemNamesES,
        _ => null,
    };

    /// <summary>
    /// The names of a language as the inventory saved them, or the table's own when the save has
    /// none or too few (another tool wrote them, or the inventory has not run since the catalogue
    /// grew) or the language has no saved list. Chosen by the language shown now, not by the one
    /// the inventory last started in.
    /// </summary>
    public static string[] For(ISaveStore save, StringCatalog strings, int language, string namesId)
    {
        ArgumentNullException.ThrowIfNull(save);
        ArgumentNullException.ThrowIfNull(strings);
        string[] own = strings.List(language, namesId);
        if (KeyOf(language) is { } key && key.Holds(save) && key.Load(save) is { } saved && saved.Length >= own.Length) return saved;
        return own;
    }
}
