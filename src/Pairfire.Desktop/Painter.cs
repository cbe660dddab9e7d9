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
/// normal drawing blends (1, 1 - src alpha) and additive drawing (1, 1). Keeps the blend mode
/// and a stack of clip rectangles so that changes only flush raylib's batch when needed.
/// </summary>
internal sealed class Painter
{
    private readonly Stack<Rectangle> clips = new();
    private Blend blend;

    /// <summary>What the frames ask of the renderer, counted as they are drawn (the window's main thread only).</summary>
    public static DrawTally Tally { get; } = new();

    /// <summary>The texture raylib draws plain shapes with.</summary>
    private static uint shapes;

    public void BeginFrame(Rectangle window)
    {
        Tally.BeginFrame();
        shapes = Raylib.GetShapesTexture().Id;
        // The frame's first clear, made before the painter is asked for anything.
        Tally.Clear(window);
        blend = Blend.Normal;
        clips.Clear();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    }

    public void EndFrame()
    {
        Use(Blend.Normal);
        while (clips.Count > 0) PopClip();
        Raylib.EndBlendMode();
        Tally.EndFrame();
    }

    public void Additive(bool on) => Use(on ? Blend.Additive : Blend.Normal);

    /// <summary>The blend in force.</summary>
    public Blend Blending => blend;

    /// <summary>
    /// Draws into a render texture until <see cref="EndOffscreen"/>, with normal blending and no
    /// clip (a clip set for the window would cut the texture's drawing too).
    /// </summary>
    public void BeginOffscreen(RenderTexture2D target)
    {
        Use(Blend.Normal);
        if (clips.Count > 0)
        {
            Tally.ClipChanged(null);
            Raylib.EndScissorMode();
        }
        Tally.Flush();
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Back to the window, with its clip as it was.</summary>
    public void EndOffscreen()
    {
        Tally.Flush();
        Raylib.EndTextureMode();
        if (clips.Count > 0) Apply(clips.Peek());
    }

    public void Use(Blend b)
    {
        if (b == blend) return;
        // raylib switches blend functions with a flush of its batch, but turns blending off and
        // on without one: that flush is ours to make.
        if (blend == Blend.Opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        if (b == Blend.Opaque)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        else
        {
            Raylib.EndBlendMode();
            Raylib.BeginBlendMode(b == Blend.Additive ? BlendMode.AddColors : BlendMode.AlphaPremultiply);
        }
        blend = b;
        Tally.BlendChanged(b);
    }

    /// <summary>
    /// Fills the current clip with one opaque colour. A clear of the frame buffer (which keeps
    /// to the clip) costs a software renderer next to nothing, where a blended rectangle
    /// reads and writes every pixel.
    /// </summary>
    public void ClearClip(RColor opaque)
    {
        Tally.Clear(clips.Count > 0 ? clips.Peek() : new Rectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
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
        Tally.Quad(tex.Id, dst.Width * dst.Height, new Rectangle(dst.X - origin.X, dst.Y - origin.Y, dst.Width, dst.Height));
        Raylib.DrawTexturePro(tex, src, dst, origin, degrees, tint);
    }

    public static void Solid(Rectangle dst, RColor c)
    {
        Tally.Quad(shapes, dst);
        Raylib.DrawRectangleRec(dst, c);
    }

    /// <summary>A plain rectangle turned about a point of it (as <see cref="Raylib.DrawRectanglePro"/>).</summary>
    public static void Solid(Rectangle dst, Vector2 origin, float degrees, RColor c)
    {
        Tally.Quad(shapes, dst.Width * dst.Height, new Rectangle(dst.X - origin.X, dst.Y - origin.Y, dst.Width, dst.Height));
        Raylib.DrawRectanglePro(dst, origin, degrees, c);
    }

    /// <summary>A filled rounded rectangle.</summary>
    public static void Rounded(Rectangle r, float roundness, int segments, RColor c)
    {
        Tally.Quad(shapes, r);
        Raylib.DrawRectangleRounded(r, roundness, segments, c);
    }

    /// <summary>A rounded rectangle's outline; only the band along its edge is covered.</summary>
    public static void RoundedLines(Rectangle r, float roundness, int segments, float thick, RColor c)
    {
        double band = 2.0 * thick * (r.Width + r.Height);
        Tally.Quad(shapes, Math.Min(band, r.Width * r.Height + band), r with { X = r.X - thick, Y = r.Y - thick, Width = r.Width + 2 * thick, Height = r.Height + 2 * thick });
        Raylib.DrawRectangleRoundedLinesEx(r, roundness, segments, thick, c);
    }

    /// <summary>The clip now in force (window pixels), or null for none.</summary>
    public Rectangle? Clip => clips.Count > 0 ? clips.Peek() : null;

    /// <summary>Clips further drawing to a rectangle inside the current clip.</summary>
    public void PushClip(Rectangle r)
    {
        if (clips.Count > 0) r = Intersect(clips.Peek(), r);
        clips.Push(r);
        Apply(r);
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        if (clips.Count > 0) Apply(clips.Peek());
        else
        {
            Tally.ClipChanged(null);
            Raylib.EndScissorMode();
        }
    }

    private static void Apply(Rectangle r)
    {
        Tally.ClipChanged(r);
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x), h = Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    public static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        float x0 = Math.Max(a.X, b.X), y0 = Math.Max(a.Y, b.Y);
        float x1 = Math.Min(a.X + a.Width, b.X + b.Width), y1 = Math.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
