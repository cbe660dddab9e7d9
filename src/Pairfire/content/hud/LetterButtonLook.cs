using Pairfire.Run;

namespace Pairfire.Content.Hud;

/// <summary>
/// Dims a letter button's picture along with its label while the button is switched off, and
/// gives it a short pop when it fires. A wrong letter jams the gun: the buttons shake for a moment
/// and a red ring around each empties as the gun recovers, so the jam reads plainly and its end
/// can be seen coming.
/// </summary>
public sealed class LetterButtonLook : Component
{
    public float dimmedAlpha = 0.42f;

    /// <summary>The run controller whose recovery the ring shows.</summary>
    public GameManager? manager;

    /// <summary>The ring around the button, filled by what is left of the recovery.</summary>
    public Image? jamRing;

    public const float ShakeSeconds = 0.32f;
    public const float ShakeUnits = 7f;

    /// <summary>How far the button shakes on a jam, in canvas units (less on a calmer screen).</summary>
    public float shakeUnits = ShakeUnits;

    private bool wasJammed;
    private float jamAge;
    private Vector2 home;
    private bool homeKnown;
    private float lastShake;
    private UiRect? rect;

    private Button? button;
    private Image? image;
    private ControlState last;
    private float pop;

    public override void Awake()
    {
        button = GetComponent<Button>();
        image = GetComponent<Image>();
        rect = GetComponent<UiRect>();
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
        Jam();
    }

    private void Jam()
    {
        if (manager is null || rect is null) return;
        if (!homeKnown)
        {
            home = rect.anchoredPosition;
            homeKnown = true;
        }
        bool jammed = manager.recoveryActive;
        if (jammed && !wasJammed) jamAge = 0f;
        wasJammed = jammed;
        if (jammed) jamAge += time.deltaTime;

        // A short shake that dies away, on scaled time so a pause holds it.
        float shake = jammed && jamAge < ShakeSeconds ? shakeUnits * (1f - jamAge / ShakeSeconds) * MathF.Sin(jamAge * 70f) : 0f;
        // Moved only while it shakes, so a still button keeps its cached layout.
        if (shake != 0f || lastShake != 0f) rect.anchoredPosition = home + new Vector2(shake, 0f);
        lastShake = shake;

        if (jamRing is null) return;
        jamRing.gameObject.SetActive(jammed);
        if (jammed) jamRing.fillAmount = manager.recovery > 0f ? Math.Clamp(1f - jamAge / manager.recovery, 0f, 1f) : 0f;
    }
}
