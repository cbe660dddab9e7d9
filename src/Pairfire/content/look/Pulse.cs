/*
 * Awake records the starting scale and opacity, and each Update derives both anew from those
 * records, so the swing never accumulates.
 */
namespace Pairfire.Content.Look;

/// <summary>Makes its object breathe: its scale and its picture's brightness swing gently.</summary>
public sealed class Pulse : Component
{
    /// <summary>
    /// Radians per second: 4 gives a cycle of about 1.6 seconds.
    /// </summary>
    public float rate = 4f;
    public float scaleAmount = 0.08f;
    public float alphaAmount = 0.25f;

    private SpriteRenderer? sprite;
    private Image? image;
    private Vector3 baseScale;
    private float baseAlpha = 1f;
    private float phase;

    public override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        image = GetComponent<Image>();
        baseScale = transform.localScale;
        // The sprite's alpha wins when both components exist, and Update then applies it to both.
        baseAlpha = sprite?.color.a ?? image?.color.a ?? 1f;
    }

    public override void Update()
    {
        phase += time.unscaledDeltaTime * rate;
        float w = 0.5f + 0.5f * MathF.Sin(phase);
        transform.localScale = baseScale * (1f + scaleAmount * w);
        // At the defaults, w = 0 gives 75% of the base alpha at base scale; w = 1 gives full alpha
        // at 1.08 times.
        float a = baseAlpha * (1f - alphaAmount * (1f - w));
        if (sprite is not null) sprite.color = sprite.color.WithAlpha(a);
        if (image is not null) image.color = image.color.WithAlpha(a);
    }
}
