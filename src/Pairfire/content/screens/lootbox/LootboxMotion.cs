namespace Pairfire.Content.Screens.Lootbox;

/// <summary>
/// The lootbox's opening, played while its animation controller's "Open" is set: the box
/// trembles harder and glows brighter for a second, then the lid bursts off with a flash and a
/// shower of light, and rays turn slowly behind the open box until "Open" is cleared; then the
/// lid is back and the next box drops into place. While closed the box floats gently.
/// </summary>
public sealed class LootboxMotion : Component
{
    public const float Shake = 1f;

    public Transform body = null!;
    public Transform lid = null!;
    public SpriteRenderer lidSprite = null!;
    public SpriteRenderer glow = null!;
    public SpriteRenderer rays = null!;
    public Template? burst;
    public AudioSource? popSound;

    private Animator? anim;
    private Vector3 lidRest;
    private Vector2 glowSize;
    private Vector2 raysSize;
    private Color glowColour;
    private float opened = -1f;
    private float closedFor = 1f;
    private float floating;
    private bool popped;

    public override void Awake()
    {
        anim = GetComponent<Animator>();
        lidRest = lid.localPosition;
        glowSize = glow.size;
        raysSize = rays.size;
        glowColour = glow.color;
        rays.color = rays.color.WithAlpha(0);
    }

    public override void Update()
    {
        float dt = time.deltaTime;
        bool open = anim is not null && anim.GetBool("Open");
        if (open && opened < 0)
        {
            opened = 0;
            popped = false;
        }
        else if (!open && opened >= 0)
        {
            opened = -1;
            closedFor = 0;
        }

        if (opened >= 0) Opening(opened += dt);
        else Closed(closedFor += dt, floating += dt);
    }

    private void Opening(float t)
    {
        float build = MathF.Min(1f, t / Shake);
        if (t < Shake)
        {
            body.localRotation = MathF.Sin(t * 47f) * 7f * build * build;
            body.localPosition = new Vector3(MathF.Sin(t * 61f) * 0.05f * build, body.localPosition.Y, 0);
            float swell = 1f + 0.07f * build;
            body.localScale = new Vector3(swell, swell, 1);
            glow.color = glowColour.WithAlpha(glowColour.a + (1f - glowColour.a) * build);
            glow.size = glowSize * (1f + 0.5f * build);
            return;
        }
        if (!popped)
        {
            popped = true;
            popSound?.Play();
            if (burst is not null) Instantiate(burst, transform.position + new Vector3(0, 0.2f, -3), 0);
        }
        float after = t - Shake;
        // A squash as the lid goes, settling back.
        float settle = MathF.Exp(-after * 9f) * MathF.Cos(after * 30f);
        body.localRotation = 0;
        body.localPosition = new Vector3(0, body.localPosition.Y, 0);
        body.localScale = new Vector3(1f + 0.12f * settle, 1f - 0.1f * settle, 1);
        lid.localPosition = lidRest + new Vector3(0.7f * after, 3.2f * after - 2.4f * after * after, 0);
        lid.localRotation = -75f * after;
        lidSprite.color = lidSprite.color.WithAlpha(Math.Clamp(1f - after * 2.2f, 0f, 1f));
        float light = MathF.Min(1f, after * 3f);
        rays.color = rays.color.WithAlpha(0.85f * light);
        rays.size = raysSize * (0.6f + 0.4f * light);
        rays.transform.localRotation += 18f * time.deltaTime;
        glow.color = glowColour.WithAlpha(0.6f + 0.4f * light);
    }

    private void Closed(float since, float t)
    {
        lid.localPosition = lidRest;
        lid.localRotation = 0;
        lidSprite.color = lidSprite.color.WithAlpha(1);
        body.localRotation = MathF.Sin(t * 1.3f) * 1.5f;
        // A new box drops in and bounces once; then it floats.
        float drop = MathF.Max(0f, 1f - since / 0.35f);
        float bounce = since < 0.5f ? MathF.Sin(MathF.Min(1f, since / 0.5f) * MathF.PI) * 0.06f : 0f;
        body.localPosition = new Vector3(0, MathF.Sin(t * 2f) * 0.06f + drop * drop * 1.6f, 0);
        float s = 1f - bounce;
        body.localScale = new Vector3(1f + bounce, s, 1);
        rays.color = rays.color.WithAlpha(MathF.Max(0f, rays.color.a - time.deltaTime * 3f));
        float pulse = 0.5f + 0.5f * MathF.Sin(t * 2.4f);
        glow.color = glowColour.WithAlpha(glowColour.a * (0.75f + 0.25f * pulse));
        glow.size = glowSize;
    }
}
