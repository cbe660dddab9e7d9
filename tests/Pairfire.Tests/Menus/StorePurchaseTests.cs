using Pairfire.Menus;
using Pairfire.Records;
using Pairfire.Tests.Records;

namespace Pairfire.Tests.Menus;

/// <summary>
/// The purchases themselves, on the holdings, whatever the screen checked before: a purchase
/// that cannot be made changes nothing. Skins of the small catalogue: 28 owned from the start,
/// 29 needs 3 bits, 31 needs 2.
/// </summary>
public class StorePurchaseTests
{
    /// <summary>The holdings with this many carbons, 1 lootbox, and the skin given held with these bits (-1: owned, with none).</summary>
    private static Holdings Holding(int carbons, int skin, int bits)
    {
        FixtureCatalogue catalogue = FixtureCatalogue.Build();
        var holdings = new Holdings { carbons = carbons, lootboxNum = 1 };
        for (int c = 0; c < ItemLists.CategoryCount; c++)
        {
            holdings.unlockedLists[c].AddRange(catalogue.StartingUnlocked[c].Select(i => i.Clone()));
            holdings.lockedLists[c].AddRange(catalogue.StartingLocked[c].Select(i => i.Clone()));
        }
        if (holdings.Locked(2, skin) is not { } locked) return holdings;
        if (bits < 0) ItemLists.MoveToOwned(holdings.unlockedLists, holdings.lockedLists, locked);
        else locked.currentUnlockNumber = bits;
        return holdings;
    }

    private static string Outcome(bool made, Holdings h, int skin)
    {
        string held = h.Locked(2, skin) is { } locked ? $"locked {locked.currentUnlockNumber}" : "owned";
        return $"{(made ? "made" : "refused")}, {h.carbons}C, {h.lootboxNum} lootbox, skin {held}{(h.newInventory ? ", badge" : "")}";
    }

    [Theory]
    [InlineData("lootbox", 7, 29, 0, 5, "made, 2C, 2 lootbox, skin locked 0")]
    [InlineData("lootbox", 5, 29, 0, 5, "made, 0C, 2 lootbox, skin locked 0")]
    [InlineData("lootbox", 4, 29, 0, 5, "refused, 4C, 1 lootbox, skin locked 0")]
    [InlineData("lootbox", 4, 29, 0, 0, "refused, 4C, 1 lootbox, skin locked 0")]
    [InlineData("whole skin", 12, 29, 0, 2, "made, 10C, 1 lootbox, skin owned, badge")]
    [InlineData("whole skin", 12, 29, 1, 10, "made, 10C, 1 lootbox, skin owned, badge")] // 2 bits missing: 2C, not 10
    [InlineData("whole skin", 12, 29, 2, 10, "made, 11C, 1 lootbox, skin owned, badge")]
    [InlineData("whole skin", 1, 29, 1, 10, "refused, 1C, 1 lootbox, skin locked 1")]
    [InlineData("whole skin", 12, 31, -1, 10, "refused, 12C, 1 lootbox, skin owned")]
    [InlineData("whole skin", 12, 28, 0, 10, "refused, 12C, 1 lootbox, skin owned")]
    [InlineData("bits", 5, 29, 0, 2, "made, 3C, 1 lootbox, skin locked 2")]
    [InlineData("bits", 5, 29, 1, 2, "made, 3C, 1 lootbox, skin owned, badge")]
    [InlineData("bits", 5, 29, 1, 3, "refused, 5C, 1 lootbox, skin locked 1")]
    [InlineData("bits", 1, 29, 1, 2, "refused, 1C, 1 lootbox, skin locked 1")]
    [InlineData("bits", 5, 29, 1, 0, "refused, 5C, 1 lootbox, skin locked 1")]
    [InlineData("bits", 5, 29, 1, -1, "refused, 5C, 1 lootbox, skin locked 1")]
    [InlineData("bits", 5, 31, -1, 1, "refused, 5C, 1 lootbox, skin owned")]
    public void A_purchase_is_made_whole_or_changes_nothing(string purchase, int carbons, int skin, int bits, int amount, string outcome)
    {
        Holdings h = Holding(carbons, skin, bits);
        // The skin as the screen holds it: the locked one, or for an owned skin the catalogue's record.
        Item item = h.Locked(2, skin) ?? h.unlockedLists[2].Single(i => i.aminoNumber == skin);

        bool made = purchase switch
        {
            "lootbox" => StorePurchase.BuyLootbox(h, amount),
            "whole skin" => StorePurchase.BuySkin(h, item, amount),
            _ => StorePurchase.BuyBits(h, item, amount),
        };

        Assert.Equal(outcome, Outcome(made, h, skin));
    }

    /// <summary>With as many lootboxes as the save can count, the day's lootbox is not sold: it would be paid for and never held.</summary>
    [Fact]
    public void No_lootbox_is_sold_past_the_most_the_save_counts()
    {
        Holdings h = Holding(7, 29, 0);
        h.lootboxNum = int.MaxValue;

        Assert.False(StorePurchase.BuyLootbox(h, 5));
        Assert.Equal((7, int.MaxValue), (h.carbons, h.lootboxNum));
    }
}
