namespace Pairfire.Enemies;

/// <summary>
/// The homing shot of the virus family: it follows the ship on every fixed step until it
/// touches it, and its one contact is all it does.
/// </summary>
public abstract class ShipShot : Component
{
    /// <summary>The most it moves in one fixed step, in world units.</summary>
    public float speed;
    public Template? par;
    public Vector2 direction;
    public IRun? manager;
    public SceneObject? ins;
    public float angle;

    /// <summary>The shot has hit; later contacts are ignored.</summary>
    public bool destroyed;

    protected readonly WaitSeconds effectWait = new(0.5f);

    public override void Awake() => manager = FindObjectOfType<IRun>();

    public override void FixedUpdate()
    {
        if (manager is null || destroyed) return;
        Vector3 s = manager.ship.position, p = transform.position;
        Vector2 ship = new(s.X, s.Y);
        Vector2 now = Heading.MoveTowards(new Vector2(p.X, p.Y), ship, speed);
        transform.position = new Vector3(now, 0f);
        direction = ship - now;
        angle = Heading.Of(direction);
        transform.rotation = angle - 90f;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Ship") || destroyed || manager is null) return;
        destroyed = true;
        // A wreck is past infecting: the shot only bursts.
        if (manager.shipAlive) Strike();
        Vector3 p = transform.position;
        if (par is not null) ins = Instantiate(par, p, par.OwnRotation());
        if (transform.childCount > 0) Destroy(transform.GetChild(0).gameObject);
        StartSequence(DestroyCo(), nameof(DestroyCo));
    }

    /// <summary>What the hit does to the ship.</summary>
    protected abstract void Strike();

    /// <summary>The burst shows for half a second, then the shot goes.</summary>
    public abstract IEnumerator DestroyCo();

    /// <summary>What is missing for the shot to work, or null.</summary>
    public virtual string? ContentFault() => speed > 0f ? null : "needs a speed above 0";
}
