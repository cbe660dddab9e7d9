namespace Pairfire.Records;

/// <summary>
/// The player's items: two arrays of three lists by category (0 amino acids, 1 guns, 2 skins),
/// the owned ("unlocked") lists and the locked lists. Every catalogue item is in exactly one of the
/// six, always the pair of its own category, and never goes back from owned to locked.
/// </summary>
public static class ItemLists
{
    public const int CategoryCount = ItemCategory.Count;

    /// <summary>Three empty lists.</summary>
    public static List<Item>[] NewArray()
    {
        var lists = new List<Item>[CategoryCount];
        for (int c = 0; c < CategoryCount; c++) lists[c] = new List<Item>();
        return lists;
    }

    /// <summary>
    /// Moves an item from its locked list to the end of its owned list; the other locked items keep
    /// their order. The item is found by its number, so a copy of the record serves as well.
    /// Returns false (and changes nothing) when the item is not locked.
    /// </summary>
    public static bool MoveToOwned(List<Item>[] unlockedLists, List<Item>[] lockedLists, Item item)
    {
        ArgumentNullException.ThrowIfNull(unlockedLists);
        ArgumentNullException.ThrowIfNull(lockedLists);
        ArgumentNullException.ThrowIfNull(item);
        List<Item> locked = lockedLists[item.type];
        int at = locked.IndexOf(item);
        if (at < 0) at = locked.FindIndex(i => i.aminoNumber == item.aminoNumber);
        if (at < 0) return false;
        Item owned = locked[at];
        locked.RemoveAt(at);
        unlockedLists[item.type].Add(owned);
        return true;
    }

    /// <summary>
    /// The item becomes owned: <see cref="MoveToOwned"/>, then "newInventory" = true and both list
    /// arrays are saved, the three as one. Returns false (and saves nothing) when the item was not locked.
    /// </summary>
    public static bool MakeOwned(List<Item>[] unlockedLists, List<Item>[] lockedLists, Item item, ISaveStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        if (!MoveToOwned(unlockedLists, lockedLists, item)) return false;
        store.Batch(() =>
        {
            Profile.NewInventory.Save(store, true);
            Save(store, unlockedLists, lockedLists);
        });
        return true;
    }

    /// <summary>Saves "unlockedLists" and "lockedLists" as one: an item is never in both or in neither.</summary>
    public static void Save(ISaveStore store, List<Item>[] unlockedLists, List<Item>[] lockedLists)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.Batch(() =>
        {
            Profile.UnlockedLists.Save(store, unlockedLists);
            Profile.LockedLists.Save(store, lockedLists);
        });
    }

    /// <summary>The equipped item of a category: the owned item with <c>selected</c> set, or null
    /// (an amino acid need not be equipped).</summary>
    public static Item? Equipped(List<Item>[] unlockedLists, int category)
    {
        ArgumentNullException.ThrowIfNull(unlockedLists);
        foreach (Item item in unlockedLists[category])
            if (item.selected) return item;
        return null;
    }

    /// <summary>The unlockable items of a category, the locked ones that can be collected bit by bit
    /// (<c>unlockNumber</c> above 0), in locked-list order, written into <paramref name="into"/>
    /// (cleared first) so callers can reuse one list.</summary>
    public static List<Item> Unlockable(List<Item>[] lockedLists, int category, List<Item> into)
    {
        ArgumentNullException.ThrowIfNull(lockedLists);
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (Item item in lockedLists[category])
            if (item.unlockNumber > 0) into.Add(item);
        return into;
    }

    /// <summary>
    /// Drops every later mention of an item already held, so that each item is in one place:
    /// a saved list that names an item twice (another tool wrote it) must not hand it out twice.
    /// Owned lists come first, so an item both owned and locked stays owned; within a list the
    /// first mention stays. Returns how many mentions went.
    /// </summary>
    public static int RemoveRepeats(List<Item>[] unlockedLists, List<Item>[] lockedLists)
    {
        ArgumentNullException.ThrowIfNull(unlockedLists);
        ArgumentNullException.ThrowIfNull(lockedLists);
        var held = new HashSet<int>();
        int removed = 0;
        foreach (List<Item>[] lists in new[] { unlockedLists, lockedLists })
            foreach (List<Item> list in lists)
                removed += list.RemoveAll(item => !held.Add(item.aminoNumber));
        return removed;
    }

    /// <summary>
    /// Whether a count of bits is one play can lead to: none or more, and fewer than 2^31, the
    /// most any count of the save holds. More than an item needs is taken as enough (the next bit
    /// completes it); below zero, not a number or 1e30 is a value another tool wrote.
    /// </summary>
    public static bool BitsInRange(float bits) => bits >= 0f && bits < 2147483648f;

    /// <summary>Sets to none the bits of every item whose bits are out of range; returns how many.</summary>
    public static int ResetBitsOutOfRange(List<Item>[] lists)
    {
        ArgumentNullException.ThrowIfNull(lists);
        int reset = 0;
        foreach (List<Item> list in lists)
            foreach (Item item in list)
            {
                if (BitsInRange(item.currentUnlockNumber)) continue;
                item.currentUnlockNumber = 0f;
                reset++;
            }
        return reset;
    }

    /// <summary>The unlockable items of a category in a new list.</summary>
    public static List<Item> Unlockable(List<Item>[] lockedLists, int category) =>
        Unlockable(lockedLists, category, new List<Item>());
}
