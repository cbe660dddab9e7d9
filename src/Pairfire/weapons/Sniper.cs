namespace Pairfire.Weapons;

/// <summary>A player shot kind.</summary>
public class Sniper : Projectile
{
}
