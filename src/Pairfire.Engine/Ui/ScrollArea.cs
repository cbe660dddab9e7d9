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
