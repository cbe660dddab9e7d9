using System.Numerics;
using Pairfire.Engine;
using Raylib_cs;
using GColor = Pairfire.Engine.Color;
using RColor = Raylib_cs.Color;

namespace Pairfire.Desktop;

/// <summary>
/// Draws text labels glyph by glyph from the font atlas: laid out once per change of text,
/// size or box (kept per label), aligned in the box, with an optional soft dark outline.
/// </summary>
internal sealed class TextPainter
{
    private readonly FontSet fonts;
    private readonly Dictionary<Text, Cached> cache = new(ReferenceEqualityComparer.Instance);
    private readonly TextLayout scratch = new();

    private sealed class Cached
    {
        public readonly TextLayout layout = new();
        public int version = -1;
        public float size, width, height;
        public bool wrap, shrink, bold;
    }

    public TextPainter(FontSet fonts) => this.fonts = fonts;

    /// <summary>Forgets the labels of a screen that has ended.</summary>
    public void Clear() => cache.Clear();

    public void Draw(Text label, Rectangle box, float canvasScale, float alpha)
    {
        ReadOnlySpan<char> s = label.chars;
        if (s.Length == 0) return;
        GColor colour = label.color;
        if (colour.a * alpha <= 0.002f) return;
        FontFace face = fonts.For(label.bold);
        float size = label.fontSize * canvasScale;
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
            c.layout.Layout(s, face, size, box.Width, box.Height, label.wrap, label.shrinkToFit);
        }
        Paint(s, c.layout, face, box, label.alignment, colour, label.outline, alpha);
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

    private static void Paint(ReadOnlySpan<char> s, TextLayout layout, FontFace face, Rectangle box, TextAlign align, GColor colour, bool outline, float alpha)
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
                Lines(s, layout, face, box, column, y0, lineH, new Vector2(MathF.Cos(a) * o, MathF.Sin(a) * o), shade);
            }
        }
        Lines(s, layout, face, box, column, y0, lineH, Vector2.Zero, main);
    }

    private static void Lines(ReadOnlySpan<char> s, TextLayout layout, FontFace face, Rectangle box, int column, float y0, float lineH, Vector2 offset, RColor tint)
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
                    Raylib.DrawTexturePro(tex, src, dst, Vector2.Zero, 0, tint);
                }
                x += face.Advance(cp) * size;
            }
        }
    }
}
