using Pairfire.Enemies;

namespace Pairfire.Run;

/// <summary>The run controller's vitals: health, energy, the recovery pause, the death and immortality sequences.</summary>
public sealed partial class GameManager
{
    /// <summary>
    /// Raised after the ship has lost health, with what it lost (never more than it had) and
    /// what hurt it (the shot, beam, obstacle, zone or enemy that called; the run itself for
    /// the corona's ticks). Figures of where a run's health goes read it.
    /// </summary>
    public event Action<float, Component?>? ShipHurt;

    /// <summary>
    /// Raised whenever the ship's health is asked to change (a hit, a heal, a new capacity), once
    /// the health bar shows the result: with the bar's fill and the damage asked (negative for a
    /// heal). The assignment tracker judges its health and no-healing parts by it.
    /// </summary>
    public event Action<float, float>? HealthChanged;

    /// <param name="source">What hurt the ship, for <see cref="ShipHurt"/>; the enemy when none is given.</param>
    public void HPManager(float damage, Enemy? iD, Component? source = null)
    {
        if (immortal) return;
        // A hit on the wreck while the last-chance bar is out would destroy the ship a second
        // time and start the end of the run under a revival still to come (a corona tick always
        // lands inside the bar's window).
        if (damage > 0f && aminos.Exists() && aminos!.lastChancePending) return;
        if (damage > 0f)
        {
            cam?.SetBool("Damage", true);
            StartSequence((flashes ??= new(() => new AnimCo(this))).Next(), nameof(AnimCo));
            if (Equipped(AminoPower.MoreDamageTaken)) damage *= 1.5f;
        }
        float before = currentHP;
        currentHP -= damage;
        float lost = MathF.Max(0f, before) - MathF.Max(0f, currentHP);
        if (lost > 0f) ShipHurt?.Invoke(lost, source ?? iD);
        if (currentHP > totalHP) currentHP = totalHP;
        else if (currentHP <= 0f && !tutorial) DestroyShip();
        hPBar.fillAmount = Math.Clamp(currentHP / totalHP, 0f, 1f);
        HealthChanged?.Invoke(hPBar.fillAmount, damage);

        if (damage > 0f && Equipped(AminoPower.Regeneration))
        {
            StopSequence(regenCo);
            regenCo = aminos!.StartSequence("RegenCountCo");
        }
        else if (Equipped(AminoPower.CounterAttack) && iD.Exists())
        {
            gunSound.Play();
            Fire(iD);
        }
    }

    public void EnergyManager(int waste)
    {
        currentEnergy = MathF.Min(totalEnergy, currentEnergy - waste);
        energyBar.fillAmount = Math.Clamp(currentEnergy / totalEnergy, 0f, 1f);
    }

    /// <summary>The boosts a given energy allows, as the digit under the energy bar; null: leave it.</summary>
    public static string? EnergyDigit(float e) => e switch
    {
        < 3f => "0",
        < 6f => "1",
        < 9f => "2",
        < 12f => "3",
        12f => "4",
        _ => null,
    };

    public override void FixedUpdate()
    {
        if (currentEnergy < totalEnergy)
        {
            currentEnergy += energyRecover;
            energyBar.fillAmount = Math.Clamp(currentEnergy / totalEnergy, 0f, 1f);
            if (currentEnergy > totalEnergy) currentEnergy = totalEnergy;
            string? digit = EnergyDigit(currentEnergy);
            if (digit is not null) energyText.text = digit;
        }

        if (start)
        {
            Vector3 p = ship.position;
            Vector2 now = Heading.MoveTowards(new Vector2(p.X, p.Y), Home, 2.5f * time.fixedDeltaTime);
            ship.position = new Vector3(now, 0f);
            if (now == Home) start = false;
        }
    }

    // The camera's damage flash and the pause after a wrong letter come back all run long: they
    // are kept routines, so a busy run allocates nothing for them.
    private RoutinePool<AnimCo>? flashes;
    private RoutinePool<RecoveryCo>? recoveries;
    private WaitSeconds? recoveryWait;

    /// <summary>The letters go dark for the recovery time after a wrong letter.</summary>
    private sealed class RecoveryCo(GameManager m) : Routine
    {
        protected override object? Step(int step)
        {
            if (step == 0)
            {
                m.recoveryActive = true;
                m.errorSound.Play();
                m.DimLetters();
                return WaitSeconds.Kept(ref m.recoveryWait, m.recovery);
            }
            m.recoveryActive = false;
            m.LightLetters();
            return Done;
        }
    }

    /// <summary>Keeps an interface object (an enemy's bar or letter row) to be removed when the ship is destroyed.</summary>
    public void RemoveWithShip(SceneObject o)
    {
        if (toDestroy.Count >= toDestroySweepAt)
        {
            toDestroy.RemoveAll(static gone => gone.destroyed);
            toDestroySweepAt = Math.Max(ToDestroyFirstSweep, 2 * toDestroy.Count);
        }
        toDestroy.Add(o);
    }

    /// <summary>The camera's damage flash ends a moment after the hit.</summary>
    private sealed class AnimCo(GameManager m) : Routine
    {
        protected override object? Step(int step)
        {
            if (step == 0) return m.scoreWait;
            m.cam?.SetBool("Damage", false);
            return Done;
        }
    }

    public IEnumerator DeathCo()
    {
        yield return warnWait;
        foreach (SceneObject o in toDestroy) Destroy(o);
        Destroy(insDeath);
        insDeath = Instantiate(deathPar, ship.position, OwnRotation(deathPar));
        insDeath.transform.localScale = new Vector3(4f, 4f, 1f);
        ship.position = new Vector3(0f, -100f, ship.position.Z);
        yield return new WaitSeconds(0.3f);
        menu.SetActive(true);
        time.timeScale = 0f;
    }

    public IEnumerator ImmortalCo()
    {
        SceneObject glow = ShipPlace(4).gameObject;
        glow.SetActive(true);
        immortal = true;
        DimLetters();
        yield return new WaitSeconds(1f);
        Destroy(glow);
        immortal = false;
        LightLetters();
    }
}
