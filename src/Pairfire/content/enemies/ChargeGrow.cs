namespace Pairfire.Content.Enemies;

/// <summary>Light gathering at a gun: the picture swells from a spark to its full size over the charge, turning as it does.</summary>
public sealed class ChargeGrow : Component
{
    public float from = 0.15f;
    public float to = 0.6f;
    public float seconds = 1.25f;
    public float turn = 200f;

    private SpriteRenderer? sprite;
    private float age;

    public override void Awake()
    {
        sprite = GetComponent<SpriteRenderer>();
        if (sprite is not null) sprite.size = new Vector2(from, from);
    }

    public override void Update()
    {
        age += time.deltaTime;
        float k = Math.Clamp(age / seconds, 0f, 1f);
        float size = from + (to - from) * k * k;
        if (sprite is not null) sprite.size = new Vector2(size, size);
        transform.localRotation += turn * time.deltaTime;
    }
}
