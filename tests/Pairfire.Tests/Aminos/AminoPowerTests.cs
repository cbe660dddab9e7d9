/*
 * Plays, for several aminos, the one moment in which its power can be seen, and checks the power
 * three ways: present with the amino, absent after a virus strip, absent in a fresh run without an
 * amino. The moments sit in a table keyed by amino number, which also supplies the theory's rows.
 * Further tests cover the loadout when no lists are saved, the shortened recovery pause and the
 * falling score rate. They drive a simulated run by stepping time and calling the manager
 * directly.
 */
using Pairfire.Engine;
using Pairfire.Run;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.Aminos;

public class AminoPowerTests
{
    // Lucky draw first (0 fires), then the letters a reshuffle draws.
    private static readonly int[] Draws = { 0, 2, 3 };

    /// <summary>Plays the moment a power acts in, and says whether the power showed.</summary>
    private static readonly Dictionary<int, Func<RunFixture, bool>> Shows = new()
    {
        [2] = f =>
        {
            f.Manager.StartSequence("ScoreCo");
            f.Run(0.51f); // ten ticks
            return f.Manager.score > 10;
        },
        [5] = f =>
        {
            // From 100 health a plain 10-point hit leaves exactly 90, so the strict comparison is
            // met only by a larger loss.
            f.Manager.HPManager(10f, null);
            return f.Manager.currentHP < 90f;
        },
        [7] = f =>
        {
            f.Manager.HPManager(200f, null);
            return f.Count("ImmortalBar") == 1;
        },
        [8] = f =>
        {
            f.AddEnemy(0f, 2f, new[] { 1, 1 });
            f.Step();
            f.Manager.A();
            // Long enough for the extra shot, which leaves a quarter second after the right
            // letter's own.
            f.Run(0.3f);
            return f.FiredShots.Count == 2;
        },
        [9] = f =>
        {
            f.Manager.HPManager(60f, null);
            float hurt = f.Manager.currentHP;
            // Regeneration waits three seconds after a hit, so only about the last half second
            // heals.
            f.Run(3.5f);
            return f.Manager.currentHP > hurt;
        },
        [10] = f =>
        {
            StillEnemy e = f.AddEnemy(0f, 2f, new[] { 1, 1, 1 });
            AminoRun.GiveLetterRow(f, e);
            f.Step();
            f.Manager.A();
            // The right letter leaves 1, 1. The reshuffle makes no lucky draw, so it takes 0 and 2
            // from the front of Draws.
            return !e.letterChain.SequenceEqual(new[] { 1, 1 });
        },
        [11] = f =>
        {
            StillEnemy attacker = f.AddEnemy(1f, 3f, new[] { 1 });
            // No button is pressed, so a single shot can only be the answer to the attacker.
            f.Manager.HPManager(10f, attacker);
            return f.FiredShots.Count == 1;
        },
        [12] = f =>
        {
            StillEnemy first = f.AddEnemy(-1f, 2f, new[] { 1, 1 });
            f.AddEnemy(1f, 3f, new[] { 1, 1 });
            f.Step();
            f.Manager.SetTarget(first);
            // The first enemy still has a letter left after this, so the target does not move
            // merely because its chain ran out.
            f.Manager.A();
            return f.Manager.target != first;
        },
    };

    public static TheoryData<int, bool> Powers()
    {
        var rows = new TheoryData<int, bool>();
        // Rows come from the table's keys, so a new entry is tested with and without the strip.
        foreach (int amino in Shows.Keys)
        {
            rows.Add(amino, false);
            rows.Add(amino, true);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Powers))]
    public void Each_power_shows_in_play_and_none_once_a_virus_has_stripped_the_amino(int amino, bool stripped)
    {
        var f = AminoRun.Quiet(amino, new ScriptedRandom(ints: Draws));
        // Without this check a run that failed to equip the amino would pass the stripped row for
        // the wrong reason.
        Assert.Equal(amino, f.Aminos.selectedAmino);
        if (stripped) AminoRun.Strip(f);

        Assert.Equal(!stripped, Shows[amino](f));
        // Without its power the same moment plays as with no amino at all.
        Assert.False(Shows[amino](AminoRun.Quiet(0, new ScriptedRandom(ints: Draws))));
    }

    [Fact]
    public void Without_saved_item_lists_no_amino_is_equipped()
    {
        var f = new RunFixture(RunSave.NoLists);
        Assert.Equal(0, f.Aminos.selectedAmino);
        Assert.Equal(100f, f.Manager.totalHP);
        Assert.Equal(6f, f.Manager.totalEnergy);
    }

    [Theory]
    [InlineData(0, 2f)]
    [InlineData(12, 0.5f)]
    public void The_spinner_quarters_the_recovery_pause_of_the_gun(int amino, float pause)
    {
        // The plain gun's own pause is 2 s.
        var f = new RunFixture(new RunSave(amino: amino == 0 ? null : amino));
        // This run is not a quiet one: spawned enemies or obstacles could disturb the pause being
        // timed.
        f.Manager.StopSequence("EnemySpawnCo");
        f.Manager.StopSequence("ObsSpawnCo");
        f.AddEnemy(0f, 2f, new[] { 1 });
        f.Step();

        // The only enemy asks for letter 1, so C is a wrong letter and starts the recovery: 2 s
        // plain, 2 / 4 = 0.5 s with amino 12.
        f.Manager.C();
        Assert.True(f.ButtonsDimmed);
        double from = f.Host.Game.Time.sceneTime;
        while (f.Manager.recoveryActive) f.Step();

        // The end is noticed only at a step boundary, hence the tolerance.
        Assert.Equal(pause, f.Host.Game.Time.sceneTime - from, 0.021);
        Assert.True(f.ButtonsLit);
    }

    [Theory]
    [InlineData(0, 1, 4, 4)]
    [InlineData(0, 2, 8, 8)]          // 4 + 3.9975, rounded
    [InlineData(0, 104, 403, 403)]    // past 400, where the first difficulty step comes
    [InlineData(1300, 1700, 400, 401)] // the step has stopped falling, just above 1 a tick
    public void Amino_two_starts_the_score_at_four_a_tick_and_slows_to_just_over_one(int fromTick, int toTick, int least, int most)
    {
        var f = AminoRun.Quiet(2);
        f.Manager.StartSequence("ScoreCo");
        int ticks = 0, last = f.Manager.score, atFrom = 0;
        // Every tick adds at least one point, so counting changes counts ticks.
        while (ticks < toTick)
        {
            // Ticks come about 0.05 s apart, so steps of 0.01 s cannot merge two into one change
            // of score.
            f.Host.Step(0.01f);
            if (f.Manager.score == last) continue;
            ticks++;
            last = f.Manager.score;
            // With fromTick 0 this never matches and atFrom stays 0, so the gain counts from the
            // start of the run.
            if (ticks == fromTick) atFrom = last;
        }

        Assert.InRange(f.Manager.score - atFrom, least, most);
        Assert.InRange(f.Manager.multiplier, 1f, 4f);
    }
}
