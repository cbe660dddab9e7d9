namespace Pairfire.Content.Enemies;

/// <summary>A standing beam's life: it flares wide as it comes on, then shimmers in width and light while it stands.</summary>
public sealed class BeamGlow : Component
{
    public float flare = 0.2f;

    private SpriteRenderer? sprite;
    private float width;
    private float age;

    public override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        width = sprite?.size.X ?? 0f;
    }

    public override void OnEnable() => age = 0f;

    public override void Update()
    {
        if (sprite is null) return;
        age += time.deltaTime;
        float on = age < flare ? 1f + 0.8f * (1f - age / flare) : 1f;
        float shimmer = 1f + 0.08f * MathF.Sin(age * 47f) + 0.05f * MathF.Sin(age * 83f);
        sprite.size = new Vector2(width * on * shimmer, sprite.size.Y);
        sprite.color = sprite.color.WithAlpha(Math.Clamp(0.85f + 0.15f * MathF.Sin(age * 31f), 0f, 1f));
    }
}
