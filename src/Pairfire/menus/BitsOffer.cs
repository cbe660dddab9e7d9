namespace Pairfire.Menus;

/// <summary>
/// A skin's bits in the store: how many of the bits it still misses the player has chosen to
/// buy, at one carbon each, and what they cost. None are chosen on each visit.
/// </summary>
public sealed class BitsOffer : Component
{
    /// <summary>The number chosen.</summary>
    public Text? bitsText;

    /// <summary>What the chosen bits cost, on the purchase button.</summary>
    public Text? costText;

    /// <summary>The purchase button's words.</summary>
    public Text? buyText;

    public int bitsToBuy;

    /// <summary>One bit more, unless as many as the skin misses are chosen already.</summary>
    public bool Add(int missing)
    {
        if (bitsToBuy >= missing) return false;
        bitsToBuy++;
        return true;
    }

    /// <summary>One bit fewer, never below none.</summary>
    public bool Remove()
    {
        if (bitsToBuy == 0) return false;
        bitsToBuy--;
        return true;
    }

    /// <summary>The choice and its cost, after <paramref name="costPrefix"/>.</summary>
    public void Show(string costPrefix)
    {
        if (bitsText is not null) bitsText.text = Store.Whole(bitsToBuy);
        ShowCost(costPrefix);
    }

    /// <summary>The fixed words in the language: the purchase's and a cost of nothing.</summary>
    public void WriteTexts(string[] skinWords)
    {
        ArgumentNullException.ThrowIfNull(skinWords);
        if (costText is not null) costText.text = skinWords[SkinOffer.CostWord] + "0C";
        if (buyText is not null) buyText.text = skinWords[SkinOffer.BuyBitsWord];
    }

    private void ShowCost(string costPrefix)
    {
        if (costText is not null) costText.text = costPrefix + Store.Whole(bitsToBuy) + "C";
    }
}
