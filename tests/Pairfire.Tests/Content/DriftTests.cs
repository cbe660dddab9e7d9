/*
 * Tests how drifting enemies keep apart, and the lookup by x position that finds neighbours. Field
 * builds a real run, silences its spawner and places enemies at chosen points, so that the
 * positions are known. One test lets time pass and measures the gaps; the other compares the
 * ranges from FieldSpacing.Between with a plain scan over the places.
 */
using System.Numerics;
using Pairfire.Bot;
using Pairfire.Content;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Run;

namespace Pairfire.Tests.Content;

public class DriftTests
{
    /// <summary>The real game screen with the spawner stopped and plain drifters put by hand.</summary>
    private static (BotRun run, List<Enemy> enemies) Field(params Vector2[] at)
    {
        var run = new BotRun(seed: 3);
        GameManager m = run.Manager;
        // Without this and the zero limit below, spawned enemies could join the field and upset
        // both the gaps and the counts.
        m.StopAllSequences();
        m.maxEnemies = 0;
        var enemies = new List<Enemy>();
        foreach (Vector2 p in at)
        {
            SceneObject o = run.Host.Scene.Instantiate(EnemyTemplates.All[0], new Vector3(p, 0f), 0f);
            DriftIn drift = o.GetComponent<DriftIn>()!;
            // Pins the height to a band 0.02 wide, so a start at 2 hovers between 1.99 and 2.01.
            // With sway at 0 as well, sideways movement is left to the spacing.
            drift.hoverMin = p.Y - 0.01f;
            drift.hoverMax = p.Y + 0.01f;
            drift.sway = 0f;
            Enemy e = o.GetComponentInChildren<Enemy>(true)!;
            // An enemy may already be in the list by now, and a second entry would be counted
            // twice.
            if (!m.enemies.Contains(e)) m.enemies.Add(e);
            enemies.Add(e);
        }
        run.Host.Step(BotRun.Frame);
        return (run, enemies);
    }

    [Fact]
    public void Enemies_side_by_side_drift_apart_and_far_ones_keep_their_line()
    {
        (BotRun run, List<Enemy> e) = Field(new(-0.2f, 2f), new(0.2f, 2f), new(-1.9f, -1f));
        // The third enemy is 1.7 to the side of the nearest one and 3 below it, so its x must stay
        // the same to three decimals. The pair starts only 0.4 apart.
        float farX = e[2].transform.position.X;
        run.Host.Run(2f);
        Assert.Empty(run.Errors);
        float gap = e[1].transform.position.X - e[0].transform.position.X;
        Assert.True(gap > 1f, $"the pair is still {gap} apart");
        Assert.Equal(farX, e[2].transform.position.X, 3);
    }

    [Fact]
    public void The_sorted_places_find_exactly_the_enemies_within_reach()
    {
        var rng = new Random(11);
        var at = new Vector2[60];
        // Spreads x over -2.2 to 2.2 and y over 0 to 4; the fixed seed gives the same field on
        // each run.
        for (int i = 0; i < at.Length; i++) at[i] = new Vector2((float)rng.NextDouble() * 4.4f - 2.2f, (float)rng.NextDouble() * 4f);
        (BotRun run, List<Enemy> e) = Field(at);
        run.Host.Step(BotRun.Frame);
        FieldSpacing field = FieldSpacing.For(run.Manager);
        // The places are this frame's snapshot: every listed enemy once, in order of x.
        field.Between(run.Manager.enemies, 0f, 0f);
        Assert.Equal(e.Count, field.Count);
        Assert.Equal(e.ToHashSet(), Enumerable.Range(0, field.Count).Select(field.EnemyAt).ToHashSet());
        for (int i = 1; i < field.Count; i++) Assert.True(field.PlaceAt(i - 1).X <= field.PlaceAt(i).X);

        foreach (float reach in new[] { 0.3f, 1.25f, 3f })
        {
            for (int k = 0; k < field.Count; k++)
            {
                float x = field.PlaceAt(k).X;
                (int from, int to) = field.Between(run.Manager.enemies, x - reach, x + reach);
                // The range includes from and excludes to, so its length is to - from and an empty
                // result has both equal.
                var found = Enumerable.Range(from, to - from).ToHashSet();
                var expected = Enumerable.Range(0, field.Count).Where(i => MathF.Abs(field.PlaceAt(i).X - x) < reach).ToHashSet();
                Assert.Equal(expected, found);
            }
        }
    }
}
