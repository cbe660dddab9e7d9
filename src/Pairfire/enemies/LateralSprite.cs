namespace Pairfire.Enemies;

/// <summary>
/// The Lateral's body: when it meets the ship it shoves it away from the centre line (to the
/// right when the ship is exactly on it) and takes the steering away for a quarter of a
/// second; then the ship stands still and steers again. It pushes once between two arrivals
/// at the bottom of a dash.
/// </summary>
public sealed class LateralSprite : Component
{
    public bool first;
    public IRun? manager;
    public Rigidbody2D? rig;
    public Sequence? stopVelocityCo;

    /// <summary>The shove, as a force held for one physics step.</summary>
    public float pushForce = 500f;

    private readonly WaitSeconds release = new(0.25f);

    // A shove is under way and the ship has not been given its steering back yet.
    private bool shoving;

    public LateralSprite() => first = true;

    public override void Awake()
    {
        manager = FindObjectOfType<IRun>();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag("Ship") || !first || manager is null) return;
        rig = other.gameObject.GetComponentInParent<Rigidbody2D>();
        manager.Shoved(true);
        Push(new Vector2(other.transform.position.X >= 0f ? pushForce : -pushForce, 0f));
        StopSequence(stopVelocityCo);
        shoving = true;
        stopVelocityCo = StartSequence(StopVelocityCo(), nameof(StopVelocityCo));
        first = false;
    }

    /// <summary>
    /// A force held for one physics step. The steering drives the ship's body by its velocity
    /// alone (a kinematic body takes no forces), so there the step's change of velocity is
    /// given at once.
    /// </summary>
    private void Push(Vector2 force)
    {
        if (rig is null) return;
        if (rig.isKinematic) rig.velocity += force * (time.fixedDeltaTime / MathF.Max(rig.mass, 1e-4f));
        else rig.AddForce(force);
    }

    /// <summary>The end of the shove: the ship stops and steers again.</summary>
    public IEnumerator StopVelocityCo()
    {
        yield return release;
        Release();
    }

    // A Lateral shot down while its shove lasts must not leave the ship without steering.
    public override void OnDestroy()
    {
        if (shoving) Release();
    }

    private void Release()
    {
        shoving = false;
        if (rig is not null) rig.velocity = Vector2.Zero;
        manager?.Shoved(false);
    }
}
