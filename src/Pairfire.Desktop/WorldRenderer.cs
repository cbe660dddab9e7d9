using System.Numerics;
using Pairfire.Engine;
using Raylib_cs;
using Transform = Pairfire.Engine.Transform;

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
        if (cam is null || !cam.isActiveAndEnabled) return;
        Order(scene);
        var eye = new Eye(view, cam);
        // Copies of the backdrops are made before the clip goes on (see BackdropCache.Prepare).
        foreach (Item item in items)
        {
            // Only opaque pictures can be backdrops: the rest are placed once, when drawn.
            if (item.renderer is not { sprite.opaque: true, additive: false } sr || !Place(sr, eye, out Sprite sp) || !BackdropCache.Suits(sr.sprite!, sp.width, sp.height, sp.degrees, sr.color.a, sr.additive)) continue;
            if (!textures.TryGet(sr.sprite!, out Texture2D source)) continue;
            (int w, int h) = BackdropCache.CopySize(sp.width, sp.height);
            backdrops.Prepare(sr.sprite!, source, w, h, sp.flipX, sp.flipY);
        }
        backdrops.EndFrame();

        painter.PushClip(new Rectangle(view.x, view.y, view.width, view.height));
        if (cam.backgroundColor.a >= 1f) painter.ClearClip(Painter.Premul(cam.backgroundColor));
        else Painter.Solid(new Rectangle(view.x, view.y, view.width, view.height), Painter.Premul(cam.backgroundColor));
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
            if (!textures.TryGet(picture, out Texture2D tex)) continue;
            var src = new Rectangle(0, 0, sp.flipX ? -tex.Width : tex.Width, sp.flipY ? -tex.Height : tex.Height);
            painter.Use(sr.additive ? Blend.Additive : picture.opaque && sr.color.a >= 1f ? Blend.Opaque : Blend.Normal);
            Painter.Quad(tex, src, new Rectangle(sp.x, sp.y, sp.width, sp.height), new Vector2(sp.width * 0.5f, sp.height * 0.5f), sp.degrees, Painter.Premul(sr.color));
            DrawnLastFrame++;
        }
        painter.Additive(false);
        painter.PopClip();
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
        if (em.particleCount == 0 || em.sprite is null || !textures.TryGet(em.sprite, out Texture2D tex)) return;
        painter.Additive(em.additive);
        var src = new Rectangle(0, 0, tex.Width, tex.Height);
        foreach (Particle p in em.Particles)
        {
            float size = p.size * ppu;
            if (size < 0.05f || p.color.a <= 0.002f) continue;
            float x = cx + (p.position.X - cam.X) * ppu, y = cy - (p.position.Y - cam.Y) * ppu;
            if (!OnView(x, y, size, view)) continue;
            Painter.Quad(tex, src, new Rectangle(x, y, size, size), new Vector2(size * 0.5f, size * 0.5f), -p.rotation, Painter.Premul(p.color));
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
