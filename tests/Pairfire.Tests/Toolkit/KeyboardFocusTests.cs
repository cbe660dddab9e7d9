using Pairfire.Engine;

namespace Pairfire.Tests.Toolkit;

/// <summary>The keyboard in the menus: Tab and the up and down arrows move a focus between the
/// controls in reading order, Enter presses the focused one, and with none focused Enter and
/// Escape press the buttons that take them; a confirmation panel holds the keyboard as it holds
/// the pointer.</summary>
public class KeyboardFocusTests
{
    private sealed class Fixture
    {
        public Button top = null!, middle = null!, bottom = null!;
        public ModalPanel modal = null!;
        public readonly List<string> pressed = new();
        public readonly ToolkitScreen screen;

        public Fixture() => screen = new ToolkitScreen(canvas =>
        {
            top = UiBuild.Button(canvas, "Top", new Vector2(0, 300), UiSkin.Neutral.button, "ok", () => pressed.Add("top"));
            bottom = UiBuild.Button(canvas, "Bottom", new Vector2(0, -300), UiSkin.Neutral.button, "ok", () => pressed.Add("bottom"));
            middle = UiBuild.Button(canvas, "Middle", new Vector2(0, 0), UiSkin.Neutral.button, "ok", () =>
            {
                pressed.Add("middle");
                modal.Open(() => pressed.Add("confirmed"), () => pressed.Add("cancelled"));
            });
            modal = UiBuild.Modal(canvas, "Sure", UiSkin.Neutral.modal, "sure", "ok", "cancel");
            canvas.scene!.Ui.keyboardFocus = true;
        });

        public void Press(Key key, bool shift = false)
        {
            KeyInput keys = screen.host.Game.Keys;
            keys.shift = shift;
            keys.Press(key);
            screen.host.Step();
            keys.Release(key);
            keys.shift = false;
        }

        public Selectable? Focused => screen.host.Scene.Ui.Focused;
    }

    [Fact]
    public void Tab_and_the_arrows_move_the_focus_in_reading_order_and_round()
    {
        var f = new Fixture();
        Assert.Null(f.Focused);
        f.Press(Key.Tab);
        Assert.Same(f.top, f.Focused);
        f.Press(Key.Down);
        Assert.Same(f.middle, f.Focused);
        f.Press(Key.Tab);
        Assert.Same(f.bottom, f.Focused);
        f.Press(Key.Tab);
        Assert.Same(f.top, f.Focused);
        f.Press(Key.Up);
        Assert.Same(f.bottom, f.Focused);
        f.Press(Key.Tab, shift: true);
        Assert.Same(f.middle, f.Focused);
        Assert.Empty(f.pressed);
    }

    [Fact]
    public void Enter_presses_the_focused_control_and_a_panel_then_holds_the_keyboard()
    {
        var f = new Fixture();
        f.Press(Key.Down);
        f.Press(Key.Down);
        f.Press(Key.Enter);
        Assert.Equal(["middle"], f.pressed);
        Assert.True(f.modal.isOpen);

        // The panel's own buttons only: the focus moves among them, the rest cannot be reached.
        f.screen.host.Step();
        Assert.Null(f.Focused);
        f.Press(Key.Tab);
        f.Press(Key.Tab);
        f.Press(Key.Tab);
        Assert.True(f.Focused is null || f.Focused.transform.IsChildOf(f.modal.transform));
        f.Press(Key.Escape);
        Assert.Equal(["middle", "cancelled"], f.pressed);
        Assert.False(f.modal.isOpen);

        f.screen.host.Scene.Ui.Focus(null);
        Assert.True(f.middle.Click());
        f.Press(Key.Enter); // nothing focused: Enter is the panel's confirm
        Assert.Equal(["middle", "cancelled", "middle", "confirmed"], f.pressed);
    }
}
