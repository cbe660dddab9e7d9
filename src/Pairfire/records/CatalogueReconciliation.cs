namespace Pairfire.Records;

/// <summary>
/// Establishes the live item lists when the inventory screen starts: a first visit copies the
/// catalogue, the same version loads the saved lists, and a new version appends the catalogue's
/// new items to the saved locked lists. Saved progress (owned items, <c>selected</c>, collected
/// bits) is never reset by a catalogue change.
/// </summary>
public static class CatalogueReconciliation
{
    /// <summary>Steps 1 to 3 of the inventory's start: returns the live owned and locked lists.</summary>
    public static (List<Item>[] unlockedLists, List<Item>[] lockedLists) Establish(ISaveStore store, IItemCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        return Establish(store, catalogue.StartingUnlocked, catalogue.StartingLocked, catalogue.version);
    }

    /// <summary>The same, for a catalogue given as its six starting lists (by category) and its version.</summary>
    public static (List<Item>[] unlockedLists, List<Item>[] lockedLists) Establish(ISaveStore store,
        IReadOnlyList<Item>[] startingUnlocked, IReadOnlyList<Item>[] startingLocked, int version)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(startingUnlocked);
        ArgumentNullException.ThrowIfNull(startingLocked);

        if (!Profile.UnlockedLists.Has(store))
        {
            List<Item>[] unlocked = ItemLists.NewArray(), locked = ItemLists.NewArray();
            for (int c = 0; c < ItemLists.CategoryCount; c++)
            {
                foreach (Item item in startingUnlocked[c]) unlocked[c].Add(item.Clone());
                foreach (Item item in startingLocked[c]) locked[c].Add(item.Clone());
            }
            ItemLists.Save(store, unlocked, locked);
            return (unlocked, locked);
        }

        List<Item>[] oldunlocked = Padded(Profile.UnlockedLists.Load(store));
        if (!Profile.LockedLists.Has(store))
        {
            // The locked lists were lost (kept aside as unreadable): what is not owned is locked, with no bits.
            List<Item>[] locked = ItemLists.NewArray();
            for (int c = 0; c < ItemLists.CategoryCount; c++)
                foreach (IReadOnlyList<Item> starting in new[] { startingUnlocked[c], startingLocked[c] })
                    foreach (Item item in starting)
                    {
                        if (Holds(oldunlocked[c], item)) continue;
                        Item copy = item.Clone();
                        copy.selected = false;
                        copy.currentUnlockNumber = 0;
                        locked[c].Add(copy);
                    }
            ItemLists.Save(store, oldunlocked, locked);
            return (oldunlocked, locked);
        }
        List<Item>[] oldlocked = Padded(Profile.LockedLists.Load(store));
        if (Profile.Version.Has(store) && Profile.Version.Load(store) == version)
            return (oldunlocked, oldlocked);

        for (int c = 0; c < ItemLists.CategoryCount; c++)
        {
            IReadOnlyList<Item> catalogueLocked = startingLocked[c];
            int versiondiff = startingUnlocked[c].Count + catalogueLocked.Count - (oldunlocked[c].Count + oldlocked[c].Count);
            for (int k = Math.Max(0, catalogueLocked.Count - versiondiff); k < catalogueLocked.Count; k++)
            {
                Item added = catalogueLocked[k];
                // Never hold an item twice, whatever the counts say.
                if (Holds(oldunlocked[c], added) || Holds(oldlocked[c], added)) continue;
                oldlocked[c].Add(added.Clone());
            }
        }
        ItemLists.Save(store, oldunlocked, oldlocked);
        return (oldunlocked, oldlocked);
    }

    /// <summary>Step 4, at the end of the inventory's start: the saved lists now match this catalogue.</summary>
    public static void SaveVersion(ISaveStore store, IItemCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(catalogue);
        Profile.Version.Save(store, catalogue.version);
    }

    private static bool Holds(List<Item> list, Item item) => list.Exists(i => i.aminoNumber == item.aminoNumber);

    // A saved array is always three lists; make sure of it rather than fail on a short one.
    private static List<Item>[] Padded(List<Item>[] saved)
    {
        if (saved.Length >= ItemLists.CategoryCount) return saved;
        List<Item>[] lists = ItemLists.NewArray();
        for (int c = 0; c < saved.Length; c++) lists[c] = saved[c];
        return lists;
    }
}
