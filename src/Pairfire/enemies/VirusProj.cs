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

    /// <summary>The infection message has not been handed to the message box yet.</summary>
    public bool running;

    /// <summary>The capacities an infection leaves the ship.</summary>
    public const float BaseHealth = 100f, BaseEnergy = 6f;

    private readonly WaitUntil told;
    private readonly WaitUntil boxFree;

    public VirusProj()
    {
        told = new WaitUntil(() => !running);
        boxFree = new WaitUntil(() => manager is null || !manager.messageShowing);
    }

    protected override void Strike()
    {
        manager!.StripLoadout(BaseHealth, BaseEnergy, defaultProj, defaultGun);
        running = true;
        StartSequence(WarnTextCo(), nameof(WarnTextCo));
    }

    /// <summary>Hands the infection's message to the message box as soon as it is free.</summary>
    public IEnumerator WarnTextCo()
    {
        yield return boxFree;
        manager?.Say(Messages.Virus);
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
