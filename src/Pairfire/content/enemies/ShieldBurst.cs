using Pairfire.Content.Look;

namespace Pairfire.Content.Enemies;

/// <summary>
/// The bubble of a breaking shield: it swells and fades over its life while its shards fly.
/// The enemy removes the shards, then the bubble; the bubble also goes by itself after
/// <see cref="life"/>, for an enemy that dies in between.
/// </summary>
public sealed class ShieldBurst : Component
{
    public float life = 0.9f;
    public float growth = 0.6f;

    private SpriteRenderer? sprite;
    private Vector3 baseScale;
    private float baseAlpha;
    private float age;

    public override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        baseScale = transform.localScale;
        baseAlpha = sprite?.color.a ?? 1f;
        // A calmer screen: the bubble barely swells and glows less.
        if (FindObjectOfType<Comfort>() is { calm: true })
        {
            growth *= Comfort.GentleShieldGrowth;
            baseAlpha *= Comfort.GentleShieldAlpha;
            if (sprite is not null) sprite.color = sprite.color.WithAlpha(baseAlpha);
        }
    }

    public override void Update()
    {
        age += time.deltaTime;
        float k = Math.Clamp(age / life, 0f, 1f);
        // Quick at first, then easing out, as a pressure wave does.
        float swell = 1f - (1f - k) * (1f - k);
        transform.localScale = baseScale * (1f + growth * swell);
        if (sprite is not null) sprite.color = sprite.color.WithAlpha(baseAlpha * (1f - k) * (1f - k));
        if (age >= life + 0.3f) Destroy(gameObject);
    }
}
