using System.Numerics;

namespace Pairfire.Engine;

/// <summary>
/// Root of an interface: 540 x 960 reference units scaled to the view's height. Everything
/// below it with a <see cref="UiRect"/> is laid out in canvas units; sibling order is draw order.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 540f;
    public const float ReferenceHeight = 960f;

    /// <summary>Canvases with a higher order draw over lower ones.</summary>
    public int sortingOrder;

    internal ScreenInfo Screen => gameObject.scene?.Game.Screen ?? new ScreenInfo(540, 960);

    /// <summary>Pixels per canvas unit.</summary>
    public float scaleFactor => Screen.height / ReferenceHeight;

    /// <summary>The canvas size in canvas units (the width follows the view's aspect).</summary>
    public Vector2 size => new(Screen.width / scaleFactor, ReferenceHeight);
}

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

/// <summary>An axis-aligned rectangle: its lower left corner and its size.</summary>
public readonly record struct UiBox(Vector2 min, Vector2 size)
{
    public Vector2 max => min + size;
    public Vector2 center => min + size * 0.5f;

    public bool Contains(Vector2 p) => p.X >= min.X && p.Y >= min.Y && p.X <= min.X + size.X && p.Y <= min.Y + size.Y;
}

public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>A text label filling its rectangle.</summary>
public sealed class Text : Component
{
    public string text = "";
    public float fontSize = 32f;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Center;
    public bool wrap = true;
    public bool bold;

    /// <summary>Shrinks the text to fit its rectangle when it would not.</summary>
    public bool shrinkToFit = true;

    /// <summary>A soft dark outline that keeps the text readable over busy pictures.</summary>
    public bool outline;
}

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
    public bool raycastTarget = true;

    public bool additive;
}

/// <summary>Fades or locks a whole interface branch.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}

/// <summary>Colour tints a control gives its picture in each state.</summary>
public struct ControlTints
{
    public Color normal;
    public Color highlighted;
    public Color pressed;
    public Color disabled;

    public static ControlTints Default => new()
    {
        normal = Color.White,
        highlighted = new Color(1.12f, 1.12f, 1.12f, 1f),
        pressed = new Color(0.78f, 0.78f, 0.78f, 1f),
        disabled = new Color(0.55f, 0.55f, 0.6f, 0.6f),
    };
}

public enum ControlState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>Base of the pointer-driven controls.</summary>
public abstract class Selectable : Component
{
    public bool interactable = true;
    public ControlTints tints = ControlTints.Default;

    /// <summary>The picture that takes the state tints; by default the image on the same object.</summary>
    public Image? targetGraphic;

    public ControlState state { get; internal set; }

    /// <summary>Interactable here and not locked by a group above.</summary>
    public bool IsInteractable()
    {
        if (!interactable) return false;
        for (Transform? t = transform; t is not null; t = t.parent)
        {
            CanvasGroup? g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is not null && !g.interactable) return false;
        }
        return true;
    }

    public Color CurrentTint => !IsInteractable() ? tints.disabled : state switch
    {
        ControlState.Pressed => tints.pressed,
        ControlState.Highlighted => tints.highlighted,
        _ => tints.normal,
    };

    public override void Awake() => targetGraphic ??= gameObject.GetComponent<Image>();

    internal virtual void PointerDown(Vector2 canvasPoint) { }
    internal virtual void PointerDrag(Vector2 canvasPoint) { }
    internal virtual void PointerUp(Vector2 canvasPoint, bool inside) { }
}

/// <summary>A button: a click (release inside after a press inside) calls its handler.</summary>
public sealed class Button : Selectable
{
    public Action? onClick;

    /// <summary>Calls the handler as a click would, if the button takes clicks now.</summary>
    public bool Click()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return false;
        onClick?.Invoke();
        return true;
    }

    internal override void PointerUp(Vector2 canvasPoint, bool inside)
    {
        if (inside) Click();
    }
}

/// <summary>A horizontal slider between min and max; dragging the track sets the value.</summary>
public sealed class Slider : Selectable
{
    private float current;
    public float minValue;
    public float maxValue = 1f;
    public bool wholeNumbers;
    public Action<float>? onValueChanged;

    /// <summary>The bar that shows the value (its width follows the value).</summary>
    public UiRect? fillRect;

    /// <summary>The knob, placed along the track at the value.</summary>
    public UiRect? handleRect;

    public float value
    {
        get => current;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without calling the handler (restoring a saved setting).</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public float normalizedValue => maxValue == minValue ? 0 : (current - minValue) / (maxValue - minValue);

    private void Set(float v, bool notify)
    {
        if (!float.IsFinite(v)) v = minValue;
        v = Math.Clamp(v, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        if (wholeNumbers) v = MathF.Round(v);
        if (v == current) return;
        current = v;
        UpdateVisuals();
        if (notify) onValueChanged?.Invoke(v);
    }

    /// <summary>Stretches the fill bar up to the value and puts the knob there.</summary>
    public void UpdateVisuals()
    {
        float t = Math.Clamp(normalizedValue, 0f, 1f);
        if (fillRect is not null)
        {
            fillRect.anchorMin = new Vector2(0, fillRect.anchorMin.Y);
            fillRect.anchorMax = new Vector2(t, fillRect.anchorMax.Y);
        }
        if (handleRect is not null)
        {
            handleRect.anchorMin = new Vector2(t, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(t, handleRect.anchorMax.Y);
        }
    }

    public override void Awake()
    {
        base.Awake();
        UpdateVisuals();
    }

    internal override void PointerDown(Vector2 canvasPoint) => PointerDrag(canvasPoint);

    internal override void PointerDrag(Vector2 canvasPoint)
    {
        UiRect? r = gameObject.GetComponent<UiRect>();
        if (r is null) return;
        UiBox box = r.DrawnRect;
        float t = box.size.X <= 0 ? 0 : Math.Clamp((canvasPoint.X - box.min.X) / box.size.X, 0f, 1f);
        value = minValue + t * (maxValue - minValue);
    }
}

/// <summary>A check box: a click flips it.</summary>
public sealed class Toggle : Selectable
{
    private bool on;
    public Action<bool>? onValueChanged;

    /// <summary>The tick shown while on.</summary>
    public SceneObject? checkmark;

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool v) => Set(v, false);

    private void Set(bool v, bool notify)
    {
        on = v;
        checkmark?.SetActive(v);
        if (notify) onValueChanged?.Invoke(v);
    }

    public override void Awake()
    {
        base.Awake();
        checkmark?.SetActive(on);
    }

    internal override void PointerUp(Vector2 canvasPoint, bool inside)
    {
        if (inside && IsInteractable()) isOn = !isOn;
    }
}

/// <summary>
/// A drop-down list of options; a click opens it, a click on an option picks it. The open list
/// hangs below the control (above it when there is no room below) and draws over everything.
/// </summary>
public sealed class Dropdown : Selectable
{
    private int current;
    public List<string> options = new();
    public Action<int>? onValueChanged;

    /// <summary>The label that shows the chosen option.</summary>
    public Text? captionText;

    /// <summary>Looks of the open list: an opaque backing under all options, then the picture and tints behind each option and its text.</summary>
    public Color listColor = Color.Hex(0x0A1024, 1f);
    public Picture? itemSprite;
    public Color itemColor = Color.Hex(0x141C36, 0.97f);
    public Color itemHighlightColor = Color.Hex(0x2A3C72, 1f);
    public Color itemTextColor = Color.White;

    /// <summary>Font size of the options in canvas units; 0 takes the caption's.</summary>
    public float itemFontSize;

    public bool expanded { get; private set; }

    /// <summary>The option under the pointer while the list is open, or -1.</summary>
    public int hoveredOption { get; internal set; } = -1;

    public int value
    {
        get => current;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    private void Set(int v, bool notify)
    {
        if (options.Count == 0) v = 0;
        else v = Math.Clamp(v, 0, options.Count - 1);
        bool changed = v != current;
        current = v;
        RefreshCaption();
        if (notify && changed) onValueChanged?.Invoke(v);
    }

    public void RefreshCaption()
    {
        if (captionText is not null) captionText.text = options.Count > 0 ? options[current] : "";
    }

    public void Show()
    {
        if (options.Count == 0) return;
        expanded = true;
        gameObject?.scene?.Ui.ListOpened(this);
    }

    public void Hide()
    {
        expanded = false;
        hoveredOption = -1;
        gameObject?.scene?.Ui.ListClosed(this);
    }

    /// <summary>The option rectangles, one after the other below (or above) the drop-down, in canvas units.</summary>
    public UiBox OptionBox(int index)
    {
        UiBox own = gameObject.GetComponent<UiRect>()?.DrawnRect ?? default;
        bool below = own.min.Y - own.size.Y * options.Count >= 0;
        float y = below ? own.min.Y - own.size.Y * (index + 1) : own.max.Y + own.size.Y * index;
        return new UiBox(new Vector2(own.min.X, y), own.size);
    }

    /// <summary>The option under a canvas point while open, or -1.</summary>
    public int OptionAt(Vector2 canvasPoint)
    {
        if (!expanded) return -1;
        for (int i = 0; i < options.Count; i++)
            if (OptionBox(i).Contains(canvasPoint)) return i;
        return -1;
    }

    public override void Awake()
    {
        base.Awake();
        RefreshCaption();
    }

    public override void OnDisable()
    {
        if (expanded) Hide();
    }

    internal override void PointerUp(Vector2 canvasPoint, bool inside)
    {
        if (!inside || !IsInteractable()) return;
        if (expanded) Hide(); else Show();
    }

    internal bool PickAt(Vector2 canvasPoint)
    {
        int i = OptionAt(canvasPoint);
        Hide();
        if (i < 0) return false;
        value = i;
        return true;
    }
}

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
