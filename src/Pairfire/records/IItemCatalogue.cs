namespace Pairfire.Records;

/// <summary>
/// The whole item catalogue as the content supplies it: the six starting lists (owned and locked,
/// three each, by category) and the version; the items' names and descriptions are texts of the
/// string tables, like every other. Through <see cref="ISaveCatalogue"/> it also turns saved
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
}
