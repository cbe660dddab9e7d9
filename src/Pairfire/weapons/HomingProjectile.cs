using Pairfire.Enemies;

namespace Pairfire.Weapons;

/// <summary>
/// A shot that flies: on every fixed step it homes on its target, and a hit on the target is
/// what it is for. Every kind but the standing beam is one.
/// </summary>
public abstract class HomingProjectile : Projectile
{
    /// <summary>The most the shot moves in one fixed step, in world units (a distance per step, not per second).</summary>
    public float speed;

    /// <summary>The last object the shot made: its impact particle, or a repeater's follow-up shot.</summary>
    public SceneObject? ins;

    /// <summary>
    /// One homing step: straight at the target by at most <see cref="speed"/>, then face it.
    /// Without a target the shot waits, and goes once no enemy is left to aim at.
    /// </summary>
    public override void FixedUpdate()
    {
        if (target.Exists())
        {
            Vector3 t3 = target!.transform.position;
            Vector2 goal = new(t3.X, t3.Y);
            Vector3 p3 = transform.position;
            Vector2 now = Heading.MoveTowards(new Vector2(p3.X, p3.Y), goal, speed);
            transform.position = new Vector3(now, 0f);
            direction = goal - now;
            angle = Heading.Of(direction);
            transform.rotation = angle - 90f;
            startEnded = true;
        }
        else if (manager is null || manager.enemies.Count == 0)
        {
            Destroy(gameObject);
        }
    }

    /// <summary>
    /// The single hit of a homing shot: when the contact is its target, the target takes
    /// <see cref="Projectile.damage"/>, the impact plays and the shot is spent. Returns the enemy
    /// hit, or null when the contact was something else.
    /// </summary>
    protected Enemy? HitOnce(Collider2D other)
    {
        Enemy? hit = TargetHit(other);
        if (hit is null) return null;
        hit.HPManager(damage);
        ins = Impact(transform.position);
        Destroy(gameObject);
        return hit;
    }
}
