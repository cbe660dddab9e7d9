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
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
    }
}
