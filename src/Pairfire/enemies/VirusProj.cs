using Pairfire.Overlays;
using Pairfire.Run;

namespace Pairfire.Enemies;

/// <summary>
/// The virus's shot: its hit strips the ship's loadout for the rest of the run. No amino
/// power, the default gun, 100 health and 6 energy at most; the message box says so once it
/// is free, and the daily assignment loses the parts that asked for the amino and the gun.
/// </summary>
public sealed class VirusProj : ShipShot
{
    public Template? defaultProj;
    public Picture? defaultGun;
    public AssignmentManager? assignment;
    public AAManager? aminos;
    public Warning? warn;

    /// <summary>The infection message has not been handed to the message box yet.</summary>
    public bool running;

    /// <summary>The capacities an infection leaves the ship.</summary>
    public const float BaseHealth = 100f, BaseEnergy = 6f;

    private readonly WaitUntil told;
    private readonly WaitUntil boxFree;

    public VirusProj()
    {
        told = new WaitUntil(() => !running);
        boxFree = new WaitUntil(() => warn is null || !warn.running);
    }

    public override void Awake()
    {
        base.Awake();
        assignment = FindObjectOfType<AssignmentManager>();
        aminos = FindObjectOfType<AAManager>();
        warn = FindObjectOfType<Warning>();
    }

    protected override void Strike()
    {
        GameManager m = manager!;
        aminos?.Strip();

        m.totalHP = BaseHealth;
        // Capped here too: the run controller takes no health change while immortal.
        if (m.currentHP > m.totalHP) m.currentHP = m.totalHP;
        m.HPManager(0f, null);

        m.totalEnergy = BaseEnergy;
        if (m.currentEnergy > BaseEnergy) m.currentEnergy = BaseEnergy;
        m.energyBar.fillAmount = m.currentEnergy / m.totalEnergy;
        // The digit would keep promising the boosts of the lost capacity while energy is full.
        if (GameManager.EnergyDigit(m.currentEnergy) is string digit) m.energyText.text = digit;

        if (defaultProj is not null) m.proj = defaultProj;
        SpriteRenderer? gunPicture = m.gun.gameObject.GetComponentInChildren<SpriteRenderer>();
        if (gunPicture is not null && defaultGun is not null) gunPicture.sprite = defaultGun;

        Infection.For(m).virus = true;
        running = true;
        assignment?.DecompleteItems();
        StartSequence(WarnTextCo(), nameof(WarnTextCo));
    }

    /// <summary>Hands message 3 to the message box as soon as it is free.</summary>
    public IEnumerator WarnTextCo()
    {
        if (warn is not null)
        {
            yield return boxFree;
            warn.WarnText(Warning.VirusMessage);
        }
        running = false;
    }

    public override IEnumerator DestroyCo()
    {
        yield return effectWait;
        Destroy(ins);
        yield return told;
        Destroy(gameObject);
    }

    public override string? ContentFault()
    {
        if (base.ContentFault() is string fault) return fault;
        if (defaultProj is null) return "needs the default gun's shot (defaultProj)";
        return defaultGun is null ? "needs the default gun's picture (defaultGun)" : null;
    }
}
