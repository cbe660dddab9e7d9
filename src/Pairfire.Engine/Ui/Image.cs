namespace Pairfire.Engine;

public enum FillMethod
{
    None,
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>An interface picture, tinted, optionally filled only in part (bars, timers).</summary>
public sealed class Image : Component
{
    public Picture? sprite;
    public Color color = Color.White;
    public FillMethod fillMethod;

    /// <summary>0 to 1: how much of the picture shows.</summary>
    public float fillAmount = 1f;

    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom. Radial: 0 from the top.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;

    /// <summary>Whether it catches the pointer (buttons' pictures and panels that block what is behind).</summary>
    public bool raycastTarget
    {
        get => catchesRays;
        set
        {
            if (catchesRays == value) return;
            catchesRays = value;
            if (gameObject is not null && !removed) gameObject.SceneAbove()?.Ui.HitShapeChanged();
        }
    }

    private bool catchesRays = true;

    public bool additive;
}
