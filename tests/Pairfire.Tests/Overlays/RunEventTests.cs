using Pairfire.Enemies;
using Pairfire.Overlays;
using Pairfire.Records;
using Pairfire.Tests.Enemies;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.Overlays;

/// <summary>
/// The run names no overlay: the assignment tracker hears it through the run's events. A tracker
/// that has counted its parts at the start loses one when the run's own step says so, and only then.
/// </summary>
public class RunEventTests
{
    public static TheoryData<string, Assignment, Action<IRun>, int> Cases() => new()
    {
        { "a hit that takes health below the part", new() { healthObjective = 0.5f, partsNeeded = 9 }, r => r.HPManager(70f, null), 0 },
        { "a hit that leaves it above", new() { healthObjective = 0.5f, partsNeeded = 9 }, r => r.HPManager(10f, null), 1 },
        { "a heal", new() { noHealingObjective = true, partsNeeded = 9 }, r => r.HPManager(-1f, null), 0 },
        { "a virus's strip of the amino", new() { aminoObjective = 6, partsNeeded = 9 }, r => r.StripLoadout(100f, 6f, null, null), 0 },
        { "a strip asked of no amino part", new() { healthObjective = 0.5f, partsNeeded = 9 }, r => r.StripLoadout(100f, 6f, null, null), 1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_assignment_tracker_hears_the_ships_health_and_a_strip_from_the_run(string what, Assignment a, Action<IRun> act, int partsAfter)
    {
        EnemyField f = EnemyField.Build(save: new RunSave(tutorial: false, gun: RunFixture.SlowGun, amino: 6));
        // A tracker of its own, judging from its first frame on (the screen's first frame has passed).
        AssignmentManager tracker = f.scene.Create("Tracker").AddComponent<AssignmentManager>();
        tracker.dailyAssignment = a;
        f.Step();
        Assert.Equal(1, tracker.partsCompleted);

        act(f.manager);
        f.Step();

        Assert.True(partsAfter == tracker.partsCompleted, $"{what}: {tracker.partsCompleted} parts, not {partsAfter}");
    }
}
