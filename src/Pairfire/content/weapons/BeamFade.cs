/*
 * Scales a sprite's width and alpha down from the values Awake reads, so both must be set before
 * Awake runs.
 */
namespace Pairfire.Content.Weapons;

/// <summary>A flash that thins out and fades over its short life (beams, muzzle flashes).</summary>
public sealed class BeamFade : Component
{
    public float life = 0.4f;

    private SpriteRenderer? sprite;
    private float age;
    private float width;
    private float alpha;

    public override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        if (sprite is null) return;
        width = sprite.size.X;
        alpha = sprite.color.a;
    }

    public override void Update()
    {
        if (sprite is null || life <= 0) return;
        age += time.deltaTime;
        float k = Math.Clamp(1f - age / life, 0f, 1f);
        sprite.color = sprite.color.WithAlpha(alpha * k);
        // Scaled from the starting width, not the current one: k 0.5 gives 0.675 of it, and k 0
        // stops at 0.35.
        sprite.size = new Vector2(width * (0.35f + 0.65f * k), sprite.size.Y);
    }
}
