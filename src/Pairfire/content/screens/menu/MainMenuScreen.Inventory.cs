using Pairfire.Content.Catalogue;
using Pairfire.Content.Look;
using Pairfire.Menus;
using Pairfire.Records;
using static Pairfire.Engine.UiBuild;

namespace Pairfire.Content.Screens.Menu;

public static partial class MainMenuScreen
{
    /// <summary>An entry of the grids: a little smaller than its cell.</summary>
    private static readonly Vector2 EntrySize = new(106, 94);

    /// <summary>The grids' first cell, from the top middle of a content area: two columns, the first row's middle.</summary>
    private static readonly Vector2 FirstCell = new(-56.2f, -50f);

    private static readonly Vector2 GridAt = new(-128, -30), GridSize = new(254, 620);
    private static readonly Vector2 InfoAt = new(136, -30), InfoSize = new(244, 620);
    private const float TabY = 308f;
    private static readonly Vector2 TabSize = new(124, 48);

    /// <summary>The tabs' faces: the chosen one as drawn, the other dimmed.</summary>
    private static readonly Color ChosenTab = Color.White, OtherTab = new(0.42f, 0.5f, 0.62f, 1f);

    /// <summary>
    /// The inventory, over everything: the row of categories and the close button at the top,
    /// then the shown category (its line, the owned and locked tabs, each with its grid, and
    /// the detail area beside them), and the lootboxes and the store at the bottom.
    /// </summary>
    private static void BuildInventory(SceneObject canvas, MenuManager menu, InventoryManager inventory, Labels words, World world)
    {
        UiSkin skin = Style.Skin;
        SceneObject overlay = Fill(canvas, "Inventory");
        UiBuild.Look(Fill(overlay, "Veil"), skin.veil);
        SceneObject card = Fill(overlay, "Card", 8, 8, 8, 8);
        UiBuild.Look(card, skin.panel);

        var panels = new SceneObject[3];
        var faces = new Image[3];
        var categoryStyle = new ButtonStyle(new ImageStyle(Art.TabSelected) { blocks = true }, Style.SmallButtonWords, new Vector2(144, 52));
        for (int c = 0; c < ItemCategory.Count; c++)
        {
            int category = c;
            Button b = MenuButton(card, "Category " + c, new Vector2(-192 + 148 * c, 412), categoryStyle, () => inventory.TypePress(category));
            // One line on a tab: a long name ("Acides aminés") is set smaller rather than broken in two.
            words.Add(Label(Fill(b.gameObject, "Label", 8, 0, 8, 0), "", Style.SmallButtonWords with { fontSize = 19, color = CategoryColours[c], wrap = false }), TextIds.Categories, c);
            faces[c] = b.gameObject.GetComponent<Image>()!;
        }
        Button close = MenuButton(card, "Close", new Vector2(222, 412), skin.iconButton with { size = new Vector2(58, 58) }, inventory.CloseInventory);
        Picture(Node(close.gameObject, "Icon", Vector2.Zero, new Vector2(34, 34)), Art.IconClose).preserveAspect = true;
        close.gameObject.AddComponent<IconBack>();
        close.cancelsOnEscape = true;

        for (int c = 0; c < ItemCategory.Count; c++) panels[c] = BuildCategory(card, c, inventory, words);
        CategoryRow row = card.AddComponent<CategoryRow>();
        row.panels = panels;
        row.faces = faces;
        row.shown = ChosenTab;
        row.other = OtherTab;

        var small = new ButtonStyle(skin.button.face, Style.SmallButtonWords with { fontSize = 22 }, new Vector2(240, 64)) { iconSize = 36 };
        MenuButton(card, "Lootboxes", new Vector2(-126, -404), small, inventory.Lootbox, ItemArt.Lootbox, words, TextIds.InventoryLootboxes);
        MenuButton(card, "Store", new Vector2(126, -404), small, inventory.Store, Art.IconStore, words, TextIds.InventoryStore);

        overlay.SetActive(false);

        inventory.inventory = overlay;
        inventory.aminos = panels[0];
        inventory.guns = panels[1];
        inventory.skins = panels[2];
        inventory.current = ChosenTab;
        inventory.notCurrent = OtherTab;
        inventory.oGItemStartPos = FirstCell;
        inventory.unlockedItem = OwnedEntry(menu, inventory);
        inventory.lockedItem = LockedEntry(menu, inventory);
    }

    /// <summary>One category: its line, the two tabs (each with its grid as its second child) and the detail area.</summary>
    private static SceneObject BuildCategory(SceneObject card, int c, InventoryManager inventory, Labels words)
    {
        SceneObject panel = Fill(card, new[] { "Aminos", "Guns", "Skins" }[c]);
        words.Add(Label(panel, "Line", "", Style.Hint with { color = CategoryColours[c] }, new Vector2(0, 360), new Vector2(480, 30)), TextIds.CategoryLines, c);

        int category = c;
        (SceneObject owned, EntryGrid ownedGrid) = Tab(panel, "Owned", -192, TextIds.InventoryOwned, () => inventory.GoToUnlocked(category), words);
        (SceneObject locked, EntryGrid lockedGrid) = Tab(panel, "Locked", -64, TextIds.InventoryLocked, () => inventory.GoToLocked(category), words);
        inventory.unlockedButtons[c] = owned;
        inventory.lockedButtons[c] = locked;
        inventory.unlockedContents[c] = ownedGrid;
        inventory.lockedContents[c] = lockedGrid;

        SceneObject info = Node(panel, "Info", InfoAt, InfoSize);
        UiBuild.Look(info, Style.Skin.darkPanel with { blocks = false });
        // 0 the picture, 1 the name, 2 a line of light, 3 the description; the hint until something is shown;
        // 5 the item's warning at the foot, for the few that have one.
        Image picture = Picture(Node(info, "Picture", new Vector2(0, 192), new Vector2(150, 150)), Art.IconHelp);
        picture.preserveAspect = true;
        Text name = Label(info, "Name", "", Style.Body with { bold = true, color = CategoryColours[c] }, new Vector2(0, 90), new Vector2(220, 44));
        Light(info, "Rule", ScreenArt.Rule, new Vector2(0, 60), new Vector2(210, 12), CategoryColours[c].WithAlpha(0.8f));
        Label(info, "Description", "", Style.Hint with { alignment = TextAlign.TopLeft, color = Palette.Ice }, new Vector2(0, -79), new Vector2(214, 254));
        Text hint = words.Add(Label(info, "Hint", "", Style.Hint with { alignment = TextAlign.Top }, new Vector2(0, -60), new Vector2(214, 120)), TextIds.InventoryHint);
        Label(info, "Warning", "", Style.Hint with { bold = true, alignment = TextAlign.BottomLeft, color = Palette.Danger }, new Vector2(0, -244), new Vector2(214, 84))
            .gameObject.SetActive(false);
        InfoHint follow = info.AddComponent<InfoHint>();
        follow.name = name;
        follow.hint = hint.gameObject;

        Transform area = info.transform;
        if (c == 0) inventory.aminoInfo = area;
        else if (c == 1) inventory.gunInfo = area;
        else inventory.skinInfo = area;
        return panel;
    }

    /// <summary>A tab: its face and words, and as its second child its page, the scrolling grid under the tabs.</summary>
    private static (SceneObject tab, EntryGrid grid) Tab(SceneObject panel, string name, float x, string textId, Action choose, Labels words)
    {
        Button button = MenuButton(panel, name + " tab", new Vector2(x, TabY), new ButtonStyle(new ImageStyle(Art.TabSelected) { blocks = true }, Style.SmallButtonWords, TabSize), choose);
        SceneObject tab = button.gameObject;
        // A margin at each end, so a long word (Spanish "Bloqueados") does not run edge to edge.
        Text label = words.Add(Label(Fill(tab, "Label", 14, 0, 14, 0), "", Style.SmallButtonWords with { fontSize = 19 }), textId);
        EntryGrid grid = Grid(tab, "Page", GridAt - new Vector2(x, TabY), GridSize, Style.Skin.darkPanel, FirstCell);
        TabWords look = tab.AddComponent<TabWords>();
        look.face = tab.GetComponent<Image>()!;
        look.words = label;
        look.chosenFace = ChosenTab;
        look.chosen = Palette.Cyan;
        look.other = Palette.TextDim;
        return (tab, grid);
    }

    /// <summary>An owned entry: 0 the picture, 1 the equipped marker, 2 the name. A press equips it.</summary>
    private static Template OwnedEntry(MenuManager menu, InventoryManager inventory) => new("Owned entry", () =>
    {
        SceneObject e = Entry("Owned entry", menu, inventory, Style.Skin.slot, equip: true);
        Picture(Node(e, "Picture", new Vector2(0, 18), new Vector2(50, 50)), null).preserveAspect = true;
        SceneObject marker = Node(e, "Equipped", new Vector2(32, 28), new Vector2(26, 26));
        Light(marker, "Glow", Art.SoftGlow, Vector2.Zero, new Vector2(44, 44), Palette.Mint.WithAlpha(0.8f));
        Picture(marker, "Check", Art.IconCheck, Vector2.Zero, new Vector2(26, 26)).color = Palette.Mint;
        marker.SetActive(false);
        // Long names take two lines rather than shrink out of sight, both inside the entry's frame.
        Label(e, "Name", "", Style.Caption with { color = Palette.Ice, bold = true, fontSize = 15 }, new Vector2(0, -22), new Vector2(90, 26));
        return e;
    });

    /// <summary>
    /// A locked entry: 0 the picture (dimmed), 1 the name, 2 the progress bar, 3 the bits count,
    /// 4 the marker of a bit held, 5 the lock. A press shows it in the detail area.
    /// </summary>
    private static Template LockedEntry(MenuManager menu, InventoryManager inventory) => new("Locked entry", () =>
    {
        SceneObject e = Entry("Locked entry", menu, inventory, LockedSlot, equip: false);
        LockedFace(e);
        Picture(e, "Lock", Art.IconLock, new Vector2(-38, 33), new Vector2(20, 20)).color = Palette.TextDim;
        return e;
    });

    private static ImageStyle LockedSlot => Style.Skin.slot with { color = new Color(0.75f, 0.78f, 0.9f, 0.9f) };

    /// <summary>What a locked item's entry shows: 0 the picture (dimmed), 1 the name, 2 the progress bar, 3 the bits count, 4 the marker of a bit held.</summary>
    private static void LockedFace(SceneObject e)
    {
        // The picture sits a little higher so that a name on two lines clears the entry's bottom.
        Image picture = Picture(Node(e, "Picture", new Vector2(0, 18), new Vector2(44, 44)), null);
        picture.preserveAspect = true;
        picture.color = Color.White.WithAlpha(0.5f);
        Label(e, "Name", "", Style.Caption with { color = Palette.TextDim, bold = true, fontSize = 15 }, new Vector2(0, -20), new Vector2(90, 26));

        SceneObject progress = Node(e, "Progress", new Vector2(6, -43), new Vector2(76, 5));
        Picture(Fill(progress, "Track"), Art.BarFillWhite).color = Palette.TextDim.WithAlpha(0.3f);
        Image fill = Picture(Fill(progress, "Fill"), Art.BarFillWhite);
        fill.color = Palette.Mint;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;

        Label(e, "Bits", "", Style.Caption with { color = Palette.Mint, alignment = TextAlign.Right, bold = true }, new Vector2(20, 33), new Vector2(56, 18));
        SceneObject bit = Node(e, "Bit held", new Vector2(-40, -43), new Vector2(16, 16));
        Light(bit, "Glow", Art.SoftGlow, Vector2.Zero, new Vector2(30, 30), Palette.Mint.WithAlpha(0.7f));
        Picture(bit, "Left", ItemArt.BitLeft, Vector2.Zero, new Vector2(16, 16)).color = Palette.Mint;
        Picture(bit, "Right", ItemArt.BitRight, Vector2.Zero, new Vector2(16, 16)).color = Palette.Cyan;
        bit.SetActive(false);
    }

    private static SceneObject Entry(string name, MenuManager menu, InventoryManager inventory, ImageStyle slot, bool equip)
    {
        var e = new SceneObject(name);
        e.AddComponent<UiRect>().sizeDelta = EntrySize;
        UiBuild.Look(e, slot);
        Button button = e.AddComponent<Button>();
        InventoryButton entry = e.AddComponent<InventoryButton>();
        entry.manager = inventory;
        PlaySound sound = e.AddComponent<PlaySound>();
        sound.manager = menu;
        button.tints = MenuTints;
        button.onClick = () =>
        {
            sound.Play();
            if (equip) entry.ButtonPress();
            else entry.LockedPress();
        };
        return e;
    }
}
