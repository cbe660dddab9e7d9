/*
 * Checks that rectangles read from the layout cache equal those worked out after the cache has
 * been emptied. The fixture builds a tree of nested rectangles; the theory reads them all, applies
 * one named change, reads again, then calls InvalidateTree on the roots and compares with a third
 * reading. Order matters throughout: the kept values must be read before the trees are
 * invalidated. The other tests cover a tree read before it enters a screen, the number of layouts
 * a change costs, and a crowded game screen over several frames.
 */
using Pairfire.Bot;
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Tests.Toolkit;

/// <summary>
/// The kept layout: after every kind of change the rectangles read from the cache are the ones a
/// layout worked out from nothing gives, and an unchanged layout is not worked out again.
/// </summary>
public class LayoutCacheTests
{
    /// <summary>
    /// Holds one tree with a handle on each object that the changes edit. Row, cell and label form
    /// a chain three deep, which the counting test relies on.
    /// </summary>
    private sealed class Fixture
    {
        public readonly HeadlessHost host = new(new MemorySaveStore());
        public SceneObject canvas = null!, panel = null!, row = null!, cell = null!, holder = null!, loose = null!, other = null!;
        public Slider slider = null!;
        public EntryGrid grid = null!;

        /// <summary>
        /// With load false the host gets no scene and the fields stay unset, so that a test can
        /// call Build itself on a root outside a scene.
        /// </summary>
        public Fixture(bool load = true)
        {
            if (!load) return;
            host.Load(s => Build(s.Create("Canvas")));
            host.Step();
        }

        /// <summary>Rectangles at every depth: stretched, anchored at a corner, scaled, under an object without a rectangle, a slider, a scrolling grid.</summary>
        public void Build(SceneObject root)
        {
            canvas = root;
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>().Stretch();
            panel = UiBuild.Fill(canvas, "Panel", 20, 30, 40, 50);
            row = panel.AddChild("Row");
            UiBuild.Rect(row, new Vector2(0, 1), new Vector2(10, -10), new Vector2(300, 120), new Vector2(0, 1));
            // Uneven scales on two levels, here and on the cell, so that a scale left out or
            // applied at the wrong level changes the numbers below.
            row.transform.localScale = new Vector3(1.5f, 0.5f, 1);
            cell = UiBuild.Node(row, "Cell", new Vector2(40, -30), new Vector2(60, 60));
            cell.transform.localScale = new Vector3(2, 2, 1);
            UiBuild.Fill(cell, "Label", 4, 4, 4, 4).AddComponent<Text>();
            // Holder gets no rectangle, so Loose has to be placed through an object without one;
            // two changes later put a rectangle or a canvas on it.
            holder = panel.AddChild("Holder");
            loose = UiBuild.Node(holder, "Loose", new Vector2(5, 5), new Vector2(50, 50));
            slider = UiBuild.Slider(panel, "Slider", new Vector2(0, -200), new Vector2(300, 30), UiSkin.Neutral.slider, 0.3f);
            grid = UiBuild.Grid(panel, "Grid", new Vector2(0, 100), new Vector2(240, 300), UiSkin.Neutral.darkPanel, new Vector2(-56, -50));
            // Fifteen entries of 100 by 90 are more than a 240 by 300 grid can show, so scrolling
            // has somewhere to go.
            for (int i = 0; i < 15; i++) grid.Add(Entry(i));
            other = canvas.AddChild("Other");
            UiBuild.Rect(other, new Vector2(1, 0), new Vector2(-10, 10), new Vector2(100, 100), new Vector2(1, 0));
        }

        public static SceneObject Entry(int i)
        {
            var e = new SceneObject("Entry " + i);
            e.AddComponent<UiRect>().sizeDelta = new Vector2(100, 90);
            UiBuild.Fill(e, "Face", 2, 2, 2, 2);
            return e;
        }

        /// <summary>
        /// Joins the rectangles the scene search finds with those on hidden objects. Distinct
        /// matters to the counting test, where a rectangle listed twice would have its layouts
        /// summed twice.
        /// </summary>
        public List<UiRect> Rects() => host.Scene.FindObjectsOfType<UiRect>().Concat(Hidden()).Distinct().ToList();

        private IEnumerable<UiRect> Hidden() => host.Scene.Objects.Where(o => !o.destroyed && !o.activeInHierarchy).SelectMany(o => o.Components.OfType<UiRect>());

        /// <summary>
        /// Reads all the derived values at once, and as a tuple, so that a single comparison covers
        /// them. The tests also use it just to fill the cache, ignoring the result.
        /// </summary>
        public static (UiBox rect, UiBox drawn, UiBox screen, Vector2 pixel) Read(UiRect r) => (r.Rect, r.DrawnRect, r.ScreenRect, r.position);
    }

    /// <summary>
    /// Edits made straight after a full reading, mostly with no frame in between, so the cache must
    /// notice them by itself. Unlike in the hit test, nothing demands that a change moves anything:
    /// sibling order or a frame of play may leave the rectangles as they were, and must then leave
    /// them true.
    /// </summary>
    private static readonly Dictionary<string, Action<Fixture>> changes = new()
    {
        ["anchored position of a parent"] = f => f.panel.GetComponent<UiRect>()!.anchoredPosition += new Vector2(13, -7),
        ["size of a parent"] = f => f.row.GetComponent<UiRect>()!.sizeDelta = new Vector2(410, 90),
        ["anchors of a parent"] = f => { UiRect r = f.row.GetComponent<UiRect>()!; r.anchorMin = new Vector2(0.2f, 0.1f); r.anchorMax = new Vector2(0.7f, 0.9f); },
        ["pivot of a parent"] = f => f.row.GetComponent<UiRect>()!.pivot = new Vector2(1, 0.25f),
        ["stretch of a parent"] = f => f.row.GetComponent<UiRect>()!.Stretch(8, 16, 24, 32),
        ["scale of a parent"] = f => f.row.transform.localScale = new Vector3(0.75f, 1.25f, 1),
        ["scale of a leaf"] = f => f.cell.transform.localScale = new Vector3(0.5f, 3f, 1),
        ["place set in pixels"] = f => f.cell.GetComponent<UiRect>()!.position = new Vector2(222, 333),
        ["size set with the parent's spread"] = f => { UiRect r = f.row.GetComponent<UiRect>()!; r.anchorMax = new Vector2(0.5f, 1); r.size = new Vector2(200, 80); },
        ["another parent, local place kept"] = f => f.cell.transform.SetParent(f.other.transform, false),
        ["another parent, place on screen kept"] = f => f.cell.transform.SetParent(f.panel.transform, true),
        ["no parent"] = f => f.row.transform.SetParent(null, false),
        ["rectangle put on the object in between"] = f => UiBuild.Rect(f.holder, new Vector2(1, 1), new Vector2(-30, -30), new Vector2(200, 200), new Vector2(1, 1)),
        ["rectangle taken off a parent"] = f => { f.host.Scene.DestroyComponent(f.row.GetComponent<UiRect>()!); f.host.Step(); },
        ["canvas put on the object in between"] = f => f.holder.AddComponent<Canvas>(),
        ["view resized"] = f => f.host.Game.Screen.Resize(720, 1280),
        ["view made wider"] = f => f.host.Game.Screen.Resize(900, 960),
        ["hidden and shown again"] = f => { f.panel.SetActive(false); f.host.Step(); f.panel.SetActive(true); },
        ["slider moved"] = f => f.slider.value = 0.85f,
        ["grid scrolled"] = f => f.grid.transform.parent!.gameObject.GetComponent<ScrollArea>()!.Scroll(-3),
        ["grid grown and cleared"] = f => { for (int i = 0; i < 10; i++) f.grid.Add(Fixture.Entry(100 + i)); f.grid.Clear(); f.host.Step(); f.grid.Add(Fixture.Entry(200)); },
        ["sibling order"] = f => f.row.transform.SetAsLastSibling(),
        ["a frame of play"] = f => f.host.Steps(3),
    };

    public static TheoryData<string> Changes => new(changes.Keys);

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_the_kept_layout_is_the_one_worked_out_from_nothing(string change)
    {
        var f = new Fixture();
        List<UiRect> before = f.Rects();
        // Fills the cache. Without this the reading after the change could be the first one, and
        // would be right even if the change invalidated nothing.
        foreach (UiRect r in before) Fixture.Read(r);

        changes[change](f);
        // Collected again, as a change may add rectangles, as the grown grid does, or take one
        // off.
        List<UiRect> rects = f.Rects();
        // ToList makes the reading happen here. Left lazy, it would run after the invalidation
        // below and compare worked out values with themselves.
        var kept = rects.Select(Fixture.Read).ToList();

        // Starts from each object without a parent, so a row that a change cut loose from the
        // canvas is reached too.
        foreach (SceneObject root in f.host.Scene.Objects.Where(o => o.transform.parent is null)) UiRect.InvalidateTree(root.transform);
        var fresh = rects.Select(Fixture.Read).ToList();
        for (int i = 0; i < rects.Count; i++)
            Assert.True(fresh[i] == kept[i], $"{rects[i].gameObject.name} after '{change}': kept {kept[i]}, fresh {fresh[i]}");
    }

    [Fact]
    public void A_layout_entering_a_screen_is_worked_out_for_that_screen()
    {
        var f = new Fixture(load: false);
        HeadlessHost host = f.host;
        host.Load(s => s.Create("Camera"));
        // Twice the 540 by 960 starting view in both directions, which is where the factor 2 at
        // the end comes from.
        host.Game.Screen.Resize(1080, 1920);
        var root = new SceneObject("Canvas");
        f.Build(root);
        // Reading the cell while its tree is outside the scene leaves a layout in the cache that
        // is wrong for the larger view; entering the scene has to drop it.
        UiRect cell = f.cell.GetComponent<UiRect>()!;
        (UiBox _, UiBox _, UiBox unborn, Vector2 _) = Fixture.Read(cell);

        host.Scene.Add(root);
        (UiBox _, UiBox _, UiBox onScreen, Vector2 _) = Fixture.Read(cell);
        // The value read on entering must already equal the one worked out after this.
        UiRect.InvalidateTree(root.transform);
        Assert.Equal(Fixture.Read(cell).screen, onScreen);
        Assert.Equal(unborn.size * 2, onScreen.size);
    }

    [Fact]
    public void Only_what_a_change_reaches_is_worked_out_again()
    {
        var f = new Fixture();
        List<UiRect> rects = f.Rects();
        foreach (UiRect r in rects) Fixture.Read(r);
        // Adds up the layout counters over the same list at each call, so differences between
        // calls give the work done since. No rectangle is added or removed in this test, which
        // keeps the sums comparable.
        int Count() => rects.Sum(r => r.layouts);
        int start = Count();

        foreach (UiRect r in rects) Fixture.Read(r);
        // A second reading with nothing changed costs no layout.
        Assert.Equal(start, Count());

        // The cell and its label; not the row above it, nor the grid beside it.
        f.cell.GetComponent<UiRect>()!.anchoredPosition += Vector2.One;
        foreach (UiRect r in rects) Fixture.Read(r);
        // Moving the cell costs one layout for it and one for the label inside it.
        Assert.Equal(start + 2, Count());

        // The row, the cell and the label.
        f.row.transform.localScale = Vector3.One;
        foreach (UiRect r in rects) Fixture.Read(r);
        // Three more on top of the earlier two. Each step reads everything first, so the costs of
        // two changes do not run together.
        Assert.Equal(start + 5, Count());

        // A new view size reaches every rectangle once.
        f.host.Game.Screen.Resize(600, 1000);
        foreach (UiRect r in rects) Fixture.Read(r);
        Assert.Equal(start + 5 + rects.Count, Count());
    }

    [Fact]
    public void A_thousand_health_bars_and_letter_rows_moving_every_frame_are_kept_true()
    {
        // The real game screen crowded with every kind of enemy, each with its bar, its row and
        // its letters following it on the interface while it drifts and sways.
        var run = new BotRun(seed: 3);
        run.Manager.StopAllSequences();
        run.Manager.maxEnemies = 0;
        HeadlessHost host = run.Host;
        // The fixed seed gives the same places in each run, so a failure can be repeated.
        var rng = new Random(3);
        List<Template> kinds = EnemyTemplates.All;
        var enemies = new List<Pairfire.Enemies.Enemy>();
        for (int i = 0; i < 1000; i++)
        {
            // Goes round the kinds in turn, and scatters the enemies from -2.3 up to 2.3 across
            // and from 1 up to 4 in height.
            SceneObject o = host.Scene.Instantiate(kinds[i % kinds.Count], new Vector3((float)rng.NextDouble() * 4.6f - 2.3f, 1f + (float)rng.NextDouble() * 3f, 0f), 0f);
            enemies.Add(o.GetComponentInChildren<Pairfire.Enemies.Enemy>(true)!);
        }
        host.Step(BotRun.Frame);
        // A scratch shows each bar.
        foreach (Pairfire.Enemies.Enemy e in enemies) e.HPManager(0.01f);
        // Gathers from the scene at each call, hidden objects included, because bars and letters
        // can come and go between frames.
        List<UiRect> AllRects() => host.Scene.Objects.Where(o => !o.destroyed).SelectMany(o => o.Components.OfType<UiRect>()).ToList();

        List<UiRect> rects = AllRects();
        int bars = rects.Count(r => r.gameObject.name.StartsWith("Enemy health bar", StringComparison.Ordinal));
        int rows = rects.Count(r => r.gameObject.name.StartsWith("Letter row", StringComparison.Ordinal));
        // Makes sure the crowd is really there; with few bars or rows the comparisons below would
        // pass without testing much.
        Assert.True(bars >= 1000 && rows >= 1000 && enemies.All(e => e.insBar!.activeSelf), $"{bars} bars and {rows} letter rows on the screen");
        List<SceneObject> roots = host.Scene.Objects.Where(o => o.transform.parent is null).ToList();
        var moved = new HashSet<UiRect>();
        for (int frame = 0; frame < 4; frame++)
        {
            // The places before the step, kept only to tell later which rectangles moved.
            var last = rects.ToDictionary(r => r, r => r.ScreenRect);
            host.Step(BotRun.Frame);
            rects = AllRects();
            // Read in full before the roots are invalidated, for the same reason as in the theory
            // above.
            var kept = rects.Select(Fixture.Read).ToList();
            foreach (SceneObject root in roots) UiRect.InvalidateTree(root.transform);
            for (int i = 0; i < rects.Count; i++)
            {
                var fresh = Fixture.Read(rects[i]);
                Assert.True(fresh == kept[i], $"{rects[i].gameObject.name} in frame {frame}: kept {kept[i]}, fresh {fresh}");
                // A rectangle that appeared in this frame has no earlier place and is not counted.
                // The set holds one that moves in several frames only once.
                if (last.TryGetValue(rects[i], out UiBox was) && was != fresh.screen) moved.Add(rects[i]);
            }
        }
        // The crowd did move: most bars were somewhere else in some frame (a few kinds wait where they arrive).
        Assert.True(moved.Count(r => r.gameObject.name.StartsWith("Enemy health bar", StringComparison.Ordinal)) > 500, $"{moved.Count} rectangles moved, {moved.Count(r => r.gameObject.name.StartsWith("Enemy health bar", StringComparison.Ordinal))} of them bars");
    }
}
