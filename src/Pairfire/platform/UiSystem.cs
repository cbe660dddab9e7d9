/*
 * Compares each pointer sample with the previous one and drives the controls of one scene from the
 * difference. ProcessPointer updates hover, applies the wheel, then treats the sample as a press,
 * a hold or a release, with pressed and wasDown carrying the gesture between calls. Its targets
 * come from HitsAt, which walks the canvas trees and lists hits bottom to top, so searches start
 * at the end of that list. Rectangles are tested in screen units, but controls receive positions
 * divided by their canvas scale.
 */
using System.Numerics;

namespace Pairfire.Platform;

/// <summary>
/// Turns the pointer into interface events for one screen: hover and pressed looks, clicks on
/// release inside, slider and scroll drags, the wheel, check boxes and drop-down lists.
/// A touch on the interface still counts as a touch for the game, as on a phone.
/// </summary>
public sealed class UiSystem
{
    private const float DragToScroll = 12f;
    private readonly Scene scene;
    private readonly List<SceneObject> hitScratch = new();
    private readonly List<Canvas> canvasScratch = new();
    private Selectable? pressed;
    private Selectable? hovered;
    private Vector2 pressPoint;
    private bool wasDown;

    internal UiSystem(Scene scene) => this.scene = scene;

    /// <summary>The control held down by the pointer now, if any.</summary>
    public Selectable? Pressed => pressed;

    internal void ProcessPointer(TouchInput input)
    {
        bool down = input.pointerDown;
        Vector2 screen = input.pointerPosition;
        Selectable? top = input.pointerInside ? TopSelectableAt(screen, out _) : null;

        if (hovered is not null && hovered != top && hovered.state == ControlState.Highlighted) hovered.state = ControlState.Normal;
        hovered = top;

        if (input.wheel != 0)
        {
            ScrollArea? area = TopOfKindAt<ScrollArea>(screen);
            area?.Scroll(input.wheel);
        }

        if (down && !wasDown)
        {
            Dropdown? open = OpenDropdown();
            if (open is not null)
            {
                // While a list is open, a press picks an option or closes it.
                if (open.PickAt(ToCanvas(open, screen))) { wasDown = true; pressed = null; return; }
                // The press missed the options, so it closes the list and still goes on to top,
                // which was found before the list was hidden.
                open.Hide();
            }
            if (top is not null && top.IsInteractable() && top.isActiveAndEnabled)
            {
                pressed = top;
                pressPoint = screen;
                top.state = ControlState.Pressed;
                top.PointerDown(ToCanvas(top, screen));
            }
        }
        else if (down && pressed is not null)
        {
            if (!pressed.isActiveAndEnabled) { pressed = null; }
            else
            {
                // With scaleFactor 2, a move of 30 screen units is 15 canvas units and passes the
                // limit of 12; a move of 20 is 10 and does not. Once a ScrollArea holds the press,
                // this test is skipped.
                if (pressed is not ScrollArea && Vector2.Distance(screen, pressPoint) / Scale(pressed) > DragToScroll)
                {
                    // A drag that starts on a button inside a scroll area scrolls instead.
                    ScrollArea? area = pressed.gameObject.transform.parent?.gameObject.GetComponentInParent<ScrollArea>();
                    if (area is not null && area.IsInteractable())
                    {
                        pressed.state = ControlState.Normal;
                        pressed = area;
                        // The area is told of the original press point, and PointerDrag below then
                        // gives it the current one. The first control gets no PointerUp, so no
                        // click.
                        area.PointerDown(ToCanvas(area, pressPoint));
                    }
                }
                pressed.PointerDrag(ToCanvas(pressed, screen));
                pressed.state = Inside(pressed, screen) ? ControlState.Pressed : ControlState.Normal;
            }
        }
        else if (!down && wasDown && pressed is not null)
        {
            Selectable p = pressed;
            pressed = null;
            p.state = ControlState.Normal;
            // The flag is true only if the release is inside the control and the control is still
            // topmost there: a button covered since the press gets false.
            if (p.isActiveAndEnabled) p.PointerUp(ToCanvas(p, screen), Inside(p, screen) && TopSelectableAt(screen, out _) == p);
        }

        // Comes after the release branch, so a control just released under the pointer can go from
        // Normal to Highlighted in the same call.
        if (!down && top is not null && top.state == ControlState.Normal && top.IsInteractable()) top.state = ControlState.Highlighted;
        wasDown = down;
    }

    private static float Scale(Component c) => c.gameObject.GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;

    private static Vector2 ToCanvas(Component c, Vector2 screen) => screen / Scale(c);

    private static bool Inside(Selectable s, Vector2 screen)
    {
        UiRect? r = s.gameObject.GetComponent<UiRect>();
        return r is not null && r.ScreenRect.Contains(screen);
    }

    private Dropdown? OpenDropdown()
    {
        foreach (Dropdown d in scene.FindObjectsOfType<Dropdown>())
            if (d.expanded) return d;
        return null;
    }

    private T? TopOfKindAt<T>(Vector2 screen) where T : Component
    {
        HitsAt(screen, hitScratch);
        // Goes on to lower hits when the topmost one leads to no active T, unlike TopSelectableAt,
        // which looks only at the topmost hit and its parents.
        for (int i = hitScratch.Count - 1; i >= 0; i--)
        {
            T? t = hitScratch[i].GetComponentInParent<T>();
            if (t is not null && t.isActiveAndEnabled) return t;
        }
        return null;
    }

    /// <summary>The control that a press at this screen point would reach, or null.</summary>
    public Selectable? TopSelectableAt(Vector2 screen, out SceneObject? topHit)
    {
        HitsAt(screen, hitScratch);
        topHit = hitScratch.Count > 0 ? hitScratch[^1] : null;
        if (topHit is null) return null;
        // Climbs from the topmost hit, so pressing a picture on a button reaches the button, while
        // a separate raycast image lying over the button blocks it.
        for (Transform? t = topHit.transform; t is not null; t = t.parent)
        {
            Selectable? s = t.gameObject.GetComponent<Selectable>();
            if (s is not null && s.isActiveAndEnabled) return s;
        }
        return null;
    }

    /// <summary>Every pointer-catching interface object under a screen point, bottom to top.</summary>
    public void HitsAt(Vector2 screen, List<SceneObject> into)
    {
        into.Clear();
        canvasScratch.Clear();
        foreach (SceneObject o in scene.Objects)
        {
            if (o.destroyed || !o.activeInHierarchy) continue;
            Canvas? c = o.GetComponent<Canvas>();
            // Only outermost canvases are collected; Walk reaches nested ones through their
            // parents, and listing them here would add their hits twice.
            if (c is not null && c.isActiveAndEnabled && o.transform.parent?.gameObject.GetComponentInParent<Canvas>() is null) canvasScratch.Add(c);
        }
        canvasScratch.Sort((a, b) => a.sortingOrder.CompareTo(b.sortingOrder));
        foreach (Canvas c in canvasScratch) Walk(c.gameObject, screen, into);
    }

    private static void Walk(SceneObject o, Vector2 screen, List<SceneObject> into)
    {
        if (!o.activeSelf) return;
        CanvasGroup? g = o.GetComponent<CanvasGroup>();
        // Cuts off the whole subtree, not just this object.
        if (g is not null && (!g.blocksRaycasts || g.alpha <= 0)) return;
        UiRect? r = o.GetComponent<UiRect>();
        if (r is not null && r.ScreenRect.Contains(screen))
        {
            Image? img = o.GetComponent<Image>();
            bool catches = (img is not null && img.enabled && img.raycastTarget) || o.GetComponent<Selectable>() is not null;
            if (catches) into.Add(o);
        }
        // Children are tested even when the parent's rectangle misses the point, and they come
        // after the parent in the list, so they count as on top.
        foreach (Transform child in o.transform.Children) Walk(child.gameObject, screen, into);
    }
}
