/*
 * Builds the store's skin pages and the panels in their lists. SkinPage lays out one page and
 * calls SkinPanel for each skin; SkinPanel connects the controls to the shared Store component and
 * files the panel's SkinOffer there, and Purchase turns a plain button into one that buys. Many
 * labels start empty and are handed to the store through its texts or the offer's fields. The
 * Store must therefore be attached, with its texts array allocated, before SkinPage is called.
 */
using System.Globalization;
using Pairfire.Content.Catalogue;
using Pairfire.Content.Look;
using Pairfire.Content.Ship;
using Pairfire.Menus;
using Pairfire.Records;
using static Pairfire.Engine.UiBuild;

namespace Pairfire.Content.Screens.Store;

// The store's rules: the bare name is this folder's namespace.
using Store = Pairfire.Menus.Store;

public static partial class StoreScreen
{
    private static readonly Vector2 PanelSize = new(490, 200);
    private static readonly Vector2 StepButton = new(44, 44);
    /// <summary>
    /// The list's upper and lower edges on the page: 670 units high, centred at y -73.
    /// </summary>
    private const float ListTop = 262, ListBottom = -408;

    /// <summary>
    /// A page of skins: its heading and hint, the banner shown when no skin is on offer any more,
    /// and a scrolling list of panels. Returns the banner.
    /// </summary>
    private static SceneObject SkinPage(SceneObject page, Store store, UiSkin skin, List<Item> skins, int heading, int hint, int noOffer, IItemCatalogue catalogue)
    {
        // heading, hint and noOffer are indices into store.texts, which lets both skin pages share
        // this method while each fills its own entries.
        store.texts[heading] = Label(page, "Heading", "", Style.Title with { fontSize = 44 }, new Vector2(0, 330), new Vector2(460, 56));
        store.texts[hint] = Label(page, "Hint", "", Style.Hint, new Vector2(0, 288), new Vector2(460, 30));

        float height = ListTop - ListBottom;
        EntryGrid list = Grid(page, "Skins", new Vector2(0, (ListTop + ListBottom) * 0.5f), new Vector2(PanelSize.X + 16, height),
            skin.darkPanel with { blocks = true }, new Vector2(0, -PanelSize.Y * 0.5f - 14));
        list.columns = 1;
        list.step = new Vector2(0, PanelSize.Y + 8);
        // The last panel clears the frame's foot by as much as the first its head.
        list.visibleRows = (int)((height - 20) / list.step.Y);
        foreach (Item item in skins) list.Add(SkinPanel(store, skin, item, catalogue));

        // Placed at the hint's own height and hidden at first; the caller passes it on to the
        // store in noOffers.
        SceneObject banner = Node(page, "No offers", new Vector2(0, 288), new Vector2(480, 48));
        UiBuild.Look(banner, skin.primaryButton.face with { blocks = false });
        store.texts[noOffer] = Label(Fill(banner, "Words", 16, 0, 16, 0), "", Style.Label with { bold = true });
        banner.SetActive(false);
        return banner;
    }

    /// <summary>
    /// One skin's panel, made as an owned skin's (the store opens those of locked skins): child 0
    /// the ways to buy, child 1 the owned mark, child 2 the progress; then the hull and the name.
    /// </summary>
    private static SceneObject SkinPanel(Store store, UiSkin skin, Item item, IItemCatalogue catalogue)
    {
        // The slot and the item number are different keys. The slot indexes store.skinOffers and
        // is what the buttons pass on; the item number picks the hull and the name.
        int slot = item.place;
        // Made without a parent; SkinPage hands it to the list.
        var panel = new SceneObject("Skin " + item.aminoNumber);
        panel.AddComponent<UiRect>().sizeDelta = PanelSize;
        UiBuild.Look(panel, skin.slot);
        SkinOffer offer = panel.AddComponent<SkinOffer>();
        BitsOffer bitsOffer = panel.AddComponent<BitsOffer>();
        offer.skinNumber = item.aminoNumber;
        offer.bits = bitsOffer;
        // Written into a collection that Store must already hold, with room for this slot.
        store.skinOffers[slot] = offer;

        // This, the owned mark and the progress must stay the first three children in this order,
        // since they are known by index; add anything new after them.
        SceneObject buy = Fill(panel, "Ways to buy");
        Button whole = Button(buy, "Whole skin", new Vector2(57, 4), skin.primaryButton with { size = new Vector2(335, 46) });
        offer.wholeSkin = Purchase(whole, StorePurchase.WholeSkin, slot, StorePrices.WholeSkin(item));
        offer.priceText = Label(Fill(whole.gameObject, "Price", 12, 0, 12, 0), "", Style.SmallButtonWords with { fontSize = 22 });
        offer.orText = Label(buy, "Or", "", Style.Caption with { color = Palette.Ice }, new Vector2(57, -30), new Vector2(80, 22));

        // The lambda captures this call's own slot, so each panel's buttons change the bits of
        // their own skin.
        Button fewer = Button(buy, "Fewer bits", new Vector2(-86, -62), skin.iconButton with { size = StepButton }, onClick: () => store.RemoveBits(slot));
        Label(Fill(fewer.gameObject, "Sign"), "−", Style.ButtonWords);
        bitsOffer.bitsText = Label(buy, "Bits chosen", "0", Style.Label with { bold = true, color = Palette.Gold }, new Vector2(-44, -62), new Vector2(36, 40));
        Button more = Button(buy, "More bits", new Vector2(-2, -62), skin.iconButton with { size = StepButton }, onClick: () => store.AddBits(slot));
        Label(Fill(more.gameObject, "Sign"), "+", Style.ButtonWords);
        Button bits = Button(buy, "Buy bits", new Vector2(132, -62), skin.button with { size = new Vector2(190, 52) });
        // No fixed price goes with the bits: 0 is passed, while the cost shown depends on the
        // number chosen. The returned component is not kept, unlike the whole skin's.
        Purchase(bits, StorePurchase.SkinBits, slot, 0);
        // Two lines: what it buys, and what the bits chosen cost.
        bitsOffer.buyText = Label(bits.gameObject, "Words", "", Style.SmallButtonWords with { fontSize = 14, wrap = false }, new Vector2(0, 9), new Vector2(164, 20));
        bitsOffer.costText = Label(bits.gameObject, "Cost", "", Style.Caption with { fontSize = 14, color = Palette.Gold, bold = true, wrap = false }, new Vector2(0, -10), new Vector2(164, 18));
        buy.SetActive(false);
        offer.waysToBuy = buy;

        // Lies over the same area as the ways to buy, so only one of the two should be active at a
        // time.
        SceneObject owned = Node(panel, "Owned", new Vector2(57, -28), new Vector2(335, 80));
        offer.ownedMark = owned;
        Picture(owned, "Check", Art.IconCheck, new Vector2(-124, 0), new Vector2(46, 46)).preserveAspect = true;
        offer.ownedText = Label(owned, "Words", "", Style.Heading with { fontSize = 30, color = Palette.Mint, alignment = TextAlign.Left }, new Vector2(38, 0), new Vector2(250, 50));

        SceneObject progress = Node(panel, "Progress", new Vector2(57, 44), new Vector2(335, 14));
        UiBuild.Look(progress, skin.darkPanel with { blocks = false });
        Image fill = Picture(Fill(progress, "Fill", 2, 2, 2, 2), Art.BarFillWhite);
        fill.color = Palette.Mint;
        fill.fillMethod = FillMethod.Horizontal;
        // Full bar and equal counts match the owned state the panel starts in: an unlockNumber of
        // 20 reads "20/20".
        fill.fillAmount = 1f;
        offer.progressBar = fill;
        offer.progressText = Label(progress, "Counts", string.Create(CultureInfo.InvariantCulture, $"{item.unlockNumber:0}/{item.unlockNumber:0}"), Style.Label with { bold = true, color = Palette.Mint, alignment = TextAlign.Right },
            new Vector2(110, 28), new Vector2(110, 28));

        // The item's own icon wins; the drawn hull is used only when it is null.
        Picture(panel, "Hull", item.icon ?? ShipArt.Hull(item.aminoNumber), new Vector2(-180, 8), new Vector2(112, 112)).preserveAspect = true;
        // The store writes the name in the player's language when it starts.
        string name = store.strings.List(store.strings.language, TextIds.ItemNames)[item.aminoNumber - 1];
        offer.nameText = Label(panel, "Name", name, Style.Body with { bold = true, alignment = TextAlign.Left }, new Vector2(-10, 74), new Vector2(200, 34));
        return panel;
    }

    /// <summary>
    /// Adds the buying component and makes its Action the button's click handler. Here skinNumber
    /// receives the slot, not the item number that SkinOffer.skinNumber holds. The component is
    /// returned so that a caller can keep it.
    /// </summary>
    private static BuyButton Purchase(Button button, int transactionType, int slot, int price)
    {
        BuyButton purchase = button.gameObject.AddComponent<BuyButton>();
        purchase.transactionType = transactionType;
        purchase.skinNumber = slot;
        purchase.price = price;
        button.onClick = purchase.Action;
        return purchase;
    }
}
