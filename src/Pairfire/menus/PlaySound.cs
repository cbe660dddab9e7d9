namespace Pairfire.Menus;

/// <summary>Sits on a menu button: its press plays the menu's click.</summary>
public sealed class PlaySound : Component
{
    public MenuManager? manager;

    public override void Start() => manager = FindObjectOfType<MenuManager>();

    /// <summary>Button handler.</summary>
    public void Play()
    {
        // A button made and pressed within one frame has not started yet.
        manager ??= FindObjectOfType<MenuManager>();
        manager?.PlaySound();
    }
}
