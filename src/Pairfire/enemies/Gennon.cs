namespace Pairfire.Enemies;

/// <summary>
/// The shielded beam enemy. Behind its shield it comes down to its height, then turns towards
/// the ship, opens its third eye (its shield breaks as it does), fixes its aim, opens its eye
/// and fires a standing beam along that aim until a stun or its death. A stun closes it up;
/// after the stun it takes aim and fires again.
/// </summary>
public class Gennon : Enemy
{
    // The kind's fields, in the order they are kept (new ones at the end).
    public float rotSpeed;
    public AudioSource? chargeSound;
    public SceneObject? gene;
    public SceneObject? beam;
    public SpriteRenderer? thirdEye;
    public Picture? open;
    public SceneObject? eye;
    public Vector2 direction;
    public Picture? oldSprite;
    public float angle;
    public bool start;
    public bool look;
    public bool wasStunned;
    public SequenceHandle? attackCo;

    // Made with the enemy, so that an attack in play allocates nothing.
    private readonly RoutinePool<AttackCo> attacks;

    /// <summary>The height it comes down to before it attacks.</summary>
    public const float AttackHeight = -1f;

    private readonly WaitSeconds w0dot15, w0dot5, w0dot25;

    public Gennon()
    {
        w0dot15 = new WaitSeconds(0.15f);
        w0dot5 = new WaitSeconds(0.5f);
        w0dot25 = new WaitSeconds(0.25f);
        attacks = new RoutinePool<AttackCo>(() => new AttackCo(this), ready: 1);
    }

    public override void Awake()
    {
        start = true;
        look = true;
        manager = FindObjectOfType<IRun>();
        if (thirdEye is not null) thirdEye.sprite = oldSprite;
        Shield();
    }

    public override void FixedUpdate()
    {
        Vector3 p = transform.position;
        if (start)
        {
            Vector3 now = Heading.MoveTowards(new Vector3(p.X, p.Y, zOffset), new Vector3(p.X, AttackHeight, zOffset), speed);
            transform.position = now;
            if (now.Y == AttackHeight)
            {
                start = false;
                attackCo = StartSequence(attacks.Next(), nameof(AttackCo));
            }
        }
        else if (look && !stunned && manager?.ship is Transform ship)
        {
            Vector3 s = ship.position;
            direction = new Vector2(p.X - s.X, p.Y - s.Y);
            angle = Heading.Of(direction);
            // Its lower side, the eye and the beam, faces the ship.
            transform.rotation = Heading.RotateTowards(transform.rotation, angle - 90f, rotSpeed);
        }

        if (stunned && !wasStunned)
        {
            StopSequence(attackCo);
            anim?.SetBool("OpenEye", false);
            beam?.SetActive(false);
            eye?.SetActive(false);
            gene?.SetActive(true);
            if (thirdEye is not null) thirdEye.sprite = oldSprite;
            look = true;
            wasStunned = true;
        }
        else if (!stunned && wasStunned)
        {
            // Still coming down: it attacks only once it has reached its height.
            if (!start) attackCo = StartSequence(attacks.Next(), nameof(AttackCo));
            wasStunned = false;
        }
    }

    /// <summary>Opens the third eye and breaks the shield, fixes the aim, opens the eye, fires the beam.</summary>
    private sealed class AttackCo(Gennon g) : Routine
    {
        protected override object? Step(int step)
        {
            switch (step)
            {
                case 0:
                    if (g.shield) g.DestroyShield();
                    g.anim?.SetBool("OpenEye", true);
                    if (g.thirdEye is not null) g.thirdEye.sprite = g.open;
                    g.chargeSound?.Play();
                    return g.w0dot15;
                case 1:
                    g.look = false;
                    return g.w0dot5;
                case 2:
                    g.eye?.SetActive(true);
                    g.gene?.SetActive(false);
                    g.anim?.SetBool("OpenEye", false);
                    return g.w0dot25;
                default:
                    if (g.beam is null) return Done;
                    g.beam.SetActive(true);
                    if (g.beam.GetComponent<Beam>() is Beam b) b.iD = g;
                    return Done;
            }
        }
    }

    public override string? ContentFault()
    {
        if (beam?.GetComponent<Beam>() is null) return "has no beam child carrying a Beam";
        if (!beam.transform.IsChildOf(transform)) return "has its beam outside itself";
        if (gene is null || eye is null) return "has no closed and open eye pictures (gene, eye)";
        if (thirdEye is null || open is null) return "has no third eye or no picture of it open (thirdEye, open)";
        if (shieldObj is null) return "has no shield picture (shieldObj)";
        return null;
    }
}
