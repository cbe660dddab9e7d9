namespace Pairfire.Run;

/// <summary>
/// What the virus family has done to the ship this run: the virus's strip of the loadout, the
/// corona's lasting damage and how many of its ticks have hurt. Kept beside the run controller,
/// so that the interface and the ship's look can show it.
/// </summary>
public sealed class Infection : Component
{
    /// <summary>A virus shot has stripped the amino, the gun and the capacities.</summary>
    public bool virus;

    /// <summary>A corona shot has started the lasting damage.</summary>
    public bool corona;

    /// <summary>Corona ticks that took health (immortality lets them pass harmlessly).</summary>
    public int coronaTicks;

    public static Infection For(GameManager manager) =>
        manager.GetComponent<Infection>() ?? manager.gameObject.AddComponent<Infection>();
}
