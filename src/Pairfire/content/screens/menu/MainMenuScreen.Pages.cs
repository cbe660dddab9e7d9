/*
 * Builds two of the menu's pages, the main page and the inventory page, as trees of scene objects
 * under a page object passed in. Each builder draws its panels and pictures, ties its buttons to
 * methods of the menu or inventory manager, and registers translatable wording with the label list
 * under a text id. Numbers are plain labels that start at "0", since no score or count is read
 * here. Each builder ends by returning a small record of the objects whose state varies, so the
 * caller need not search the tree. Category pictures, colours and texts are all picked by the same
 * category number.
 */
using Pairfire.Content.Catalogue;
using Pairfire.Content.Look;
using Pairfire.Content.Ship;
using Pairfire.Menus;
using Pairfire.Records;
using static Pairfire.Engine.UiBuild;

namespace Pairfire.Content.Screens.Menu;

public static partial class MainMenuScreen
{
    /// <summary>
    /// Filled at the end of BuildMainPage. Each badge is a child of its arrow, inventoryBadge of
    /// toLeft and assignmentBadge of toRight, so it goes wherever the arrow goes.
    /// </summary>
    private sealed record MainPage(SceneObject inventoryBadge, SceneObject assignmentBadge, Text carbons, Text best,
        SceneObject play, SceneObject toLeft, SceneObject toRight);

    /// <summary>
    /// content is the root that holds all of the page, arrow included; lootboxIcon is the whole
    /// lootbox button with its count badge, not just the picture.
    /// </summary>
    private sealed record InventoryPage(SceneObject content, SceneObject lootboxIcon);

    /// <summary>The item categories' pictures on their buttons: an amino acid, a gun, a hull.</summary>
    private static Picture CategoryPicture(int category) =>
        category == ItemCategory.Amino ? ItemArt.Amino(6)
        : category == ItemCategory.Gun ? ShipArt.Gun(ItemCatalogue.StartingGun)
        : ShipArt.Hull(ItemCatalogue.StartingSkin);

    /// <summary>
    /// Indexed by category number, so it needs an entry for each value below ItemCategory.Count, in
    /// the order amino, gun, skin; a missing one would fail while the pages are built.
    /// </summary>
    private static readonly Color[] CategoryColours = [Palette.AminoTab, Palette.GunTab, Palette.SkinTab];

    // ------------------------------------------------------------------ the main page

    private static MainPage BuildMainPage(SceneObject page, MenuManager menu, Labels words)
    {
        UiSkin skin = Style.Skin;

        // The top bar: settings, carbons, best score.
        Button gear = MenuButton(page, "Settings", new Vector2(-222, 428), skin.iconButton with { size = new Vector2(64, 64) }, menu.OpenSettings);
        Picture(Node(gear.gameObject, "Icon", Vector2.Zero, new Vector2(40, 40)), Art.IconSettings).preserveAspect = true;

        // Offsets are from the pill's middle: the coin covers x -74 to -34 and the count -28 to
        // 72, inside a half width of 85. A wider count needs both moved.
        SceneObject carbonPill = Node(page, "Carbons", new Vector2(-62, 428), new Vector2(170, 58));
        UiBuild.Look(carbonPill, skin.slot with { blocks = false });
        Picture(carbonPill, "Coin", ItemArt.CarbonCoin, new Vector2(-54, 0), new Vector2(40, 40)).preserveAspect = true;
        Text carbons = Label(carbonPill, "Count", "0", Style.FieldNumber with { fontSize = 32, alignment = TextAlign.Left }, new Vector2(22, 0), new Vector2(100, 44));

        SceneObject bestPill = Node(page, "Best", new Vector2(148, 428), new Vector2(200, 58));
        UiBuild.Look(bestPill, skin.slot with { blocks = false });
        Picture(bestPill, "Trophy", Art.IconTrophy, new Vector2(-70, 0), new Vector2(40, 40)).preserveAspect = true;
        // The caption is registered for translation, while the score below is a bare label because
        // its text is a number.
        Say(bestPill, "Caption", new Vector2(14, 14), new Vector2(124, 20), Style.Caption with { bold = true, alignment = TextAlign.Left, color = Palette.Gold }, words, TextIds.MenuBest);
        Text best = Label(bestPill, "Score", "0", Style.FieldNumber with { fontSize = 26, alignment = TextAlign.Left }, new Vector2(14, -9), new Vector2(124, 30));

        // The name of the game over a light, and its line.
        Light(page, "Logo light", ScreenArt.Glow, new Vector2(0, 312), new Vector2(560, 300), Palette.Cyan.WithAlpha(0.28f));
        Picture(page, "Logo", Art.Logo, new Vector2(0, 312), new Vector2(440, 165)).preserveAspect = true;
        Say(page, "Tagline", new Vector2(0, 222), new Vector2(460, 36), Style.Label with { color = Palette.Ice.WithAlpha(0.85f) }, words, TextIds.Tagline);

        // The word in the middle of the button, the icon at its left.
        ButtonStyle playStyle = skin.primaryButton with { size = new Vector2(300, 94), iconSize = 48 };
        // No words are passed here, so the label is added separately below, clear of the icon.
        Button play = MenuButton(page, "Play", new Vector2(0, -184), playStyle, menu.Play, Art.IconPlay);
        play.submitsOnEnter = true;
        // Margins of 60 on both sides of the 300 wide button leave 180, the width given to the
        // words, and keep them centred.
        Say(Fill(play.gameObject, "Label", 60, 0, 60, 0), "Words", Vector2.Zero, new Vector2(180, 60), Style.Title with { fontSize = 40, color = Palette.Text }, words, TextIds.MenuPlay);
        // With alphaAmount at zero the button pulses in size only and its words stay fully
        // visible.
        Pulse breathe = play.gameObject.AddComponent<Pulse>();
        breathe.scaleAmount = 0.025f;
        breathe.alphaAmount = 0f;
        MenuButton(page, "Credits", new Vector2(0, -290), skin.button with { size = new Vector2(200, 54), label = Style.SmallButtonWords },
            menu.OpenCredits, words: words, id: TextIds.MenuCredits);

        // The way to the other pages, each with its news.
        Button toLeft = Arrow(page, "To left", -214, Art.IconLeft, menu.ToLeft, words, TextIds.MenuToInventory);
        SceneObject inventoryBadge = Badge(toLeft.gameObject, new Vector2(24, 24));
        Button toRight = Arrow(page, "To right", 214, Art.IconRight, menu.ToRight, words, TextIds.MenuToAssignment);
        SceneObject assignmentBadge = Badge(toRight.gameObject, new Vector2(24, 24));

        return new MainPage(inventoryBadge, assignmentBadge, carbons, best, play.gameObject, toLeft.gameObject, toRight.gameObject);
    }

    // ------------------------------------------------------------------ the inventory page

    private static InventoryPage BuildInventoryPage(SceneObject page, MenuManager menu, InventoryManager inventory, Labels words)
    {
        UiSkin skin = Style.Skin;
        SceneObject content = Fill(page, "Inventory page");
        Say(content, "Title", new Vector2(0, 420), new Vector2(460, 60), Style.Title with { fontSize = 44 }, words, TextIds.InventoryTitle);

        for (int c = 0; c < ItemCategory.Count; c++)
        {
            // The press handler needs its own copy: a for loop has one shared variable, so every
            // card would otherwise pass the value the loop ended on, ItemCategory.Count.
            int category = c;
            // Rows sit at y 78, -44 and -166 for categories 0, 1 and 2; a step of 122 leaves 14
            // between cards 108 high.
            SceneObject card = Node(content, "Category " + c, new Vector2(0, 78 - 122 * c), new Vector2(460, 108));
            UiBuild.Look(card, skin.panel);
            // The card itself is the button, so a press anywhere on it opens the category, and the
            // "Go" arrow is only a picture.
            Button button = card.AddComponent<Button>();
            Clicks(button, () => inventory.TypePress(category));
            Light(card, "Light", Art.SoftGlow, new Vector2(-166, 0), new Vector2(150, 150), CategoryColours[c].WithAlpha(0.35f));
            Picture(card, "Picture", CategoryPicture(c), new Vector2(-166, 0), new Vector2(84, 84)).preserveAspect = true;
            words.Add(Label(card, "Name", "", Style.Body with { bold = true, alignment = TextAlign.Left, color = CategoryColours[c] }, new Vector2(40, 18), new Vector2(300, 38)), TextIds.Categories, c);
            words.Add(Label(card, "Line", "", Style.Hint with { alignment = TextAlign.Left }, new Vector2(40, -18), new Vector2(300, 28)), TextIds.CategoryLines, c);
            Picture(card, "Go", Art.IconRight, new Vector2(196, 0), new Vector2(36, 36)).preserveAspect = true;
        }

        // The lootboxes, their count on a badge, and the store.
        var tile = new ButtonStyle(skin.slot, Style.SmallButtonWords, new Vector2(206, 104));
        // At x -114 and 114, tiles 206 wide leave a gap of 22 between them.
        Button lootbox = Button(content, "Lootboxes", new Vector2(-114, -290), tile);
        Clicks(lootbox, inventory.Lootbox);
        Picture(lootbox.gameObject, "Picture", ItemArt.Lootbox, new Vector2(-56, 4), new Vector2(78, 78)).preserveAspect = true;
        SceneObject count = Node(lootbox.gameObject, "Count", new Vector2(-28, 30), new Vector2(34, 34));
        // The dot is drawn on the Count object itself and the number on a child filling it, so the
        // two move and hide together.
        Picture(count, ItemArt.BadgeDot);
        Label(Fill(count, "Number"), "0", Style.Caption with { bold = true, color = Palette.Text, fontSize = 18 });
        words.Add(Label(lootbox.gameObject, "Label", "", Style.SmallButtonWords with { alignment = TextAlign.Left, fontSize = 22 }, new Vector2(40, 0), new Vector2(112, 70)), TextIds.InventoryLootboxes);

        Button store = Button(content, "Store", new Vector2(114, -290), tile);
        Clicks(store, inventory.Store);
        Picture(store.gameObject, "Picture", Art.IconStore, new Vector2(-56, 2), new Vector2(64, 64)).preserveAspect = true;
        words.Add(Label(store.gameObject, "Label", "", Style.SmallButtonWords with { alignment = TextAlign.Left, fontSize = 22 }, new Vector2(40, 0), new Vector2(112, 70)), TextIds.InventoryStore);

        // The inventory lies to the left of the main page, so the way back is to the right.
        Arrow(content, "To right", 214, Art.IconRight, menu.ToRight, words, TextIds.BackToMenu);
        return new InventoryPage(content, lootbox.gameObject);
    }
}
