namespace Pairfire.Menus;

/// <summary>
/// The store's fixed labels by their place in <see cref="Store.texts"/>, which is also their
/// words' place in the store's list of the string table.
/// </summary>
public static class StoreLabels
{
    public const int Title = 0, LootboxHeading = 1, LootboxWords = 2, RightHeading = 3, LeftHeading = 4, Buy = 5, Back = 6,
        SwipeHint = 7, Offer = 8, PriceCaption = 9, RightHint = 10, LeftHint = 11, TodayRibbon = 12, Countdown = 13,
        RightNoOffers = 14, LeftNoOffers = 15, CarbonsCaption = 16;

    /// <summary>How many labels there are.</summary>
    public const int Count = 17;

    /// <summary>Words with no label of their own: the offer label's once the day's lootbox is bought.</summary>
    public const int Bought = 17;
}
