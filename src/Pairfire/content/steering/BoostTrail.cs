namespace Pairfire.Content.Steering;

/// <summary>
/// The streaks behind a boosting ship: they sit on the side the ship comes from and fade in
/// quickly. The object is shown and hidden by the steering.
/// </summary>
public sealed class BoostTrail : Component
{
    /// <summary>How far behind the ship's centre the streaks' bright end sits.</summary>
    public float behind = 0.35f;

    private SpriteRenderer? sprite;
    private Rigidbody2D? body;
    private float shown;

    public override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        body = gameObject.GetComponentInParent<Rigidbody2D>();
    }

    public override void OnEnable() => shown = 0f;

    public override void Update()
    {
        if (sprite is null) return;
        float vx = body?.velocity.X ?? 0f;
        if (vx != 0f)
        {
            bool right = vx > 0f;
            sprite.flipX = !right;
            float half = sprite.size.X * 0.5f;
            transform.localPosition = new Vector3(right ? -(behind + half) : behind + half, 0f, 0.05f);
        }
        shown = MathF.Min(1f, shown + time.unscaledDeltaTime * 20f);
        sprite.color = sprite.color.WithAlpha(shown);
    }
}
