namespace Pairfire.Engine;

/// <summary>One dot for each page of a row, from left to right; the dot of the page in view is lit.</summary>
public sealed class PageIndicator : Component
{
    public PageRow? row;
    public IndicatorStyle style = UiSkin.Neutral.indicator;

    /// <summary>The dots from left to right, one a column of the row.</summary>
    public Image[] dots = [];

    /// <summary>The dot lit now, or -1 before the first look.</summary>
    public int lit { get; private set; } = -1;

    public override void Awake() => Follow();

    public override void LateUpdate() => Follow();

    /// <summary>Lights the dot of the page in view when that has changed.</summary>
    public void Follow()
    {
        if (row is null || dots.Length == 0) return;
        int place = Math.Clamp(row.PlaceInView, 0, dots.Length - 1);
        if (place == lit) return;
        lit = place;
        for (int i = 0; i < dots.Length; i++)
        {
            bool on = i == place;
            dots[i].color = on ? style.lit : style.unlit;
            if (dots[i].gameObject.GetComponent<UiRect>() is { } r)
                r.sizeDelta = new Vector2(style.dotSize, style.dotSize) * (on ? style.litScale : 1f);
        }
    }
}
