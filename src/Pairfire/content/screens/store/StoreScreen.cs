/*
 * Builds the store scene around one Store component, which receives references to the labels,
 * offers and panels it is to drive. Build sets up that component first, then the pages, arrows and
 * dots, and last the header, warning and confirmation panel. The page builders write into
 * store.texts by StoreLabels index as they go, so the array has to exist before any of them runs.
 * OnSale decides which skins appear and in what order, and Build splits that list between the two
 * skin pages. Purchases go through BuyButton components, whose Action is set as the click handler.
 */
using System.Globalization;
using Pairfire.Content.Catalogue;
using Pairfire.Content.Look;
using Pairfire.Content.Sound;
using Pairfire.Menus;
using Pairfire.Records;
using static Pairfire.Engine.UiBuild;

namespace Pairfire.Content.Screens.Store;

// The store's rules: the bare name is this folder's namespace.
using Store = Pairfire.Menus.Store;

/// <summary>
/// Scene 4, the store: three pages in a row under a fixed header (the way back, the title, the
/// carbons) and over the page dots. The middle page sells the day's lootbox; the pages to its
/// right and left list the skins that can be collected bit by bit, half on each, every one with
/// its progress, the whole skin at its price and a chooser for its bits. The warning line and
/// the confirmation panel lie over everything.
/// </summary>
public static partial class StoreScreen
{
    public const int Index = ScreenIndex.Store;

    /// <summary>
    /// Shared by all the page arrows, whatever page they stand on.
    /// </summary>
    private static readonly Vector2 ArrowSize = new(64, 64);

    public static void Build(Scene scene) => Build(scene, ItemCatalogue.Shared);

    /// <summary>The screen on a catalogue of one's own (tests).</summary>
    public static void Build(Scene scene, IItemCatalogue catalogue)
    {
        GameText.Use(scene);
        UiSkin skin = Style.Skin;
        SceneObject canvas = MenuStage.Build(scene, Music.Store, Art.BackgroundStore);

        SceneObject storeObject = scene.Create("Store");
        Store store = storeObject.AddComponent<Store>();
        store.catalogue = catalogue;
        // Allocated before any page is built, because the builders below assign into it by index;
        // a new label needs its index to lie below StoreLabels.Count.
        store.texts = new Text?[StoreLabels.Count];
        store.engineTextsId = TextIds.StoreLabels;
        store.skinTextsId = TextIds.StoreSkinWords;
        store.warnTextsId = TextIds.StoreWarnings;
        store.sureTextsId = TextIds.StoreQuestions;
        store.namesId = TextIds.ItemNames;
        store.errorSound = SoundSource.On(storeObject, Sounds.Error);
        store.buttonSound = SoundSource.On(storeObject, Sounds.ButtonClick);
        store.purchaseSound = SoundSource.On(storeObject, Sounds.Coin);

        // The numbers are positions in the row, while pages.Page takes the order given here: page
        // 0 is the middle, page 1 the one to its right and page 2 the one to its left.
        PageRow pages = Pages(canvas, "Pages", 0, 1, -1);
        store.pager = Pager(pages);

        LootboxPage(pages.Page(0).gameObject, store, skin);
        List<Item> onSale = OnSale(catalogue);
        // Rounds up, so the right page gets the odd skin: 7 on sale give 4 right and 3 left, 1
        // gives 1 and 0. With none on sale both ranges are empty and the pages are still built,
        // banners included.
        int half = (onSale.Count + 1) / 2;
        var noOffers = new List<SceneObject>();
        noOffers.Add(SkinPage(pages.Page(1).gameObject, store, skin, onSale.GetRange(0, half), StoreLabels.RightHeading, StoreLabels.RightHint, StoreLabels.RightNoOffers, catalogue));
        noOffers.Add(SkinPage(pages.Page(2).gameObject, store, skin, onSale.GetRange(half, onSale.Count - half), StoreLabels.LeftHeading, StoreLabels.LeftHint, StoreLabels.LeftNoOffers, catalogue));
        // Right page's banner first, left page's second, the same order as pages 1 and 2.
        store.noOffers = noOffers.ToArray();

        // The arrows of each page lie in the directions where a page is.
        Arrow(pages.Page(0).gameObject, -1, store, skin);
        Arrow(pages.Page(0).gameObject, +1, store, skin);
        Arrow(pages.Page(1).gameObject, -1, store, skin);
        Arrow(pages.Page(2).gameObject, +1, store, skin);
        Indicator(canvas, "Dots", pages, new Vector2(0, -445), skin.indicator);

        Header(canvas, store, skin);
        store.warnText = Warning(canvas, "Warning", new Vector2(0, -388), new Vector2(470, 60), skin.warning);
        ModalPanel sure = Modal(canvas, "Sure", skin.modal, TextIds.StoreConfirm, TextIds.StoreConfirm, TextIds.StoreCancel);
        // The question is the store's to write, purchase by purchase: a plain label in place of the fixed one.
        SceneObject fixedQuestion = sure.message!.gameObject;
        // Switched off rather than removed, and its parent is then used to place the new label in
        // the same spot of the panel.
        fixedQuestion.SetActive(false);
        SceneObject asked = fixedQuestion.transform.parent!.gameObject.AddChild("Question asked");
        // The second margin adds the confirm button's height and 16 more to the 28 used on the
        // other sides, which keeps the question clear of the button: one 60 high gives 104.
        asked.AddComponent<UiRect>().Stretch(28, 28 + skin.modal.confirm.size.Y + 16, 28, 28);
        // The panel's message must point at the new label, or text written through it would land
        // in the hidden one.
        sure.message = Label(asked, "", skin.modal.message);
        store.surePanel = sure.gameObject;
    }

    /// <summary>The skins the store offers, by item number.</summary>
    private static List<Item> OnSale(IItemCatalogue catalogue)
    {
        // Draws on both starting lists, since being unlocked or locked at the start does not
        // settle whether a skin is for sale. Only items that pass both checks are kept, and an
        // item present in both lists would be added twice.
        var all = new List<Item>();
        for (int c = 0; c < 2; c++)
            foreach (Item item in (c == 0 ? catalogue.StartingUnlocked : catalogue.StartingLocked)[ItemCategory.Skin])
                if (StorePrices.OnSale(item) && ItemCategory.Skin.Holds(item.aminoNumber)) all.Add(item);
        // Sorting after the merge decides the page as well as the order: 5 and 9 from one list
        // with 2 and 7 from the other become 2, 5, 7, 9, so 2 and 5 go right and 7 and 9 left.
        all.Sort((a, b) => a.aminoNumber.CompareTo(b.aminoNumber));
        return all;
    }

    /// <summary>
    /// The fixed bar at the top. Its words start empty and go into store.texts, but the amount of
    /// carbons has its own field, carbonsText, and reads "0" until that is written.
    /// </summary>
    private static void Header(SceneObject canvas, Store store, UiSkin skin)
    {
        SceneObject bar = Node(canvas, "Header", new Vector2(0, 430), new Vector2(520, 84));
        UiBuild.Look(bar, skin.darkPanel with { blocks = false });
        store.texts[StoreLabels.Title] = Label(bar, "Title", "", Style.Heading with { fontSize = 34 }, new Vector2(-6, 0), new Vector2(200, 56));
        Button back = Button(bar, "Back", new Vector2(-186, 0), skin.button with { size = new Vector2(132, 56) }, icon: Art.IconHome, onClick: store.Back);
        // Lets the escape key do the same as this button.
        back.cancelsOnEscape = true;
        // The wide first margin of 60 leaves room for the home icon beside the word.
        store.texts[StoreLabels.Back] = Label(Fill(back.gameObject, "Label", 60, 0, 10, 0), "", Style.SmallButtonWords);
        Picture(bar, "Coin", ItemArt.CarbonCoin, new Vector2(128, 4), new Vector2(44, 44)).preserveAspect = true;
        store.carbonsText = Label(bar, "Carbons", "0", Style.FieldNumber with { fontSize = 34, alignment = TextAlign.Left }, new Vector2(200, 10), new Vector2(92, 44));
        store.texts[StoreLabels.CarbonsCaption] = Label(bar, "Carbons caption", "", Style.Caption with { alignment = TextAlign.Left }, new Vector2(200, -24), new Vector2(92, 20));
    }

    /// <summary>
    /// towards must be -1 or +1: its sign picks the name, handler, icon and shortcut key, and its
    /// value mirrors the x, giving -214 or 214. The y of -445 is that of the page dots, so arrows
    /// and dots form one line.
    /// </summary>
    private static void Arrow(SceneObject page, int towards, Store store, UiSkin skin) =>
        Button(page, towards < 0 ? "To left" : "To right", new Vector2(towards * 214, -445), skin.iconButton with { size = ArrowSize },
            onClick: towards < 0 ? store.ToLeft : store.ToRight, icon: towards < 0 ? Art.IconLeft : Art.IconRight).shortcut = towards < 0 ? Key.Left : Key.Right;

    // ------------------------------------------------------------------ the day's lootbox

    private static void LootboxPage(SceneObject page, Store store, UiSkin skin)
    {
        store.texts[StoreLabels.LootboxHeading] = Label(page, "Heading", "", Style.Title with { fontSize = 44 }, new Vector2(0, 300), new Vector2(460, 60));

        SceneObject card = Node(page, "Lootbox card", new Vector2(0, 10), new Vector2(460, 500));
        UiBuild.Look(card, skin.panel);
        SceneObject ribbon = Node(card, "Ribbon", new Vector2(-160, 222), new Vector2(120, 40));
        UiBuild.Look(ribbon, skin.primaryButton.face with { blocks = false });
        store.texts[StoreLabels.TodayRibbon] = Label(Fill(ribbon, "Words", 8, 0, 8, 0), "", Style.SmallButtonWords with { fontSize = 20 });

        Light(card, "Glow", ScreenArt.Glow, new Vector2(0, 110), new Vector2(340, 340), Palette.Cyan.WithAlpha(0.5f));
        Picture(card, "Lootbox", ItemArt.Lootbox, new Vector2(0, 110), new Vector2(210, 210)).preserveAspect = true;
        store.texts[StoreLabels.LootboxWords] = Label(card, "Words", "", Style.Hint with { color = Palette.Ice }, new Vector2(0, -22), new Vector2(400, 56));
        LootboxOffer offer = card.AddComponent<LootboxOffer>();
        store.lootbox = offer;
        // One label under two references: store.texts reaches it by index and the offer by field,
        // so a write through either changes the same words. The countdown below is shared in the
        // same way.
        store.texts[StoreLabels.Offer] = offer.offerText = Label(card, "Offer", "", Style.Label with { bold = true, color = Palette.Mint }, new Vector2(0, -76), new Vector2(420, 34));

        store.texts[StoreLabels.PriceCaption] = Label(card, "Price caption", "", Style.Caption with { alignment = TextAlign.Right }, new Vector2(-60, -122), new Vector2(120, 28));
        Picture(card, "Coin", ItemArt.CarbonCoin, new Vector2(20, -122), new Vector2(36, 36)).preserveAspect = true;
        // Written once from the same constant that the purchase below takes as its price, so the
        // figure shown and the price passed on agree. Nothing here keeps the label, so a price
        // that changed while the screen is open would not reach it.
        Label(card, "Price", StorePrices.DailyLootbox.ToString(CultureInfo.InvariantCulture) + "C", Style.Label with { bold = true, color = Palette.Gold, alignment = TextAlign.Left }, new Vector2(78, -122), new Vector2(80, 34));

        Button buy = Button(card, "Buy lootbox", new Vector2(0, -192), skin.primaryButton with { size = new Vector2(260, 72) }, icon: ItemArt.Lootbox);
        store.texts[StoreLabels.Buy] = Label(Fill(buy.gameObject, "Label", 80, 0, 16, 0), "", Style.ButtonWords);
        // Wired by hand as Purchase does for skins, but without a skinNumber, since no skin is
        // involved.
        BuyButton purchase = buy.gameObject.AddComponent<BuyButton>();
        purchase.transactionType = StorePurchase.DailyLootbox;
        purchase.price = StorePrices.DailyLootbox;
        buy.onClick = purchase.Action;
        offer.button = buy.gameObject;

        Text countdown = Label(card, "Countdown", "", Style.Label with { bold = true, color = Palette.Ice }, new Vector2(20, -192), new Vector2(360, 60));
        // A child of the countdown, so the clock appears and disappears with it. At -200 from the
        // centre of a label 360 wide it stands just outside the left edge, clear of the words.
        Picture(countdown.gameObject, "Clock", Art.IconClock, new Vector2(-200, 0), new Vector2(36, 36)).preserveAspect = true;
        store.texts[StoreLabels.Countdown] = offer.countdownText = countdown;
        // The card starts in its for-sale state, with the button active and the countdown hidden.
        countdown.gameObject.SetActive(false);

        store.texts[StoreLabels.SwipeHint] = Label(page, "Hint", "", Style.Hint, new Vector2(0, -300), new Vector2(440, 50));
    }

}
