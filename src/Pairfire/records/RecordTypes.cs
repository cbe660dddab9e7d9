namespace Pairfire.Records;

/// <summary>
/// The game's own value types on top of the store's: the item lists and the daily assignment,
/// stored under the type names "itemlists" and "assignment" as text this class encodes. Lists and
/// assignments read back through the catalogue of the store (<see cref="IRecordStore"/>).
/// </summary>
public static class RecordTypes
{
    public const string ItemLists = "itemlists";
    public const string Assignment = "assignment";

    /// <summary>Loads a key as the given type, the store's or the game's (boxed); throws
    /// <see cref="SaveStoreException"/> as the typed loads do.</summary>
    public static object Load(ISaveStore store, string key, string type) => type switch
    {
        ItemLists => store.LoadItemLists(key),
        Assignment => store.LoadAssignment(key),
        _ => SaveTypes.Load(store, key, type),
    };

    private static ISaveCatalogue? CatalogueOf(ISaveStore store) => (store as IRecordStore)?.Catalogue;

    /// <summary>Three item lists (amino acids, guns, skins) as fresh copies of catalogue items
    /// carrying their saved <c>selected</c> and <c>currentUnlockNumber</c>.</summary>
    public static List<Item>[] LoadItemLists(this ISaveStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        string text = store.LoadEncoded(key, ItemLists);
        ItemListCodec.SavedItem[][] saved;
        try
        {
            saved = ItemListCodec.DecodeItemLists(text);
        }
        catch (Exception e) when (SaveValueCodec.IsUnreadable(e))
        {
            throw Unreadable(key, ItemLists, text, e);
        }
        ISaveCatalogue? catalogue = CatalogueOf(store);
        var lists = new List<Item>[saved.Length];
        for (int c = 0; c < saved.Length; c++)
        {
            lists[c] = new List<Item>(saved[c].Length);
            foreach (ItemListCodec.SavedItem entry in saved[c])
            {
                Item? item = catalogue?.ItemByNumber(entry.Number);
                // An item the catalogue does not have, or one in the list of another category, is
                // dropped and the rest kept: a run reads its gun from the gun list only.
                if (item is null || item.type != c) continue;
                Item copy = item.Clone();
                copy.selected = entry.Selected;
                copy.currentUnlockNumber = entry.Bits;
                lists[c].Add(copy);
            }
        }
        return lists;
    }

    public static void SaveItemLists(this ISaveStore store, string key, IReadOnlyList<IReadOnlyList<Item>> lists)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(lists);
        if (lists.Count != Records.ItemLists.CategoryCount)
            throw new SaveStoreException(key, null, ItemLists,
                $"Cannot save \"{key}\": {lists.Count} lists, not one for each of the {Records.ItemLists.CategoryCount} categories.");
        store.SaveEncoded(key, ItemLists, ItemListCodec.EncodeItemLists(lists));
    }

    /// <summary>The same assignment record of the pool that was saved.</summary>
    public static Assignment LoadAssignment(this ISaveStore store, string key)
    {
        ArgumentNullException.ThrowIfNull(store);
        string text = store.LoadEncoded(key, Assignment);
        int index;
        try
        {
            index = SaveValueCodec.DecodeInt(text);
        }
        catch (Exception e) when (SaveValueCodec.IsUnreadable(e))
        {
            throw Unreadable(key, Assignment, text, e);
        }
        return CatalogueOf(store)?.AssignmentAt(index)
            ?? throw new SaveStoreException(key, Assignment, Assignment,
                $"Saved key \"{key}\" names assignment {index}, which the pool does not have.");
    }

    public static void SaveAssignment(this ISaveStore store, string key, Assignment value)
    {
        ArgumentNullException.ThrowIfNull(store);
        int index = CatalogueOf(store)?.IndexOfAssignment(value) ?? -1;
        if (index < 0)
            throw new SaveStoreException(key, null, Assignment, $"Cannot save \"{key}\": the assignment is not in the pool.");
        store.SaveEncoded(key, Assignment, SaveValueCodec.EncodeInt(index));
    }

    private static SaveStoreException Unreadable(string key, string type, string text, Exception e) =>
        new(key, type, type, $"Saved key \"{key}\" holds {type} \"{(text.Length <= 80 ? text : string.Concat(text.AsSpan(0, 77), "..."))}\" that does not read as {type}: {e.Message}.", e);
}
