namespace Pairfire.Content;

/// <summary>
/// A small anti-aliased vector painter for the catalogue's own pictures (item icons, hulls,
/// shots): filled and outlined shapes, soft glows and gradients, composited over each other in
/// floating point and handed out as an <see cref="RgbaImage"/>. Coordinates are pixels, y down.
/// </summary>
public sealed class IconCanvas
{
    private readonly float[] r, g, b, a;

    public IconCanvas(int width, int height)
    {
        this.width = width;
        this.height = height;
        int n = width * height;
        r = new float[n];
        g = new float[n];
        b = new float[n];
        a = new float[n];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Paints colour c with coverage k (0..1) over pixel (x, y), straight alpha "over".</summary>
    private void Blend(int x, int y, Color c, float k)
    {
        float sa = c.a * k;
        if (sa <= 0) return;
        int i = y * width + x;
        float da = a[i];
        float oa = sa + da * (1 - sa);
        if (oa <= 0) return;
        r[i] = (c.r * sa + r[i] * da * (1 - sa)) / oa;
        g[i] = (c.g * sa + g[i] * da * (1 - sa)) / oa;
        b[i] = (c.b * sa + b[i] * da * (1 - sa)) / oa;
        a[i] = oa;
    }

    /// <summary>Adds light: brightens what is there and raises its opacity (glows, sparks).</summary>
    private void Add(int x, int y, Color c, float k)
    {
        float sa = c.a * k;
        if (sa <= 0) return;
        int i = y * width + x;
        float da = a[i];
        float oa = Math.Min(1f, da + sa);
        // colour of the light, weighted against what is already there
        float w = oa <= 0 ? 0 : sa / oa;
        r[i] = Math.Min(1f, r[i] * (1 - w) + c.r * w + c.r * sa * da * 0.5f);
        g[i] = Math.Min(1f, g[i] * (1 - w) + c.g * w + c.g * sa * da * 0.5f);
        b[i] = Math.Min(1f, b[i] * (1 - w) + c.b * w + c.b * sa * da * 0.5f);
        a[i] = oa;
    }

    /// <summary>
    /// Paints a shape given by its signed distance (negative inside, in pixels) over a bounding
    /// box, with one pixel of soft edge; <paramref name="paint"/> gives the colour at each point.
    /// </summary>
    public void Shape(float x0, float y0, float x1, float y1, Func<float, float, float> distance, Func<float, float, Color> paint, bool additive = false, float softness = 1f)
    {
        int ix0 = Math.Max(0, (int)MathF.Floor(x0 - 2)), iy0 = Math.Max(0, (int)MathF.Floor(y0 - 2));
        int ix1 = Math.Min(width - 1, (int)MathF.Ceiling(x1 + 2)), iy1 = Math.Min(height - 1, (int)MathF.Ceiling(y1 + 2));
        for (int y = iy0; y <= iy1; y++)
        {
            for (int x = ix0; x <= ix1; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float d = distance(px, py);
                float k = Math.Clamp(0.5f - d / softness, 0f, 1f);
                if (k <= 0) continue;
                Color c = paint(px, py);
                if (additive) Add(x, y, c, k); else Blend(x, y, c, k);
            }
        }
    }

    public void Circle(float cx, float cy, float radius, Color c) =>
        Shape(cx - radius, cy - radius, cx + radius, cy + radius, (x, y) => Dist(x - cx, y - cy) - radius, (_, _) => c);

    public void Ring(float cx, float cy, float radius, float thickness, Color c) =>
        Shape(cx - radius - thickness, cy - radius - thickness, cx + radius + thickness, cy + radius + thickness,
            (x, y) => MathF.Abs(Dist(x - cx, y - cy) - radius) - thickness * 0.5f, (_, _) => c);

    public void Ellipse(float cx, float cy, float rx, float ry, Color c) => Ellipse(cx, cy, rx, ry, (_, _) => c);

    public void Ellipse(float cx, float cy, float rx, float ry, Func<float, float, Color> paint) =>
        Shape(cx - rx, cy - ry, cx + rx, cy + ry, (x, y) => EllipseDistance(x - cx, y - cy, rx, ry), paint);

    /// <summary>A glow: light falling off smoothly from the centre to the radius.</summary>
    public void Glow(float cx, float cy, float radius, Color c, float power = 2f) =>
        Glow(cx, cy, radius, radius, c, power);

    public void Glow(float cx, float cy, float rx, float ry, Color c, float power = 2f)
    {
        int ix0 = Math.Max(0, (int)(cx - rx)), iy0 = Math.Max(0, (int)(cy - ry));
        int ix1 = Math.Min(width - 1, (int)(cx + rx) + 1), iy1 = Math.Min(height - 1, (int)(cy + ry) + 1);
        for (int y = iy0; y <= iy1; y++)
        {
            for (int x = ix0; x <= ix1; x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                if (d >= 1) continue;
                Add(x, y, c, MathF.Pow(1 - d, power));
            }
        }
    }

    public void Polygon(ReadOnlySpan<Vector2> points, Color c) => Polygon(points.ToArray(), (_, _) => c);

    public void Polygon(Vector2[] pts, Func<float, float, Color> paint, bool additive = false)
    {
        Bounds(pts, out float x0, out float y0, out float x1, out float y1);
        Shape(x0, y0, x1, y1, (x, y) => PolygonDistance(pts, x, y), paint, additive);
    }

    /// <summary>The outline of a closed polygon, <paramref name="thickness"/> pixels wide.</summary>
    public void Outline(Vector2[] pts, float thickness, Color c)
    {
        Bounds(pts, out float x0, out float y0, out float x1, out float y1);
        float t = thickness;
        Shape(x0 - t, y0 - t, x1 + t, y1 + t, (x, y) => MathF.Abs(PolygonDistance(pts, x, y)) - t * 0.5f, (_, _) => c);
    }

    /// <summary>A line with round ends.</summary>
    public void Line(float xa, float ya, float xb, float yb, float thickness, Color c, bool additive = false)
    {
        float t = thickness * 0.5f;
        Shape(MathF.Min(xa, xb) - t, MathF.Min(ya, yb) - t, MathF.Max(xa, xb) + t, MathF.Max(ya, yb) + t,
            (x, y) => SegmentDistance(x, y, xa, ya, xb, yb) - t, (_, _) => c, additive);
    }

    /// <summary>A rectangle with rounded corners.</summary>
    public void RoundRect(float x0, float y0, float x1, float y1, float radius, Func<float, float, Color> paint)
    {
        float cx = (x0 + x1) * 0.5f, cy = (y0 + y1) * 0.5f, hx = (x1 - x0) * 0.5f, hy = (y1 - y0) * 0.5f;
        Shape(x0, y0, x1, y1, (x, y) =>
        {
            float qx = MathF.Abs(x - cx) - hx + radius, qy = MathF.Abs(y - cy) - hy + radius;
            return Dist(MathF.Max(qx, 0), MathF.Max(qy, 0)) + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        }, paint);
    }

    public void RoundRect(float x0, float y0, float x1, float y1, float radius, Color c) => RoundRect(x0, y0, x1, y1, radius, (_, _) => c);

    /// <summary>A vertical gradient between two colours over a span of y.</summary>
    public static Func<float, float, Color> Vertical(float yTop, float yBottom, Color top, Color bottom) =>
        (_, y) => Color.Lerp(top, bottom, (y - yTop) / MathF.Max(1e-3f, yBottom - yTop));

    /// <summary>A radial gradient from an inner colour at the centre to an outer one at the radius.</summary>
    public static Func<float, float, Color> Radial(float cx, float cy, float radius, Color inner, Color outer) =>
        (x, y) => Color.Lerp(inner, outer, Dist(x - cx, y - cy) / radius);

    public RgbaImage ToImage()
    {
        var img = new RgbaImage(width, height);
        byte[] p = img.pixels;
        for (int i = 0; i < r.Length; i++)
        {
            p[i * 4] = ToByte(r[i]);
            p[i * 4 + 1] = ToByte(g[i]);
            p[i * 4 + 2] = ToByte(b[i]);
            p[i * 4 + 3] = ToByte(a[i]);
        }
        return img;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static float Dist(float x, float y) => MathF.Sqrt(x * x + y * y);

    private static float EllipseDistance(float x, float y, float rx, float ry)
    {
        // scaled-circle distance: exact on the axes, close enough for soft edges elsewhere
        float k = Dist(x / rx, y / ry);
        return (k - 1f) * MathF.Min(rx, ry);
    }

    private static float SegmentDistance(float px, float py, float ax, float ay, float bx, float by)
    {
        float dx = bx - ax, dy = by - ay;
        float len2 = dx * dx + dy * dy;
        float t = len2 <= 0 ? 0 : Math.Clamp(((px - ax) * dx + (py - ay) * dy) / len2, 0f, 1f);
        return Dist(px - (ax + dx * t), py - (ay + dy * t));
    }

    private static float PolygonDistance(Vector2[] pts, float x, float y)
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            Vector2 pi = pts[i], pj = pts[j];
            d = MathF.Min(d, SegmentDistance(x, y, pj.X, pj.Y, pi.X, pi.Y));
            if ((pi.Y > y) != (pj.Y > y) && x < (pj.X - pi.X) * (y - pi.Y) / (pj.Y - pi.Y) + pi.X) inside = !inside;
        }
        return inside ? -d : d;
    }

    private static void Bounds(Vector2[] pts, out float x0, out float y0, out float x1, out float y1)
    {
        x0 = y0 = float.MaxValue;
        x1 = y1 = float.MinValue;
        foreach (Vector2 p in pts)
        {
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }
    }
}
