namespace Pairfire.Weapons;

/// <summary>What every player shot carries: its target, damage and homing.</summary>
public abstract class Projectile : Component
{
}
