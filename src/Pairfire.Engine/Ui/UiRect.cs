namespace Pairfire.Engine;

/// <summary>
/// An interface rectangle. Anchors are fractions of the parent's rectangle; the anchored position
/// places the pivot relative to the anchors; sizeDelta adds to the anchors' spread (with both
/// anchors at one point it is simply the size). Units are canvas units, y up.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    /// <summary>With a single-point anchor: the rectangle's size.</summary>
    public Vector2 size
    {
        get => Rect.size;
        set => sizeDelta = value - (anchorMax - anchorMin) * ParentRect.size;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
    }

    /// <summary>The canvas this rectangle belongs to.</summary>
    public Canvas? canvas => gameObject.GetComponentInParent<Canvas>();

    internal UiBox ParentRect
    {
        get
        {
            Transform? p = transform.parent;
            if (p is not null)
            {
                UiRect? pr = p.gameObject.GetComponent<UiRect>();
                if (pr is not null) return pr.Rect;
                Canvas? pc = p.gameObject.GetComponent<Canvas>();
                if (pc is not null) return new UiBox(Vector2.Zero, pc.size);
            }
            Canvas? c = canvas;
            return new UiBox(Vector2.Zero, c?.size ?? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        }
    }

    /// <summary>The anchors' reference point for the pivot, in canvas units.</summary>
    private Vector2 AnchorReference(UiBox parent)
    {
        Vector2 aMin = parent.min + parent.size * anchorMin;
        Vector2 aMax = parent.min + parent.size * anchorMax;
        return aMin + (aMax - aMin) * pivot;
    }

    /// <summary>The rectangle in canvas units, before the object's scale.</summary>
    public UiBox Rect
    {
        get
        {
            UiBox parent = ParentRect;
            Vector2 spread = parent.size * (anchorMax - anchorMin);
            Vector2 sz = spread + sizeDelta;
            Vector2 pivotPoint = AnchorReference(parent) + anchoredPosition;
            return new UiBox(pivotPoint - sz * pivot, sz);
        }
    }

    /// <summary>The scale of this rectangle and its interface parents multiplied together.</summary>
    public Vector2 ScaleInCanvas
    {
        get
        {
            Vector2 s = Vector2.One;
            for (Transform? t = transform; t is not null && t.gameObject.GetComponent<UiRect>() is not null; t = t.parent)
                s *= new Vector2(t.localScale.X, t.localScale.Y);
            return s;
        }
    }

    /// <summary>
    /// The rectangle as drawn, in canvas units: scaled about its own pivot and moved by the scale
    /// of the interface rectangles above it.
    /// </summary>
    public UiBox DrawnRect
    {
        get
        {
            UiBox r = Rect;
            Vector2 own = new(transform.localScale.X, transform.localScale.Y);
            Vector2 pivotPoint = r.min + r.size * pivot;
            Vector2 sz = r.size * own;
            UiBox box = new(pivotPoint - sz * pivot, sz);
            Transform? p = transform.parent;
            UiRect? pr = p?.gameObject.GetComponent<UiRect>();
            if (pr is null) return box;
            // Map from the parent's unscaled rectangle into how the parent is drawn.
            UiBox pRect = pr.Rect, pDrawn = pr.DrawnRect;
            Vector2 k = new(pRect.size.X == 0 ? 1 : pDrawn.size.X / pRect.size.X, pRect.size.Y == 0 ? 1 : pDrawn.size.Y / pRect.size.Y);
            return new UiBox(pDrawn.min + (box.min - pRect.min) * k, box.size * k);
        }
    }

    /// <summary>The pivot's place in screen pixels (origin bottom left); setting it moves the rectangle there.</summary>
    public Vector2 position
    {
        get
        {
            UiBox r = DrawnRect;
            float k = canvas?.scaleFactor ?? 1f;
            return (r.min + r.size * pivot) * k;
        }
        set
        {
            float k = canvas?.scaleFactor ?? 1f;
            UiBox parent = ParentRect;
            anchoredPosition = value / k - AnchorReference(parent);
        }
    }

    /// <summary>The drawn rectangle in screen pixels.</summary>
    public UiBox ScreenRect
    {
        get
        {
            UiBox r = DrawnRect;
            float k = canvas?.scaleFactor ?? 1f;
            return new UiBox(r.min * k, r.size * k);
        }
    }
}
