namespace Pairfire.Content;

/// <summary>
/// Dims a letter button's picture along with its label while the button is switched off, and
/// gives it a short pop when it fires.
/// </summary>
public sealed class LetterButtonLook : Component
{
    public float dimmedAlpha = 0.42f;

    private Button? button;
    private Image? image;
    private ControlState last;
    private float pop;

    public override void Awake()
    {
        button = GetComponent<Button>();
        image = GetComponent<Image>();
    }

    public override void LateUpdate()
    {
        if (button is null || image is null) return;
        float target = button.enabled ? 1f : dimmedAlpha;
        float a = image.color.a + (target - image.color.a) * MathF.Min(1f, time.unscaledDeltaTime * 18f);
        image.color = image.color.WithAlpha(a);
        if (button.state == ControlState.Pressed && last != ControlState.Pressed) pop = 1f;
        last = button.state;
        pop = MathF.Max(0f, pop - time.unscaledDeltaTime * 6f);
        float s = 1f - 0.1f * pop;
        transform.localScale = new Vector3(s, s, 1f);
    }
}
