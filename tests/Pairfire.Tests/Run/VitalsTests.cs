/*
 * Checks the ship's own state over a run: the opening glide, energy and its digit, capacities
 * under the equipped amino, health, immortality and death. Tests set values straight on the
 * GameManager, then call HPManager or EnergyManager, where a positive amount takes away and a
 * negative one gives back. Results are read at once where the call itself must act, or after some
 * steps where the frame update or a timed sequence does the work.
 */
using System.Numerics;
using Pairfire.Engine;
using Pairfire.Run;

namespace Pairfire.Tests.RunCore;

public class VitalsTests
{
    /// <summary>
    /// The ship moves 0.05 a step, so a distance of 1.5 takes 30. The quotient may fall a hair to
    /// either side of a whole number, and the 1e-3 leeway then accepts 30 or 31. The starting depth
    /// of 0.7 must also end at 0.
    /// </summary>
    [Theory]
    [InlineData(0f, -6f)]
    [InlineData(1.5f, -3.67f)]
    [InlineData(-2f, -5.2f)]
    public void The_opening_glide_lasts_distance_over_speed_and_ends_on_the_home_point(float x, float y)
    {
        var f = new RunFixture(start: false);
        f.Manager.ship.localPosition = new Vector3(x, y, 0.7f);
        float distance = Vector2.Distance(new Vector2(x, y), GameManager.Home);
        // Whole steps of 0.05: the last may be a hair longer in single precision.
        int fewest = (int)MathF.Ceiling(distance / 0.05f - 1e-3f), most = (int)MathF.Ceiling(distance / 0.05f + 1e-3f);

        int taken = 0;
        f.Step(); // set-up, and the first fixed step
        taken++;
        // The cap of 1000 ends the loop if the glide never finishes, and the range check then
        // fails.
        while (f.Manager.start && taken < 1000) { f.Step(); taken++; }

        Assert.InRange(taken, fewest, most);
        Vector3 p = f.Manager.ship.position;
        Assert.Equal(new Vector3(GameManager.Home, 0f), p);
    }

    /// <summary>
    /// A boost costs 3, so the digit is the energy divided by 3, rounded down: 8.99 gives 2 and 9
    /// gives 3.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(2.99f, "0")]
    [InlineData(3f, "1")]
    [InlineData(5.99f, "1")]
    [InlineData(6f, "2")]
    [InlineData(8.99f, "2")]
    [InlineData(9f, "3")]
    [InlineData(11.99f, "3")]
    [InlineData(12f, "4")]
    [InlineData(12.5f, "was")] // above the last threshold the digit stays
    public void The_energy_digit_counts_the_boosts_the_energy_allows(float energy, string digit)
    {
        // Capacity 13 leaves room for the 12.5 row, and with no recovery the energy is still the
        // set value when the digit is written.
        var f = new RunFixture(configure: m => { m.totalEnergy = 13f; m.energyRecover = 0f; });
        f.Manager.energyText.text = "was";
        f.Manager.currentEnergy = energy;
        f.Step();
        Assert.Equal(digit, f.Manager.energyText.text);
    }

    /// <summary>
    /// From 6 the boost leaves 3, half the bar. The next step recovers to 3.05 and writes 1. At
    /// 0.05 a step the missing 3 take 60 steps, give or take one for float rounding.
    /// </summary>
    [Fact]
    public void After_a_boost_from_full_the_digit_drops_on_the_next_step_and_comes_back_only_at_full()
    {
        var f = new RunFixture(configure: m => m.energyRecover = 0.05f);
        f.Manager.EnergyManager(3);
        Assert.Equal(3f, f.Manager.currentEnergy);
        Assert.Equal(0.5f, f.Manager.energyBar.fillAmount);
        Assert.Equal("2", f.Manager.energyText.text); // the boost itself leaves the digit
        f.Step();
        Assert.Equal("1", f.Manager.energyText.text);
        int steps = 1;
        while (f.Manager.currentEnergy < 6f) { Assert.Equal("1", f.Manager.energyText.text); f.Step(); steps++; }
        Assert.Equal("2", f.Manager.energyText.text);
        Assert.InRange(steps, 59, 61);
        // A negative cost adds energy, and the sum is held at the capacity. One above MinValue is
        // the lowest int that can be negated without overflow.
        f.Manager.EnergyManager(int.MinValue + 1); // the tutorial's full refill
        Assert.Equal(6f, f.Manager.currentEnergy);
    }

    /// <summary>
    /// Without an amino, saved as null and read back as 0, a run has 100 health and 6 energy. Amino
    /// 5 leaves both alone. The digit follows from the capacity, as in 12 / 3 = 4.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, 6f, "2")]
    [InlineData(1, 85f, 12f, "4")]
    [InlineData(4, 100f, 9f, "3")]
    [InlineData(6, 120f, 6f, "2")]
    [InlineData(10, 125f, 9f, "3")]
    [InlineData(13, 140f, 3f, "1")]
    [InlineData(5, 100f, 6f, "2")]
    public void The_equipped_amino_scales_the_capacities_and_the_run_starts_full(int amino, float hp, float energy, string digit)
    {
        var f = new RunFixture(new RunSave(amino: amino == 0 ? null : amino));
        GameManager m = f.Manager;
        Assert.Equal(amino, f.Aminos.selectedAmino);
        Assert.Equal(hp, m.totalHP, 3);
        Assert.Equal(hp, m.currentHP, 3);
        Assert.Equal(energy, m.totalEnergy, 3);
        Assert.Equal(energy, m.currentEnergy, 3);
        Assert.Equal(digit, m.energyText.text);
    }

    /// <summary>
    /// Worked rows: with amino 5 a hit of 10 costs 15, so 100 becomes 85, while a heal of 10 lifts
    /// 50 to 60. A heal from 95 stops at 100. The counter shot needs both amino 11 and a named
    /// attacker.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, 10f, false, 90f, 0)]
    [InlineData(5, 100f, 10f, false, 85f, 0)]    // hits hurt half again
    [InlineData(5, 50f, -10f, false, 60f, 0)]    // heals are not scaled
    [InlineData(0, 95f, -10f, false, 100f, 0)]   // no heal beyond capacity
    [InlineData(11, 100f, 10f, true, 90f, 1)]    // a hit that names its enemy is answered
    [InlineData(11, 100f, 10f, false, 90f, 0)]
    [InlineData(0, 100f, 10f, true, 90f, 0)]
    public void Health_changes_by_the_damage_as_the_amino_shapes_it(int amino, float before, float damage, bool named, float after, int counterShots)
    {
        var f = new RunFixture(new RunSave(amino: amino == 0 ? null : amino));
        StillEnemy attacker = f.AddEnemy(1f, 3f, new[] { 1 });
        f.Manager.currentHP = before;

        f.Manager.HPManager(damage, named ? attacker : null);

        Assert.Equal(after, f.Manager.currentHP, 3);
        // Dividing by 100 holds because the aminos used here leave the health capacity at 100.
        Assert.Equal(after / 100f, f.Manager.hPBar.fillAmount, 3);
        Assert.Equal(damage > 0, f.CameraAnimator.GetBool("Damage"));
        Assert.Equal(counterShots, f.FiredShots.Count);
        if (counterShots > 0) Assert.Same(attacker, f.FiredShots[0].target);
        // The camera's flag is raised by the hit itself and cleared by the running game within
        // three steps.
        f.Step(3);
        Assert.False(f.CameraAnimator.GetBool("Damage"));
    }

    /// <summary>
    /// The two runs read the state at 0.96 s and 1.02 s, either side of the one-second end, when
    /// the glow is removed and hits count again.
    /// </summary>
    [Fact]
    public void Immortality_ignores_every_change_of_health_for_one_second()
    {
        var f = new RunFixture();
        f.Manager.currentHP = 50f;
        f.Manager.StartSequence("ImmortalCo");
        Assert.True(f.Glow.activeSelf);
        f.Manager.HPManager(20f, null);
        f.Manager.HPManager(-20f, null);
        Assert.Equal(50f, f.Manager.currentHP);
        f.Run(0.96f);
        Assert.True(f.Manager.immortal);
        f.Run(0.06f);
        Assert.False(f.Manager.immortal);
        Assert.True(f.Glow.destroyed);
        f.Manager.HPManager(20f, null);
        Assert.Equal(30f, f.Manager.currentHP);
    }

    /// <summary>
    /// 100 - 150 gives -50, with the ship still able and no wreck shown. The huge negative damage
    /// is cut to the capacity, so it heals fully from any depth.
    /// </summary>
    [Fact]
    public void While_the_tutorial_runs_health_can_fall_below_zero_without_consequence()
    {
        var f = new RunFixture(new RunSave(tutorial: true), withTutorial: true);
        f.Manager.HPManager(150f, null);
        Assert.Equal(-50f, f.Manager.currentHP);
        Assert.True(f.Manager.able);
        Assert.False(f.Wreck.activeSelf);
        f.Manager.HPManager(-float.MaxValue, null); // the tutorial's full heal
        Assert.Equal(100f, f.Manager.currentHP);
    }

    /// <summary>
    /// Readings at 0.96 and 1.02 s bracket the clearing, those at 1.26 and 1.32 s the menu, which
    /// also stops the game's time.
    /// </summary>
    [Fact]
    public void The_death_sequence_clears_the_enemy_interface_after_a_second_and_ends_the_run_after_another_three_tenths()
    {
        var f = new RunFixture();
        // Ends the opening glide, so that the ship's height stays what is noted below.
        f.Manager.start = false;
        SceneObject bar = f.Host.Scene.Create("EnemyBar", f.Canvas.gameObject);
        f.Manager.toDestroy.Add(bar);
        float shipY = f.Manager.ship.position.Y;

        f.Manager.HPManager(100f, null);
        Assert.Equal(0f, f.Manager.hPBar.fillAmount);
        Assert.False(f.Manager.able);
        // Kept now because insDeath is given the second, larger effect after a second.
        SceneObject firstEffect = f.Manager.insDeath!;

        f.Run(0.96f);
        Assert.False(bar.destroyed);
        Assert.Equal(shipY, f.Manager.ship.position.Y, 3);
        f.Run(0.06f);
        Assert.True(bar.destroyed);
        Assert.True(firstEffect.destroyed);
        // The ship is moved far below the field, so the second effect has to use the position from
        // before that move.
        Assert.Equal(new Vector3(0f, -100f, 0f), f.Manager.ship.position);
        Assert.Equal(new Vector3(4, 4, 1), f.Manager.insDeath!.transform.localScale);
        Assert.Equal(shipY, f.Manager.insDeath.transform.position.Y, 3); // where the ship was
        Assert.False(f.Manager.menu.activeSelf);

        f.Run(0.24f);
        Assert.False(f.Manager.menu.activeSelf);
        Assert.Equal(1f, f.Host.Game.Time.timeScale);
        f.Run(0.06f);
        Assert.True(f.Manager.menu.activeSelf);
        Assert.Equal(0f, f.Host.Game.Time.timeScale);
    }
}
