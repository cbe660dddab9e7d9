using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Tests.Robustness;
using Xunit.Abstractions;

namespace Pairfire.Tests.Soak;

/// <summary>
/// Ten minutes of a monkey on each screen the game has, for a player starting from nothing and
/// for one who has played for a while; from the menu it starts runs, and runs end back on it. The game starts on the splash as it always does and is
/// then sent to the screen under test; from there the monkey goes wherever the game takes it and
/// comes back. Every screen it leaves must be let go. The two players are two classes so that they run side by side.
/// </summary>
public abstract class MonkeyTests
{
    public const float Minutes = 10f;

    private readonly ITestOutputHelper output;

    protected MonkeyTests(ITestOutputHelper output) => this.output = output;

    protected abstract bool ReturningPlayer { get; }

    /// <summary>The disk refuses every write from the moment the monkey reaches the screen.</summary>
    protected virtual bool DiskFull => false;

    public static TheoryData<int> Screens()
    {
        var data = new TheoryData<int>();
        foreach (int screen in GameStart.ScreensToTry()) data.Add(screen);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens), MemberType = typeof(MonkeyTests))]
    public void A_monkey_on_the_screen_breaks_nothing_and_never_gets_stuck(int screen)
    {
        int seed = 7919 * (screen + 1) + (ReturningPlayer ? 1 : 0);
        var disk = new FailingSaveStore(ItemCatalogue.Shared);
        if (ReturningPlayer) GameStart.SaveReturningPlayer(disk);
        // The lootbox screen and the store have ten minutes of something to open and to spend.
        if (ReturningPlayer && screen is ScreenIndex.Lootbox or ScreenIndex.Store)
        {
            Profile.LootboxNum.Save(disk, 40);
            Profile.Carbons.Save(disk, 200);
        }
        // The menu's assignment, done today, waits to be claimed: a skin bit, so the item choice opens.
        if (ReturningPlayer && screen == ScreenIndex.MainMenu)
        {
            Profile.OldDayA.Save(disk, GameStart.Now.DayOfYear);
            Profile.TimeTargetA.Save(disk, GameStart.Now.Date.AddDays(1));
            Profile.DailyAssignment.Save(disk, AssignmentPool.All.First(a => a.reward == 2));
            Profile.Completed.Save(disk, true);
            Profile.Claimed.Save(disk, false);
        }
        var store = new GuardedSaveStore(disk);
        var errors = new List<Exception>();
        HeadlessHost host = GameStart.Host(store, [], errors);
        store.Notice = host.Services.Notices.Add;
        var monkey = new Monkey(host, errors, seed);

        host.Load(ScreenIndex.Splash);
        monkey.Play(0.5f);
        disk.Failing = DiskFull;
        host.Game.LoadScreen(screen);
        monkey.PlayOn(screen, Minutes * 60f);

        string played = $"seed {seed}: {monkey.FramesOnScreen(screen) * Monkey.Frame:0} s on screen {screen} in {monkey.Frames * Monkey.Frame:0} s, "
            + $"screens loaded {string.Join(", ", monkey.ScreensShown.GroupBy(i => i).Select(g => $"{g.Key} x{g.Count()}"))}; "
            + $"moves {string.Join(" ", monkey.GameMoves.Order().Select(m => $"{m.from}>{m.to}"))}; "
            + $"pressed {string.Join(", ", monkey.Pressed.Select(kv => $"{kv.Key} x{kv.Value}"))}";
        output.WriteLine(played);
        Assert.True(monkey.FramesOnScreen(screen) * Monkey.Frame >= Minutes * 60f, $"the game kept the monkey off its screen: {played}");
        Assert.True(monkey.ScreensStillHeld() == 0, $"screens left behind are still held: {played}");
        // The menu and the runs lead to each other: play starts a run, and a run's end goes back.
        if (screen == ScreenIndex.MainMenu) Assert.True(monkey.GameMoves.Contains((ScreenIndex.MainMenu, ScreenIndex.Game)), $"no run was started from the menu: {played}");
        if (screen == ScreenIndex.MainMenu && ReturningPlayer) Assert.True(monkey.Pressed.ContainsKey("Claim"), $"the assignment was never claimed: {played}");
        if (screen == ScreenIndex.Game) Assert.True(monkey.GameMoves.Contains((ScreenIndex.Game, ScreenIndex.MainMenu)), $"no run went back to the menu: {played}");
        // However many saves failed, the player was told once.
        Assert.True(host.Services.Notices.Count <= 1, $"{host.Services.Notices.Count} notices: {string.Join(" / ", host.Services.Notices)}");
        if (DiskFull && disk.Refused > 0) Assert.Single(host.Services.Notices);
    }
}

public sealed class NewPlayerMonkeyTests(ITestOutputHelper output) : MonkeyTests(output)
{
    protected override bool ReturningPlayer => false;
}

public sealed class ReturningPlayerMonkeyTests(ITestOutputHelper output) : MonkeyTests(output)
{
    protected override bool ReturningPlayer => true;
}

public sealed class FullDiskMonkeyTests(ITestOutputHelper output) : MonkeyTests(output)
{
    protected override bool ReturningPlayer => true;

    protected override bool DiskFull => true;
}
