using System.Globalization;
using Pairfire.Records;

namespace Pairfire.Menus;

/// <summary>
/// The store: three pages moved by swipes and arrows (<see cref="Store"/>'s other half). For each
/// locked skin, the whole skin at its price or any number of the bits it misses at one carbon
/// each; once a local day, a lootbox, with the countdown to the next one once it is bought.
/// Every purchase asks first on the confirmation panel, which holds every other button and the
/// swipes until it is answered; a confirmed purchase saves all it changes as one. Each offer
/// shows itself (<see cref="SkinOffer"/>, <see cref="BitsOffer"/>, <see cref="LootboxOffer"/>);
/// a skin slot is the skin's place among the skins.
/// </summary>
public sealed partial class Store : Component
{
    /// <summary>The warnings' places in <see cref="warnTexts"/>.</summary>
    private const int NoBitsWarning = 0, ShortWarning = 1, DoneWarning = 2;

    /// <summary>The question for more than one bit in <see cref="sureTextsId"/>'s list, after those by transaction type.</summary>
    private const int ManyBitsQuestion = 3;

    /// <summary>The fixed labels, by <see cref="StoreLabels"/>.</summary>
    public Text?[] texts = [];

    /// <summary>
    /// The string tables' ids of the store's lists: the words for <see cref="texts"/>, same places,
    /// and the offer label's once the day's lootbox is bought; the skin panels' words, by
    /// <see cref="SkinOffer.CostWord"/> and its fellows; the warnings (no bits chosen, carbons short,
    /// done); the question asked before a purchase, by transaction type and then for many bits ({0} the
    /// price, {1} the bits, {2} the skin's name); the item names.
    /// </summary>
    public string engineTextsId = "", skinTextsId = "", warnTextsId = "", sureTextsId = "", namesId = "";

    /// <summary>The lists above and the item names in the language shown.</summary>
    public string[] trueTexts = [], trueSkinTexts = [], trueWarnTexts = [], trueSureTexts = [], trueNames = [];

    /// <summary>The skin panels by slot; a skin the store does not sell has none.</summary>
    public SkinOffer?[] skinOffers = new SkinOffer?[ItemCategory.Skin.size];

    public Text carbonsText = null!;

    /// <summary>The confirmation panel.</summary>
    public SceneObject surePanel = null!;

    /// <summary>Shown only when no skin is on offer (every one is owned).</summary>
    public SceneObject?[] noOffers = [];

    /// <summary>The warning line; its own component fades it out.</summary>
    public WarningLine warnText = null!;

    /// <summary>The day's lootbox.</summary>
    public LootboxOffer lootbox = null!;

    public AudioSource? errorSound;
    public AudioSource? buttonSound;
    public AudioSource? purchaseSound;

    /// <summary>The item catalogue: lists and names for a player the inventory has not seen yet.</summary>
    public IItemCatalogue catalogue = null!;

    public int transactionTypeA = NoPurchase, skinNumberA, priceA;

    public int language;

    /// <summary>Day of the year of the current offer; 0 before any.</summary>
    public int oldDay;

    /// <summary>Local date of the current offer; null before any. Only a later date renews it.</summary>
    public DateTime? oldDate;

    /// <summary>Set when a purchase of no bits was refused.</summary>
    public bool cantBuy;

    /// <summary>Time left until <see cref="target"/>.</summary>
    public TimeSpan diff;

    public bool purchasedLootbox;

    /// <summary>The local midnight at which the next lootbox comes.</summary>
    public DateTime target;

    public Holdings holdings = new();

    private const int NoPurchase = -1;
    private ModalPanel? modal;
    private long shownSeconds = -1;

    public SceneObject lootboxButton => lootbox.button;
    public int carbons => holdings.carbons;
    public int lootboxNum => holdings.lootboxNum;
    public List<Item>[] unlockedLists => holdings.unlockedLists;
    public List<Item>[] lockedLists => holdings.lockedLists;

    private string[] Texts => trueTexts;
    private string[] SkinWords => trueSkinTexts;
    private string[] Warnings => trueWarnTexts;

    // At set-up: a purchase can be asked for before the store's first frame.
    public override void Awake()
    {
        language = LanguageRule.Shown(save, strings);
        trueTexts = strings.List(language, engineTextsId);
        trueSkinTexts = strings.List(language, skinTextsId);
        trueWarnTexts = strings.List(language, warnTextsId);
        trueSureTexts = strings.List(language, sureTextsId);
    }

    public override void Start()
    {
        // Whatever screen came before (a run ends at a standstill), the menus run at full speed.
        time.timeScale = 1f;
        holdings = Holdings.Load(save, catalogue);
        ShowCarbons();
        modal = surePanel.GetComponent<ModalPanel>();

        foreach (Item skin in holdings.lockedLists[ItemCategory.Skin])
            OfferAt(ItemCategory.Skin.Place(skin.aminoNumber))?.ShowLocked(skin);
        ShowOffers();

        trueNames = ItemNames.For(save, strings, language, namesId);
        WriteTexts();

        // The day's offer as saved; a new day is found on the first frame.
        SetDay(DailyKeys.Store.Load(save, scene.Game.Services.Clock.Now));
        if (Profile.PurchasedLootbox.Has(save)) purchasedLootbox = Profile.PurchasedLootbox.Load(save);
        else Profile.PurchasedLootbox.Save(save, false);
        ShowOffer();
        StartPages();
    }

    private void WriteTexts()
    {
        string[] words = Texts;
        for (int i = 0; i < texts.Length; i++)
            if (texts[i] is { } label && i < words.Length) label.text = words[i];
        foreach (SkinOffer? offer in skinOffers) offer?.WriteTexts(SkinWords, Names);
    }

    // ------------------------------------------------------------------ the day's lootbox

    /// <summary>Every frame: a new day renews the offer, and the countdown follows the clock.</summary>
    private void DailyOffer()
    {
        DateTime now = scene.Game.Services.Clock.Now;
        if (LocalDay.IsNew(now, oldDate))
        {
            SetDay(RenewOffer(save, now));
            purchasedLootbox = false;
            ShowOffer();
        }
        diff = target - now;
        long seconds = (long)Math.Ceiling(diff.TotalSeconds);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        lootbox.ShowCountdown(Texts[StoreLabels.Countdown] + LocalDay.Countdown(diff));
    }

    /// <summary>
    /// A new day's lootbox: the day and the midnight that ends it, and that it is not bought,
    /// saved as one. Returns the day's date.
    /// </summary>
    public static DateTime RenewOffer(ISaveStore save, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(save);
        DateTime day = now.Date;
        save.Batch(() =>
        {
            DailyKeys.Store.Save(save, day, LocalDay.NextMidnight(day));
            Profile.PurchasedLootbox.Save(save, false);
        });
        return day;
    }

    /// <summary>The offer's day, and from it the midnight the countdown runs to; null: no offer made yet.</summary>
    private void SetDay(DateTime? day)
    {
        oldDate = day;
        oldDay = day?.DayOfYear ?? 0;
        target = day is { } made ? LocalDay.NextMidnight(made) : default;
    }

    private void ShowOffer()
    {
        lootbox.Show(purchasedLootbox, Texts[purchasedLootbox ? StoreLabels.Bought : StoreLabels.Offer]);
        shownSeconds = -1;
    }

    // ------------------------------------------------------------------ choosing bits

    /// <summary>Button: one bit more of a skin, never more than it misses.</summary>
    public void AddBits(int skinNumber)
    {
        if (OfferAt(skinNumber) is not { } offer || SkinAt(offer) is not { } skin || !offer.bits.Add(StorePurchase.Missing(skin)))
        {
            errorSound?.Play();
            return;
        }
        offer.bits.Show(SkinWords[SkinOffer.CostWord]);
        buttonSound?.Play();
    }

    /// <summary>Button: one bit fewer, never below none.</summary>
    public void RemoveBits(int skinNumber)
    {
        if (OfferAt(skinNumber) is not { } offer || !offer.bits.Remove())
        {
            errorSound?.Play();
            return;
        }
        offer.bits.Show(SkinWords[SkinOffer.CostWord]);
        buttonSound?.Play();
    }

    // ------------------------------------------------------------------ buying

    /// <summary>
    /// A purchase button: asks on the confirmation panel, unless the panel is open already, no
    /// bits are chosen (a price of 0 means one carbon for each bit chosen) or the carbons fall short.
    /// </summary>
    public void Buy(int transactionTypeB, int skinNumberB, int priceB)
    {
        if (surePanel.activeSelf) return;
        cantBuy = false;
        bool skinPurchase = transactionTypeB is StorePurchase.SkinBits or StorePurchase.WholeSkin;
        if (skinPurchase && (OfferAt(skinNumberB) is not { } offer || SkinAt(offer) is null)) return;
        if (transactionTypeB == StorePurchase.DailyLootbox && purchasedLootbox) return;
        int price = transactionTypeB == StorePurchase.WholeSkin ? StorePurchase.SkinPrice(priceB, SkinAt(OfferAt(skinNumberB)!)!) : priceB;
        if (price == 0)
        {
            price = ChosenBits(skinNumberB);
            if (price == 0)
            {
                Refuse(NoBitsWarning);
                cantBuy = true;
                return;
            }
        }
        if (holdings.carbons - price < 0)
        {
            Refuse(ShortWarning);
            return;
        }
        transactionTypeA = transactionTypeB;
        skinNumberA = skinNumberB;
        priceA = price;
        buttonSound?.Play();
        string question = Question(transactionTypeB, skinNumberB, price);
        if (modal is not null) modal.Open(question, Confirm, Cancel);
        else surePanel.SetActive(true);
        touchAbleB = false;
    }

    private string Question(int type, int slot, int price)
    {
        string[] questions = trueSureTexts;
        if (type < 0 || type >= questions.Length) return "";
        // Bits other than one are asked for in the plural, which has its own place after the types.
        if (type == StorePurchase.SkinBits && ChosenBits(slot) != 1 && ManyBitsQuestion < questions.Length) type = ManyBitsQuestion;
        string[] shown = Names;
        int at = ItemCategory.Skin.Number(slot) - 1;
        string name = type == StorePurchase.DailyLootbox || at < 0 || at >= shown.Length ? "" : shown[at];
        return string.Format(CultureInfo.InvariantCulture, questions[type], price, ChosenBits(slot), name);
    }

    private void Refuse(int warning)
    {
        WarnText(Warnings[warning]);
        errorSound?.Play();
    }

    /// <summary>The confirmation panel's yes: the purchase is made and saved, all as one.</summary>
    public void Confirm()
    {
        if (transactionTypeA == NoPurchase) return;
        int type = transactionTypeA, slot = skinNumberA, price = priceA;
        transactionTypeA = NoPurchase;
        bool made = type switch
        {
            StorePurchase.DailyLootbox => StorePurchase.BuyLootbox(holdings, price),
            StorePurchase.WholeSkin => OfferAt(slot) is { } offer && SkinAt(offer) is { } skin && StorePurchase.BuySkin(holdings, skin, price),
            StorePurchase.SkinBits => OfferAt(slot) is { } offer && SkinAt(offer) is { } skin && StorePurchase.BuyBits(holdings, skin, offer.bits.bitsToBuy),
            _ => false,
        };
        CloseSurePanel();
        if (!made)
        {
            Refuse(ShortWarning);
            return;
        }
        StorePurchase.Commit(save, holdings, type);

        if (type == StorePurchase.DailyLootbox)
        {
            purchasedLootbox = true;
            ShowOffer();
        }
        else
        {
            SkinOffer offer = OfferAt(slot)!;
            Item skin = offer.item!;
            if (type == StorePurchase.SkinBits)
            {
                offer.bits.bitsToBuy = 0;
                offer.bits.Show(SkinWords[SkinOffer.CostWord]);
            }
            if (holdings.Locked(ItemCategory.Skin, skin.aminoNumber) is null) offer.ShowOwned(skin);
            else
            {
                offer.ShowProgress(skin, false);
                offer.ShowPrice(SkinWords);
            }
            ShowOffers();
        }
        ShowCarbons();
        purchaseSound?.Play();
        WarnText(Warnings[DoneWarning]);
    }

    /// <summary>The confirmation panel's no.</summary>
    public void Cancel()
    {
        transactionTypeA = NoPurchase;
        CloseSurePanel();
        buttonSound?.Play();
    }

    private void CloseSurePanel()
    {
        // Hidden from here or by its own buttons alike: it lets the screen go either way.
        surePanel.SetActive(false);
        touchAbleB = true;
    }

    /// <summary>Button: back to the main menu.</summary>
    public void Back()
    {
        buttonSound?.Play();
        scene.Game.LoadScreen(ScreenIndex.MainMenu);
    }

    /// <summary>Shows a warning on the line, replacing one that is showing.</summary>
    public void WarnText(string toSay) => warnText.Show(toSay);

    // ------------------------------------------------------------------ what the panels show

    private void ShowCarbons() => carbonsText.text = Whole(holdings.carbons);

    /// <summary>The no-offers message shows when no panel holds a locked skin.</summary>
    private void ShowOffers()
    {
        bool any = false;
        foreach (Item skin in holdings.lockedLists[ItemCategory.Skin])
            if (OfferAt(ItemCategory.Skin.Place(skin.aminoNumber)) is not null) any = true;
        foreach (SceneObject? o in noOffers) o?.SetActive(!any);
    }

    /// <summary>The panel of a skin slot; none for a slot out of range or a skin the store does not sell.</summary>
    public SkinOffer? OfferAt(int slot) => slot >= 0 && slot < skinOffers.Length ? skinOffers[slot] : null;

    /// <summary>The bits chosen for a slot; none without a panel.</summary>
    private int ChosenBits(int slot) => OfferAt(slot)?.bits.bitsToBuy ?? 0;

    /// <summary>A panel's skin while it is locked; null once it is owned.</summary>
    private Item? SkinAt(SkinOffer offer)
    {
        Item? skin = offer.item ??= holdings.Locked(ItemCategory.Skin, offer.skinNumber);
        return skin is not null && holdings.Locked(ItemCategory.Skin, skin.aminoNumber) == skin ? skin : null;
    }

    private string[] Names => trueNames;

    internal static string Whole(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
