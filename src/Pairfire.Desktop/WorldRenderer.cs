using System.Numerics;
using Pairfire.Engine;
using Raylib_cs;
using Transform = Pairfire.Engine.Transform;
using RColor = Raylib_cs.Color;

namespace Pairfire.Desktop;

/// <summary>
/// Draws the screen's sprites and particles through its camera, far to near: larger depth
/// first, then by sorting order, then in tree order; additive ones add their light. An
/// emitter's particles are drawn together at the emitter's place in that order.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly List<Item> items = new();
    private readonly TextureCache textures;
    private readonly BackdropCache backdrops = new();
    private int sequence;

    public WorldRenderer(TextureCache textures) => this.textures = textures;

    public void Dispose() => backdrops.Dispose();

    /// <summary>Sprites drawn in the last frame (for the benchmark and checks).</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>A sprite, or (when <see cref="emitter"/> is set) all of an emitter's particles.</summary>
    private readonly record struct Item(SpriteRenderer? renderer, ParticleEmitter? emitter, float depth, int order, int seq);

    private static readonly Comparison<Item> FarToNear = (a, b) =>
    {
        int c = b.depth.CompareTo(a.depth);
        if (c != 0) return c;
        c = a.order.CompareTo(b.order);
        return c != 0 ? c : a.seq.CompareTo(b.seq);
    };

    public void Draw(Scene scene, GameView view, Painter painter)
    {
        DrawnLastFrame = 0;
        Camera? cam = scene.mainCamera;
        if (cam is null || !cam.isActiveAndEnabled)
        {
            // Nothing of the world: the view still starts from the bars' colour, not from the last frame.
            painter.PushClip(new Rectangle(view.x, view.y, view.width, view.height));
            painter.ClearClip(DesktopApp.Bars);
            painter.PopClip();
            return;
        }
        Order(scene);
        var eye = new Eye(view, cam);
        // Copies of the backdrops are made before the clip goes on (see BackdropCache.Prepare).
        foreach (Item item in items)
        {
            if (!backdrops.MakesCopies) break;
            // Only opaque pictures can be backdrops: the rest are placed once, when drawn.
            if (item.renderer is not { sprite.opaque: true, additive: false } sr || !Place(sr, eye, out Sprite sp) || !BackdropCache.Suits(sr.sprite!, sp.width, sp.height, sp.degrees, sr.color.a, sr.additive)) continue;
            if (!textures.TryGet(sr.sprite!, out Region source)) continue;
            (int w, int h) = BackdropCache.CopySize(sp.width, sp.height);
            backdrops.Prepare(sr.sprite!, source, w, h, sp.flipX, sp.flipY);
        }
        backdrops.EndFrame();

        var viewBox = new Rectangle(view.x, view.y, view.width, view.height);
        painter.PushClip(viewBox);
        // Opaque backdrops are the frame's clear: only what they leave uncovered (the view's edge
        // while the camera shakes) is cleared to the camera's colour.
        Rectangle covered = BackdropCover(eye, viewBox);
        if (cam.backgroundColor.a >= 1f)
        {
            RColor back = Painter.Premul(cam.backgroundColor);
            if (covered.Width <= 0 || covered.Height <= 0) painter.ClearClip(back);
            else
                foreach (Rectangle strip in Around(viewBox, covered))
                {
                    painter.PushClip(strip);
                    painter.ClearClip(back);
                    painter.PopClip();
                }
        }
        else if (covered.Width < viewBox.Width || covered.Height < viewBox.Height)
        {
            // Whatever the camera's colour, the view starts from the bars' colour, as the window did.
            painter.ClearClip(DesktopApp.Bars);
            Painter.Solid(viewBox, Painter.Premul(cam.backgroundColor));
        }
        foreach (Item item in items)
        {
            if (item.emitter is { } em)
            {
                DrawParticles(em, painter, eye.ppu, eye.camera, eye.cx, eye.cy, view);
                continue;
            }
            SpriteRenderer sr = item.renderer!;
            if (!Place(sr, eye, out Sprite sp)) continue;
            Picture picture = sr.sprite!;
            if (BackdropCache.Suits(picture, sp.width, sp.height, sp.degrees, sr.color.a, sr.additive))
            {
                (int w, int h) = BackdropCache.CopySize(sp.width, sp.height);
                if (backdrops.TryGet(picture, w, h, sp.flipX, sp.flipY, out Texture2D copy))
                {
                    painter.Use(Blend.Opaque);
                    backdrops.Draw(copy, BackdropCache.Box(sp.x, sp.y, sp.width, sp.height), Painter.Premul(sr.color));
                    DrawnLastFrame++;
                    continue;
                }
            }
            if (!textures.TryGet(picture, out Region tex)) continue;
            tex = tex.Sized(sp.width, sp.height);
            Rectangle src = tex.source;
            if (sp.flipX) src.Width = -src.Width;
            if (sp.flipY) src.Height = -src.Height;
            painter.Use(sr.additive ? Blend.Additive : picture.opaque && sr.color.a >= 1f ? Blend.Opaque : Blend.Normal);
            if (sp.degrees % 360f == 0f) Painter.Picture(tex, src, new Rectangle(sp.x - sp.width * 0.5f, sp.y - sp.height * 0.5f, sp.width, sp.height), Painter.Premul(sr.color));
            else Painter.Quad(tex.texture, src, new Rectangle(sp.x, sp.y, sp.width, sp.height), new Vector2(sp.width * 0.5f, sp.height * 0.5f), sp.degrees, Painter.Premul(sr.color));
            DrawnLastFrame++;
        }
        painter.Additive(false);
        painter.PopClip();
    }

    private readonly List<Rectangle> leading = new();

    /// <summary>
    /// The part of the view the backdrop copies drawn first of all (tiles that scroll, say)
    /// cover between them, when it is one rectangle: tiles as wide as it whose heights join up,
    /// or as tall whose widths do; empty when they leave holes.
    /// </summary>
    private Rectangle BackdropCover(in Eye eye, Rectangle viewBox)
    {
        leading.Clear();
        foreach (Item item in items)
        {
            if (item.renderer is not { } sr || !Place(sr, eye, out Sprite sp)
                || !BackdropCache.Suits(sr.sprite!, sp.width, sp.height, sp.degrees, sr.color.a, sr.additive)) break;
            (int w, int h) = BackdropCache.CopySize(sp.width, sp.height);
            if (!backdrops.TryGet(sr.sprite!, w, h, sp.flipX, sp.flipY, out _)) break;
            leading.Add(BackdropCache.Box(sp.x, sp.y, sp.width, sp.height));
        }
        if (leading.Count == 0) return default;
        Rectangle bounds = leading[0];
        foreach (Rectangle b in leading) bounds = Union(bounds, b);
        Rectangle area = Painter.Intersect(bounds, viewBox);
        return Covers(leading, area) ? area : default;
    }

    private static Rectangle Union(Rectangle a, Rectangle b)
    {
        float x0 = Math.Min(a.X, b.X), y0 = Math.Min(a.Y, b.Y);
        return new Rectangle(x0, y0, Math.Max(a.X + a.Width, b.X + b.Width) - x0, Math.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }

    private readonly List<Rectangle> strips = new();

    /// <summary>The parts of a view outside a rectangle inside it: up to four strips (above, below, left, right).</summary>
    internal List<Rectangle> Around(Rectangle view, Rectangle inside)
    {
        strips.Clear();
        float top = inside.Y - view.Y, bottom = view.Y + view.Height - (inside.Y + inside.Height);
        float left = inside.X - view.X, right = view.X + view.Width - (inside.X + inside.Width);
        if (top > 0) strips.Add(new Rectangle(view.X, view.Y, view.Width, top));
        if (bottom > 0) strips.Add(new Rectangle(view.X, inside.Y + inside.Height, view.Width, bottom));
        if (left > 0) strips.Add(new Rectangle(view.X, inside.Y, left, inside.Height));
        if (right > 0) strips.Add(new Rectangle(inside.X + inside.Width, inside.Y, right, inside.Height));
        return strips;
    }

    /// <summary>Whether boxes cover a view: each as wide as it and their heights joining up, or each as tall and their widths joining.</summary>
    internal static bool Covers(List<Rectangle> boxes, Rectangle view)
    {
        if (boxes.Count == 0) return false;
        return Spans(boxes, view, across: true) || Spans(boxes, view, across: false);

        static bool Spans(List<Rectangle> boxes, Rectangle view, bool across)
        {
            float from = across ? view.Y : view.X, to = across ? view.Y + view.Height : view.X + view.Width;
            float reached = from;
            // Each pass takes the box that reaches farthest from what is covered so far.
            for (bool grew = true; grew && reached < to;)
            {
                grew = false;
                foreach (Rectangle b in boxes)
                {
                    bool wide = across ? b.X <= view.X && b.X + b.Width >= view.X + view.Width : b.Y <= view.Y && b.Y + b.Height >= view.Y + view.Height;
                    float start = across ? b.Y : b.X, end = across ? b.Y + b.Height : b.X + b.Width;
                    if (wide && start <= reached && end > reached)
                    {
                        reached = end;
                        grew = true;
                    }
                }
            }
            return reached >= to;
        }
    }

    /// <summary>How the camera maps the world onto the view this frame.</summary>
    private readonly struct Eye(GameView view, Camera cam)
    {
        public readonly GameView view = view;
        public readonly float ppu = view.height / (2f * cam.orthographicSize);
        public readonly Vector3 camera = cam.transform.position;
        public readonly float cx = view.x + view.width * 0.5f, cy = view.y + view.height * 0.5f;
    }

    /// <summary>Where a sprite lands in window pixels: its centre, size, turn (degrees, clockwise on screen) and flips.</summary>
    private readonly record struct Sprite(float x, float y, float width, float height, float degrees, bool flipX, bool flipY);

    /// <summary>Places a sprite on the view; false when it is too small, invisible or off the view.</summary>
    private static bool Place(SpriteRenderer sr, in Eye eye, out Sprite sprite)
    {
        sprite = default;
        Transform t = sr.transform;
        Vector3 p = t.position;
        Vector3 s = t.lossyScale;
        float w = sr.size.X * s.X * eye.ppu, h = sr.size.Y * s.Y * eye.ppu;
        float x = eye.cx + (p.X - eye.camera.X) * eye.ppu, y = eye.cy - (p.Y - eye.camera.Y) * eye.ppu;
        float aw = MathF.Abs(w), ah = MathF.Abs(h);
        if (!OnView(x, y, (aw + ah) * 0.5f, eye.view)) return false;
        if (aw < 0.01f || ah < 0.01f || sr.color.a <= 0f) return false;
        sprite = new Sprite(x, y, aw, ah, -t.rotation, sr.flipX ^ (w < 0), sr.flipY ^ (h < 0));
        return true;
    }

    /// <summary>Lists what is to be drawn this frame, far to near.</summary>
    private void Order(Scene scene)
    {
        items.Clear();
        sequence = 0;
        ListView<SceneObject> objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            SceneObject o = objects[i];
            if (o.transform.parent is null && !o.destroyed) Collect(o);
        }
        items.Sort(FarToNear);
    }

    /// <summary>The sprites and emitters of a screen in the order they are drawn (for checks).</summary>
    internal List<Component> DrawOrder(Scene scene)
    {
        Order(scene);
        return items.Select(i => (Component)i.renderer! ?? i.emitter!).ToList();
    }

    private static bool OnView(float x, float y, float reach, GameView view) =>
        x + reach >= view.x && x - reach <= view.x + view.width && y + reach >= view.y && y - reach <= view.y + view.height;

    private void DrawParticles(ParticleEmitter em, Painter painter, float ppu, Vector3 cam, float cx, float cy, GameView view)
    {
        if (em.particleCount == 0 || em.sprite is null || !textures.TryGet(em.sprite, out Region region)) return;
        painter.Additive(em.additive);
        Texture2D tex = region.texture;
        foreach (Particle p in em.Particles)
        {
            float size = p.size * ppu;
            if (size < 0.05f || p.color.a <= 0.002f) continue;
            float x = cx + (p.position.X - cam.X) * ppu, y = cy - (p.position.Y - cam.Y) * ppu;
            if (!OnView(x, y, size, view)) continue;
            Painter.Quad(tex, region.Sized(size, size).source, new Rectangle(x, y, size, size), new Vector2(size * 0.5f, size * 0.5f), -p.rotation, Painter.Premul(p.color));
            DrawnLastFrame++;
        }
    }

    private void Collect(SceneObject o)
    {
        if (!o.activeSelf) return;
        ListView<Component> comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            Component comp = comps[i];
            // An interface branch is the interface renderer's business.
            if (comp is Canvas) return;
            if (comp is SpriteRenderer { enabled: true, alive: true, sprite: not null } sr)
                items.Add(new Item(sr, null, o.transform.position.Z, sr.sortingOrder, sequence++));
            else if (comp is ParticleEmitter { enabled: true, alive: true, sprite: not null } em && em.particleCount > 0)
                items.Add(new Item(null, em, o.transform.position.Z, em.sortingOrder, sequence++));
        }
        ListView<Transform> children = o.transform.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i].gameObject);
    }
}
