namespace Pairfire.Enemies;

/// <summary>
/// The last-chance bar: made by the amino manager when the ship is destroyed while the last
/// chance is still unspent. For a short window every enemy it touches takes a fixed hit; the
/// first hit that kills brings the ship back, otherwise the run ends when the window closes.
/// How the bar gets to the enemies (its size and its sweep) is up to its template.
/// </summary>
public sealed class Immortal : Component
{
    public IRun? manager;

    /// <summary>How long the bar has to find a kill.</summary>
    public const float Window = 0.75f;

    /// <summary>Health each touching enemy loses.</summary>
    public const float ContactDamage = 10f;

    /// <summary>Health the ship comes back with.</summary>
    public const float RevivalHealth = 50f;

    private readonly WaitSeconds window = new(Window);
    private Sequence? destroyCo;
    private bool revived;

    // Awake, not Start: the window counts from the moment the ship went down.
    public override void Awake()
    {
        manager = FindObjectOfType<IRun>();
        destroyCo = StartSequence(DestroyCo(), nameof(DestroyCo));
    }

    /// <summary>No kill in time: the run ends as any death does.</summary>
    public IEnumerator DestroyCo()
    {
        yield return window;
        manager?.StartSequence("DeathCo");
        Destroy(gameObject);
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        Enemy? enemy = other.gameObject.GetComponent<Enemy>();
        if (!enemy.Exists()) return;
        // Enemies met in the same step as the killing one are still hit, but the ship comes back once.
        if (!revived && enemy!.currentHP - ContactDamage <= 0f) Revive();
        enemy!.HPManager(ContactDamage);
    }

    private void Revive()
    {
        if (manager is null) return;
        revived = true;
        manager.Revive(RevivalHealth);
        // The removal only lands at the end of the frame; the window must not close before it.
        StopSequence(destroyCo);
        Destroy(gameObject);
    }
}
