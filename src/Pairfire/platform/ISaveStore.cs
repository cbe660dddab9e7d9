using Pairfire.Records;

namespace Pairfire.Platform;

/// <summary>
/// The typed key-value store that outlives a run. Every save is written at once.
/// Loading an absent key, a key saved with another type, or a value that does not parse
/// throws <see cref="SaveStoreException"/> naming the key and the types.
/// </summary>
public interface ISaveStore
{
    bool HasKey(string key);

    /// <summary>The stored type name of a key ("int", "float", ...), or null when absent.</summary>
    string? TypeOf(string key);

    int LoadInt(string key);
    void SaveInt(string key, int value);

    float LoadFloat(string key);
    void SaveFloat(string key, float value);

    bool LoadBool(string key);
    void SaveBool(string key, bool value);

    string LoadString(string key);
    void SaveString(string key, string value);

    string[] LoadStrings(string key);
    void SaveStrings(string key, IReadOnlyList<string> value);

    bool[] LoadBools(string key);
    void SaveBools(string key, IReadOnlyList<bool> value);

    /// <summary>A local date and time, to the second at least.</summary>
    DateTime LoadDateTime(string key);
    void SaveDateTime(string key, DateTime value);

    /// <summary>Three item lists (amino acids, guns, skins) as fresh copies of catalogue items
    /// carrying their saved <c>selected</c> and <c>currentUnlockNumber</c>.</summary>
    List<Item>[] LoadItemLists(string key);
    void SaveItemLists(string key, IReadOnlyList<IReadOnlyList<Item>> lists);

    /// <summary>The same assignment record of the pool that was saved.</summary>
    Assignment LoadAssignment(string key);
    void SaveAssignment(string key, Assignment value);

    void DeleteKey(string key);
}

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

/// <summary>A load that cannot be answered: absent key, another type, or a value that does not parse.</summary>
public sealed class SaveStoreException : Exception
{
    public SaveStoreException(string message) : base(message) { }

    public SaveStoreException(string message, Exception inner) : base(message, inner) { }

    public SaveStoreException() { }

    public SaveStoreException(string key, string? storedType, string requestedType, string message, Exception? inner = null)
        : base(message, inner)
    {
        Key = key;
        StoredType = storedType;
        RequestedType = requestedType;
    }

    /// <summary>The key that was asked for, when the failure is about one key.</summary>
    public string? Key { get; }

    /// <summary>The type the key holds; null when the key is absent.</summary>
    public string? StoredType { get; }

    /// <summary>The type the caller asked for.</summary>
    public string? RequestedType { get; }
}
