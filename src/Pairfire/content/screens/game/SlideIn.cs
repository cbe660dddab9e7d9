namespace Pairfire.Content.Screens.Game;

/// <summary>
/// Slides an interface panel in while its animation controller's "Start" is set and out again
/// when it is cleared, fading with it. The panel rests where it was laid out.
/// </summary>
public sealed class SlideIn : Component
{
    /// <summary>Where the panel waits while out, relative to its resting place (canvas units).</summary>
    public Vector2 away = new(-600f, 0f);

    /// <summary>Seconds a slide takes.</summary>
    public float duration = 0.45f;

    private Animator? anim;
    private UiRect? rect;
    private CanvasGroup? group;
    private Vector2 rest;
    private float shown;

    public override void Awake()
    {
        anim = GetComponent<Animator>();
        rect = GetComponent<UiRect>();
        group = GetComponent<CanvasGroup>();
        if (rect is not null) rest = rect.anchoredPosition;
        Apply();
    }

    public override void Update()
    {
        float goal = anim is not null && anim.GetBool("Start") ? 1f : 0f;
        if (shown == goal) return;
        float step = time.unscaledDeltaTime / MathF.Max(duration, 1e-3f);
        shown = goal > shown ? MathF.Min(goal, shown + step) : MathF.Max(goal, shown - step);
        Apply();
    }

    private void Apply()
    {
        // Ease out on the way in, ease in on the way out.
        float t = 1f - (1f - shown) * (1f - shown);
        if (rect is not null) rect.anchoredPosition = rest + away * (1f - t);
        if (group is not null) group.alpha = t;
    }
}
