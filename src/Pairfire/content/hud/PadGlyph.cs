namespace Pairfire.Content.Hud;

/// <summary>
/// Beside a letter button, the pad's face button that presses it, shown while a pad is the
/// device in use: an arrow pointing where that button sits among the four (pads print different
/// marks on them, but all four sit in the same places).
/// </summary>
public sealed class PadGlyph : Component
{
    private Text? text;

    /// <summary>The arrow of each face button's place.</summary>
    public static string Of(PadButton button) => button switch
    {
        PadButton.West => "\u25C0",
        PadButton.North => "\u25B2",
        PadButton.East => "\u25B6",
        _ => "\u25BC",
    };

    public override void Awake() => text = GetComponent<Text>();

    public override void LateUpdate()
    {
        if (text is null) return;
        bool pad = scene.Game.lastDevice == InputDevice.Pad && scene.Game.Pad.connected;
        if (text.enabled != pad) text.enabled = pad;
    }
}
