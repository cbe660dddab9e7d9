using Pairfire.Enemies;

namespace Pairfire.Content.Enemies;

/// <summary>
/// A Nucleovni's wind-up as the player sees it: its body glows brighter the longer it charges,
/// and for the last moment of the charge its aim shows on the field as a dashed line that
/// flickers in, then burns steady once the aim is fixed and the shot is about to leave.
/// </summary>
public sealed class ChargeLook : Component
{
    public Nucleovni? nucleovni;
    public SpriteRenderer? glow;
    public SpriteRenderer? aim;

    /// <summary>Seconds into the charge at which the aim line starts to show.</summary>
    public float aimFrom = 0.65f;
    public float chargeLength = 1.1f;

    private float charged;
    private float aimWidth;

    public override void Awake() => aimWidth = aim?.size.X ?? 0f;

    public override void LateUpdate()
    {
        if (nucleovni is null) return;
        bool charging = nucleovni.attack && !nucleovni.stunned;
        charged = charging ? charged + time.deltaTime : 0f;
        float flicker = 0.75f + 0.25f * MathF.Sin(charged * 40f);

        if (glow is not null)
            glow.color = glow.color.WithAlpha(charging ? 0.85f * Math.Min(1f, charged / chargeLength) * flicker : 0f);

        if (aim is null) return;
        float a;
        float width = aimWidth;
        if (!charging) a = 0f;
        else if (nucleovni.stopRot)
        {
            a = 0.95f;
            width = aimWidth * 1.6f;
        }
        else a = Math.Clamp((charged - aimFrom) / (chargeLength - aimFrom), 0f, 1f) * 0.6f * flicker;
        aim.color = aim.color.WithAlpha(a);
        aim.size = new Vector2(width, aim.size.Y);
    }
}
