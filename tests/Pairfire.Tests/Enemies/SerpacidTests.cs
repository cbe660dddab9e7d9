/*
 * Follows the Serpacid's bite through the ship's health: a ship within reach starts a wind-up, and
 * the damage lands when that ends. The tests start with the ship already in reach, so no chase
 * delays the first bite, and then spoil the wind-up or weaken the damage before it lands.
 */
using System.Numerics;
using Pairfire.Enemies;
using Pairfire.Engine;

namespace Pairfire.Tests.Enemies;

/// <summary>The Serpacid's chase and bite, on the game's own template.</summary>
public class SerpacidTests
{
    /// <summary>A Serpacid just within reach above the ship.</summary>
    private static (EnemyField f, Serpacid s) InReach()
    {
        EnemyField f = KindField.Build();
        Vector2 ship = f.Ship();
        Serpacid s = f.Place<Serpacid>(EnemyKind.Serpacid, ship + new Vector2(0f, 0.5f));
        return (f, s);
    }

    [Fact]
    public void A_ship_within_reach_is_bitten_every_225_s_after_a_quarter_second_wind_up()
    {
        var (f, s) = InReach();
        var bites = new List<double>();
        float hp = f.manager.currentHP;
        // A drop in health between two frames counts as a bite. Bites fall near 0.25, 2.5 and 4.75
        // s, and the 300 frames end before a fourth near 7 s.
        for (int i = 0; i < 300; i++)
        {
            f.Step();
            if (f.manager.currentHP < hp) bites.Add(f.host.Game.Time.time);
            hp = f.manager.currentHP;
        }

        Assert.Equal(3, bites.Count);
        Assert.InRange(bites[0], 0.25, 0.31);
        Assert.InRange(bites[1] - bites[0], 2.24, 2.30);
        Assert.InRange(bites[2] - bites[1], 2.24, 2.30);
        Assert.Equal(100f - 3 * s.damage, f.manager.currentHP, 3);
    }

    public enum Spoiler { OutOfReach, ShipDown, Stunned, NoSpeed }

    [Theory]
    [InlineData(Spoiler.OutOfReach)]
    [InlineData(Spoiler.ShipDown)]
    [InlineData(Spoiler.Stunned)]
    [InlineData(Spoiler.NoSpeed)]
    public void A_bite_deals_nothing_when_the_ship_gets_away_or_is_down_or_the_Serpacid_is_stunned_or_cannot_move(Spoiler spoiler)
    {
        var (f, s) = InReach();
        // The speed has to go before the first frame, because without it the attack does not even
        // begin. The other cases interrupt a wind-up that is already running.
        if (spoiler == Spoiler.NoSpeed) s.speed = 0f;
        f.Step();
        f.Step();
        Assert.Equal(spoiler != Spoiler.NoSpeed, s.attacking);
        switch (spoiler)
        {
            case Spoiler.OutOfReach: f.manager.ship.position += new Vector3(2.5f, 0f, 0f); break;
            case Spoiler.ShipDown: f.manager.currentHP = 0f; break;
            case Spoiler.Stunned: KindField.Stun(s, 1f); break;
        }
        // The health is read after the spoiler, so the downed ship is compared with 0 and not with
        // its former health.
        float hp = f.manager.currentHP;
        f.Step();
        if (spoiler is Spoiler.OutOfReach or Spoiler.Stunned)
        {
            Assert.False(s.attacking);
            Assert.False(s.anim!.GetBool("Attack"));
        }

        // 0.4 s is longer than the quarter-second wind-up and shorter than the one-second stun, so
        // a bite that had survived would show here.
        f.Run(0.4f);
        Assert.Equal(hp, f.manager.currentHP);
    }

    [Fact]
    public void Venom_on_the_Serpacid_weakens_its_bite()
    {
        var (f, s) = InReach();
        float full = s.damage;
        s.dmgRed = 0.5f;
        s.statusWait = 10f;
        s.ElementalCoroutines(Enemy.Poisoned);
        // Only the first bite falls within 0.4 s, so the loss is a single halved bite.
        f.Run(0.4f);
        Assert.Equal(100f - full * 0.5f, f.manager.currentHP, 3);
    }
}
