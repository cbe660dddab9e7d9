namespace Pairfire.Engine;

/// <summary>
/// An interface rectangle. Anchors are fractions of the parent's rectangle; the anchored position
/// places the pivot relative to the anchors; sizeDelta adds to the anchors' spread (with both
/// anchors at one point it is simply the size). Units are canvas units, y up.
/// </summary>
/// <remarks>
/// The rectangle, the drawn rectangle and the screen rectangle are worked out once and kept
/// until something they depend on changes: this rectangle's anchors, pivot, position or size,
/// its object's scale, the same of an interface parent above it, its parent, a rectangle or
/// canvas put on or taken off an object above it, its object shown or hidden, or the view's
/// size. A change marks the rectangles below it stale, stopping at those already stale (what
/// lies below a stale rectangle is stale too, since a rectangle is only worked out after its
/// parent); the next query works them out again, parent first.
/// </remarks>
public sealed class UiRect : Component
{
    private Vector2 aMin = new(0.5f, 0.5f);
    private Vector2 aMax = new(0.5f, 0.5f);
    private Vector2 piv = new(0.5f, 0.5f);
    private Vector2 pos;
    private Vector2 delta = new(100, 100);

    // The kept layout and what it was worked out against.
    private bool valid;
    private ScreenInfo? laidOutFor;
    private int laidOutVersion;
    private UiBox parentBox;
    private UiBox rect;
    private UiBox drawn;
    private float pixelsPerUnit;

    /// <summary>How many times this rectangle has been worked out (tests look at it).</summary>
    internal int layouts;

    public Vector2 anchorMin
    {
        get => aMin;
        set { if (aMin != value) { aMin = value; Invalidate(); } }
    }

    public Vector2 anchorMax
    {
        get => aMax;
        set { if (aMax != value) { aMax = value; Invalidate(); } }
    }

    public Vector2 pivot
    {
        get => piv;
        set { if (piv != value) { piv = value; Invalidate(); } }
    }

    public Vector2 anchoredPosition
    {
        get => pos;
        set { if (pos != value) { pos = value; Invalidate(); } }
    }

    public Vector2 sizeDelta
    {
        get => delta;
        set { if (delta != value) { delta = value; Invalidate(); } }
    }

    /// <summary>With a single-point anchor: the rectangle's size.</summary>
    public Vector2 size
    {
        get => Rect.size;
        set
        {
            Validate();
            sizeDelta = value - (aMax - aMin) * parentBox.size;
        }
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

    /// <summary>The rectangle in canvas units, before the object's scale.</summary>
    public UiBox Rect
    {
        get
        {
            Validate();
            return rect;
        }
    }

    /// <summary>The scale of this rectangle and its interface parents multiplied together.</summary>
    public Vector2 ScaleInCanvas
    {
        get
        {
            Vector2 s = Vector2.One;
            for (Transform? t = transform; t is not null && t.gameObject.layoutRect is not null; t = t.parent)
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
            Validate();
            return drawn;
        }
    }

    /// <summary>The pivot's place in screen pixels (origin bottom left); setting it moves the rectangle there.</summary>
    public Vector2 position
    {
        get
        {
            Validate();
            return (drawn.min + drawn.size * piv) * pixelsPerUnit;
        }
        set
        {
            Validate();
            anchoredPosition = value / pixelsPerUnit - AnchorReference(parentBox);
        }
    }

    /// <summary>The drawn rectangle in screen pixels.</summary>
    public UiBox ScreenRect
    {
        get
        {
            Validate();
            return new UiBox(drawn.min * pixelsPerUnit, drawn.size * pixelsPerUnit);
        }
    }

    /// <summary>The anchors' reference point for the pivot, in canvas units.</summary>
    private Vector2 AnchorReference(UiBox parent)
    {
        Vector2 lo = parent.min + parent.size * aMin;
        Vector2 hi = parent.min + parent.size * aMax;
        return lo + (hi - lo) * piv;
    }

    /// <summary>Works the rectangles out again if anything they depend on has changed since.</summary>
    private void Validate()
    {
        ScreenInfo screen = gameObject.scene?.Game.Screen ?? ScreenInfo.Reference;
        if (valid && ReferenceEquals(screen, laidOutFor) && screen.version == laidOutVersion) return;

        Transform? p = transform.parent;
        UiRect? pr = p?.gameObject.layoutRect;
        Canvas? c = canvas;
        if (pr is not null)
        {
            pr.Validate();
            parentBox = pr.rect;
        }
        else
        {
            Canvas? pc = p?.gameObject.GetComponent<Canvas>();
            parentBox = new UiBox(Vector2.Zero, pc?.size ?? c?.size ?? new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight));
        }

        Vector2 spread = parentBox.size * (aMax - aMin);
        Vector2 sz = spread + delta;
        Vector2 pivotPoint = AnchorReference(parentBox) + pos;
        rect = new UiBox(pivotPoint - sz * piv, sz);

        Vector2 own = new(transform.localScale.X, transform.localScale.Y);
        Vector2 scaled = rect.size * own;
        UiBox box = new(pivotPoint - scaled * piv, scaled);
        if (pr is not null)
        {
            // Map from the parent's unscaled rectangle into how the parent is drawn.
            UiBox pRect = pr.rect, pDrawn = pr.drawn;
            Vector2 k = new(pRect.size.X == 0 ? 1 : pDrawn.size.X / pRect.size.X, pRect.size.Y == 0 ? 1 : pDrawn.size.Y / pRect.size.Y);
            box = new UiBox(pDrawn.min + (box.min - pRect.min) * k, box.size * k);
        }
        drawn = box;
        pixelsPerUnit = c?.scaleFactor ?? 1f;

        layouts++;
        valid = true;
        laidOutFor = screen;
        laidOutVersion = screen.version;
    }

    /// <summary>This rectangle and the interface rectangles below it are stale.</summary>
    internal void Invalidate()
    {
        if (!valid) return;
        valid = false;
        InvalidateChildren(transform);
    }

    private static void InvalidateChildren(Transform t)
    {
        ListView<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.layoutRect?.Invalidate();
    }

    /// <summary>
    /// Everything below an object (itself included) is stale, through objects without a
    /// rectangle too: its parent, or a rectangle or canvas somewhere above, has changed. Each
    /// object's rectangle is looked up afresh on the way.
    /// </summary>
    internal static void InvalidateTree(Transform t)
    {
        SceneObject o = t.gameObject;
        o.layoutRect = o.GetComponent<UiRect>();
        if (o.layoutRect is { } r) r.valid = false;
        ListView<Transform> children = t.Children;
        for (int i = 0; i < children.Count; i++) InvalidateTree(children[i]);
    }
}
