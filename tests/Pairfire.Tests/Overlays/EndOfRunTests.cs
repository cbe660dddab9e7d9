/*
 * Checks what the end of a run shows, saves and loads next. The first class uses the bare
 * OverlayFixture, where Die raises the panel by hand; the second lets a run's own death sequence
 * raise it; the third plays the registered game screen, for language, figures and keys. The order
 * is the same in all three: fill the save store, load the screen, set the run's values, then end
 * the run. The panel is read only after at least one more frame, and a button press needs further
 * frames before the next scene is there.
 */
using System.Numerics;
using Pairfire.Content;
using Pairfire.Overlays;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.Overlays;

/// <summary>
/// Works on an OverlayFixture, whose manager and amino manager are switched off, so score and
/// lootboxes hold just what a test puts there.
/// </summary>
public class EndOfRunTests
{
    /// <summary>
    /// Saved values go in before Start, because loading the screen is what builds the manager and
    /// its record; score and collected lootboxes can only be set afterwards. A null savedBest
    /// leaves the key out of the store, as for a player without a best score.
    /// </summary>
    private static OverlayFixture Dead(int? savedBest, int score, int savedLootboxes = 0, int collected = 0)
    {
        var f = new OverlayFixture();
        if (savedBest is int b) Profile.HighScore.Save(f.Store, b);
        Profile.LootboxNum.Save(f.Store, savedLootboxes);
        f.Start();
        f.Manager.score = score;
        f.Manager.record.lootboxNum += collected;
        f.Die();
        return f;
    }

    /// <summary>
    /// A new best must be strictly higher: 152 against 100 gives "152!" and an empty best text,
    /// while 152 against 152 gives two plain numbers. Without a saved best the bar is 0, so 1 is a
    /// new best and 0 is not.
    /// </summary>
    [Theory]
    [InlineData(100, 152, true, "152!", "")]
    [InlineData(null, 1, true, "1!", "")]
    [InlineData(152, 152, false, "152", "152")]
    [InlineData(null, 0, false, "0", "0")]
    [InlineData(200, 150, false, "150", "200")]
    public void The_panel_shows_the_score_against_the_best(int? savedBest, int score, bool newBest, string scoreText, string bestText)
    {
        OverlayFixture f = Dead(savedBest, score);

        Assert.Equal((scoreText, bestText), (f.ScoreText.text, f.BestText.text));
        // The best badge gives way to the score badge on a new best, so the two cases never show
        // the same layout.
        Assert.Equal(!newBest, f.BestBadge.gameObject.activeSelf);
        // The fixture gives the badge no sprite, so null here means the panel left it alone.
        Assert.Equal(newBest ? f.NewBestPicture : null, f.ScoreBadge.sprite);
        Assert.Equal(newBest ? new Vector3(1, 1.156f, 1) : Vector3.One, f.ScoreBadge.transform.localScale);
        // The best score is saved as soon as the panel shows, before any button.
        Assert.Equal(Math.Max(savedBest ?? 0, score), Profile.HighScore.Load(f.Store));
        // The record in memory has to follow the store, or code that reads the record would still
        // see the old best.
        Assert.Equal(Math.Max(savedBest ?? 0, score), f.Manager.record.highScore);
    }

    /// <summary>
    /// Columns: the reason, the day's assignment, kills saved before the run, kills in the run,
    /// whether it counts as completed, and kills saved after. With 60 saved and 5 more the total is
    /// 65, still under 100, so it is kept for the next run; a null in the last column means the key
    /// must not exist.
    /// </summary>
    public static TheoryData<string, Assignment?, int?, int, bool, int?> Progress => new()
    {
        { "multi-run kills carry over", new() { enemyCountObjective = 100, partsNeeded = 2 }, 60, 5, false, 65 },
        { "single-game kills are never saved", new() { enemyCountObjective = 100, singleGame = true, partsNeeded = 2 }, 7, 3, false, 7 },
        { "a completion is saved", new() { enemyCountObjective = 3, partsNeeded = 1 }, 0, 3, true, 3 },
        { "no assignment: no kills", null, null, 4, false, null },
    };

    [Theory]
    [MemberData(nameof(Progress))]
    public void The_run_results_are_kept_from_the_moment_the_panel_shows(string why, Assignment? a, int? savedKills, int runKills, bool completed, int? kills)
    {
        var f = new OverlayFixture();
        if (a is not null) f.Assign(a);
        if (savedKills is int k) Profile.Kills.Save(f.Store, k);
        Profile.LootboxNum.Save(f.Store, 2);
        f.Start();
        for (int i = 0; i < runKills; i++) f.Tracker.AddKills(1);
        // The record starts from the 2 saved lootboxes, so one more must leave 3 in the store.
        f.Manager.record.lootboxNum++;
        f.Host.Step();
        f.Die();

        // No button pressed: closing the game now must not lose what the run earned.
        Assert.Equal(3, Profile.LootboxNum.Load(f.Store));
        Assert.True(completed == Profile.Completed.Load(f.Store), why);
        // Has is asked first so that a key never written gives null and is not mistaken for a
        // saved 0.
        Assert.Equal(kills, Profile.Kills.Has(f.Store) ? Profile.Kills.Load(f.Store) : null);
    }

    /// <summary>
    /// The first press decides: "retry back" still loads 2 and "back retry retry" still loads 1. No
    /// frame runs between the presses, so the later ones arrive before the scene has changed.
    /// </summary>
    [Theory]
    [InlineData("retry", 2)]
    [InlineData("back", 1)]
    [InlineData("retry back", 2)]
    [InlineData("back retry retry", 1)]
    public void A_button_saves_and_loads_the_next_screen_with_time_running(string presses, int screen)
    {
        // The store holds 4 and the run adds 2; with the late one below, the button must bring the
        // saved count to 7.
        OverlayFixture f = Dead(300, 120, savedLootboxes: 4, collected: 2);
        f.Manager.record.lootboxNum++; // a lootbox message still on its way when the ship died
        foreach (string press in presses.Split(' '))
        {
            if (press == "retry") f.Death.Retry(); else f.Death.Back();
        }

        // Die stopped the clock, so the button itself has to start it again; a scale of 0 would
        // otherwise carry over into the next screen.
        Assert.Equal(1f, f.Host.Game.Time.timeScale);
        Assert.True(f.Loading.activeSelf);
        Assert.Equal(7, Profile.LootboxNum.Load(f.Store));
        Assert.Equal(300, Profile.HighScore.Load(f.Store));
        // Checked before the next frame, while the objects are only marked for removal. The
        // fixture's list has nulls between them, which the button must pass over.
        Assert.All(f.Removed, o => Assert.True(o.removalPending));
        f.Host.Steps(2);
        Assert.Equal(screen, f.Host.Scene.index);
    }

    /// <summary>
    /// The key names are written out here and not taken from Profile, so the test pins the stored
    /// names as well as the types.
    /// </summary>
    [Theory]
    [InlineData("highScore", "int")]
    [InlineData("lootboxNum", "int")]
    [InlineData("kills", "int")]
    [InlineData("completed", "bool")]
    [InlineData("newAssignments", "bool")]
    public void Saved_keys_have_their_types(string key, string type)
    {
        var f = new OverlayFixture { Thresholds = [10] };
        f.Assign(new() { enemyCountObjective = 1, partsNeeded = 1 });
        f.Start();
        // A score of 20 passes the threshold of 10 and beats the missing best, so highScore gets
        // written.
        f.Manager.score = 20;
        f.Tracker.AddKills(0);
        f.Host.Step();
        f.Die();
        f.Death.Back();
        Assert.Equal(type, f.Store.TypeOf(key));
    }
}

/// <summary>
/// Hangs the overlays on a RunFixture's screen, so the panel is raised and time is stopped by the
/// run's own death sequence and not by OverlayFixture.Die.
/// </summary>
public class EndOfRunInARunTests
{
    [Fact]
    public void The_death_sequence_shows_the_run_score_and_retry_starts_a_new_run()
    {
        var f = new RunFixture(start: false);
        Scene s = f.Host.Scene;
        Profile.HighScore.Save(f.Store, 5);

        SceneObject box = s.Create("message box");
        box.AddComponent<Animator>();
        // Added to a running screen, so set up at once: the content comes with the component.
        OverlayFixture.AddMessages(s.Game.Strings);
        s.Create("warnings").Add(new Warning
        {
            textsId = TextIds.Messages,
            textBox = s.Create("message", box).AddComponent<Text>(),
        });
        s.Create("assignment").AddComponent<AssignmentManager>();

        SceneObject panel = s.FindByName("EndOfRun")!;
        // Neither hSIcon nor toDestroyLoad is set here, unlike in OverlayFixture, so showing the
        // panel and Retry must work without them.
        DeathManager death = panel.AddComponent<DeathManager>();
        death.hScoreUI = panel.AddChild("best badge").AddComponent<Image>();
        death.scoreUI = panel.AddChild("score badge").AddComponent<Image>();
        death.scoreTxt = panel.AddChild("score").AddComponent<Text>();
        death.highscoreTxt = panel.AddChild("best").AddComponent<Text>();
        death.loading = panel.AddChild("loading");
        death.loading.SetActive(false);

        f.Run(2f);
        // A positive amount takes health, and 1000 is enough to start the death sequence; the wait
        // below allows it 3 seconds.
        f.Manager.HPManager(1000f, null);
        Assert.True(f.Host.RunUntil(() => panel.activeSelf, 3f, RunFixture.Frame));
        f.Step(5);

        int score = f.Manager.score;
        // Guards the assertions below: a score of 5 or less would not beat the saved best, and the
        // "!" would be missing.
        Assert.True(score > 5, $"score {score}");
        Assert.Equal(0f, f.Host.Game.Time.timeScale);
        Assert.Equal(score + "!", death.scoreTxt.text);
        Assert.Equal(score, Profile.HighScore.Load(f.Store));
        Assert.Equal(score, f.Manager.score); // time stands still behind the panel

        death.Retry();
        f.Step(2);
        Assert.Equal(1f, f.Host.Game.Time.timeScale);
        Assert.Equal(2, f.Host.Scene.index);
        // The index alone cannot tell a fresh scene from the finished one if both carry the number
        // 2, so the objects are compared.
        Assert.NotSame(s, f.Host.Scene);
    }
}

/// <summary>
/// Runs the registered game screen with its own panel, finding the panel's parts by object name;
/// renaming "Ribbon", "Words", "Run figures", "Caption", "Value" or "Keys" on the screen breaks
/// these tests.
/// </summary>
public class EndOfRunLanguageTests
{
    /// <summary>A returning player's run on the real game screen, a second in.</summary>
    private static (HeadlessHost, Pairfire.Run.GameManager) RunOnTheGameScreen(int language)
    {
        var store = new MemorySaveStore(Pairfire.Content.Catalogue.ItemCatalogue.Shared);
        Profile.LanguageIndex.Save(store, language);
        Profile.Tutorial.Save(store, false);
        Profile.UnlockedLists.Save(store, Pairfire.Content.Catalogue.ItemCatalogue.Shared.StartingUnlockedLists());
        // The fixed seed makes each run repeat in the same way.
        var host = new HeadlessHost(store, seed: 7);
        // Only the game screen is registered, so a test that leaves for the menu has to register
        // screen 1 itself.
        host.Game.RegisterScreen(Pairfire.Content.Screens.Game.GameScreen.Index, Pairfire.Content.Screens.Game.GameScreen.Build);
        host.Load(Pairfire.Content.Screens.Game.GameScreen.Index);
        var manager = host.Find<Pairfire.Run.GameManager>();
        host.Run(1f);
        return (host, manager);
    }

    /// <summary>
    /// Kills the ship with one large hit and steps at 60 frames a second until the panel is
    /// visible, for at most 10 seconds. Scores and stats have to be set before this call, since the
    /// panel takes them when it shows.
    /// </summary>
    private static void EndRun(HeadlessHost host, Pairfire.Run.GameManager manager)
    {
        manager.HPManager(1000f, null);
        Assert.True(host.RunUntil(() => manager.menu.activeInHierarchy, 10f, 1f / 60f), "the end-of-run panel did not show");
    }

    [Theory]
    [InlineData(0, "NEW BEST SCORE!", "badge.new")]
    [InlineData(1, "¡NUEVO RÉCORD!", "badge.new.NUEVO")]
    public void The_new_best_ribbon_is_in_the_players_language_like_the_words_beside_it(int language, string words, string ribbon)
    {
        (HeadlessHost host, Pairfire.Run.GameManager manager) = RunOnTheGameScreen(language);

        // No best score is saved in this store, so 40 is enough for the ribbon to appear.
        manager.score = 40;
        EndRun(host, manager);
        host.Run(0.1f);

        Image shown = manager.menu.GetComponentsInChildren<Image>().Single(i => i.gameObject.name == "Ribbon");
        Text beside = manager.menu.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "Words");
        Assert.Equal(words, beside.text);
        Assert.Equal(ribbon, shown.sprite?.name);
    }

    /// <summary>The run's other figures sit on the panel under their captions, in the player's language.</summary>
    [Theory]
    [InlineData(0, "Letters|Wrong|Accuracy|Best streak|Destroyed|Time")]
    [InlineData(1, "Letras|Fallos|Precisión|Mejor racha|Destruidos|Tiempo")]
    public void The_panel_shows_the_runs_figures_under_captions_in_the_players_language(int language, string captions)
    {
        (HeadlessHost host, Pairfire.Run.GameManager manager) = RunOnTheGameScreen(language);
        // Accuracy is derived from the first two figures: 42 struck and 3 wrong make 42 of 45, or
        // 93.3, shown as "93%".
        Pairfire.Run.RunStats stats = manager.stats;
        (stats.lettersStruck, stats.wrongLetters, stats.longestStreak, stats.enemiesDestroyed) = (42, 3, 17, 12);
        // Whole seconds are cut, not rounded: 151.7 is 2 minutes and 31.7 seconds, shown as
        // "2:31". It would read "2:32" if the count ran on for another 0.3 seconds while the run
        // ends.
        stats.secondsSurvived = 151.7f;

        EndRun(host, manager);
        host.Run(0.1f);

        SceneObject block = manager.menu.GetComponentsInChildren<UiRect>().Single(r => r.gameObject.name == "Run figures").gameObject;
        Text[] texts = block.GetComponentsInChildren<Text>().ToArray();
        // Compares sequences, so the captions must also come in this order, the same one as the
        // values below.
        Assert.Equal(captions.Split('|'), texts.Where(t => t.gameObject.name == "Caption").Select(t => t.text));
        Assert.Equal(["42", "3", "93%", "17", "12", "2:31"], texts.Where(t => t.gameObject.name == "Value").Select(t => t.text));
    }

    /// <summary>On the panel Enter is Retry and Escape goes back to the menu, as their buttons would.</summary>
    [Theory]
    [InlineData(Key.Enter, 2)]
    [InlineData(Key.Escape, 1)]
    public void Enter_retries_and_escape_goes_back(Key key, int next)
    {
        (HeadlessHost host, Pairfire.Run.GameManager manager) = RunOnTheGameScreen(0);
        host.Game.RegisterScreen(1, s => s.Create("menu"));
        EndRun(host, manager);
        host.Run(0.5f);
        // Leaving is judged by the scene object, because Enter may load a screen with the same
        // index again.
        Scene finished = host.Scene;

        host.Game.Keys.Press(key);
        host.Step();
        host.Game.Keys.Release(key);
        Assert.True(host.RunUntil(() => host.Scene != finished, 3f, 1f / 60f), $"{key} did not leave the run");
        Assert.Equal(next, host.Scene.index);
    }

    /// <summary>On the panel Tab and the arrows move the ring between Retry and Menu, and a line says which key does what.</summary>
    [Theory]
    [InlineData(0, "Down", "Retry", "Enter: Retry · Esc: Menu")]
    [InlineData(0, "Tab Tab", "Back", "Enter: Retry · Esc: Menu")]
    [InlineData(1, "Down Down Up", "Retry", "Intro: Reintentar · Esc: Menú")]
    [InlineData(1, "Tab Down", "Back", "Intro: Reintentar · Esc: Menú")]
    public void Tab_and_the_arrows_ring_the_panels_buttons_and_a_line_names_their_keys(int language, string presses, string focused, string keys)
    {
        (HeadlessHost host, Pairfire.Run.GameManager manager) = RunOnTheGameScreen(language);
        EndRun(host, manager);
        host.Run(0.5f);

        foreach (string name in presses.Split(' '))
        {
            // The presses in the test data must be exact names of Key members, or Parse throws.
            Key key = Enum.Parse<Key>(name);
            host.Game.Keys.Press(key);
            host.Step();
            host.Game.Keys.Release(key);
            // The extra frame after the release lets the same key count as a new press. "Tab Tab"
            // thus goes to Retry first and then to Back, and "Down Down Up" ends on Retry again.
            host.Step();
        }

        // The button that the key line calls Menu is an object named "Back".
        Assert.Equal(focused, host.Scene.Ui.Focused?.gameObject.name);
        Assert.Equal(keys, manager.menu.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == "Keys").text);
    }
}
