/*
 * Holds the authored assignments against the item catalogue and the language tables. Two helpers
 * split an assignment's parts into those that can hold from the start and those that must be
 * reached, and the first test weighs partsNeeded against both. The theories look from the other
 * side: each kind of objective and each reward from 0 to 4 must turn up in at least one
 * assignment. In the objective fields, 0 or false means not asked for.
 */
using Pairfire.Content;
using Pairfire.Records;

namespace Pairfire.Tests.Content;

public class AssignmentPoolTests
{
    private static int KeptOrLoadoutParts(Assignment a) =>
        (a.healthObjective != 0 ? 1 : 0) + (a.staminaObjective != 0 ? 1 : 0) + (a.noHealingObjective ? 1 : 0)
        + (a.aminoObjective != 0 ? 1 : 0) + (a.gunObjective != 0 ? 1 : 0);

    /// <summary>
    /// The enemy type is left out because it only narrows the enemy count; the first test demands a
    /// count wherever a type is set.
    /// </summary>
    private static int ReachedParts(Assignment a) =>
        (a.scoreObjective != 0 ? 1 : 0) + (a.enemyCountObjective != 0 ? 1 : 0);

    [Fact]
    public void Every_assignment_needs_something_done_in_the_run_and_can_be_done()
    {
        var catalogue = ItemCatalogue.Shared;
        foreach (Assignment a in AssignmentPool.All)
        {
            // parts met at the start alone must not complete it on the first frame
            Assert.True(KeptOrLoadoutParts(a) < a.partsNeeded, $"{a} completes at once");
            // With a gun and a score asked for, the helpers give 1 and 1, so only partsNeeded 2
            // passes: 1 would be met by the gun alone, and 3 could not be reached.
            Assert.True(a.partsNeeded <= KeptOrLoadoutParts(a) + ReachedParts(a), $"{a} can never complete");
            if (a.aminoObjective != 0) Assert.Equal(0, catalogue.ItemByNumber(a.aminoObjective)!.type);
            if (a.gunObjective != 0) Assert.Equal(1, catalogue.ItemByNumber(a.gunObjective)!.type);
            if (a.enemyTypeObjective != 0) Assert.NotEqual(0, a.enemyCountObjective);
            Assert.InRange(a.reward, 0, 4);
            Assert.NotNull(a.icon);
        }
    }

    public static TheoryData<string> Objectives() => new(
        "score", "amino", "gun", "count", "type", "health", "stamina", "noHealing", "singleGame", "multiRun");

    [Theory]
    [MemberData(nameof(Objectives))]
    public void The_pool_asks_for_every_kind_of_objective(string objective)
    {
        // The last arm serves multiRun and also takes any name without an arm, so a name added to
        // Objectives needs its own arm here to be tested.
        Func<Assignment, bool> has = objective switch
        {
            "score" => a => a.scoreObjective != 0,
            "amino" => a => a.aminoObjective != 0,
            "gun" => a => a.gunObjective != 0,
            "count" => a => a.enemyCountObjective != 0 && a.enemyTypeObjective == 0,
            "type" => a => a.enemyTypeObjective != 0,
            "health" => a => a.healthObjective != 0,
            "stamina" => a => a.staminaObjective != 0,
            "noHealing" => a => a.noHealingObjective,
            "singleGame" => a => a.enemyCountObjective != 0 && a.singleGame,
            _ => a => a.enemyCountObjective != 0 && !a.singleGame,
        };
        Assert.Contains(AssignmentPool.All, a => has(a));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_pool_pays_every_kind_of_reward(int reward) =>
        Assert.Contains(AssignmentPool.All, a => a.reward == reward);

    [Fact]
    public void Every_assignment_and_message_has_its_text_in_every_language()
    {
        // The number must equal the place in the pool, so inserting or reordering assignments
        // means renumbering them.
        for (int i = 0; i < AssignmentPool.All.Count; i++) Assert.Equal(i, AssignmentPool.All[i].assignmentNumber);
        for (int language = 0; language < GameText.Count; language++)
        {
            string[] descriptions = GameText.Of(language).List(TextIds.AssignmentDescriptions), messages = GameText.Of(language).List(TextIds.Messages);
            Assert.Equal(AssignmentPool.All.Count, descriptions.Length);
            Assert.Equal(5, messages.Length);
            Assert.All(descriptions.Concat(messages), t => Assert.False(string.IsNullOrWhiteSpace(t)));
        }
    }
}
