using Pairfire.Engine;

namespace Pairfire.Tests.Menus;

/// <summary>The main menu with the keyboard alone: Left and Right move the pages as the arrows
/// do, Escape comes back, Tab moves a ring that Enter presses, and Enter on the main page plays.</summary>
public sealed class MenuKeyboardTests
{
    private static void Press(MenuFixture f, Key key)
    {
        f.Host.Game.Keys.Press(key);
        f.Host.Step(MenuFixture.Frame);
        f.Host.Game.Keys.Release(key);
        f.Host.Run(1.5f, MenuFixture.Frame); // the page move
    }

    [Theory]
    [InlineData(Key.Right, -1)]
    [InlineData(Key.Left, 1)]
    public void An_arrow_key_moves_the_pages_and_escape_comes_back(Key key, int screen)
    {
        var f = new MenuFixture();
        f.Host.Run(0.5f, MenuFixture.Frame);
        Press(f, key);
        Assert.Equal(screen, f.Menu.screen);
        Press(f, key); // no page beyond
        Assert.Equal(screen, f.Menu.screen);
        Press(f, Key.Escape);
        Assert.Equal(0, f.Menu.screen);
    }

    [Fact]
    public void Tab_moves_a_ring_between_the_main_pages_buttons_and_enter_plays()
    {
        var f = new MenuFixture(s => Pairfire.Records.Profile.LanguageIndex.Save(s, 0)); // as the splash leaves it
        f.Host.Run(0.5f, MenuFixture.Frame);
        Press(f, Key.Tab);
        Selectable? first = f.Host.Scene.Ui.Focused;
        Assert.NotNull(first);
        Press(f, Key.Tab);
        Assert.NotSame(first, f.Host.Scene.Ui.Focused);
        Assert.True(f.Host.Scene.Ui.Reachable(f.Host.Scene.Ui.Focused!));

        f.Host.Scene.Ui.Focus(null);
        Scene menu = f.Host.Scene;
        Press(f, Key.Enter);
        Assert.True(f.Host.RunUntil(() => f.Host.Scene != menu, 5f, MenuFixture.Frame), "Enter did not start a run");
        Assert.Equal(Pairfire.Content.Screens.Game.GameScreen.Index, f.Host.Scene.index);
    }

    /// <summary>In the settings a focused slider moves a tenth with Left and Right, and Enter on
    /// the focused language list takes the next language, applied at once.</summary>
    [Fact]
    public void The_settings_answer_the_keyboard()
    {
        var f = new MenuFixture(s => Pairfire.Records.Profile.LanguageIndex.Save(s, 0));
        f.Host.Run(0.5f, MenuFixture.Frame);
        f.Menu.OpenSettings();
        f.Host.Run(0.5f, MenuFixture.Frame);
        UiSystem ui = f.Host.Scene.Ui;

        Slider slider = f.Host.Scene.FindObjectsOfType<Slider>().First(ui.Reachable);
        slider.value = 0.5f;
        ui.Focus(slider);
        Press(f, Key.Right);
        Assert.Equal(0.6f, slider.value, 3);
        Press(f, Key.Left);
        Press(f, Key.Left);
        Assert.Equal(0.4f, slider.value, 3);
        Assert.Equal(0, f.Menu.screen); // the pages stayed where they were

        Dropdown languages = f.Host.Scene.FindObjectsOfType<Dropdown>().First(ui.Reachable);
        ui.Focus(languages);
        Press(f, Key.Enter);
        Assert.Equal(1, languages.value);
        Assert.Equal(1, Pairfire.Records.Profile.LanguageIndex.Load(f.Host.Save));
    }
}
