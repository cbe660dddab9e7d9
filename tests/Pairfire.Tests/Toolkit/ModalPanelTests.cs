/*
 * Tests that an open confirmation panel keeps the pointer, the wheel and clicks from code away
 * from the rest of the screen, and gives them back when it closes. The fixture puts two buttons, a
 * scrolling list and the panel on one canvas and counts what gets through. The tests close the
 * panel by its own buttons or by hiding it, and open it in the middle of a press.
 */
using Pairfire.Engine;

namespace Pairfire.Tests.Toolkit;

/// <summary>The confirmation panel: while it is open no other control of the screen can be pressed, until it is confirmed or cancelled.</summary>
public class ModalPanelTests
{
    private sealed class Fixture
    {
        public ModalPanel modal = null!;
        public Button buy = null!, other = null!;
        public ScrollArea area = null!;
        public int buys, others, confirmed, cancelled;
        public readonly ToolkitScreen screen;

        /// <summary>
        /// The Buy handler uses modal, which is built last; that works because the handler runs
        /// only on a click, when the field is set.
        /// </summary>
        public Fixture() => screen = new ToolkitScreen(canvas =>
        {
            buy = UiBuild.Button(canvas, "Buy", new Vector2(0, 300), UiSkin.Neutral.button, "ok", () =>
            {
                buys++;
                modal.Open(() => confirmed++, () => cancelled++);
            });
            other = UiBuild.Button(canvas, "Other", new Vector2(0, 410), UiSkin.Neutral.button, "ok", () => others++);
            EntryGrid grid = UiBuild.Grid(canvas, "List", new Vector2(0, -350), new Vector2(240, 200), UiSkin.Neutral.darkPanel, new Vector2(0, -50));
            // Eight rows of 90 need more height than the list's 200, so the wheel has something to
            // move.
            grid.visibleRows = 2;
            for (int i = 0; i < 8; i++) grid.Add(UiBuild.Node(canvas, "Row " + i, Vector2.Zero, new Vector2(200, 90)));
            area = grid.transform.parent!.gameObject.GetComponent<ScrollArea>()!;
            modal = UiBuild.Modal(canvas, "Sure", UiSkin.Neutral.modal, "sure", "ok", "cancel");
        });

        public Vector2 ContentPosition => area.content!.anchoredPosition;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_other_control_waits_until_the_panel_is_confirmed_or_cancelled(bool confirm)
    {
        var f = new Fixture();
        HeadlessHost host = f.screen.host;
        Assert.True(host.Click(f.buy));
        Assert.True(f.modal.isOpen);
        Assert.Same(f.modal, host.Scene.Ui.Modal);

        // Presses, clicks from code and the wheel reach nothing outside the panel.
        Assert.False(host.Click(f.buy));
        Assert.False(host.Click(f.other));
        // Taps go by position and Click by the control itself, so both ways in are tried.
        host.Tap(ToolkitScreen.Centre(f.buy));
        host.Tap(ToolkitScreen.Centre(f.other));
        Assert.False(f.other.Click());
        Vector2 before = f.ContentPosition;
        host.Hover(ToolkitScreen.Centre(f.area));
        host.Game.Input.AddWheel(-3);
        host.Step();
        Assert.Equal(before, f.ContentPosition);
        // Without this, a list too short to scroll would stay put and the check above would prove
        // nothing.
        Assert.True(UiBuild.RectOf(f.area.content!).Rect.size.Y > UiBuild.RectOf(f.area).Rect.size.Y, "the list has somewhere to scroll to");
        // The single buy is the click that opened the panel.
        Assert.Equal((1, 0, 0, 0), (f.buys, f.others, f.confirmed, f.cancelled));

        Assert.True(host.Click(confirm ? f.modal.confirmButton! : f.modal.cancelButton!));
        Assert.False(f.modal.isOpen);
        Assert.False(f.modal.gameObject.activeSelf);
        // Just one of the two callbacks has run, and only once.
        Assert.Equal(confirm ? (1, 0) : (0, 1), (f.confirmed, f.cancelled));

        Assert.True(host.Click(f.other));
        Assert.True(f.other.Click());
        // One from the pointer and one from code, the same ways that were refused before.
        Assert.Equal(2, f.others);
        host.Hover(ToolkitScreen.Centre(f.area));
        host.Game.Input.AddWheel(-3);
        host.Step();
        // The same wheel turn now moves the list.
        Assert.NotEqual(before, f.ContentPosition);
        Assert.True(host.Click(f.buy));
        Assert.Equal(2, f.buys);
    }

    [Fact]
    public void A_press_held_on_a_button_when_the_panel_opens_does_not_click_it_on_release()
    {
        var f = new Fixture();
        HeadlessHost host = f.screen.host;
        host.TouchDown(ToolkitScreen.Centre(f.other));
        host.Step();
        // Opens between press and release, so the release must not complete a click that began
        // before the panel.
        f.modal.Open(null);
        host.Step();
        host.TouchUp();
        host.Step();
        Assert.Equal(0, f.others);
        Assert.True(f.modal.isOpen);
    }

    [Fact]
    public void A_panel_hidden_from_outside_lets_the_screen_go()
    {
        var f = new Fixture();
        f.modal.Open(null);
        // Bypasses confirm and cancel, and no frame is stepped afterwards, so the panel and the
        // interface must both answer correctly at once.
        f.modal.gameObject.SetActive(false);
        Assert.False(f.modal.isOpen);
        Assert.Null(f.screen.host.Scene.Ui.Modal);
        Assert.True(f.screen.host.Click(f.other));
    }
}
