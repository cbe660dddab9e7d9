namespace Pairfire.Enemies;

/// <summary>
/// The Gennon's standing beam. A ship that enters it takes the Gennon's full damage at once,
/// then a hundredth of it every physics step while it stays inside, with a burn riding on it;
/// a destroyed ship takes nothing more.
/// </summary>
public class Beam : Component
{
    public Enemy? iD;
    public float parDur;
    public Template? par1;
    public Template? par2;
    public IRun? manager;
    public SceneObject? ins1;
    public SceneObject? ins2;
    public float damage;
    public bool contact;

    /// <summary>Share of the damage taken every physics step in the beam.</summary>
    public const float PerStep = 1f / 100f;

    private Enemy? owner;

    public override void Awake()
    {
        manager = FindObjectOfType<IRun>();
        owner = gameObject.GetComponentInParent<Enemy>();
    }

    public override void FixedUpdate()
    {
        // Read every step, so venom on the Gennon weakens the beam at once.
        if (owner is not null) damage = owner.damage;
        // Named to nobody: the steady burn is no hit to answer with a counter-shot.
        if (contact && manager is not null && manager.shipAlive) manager.HPManager(damage * PerStep, null, this);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Ship")) return;
        contact = true;
        if (manager is null || !manager.shipAlive) return;
        manager.HPManager(damage, iD, this);
        Vector3 at = other.transform.position;
        if (par1 is not null)
        {
            ins1 = Instantiate(par1, at, par1.OwnRotation());
            DestroyCo removal = removals.Next();
            removal.hit = ins1;
            StartSequence(removal, nameof(DestroyCo));
        }
        if (par2 is not null)
        {
            Destroy(ins2);
            ins2 = Instantiate(par2, at, par2.OwnRotation());
            ins2.transform.SetParent(other.transform, true);
            ins2.transform.localScale = Vector3.One;
        }
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Ship")) return;
        contact = false;
        Destroy(ins2);
    }

    // A hidden or removed beam hears no leave: it lets go of the ship itself.
    public override void OnDisable()
    {
        contact = false;
        Destroy(ins2);
    }

    // Made with the beam, so that a hit in play allocates nothing (its wait is kept too).
    private readonly RoutinePool<DestroyCo> removals;
    private WaitSeconds? parWait;

    public Beam() => removals = new RoutinePool<DestroyCo>(() => new DestroyCo(this), ready: 1);

    /// <summary>Removes a hit's particle once it has played.</summary>
    private sealed class DestroyCo(Beam beam) : Routine
    {
        public SceneObject? hit;

        protected override object? Step(int step)
        {
            if (step == 0) return WaitSeconds.Kept(ref beam.parWait, beam.parDur);
            beam.Destroy(hit);
            hit = null;
            return Done;
        }
    }
}
