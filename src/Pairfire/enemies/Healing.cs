namespace Pairfire.Enemies;

/// <summary>
/// The support enemy. It comes in asleep behind its shield and never attacks the ship. Once an
/// unshielded enemy is on the field it wakes, drifts about and every two seconds fires a
/// healing shot at the most damaged of them. When the last unshielded enemy is gone it drops
/// its shield and flees: near the top of the field it leaves at once (and counts as a kill),
/// lower down it races about faster with its gun spinning until it is shot down. The spawner
/// does not list it; its shield files it.
/// </summary>
public sealed class Healing : Enemy
{
    public SceneObject? sleepyPar;
    public Transform? spawn;
    public Template? proj;
    public Transform? target;
    public WaitSeconds w0dot5;
    public WaitSeconds w2;
    public WaitSeconds w0dot44;
    public Vector2 direction;
    public Rigidbody2D? rig;
    public Vector2 defaultPos;
    public Transform? gun;
    public float minimumHP;
    public float enemyHP;
    public float angle;
    public bool return_;
    public bool rotate;
    public bool first1;
    public bool first2;
    public bool crazy;
    public int increasingRot;
    public SequenceHandle? attackCo;
    public SequenceHandle? randomCo;

    // Made with the enemy, so that waking, drifting and fleeing in play allocate nothing.
    private readonly RoutinePool<AttackCo> attacks;
    private readonly RoutinePool<RandomCo> drifts;
    private readonly RoutinePool<RunCo> flights;

    /// <summary>Fleeing from above this height, it leaves the field at once.</summary>
    public const float LeaveHeight = 4.45f;

    /// <summary>
    /// Where it drifts: a drift that would carry it out of this box is turned back in, so that
    /// it stays on screen (nothing else brings it back but an obstacle).
    /// </summary>
    public float driftLeft = -2.2f, driftRight = 2.2f, driftBottom = 0.2f, driftTop = 4.3f;

    private readonly WaitUntil aimed;

    public Healing()
    {
        w0dot5 = new WaitSeconds(0.5f);
        w2 = new WaitSeconds(2f);
        w0dot44 = new WaitSeconds(0.44f);
        first1 = true;
        first2 = true;
        aimed = new WaitUntil(() => !rotate);
        attacks = new RoutinePool<AttackCo>(() => new AttackCo(this), ready: 1);
        drifts = new RoutinePool<RandomCo>(() => new RandomCo(this), ready: 1);
        flights = new RoutinePool<RunCo>(() => new RunCo(this), ready: 1);
    }

    private SequenceHandle Drift() => StartSequence(drifts.Next(), nameof(RandomCo));

    public override void Awake()
    {
        manager = FindObjectOfType<IRun>();
        rig = GetComponent<Rigidbody2D>();
        gun = transform.childCount > 0 ? transform.GetChild(0) : null;
        Shield();
    }

    private bool asleep => sleepyPar is not null && sleepyPar.activeSelf;

    public override void LateUpdate()
    {
        if (manager is null) return;
        if (manager.enemies.Count == 0)
        {
            if (!asleep && first2) Flee();
        }
        else if (first1)
        {
            sleepyPar?.SetActive(false);
            attackCo = StartSequence(attacks.Next(), nameof(AttackCo));
            randomCo = Drift();
            first1 = false;
        }
    }

    private void Flee()
    {
        DestroyShield();
        StopSequence(attackCo);
        StopSequence(randomCo);
        return_ = false;
        rotate = false;
        if (rig is not null) rig.velocity = Vector2.Zero;
        anim?.SetBool("Run", true);
        StartSequence(flights.Next(), nameof(RunCo));
        first2 = false;
    }

    public override void FixedUpdate()
    {
        if (return_)
        {
            Vector3 p = transform.position;
            Vector3 now = Heading.MoveTowards(new Vector3(p.X, p.Y, zOffset), new Vector3(defaultPos, zOffset), speed * time.fixedDeltaTime);
            transform.position = now;
            if (new Vector2(now.X, now.Y) == defaultPos)
            {
                return_ = false;
                randomCo = Drift();
            }
        }

        if (!rotate)
        {
            if (crazy && !stunned && gun is not null)
            {
                increasingRot += 5;
                gun.rotation = Heading.RotateTowards(gun.rotation, increasingRot, 5f);
            }
            return;
        }

        if (target is not null && !target.gameObject.destroyed && gun is not null)
        {
            Vector3 g = gun.position, t = target.position;
            angle = Heading.Of(g.X - t.X, g.Y - t.Y);
            gun.rotation = Heading.RotateTowards(gun.rotation, angle - 90f, 4.5f);
            if (Heading.DeltaAngle(gun.rotation, angle - 90f) == 0f) rotate = false;
        }
        else
        {
            rotate = false;
        }
    }

    /// <summary>The drift: a new random velocity every half second.</summary>
    private sealed class RandomCo(Healing h) : Routine
    {
        protected override object? Step(int step)
        {
            Vector3 p = h.transform.position;
            float a = h.random.Range(-h.speed, h.speed), b = h.random.Range(-h.speed, h.speed);
            if (p.X < h.driftLeft) a = MathF.Abs(a);
            else if (p.X > h.driftRight) a = -MathF.Abs(a);
            if (p.Y < h.driftBottom) b = MathF.Abs(b);
            else if (p.Y > h.driftTop) b = -MathF.Abs(b);
            if (h.rig is not null) h.rig.velocity = new Vector2(a, b);
            return h.w0dot5;
        }
    }

    /// <summary>The healing: aim at the most damaged unshielded enemy, fire, rest two seconds; again and again.</summary>
    private sealed class AttackCo(Healing h) : Routine
    {
        protected override object? Step(int step)
        {
            switch (step % 3)
            {
                case 0:
                    return WaitEndOfFrame.Instance;
                case 1:
                    h.minimumHP = float.MaxValue;
                    List<Enemy> field = h.manager!.enemies;
                    for (int i = 0; i < field.Count; i++)
                    {
                        Enemy e = field[i];
                        if (!e.Exists() || e.totalHP <= 0f) continue;
                        h.enemyHP = e.currentHP / e.totalHP;
                        if (h.enemyHP < h.minimumHP)
                        {
                            h.minimumHP = h.enemyHP;
                            h.target = e.transform;
                        }
                    }
                    h.rotate = true;
                    return h.aimed;
                default:
                    // A target that is gone has nothing to be healed.
                    if (h.proj is not null && h.target is not null && !h.target.gameObject.destroyed)
                    {
                        Vector3 at = h.spawn?.position ?? h.transform.position;
                        h.insProj = h.Instantiate(h.proj, at, h.gun?.rotation ?? 0f);
                        if (h.insProj.GetComponent<HealingProj>() is HealingProj shot) shot.target = h.target;
                    }
                    return h.w2;
            }
        }
    }

    /// <summary>The flight: gone at once from near the top, otherwise a frenzy a moment later.</summary>
    private sealed class RunCo(Healing h) : Routine
    {
        protected override object? Step(int step)
        {
            if (step == 0)
            {
                if (h.transform.position.Y > LeaveHeight)
                {
                    // Enough to take whatever health it has: it leaves, counted as a kill.
                    h.HPManager(MathF.Max(100f, h.currentHP));
                    return Done;
                }
                return h.w0dot44;
            }
            h.speed *= 1.5f;
            h.randomCo = h.Drift();
            h.crazy = true;
            return Done;
        }
    }

    /// <summary>Touching an obstacle: it heads for a new place while the healing goes on.</summary>
    public void Return()
    {
        if (asleep) return;
        defaultPos = new Vector2(random.Range(-1, 1), random.Range(0.75f, 1.25f));
        StopSequence(randomCo);
        if (rig is not null) rig.velocity = Vector2.Zero;
        return_ = true;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.CompareTag("Obstacle")) Return();
    }

    public override string? ContentFault()
    {
        var missing = new List<string>();
        if (proj?.TryRead<HealingProj>() is null) missing.Add("its healing shot (proj, carrying a HealingProj)");
        if (sleepyPar is null) missing.Add("its sleeping effect (sleepyPar)");
        if (spawn is null) missing.Add("the point its shots start from (spawn)");
        if (gameObject.GetComponent<Rigidbody2D>() is null) missing.Add("a body to drift with");
        if (transform.childCount == 0) missing.Add("its gun as its first child");
        return missing.Count == 0 ? null : "needs " + string.Join(", ", missing);
    }
}
