namespace Pairfire.Content;

/// <summary>Makes an interface picture breathe (warnings, pointers); real time, so it also moves in a pause.</summary>
public sealed class Pulse : Component
{
    public float low = 0.45f;
    public float high = 1f;
    public float rate = 6f;

    private Image? image;
    private float baseAlpha = 1f;
    private double since;

    public override void Awake()
    {
        image = GetComponent<Image>();
        if (image is not null) baseAlpha = image.color.a;
    }

    public override void OnEnable() => since = time.unscaledTime;

    public override void Update()
    {
        if (image is null) return;
        float t = (float)(time.unscaledTime - since);
        float wave = 0.5f + 0.5f * MathF.Cos(t * rate);
        image.color = image.color.WithAlpha(baseAlpha * (low + (high - low) * wave));
    }
}
