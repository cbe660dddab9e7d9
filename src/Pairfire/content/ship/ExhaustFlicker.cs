namespace Pairfire.Content.Ship;

/// <summary>
/// Makes an exhaust flame breathe: its length and brightness waver, its top stays on the nozzle.
/// </summary>
public sealed class ExhaustFlicker : Component
{
    public float phase;
    public float speed = 23f;

    private SpriteRenderer? sprite;
    private Vector3 home;
    private float baseAlpha = 1f;

    public override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        home = transform.localPosition;
        if (sprite is not null) baseAlpha = sprite.color.a;
    }

    public override void Update()
    {
        float t = (float)time.unscaledTime * speed + phase;
        float wave = 0.5f + 0.25f * MathF.Sin(t) + 0.25f * MathF.Sin(t * 2.3f + 1.1f);
        float stretch = 0.82f + 0.3f * wave;
        transform.localScale = new Vector3(0.92f + 0.12f * wave, stretch, 1f);
        float length = sprite?.size.Y ?? 0f;
        // keep the flame's top on the nozzle while its length changes
        transform.localPosition = new Vector3(home.X, home.Y + length * 0.5f * (1f - stretch), home.Z);
        if (sprite is not null) sprite.color = sprite.color.WithAlpha(baseAlpha * (0.75f + 0.25f * wave));
    }
}
