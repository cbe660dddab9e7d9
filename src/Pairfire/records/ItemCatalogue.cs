namespace Pairfire.Records;

/// <summary>
/// A catalogue held as plain data: the six starting lists, the text arrays, the version and the
/// assignment pool. Lookups scan the lists, so the content may fill them in any order.
/// </summary>
public sealed class ItemCatalogue : IItemCatalogue
{
    public List<Item> unlockedAminos = new();
    public List<Item> lockedAminos = new();
    public List<Item> unlockedGuns = new();
    public List<Item> lockedGuns = new();
    public List<Item> unlockedSkins = new();
    public List<Item> lockedSkins = new();

    /// <summary>Names and descriptions in English and Spanish, indexed by item number minus 1.</summary>
    public string[] names = Array.Empty<string>();
    public string[] namesES = Array.Empty<string>();
    public string[] descriptions = Array.Empty<string>();
    public string[] descriptionsES = Array.Empty<string>();

    /// <summary>The daily assignment pool.</summary>
    public List<Assignment> assignments = new();

    public int version;

    int IItemCatalogue.version => version;
    IReadOnlyList<string> IItemCatalogue.names => names;
    IReadOnlyList<string> IItemCatalogue.namesES => namesES;
    IReadOnlyList<string> IItemCatalogue.descriptions => descriptions;
    IReadOnlyList<string> IItemCatalogue.descriptionsES => descriptionsES;

    public IReadOnlyList<Item> StartingOwned(int category) => category switch
    {
        0 => unlockedAminos,
        1 => unlockedGuns,
        2 => unlockedSkins,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "categories are 0, 1 and 2"),
    };

    public IReadOnlyList<Item> StartingLocked(int category) => category switch
    {
        0 => lockedAminos,
        1 => lockedGuns,
        2 => lockedSkins,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "categories are 0, 1 and 2"),
    };

    public Item? ItemByNumber(int aminoNumber)
    {
        for (int c = 0; c < ItemLists.CategoryCount; c++)
        {
            foreach (Item item in StartingOwned(c)) if (item.aminoNumber == aminoNumber) return item;
            foreach (Item item in StartingLocked(c)) if (item.aminoNumber == aminoNumber) return item;
        }
        return null;
    }

    public Assignment? AssignmentAt(int index) => index >= 0 && index < assignments.Count ? assignments[index] : null;

    public int IndexOfAssignment(Assignment assignment) => assignments.IndexOf(assignment);
}
