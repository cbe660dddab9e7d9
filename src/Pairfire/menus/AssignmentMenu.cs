using System.Globalization;
using Pairfire.Records;

namespace Pairfire.Menus;

/// <summary>
/// The assignment page of the main menu. Its upper half is the daily assignment: one a local day,
/// drawn among those the player can do (its amino acid and gun owned), with the time left until
/// the next and, once a run completed it, the claim of its reward (a carbon, a lootbox, or a bit
/// of a locked item the player chooses on the item-choice panel). Its lower half is the progress
/// rewards: a bar filled by the best score and one button a threshold, each giving its item once.
/// Every claim saves all it changes as one.
/// </summary>
public sealed class AssignmentMenu : Component
{
    /// <summary>The best score at which the progress bar is full.</summary>
    public const int FullBar = 5000;

    /// <summary>Progress rewards there are room for in the saved claims.</summary>
    public const int ProgressCount = 8;

    /// <summary>Reward codes past the three item kinds.</summary>
    public const int LootboxReward = 3, CarbonReward = 4;

    /// <summary>Places in the list of messages (<see cref="trueWarnTexts"/>).</summary>
    public const int TimeLeft = 0, LootboxWon = 1, CarbonWon = 2, NoBitsLeft = 3, ClaimLabel = 4, ClaimedLabel = 5;

    /// <summary>Children of a cell of the item-choice grid.</summary>
    public const int CellPicture = 0, CellName = 1, CellProgress = 2, CellBits = 3, CellBitMarker = 4, CellSelected = 5;

    /// <summary>Child of a progress button: its item's picture.</summary>
    public const int ProgressPicture = 0;

    /// <summary>Children of the item-choice panel's header.</summary>
    public const int InfoPicture = 0, InfoName = 1, InfoText = 2;

    public const string Unknown = "???";

    // ---- content ----
    public Text[] texts = [];

    /// <summary>The string tables' texts of the <see cref="texts"/>, same places, and the ids of the lists of messages
    /// (places as <see cref="TimeLeft"/> and the rest) and of the descriptions by assignment number.</summary>
    public TextRef[] textRefs = [];
    public string warnTextsId = "", descriptionsId = "";

    /// <summary>The ids of the message for a chosen item's bit and of the list of those for a progress
    /// reward's item, by category: {0} the item's name in lower case, {1} as it is written.</summary>
    public string bitWonId = "", itemWonId = "";
    public int[] progressScores = [];

    /// <summary>One a threshold; each carries an inventory button with its item and its claim number.</summary>
    public Button?[] progressButtons = [];
    public List<Assignment> assignments = new();

    /// <summary>Hidden while the item-choice panel is open.</summary>
    public List<SceneObject> toDeactivate = new();
    public SceneObject completedIcon = null!;
    public Button claimButton = null!;

    /// <summary>The claim button's words while it can be pressed and while it cannot: a dimmed
    /// face under bright words still reads as a button to press.</summary>
    public Color claimWordsColor = Color.White, claimWordsDisabledColor = Color.White;
    public Text description = null!;
    public Text claimText = null!;
    public Image progressBar = null!;
    public Image assignmentIcon = null!;

    /// <summary>The item-choice panel.</summary>
    public SceneObject inventory = null!;
    public Image rewardIcon = null!;

    /// <summary>By reward code.</summary>
    public Picture?[] rewardIcons = [];
    public Text timeLeftText = null!;

    /// <summary>How far the assignment has got, where that lasts between runs: the kills counted
    /// so far, or that it is done. Its words: <see cref="progressId"/> ({0} kills, {1} needed) and <see cref="doneId"/>.</summary>
    public Text? progressText;

    public string progressId = "", doneId = "";

    /// <summary>Words for an objective's item: {0} its name, equipped or still to be equipped.</summary>
    public string equippedId = "", notEquippedId = "";

    /// <summary>One cell of the item-choice grid, children as <see cref="CellPicture"/> and the rest.</summary>
    public Template assignmentItem = null!;
    public EntryGrid contents = null!;

    /// <summary>Header of the item-choice panel: children as <see cref="InfoPicture"/> and the rest.</summary>
    public Transform info = null!;
    /// <summary>The ids of the lists of a sentence on each item kind and of the kinds' names.</summary>
    public string infoTextsId = "", infoNamesId = "";
    public SceneObject confirmButton = null!;

    // ---- state ----
    public Assignment? dailyAssignment;
    public bool[] progressClaims = new bool[ProgressCount];
    public string[] trueDescs = new string[20], trueWarnTexts = new string[6], trueInfoNames = new string[3], trueInfoTexts = new string[3];
    public InventoryManager? manager;
    public MenuManager? menu;
    public List<Item>[] filteredLists = new List<Item>[ItemLists.CategoryCount];

    /// <summary>The local midnight that ends the current assignment.</summary>
    public DateTime target;
    public List<Assignment> viableAssignments = new();
    public Item? itemToAdd;
    public Item? itemToFind;
    public int randomNumber;

    /// <summary>Day of the year the current assignment was drawn; 0 before any.</summary>
    public int oldDay;

    /// <summary>Local date the current assignment was drawn; null before any. Only a later date replaces it.</summary>
    public DateTime? oldDate;
    public int highScore;
    public int language;
    public SceneObject? oldButton;

    /// <summary>Time left until <see cref="target"/>.</summary>
    public TimeSpan diff;

    private long shownSeconds = -1;

    private DateTime Now => scene.Game.Services.Clock.Now;

    public override void Start()
    {
        highScore = Math.Max(0, Profile.HighScore.LoadOrDefault(save));
        progressBar.fillAmount = Math.Clamp(highScore / (float)FullBar, 0f, 1f);
        // A saved array of another length keeps the flags it has a place for; the rest are not taken.
        bool[] saved = Profile.ProgressClaims.LoadOrDefault(save) ?? [];
        progressClaims = new bool[ProgressCount];
        Array.Copy(saved, progressClaims, Math.Min(saved.Length, ProgressCount));

        manager = FindObjectOfType<InventoryManager>();
        menu = FindObjectOfType<MenuManager>();
        SetLanguage();

        DateTime? day = DailyKeys.Assignment.Load(save, Now);
        if (!LocalDay.IsNew(Now, day) && SavedAssignment() is { } kept)
        {
            dailyAssignment = kept;
            SetDay(day);
        }
        // Otherwise drawn on the first frame, when the inventory holds the player's lists.
        else SetDay(null);
        UpdateAssignment(false);
    }

    /// <summary>The saved assignment, or null when none is saved or it names one the pool does not have.</summary>
    private Assignment? SavedAssignment()
    {
        if (!Profile.DailyAssignment.Has(save)) return null;
        try
        {
            Assignment a = Profile.DailyAssignment.Load(save);
            return assignments.Contains(a) ? a : null;
        }
        catch (SaveStoreException)
        {
            return null;
        }
    }

    public override void Update()
    {
        DateTime now = Now;
        if (LocalDay.IsNew(now, oldDate)) DrawAssignment(now);
        diff = target - now;
        long seconds = (long)Math.Ceiling(diff.TotalSeconds);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        timeLeftText.text = trueWarnTexts[TimeLeft] + LocalDay.Countdown(diff);
    }

    // ------------------------------------------------------------------ the daily assignment

    /// <summary>Whether the player can do an assignment: its amino acid and its gun, where it names them, are owned.</summary>
    public static bool Viable(Assignment assignment, List<Item>[] unlockedLists)
    {
        ArgumentNullException.ThrowIfNull(assignment);
        ArgumentNullException.ThrowIfNull(unlockedLists);
        bool Owns(int category, int number) => unlockedLists[category].Exists(i => i.aminoNumber == number);
        return (assignment.aminoObjective == 0 || Owns(ItemCategory.Amino, assignment.aminoObjective))
            && (assignment.gunObjective == 0 || Owns(ItemCategory.Gun, assignment.gunObjective));
    }

    /// <summary>A new day's assignment among the viable ones: it, its day and its midnight, and no progress, saved as one.</summary>
    private void DrawAssignment(DateTime now)
    {
        // A choice left open over midnight belonged to yesterday's reward.
        if (inventory.activeSelf) CloseChoice();
        SetDay(now.Date);
        shownSeconds = -1;
        viableAssignments = new List<Assignment>();
        List<Item>[]? owned = manager?.unlockedLists;
        foreach (Assignment a in assignments)
            if (owned is null || owned.Any(l => l is null) ? a.aminoObjective == 0 && a.gunObjective == 0 : Viable(a, owned))
                viableAssignments.Add(a);

        dailyAssignment = null;
        if (viableAssignments.Count > 0)
        {
            randomNumber = random.Range(0, viableAssignments.Count);
            dailyAssignment = viableAssignments[randomNumber];
        }
        DateTime day = now.Date, midnight = target;
        Assignment? drawn = dailyAssignment;
        save.Batch(() =>
        {
            DailyKeys.Assignment.Save(save, day, midnight);
            if (drawn is not null) Profile.DailyAssignment.Save(save, drawn);
            Profile.Completed.Save(save, false);
            Profile.Claimed.Save(save, false);
            Profile.Kills.Save(save, 0);
        });
        UpdateAssignment(false);
    }

    /// <summary>The current assignment's day, and from it the midnight the countdown runs to; null: none drawn yet.</summary>
    private void SetDay(DateTime? day)
    {
        oldDate = day;
        oldDay = day?.DayOfYear ?? 0;
        target = day is { } drawn ? LocalDay.NextMidnight(drawn) : default;
    }

    /// <summary>Shows the daily assignment; with <paramref name="newAssignment"/> it starts again with no progress.</summary>
    public void UpdateAssignment(bool newAssignment)
    {
        if (newAssignment)
            save.Batch(() =>
            {
                Profile.Completed.Save(save, false);
                Profile.Claimed.Save(save, false);
                Profile.Kills.Save(save, 0);
            });
        if (dailyAssignment is not { } a)
        {
            description.text = "";
            if (progressText is not null) progressText.text = "";
            completedIcon.SetActive(false);
            ShowClaimable(false);
            claimText.text = trueWarnTexts[ClaimLabel];
            return;
        }
        assignmentIcon.sprite = a.icon;
        assignmentIcon.preserveAspect = true;
        description.text = a.assignmentNumber >= 0 && a.assignmentNumber < trueDescs.Length ? trueDescs[a.assignmentNumber] : "";
        rewardIcon.sprite = a.reward >= 0 && a.reward < rewardIcons.Length ? rewardIcons[a.reward] : null;
        rewardIcon.preserveAspect = true;

        bool completed = Profile.Completed.LoadOrDefault(save), claimed = Profile.Claimed.LoadOrDefault(save);
        completedIcon.SetActive(completed);
        if (progressText is not null) progressText.text = Progress(a, completed, Profile.Kills.LoadOrDefault(save));
        ShowClaimable(completed && !claimed);
        claimText.text = trueWarnTexts[completed && claimed ? ClaimedLabel : ClaimLabel];
    }

    private bool Claimable => dailyAssignment is not null && Profile.Completed.LoadOrDefault(save) && !Profile.Claimed.LoadOrDefault(save);

    /// <summary>The claim button: a carbon or a lootbox at once; for a bit, the panel to choose its item.</summary>
    public void AssignmentClaim()
    {
        if (!Claimable || inventory.activeSelf || manager is null || menu is null) return;
        int reward = dailyAssignment!.reward;
        for (int k = 0; k < ItemLists.CategoryCount; k++)
            filteredLists[k] = manager.lockedLists[k].Where(i => i.unlockNumber > 0).ToList();

        switch (reward)
        {
            case CarbonReward or LootboxReward:
            {
                Holdings holdings = HoldingsNow();
                bool carbon = reward == CarbonReward;
                if (carbon) holdings.carbons = Counts.Add(holdings.carbons, 1);
                else holdings.lootboxNum = Counts.Add(holdings.lootboxNum, 1);
                Commit(holdings);
                Warn(trueWarnTexts[carbon ? CarbonWon : LootboxWon]);
                break;
            }
            case >= 0 and < ItemLists.CategoryCount:
                if (filteredLists[reward].Count == 0)
                {
                    Warn(trueWarnTexts[NoBitsLeft] + trueInfoNames[reward]);
                    return;
                }
                OpenChoice(reward);
                break;
        }
    }

    private void OpenChoice(int kind)
    {
        SetInfo(rewardIcons.ElementAtOrDefault(kind), trueInfoNames[kind], trueInfoTexts[kind]);
        contents.Clear();
        foreach (Item item in filteredLists[kind]) AddCell(item);
        itemToAdd = null;
        oldButton = null;
        confirmButton.SetActive(false);
        foreach (SceneObject o in toDeactivate) o.SetActive(false);
        inventory.SetActive(true);
        menu!.touchAbleB = false;
    }

    private void AddCell(Item item)
    {
        SceneObject cell = Instantiate(assignmentItem, Vector3.Zero, 0f);
        Transform t = cell.transform;
        if (t.GetChild(CellPicture).gameObject.GetComponent<Image>() is { } picture)
        {
            picture.sprite = item.icon;
            picture.preserveAspect = true;
        }
        SetWords(t.GetChild(CellName), NameOf(item));
        float needed = MathF.Round(item.unlockNumber);
        float held = float.IsFinite(item.currentUnlockNumber) ? Math.Clamp(MathF.Round(item.currentUnlockNumber), 0f, needed) : 0f;
        foreach (Image bar in t.GetChild(CellProgress).gameObject.GetComponentsInChildren<Image>(includeInactive: true))
            if (bar.fillMethod != FillMethod.None) bar.fillAmount = needed > 0 ? held / needed : 0f;
        SetWords(t.GetChild(CellBits), string.Create(CultureInfo.InvariantCulture, $"{held:0}/{needed:0}"));
        InventoryButton? button = cell.GetComponent<InventoryButton>();
        if (button is not null) button.item = item;
        // The description shows from a second bit on.
        bool known = held > 1;
        if (button is not null) button.description = known;
        t.GetChild(CellBitMarker).gameObject.SetActive(known);
        t.GetChild(CellSelected).gameObject.SetActive(false);
        contents.Add(cell);
    }

    /// <summary>A cell of the item-choice grid pressed: its item is the one to get the bit.</summary>
    public void InventoryPress(Item item, bool description, SceneObject button)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(button);
        if (!inventory.activeSelf) return;
        if (oldButton is { } old && old.transform.childCount > CellSelected) old.transform.GetChild(CellSelected).gameObject.SetActive(false);
        itemToAdd = item;
        string[] descs = manager?.trueDescs ?? [];
        int at = item.aminoNumber - 1;
        SetInfo(item.icon, NameOf(item), description && at >= 0 && at < descs.Length ? descs[at] : Unknown);
        if (button.transform.childCount > CellSelected) button.transform.GetChild(CellSelected).gameObject.SetActive(true);
        confirmButton.SetActive(true);
        oldButton = button;
    }

    /// <summary>The item-choice panel's confirm: the chosen item gets its bit, and the claim is saved with it as one.</summary>
    public void ConfirmPress()
    {
        if (itemToAdd is not { } chosen || !inventory.activeSelf || !Claimable || manager is null) return;
        int kind = dailyAssignment!.reward;
        Holdings holdings = HoldingsNow();
        if (!ItemCategory.IsType(kind) || chosen.unlockNumber <= 0 || holdings.Locked(kind, chosen.aminoNumber) is not { } locked)
        {
            CloseChoice();
            return;
        }
        if (locked.currentUnlockNumber + 1 < locked.unlockNumber)
        {
            locked.currentUnlockNumber += 1;
            itemToFind = locked;
        }
        else
        {
            locked.currentUnlockNumber = locked.unlockNumber;
            holdings.MakeOwned(locked);
        }
        Commit(holdings);
        manager.InventoryUpdate();
        CloseChoice();
        Warn(strings.Format(language, bitWonId, NameOf(chosen).ToLower(Culture), NameOf(chosen)));
    }

    /// <summary>Closes the item-choice panel; an unconfirmed choice gives nothing and the claim stays.</summary>
    public void CloseChoice()
    {
        if (oldButton is { } old && old.transform.childCount > CellSelected) old.transform.GetChild(CellSelected).gameObject.SetActive(false);
        itemToAdd = null;
        oldButton = null;
        inventory.SetActive(false);
        if (menu is not null) menu.touchAbleB = true;
        foreach (SceneObject o in toDeactivate) o.SetActive(true);
    }

    // ------------------------------------------------------------------ progress rewards

    /// <summary>
    /// A progress button: its item, once its threshold is reached, and its claim, saved as one. An
    /// item the player owns already is not added again, the claim is still taken.
    /// </summary>
    public void ProgressClaim(Item toClaim, int claimNumber)
    {
        ArgumentNullException.ThrowIfNull(toClaim);
        if (!Reached(claimNumber) || progressClaims[claimNumber] || manager is null || !ItemCategory.IsType(toClaim.type)) return;
        Holdings holdings = HoldingsNow();
        bool added = holdings.MakeOwned(toClaim);
        progressClaims[claimNumber] = true;
        bool[] claims = (bool[])progressClaims.Clone();
        save.Batch(() =>
        {
            Profile.ProgressClaims.Save(save, claims);
            if (added) holdings.Save(save);
        });
        if (added) TakeBack(holdings, badge: true);
        ShowProgressButtons();
        if (!added) return;
        manager.InventoryUpdate();
        string item = NameOf(toClaim);
        Warn(string.Format(CultureInfo.InvariantCulture, strings.List(language, itemWonId)[toClaim.type], item.ToLower(Culture), item));
    }

    /// <summary>A threshold equal to the best score counts as reached.</summary>
    private bool Reached(int claimNumber) =>
        claimNumber >= 0 && claimNumber < progressClaims.Length && claimNumber < progressScores.Length && progressScores[claimNumber] <= highScore;

    private void ShowProgressButtons()
    {
        for (int i = 0; i < progressButtons.Length; i++)
        {
            if (progressButtons[i] is not { } button) continue;
            bool reached = Reached(i), claimed = reached && progressClaims[i];
            button.interactable = reached && !claimed;
            // An item whose threshold is still ahead shows faded.
            if (button.transform.childCount > ProgressPicture && button.transform.GetChild(ProgressPicture).gameObject.GetComponent<Image>() is { } picture)
                picture.color = Color.White.WithAlpha(reached ? 1f : 0.4f);
            if (button.gameObject.GetComponentInChildren<Text>(includeInactive: true) is { } label)
                label.text = !reached ? progressScores.ElementAtOrDefault(i).ToString(CultureInfo.InvariantCulture) : trueWarnTexts[claimed ? ClaimedLabel : ClaimLabel];
        }
    }

    // ------------------------------------------------------------------ language

    /// <summary>The texts of the saved language, the labels and the progress buttons written in it; one the game does not have shows English.</summary>
    public void SetLanguage()
    {
        language = LanguageRule.Shown(save, strings);
        trueDescs = strings.List(language, descriptionsId);
        trueWarnTexts = strings.List(language, warnTextsId);
        trueInfoNames = strings.List(language, infoNamesId);
        trueInfoTexts = strings.List(language, infoTextsId);
        for (int i = 0; i < texts.Length && i < textRefs.Length; i++) texts[i].text = strings.Text(language, textRefs[i]);
        shownSeconds = -1;
        ShowProgressButtons();
    }

    // ------------------------------------------------------------------ holdings

    /// <summary>What the menu shows the player holding: the menu's carbons, the inventory's lootboxes and lists.</summary>
    private Holdings HoldingsNow() => new()
    {
        carbons = Math.Max(0, menu?.carbons ?? 0),
        lootboxNum = Math.Max(0, manager?.lootboxNum ?? 0),
        unlockedLists = manager!.unlockedLists,
        lockedLists = manager.lockedLists,
    };

    /// <summary>The daily reward taken: the holdings and the claim saved as one, then shown.</summary>
    private void Commit(Holdings holdings)
    {
        bool badge = holdings.newInventory;
        save.Batch(() =>
        {
            holdings.Save(save);
            Profile.Claimed.Save(save, true);
        });
        TakeBack(holdings, badge);
        ShowClaimable(false);
        claimText.text = trueWarnTexts[ClaimedLabel];
    }

    /// <summary>The menu and the inventory show what was saved.</summary>
    private void TakeBack(Holdings holdings, bool badge)
    {
        if (menu is not null)
        {
            menu.carbons = holdings.carbons;
            menu.CarbonsUpdate();
            if (badge) menu.newInventoryImg.SetActive(true);
        }
        if (manager is null) return;
        manager.lootboxNum = holdings.lootboxNum;
        InventoryManager.ShowLootboxCount(manager.lootboxIcon, holdings.lootboxNum);
    }

    /// <summary>
    /// The progress line: done, or the kills towards a kill count (saved between runs for the
    /// assignments that add them up, from none for those of a single run). The other objectives
    /// are judged within one run and have nothing to show before it.
    /// </summary>
    private string Progress(Assignment a, bool completed, int kills)
    {
        if (completed) return strings.Text(language, doneId);
        var parts = new List<string>(3);
        if (a.enemyCountObjective > 0)
        {
            int counted = a.singleGame ? 0 : Math.Clamp(kills, 0, a.enemyCountObjective);
            parts.Add(strings.Format(language, progressId, counted, a.enemyCountObjective));
        }
        // An objective that needs an item counts only runs played with it: say whether it is on.
        List<Item>[]? owned = Profile.UnlockedLists.Has(save) ? Profile.UnlockedLists.Load(save) : null;
        if (a.aminoObjective > 0) parts.Add(EquippedLine(owned, ItemCategory.Amino, a.aminoObjective));
        if (a.gunObjective > 0) parts.Add(EquippedLine(owned, ItemCategory.Gun, a.gunObjective));
        return string.Join(" · ", parts);
    }

    private string EquippedLine(List<Item>[]? owned, ItemCategory category, int number)
    {
        bool on = owned is not null && ItemLists.Equipped(owned, category)?.aminoNumber == number;
        // Read from the table: the inventory may not have put its names up yet.
        string[] names = manager is not null ? strings.List(language, manager.namesId) : [];
        string name = number - 1 < names.Length ? names[number - 1] : number.ToString(CultureInfo.InvariantCulture);
        return strings.Format(language, on ? equippedId : notEquippedId, name);
    }

    private void ShowClaimable(bool can)
    {
        claimButton.interactable = can;
        claimText.color = can ? claimWordsColor : claimWordsDisabledColor;
    }

    // ------------------------------------------------------------------ helpers

    // Names are written in lower case inside a sentence, as the language writes them.
    private CultureInfo Culture => strings.Culture(language);

    private string NameOf(Item item)
    {
        string[] names = manager?.trueNames ?? [];
        int at = item.aminoNumber - 1;
        return at >= 0 && at < names.Length ? names[at] : item.ToString();
    }

    private void SetInfo(Picture? picture, string name, string text)
    {
        if (info.GetChild(InfoPicture).gameObject.GetComponent<Image>() is { } image)
        {
            image.sprite = picture;
            image.preserveAspect = true;
        }
        SetWords(info.GetChild(InfoName), name);
        SetWords(info.GetChild(InfoText), text);
    }

    private static void SetWords(Transform holder, string words)
    {
        if (holder.gameObject.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.text = words;
    }

    /// <summary>Where this page's messages show on the menu's canvas; none: the warning line's usual place.</summary>
    public Vector2? warnTextAt;

    private void Warn(string toSay) => menu?.WarnText(toSay, warnTextAt);
}
