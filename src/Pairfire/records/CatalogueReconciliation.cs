namespace Pairfire.Records;

/// <summary>
/// Establishes the live item lists when the inventory screen starts: a first visit copies the
/// catalogue, the same version loads the saved lists, and a new version appends the catalogue's
/// new items to the saved locked lists. Saved progress (owned items, <c>selected</c>, collected
/// bits) is never reset by a catalogue change, and an item the saved lists name twice is held once.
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
        // The locked lists can be missing alone (a value another tool wrote that did not read was
        // put aside): what is not owned comes back to them below, with no bits.
        List<Item>[] oldlocked = Padded(Profile.LockedLists.Has(store) ? Profile.LockedLists.Load(store) : ItemLists.NewArray());
        bool repaired = ItemLists.RemoveRepeats(oldunlocked, oldlocked) > 0;
        if (Profile.Version.Has(store) && Profile.Version.Load(store) == version)
        {
            if (AddMissing(oldunlocked, oldlocked, startingUnlocked, startingLocked) > 0 || repaired || !Profile.LockedLists.Has(store))
                ItemLists.Save(store, oldunlocked, oldlocked);
            return (oldunlocked, oldlocked);
        }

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
        AddMissing(oldunlocked, oldlocked, startingUnlocked, startingLocked);
        ItemLists.Save(store, oldunlocked, oldlocked);
        return (oldunlocked, oldlocked);
    }

    /// <summary>
    /// Every catalogue item that neither list holds goes to the end of its locked list, in
    /// catalogue order, with no bits: lists that lost items (a damaged value put aside, an item
    /// saved in another category's list) lose none for good, and none is given. Returns how many.
    /// </summary>
    private static int AddMissing(List<Item>[] unlocked, List<Item>[] locked, IReadOnlyList<Item>[] startingUnlocked, IReadOnlyList<Item>[] startingLocked)
    {
        int added = 0;
        for (int c = 0; c < ItemLists.CategoryCount; c++)
            foreach (IReadOnlyList<Item> starting in new[] { startingUnlocked[c], startingLocked[c] })
                foreach (Item item in starting)
                {
                    if (Holds(unlocked[c], item) || Holds(locked[c], item)) continue;
                    Item copy = item.Clone();
                    copy.selected = false;
                    copy.currentUnlockNumber = 0;
                    locked[c].Add(copy);
                    added++;
                }
        return added;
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
