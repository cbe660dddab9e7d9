namespace Pairfire.Enemies;

/// <summary>A rare falling obstacle that gives a lootbox on contact and announces it.</summary>
public sealed class LootObstacle : Component
{
    public Template? par;
    public float speed;
    public bool running;
    public Warning? warn;
    public WaitSeconds waitForDestroy;
    public WaitSeconds waitForParticle;
    public SpriteRenderer? sprite;
    public SceneObject? ins;
    public Rigidbody2D? rig;

    public LootObstacle()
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
