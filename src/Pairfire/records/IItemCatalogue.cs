namespace Pairfire.Records;

/// <summary>
/// The whole item catalogue as the content supplies it: the six starting lists (owned and locked,
/// by category), the names and descriptions in English and Spanish indexed by item number minus 1,
/// and the version. Through <see cref="ISaveCatalogue"/> it also turns saved numbers back into
/// items and assignments.
/// </summary>
public interface IItemCatalogue : ISaveCatalogue
{
    /// <summary>The catalogue version; a new one only adds items at the end of starting locked lists.</summary>
    int version { get; }

    /// <summary>The starting owned items of a category (0 amino acids, 1 guns, 2 skins).</summary>
    IReadOnlyList<Item> StartingOwned(int category);

    /// <summary>The starting locked items of a category.</summary>
    IReadOnlyList<Item> StartingLocked(int category);

    IReadOnlyList<string> names { get; }
    IReadOnlyList<string> namesES { get; }
    IReadOnlyList<string> descriptions { get; }
    IReadOnlyList<string> descriptionsES { get; }
}
