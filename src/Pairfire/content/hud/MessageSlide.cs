namespace Pairfire.Content.Hud;

/// <summary>
/// Slides the message box in and out: its animation controller's "Start" true brings it down
/// from above the screen, false sends it back up.
/// </summary>
public sealed class MessageSlide : Component
{
    public Vector2 shown;
    public Vector2 hidden;
    public float duration = 0.3f;

    private Animator? animator;
    private UiRect? rect;
    private float t;

    public override void Awake()
    {
        animator = GetComponent<Animator>();
        rect = GetComponent<UiRect>();
        if (rect is not null) rect.anchoredPosition = hidden;
    }

    public override void Update()
    {
        if (rect is null) return;
        bool open = animator is not null && animator.GetBool("Start");
        float step = time.unscaledDeltaTime / duration;
        t = Math.Clamp(t + (open ? step : -step), 0f, 1f);
        // ease out when coming in, ease in when leaving
        float k = 1f - (1f - t) * (1f - t);
        rect.anchoredPosition = Vector2.Lerp(hidden, shown, k);
    }
}
