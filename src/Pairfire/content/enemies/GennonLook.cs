using Pairfire.Enemies;

namespace Pairfire.Content.Enemies;

/// <summary>
/// What a Gennon shows of its attack before the beam: its third eye burns brighter and brighter
/// once open, and from the moment its aim is fixed a faint line marks where the beam will stand,
/// flickering faster as the beam comes.
/// </summary>
public sealed class GennonLook : Component
{
    public Gennon? gennon;
    public SpriteRenderer? thirdEyeGlow;
    public SpriteRenderer? warning;

    /// <summary>From the aim being fixed to the beam.</summary>
    public float warnLength = 0.75f;

    private float opened;
    private float aimed;

    public override void LateUpdate()
    {
        if (gennon is null) return;
        bool beaming = gennon.beam is not null && gennon.beam.activeSelf;
        bool eyeOpen = gennon.thirdEye?.sprite is not null && !gennon.stunned;
        opened = eyeOpen ? opened + time.deltaTime : 0f;
        bool warned = !gennon.start && !gennon.look && !beaming && !gennon.stunned;
        aimed = warned ? aimed + time.deltaTime : 0f;

        if (thirdEyeGlow is not null)
        {
            float a = eyeOpen ? Math.Min(1f, 0.3f + opened * 1.5f) * (0.8f + 0.2f * MathF.Sin(opened * 30f)) : 0f;
            thirdEyeGlow.color = thirdEyeGlow.color.WithAlpha(a);
        }
        if (warning is not null)
        {
            float k = Math.Clamp(aimed / warnLength, 0f, 1f);
            float a = warned ? (0.3f + 0.6f * k) * (0.65f + 0.35f * MathF.Sin(aimed * (12f + 40f * k))) : 0f;
            warning.color = warning.color.WithAlpha(a);
        }
    }
}
