/*
 * Builds a grid of clickable entries inside a scroll area and checks its layout, scrolling,
 * keyboard focus and clearing. Fixture creates the screen and fills the grid in the build
 * callback, with one click counter per entry. The tests then compare screen rectangles: Cell gives
 * where an entry lies now, View gives the viewport, and Inside tells whether the entry shows
 * whole. Input needs a host step before its effect can be read.
 */
using Pairfire.Engine;

namespace Pairfire.Tests.Toolkit;

/// <summary>Entries two to a row in a six-row viewport: the grid grows a row at a time past twelve and scrolls to its last entry.</summary>
public class EntryGridTests
{
    private static readonly Vector2 First = new(-56.2f, -50);

    private sealed class Fixture
    {
        public EntryGrid grid = null!;
        public ScrollArea area = null!;
        public readonly int[] clicks;
        public readonly ToolkitScreen screen;

        public Fixture(int entries)
        {
            clicks = new int[entries];
            screen = new ToolkitScreen(canvas =>
            {
                grid = UiBuild.Grid(canvas, "Grid", new Vector2(0, -20), new Vector2(240, 600), UiSkin.Neutral.darkPanel, First);
                area = grid.transform.parent!.gameObject.GetComponent<ScrollArea>()!;
                for (int i = 0; i < entries; i++)
                {
                    // Each handler needs its own copy: a for loop's variable is shared by the
                    // lambdas, so with i they would all index clicks at its final value, past the
                    // end of the array.
                    int k = i;
                    var e = new SceneObject("Entry " + i);
                    e.AddComponent<UiRect>().sizeDelta = new Vector2(104, 92);
                    UiBuild.Look(e, UiSkin.Neutral.slot);
                    e.AddComponent<Button>().onClick = () => clicks[k]++;
                    grid.Add(e);
                }
            });
        }

        public UiBox View => UiBuild.RectOf(area).ScreenRect;
        public UiBox Cell(int i) => UiBuild.RectOf(grid.Entry(i).GetComponent<Button>()!).ScreenRect;

        public void ScrollToEnd()
        {
            screen.host.Hover(View.center);
            // The wheel turn is far longer than the list, so the grid has to stop at its end by
            // itself; the pointer is put over the viewport first.
            screen.host.Game.Input.AddWheel(-1000);
            screen.host.Step();
        }
    }

    /// <summary>
    /// The 0.01 margin keeps float rounding from failing an entry that lies exactly on the
    /// viewport's edge.
    /// </summary>
    private static bool Inside(UiBox inner, UiBox outer) =>
        inner.min.X >= outer.min.X - 0.01f && inner.min.Y >= outer.min.Y - 0.01f && inner.max.X <= outer.max.X + 0.01f && inner.max.Y <= outer.max.Y + 0.01f;

    /// <summary>
    /// The extra rows are half the entries past twelve, rounded up: 13 and 14 both need 1, 15 needs
    /// 2, and 51 has 39 too many and needs 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 0)]
    [InlineData(13, 1)]
    [InlineData(14, 1)]
    [InlineData(15, 2)]
    [InlineData(51, 20)]
    public void The_grid_grows_a_row_for_every_two_entries_past_twelve_and_scrolls_to_its_last(int entries, int extraRows)
    {
        var f = new Fixture(entries);
        UiRect content = f.grid.gameObject.GetComponent<UiRect>()!;
        Assert.Equal(extraRows, f.grid.ExtraRows(entries));
        Assert.Equal(600 + 100 * extraRows, content.Rect.size.Y, 3);

        // Row by row from the top, two columns 112.4 apart, rows 100 apart.
        for (int k = 0; k < entries; k++)
            Assert.Equal(First + new Vector2(112.4f * (k % 2), -100 * (k / 2)), f.grid.Entry(k).GetComponent<UiRect>()!.anchoredPosition);
        for (int k = 0; k < Math.Min(entries, 12); k++) Assert.True(Inside(f.Cell(k), f.View), $"entry {k} shows without scrolling");

        f.ScrollToEnd();
        // The viewport is 600 high, so the furthest scroll equals the height added: 51 entries
        // make the content 2600 high and the offset 2000.
        Assert.Equal(100 * extraRows, content.anchoredPosition.Y, 3);
        if (entries == 0) return;
        int last = entries - 1;
        Assert.True(Inside(f.Cell(last), f.View), "the last entry shows at the end");
        // The first entry must be out of view exactly when there was something to scroll; with
        // twelve or fewer the wheel leaves the list where it is.
        Assert.Equal(extraRows > 0, !Inside(f.Cell(0), f.View));
        Assert.True(f.screen.host.Click(f.grid.Entry(last).GetComponent<Button>()!));
        Assert.Equal(1, f.clicks[last]);
        if (extraRows > 0) Assert.False(f.screen.host.Click(f.grid.Entry(0).GetComponent<Button>()!), "an entry scrolled out cannot be pressed");
    }

    [Fact]
    public void The_keyboard_walks_the_whole_list_and_each_entry_it_reaches_is_scrolled_into_view()
    {
        var f = new Fixture(30);
        f.screen.host.Scene.Ui.keyboardFocus = true;
        f.screen.host.Step();
        var seen = new List<int>();
        // 30 presses reach the 30 entries and the 31st wraps round to the first.
        for (int press = 0; press < 31; press++)
        {
            f.screen.host.Game.Keys.Press(Key.Tab);
            f.screen.host.Step();
            f.screen.host.Game.Keys.Release(Key.Tab);
            Selectable focused = f.screen.host.Scene.Ui.Focused ?? throw new Xunit.Sdk.XunitException($"nothing focused after {press + 1} presses");
            // The -1 stands for a focus on something other than an entry, which the next assertion
            // reports by name.
            int k = Enumerable.Range(0, 30).FirstOrDefault(i => f.grid.Entry(i).GetComponent<Button>() == focused, -1);
            Assert.True(k >= 0, $"{focused.gameObject.name} has the focus");
            seen.Add(k);
            Assert.True(Inside(f.Cell(k), f.View), $"entry {k} has the focus but does not show whole");
        }
        // Every entry once in reading order, then round to the first with the list back near its top.
        Assert.Equal(Enumerable.Range(0, 30).Append(0), seen);
        Assert.False(Inside(f.Cell(29), f.View), "the list did not scroll back up with the focus");

        // The focus is back on entry 0 after the wrap, so Enter has to count as a click there.
        f.screen.host.Game.Keys.Press(Key.Enter);
        f.screen.host.Step();
        Assert.Equal(1, f.clicks[0]);
    }

    [Fact]
    public void Cleared_the_grid_is_empty_back_at_the_top_and_fills_from_the_first_cell_again()
    {
        var f = new Fixture(20);
        // 20 entries make four extra rows, so the grid is scrolled by 400 before clearing and a
        // kept offset or height would show.
        f.ScrollToEnd();
        f.grid.Clear();
        var again = new SceneObject("Again");
        again.AddComponent<UiRect>();
        f.grid.Add(again);
        f.screen.host.Step();
        UiRect content = f.grid.gameObject.GetComponent<UiRect>()!;
        Assert.Equal(1, f.grid.Count);
        // Counts the scene children as well, so old entries that were dropped from the grid's
        // count but left in the scene would be caught.
        Assert.Equal(1, f.grid.transform.childCount);
        Assert.Equal(0, content.anchoredPosition.Y);
        Assert.Equal(600, content.Rect.size.Y, 3);
        Assert.Equal(First, again.GetComponent<UiRect>()!.anchoredPosition);
    }
}
