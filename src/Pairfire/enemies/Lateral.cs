namespace Pairfire.Enemies;

/// <summary>
/// The enemy that works the middle of the field: it comes down to the centre, picks a side,
/// charges for a second, switches on the beam pointing to that side and dashes down past the
/// ship's line, then climbs back to the centre and starts again. Its body shoves the ship
/// sideways on contact (<see cref="LateralSprite"/>); its beams hurt it (<see cref="LateralBeam"/>).
/// Only one is alive at a time.
/// </summary>
public sealed class Lateral : Enemy
{
    public AudioSource? chargeSound;
    public SceneObject? leftBeam;
    public SceneObject? rightBeam;
    public SceneObject? topPropellers;
    public SceneObject? bottomPropellers;
    public float fastMultiplier = 1f;
    public Vector2 toGoTo;
    public int randomInt;
    public bool attack;
    public bool wasStunned;
    public bool attacking;
    public LateralSprite? latSprite;
    public Sequence? attackCo;

    /// <summary>Where the Lateral waits between attacks, and where its dash ends.</summary>
    public static readonly Vector2 Centre = Vector2.Zero;
    public static readonly Vector2 DashEnd = new(0f, -4f);

    /// <summary>Stands for "stay where you are": never a place to go to.</summary>
    public static readonly Vector2 Stay = new(1f, 1f);

    /// <summary>Side codes of <see cref="randomInt"/>.</summary>
    public const int LeftSide = 0, RightSide = 1;

    private readonly WaitSeconds chargeWait = new(1f);
    private readonly WaitSeconds aimWait = new(0.5f);

    public override void Awake()
    {
        manager = FindObjectOfType<IRun>();
        toGoTo = Centre;
        latSprite = GetComponentInChildren<LateralSprite>(true);
    }

    public override void FixedUpdate()
    {
        if (toGoTo != Stay && !stunned)
        {
            Vector3 p = transform.position;
            Vector3 now = Heading.MoveTowards(new Vector3(p.X, p.Y, zOffset), new Vector3(toGoTo, zOffset), speed);
            transform.position = now;
            if (new Vector2(now.X, now.Y) == toGoTo) Arrive();
        }

        if (stunned && !wasStunned)
        {
            StopSequence(attackCo);
            SetSide(false, false);
            anim?.SetBool("Back", false);
            ShowBeams(false, false);
            ShowPropellers(false, false);
            wasStunned = true;
        }
        else if (!stunned && wasStunned)
        {
            if (!attack) ShowPropellers(false, true);
            else if (attacking) attackCo = StartSequence(AttackCo(), nameof(AttackCo));
            else
            {
                ShowBeams(randomInt == LeftSide, randomInt == RightSide);
                ShowPropellers(true, false);
            }
            // The stun spun it: the beams point sideways again.
            transform.rotation = 0f;
            wasStunned = false;
        }
    }

    private void Arrive()
    {
        toGoTo = Stay;
        ShowPropellers(false, false);
        if (attack)
        {
            // At the bottom of the dash: climb back to the centre at the usual speed.
            attack = false;
            if (latSprite is not null) latSprite.first = true;
            anim?.SetBool("Back", true);
            ShowBeams(false, false);
            ShowPropellers(false, true);
            speed /= fastMultiplier;
            toGoTo = Centre;
        }
        else
        {
            attackCo = StartSequence(AttackCo(), nameof(AttackCo));
        }
    }

    /// <summary>Charge towards a side, switch that side's beam on, and set off down.</summary>
    public IEnumerator AttackCo()
    {
        attacking = true;
        attack = true;
        randomInt = random.Range(0, 2);
        anim?.SetBool("Back", false);
        SetSide(randomInt == LeftSide, randomInt == RightSide);
        chargeSound?.Play();
        yield return chargeWait;

        SetSide(false, false);
        ShowBeams(randomInt == LeftSide, randomInt == RightSide);
        yield return aimWait;

        speed *= fastMultiplier;
        ShowPropellers(true, false);
        attacking = false;
        toGoTo = DashEnd;
    }

    private void SetSide(bool left, bool right)
    {
        anim?.SetBool("Left", left);
        anim?.SetBool("Right", right);
    }

    private void ShowBeams(bool left, bool right)
    {
        leftBeam?.SetActive(left);
        rightBeam?.SetActive(right);
    }

    private void ShowPropellers(bool top, bool bottom)
    {
        topPropellers?.SetActive(top);
        bottomPropellers?.SetActive(bottom);
    }

    public override string? ContentFault()
    {
        var missing = new List<string>();
        if (leftBeam?.GetComponent<LateralBeam>() is null) missing.Add("a left beam with its LateralBeam");
        if (rightBeam?.GetComponent<LateralBeam>() is null) missing.Add("a right beam with its LateralBeam");
        if (gameObject.GetComponentInChildren<LateralSprite>(true) is null) missing.Add("a body that pushes (LateralSprite)");
        if (fastMultiplier <= 0f) missing.Add("a dash speed factor above 0 (fastMultiplier)");
        return missing.Count == 0 ? null : "needs " + string.Join(", ", missing);
    }
}
