namespace Pairfire.Content.Steering;

/// <summary>
/// The lean of a boost: while the camera's "Left" or "Right" is set, the view slides a little
/// towards that side and eases back afterwards. Other movers of the camera keep theirs: a
/// position someone else wrote is taken as the new resting place.
/// </summary>
public sealed class CameraLean : Component
{
    /// <summary>How far the view leans, in world units.</summary>
    public float reach = 0.12f;

    /// <summary>How quickly the lean follows, per second (real time, so a pause leaves it be).</summary>
    public float sharpness = 28f;

    private Animator? anim;
    private Vector3 rest;
    private Vector3 written;
    private float offset;

    public override void Awake()
    {
        anim = GetComponent<Animator>();
        rest = written = transform.localPosition;
    }

    public override void LateUpdate()
    {
        if (anim is null) return;
        Vector3 now = transform.localPosition;
        if (now != written) rest = now;

        float goal = anim.GetBool("Right") ? reach : anim.GetBool("Left") ? -reach : 0f;
        float k = 1f - MathF.Exp(-sharpness * time.unscaledDeltaTime);
        offset += (goal - offset) * k;
        if (MathF.Abs(offset) < 1e-4f && goal == 0f) offset = 0f;

        written = new Vector3(rest.X + offset, rest.Y, rest.Z);
        transform.localPosition = written;
    }
}
