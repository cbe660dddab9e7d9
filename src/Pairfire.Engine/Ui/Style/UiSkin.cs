/*
 * Holds one style record for each kind of element, so that screens share a look by name. Its
 * instance members are all required and init-only: a new one stops each initializer, MakeNeutral's
 * included, from compiling until it is set there. Neutral is built once by MakeNeutral and then
 * shared; PageIndicator takes its default style from it. The styles are records with init-only
 * members, so a variant is made as a copy and leaves the shared one as it was.
 */
namespace Pairfire.Engine;

/// <summary>
/// The look of an interface in one object: the words, panels, buttons and controls that screens
/// name instead of numbers. The engine's own skin is plain grey; the game's lives with its look.
/// </summary>
public sealed class UiSkin
{
    // Words, largest first.
    public required TextStyle title { get; init; }
    public required TextStyle heading { get; init; }
    public required TextStyle body { get; init; }
    public required TextStyle label { get; init; }
    public required TextStyle small { get; init; }
    public required TextStyle caption { get; init; }

    // Grounds.
    public required ImageStyle panel { get; init; }
    public required ImageStyle darkPanel { get; init; }
    public required ImageStyle slot { get; init; }
    public required ImageStyle slotSelected { get; init; }

    /// <summary>Stretched over the screen behind a pop-up; it takes every press.</summary>
    public required ImageStyle veil { get; init; }

    // Controls.
    public required ButtonStyle button { get; init; }
    public required ButtonStyle primaryButton { get; init; }
    public required ButtonStyle dangerButton { get; init; }
    public required ButtonStyle iconButton { get; init; }
    public required TabStyle tab { get; init; }
    public required IndicatorStyle indicator { get; init; }
    public required DropdownStyle dropdown { get; init; }
    public required SliderStyle slider { get; init; }
    public required ToggleStyle toggle { get; init; }
    public required ModalStyle modal { get; init; }
    public required WarningStyle warning { get; init; }

    /// <summary>Plain greys and no pictures, for tests and tools that show no game.</summary>
    public static UiSkin Neutral { get; } = MakeNeutral();

    /// <summary>
    /// Builds the shared pieces first, then derives variants from them. A with-copy keeps whatever
    /// it does not name: darkPanel, slot and slotSelected differ from panel in colour alone, so a
    /// change to panel's blocking or picture reaches them and the modal's card too.
    /// </summary>
    private static UiSkin MakeNeutral()
    {
        Color ink = Color.White, dim = Color.Hex(0xA0A0A0);
        var body = new TextStyle(28, ink);
        // Blocking must be asked for: it defaults to false, and ImageStyle.ApplyTo copies it into
        // raycastTarget, so without it a panel would let presses through.
        ImageStyle panel = new(null, Color.Hex(0x303030)) { blocks = true };
        // The label is body made bold, still 28 units. primaryButton and dangerButton replace only
        // the face's colour and keep this label, size and tints.
        var button = new ButtonStyle(new ImageStyle(null, Color.Hex(0x505050)) { blocks = true }, body with { bold = true }, new Vector2(240, 76));
        // The slider's fill and handle and the toggle's check leave blocks off, so the track and
        // the box under them catch the pointer.
        return new UiSkin
        {
            title = new TextStyle(60, ink) { bold = true },
            heading = new TextStyle(38, ink) { bold = true },
            body = body,
            label = new TextStyle(24, ink),
            small = new TextStyle(20, dim),
            caption = new TextStyle(16, dim),
            panel = panel,
            darkPanel = panel with { color = Color.Hex(0x181818) },
            slot = panel with { color = Color.Hex(0x404040) },
            slotSelected = panel with { color = Color.Hex(0x707070) },
            veil = new ImageStyle(null, Color.Black.WithAlpha(0.6f)) { blocks = true },
            button = button,
            primaryButton = button with { face = button.face with { color = Color.Hex(0x707070) } },
            dangerButton = button with { face = button.face with { color = Color.Hex(0x803030) } },
            iconButton = button with { size = new Vector2(72, 72) },
            tab = new TabStyle(button.face with { color = Color.Hex(0x808080) }, button.face, body, body with { color = dim }, new Vector2(160, 56)),
            indicator = new IndicatorStyle(null, ink, dim),
            dropdown = DropdownStyle.Neutral,
            slider = new SliderStyle(new ImageStyle(null, Color.Hex(0x404040)) { blocks = true }, new ImageStyle(null, dim), new ImageStyle(null, ink), 40),
            toggle = new ToggleStyle(new ImageStyle(null, Color.Hex(0x404040)) { blocks = true }, new ImageStyle(null, ink)),
            modal = new ModalStyle(new ImageStyle(null, Color.Black.WithAlpha(0.6f)) { blocks = true }, panel, body, button, button, new Vector2(440, 300)),
            warning = new WarningStyle(new TextStyle(24, ink), new ImageStyle(null, Color.Black.WithAlpha(0.5f))),
        };
    }
}
