/*
 * Puts shields, burns, crystals, venom and stuns on enemies spawned into a running field, then
 * reads health, letters, tint, speed, damage and the run's target and buttons. Each test builds
 * its own EnemyField, so nothing carries over between them. Burn, crystal and venom go through
 * Apply, which fills the fields the enemy reads and starts the status; a stun is started by name
 * once statusWait is set. Step and Run move the clock, and most timed checks read just before and
 * just after a limit.
 */
using System.Numerics;
using Pairfire.Enemies;
using Pairfire.Engine;

namespace Pairfire.Tests.Enemies;

/// <summary>The shield and the timed statuses on real enemies of the run's test screen.</summary>
public class StatusTests
{
    private static readonly Color Orange = new(1f, 0.5f, 0.1f, 1f);
    private static readonly Color Blue = new(0.4f, 0.8f, 1f, 1f);

    /// <summary>A status as a gun starts it: colour and length first, the strength just after.</summary>
    private static void Apply(Enemy e, int element, float strength, float seconds, Color? colour = null)
    {
        e.statusColor = colour ?? Orange;
        e.statusWait = seconds;
        // Venom needs its strength before the start: the damage is read as already scaled when the
        // call returns, with no frame in between.
        if (element == Enemy.Poisoned) e.dmgRed = strength;
        e.ElementalCoroutines(element);
        // Burn and crystal share this field, and it is written after the start. A status that took
        // its strength during the call would work with the value left by an earlier one.
        if (element != Enemy.Poisoned) e.multiplier = strength;
    }

    /// <summary>Strikes letters off the front as shots do when fired, leaving the health alone.</summary>
    private static void StrikeLetters(Enemy e, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // The two lists hold the same letter at the same index, so both lose their front
            // together. The object is destroyed before its entry goes, since index 0 is the next
            // letter afterwards. A count above the letters left would throw.
            e.letterChain.RemoveAt(0);
            e.Destroy(e.insSubLet[0]);
            e.insSubLet.RemoveAt(0);
        }
    }

    [Fact]
    public void A_shielded_enemy_alone_is_the_target_but_the_buttons_stay_dark_until_its_shield_breaks()
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0.5f, 2f), listed: false);
        e.Shield();
        Assert.Contains(e, f.manager.shieldedEnemies);
        Assert.DoesNotContain(e, f.manager.enemies);
        Assert.True(e.shieldObj!.activeSelf);

        f.Step();
        Assert.Same(e, f.manager.target);
        // Twenty frames are watched because a later frame could light the buttons even if the
        // first kept them dark.
        for (int i = 0; i < 20; i++)
        {
            f.Step();
            Assert.True(f.run.ButtonsDimmed, $"the buttons lit {i + 1} frames after the shielded enemy became the target");
        }

        e.DestroyShield();
        // Read before any step: breaking the shield lights the buttons and moves the enemy between
        // the lists by itself. The step further down shows that the next frame leaves them lit.
        Assert.True(f.run.ButtonsLit);
        Assert.Contains(e, f.manager.enemies);
        Assert.DoesNotContain(e, f.manager.shieldedEnemies);
        Assert.False(e.shieldObj.activeSelf);
        f.Step();
        Assert.True(f.run.ButtonsLit);
    }

    /// <summary>An enemy already on the field that puts its shield up cannot be struck: though it is
    /// the nearest, the run turns to the one that can be, and the buttons light for it.</summary>
    [Fact]
    public void An_enemy_that_puts_its_shield_up_gives_the_target_to_one_that_can_be_struck()
    {
        var f = EnemyField.Build();
        Enemy near = f.Spawn(new Vector2(0f, 0f));
        Enemy far = f.Spawn(new Vector2(1.5f, 4f));
        f.Step();
        Assert.Same(near, f.manager.target);

        near.Shield();
        f.Step();

        Assert.Same(far, f.manager.target);
        Assert.True(f.run.ButtonsLit);
        // Half a second more shows that the target does not swing back to the nearer, shielded
        // enemy.
        f.Run(0.5f);
        Assert.Same(far, f.manager.target);
    }

    [Fact]
    public void The_shield_break_shows_in_front_of_the_field_loses_its_parts_after_045_s_and_goes_after_09_s()
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(-1f, 1.5f), listed: false);
        e.Shield();
        f.Step();

        e.DestroyShield();
        SceneObject effect = e.insShield!;
        Assert.Equal(new Vector3(-1f, 1.5f, Enemy.ShieldBreakDepth), effect.transform.position);
        Assert.Equal(-10.5f, Enemy.ShieldBreakDepth);
        // Copied into a list before time moves, so the parts can still be asked whether they are
        // destroyed once they have left the effect.
        List<SceneObject> parts = effect.transform.Children.Select(c => c.gameObject).ToList();
        Assert.Equal(2, parts.Count);

        // The checks fall at 0.4 and 0.5 s for the parts and at 0.84 and 0.94 s for the whole
        // effect, on either side of 0.45 and 0.9 s.
        f.Run(0.4f);
        Assert.All(parts, p => Assert.False(p.destroyed));
        f.Run(0.1f);
        Assert.All(parts, p => Assert.True(p.destroyed));
        Assert.False(effect.destroyed);
        f.Run(0.34f);
        Assert.False(effect.destroyed);
        f.Run(0.1f);
        Assert.True(effect.destroyed);
    }

    [Theory]
    [InlineData("recovery")]
    [InlineData("immortal")]
    [InlineData("destroyed")]
    public void A_shield_breaking_while_the_run_holds_the_buttons_dark_leaves_them_dark(string hold)
    {
        var f = EnemyField.Build();
        Enemy other = f.Spawn(new Vector2(1f, 3f));
        Enemy e = f.Spawn(new Vector2(-1f, 2f), listed: false);
        e.Shield();
        f.Step();
        f.manager.DimLetters();
        // Each case sets one condition alone, so each has to be enough to keep the buttons dark.
        // Without a hold, the same DestroyShield call lights them at once. The enemy still joins
        // the list of those that can be struck.
        switch (hold)
        {
            case "recovery": f.manager.recoveryActive = true; break;
            case "immortal": f.manager.immortal = true; break;
            default: f.manager.currentHP = 0f; break;
        }

        e.DestroyShield();

        Assert.True(f.run.ButtonsDimmed);
        Assert.Contains(e, f.manager.enemies);
        Assert.Contains(other, f.manager.enemies);
    }

    [Theory]
    [InlineData(2f, 3f, 15f)]  // 2 x 2.5 a second for 3 s
    [InlineData(1f, 2f, 5f)]
    [InlineData(0.5f, 4f, 5f)]
    public void A_burn_takes_its_strength_times_two_and_a_half_health_a_second_while_it_lasts(float strength, float seconds, float taken)
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 3), letterNumber: 6);

        Apply(e, Enemy.Burning, strength, seconds);
        // Six letters mean 60 health, ten a letter, so even the 15 of the first case leaves the
        // enemy alive. The extra second shows that the drain stops with the status.
        f.Run(seconds + 1f);

        Assert.False(e.fire);
        // Give or take the tick of the frame it started in.
        Assert.InRange(60f - e.currentHP, taken - 0.01f, taken + strength * Enemy.BurnPerSecond * EnemyField.Frame);
    }

    [Fact]
    public void A_burn_kills_an_enemy_at_ten_health_after_two_seconds_with_its_letters_still_on_it()
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 3), letterNumber: 6);
        // Leaves 10 of 60 health. Strength 2 burns 2 x 2.5 = 5 a second, so death comes at 2 s,
        // between the checks at 1.9 and 2.1 s.
        e.HPManager(50f);

        Apply(e, Enemy.Burning, 2f, 3f);
        f.Run(1.9f);
        Assert.True(e.Exists());
        Assert.Equal(6, e.letterChain.Count);
        f.Run(0.2f);

        Assert.False(e.Exists());
        Assert.Equal(6, e.letterChain.Count);
        Assert.Equal(1, f.Count("Burst"));
    }

    [Fact]
    public void A_burn_hit_again_after_a_second_lasts_until_its_length_after_the_second_hit()
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 3), letterNumber: 6);
        Apply(e, Enemy.Burning, 1f, 3f);
        // Kept now because the second hit puts its own sequence in fireCo.
        Sequence first = e.fireCo!;
        f.Run(1f);
        Apply(e, Enemy.Burning, 1f, 3f);
        Assert.False(first.running);

        // The clock stands at 3.5 s here and at 4.1 s after the next run, around the new end at 1
        // + 3 = 4 s. Four seconds at 2.5 take 10 health; two burns running side by side would take
        // 15.
        f.Run(2.5f);  // past the first burn's end
        Assert.True(e.fire);
        f.Run(0.6f);
        Assert.False(e.fire);
        Assert.InRange(60f - e.currentHP, 9.99f, 10.1f);
    }

    [Theory]
    [InlineData(1f, 0.02f, 3, 20.1f)]    // 20 health is worth two letters: a third grows at once
    [InlineData(1f, 2.6f, 3, 29.8f)]
    [InlineData(1f, 2.8f, 4, 30.6f)]     // 30 reached after about 2.7 s
    [InlineData(1f, 12f, 6, 60f)]        // never more than six
    [InlineData(-1f, 2f, 2, 12.5f)]      // a crystal that takes health grows nothing
    public void Crystal_moves_health_by_its_strength_and_grows_letters_while_health_is_worth_more(float strength, float seconds, int letters, float hp)
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 3), letterNumber: 6);
        StrikeLetters(e, 4);
        // Two letters and 20 health are left, an even match at ten a letter, so the step that
        // follows must not grow any.
        e.HPManager(40f);
        f.Step();
        Assert.Equal(2, e.letterChain.Count);

        // Health moves by about 3.75 a second for a strength of 1: 20 + 2.6 x 3.75 = 29.75, still
        // three letters, while 2.8 s gives 30.5 and a fourth. Twelve seconds would give 65 but
        // stop at 60. The length of 20 s outlasts every case.
        Apply(e, Enemy.Crystallised, strength, 20f);
        f.Run(seconds);

        Assert.Equal(letters, e.letterChain.Count);
        Assert.Equal(letters, e.insSubLet.Count);
        Assert.InRange(e.currentHP, hp - 0.1f, hp + 0.1f);
    }

    [Fact]
    public void Venom_scales_the_enemys_damage_while_it_lasts_and_the_last_venom_gives_its_own_back()
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 3));
        e.damage = 12f;

        Apply(e, Enemy.Poisoned, 0.5f, 2f);
        Assert.Equal(6f, e.damage);
        Assert.True(e.venom);
        f.Run(1f);
        Apply(e, Enemy.Poisoned, 0.25f, 2f);
        // Scaled from the enemy's own damage, 12 x 0.25 = 3, and not from the 6 the first venom
        // left, which would give 1.5. The 12 must survive the second start, or the end would give
        // back 6.
        Assert.Equal(3f, e.damage);
        // At 2.5 s the first venom's 2 s are over, but the second runs until 3 s. The last run
        // passes that.
        f.Run(1.5f);  // past the first venom's end
        Assert.Equal(3f, e.damage);
        f.Run(0.6f);

        Assert.False(e.venom);
        Assert.Equal(12f, e.damage);
    }

    [Fact]
    public void Each_status_tints_the_bar_and_the_end_of_any_turns_it_white()
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 3), letterNumber: 6);
        e.HPManager(5f);
        List<Image> images = e.insBar!.GetComponentsInChildren<Image>();
        Assert.Equal(2, images.Count);

        // A strength of zero leaves health and letters alone, so the tint is all that changes. The
        // burn covers 0 to 1 s and the crystal 0.5 to 2.5 s; the checks at 1.1 and 2.6 s follow
        // each end.
        Apply(e, Enemy.Burning, 0f, 1f, Orange);
        Assert.All(images, i => Assert.Equal(Orange, i.color));
        f.Run(0.5f);
        Apply(e, Enemy.Crystallised, 0f, 2f, Blue);
        Assert.All(images, i => Assert.Equal(Blue, i.color));
        f.Run(0.6f);  // the burn ends while the crystal lasts
        Assert.All(images, i => Assert.Equal(Color.White, i.color));
        Assert.True(e.crystal);
        f.Run(1.5f);
        Assert.False(e.crystal);
        Assert.All(images, i => Assert.Equal(Color.White, i.color));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(7, true)]
    [InlineData(5, false)]  // the healer
    [InlineData(6, false)]  // the virus
    [InlineData(8, false)]  // the corona
    public void A_stun_spins_every_kind_but_the_healer_and_the_virus_family_and_gives_the_speed_back(int enemyType, bool spins)
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 3), enemyType: enemyType);
        e.speed = 1.25f;
        e.statusWait = 1f;
        e.StartSequence("StunCo");

        f.Run(0.5f);
        // The flag is set for all kinds, the exempt ones too; these just keep their speed and do
        // not turn. For the rest, about 120 degrees in half a second is 240 a second.
        Assert.True(e.stunned);
        Assert.Equal(spins ? 0f : 1.25f, e.speed);
        Assert.InRange(e.transform.rotation, spins ? 118f : 0f, spins ? 124f : 0f);
        f.Run(0.6f);

        Assert.False(e.stunned);
        Assert.Equal(1.25f, e.speed);
        float angle = e.transform.rotation;
        f.Run(0.5f);
        // The spin stops where it was; the base does not turn the enemy back.
        Assert.Equal(angle, e.transform.rotation);
    }

    [Fact]
    public void A_second_stun_during_the_first_holds_the_enemy_until_the_later_end_and_gives_back_the_speed_of_before()
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 3));
        e.speed = 0.8f;
        e.statusWait = 1f;
        e.StartSequence("StunCo");
        f.Run(0.5f);
        // The speed is already 0 here. A second stun that noted this as the speed to give back
        // would leave the enemy standing for good. The stuns end at 1 and 1.5 s, and the checks
        // fall at 1.2 and 1.6 s.
        e.StartSequence("StunCo");

        f.Run(0.7f);  // the first stun is over
        Assert.True(e.stunned);
        Assert.Equal(0f, e.speed);
        f.Run(0.4f);

        Assert.False(e.stunned);
        Assert.Equal(0.8f, e.speed);
    }

    [Fact]
    public void Statuses_end_with_the_enemy_that_carries_them()
    {
        var f = EnemyField.Build();
        Enemy e = f.Spawn(new Vector2(0, 3));
        Apply(e, Enemy.Burning, 1f, 5f);
        Apply(e, Enemy.Crystallised, -1f, 5f);
        Apply(e, Enemy.Poisoned, 0.5f, 5f);
        e.statusWait = 5f;
        Sequence stun = e.StartSequence("StunCo");

        // Every status has 5 s to run and one frame passes, so a stopped sequence can only have
        // ended with the enemy.
        e.HPManager(100f);
        f.Step();

        Assert.False(e.Exists());
        Assert.All(new[] { e.fireCo!, e.crystalCo!, e.venomCo!, stun }, s => Assert.False(s.running));
    }
}
