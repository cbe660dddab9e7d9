namespace Pairfire.Enemies;

/// <summary>A rare falling obstacle that gives a lootbox on contact and announces it in the message box.</summary>
public sealed class LootObstacle : Component
{
    public Template? par;
    public float speed;
    public bool running;
    public WaitSeconds waitForDestroy;
    public WaitSeconds waitForParticle;
    public SpriteRenderer? sprite;
    public SceneObject? ins;
    public Rigidbody2D? rig;

    // The run keeps the lootbox count and says the message.
    private IRun? manager;

    // Messages still waiting for the box. A second touch of the same obstacle queues a second
    // message; one flag alone would let the first message's hand-over clear it, and the obstacle
    // could then be removed with the second still waiting, losing that announcement.
    private int pendingMessages;
    private readonly WaitUntil noMessagePending;
    private readonly WaitUntil boxFree;

    public LootObstacle()
    {
        waitForDestroy = new WaitSeconds(1.5f);
        waitForParticle = new WaitSeconds(1f);
        noMessagePending = new WaitUntil(() => !running);
        boxFree = new WaitUntil(() => manager is null || !manager.messageShowing);
    }

    public override void Start()
    {
        manager = FindObjectOfType<IRun>();
        sprite = GetComponentInChildren<SpriteRenderer>();
        rig = GetComponent<Rigidbody2D>();
        if (rig is not null) rig.velocity = new Vector2(0f, -speed);
        StartSequence(DestroyCo());
    }

    /// <summary>The lifetime; never ends while a lootbox message still waits for the box.</summary>
    public IEnumerator DestroyCo()
    {
        yield return waitForDestroy;
        yield return noMessagePending;
        Destroy(gameObject);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Ship")) return;
        manager?.CollectLootbox();
        pendingMessages++;
        running = true;
        StartSequence(WarnTextCo());
        ins = par is null ? null : Instantiate(par, transform.position, par.OwnRotation());
        Destroy(sprite);
        StartSequence(DestroyParticleCo(ins));
    }

    /// <summary>Hands the lootbox message to the box once it is free.</summary>
    public IEnumerator WarnTextCo()
    {
        yield return boxFree;
        manager?.Say(Messages.Lootbox);
        pendingMessages--;
        running = pendingMessages > 0;
    }

    /// <summary>Removes this contact's particle after a second, then the obstacle once its messages are out.</summary>
    public IEnumerator DestroyParticleCo(SceneObject? particle)
    {
        yield return waitForParticle;
        Destroy(particle);
        yield return noMessagePending;
        Destroy(gameObject);
    }
}
