namespace Pairfire.Engine;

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

    /// <summary>What Enter does on the control when it has the keyboard's focus; false when nothing happened.</summary>
    internal virtual bool Submit() => false;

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
