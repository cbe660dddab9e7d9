using Pairfire.Enemies;
using Pairfire.Run;

namespace Pairfire.Weapons;

/// <summary>
/// What every player shot carries: its target, where it starts, the homing step and the
/// removal of a shot whose target is gone. The kinds decide what a hit does.
/// </summary>
public abstract class Projectile : Component
{
    /// <summary>Wrong letters destroy the ship instead of costing a recovery pause.</summary>
    public bool devilish;
    public Enemy? target;

    /// <summary>How far ahead of the muzzle, along the gun's up axis, a new shot starts.</summary>
    public float offset;
    public GameManager? manager;
    public bool startEnded;

    // Set-up runs in Awake, the moment the shot is made, so what a kind reads then (the boost)
    // is the state at firing time.
    public override void Awake()
    {
        manager = FindObjectOfType<GameManager>();
    }

    /// <summary>A shot whose target died after it set off has nothing left to do.</summary>
    public override void Update()
    {
        if (startEnded && !target.Exists()) Destroy(gameObject);
    }

    /// <summary>
    /// One homing step: straight at the target by at most <paramref name="speed"/> world units,
    /// then face it. Without a target the shot waits, and goes once no enemy is left to aim at.
    /// </summary>
    protected void Home(float speed, ref Vector2 direction, ref float angle)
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

    /// <summary>The enemy a contact is with, when it is this shot's target and the shot is not spent.</summary>
    protected Enemy? TargetHit(Collider2D other)
    {
        if (gameObject.removalPending) return null;
        Enemy? hit = other.gameObject.GetComponent<Enemy>();
        return hit is not null && hit == target && hit.Exists() ? hit : null;
    }

    /// <summary>
    /// The single hit of a homing shot: when the contact is its target, the target takes
    /// <paramref name="damage"/>, the impact plays and the shot is spent. Returns the enemy hit,
    /// or null when the contact was something else.
    /// </summary>
    protected Enemy? HitOnce(Collider2D other, int damage, Template? particle, ref SceneObject? impact)
    {
        Enemy? hit = TargetHit(other);
        if (hit is null) return null;
        hit.HPManager(damage);
        impact = Impact(particle);
        Destroy(gameObject);
        return hit;
    }

    /// <summary>The impact particle at the shot's place on the field.</summary>
    protected SceneObject? Impact(Template? particle) =>
        particle is null ? null : this.SpawnFlat(particle, transform.position);
}
