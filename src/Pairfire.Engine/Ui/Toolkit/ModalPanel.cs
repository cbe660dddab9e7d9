namespace Pairfire.Engine;

/// <summary>
/// A panel that asks before something is done: while it is open the pointer reaches only what
/// lies inside it, so every other button of the screen waits until it is confirmed or cancelled.
/// Its object is the whole panel (a veil over the screen and the card on it); it starts hidden.
/// </summary>
public sealed class ModalPanel : Component
{
    private Action? onConfirm;
    private Action? onCancel;

    /// <summary>The question; <see cref="Open(string, Action?, Action?)"/> can replace its words.</summary>
    public Text? message;
    public Button? confirmButton;
    public Button? cancelButton;

    public bool isOpen { get; private set; }

    public override void Awake()
    {
        if (confirmButton is not null)
        {
            confirmButton.onClick += Confirm;
            confirmButton.submitsOnEnter = true;
        }
        if (cancelButton is not null)
        {
            cancelButton.onClick += Cancel;
            cancelButton.cancelsOnEscape = true;
        }
    }

    /// <summary>Shows the panel over everything; a confirmation calls <paramref name="confirmed"/>, a cancel <paramref name="cancelled"/>.</summary>
    public void Open(Action? confirmed, Action? cancelled = null)
    {
        onConfirm = confirmed;
        onCancel = cancelled;
        isOpen = true;
        transform.SetAsLastSibling();
        gameObject.SetActive(true);
        gameObject.scene?.Ui.ModalOpened(this);
    }

    /// <summary>Opens the panel with these words as its question.</summary>
    public void Open(string question, Action? confirmed, Action? cancelled = null)
    {
        if (message is not null) message.text = question;
        Open(confirmed, cancelled);
    }

    public void Confirm() => Close(onConfirm);

    public void Cancel() => Close(onCancel);

    private void Close(Action? then)
    {
        if (!isOpen) return;
        isOpen = false;
        onConfirm = onCancel = null;
        gameObject.SetActive(false);
        gameObject.scene?.Ui.ModalClosed(this);
        then?.Invoke();
    }

    public override void OnDisable()
    {
        // Hidden or removed from outside: it no longer holds the screen.
        if (!isOpen) return;
        isOpen = false;
        onConfirm = onCancel = null;
        gameObject.scene?.Ui.ModalClosed(this);
    }
}
