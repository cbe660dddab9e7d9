namespace Pairfire.Enemies;

/// <summary>
/// The melee enemy: it chases the ship in a straight line, turning its head to it, and bites
/// when close enough: a short wind-up, one hit, then a rest where it stays put. A ship that
/// gets out of reach, or a stun, calls the bite off and the chase goes on.
/// </summary>
public sealed class Serpacid : Enemy
{
    public float rotSpeed;
    public float distToAttack;
    public WaitSeconds attackWait;
    public WaitSeconds restWait;
    public bool attacking;
    public Vector2 direction;
    public bool onCollider;
    public float angle;
    public Sequence? attackCo;

    public Serpacid()
    {
        attackWait = new WaitSeconds(0.25f);
        restWait = new WaitSeconds(2f);
    }

    public override void Awake() => manager = FindObjectOfType<IRun>();

    private Vector2 ShipPlace
    {
        get
        {
            Vector3 s = manager!.ship.position;
            return new Vector2(s.X, s.Y);
        }
    }

    private Vector2 Place
    {
        get
        {
            Vector3 p = transform.position;
            return new Vector2(p.X, p.Y);
        }
    }

    public override void FixedUpdate()
    {
        if (manager is null) return;
        if (speed > 0f) oldSpeed = speed;
        // On an obstacle it halts while the ship is out of bounds.
        if (onCollider) speed = manager.outside ? 0f : oldSpeed;

        if (attacking)
        {
            if (Vector2.Distance(Place, ShipPlace) > distToAttack || stunned)
            {
                StopSequence(attackCo);
                anim?.SetBool("Attack", false);
                attacking = false;
            }
            return;
        }
        if (stunned) return;

        Vector2 now = Heading.MoveTowards(Place, ShipPlace, speed);
        transform.position = new Vector3(now, 0f);
        direction = now - ShipPlace;
        angle = Heading.Of(direction);
        transform.rotation = Heading.RotateTowards(transform.rotation, angle - 90f, rotSpeed);
        if (Vector2.Distance(now, ShipPlace) <= distToAttack && speed > 0f)
        {
            attacking = true;
            attackCo = StartSequence(AttackCo(), nameof(AttackCo));
        }
    }

    /// <summary>The bite: wind-up, one hit unless the ship is already down, rest.</summary>
    public IEnumerator AttackCo()
    {
        anim?.SetBool("Attack", true);
        sound?.Play();
        yield return attackWait;
        anim?.SetBool("Attack", false);
        if (manager!.shipAlive) manager.HPManager(damage, this);
        yield return restWait;
        attacking = false;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag("Obstacle")) onCollider = true;
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.gameObject.CompareTag("Obstacle")) onCollider = false;
    }

    public override string? ContentFault() =>
        distToAttack > 0f ? null : "needs a reach above 0 (distToAttack)";
}
