using Pairfire.Records;

namespace Pairfire.Content.Catalogue;

/// <summary>
/// What the store sells and for how many carbons. Carbons are rare (a daily assignment pays one,
/// a lootbox now and then a few), so prices are small: a bit is always one carbon, a whole skin
/// one carbon less than all its bits (the better buy with none collected, the worse once some
/// are), and the day's lootbox three.
/// </summary>
public static class StorePrices
{
    public const int DailyLootbox = 3;

    /// <summary>Whether the store offers a skin: those collected bit by bit. The others come from best-score milestones.</summary>
    public static bool OnSale(Item skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        return ItemCategory.Skin.Has(skin) && skin.unlockNumber > 0;
    }

    /// <summary>The list price of a whole skin; the store asks less once fewer bits are missing.</summary>
    public static int WholeSkin(Item skin)
    {
        ArgumentNullException.ThrowIfNull(skin);
        return Math.Max(2, (int)MathF.Round(skin.unlockNumber) - 1);
    }
}
