namespace Pairfire.Content.Look;

/// <summary>
/// A shape as a list of contours (point lists) in drawing units, y down. Curves are flattened as
/// they are added, finely enough for pictures up to a few hundred pixels.
/// </summary>
public sealed class Shape
{
    private readonly List<List<Vector2>> contours = new();
    private readonly float detail;

    /// <param name="detail">Pixels per drawing unit, when the path is drawn scaled up; curves get finer with it.</param>
    public Shape(float detail = 1f) => this.detail = MathF.Max(0.05f, detail);

    private readonly List<bool> closedFlags = new();
    private List<Vector2>? current;

    internal IReadOnlyList<List<Vector2>> Contours => contours;
    internal IReadOnlyList<bool> Closed => closedFlags;

    public bool IsEmpty => contours.Count == 0;

    public Shape MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    public Shape MoveTo(Vector2 p)
    {
        current = new List<Vector2> { p };
        contours.Add(current);
        closedFlags.Add(false);
        return this;
    }

    public Shape LineTo(float x, float y) => LineTo(new Vector2(x, y));

    public Shape LineTo(Vector2 p)
    {
        if (current is null) return MoveTo(p);
        current.Add(p);
        return this;
    }

    public Shape QuadTo(Vector2 c, Vector2 p)
    {
        Vector2 a = Last();
        int n = Steps(Vector2.Distance(a, c) + Vector2.Distance(c, p));
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            LineTo(u * u * a + 2 * u * t * c + t * t * p);
        }
        return this;
    }

    public Shape CubicTo(Vector2 c1, Vector2 c2, Vector2 p)
    {
        Vector2 a = Last();
        int n = Steps(Vector2.Distance(a, c1) + Vector2.Distance(c1, c2) + Vector2.Distance(c2, p));
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            LineTo(u * u * u * a + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p);
        }
        return this;
    }

    /// <summary>Continues with an elliptical arc around a centre, angles in degrees (0 = +x, 90 = +y, i.e. down).</summary>
    public Shape ArcTo(Vector2 centre, float rx, float ry, float startDeg, float endDeg)
    {
        float a0 = startDeg * MathF.PI / 180f, a1 = endDeg * MathF.PI / 180f;
        int n = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(a1 - a0) / StepAngle(MathF.Max(rx, ry))));
        for (int i = 0; i <= n; i++)
        {
            float a = a0 + (a1 - a0) * i / n;
            LineTo(centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry));
        }
        return this;
    }

    /// <summary>Ends the current contour open (for strokes).</summary>
    public Shape End()
    {
        current = null;
        return this;
    }

    public Shape Close()
    {
        if (current is not null) closedFlags[^1] = true;
        current = null;
        return this;
    }

    /// <summary>Adds a closed contour through the points.</summary>
    public Shape Polygon(IEnumerable<Vector2> points)
    {
        bool first = true;
        foreach (Vector2 p in points)
        {
            if (first) MoveTo(p); else LineTo(p);
            first = false;
        }
        return Close();
    }

    public Shape Polygon(params Vector2[] points) => Polygon((IEnumerable<Vector2>)points);

    /// <summary>Adds an open contour through the points (for strokes).</summary>
    public Shape Polyline(params Vector2[] points)
    {
        for (int i = 0; i < points.Length; i++)
        {
            if (i == 0) MoveTo(points[i]); else LineTo(points[i]);
        }
        current = null;
        return this;
    }

    public Shape Ellipse(float cx, float cy, float rx, float ry)
    {
        int n = Math.Max(24, (int)MathF.Ceiling(2 * MathF.PI / StepAngle(MathF.Max(rx, ry))));
        // Vertices sit slightly outside the curve so the polygon's area matches the ellipse's.
        float t = 2 * MathF.PI / n, grow = MathF.Sqrt(t / MathF.Sin(t));
        rx *= grow;
        ry *= grow;
        MoveTo(cx + rx, cy);
        for (int i = 1; i < n; i++)
        {
            float a = t * i;
            LineTo(cx + MathF.Cos(a) * rx, cy + MathF.Sin(a) * ry);
        }
        return Close();
    }

    public Shape Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public Shape Circle(Vector2 c, float r) => Ellipse(c.X, c.Y, r, r);

    public Shape RoundRect(float x, float y, float w, float h, float radius)
    {
        float r = Math.Clamp(radius, 0, MathF.Min(w, h) / 2);
        if (r <= 0.01f) return Polygon(new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h), new Vector2(x, y + h));
        current = null;
        MoveTo(x + r, y);
        ArcTo(new Vector2(x + w - r, y + r), r, r, -90, 0);
        ArcTo(new Vector2(x + w - r, y + h - r), r, r, 0, 90);
        ArcTo(new Vector2(x + r, y + h - r), r, r, 90, 180);
        ArcTo(new Vector2(x + r, y + r), r, r, 180, 270);
        return Close();
    }

    public Shape Rect(float x, float y, float w, float h) => RoundRect(x, y, w, h, 0);

    /// <summary>A regular polygon or star: <paramref name="points"/> tips at radius r1, alternating with r2 when r2 &gt; 0.</summary>
    public Shape Star(float cx, float cy, int points, float r1, float r2, float rotationDeg = -90)
    {
        int n = r2 > 0 ? points * 2 : points;
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float r = r2 > 0 && (i & 1) == 1 ? r2 : r1;
            float a = (rotationDeg + 360f * i / n) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return Polygon(pts);
    }

    /// <summary>A regular polygon with rounded corners.</summary>
    public Shape RoundPolygon(float cx, float cy, int sides, float r, float corner, float rotationDeg = -90)
    {
        var pts = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = (rotationDeg + 360f * i / sides) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return RoundedPolygon(pts, corner);
    }

    /// <summary>A closed polygon whose corners are cut by quadratic curves of the given size.</summary>
    public Shape RoundedPolygon(IReadOnlyList<Vector2> pts, float corner)
    {
        int n = pts.Count;
        current = null;
        for (int i = 0; i < n; i++)
        {
            Vector2 prev = pts[(i + n - 1) % n], p = pts[i], next = pts[(i + 1) % n];
            float c = MathF.Min(corner, MathF.Min(Vector2.Distance(prev, p), Vector2.Distance(p, next)) * 0.5f);
            Vector2 a = p + Vector2.Normalize(prev - p) * c;
            Vector2 b = p + Vector2.Normalize(next - p) * c;
            if (i == 0) MoveTo(a); else LineTo(a);
            QuadTo(p, b);
        }
        return Close();
    }

    /// <summary>A closed symmetric outline from its right half (top to bottom, x &gt;= 0), mirrored about x = cx.</summary>
    public Shape Mirrored(float cx, IReadOnlyList<Vector2> rightHalf)
    {
        var pts = new List<Vector2>(rightHalf.Count * 2);
        foreach (Vector2 p in rightHalf) pts.Add(new Vector2(cx + p.X, p.Y));
        for (int i = rightHalf.Count - 1; i >= 0; i--)
        {
            Vector2 p = rightHalf[i];
            if (p.X > 0.001f) pts.Add(new Vector2(cx - p.X, p.Y));
        }
        return Polygon(pts);
    }

    private Vector2 Last() => current is { Count: > 0 } ? current[^1] : Vector2.Zero;

    private int Steps(float length) => Math.Clamp((int)(length * detail / 2f), 8, 160);

    /// <summary>The angle step that keeps a flattened curve of this radius within a twentieth of a pixel.</summary>
    private float StepAngle(float radius)
    {
        float r = MathF.Max(radius * detail, 0.5f);
        return MathF.Max(2f * MathF.Acos(MathF.Max(0f, 1f - 0.05f / r)), 2 * MathF.PI / 256);
    }
}
