using Pairfire.Records;

namespace Pairfire.Menus;

/// <summary>
/// What the player holds that the lootbox screen and the store spend and fill: carbons,
/// unopened lootboxes and the item lists. Whatever one opening or one purchase changes is saved
/// in one transaction, so a game killed at any moment neither loses carbons nor hands out an
/// item twice.
/// </summary>
public sealed class Holdings
{
    public int carbons;
    public int lootboxNum;
    public List<Item>[] unlockedLists = ItemLists.NewArray();
    public List<Item>[] lockedLists = ItemLists.NewArray();

    /// <summary>An item became owned since the last save: the inventory badge is saved with it.</summary>
    public bool newInventory;

    /// <summary>
    /// The saved holdings. The lists come as the inventory establishes them (a first visit copies
    /// the catalogue, a new catalogue adds its items, an item named twice is held once). A count
    /// another tool saved below zero counts as none: it can neither be spent nor grant anything.
    /// </summary>
    public static Holdings Load(ISaveStore save, IItemCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(save);
        ArgumentNullException.ThrowIfNull(catalogue);
        var (unlocked, locked) = CatalogueReconciliation.Establish(save, catalogue);
        return new Holdings
        {
            carbons = Math.Max(0, Profile.Carbons.LoadOrDefault(save)),
            lootboxNum = Math.Max(0, Profile.LootboxNum.LoadOrDefault(save)),
            unlockedLists = unlocked,
            lockedLists = locked,
        };
    }

    /// <summary>The locked item with this number, or null when it is owned or unknown.</summary>
    public Item? Locked(int category, int aminoNumber) => lockedLists[category].Find(i => i.aminoNumber == aminoNumber);

    /// <summary>Moves a locked item to the owned ones; false when it was not locked.</summary>
    public bool MakeOwned(Item item)
    {
        if (!ItemLists.MoveToOwned(unlockedLists, lockedLists, item)) return false;
        newInventory = true;
        return true;
    }

    /// <summary>Carbons, lootboxes, both lists and, when an item became owned, the inventory badge, in one transaction.</summary>
    public void Save(ISaveStore save)
    {
        ArgumentNullException.ThrowIfNull(save);
        bool badge = newInventory;
        save.Batch(() =>
        {
            Profile.Carbons.Save(save, carbons);
            Profile.LootboxNum.Save(save, lootboxNum);
            ItemLists.Save(save, unlockedLists, lockedLists);
            if (badge) Profile.NewInventory.Save(save, true);
        });
        newInventory = false;
    }
}
