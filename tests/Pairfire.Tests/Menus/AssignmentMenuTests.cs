/*
 * Opens the main menu in a headless host over a prepared save store, then checks what the
 * assignment page shows and what ends up saved. Page does the set-up: its arrange callback fills
 * the store before the host starts, and the tests then press buttons, advance the host's clock and
 * step frames. DrawnToday makes the arrange step for a day whose assignment is already drawn, and
 * Then runs a second step after it on the same store. Tests that count writes clear the log just
 * before the action, so that what remains belongs to that action.
 */
using System.Globalization;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;
using Pairfire.Run;
using Pairfire.Tests.Robustness;

namespace Pairfire.Tests.Menus;

/// <summary>
/// The assignment page of the main menu: one assignment a local day among those the player can
/// do, its countdown and its claim; the progress rewards of the best score. Each claim is saved as one.
/// </summary>
public class AssignmentMenuTests
{
    /// <summary>
    /// The default time of both the host and the saved day. It lies twelve hours before midnight,
    /// which the countdowns of 12:00:00 rely on.
    /// </summary>
    private static readonly DateTime Noon = MenuScreens.Noon;

    /// <summary>Pool places of the records the cases lean on.</summary>
    private const int CarbonScore = 0, LootboxKills = 1, SkinBitKills = 2, GunBitScore = 3, Pyrogen = 4, AminoBitKills = 9, RegenerationAndGun = 10;

    /// <summary>
    /// Looks up by place, so the constants above hold only while the pool keeps its order.
    /// </summary>
    private static Assignment Pool(int index) => AssignmentPool.All[index];

    /// <summary>The main menu, open and past its first frames, on a store that logs what each write saved together.</summary>
    private sealed class Page
    {
        public readonly TextSaveStore Save;
        public readonly HeadlessHost Host;

        public Page(Action<ISaveStore>? arrange = null, DateTime? now = null, IRandomSource? random = null, TextSaveStore? store = null)
        {
            // With a store that is not a CommitLog, Writes gives a new empty list at each read, so
            // write counts mean something only on a CommitLog.
            Save = store ?? new CommitLog(ItemCatalogue.Shared);
            // Saved before arrange runs, so a case can replace these starting lists with its own.
            MenuFixture.SaveLists(Save, [6, ItemCatalogue.StartingGun, ItemCatalogue.StartingSkin]);
            arrange?.Invoke(Save);
            // Drops the writes of the set-up; what the log holds afterwards begins with the menu's
            // own opening.
            Writes.Clear();
            Host = new HeadlessHost(Save, start: now ?? Noon);
            // Must be in place before the menu loads, because a new day's assignment is drawn
            // while the menu opens.
            if (random is not null) Host.Services.Random = random;
            ScreenBuilders.RegisterAll(Host.Game);
            Host.Load(ScreenIndex.MainMenu);
            Host.Steps(2);
        }

        /// <summary>What each write saved together.</summary>
        public List<HashSet<string>> Writes => (Save as CommitLog)?.Writes ?? [];

        public AssignmentMenu Menu => Host.Find<AssignmentMenu>();

        public MenuManager Main => Host.Find<MenuManager>();

        /// <summary>
        /// Reads as empty while the warning is hidden, so text left from an earlier message is not
        /// taken for a current one.
        /// </summary>
        public string Warning => Main.warnText.activeSelf ? Main.warnText.GetComponentInChildren<Text>()!.text : "";

        /// <summary>
        /// Presses the button through the host. Tests that must get past a disabled button call
        /// AssignmentClaim directly instead.
        /// </summary>
        public bool Claim() => Host.Click(Menu.claimButton);
    }

    /// <summary>The assignment drawn today (on the day of <paramref name="now"/>), completed or not.</summary>
    private static Action<ISaveStore> DrawnToday(int pool, bool completed, DateTime? now = null, bool claimed = false) => s =>
    {
        DateTime day = now ?? Noon;
        // The day is saved in two forms, its number in the year and the midnight that ends it. For
        // day 100 that is 100 and the first moment of day 101.
        Profile.OldDayA.Save(s, day.DayOfYear);
        Profile.TimeTargetA.Save(s, day.Date.AddDays(1));
        Profile.DailyAssignment.Save(s, Pool(pool));
        Profile.Completed.Save(s, completed);
        Profile.Claimed.Save(s, claimed);
        // Any number but zero would do: it lets a test tell progress that was kept (7) from
        // progress that was reset (0).
        Profile.Kills.Save(s, 7);
    };

    /// <summary>
    /// Order matters: the second step sees what the first one saved and may overwrite it.
    /// </summary>
    private static void Then(Action<ISaveStore> first, ISaveStore s, Action<ISaveStore> second)
    {
        first(s);
        second(s);
    }

    // ------------------------------------------------------------------ the day's assignment

    [Fact]
    public void The_first_opening_ever_draws_an_assignment_and_saves_it_with_its_day_as_one()
    {
        // The scripted 1 makes the draw take the second viable assignment, so a draw that ignored
        // the random source and took the first would be noticed.
        var page = new Page(random: new ScriptedRandom(1));
        AssignmentMenu menu = page.Menu;

        Assert.Same(menu.viableAssignments[1], menu.dailyAssignment);
        // Same, not merely equal: loading gives back the very assignment object the menu holds.
        Assert.Same(menu.dailyAssignment, Profile.DailyAssignment.Load(page.Save));
        Assert.Equal(Noon.Date, Profile.OldDateA.Load(page.Save));
        Assert.Equal(Noon.DayOfYear, Profile.OldDayA.Load(page.Save));
        Assert.Equal(Noon.Date.AddDays(1), Profile.TimeTargetA.Load(page.Save));
        Assert.False(Profile.Completed.Load(page.Save));
        Assert.False(Profile.Claimed.Load(page.Save));
        Assert.Equal(0, Profile.Kills.Load(page.Save));
        // One single write must hold exactly these seven keys. Split over two writes, an
        // interruption between them could leave a new day with the old progress.
        Assert.Contains(page.Writes, w => w.SetEquals(new[]
        {
            Profile.OldDateA.Name, Profile.OldDayA.Name, Profile.TimeTargetA.Name, Profile.DailyAssignment.Name, Profile.Completed.Name, Profile.Claimed.Name, Profile.Kills.Name,
        }));
        Assert.Equal(GameText.Of(LanguageRule.English).List(TextIds.AssignmentDescriptions)[menu.dailyAssignment!.assignmentNumber], menu.description.text);
        Assert.False(menu.claimButton.interactable);
        Assert.False(menu.completedIcon.activeSelf);
    }

    /// <summary>Drawn on the day before (or the same day of the year a year before, whose midnight has
    /// passed long ago); drawn "tomorrow" (the clock went back) is no new day.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(365, true)]
    [InlineData(-1, false)]
    public void The_same_or_an_earlier_day_keeps_the_assignment_and_a_later_one_draws_a_new_one_with_no_progress(int daysLater, bool drawn)
    {
        // The clock moves while the saved day stays at Noon, so a case of -1 opens the menu the
        // day before the draw.
        DateTime now = Noon.AddDays(daysLater);
        // Checks the test's own data: the 365 case must land on the same day number, so that the
        // number alone cannot reveal the new day. This needs Noon's year to have 365 days; in one
        // of 366, day 100 would come out as 100 + 365 - 366 = 99.
        Assert.Equal(daysLater == 365, now.DayOfYear == Noon.DayOfYear && daysLater > 0);
        var page = new Page(DrawnToday(LootboxKills, completed: true), now, new ScriptedRandom(0));

        Assert.Equal(drawn ? page.Menu.viableAssignments[0] : Pool(LootboxKills), page.Menu.dailyAssignment);
        Assert.Equal(!drawn, Profile.Completed.Load(page.Save));
        Assert.Equal(drawn ? 0 : 7, Profile.Kills.Load(page.Save));
        Assert.Equal(!drawn, page.Menu.claimButton.interactable);
        // An assignment that is kept also keeps its saved day and midnight, even with the clock a
        // day behind.
        DateTime day = drawn ? now : Noon;
        Assert.Equal(day.DayOfYear, Profile.OldDayA.Load(page.Save));
        Assert.Equal(day.Date.AddDays(1), Profile.TimeTargetA.Load(page.Save));
    }

    /// <summary>
    /// The progress the page can know between runs: kills added up over runs (7 saved), none yet
    /// for a count within one run, nothing for a score, and done once completed.
    /// </summary>
    [Theory]
    [InlineData(LootboxKills, false, LanguageRule.English, "Destroyed so far: 7/30")]
    [InlineData(LootboxKills, false, LanguageRule.Spanish, "Destruidos hasta ahora: 7/30")]
    [InlineData(SkinBitKills, false, LanguageRule.English, "Destroyed so far: 0/15")]
    [InlineData(CarbonScore, false, LanguageRule.English, "")]
    [InlineData(CarbonScore, true, LanguageRule.English, "Done! Claim your reward")]
    [InlineData(LootboxKills, true, LanguageRule.Spanish, "¡Hecho! Reclama tu premio")]
    public void The_page_shows_how_far_the_assignment_has_got(int pool, bool completed, int language, string shown)
    {
        var page = new Page(s => Then(DrawnToday(pool, completed), s, t => Profile.LanguageIndex.Save(t, language)));

        Assert.Equal(shown, page.Menu.progressText!.text);
    }

    /// <summary>An objective that needs an item counts only runs played with it: the page says, for each
    /// item, whether it is equipped (the amino acid 9 and the gun 18 here), in the player's language.</summary>
    [Theory]
    [InlineData(false, false, LanguageRule.English, "Equip {0} first · Equip {1} first")]
    [InlineData(true, false, LanguageRule.English, "{0} equipped · Equip {1} first")]
    [InlineData(true, true, LanguageRule.Spanish, "{0} equipado · {1} equipado")]
    public void The_page_says_whether_the_items_an_objective_needs_are_equipped(bool amino, bool gun, int language, string shown)
    {
        var page = new Page(s => Then(DrawnToday(RegenerationAndGun, completed: false), s, t =>
        {
            // Replaces the starting lists written by Page. When a flag is false, 6 or the starting
            // gun stands in the place of the item needed.
            MenuFixture.SaveLists(t, [amino ? 9 : 6, gun ? 18 : ItemCatalogue.StartingGun, ItemCatalogue.StartingSkin]);
            Profile.LanguageIndex.Save(t, language);
        }));

        string[] names = ItemTexts.Names(language);
        // Item numbers start at 1 and the list of names at 0, so item 9 is found at index 8.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, shown, names[9 - 1], names[18 - 1]), page.Menu.progressText!.text);
    }

    /// <summary>The claim button looks out of reach until there is something to claim: a grey face and dim words, not a button to press.</summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void The_claim_button_looks_disabled_until_the_assignment_is_done_and_after_the_claim(bool completed, bool claimed, bool greyed)
    {
        var page = new Page(DrawnToday(LootboxKills, completed, claimed: claimed));
        AssignmentMenu menu = page.Menu;
        // If the two colours were equal, the colour check below would pass in either state.
        Assert.NotEqual(menu.claimWordsColor, menu.claimWordsDisabledColor);

        Assert.Equal(!greyed, menu.claimButton.interactable);
        Assert.Equal(greyed ? menu.claimWordsDisabledColor : menu.claimWordsColor, menu.claimText.color);
        // The state is also read from the tint: an alpha below 0.6 counts as greyed.
        Assert.Equal(greyed, menu.claimButton.CurrentTint.a < 0.6f);
    }

    [Fact]
    public void The_countdown_at_23_59_30_shows_30_seconds_and_midnight_with_the_menu_open_draws_again()
    {
        DateTime late = Noon.Date.AddHours(23).AddMinutes(59).AddSeconds(30);
        // The day is saved as that of the late hour and the host starts at the same moment, so
        // opening the menu keeps the completed assignment and half a minute remains.
        var page = new Page(DrawnToday(LootboxKills, completed: true, now: late), late, new ScriptedRandom(0));
        Assert.Equal("Next assignment in 00:00:30", page.Menu.timeLeftText.text);
        Assert.True(page.Menu.claimButton.interactable);

        // Thirty-one seconds after 23:59:30 it is 00:00:01, one second into the new day; hence the
        // 23:59:59 left below. The menu is not loaded again, so the open page has to notice
        // midnight in a single step.
        page.Host.Clock.Advance(TimeSpan.FromSeconds(31));
        page.Host.Step();

        // Adding one to the day number holds because Noon is not on the last day of its year.
        Assert.Equal(late.DayOfYear + 1, Profile.OldDayA.Load(page.Save));
        Assert.False(Profile.Completed.Load(page.Save));
        Assert.False(page.Menu.claimButton.interactable);
        Assert.Equal("Next assignment in 23:59:59", page.Menu.timeLeftText.text);
    }

    /// <summary>A pool in which the player can do nothing (every assignment needs a gun not owned):
    /// the new day draws none, shows none, offers no claim, and the day's progress starts afresh.</summary>
    [Fact]
    public void A_day_with_no_assignment_the_player_can_do_draws_none_and_offers_no_claim()
    {
        // Starts from an assignment ready to claim, so that the empty state checked later is a
        // real change.
        var page = new Page(DrawnToday(CarbonScore, completed: true));
        AssignmentMenu menu = page.Menu;
        Assert.True(menu.claimButton.interactable);
        // Swapped while the menu is open; it takes effect at the next draw, which the day added to
        // the clock brings about.
        menu.assignments = [Pool(Pyrogen), Pool(RegenerationAndGun)];

        page.Host.Clock.Advance(TimeSpan.FromDays(1));
        page.Host.Step();

        Assert.Empty(menu.viableAssignments);
        Assert.Null(menu.dailyAssignment);
        Assert.Equal("", menu.description.text);
        Assert.False(menu.completedIcon.activeSelf);
        Assert.False(menu.claimButton.interactable);
        Assert.Equal("Claim", menu.claimText.text);
        Assert.False(Profile.Completed.Load(page.Save));
        Assert.Equal(0, Profile.Kills.Load(page.Save));
        Assert.Equal(Noon.DayOfYear + 1, Profile.OldDayA.Load(page.Save));
        // Goes past the disabled button: with no assignment the method itself must refuse and save
        // no claim.
        menu.AssignmentClaim();
        Assert.False(Profile.Claimed.Load(page.Save));
    }

    /// <summary>The starting amino acid (more health) and gun are owned; the items named are owned besides.</summary>
    [Theory]
    [InlineData(new int[0], new[] { Pyrogen, RegenerationAndGun })]
    [InlineData(new[] { 19 }, new[] { RegenerationAndGun })]
    [InlineData(new[] { 18 }, new[] { Pyrogen, RegenerationAndGun })]
    [InlineData(new[] { 9 }, new[] { Pyrogen, RegenerationAndGun })]
    [InlineData(new[] { 9, 18, 19 }, new int[0])]
    public void Only_assignments_whose_amino_acid_and_gun_are_owned_are_drawn(int[] owned, int[] notViable)
    {
        // Makes sure this pool place still needs the amino acid that the cases below grant or
        // withhold.
        Assert.Equal(AminoPower.Regeneration.code, Pool(RegenerationAndGun).aminoObjective);
        int[] all = [6, ItemCatalogue.StartingGun, ItemCatalogue.StartingSkin, .. owned];
        var page = new Page(s => MenuFixture.SaveLists(s, all));

        List<Assignment> viable = page.Menu.viableAssignments;
        // Together with the loop below, the count shows that nothing else was left out. Owning 18
        // without 9 leaves both places out, since one lacks its amino acid and the other its gun;
        // owning 19 frees Pyrogen alone.
        Assert.Equal(AssignmentPool.All.Count - notViable.Length, viable.Count);
        foreach (int i in notViable) Assert.DoesNotContain(Pool(i), viable);
        // One that needs the amino acid owned from the start, and one that needs nothing.
        Assert.Contains(Pool(5), viable);
        Assert.Contains(Pool(CarbonScore), viable);
        Assert.Contains(page.Menu.dailyAssignment, viable);
    }

    // ------------------------------------------------------------------ claiming

    [Fact]
    public void The_pages_messages_show_between_its_panels_clear_of_every_reward_and_the_claim()
    {
        // Sets up a carbon reward to claim, which brings up a message, and a best score that
        // reaches the second threshold.
        var page = new Page(s => Then(DrawnToday(CarbonScore, completed: true), s, t => Profile.HighScore.Save(t, Progression.progressScores[1])));
        page.Main.ToRight();
        // Screen positions are compared below, so the page gets sixty frames after ToRight before
        // anything is measured.
        page.Host.Steps(60);
        Assert.True(page.Claim());
        page.Host.Step();
        UiBox Box(Component c) => UiBuild.RectOf(c).ScreenRect;
        // Two boxes overlap when they do so on both axes. The comparisons are strict, so sharing
        // an edge is allowed: spans 0 to 10 and 10 to 20 do not overlap.
        static bool Overlap(UiBox a, UiBox b) => a.min.X < b.max.X && b.min.X < a.max.X && a.min.Y < b.max.Y && b.min.Y < a.max.Y;
        UiBox line = UiBuild.RectOf(page.Main.warnText.GetComponent<WarningLine>()!).ScreenRect;
        Assert.Equal("You have obtained one carbon", page.Warning);
        Assert.False(Overlap(line, Box(page.Menu.claimButton)));
        // OfType passes over empty places in the array of buttons.
        foreach (Button reward in page.Menu.progressButtons.OfType<Button>())
            Assert.False(Overlap(line, Box(reward)), $"the message covers {reward.gameObject.name}");

        // The inventory's message, given after, is back at the usual place.
        page.Main.WarnText("elsewhere");
        Assert.True(UiBuild.RectOf(page.Main.warnText.GetComponent<WarningLine>()!).anchoredPosition.Y < -200);
    }

    [Theory]
    [InlineData(CarbonScore, 1, 0, "You have obtained one carbon")]
    [InlineData(LootboxKills, 0, 1, "You have obtained one lootbox")]
    public void A_carbon_or_a_lootbox_reward_gives_exactly_one_once_saved_with_the_claim(int pool, int carbons, int lootboxes, string message)
    {
        var page = new Page(s => Then(DrawnToday(pool, completed: true), s, t =>
        {
            // Starting from 10 and 2 tells adding one apart from writing one.
            Profile.Carbons.Save(t, 10);
            Profile.LootboxNum.Save(t, 2);
        }));
        // Opening the menu may have written too; clearing here leaves the claim's writes alone in
        // the log.
        page.Writes.Clear();

        Assert.True(page.Claim());
        // A second press of the spent button gives nothing more.
        page.Claim();

        Assert.Equal(10 + carbons, Profile.Carbons.Load(page.Save));
        Assert.Equal(2 + lootboxes, Profile.LootboxNum.Load(page.Save));
        Assert.True(Profile.Claimed.Load(page.Save));
        // Exactly one write for two presses, so the second press saved nothing.
        HashSet<string> claim = Assert.Single(page.Writes);
        // The write may hold more keys than these. Both counters are required in either case, so
        // the one that did not change is saved along with the other.
        Assert.Superset(new HashSet<string> { Profile.Carbons.Name, Profile.LootboxNum.Name, Profile.Claimed.Name }, claim);
        Assert.Equal(message, page.Warning);
        Assert.Equal("Claimed", page.Menu.claimText.text);
        Assert.Equal((10 + carbons).ToString(), page.Main.carbonText!.text);
        // The inventory's own count must follow at once, without loading the menu again.
        Assert.Equal(2 + lootboxes, page.Host.Find<InventoryManager>().lootboxNum);
    }

    /// <summary>Completed, but whether its reward was taken was never saved (that value was set
    /// aside as unreadable): not taken, so the reward can be claimed.</summary>
    [Fact]
    public void A_completed_assignment_with_no_claim_saved_can_be_claimed()
    {
        var page = new Page(s =>
        {
            DrawnToday(CarbonScore, completed: true)(s);
            // Has to come after DrawnToday, which saves this key as false; deleting it first would
            // have no effect.
            s.DeleteKey(Profile.Claimed.Name);
            Profile.Carbons.Save(s, 3);
        });
        Assert.True(page.Menu.claimButton.interactable);
        Assert.Equal("Claim", page.Menu.claimText.text);

        Assert.True(page.Claim());

        Assert.Equal(4, Profile.Carbons.Load(page.Save));
        Assert.True(Profile.Claimed.Load(page.Save));
        Assert.Equal("Claimed", page.Menu.claimText.text);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_assignment_not_completed_or_already_claimed_cannot_be_claimed(bool completed, bool claimed)
    {
        var page = new Page(s => Then(DrawnToday(CarbonScore, completed, claimed: claimed), s, t => Profile.Carbons.Save(t, 3)));
        Assert.False(page.Menu.claimButton.interactable);
        // The button is disabled, so the method is called directly to show that it refuses by
        // itself.
        page.Menu.AssignmentClaim();
        Assert.Equal(3, Profile.Carbons.Load(page.Save));
        // The icon follows completion alone: it stays on after the claim.
        Assert.Equal(completed, page.Menu.completedIcon.activeSelf);
        Assert.Equal(claimed ? "Claimed" : "Claim", page.Menu.claimText.text);
    }

    /// <summary>A bit reward of each kind (skin, amino acid, gun) on an item missing one bit, or several.</summary>
    [Theory]
    [InlineData(SkinBitKills, 29, 1, true)]
    [InlineData(SkinBitKills, 29, 3, false)]
    [InlineData(AminoBitKills, 2, 1, true)]
    [InlineData(AminoBitKills, 2, 2, false)]
    [InlineData(GunBitScore, 15, 1, true)]
    public void The_last_bit_of_an_item_unlocks_it_and_raises_the_badge_an_earlier_one_only_counts(int pool, int item, int missing, bool unlocks)
    {
        // The bits saved are this number less those missing. With 3 missing, one claim leaves 2
        // still to collect; with 1 missing it reaches the number and unlocks the item.
        float needed = ItemCatalogue.Shared.ItemByNumber(item)!.unlockNumber;
        var page = new Page(s => Then(DrawnToday(pool, completed: true), s,
            t => MenuFixture.SaveLists(t, [6, ItemCatalogue.StartingGun, ItemCatalogue.StartingSkin], (item, needed - missing))));
        AssignmentMenu menu = page.Menu;

        Assert.True(page.Claim());
        // For a bit reward the first press gives nothing yet: it opens the choice of item and
        // blocks the menu behind it. Confirm stays hidden until a cell is picked.
        Assert.True(menu.inventory.activeSelf);
        Assert.False(page.Main.touchAbleB);
        Assert.False(menu.confirmButton.activeSelf);
        // Finds the cell by its item and not by its position; Single fails if the item is missing
        // or shown twice.
        SceneObject cell = Enumerable.Range(0, menu.contents.Count).Select(menu.contents.Entry)
            .Single(e => e.GetComponent<InventoryButton>()!.item.aminoNumber == item);
        Assert.True(page.Host.Click(cell.GetComponent<Button>()!));
        Assert.True(cell.transform.GetChild(AssignmentMenu.CellSelected).gameObject.activeSelf);
        Assert.Equal(ItemTexts.Names()[item - 1], menu.info.GetChild(AssignmentMenu.InfoName).gameObject.GetComponent<Text>()!.text);
        // Cleared after the choice, so the one write expected below is that of the confirmation.
        page.Writes.Clear();
        Assert.True(page.Host.Click(menu.confirmButton.GetComponent<Button>()!));

        Assert.Equal(unlocks, MenuScreens.SavedOwned(page.Save, item));
        // Looked up only while the item is still locked. With 3 missing the count goes from needed
        // - 3 to needed - 2.
        if (!unlocks) Assert.Equal(needed - missing + 1, MenuScreens.SavedLocked(page.Save, item)!.currentUnlockNumber);
        // Read with a default because the flag need not have been saved when nothing was unlocked.
        Assert.Equal(unlocks, Profile.NewInventory.LoadOrDefault(page.Save));
        Assert.Equal(unlocks, page.Main.newInventoryImg.activeSelf);
        Assert.True(Profile.Claimed.Load(page.Save));
        HashSet<string> claim = Assert.Single(page.Writes);
        Assert.Superset(new HashSet<string> { Profile.UnlockedLists.Name, Profile.LockedLists.Name, Profile.Claimed.Name }, claim);
        Assert.Equal("You have obtained one " + ItemTexts.Names()[item - 1].ToLowerInvariant() + " bit", page.Warning);
        Assert.False(menu.inventory.activeSelf);
        Assert.True(page.Main.touchAbleB);
        Assert.False(menu.claimButton.interactable);
    }

    /// <summary>Skins collected bit by bit, all owned but these many; the grid's content grows by a row (100) for each pair past twelve.</summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(12, 0)]
    [InlineData(13, 1)]
    [InlineData(14, 1)]
    [InlineData(15, 2)]
    [InlineData(16, 2)]
    public void The_item_choice_holds_one_cell_a_locked_item_and_scrolls_past_twelve(int locked, int extraRows)
    {
        // Skins that are collected by bits; those with no unlock number and the starting skin
        // would not appear as locked cells.
        int[] collectable = ItemCatalogue.Shared.Items.Where(i => ItemCategory.Skin.Has(i) && i.unlockNumber > 0 && i.aminoNumber != ItemCatalogue.StartingSkin)
            .Select(i => i.aminoNumber).ToArray();
        // Owns the whole catalogue except the first few collectable skins, so exactly that many
        // are left to choose from.
        int[] owned = ItemCatalogue.Shared.Items.Select(i => i.aminoNumber).Except(collectable.Take(locked)).ToArray();
        var page = new Page(s => Then(DrawnToday(SkinBitKills, completed: true), s, t => MenuFixture.SaveLists(t, owned)));

        Assert.True(page.Claim());
        Assert.Equal(locked, page.Menu.contents.Count);
        // An odd cell takes a whole row: 13 cells need one extra row, and 15 need two.
        Assert.Equal(extraRows * 100f, page.Menu.contents.GetComponent<UiRect>()!.sizeDelta.Y, 3);
    }

    [Theory]
    [InlineData(LanguageRule.English, "There are no bits left to collect in Skins")]
    [InlineData(LanguageRule.Spanish, "No quedan trozos por conseguir en Aspectos")]
    public void With_every_item_of_the_kind_owned_a_bit_reward_says_so_and_stays_to_claim(int language, string message)
    {
        int[] everything = ItemCatalogue.Shared.Items.Select(i => i.aminoNumber).ToArray();
        var page = new Page(s => Then(DrawnToday(SkinBitKills, completed: true), s, t =>
        {
            MenuFixture.SaveLists(t, everything);
            Profile.LanguageIndex.Save(t, language);
        }));

        Assert.True(page.Claim());
        Assert.Equal(message, page.Warning);
        Assert.False(page.Menu.inventory.activeSelf);
        // Nothing was given, so the claim must stay open; saving it as claimed would cost the
        // player the reward.
        Assert.False(Profile.Claimed.Load(page.Save));
        Assert.True(page.Menu.claimButton.interactable);
    }

    [Fact]
    public void A_claim_that_fails_to_save_saves_none_of_it()
    {
        var store = new FailingSaveStore(ItemCatalogue.Shared);
        var page = new Page(s => Then(DrawnToday(CarbonScore, completed: true), s, t => Profile.Carbons.Save(t, 4)), store: store);
        store.Written.Clear();
        // Set once the page is open, because arranging the day saves this same key and would be
        // refused too.
        store.RefusedKey = Profile.Claimed.Name;

        Assert.Throws<IOException>(page.Menu.AssignmentClaim);
        // The carbons did reach the store before the refused key. That they still load as 4
        // therefore shows the whole claim was dropped, not that the failure came first.
        Assert.Contains(Profile.Carbons.Name, store.Written);
        Assert.Equal(4, Profile.Carbons.Load(page.Save));
        Assert.False(Profile.Claimed.Load(page.Save));
    }

    // ------------------------------------------------------------------ progress rewards

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(2500, 0.5f)]
    [InlineData(5000, 1f)]
    [InlineData(9000, 1f)]
    public void The_bar_is_filled_by_the_best_score_and_full_at_5000(int best, float fill)
    {
        var page = new Page(s => Profile.HighScore.Save(s, best));
        // The fill is the best score over 5000, held at 1: 2500 gives 0.5, while 9000 would give
        // 1.8 and stays at 1.
        Assert.Equal(fill, page.Menu.progressBar.fillAmount, 4);
    }

    [Fact]
    public void A_threshold_equal_to_the_best_score_is_reached_and_gives_its_item_once()
    {
        // Exactly the second threshold: places 0 and 1 are open and place 2 is not, which shows
        // that equality counts as reached.
        var page = new Page(s => Profile.HighScore.Save(s, Progression.progressScores[1]));
        AssignmentMenu menu = page.Menu;
        Assert.True(menu.progressButtons[0]!.interactable);
        Assert.True(menu.progressButtons[1]!.interactable);
        Assert.False(menu.progressButtons[2]!.interactable);
        Assert.Equal(Progression.progressScores[2].ToString(), menu.progressButtons[2]!.gameObject.GetComponentInChildren<Text>()!.text);
        float Faded(int i) => menu.progressButtons[i]!.transform.GetChild(AssignmentMenu.ProgressPicture).gameObject.GetComponent<Image>()!.color.a;
        // A reward out of reach shows its picture at an alpha of 0.4, those within reach at full
        // strength.
        Assert.Equal((1f, 1f, 0.4f), (Faded(0), Faded(1), Faded(2)));

        page.Writes.Clear();
        Assert.True(page.Host.Click(menu.progressButtons[1]!));
        // Two more tries at the same reward, one through the button and one past it; the single
        // write and the single saved number below show that neither had an effect.
        page.Host.Click(menu.progressButtons[1]!);
        menu.ProgressClaim(ItemCatalogue.Shared.ItemByNumber(Progression.milestoneItems[1])!, 1);

        int item = Progression.milestoneItems[1];
        Assert.Single(MenuScreens.SavedNumbers(page.Save), n => n == item);
        Assert.True(MenuScreens.SavedOwned(page.Save, item));
        // Place 1 was claimed before place 0, so each flag stands for its own place and earlier
        // ones are not filled in.
        Assert.Equal([false, true, false, false, false, false, false, false], Profile.ProgressClaims.Load(page.Save));
        Assert.True(Profile.NewInventory.Load(page.Save));
        HashSet<string> claim = Assert.Single(page.Writes);
        Assert.Superset(new HashSet<string> { Profile.ProgressClaims.Name, Profile.UnlockedLists.Name, Profile.NewInventory.Name }, claim);
        Assert.Equal("Claimed", menu.progressButtons[1]!.gameObject.GetComponentInChildren<Text>()!.text);
        Assert.Equal("You have obtained the " + ItemTexts.Names()[item - 1].ToLowerInvariant() + " gun", page.Warning);

        // Nor a threshold not reached yet, pressed by another way.
        menu.ProgressClaim(ItemCatalogue.Shared.ItemByNumber(Progression.milestoneItems[2])!, 2);
        Assert.False(MenuScreens.SavedOwned(page.Save, Progression.milestoneItems[2]));
    }

    [Fact]
    public void A_progress_item_already_owned_is_not_added_twice()
    {
        int item = Progression.milestoneItems[0];
        // The item comes from elsewhere while its progress flag is still unset, so the reward can
        // be claimed but has nothing new to add.
        var page = new Page(s =>
        {
            MenuFixture.SaveLists(s, [6, ItemCatalogue.StartingGun, ItemCatalogue.StartingSkin, item]);
            Profile.HighScore.Save(s, 300);
        });
        Assert.True(page.Host.Click(page.Menu.progressButtons[0]!));

        Assert.Single(MenuScreens.SavedNumbers(page.Save), n => n == item);
        // The claim is recorded all the same, yet no badge is raised, since the inventory gained
        // nothing.
        Assert.True(Profile.ProgressClaims.Load(page.Save)[0]);
        Assert.False(Profile.NewInventory.LoadOrDefault(page.Save));
    }

    // ------------------------------------------------------------------ saved values from another tool

    /// <summary>Flags past the eight are ignored; the missing ones are not taken, and their items come only once.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(0)]
    [InlineData(12)]
    public void Progress_claims_of_another_length_keep_the_flags_they_have_and_grant_nothing_twice(int length)
    {
        var page = new Page(s =>
        {
            Profile.HighScore.Save(s, 5000);
            // With a length of 3, places 0 to 2 count as taken and 3 to 7 stay open; with 12, all
            // eight are taken.
            Profile.ProgressClaims.Save(s, Enumerable.Repeat(true, length).ToArray());
        });
        AssignmentMenu menu = page.Menu;
        for (int i = 0; i < AssignmentMenu.ProgressCount; i++)
            Assert.Equal(i >= length, menu.progressButtons[i]!.interactable);

        // Claims each place directly, the taken ones included, so the refusal must come from the
        // method and not from a disabled button.
        for (int i = 0; i < AssignmentMenu.ProgressCount; i++) menu.ProgressClaim(menu.progressButtons[i]!.gameObject.GetComponent<InventoryButton>()!.item, i);
        int[] numbers = MenuScreens.SavedNumbers(page.Save);
        Assert.Equal(numbers.Length, numbers.Distinct().Count());
        // The lists saved by Page hold none of the items marked as taken. That they are still not
        // owned shows the flag alone stops the grant.
        for (int i = 0; i < AssignmentMenu.ProgressCount; i++) Assert.Equal(i >= length, MenuScreens.SavedOwned(page.Save, Progression.milestoneItems[i]));
        Assert.All(Profile.ProgressClaims.Load(page.Save).Take(AssignmentMenu.ProgressCount), Assert.True);
    }

    [Fact]
    public void An_assignment_index_outside_the_pool_draws_a_new_assignment_and_grants_nothing()
    {
        var page = new Page(s =>
        {
            // A completed day is saved first and its assignment then overwritten with raw text.
            // The typed save takes an assignment object, so it is no way to write a bare index
            // such as 9999.
            DrawnToday(CarbonScore, completed: true)(s);
            ((TextSaveStore)s).SaveEncoded(Profile.DailyAssignment.Name, RecordTypes.Assignment, "9999");
            Profile.Carbons.Save(s, 2);
        });
        // Completed was saved as true, but it belonged to the assignment that could not be read;
        // claiming must not pay out for the one newly drawn.
        page.Menu.AssignmentClaim();

        Assert.Contains(page.Menu.dailyAssignment, page.Menu.viableAssignments);
        Assert.Same(page.Menu.dailyAssignment, Profile.DailyAssignment.Load(page.Save));
        Assert.False(Profile.Completed.Load(page.Save));
        Assert.False(page.Menu.claimButton.interactable);
        Assert.Equal(2, Profile.Carbons.Load(page.Save));
    }

    /// <summary>A midnight far ahead on the day of drawing counts down to tonight's; one long gone is a new day.</summary>
    [Theory]
    [InlineData(3650, false, "Next assignment in 12:00:00")]
    [InlineData(-3650, true, "Next assignment in 12:00:00")]
    public void A_saved_midnight_far_in_the_past_or_future_never_crashes_nor_keeps_the_day_for_ever(int days, bool drawn, string countdown)
    {
        var page = new Page(s =>
        {
            DrawnToday(LootboxKills, completed: true)(s);
            // Overwrites the midnight saved by DrawnToday but leaves the day number at today's, so
            // the two disagree. A midnight long past wins over the matching number and draws
            // again; one far ahead does not.
            Profile.TimeTargetA.Save(s, Noon.Date.AddDays(days));
        }, random: new ScriptedRandom(0));

        Assert.Equal(countdown, page.Menu.timeLeftText.text);
        Assert.Equal(!drawn, Profile.Completed.Load(page.Save));
        Assert.Equal(drawn ? page.Menu.viableAssignments[0] : Pool(LootboxKills), page.Menu.dailyAssignment);

        // Twelve hours after noon is midnight exactly. The day must change then, even when the
        // saved midnight lay ten years ahead.
        page.Host.Clock.Advance(TimeSpan.FromHours(12));
        page.Host.Step();
        Assert.Equal(Noon.DayOfYear + 1, Profile.OldDayA.Load(page.Save));
    }
}
