namespace Pairfire.Records;

/// <summary>What the store needs from the content to turn saved numbers back into records.</summary>
public interface ISaveCatalogue
{
    /// <summary>The catalogue item with this item number, or null when the catalogue has none.</summary>
    Item? ItemByNumber(int aminoNumber);

    /// <summary>The assignment at this place of the pool, or null.</summary>
    Assignment? AssignmentAt(int index);

    /// <summary>The place of an assignment in the pool, or -1.</summary>
    int IndexOfAssignment(Assignment assignment);
}

/// <summary>A save store that knows the game's catalogue, so that it can read item lists and the
/// daily assignment back as records.</summary>
public interface IRecordStore : ISaveStore
{
    ISaveCatalogue? Catalogue { get; }
}
