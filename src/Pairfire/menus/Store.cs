using System.Globalization;
using Pairfire.Records;

namespace Pairfire.Menus;

/// <summary>
/// The store: three pages moved by swipes and arrows (<see cref="Store"/>'s other half). For each
/// locked skin, the whole skin at its price or any number of the bits it misses at one carbon
/// each; once a local day, a lootbox, with the countdown to the next one once it is bought.
/// Every purchase asks first on the confirmation panel, which holds every other button and the
/// swipes until it is answered; a confirmed purchase saves all it changes as one. A skin slot is
/// the skin's item number minus 28.
/// </summary>
public sealed partial class Store : Component
{
    public const int SlotCount = 24;
    public const int FirstSkin = 28;

    /// <summary>Label 8 tells the state of the day's lootbox, label 13 counts down to the next one.</summary>
    public const int OfferLabel = 8, CountdownLabel = 13, BoughtText = 17;

    public Text?[] texts = [];

    /// <summary>
    /// The string tables' ids of the store's lists: the words for <see cref="texts"/>, same places (17
    /// is label 8's once the day's lootbox is bought); the skin panels' words (0 before a bit cost,
    /// 1 the owned label, 2 before a skin price, 3 the bit purchase, 4 the word between the two ways
    /// to buy); the warnings (0 no bits chosen, 1 carbons short, 2 done); the question asked before
    /// a purchase, by transaction type ({0} the price, {1} the bits, {2} the skin's name); the item names.
    /// </summary>
    public string engineTextsId = "", skinTextsId = "", warnTextsId = "", sureTextsId = "", namesId = "";

    /// <summary>By skin slot: child 0 the ways to buy, child 1 the owned mark, child 2 the progress (first child the bar; a label for the counts).</summary>
    public Transform?[] skinPanels = new Transform?[SlotCount];

    public Text?[] bitsText = new Text?[SlotCount];
    public Text carbonsText = null!;

    /// <summary>The confirmation panel.</summary>
    public SceneObject surePanel = null!;

    public Text?[] skinCostTexts = new Text?[SlotCount];
    public Text?[] skinUnlockedTexts = new Text?[SlotCount];
    public Text?[] skinNameTexts = new Text?[SlotCount];
    public Text?[] skinBuyTexts = new Text?[SlotCount];
    public Text?[] skinBuyBitsTexts = new Text?[SlotCount];
    public Text?[] orTexts = new Text?[SlotCount];

    /// <summary>Shown only when no skin is on offer (every one is owned).</summary>
    public SceneObject?[] noOffers = [];

    /// <summary>The warning line; its own component fades it out.</summary>
    public WarningLine warnText = null!;

    public SceneObject lootboxButton = null!;
    public AudioSource? errorSound;
    public AudioSource? buttonSound;
    public AudioSource? purchaseSound;

    /// <summary>The item catalogue: the lists of a player the inventory has not seen yet.</summary>
    public IItemCatalogue catalogue = null!;

    /// <summary>By skin slot, the locked skin, found when first needed.</summary>
    public Item?[] itemsToBuy = new Item?[SlotCount];

    /// <summary>The lists above and the item names in the language shown.</summary>
    public string[] trueTexts = [], trueSkinTexts = [], trueWarnTexts = [], trueSureTexts = [], trueNames = [];
    public int transactionTypeA = NoPurchase, skinNumberA, priceA;
    public List<Text?[]> skinTextsList = new();

    /// <summary>By skin slot, the bits chosen to buy; none on each visit.</summary>
    public int[] bitsToBuy = new int[SlotCount];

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

    public int carbons => holdings.carbons;
    public int lootboxNum => holdings.lootboxNum;
    public List<Item>[] unlockedLists => holdings.unlockedLists;
    public List<Item>[] lockedLists => holdings.lockedLists;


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
        skinTextsList = [skinCostTexts, skinUnlockedTexts, skinBuyTexts, skinBuyBitsTexts, orTexts];
        holdings = Holdings.Load(save, catalogue);
        ShowCarbons();
        modal = surePanel.GetComponent<ModalPanel>();

        foreach (Item skin in holdings.lockedLists[2])
        {
            int slot = skin.aminoNumber - FirstSkin;
            if (Panel(slot) is not { } panel) continue;
            panel.GetChild(0).gameObject.SetActive(true);
            panel.GetChild(1).gameObject.SetActive(false);
            ShowProgress(slot, skin);
        }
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
        string[] words = trueTexts, skinWords = trueSkinTexts;
        for (int i = 0; i < texts.Length; i++)
            if (texts[i] is { } label && i < words.Length) label.text = words[i];
        for (int slot = 0; slot < SlotCount; slot++)
        {
            if (skinCostTexts[slot] is { } cost) cost.text = skinWords[0] + "0C";
            if (skinBuyTexts[slot] is { } buy && buy.transform.parent?.gameObject.GetComponent<BuyButton>() is { } button)
                buy.text = skinWords[2] + Whole(button.price) + "C";
            if (skinUnlockedTexts[slot] is { } owned) owned.text = skinWords[1];
            if (skinBuyBitsTexts[slot] is { } bits) bits.text = skinWords[3];
            if (orTexts[slot] is { } or) or.text = skinWords[4];
            if (skinNameTexts[slot] is { } name && slot + FirstSkin - 1 < trueNames.Length) name.text = trueNames[slot + FirstSkin - 1];
        }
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
        if (Label(CountdownLabel) is { } countdown) countdown.text = trueTexts[CountdownLabel] + LocalDay.Countdown(diff);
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
        lootboxButton.SetActive(!purchasedLootbox);
        Label(CountdownLabel)?.gameObject.SetActive(purchasedLootbox);
        if (Label(OfferLabel) is { } offer) offer.text = trueTexts[purchasedLootbox ? BoughtText : OfferLabel];
        shownSeconds = -1;
    }

    // ------------------------------------------------------------------ choosing bits

    /// <summary>Button: one bit more of a skin, never more than it misses.</summary>
    public void AddBits(int skinNumber)
    {
        if (!IsSlot(skinNumber) || SkinAt(skinNumber) is not { } skin || StorePurchase.Missing(skin) <= bitsToBuy[skinNumber])
        {
            errorSound?.Play();
            return;
        }
        bitsToBuy[skinNumber]++;
        ShowChosenBits(skinNumber);
        buttonSound?.Play();
    }

    /// <summary>Button: one bit fewer, never below none.</summary>
    public void RemoveBits(int skinNumber)
    {
        if (!IsSlot(skinNumber) || bitsToBuy[skinNumber] == 0)
        {
            errorSound?.Play();
            return;
        }
        bitsToBuy[skinNumber]--;
        ShowChosenBits(skinNumber);
        buttonSound?.Play();
    }

    private void ShowChosenBits(int slot)
    {
        if (bitsText[slot] is { } count) count.text = Whole(bitsToBuy[slot]);
        if (skinCostTexts[slot] is { } cost) cost.text = trueSkinTexts[0] + Whole(bitsToBuy[slot]) + "C";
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
        if (skinPurchase && (!IsSlot(skinNumberB) || SkinAt(skinNumberB) is null)) return;
        if (transactionTypeB == StorePurchase.DailyLootbox && purchasedLootbox) return;
        int price = priceB;
        if (price == 0)
        {
            price = IsSlot(skinNumberB) ? bitsToBuy[skinNumberB] : 0;
            if (price == 0)
            {
                Refuse(0);
                cantBuy = true;
                return;
            }
        }
        if (holdings.carbons - price < 0)
        {
            Refuse(1);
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
        if (type < 0 || type >= trueSureTexts.Length) return "";
        int at = slot + FirstSkin - 1;
        string name = type == StorePurchase.DailyLootbox || at < 0 || at >= trueNames.Length ? "" : trueNames[at];
        return string.Format(CultureInfo.InvariantCulture, trueSureTexts[type], price, IsSlot(slot) ? bitsToBuy[slot] : 0, name);
    }

    private void Refuse(int warning)
    {
        WarnText(trueWarnTexts[warning]);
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
            StorePurchase.WholeSkin => SkinAt(slot) is { } skin && StorePurchase.BuySkin(holdings, skin, price),
            StorePurchase.SkinBits => SkinAt(slot) is { } skin && StorePurchase.BuyBits(holdings, skin, bitsToBuy[slot]),
            _ => false,
        };
        CloseSurePanel();
        if (!made)
        {
            Refuse(1);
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
            Item skin = itemsToBuy[slot]!;
            if (type == StorePurchase.SkinBits)
            {
                bitsToBuy[slot] = 0;
                ShowChosenBits(slot);
            }
            bool owned = holdings.Locked(2, skin.aminoNumber) is null;
            if (owned && Panel(slot) is { } panel)
            {
                panel.GetChild(0).gameObject.SetActive(false);
                panel.GetChild(1).gameObject.SetActive(true);
                itemsToBuy[slot] = null;
            }
            ShowProgress(slot, skin, owned);
            ShowOffers();
        }
        ShowCarbons();
        purchaseSound?.Play();
        WarnText(trueWarnTexts[2]);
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

    private void ShowProgress(int slot, Item skin, bool owned = false)
    {
        if (Panel(slot) is not { } panel || panel.childCount < 3) return;
        Transform progress = panel.GetChild(2);
        float have = owned ? skin.unlockNumber : skin.currentUnlockNumber;
        if (progress.gameObject.GetComponentInChildren<Text>(includeInactive: true) is { } counts)
            counts.text = Whole(have) + "/" + Whole(skin.unlockNumber);
        if (progress.childCount > 0 && progress.GetChild(0).gameObject.GetComponent<Image>() is { } bar)
            bar.fillAmount = skin.unlockNumber > 0 ? Math.Clamp(have / skin.unlockNumber, 0f, 1f) : 1f;
    }

    /// <summary>The no-offers message shows when no panel holds a locked skin.</summary>
    private void ShowOffers()
    {
        bool any = false;
        foreach (Item skin in holdings.lockedLists[2])
            if (Panel(skin.aminoNumber - FirstSkin) is not null) any = true;
        foreach (SceneObject? o in noOffers) o?.SetActive(!any);
    }

    private Transform? Panel(int slot) => IsSlot(slot) ? skinPanels[slot] : null;

    /// <summary>The locked skin of a slot that has a panel; null when it is owned.</summary>
    private Item? SkinAt(int slot)
    {
        if (Panel(slot) is null) return null;
        Item? skin = itemsToBuy[slot] ??= holdings.Locked(2, slot + FirstSkin);
        return skin is not null && holdings.Locked(2, skin.aminoNumber) == skin ? skin : null;
    }

    private Text? Label(int index) => index < texts.Length ? texts[index] : null;

    private bool IsSlot(int slot) => slot >= 0 && slot < SlotCount && slot < skinPanels.Length;

    private static string Whole(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);
}
