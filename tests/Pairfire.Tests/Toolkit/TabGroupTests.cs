/*
 * Exercises a group of three tabs on a headless screen, both through real clicks and through
 * direct calls to Select and SetShown. The fixture pairs each tab with a page, records what
 * onChanged reports and selects tab 0 as its last building step. Tests then compare the current
 * index, the active pages and the colours of face and label.
 */
using Pairfire.Engine;

namespace Pairfire.Tests.Toolkit;

/// <summary>Tabs: a press chooses a tab, shows its page alone and gives it the chosen look; a tab left out takes no press.</summary>
public class TabGroupTests
{
    private sealed class Fixture
    {
        public TabGroup tabs = null!;
        public readonly SceneObject[] pages = new SceneObject[3];
        public readonly List<int> changes = new();
        public readonly ToolkitScreen screen;

        public Fixture() => screen = new ToolkitScreen(canvas =>
        {
            for (int i = 0; i < 3; i++) pages[i] = UiBuild.Node(canvas, "Page " + i, new Vector2(0, -100), new Vector2(400, 400));
            tabs = UiBuild.Tabs(canvas, "Tabs", new Vector2(0, 300), UiSkin.Neutral.tab, ("tab", pages[0]), ("tab", pages[1]), ("tab", pages[2]));
            // Hooked up before Select(0), so the opening choice is recorded too and the list
            // starts with 0.
            tabs.onChanged = changes.Add;
            tabs.Select(0);
        });

        public Color Face(int i) => tabs.Tab(i).GetComponent<Image>()!.color;

        public Color Words(int i) => tabs.Tab(i).gameObject.GetComponentInChildren<Text>()!.color;
    }

    /// <summary>
    /// The last row presses the same tab twice and expects changes of 0, 1, 1: pressing the tab
    /// already chosen is reported again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2 }, 2)]
    [InlineData(new[] { 1, 2 }, 2)]
    [InlineData(new[] { 2, 0 }, 0)]
    [InlineData(new[] { 1, 1 }, 1)]
    public void A_pressed_tab_shows_its_page_alone_in_the_chosen_look(int[] presses, int chosen)
    {
        var f = new Fixture();
        foreach (int p in presses) Assert.True(f.screen.host.Click(f.tabs.Tab(p)));
        Assert.Equal(chosen, f.tabs.current);
        Assert.Equal(new[] { 0 }.Concat(presses), f.changes);
        TabStyle look = UiSkin.Neutral.tab;
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i == chosen, f.pages[i].activeSelf);
            Assert.Equal(i == chosen ? look.current.color : look.other.color, f.Face(i));
            Assert.Equal(i == chosen ? look.currentLabel.color : look.otherLabel.color, f.Words(i));
        }
    }

    [Fact]
    public void A_tab_left_out_takes_no_press_and_comes_back_with_its_page()
    {
        var f = new Fixture();
        f.tabs.Select(1);
        // Tab 1 is the chosen one here, so leaving it out must hide its page as well. Showing it
        // again brings the page back without another Select.
        f.tabs.SetShown(1, false);
        Assert.False(f.pages[1].activeSelf);
        Assert.False(f.screen.host.Click(f.tabs.Tab(1)));
        f.tabs.SetShown(1, true);
        Assert.True(f.pages[1].activeSelf);
        Assert.True(f.screen.host.Click(f.tabs.Tab(2)));
        Assert.Equal(2, f.tabs.current);
    }
}
