/*
 * Compares two ways of finding what lies under a point: the interface's own answer, kept between
 * calls, and a plain recursive walk written here as the yardstick. The fixture builds a small
 * screen of overlapping controls, and a table of named changes edits it, one change per test case.
 * The theory reads the kept answer once to fill it, applies the change, reads it again and only
 * then walks the screen, so a change the cache missed shows as a difference. The last test reads
 * counters instead, to show that moving pictures causes no new gathering.
 */
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Toolkit;

/// <summary>
/// The kept hit test: after every kind of change the objects under each point, bottom to top,
/// and the top-level canvases in draw order are the ones a walk of the whole screen finds, and
/// a screen that only moves and animates does not gather its catchers again.
/// </summary>
public class HitCacheTests
{
    private sealed class Fixture
    {
        public readonly HeadlessHost host = new(new MemorySaveStore());
        /// <summary>
        /// Set inside the Load callback and usable once the constructor returns; the changes below
        /// reach the screen through them.
        /// </summary>
        public SceneObject back = null!, front = null!, plain = null!, panel = null!, ok = null!, overlap = null!, bar = null!, group = null!, loose = null!;
        public EntryGrid grid = null!;

        public Fixture()
        {
            host.Load(s =>
            {
                back = NewCanvas(s.Create("Back"), 0);
                panel = UiBuild.Node(back, "Panel", new Vector2(-150, 0), new Vector2(240, 900));
                UiBuild.Picture(panel, null, blocks: true);
                // Ok and Overlap are 60 apart across and 20 in height, less than their 160 by 80
                // size, so they share an area where their sibling order shows in the hits.
                ok = Control(back, "Ok", new Vector2(-60, 250));
                overlap = Control(back, "Overlap", new Vector2(0, 270));
                // Like an enemy's health bar: pictures that let touches through.
                bar = UiBuild.Node(back, "Bar", new Vector2(60, -100), new Vector2(200, 40));
                UiBuild.Picture(bar, null);
                UiBuild.Picture(UiBuild.Fill(bar, "Fill"), null);
                group = UiBuild.Node(back, "Group", new Vector2(120, -300), new Vector2(200, 200));
                group.AddComponent<CanvasGroup>();
                // A canvas inside a canvas is walked as part of the outer one.
                group.AddComponent<Canvas>().sortingOrder = 9;
                Control(group, "Grouped", Vector2.Zero);
                grid = UiBuild.Grid(back, "Grid", new Vector2(120, 150), new Vector2(240, 220), UiSkin.Neutral.darkPanel, new Vector2(-56, -50));
                // Twenty entries of 100 by 90 cannot all fit in a 240 by 220 grid, so there is
                // something to scroll and something to clip.
                for (int i = 0; i < 20; i++)
                {
                    var entry = new SceneObject("Entry " + i);
                    entry.AddComponent<UiRect>().sizeDelta = new Vector2(100, 90);
                    UiBuild.Picture(entry, null, blocks: true);
                    entry.AddComponent<Button>();
                    grid.Add(entry);
                }
                // Order 5 puts this canvas above Back's 0, and its button covers part of Ok, so
                // swapping the canvases changes the hits there.
                front = NewCanvas(s.Create("Front"), 5);
                Control(front, "Front button", new Vector2(-40, 230));
                plain = s.Create("Plain");
                // A rectangle but no canvas: Loose is in no list of hits until Plain gets a canvas
                // or Loose moves under one.
                plain.AddComponent<UiRect>().Stretch();
                loose = Control(plain, "Loose", new Vector2(100, 380));
            });
            host.Step();
        }

        private static SceneObject NewCanvas(SceneObject o, int order)
        {
            o.AddComponent<Canvas>().sortingOrder = order;
            o.AddComponent<UiRect>().Stretch();
            return o;
        }

        /// <summary>
        /// The control catches the pointer twice over, by its blocking picture and by its button,
        /// so a change that means to silence it has to disable both.
        /// </summary>
        public static SceneObject Control(SceneObject parent, string name, Vector2 at)
        {
            SceneObject o = UiBuild.Node(parent, name, at, new Vector2(160, 80));
            UiBuild.Picture(o, null, blocks: true);
            o.AddComponent<Button>();
            return o;
        }

        /// <summary>
        /// Built without the scene, so that a change can put it together first and let it enter the
        /// screen afterwards, alone or under a new canvas.
        /// </summary>
        public static SceneObject UnbornControl(string name)
        {
            var o = new SceneObject(name);
            UiBuild.Rect(o, new Vector2(0.5f, 0.5f), new Vector2(30, 260), new Vector2(120, 120));
            UiBuild.Picture(o, null, blocks: true);
            return o;
        }

        public Scene Scene => host.Scene;

        /// <summary>What the kept hit test answers at points over the whole view, and its canvases.</summary>
        public (List<string> hits, List<Canvas> canvases) Kept()
        {
            var hits = new List<string>();
            var into = new List<SceneObject>();
            foreach (Vector2 p in Points())
            {
                // The list is reused without being cleared here, so the comparison relies on
                // HitsAt replacing what the last point left in it.
                Scene.Ui.HitsAt(p, into);
                hits.Add(string.Join(" < ", into.Select(o => o.name)));
            }
            return (hits, Scene.Ui.RootCanvases().ToList());
        }

        /// <summary>The same worked out by walking every object of the screen.</summary>
        public (List<string> hits, List<Canvas> canvases) Fresh()
        {
            // Canvases come lowest first and a walk adds a parent before its children, which gives
            // the bottom to top order that HitsAt is compared with.
            List<Canvas> canvases = FreshCanvases();
            var hits = new List<string>();
            var into = new List<SceneObject>();
            foreach (Vector2 p in Points())
            {
                into.Clear();
                foreach (Canvas c in canvases) Walk(c.gameObject, p, into);
                hits.Add(string.Join(" < ", into.Select(o => o.name)));
            }
            return (hits, canvases);
        }

        /// <summary>
        /// A grid of 25 by 41 points, 22.5 pixels apart across and 24 down, column by column. The
        /// index in a failure message leads back to the place: point 100 is column 100 / 41 = 2 and
        /// row 100 % 41 = 18, so pixel (45, 432).
        /// </summary>
        private IEnumerable<Vector2> Points()
        {
            // Pixels of the starting view, so that a resized view brings other objects under them.
            for (int x = 0; x <= 24; x++)
                for (int y = 0; y <= 40; y++)
                    yield return new Vector2(540 * x / 24f, 960 * y / 40f);
        }

        private List<Canvas> FreshCanvases()
        {
            var list = new List<Canvas>();
            foreach (SceneObject o in Scene.Objects)
            {
                if (o.destroyed || !o.activeInHierarchy) continue;
                Canvas? c = o.GetComponent<Canvas>();
                // The search starts at the parent, so a canvas does not find itself. Group's
                // canvas is left out while Back has one; once Back's is taken off, it counts as
                // top-level with its order of 9, above Front.
                if (c is null || !c.isActiveAndEnabled || o.transform.parent?.gameObject.GetComponentInParent<Canvas>() is not null) continue;
                list.Add(c);
            }
            // A stable sort: equal orders keep the order they were added in.
            return list.OrderBy(c => c.sortingOrder).ToList();
        }

        /// <summary>
        /// Goes depth first, adding an object before its children and siblings in their order. The
        /// rectangles come from ScreenRect, so this walk checks who catches the pointer, not
        /// whether the layout is true.
        /// </summary>
        private static void Walk(SceneObject o, Vector2 screen, List<SceneObject> into)
        {
            if (!o.activeSelf) return;
            CanvasGroup? g = o.GetComponent<CanvasGroup>();
            // A group that lets rays through or is fully faded takes its whole subtree out, not
            // just its own object.
            if (g is not null && (!g.blocksRaycasts || g.alpha <= 0)) return;
            UiRect? r = o.GetComponent<UiRect>();
            bool over = r is not null && r.ScreenRect.Contains(screen);
            Image? img = o.GetComponent<Image>();
            // A picture without a button and a button without a picture both catch; a disabled
            // part does not end the walk, as the children may still catch.
            if (over && ((img is not null && img.enabled && img.raycastTarget) || o.GetComponent<Selectable>() is { enabled: true })) into.Add(o);
            // A scroll area clips: entries scrolled out of it are not hit where they stick out.
            // Under other objects, children are looked at even when the point is outside the
            // parent.
            if (!over && r is not null && o.GetComponent<ScrollArea>() is { enabled: true }) return;
            foreach (Transform child in o.transform.Children) Walk(child.gameObject, screen, into);
        }
    }

    /// <summary>
    /// Each action gets a fixture of its own. Those that destroy something step a frame before
    /// returning; the others mostly do not, so the kept answer has to be right at the very next
    /// read. A new entry must alter the names under at least one grid point, or the theory's last
    /// assertion fails.
    /// </summary>
    private static readonly Dictionary<string, Action<Fixture>> changes = new()
    {
        ["control added"] = f => Fixture.Control(f.back, "New", new Vector2(-60, 250)),
        ["copy put under a canvas, then on the screen"] = f =>
        {
            SceneObject copy = Fixture.UnbornControl("Copy");
            copy.transform.SetParent(f.back.transform, false);
            f.Scene.Add(copy);
        },
        ["canvas arrives whole"] = f =>
        {
            var c = new SceneObject("Arrived");
            c.AddComponent<Canvas>().sortingOrder = 2;
            c.AddComponent<UiRect>().Stretch();
            Fixture.UnbornControl("Arrived button").transform.SetParent(c.transform, false);
            f.Scene.Add(c);
        },
        ["control removed"] = f => { f.Scene.Destroy(f.ok); f.host.Step(); },
        ["picture taken off"] = f => { f.Scene.DestroyComponent(f.panel.GetComponent<Image>()!); f.host.Step(); },
        ["control hidden"] = f => f.ok.SetActive(false),
        ["parent hidden"] = f => f.group.SetActive(false),
        ["moved to the other canvas"] = f => f.ok.transform.SetParent(f.front.transform, false),
        ["moved off every canvas"] = f => f.ok.transform.SetParent(null, false),
        ["moved onto a canvas"] = f => f.loose.transform.SetParent(f.back.transform, false),
        ["sibling order"] = f => f.ok.transform.SetAsLastSibling(),
        ["canvas disabled"] = f => f.front.GetComponent<Canvas>()!.enabled = false,
        ["canvas hidden"] = f => f.front.SetActive(false),
        ["sorting order"] = f => f.front.GetComponent<Canvas>()!.sortingOrder = -1,
        ["canvas put on a plain root"] = f => f.plain.AddComponent<Canvas>(),
        ["canvas taken off"] = f => { f.Scene.DestroyComponent(f.front.GetComponent<Canvas>()!); f.host.Step(); },
        ["outer canvas taken off: the inner one is on its own"] = f => { f.Scene.DestroyComponent(f.back.GetComponent<Canvas>()!); f.host.Step(); },
        ["bar takes rays"] = f => f.bar.GetComponent<Image>()!.raycastTarget = true,
        ["panel lets rays through"] = f => f.panel.GetComponent<Image>()!.raycastTarget = false,
        ["picture disabled"] = f => f.panel.GetComponent<Image>()!.enabled = false,
        ["control disabled"] = f => { f.ok.GetComponent<Button>()!.enabled = false; f.ok.GetComponent<Image>()!.enabled = false; },
        ["group lets rays through"] = f => f.group.GetComponent<CanvasGroup>()!.blocksRaycasts = false,
        ["group faded out"] = f => f.group.GetComponent<CanvasGroup>()!.alpha = 0,
        ["grid scrolled"] = f => f.grid.transform.parent!.gameObject.GetComponent<ScrollArea>()!.Scroll(-3),
        ["control moved"] = f => f.ok.GetComponent<UiRect>()!.anchoredPosition += new Vector2(150, -90),
        ["view resized"] = f => f.host.Game.Screen.Resize(720, 1280),
    };

    public static TheoryData<string> Changes => new(changes.Keys);

    [Theory]
    [MemberData(nameof(Changes))]
    public void After_a_change_the_kept_hit_test_finds_what_a_walk_of_the_screen_finds(string change)
    {
        var f = new Fixture();
        (List<string> hits, List<Canvas> canvases) before = f.Kept();
        // The reading just taken has filled the cache, and this shows it was right before the
        // change.
        Assert.Equal(f.Fresh().hits, before.hits);

        // After the change the kept answer is read before the walk, so nothing the walk works out
        // can help it.
        changes[change](f);
        (List<string> hits, List<Canvas> canvases) kept = f.Kept(), fresh = f.Fresh();

        Assert.Equal(fresh.canvases, kept.canvases);
        for (int i = 0; i < fresh.hits.Count; i++)
            Assert.True(fresh.hits[i] == kept.hits[i], $"point {i} after '{change}': kept [{kept.hits[i]}], fresh [{fresh.hits[i]}]");
        // Every change is one the pointer can tell.
        Assert.NotEqual(before.hits, fresh.hits);
    }

    [Fact]
    public void A_crowd_of_bars_moving_every_frame_is_neither_gathered_again_nor_looked_at()
    {
        var f = new Fixture();
        // Taken before the crowd exists, so the comparison at the end also covers adding the bars,
        // not just moving them.
        int catchers = f.Scene.Ui.CatchersLookedAt();
        var bars = new List<UiRect>();
        for (int i = 0; i < 200; i++)
        {
            // Twenty columns by ten rows: bar 45 is in column 5 and row 2, at (5 * 20 - 200, 2 *
            // 30 - 300) = (-100, -240).
            SceneObject b = UiBuild.Node(f.back, "Crowd " + i, new Vector2(i % 20 * 20 - 200, i / 20 * 30 - 300), new Vector2(60, 10));
            UiBuild.Picture(b, null);
            bars.Add(b.GetComponent<UiRect>()!);
        }
        // Adding the bars may cause a gathering; this reading gets it done before the counter is
        // noted, so the loop below is charged for movement alone.
        f.Kept();
        int builds = f.Scene.Ui.hitShapeBuilds;
        for (int frame = 0; frame < 5; frame++)
        {
            foreach (UiRect r in bars) r.anchoredPosition += new Vector2(3, -2);
            f.host.Step();
            // Checked in each frame, since an unchanged counter would mean little if the answers
            // had gone stale.
            Assert.Equal(f.Fresh().hits, f.Kept().hits);
        }
        Assert.Equal(builds, f.Scene.Ui.hitShapeBuilds);
        // Bars that let the pointer through are not even looked at.
        Assert.Equal(catchers, f.Scene.Ui.CatchersLookedAt());
    }
}
