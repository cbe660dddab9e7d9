using System.Globalization;
using Pairfire.Records;

namespace Pairfire.Menus;

/// <summary>
/// The inventory of the main menu. When the menu starts it establishes the player's item lists
/// (a first visit, a reload, or the saved lists brought up to a newer catalogue), dresses the
/// menu's ship preview with the equipped gun and skin, shows the unopened lootboxes and saves
/// the item names the lootbox and store screens read. Opened on one category, it shows two tabs,
/// the owned items and the locked ones, each a scrolling two-column grid; an owned entry equips
/// its item (one a category), a locked one shows its details. From here the player goes to the
/// store or opens lootboxes.
/// </summary>
/// <remarks>
/// What the entries hold, by child place. An owned entry: 0 the item's picture, 1 the equipped
/// marker, 2 the name. A locked entry: 0 the picture, 1 the name, 2 the progress bar (its filling
/// picture shows the bits collected), 3 the bits count, 4 the marker shown once a bit is held, then what else
/// it shows; an item that cannot be collected bit by bit keeps only its picture and name. A
/// category's detail area: 0 the picture, 1 the name, 3 the description, 5 (where there is one) the
/// item's warning, shown only when it has one. A tab's second child is
/// its page, whose grid is the tab's content area.
/// </remarks>
public sealed class InventoryManager : Component
{
    public const int OwnedPicture = 0, OwnedMarker = 1, OwnedName = 2;
    public const int LockedPicture = 0, LockedName = 1, LockedProgress = 2, LockedBits = 3, LockedBitMarker = 4;
    public const int InfoPicture = 0, InfoName = 1, InfoDescription = 3, InfoWarning = 5;

    /// <summary>The description of a locked item whose first bit the player has yet to find.</summary>
    public const string Unknown = "???";

    // ---- the live lists ----
    public List<Item>[] unlockedLists;
    public List<Item>[] lockedLists;
    public int lootboxNum;

    // ---- content ----
    public SceneObject lootboxIcon = null!;
    public string[] trueDescs = [];
    public string[] trueNames = [];
    public string[] trueWarnings = [];
    public SceneObject loading = null!;
    public Text[] texts = [];

    /// <summary>The string tables' texts of the <see cref="texts"/>, same places.</summary>
    public TextRef[] textRefs = [];
    public int version;

    /// <summary>The ids of the item names and descriptions, lists by item number minus 1.</summary>
    public string namesId = "", descriptionsId = "";

    /// <summary>The id of the warning that there are no lootboxes to open.</summary>
    public string noLootboxesId = "";
    public SceneObject toMenu = null!;
    public List<Item> unlockedAminos = new();
    public List<Item> lockedAminos = new();
    public List<Item> unlockedGuns = new();
    public List<Item> lockedGuns = new();
    public List<Item> unlockedSkins = new();
    public List<Item> lockedSkins = new();

    /// <summary>The id of a line under an item's description, by item number minus 1; empty for none (a devilish gun has one).</summary>
    public string[] warningIds = [];

    /// <summary>The scrolling grids of the owned and the locked tab of each category.</summary>
    public EntryGrid?[] unlockedContents;
    public EntryGrid?[] lockedContents;
    public Template unlockedItem = null!;
    public Template lockedItem = null!;

    /// <summary>The first grid cell's place from the top middle of a content area.</summary>
    public Vector2 oGItemStartPos;
    public SceneObject aminos = null!;
    public SceneObject guns = null!;
    public SceneObject skins = null!;
    public SceneObject?[] unlockedButtons;
    public SceneObject?[] lockedButtons;
    public Transform aminoInfo = null!;
    public Transform gunInfo = null!;
    public Transform skinInfo = null!;
    public Color current;
    public Color notCurrent;
    public SceneObject inventory = null!;
    public SpriteRenderer?[] shipGuns;
    public SpriteRenderer?[] shipSkins;

    // ---- working ----
    public UiRect? itemRect;

    /// <summary>Where the preview ship's exhaust hangs: the first child of the first hull.</summary>
    public Transform? propellers;
    public SceneObject? selectedAmino;
    public SceneObject? selectedGun;
    public SceneObject? selectedSkin;
    public MenuManager? manager;
    public int language;
    public SceneObject? ins;

    /// <summary>What each category's detail area shows, so that a change of language can show it again in the new one.</summary>
    private readonly (Item item, bool description)?[] shownInfo = new (Item, bool)?[ItemLists.CategoryCount];

    public InventoryManager()
    {
        unlockedLists = new List<Item>[ItemLists.CategoryCount];
        lockedLists = new List<Item>[ItemLists.CategoryCount];
        unlockedContents = new EntryGrid?[ItemLists.CategoryCount];
        lockedContents = new EntryGrid?[ItemLists.CategoryCount];
        unlockedButtons = new SceneObject?[ItemLists.CategoryCount];
        lockedButtons = new SceneObject?[ItemLists.CategoryCount];
        shipGuns = new SpriteRenderer?[2];
        shipSkins = new SpriteRenderer?[2];
    }

    private IReadOnlyList<Item>[] StartingUnlocked => [unlockedAminos, unlockedGuns, unlockedSkins];

    private IReadOnlyList<Item>[] StartingLocked => [lockedAminos, lockedGuns, lockedSkins];

    public override void Start()
    {
        SetLanguage();
        manager = FindObjectOfType<MenuManager>();

        (unlockedLists, lockedLists) = CatalogueReconciliation.Establish(save, StartingUnlocked, StartingLocked, version);
        ShowOneEquippedEach();

        propellers = shipSkins[0]?.transform.childCount > 0 ? shipSkins[0]!.transform.GetChild(0) : null;
        if (EquippedOrStarting(ItemCategory.Gun) is { } gun) ShowGun(gun);
        if (EquippedOrStarting(ItemCategory.Skin) is { } skin) ShowSkin(skin);

        if (Profile.LootboxNum.Has(save))
        {
            lootboxNum = Math.Max(0, Profile.LootboxNum.Load(save));
        }
        else
        {
            lootboxNum = 0;
            Profile.LootboxNum.Save(save, 0);
        }
        ShowLootboxCount(lootboxIcon, lootboxNum);

        InventoryUpdate();

        // The names of this catalogue version, for the lootbox and store screens, and the version
        // they belong to. Only English and Spanish have saved lists; the rest read their table.
        string[] english = strings.List(LanguageRule.English, namesId), spanish = strings.List(LanguageRule.Spanish, namesId);
        save.Batch(() =>
        {
            Profile.ItemNames.Save(save, english);
            Profile.ItemNamesES.Save(save, spanish);
            Profile.Version.Save(save, version);
        });
    }

    /// <summary>
    /// A saved list can say what no play leads to: a locked item marked equipped, or two items of
    /// one category. They are shown as the run takes them (the last one marked wins, a locked one
    /// is not equipped); the file keeps what it says until the player equips something.
    /// </summary>
    private void ShowOneEquippedEach()
    {
        for (int c = 0; c < ItemLists.CategoryCount; c++)
        {
            foreach (Item item in lockedLists[c]) item.selected = false;
            Item? last = null;
            foreach (Item item in unlockedLists[c])
                if (item.selected) last = item;
            foreach (Item item in unlockedLists[c]) item.selected = item == last;
        }
    }

    /// <summary>The equipped item of a category or, when none is, the one a run starts with: the catalogue's own.</summary>
    private Item? EquippedOrStarting(int category)
    {
        if (ItemLists.Equipped(unlockedLists, category) is { } item) return item;
        foreach (Item starting in StartingUnlocked[category])
            if (starting.selected) return starting;
        return null;
    }

    private void ShowGun(Item gun)
    {
        foreach (SpriteRenderer? picture in shipGuns)
            if (picture is not null) picture.sprite = gun.icon;
    }

    /// <summary>Puts the skin on every preview hull and its exhaust, one only, under the first.</summary>
    private void ShowSkin(Item skin)
    {
        foreach (SpriteRenderer? hull in shipSkins)
            if (hull is not null) hull.sprite = skin.icon;
        if (propellers is null) return;
        // Every exhaust goes, not just the first: two skins equipped in one frame still leave one.
        for (int i = 0; i < propellers.childCount; i++) Destroy(propellers.GetChild(i).gameObject);
        if (skin.propellers is { } exhaust)
            Instantiate(exhaust, propellers.position, exhaust.Prototype.transform.localRotation, propellers);
    }

    // ------------------------------------------------------------------ the grids

    /// <summary>
    /// Builds the six grids again from the live lists, each category on its owned tab where it has
    /// owned items, and writes what the detail areas show again (in the language just chosen).
    /// </summary>
    public void InventoryUpdate()
    {
        selectedAmino = selectedGun = selectedSkin = null;
        for (int c = 0; c < ItemCategory.Count; c++)
            if (shownInfo[c] is { } shown) ShowInfo(InfoOf(c), shown.item, shown.description);
        for (int c = 0; c < ItemLists.CategoryCount; c++)
        {
            ChooseTab(unlockedButtons[c], true);
            ChooseTab(lockedButtons[c], false);
            unlockedContents[c]?.Clear();
            lockedContents[c]?.Clear();
        }

        for (int c = 0; c < ItemLists.CategoryCount; c++)
        {
            foreach (Item item in unlockedLists[c]) AddOwned(c, item);
            if (unlockedLists[c].Count > 0) unlockedButtons[c]?.SetActive(true);
            else
            {
                ChooseTab(lockedButtons[c], true);
                unlockedButtons[c]?.SetActive(false);
            }
        }

        for (int c = 0; c < ItemLists.CategoryCount; c++)
        {
            foreach (Item item in lockedLists[c]) AddLocked(c, item);
            if (lockedLists[c].Count > 0) lockedButtons[c]?.SetActive(true);
            else
            {
                ChooseTab(unlockedButtons[c], true);
                lockedButtons[c]?.SetActive(false);
            }
        }
    }

    private void AddOwned(int category, Item item)
    {
        ins = Instantiate(unlockedItem, Vector3.Zero, 0f);
        if (ins.GetComponent<InventoryButton>() is { } button) button.item = item;
        ShowPicture(ins.transform.GetChild(OwnedPicture), item);
        SetWords(ins.transform.GetChild(OwnedName), NameOf(item));
        itemRect = Place(unlockedContents[category], ins);
        bool equipped = item.selected;
        ins.transform.GetChild(OwnedMarker).gameObject.SetActive(equipped);
        if (!equipped) return;
        if (category == ItemCategory.Amino) selectedAmino = ins;
        else if (category == ItemCategory.Gun) selectedGun = ins;
        else selectedSkin = ins;
    }

    private void AddLocked(int category, Item item)
    {
        ins = Instantiate(lockedItem, Vector3.Zero, 0f);
        Transform entry = ins.transform;
        ShowPicture(entry.GetChild(LockedPicture), item);
        SetWords(entry.GetChild(LockedName), NameOf(item));
        InventoryButton? button = ins.GetComponent<InventoryButton>();
        if (button is not null) button.item = item;
        if (item.unlockNumber > 0)
        {
            // Bits beyond what is needed, or fewer than none, are shown as the nearest count that can be.
            float needed = MathF.Round(item.unlockNumber);
            float held = float.IsFinite(item.currentUnlockNumber) ? Math.Clamp(MathF.Round(item.currentUnlockNumber), 0f, needed) : 0f;
            if (FillOf(entry.GetChild(LockedProgress)) is { } bar) bar.fillAmount = needed > 0 ? held / needed : 0f;
            SetWords(entry.GetChild(LockedBits), string.Create(CultureInfo.InvariantCulture, $"{held:0}/{needed:0}"));
            if (held > 0)
            {
                if (button is not null) button.description = true;
                entry.GetChild(LockedBitMarker).gameObject.SetActive(true);
            }
        }
        else
        {
            for (int i = 0; i < entry.childCount; i++)
                if (i != LockedPicture && i != LockedName) Destroy(entry.GetChild(i).gameObject);
        }
        itemRect = Place(lockedContents[category], ins);
    }

    /// <summary>The picture of a progress bar that fills: the bar's own or one of its parts'.</summary>
    private static Image? FillOf(Transform bar)
    {
        foreach (Image image in bar.gameObject.GetComponentsInChildren<Image>(includeInactive: true))
            if (image.fillMethod != FillMethod.None) return image;
        return null;
    }

    private static UiRect? Place(EntryGrid? grid, SceneObject entry) => grid?.Add(entry);

    private static void ShowPicture(Transform holder, Item item)
    {
        if (holder.gameObject.GetComponent<Image>() is not { } image) return;
        image.sprite = item.icon;
        image.preserveAspect = true;
    }

    private static void SetWords(Transform holder, string words)
    {
        if (holder.gameObject.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.text = words;
    }

    private string NameOf(Item item) => TextAt(trueNames, item);

    private string DescriptionOf(Item item) => TextAt(trueDescs, item);

    private static string TextAt(string[] list, Item item)
    {
        int i = item.aminoNumber - 1;
        return i >= 0 && i < list.Length ? list[i] : "";
    }

    /// <summary>Gives a tab the current or the other colour and shows or hides its page.</summary>
    private void ChooseTab(SceneObject? tab, bool chosen)
    {
        if (tab is null) return;
        if (tab.GetComponent<Image>() is { } face) face.color = chosen ? current : notCurrent;
        if (tab.transform.childCount > 1) tab.transform.GetChild(1).gameObject.SetActive(chosen);
    }

    // ------------------------------------------------------------------ presses

    /// <summary>An owned entry was pressed: its item becomes the equipped one of its category.</summary>
    public void IconPress(Item item, SceneObject button)
    {
        if (!ItemCategory.IsType(item.type) || !unlockedLists[item.type].Contains(item)) return;
        if (item.type == ItemCategory.Skin)
        {
            Unequip(selectedSkin);
            selectedSkin = button;
            ShowInfo(skinInfo, item, true);
            ShowSkin(item);
        }
        else if (item.type == ItemCategory.Gun)
        {
            Unequip(selectedGun);
            selectedGun = button;
            ShowInfo(gunInfo, item, true);
            ShowGun(item);
        }
        else
        {
            Unequip(selectedAmino);
            selectedAmino = button;
            ShowInfo(aminoInfo, item, true);
        }
        item.selected = true;
        if (button.transform.childCount > OwnedMarker) button.transform.GetChild(OwnedMarker).gameObject.SetActive(true);
        Profile.UnlockedLists.Save(save, unlockedLists);
    }

    private static void Unequip(SceneObject? entry)
    {
        if (!entry.Exists()) return;
        if (entry!.GetComponent<InventoryButton>()?.item is { } was) was.selected = false;
        if (entry.transform.childCount > OwnedMarker) entry.transform.GetChild(OwnedMarker).gameObject.SetActive(false);
    }

    /// <summary>A locked entry was pressed: its picture and name, and its description once a bit of it is held.</summary>
    public void LockedPress(Item item, bool description)
    {
        if (ItemCategory.IsType(item.type)) ShowInfo(InfoOf(item.type), item, description);
    }

    /// <summary>The detail area of a category.</summary>
    private Transform InfoOf(int category) =>
        category == ItemCategory.Skin ? skinInfo : category == ItemCategory.Gun ? gunInfo : aminoInfo;

    private void ShowInfo(Transform info, Item item, bool description)
    {
        shownInfo[info == skinInfo ? ItemCategory.Skin : info == gunInfo ? ItemCategory.Gun : ItemCategory.Amino] = (item, description);
        if (info.GetChild(InfoPicture).gameObject.GetComponent<Image>() is { } picture)
        {
            picture.sprite = item.icon;
            picture.preserveAspect = true;
        }
        SetWords(info.GetChild(InfoName), NameOf(item));
        SetWords(info.GetChild(InfoDescription), description ? DescriptionOf(item) : Unknown);
        // A devilish gun says plainly, apart from its description, that a wrong letter costs the ship.
        if (info.childCount > InfoWarning)
        {
            string warning = description ? TextAt(trueWarnings, item) : "";
            SceneObject line = info.GetChild(InfoWarning).gameObject;
            SetWords(line.transform, warning);
            line.SetActive(warning.Length > 0);
        }
    }

    /// <summary>Opens the inventory on a category: 0 amino acids, 1 guns, 2 skins.</summary>
    public void TypePress(int type)
    {
        skins.SetActive(type == ItemCategory.Skin);
        guns.SetActive(type == ItemCategory.Gun);
        aminos.SetActive(type == ItemCategory.Amino);
        inventory.SetActive(true);
        Profile.NewInventory.Save(save, false);
        manager?.newInventoryImg.SetActive(false);
        toMenu.SetActive(false);
        if (manager is not null) manager.touchAbleB = false;
    }

    public void GoToLocked(int type)
    {
        if ((uint)type >= ItemLists.CategoryCount) return;
        ChooseTab(unlockedButtons[type], false);
        ChooseTab(lockedButtons[type], true);
    }

    public void GoToUnlocked(int type)
    {
        if ((uint)type >= ItemLists.CategoryCount) return;
        ChooseTab(lockedButtons[type], false);
        ChooseTab(unlockedButtons[type], true);
    }

    /// <summary>
    /// The count on the lootbox button's badge (its first text); with none to open the badge
    /// hides, since a red "0" reads as something waiting.
    /// </summary>
    public static void ShowLootboxCount(SceneObject icon, int count)
    {
        ArgumentNullException.ThrowIfNull(icon);
        if (icon.GetComponentInChildren<Text>(includeInactive: true) is not { } number) return;
        number.text = count.ToString(CultureInfo.InvariantCulture);
        SceneObject badge = number.transform.parent is { } holder && holder.gameObject != icon ? holder.gameObject : number.gameObject;
        badge.SetActive(count > 0);
    }

    public void CloseInventory()
    {
        if (manager is not null) manager.touchAbleB = true;
        lootboxIcon.SetActive(true);
        toMenu.SetActive(true);
        inventory.SetActive(false);
    }

    public void Store()
    {
        if (manager is not null) manager.touchAbleB = false;
        toMenu.SetActive(false);
        inventory.SetActive(false);
        loading.SetActive(true);
        scene.Game.LoadScreenInBackground(ScreenIndex.Store);
    }

    public void Lootbox()
    {
        if (lootboxNum > 0)
        {
            scene.Game.LoadScreenInBackground(ScreenIndex.Lootbox);
            return;
        }
        manager?.WarnText(strings.Text(language, noLootboxesId));
        manager?.errorSound.Play();
    }

    /// <summary>
    /// Names, descriptions and labels in the saved language (one the game does not have shows
    /// English), and the names saved for the lootbox screen, so that it speaks the language the
    /// player has just chosen.
    /// </summary>
    public void SetLanguage()
    {
        language = LanguageRule.Shown(save, strings);
        trueDescs = strings.List(language, descriptionsId);
        trueNames = strings.List(language, namesId);
        trueWarnings = new string[warningIds.Length];
        for (int i = 0; i < warningIds.Length; i++) trueWarnings[i] = warningIds[i].Length == 0 ? "" : strings.Text(language, warningIds[i]);
        for (int i = 0; i < texts.Length && i < textRefs.Length; i++) texts[i].text = strings.Text(language, textRefs[i]);
        Profile.TrueNames.Save(save, trueNames);
    }
}
