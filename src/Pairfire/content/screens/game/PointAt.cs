namespace Pairfire.Content.Screens.Game;

/// <summary>Where a tutorial pointer sits next to what it points at.</summary>
public enum PointerSide
{
    /// <summary>Below a target in the upper half of the screen, above one in the lower half.</summary>
    Auto,
    Above,
    Below,
    Left,
    Right,
}

/// <summary>
/// A tutorial pointer that finds its targets on the screen each frame (they may move with the
/// layout or the window), sits beside them on its side, points at them and bobs towards them.
/// </summary>
public sealed class PointAt : Component
{
    /// <summary>What is pointed at: the pointer aims at the box around all of them.</summary>
    public UiRect?[] targets = [];
    public PointerSide side;

    /// <summary>The arrow's pictures by the way it points: up, down, left, right.</summary>
    public Picture? pointingUp, pointingDown, pointingLeft, pointingRight;

    /// <summary>Canvas units between the targets' edge and the arrow.</summary>
    public float gap = 6f;

    private UiRect? rect;
    private Image? image;

    public override void Awake()
    {
        rect = GetComponent<UiRect>();
        image = GetComponent<Image>();
    }

    public override void LateUpdate()
    {
        if (rect is null || !Around(out UiBox box)) return;
        float scale = rect.canvas?.scaleFactor ?? 1f;
        PointerSide at = side;
        if (at == PointerSide.Auto) at = box.center.Y > scene.Game.Screen.height * 0.5f ? PointerSide.Below : PointerSide.Above;

        if (image is not null)
        {
            image.sprite = at switch
            {
                PointerSide.Below => pointingUp,
                PointerSide.Above => pointingDown,
                PointerSide.Right => pointingLeft,
                _ => pointingRight,
            };
        }

        float bob = (0.5f + 0.5f * MathF.Sin((float)time.unscaledTime * 7f)) * 8f * scale;
        Vector2 half = rect.size * 0.5f * scale;
        float g = gap * scale;
        rect.position = at switch
        {
            PointerSide.Below => new Vector2(box.center.X, box.min.Y - g - half.Y - bob),
            PointerSide.Above => new Vector2(box.center.X, box.max.Y + g + half.Y + bob),
            PointerSide.Right => new Vector2(box.max.X + g + half.X + bob, box.center.Y),
            _ => new Vector2(box.min.X - g - half.X - bob, box.center.Y),
        };
    }

    /// <summary>The screen rectangle around every target and its visible children.</summary>
    private bool Around(out UiBox box)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (UiRect? r in targets)
        {
            if (r is null || !r.gameObject.activeInHierarchy) continue;
            Grow(r.ScreenRect, ref min, ref max);
            Transform t = r.transform;
            for (int i = 0; i < t.childCount; i++)
            {
                UiRect? child = t.GetChild(i).gameObject.GetComponent<UiRect>();
                if (child is not null && child.gameObject.activeSelf) Grow(child.ScreenRect, ref min, ref max);
            }
        }
        box = new UiBox(min, max - min);
        return min.X <= max.X;
    }

    private static void Grow(UiBox b, ref Vector2 min, ref Vector2 max)
    {
        min = Vector2.Min(min, b.min);
        max = Vector2.Max(max, b.max);
    }
}
