/*
 * Checks when amino effects happen, not just that they do: the three-second regeneration pause,
 * the lucky shot's quarter-second delay and the instant replacement of letters. Each test sets up
 * a quiet run, triggers one event through the manager, advances time to just before or after the
 * deadline and compares state. Scripted random numbers decide luck and new letters, so outcomes
 * are exact.
 */
using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Run;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.Aminos;

public class AminoTimingTests
{
    /// <summary>
    /// Public because the public theory method takes it as a parameter; the same holds for Later.
    /// </summary>
    public enum Event { Hit, RightLetter, WrongLetter, Heal }

    [Theory]
    [InlineData(Event.Hit, true)]
    [InlineData(Event.RightLetter, true)]
    [InlineData(Event.WrongLetter, false)]
    [InlineData(Event.Heal, false)]
    public void Running_regeneration_stops_for_three_seconds_on_a_hit_or_a_right_letter(Event what, bool pauses)
    {
        var f = AminoRun.Quiet(9);
        GameManager m = f.Manager;
        f.AddEnemy(0f, 2f, new[] { 1, 1, 1 });
        f.Step();
        m.HPManager(80f, null);
        // The 80-point hit leaves 20 health and starts a pause of its own; 3.2 s outlasts it and
        // lets regeneration run briefly.
        f.Run(3.2f);
        float before = m.currentHP;
        Assert.True(before > 20f, "regeneration runs");

        switch (what)
        {
            case Event.Hit: m.HPManager(1f, null); break;
            case Event.RightLetter: m.A(); break;
            case Event.WrongLetter: m.C(); break;
            case Event.Heal: m.HPManager(-1f, null); break;
        }
        // Read after the event, so the point lost or gained by it does not count as regeneration.
        float after = m.currentHP;
        f.Run(2.9f);
        // At 50/3 health a second, 2.8 to 3 s without a pause give 46.7 to 50. Health is then
        // still below 100, so the cap cannot hide the gain.
        if (pauses) Assert.Equal(after, m.currentHP);
        else Assert.InRange(m.currentHP, after + 2.8f * 50f / 3f, after + 3f * 50f / 3f);

        // Now 3.1 s have passed since the event, just beyond the pause.
        f.Run(0.2f);
        Assert.True(m.currentHP > after + 1f / 3f, "regeneration comes back");
    }

    public enum Later { SameTarget, AnotherNearest, NoneLeft, AminoStripped }

    [Theory]
    [InlineData(Later.SameTarget)]
    [InlineData(Later.AnotherNearest)]
    [InlineData(Later.NoneLeft)]
    [InlineData(Later.AminoStripped)] // a virus meanwhile takes the pending shot too
    public void The_lucky_shot_goes_to_the_target_held_a_quarter_second_later_or_to_none(Later later)
    {
        // A draw of 0 makes the lucky shot fire.
        var f = AminoRun.Quiet(8, new ScriptedRandom(ints: new[] { 0 }));
        StillEnemy first = AminoRun.Touchable(f, 0f, 2f, health: 20f);
        StillEnemy? other = later == Later.AnotherNearest ? AminoRun.Touchable(f, 2f, 4f, health: 20f) : null;
        f.Step();
        Assert.Same(first, f.Manager.target);
        f.Manager.A();
        // Must come after the press, so that the first shot has its target and only the pending
        // one has to choose again.
        if (later is Later.AnotherNearest or Later.NoneLeft) first.HPManager(100f); // killed by something else meanwhile
        if (later == Later.AminoStripped) AminoRun.Strip(f);

        f.Run(0.3f);

        // The ordinary shot counts in every case. With no enemy left the lucky one is still fired,
        // with a null target; only the strip cancels it.
        int shots = later == Later.AminoStripped ? 1 : 2;
        Assert.Equal(shots, f.Manager.gunSound.playCount);
        Assert.Equal(shots, f.FiredShots.Count);
        if (shots == 2)
        {
            Enemy? aimedAt = f.Aminos.insProj!.GetComponent<StillShot>()!.target;
            Assert.Same(later switch { Later.SameTarget => first, Later.AnotherNearest => other, _ => null }, aimedAt);
        }
        Assert.Single(first.letterChain); // the extra shot strikes nothing
    }

    [Theory]
    [InlineData(new[] { 1, 0, 2 }, new[] { 3, 1 })]
    [InlineData(new[] { 1, 1, 1, 1 }, new[] { 0, 2, 2 })]
    [InlineData(new[] { 1 }, new int[0])] // the last letter: an empty chain, nothing drawn
    public void A_right_letter_with_amino_ten_replaces_the_letters_left_by_as_many_new_ones(int[] chain, int[] drawn)
    {
        var random = new ScriptedRandom(ints: drawn);
        var f = AminoRun.Quiet(10, random);
        StillEnemy e = f.AddEnemy(0f, 2f, chain);
        AminoRun.GiveLetterRow(f, e);
        // Copied before the press, because the reshuffle changes the enemy's own list.
        List<SceneObject> oldShown = e.insSubLet.ToList();
        f.Step();

        f.Manager.A();
        f.Step();

        // For chain 1, 0, 2 the press removes the 1, and the two letters left become 3, 1.
        Assert.Equal(drawn, e.letterChain);
        Assert.All(oldShown, o => Assert.True(o.destroyed));
        Assert.Equal(drawn.Select(code => "Shown" + code), e.insSubLet.Select(o => o.name));
        Assert.All(e.insSubLet, o => Assert.Same(e.insLet!.transform, o.transform.parent));
        // One draw per letter left and no more: a lucky draw here would shift the script.
        Assert.Equal(drawn.Length, random.IntDraws.Count);
        // With the last letter gone there is nothing to press for, and the buttons are not lit.
        Assert.Equal(drawn.Length > 0, f.ButtonsLit);
        Assert.Single(f.FiredShots);
    }
}
