namespace Pairfire.Content.Look;

/// <summary>
/// Letter and symbol shapes as stroke paths in a unit box centred on the origin (x right, y
/// down, about -0.5..0.5), so tiles and icons need no font.
/// </summary>
public static class Glyphs
{
    /// <summary>The strokes of one of the four letters by letter code (0 A, 1 U, 2 G, 3 C).</summary>
    public static Shape Letter(int code, float detail)
    {
        var p = new Shape(detail);
        switch (((code % 4) + 4) % 4)
        {
            case 0: // A
                p.Polyline(new Vector2(-0.3f, 0.4f), new Vector2(0f, -0.4f), new Vector2(0.3f, 0.4f));
                p.Polyline(new Vector2(-0.17f, 0.12f), new Vector2(0.17f, 0.12f));
                break;
            case 1: // U
                p.MoveTo(-0.27f, -0.4f).LineTo(-0.27f, 0.1f);
                p.ArcTo(new Vector2(0, 0.1f), 0.27f, 0.3f, 180, 0);
                p.LineTo(0.27f, -0.4f).End();
                break;
            case 2: // G
                p.ArcTo(new Vector2(0.01f, 0), 0.33f, 0.4f, -48, -340);
                p.LineTo(0.32f, 0.04f).LineTo(0.05f, 0.04f).End();
                break;
            default: // C
                p.ArcTo(new Vector2(0.03f, 0), 0.33f, 0.4f, -48, -312).End();
                break;
        }
        return p;
    }

    /// <summary>A right-pointing triangle (play).</summary>
    public static Shape Play(float detail) =>
        new Shape(detail).RoundedPolygon(new[] { new Vector2(-0.24f, -0.34f), new Vector2(0.36f, 0f), new Vector2(-0.24f, 0.34f) }, 0.08f);

    /// <summary>A left-pointing chevron with a shaft (back).</summary>
    public static Shape Back(float detail)
    {
        var p = new Shape(detail);
        p.Polyline(new Vector2(0.02f, -0.3f), new Vector2(-0.3f, 0f), new Vector2(0.02f, 0.3f));
        p.Polyline(new Vector2(-0.28f, 0f), new Vector2(0.32f, 0f));
        return p;
    }

    /// <summary>A cross (close) of two strokes.</summary>
    public static Shape Cross(float size, float detail)
    {
        var p = new Shape(detail);
        p.Polyline(new Vector2(-size, -size), new Vector2(size, size));
        p.Polyline(new Vector2(size, -size), new Vector2(-size, size));
        return p;
    }

    /// <summary>A check mark.</summary>
    public static Shape Check(float detail) =>
        new Shape(detail).Polyline(new Vector2(-0.3f, 0.02f), new Vector2(-0.08f, 0.24f), new Vector2(0.32f, -0.22f));

    /// <summary>A plus of two strokes.</summary>
    public static Shape Plus(float size, float detail)
    {
        var p = new Shape(detail);
        p.Polyline(new Vector2(-size, 0), new Vector2(size, 0));
        p.Polyline(new Vector2(0, -size), new Vector2(0, size));
        return p;
    }

    /// <summary>An exclamation mark: a bar and a dot.</summary>
    public static Shape Exclamation(float detail)
    {
        var p = new Shape(detail);
        p.Polyline(new Vector2(0, -0.3f), new Vector2(0, 0.08f));
        p.Polyline(new Vector2(0, 0.28f));
        return p;
    }

    // A small stroke alphabet for titles and badges, in the same unit box (cap height 0.8).
    private static readonly Dictionary<char, float[][]> strokes = new()
    {
        ['A'] = new[] { new[] { -0.3f, 0.4f, 0f, -0.4f, 0.3f, 0.4f }, new[] { -0.18f, 0.1f, 0.18f, 0.1f } },
        ['B'] = new[] { new[] { -0.26f, 0.4f, -0.26f, -0.4f, 0.12f, -0.4f, 0.24f, -0.3f, 0.24f, -0.1f, 0.12f, 0f, -0.26f, 0f }, new[] { 0.12f, 0f, 0.28f, 0.1f, 0.28f, 0.3f, 0.14f, 0.4f, -0.26f, 0.4f } },
        ['C'] = new[] { Arc(0.03f, 0f, 0.3f, 0.4f, -50, -310) },
        ['D'] = new[] { new[] { -0.26f, -0.4f, -0.26f, 0.4f, 0.02f, 0.4f, 0.22f, 0.26f, 0.28f, 0f, 0.22f, -0.26f, 0.02f, -0.4f, -0.26f, -0.4f } },
        ['E'] = new[] { new[] { 0.26f, -0.4f, -0.24f, -0.4f, -0.24f, 0.4f, 0.26f, 0.4f }, new[] { -0.24f, 0f, 0.16f, 0f } },
        ['F'] = new[] { new[] { 0.26f, -0.4f, -0.24f, -0.4f, -0.24f, 0.4f }, new[] { -0.24f, 0f, 0.16f, 0f } },
        ['G'] = new[] { Concat(Arc(0.01f, 0f, 0.3f, 0.4f, -48, -340), new[] { 0.3f, 0.04f, 0.05f, 0.04f }) },
        ['H'] = new[] { new[] { -0.26f, -0.4f, -0.26f, 0.4f }, new[] { 0.26f, -0.4f, 0.26f, 0.4f }, new[] { -0.26f, 0f, 0.26f, 0f } },
        ['I'] = new[] { new[] { 0f, -0.4f, 0f, 0.4f }, new[] { -0.12f, -0.4f, 0.12f, -0.4f }, new[] { -0.12f, 0.4f, 0.12f, 0.4f } },
        ['K'] = new[] { new[] { -0.24f, -0.4f, -0.24f, 0.4f }, new[] { 0.26f, -0.4f, -0.24f, 0.06f }, new[] { -0.08f, -0.06f, 0.28f, 0.4f } },
        ['L'] = new[] { new[] { -0.22f, -0.4f, -0.22f, 0.4f, 0.26f, 0.4f } },
        ['M'] = new[] { new[] { -0.32f, 0.4f, -0.32f, -0.4f, 0f, 0.1f, 0.32f, -0.4f, 0.32f, 0.4f } },
        ['N'] = new[] { new[] { -0.26f, 0.4f, -0.26f, -0.4f, 0.26f, 0.4f, 0.26f, -0.4f } },
        ['O'] = new[] { Arc(0f, 0f, 0.3f, 0.4f, 0, 360) },
        ['P'] = new[] { new[] { -0.24f, 0.4f, -0.24f, -0.4f, 0.12f, -0.4f, 0.26f, -0.28f, 0.26f, -0.1f, 0.12f, 0.02f, -0.24f, 0.02f } },
        ['Q'] = new[] { Arc(0f, 0f, 0.3f, 0.4f, 0, 360), new[] { 0.08f, 0.18f, 0.3f, 0.44f } },
        ['R'] = new[] { new[] { -0.24f, 0.4f, -0.24f, -0.4f, 0.12f, -0.4f, 0.26f, -0.28f, 0.26f, -0.1f, 0.12f, 0.02f, -0.24f, 0.02f }, new[] { 0.04f, 0.02f, 0.28f, 0.4f } },
        ['S'] = new[] { new[] { 0.26f, -0.3f, 0.14f, -0.4f, -0.12f, -0.4f, -0.26f, -0.28f, -0.26f, -0.12f, -0.12f, -0.02f, 0.12f, 0.02f, 0.26f, 0.12f, 0.26f, 0.28f, 0.12f, 0.4f, -0.14f, 0.4f, -0.27f, 0.3f } },
        ['T'] = new[] { new[] { -0.28f, -0.4f, 0.28f, -0.4f }, new[] { 0f, -0.4f, 0f, 0.4f } },
        ['U'] = new[] { Concat(new[] { -0.26f, -0.4f }, Arc(0f, 0.1f, 0.26f, 0.3f, 180, 0), new[] { 0.26f, -0.4f }) },
        ['V'] = new[] { new[] { -0.3f, -0.4f, 0f, 0.4f, 0.3f, -0.4f } },
        ['W'] = new[] { new[] { -0.38f, -0.4f, -0.2f, 0.4f, 0f, -0.1f, 0.2f, 0.4f, 0.38f, -0.4f } },
        ['X'] = new[] { new[] { -0.28f, -0.4f, 0.28f, 0.4f }, new[] { 0.28f, -0.4f, -0.28f, 0.4f } },
        ['Y'] = new[] { new[] { -0.28f, -0.4f, 0f, 0f, 0.28f, -0.4f }, new[] { 0f, 0f, 0f, 0.4f } },
        ['!'] = new[] { new[] { 0f, -0.4f, 0f, 0.14f }, new[] { 0f, 0.38f } },
        ['+'] = new[] { new[] { -0.24f, 0f, 0.24f, 0f }, new[] { 0f, -0.24f, 0f, 0.24f } },
    };

    /// <summary>Whether <see cref="Char"/> can draw a character.</summary>
    public static bool Has(char ch) => strokes.ContainsKey(char.ToUpperInvariant(ch));

    /// <summary>One character of the stroke alphabet (upper case, a few signs); a blank shape for others.</summary>
    public static Shape Char(char ch, float detail, float dx = 0f)
    {
        var p = new Shape(detail);
        if (strokes.TryGetValue(char.ToUpperInvariant(ch), out float[][]? lines)) AddStrokes(p, lines, dx);
        return p;
    }

    /// <summary>A word laid out left to right, centred on the origin; each letter is 0.8 tall and advances by <paramref name="advance"/>.</summary>
    public static Shape Word(string text, float detail, float advance = 0.72f)
    {
        var p = new Shape(detail);
        float start = -(text.Length - 1) * advance / 2f;
        for (int k = 0; k < text.Length; k++)
        {
            if (!strokes.TryGetValue(char.ToUpperInvariant(text[k]), out float[][]? lines)) continue;
            AddStrokes(p, lines, start + k * advance);
        }
        return p;
    }

    /// <summary>A character's strokes, each an open polyline of x, y pairs, moved <paramref name="dx"/> to the right.</summary>
    private static void AddStrokes(Shape p, float[][] lines, float dx)
    {
        foreach (float[] line in lines)
        {
            for (int i = 0; i + 1 < line.Length; i += 2)
            {
                var v = new Vector2(line[i] + dx, line[i + 1]);
                if (i == 0) p.MoveTo(v); else p.LineTo(v);
            }
            p.End();
        }
    }

    private static float[] Arc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg)
    {
        const int n = 28;
        var pts = new float[(n + 1) * 2];
        for (int i = 0; i <= n; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / n) * MathF.PI / 180f;
            pts[i * 2] = cx + MathF.Cos(a) * rx;
            pts[i * 2 + 1] = cy + MathF.Sin(a) * ry;
        }
        return pts;
    }

    private static float[] Concat(params float[][] parts) => parts.SelectMany(x => x).ToArray();
}
