namespace Pairfire.Weapons;

/// <summary>A homing shot that hits its target once.</summary>
public class Basic : HomingProjectile
{
    public override void OnTriggerEnter2D(Collider2D other) => HitOnce(other);
}
