using Pairfire.Enemies;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Content.Catalogue;

/// <summary>
/// The daily assignments the menu draws from. Kept parts (health, energy, no healing) count as met
/// from the start of a run, so every record needs at least one reached part (score or kills) on
/// top of them to complete; <c>partsNeeded</c> is set with that in mind.
/// </summary>
public static class AssignmentPool
{
    /// <summary>What the icon of an assignment shows.</summary>
    public enum Goal
    {
        Score,
        Kills,
        Survive,
        Loadout,
    }

    // Tests build games on several threads at once: the pool is made exactly once.
    private static readonly Lazy<Assignment[]> all = new(Build);

    /// <summary>Every assignment, in pool order; a record's place is also its <c>assignmentNumber</c>.</summary>
    public static IReadOnlyList<Assignment> All => all.Value;

    public static Assignment? AssignmentAt(int index) => index >= 0 && index < All.Count ? All[index] : null;

    public static int IndexOf(Assignment assignment)
    {
        for (int i = 0; i < All.Count; i++)
            if (ReferenceEquals(All[i], assignment)) return i;
        return -1;
    }

    private static Assignment[] Build()
    {
        var list = new List<Assignment>
        {
            Make(Goal.Score, a => { a.scoreObjective = 500; a.reward = 4; a.partsNeeded = 1; }),
            Make(Goal.Kills, a => { a.enemyCountObjective = 30; a.reward = 3; a.partsNeeded = 1; }),
            Make(Goal.Kills, a => { a.enemyCountObjective = 15; a.singleGame = true; a.reward = 2; a.partsNeeded = 1; }),
            Make(Goal.Survive, a => { a.scoreObjective = 800; a.healthObjective = 0.5f; a.reward = 1; a.partsNeeded = 2; }),
            Make(Goal.Loadout, a => { a.scoreObjective = 1000; a.gunObjective = 19; a.reward = 0; a.partsNeeded = 2; }),
            Make(Goal.Loadout, a => { a.scoreObjective = 600; a.aminoObjective = AminoPower.MoreHealth.code; a.reward = 3; a.partsNeeded = 2; }),
            Make(Goal.Survive, a => { a.scoreObjective = 700; a.noHealingObjective = true; a.reward = 4; a.partsNeeded = 2; }),
            Make(Goal.Survive, a => { a.scoreObjective = 500; a.staminaObjective = 0.5f; a.reward = 2; a.partsNeeded = 2; }),
            Make(Goal.Kills, a => { a.enemyCountObjective = 3; a.enemyTypeObjective = EnemyKind.Gennon.code; a.singleGame = true; a.reward = 3; a.partsNeeded = 1; }),
            Make(Goal.Kills, a => { a.enemyCountObjective = 20; a.enemyTypeObjective = EnemyKind.Nucleovni.code; a.reward = 0; a.partsNeeded = 1; }),
            Make(Goal.Loadout, a => { a.scoreObjective = 1200; a.aminoObjective = AminoPower.Regeneration.code; a.gunObjective = 18; a.reward = 3; a.partsNeeded = 3; }),
            Make(Goal.Score, a => { a.scoreObjective = 1500; a.enemyCountObjective = 40; a.singleGame = true; a.reward = 2; a.partsNeeded = 1; }),
        };
        for (int i = 0; i < list.Count; i++) list[i].assignmentNumber = i;
        return list.ToArray();
    }

    private static Assignment Make(Goal goal, Action<Assignment> objectives)
    {
        var a = new Assignment { icon = CatalogueArt.AssignmentIcon(goal) };
        objectives(a);
        return a;
    }
}
