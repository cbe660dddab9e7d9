namespace Pairfire.Engine;

/// <summary>
/// Turns the pointer into interface events for one screen: hover and pressed looks, clicks on
/// release inside, slider and scroll drags, the wheel, check boxes and drop-down lists.
/// A touch on the interface still counts as a touch for the game, as on a phone.
/// </summary>
public sealed class UiSystem
{
    /// <summary>Canvas units a press may travel on a button inside a scroll area before it becomes a scroll.</summary>
    private const float DragToScroll = 12f;
    private readonly Scene scene;
    private readonly List<SceneObject> hitScratch = new();
    private readonly List<Canvas> canvasScratch = new();
    private readonly List<ModalPanel> modals = new();
    private Selectable? pressed;
    private Selectable? hovered;
    private Vector2 pressPoint;
    private bool wasDown;

    internal UiSystem(Scene scene) => this.scene = scene;

    private readonly List<Selectable> keyScratch = new();

    /// <summary>Arrow keys and Tab move a focus between the screen's controls (the menus; on the
    /// game screen the arrows steer).</summary>
    public bool keyboardFocus;

    /// <summary>The colour of the ring around the focused control.</summary>
    public Color focusRingColor = Color.White;

    /// <summary>The control the keyboard's Enter presses, shown with a ring; null until a key moves it.</summary>
    public Selectable? Focused { get; private set; }

    private int clickedFrame = -1;

    /// <summary>A button took a click or a key this frame: game code that also reads the press
    /// can leave it to the button.</summary>
    public bool ClickedThisFrame => clickedFrame == scene.Game.Time.frameCount;

    internal void Clicked() => clickedFrame = scene.Game.Time.frameCount;

    /// <summary>The control held down by the pointer now, if any.</summary>
    public Selectable? Pressed => pressed;

    /// <summary>The drop-down whose list is open, if any; it draws on top of everything.</summary>
    public Dropdown? OpenList { get; private set; }

    internal void ListOpened(Dropdown d)
    {
        if (OpenList is not null && OpenList != d) OpenList.Hide();
        OpenList = d;
    }

    internal void ListClosed(Dropdown d)
    {
        if (OpenList == d) OpenList = null;
    }

    /// <summary>The confirmation panel open on top, if any: the pointer reaches nothing outside it.</summary>
    public ModalPanel? Modal => modals.Count > 0 ? modals[^1] : null;

    internal void ModalOpened(ModalPanel m)
    {
        modals.Remove(m);
        modals.Add(m);
    }

    internal void ModalClosed(ModalPanel m) => modals.Remove(m);

    /// <summary>Whether an open confirmation panel keeps this control from being pressed.</summary>
    public bool IsBlocked(Component control)
    {
        ModalPanel? m = Modal;
        return m is not null && !control.transform.IsChildOf(m.transform);
    }

    internal void ProcessPointer(TouchInput input)
    {
        bool down = input.pointerDown;
        Vector2 screen = input.pointerPosition;
        if (OpenList is not null && (!OpenList.expanded || !OpenList.isActiveAndEnabled)) OpenList.Hide();
        Dropdown? open = OpenList;
        if (open is not null) open.hoveredOption = input.pointerInside ? open.OptionAt(ToCanvas(open, screen)) : -1;

        // An open list covers what lies under its options.
        bool overList = open is not null && open.hoveredOption >= 0;
        Selectable? top = input.pointerInside && !overList ? TopSelectableAt(screen, out _) : null;

        if (hovered is not null && hovered != top && hovered.state == ControlState.Highlighted) hovered.state = ControlState.Normal;
        hovered = top;

        if (input.wheel != 0 && input.pointerInside && !overList)
        {
            ScrollArea? area = TopOfKindAt<ScrollArea>(screen);
            if (area is not null && area.IsInteractable() && !IsBlocked(area)) area.Scroll(input.wheel);
        }

        if (down && !wasDown)
        {
            if (open is not null)
            {
                // While a list is open, a press picks an option or just closes the list; it
                // reaches nothing else.
                open.PickAt(ToCanvas(open, screen));
                open.state = ControlState.Normal;
                wasDown = true;
                pressed = null;
                return;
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
            if (!pressed.isActiveAndEnabled || !pressed.IsInteractable() || IsBlocked(pressed))
            {
                pressed.state = ControlState.Normal;
                pressed = null;
            }
            else
            {
                if (pressed is Button or Toggle or Dropdown && Vector2.Distance(screen, pressPoint) / Scale(pressed) > DragToScroll)
                {
                    // A drag that starts on a control inside a scroll area scrolls instead.
                    ScrollArea? area = pressed.gameObject.transform.parent?.gameObject.GetComponentInParent<ScrollArea>();
                    if (area is not null && area.isActiveAndEnabled && area.IsInteractable() && !IsBlocked(area))
                    {
                        pressed.state = ControlState.Normal;
                        pressed = area;
                        area.PointerDown(ToCanvas(area, pressPoint));
                    }
                }
                pressed.PointerDrag(ToCanvas(pressed, screen));
                pressed.state = pressed is ScrollArea or Slider || Inside(pressed, screen) ? ControlState.Pressed : ControlState.Normal;
            }
        }
        else if (!down && wasDown && pressed is not null)
        {
            Selectable p = pressed;
            pressed = null;
            p.state = ControlState.Normal;
            if (p.isActiveAndEnabled && !IsBlocked(p))
            {
                bool inside = Inside(p, screen) && TopSelectableAt(screen, out _) == p;
                p.PointerUp(ToCanvas(p, screen), inside);
            }
        }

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

    private T? TopOfKindAt<T>(Vector2 screen) where T : Component
    {
        HitsAt(screen, hitScratch);
        for (int i = hitScratch.Count - 1; i >= 0; i--)
        {
            T? t = hitScratch[i].GetComponentInParent<T>();
            if (t is not null && t.isActiveAndEnabled) return IsBlocked(t) ? null : t;
        }
        return null;
    }

    /// <summary>
    /// The keyboard's part of the interface. Enter presses the focused control or, with none,
    /// the button that takes Enter; Escape presses the one that takes Escape. Each reaches only a
    /// control a click at its centre would reach, so a panel over it, a confirmation elsewhere or
    /// a hidden parent hold the keyboard back exactly as they hold the pointer.
    /// </summary>
    internal void ProcessKeys(KeyInput keys, PadInput pad)
    {
        if (Focused is not null && !ReachableByKeys(Focused)) Focused = null;
        // The D-pad walks the ring as the arrows do; south is Enter and east is the way back. In
        // play (no ring) the pad's buttons are the game's own, so the interface leaves them be.
        bool menuPad = keyboardFocus;
        bool up = keys.WasPressed(Key.Up) || (menuPad && pad.WasPressed(PadButton.Up));
        bool down = keys.WasPressed(Key.Down) || (menuPad && pad.WasPressed(PadButton.Down));
        bool left = keys.WasPressed(Key.Left) || (menuPad && pad.WasPressed(PadButton.Left));
        bool right = keys.WasPressed(Key.Right) || (menuPad && pad.WasPressed(PadButton.Right));
        if (keyboardFocus)
        {
            bool back = up || (keys.WasPressed(Key.Tab) && keys.shift);
            bool forward = down || (keys.WasPressed(Key.Tab) && !keys.shift);
            if (back || forward) MoveFocus(forward ? 1 : -1);
        }
        if (keys.WasPressed(Key.Enter) || (menuPad && pad.WasPressed(PadButton.South)))
        {
            if (Focused is not null) Focused.Submit();
            else TopButton(static b => b.submitsOnEnter)?.Click();
        }
        // In play, south still takes a button that takes Enter (a lesson's OK) when there is one.
        else if (!menuPad && pad.WasPressed(PadButton.South)) TopButton(static b => b.submitsOnEnter)?.Click();
        if (keys.WasPressed(Key.Escape) || (menuPad && pad.WasPressed(PadButton.East))) TopButton(static b => b.cancelsOnEscape)?.Click();
        if (Focused is Slider slider)
        {
            // A focused slider takes Left and Right for itself.
            if (left) slider.Step(-1);
            if (right) slider.Step(1);
            return;
        }
        if (left) TopButton(static b => b.shortcut == Key.Left)?.Click();
        if (right) TopButton(static b => b.shortcut == Key.Right)?.Click();
    }

    /// <summary>Whether a click at the control's centre would reach it now: it is on the screen
    /// (not on a page slid out of view) and nothing covers it.</summary>
    public bool Reachable(Selectable s)
    {
        if (!s.isActiveAndEnabled || !s.IsInteractable() || IsBlocked(s)) return false;
        return CentreOnScreen(s, out Vector2 centre) && TopSelectableAt(centre, out _) == s;
    }

    /// <summary>The centre of a control's rectangle, when it has one and it lies on the screen.</summary>
    private bool CentreOnScreen(Selectable s, out Vector2 centre)
    {
        centre = default;
        if (s.GetComponent<UiRect>() is not { } r) return false;
        centre = r.ScreenRect.center;
        ScreenInfo view = scene.Game.Screen;
        return centre.X >= 0 && centre.Y >= 0 && centre.X <= view.width && centre.Y <= view.height;
    }

    /// <summary>
    /// Reachable, or held in a scroll area that is itself on the screen and uncovered, so that
    /// scrolling would bring it into view: the keyboard can walk a whole list, not only the part
    /// that shows.
    /// </summary>
    private bool ReachableByKeys(Selectable s)
    {
        if (Reachable(s)) return true;
        ScrollArea? area = ScrollAreaAbove(s);
        if (area is null || !s.isActiveAndEnabled || !s.IsInteractable() || IsBlocked(s) || !CentreOnScreen(area, out Vector2 centre)) return false;
        // Whatever a click at the area's centre reaches must be the area or something in it.
        Selectable? top = TopSelectableAt(centre, out _);
        return top is not null && (top == area || top.transform.IsChildOf(area.transform));
    }

    private static ScrollArea? ScrollAreaAbove(Selectable s)
    {
        for (Transform? t = s.transform.parent; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<ScrollArea>() is { enabled: true } area) return area;
        return null;
    }

    /// <summary>The reachable controls in reading order: top to bottom, then left to right.</summary>
    private List<Selectable> ReachableControls()
    {
        keyScratch.Clear();
        foreach (Selectable s in scene.FindObjectsOfType<Selectable>())
            // A scroll area is moved by the pointer and by walking its entries, never a stop of its own.
            if (s is not ScrollArea && ReachableByKeys(s)) keyScratch.Add(s);
        keyScratch.Sort(static (a, b) =>
        {
            Vector2 pa = a.GetComponent<UiRect>()!.ScreenRect.center, pb = b.GetComponent<UiRect>()!.ScreenRect.center;
            // Screen y grows upwards; rows within a few pixels are one row.
            if (MathF.Abs(pa.Y - pb.Y) > 4f) return pb.Y.CompareTo(pa.Y);
            return pa.X.CompareTo(pb.X);
        });
        return keyScratch;
    }

    private void MoveFocus(int step)
    {
        List<Selectable> controls = ReachableControls();
        if (controls.Count == 0)
        {
            Focused = null;
            return;
        }
        int at = Focused is null ? -1 : controls.IndexOf(Focused);
        int next = at < 0 ? (step > 0 ? 0 : controls.Count - 1) : ((at + step) % controls.Count + controls.Count) % controls.Count;
        Focused = controls[next];
        // A control in a list is scrolled into view as the focus reaches it.
        if (ScrollAreaAbove(Focused) is { } area && Focused.GetComponent<UiRect>() is { } rect) area.Reveal(rect);
    }

    /// <summary>Gives the keyboard's focus to a control (or none).</summary>
    public void Focus(Selectable? control) => Focused = control;

    private Button? TopButton(Func<Button, bool> wanted)
    {
        Button? found = null;
        foreach (Button b in scene.FindObjectsOfType<Button>())
            if (wanted(b) && Reachable(b)) found = b; // the later one is drawn over the earlier
        return found;
    }

    /// <summary>The control that a press at this screen point would reach, or null.</summary>
    public Selectable? TopSelectableAt(Vector2 screen, out SceneObject? topHit)
    {
        HitsAt(screen, hitScratch);
        topHit = hitScratch.Count > 0 ? hitScratch[^1] : null;
        if (topHit is null) return null;
        for (Transform? t = topHit.transform; t is not null; t = t.parent)
        {
            Selectable? s = t.gameObject.GetComponent<Selectable>();
            if (s is not null && s.isActiveAndEnabled) return IsBlocked(s) ? null : s;
        }
        return null;
    }

    // What the hit test walks, kept between frames: the top-level canvases in the order their
    // objects were added, each with the objects below it that could catch the pointer (an image
    // that takes rays or a control) in drawing order. Only what changes the tree or those
    // components drops it (HitShapeChanged); whether each is shown, enabled and under the
    // pointer, a canvas's order, a group's blocking and a scroll area's viewport are read at
    // every test, so a crowd of bars and letters that catch nothing costs nothing here.
    private readonly List<Canvas> keptCanvases = new();
    private readonly List<List<SceneObject>> keptCatchers = new();
    private readonly List<int> orderScratch = new();
    private bool hitShapeStale = true;

    /// <summary>Times the kept canvases and catchers were gathered again (tests look at it).</summary>
    internal int hitShapeBuilds;

    /// <summary>How many objects the hit test looks at on the shown canvases (tests look at it).</summary>
    internal int CatchersLookedAt()
    {
        int n = 0;
        foreach (int i in ShownCanvases()) n += keptCatchers[i].Count;
        return n;
    }

    /// <summary>A canvas, an image that takes rays or a control came, went or moved in the tree.</summary>
    internal void HitShapeChanged() => hitShapeStale = true;

    /// <summary>Whether a component is one the hit test keeps track of.</summary>
    internal static bool ShapesHits(Component c) => c is Canvas || MayCatch(c);

    /// <summary>A control, or an image that takes rays: what may catch the pointer when shown and enabled.</summary>
    private static bool MayCatch(Component c) => c is Selectable || c is Image { raycastTarget: true };

    /// <summary>Whether an object or one below it holds a component the hit test keeps track of.</summary>
    internal static bool TreeShapesHits(SceneObject o)
    {
        List<Component> comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (!comps[i].removed && ShapesHits(comps[i])) return true;
        ListView<Transform> children = o.transform.Children;
        for (int i = 0; i < children.Count; i++)
            if (TreeShapesHits(children[i].gameObject)) return true;
        return false;
    }

    private void GatherHitShape()
    {
        hitShapeStale = false;
        hitShapeBuilds++;
        keptCanvases.Clear();
        int used = 0;
        ListView<SceneObject> objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject o = objects[i];
            if (o.destroyed) continue;
            Canvas? c = o.GetComponent<Canvas>();
            if (c is null || o.transform.parent?.gameObject.GetComponentInParent<Canvas>() is not null) continue;
            if (used == keptCatchers.Count) keptCatchers.Add(new List<SceneObject>());
            List<SceneObject> catchers = keptCatchers[used++];
            catchers.Clear();
            GatherCatchers(o, catchers);
            keptCanvases.Add(c);
        }
        for (int i = used; i < keptCatchers.Count; i++) keptCatchers[i].Clear();
    }

    private static void GatherCatchers(SceneObject o, List<SceneObject> into)
    {
        List<Component> comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!comps[i].removed && MayCatch(comps[i]))
            {
                into.Add(o);
                break;
            }
        }
        ListView<Transform> children = o.transform.Children;
        for (int i = 0; i < children.Count; i++) GatherCatchers(children[i].gameObject, into);
    }

    /// <summary>The shown top-level canvases as places in the kept list, in draw order.</summary>
    private List<int> ShownCanvases()
    {
        if (hitShapeStale) GatherHitShape();
        orderScratch.Clear();
        for (int i = 0; i < keptCanvases.Count; i++)
        {
            Canvas c = keptCanvases[i];
            if (!c.isActiveAndEnabled) continue;
            // Insertion keeps equal orders in their added order.
            int at = orderScratch.Count;
            while (at > 0 && keptCanvases[orderScratch[at - 1]].sortingOrder > c.sortingOrder) at--;
            orderScratch.Insert(at, i);
        }
        return orderScratch;
    }

    /// <summary>
    /// The screen's top-level canvases in draw order: by sorting order, and among equals in the
    /// order they were added. The list is reused; read it before the next call.
    /// </summary>
    public List<Canvas> RootCanvases()
    {
        List<int> shown = ShownCanvases();
        canvasScratch.Clear();
        for (int i = 0; i < shown.Count; i++) canvasScratch.Add(keptCanvases[shown[i]]);
        return canvasScratch;
    }

    /// <summary>Every pointer-catching interface object under a screen point, bottom to top.</summary>
    public void HitsAt(Vector2 screen, List<SceneObject> into)
    {
        into.Clear();
        List<int> shown = ShownCanvases();
        for (int i = 0; i < shown.Count; i++)
        {
            SceneObject root = keptCanvases[shown[i]].gameObject;
            List<SceneObject> catchers = keptCatchers[shown[i]];
            for (int k = 0; k < catchers.Count; k++)
                if (Catches(catchers[k], root, screen)) into.Add(catchers[k]);
        }
    }

    /// <summary>
    /// Whether a walk down from the canvas would reach this object and find it catching the
    /// pointer: every object on the way shown, no group on the way blocking rays, no scroll area
    /// above it that the point is outside of, and the point on its own rectangle.
    /// </summary>
    private static bool Catches(SceneObject o, SceneObject root, Vector2 screen)
    {
        // Shown and not blocked first: a walk never lays out what it does not reach.
        Transform? t;
        for (t = o.transform; t is not null; t = t.parent)
        {
            SceneObject a = t.gameObject;
            if (!a.activeSelf) return false;
            CanvasGroup? g = a.GetComponent<CanvasGroup>();
            if (g is not null && (!g.blocksRaycasts || g.alpha <= 0)) return false;
            if (a == root) break;
        }
        if (t is null) return false;
        for (t = o == root ? null : o.transform.parent; t is not null; t = t.parent)
        {
            SceneObject a = t.gameObject;
            // What a scroll area holds is only reachable through its viewport.
            UiRect? ar = a.GetComponent<UiRect>();
            if (ar is not null && a.GetComponent<ScrollArea>() is { enabled: true } && !ar.ScreenRect.Contains(screen)) return false;
            if (a == root) break;
        }
        UiRect? r = o.GetComponent<UiRect>();
        if (r is null || !r.ScreenRect.Contains(screen)) return false;
        Image? img = o.GetComponent<Image>();
        return (img is not null && img.enabled && img.raycastTarget) || o.GetComponent<Selectable>() is { enabled: true };
    }
}
