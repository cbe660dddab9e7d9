namespace Pairfire.Enemies;

/// <summary>
/// One of the Lateral's two side beams. It hurts the ship once each time the ship comes into
/// it, with the Lateral's damage as it was when this beam was first switched on.
/// </summary>
public sealed class LateralBeam : Component
{
    public Template? par;
    public float damage;
    public IRun? manager;
    public Enemy? iD;
    public SceneObject? ins;

    // The beam is hidden when the Lateral is made: this runs when it is first switched on.
    public override void Awake()
    {
        iD = gameObject.GetComponentInParent<Enemy>();
        damage = iD?.damage ?? 0f;
        manager = FindObjectOfType<IRun>();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Ship") || manager is null) return;
        // A wreck takes nothing more.
        if (manager.shipAlive) manager.HPManager(damage, iD, this);
        if (par is not null) ins = Instantiate(par, other.transform.position, par.OwnRotation());
    }
}
