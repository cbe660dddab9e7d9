using System.Numerics;
using Pairfire.Engine;
using Raylib_cs;
using GColor = Pairfire.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Pairfire.Desktop;

/// <summary>
/// Draws text labels glyph by glyph from the font atlas: laid out once per change of text,
/// size or box (kept per label), aligned in the box, with an optional soft dark outline. A label
/// that stays as it is is drawn once into a shared picture of labels (see <see cref="LabelAtlas"/>)
/// and from then on shown as one copied rectangle: an outlined label would otherwise lay
/// every glyph down nine times a frame.
/// </summary>
internal sealed class TextPainter : IDisposable
{
    private readonly FontSet fonts;
    private readonly Dictionary<Text, Cached> cache = new(ReferenceEqualityComparer.Instance);
    private readonly TextLayout scratch = new();
    private LabelAtlas? atlas;
    private int frame;

    private sealed class Cached
    {
        public readonly TextLayout layout = new();
        public int version = -1;
        public float size, width, height;
        public bool wrap, shrink, bold;

        /// <summary>What the label looked like last frame, and what its copy in the atlas shows.</summary>
        public LabelLook seen, copied;
        public LabelAtlas.Slot slot;

        /// <summary>Waiting in <see cref="toCopy"/>.</summary>
        public bool queued;
    }

    /// <summary>Labels that stayed as they were, to be copied into the atlas when the next frame's drawing starts.</summary>
    private readonly List<(Text label, Cached c, LabelLook look, Rectangle box)> toCopy = new();

    public TextPainter(FontSet fonts) => this.fonts = fonts;

    /// <summary>Forgets the labels of a screen that has ended.</summary>
    public void Clear()
    {
        cache.Clear();
        toCopy.Clear();
        atlas?.Clear();
    }

    /// <summary>Frames between looks for labels that are gone.</summary>
    public const int PruneEvery = 300;

    private readonly List<Text> gone = new();

    /// <summary>Starts a frame of drawing; now and then forgets labels destroyed since (a long run makes many).</summary>
    public void NextFrame()
    {
        frame++;
        if (frame % PruneEvery != 0) return;
        gone.Clear();
        foreach (Text label in cache.Keys)
            if (!label.alive) gone.Add(label);
        foreach (Text label in gone) cache.Remove(label);
        gone.Clear();
    }

    public void Dispose()
    {
        atlas?.Dispose();
        atlas = null;
    }

    /// <summary>
    /// The rectangle a label's glyphs (and outline) would cover in a box; empty when it shows
    /// nothing. Lays the label out as <see cref="Draw"/> would, so drawing it next costs no more.
    /// </summary>
    public Rectangle InkBounds(Text label, Rectangle box, float canvasScale)
    {
        ReadOnlySpan<char> s = label.chars;
        if (s.Length == 0) return default;
        FontFace face = fonts.For(label.bold);
        Cached c = LaidOut(label, box, canvasScale * label.fontSize, face);
        Rectangle ink = Ink(s, c.layout, face, box, label.alignment, outline: false);
        // The outline reaches this far round the glyphs; a pixel more for filtering.
        float o = label.outline ? Math.Max(1f, c.size * 0.055f) + 1f : 1f;
        return ink.Width <= 0 ? default : new Rectangle(ink.X - o, ink.Y - o, ink.Width + 2 * o, ink.Height + 2 * o);
    }

    private Cached LaidOut(Text label, Rectangle box, float size, FontFace face)
    {
        if (!cache.TryGetValue(label, out Cached? c))
        {
            c = new Cached();
            cache[label] = c;
            c.size = -1;
        }
        if (c.version != label.version || c.size != size || c.width != box.Width || c.height != box.Height
            || c.wrap != label.wrap || c.shrink != label.shrinkToFit || c.bold != label.bold)
        {
            c.version = label.version;
            c.size = size;
            c.width = box.Width;
            c.height = box.Height;
            c.wrap = label.wrap;
            c.shrink = label.shrinkToFit;
            c.bold = label.bold;
            c.layout.Layout(label.chars, face, size, box.Width, box.Height, label.wrap, label.shrinkToFit);
        }
        return c;
    }

    public void Draw(Text label, Rectangle box, float canvasScale, float alpha, Painter painter)
    {
        ReadOnlySpan<char> s = label.chars;
        if (s.Length == 0) return;
        GColor colour = label.color;
        if (colour.a * alpha <= 0.002f) return;
        FontFace face = fonts.For(label.bold);
        float size = label.fontSize * canvasScale;
        Cached c = LaidOut(label, box, size, face);

        var look = LabelLook.Of(label, box, size);
        bool steady = look == c.seen;
        c.seen = look;
        // Only a label drawn over the picture as it is (no fade, no added light) shows the same
        // through its copy: blending the outline and the letters first and then the whole changes
        // nothing only then.
        if (alpha >= 1f && painter.Blending == Blend.Normal)
        {
            atlas ??= new LabelAtlas(LabelAtlas.DefaultSize, LabelAtlas.DefaultSize);
            // A label that stayed as it was is copied when the next frame's drawing starts (see
            // CopySteady); until then, like whatever changes every frame, it is drawn glyph by glyph.
            if ((look != c.copied || !atlas.Holds(c.slot)) && steady && !c.queued)
            {
                c.queued = true;
                toCopy.Add((label, c, look, box));
            }
            if (look == c.copied && atlas.Holds(c.slot))
            {
                atlas.Draw(c.slot, box);
                return;
            }
        }
        Paint(s, c.layout, face, box, label.alignment, colour, label.outline, alpha);
    }

    /// <summary>
    /// Draws the labels that stayed as they were in the last frame into the atlas, all at once,
    /// before anything is drawn to the window this frame. Drawn in the middle of a frame, a copy
    /// made the software renderer finish everything drawn so far before the atlas could be read,
    /// and the main thread waited for it. A label that has changed since is left for later.
    /// </summary>
    public void CopySteady(Painter painter)
    {
        if (toCopy.Count == 0) return;
        bool offscreen = false;
        foreach ((Text label, Cached c, LabelLook look, Rectangle box) in toCopy)
        {
            c.queued = false;
            if (!label.alive || LabelLook.Of(label, box, c.size) != look) continue;
            if (!offscreen)
            {
                painter.BeginOffscreen(atlas!.Target);
                offscreen = true;
            }
            Copy(label.chars, c, look, fonts.For(label.bold), box, label);
        }
        if (offscreen) painter.EndOffscreen();
        toCopy.Clear();
    }

    /// <summary>Draws the label into the atlas, in a place of its own (the atlas is the target).</summary>
    private void Copy(ReadOnlySpan<char> s, Cached c, LabelLook look, FontFace face, Rectangle box, Text label)
    {
        LabelAtlas a = atlas!;
        // The ink's extent around the box's whole-pixel corner; the glyphs fall on the same
        // pixels in the copy as on the screen, as the copy keeps the box's fraction of a pixel.
        float fx = MathF.Floor(box.X), fy = MathF.Floor(box.Y);
        var local = box with { X = box.X - fx, Y = box.Y - fy };
        Rectangle ink = Ink(s, c.layout, face, local, label.alignment, label.outline);
        if (ink.Width <= 0 || ink.Height <= 0) return;
        int x0 = (int)MathF.Floor(ink.X) - 1, y0 = (int)MathF.Floor(ink.Y) - 1;
        int w = (int)MathF.Ceiling(ink.X + ink.Width) + 1 - x0, h = (int)MathF.Ceiling(ink.Y + ink.Height) + 1 - y0;
        if (!a.Reserve(ref c.slot, x0, y0, w, h)) return;
        LabelAtlas.ClearSlot(c.slot);
        var into = local with { X = local.X + c.slot.x - x0, Y = local.Y + c.slot.y - y0 };
        Paint(s, c.layout, face, into, label.alignment, label.color, label.outline, 1f);
        c.copied = look;
    }

    /// <summary>Draws a string that belongs to no label (lists, notices).</summary>
    public void DrawString(string s, Rectangle box, float size, TextAlign align, GColor colour, bool bold, bool outline, float alpha)
    {
        if (string.IsNullOrEmpty(s)) return;
        FontFace face = fonts.For(bold);
        scratch.Layout(s, face, size, box.Width, box.Height, wrap: true, shrinkToFit: true);
        Paint(s, scratch, face, box, align, colour, outline, alpha);
    }

    /// <summary>Width and height a string takes at a size on one unwrapped line.</summary>
    public Vector2 Measure(string s, float size, bool bold)
    {
        FontFace face = fonts.For(bold);
        scratch.Layout(s, face, size, float.PositiveInfinity, float.PositiveInfinity, wrap: false, shrinkToFit: false);
        return new Vector2(scratch.MaxWidth, scratch.BlockHeight(face));
    }

    /// <summary>The rectangle every glyph of the label (outline included) is drawn in, for a box.</summary>
    private static Rectangle Ink(ReadOnlySpan<char> s, TextLayout layout, FontFace face, Rectangle box, TextAlign align, bool outline)
    {
        var ink = new Extent();
        Paint(s, layout, face, box, align, default, outline, 1f, ref ink);
        return ink.Rect;
    }

    /// <summary>A growing bounding box, empty until something is added.</summary>
    private struct Extent
    {
        public bool measuring, any;
        public float x0, y0, x1, y1;

        public Extent() => measuring = true;

        public void Add(Rectangle r)
        {
            if (!any) { x0 = r.X; y0 = r.Y; x1 = r.X + r.Width; y1 = r.Y + r.Height; any = true; return; }
            x0 = MathF.Min(x0, r.X);
            y0 = MathF.Min(y0, r.Y);
            x1 = MathF.Max(x1, r.X + r.Width);
            y1 = MathF.Max(y1, r.Y + r.Height);
        }

        public readonly Rectangle Rect => any ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : default;
    }

    private static void Paint(ReadOnlySpan<char> s, TextLayout layout, FontFace face, Rectangle box, TextAlign align, GColor colour, bool outline, float alpha)
    {
        var draw = default(Extent);
        Paint(s, layout, face, box, align, colour, outline, alpha, ref draw);
    }

    /// <summary>Draws the label, or (when the extent is measuring) only finds where its glyphs go.</summary>
    private static void Paint(ReadOnlySpan<char> s, TextLayout layout, FontFace face, Rectangle box, TextAlign align, GColor colour, bool outline, float alpha, ref Extent ink)
    {
        float size = layout.size;
        float lineH = layout.LineHeight;
        int n = layout.lines.Count;
        float ascent = face.Ascent * size, cap = face.CapHeight * size, descent = face.Descent * size;
        float top = box.Y, bottom = box.Y + box.Height;
        float y0 = align switch
        {
            TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => top - (ascent - cap),
            TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => bottom - ((n - 1) * lineH + ascent + descent),
            // Centre the capitals: what the eye reads as the text's middle.
            _ => (top + bottom) * 0.5f - ascent + cap - ((n - 1) * lineH + cap) * 0.5f,
        };
        int column = align switch
        {
            TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
            TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => 2,
            _ => 1,
        };
        RColor main = Painter.Premul(colour, alpha);
        if (outline)
        {
            float o = Math.Max(1f, size * 0.055f);
            RColor shade = Painter.Premul(new GColor(0.02f, 0.03f, 0.08f, 0.8f * colour.a), alpha);
            for (int k = 0; k < 8; k++)
            {
                float a = k * MathF.PI / 4f;
                Lines(s, layout, face, box, column, y0, lineH, new Vector2(MathF.Cos(a) * o, MathF.Sin(a) * o), shade, ref ink);
            }
        }
        Lines(s, layout, face, box, column, y0, lineH, Vector2.Zero, main, ref ink);
    }

    private static void Lines(ReadOnlySpan<char> s, TextLayout layout, FontFace face, Rectangle box, int column, float y0, float lineH, Vector2 offset, RColor tint, ref Extent ink)
    {
        float size = layout.size;
        float k = size / face.AtlasBaseSize;
        float pad = face.Padding;
        Texture2D tex = face.Texture;
        for (int li = 0; li < layout.lines.Count; li++)
        {
            TextLine line = layout.lines[li];
            float x = column switch
            {
                0 => box.X,
                2 => box.X + box.Width - line.width,
                _ => box.X + (box.Width - line.width) * 0.5f,
            };
            x = MathF.Round(x) + offset.X;
            float y = MathF.Round(y0 + li * lineH) + offset.Y;
            int end = line.start + line.length;
            for (int i = line.start; i < end;)
            {
                int cp = TextLayout.CodepointAt(s, i, out int units);
                i += units;
                int gi = face.IndexOf(cp);
                if (cp != ' ' && cp != '\u00A0' && cp != '\t')
                {
                    GlyphInfo g = face.Glyph(gi);
                    Rectangle rec = face.Rec(gi);
                    var dst = new Rectangle(x + (g.OffsetX - pad) * k, y + (g.OffsetY - pad) * k, (rec.Width + 2 * pad) * k, (rec.Height + 2 * pad) * k);
                    var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                    if (ink.measuring) ink.Add(dst);
                    else Painter.Quad(tex, src, dst, Vector2.Zero, 0, tint);
                }
                x += face.Advance(cp) * size;
            }
        }
    }
}
