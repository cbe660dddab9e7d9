using Pairfire.Overlays;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Enemies;

/// <summary>A rare falling obstacle that gives a lootbox on contact and announces it in the message box.</summary>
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

    // The run controller holds the run's lootbox count.
    private GameManager? manager;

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
        boxFree = new WaitUntil(() => warn is null || !warn.running);
    }

    public override void Start()
    {
        warn = FindObjectOfType<Warning>();
        manager = FindObjectOfType<GameManager>();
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
        if (manager is not null) manager.record.lootboxNum = Counts.Add(manager.record.lootboxNum, 1);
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
        warn?.WarnText(4);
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
