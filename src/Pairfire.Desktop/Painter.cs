using System.Numerics;
using Raylib_cs;
using GColor = Pairfire.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Pairfire.Desktop;

/// <summary>How what is drawn meets what is under it.</summary>
internal enum Blend
{
    /// <summary>Premultiplied "over": (1, 1 - src alpha).</summary>
    Normal,

    /// <summary>Light added: (1, 1).</summary>
    Additive,

    /// <summary>No blending at all, for fully opaque pictures: a software renderer then need not read what is under them.</summary>
    Opaque,
}

/// <summary>
/// Thin drawing layer over raylib for the renderers: everything is premultiplied alpha, so
/// normal drawing blends (1, 1 - src alpha), and light is added through the same blend with
/// the colour's alpha at 0 (src + dst), so that going from one to the other costs raylib no
/// flush of its batch. Only opaque drawing turns blending off. Clips are kept as rectangles and
/// quads are cut to them where they are drawn; a scissor (which flushes the batch each time it
/// changes) is set only for what cannot be cut: turned quads and rounded shapes.
/// </summary>
internal sealed class Painter
{
    private readonly Stack<Rectangle> clips = new();
    private Blend blend;
    private Rectangle window;

    /// <summary>The scissor raylib holds: none, or the clip in force.</summary>
    private bool scissor;

    /// <summary>What the frames ask of the renderer, counted as they are drawn (the window's main thread only).</summary>
    public static DrawTally Tally { get; } = new();

    /// <summary>The painter drawing the frame: the drawing helpers below are static, as raylib is.</summary>
    private static Painter? active;

    /// <summary>The texture raylib draws plain shapes with.</summary>
    private static uint shapes;

    public void BeginFrame(Rectangle window)
    {
        active = this;
        this.window = window;
        Tally.BeginFrame();
        shapes = Raylib.GetShapesTexture().Id;
        blend = Blend.Normal;
        clips.Clear();
        scissor = false;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void EndFrame()
    {
        Use(Blend.Normal);
        while (clips.Count > 0) PopClip();
        Raylib.EndBlendMode();
        Tally.EndFrame();
    }

    /// <summary>Clears what lies outside a rectangle of the window (the letterbox around the view).</summary>
    public void ClearAround(Rectangle inside, RColor opaque)
    {
        if (Covers(inside, window)) return;
        Tally.Clear(window);
        Raylib.ClearBackground(opaque);
    }

    public void Additive(bool on) => Use(on ? Blend.Additive : Blend.Normal);

    /// <summary>The blend in force.</summary>
    public Blend Blending => blend;

    /// <summary>Light added: colours go in with their alpha at 0.</summary>
    private static bool Adding => active is { blend: Blend.Additive };

    /// <summary>
    /// Draws into a render texture until <see cref="EndOffscreen"/>, with normal blending and no
    /// clip (a clip set for the window would cut the texture's drawing too).
    /// </summary>
    public void BeginOffscreen(RenderTexture2D target)
    {
        Use(Blend.Normal);
        DropScissor();
        Tally.Flush();
        active = null;
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Back to the window, with its clip as it was.</summary>
    public void EndOffscreen()
    {
        Tally.Flush();
        Raylib.EndTextureMode();
        active = this;
    }

    public void Use(Blend b)
    {
        if (b == blend) return;
        bool off = b == Blend.Opaque, wasOff = blend == Blend.Opaque;
        blend = b;
        if (off == wasOff)
        {
            // Normal and additive share raylib's blend: nothing to flush.
            Tally.BlendKind(b);
            return;
        }
        // raylib turns blending off and on without a flush of its batch: that flush is ours to make.
        Rlgl.DrawRenderBatchActive();
        if (off) Rlgl.DisableColorBlend();
        else Rlgl.EnableColorBlend();
        Tally.BlendChanged(b);
    }

    /// <summary>
    /// Fills the current clip with one opaque colour. A clear of the frame buffer (which keeps
    /// to the clip) costs a software renderer next to nothing, where a blended rectangle
    /// reads and writes every pixel.
    /// </summary>
    public void ClearClip(RColor opaque)
    {
        Rectangle area = clips.Count > 0 ? clips.Peek() : window;
        if (!Covers(area, window)) NeedScissor();
        Tally.Clear(area);
        Rlgl.DrawRenderBatchActive();
        Raylib.ClearBackground(opaque);
    }

    /// <summary>A colour times an alpha, premultiplied, as raylib bytes.</summary>
    public static RColor Premul(GColor c, float alpha = 1f)
    {
        float a = Math.Clamp(c.a * alpha, 0f, 1f);
        return new RColor(
            (byte)(Math.Clamp(c.r, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.g, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.b, 0f, 1f) * a * 255f + 0.5f),
            (byte)(a * 255f + 0.5f));
    }

    public static void Quad(Texture2D tex, Rectangle src, Rectangle dst, Vector2 origin, float degrees, RColor tint)
    {
        if (Adding) tint.A = 0;
        var box = new Rectangle(dst.X - origin.X, dst.Y - origin.Y, dst.Width, dst.Height);
        if (degrees == 0f)
        {
            if (active?.Cut(ref box, ref src) == false) return;
            Tally.Quad(tex.Id, box);
            Raylib.DrawTexturePro(tex, src, box, Vector2.Zero, 0, tint);
            return;
        }
        active?.NeedScissor();
        Tally.Quad(tex.Id, dst.Width * dst.Height, box);
        Raylib.DrawTexturePro(tex, src, dst, origin, degrees, tint);
    }

    /// <summary>
    /// A whole picture, unturned, mirrored by the source's sign: only its pieces that are not
    /// see-through when it has them (see <see cref="PicturePieces"/>).
    /// </summary>
    public static void Picture(Region tex, Rectangle src, Rectangle dst, RColor tint)
    {
        bool whole = MathF.Abs(src.Width) == tex.width && MathF.Abs(src.Height) == tex.height;
        if (tex.pieces is not { } pieces || !whole)
        {
            Quad(tex.texture, src, dst, Vector2.Zero, 0, tint);
            return;
        }
        foreach (Rectangle piece in pieces)
        {
            Rectangle at = PicturePieces.Place(piece, tex.width, tex.height, dst, src.Width < 0, src.Height < 0);
            Quad(tex.texture, CutSource(src, dst, at), at, Vector2.Zero, 0, tint);
        }
    }

    public static void Solid(Rectangle dst, RColor c)
    {
        if (Adding) c.A = 0;
        Rectangle src = default;
        if (active?.Cut(ref dst, ref src) == false) return;
        Tally.Quad(shapes, dst);
        Raylib.DrawRectangleRec(dst, c);
    }

    /// <summary>A plain rectangle turned about a point of it (as <see cref="Raylib.DrawRectanglePro"/>).</summary>
    public static void Solid(Rectangle dst, Vector2 origin, float degrees, RColor c)
    {
        if (degrees == 0f)
        {
            Solid(new Rectangle(dst.X - origin.X, dst.Y - origin.Y, dst.Width, dst.Height), c);
            return;
        }
        if (Adding) c.A = 0;
        active?.NeedScissor();
        Tally.Quad(shapes, dst.Width * dst.Height, new Rectangle(dst.X - origin.X, dst.Y - origin.Y, dst.Width, dst.Height));
        Raylib.DrawRectanglePro(dst, origin, degrees, c);
    }

    /// <summary>A filled rounded rectangle.</summary>
    public static void Rounded(Rectangle r, float roundness, int segments, RColor c)
    {
        if (Adding) c.A = 0;
        active?.NeedScissor(r);
        Tally.Quad(shapes, r);
        Raylib.DrawRectangleRounded(r, roundness, segments, c);
    }

    /// <summary>A rounded rectangle's outline; only the band along its edge is covered.</summary>
    public static void RoundedLines(Rectangle r, float roundness, int segments, float thick, RColor c)
    {
        if (Adding) c.A = 0;
        var outer = new Rectangle(r.X - thick, r.Y - thick, r.Width + 2 * thick, r.Height + 2 * thick);
        active?.NeedScissor(outer);
        double band = 2.0 * thick * (r.Width + r.Height);
        Tally.Quad(shapes, Math.Min(band, r.Width * r.Height + band), outer);
        Raylib.DrawRectangleRoundedLinesEx(r, roundness, segments, thick, c);
    }

    /// <summary>
    /// Before drawing shapes made of raw vertices in this box (no cutting them): sets the
    /// scissor when the clip would cut them; the colour to give them.
    /// </summary>
    public static RColor BeforeRaw(Rectangle box, RColor c)
    {
        active?.NeedScissor(box);
        if (Adding) c.A = 0;
        return c;
    }

    /// <summary>The clip now in force (window pixels), or null for none.</summary>
    public Rectangle? Clip => clips.Count > 0 ? clips.Peek() : null;

    /// <summary>Clips further drawing to a rectangle inside the current clip.</summary>
    public void PushClip(Rectangle r)
    {
        if (clips.Count > 0) r = Intersect(clips.Peek(), r);
        clips.Push(r);
        DropScissor();
        Tally.CutTo(r);
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        DropScissor();
        Tally.CutTo(Clip);
    }

    /// <summary>
    /// Cuts an unturned quad (and, when it has one, the part of its picture) to the clip;
    /// false when nothing of it is left. A negative source size (a mirrored picture) is kept.
    /// </summary>
    private bool Cut(ref Rectangle dst, ref Rectangle src)
    {
        if (clips.Count == 0 || scissor) return true;
        Rectangle c = Whole(clips.Peek());
        if (Covers(c, dst)) return true;
        Rectangle cut = Intersect(c, dst);
        if (cut.Width <= 0 || cut.Height <= 0) return false;
        src = CutSource(src, dst, cut);
        dst = cut;
        return true;
    }

    /// <summary>The part of a picture that a cut part of its quad shows.</summary>
    internal static Rectangle CutSource(Rectangle src, Rectangle dst, Rectangle cut)
    {
        if (dst.Width <= 0 || dst.Height <= 0) return src;
        float l = (cut.X - dst.X) / dst.Width, r = (cut.X + cut.Width - dst.X) / dst.Width;
        float t = (cut.Y - dst.Y) / dst.Height, b = (cut.Y + cut.Height - dst.Y) / dst.Height;
        float w = MathF.Abs(src.Width), h = MathF.Abs(src.Height);
        // A mirrored side shows its picture from the far end.
        float x0 = src.Width < 0 ? 1 - r : l, x1 = src.Width < 0 ? 1 - l : r;
        float y0 = src.Height < 0 ? 1 - b : t, y1 = src.Height < 0 ? 1 - t : b;
        return new Rectangle(src.X + x0 * w, src.Y + y0 * h, MathF.CopySign((x1 - x0) * w, src.Width), MathF.CopySign((y1 - y0) * h, src.Height));
    }

    /// <summary>A clip widened to whole pixels, as a scissor takes it: the pixels a scissor keeps are the ones a cut keeps.</summary>
    private static Rectangle Whole(Rectangle c)
    {
        float x = MathF.Floor(c.X), y = MathF.Floor(c.Y);
        return new Rectangle(x, y, Math.Max(0, MathF.Ceiling(c.X + c.Width) - x), Math.Max(0, MathF.Ceiling(c.Y + c.Height) - y));
    }

    private static bool Covers(Rectangle outer, Rectangle inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>Sets the clip as raylib's scissor, for drawing that cannot be cut.</summary>
    private void NeedScissor() => NeedScissor(null);

    private void NeedScissor(Rectangle? box)
    {
        if (scissor || clips.Count == 0) return;
        Rectangle c = Whole(clips.Peek());
        if (Covers(c, window) || (box is { } b && Covers(c, b))) return;
        Tally.ClipChanged(c);
        Raylib.BeginScissorMode((int)c.X, (int)c.Y, (int)c.Width, (int)c.Height);
        scissor = true;
    }

    private void DropScissor()
    {
        if (!scissor) return;
        Tally.ClipChanged(null);
        Raylib.EndScissorMode();
        scissor = false;
    }

    public static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        float x1 = Math.Min(a.X + a.Width, b.X + b.Width), y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
