namespace Pairfire.Engine;

/// <summary>A button: a click (release inside after a press inside) calls its handler.</summary>
public sealed class Button : Selectable
{
    public Action? onClick;

    /// <summary>Enter presses this button when no other control has the keyboard's focus (an OK, a
    /// Retry, a Confirm).</summary>
    public bool submitsOnEnter;

    /// <summary>Escape presses this button (a Back, a Cancel, a Resume).</summary>
    public bool cancelsOnEscape;

    /// <summary>A key that presses this button while a click could reach it (the arrows that move
    /// a menu's pages answer Left and Right).</summary>
    public Key? shortcut;

    /// <summary>Calls the handler as a click would, if the button takes clicks now (an open confirmation panel elsewhere holds it back).</summary>
    public bool Click()
    {
        if (!isActiveAndEnabled || !IsInteractable() || gameObject.scene?.Ui.IsBlocked(this) == true) return false;
        gameObject.scene?.Ui.Clicked();
        onClick?.Invoke();
        return true;
    }

    internal override bool Submit() => Click();

    internal override void PointerUp(Vector2 canvasPoint, bool inside)
    {
        if (inside) Click();
    }
}
