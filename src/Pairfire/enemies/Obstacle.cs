using Pairfire.Run;

namespace Pairfire.Enemies;

/// <summary>A falling obstacle that hurts (positive damage) or heals (negative) the ship on contact.</summary>
public sealed class Obstacle : Component
{
    public Template? par;
    public float speed;
    public int damage;
    public GameManager? manager;
    public WaitSeconds waitForDestroy;
    public WaitSeconds waitForParticle;
    public SpriteRenderer? sprite;
    public SceneObject? ins;
    public Rigidbody2D? rig;

    public Obstacle()
    {
        waitForDestroy = new WaitSeconds(1.5f);
        waitForParticle = new WaitSeconds(1f);
    }

    public override void Start()
    {
        manager = FindObjectOfType<GameManager>();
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
        if (manager is not null && manager.currentHP > 0) manager.HPManager(damage, null);
        ins = par is null ? null : Instantiate(par, transform.position, par.OwnRotation());
        // Only the picture goes: the obstacle keeps falling and can be touched again.
        Destroy(sprite);
        StartSequence(DestroyParticleCo(ins));
    }

    /// <summary>Removes this contact's particle and the obstacle a second after the contact.</summary>
    public IEnumerator DestroyParticleCo(SceneObject? particle)
    {
        yield return waitForParticle;
        Destroy(particle);
        Destroy(gameObject);
    }
}
