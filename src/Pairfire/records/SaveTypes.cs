using Pairfire.Platform;

namespace Pairfire.Records;

/// <summary>The type names a saved value carries, as <see cref="ISaveStore.TypeOf"/> reports them
/// and as the save file stores them.</summary>
public static class SaveTypes
{
    public const string Int = "int";
    public const string Float = "float";
    public const string Bool = "bool";
    public const string String = "string";
    public const string Strings = "strings";
    public const string Bools = "bools";
    public const string DateTime = "datetime";
    public const string ItemLists = "itemlists";
    public const string Assignment = "assignment";

    /// <summary>Loads a key as the given type (boxed); throws <see cref="SaveStoreException"/> as the typed loads do.</summary>
    public static object Load(ISaveStore store, string key, string type) => type switch
    {
        Int => store.LoadInt(key),
        Float => store.LoadFloat(key),
        Bool => store.LoadBool(key),
        String => store.LoadString(key),
        Strings => store.LoadStrings(key),
        Bools => store.LoadBools(key),
        DateTime => store.LoadDateTime(key),
        ItemLists => store.LoadItemLists(key),
        Assignment => store.LoadAssignment(key),
        _ => throw new ArgumentException($"'{type}' is not a saved type.", nameof(type)),
    };
}
