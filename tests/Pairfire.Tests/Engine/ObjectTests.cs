/*
 * Covers the life of scene objects: when a removed child leaves its parent, when components
 * receive awake, enable and start, how a background screen load takes over, and how a Template is
 * read and copied. Private components and a shared CallLog record the calls, and the tests compare
 * those records with the state before and after a step. A recurring rule is that removal waits for
 * the end of the frame while activation acts at once.
 */
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Engine;

public class ObjectTests
{
    /// <summary>
    /// Swaps a child during Update and takes a picture of the child list in LateUpdate of the same
    /// frame, before the removal is carried out.
    /// </summary>
    private sealed class Reskin : Component
    {
        public Template? skinCollider;
        public int childCountDuringFrame;
        public string? childThreeDuringFrame;
        public bool childThreeExistsDuringFrame;
        private bool done;

        public override void Update()
        {
            if (done) return;
            done = true;
            Destroy(transform.GetChild(3).gameObject);
            SceneObject copy = Instantiate(skinCollider!, transform.position, 0);
            // The copy goes behind the existing children, so index 3 still means the old one. The
            // scale is set after parenting because it is relative to the parent.
            copy.transform.SetParent(transform);
            copy.transform.localScale = Vector3.One;
        }

        public override void LateUpdate()
        {
            // Keeps the first frame's picture; a later frame would find another child at index 3.
            if (childThreeDuringFrame is not null) return;
            childCountDuringFrame = transform.childCount;
            childThreeDuringFrame = transform.GetChild(3).gameObject.name;
            childThreeExistsDuringFrame = transform.GetChild(3).gameObject.Exists();
        }
    }

    [Fact]
    public void A_removed_child_keeps_its_place_until_the_frame_ends_and_then_the_ones_behind_move_up()
    {
        var log = new CallLog();
        SceneObject? ship = null;
        Reskin? reskin = null;
        var host = Hosts.With(s =>
        {
            ship = s.Create("ship");
            for (int i = 0; i < 5; i++) ship.AddChild("c" + i).AddComponent<Probe>().log = log;
            reskin = ship.AddComponent<Reskin>();
            reskin.skinCollider = new Template("skin collider", () =>
            {
                var o = new SceneObject("skinCollider");
                o.AddComponent<PolygonCollider2D>().points = [new(-0.3f, -0.3f), new(0.3f, -0.3f), new(0, 0.4f)];
                return o;
            });
        });
        // Taken before the step, since index 3 belongs to c4 afterwards.
        SceneObject oldCollider = ship!.transform.GetChild(3).gameObject;

        host.Step();

        // Five children, the one marked for removal among them, plus the copy.
        Assert.Equal(6, reskin!.childCountDuringFrame);
        Assert.Equal("c3", reskin.childThreeDuringFrame);
        Assert.True(reskin.childThreeExistsDuringFrame);
        Assert.Equal(["c0", "c1", "c2", "c4", "skinCollider"], ship.transform.Children.Select(t => t.gameObject.name));
        Assert.True(oldCollider.destroyed);
        Assert.Equal(["c3 awake", "c3 enable", "c3 start", "c3 disable", "c3 destroy"], log.Of("c3"));
        Assert.DoesNotContain(oldCollider, host.Scene.Objects);
    }

    private sealed class Marker : Component
    {
    }

    private sealed class Finder : Component
    {
        public Marker? foundAtAwake;

        public override void Awake() => foundAtAwake = FindObjectOfType<Marker>();
    }

    [Fact]
    public void A_screen_wakes_once_built_and_hidden_objects_take_no_calls_until_shown()
    {
        var log = new CallLog();
        Finder? finder = null;
        SceneObject? hidden = null, panel = null, inner = null;
        var host = Hosts.With(s =>
        {
            // Created before the marker it looks for, so its Awake finds one only if waking waits
            // until the whole screen is built.
            finder = s.Create("finder").AddComponent<Finder>();
            s.Create("marker").AddComponent<Marker>();
            hidden = s.Create("hidden");
            hidden.AddComponent<Probe>().log = log;
            hidden.AddComponent<Counter>();
            hidden.SetActive(false);
            panel = s.Create("panel");
            panel.AddComponent<Probe>().log = log;
            inner = panel.AddChild("inner");
            inner.AddComponent<Probe>().log = log;
        });
        host.Steps(2);

        Assert.NotNull(finder!.foundAtAwake);
        Assert.Empty(log.Of("hidden"));
        Assert.Equal(0, hidden!.GetComponent<Counter>()!.ticks);

        hidden.SetActive(true);
        // Showing the object wakes and enables it at once, while start comes with the next step.
        Assert.Equal(["hidden awake", "hidden enable"], log.Of("hidden"));
        host.Step();
        Assert.Equal(["hidden awake", "hidden enable", "hidden start"], log.Of("hidden"));
        Assert.Equal(1, hidden.GetComponent<Counter>()!.ticks);

        // Hiding a parent does not hide again a child that was already hidden by itself.
        inner!.SetActive(false);
        panel!.SetActive(false);
        panel.SetActive(true);
        host.Step();
        Assert.Equal(["inner awake", "inner enable", "inner start", "inner disable"], log.Of("inner"));
        Assert.Equal(["panel awake", "panel enable", "panel start", "panel disable", "panel enable"], log.Of("panel"));
    }

    [Fact]
    public void A_background_load_held_back_keeps_the_old_screen_running_until_released_and_then_ends_it()
    {
        var log = new CallLog();
        Counter? counter = null;
        var host = new HeadlessHost(new MemorySaveStore());
        host.Game.RegisterScreen(2, s => s.Create("game"));
        host.Load(s =>
        {
            SceneObject menu = s.Create("menu");
            menu.AddComponent<Probe>().log = log;
            counter = menu.AddComponent<Counter>();
            menu.AddChild("page").AddComponent<Probe>().log = log;
        }, 1);
        host.Step();

        ScreenLoad load = host.Game.LoadScreenInBackground(2);
        // Set before the next step, so that the load has no frame in which it could take over.
        load.allowSceneActivation = false;
        host.Steps(10);

        Assert.Equal(1, host.Scene.index);
        // One step before the load and ten while it waits at 0.9: the old screen missed none.
        Assert.Equal(11, counter!.ticks);
        Assert.Equal(0.9f, load.progress);
        Assert.False(load.isDone);
        Assert.DoesNotContain(log.entries, e => e.EndsWith("destroy", StringComparison.Ordinal));

        // One step is enough to switch screens, destroying the old menu together with its child.
        load.allowSceneActivation = true;
        host.Step();

        Assert.Equal(2, host.Scene.index);
        Assert.True(load.isDone);
        Assert.Equal(1f, load.progress);
        Assert.Equal("menu destroy", log.Of("menu")[^1]);
        Assert.Equal("page destroy", log.Of("page")[^1]);
        Assert.NotNull(host.Scene.FindByName("game"));
    }

    private sealed class Shot : Component
    {
        public bool devilish;
        public Vector3 offset;
        public int awakes;

        public override void Awake() => awakes++;
    }

    [Fact]
    public void A_template_reads_without_a_copy_and_copies_land_where_asked()
    {
        int builds = 0;
        var template = new Template("shot", () =>
        {
            builds++;
            var o = new SceneObject("shot");
            Shot shot = o.AddComponent<Shot>();
            shot.devilish = true;
            shot.offset = new Vector3(0, 0.5f, 0);
            o.AddChild("trail");
            return o;
        });
        SceneObject? gun = null;
        var host = Hosts.With(s =>
        {
            gun = s.Create("gun");
            gun.transform.localPosition = new Vector3(1, 1, 0);
            gun.transform.localRotation = 90;
        });

        Shot read = template.Read<Shot>();
        Assert.True(read.devilish);
        // Read hands out an instance that has not woken and is not in the scene; a second call
        // gives the same one.
        Assert.Equal(0, read.awakes);
        Assert.Same(read, template.Read<Shot>());
        Assert.Single(host.Scene.Objects);

        SceneObject loose = host.Scene.Instantiate(template, new Vector3(2, -1, 0.5f), 30);
        // Position and rotation are world values even with a parent. The gun stands at (1, 1)
        // turned by 90 degrees, so the copy's local place becomes (2, 2) with rotation -45.
        SceneObject held = host.Scene.Instantiate(template, new Vector3(-1, 3, 0), 45, gun!.transform);

        Assert.Equal(new Vector3(2, -1, 0.5f), loose.transform.position);
        Assert.Equal(30, loose.transform.rotation, 4);
        Assert.Same(gun.transform, held.transform.parent);
        Assert.Equal(-1, held.transform.position.X, 4);
        Assert.Equal(3, held.transform.position.Y, 4);
        Assert.Equal(45, held.transform.rotation, 4);
        Assert.Equal(1, loose.GetComponent<Shot>()!.awakes);
        Assert.NotSame(read, loose.GetComponent<Shot>());
        // One build for the reads, which share it, and one for each copy.
        Assert.Equal(3, builds);
        // The gun, and two copies of two objects each: the shot and its trail.
        Assert.Equal(5, host.Scene.Objects.Count);
    }
}
