namespace Pairfire.Enemies;

/// <summary>
/// The virus and the corona: a timed enemy. It appears with a few letters and gives the player
/// six seconds to strike them all; its enemy sits on a child. Killed in time, nothing more
/// happens. Otherwise it stops being an enemy, winds up for about two seconds and fires one
/// homing shot at the ship (the virus's strips the loadout, the corona's starts lasting
/// damage), then goes. Its kind stays marked alive, so neither comes again in the run.
/// </summary>
public sealed class Virus : Component, ICheckedContent
{
    public Transform? spawn;
    public Template? proj;
    public SceneObject? top;
    public AudioSource? shoot;
    public AudioSource? wink;
    public AudioSource? dash;
    public Animator? anim;

    /// <summary>Time to strike every letter, from creation.</summary>
    public const float Countdown = 6f;

    /// <summary>The enemy on its child, once it has been found.</summary>
    public Enemy? enemy { get; private set; }

    /// <summary>Scaled seconds since creation (the countdown ring reads it).</summary>
    public float age { get; private set; }

    /// <summary>The enemy has been let go and the wind-up is on.</summary>
    public bool firing { get; private set; }

    private static readonly WaitSeconds countdown = new(Countdown);
    private static readonly WaitSeconds half = new(0.5f);
    private static readonly WaitSeconds dashWait = new(0.2f);
    private static readonly WaitSeconds openWait = new(0.87f);
    private static readonly WaitSeconds afterShot = new(0.61f);

    public override void Start()
    {
        anim = GetComponent<Animator>();
        enemy = EnemyOnChild();
        StartSequence(FireCo(), nameof(FireCo));
    }

    public override void Update() => age += time.deltaTime;

    private Enemy? EnemyOnChild()
    {
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).gameObject.GetComponentInChildren<Enemy>(true) is Enemy e) return e;
        return null;
    }

    /// <summary>From creation to the shot: 8.07 s. The enemy's death before the six seconds are up removes this object, and the shot with it.</summary>
    public IEnumerator FireCo()
    {
        yield return countdown;
        enemy?.Deactivate();
        firing = true;
        yield return half;
        wink?.Play();
        yield return half;
        dash?.Play();
        yield return dashWait;
        Destroy(top);
        anim?.SetBool("Start", true);
        yield return openWait;
        if (proj is not null)
        {
            Vector3 at = spawn?.position ?? transform.position;
            Instantiate(proj, at, proj.OwnRotation());
        }
        shoot?.Play();
        yield return afterShot;
        Destroy(gameObject);
    }

    public string? ContentFault()
    {
        var missing = new List<string>();
        Enemy? child = null;
        for (int i = 0; i < transform.childCount && child is null; i++)
            child = transform.GetChild(i).gameObject.GetComponentInChildren<Enemy>(true);
        if (child is null) missing.Add("its enemy on a child");
        ShipShot? shot = proj?.TryRead<ShipShot>();
        if (shot is null) missing.Add("its shot (proj, carrying a VirusProj or a CoronaProj)");
        else if (shot.ContentFault() is string fault) missing.Add($"a shot that works: '{proj!.name}' {fault}");
        else if (child is not null && child.kind == EnemyKind.Virus && shot is not VirusProj) missing.Add("a VirusProj on the virus's shot");
        else if (child is not null && child.kind == EnemyKind.Corona && shot is not CoronaProj) missing.Add("a CoronaProj on the corona's shot");
        if (spawn is null) missing.Add("the point its shot starts from (spawn)");
        return missing.Count == 0 ? null : "needs " + string.Join(", ", missing);
    }
}
