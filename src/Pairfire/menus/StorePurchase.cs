using Pairfire.Records;

namespace Pairfire.Menus;

/// <summary>
/// The store's purchases on the player's holdings. Each checks that it can be made (the skin is
/// still locked, no more bits than it misses, carbons enough) and otherwise changes nothing;
/// <see cref="Commit"/> then saves everything it changed in one transaction.
/// </summary>
public static class StorePurchase
{
    /// <summary>Transaction types of a purchase button.</summary>
    public const int DailyLootbox = 0, SkinBits = 1, WholeSkin = 2;

    /// <summary>The day's lootbox for its price.</summary>
    public static bool BuyLootbox(Holdings holdings, int price)
    {
        ArgumentNullException.ThrowIfNull(holdings);
        // At the most the save can count, another would be paid for and never held.
        if (!Affordable(holdings, price) || holdings.lootboxNum == int.MaxValue) return false;
        holdings.lootboxNum = Counts.Add(holdings.lootboxNum, 1);
        holdings.carbons -= price;
        return true;
    }

    /// <summary>A whole skin for its price, or for the bits it still misses when they cost less.</summary>
    public static bool BuySkin(Holdings holdings, Item skin, int price)
    {
        ArgumentNullException.ThrowIfNull(holdings);
        ArgumentNullException.ThrowIfNull(skin);
        price = SkinPrice(price, skin);
        if (!Affordable(holdings, price) || !holdings.MakeOwned(skin)) return false;
        holdings.carbons -= price;
        return true;
    }

    /// <summary>Bits of a skin at one carbon each; the bit that completes it makes it owned.</summary>
    public static bool BuyBits(Holdings holdings, Item skin, int bits)
    {
        ArgumentNullException.ThrowIfNull(holdings);
        ArgumentNullException.ThrowIfNull(skin);
        if (bits <= 0 || bits > Missing(skin) || !Affordable(holdings, bits) || holdings.Locked(skin.type, skin.aminoNumber) != skin) return false;
        skin.currentUnlockNumber += bits;
        if (skin.currentUnlockNumber >= skin.unlockNumber) holdings.MakeOwned(skin);
        holdings.carbons -= bits;
        return true;
    }

    /// <summary>
    /// What a whole skin costs now: its list price, but never more than its missing bits would at
    /// one carbon each, or a player half way there pays more for the skin than for its bits.
    /// </summary>
    public static int SkinPrice(int listPrice, Item skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        int missing = Missing(skin);
        return missing > 0 ? Math.Min(listPrice, missing) : listPrice;
    }

    /// <summary>Bits an item still misses (none for one that cannot be collected bit by bit).</summary>
    public static int Missing(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return Math.Max(0, (int)MathF.Round(item.unlockNumber - item.currentUnlockNumber));
    }

    /// <summary>Saves what a purchase changed: the holdings and, for the day's lootbox, that it is bought, all as one.</summary>
    public static void Commit(ISaveStore save, Holdings holdings, int transactionType)
    {
        ArgumentNullException.ThrowIfNull(save);
        ArgumentNullException.ThrowIfNull(holdings);
        save.Batch(() =>
        {
            holdings.Save(save);
            if (transactionType == DailyLootbox) Profile.PurchasedLootbox.Save(save, true);
        });
    }

    private static bool Affordable(Holdings holdings, int price) => price > 0 && holdings.carbons - price >= 0;
}
