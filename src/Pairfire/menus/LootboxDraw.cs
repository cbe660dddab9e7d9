using Pairfire.Records;

namespace Pairfire.Menus;

/// <summary>What one place of an opening gave.</summary>
public enum PrizeKind
{
    /// <summary>Carbons (1 or 5).</summary>
    Carbons,

    /// <summary>A bit that completed its item: the item is owned now.</summary>
    Completed,

    /// <summary>The first bit of an item.</summary>
    FirstBit,

    /// <summary>Another bit of an item that still misses some.</summary>
    MoreBits,
}

/// <summary>One prize of an opening, at its place (0, 1, 2 from the left).</summary>
public sealed record LootboxPrize(PrizeKind kind, int category, Item? item, int carbons)
{
    /// <summary>Category of a bit prize: 0 amino acid, 1 gun, 2 skin; -1 for carbons.</summary>
    public const int CarbonCategory = -1;

    public bool IsBit => category != CarbonCategory;
}

/// <summary>
/// The draw of a lootbox: the lootbox is taken and its three prizes drawn in one go, into the
/// holdings, so that the caller saves all of it at once, before the opening is shown. Each place
/// is an amino-acid bit (44 in 100), a gun bit (44), a skin bit (11) or carbons (1); a bit of a
/// category with nothing left to collect is carbons instead, and carbons are 5 one time in four,
/// otherwise 1. A bit goes to one of the category's unlockable items, all alike; the bit that
/// reaches the item's count makes it owned.
/// </summary>
public static class LootboxDraw
{
    public const int PrizesPerLootbox = 3;
    public const int SmallCarbons = 1;
    public const int BigCarbons = 5;

    /// <summary>
    /// Takes one lootbox and draws its prizes into <paramref name="prizes"/>. With no lootbox
    /// left it takes and draws nothing and returns false. <paramref name="unlockableLists"/> are
    /// scratch lists, filled here.
    /// </summary>
    public static bool Take(Holdings holdings, IRandomSource random, List<Item>[] unlockableLists, LootboxPrize[] prizes)
    {
        ArgumentNullException.ThrowIfNull(holdings);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(unlockableLists);
        ArgumentNullException.ThrowIfNull(prizes);
        if (holdings.lootboxNum <= 0) return false;
        holdings.lootboxNum--;
        for (int c = 0; c < ItemLists.CategoryCount; c++) ItemLists.Unlockable(holdings.lockedLists, c, unlockableLists[c]);
        for (int i = 0; i < PrizesPerLootbox; i++) prizes[i] = Draw(holdings, random, unlockableLists);
        return true;
    }

    private static LootboxPrize Draw(Holdings holdings, IRandomSource random, List<Item>[] unlockableLists)
    {
        int initialRandom = random.Range(0, 100);
        int category = initialRandom < 44 ? ItemCategory.Amino : initialRandom < 88 ? ItemCategory.Gun : initialRandom < 99 ? ItemCategory.Skin : LootboxPrize.CarbonCategory;
        if (category == LootboxPrize.CarbonCategory || unlockableLists[category].Count == 0) return Carbons(holdings, random);

        List<Item> unlockable = unlockableLists[category];
        Item chosenItem = unlockable[random.Range(0, unlockable.Count)];
        // A count another tool saved at or past the item's need completes it with this bit too.
        if (chosenItem.currentUnlockNumber + 1 >= chosenItem.unlockNumber)
        {
            unlockable.Remove(chosenItem);
            holdings.MakeOwned(chosenItem);
            return new LootboxPrize(PrizeKind.Completed, category, chosenItem, 0);
        }
        chosenItem.currentUnlockNumber++;
        return new LootboxPrize(chosenItem.currentUnlockNumber == 1 ? PrizeKind.FirstBit : PrizeKind.MoreBits, category, chosenItem, 0);
    }

    private static LootboxPrize Carbons(Holdings holdings, IRandomSource random)
    {
        int amount = random.Range(0, 4) == 0 ? BigCarbons : SmallCarbons;
        holdings.carbons = Counts.Add(holdings.carbons, amount);
        return new LootboxPrize(PrizeKind.Carbons, LootboxPrize.CarbonCategory, null, amount);
    }
}
