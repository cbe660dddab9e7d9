namespace Pairfire.Engine;

/// <summary>A button: a click (release inside after a press inside) calls its handler.</summary>
public sealed class Button : Selectable
{
    public Action? onClick;

    /// <summary>Calls the handler as a click would, if the button takes clicks now (an open confirmation panel elsewhere holds it back).</summary>
    public bool Click()
    {
        if (!isActiveAndEnabled || !IsInteractable() || gameObject.scene?.Ui.IsBlocked(this) == true) return false;
        onClick?.Invoke();
        return true;
    }

    internal override void PointerUp(Vector2 canvasPoint, bool inside)
    {
        if (inside) Click();
    }
}
