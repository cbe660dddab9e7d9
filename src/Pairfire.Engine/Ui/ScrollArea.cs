namespace Pairfire.Engine;

/// <summary>
/// A scroll area: its rectangle is the viewport, <see cref="content"/> a child moved by dragging
/// or the wheel, clamped so that the content never leaves a gap.
/// </summary>
public sealed class ScrollArea : Selectable
{
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    public UiRect? content;
    public bool vertical = true;
    public bool horizontal;

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float wheelStep = 60f;

    internal override void PointerDown(Vector2 canvasPoint)
    {
        dragStartPointer = canvasPoint;
        dragStartContent = content?.anchoredPosition ?? Vector2.Zero;
    }

    internal override void PointerDrag(Vector2 canvasPoint)
    {
        if (content is null) return;
        Vector2 d = canvasPoint - dragStartPointer;
        if (!horizontal) d.X = 0;
        if (!vertical) d.Y = 0;
        content.anchoredPosition = dragStartContent + d;
        Clamp();
    }

    public void Scroll(float notches)
    {
        if (content is null) return;
        if (vertical) content.anchoredPosition -= new Vector2(0, notches * wheelStep);
        else if (horizontal) content.anchoredPosition += new Vector2(notches * wheelStep, 0);
        Clamp();
    }

    /// <summary>Scrolls just far enough that a rectangle inside the content shows whole (its top or left edge first when it is larger than the viewport).</summary>
    public void Reveal(UiRect target)
    {
        UiRect? view = gameObject.GetComponent<UiRect>();
        if (content is null || view is null) return;
        UiBox v = view.DrawnRect, t = target.DrawnRect;
        Vector2 shift = Vector2.Zero;
        if (vertical)
        {
            if (t.max.Y > v.max.Y || t.size.Y > v.size.Y) shift.Y = v.max.Y - t.max.Y;
            else if (t.min.Y < v.min.Y) shift.Y = v.min.Y - t.min.Y;
        }
        if (horizontal)
        {
            if (t.min.X < v.min.X || t.size.X > v.size.X) shift.X = v.min.X - t.min.X;
            else if (t.max.X > v.max.X) shift.X = v.max.X - t.max.X;
        }
        if (shift == Vector2.Zero) return;
        // Drawn units to the content's own: undo the scale of the rectangles above it.
        Vector2 scale = content.transform.parent?.gameObject.GetComponent<UiRect>()?.ScaleInCanvas ?? Vector2.One;
        content.anchoredPosition += new Vector2(scale.X == 0 ? 0 : shift.X / scale.X, scale.Y == 0 ? 0 : shift.Y / scale.Y);
        Clamp();
    }

    /// <summary>Keeps the content covering the viewport (or at its top/left edge when smaller).</summary>
    public void Clamp()
    {
        UiRect? view = gameObject.GetComponent<UiRect>();
        if (content is null || view is null) return;
        UiBox v = view.Rect, c = content.Rect;
        Vector2 shift = Vector2.Zero;
        if (vertical)
        {
            if (c.size.Y <= v.size.Y) shift.Y = v.max.Y - c.max.Y;
            else if (c.max.Y < v.max.Y) shift.Y = v.max.Y - c.max.Y;
            else if (c.min.Y > v.min.Y) shift.Y = v.min.Y - c.min.Y;
        }
        if (horizontal)
        {
            if (c.size.X <= v.size.X) shift.X = v.min.X - c.min.X;
            else if (c.min.X > v.min.X) shift.X = v.min.X - c.min.X;
            else if (c.max.X < v.max.X) shift.X = v.max.X - c.max.X;
        }
        content.anchoredPosition += shift;
    }
}
