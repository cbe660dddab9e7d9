/*
 * Presses pad buttons on a menu running without a window, then asserts on the page number, the
 * focused control and the scene. Each test builds its own MenuFixture and runs it half a second
 * before the first press. Press then lets the menu settle before it returns, so an assertion can
 * follow it directly.
 */
using Pairfire.Engine;

namespace Pairfire.Tests.Menus;

/// <summary>The main menu with a pad alone: the D-pad moves the ring and the pages, south presses
/// what the ring is on, east is the way back.</summary>
public sealed class MenuPadTests
{
    /// <summary>
    /// The button is down for a single frame and up for the next 1.5 seconds, so one call counts as
    /// one press and a page move has ended before the next.
    /// </summary>
    private static void Press(MenuFixture f, PadButton button)
    {
        PadInput pad = f.Host.Game.Pad;
        pad.SetConnected(true);
        pad.SetButton(button, true);
        f.Host.Step(MenuFixture.Frame);
        pad.SetButton(button, false);
        f.Host.Run(1.5f, MenuFixture.Frame);
    }

    [Theory]
    [InlineData(PadButton.Right, -1)]
    [InlineData(PadButton.Left, 1)]
    public void The_d_pad_moves_the_pages_and_east_comes_back(PadButton side, int screen)
    {
        var f = new MenuFixture();
        f.Host.Run(0.5f, MenuFixture.Frame);
        Press(f, side);
        Assert.Equal(screen, f.Menu.screen);
        Press(f, PadButton.East);
        Assert.Equal(0, f.Menu.screen);
    }

    [Fact]
    public void The_d_pad_walks_the_ring_and_south_presses_what_it_is_on()
    {
        var f = new MenuFixture(s => Pairfire.Records.Profile.LanguageIndex.Save(s, 0));
        f.Host.Run(0.5f, MenuFixture.Frame);
        UiSystem ui = f.Host.Scene.Ui;
        Press(f, PadButton.Down);
        Selectable? first = ui.Focused;
        Assert.NotNull(first);
        Press(f, PadButton.Down);
        Assert.NotSame(first, ui.Focused);
        Press(f, PadButton.Up);
        // Up must undo Down exactly: the same object is expected, not just some focused button.
        Assert.Same(first, ui.Focused);

        f.Host.Scene.Ui.Focus(null);
        // Kept by reference, so the wait below ends as soon as another scene object takes its
        // place.
        Scene menu = f.Host.Scene;
        Press(f, PadButton.South); // with no ring, south is Enter: the main page plays
        Assert.True(f.Host.RunUntil(() => f.Host.Scene != menu, 5f, MenuFixture.Frame), "South did not start a run");
    }

    [Fact]
    public void The_d_pad_steps_a_focused_slider_and_east_closes_the_settings()
    {
        var f = new MenuFixture(s => Pairfire.Records.Profile.LanguageIndex.Save(s, 0));
        f.Host.Run(0.5f, MenuFixture.Frame);
        f.Menu.OpenSettings();
        f.Host.Run(0.5f, MenuFixture.Frame);
        UiSystem ui = f.Host.Scene.Ui;
        Slider slider = f.Host.Scene.FindObjectsOfType<Slider>().First(ui.Reachable);
        // Starting at the middle leaves room for the step: 0.5 and a tenth make 0.6, compared to
        // three decimals because floats round.
        slider.value = 0.5f;
        ui.Focus(slider);
        Press(f, PadButton.Right);
        Assert.Equal(0.6f, slider.value, 3);

        Press(f, PadButton.East);
        // The closed panel is seen through its slider, which the ring can no longer reach.
        Assert.False(ui.Reachable(slider));
    }
}
