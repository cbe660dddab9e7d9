/*
 * Keeps an on/off value that flips when the pointer is released inside or on Submit; each write
 * goes through Set, which also shows or hides the checkmark.
 */
namespace Pairfire.Engine;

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

    internal override bool Submit()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return false;
        isOn = !isOn;
        return true;
    }

    public void SetIsOnWithoutNotify(bool v) => Set(v, false);

    /// <summary>
    /// Does not compare with the old value, so assigning isOn its present value still calls the
    /// handler, which already reads the new state.
    /// </summary>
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
