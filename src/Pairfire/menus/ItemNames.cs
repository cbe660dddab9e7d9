using Pairfire.Records;

namespace Pairfire.Menus;

/// <summary>The item names a menu screen shows, indexed by item number minus 1.</summary>
public static class ItemNames
{
    /// <summary>
    /// The names of a language as the inventory saved them (its English and Spanish lists), or the
    /// catalogue's own when the save has none or too few (another tool wrote them, or the
    /// inventory has not run since the catalogue grew). Chosen by the language shown now, not by
    /// the one the inventory last started in.
    /// </summary>
    public static string[] For(ISaveStore save, int language, IItemCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(save);
        ArgumentNullException.ThrowIfNull(catalogue);
        string[] own = catalogue.NamesFor(language);
        SavedKey<string[]> key = language == LanguageRule.Spanish ? Profile.ItemNamesES : Profile.ItemNames;
        if (key.Holds(save) && key.Load(save) is { } saved && saved.Length >= own.Length) return saved;
        return own;
    }
}
