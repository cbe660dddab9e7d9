namespace Pairfire.Weapons;

/// <summary>A player shot kind.</summary>
public class Vampiric : Projectile
{
}
