namespace Pairfire.Weapons;

/// <summary>A homing shot whose hit gives the ship some health back.</summary>
public class Vampiric : HomingProjectile
{
    public float healing;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        // A negative damage heals the ship, capped at its capacity.
        if (HitOnce(other) is not null) manager?.HPManager(-healing, null);
    }
}
