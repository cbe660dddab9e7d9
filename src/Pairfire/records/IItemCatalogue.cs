namespace Pairfire.Records;

/// <summary>
/// The whole item catalogue as the content supplies it: the six starting lists (owned and locked,
/// three each, by category), the names and descriptions in English and Spanish indexed by item
/// number minus 1, and the version. Through <see cref="ISaveCatalogue"/> it also turns saved
/// numbers back into items and assignments.
/// </summary>
public interface IItemCatalogue : ISaveCatalogue
{
    /// <summary>The catalogue version; a new one only adds items at the end of starting locked lists.</summary>
    int version { get; }

    /// <summary>The starting owned lists: amino acids, guns, skins. The catalogue's own records.</summary>
    IReadOnlyList<Item>[] StartingUnlocked { get; }

    /// <summary>The starting locked lists, same order.</summary>
    IReadOnlyList<Item>[] StartingLocked { get; }

    /// <summary>Item names, 0 English, 1 Spanish, indexed by item number minus 1.</summary>
    string[] NamesFor(int languageIndex);

    /// <summary>Item descriptions, same form.</summary>
    string[] DescriptionsFor(int languageIndex);
}
