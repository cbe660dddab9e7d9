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
}
