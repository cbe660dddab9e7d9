using Pairfire.Records;

namespace Pairfire.Content.Look;

/// <summary>
/// A line that says what to press, for the device the player last used: the keyboard's words
/// for the keys, the pad's for a pad, and nothing for the mouse, whose buttons are on the screen.
/// </summary>
public sealed class DeviceWords : Component
{
    public string keysId = "";
    public string padId = "";

    /// <summary>What the keys' words name, in a language (the player's own keys), if they name any.</summary>
    public Func<int, object[]>? keysArgs;

    private Text? text;
    private InputDevice? shown;
    private int language;

    public override void Awake()
    {
        text = GetComponent<Text>();
        language = LanguageRule.Shown(save, strings);
    }

    public override void LateUpdate()
    {
        InputDevice device = scene.Game.lastDevice;
        if (text is null || device == shown) return;
        shown = device;
        text.text = device switch
        {
            InputDevice.Keys => keysArgs is null ? strings.Text(language, keysId) : strings.Format(language, keysId, keysArgs(language)),
            InputDevice.Pad => strings.Text(language, padId),
            _ => "",
        };
    }

    /// <summary>Puts the line on a label.</summary>
    public static DeviceWords On(Text label, string keysId, string padId)
    {
        DeviceWords w = label.gameObject.AddComponent<DeviceWords>();
        w.keysId = keysId;
        w.padId = padId;
        return w;
    }
}
