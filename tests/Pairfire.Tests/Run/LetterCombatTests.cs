/*
 * Tests what a letter press does to the target's chain, the shots, the recovery lock and the ship,
 * and how a run's statistics add up. The tests build a RunFixture, add inert enemies, and step one
 * frame so that the manager picks a target before anything is pressed. Presses go through the
 * host's click, the button itself or the manager's A, U, G and C methods. Shots never move or land
 * here, because the fixture's projectiles have an empty Update, so the assertions see the state
 * right after firing.
 */
using System.Numerics;
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Run;
using Pairfire.Weapons;

namespace Pairfire.Tests.RunCore;

public class LetterCombatTests
{
    /// <summary>
    /// The order must match RunFixture.Buttons, since a name's index here picks the button there.
    /// </summary>
    private static readonly string[] ButtonNames = { "A", "U", "G", "C" };

    // The code each button answers; every other code is a wrong letter.
    private static readonly Dictionary<string, int> Answers = new() { ["A"] = 1, ["U"] = 0, ["G"] = 3, ["C"] = 2 };

    /// <summary>
    /// Four buttons times four codes give 16 cases, of which four are right answers.
    /// </summary>
    public static TheoryData<string, int> EveryButtonAndCode()
    {
        var data = new TheoryData<string, int>();
        foreach (string b in ButtonNames)
            for (int code = 0; code < 4; code++) data.Add(b, code);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryButtonAndCode))]
    public void A_button_fires_on_its_own_code_and_costs_a_recovery_on_any_other(string button, int code)
    {
        var f = new RunFixture();
        // The second letter keeps the chain from emptying on a right answer, which would dim the
        // buttons. Button A on code 1 leaves { 0 }; on code 2 it leaves { 2, 0 } and starts a
        // recovery.
        StillEnemy e = f.AddEnemy(0f, 2f, new[] { code, 0 });
        f.Step();
        Assert.Same(e, f.Manager.target);

        Assert.True(f.Host.Click(f.Buttons[Array.IndexOf(ButtonNames, button)], RunFixture.Frame));

        bool right = Answers[button] == code;
        Assert.Equal(right ? 1 : 0, f.FiredShots.Count);
        Assert.Equal(right ? new[] { 0 } : new[] { code, 0 }, e.letterChain);
        Assert.Equal(right ? 1 : 2, e.insSubLet.Count);
        Assert.Equal(!right, f.Manager.recoveryActive);
        Assert.Equal(100f, f.Manager.currentHP);
        Assert.Same(e, f.Manager.target);
    }

    [Fact]
    public void A_shot_starts_its_offset_ahead_of_the_muzzle_along_the_gun_aimed_at_the_target()
    {
        var f = new RunFixture();
        StillEnemy e = f.AddEnemy(0f, 2f, new[] { 1 });
        f.Step();
        // No frame runs between setting this angle and firing, so the manager can't aim the gun
        // again in between.
        f.Manager.gun.rotation = 30f;
        f.Manager.A();

        Projectile shot = Assert.Single(f.FiredShots);
        Assert.Same(e, shot.target);
        Assert.Null(shot.transform.parent);
        Assert.Equal(30f, shot.transform.rotation, 3);
        Vector3 muzzle = f.Manager.spawn.position;
        Vector2 up = f.Manager.gun.up;
        // 0.3 is the offset the fixture's shot template carries; it is applied along the gun's up
        // direction, not straight up the screen.
        Assert.Equal(muzzle.X + up.X * 0.3f, shot.transform.position.X, 4);
        Assert.Equal(muzzle.Y + up.Y * 0.3f, shot.transform.position.Y, 4);
        Assert.InRange(f.Manager.gunSound.pitch, 0.8f, 1.1f);
        Assert.Equal(1, f.Manager.gunSound.playCount);
    }

    [Fact]
    public void The_last_letter_dims_the_buttons_at_once_before_the_shot_lands()
    {
        var f = new RunFixture();
        StillEnemy e = f.AddEnemy(0f, 2f, new[] { 1, 3 });
        f.Step();
        f.Manager.A();
        Assert.True(f.ButtonsLit);
        // Code 3 is G's answer, so this strikes the last letter. No frame has passed since the
        // first press, so the dimming can't depend on a shot arriving.
        f.Manager.G();
        Assert.Empty(e.letterChain);
        Assert.True(f.ButtonsDimmed);
        Assert.Equal(2, f.FiredShots.Count);
        Assert.Same(e, f.Manager.target); // waiting for the shots to land
    }

    /// <summary>
    /// The situations in which some or all presses must be ignored. ManyInOneFrame starts with
    /// valid presses and checks where they stop counting.
    /// </summary>
    public enum Press { NoTarget, EmptyChain, DuringRecovery, ManyInOneFrame, TargetRemoved }

    [Theory]
    [InlineData(Press.NoTarget, "AUGC", 0, 0)]
    [InlineData(Press.EmptyChain, "AUGC", 0, 0)]
    [InlineData(Press.DuringRecovery, "AUGC", 0, 1)]
    [InlineData(Press.ManyInOneFrame, "A", 3, 0)]
    [InlineData(Press.ManyInOneFrame, "AUGC", 1, 1)] // the first wrong one locks the rest out
    [InlineData(Press.TargetRemoved, "AUGC", 0, 0)]
    public void Presses_that_have_nothing_to_answer_do_nothing(Press situation, string pressed, int shots, int errors)
    {
        var f = new RunFixture();
        StillEnemy? e = situation == Press.NoTarget ? null : f.AddEnemy(0f, 2f, situation == Press.EmptyChain ? Array.Empty<int>() : new[] { 1, 1, 1 });
        f.Step();
        if (situation == Press.DuringRecovery)
        {
            // This press accounts for the one error expected in the DuringRecovery row; the 40
            // clicks that follow must add none.
            f.Manager.U(); // wrong
            Assert.True(f.Manager.recoveryActive);
        }
        if (situation == Press.TargetRemoved)
        {
            f.Host.Scene.Destroy(e!.gameObject);
            f.Manager.enemies.Clear();
            // The manager needs a frame to let go of the destroyed target before the presses come.
            f.Step();
        }

        // No frame passes between clicks. Ten A presses on a chain of three fire three shots and
        // the other seven do nothing; with AUGC, A fires, U is wrong, and the remaining 38 clicks
        // are locked out.
        for (int i = 0; i < 10; i++)
            foreach (char b in pressed) f.Buttons[Array.IndexOf(ButtonNames, b.ToString())].Click();

        Assert.Equal(shots, f.FiredShots.Count);
        Assert.Equal(errors, f.Manager.errorSound.playCount);
        Assert.Equal(100f, f.Manager.currentHP);
        // A frame after the ignored presses must still run without throwing.
        f.Step();
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(7, false, true)]
    [InlineData(7, true, false)]
    public void A_devilish_wrong_letter_destroys_the_ship_or_calls_the_last_chance(int amino, bool chanceSpent, bool lastChance)
    {
        // Amino 0 in a row means that none is selected.
        var f = new RunFixture(new RunSave(gun: RunFixture.DevilishGun, amino: amino == 0 ? null : amino));
        // Set before the press, so that amino 7 finds its single chance already used in the third
        // row.
        f.Aminos.usedImm = chanceSpent;
        f.AddEnemy(0f, 2f, new[] { 1 });
        f.Step();

        // C answers code 2 and the letter is code 1, so with the devilish gun this one press takes
        // HP from full to zero.
        f.Manager.C();

        GameManager m = f.Manager;
        Assert.False(m.able);
        Assert.Equal(0f, m.currentHP);
        Assert.Equal(1f, m.hPBar.fillAmount); // the bar keeps its last fill
        Assert.True(f.ButtonsDimmed);
        Assert.False(f.SceneCollider.GetComponent<CircleCollider2D>()!.enabled);
        Assert.True(f.Wreck.activeSelf);
        Assert.Equal(new Vector3(4, 4, 1), m.insDeath!.transform.localScale);
        Assert.Equal(1, m.errorSound.playCount);
        Assert.False(m.recoveryActive);
        Assert.Equal(lastChance ? 1 : 0, f.Count("ImmortalBar"));
        // The flag ends up true if the chance was spent beforehand or by this press, and stays
        // false without amino 7.
        Assert.True(f.Aminos.usedImm == (chanceSpent || lastChance));

        f.Run(1.4f);
        Assert.Equal(!lastChance, m.menu.activeSelf);
    }

    [Theory]
    [InlineData(2, 0)] // the last enemy moves on to the first
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    public void The_spinner_moves_the_target_on_to_the_next_enemy_after_a_right_letter(int from, int to)
    {
        // Enemies follow one another in the order they were added, wrapping at the end: from index
        // 2 the next is 0.
        var f = new RunFixture(new RunSave(amino: 12));
        StillEnemy[] es = { f.AddEnemy(-1f, 2f, new[] { 1, 1 }), f.AddEnemy(0f, 3f, new[] { 1, 1 }), f.AddEnemy(1f, 2f, new[] { 1, 1 }) };
        f.Step();
        // A press during recovery is ignored, so the lock is cleared and the starting target set
        // by hand, whichever enemy the first frame chose.
        f.Manager.recoveryActive = false;
        f.Manager.SetTarget(es[from]);

        f.Manager.A();

        Assert.Same(es[to], f.Manager.target);
        Assert.Single(es[from].letterChain);
        // The target marker moves by being parented to the new target.
        Assert.Same(es[to].transform, f.Manager.consSource.parent);
    }

    [Fact]
    public void The_spinner_keeps_a_lone_target()
    {
        var f = new RunFixture(new RunSave(amino: 12));
        StillEnemy e = f.AddEnemy(0f, 2f, new[] { 1, 1 });
        f.Step();
        f.Manager.A();
        Assert.Same(e, f.Manager.target);
    }
}

/// <summary>
/// Tests the figures GameManager.stats gathers during a run, from scripted presses, kills and
/// elapsed time.
/// </summary>
public class RunStatsTests
{
    /// <summary>A scripted run: presses right and wrong in a known order on a long chain (U answers
    /// code 0, A answers code 1), each wrong one waited out; the counts, the streak and the
    /// accuracy follow the presses.</summary>
    [Theory]
    [InlineData("RRRWRRRRWR", 8, 2, 4, 80)]
    [InlineData("WWRW", 1, 3, 1, 25)]
    [InlineData("RRRRR", 5, 0, 5, 100)]
    [InlineData("", 0, 0, 0, 0)]
    public void The_run_counts_right_and_wrong_letters_its_longest_streak_and_accuracy(string presses, int right, int wrong, int streak, int accuracy)
    {
        var f = new RunFixture();
        // One letter more than there are presses, so the chain can't empty and leave a later press
        // without a target.
        f.AddEnemy(0f, 2f, Enumerable.Repeat(0, presses.Length + 1).ToArray());
        f.Step();
        foreach (char p in presses)
        {
            if (p == 'R') f.Manager.U();
            else
            {
                f.Manager.A();
                // The longest recovery is 3 s, so 3.5 s outlasts any gun's; a press made sooner
                // would be ignored and not counted.
                f.Run(RunFixture.RecoveryTimes.Max() + 0.5f); // the jam passes
            }
            f.Step();
        }
        RunStats s = f.Manager.stats;
        // RRRWRRRRWR has 8 right of 10, so 80 percent, and its longest unbroken stretch is the
        // four after the first W. With no presses the accuracy is 0.
        Assert.Equal((right, wrong, streak, accuracy), (s.lettersStruck, s.wrongLetters, s.longestStreak, s.accuracyPercent));
    }

    [Fact]
    public void Enemies_destroyed_and_time_survived_are_counted_as_the_run_goes()
    {
        var f = new RunFixture();
        StillEnemy a = f.AddEnemy(-1f, 2f, [0]), b = f.AddEnemy(1f, 2f, [0]);
        f.Step();
        // Damage equal to the enemy's own remaining HP destroys it.
        a.HPManager(a.currentHP);
        b.HPManager(b.currentHP);
        f.Run(1f);
        // The time is compared as a difference, because the frames already run count as survived
        // too.
        float before = f.Manager.stats.secondsSurvived;
        f.Run(3f);
        Assert.Equal(2, f.Manager.stats.enemiesDestroyed);
        Assert.InRange(f.Manager.stats.secondsSurvived - before, 2.9f, 3.1f);
        f.Host.Game.Time.timeScale = 0f; // paused: no time survived
        before = f.Manager.stats.secondsSurvived;
        // The 100 frames still run, but at time scale 0 they add no scaled time.
        f.Run(2f);
        Assert.Equal(before, f.Manager.stats.secondsSurvived);
    }
}
