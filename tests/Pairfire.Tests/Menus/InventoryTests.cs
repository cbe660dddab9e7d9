/*
 * Checks the inventory of the main menu against saved item lists: tabs and grids, locked entries,
 * equipping, the lootbox button and what a visit writes. A test seeds the store in the callback
 * given to MenuFixture, which builds the menu on it, then acts through clicks on the host or by
 * calling InventoryManager and InventoryButton directly. Results are read twice where it matters,
 * from the scene's objects and from the Profile keys in the store. Clicks made through the host
 * need the right page and tab open first, while direct calls do not.
 */
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;
using Pairfire.Weapons;

namespace Pairfire.Tests.Menus;

public class InventoryTests
{
    /// <summary>
    /// Indexes into the arrays kept per category, both the manager's (contents, tabs) and the saved
    /// lists; the order is aminos, guns, skins.
    /// </summary>
    private const int Skin = 2, Gun = 1, Amino = 0;

    /// <summary>
    /// Shared by the tests as the source of expected pictures, counts and starting lists; read here
    /// and not changed.
    /// </summary>
    private static readonly ItemCatalogue Catalogue = ItemCatalogue.Shared;

    /// <summary>
    /// The first so many skin numbers in a row; 0 gives an empty list, and the 24 of the last case
    /// are all the skins.
    /// </summary>
    private static int[] Skins(int count) => Enumerable.Range(ItemCategory.Skin.first, count).ToArray();

    /// <summary>
    /// The height added to the content beyond what fits without scrolling, so 0 means the grid does
    /// not scroll.
    /// </summary>
    private static float ExtraHeight(EntryGrid grid) => grid.gameObject.GetComponent<UiRect>()!.sizeDelta.Y;

    /// <summary>
    /// A tab counts as chosen only when its colour and its second child agree. The child's own
    /// activeSelf is read, so the answer holds even for a tab that is itself hidden.
    /// </summary>
    private static bool Chosen(InventoryManager inventory, SceneObject tab) =>
        tab.GetComponent<Image>()!.color == inventory.current && tab.transform.GetChild(1).gameObject.activeSelf;

    /// <summary>
    /// The skins split between the tabs: a tab with nothing is left out and the category opens on
    /// the other; twelve entries fit, each further row adds 100 to the content (13 and 14 one, 15 two).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 600)]
    [InlineData(1, 0, 600)]
    [InlineData(12, 0, 0)]
    [InlineData(13, 100, 0)]
    [InlineData(14, 100, 0)]
    [InlineData(15, 200, 0)]
    [InlineData(24, 600, 0)]
    public void A_tab_with_nothing_is_left_out_and_the_grids_grow_past_twelve(int owned, float ownedExtra, float lockedExtra)
    {
        var f = new MenuFixture(s => MenuFixture.SaveLists(s, Skins(owned)));
        InventoryManager inv = f.Inventory;
        SceneObject ownedTab = inv.unlockedButtons[Skin]!, lockedTab = inv.lockedButtons[Skin]!;

        // What is not saved as owned must turn up as locked, so the two counts come to 24 in each
        // case.
        Assert.Equal((owned, 24 - owned), (inv.unlockedContents[Skin]!.Count, inv.lockedContents[Skin]!.Count));
        Assert.Equal((owned > 0, owned < 24), (ownedTab.activeSelf, lockedTab.activeSelf));
        Assert.True(Chosen(inv, owned > 0 ? ownedTab : lockedTab));
        // Two entries share a row, so the extra is 100 for each started pair past twelve. With 1
        // owned, 23 are locked: 11 past twelve make 6 rows, 600, the same as for 24.
        Assert.Equal((ownedExtra, lockedExtra), (ExtraHeight(inv.unlockedContents[Skin]!), ExtraHeight(inv.lockedContents[Skin]!)));

        // The tabs switch back and forth.
        inv.GoToLocked(Skin);
        // The direct call works for a hidden tab too: with all 24 owned the locked tab is left
        // out, yet it can still become the chosen one.
        Assert.True(Chosen(inv, lockedTab) && !Chosen(inv, ownedTab));
        inv.GoToUnlocked(Skin);
        Assert.True(Chosen(inv, ownedTab) && !Chosen(inv, lockedTab));
    }

    [Fact]
    public void Every_item_owned_or_every_list_empty_still_lays_out_opens_and_scrolls()
    {
        // Every number of the catalogue is saved as owned, which leaves the locked side empty in
        // all three categories.
        var all = new MenuFixture(s => MenuFixture.SaveLists(s, Catalogue.Items.Select(i => i.aminoNumber).ToArray()));
        InventoryManager inv = all.Inventory;
        Assert.Equal([13, 14, 24], inv.unlockedContents.Select(g => g!.Count));
        Assert.All(inv.lockedButtons, t => Assert.False(t!.activeSelf));
        // 13 and 14 entries each need one row past twelve, and 24 need six.
        Assert.Equal([100f, 100f, 600f], inv.unlockedContents.Select(g => ExtraHeight(g!)));
        inv.TypePress(Skin);
        all.Host.Step();
        ScrollArea area = inv.unlockedContents[Skin]!.transform.parent!.gameObject.GetComponent<ScrollArea>()!;
        // A scroll far past the end stops at the extra height, 600, and the same scroll back stops
        // at 0.
        area.Scroll(-100);
        Assert.Equal(600f, area.content!.anchoredPosition.Y, 1);
        area.Scroll(100);
        Assert.Equal(0f, area.content!.anchoredPosition.Y, 1);

        // Both sides are saved empty together with the catalogue's current version, so the items
        // are missing without the save looking like one of another version.
        var none = new MenuFixture(s =>
        {
            ItemLists.Save(s, ItemLists.NewArray(), ItemLists.NewArray());
            Profile.Version.Save(s, ItemCatalogue.CatalogueVersion);
        });
        inv = none.Inventory;
        Assert.All(inv.unlockedContents, g => Assert.Equal((0, 0f), (g!.Count, ExtraHeight(g))));
        Assert.All(inv.unlockedButtons, t => Assert.False(t!.activeSelf));
        // Lists emptied by another tool lose no item for good: every item comes back locked, with no bits.
        Assert.Equal(Enumerable.Range(0, 3).Select(c => Catalogue.Items.Count(i => i.type == c)), inv.lockedContents.Select(g => g!.Count));
        // Each category is opened, given a frame and closed again before the next, though its
        // owned grid holds nothing.
        for (int c = 0; c < 3; c++)
        {
            inv.TypePress(c);
            none.Host.Step();
            inv.CloseInventory();
        }
        // Nothing equipped: the preview shows the ship a run starts with, with its one exhaust.
        none.Host.Step();
        // The starting skin is looked up in the catalogue because the save holds no item to take
        // the picture from.
        Item starting = Catalogue.ItemByNumber(ItemCatalogue.StartingSkin)!;
        Assert.Equal(starting.icon, inv.shipSkins[0]!.sprite);
        Assert.Equal(1, inv.propellers!.childCount);
    }

    /// <summary>A locked item's entry: its bits out of those needed, the bar, the marker of a bit held, and what pressing it shows.</summary>
    [Theory]
    [InlineData(0f, "0/5", 0f, false)]
    [InlineData(1f, "1/5", 0.2f, true)]
    [InlineData(4f, "4/5", 0.8f, true)]
    [InlineData(9f, "5/5", 1f, true)]
    [InlineData(-2f, "0/5", 0f, false)]
    public void A_locked_entry_shows_its_bits_and_its_description_once_one_is_held(float bits, string shown, float fill, bool described)
    {
        // Needing five bits gives the "n/5" texts and steps of 0.2 on the bar: 4 bits fill 0.8.
        Item item = Catalogue.lockedSkins.First(i => i.unlockNumber == 5);
        // The pair after the owned numbers sets the bits held for that one locked item. 9 and -2
        // lie outside 0 to 5 and are shown as 5/5 and 0/5.
        var f = new MenuFixture(s => MenuFixture.SaveLists(s, [ItemCatalogue.StartingGun, ItemCatalogue.StartingSkin], (item.aminoNumber, bits)));
        SceneObject entry = f.EntryOf(item.aminoNumber, owned: false);
        Transform e = entry.transform;

        Assert.Equal(shown, e.GetChild(InventoryManager.LockedBits).gameObject.GetComponent<Text>()!.text);
        // The bar is told from the other images by being the only one with a fill method.
        Image bar = e.GetChild(InventoryManager.LockedProgress).gameObject.GetComponentsInChildren<Image>().Single(i => i.fillMethod != FillMethod.None);
        Assert.Equal(fill, bar.fillAmount, 3);
        Assert.Equal(described, e.GetChild(InventoryManager.LockedBitMarker).gameObject.activeSelf);

        // The host's click needs the entry in view, so the category and then its locked tab are
        // opened first.
        f.Inventory.TypePress(Skin);
        f.Inventory.GoToLocked(Skin);
        f.Host.Step();
        Assert.True(f.Host.Click(entry.GetComponent<Button>()!));
        Transform info = f.Inventory.skinInfo;
        Assert.Equal(item.icon, info.GetChild(InventoryManager.InfoPicture).gameObject.GetComponent<Image>()!.sprite);
        // Item numbers start at 1 and the text arrays at 0, hence the minus one.
        Assert.Equal(ItemTexts.Names()[item.aminoNumber - 1], f.Words(info.GetChild(InventoryManager.InfoName).gameObject));
        Assert.Equal(described ? ItemTexts.Descriptions()[item.aminoNumber - 1] : InventoryManager.Unknown,
            f.Words(info.GetChild(InventoryManager.InfoDescription).gameObject));
        // The file keeps what it says.
        Assert.Equal(bits, Profile.LockedLists.Load(f.Store)[Skin].Single(i => i.aminoNumber == item.aminoNumber).currentUnlockNumber);
    }

    [Fact]
    public void An_item_that_cannot_be_collected_bit_by_bit_shows_only_its_picture_and_name()
    {
        // A needed count of zero or less marks an item that bits cannot unlock; the 2 bits saved
        // for it below must not bring up a count or a bar.
        Item item = Catalogue.lockedSkins.First(i => i.unlockNumber <= 0);
        var f = new MenuFixture(s => MenuFixture.SaveLists(s, [ItemCatalogue.StartingGun, ItemCatalogue.StartingSkin], (item.aminoNumber, 2f)));
        SceneObject entry = f.EntryOf(item.aminoNumber, owned: false);
        f.Host.Step();
        // Two children, picture and name, leave no place for the bits, the bar or the marker, so
        // the Locked indexes for those must not be used on such an entry.
        Assert.Equal(2, entry.transform.childCount);
        Assert.Equal(item.icon, entry.transform.GetChild(InventoryManager.LockedPicture).gameObject.GetComponent<Image>()!.sprite);
        Assert.Equal(ItemTexts.Names()[item.aminoNumber - 1], f.Words(entry));
        // Pressed directly, without opening the page. The description stays unknown although bits
        // are saved.
        entry.GetComponent<InventoryButton>()!.LockedPress();
        Assert.Equal(InventoryManager.Unknown, f.Words(f.Inventory.skinInfo.GetChild(InventoryManager.InfoDescription).gameObject));
    }

    /// <summary>
    /// Equipping: the marker goes to the pressed entry, the save has exactly it equipped, the
    /// preview wears it, and a skin's exhaust replaces the one before, even for two presses in one frame.
    /// </summary>
    [Fact]
    public void Equipping_moves_the_marker_saves_one_per_category_and_leaves_one_exhaust()
    {
        // Two aminos (2, 6), three guns (14, 17, 20) and three skins (28, 30, 33), so each
        // category has something to switch between.
        int[] owned = [2, 6, 14, 17, 20, 28, 30, 33];
        var f = new MenuFixture(s => MenuFixture.SaveLists(s, owned));
        InventoryManager inv = f.Inventory;
        // Looks the entry up afresh on each call and reads its marker, so it tells what the screen
        // shows and not what is saved.
        bool Marked(int number) => f.EntryOf(number, owned: true).transform.GetChild(InventoryManager.OwnedMarker).gameObject.activeSelf;
        Assert.True(Marked(20) && !Marked(14) && !Marked(17));
        Assert.Equal(Catalogue.ItemByNumber(20)!.icon, inv.shipGuns[0]!.sprite);

        inv.TypePress(Gun);
        f.Host.Step();
        Assert.True(f.Host.Click(f.EntryOf(17, owned: true).GetComponent<Button>()!));
        Assert.True(Marked(17) && !Marked(20));
        Assert.All(inv.shipGuns, g => Assert.Equal(Catalogue.ItemByNumber(17)!.icon, g!.sprite));
        // Read back from the store: the press has to clear the old gun's mark as well as set the
        // new one, or two numbers would come back.
        Assert.Equal([17], Profile.UnlockedLists.Load(f.Store)[Gun].Where(i => i.selected).Select(i => i.aminoNumber));

        // The equipped entry pressed again stays equipped.
        f.EntryOf(17, owned: true).GetComponent<InventoryButton>()!.ButtonPress();
        Assert.True(Marked(17));
        Assert.Equal([17], Profile.UnlockedLists.Load(f.Store)[Gun].Where(i => i.selected).Select(i => i.aminoNumber));

        // One exhaust hangs on the preview before any skin is pressed; the presses below must
        // replace it, not add to it.
        Assert.Equal(1, inv.propellers!.childCount);
        f.EntryOf(30, owned: true).GetComponent<InventoryButton>()!.ButtonPress();
        f.Host.Step();
        Assert.Equal("Exhaust 30", Assert.Single(inv.propellers.Children).gameObject.name);
        // No step between these two presses, so both fall in one frame. The exhaust of 28 must not
        // outlive it, and only 33 may be left after the step.
        f.EntryOf(28, owned: true).GetComponent<InventoryButton>()!.ButtonPress();
        f.EntryOf(33, owned: true).GetComponent<InventoryButton>()!.ButtonPress();
        f.Host.Step();
        Assert.Equal("Exhaust 33", Assert.Single(inv.propellers.Children).gameObject.name);
        Assert.All(inv.shipSkins, h => Assert.Equal(Catalogue.ItemByNumber(33)!.icon, h!.sprite));
        Assert.Equal([33], Profile.UnlockedLists.Load(f.Store)[Skin].Where(i => i.selected).Select(i => i.aminoNumber));

        // The gun and skin presses have left the amino alone, since a category's marker is its
        // own.
        Assert.True(Marked(6));
        f.EntryOf(2, owned: true).GetComponent<InventoryButton>()!.ButtonPress();
        Assert.True(Marked(2) && !Marked(6));
        Assert.Equal([2], Profile.UnlockedLists.Load(f.Store)[Amino].Where(i => i.selected).Select(i => i.aminoNumber));
    }

    /// <summary>
    /// What no play leads to is shown as what it means: fewer than no carbons or lootboxes as none,
    /// a locked item marked equipped as not, two guns equipped as the one a run takes (the last).
    /// The file keeps its values until the player changes something.
    /// </summary>
    [Fact]
    public void Saved_values_that_make_no_sense_are_shown_as_the_sound_value_and_left_in_the_file()
    {
        var f = new MenuFixture(s =>
        {
            MenuFixture.SaveLists(s, [14, 17, 28]);
            // The marks are set on the loaded items and then saved for both sides in one call; the
            // items of SaveLists alone would be a sound save.
            List<Item>[] unlocked = Profile.UnlockedLists.Load(s), locked = Profile.LockedLists.Load(s);
            foreach (Item gun in unlocked[Gun]) gun.selected = true;
            locked[Skin][0].selected = true;
            ItemLists.Save(s, unlocked, locked);
            Profile.Carbons.Save(s, -5);
            Profile.LootboxNum.Save(s, -3);
        });
        Assert.Equal("0", f.Menu.carbonText!.text);
        Assert.Equal("0", f.Words(f.Inventory.lootboxIcon));
        Assert.Equal((0, 0), (f.Menu.carbons, f.Inventory.lootboxNum));
        // Of the two guns marked equipped the later in the list wins, so 14 shows no marker and 17
        // does, and the preview wears 17.
        Assert.Equal([false, true], new[] { 14, 17 }.Select(n => f.EntryOf(n, owned: true).transform.GetChild(InventoryManager.OwnedMarker).gameObject.activeSelf));
        Assert.Equal(Catalogue.ItemByNumber(17)!.icon, f.Inventory.shipGuns[0]!.sprite);
        // Showing 0 must not write 0: opening the menu leaves -5 and -3 in the store, as it leaves
        // the two equipped guns and the locked skin's mark.
        Assert.Equal((-5, -3), (Profile.Carbons.Load(f.Store), Profile.LootboxNum.Load(f.Store)));
        Assert.Equal(2, Profile.UnlockedLists.Load(f.Store)[Gun].Count(i => i.selected));
        Assert.True(Profile.LockedLists.Load(f.Store)[Skin][0].selected);
    }

    /// <summary>The lootbox button's badge shows only with a lootbox to open: a "0" on it reads as one waiting.</summary>
    [Theory]
    [InlineData(-3, false)]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_lootbox_badge_shows_only_with_lootboxes_to_open(int saved, bool shown)
    {
        var f = new MenuFixture(s => Profile.LootboxNum.Save(s, saved));
        // Inactive objects are searched too, because with no lootbox the badge is hidden and would
        // not be found.
        Text number = f.Inventory.lootboxIcon.GetComponentInChildren<Text>(includeInactive: true)!;
        Assert.Equal(shown, number.gameObject.activeInHierarchy);
        // The text is kept right even while hidden: -3 gives "0", not "-3".
        Assert.Equal(Math.Max(0, saved).ToString(System.Globalization.CultureInfo.InvariantCulture), number.text);
    }

    [Theory]
    [InlineData(0, LanguageRule.English, "You don't have any lootboxes", ScreenIndex.MainMenu)]
    [InlineData(0, LanguageRule.Spanish, "No tienes cajas de botín", ScreenIndex.MainMenu)]
    [InlineData(2, LanguageRule.English, null, ScreenIndex.Lootbox)]
    public void The_lootbox_screen_opens_only_with_a_lootbox_to_open(int lootboxes, int language, string? warning, int screen)
    {
        var f = new MenuFixture(s =>
        {
            Profile.LootboxNum.Save(s, lootboxes);
            Profile.LanguageIndex.Save(s, language);
        });
        Assert.True(f.Click("To left"));
        // The menu runs on between the two clicks, because the next button must be clickable when
        // its turn comes.
        f.Host.Run(0.4f);
        Assert.True(f.Click("Lootboxes"));
        f.Host.Steps(2);

        Assert.Equal(screen, f.Host.Scene.index);
        // With a lootbox the scene has changed and there is no warning to look for, so the rest
        // applies to the refused case only.
        if (warning is null) return;
        Assert.Equal(warning, f.Words(f.Menu.warnText));
        Assert.True(f.Menu.warnText.activeSelf);
        Assert.Equal(1, f.Menu.errorSound.playCount);
        // The warning goes away by itself, with no further input, within these 2.6 seconds.
        f.Host.Run(2.6f);
        Assert.False(f.Menu.warnText.activeSelf);
    }

    [Fact]
    public void Opening_a_category_clears_the_inventory_news_and_closing_it_frees_the_pages()
    {
        var f = new MenuFixture(s => Profile.NewInventory.Save(s, true));
        Assert.True(f.Menu.newInventoryImg.activeSelf);
        Assert.True(f.Click("To left"));
        f.Host.Run(0.4f);
        Assert.True(f.Click("Category 1"));
        Assert.True(f.Inventory.inventory.activeSelf);
        Assert.Equal((false, true, false), (f.Inventory.aminos.activeSelf, f.Inventory.guns.activeSelf, f.Inventory.skins.activeSelf));
        // The news is cleared in the store as well as on the screen, so it does not come back with
        // the next visit.
        Assert.False(Profile.NewInventory.Load(f.Store));
        Assert.False(f.Menu.newInventoryImg.activeSelf);
        Assert.False(f.Inventory.toMenu.activeSelf);
        f.Host.Step();
        // The close button is drawn over everything of its card.
        Button close = f.Inventory.inventory.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Close");
        // The last of the children has the index childCount - 1, and a later sibling is drawn over
        // the earlier ones.
        Assert.Equal(close.transform.parent!.childCount - 1, close.transform.GetSiblingIndex());

        Assert.True(f.Host.Click(close));
        Assert.False(f.Inventory.inventory.activeSelf);
        // Opening the category hid the way back to the menu; closing has to bring it back and let
        // the pages be moved again.
        Assert.True(f.Inventory.toMenu.activeSelf && f.Menu.touchAbleB);

        f.Inventory.TypePress(Skin);
        // Called with a category still open, so leaving for the store does not depend on closing
        // it first.
        f.Inventory.Store();
        f.Host.Steps(2);
        Assert.Equal(ScreenIndex.Store, f.Host.Scene.index);
    }

    /// <summary>
    /// A first visit writes what the lootbox and store screens read without asking: the carbons and
    /// lootboxes (none), the catalogue's starting lists, the names in the player's language and in
    /// both, and the version; a second visit writes only the names and the version again.
    /// </summary>
    [Fact]
    public void A_first_visit_writes_what_the_other_screens_read_and_a_second_keeps_it()
    {
        // Only the language is saved here, so the values below have to come from the menu's own
        // opening.
        var f = new MenuFixture(s => Profile.LanguageIndex.Save(s, LanguageRule.Spanish));
        Assert.Equal((0, 0), (Profile.Carbons.Load(f.Store), Profile.LootboxNum.Load(f.Store)));
        for (int c = 0; c < 3; c++)
        {
            // The unlocked lists are compared with their equipped marks, the locked ones by number
            // and order alone.
            Assert.Equal(Catalogue.StartingUnlocked[c].Select(i => (i.aminoNumber, i.selected)), Profile.UnlockedLists.Load(f.Store)[c].Select(i => (i.aminoNumber, i.selected)));
            Assert.Equal(Catalogue.StartingLocked[c].Select(i => i.aminoNumber), Profile.LockedLists.Load(f.Store)[c].Select(i => i.aminoNumber));
        }
        // TrueNames follows the player's language, while ItemNames and ItemNamesES stay the same
        // whichever is chosen.
        Assert.Equal(ItemTexts.Names(LanguageRule.Spanish), Profile.TrueNames.Load(f.Store));
        Assert.Equal(ItemTexts.Names(), Profile.ItemNames.Load(f.Store));
        Assert.Equal(ItemTexts.Names(LanguageRule.Spanish), Profile.ItemNamesES.Load(f.Store));
        Assert.Equal(Catalogue.version, Profile.Version.Load(f.Store));

        // Emptied so that it records the second visit alone.
        f.Store.Written.Clear();
        f.Host.Load(ScreenIndex.MainMenu);
        f.Host.Steps(2);
        // The whole list is compared, in order: a write of carbons, lootboxes or item lists on the
        // second visit would fail here, and so would the same four keys in another order.
        Assert.Equal([Profile.TrueNames.Name, Profile.ItemNames.Name, Profile.ItemNamesES.Name, Profile.Version.Name], f.Store.Written);
    }

    /// <summary>Every gun in English, and one of each sort in Spanish.</summary>
    public static TheoryData<int, int> GunsAndLanguages()
    {
        // The 14 guns in English and two more rows in Spanish make 16 cases. First throws if no
        // gun is devilish, so the Spanish warning cannot go untested unnoticed.
        var data = new TheoryData<int, int>();
        for (int gun = ItemCategory.Gun.first; gun <= ItemCategory.Gun.last; gun++) data.Add(gun, LanguageRule.English);
        data.Add(ItemCatalogue.StartingGun, LanguageRule.Spanish);
        data.Add(Guns.All.First(g => g.devilish).number, LanguageRule.Spanish);
        return data;
    }

    /// <summary>
    /// Equipping a gun whose shot is devilish says, on a line of its own under the description,
    /// that a wrong letter destroys the ship; equipping another gun takes the line away.
    /// </summary>
    [Theory]
    [MemberData(nameof(GunsAndLanguages))]
    public void Equipping_a_devilish_gun_says_a_wrong_letter_destroys_the_ship(int gun, int language)
    {
        var f = new MenuFixture(s =>
        {
            // All the guns are owned, since the test looks for the pressed gun among the owned
            // entries.
            MenuFixture.SaveLists(s, [.. Enumerable.Range(ItemCategory.Gun.first, ItemCategory.Gun.size), ItemCatalogue.StartingSkin]);
            Profile.LanguageIndex.Save(s, language);
        });
        // What to expect is read from the projectile the gun fires, so the line is held to the
        // shot itself and not to a list of guns.
        bool devilish = Catalogue.ItemByNumber(gun)!.projectile!.Read<Projectile>().devilish;
        SceneObject line = f.Inventory.gunInfo.GetChild(InventoryManager.InfoWarning).gameObject;
        // The line starts hidden and waits for a press, whichever gun is under test.
        Assert.False(line.activeSelf);

        f.EntryOf(gun, owned: true).GetComponent<InventoryButton>()!.ButtonPress();
        Assert.Equal(devilish, line.activeSelf);
        if (devilish) Assert.Equal(GameText.Of(language)[TextIds.InventoryDevilish], f.Words(line));

        // For the starting gun this presses the same entry a second time. The check relies on that
        // gun's shot not being devilish.
        f.EntryOf(ItemCatalogue.StartingGun, owned: true).GetComponent<InventoryButton>()!.ButtonPress();
        Assert.False(line.activeSelf);
    }
}
