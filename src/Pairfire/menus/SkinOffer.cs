using Pairfire.Records;

namespace Pairfire.Menus;

/// <summary>
/// One skin's panel in the store: the whole skin at its price or, through <see cref="bits"/>,
/// the bits it misses; how many it has; and once it is owned, the owned mark in place of both.
/// A panel is built as an owned skin's, and the store opens those of skins still locked.
/// </summary>
public sealed class SkinOffer : Component
{
    /// <summary>The panel's words in the store's skin list: before a bit cost, owned, before a skin price, the bit purchase, between the two ways to buy.</summary>
    public const int CostWord = 0, OwnedWord = 1, PriceWord = 2, BuyBitsWord = 3, OrWord = 4;

    /// <summary>The skin's item number.</summary>
    public int skinNumber;

    /// <summary>The two ways to buy, shown while the skin is locked.</summary>
    public SceneObject waysToBuy = null!;

    public SceneObject ownedMark = null!;
    public Text? ownedText;

    /// <summary>The bits held of those needed, in words and as a bar.</summary>
    public Text? progressText;
    public Image? progressBar;

    public Text? nameText;

    /// <summary>The whole skin's purchase button and the price on it.</summary>
    public BuyButton? wholeSkin;
    public Text? priceText;

    /// <summary>The word between the two ways to buy.</summary>
    public Text? orText;

    public BitsOffer bits = null!;

    /// <summary>The locked skin, found when first needed; none once it is owned.</summary>
    public Item? item;

    /// <summary>The skin's slot: its place among the skins.</summary>
    public int slot => ItemCategory.Skin.Place(skinNumber);

    /// <summary>A skin still locked: the ways to buy, and its bits so far.</summary>
    public void ShowLocked(Item skin)
    {
        item = skin;
        waysToBuy.SetActive(true);
        ownedMark.SetActive(false);
        ShowProgress(skin, false);
    }

    /// <summary>A skin just bought: the owned mark and a full bar.</summary>
    public void ShowOwned(Item skin)
    {
        waysToBuy.SetActive(false);
        ownedMark.SetActive(true);
        item = null;
        ShowProgress(skin, true);
    }

    public void ShowProgress(Item skin, bool owned)
    {
        ArgumentNullException.ThrowIfNull(skin);
        float have = owned ? skin.unlockNumber : skin.currentUnlockNumber;
        if (progressText is not null) progressText.text = Store.Whole(have) + "/" + Store.Whole(skin.unlockNumber);
        if (progressBar is not null) progressBar.fillAmount = skin.unlockNumber > 0 ? Math.Clamp(have / skin.unlockNumber, 0f, 1f) : 1f;
    }

    /// <summary>The whole skin's price as it stands, which falls as its bits are collected.</summary>
    public void ShowPrice(string[] skinWords)
    {
        ArgumentNullException.ThrowIfNull(skinWords);
        if (priceText is null || wholeSkin is null) return;
        int price = item is { } skin ? StorePurchase.SkinPrice(wholeSkin.price, skin) : wholeSkin.price;
        priceText.text = skinWords[PriceWord] + Store.Whole(price) + "C";
    }

    /// <summary>The fixed words in the language, the skin's name among <paramref name="names"/> (by item number from 1).</summary>
    public void WriteTexts(string[] skinWords, string[] names)
    {
        ArgumentNullException.ThrowIfNull(skinWords);
        ArgumentNullException.ThrowIfNull(names);
        ShowPrice(skinWords);
        if (ownedText is not null) ownedText.text = skinWords[OwnedWord];
        if (orText is not null) orText.text = skinWords[OrWord];
        if (nameText is not null && skinNumber >= 1 && skinNumber <= names.Length) nameText.text = names[skinNumber - 1];
        bits.WriteTexts(skinWords);
    }
}
