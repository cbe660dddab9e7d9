namespace Pairfire.Content.Enemies;

/// <summary>
/// A bar fill drawn in its own colours that takes a tint as a clean colour: while its image is
/// tinted (a status colours an enemy's bar) it shows a light neutral fill instead, so the tint
/// reads as that colour and not as the two mixed.
/// </summary>
public sealed class TintableFill : Component
{
    public Picture? plain;
    public Picture? tintable;

    private Image? image;

    public override void Awake() => image = GetComponent<Image>();

    public override void LateUpdate()
    {
        if (image is null) return;
        Color c = image.color;
        bool tinted = c.r < 0.999f || c.g < 0.999f || c.b < 0.999f;
        Picture? want = tinted ? tintable : plain;
        if (want is not null && image.sprite != want) image.sprite = want;
    }
}
