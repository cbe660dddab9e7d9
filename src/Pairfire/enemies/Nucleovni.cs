namespace Pairfire.Enemies;

/// <summary>
/// A shooting enemy. It takes up a station near the top centre of the field and drifts about it
/// at random; every few seconds it stops, charges its gun for a little over a second and fires
/// one straight shot at where the ship was as it stopped aiming. Touching an obstacle, entering
/// an edge zone or straying from its part of the field sends it back to a new station.
/// </summary>
public class Nucleovni : Enemy
{
    // The kind's fields, in the order they are kept (new ones at the end).
    public Template? projPar;
    public Transform? spawn;
    public Template? proj;
    public SceneObject? insPart;
    public WaitSeconds w0dot5;
    public WaitSeconds w1dot1;
    public WaitSeconds w0dot15;
    public WaitSeconds w4;
    public Vector2 direction;
    public Rigidbody2D? rig;
    public Vector2 defaultPos;
    public Transform? gun;
    public bool stopRot;
    public float angle;
    public bool attack;
    public bool wasStunned;
    public bool attackAfterStun;
    public bool start;
    public Sequence? randomCo;
    public Sequence? attackCo;

    /// <summary>
    /// The template comes onto the field by itself: it heads for its first station as soon as it
    /// is made, instead of waiting above the field for an edge zone or an obstacle to send it.
    /// </summary>
    public bool comeIn;

    // Set once it has reached a station: from then on it keeps to its part of the field.
    private bool stationed;

    /// <summary>
    /// Enemies closer than this (both ways) push a Nucleovni at its station sideways at
    /// <see cref="spreadSpeed"/>: two of them often take the same station, and their letter
    /// rows must stay apart to be read.
    /// </summary>
    public float spacing = 1.25f;
    public float spreadSpeed = 1.2f;

    private FieldSpacing? spacingField;

    /// <summary>The part of the field it drifts in once it has had a station; straying out of it sends it back to one.</summary>
    public Vector2 fieldMin = new(-2.4f, -1f);
    public Vector2 fieldMax = new(2.4f, 3.6f);

    /// <summary>Station x is one of these two whole numbers, y is drawn between the heights.</summary>
    public const int StationXFrom = -1, StationXTo = 1;
    public const float StationYFrom = 0.75f, StationYTo = 1.25f;

    /// <summary>It heads for a station this much faster than it drifts.</summary>
    public const float ReturnFactor = 1.25f;

    public Nucleovni()
    {
        w0dot5 = new WaitSeconds(0.5f);
        w1dot1 = new WaitSeconds(1.1f);
        w0dot15 = new WaitSeconds(0.15f);
        w4 = new WaitSeconds(4f);
    }

    public override void Awake()
    {
        rig = GetComponent<Rigidbody2D>();
        gun = transform.childCount > 0 ? transform.GetChild(0) : null;
        if (comeIn) Return();
    }

    public override void LateUpdate()
    {
        if (!stopRot && !stunned && gun is not null && manager?.ship is Transform ship)
        {
            Vector3 g = gun.position, s = ship.position;
            direction = new Vector2(g.X - s.X, g.Y - s.Y);
            angle = Heading.Of(direction);
            gun.rotation = angle - 90f;
        }

        Vector3 p = transform.position;
        var here = new Vector2(p.X, p.Y);
        if (start)
        {
            Vector2 now = Heading.MoveTowards(here, defaultPos, speed * time.deltaTime * ReturnFactor);
            transform.position = new Vector3(now, zOffset);
            if (now == defaultPos && !stunned)
            {
                stationed = true;
                randomCo = StartSequence(RandomCo(), nameof(RandomCo));
                attackCo = StartSequence(AttackCo(), nameof(AttackCo));
                start = false;
            }
        }
        else if (stationed && (here.X < fieldMin.X || here.X > fieldMax.X || here.Y < fieldMin.Y || here.Y > fieldMax.Y))
        {
            Return();
        }

        if (stationed && !start && !stunned) KeepApart();

        if (stunned && !wasStunned)
        {
            // It holds still while stunned, not only without new drifts.
            DropCharge();
            wasStunned = true;
            attackAfterStun = true;
        }
        else if (!stunned && wasStunned)
        {
            // Upright again; the spin's angle carries on at the next stun.
            transform.rotation = 0f;
            // On its way to a station, arriving starts them.
            if (!start)
            {
                randomCo = StartSequence(RandomCo(), nameof(RandomCo));
                attackCo = StartSequence(AttackCo(), nameof(AttackCo));
            }
            wasStunned = false;
        }
    }

    private void KeepApart()
    {
        if (manager is null) return;
        spacingField ??= manager.spacing;
        Vector3 p = transform.position;
        (int from, int to) = spacingField.Between(manager.enemies, p.X - spacing, p.X + spacing);
        float push = 0f;
        for (int i = from; i < to; i++)
        {
            if (spacingField.EnemyAt(i) == this) continue;
            Vector2 o = spacingField.PlaceAt(i);
            float dx = p.X - o.X, dy = p.Y - o.Y;
            if (MathF.Abs(dx) >= spacing || MathF.Abs(dy) >= spacing) continue;
            // Of two on the very same spot, the one on the right of the centre line goes right.
            push += dx == 0f ? (p.X >= 0f ? 1f : -1f) : MathF.Sign(dx);
        }
        if (push != 0f) transform.position = new Vector3(p.X + MathF.Sign(push) * spreadSpeed * time.deltaTime, p.Y, p.Z);
    }

    /// <summary>The drift: a new random velocity every half second until a charge begins.</summary>
    public IEnumerator RandomCo()
    {
        while (true)
        {
            if (attack) yield break;
            if (rig is not null) rig.velocity = new Vector2(random.Range(-speed, speed), random.Range(-speed, speed));
            yield return w0dot5;
        }
    }

    /// <summary>Charge, fix the aim, fire, rest; for ever.</summary>
    public IEnumerator AttackCo()
    {
        while (true)
        {
            if (attackAfterStun)
            {
                yield return w4;
                attackAfterStun = false;
            }
            attack = true;
            if (rig is not null) rig.velocity = Vector2.Zero;
            sound?.Play();
            anim?.SetBool("Charge", true);
            if (projPar is not null && spawn is not null)
            {
                insPart = Instantiate(projPar, spawn.position, projPar.OwnRotation());
                insPart.transform.SetParent(gun, true);
            }
            yield return w1dot1;

            stopRot = true;
            yield return w0dot15;

            anim?.SetBool("Charge", false);
            Destroy(insPart);
            if (proj is not null && spawn is not null && gun is not null)
            {
                insProj = Instantiate(proj, spawn.position, gun.rotation);
                if (insProj.GetComponent<EnemyProj>() is EnemyProj shot)
                {
                    // The damage of this moment: venom that comes later does not change a shot in flight.
                    shot.damage = damage;
                    shot.iD = this;
                }
            }
            attack = false;
            // Kept, so that a return or a stun stops this drift as well.
            randomCo = StartSequence(RandomCo(), nameof(RandomCo));
            stopRot = false;
            yield return w4;
        }
    }

    /// <summary>Heads back for a new station near the top centre, dropping any charge.</summary>
    public void Return()
    {
        defaultPos = new Vector2(random.Range(StationXFrom, StationXTo), random.Range(StationYFrom, StationYTo));
        DropCharge();
        start = true;
    }

    /// <summary>Stops the drift and the attack, cancels a charge under way and stands still.</summary>
    private void DropCharge()
    {
        StopSequence(randomCo);
        StopSequence(attackCo);
        anim?.SetBool("Charge", false);
        stopRot = false;
        attack = false;
        if (insPart.Exists()) Destroy(insPart);
        if (rig is not null) rig.velocity = Vector2.Zero;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag("Obstacle")) Return();
    }

    public override string? ContentFault()
    {
        if (proj?.TryRead<EnemyProj>() is null) return "has no shot template carrying an EnemyProj (proj)";
        if (projPar is null) return "has no charge effect (projPar)";
        if (spawn is null) return "has no muzzle point (spawn)";
        if (GetComponent<Rigidbody2D>() is null) return "has no rigid body to drift with";
        if (transform.childCount == 0 || !spawn.IsChildOf(transform.GetChild(0))) return "needs its gun as its first child, with the muzzle point on it";
        return null;
    }
}
