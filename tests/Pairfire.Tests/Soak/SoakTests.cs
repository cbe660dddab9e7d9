using System.Runtime.CompilerServices;
using Pairfire.Bot;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;
using Pairfire.Tests.Records;
using Pairfire.Tests.Robustness;
using Xunit.Abstractions;

namespace Pairfire.Tests.Soak;

/// <summary>
/// Half an hour of runs back to back by the player bot, each new run started as a player would:
/// by turns with the end-of-run screen's retry button, and with its back button and then the main
/// menu's play button, on a returning player's save with a daily assignment
/// whose kills add up over runs. Nothing may fail, no run may start with more on the screen than
/// the first did, no finished run's screen may be kept alive, and after every run the save must
/// tell the truth: the best score is the best of all runs and never falls, lootboxes are never
/// lost, the assignment's kills only grow until it is completed, and every key holds its type.
/// Every few runs the player opens the lootboxes caught on the lootbox screen and spends the
/// carbons in the store before the next run (<see cref="Spend"/>).
/// </summary>
public partial class SoakTests(ITestOutputHelper output)
{
    public const float Minutes = 30f;
    public const float Frame = 1f / 30f;

    /// <summary>Objects a run may start with beyond what the first run started with.</summary>
    public const int StartMargin = 8;

    /// <summary>
    /// A busy field (four enemies with their bars and letters, shots, obstacles, effects) holds
    /// well under this many times what a run starts with; past it, something is left behind.
    /// </summary>
    public const int PeakFactor = 3;

    /// <summary>Runs that must end within the half hour for it to be runs back to back.</summary>
    public const int FewestRuns = 5;

    /// <summary>A run that has not ended after this long is one the bot cannot lose.</summary>
    public const float LongestRun = 15f * 60f;

    /// <summary>Retry to the new run's first frame.</summary>
    public const float RetrySeconds = 3f;

    private static readonly Assignment KillsOverRuns = AssignmentPool.All.First(a => a is { enemyCountObjective: > 0, singleGame: false, enemyTypeObjective: 0 });

    [Theory]
    [InlineData("memory")]
    [InlineData("file")]
    public void Half_an_hour_of_runs_fails_nothing_leaks_nothing_and_saves_the_truth(string where)
    {
        using var folder = new TempFolder();
        ISaveStore store = where == "file"
            ? SqliteSaveStore.Open(folder.File("save.db"), ItemCatalogue.Shared)
            : new MemorySaveStore(ItemCatalogue.Shared);
        using var close = store as IDisposable;
        GameStart.SaveReturningPlayer(store);
        Profile.DailyAssignment.Save(store, KillsOverRuns);
        Profile.Completed.Save(store, false);
        Profile.Kills.Save(store, 0);
        // Drawn today: the menu between runs keeps it.
        Profile.OldDayA.Save(store, GameStart.Now.DayOfYear);
        Profile.TimeTargetA.Save(store, GameStart.Now.Date.AddDays(1));
        var errors = new List<Exception>();
        HeadlessHost host = GameStart.Host(store, [], errors);
        host.Load(GameScreen.Index);

        var save = new SaveWatch(store);
        var spending = new Spending();
        var runs = new List<RunRecord>();
        var finishedScreens = new List<WeakReference<Scene>>();
        long framesLeft = (long)MathF.Round(Minutes * 60f / Frame);
        int throughMenu = 0;
        while (framesLeft > 0)
        {
            RunRecord run = PlayOneRun(host, Player(host, runs.Count + 1), errors, ref framesLeft, runs.Count + 1);
            runs.Add(run);
            string which = $"run {runs.Count}";
            if (!run.ended) break;

            Assert.True(run.startObjects <= runs[0].startObjects + StartMargin,
                $"{which} started with {run.startObjects} objects, the first with {runs[0].startObjects}");
            Assert.True(run.peakObjects <= PeakFactor * run.startObjects,
                $"{which} grew from {run.startObjects} objects to {run.peakObjects}");
            save.After(run.score, run.lootboxesEarned, which);

            if (runs.Count % SpendEvery == 0)
            {
                finishedScreens.AddRange(Spend(host, store, errors, spending, which));
                save.Spent();
            }
            else if (runs.Count % 2 == 1) finishedScreens.Add(Retry(host, errors, which));
            else
            {
                finishedScreens.AddRange(BackAndPlay(host, errors, which));
                throughMenu++;
            }
        }

        Assert.True(runs.Count(r => r.ended) >= FewestRuns, $"only {runs.Count(r => r.ended)} runs ended in {Minutes} minutes");
        AssertLetGo(finishedScreens, host.Scene);

        var starts = runs.Select(r => r.startObjects).ToList();
        var peaks = runs.Select(r => r.peakObjects).ToList();
        output.WriteLine($"{runs.Count} runs in {Minutes} simulated minutes ({runs.Count(r => r.ended)} ended), scores {string.Join(" ", runs.Select(r => r.score))}");
        output.WriteLine($"objects at run start {starts.Min()}..{starts.Max()}, peak in a run {peaks.Min()}..{peaks.Max()}");
        output.WriteLine($"{save.Earned} lootboxes caught in the runs; {throughMenu} runs started from the menu; {spending.opened} opened on the lootbox screen ({spending.won} carbons won), {spending.bought} purchases in the store for {spending.spent} carbons ({string.Join("; ", spending.what)})");
        Assert.True(spending.opened > 0 && spending.bought > 0, "the runs' lootboxes were opened and carbons spent");
        Assert.True(throughMenu > 0, "no run was started from the menu");
        output.WriteLine($"saved at the end: best {Profile.HighScore.Load(store)}, lootboxes {Profile.LootboxNum.Load(store)}, kills {Profile.Kills.Load(store)}, completed {Profile.Completed.Load(store)}");
    }

    /// <summary>
    /// A slow, careless player who leaves the ship where it is: runs end within minutes, so that
    /// half an hour holds many of them. Each run its own mistakes.
    /// </summary>
    private static PlayerBot Player(HeadlessHost host, int run) =>
        new(host, new BotSkill(reactionDelay: 1f, errorRate: 0.35f, seed: run, steers: false));

    private sealed record RunRecord(int startObjects, int peakObjects, int score, int lootboxesEarned, bool ended);

    /// <summary>One run from its first frame to its end-of-run screen (or until the time is up).</summary>
    private static RunRecord PlayOneRun(HeadlessHost host, PlayerBot bot, List<Exception> errors, ref long framesLeft, int number)
    {
        GameManager m = host.Find<GameManager>();
        Step(host, bot, errors, ref framesLeft, number);
        int start = host.Scene.Objects.Count, peak = start;
        int lootboxesAtStart = m.record.lootboxNum;
        long longest = (long)MathF.Round(LongestRun / Frame);
        for (long f = 0; framesLeft > 0 && !m.menu.activeInHierarchy; f++)
        {
            Assert.True(f < longest, $"run {number} has not ended after {LongestRun} s: score {m.score}, health {m.currentHP}");
            Step(host, bot, errors, ref framesLeft, number);
            peak = Math.Max(peak, host.Scene.Objects.Count);
        }
        return new RunRecord(start, peak, m.score, m.record.lootboxNum - lootboxesAtStart, m.menu.activeInHierarchy);
    }

    private static void Step(HeadlessHost host, PlayerBot bot, List<Exception> errors, ref long framesLeft, int number)
    {
        bot.Act(Frame);
        host.Step(Frame);
        framesLeft--;
        Assert.True(errors.Count == 0, $"run {number}: {string.Join(Environment.NewLine, errors)}");
    }

    /// <summary>Presses retry with the pointer and waits for the new run; the finished run's screen, to be let go.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Scene> Retry(HeadlessHost host, List<Exception> errors, string where)
    {
        Scene finished = host.Scene;
        GameManager m = host.Find<GameManager>();
        Button retry = m.menu.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Retry");
        Assert.True(host.Click(retry, Frame), $"{where}: the retry button is covered");
        Assert.True(host.RunUntil(() => host.Scene != finished, RetrySeconds, Frame), $"{where}: retry did not start a new run");
        Assert.True(errors.Count == 0, $"{where}, retry: {string.Join(Environment.NewLine, errors)}");
        Assert.Equal(1f, host.Game.Time.timeScale);
        return new WeakReference<Scene>(finished);
    }

    /// <summary>Presses back, then play on the menu, and waits for the new run; the finished run's screen and the menu's, to be let go.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Scene>[] BackAndPlay(HeadlessHost host, List<Exception> errors, string where)
    {
        Scene finished = host.Scene;
        GameManager m = host.Find<GameManager>();
        Button back = m.menu.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == "Back");
        Assert.True(host.Click(back, Frame), $"{where}: the back button is covered");
        Assert.True(host.RunUntil(() => host.Scene.index == MainMenuScreen.Index, RetrySeconds, Frame), $"{where}: back did not lead to the menu");
        Scene menu = host.Scene;
        host.Step(Frame);
        Button play = host.Scene.FindObjectsOfType<Button>().Single(b => b.gameObject.name == "Play");
        Assert.True(host.Click(play, Frame), $"{where}: the play button is covered");
        Assert.True(host.RunUntil(() => host.Scene != menu, RetrySeconds, Frame), $"{where}: play did not start a new run");
        Assert.Equal(GameScreen.Index, host.Scene.index);
        Assert.True(errors.Count == 0, $"{where}, back and play: {string.Join(Environment.NewLine, errors)}");
        Assert.Equal(1f, host.Game.Time.timeScale);
        return [new WeakReference<Scene>(finished), new WeakReference<Scene>(menu)];
    }

    /// <summary>No finished run's screen is still reachable once the collector has run.</summary>
    private static void AssertLetGo(List<WeakReference<Scene>> finished, Scene current)
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        int alive = finished.Count(w => w.TryGetTarget(out Scene? s) && s != current);
        Assert.True(alive == 0, $"{alive} of {finished.Count} screens left behind (finished runs, menus) are still held");
    }

    /// <summary>What the save must say after each run, given what it said before.</summary>
    private sealed class SaveWatch(ISaveStore store)
    {
        private readonly int startingBest = Profile.HighScore.Load(store);
        private int best = Profile.HighScore.Load(store);
        private int lootboxes = Profile.LootboxNum.Load(store);
        private int kills = Profile.Kills.Load(store);
        private bool completed = Profile.Completed.Load(store);
        private int bestRun;
        private int earned;

        /// <summary>Lootboxes caught in all the runs so far.</summary>
        public int Earned => earned;

        /// <summary>Lootboxes opened and bought between runs: the next run starts from what is saved now.</summary>
        public void Spent() => lootboxes = Profile.LootboxNum.Load(store);

        public void After(int score, int lootboxesEarned, string where)
        {
            Assert.Null(Invariants.Saved(store));
            bestRun = Math.Max(bestRun, score);
            int savedBest = Profile.HighScore.Load(store);
            Assert.True(savedBest >= best, $"{where}: the best score fell from {best} to {savedBest}");
            Assert.True(savedBest == Math.Max(startingBest, bestRun), $"{where}: best score {savedBest}, the best run {bestRun} on a saved {startingBest}");
            best = savedBest;

            // Exactly what the runs caught: a lootbox is neither lost nor counted twice.
            int savedLootboxes = Profile.LootboxNum.Load(store);
            Assert.True(savedLootboxes == lootboxes + lootboxesEarned,
                $"{where}: {savedLootboxes} lootboxes saved, {lootboxes} before and {lootboxesEarned} caught in the run");
            lootboxes = savedLootboxes;
            earned += lootboxesEarned;

            bool nowCompleted = Profile.Completed.Load(store);
            Assert.True(nowCompleted || !completed, $"{where}: a completed assignment is open again");
            int savedKills = Profile.Kills.Load(store);
            Assert.True(nowCompleted || savedKills >= kills, $"{where}: kills towards the assignment fell from {kills} to {savedKills}");
            completed = nowCompleted;
            kills = savedKills;
        }
    }
}
