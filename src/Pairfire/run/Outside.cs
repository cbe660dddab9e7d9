using Pairfire.Enemies;

namespace Pairfire.Run;

/// <summary>
/// One of the two zones at the edges of the field. While the ship is inside, a warning shows
/// and the ship takes damage every 1.5 s; a boost into the zone is slowed to half; with the slow-edges
/// amino the world runs at half speed while the steering keeps its real-time feel.
/// </summary>
public sealed class Outside : Component
{
    // Nothing depends on the order of these fields; it stays fixed, with new fields at the end,
    // so that a change to the list is easy to see.
    public SceneObject warningL = null!;
    public SceneObject warningR = null!;
    public int damage;
    public bool left;
    public bool wasBoosting;
    public BoxCollider2D? col;
    public GameManager manager = null!;
    public AAManager? aminos;
    public ColliderOnTouch colManager = null!;
    public WaitSeconds wait;

    // This zone has slowed the world and changed the steering, and has not undone it yet.
    private bool slowed;

    public Outside()
    {
        wait = new WaitSeconds(1.5f);
    }

    public override void Awake()
    {
        col = GetComponent<BoxCollider2D>();
        manager = FindObjectOfType<GameManager>()
            ?? throw new InvalidOperationException("An edge zone needs a run controller on the screen.");
        aminos = FindObjectOfType<AAManager>();
        colManager = FindObjectOfType<ColliderOnTouch>()
            ?? throw new InvalidOperationException("An edge zone needs the steering on the screen.");
    }

    private bool SlowMotion => aminos.Exists() && aminos!.Has(AminoPower.SlowEdges);

    private Rigidbody2D? Ship => manager.rig;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Ship"))
        {
            // A Nucleovni that drifts into the edge turns back to a station.
            other.gameObject.GetComponent<Nucleovni>()?.Return();
            return;
        }

        manager.outside = true;
        StartSequence(DamageCo(), nameof(DamageCo));
        (left ? warningL : warningR).SetActive(true);

        if (colManager.boosting && Ship is not null)
        {
            Ship.velocity *= 0.5f;
            wasBoosting = true;
        }
        if (SlowMotion)
        {
            time.timeScale = 0.5f;
            colManager.touchWait *= 0.5f;
            colManager.doubleTapWait *= 0.5f;
            colManager.speed *= 4f;
            slowed = true;
        }
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Ship")) return;

        StopAllSequences();
        warningL.SetActive(false);
        warningR.SetActive(false);
        manager.outside = false;
        EndSlowMotion();
    }

    /// <summary>
    /// Undoes this zone's slow motion and the steering values it changed, if it changed them:
    /// when the ship leaves, and when a virus takes the amino while the ship is inside.
    /// </summary>
    public void EndSlowMotion()
    {
        if (!slowed) return;
        slowed = false;
        time.timeScale = 1f;
        colManager.touchWait *= 2f;
        colManager.doubleTapWait *= 2f;
        colManager.speed *= 0.25f;
    }

    public override void Update()
    {
        if (wasBoosting && !colManager.boosting)
        {
            if (Ship is not null) Ship.velocity *= 2f;
            wasBoosting = false;
        }
    }

    /// <summary>The damage ticks while the ship stays inside; a wrecked ship takes none.</summary>
    public IEnumerator DamageCo()
    {
        while (true)
        {
            yield return wait;
            if (manager.currentHP > 0f) manager.HPManager(damage, null, this);
        }
    }
}
