/*
 * Tests a row of pages that is moved from outside, by shifting each page, and an indicator that
 * has to follow it. The fixture's Slide plays the part of a swipe, moving the pages a little and
 * stepping a frame each time; the tests then read the column in view, the page places and the
 * dots. Further tests widen the view and try to fill a column twice.
 */
using Pairfire.Engine;

namespace Pairfire.Tests.Toolkit;

/// <summary>Pages side by side one view width apart; the screen moves them, the indicator follows the page in view.</summary>
public class PageRowTests
{
    private sealed class Fixture
    {
        public PageRow row = null!;
        public PageIndicator indicator = null!;
        public readonly ToolkitScreen screen;

        public Fixture() => screen = new ToolkitScreen(canvas =>
        {
            // The numbers are columns, in page order: page 1 is to the right and page 2 in column
            // -1, to the left. Dots run from left to right, so column -1 has dot 0.
            row = UiBuild.Pages(canvas, "Pages", 0, 1, -1);
            indicator = UiBuild.Indicator(canvas, "Dots", row, new Vector2(0, -440), UiSkin.Neutral.indicator);
        });

        /// <summary>Moves every page by a number of screen pixels in steps, as a swipe does, a frame a step.</summary>
        public void Slide(float pixels, int steps = 8)
        {
            for (int s = 0; s < steps; s++)
            {
                // Each page gets the same share, which keeps their spacing: -540 in 8 steps is
                // -67.5 a frame.
                for (int i = 0; i < row.Count; i++) row.Page(i).position += new Vector2(pixels / steps, 0);
                screen.host.Step();
            }
        }

        /// <summary>
        /// Looks up by column, as a page's index and its column differ.
        /// </summary>
        public float X(int column)
        {
            for (int i = 0; i < row.Count; i++)
                if (row.ColumnOf(i) == column) return row.Page(i).anchoredPosition.X;
            throw new ArgumentOutOfRangeException(nameof(column));
        }
    }

    [Fact]
    public void The_pages_lie_one_view_width_apart_with_the_middle_one_in_view_and_its_dot_lit()
    {
        var f = new Fixture();
        Assert.Equal((0f, 540f, -540f), (f.X(0), f.X(1), f.X(-1)));
        // Starts at 540, just past the right edge.
        Assert.Equal(new UiBox(new Vector2(540, 0), new Vector2(540, 960)), f.row.Page(1).ScreenRect);
        Assert.Equal(1, f.indicator.lit);
        Assert.Equal(UiSkin.Neutral.indicator.lit, f.indicator.dots[1].color);
        Assert.Equal(UiSkin.Neutral.indicator.unlit, f.indicator.dots[0].color);
        Assert.True(UiBuild.RectOf(f.indicator.dots[1]).sizeDelta.X > UiBuild.RectOf(f.indicator.dots[0]).sizeDelta.X);
    }

    // Screen pixels moved, one slide after the other (positive: the pages go right, the left page comes in).
    [Theory]
    [InlineData(new[] { -540f }, 1, 2)]
    [InlineData(new[] { 540f }, -1, 0)]
    [InlineData(new[] { -540f, 540f }, 0, 1)]
    [InlineData(new[] { 540f, -540f, -540f }, 1, 2)]
    [InlineData(new[] { -200f }, 0, 1)]
    [InlineData(new[] { -300f }, 1, 2)]
    public void As_the_screen_moves_its_pages_the_indicator_follows_the_page_in_view(float[] slides, int columnInView, int litDot)
    {
        var f = new Fixture();
        // The page nearest the middle wins. After -200 column 0 is 200 away and column 1 is 340,
        // so it stays; after -300 they are 300 and 240 away, so column 1 takes over.
        foreach (float s in slides) f.Slide(s);
        Assert.Equal(columnInView, f.row.ColumnInView);
        Assert.Equal(litDot, f.indicator.lit);
        // Checks the unlit dots too, so a dot left lit is noticed.
        for (int i = 0; i < 3; i++) Assert.Equal(i == litDot ? UiSkin.Neutral.indicator.lit : UiSkin.Neutral.indicator.unlit, f.indicator.dots[i].color);
    }

    [Fact]
    public void A_wider_view_places_the_pages_again_keeping_the_page_in_view()
    {
        var f = new Fixture();
        f.Slide(-540);
        f.screen.host.Game.Screen.Resize(720, 960);
        f.screen.host.Step();
        // Places count from the column in view, now 1: column 0 is at (0 - 1) * 720 = -720 and
        // column -1 at (-1 - 1) * 720 = -1440.
        Assert.Equal((-720f, 0f, -1440f), (f.X(0), f.X(1), f.X(-1)));
        Assert.Equal(new UiBox(Vector2.Zero, new Vector2(720, 960)), f.row.Page(1).ScreenRect);
        Assert.Equal(2, f.indicator.lit);
    }

    [Fact]
    public void Two_pages_in_one_column_are_refused()
    {
        var f = new Fixture();
        var extra = f.row.gameObject.AddChild("Extra").AddComponent<UiRect>();
        // Page 1 already holds column 1. Throws accepts this exact exception type only, not one
        // derived from it.
        Assert.Throws<ArgumentException>(() => f.row.Add(extra, 1));
    }
}
