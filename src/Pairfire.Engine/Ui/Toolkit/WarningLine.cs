namespace Pairfire.Engine;

/// <summary>
/// The menus' one-line warning: it comes up, holds, fades out and is hidden <see cref="duration"/>
/// seconds after it was given; a new warning replaces the one showing and starts again. The fade
/// follows the animation controller's "Fade" on the same object (set while a warning shows), so a
/// screen that drives that parameter and the hiding itself gets the same look.
/// </summary>
public sealed class WarningLine : Component
{
    public const string FadeParameter = "Fade";

    /// <summary>The line's words; by default the first label below it.</summary>
    public Text? label;

    /// <summary>Seconds from a warning to its hiding.</summary>
    public float duration = 2.49f;

    public float fadeIn = 0.12f;
    public float fadeOut = 0.8f;

    /// <summary>The running fade-out, so that a new warning can stop it.</summary>
    public Sequence? warnTextCo;

    private Animator? anim;
    private CanvasGroup? group;
    private WaitSeconds? hold;
    private bool ownFade;
    private bool interrupted;

    /// <summary>Seconds since the warning now showing was given.</summary>
    public float shownFor { get; private set; }

    private bool fading => anim is not null ? anim.GetBool(FadeParameter) : ownFade;

    public override void Awake()
    {
        anim = GetComponent<Animator>();
        if (anim is not null) anim.ParameterChanged += OnParameter;
        group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        label ??= gameObject.GetComponentInChildren<Text>(includeInactive: true);
        Apply();
    }

    /// <summary>Shows <paramref name="toSay"/> on the line at once, replacing a warning that is showing.</summary>
    public void Show(string toSay)
    {
        StopSequence(warnTextCo);
        interrupted = false;
        SetFade(false);
        if (label is null) label = gameObject.GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null) label.text = toSay;
        gameObject.SetActive(true);
        SetFade(true);
        hold = hold is not null && hold.seconds == duration ? hold : new WaitSeconds(duration);
        warnTextCo = StartSequence(WarnTextCo());
    }

    private IEnumerator WarnTextCo()
    {
        yield return hold;
        warnTextCo = null;
        SetFade(false);
        gameObject.SetActive(false);
    }

    /// <summary>How strongly the line shows this many seconds after a warning: up, holding, then out.</summary>
    public float Alpha(float seconds) => Math.Clamp(MathF.Min(fadeIn > 0 ? seconds / fadeIn : 1f, fadeOut > 0 ? (duration - seconds) / fadeOut : 1f), 0f, 1f);

    public override void Update()
    {
        if (!fading) return;
        shownFor += time.deltaTime;
        Apply();
    }

    public override void OnEnable()
    {
        // A warning whose hiding was cut off (its branch was hidden meanwhile) is over.
        if (interrupted) gameObject.SetActive(false);
    }

    public override void OnDisable()
    {
        // The branch's hiding has stopped the fade-out already; what is left is to end the warning.
        if (warnTextCo is null) return;
        warnTextCo = null;
        interrupted = true;
        SetFade(false);
    }

    public override void OnDestroy()
    {
        if (anim is not null) anim.ParameterChanged -= OnParameter;
    }

    private void SetFade(bool on)
    {
        anim ??= GetComponent<Animator>();
        if (anim is not null) anim.SetBool(FadeParameter, on);
        else
        {
            if (on && !ownFade) Restart();
            ownFade = on;
        }
    }

    private void OnParameter(string name)
    {
        if (name == FadeParameter && anim!.GetBool(FadeParameter)) Restart();
    }

    private void Restart()
    {
        shownFor = 0;
        Apply();
    }

    private void Apply()
    {
        if (group is not null) group.alpha = Alpha(shownFor);
    }
}
