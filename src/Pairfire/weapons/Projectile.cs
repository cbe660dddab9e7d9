using Pairfire.Enemies;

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
    public IRun? manager;
    public bool startEnded;

    /// <summary>The shot's own trigger collider.</summary>
    public Collider2D? col;

    /// <summary>Health a hit takes from an enemy.</summary>
    public int damage;

    /// <summary>The impact particle, made where a hit lands.</summary>
    public Template? par;

    /// <summary>The last vector from the shot to its target, and its heading in degrees.</summary>
    public Vector2 direction;
    public float angle;

    // Set-up runs in Awake, the moment the shot is made, so what a kind reads then (the boost)
    // is the state at firing time.
    public override void Awake()
    {
        col = GetComponent<Collider2D>();
        manager = FindObjectOfType<IRun>();
    }

    /// <summary>A shot whose target died after it set off has nothing left to do.</summary>
    public override void Update()
    {
        if (startEnded && !target.Exists()) Destroy(gameObject);
    }

    /// <summary>The enemy a contact is with, when it is this shot's target and the shot is not spent.</summary>
    protected Enemy? TargetHit(Collider2D other)
    {
        if (gameObject.removalPending) return null;
        Enemy? hit = other.gameObject.GetComponent<Enemy>();
        return hit is not null && hit == target && hit.Exists() ? hit : null;
    }

    /// <summary>What is wrong with this shot's tuning for a run to use it, or null when nothing is.</summary>
    public virtual string? ContentFault() => null;

    /// <summary>The impact particle at a point of the field.</summary>
    protected SceneObject? Impact(Vector3 at) => par is null ? null : this.SpawnFlat(par, at);
}
