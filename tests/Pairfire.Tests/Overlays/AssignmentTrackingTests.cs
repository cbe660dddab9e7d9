/*
 * Checks how a run's events count towards the day's assignment, when it completes and what is then
 * saved and announced. Most tests build an OverlayFixture with Run, feed it a short script through
 * Play and read the tracker's counts. Parts come in two sorts: those to be reached, such as score
 * and kills, start open, while those to be kept, such as health, energy and no healing, count from
 * the start and can be lost once. The last test replaces the script with the real game screen, to
 * show that the run controller reports hits and heals itself.
 */
using System.Globalization;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Overlays;
using Pairfire.Records;
using Pairfire.Run;
using Pairfire.Tests.Robustness;

namespace Pairfire.Tests.Overlays;

public class AssignmentTrackingTests
{
    /// <summary>
    /// Plays a run as a list of events, one frame after each: "score N", "energy E" (of 6),
    /// "kill KIND", "health FRACTION DAMAGE", "virus".
    /// </summary>
    private static void Play(OverlayFixture f, string events)
    {
        foreach (string e in events.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] w = e.Split(' ');
            // Parsed with the invariant culture, so "0.31" reads the same on a system that writes
            // decimals with a comma.
            float F(int i) => float.Parse(w[i], CultureInfo.InvariantCulture);
            switch (w[0])
            {
                // The score is set, not added, so repeating a value means that it was held for
                // another frame.
                case "score": f.Manager.score = (int)F(1); break;
                // An objective of 0.5 is 3 of the 6 units: 3 still keeps the part, 2.9 loses it.
                case "energy": f.Manager.currentEnergy = F(1); break;
                case "kill": f.Tracker.AddKills((int)F(1)); break;
                // The first number is the share of health left after the change, the second the
                // damage, where a negative one is a heal.
                case "health": f.Tracker.CheckHealth(F(1), F(2)); break;
                case "virus": f.Tracker.DecompleteItems(); break;
                default: throw new ArgumentException(e);
            }
            // Score and energy are merely set on the manager, so the tracker needs a frame to
            // notice them before the next event replaces the value.
            f.Host.Step();
        }
    }

    private static OverlayFixture Run(Assignment a, int? savedKills = null, bool savedCompleted = false)
    {
        // The save and the loadout are filled in before Start, so the tracker finds them when it
        // begins. Amino 4 and gun 15 are equipped; gun 14 is present but not selected, so an
        // objective that asks for it does not count.
        var f = new OverlayFixture();
        f.Assign(a);
        if (savedKills is int k) Profile.Kills.Save(f.Store, k);
        if (savedCompleted) Profile.Completed.Save(f.Store, true);
        f.SelectedAmino = 4;
        f.Guns.Add(OverlayFixture.Gun(14, selected: false));
        f.Guns.Add(OverlayFixture.Gun(15, selected: true));
        return f.Start();
    }

    // Each record asks for more parts than it has, so it stays open and its count can be read.
    public static TheoryData<string, Assignment, int?, bool, string, int, int> Parts => new()
    {
        { "score jumps over the objective, counted once", new() { scoreObjective = 300, partsNeeded = 9 }, null, false,
            "score 298, score 302, score 302, score 300, score 400", 1, 0 },
        { "score reached exactly and held", new() { scoreObjective = 300, partsNeeded = 9 }, null, false,
            "score 299, score 300, score 300, score 300", 1, 0 },
        { "score below the objective", new() { scoreObjective = 300, partsNeeded = 9 }, null, false,
            "score 299", 0, 0 },
        { "kills of a wrong kind do not count", new() { enemyCountObjective = 2, enemyTypeObjective = 3, partsNeeded = 9 }, null, false,
            "kill 5, kill 6, kill 3", 0, 1 },
        { "the kill that reaches the count counts the part, later kills nothing", new() { enemyCountObjective = 2, enemyTypeObjective = 3, partsNeeded = 9 }, null, false,
            "kill 5, kill 3, kill 3, kill 3, kill 5", 1, 2 },
        { "any kind counts when no kind is asked", new() { enemyCountObjective = 3, partsNeeded = 9 }, null, false,
            "kill 1, kill 7, kill 8", 1, 3 },
        { "60 of 100 kills carried over resume at 60", new() { enemyCountObjective = 100, partsNeeded = 9 }, 60, false,
            "kill 2", 0, 61 },
        { "kills carried over that already meet the count hold the part", new() { enemyCountObjective = 100, partsNeeded = 9 }, 100, false,
            "kill 2", 1, 100 },
        { "health at 29 % loses the part once, healing does not bring it back", new() { healthObjective = 0.3f, partsNeeded = 9 }, null, false,
            "health 0.31 69, health 0.29 2, health 0.8 -51, health 0.1 70", 0, 0 },
        { "health held at the objective", new() { healthObjective = 0.3f, partsNeeded = 9 }, null, false,
            "health 0.3 70, health 0.9 -60", 1, 0 },
        { "a heal at full health loses the no-healing part", new() { noHealingObjective = true, partsNeeded = 9 }, null, false,
            "health 1 -5, health 1 -5", 0, 0 },
        { "a change of 0 is no heal", new() { noHealingObjective = true, partsNeeded = 9 }, null, false,
            "health 1 0, health 0.5 50", 1, 0 },
        { "energy below the objective loses the part once", new() { staminaObjective = 0.5f, partsNeeded = 9 }, null, false,
            "energy 3, energy 2.9, energy 6, energy 1", 0, 0 },
        { "a virus strip takes the loadout parts, a second takes nothing", new() { aminoObjective = 4, gunObjective = 15, healthObjective = 0.2f, partsNeeded = 9 }, null, false,
            "virus, virus", 1, 0 },
        { "loadout parts count only for the equipped items", new() { aminoObjective = 5, gunObjective = 14, partsNeeded = 9 }, null, false,
            "virus", 0, 0 },
        { "an assignment already completed is not judged", new() { enemyCountObjective = 5, scoreObjective = 10, partsNeeded = 9 }, 3, true,
            "kill 1, score 20", 0, 0 },
    };

    /// <summary>
    /// Two rows traced: the virus row starts with 3 parts (amino 4, gun 15, health), the strip
    /// takes the two of the loadout and 1 is left, with nothing more to take the second time. In
    /// the row with kind 3, kill 5 is ignored, two kills of 3 reach the count, and kills stays at 2
    /// after that.
    /// </summary>
    [Theory]
    [MemberData(nameof(Parts))]
    public void Parts_are_counted_and_lost(string why, Assignment a, int? savedKills, bool savedCompleted, string events, int parts, int kills)
    {
        OverlayFixture f = Run(a, savedKills, savedCompleted);
        Play(f, events);
        // The row's description goes into the message, so a failure names its case.
        Assert.True(parts == f.Tracker.partsCompleted, $"{why}: {f.Tracker.partsCompleted} parts");
        Assert.Equal(kills, f.Tracker.kills);
        // With 9 parts needed the assignment cannot complete here, except in the row that was
        // saved as completed.
        Assert.False(f.Tracker.completed && !savedCompleted, why);
    }

    /// <summary>
    /// Completion needs at least partsNeeded parts at the same time. "One part short" holds health
    /// but stops at 99 of 100 points, so 1 of 2. In the last row three kept parts hold at the
    /// start, health is lost at 0.4, and the 4 needed are not reached.
    /// </summary>
    public static TheoryData<string, Assignment, int?, string, bool> Completion => new()
    {
        { "kept and loadout parts that hold from the start", new() { aminoObjective = 4, healthObjective = 0.5f, partsNeeded = 2 }, null, "", true },
        { "more parts holding than needed", new() { healthObjective = 0.5f, staminaObjective = 0.5f, noHealingObjective = true, partsNeeded = 2 }, null, "", true },
        { "one part short", new() { healthObjective = 0.5f, scoreObjective = 100, partsNeeded = 2 }, null, "score 99", false },
        { "the score brings the last part", new() { healthObjective = 0.5f, scoreObjective = 100, partsNeeded = 2 }, null, "score 99, score 101", true },
        { "kills reached in an earlier run and the score in this one", new() { enemyCountObjective = 10, scoreObjective = 100, partsNeeded = 2 }, 10, "score 150", true },
        { "losing a part never completes", new() { healthObjective = 0.5f, staminaObjective = 0.5f, noHealingObjective = true, scoreObjective = 100, partsNeeded = 4 }, null, "health 0.4 60", false },
    };

    [Theory]
    [MemberData(nameof(Completion))]
    public void Completion_is_saved_and_announced(string why, Assignment a, int? savedKills, string events, bool completes)
    {
        OverlayFixture f = Run(a, savedKills);
        // The box is busy with another message: the announcement waits for it.
        f.Warn.WarnText(4);
        Play(f, events);
        // Long enough for the first message to finish and for the waiting announcement to take its
        // turn.
        f.Host.Run(7f);

        Assert.True(completes == f.Tracker.completed, why);
        // Shown lists the messages in order, so this also checks that the announcement came second
        // and appeared once.
        Assert.Equal(completes ? ["lootbox", "assignment"] : ["lootbox"], f.Shown);
        // An absent key counts as false here, since an assignment left open need not write it.
        Assert.Equal(completes, Profile.NewAssignments.Has(f.Store) && Profile.NewAssignments.Load(f.Store));
        Assert.Equal(completes, Profile.Completed.Has(f.Store) && Profile.Completed.Load(f.Store));
        // The saved kills go back to 0, so those of a completed assignment are not carried into
        // another.
        if (completes) Assert.Equal(0, Profile.Kills.Load(f.Store));
    }

    /// <summary>
    /// The tracker must put up with calls from the run when no assignment is saved. The Has checks
    /// are stricter than reading zeros: the keys must not have been written.
    /// </summary>
    [Fact]
    public void Without_an_assignment_nothing_is_judged_or_saved()
    {
        var f = new OverlayFixture().Start();
        f.Tracker.AddKills(1);
        f.Tracker.CheckHealth(0.1f, -5);
        f.Tracker.DecompleteItems();
        f.Host.Run(1f);
        Assert.Null(f.Tracker.dailyAssignment);
        Assert.Equal((0, 0, false), (f.Tracker.partsCompleted, f.Tracker.kills, f.Tracker.completed));
        Assert.False(Profile.NewAssignments.Has(f.Store));
        Assert.False(Profile.Kills.Has(f.Store));
    }

    /// <summary>
    /// In a real run the ship's health changes only through the run controller, which tells the
    /// tracker: a hit that leaves less than the health objective loses that part, a heal loses the
    /// no-healing part (damage as a share of full health). Pool places: 3 keeps half the health, 6 asks for no healing.
    /// </summary>
    [Theory]
    [InlineData(3, 0.6f, true, false)]
    [InlineData(3, 0.4f, false, false)]
    [InlineData(6, 0.1f, false, false)]
    [InlineData(6, -0.05f, false, true)]
    public void The_runs_own_hits_and_heals_reach_the_assignment(int pool, float share, bool losesHealth, bool losesHealing)
    {
        var store = new MemorySaveStore(ItemCatalogue.Shared);
        GameStart.SaveReturningPlayer(store);
        Profile.DailyAssignment.Save(store, AssignmentPool.All[pool]);
        // An assignment saved as completed is not judged, so this one is marked as open.
        Profile.Completed.Save(store, false);
        HeadlessHost host = GameStart.Host(store, []);
        host.Load(GameScreen.Index);
        host.Run(1f, 1f / 30f);
        GameManager run = host.Find<GameManager>();
        AssignmentManager tracker = host.Find<AssignmentManager>();
        // A heal needs some health missing, so a tenth is taken first. The parts are counted after
        // that hit, so that the difference below comes from the heal alone.
        if (share < 0f) run.HPManager(0.1f * run.totalHP, null);
        int parts = tracker.partsCompleted;

        // Positive is damage and negative a heal. For place 3, a hit of 0.6 leaves 0.4, under the
        // half to be kept, and loses the part; a hit of 0.4 leaves 0.6 and keeps it.
        run.HPManager(share * run.totalHP, null);
        host.Step();

        Assert.Equal((losesHealth, losesHealing), (tracker.lostHealth, tracker.lostHealing));
        // A lost part lowers the count by exactly one; otherwise it stays as it was.
        Assert.Equal(parts - (losesHealth || losesHealing ? 1 : 0), tracker.partsCompleted);
    }
}
