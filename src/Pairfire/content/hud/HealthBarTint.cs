using Pairfire.Content.Look;

namespace Pairfire.Content.Hud;

/// <summary>Colours the ship's health fill from green through amber to red as it empties.</summary>
public sealed class HealthBarTint : Component
{
    private Image? fill;

    public override void Awake() => fill = GetComponent<Image>();

    public override void LateUpdate()
    {
        if (fill is null) return;
        Color c = Palette.HealthColor(fill.fillAmount);
        fill.color = new Color(c.r, c.g, c.b, fill.color.a);
    }
}
