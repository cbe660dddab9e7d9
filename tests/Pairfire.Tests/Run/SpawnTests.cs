/*
 * Plays a headless run through its timed sequences and checks what they draw, place and wait for:
 * enemies, obstacles, score ticks and Corona's drain. A test builds a RunFixture, stops the
 * sequences that would disturb it, then advances the clock to just before and just after a
 * deadline. Where chance matters, a ScriptedRandom hands out prepared numbers and logs the asked
 * ranges in IntDraws, so the order of draws is part of what is tested.
 */
using System.Numerics;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Run;

namespace Pairfire.Tests.RunCore;

public class SpawnTests
{
    /// <summary>
    /// Stops sequences by name, so that what remains is the sole source of the score or the draws a
    /// test counts. Call it straight after building the fixture, before time is advanced.
    /// </summary>
    private static void Quiet(RunFixture f, params string[] sequences)
    {
        foreach (string s in sequences) f.Manager.StopSequence(s);
    }

    /// <summary>
    /// The score is set by hand, 400 above the last step. Index 0 falls by 0.25 a step from 2 to
    /// its floor of 1 (1.75, 1.5, 1.25, 1, 1), while index 7 would go from 1.2 to 0.95 and is held
    /// at 1 from the first step. The enemy limit stops at 4, below the six enemies placed here, so
    /// the field stays full throughout.
    /// </summary>
    [Fact]
    public void Each_difficulty_step_widens_the_draw_allows_one_more_enemy_and_shortens_every_pause_to_its_floor()
    {
        var f = new RunFixture(configure: m =>
        {
            m.maxEnemies = 2;
            m.enemyTimes = new List<float> { 2f, 2f, 4f, 2f, 4f, 5f, 5f, 1.2f };
            m.maxEnemyTimes = new List<float> { 1f, 1f, 3f, 1f, 3f, 4f, 4f, 1f };
        });
        Quiet(f, "ScoreCo");
        GameManager m = f.Manager;
        for (int i = 0; i < 6; i++) f.AddEnemy(-2f + i * 0.5f, 5f, new[] { 1 }, shielded: true); // a full field: no spawns

        (int maxNumber, int maxEnemies, float first, float last)[] steps =
        {
            (2, 3, 1.75f, 1f),
            (8, 4, 1.5f, 1f),
            (8, 4, 1.25f, 1f),
            (8, 4, 1f, 1f),
            (8, 4, 1f, 1f),
        };
        foreach (var expected in steps)
        {
            int before = m.oldScore;
            m.score = before + 400;
            Assert.True(f.Host.RunUntil(() => m.oldScore != before, 3f, RunFixture.Frame));
            Assert.Equal(expected, (m.maxNumber, m.maxEnemies, m.enemyTimes[0], m.enemyTimes[7]));
            m.score = m.oldScore + 399; // one short: no step
            f.Run(0.2f);
            Assert.Equal(expected.maxNumber, m.maxNumber);
        }
        Assert.Equal(new List<float> { 1f, 1f, 3f, 1f, 3f, 4f, 4f, 1f }, m.enemyTimes);
    }

    /// <summary>
    /// A step needs 400 points since oldScore, and it happens before the draw: at 399 the range is
    /// still (0, 1), at 400 it is already (0, 2). A step sets oldScore to the score itself, so 5000
    /// points do not leave further steps owing.
    /// </summary>
    [Theory]
    [InlineData(399, 1)]
    [InlineData(400, 2)]
    [InlineData(5000, 2)] // one step a pass, however far the score has gone
    public void Before_four_hundred_points_only_the_first_kind_is_drawn(int score, int drawRange)
    {
        var random = new ScriptedRandom();
        var f = new RunFixture(random: random);
        Quiet(f, "ScoreCo", "ObsSpawnCo");
        f.Manager.score = score;
        f.Run(1.52f);
        Assert.Equal((0, drawRange), random.IntDraws[0]);
        Assert.Equal(drawRange == 1 ? 0 : score, f.Manager.oldScore);
    }

    /// <summary>
    /// Picks which already... flag is raised before the run. Only the flag is set and no such enemy
    /// is placed, so the fallback depends on the flag alone.
    /// </summary>
    public enum Alive { None, Gennon, Healing, Virus, Corona, Lateral }

    /// <summary>
    /// Columns are the kind drawn, the flag raised, the kind that must come, its position, and
    /// whether it joins the enemies list. Kinds 2 and 4 stay out of that list. Example: 5 drawn
    /// with Virus alive gives kind 0, and the next pause is 0.5 + 0.05 s, not the 1.75 + 0.05 s of
    /// kind 5.
    /// </summary>
    [Theory]
    [InlineData(0, Alive.None, 0, 2.469f, 6.3f, true)]
    [InlineData(1, Alive.None, 1, 2.4f, 5.554f, true)]
    [InlineData(2, Alive.None, 2, 1.56f, 5.9f, false)]
    [InlineData(2, Alive.Gennon, 1, 2.4f, 5.554f, true)]
    [InlineData(3, Alive.None, 3, 2.469f, 6.3f, true)]
    [InlineData(4, Alive.None, 4, 2.469f, 6.2f, false)]
    [InlineData(4, Alive.Healing, 3, 2.469f, 6.3f, true)]
    [InlineData(5, Alive.None, 5, 2.22f, 4f, true)]
    [InlineData(5, Alive.Virus, 0, 2.469f, 6.3f, true)]
    [InlineData(5, Alive.Corona, 0, 2.469f, 6.3f, true)]
    [InlineData(6, Alive.None, 6, 0f, 6.3f, true)]
    [InlineData(6, Alive.Lateral, 1, 2.4f, 5.554f, true)]
    [InlineData(7, Alive.None, 7, 2.22f, 4f, true)]
    [InlineData(7, Alive.Virus, 1, 2.4f, 5.554f, true)]
    [InlineData(7, Alive.Corona, 1, 2.4f, 5.554f, true)]
    public void A_drawn_kind_that_may_not_come_now_falls_back_and_its_fallback_sets_the_pause(
        int drawn, Alive alive, int kind, float x, float y, bool listed)
    {
        var random = new ScriptedRandom(ints: new[] { drawn }, reals: new[] { 99f }); // x at the top of its range
        var f = new RunFixture(random: random, configure: m =>
        {
            m.maxNumber = 8;
            m.maxEnemies = 4;
            // A different pause for each kind, so the measured wait tells which kind's entry was
            // used.
            m.enemyTimes = new List<float> { 0.5f, 0.75f, 1f, 1.25f, 1.5f, 1.75f, 2f, 2.25f };
            m.alreadyGennon = alive == Alive.Gennon;
            m.alreadyHealing = alive == Alive.Healing;
            m.alreadyVirus = alive == Alive.Virus;
            m.alreadyCorona = alive == Alive.Corona;
            m.alreadyLateral = alive == Alive.Lateral;
        });
        Quiet(f, "ScoreCo", "ObsSpawnCo");
        GameManager m = f.Manager;
        f.Host.RunUntil(() => m.insEnemy is not null, 2f, RunFixture.Frame);
        double spawnedAt = f.Host.Game.Time.sceneTime;

        SceneObject made = m.insEnemy!;
        Assert.Equal("kind" + kind, made.name);
        Assert.Equal(kind, m.randomEnemy);
        Assert.Equal(new Vector3(x, y, 0f), made.transform.position);
        Enemy enemy = made.GetComponentInChildren<Enemy>()!;
        Assert.Equal(listed, m.enemies.Contains(enemy));
        // The push shows in the velocity only after a further step.
        f.Step();
        Assert.Equal(kind == 4, made.GetComponent<Rigidbody2D>()!.velocity.Y < 0f); // Healing is pushed down

        // The second draw marks the end of the pause. The longest, kind 7's, is 2.3 s, well inside
        // the 4 s limit.
        f.Host.RunUntil(() => random.IntDraws.Count == 2, 4f, RunFixture.Frame);
        double pause = f.Host.Game.Time.sceneTime - spawnedAt;
        // Both ends of the pause are noticed only on whole frames, hence up to two frames of
        // lateness. The small allowance below is for rounding.
        Assert.InRange(pause, m.enemyTimes[kind] + 0.05 - 1e-4, m.enemyTimes[kind] + 0.05 + 2 * RunFixture.Frame);
    }

    [Fact]
    public void Spawned_enemies_take_ten_depths_in_turn()
    {
        var f = new RunFixture(configure: m =>
        {
            // Zero pauses and a high limit let 21 enemies come quickly: two whole cycles and the
            // first of a third.
            m.maxEnemies = 100;
            m.enemyTimes = Enumerable.Repeat(0f, 8).ToList();
            m.maxEnemyTimes = Enumerable.Repeat(0f, 8).ToList();
        });
        Quiet(f, "ScoreCo", "ObsSpawnCo");
        f.Host.RunUntil(() => f.Manager.enemies.Count >= 21, 5f, RunFixture.Frame);

        var depths = f.Host.Scene.FindObjectsOfType<StillEnemy>().Take(21).Select(e =>
        {
            Assert.Equal(e.zOffset, e.transform.position.Z);
            return -e.transform.position.Z;
        }).ToArray();

        // Depths run 0, 0.2 ... 1.8 and are compared to five decimals, as 0.2 has no exact float.
        // The repeats must match exactly, so the cycle has to restart from the same value and not
        // drift.
        for (int i = 0; i < 10; i++) Assert.Equal(0.2f * i, depths[i], 5);
        for (int i = 10; i < 21; i++) Assert.Equal(depths[i - 10], depths[i]); // bit for bit: the cycle is ten long
        Assert.Equal(0f, depths[10]);
    }

    /// <summary>
    /// Of the 30 possible draws, 0 to 13 give damage, 14 to 28 heal and 29 loot; the rows sit on
    /// both sides of the borders.
    /// </summary>
    [Theory]
    [InlineData(0, "DamageWarning", "DamageObstacle")]
    [InlineData(13, "DamageWarning", "DamageObstacle")]
    [InlineData(14, "HealWarning", "HealObstacle")]
    [InlineData(28, "HealWarning", "HealObstacle")]
    [InlineData(29, "LootWarning", "LootObstacle")]
    public void An_obstacle_is_announced_at_seven_seconds_and_falls_a_second_later(int draw, string warning, string obstacle)
    {
        // Whole numbers in the order they are used: the kind, the fall's rotation, the next kind,
        // and a spare. The one real number is the x shared by the warning and its obstacle.
        var random = new ScriptedRandom(ints: new[] { draw, 123, 0, 200 }, reals: new[] { 1.25f });
        var f = new RunFixture(random: random);
        // Enemy spawning draws from the same random source and would use up the scripted numbers
        // first.
        Quiet(f, "EnemySpawnCo");

        f.Run(6.96f);
        Assert.Equal(0, f.Count(warning));
        f.Run(0.08f);
        SceneObject shown = f.Host.Scene.FindByName(warning)!;
        Assert.Equal(new Vector3(1.25f, 0f, -3f), shown.transform.position);
        Assert.Equal((0, 30), random.IntDraws[0]);

        f.Run(0.92f); // 7.96 s
        Assert.Equal(0, f.Count(obstacle));
        f.Run(0.08f); // 8.04 s
        Assert.Equal(0, f.Count(warning));
        SceneObject fell = f.Host.Scene.FindByName(obstacle)!;
        Assert.Equal(new Vector3(1.25f, 5.45f, 0f), fell.transform.position);
        Assert.Equal(123f, fell.transform.rotation);
        Assert.Equal((0, 360), random.IntDraws[1]);

        f.Run(6.88f); // 14.92 s: the next warning is due at 15 s
        Assert.Equal(2, random.IntDraws.Count);
        f.Run(0.12f);
        Assert.Equal(3, random.IntDraws.Count);
        Assert.Equal(1, f.Count("DamageWarning")); // the third draw, 0, is a damage obstacle
    }

    /// <summary>
    /// At 0.05 s a tick, 400 ticks take 20 s and 104 take 5.2 s, so the amino raises the points per
    /// tick and not the rate.
    /// </summary>
    [Theory]
    [InlineData(0, 400)]
    [InlineData(2, 104)]
    public void The_score_ticks_twenty_times_a_second_and_amino_two_speeds_it_up(int amino, int ticksTo400)
    {
        var f = new RunFixture(new RunSave(amino: amino == 0 ? null : amino));
        Quiet(f, "EnemySpawnCo", "ObsSpawnCo");
        int ticks = 0, last = f.Manager.score;
        while (f.Manager.score < 400 && ticks < 1000)
        {
            // Steps of 0.01 s are finer than a tick, so a change of score between two steps counts
            // as one tick.
            f.Host.Step(0.01f);
            if (f.Manager.score != last) { ticks++; last = f.Manager.score; }
        }
        Assert.Equal(ticksTo400, ticks);
        Assert.Equal(f.Manager.score.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Manager.scoreText.text);
        double sinceStart = f.Host.Game.Time.sceneTime - RunFixture.Frame; // the sequences start in the first frame
        Assert.InRange(sinceStart, ticksTo400 * 0.05 - 0.011, ticksTo400 * 0.05 + 0.011);
    }

    /// <summary>
    /// Two copies run for 2.02 s and bite at 0.5, 1, 1.5 and 2 s: 2 x 4 = 8 off the full 100 leaves
    /// 92.
    /// </summary>
    [Fact]
    public void Corona_takes_one_health_every_half_second()
    {
        var f = new RunFixture();
        Quiet(f, "EnemySpawnCo", "ObsSpawnCo");
        f.Manager.StartSequence("CoronaCo");
        f.Manager.StartSequence("CoronaCo"); // every start runs its own copy
        f.Run(2.02f);
        Assert.Equal(92f, f.Manager.currentHP);
    }
}
