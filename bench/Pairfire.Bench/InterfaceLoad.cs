using System.Numerics;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Bench;

/// <summary>
/// A menu screen as the inventory and the store will be: three pages side by side with a page
/// indicator, tabs, a warning line, a counter and a confirmation panel, and on the middle page a
/// scrolling grid of entries (a slot, an icon, a name, a bit count, a progress bar each). A frame
/// is the game's frame with the pointer over the grid (the pointer's hit test) followed by the
/// walk a renderer makes over the shown interface, reading every rectangle on the screen.
/// </summary>
internal sealed class InterfaceLoad
{
    private readonly List<UiBox> drawn = new(1024);

    private InterfaceLoad(HeadlessHost host, PageRow row, EntryGrid grid)
    {
        Host = host;
        Row = row;
        Grid = grid;
    }

    public HeadlessHost Host { get; }
    public PageRow Row { get; }
    public EntryGrid Grid { get; }

    /// <summary>Rectangles read by the last draw walk.</summary>
    public int Drawn => drawn.Count;

    public static InterfaceLoad Build(int entries, bool sliding)
    {
        var host = new HeadlessHost(new MemorySaveStore());
        host.Game.Strings.Add(new StringTable("en") { { "tab", "Tab" }, { "ok", "OK" }, { "cancel", "Cancel" }, { "sure", "Are you sure?" } });
        PageRow row = null!;
        EntryGrid grid = null!;
        UiSkin skin = UiSkin.Neutral;
        host.Load(s =>
        {
            SceneObject canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<UiRect>().Stretch();
            row = UiBuild.Pages(canvas, "Pages", 0, 1, -1);
            SceneObject middle = row.Page(0).gameObject;
            UiBuild.Tabs(middle, "Tabs", new Vector2(0, 330), skin.tab, ("tab", (SceneObject?)null), ("tab", (SceneObject?)null)).Select(0);
            grid = UiBuild.Grid(middle, "Grid", new Vector2(0, -20), new Vector2(240, 600), skin.darkPanel, new Vector2(-56.2f, -50));
            for (int i = 0; i < entries; i++) grid.Add(Entry(i, skin));
            for (int p = 1; p < 3; p++)
                for (int b = 0; b < 6; b++) UiBuild.Button(row.Page(p).gameObject, "Button " + b, new Vector2(0, 250 - 100 * b), skin.button, "ok");
            UiBuild.Indicator(canvas, "Indicator", row, new Vector2(0, -440), skin.indicator);
            UiBuild.Warning(canvas, "Warning", new Vector2(0, 400), new Vector2(480, 44), skin.warning).Show("Warning");
            UiBuild.CountUp(canvas, "Carbons", new Vector2(200, 440), new Vector2(120, 40), skin.body).CountTo(35);
            UiBuild.Modal(canvas, "Sure", skin.modal, "sure", "ok", "cancel");
            if (sliding) canvas.AddComponent<Slide>().row = row;
        });
        // Over an entry of the grid's first row.
        UiRect firstEntry = grid.Entry(0).GetComponent<UiRect>()!;
        host.Hover(firstEntry.ScreenRect.center);
        host.Step();
        return new InterfaceLoad(host, row, grid);
    }

    private static SceneObject Entry(int i, UiSkin skin)
    {
        var e = new SceneObject("Entry " + i);
        e.AddComponent<UiRect>().sizeDelta = new Vector2(104, 92);
        UiBuild.Look(e, skin.slot);
        e.AddComponent<Button>();
        UiBuild.Picture(e, "Icon", null!, new Vector2(0, 10), new Vector2(56, 56));
        UiBuild.Label(e, "Name", "Item " + i, skin.caption, new Vector2(0, -30), new Vector2(96, 20));
        UiBuild.Label(e, "Bits", "2/5", skin.caption, new Vector2(30, 32), new Vector2(40, 18));
        Image bar = UiBuild.Picture(e, "Progress", null!, new Vector2(0, -42), new Vector2(90, 6));
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.4f;
        return e;
    }

    /// <summary>One interface frame: the game's frame (the pointer's hit test in it), then the draw walk.</summary>
    public void Frame()
    {
        Host.Step();
        drawn.Clear();
        List<Canvas> canvases = Host.Scene.Ui.RootCanvases();
        for (int i = 0; i < canvases.Count; i++) Walk(canvases[i].gameObject);
    }

    private void Walk(SceneObject o)
    {
        if (!o.activeSelf) return;
        if (o.GetComponent<UiRect>() is { } r) drawn.Add(r.ScreenRect);
        ListView<Transform> children = o.transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i].gameObject);
    }

    /// <summary>Keeps the pages moving back and forth a little every frame, as during a swipe; the grid stays under the pointer.</summary>
    private sealed class Slide : Component
    {
        public PageRow? row;
        private int frame;

        public override void Update()
        {
            if (row is null) return;
            float dx = (frame++ / 4) % 2 == 0 ? 6f : -6f;
            for (int i = 0; i < row.Count; i++) row.Page(i).anchoredPosition += new Vector2(dx, 0);
        }
    }
}
