using System.Globalization;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;

namespace Pairfire.Tests.Menus;

/// <summary>
/// The daily assignment and the store's daily lootbox against a clock that moves about: put back
/// a day, or the same instant seen from time zones either side of midnight. Days only move
/// forward: an earlier local date renews nothing and saves nothing, and only a later one brings
/// the next offer. And no date of the calendar, first or last, stops either screen.
/// </summary>
public class DailyClockTests
{
    private const int Phage = 29;

    /// <summary>Local times, written "2026-03-11T00:20".</summary>
    private static DateTime At(string local) =>
        DateTime.SpecifyKind(DateTime.ParseExact(local, "yyyy-MM-ddTHH:mm", CultureInfo.InvariantCulture), DateTimeKind.Local);

    private static readonly string[] AssignmentKeys =
        [Profile.OldDateA.Name, Profile.OldDayA.Name, Profile.TimeTargetA.Name, Profile.DailyAssignment.Name, Profile.Completed.Name, Profile.Claimed.Name, Profile.Kills.Name];

    private static readonly string[] StoreKeys =
        [Profile.OldDateS.Name, Profile.OldDayS.Name, Profile.TimeTargetS.Name, Profile.PurchasedLootbox.Name];

    /// <summary>
    /// Clock sequences: local times one after another, and from which of them on a later date
    /// has replaced the first day's offer (none: it never is). 11 March 2026, 00:20 in Madrid is
    /// 23:20 on the 10th in London, 16:20 on the 10th in Los Angeles, 13:20 on the 11th on Kiritimati.
    /// </summary>
    public static readonly TheoryData<string, int> Sequences = new()
    {
        { "2026-03-11T00:20 2026-03-10T23:20 2026-03-11T00:20", -1 },                                        // Madrid, London, Madrid
        { "2026-03-11T00:20 2026-03-10T23:20 2026-03-11T00:20 2026-03-10T16:20 2026-03-11T13:20", -1 },      // and Los Angeles, Kiritimati
        { "2026-03-11T09:00 2026-03-10T09:00 2026-03-11T09:05", -1 },                                        // the clock put back a day and forward again
        { "2026-03-11T09:00 2025-03-11T09:00 2026-03-11T10:00", -1 },                                        // back a year, to the same day of the year
        { "2026-03-11T23:59 2026-03-12T00:00", 1 },                                                          // midnight
        { "2026-03-11T09:00 2026-03-10T09:00 2026-03-12T00:01", 2 },                                         // back a day, then past the day
        { "2026-03-10T23:20 2026-03-11T13:20 2026-03-10T23:20", 1 },                                         // London, then Kiritimati: a later date
    };

    /// <summary>Each sequence, once with the screen opened anew at each time and once with the clock moving while it is open.</summary>
    public static TheoryData<string, int, bool> SequencesOpenedAnewOrNot()
    {
        var data = new TheoryData<string, int, bool>();
        foreach (object[] row in Sequences)
            foreach (bool reopen in new[] { true, false })
                data.Add((string)row[0], (int)row[1], reopen);
        return data;
    }

    // ------------------------------------------------------------------ the daily assignment

    /// <summary>The main menu opened at <paramref name="now"/>; a new assignment is the pool's second, a lootbox for 30 kills.</summary>
    private static HeadlessHost OpenMenu(ISaveStore save, DateTime now)
    {
        var host = new HeadlessHost(save, start: now);
        host.Services.Random = new ScriptedRandom(1);
        ScreenBuilders.RegisterAll(host.Game);
        host.Load(ScreenIndex.MainMenu);
        host.Steps(2);
        return host;
    }

    [Theory]
    [MemberData(nameof(SequencesOpenedAnewOrNot))]
    public void A_completed_assignment_stays_claimable_until_a_later_date_replaces_it(string clocks, int replacedAt, bool reopen)
    {
        DateTime[] times = clocks.Split(' ').Select(At).ToArray();
        var save = new CommitLog(ItemCatalogue.Shared);
        MenuFixture.SaveLists(save, [6, ItemCatalogue.StartingGun, ItemCatalogue.StartingSkin]);
        HeadlessHost host = OpenMenu(save, times[0]);
        Assignment drawn = host.Find<AssignmentMenu>().dailyAssignment!;
        Assert.Same(AssignmentPool.All[1], drawn);
        // A run completes it, as the end-of-run screen saves it.
        Profile.Completed.Save(save, true);
        Profile.Kills.Save(save, 7);
        host.Find<AssignmentMenu>().UpdateAssignment(false);

        for (int i = 1; i < times.Length; i++)
        {
            int before = save.Writes.Count;
            if (reopen) host = OpenMenu(save, times[i]);
            else
            {
                host.Clock.Now = times[i];
                host.Step();
            }
            AssignmentMenu menu = host.Find<AssignmentMenu>();
            bool kept = replacedAt < 0 || i < replacedAt;
            string where = $"at {times[i]:yyyy-MM-dd HH:mm}";

            Assert.True(kept == Profile.Completed.Load(save), where);
            Assert.True(kept == menu.claimButton.interactable, where);
            Assert.Equal(kept ? times[0].Date : times[replacedAt].Date, Profile.OldDateA.Load(save));
            if (kept)
            {
                Assert.Same(drawn, menu.dailyAssignment);
                Assert.Equal(7, Profile.Kills.Load(save));
                Assert.DoesNotContain(save.Writes.Skip(before), w => w.Overlaps(AssignmentKeys));
            }
        }

        // The reward is still there to take where the assignment was kept.
        if (replacedAt >= 0) return;
        int lootboxes = Profile.LootboxNum.Load(save);
        Assert.True(host.Click(host.Find<AssignmentMenu>().claimButton));
        Assert.True(Profile.Claimed.Load(save));
        Assert.Equal(lootboxes + 1, Profile.LootboxNum.Load(save));
    }

    // ------------------------------------------------------------------ the store's lootbox

    private static Button ConfirmButton(Store store) => store.surePanel.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Confirm");

    [Theory]
    [MemberData(nameof(SequencesOpenedAnewOrNot))]
    public void The_days_lootbox_is_bought_once_a_forward_moving_day(string clocks, int replacedAt, bool reopen)
    {
        DateTime[] times = clocks.Split(' ').Select(At).ToArray();
        var save = new CommitLog(ItemCatalogue.Shared);
        save.CopyFrom(MenuScreens.Save(carbons: 100, lootboxes: 0, locked: [(Phage, 0)]));
        HeadlessHost? host = null;
        int bought = 0;

        for (int i = 0; i < times.Length; i++)
        {
            int before = save.Writes.Count;
            if (reopen || host is null) host = MenuScreens.Open(ScreenIndex.Store, save, now: times[i]);
            else
            {
                host.Clock.Now = times[i];
                host.Step();
            }
            Store store = host.Find<Store>();
            bool renewed = i == 0 || i == replacedAt;
            Assert.True(renewed == store.lootboxButton.activeSelf, $"at {times[i]:yyyy-MM-dd HH:mm}");
            if (!renewed) Assert.DoesNotContain(save.Writes.Skip(before), w => w.Overlaps(StoreKeys));
            // Every chance to buy is taken.
            if (!store.lootboxButton.activeSelf) continue;
            Assert.True(host.Click(store.lootboxButton.GetComponent<Button>()!));
            Assert.True(host.Click(ConfirmButton(store)));
            bought++;
        }

        Assert.Equal(replacedAt < 0 ? 1 : 2, bought);
        Assert.Equal(bought, Profile.LootboxNum.Load(save));
        Assert.Equal(100 - bought * StorePrices.DailyLootbox, Profile.Carbons.Load(save));
        Assert.True(Profile.PurchasedLootbox.Load(save));
    }

    [Fact]
    public void Behind_the_offers_date_the_countdown_stands_at_its_most_until_the_days_own_midnight_comes_near()
    {
        MemorySaveStore save = MenuScreens.Save(carbons: 100, lootboxes: 0, locked: [(Phage, 0)]);
        HeadlessHost madrid = MenuScreens.Open(ScreenIndex.Store, save, now: At("2026-03-11T00:20"));
        Store store = madrid.Find<Store>();
        Assert.True(madrid.Click(store.lootboxButton.GetComponent<Button>()!));
        Assert.True(madrid.Click(ConfirmButton(store)));

        // In London the offer bought on the 11th runs until the 12th begins, 24 h 40 min away.
        HeadlessHost london = MenuScreens.Open(ScreenIndex.Store, save, now: At("2026-03-10T23:20"));
        Text countdown = london.Find<Store>().texts[StoreLabels.Countdown]!;
        Assert.Equal("Next lootbox in 23:59:59", countdown.text);
        london.Clock.Now = At("2026-03-11T23:00");
        london.Step();
        Assert.Equal("Next lootbox in 01:00:00", countdown.text);
    }

    // ------------------------------------------------------------------ the ends of the calendar

    /// <summary>
    /// The clock at the calendar's first or last day, on a new save or on one whose offers were
    /// made at the other end (a date ahead of the clock, or long past): both screens open, count
    /// down and go on for a minute and a half, on the last day past its last instant, where the
    /// clock stands.
    /// </summary>
    [Theory]
    [InlineData("9999-12-31T23:59", null, "00:01:00", "00:00:00")]
    [InlineData("9999-12-31T23:59", "0001-01-01T00:00", "00:01:00", "00:00:00")]
    [InlineData("9999-12-31T00:00", "9999-12-31T00:00", "23:59:59", "23:58:30")]
    [InlineData("0001-01-01T00:00", null, "23:59:59", "23:58:30")]
    [InlineData("0001-01-01T00:00", "9999-12-31T00:00", "23:59:59", "23:59:59")]
    public void The_first_and_last_days_of_the_calendar_stop_nothing(string now, string? madeOn, string shown, string later)
    {
        DateTime clock = At(now);
        MemorySaveStore save = MenuScreens.Save(carbons: 100, lootboxes: 0, locked: [(Phage, 0)]);
        if (madeOn is not null)
        {
            DateTime day = At(madeOn);
            DailyKeys.Assignment.Save(save, day, LocalDay.NextMidnight(day));
            Profile.DailyAssignment.Save(save, AssignmentPool.All[0]);
            DailyKeys.Store.Save(save, day, LocalDay.NextMidnight(day));
        }
        Profile.PurchasedLootbox.Save(save, true);
        // Offers made on the clock's day or ahead of it stand; any other day gives way to the clock's.
        bool standing = madeOn is not null && At(madeOn).Date >= clock.Date;
        DateTime offerDay = standing ? At(madeOn!).Date : clock.Date;

        HeadlessHost menu = OpenMenu(save, clock);
        Text left = menu.Find<AssignmentMenu>().timeLeftText;
        Assert.Equal("Next assignment in " + shown, left.text);
        menu.Run(90f, 0.25f);
        Assert.Equal("Next assignment in " + later, left.text);
        Assert.Equal(offerDay, Profile.OldDateA.Load(save));

        HeadlessHost shop = MenuScreens.Open(ScreenIndex.Store, save, now: clock);
        Store store = shop.Find<Store>();
        Assert.Equal(standing, !store.lootboxButton.activeSelf);
        if (!standing)
        {
            Assert.True(shop.Click(store.lootboxButton.GetComponent<Button>()!));
            Assert.True(shop.Click(ConfirmButton(store)));
            shop.Step();
        }
        Assert.Equal("Next lootbox in " + shown, store.texts[StoreLabels.Countdown]!.text);
        shop.Run(90f, 0.25f);
        Assert.Equal("Next lootbox in " + later, store.texts[StoreLabels.Countdown]!.text);
        Assert.Equal(offerDay, Profile.OldDateS.Load(save));
    }

    // ------------------------------------------------------------------ saves of older versions

    /// <summary>
    /// An older version kept the day of the year and the midnight that ended the offer. Such a
    /// save still tells its date: today while the clock is on that day of the year before that
    /// midnight (as that version held it), otherwise the day before the midnight when the two
    /// agree, and none when they do not (another tool wrote one), so a new day comes at once.
    /// </summary>
    [Theory]
    [InlineData(70, "2026-03-12T00:00", "2026-03-11T12:00", "2026-03-11")]  // today
    [InlineData(70, "2026-03-12T00:00", "2026-03-10T23:20", "2026-03-11")]  // the 11th in Madrid, now London
    [InlineData(70, "2025-03-12T00:00", "2026-03-11T12:00", "2025-03-11")]  // a year ago on this day of the year
    [InlineData(70, "2066-03-12T00:00", "2026-03-11T12:00", "2026-03-11")]  // a midnight far ahead, today
    [InlineData(69, "2066-03-12T00:00", "2026-03-11T12:00", null)]          // a midnight far ahead, another day
    [InlineData(1, "0001-01-01T00:00", "0001-01-01T00:00", null)]           // the calendar's first instant
    [InlineData(400, "2026-03-12T00:00", "2026-03-11T12:00", null)]         // no day of any year
    public void A_save_that_kept_the_day_of_the_year_tells_its_date(int dayOfYear, string midnight, string now, string? date)
    {
        DateTime? expected = date is null ? null : At(date + "T00:00");
        Assert.Equal(expected, DailyKeys.FromDayOfYear(dayOfYear, At(midnight), At(now)));
    }

    [Fact]
    public void A_completed_assignment_of_an_older_version_survives_the_clock_going_back()
    {
        var save = new CommitLog(ItemCatalogue.Shared);
        MenuFixture.SaveLists(save, [6, ItemCatalogue.StartingGun, ItemCatalogue.StartingSkin]);
        Profile.OldDayA.Save(save, At("2026-03-11T00:20").DayOfYear);
        Profile.TimeTargetA.Save(save, At("2026-03-12T00:00"));
        Profile.DailyAssignment.Save(save, AssignmentPool.All[1]);
        Profile.Completed.Save(save, true);
        Profile.Claimed.Save(save, false);

        HeadlessHost host = OpenMenu(save, At("2026-03-10T23:20"));

        AssignmentMenu menu = host.Find<AssignmentMenu>();
        Assert.Same(AssignmentPool.All[1], menu.dailyAssignment);
        Assert.True(menu.claimButton.interactable);
        Assert.False(Profile.OldDateA.Has(save));
    }
}
