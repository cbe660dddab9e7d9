namespace Pairfire.Content;

/// <summary>
/// Brings the tutorial's practice enemy into the field once its animation controller's "Start"
/// is set: it glides down from above the view to its place and then sways gently there.
/// </summary>
public sealed class PracticeEntry : Component
{
    public Vector3 place = new(0f, 2.2f, 0f);
    public float duration = 1.4f;

    private Animator? anim;
    private Vector3 from;
    private float t;

    public override void Awake()
    {
        anim = GetComponent<Animator>();
        from = transform.position;
    }

    public override void Update()
    {
        if (anim is null || !anim.GetBool("Start")) return;
        t += time.deltaTime;
        float k = MathF.Min(1f, t / duration);
        float ease = 1f - (1f - k) * (1f - k) * (1f - k);
        Vector3 p = Vector3.Lerp(from, place, ease);
        // Once in place, a slow sway so it reads as alive.
        float sway = k >= 1f ? MathF.Sin((t - duration) * 1.3f) * 0.35f : 0f;
        transform.position = new Vector3(p.X + sway, p.Y, p.Z);
    }
}
