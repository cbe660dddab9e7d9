namespace Pairfire.Enemies;

/// <summary>
/// The shield and the timed statuses of an enemy: the stun from a dashing shot, and the three
/// elements the status guns put on it (0 burning, 1 crystal, 2 venom). The guns write the
/// status's colour, length and strength on the enemy first, then start it here.
/// </summary>
public partial class Enemy
{
    /// <summary>Element codes of <see cref="ElementalCoroutines"/>.</summary>
    public const int Burning = 0, Crystallised = 1, Poisoned = 2;

    /// <summary>A spinning stunned enemy turns this many degrees a second.</summary>
    public const float StunSpin = 240f;

    /// <summary>Health a second a burn takes, and a crystal gives back, for a strength of 1.</summary>
    public const float BurnPerSecond = 2.5f;
    public const float CrystalPerSecond = 3.75f;

    /// <summary>Crystal grows the chain up to this many letters.</summary>
    public const int MostLetters = 6;

    /// <summary>Where the shield-break effect is made: in front of everything on the field.</summary>
    public const float ShieldBreakDepth = -10.5f;

    // Stuns under way: an enemy stunned again while stunned moves again only when the last ends,
    // at the speed it had before the first.
    private int stunsUnderway;

    // The venom factor the running venom applied: a fresh venom takes it off again before it
    // applies its own, so the enemy's damage is its own again once the last venom ends.
    private float venomApplied = 1f;

    // The bar's images each elemental status tinted, to turn back to white at its end.
    private readonly List<Image> fireTinted = new(), crystalTinted = new(), venomTinted = new();

    /// <summary>Puts the shield up: the enemy leaves the targetable list for the shielded one.</summary>
    public void Shield()
    {
        shield = true;
        if (manager is not null)
        {
            manager.enemies.Remove(this);
            if (!manager.shieldedEnemies.Contains(this)) manager.shieldedEnemies.Add(this);
        }
        shieldObj?.SetActive(true);
    }

    /// <summary>Breaks the shield for good: the enemy can be targeted and struck again.</summary>
    public void DestroyShield()
    {
        shield = false;
        if (manager is not null)
        {
            manager.shieldedEnemies.Remove(this);
            if (!manager.enemies.Contains(this)) manager.enemies.Add(this);
        }
        shieldObj?.SetActive(false);
        if (shieldBrk is not null)
        {
            Vector3 p = transform.position;
            insShield = Instantiate(shieldBrk, new Vector3(p.X, p.Y, ShieldBreakDepth), shieldBrk.OwnRotation());
        }
        // The buttons light for whichever target there is, but not while the run holds them dark
        // (a recovery pause, immortality, a destroyed ship): the break must not undo those.
        if (manager is not null && !manager.lettersHeldDark) manager.LightLetters();
        StartSequence(shieldBreaks.Next(), nameof(ShieldCo));
    }

    /// <summary>The break effect: its parts go after 0.45 s, the effect itself after 0.9 s.</summary>
    private sealed class ShieldCo(Enemy e) : Routine
    {
        protected override object? Step(int step)
        {
            switch (step)
            {
                case 0:
                    return e.waitPar;
                case 1:
                    if (e.insShield.Exists())
                    {
                        Transform t = e.insShield!.transform;
                        for (int i = 0; i < t.childCount; i++) e.Destroy(t.GetChild(i).gameObject);
                    }
                    return e.waitPar;
                default:
                    e.Destroy(e.insShield);
                    return Done;
            }
        }
    }

    /// <summary>Starts (or starts afresh) the status of an element; a running one of that element stops without its ending.</summary>
    public void ElementalCoroutines(int element)
    {
        switch (element)
        {
            case Burning:
                StopSequence(fireCo);
                fireCo = StartSequence(nameof(FireCo));
                break;
            case Crystallised:
                StopSequence(crystalCo);
                crystalCo = StartSequence(nameof(CrystalCo));
                break;
            case Poisoned:
                if (venomCo is { running: true })
                {
                    StopSequence(venomCo);
                    damage /= venomApplied;
                }
                venomCo = StartSequence(nameof(VenomCo));
                break;
        }
    }

    /// <summary>The statuses' wait, one for every status and every time (a wait holds only its length).</summary>
    private WaitSeconds? statusWaitKept;

    /// <summary>Stuns the enemy for statusWait seconds; the kinds stop while stunned is set.</summary>
    public IEnumerator StunCo()
    {
        if (stunsUnderway++ == 0) oldSpeed = speed;
        stunned = true;
        yield return WaitSeconds.Kept(ref statusWaitKept, statusWait);
        if (--stunsUnderway > 0) yield break;
        stunned = false;
        speed = oldSpeed;
    }

    /// <summary>Burning: the enemy loses health every frame while it lasts.</summary>
    public IEnumerator FireCo()
    {
        fire = true;
        TintBar(fireTinted, statusColor, start: true);
        yield return WaitSeconds.Kept(ref statusWaitKept, statusWait);
        TintBar(fireTinted, Color.White, start: false);
        fire = false;
    }

    /// <summary>Crystal: the enemy's health moves by its strength every frame and it may grow letters.</summary>
    public IEnumerator CrystalCo()
    {
        crystal = true;
        TintBar(crystalTinted, statusColor, start: true);
        yield return WaitSeconds.Kept(ref statusWaitKept, statusWait);
        TintBar(crystalTinted, Color.White, start: false);
        crystal = false;
    }

    /// <summary>Venom: the damage the enemy deals is scaled while it lasts.</summary>
    public IEnumerator VenomCo()
    {
        venomApplied = dmgRed;
        damage *= dmgRed;
        TintBar(venomTinted, statusColor, start: true);
        venom = true;
        yield return WaitSeconds.Kept(ref statusWaitKept, statusWait);
        venom = false;
        TintBar(venomTinted, Color.White, start: false);
        damage /= dmgRed;
        venomApplied = 1f;
    }

    /// <summary>
    /// Colours the health bar's shown images. Starting a tint takes the images shown now; the
    /// end turns those same images white again.
    /// </summary>
    private void TintBar(List<Image> images, Color c, bool start)
    {
        if (start)
        {
            images.Clear();
            if (insBar.Exists()) images.AddRange(insBar!.GetComponentsInChildren<Image>());
        }
        foreach (Image image in images)
            if (image.Exists()) image.color = c;
    }

    /// <summary>The stun spin, the burning tick and the crystal tick, in that order, once a frame.</summary>
    private void StatusTicks()
    {
        float dt = time.deltaTime;
        if (stunned && (kind?.spinsWhenStunned ?? true))
        {
            speed = 0f;
            increasingZAxis += dt * StunSpin;
            transform.rotation = increasingZAxis;
        }
        if (fire && currentHP > 0f) HPManager(multiplier * BurnPerSecond * dt);
        if (crystal && currentHP > 0f && letterChain.Count > 0)
        {
            HPManager(multiplier * -CrystalPerSecond * dt);
            int n = letterChain.Count;
            // One letter a frame while health is worth more letters than it shows.
            if (!dead && n < MostLetters && MathF.Floor(currentHP / HealthPerLetter) > n - 1) AddLetter();
        }
    }
}
