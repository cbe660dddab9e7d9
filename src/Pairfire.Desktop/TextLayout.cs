using System.Text;

namespace Pairfire.Desktop;

/// <summary>Glyph measures of a font for a size of 1 (multiply by the size in pixels).</summary>
internal interface IGlyphMetrics
{
    /// <summary>How far the pen moves after this character.</summary>
    float Advance(int codepoint);

    /// <summary>From the top of a line to its baseline.</summary>
    float Ascent { get; }

    /// <summary>Height of capital letters above the baseline.</summary>
    float CapHeight { get; }

    /// <summary>Below the baseline (descenders).</summary>
    float Descent { get; }
}

/// <summary>One laid-out line: a span of the text and its width in pixels.</summary>
internal readonly record struct TextLine(int start, int length, float width);

/// <summary>
/// Lays a label's text out in its box: hard line breaks, greedy word wrapping, and shrinking
/// the size until the text fits when asked to. Everything is reused; nothing is allocated once
/// the line list has grown to its size.
/// </summary>
internal sealed class TextLayout
{
    public const float LineSpacing = 1.18f;

    /// <summary>Smallest size shrinking goes down to, as a share of the asked size.</summary>
    public const float MinShrink = 0.3f;

    public List<TextLine> lines { get; } = new();

    /// <summary>The size the text is drawn at, in pixels.</summary>
    public float size { get; private set; }

    /// <summary>Whether the text fitted in its box at <see cref="size"/>.</summary>
    public bool fits { get; private set; }

    public float LineHeight => size * LineSpacing;

    /// <summary>Height the lines take on screen, from the top of the first capitals to the lowest descender.</summary>
    public float BlockHeight(IGlyphMetrics m) =>
        lines.Count == 0 ? 0 : (lines.Count - 1) * LineHeight + (m.CapHeight + m.Descent) * size;

    public float MaxWidth
    {
        get
        {
            float w = 0;
            foreach (TextLine l in lines) w = Math.Max(w, l.width);
            return w;
        }
    }

    public void Layout(ReadOnlySpan<char> text, IGlyphMetrics m, float fontSize, float boxWidth, float boxHeight, bool wrap, bool shrinkToFit)
    {
        fontSize = Math.Max(1f, fontSize);
        if (Try(text, m, fontSize, boxWidth, boxHeight, wrap) || !shrinkToFit) return;
        float lo = Math.Max(1f, fontSize * MinShrink), hi = fontSize;
        if (!Try(text, m, lo, boxWidth, boxHeight, wrap)) return;
        // The largest size that fits, to a tenth of a pixel or so.
        for (int i = 0; i < 8 && hi - lo > 0.1f; i++)
        {
            float mid = (lo + hi) * 0.5f;
            if (Try(text, m, mid, boxWidth, boxHeight, wrap)) lo = mid; else hi = mid;
        }
        Try(text, m, lo, boxWidth, boxHeight, wrap);
    }

    private bool Try(ReadOnlySpan<char> text, IGlyphMetrics m, float s, float boxWidth, float boxHeight, bool wrap)
    {
        size = s;
        bool brokeWord = Break(text, m, s, wrap ? boxWidth : float.PositiveInfinity);
        fits = !brokeWord && MaxWidth <= boxWidth + 0.5f && BlockHeight(m) <= boxHeight + 0.5f;
        return fits;
    }

    /// <summary>Fills <see cref="lines"/>; true when a word had to be cut because it was wider than the box.</summary>
    private bool Break(ReadOnlySpan<char> text, IGlyphMetrics m, float s, float maxWidth)
    {
        lines.Clear();
        bool cutWord = false;
        int lineStart = 0;
        float width = 0;            // pen position on the current line
        int lastBreak = -1;         // index just after the last space on the line
        float widthAtBreak = 0;     // width of the line up to (not including) that space
        int i = 0;
        while (i < text.Length)
        {
            int cp = CodepointAt(text, i, out int units);
            if (cp == '\n')
            {
                lines.Add(new TextLine(lineStart, i - lineStart, TrimmedWidth(text, lineStart, i, m, s)));
                i += units;
                lineStart = i;
                width = 0;
                lastBreak = -1;
                continue;
            }
            float adv = m.Advance(cp) * s;
            if (cp == ' ')
            {
                widthAtBreak = width;
                width += adv;
                i += units;
                lastBreak = i;
                continue;
            }
            if (width + adv > maxWidth && i > lineStart)
            {
                if (lastBreak > lineStart)
                {
                    lines.Add(new TextLine(lineStart, lastBreak - lineStart, widthAtBreak));
                    lineStart = lastBreak;
                    width = Measure(text, lineStart, i, m, s);
                    lastBreak = -1;
                    if (width + adv > maxWidth && i > lineStart)
                    {
                        cutWord = true;
                        lines.Add(new TextLine(lineStart, i - lineStart, width));
                        lineStart = i;
                        width = 0;
                    }
                }
                else
                {
                    cutWord = true;
                    lines.Add(new TextLine(lineStart, i - lineStart, width));
                    lineStart = i;
                    width = 0;
                    lastBreak = -1;
                }
            }
            width += adv;
            i += units;
        }
        lines.Add(new TextLine(lineStart, text.Length - lineStart, TrimmedWidth(text, lineStart, text.Length, m, s)));
        if (maxWidth == float.PositiveInfinity) cutWord = false;
        return cutWord;
    }

    private static float Measure(ReadOnlySpan<char> text, int from, int to, IGlyphMetrics m, float s)
    {
        float w = 0;
        for (int i = from; i < to;)
        {
            int cp = CodepointAt(text, i, out int units);
            w += m.Advance(cp) * s;
            i += units;
        }
        return w;
    }

    private static float TrimmedWidth(ReadOnlySpan<char> text, int from, int to, IGlyphMetrics m, float s)
    {
        while (to > from && text[to - 1] == ' ') to--;
        return Measure(text, from, to, m, s);
    }

    /// <summary>The codepoint at a place of the string and how many UTF-16 units it takes.</summary>
    public static int CodepointAt(ReadOnlySpan<char> text, int index, out int units)
    {
        if (Rune.DecodeFromUtf16(text[index..], out Rune r, out units) == System.Buffers.OperationStatus.Done) return r.Value;
        units = 1;
        return '?';
    }
}
