/*
 * Drives the interface through a HeadlessHost as a finger or a wheel would, and checks who
 * receives the press. Each test builds a canvas out of Box rectangles, runs one step before any
 * input, then taps, drags or scrolls at positions taken from the live rectangles. Click counters
 * on the buttons show what was reached, and the list's value or the content's position shows what
 * the gesture did instead.
 */
using System.Numerics;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Platform;

/// <summary>The pointer on the interface: open lists cover what is under them, scroll areas hide and move what they hold.</summary>
public class InterfacePointerTests
{
    private static (SceneObject obj, UiRect rect) Box(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        SceneObject o = parent.AddChild(name);
        UiRect r = o.AddComponent<UiRect>();
        r.anchoredPosition = position;
        r.sizeDelta = size;
        o.AddComponent<Image>();
        return (o, r);
    }

    /// <summary>
    /// Worked out at each call, so after a scroll it gives the row's new place and not the one it
    /// was built at.
    /// </summary>
    private static Vector2 Centre(UiRect r) => r.ScreenRect.center;

    [Fact]
    public void An_open_list_takes_the_press_and_nothing_beneath_it_is_clicked()
    {
        var host = new HeadlessHost(new MemorySaveStore());
        Dropdown list = null!;
        int underClicks = 0, farClicks = 0;
        UiRect under = null!, far = null!;
        host.Load(s =>
        {
            SceneObject canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            // The button sits exactly where the list's second option opens.
            (SceneObject u, under) = Box(canvas, "Under", new Vector2(0, -120), new Vector2(300, 60));
            u.AddComponent<Button>().onClick = () => underClicks++;
            (SceneObject f, far) = Box(canvas, "Far", new Vector2(0, 400), new Vector2(300, 60));
            f.AddComponent<Button>().onClick = () => farClicks++;
            (SceneObject d, _) = Box(canvas, "List", new Vector2(0, 0), new Vector2(300, 60));
            list = d.AddComponent<Dropdown>();
            list.options.AddRange(new[] { "English", "Español", "Third" });
        });
        host.Step();

        Assert.True(host.Click(list));
        Assert.True(list.expanded);
        Assert.Same(list, host.Scene.Ui.OpenList);
        host.Tap(Centre(under));
        Assert.Equal(1, list.value);
        Assert.False(list.expanded);
        Assert.Equal(0, underClicks);

        Assert.True(host.Click(list));
        // A press outside the open list only closes it: the value stays 1 and the button under the
        // pointer gets no click.
        host.Tap(Centre(far));
        Assert.False(list.expanded);
        Assert.Equal(1, list.value);
        Assert.Equal(0, farClicks);

        // With the list closed the same two points reach their buttons, which shows that the zero
        // counts above came from the open list and not from a misplaced tap.
        host.Tap(Centre(far));
        host.Tap(Centre(under));
        Assert.Equal((1, 1), (farClicks, underClicks));
    }

    /// <summary>
    /// The view is 200 high and the content 600, so the scroll runs from 0 to 400. Row i is centred
    /// 50 + 100 * i below the top of the content: before any scroll row 4 is 450 down, outside the
    /// 200 that show.
    /// </summary>
    [Fact]
    public void A_scroll_area_hides_what_lies_outside_and_a_drag_scrolls_instead_of_clicking()
    {
        var host = new HeadlessHost(new MemorySaveStore());
        var clicks = new int[6];
        var rows = new UiRect[6];
        ScrollArea area = null!;
        UiRect content = null!;
        host.Load(s =>
        {
            SceneObject canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            (SceneObject v, _) = Box(canvas, "View", Vector2.Zero, new Vector2(300, 200));
            area = v.AddComponent<ScrollArea>();
            SceneObject c = v.AddChild("Content");
            content = c.AddComponent<UiRect>();
            // Anchored and pivoted at its top edge, the content starts flush with the top of the
            // view, and its anchoredPosition.Y reads directly as the distance scrolled.
            content.anchorMin = new Vector2(0, 1);
            content.anchorMax = new Vector2(1, 1);
            content.pivot = new Vector2(0.5f, 1);
            content.sizeDelta = new Vector2(0, 600);
            area.content = content;
            for (int i = 0; i < 6; i++)
            {
                // A fresh local for each pass: the lambda would otherwise capture the shared loop
                // variable, which is 6 by the time a click arrives.
                int row = i;
                (SceneObject b, rows[i]) = Box(c, "Row " + i, Vector2.Zero, new Vector2(280, 90));
                rows[i].anchorMin = rows[i].anchorMax = new Vector2(0.5f, 1);
                rows[i].anchoredPosition = new Vector2(0, -50 - 100 * i);
                b.AddComponent<Button>().onClick = () => clicks[row]++;
            }
        });
        host.Step();

        // Row 4 lies below the viewport: a tap there reaches nothing inside.
        host.Tap(Centre(rows[4]));
        Assert.Equal(0, clicks[4]);

        // A drag that starts on row 0 moves the content up and clicks nothing.
        Vector2 start = Centre(rows[0]);
        host.TouchDown(start);
        host.Step();
        // Ten moves of 25, each followed by its own step, add up to the 250 asserted below.
        for (int k = 1; k <= 10; k++)
        {
            host.TouchMove(start + new Vector2(0, 25 * k));
            host.Step();
        }
        host.TouchUp();
        host.Step();
        Assert.Equal(0, clicks.Sum());
        Assert.Equal(250, content.anchoredPosition.Y, 3);

        // Row 3 has come into view and takes a click.
        host.Tap(Centre(rows[3]));
        // Scrolled by 250, the centre of row 3 has gone from 350 to 100 below the top of the view,
        // which is its middle.
        Assert.Equal(1, clicks[3]);

        // The wheel can scroll no further than the end of the content.
        host.Hover(Centre(rows[3]));
        // From 250 a wheel of -20 runs into the far end and stops at 400; the 30 that follows the
        // other way stops at 0.
        host.Game.Input.AddWheel(-20);
        host.Step();
        Assert.Equal(400, content.anchoredPosition.Y, 3);
        host.Game.Input.AddWheel(30);
        host.Step();
        Assert.Equal(0, content.anchoredPosition.Y, 3);
    }
}
