namespace Pairfire.Run;

/// <summary>
/// The camera's damage animation: while its animation controller's "Damage" turns true the
/// view shakes briefly and the screen's edges flash red. Runs on real time, so a hit that ends
/// the run still finishes its flash behind the frozen field.
/// </summary>
public sealed class CameraDamage : Component
{
    public Image? flash;
    public float shakeTime = 0.22f;
    public float shakeSize = 0.09f;
    public float flashTime = 0.4f;

    /// <summary>How bright the flash is at its start.</summary>
    public float flashAlpha = 0.85f;

    private Animator? animator;
    private Vector3 home;
    private bool wasOn;
    private float shakeLeft;
    private float flashLeft;

    public override void Awake()
    {
        animator = GetComponent<Animator>();
        home = transform.localPosition;
        if (flash is not null) flash.color = flash.color.WithAlpha(0f);
    }

    public override void Update()
    {
        bool on = animator is not null && animator.GetBool("Damage");
        if (on && !wasOn)
        {
            shakeLeft = shakeTime;
            flashLeft = flashTime;
        }
        wasOn = on;

        float dt = time.unscaledDeltaTime;
        if (shakeLeft > 0)
        {
            shakeLeft = MathF.Max(0, shakeLeft - dt);
            float k = shakeLeft / shakeTime * shakeSize;
            float t = (float)time.unscaledTime * 70f;
            transform.localPosition = home + new Vector3(MathF.Sin(t) * k, MathF.Cos(t * 1.3f) * k, 0);
        }
        else
        {
            transform.localPosition = home;
        }

        if (flash is not null)
        {
            flashLeft = MathF.Max(0, flashLeft - dt);
            flash.color = flash.color.WithAlpha(flashLeft / flashTime * flashAlpha);
        }
    }
}
