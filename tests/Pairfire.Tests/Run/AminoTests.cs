/*
 * Tests amino acids 9, 8 and 7, each selected through RunSave before the screen starts. The tests
 * call GameManager directly and then let 0.02 s frames pass, checking state just before and just
 * after a wait should end. ScriptedRandom fixes the draw where chance decides the outcome.
 */
using System.Numerics;
using Pairfire.Run;

namespace Pairfire.Tests.RunCore;

public class AminoTests
{
    public enum Pause { Hit, RightLetter }

    [Theory]
    [InlineData(Pause.Hit)]
    [InlineData(Pause.RightLetter)]
    public void Regeneration_starts_three_seconds_after_the_last_hit_or_right_letter(Pause cause)
    {
        var f = new RunFixture(new RunSave(amino: 9));
        GameManager m = f.Manager;
        // Three letters of code 1 outlast the two A presses of the RightLetter case, so the chain
        // never runs empty.
        f.AddEnemy(0f, 2f, new[] { 1, 1, 1 });
        m.currentHP = 40f;
        f.Run(4f);
        Assert.Equal(40f, m.currentHP); // nothing yet: no hit, no letter

        void Cause() { if (cause == Pause.Hit) m.HPManager(1f, null); else m.A(); }
        Cause();
        float after = m.currentHP;
        f.Run(2.9f);
        Assert.Equal(after, m.currentHP);
        Cause(); // starts the three seconds again
        after = m.currentHP;
        f.Run(2.9f);
        Assert.Equal(after, m.currentHP);
        // Now 3.1 s have passed since the second cause. Had the first cause still set the wait, HP
        // would already have risen during the second 2.9 s.
        f.Run(0.2f);
        Assert.InRange(m.currentHP, after + 1f / 3f, after + 10f / 3f);
        f.Run(6f);
        Assert.Equal(m.totalHP, m.currentHP, 3);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    public void A_lucky_draw_fires_one_extra_shot_a_quarter_second_later_at_the_target_of_that_moment(int draw, int extra)
    {
        // Only draw 0 wins the extra shot, and the recorded range (0, 4) makes that one value in
        // four.
        var random = new ScriptedRandom(ints: new[] { draw });
        var f = new RunFixture(new RunSave(amino: 8), random: random);
        f.Manager.StopSequence("EnemySpawnCo");
        StillEnemy first = f.AddEnemy(0f, 2f, new[] { 1, 1 });
        f.Step();
        f.Manager.A();
        Assert.Equal((0, 4), random.IntDraws[^1]);
        StillEnemy second = f.AddEnemy(1f, 3f, new[] { 1 });
        f.Manager.target = second;

        // 0.22 s is 11 frames and 0.06 s is three more, so the extra shot has to appear between
        // 0.22 s and 0.28 s.
        f.Run(0.22f);
        Assert.Single(f.FiredShots);
        f.Run(0.06f);
        Assert.Equal(1 + extra, f.FiredShots.Count);
        if (extra > 0) Assert.Same(second, f.FiredShots[^1].target);
        Assert.Equal(1 + extra, f.Manager.gunSound.playCount);
        Assert.Single(first.letterChain); // the extra shot strikes no letter
    }

    [Fact]
    public void The_last_chance_puts_the_bar_under_the_ship_once()
    {
        var f = new RunFixture(new RunSave(amino: 7));
        f.Manager.HPManager(200f, null);
        Assert.True(f.Aminos.usedImm);
        Assert.Equal(new Vector3(0f, -5.19f, 0f), f.Host.Scene.FindByName("ImmortalBar")!.transform.position);

        f.Manager.currentHP = 50f; // as a revival would leave it
        // The chance is spent, so a second lethal hit adds no bar and the end menu is open within
        // 1.4 s.
        f.Manager.HPManager(200f, null);
        Assert.Equal(1, f.Count("ImmortalBar"));
        f.Run(1.4f);
        Assert.True(f.Manager.menu.activeSelf);
    }
}
