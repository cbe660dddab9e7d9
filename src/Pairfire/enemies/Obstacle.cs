namespace Pairfire.Enemies;

/// <summary>A falling obstacle that hurts (positive damage) or heals (negative) the ship on contact.</summary>
public sealed class Obstacle : Component
{
    public Template? par;
    public float speed;
    public int damage;
    public IRun? manager;
    public WaitSeconds waitForDestroy;
    public WaitSeconds waitForParticle;
    public SpriteRenderer? sprite;
    public SceneObject? ins;
    public Rigidbody2D? rig;

    public Obstacle()
    {
        waitForDestroy = new WaitSeconds(1.5f);
        waitForParticle = new WaitSeconds(1f);
        removals = new RoutinePool<DestroyParticleCo>(() => new DestroyParticleCo(this), ready: 1);
    }

    public override void Start()
    {
        manager = FindObjectOfType<IRun>();
        sprite = GetComponentInChildren<SpriteRenderer>();
        rig = GetComponent<Rigidbody2D>();
        // Straight down, whatever way the obstacle is turned.
        if (rig is not null) rig.velocity = new Vector2(0f, -speed);
        StartSequence(DestroyCo());
    }

    /// <summary>The obstacle's lifetime.</summary>
    public IEnumerator DestroyCo()
    {
        yield return waitForDestroy;
        Destroy(gameObject);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Ship")) return;
        // A dying ship is left alone; the particle still shows.
        if (manager is not null && manager.shipAlive) manager.HPManager(damage, null, this);
        ins = par is null ? null : Instantiate(par, transform.position, par.OwnRotation());
        // Only the picture goes: the obstacle keeps falling and can be touched again.
        Destroy(sprite);
        DestroyParticleCo removal = removals.Next();
        removal.particle = ins;
        StartSequence(removal, nameof(DestroyParticleCo));
    }

    // Made with the obstacle, so that a contact in play allocates nothing.
    private readonly RoutinePool<DestroyParticleCo> removals;

    /// <summary>Removes this contact's particle and the obstacle a second after the contact.</summary>
    private sealed class DestroyParticleCo(Obstacle o) : Routine
    {
        public SceneObject? particle;

        protected override object? Step(int step)
        {
            if (step == 0) return o.waitForParticle;
            o.Destroy(particle);
            o.Destroy(o.gameObject);
            particle = null;
            return Done;
        }
    }
}
