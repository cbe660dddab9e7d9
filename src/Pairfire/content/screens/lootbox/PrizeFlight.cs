namespace Pairfire.Content.Screens.Lootbox;

/// <summary>
/// A prize leaving the open lootbox: when its animation controller's "Pos" is set it flies from
/// where it was made to the place of that number, growing from small and turning into place
/// with a little overshoot, then it floats there with its halo breathing.
/// </summary>
public sealed class PrizeFlight : Component
{
    /// <summary>World places of positions 0, 1 and 2.</summary>
    public Vector2[] places = [new(-1.85f, -1.35f), new(0, -1.35f), new(1.85f, -1.35f)];

    public float duration = 0.55f;

    /// <summary>Height of the arc the flight follows.</summary>
    public float arc = 1.1f;

    public SpriteRenderer? halo;

    private Animator? anim;
    private Vector3 from;
    private Vector2 to;
    private float flown = -1f;
    private Color haloColour;
    private Vector2 haloSize;

    public override void Awake()
    {
        anim = GetComponent<Animator>();
        if (anim is not null) anim.ParameterChanged += OnParameter;
        if (halo is not null)
        {
            haloColour = halo.color;
            haloSize = halo.size;
        }
        transform.localScale = new Vector3(0.2f, 0.2f, 1);
    }

    public override void OnDestroy()
    {
        if (anim is not null) anim.ParameterChanged -= OnParameter;
    }

    private void OnParameter(string name)
    {
        if (name != "Pos" || anim is null) return;
        int place = Math.Clamp(anim.GetInteger("Pos"), 0, places.Length - 1);
        from = transform.localPosition;
        to = places[place];
        flown = 0;
    }

    public override void Update()
    {
        if (flown < 0) return;
        flown += time.deltaTime;
        float t = MathF.Min(1f, flown / duration);
        // Ease out with a small overshoot.
        const float Back = 1.6f;
        float e = 1f + (Back + 1f) * MathF.Pow(t - 1f, 3) + Back * MathF.Pow(t - 1f, 2);
        Vector2 at = Vector2.Lerp(new Vector2(from.X, from.Y), to, e) + new Vector2(0, arc * MathF.Sin(MathF.Min(1f, t) * MathF.PI));
        float bob = t >= 1f ? MathF.Sin((flown - duration) * 2.2f) * 0.05f : 0f;
        transform.localPosition = new Vector3(at.X, at.Y + bob, from.Z);
        float s = 0.2f + 0.8f * e;
        transform.localScale = new Vector3(s, s, 1);
        transform.localRotation = (1f - e) * 220f;
        if (halo is not null)
        {
            float pulse = 0.5f + 0.5f * MathF.Sin(flown * 3.1f);
            halo.color = haloColour.WithAlpha(haloColour.a * (0.65f + 0.35f * pulse));
            halo.size = haloSize * (0.92f + 0.12f * pulse);
        }
    }
}
