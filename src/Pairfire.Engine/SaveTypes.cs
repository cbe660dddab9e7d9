namespace Pairfire.Engine;

/// <summary>The type names a saved value carries, as <see cref="ISaveStore.TypeOf"/> reports them
/// and as the save file stores them. A game adds type names of its own for values it encodes itself.</summary>
public static class SaveTypes
{
    public const string Int = "int";
    public const string Float = "float";
    public const string Bool = "bool";
    public const string String = "string";
    public const string Strings = "strings";
    public const string Bools = "bools";
    public const string DateTime = "datetime";

    /// <summary>Loads a key as one of these types (boxed); throws <see cref="SaveStoreException"/> as the typed loads do,
    /// and <see cref="ArgumentException"/> for a type name that is not one of them.</summary>
    public static object Load(ISaveStore store, string key, string type) => type switch
    {
        Int => store.LoadInt(key),
        Float => store.LoadFloat(key),
        Bool => store.LoadBool(key),
        String => store.LoadString(key),
        Strings => store.LoadStrings(key),
        Bools => store.LoadBools(key),
        DateTime => store.LoadDateTime(key),
        _ => throw new ArgumentException($"'{type}' is not a saved type.", nameof(type)),
    };
}
