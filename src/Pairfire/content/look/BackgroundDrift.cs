namespace Pairfire.Content.Look;

/// <summary>Part of the backdrop that drifts down slowly and comes back in at the top (cells, the tiling backdrop).</summary>
public sealed class BackgroundDrift : Component
{
    public float speed = 0.2f;
    public float sway = 0.15f;
    public float top = 6f;
    public float bottom = -6f;

    private float baseX;
    private float phase;

    public override void Awake()
    {
        baseX = transform.localPosition.X;
        phase = baseX * 1.7f;
    }

    public override void Update()
    {
        float dt = time.deltaTime;
        phase += dt * 0.6f;
        Vector3 p = transform.localPosition;
        p.Y -= speed * dt;
        if (p.Y < bottom) p.Y += top - bottom;
        p.X = baseX + MathF.Sin(phase) * sway;
        transform.localPosition = p;
    }
}
