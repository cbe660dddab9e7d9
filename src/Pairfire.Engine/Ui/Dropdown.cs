namespace Pairfire.Engine;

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

    /// <summary>How the open list looks; plain until a screen gives it its own.</summary>
    public DropdownStyle style = DropdownStyle.Neutral;

    public bool expanded { get; private set; }

    /// <summary>The option under the pointer while the list is open, or -1.</summary>
    public int hoveredOption { get; internal set; } = -1;

    public int value
    {
        get => current;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    /// <summary>Enter on the focused list picks the next option, round to the first.</summary>
    internal override bool Submit()
    {
        if (!isActiveAndEnabled || !IsInteractable() || options.Count == 0) return false;
        value = (current + 1) % options.Count;
        return true;
    }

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
