namespace Pairfire.Weapons;

/// <summary>What every player shot carries: its target, where it starts, and the homing.</summary>
public abstract class Projectile : Component
{
    /// <summary>Wrong letters destroy the ship instead of costing a recovery pause.</summary>
    public bool devilish;
    public Enemy? target;

    /// <summary>How far ahead of the muzzle, along the gun's up axis, a new shot starts.</summary>
    public float offset;
    public GameManager? manager;
    public bool startEnded;

    public override void Update()
    {
    }
}
