using System.Globalization;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Records;

namespace Pairfire.Tests.Menus;

/// <summary>
/// The main menu and the store move their pages alike: the same fingers, one screen after the
/// other, leave both on the same page.
/// </summary>
public class PageSwipeTests
{
    /// <summary>
    /// A finger's story on a quiet spot of the middle page, read left to right: "d<i>x</i>" the finger
    /// down (or moved, if it is down) <i>x</i> pixels sideways from the spot, "u" lifted, "<i>n</i>f"
    /// <i>n</i> frames, "<i>t</i>s" <i>t</i> seconds. Then the page in view: +1 the left page, -1 the right.
    /// </summary>
    private static readonly (string why, string fingers, int screen)[] Cases =
    [
        ("a tap", "d0 2f u", 0),
        ("75 pixels is no swipe", "d0 2f d75 0.3s u", 0),
        ("a finger lifted within the check", "d0 2f d300 0.05s u", 0),
        ("a swipe right brings the left page", "d0 2f d200 0.25s u", 1),
        ("a swipe left brings the right page", "d0 2f d-200 0.25s u", -1),
        ("past the left page nothing moves", "d0 2f d200 0.25s u 0.5s d0 2f d200 0.25s u", 1),
        ("past the right page nothing moves", "d0 2f d-200 0.25s u 0.5s d0 2f d-200 0.25s u", -1),
        ("there and back", "d0 2f d200 0.25s u 0.5s d0 2f d-200 0.25s u", 0),
        ("a tap, then a second finger held 250 pixels off", "d-125 2f u 1f d125 0.3s u", 0),
        ("two quick taps far apart are two taps", "d-125 2f u 1f d125 5f u", 0),
        ("a swipe after a tap still moves", "d-125 2f u 0.3s d0 2f d200 0.25s u", 1),
    ];

    public static TheoryData<string, string, string, int> Swipes()
    {
        var data = new TheoryData<string, string, string, int>();
        foreach (string screen in new[] { "menu", "store" })
            foreach ((string why, string fingers, int page) in Cases) data.Add(screen, why, fingers, page);
        return data;
    }

    [Theory]
    [MemberData(nameof(Swipes))]
    public void Both_screens_take_a_finger_the_same_way(string which, string why, string fingers, int expected)
    {
        Paged paged = which == "menu" ? Paged.Menu() : Paged.Store();
        Play(paged.host, fingers);

        Assert.True(expected == paged.screen(), $"{which}, {why}: page {paged.screen()}, not {expected}");
        Assert.True(-expected == paged.pager.row.ColumnInView, $"{which}, {why}: the row shows column {paged.pager.row.ColumnInView}");
        // The page in view sits exactly in the middle (and the menu's backdrop with it), and the lock is open again.
        int inView = expected switch { 1 => 2, -1 => 1, _ => 0 };
        Assert.Equal(0f, paged.pager.canvasToMove[inView].anchoredPosition.X, 2);
        if (paged.backdrops is { } layers) Assert.Equal(0f, layers[inView]!.position.X, 3);
        Assert.True(paged.pager.touchAbleA && paged.pager.touchAbleB && paged.pager.touchAbleC, $"{which}, {why}: the lock was left on");
    }

    private static void Play(HeadlessHost host, string fingers)
    {
        // The middle page's heading row: a label on the store, open sky between logo and title on the menu.
        var spot = new Vector2(host.Game.Screen.width * 0.5f, host.Game.Screen.height * 0.8f);
        foreach (string step in fingers.Split(' '))
        {
            string number = step.TrimStart('d').TrimEnd('f', 's');
            if (step == "u") host.TouchUp();
            else if (step[0] == 'd') host.TouchDown(spot + new Vector2(Parse(number), 0));
            else if (step.EndsWith('f')) host.Steps((int)Parse(number), MenuFixture.Frame);
            else host.Run(Parse(number), MenuFixture.Frame);
        }
        host.Run(0.5f, MenuFixture.Frame);
    }

    private static float Parse(string number) => float.Parse(number, CultureInfo.InvariantCulture);

    private sealed record Paged(HeadlessHost host, SwipePager pager, Func<int> screen, Transform?[]? backdrops)
    {
        public static Paged Menu()
        {
            var f = new MenuFixture();
            MenuManager menu = f.Menu;
            return new Paged(f.Host, menu.pager, () => menu.screen, menu.backToMove);
        }

        public static Paged Store()
        {
            HeadlessHost host = MenuScreens.Open(ScreenIndex.Store, MenuScreens.Save(carbons: 0, lootboxes: 0, locked: [(29, 0), (30, 0)]));
            Store store = host.Find<Store>();
            return new Paged(host, store.pager, () => store.screen, null);
        }
    }
}
