using Pairfire.Enemies;

namespace Pairfire.Weapons;

/// <summary>
/// A homing shot that leaves a timed status on the enemy it hits, besides its damage: the
/// status's colour for the enemy's health bar and its length, then the kind's own strength and
/// element. The enemy runs the status.
/// </summary>
public abstract class StatusProjectile : HomingProjectile
{
    /// <summary>Length of the status, in seconds.</summary>
    public float dur;

    /// <summary>The enemy's health bar takes this colour while the status lasts.</summary>
    public Color color;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        Enemy? hit = HitOnce(other);
        if (hit is null) return;
        // Even a hit that kills hands its status over; it ends with the enemy.
        hit.statusColor = color;
        hit.statusWait = dur;
        Apply(hit);
    }

    /// <summary>Writes the kind's strength and starts its element on the enemy, in the order the status needs.</summary>
    protected abstract void Apply(Enemy hit);

    public override string? ContentFault()
    {
        if (color.a <= 0f) return "has no status colour";
        if (!(dur > 0f)) return $"has a status length of {dur} s";
        return null;
    }
}
