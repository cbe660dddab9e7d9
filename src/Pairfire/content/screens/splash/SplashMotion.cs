using Pairfire.Records;

namespace Pairfire.Content.Screens.Splash;

/// <summary>A speck of light rising slowly through the field, swaying and twinkling, coming back in at the bottom.</summary>
public sealed class SplashMote : Component
{
    public float speed = 0.3f;
    public float sway = 0.15f;
    public float phase;
    public float top = 5.3f;
    public float bottom = -5.3f;
    public Color colour = Color.White;
    private SpriteRenderer? sprite;
    private float baseX;
    private float clock;

    public override void Start()
    {
        sprite = GetComponent<SpriteRenderer>();
        baseX = transform.localPosition.X;
    }

    public override void Update()
    {
        clock += time.deltaTime;
        Vector3 p = transform.localPosition;
        p.Y += speed * time.deltaTime;
        if (p.Y > top) p.Y = bottom;
        p.X = baseX + MathF.Sin(clock * 0.9f + phase) * sway;
        transform.localPosition = p;
        if (sprite is not null) sprite.color = colour.WithAlpha(colour.a * (0.55f + 0.45f * MathF.Sin(clock * 2.3f + phase * 3f)));
    }
}

/// <summary>Two copies of a picture stacked on top of each other, scrolled up for ever without a seam.</summary>
public sealed class SplashStrand : Component
{
    public Transform? first;
    public Transform? second;
    public float speed = 0.35f;

    /// <summary>Height of one copy in world units.</summary>
    public float length = 8f;

    public override void Update()
    {
        Move(first);
        Move(second);
    }

    private void Move(Transform? t)
    {
        if (t is null) return;
        Vector3 p = t.localPosition;
        p.Y += speed * time.deltaTime;
        if (p.Y > length) p.Y -= 2 * length;
        t.localPosition = p;
    }
}

/// <summary>The logo breathing: its tiles bob one after the other and the light behind them pulses.</summary>
public sealed class SplashLogo : Component
{
    public UiRect[] tiles = Array.Empty<UiRect>();
    public Image? glow;
    public float bob = 7f;
    private Vector2[] rest = Array.Empty<Vector2>();
    private float clock;

    public override void Start()
    {
        rest = new Vector2[tiles.Length];
        for (int i = 0; i < tiles.Length; i++) rest[i] = tiles[i].anchoredPosition;
    }

    public override void Update()
    {
        clock += time.deltaTime;
        for (int i = 0; i < tiles.Length; i++)
            tiles[i].anchoredPosition = rest[i] + new Vector2(0, MathF.Sin(clock * 3.2f - i * 0.7f) * bob);
        if (glow is not null)
        {
            float k = 0.5f + 0.5f * MathF.Sin(clock * 2.4f);
            glow.color = glow.color.WithAlpha(0.3f + 0.18f * k);
            glow.transform.localScale = new Vector3(0.94f + 0.08f * k, 0.94f + 0.08f * k, 1);
        }
    }
}

/// <summary>Fades the splash's interface in, and shows the tagline in the player's language.</summary>
public sealed class SplashIntro : Component
{
    public CanvasGroup? group;
    public float fadeTime = 0.35f;
    public Text? tagline;
    public string taglineId = TextIds.Tagline;
    public Image[] dots = Array.Empty<Image>();
    private float clock;
    private bool worded;

    public override void Update()
    {
        clock += time.unscaledDeltaTime;
        if (group is not null) group.alpha = Math.Clamp(clock / fadeTime, 0f, 1f);
        if (!worded && tagline is not null)
        {
            // The splash settles the language at its start; by the first frame it is there.
            tagline.text = strings.Text(LanguageRule.Shown(save, strings), taglineId);
            worded = true;
        }
        for (int i = 0; i < dots.Length; i++)
        {
            float k = 0.5f + 0.5f * MathF.Sin(clock * 6f - i * 0.9f);
            dots[i].color = dots[i].color.WithAlpha(0.25f + 0.75f * k);
        }
    }
}
