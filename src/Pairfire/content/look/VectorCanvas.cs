/*
 * Draws anti-aliased shapes into a float pixel buffer and hands the result out as an 8-bit image.
 * A fill flattens to edges under the current transform in Rasterise, which writes a coverage of 0
 * to 1 into the shared mask over a box of pixels; Composite then blends a paint through that box.
 * Strokes are first turned into a filled outline by StrokeOutline, and glows blur the mask between
 * the two steps. The mask, the edge list and the scratch arrays are fields that the next drawing
 * call overwrites, so a canvas can run only one drawing call at a time.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Pairfire.Content.Look;

/// <summary>
/// Decides which overlaps of a path count as inside; it also picks the algorithm, AccumulateNonZero
/// or ScanEvenOdd.
/// </summary>
public enum FillRule
{
    /// <summary>
    /// Overlapping contours of the same direction merge, and a contour of the opposite direction
    /// cuts a hole.
    /// </summary>
    NonZero,
    /// <summary>
    /// Direction does not matter: a ring drawn as two nested circles has a hole whichever way each
    /// one runs.
    /// </summary>
    EvenOdd,
}

/// <summary>
/// How Composite merges a covered pixel into the buffer; the formulas there work on premultiplied
/// colour.
/// </summary>
public enum BlendMode
{
    /// <summary>Source over destination.</summary>
    Normal,

    /// <summary>Adds light (glows, highlights).</summary>
    Add,

    /// <summary>Paints only where the destination already is, keeping its alpha (shading inside a body).</summary>
    Atop,

    /// <summary>Cuts the shape out of the destination.</summary>
    Erase,
}

/// <summary>
/// Shapes the two ends of an open contour in StrokeOutline; closed contours have joins all round
/// and ignore it.
/// </summary>
public enum LineCap
{
    /// <summary>
    /// Adds a disc of half the line width at each end.
    /// </summary>
    Round,
    /// <summary>
    /// Stops the stroke exactly at its end points, so a contour of a single point draws nothing.
    /// </summary>
    Butt,
    /// <summary>
    /// Extends each end by half the line width: a line of length 10 and width 4 covers a length of
    /// 14.
    /// </summary>
    Square,
}

/// <summary>
/// A small anti-aliased vector rasteriser. Shapes are filled by scanline coverage: eight
/// sub-rows a pixel row with exact horizontal coverage, accumulated as per-row deltas so that
/// a span costs the same whatever its length. Pixels are kept premultiplied in floats and
/// handed out as straight-alpha RGBA. Coordinates are pixels, origin top left, y down; a
/// current transform (Save/Restore) maps drawing units to pixels.
/// </summary>
public sealed class VectorCanvas
{
    /// <summary>
    /// Sub-rows sampled per pixel row by the even-odd filler only; nonzero fills use exact areas
    /// instead.
    /// </summary>
    private const int SubRows = 8;
    private const float SubWeight = 1f / SubRows;

    /// <summary>
    /// Four floats a pixel, row by row: red, green and blue already multiplied by alpha, then
    /// alpha.
    /// </summary>
    private readonly float[] px;
    /// <summary>
    /// Coverage from 0 to 1, one float a pixel. Only the box of the current call holds meaningful
    /// values; the rest is left over from earlier calls.
    /// </summary>
    private readonly float[] mask;
    /// <summary>
    /// Coverage changes along one pixel row for the even-odd filler; a running sum turns them into
    /// coverage.
    /// </summary>
    private readonly float[] acc;
    /// <summary>
    /// The same kind of changes for the whole canvas, used by the nonzero filler, which visits edge
    /// by edge rather than row by row.
    /// </summary>
    private readonly float[] area;
    private readonly float[] blurLine;
    private readonly Stack<Matrix3x2> saved = new();
    private readonly List<Edge> edges = new();
    /// <summary>
    /// Indices into the sorted edge list of the edges that may cross the current sub-row.
    /// </summary>
    private readonly List<int> active = new();
    /// <summary>
    /// Crossing positions of one sub-row, paired by index with crossDir. Both grow together when a
    /// sub-row has more crossings and keep their new size.
    /// </summary>
    private float[] crossX = new float[64];
    private int[] crossDir = new int[64];

    /// <summary>
    /// Allocates every buffer whose size depends on the canvas. The two extra cells a row in acc
    /// and area take the writes of a shape touching the right border: an edge at x = width writes
    /// to cells width and width + 1.
    /// </summary>
    public VectorCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs at least one pixel.");
        this.width = width;
        this.height = height;
        px = new float[width * height * 4];
        mask = new float[width * height];
        acc = new float[width + 2];
        area = new float[(width + 2) * height];
        // One line of the mask at a time, long enough for a row or a column.
        blurLine = new float[Math.Max(width, height)];
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Maps drawing units to pixels; drawing calls apply it to every point.</summary>
    public Matrix3x2 transform { get; set; } = Matrix3x2.Identity;

    /// <summary>Pixels per drawing unit of the current transform (for curve detail and stroke widths).</summary>
    public float scale => MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));

    // ---- transform ----

    public void Save() => saved.Push(transform);

    /// <summary>
    /// With nothing saved this resets to the identity instead of throwing.
    /// </summary>
    public void Restore() => transform = saved.Count > 0 ? saved.Pop() : Matrix3x2.Identity;

    /// <summary>
    /// The new step is multiplied in front, so it applies to points before the transform already
    /// set. After Translate(100, 0) and then Scale(2), the point (5, 0) is first scaled to 10 and
    /// then moved to 110.
    /// </summary>
    public void Translate(float x, float y) => transform = Matrix3x2.CreateTranslation(x, y) * transform;

    public void Rotate(float degrees) => transform = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * transform;

    public void Scale(float sx, float sy) => transform = Matrix3x2.CreateScale(sx, sy) * transform;

    public void Scale(float s) => Scale(s, s);

    /// <summary>A new path whose curves are flattened for the current transform.</summary>
    public Shape NewShape() => new(scale);

    /// <summary>The same as <see cref="NewShape"/>.</summary>
    public Shape NewPath() => NewShape();

    // ---- pixels ----

    /// <summary>Straight-alpha colour of one pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        // The coordinates are not checked against the canvas: an x beyond the width reads from a
        // neighbouring row.
        int i = (y * width + x) * 4;
        float a = px[i + 3];
        // Undoes the premultiplication; a pixel without alpha has no colour to recover and would
        // divide by zero.
        return a <= 0 ? Color.Clear : new Color(px[i] / a, px[i + 1] / a, px[i + 2] / a, a);
    }

    /// <summary>Fills the whole canvas with one colour, replacing what was there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Clear(Color c)
    {
        Vector4 v = Paint.Premultiply(c);
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = v.X;
            px[i + 1] = v.Y;
            px[i + 2] = v.Z;
            px[i + 3] = v.W;
        }
    }

    /// <summary>Covers the whole canvas with a paint (a background gradient).</summary>
    public void FillAll(Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        // Full coverage everywhere, whatever the transform. The transform still counts for the
        // paint, whose positions Composite maps back to drawing units.
        Array.Fill(mask, 1f);
        Composite(new Box(0, 0, width, height), paint, mode, opacity);
    }

    /// <summary>
    /// Converts premultiplied floats to straight-alpha bytes, rounding to nearest by adding a half
    /// before the cast cuts the fraction. A red of 0.25 at alpha 0.5 gives 0.25 * 510 + 0.5 = 128.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public RgbaImage ToImage()
    {
        var img = new RgbaImage(width, height);
        Span<byte> o = img.pixels;
        ReadOnlySpan<Vector4> p = MemoryMarshal.Cast<float, Vector4>(px.AsSpan());
        var half = new Vector4(0.5f);
        var top = new Vector4(255f);
        for (int i = 0; i < p.Length; i++)
        {
            Vector4 v = p[i];
            // Alpha up to 1/512 would round to byte 0 anyway (255 / 512 + 0.5 is just under 1), so
            // the pixel keeps the new image's value; this also avoids dividing by zero.
            if (v.W <= 1f / 512f) continue;
            float k = 255f / v.W;
            // The cap at 255 stops the added half, or a colour slightly above its alpha, from
            // wrapping round in the byte cast.
            Vector4 q = Vector4.Min(new Vector4(v.X * k, v.Y * k, v.Z * k, v.W * 255f) + half, top);
            int j = i * 4;
            o[j] = (byte)q.X;
            o[j + 1] = (byte)q.Y;
            o[j + 2] = (byte)q.Z;
            o[j + 3] = (byte)q.W;
        }
        return img;
    }

    private static byte ToByte(float v255)
    {
        int v = (int)(v255 + 0.5f);
        return v >= 255 ? (byte)255 : v <= 0 ? (byte)0 : (byte)v;
    }

    // ---- filling ----

    public void Fill(Shape path, Paint paint, FillRule rule = FillRule.NonZero, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        if (Rasterise(path, rule, 0, out Box box)) Composite(box, paint, mode, opacity);
    }

    /// <summary>Strokes every contour of a path with round joins.</summary>
    public void Stroke(Shape path, float lineWidth, Paint paint, LineCap cap = LineCap.Round, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        // The outline is built in drawing units and transformed afterwards, so the line width
        // scales with the drawing. Its pieces overlap at joins and caps, which is why it is filled
        // nonzero.
        Shape outline = StrokeOutline(path, lineWidth * 0.5f, cap);
        if (Rasterise(outline, FillRule.NonZero, 0, out Box box)) Composite(box, paint, mode, opacity);
    }

    /// <summary>A soft light around a shape: its coverage blurred by about <paramref name="radius"/> pixels, added by default.</summary>
    public void Glow(Shape path, Color colour, float radius, BlendMode mode = BlendMode.Add, float strength = 1f)
    {
        // The box must be larger than the shape, since the blur only spreads light inside it. The
        // radius is in pixels and does not follow the transform.
        int reach = (int)MathF.Ceiling(radius) + 1;
        if (!Rasterise(path, FillRule.NonZero, reach, out Box box)) return;
        // Three box blurs in a row come close to a Gaussian, and each takes a third of the radius.
        // Radius 10 gives passes of 3, which together spread 9 pixels, inside the reach of 11.
        int boxRadius = Math.Max(1, (int)MathF.Round(radius / 3f));
        for (int pass = 0; pass < 3; pass++)
        {
            BlurRows(box, boxRadius);
            BlurColumns(box, boxRadius);
        }
        Composite(box, colour, mode, strength);
    }

    /// <summary>A glow around a stroked path (neon lines).</summary>
    public void GlowStroke(Shape path, float lineWidth, Color colour, float radius, BlendMode mode = BlendMode.Add, float strength = 1f) =>
        Glow(StrokeOutline(path, lineWidth * 0.5f, LineCap.Round), colour, radius, mode, strength);

    // ---- shorthands ----

    public void FillCircle(float cx, float cy, float r, Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        // Small dots under a plain scale-and-move transform: coverage straight from the distance.
        Matrix3x2 t = transform;
        // The radius in pixels, valid only under the test that follows: no rotation or shear and
        // the same scale on both axes.
        float pr = r * t.M11;
        if (t.M12 == 0 && t.M21 == 0 && t.M11 == t.M22 && pr > 0 && pr <= 6f)
        {
            Vector2 c = Vector2.Transform(new Vector2(cx, cy), t);
            var box = new Box(Math.Max(0, (int)(c.X - pr - 1)), Math.Max(0, (int)(c.Y - pr - 1)), Math.Min(width, (int)(c.X + pr + 2)), Math.Min(height, (int)(c.Y + pr + 2)));
            if (box.IsEmpty) return;
            for (int y = box.y0; y < box.y1; y++)
                for (int x = box.x0; x < box.x1; x++)
                {
                    float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c);
                    // A pixel's corner lies at most 0.707 from its centre, so beyond 0.72 either
                    // side of the rim the pixel is wholly in or out and only the rim is sampled.
                    // With a radius of 3, centres up to 2.28 away are full and from 3.72 on are
                    // empty. Every pixel of the box is written, so the mask needs no clearing
                    // first.
                    mask[y * width + x] = d <= pr - 0.72f ? 1f : d >= pr + 0.72f ? 0f : DotCoverage(x, y, c, pr);
                }
            Composite(box, paint, mode, opacity);
            return;
        }
        Fill(NewShape().Circle(cx, cy, r), paint, FillRule.NonZero, mode, opacity);
    }

    /// <summary>A pixel's share of a small disc, by 8 x 8 samples.</summary>
    private static float DotCoverage(int x, int y, Vector2 c, float r)
    {
        int inside = 0;
        float r2 = r * r;
        for (int sy = 0; sy < 8; sy++)
        {
            float dy = y + (sy + 0.5f) / 8f - c.Y;
            for (int sx = 0; sx < 8; sx++)
            {
                float dx = x + (sx + 0.5f) / 8f - c.X;
                if (dx * dx + dy * dy <= r2) inside++;
            }
        }
        return inside / 64f;
    }

    public void StrokeCircle(float cx, float cy, float r, float lineWidth, Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f) =>
        Stroke(NewShape().Circle(cx, cy, r), lineWidth, paint, LineCap.Round, mode, opacity);

    public void FillEllipse(float cx, float cy, float rx, float ry, Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f) =>
        Fill(NewShape().Ellipse(cx, cy, rx, ry), paint, FillRule.NonZero, mode, opacity);

    public void StrokeEllipse(float cx, float cy, float rx, float ry, float lineWidth, Paint paint, BlendMode mode = BlendMode.Normal) =>
        Stroke(NewShape().Ellipse(cx, cy, rx, ry), lineWidth, paint, LineCap.Round, mode);

    public void FillRoundRect(float x, float y, float w, float h, float r, Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f) =>
        Fill(NewShape().RoundRect(x, y, w, h, r), paint, FillRule.NonZero, mode, opacity);

    public void StrokeRoundRect(float x, float y, float w, float h, float r, float lineWidth, Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f) =>
        Stroke(NewShape().RoundRect(x, y, w, h, r), lineWidth, paint, LineCap.Round, mode, opacity);

    public void FillRect(float x, float y, float w, float h, Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f) =>
        Fill(NewShape().Rect(x, y, w, h), paint, FillRule.NonZero, mode, opacity);

    public void FillPolygon(Paint paint, params Vector2[] points) => Fill(NewShape().Polygon(points), paint);

    public void Line(Vector2 a, Vector2 b, float lineWidth, Paint paint, LineCap cap = LineCap.Round, BlendMode mode = BlendMode.Normal) =>
        Stroke(NewShape().Polyline(a, b), lineWidth, paint, cap, mode);

    public void Line(float x0, float y0, float x1, float y1, float lineWidth, Paint paint, LineCap cap = LineCap.Round, BlendMode mode = BlendMode.Normal) =>
        Line(new Vector2(x0, y0), new Vector2(x1, y1), lineWidth, paint, cap, mode);

    public void Polyline(IReadOnlyList<Vector2> points, float lineWidth, Paint paint, bool closed = false, LineCap cap = LineCap.Round, BlendMode mode = BlendMode.Normal)
    {
        // A closed line goes in as a polygon, so its last point gets a join to the first instead
        // of two caps.
        Shape p = closed ? NewShape().Polygon(points) : NewShape().Polyline(points.ToArray());
        Stroke(p, lineWidth, paint, cap, mode);
    }

    /// <summary>A circular arc stroke; angles in degrees, 0 = +x, growing clockwise on screen (y down).</summary>
    public void Arc(float cx, float cy, float r, float startDeg, float endDeg, float lineWidth, Paint paint, LineCap cap = LineCap.Round, BlendMode mode = BlendMode.Normal)
    {
        Shape p = NewShape().ArcTo(new Vector2(cx, cy), r, r, startDeg, endDeg);
        Stroke(p, lineWidth, paint, cap, mode);
    }

    public void GlowCircle(float cx, float cy, float r, Color colour, float radius, float strength = 1f) =>
        Glow(NewShape().Circle(cx, cy, r), colour, radius, BlendMode.Add, strength);

    /// <summary>Light falling off from a centre to its radii as (1 - d)^power, added over what is there.</summary>
    public void SoftLight(float cx, float cy, float rx, float ry, Color colour, float power = 2f)
    {
        // Six stops sample the falloff at steps of 0.2. With power 2 the alpha factors are 1,
        // 0.64, 0.36, 0.16, 0.04 and 0, so the light ends at the rim of the ellipse without an
        // edge.
        var stops = new (float, Color)[6];
        for (int i = 0; i < stops.Length; i++)
        {
            float t = i / (stops.Length - 1f);
            stops[i] = (t, colour.WithAlpha(colour.a * MathF.Pow(1 - t, power)));
        }
        Fill(NewShape().Ellipse(cx, cy, rx, ry), new RadialGradient(new Vector2(cx, cy), new Vector2(rx, ry), new Gradient(stops)), mode: BlendMode.Add);
    }

    public void SoftLight(float cx, float cy, float r, Color colour, float power = 2f) => SoftLight(cx, cy, r, r, colour, power);

    // ---- stroking ----

    /// <summary>
    /// The outline of a stroke as many small pieces of one orientation (segment quads, join
    /// wedges, caps), so that filling them nonzero gives their union without seams.
    /// </summary>
    private Shape StrokeOutline(Shape path, float hw, LineCap cap)
    {
        var outline = new Shape(scale);
        var pts = new List<Vector2>();
        Span<Vector2> quad = stackalloc Vector2[4];
        for (int c = 0; c < path.Contours.Count; c++)
        {
            pts.Clear();
            // Skips points that repeat the one before, because normalising a zero-length segment
            // would give NaN directions.
            foreach (Vector2 p in path.Contours[c])
                if (pts.Count == 0 || Vector2.DistanceSquared(pts[^1], p) > 1e-8f) pts.Add(p);
            bool closed = path.Closed[c];
            // A closed contour may repeat its first point at the end; it is dropped since the
            // closing segment is made by wrapping the index round.
            if (closed && pts.Count > 2 && Vector2.DistanceSquared(pts[0], pts[^1]) < 1e-8f) pts.RemoveAt(pts.Count - 1);
            // A contour reduced to one point has no direction, so it becomes a round dot, for
            // square caps too.
            if (pts.Count == 1)
            {
                if (cap != LineCap.Butt) outline.Circle(pts[0], hw);
                continue;
            }
            // A closed contour has one segment more, from the last point back to the first: 4
            // points give 4 segments, against 3 when open.
            int segs = closed ? pts.Count : pts.Count - 1;
            for (int i = 0; i < segs; i++)
            {
                Vector2 a = pts[i], b = pts[(i + 1) % pts.Count];
                Vector2 d = Vector2.Normalize(b - a);
                // Only the outer ends of the first and last segments move; inner points must stay
                // where the joins expect them.
                if (!closed && cap == LineCap.Square)
                {
                    if (i == 0) a -= d * hw;
                    if (i == segs - 1) b += d * hw;
                }
                // The segment's normal at half the line width; the quad lies that far to both
                // sides of the centre line.
                Vector2 n = new Vector2(-d.Y, d.X) * hw;
                quad[0] = a + n;
                quad[1] = b + n;
                quad[2] = b - n;
                quad[3] = a - n;
                AddOriented(outline, quad);
            }
            // Open contours have no join at their end points. With two points the range runs from
            // 1 to 0 and the loop does nothing.
            int firstJoin = closed ? 0 : 1, lastJoin = closed ? pts.Count - 1 : pts.Count - 2;
            for (int i = firstJoin; i <= lastJoin; i++)
            {
                Vector2 prev = pts[(i - 1 + pts.Count) % pts.Count], p = pts[i], next = pts[(i + 1) % pts.Count];
                AddJoin(outline, p, Vector2.Normalize(p - prev), Vector2.Normalize(next - p), hw);
            }
            if (!closed && cap == LineCap.Round)
            {
                outline.Circle(pts[0], hw);
                outline.Circle(pts[^1], hw);
            }
        }
        return outline;
    }

    /// <summary>
    /// Fills the gap that two segment quads leave on the outside of a bend with a fan around the
    /// point p. d0 and d1 are the unit directions into and out of the point.
    /// </summary>
    private void AddJoin(Shape outline, Vector2 p, Vector2 d0, Vector2 d1, float hw)
    {
        float cross = d0.X * d1.Y - d0.Y * d1.X;
        // The sign of the cross product tells which way the line turns, and the gap opens on the
        // other side, so the normals are flipped to point there.
        float side = cross > 0 ? -1f : 1f;
        float a0 = MathF.Atan2(d0.X * side, -d0.Y * side);
        float a1 = MathF.Atan2(d1.X * side, -d1.Y * side);
        // The difference of two angles can pass half a turn; the loops bring it back so that the
        // fan takes the short way round.
        float sweep = a1 - a0;
        while (sweep > MathF.PI) sweep -= 2 * MathF.PI;
        while (sweep < -MathF.PI) sweep += 2 * MathF.PI;
        if (MathF.Abs(sweep) < 1e-4f) return;
        // About one step per 1.5 pixels of arc, from 1 to 32. A right-angled bend with half width
        // 4 at scale 1 has an arc of 6.28 pixels and gets 4 steps.
        int n = Math.Clamp((int)(MathF.Abs(sweep) * hw * scale / 1.5f), 1, 32);
        var wedge = new Vector2[n + 2];
        wedge[0] = p;
        for (int k = 0; k <= n; k++)
        {
            float a = a0 + sweep * k / n;
            wedge[k + 1] = p + new Vector2(MathF.Cos(a), MathF.Sin(a)) * hw;
        }
        AddOriented(outline, wedge);
    }

    /// <summary>
    /// Adds a polygon with its points in the order that makes its signed area positive. The nonzero
    /// filler sums signed areas, so two overlapping pieces of opposite direction would cancel and
    /// leave a hole.
    /// </summary>
    private static void AddOriented(Shape outline, ReadOnlySpan<Vector2> poly)
    {
        float area = 0;
        for (int i = 0; i < poly.Length; i++)
        {
            Vector2 a = poly[i], b = poly[(i + 1) % poly.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        // The sum is twice the signed area; a piece that has practically none is left out.
        if (MathF.Abs(area) < 1e-10f) return;
        outline.MoveTo(poly[area > 0 ? 0 : poly.Length - 1]);
        if (area > 0)
            for (int i = 1; i < poly.Length; i++) outline.LineTo(poly[i]);
        else
            for (int i = poly.Length - 2; i >= 0; i--) outline.LineTo(poly[i]);
        outline.Close();
    }

    // ---- coverage ----

    private readonly record struct Edge(float x0, float y0, float y1, float dxdy, int dir);

    /// <summary>
    /// A pixel rectangle whose x1 and y1 are exclusive, so width is x1 - x0.
    /// </summary>
    private readonly record struct Box(int x0, int y0, int x1, int y1)
    {
        public bool IsEmpty => x1 <= x0 || y1 <= y0;
    }

    /// <summary>Computes the coverage of a path into <see cref="mask"/> over a box (grown by <paramref name="pad"/>), cleared first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool Rasterise(Shape path, FillRule rule, int pad, out Box box)
    {
        edges.Clear();
        Matrix3x2 m = transform;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (List<Vector2> contour in path.Contours)
        {
            int n = contour.Count;
            if (n < 2) continue;
            Vector2 first = Vector2.Transform(contour[0], m), prev = first;
            // Runs one step past the last point to return to the first, so contours are filled as
            // closed even when they were left open.
            for (int i = 1; i <= n; i++)
            {
                Vector2 cur = i == n ? first : Vector2.Transform(contour[i], m);
                AddEdge(prev, cur);
                minX = MathF.Min(minX, cur.X);
                maxX = MathF.Max(maxX, cur.X);
                minY = MathF.Min(minY, cur.Y);
                maxY = MathF.Max(maxY, cur.Y);
                prev = cur;
            }
        }
        box = default;
        // No edges means nothing with height to fill. The sum of the bounds is not finite if a
        // coordinate is NaN or infinite, and such bounds could not be turned into pixel indices.
        if (edges.Count == 0 || !float.IsFinite(minX + maxX + minY + maxY)) return false;
        var shapeBox = new Box(
            Math.Max(0, (int)MathF.Floor(minX)), Math.Max(0, (int)MathF.Floor(minY)),
            Math.Min(width, (int)MathF.Ceiling(maxX) + 1), Math.Min(height, (int)MathF.Ceiling(maxY) + 1));
        box = new Box(
            Math.Max(0, shapeBox.x0 - pad), Math.Max(0, shapeBox.y0 - pad),
            Math.Min(width, shapeBox.x1 + pad), Math.Min(height, shapeBox.y1 + pad));
        if (box.IsEmpty) return false;
        // The padded border must be zero as well, because the blur reads it.
        for (int y = box.y0; y < box.y1; y++) Array.Clear(mask, y * width + box.x0, box.x1 - box.x0);
        // A shape off the canvas can still have a padded box on it; the caller then gets zero
        // coverage there.
        if (shapeBox.IsEmpty) return true;

        if (rule == FillRule.NonZero) AccumulateNonZero(shapeBox);
        else ScanEvenOdd(shapeBox);
        return true;
    }

    /// <summary>
    /// Nonzero filling by exact signed area: every edge adds, to the cells it crosses, the area
    /// it sweeps; a running sum along each row then gives the winding-weighted coverage.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AccumulateNonZero(Box box)
    {
        int stride = width + 2;
        // Clears the two cells after the box too, since an edge at its right side spills into
        // them.
        int clearFrom = box.x0, clearLength = Math.Min(stride, box.x1 + 2) - box.x0;
        for (int y = box.y0; y < box.y1; y++) Array.Clear(area, y * stride + clearFrom, clearLength);
        Span<float> a = area;
        foreach (Edge e in edges)
        {
            float dir = e.dir;
            int yStart = Math.Max(0, (int)MathF.Floor(e.y0));
            int yEnd = Math.Min(height, (int)MathF.Ceiling(e.y1));
            // An edge that starts above the canvas is moved along its slope to row 0. From y0 = -2
            // with a slope of 0.5, x grows by 1.
            float x = e.x0 + (yStart > e.y0 ? (yStart - e.y0) * e.dxdy : 0);
            for (int y = yStart; y < yEnd; y++)
            {
                float top = MathF.Max(y, e.y0), bottom = MathF.Min(y + 1, e.y1);
                float dy = bottom - top;
                if (dy <= 0) continue;
                float xNext = x + e.dxdy * dy;
                float d = dy * dir;
                // Parts left of the canvas collapse onto x = 0 and still count towards the winding
                // of the whole row; parts to the right land in the extra cells, which are never
                // summed.
                float xa = Math.Clamp(MathF.Min(x, xNext), 0, width), xb = Math.Clamp(MathF.Max(x, xNext), 0, width);
                int line = y * stride;
                float x0Floor = MathF.Floor(xa);
                int x0i = (int)x0Floor;
                float x1Ceil = MathF.Ceiling(xb);
                int x1i = (int)x1Ceil;
                // The edge stays within one cell in this row, so its average position splits the
                // change between that cell and the next. A vertical edge at 2.25 adds 0.75 to cell
                // 2 and 0.25 to cell 3, and the running sum reads 0.75, then 1.
                if (x1i <= x0i + 1)
                {
                    float mid = 0.5f * (xa + xb) - x0Floor;
                    a[line + x0i] += d - d * mid;
                    a[line + x0i + 1] += d * mid;
                }
                else
                {
                    // The edge crosses several cells. From x 0.5 to 2.5 over a full row, s is 0.5
                    // and the cells receive 0.0625, 0.4375, 0.4375 and 0.0625. The shares must add
                    // up to d, or the error would run on along the rest of the row.
                    float s = 1f / (xb - xa);
                    float x0f = xa - x0Floor;
                    float a0 = 0.5f * s * (1 - x0f) * (1 - x0f);
                    float x1f = xb - x1Ceil + 1;
                    float am = 0.5f * s * x1f * x1f;
                    a[line + x0i] += d * a0;
                    if (x1i == x0i + 2)
                    {
                        a[line + x0i + 1] += d * (1 - a0 - am);
                    }
                    else
                    {
                        float a1 = s * (1.5f - x0f);
                        a[line + x0i + 1] += d * (a1 - a0);
                        float ds = d * s;
                        for (int xi = x0i + 2; xi < x1i - 1; xi++) a[line + xi] += ds;
                        float a2 = a1 + (x1i - x0i - 3) * s;
                        a[line + x1i - 1] += d * (1 - a2 - am);
                    }
                    a[line + x1i] += d * am;
                }
                x = xNext;
            }
        }
        Span<float> m = mask;
        for (int y = box.y0; y < box.y1; y++)
        {
            int line = y * stride, row = y * width;
            float sum = 0;
            for (int x = box.x0; x < box.x1; x++)
            {
                sum += a[line + x];
                // The absolute value makes both contour directions fill alike, and the cap keeps
                // areas wound more than once at 1.
                float v = MathF.Abs(sum);
                m[row + x] = v >= 1f ? 1f : v;
            }
        }
    }

    /// <summary>Even-odd filling by scanlines: eight sub-rows a pixel with exact horizontal coverage.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ScanEvenOdd(Box shapeBox)
    {
        FillRule rule = FillRule.EvenOdd;
        // Sorting by top lets nextEdge only move forward as the sub-rows go down.
        edges.Sort(static (a, b) => a.y0.CompareTo(b.y0));
        active.Clear();
        int nextEdge = 0;
        for (int y = shapeBox.y0; y < shapeBox.y1; y++)
        {
            Array.Clear(acc, shapeBox.x0, Math.Min(acc.Length, shapeBox.x1 + 2) - shapeBox.x0);
            bool any = false;
            for (int s = 0; s < SubRows; s++)
            {
                // Samples at the middle of the sub-row: the first one of row 10 is at 10.0625.
                float sy = y + (s + 0.5f) * SubWeight;
                while (nextEdge < edges.Count && edges[nextEdge].y0 <= sy) active.Add(nextEdge++);
                int count = 0;
                // Goes backwards so that a finished edge can be replaced by the last entry, which
                // has already been visited.
                for (int k = active.Count - 1; k >= 0; k--)
                {
                    Edge e = edges[active[k]];
                    // An edge counts from its top up to but not including its bottom, so a corner
                    // shared by two edges running down is crossed once.
                    if (e.y1 <= sy)
                    {
                        active[k] = active[^1];
                        active.RemoveAt(active.Count - 1);
                        continue;
                    }
                    if (e.y0 > sy) continue;
                    if (count == crossX.Length)
                    {
                        Array.Resize(ref crossX, count * 2);
                        Array.Resize(ref crossDir, count * 2);
                    }
                    crossX[count] = e.x0 + (sy - e.y0) * e.dxdy;
                    crossDir[count] = e.dir;
                    count++;
                }
                if (count < 2) continue;
                SortCrossings(count);
                int winding = 0;
                for (int k = 0; k < count - 1; k++)
                {
                    winding += crossDir[k];
                    // Each crossing changes the winding by 1 up or down, so its lowest bit is the
                    // parity of the crossings so far.
                    bool inside = rule == FillRule.NonZero ? winding != 0 : (winding & 1) != 0;
                    if (!inside) continue;
                    AddSpan(crossX[k], crossX[k + 1]);
                    any = true;
                }
            }
            // Rows without spans keep the zeros that Rasterise wrote.
            if (!any) continue;
            float sum = 0;
            int row = y * width;
            for (int x = shapeBox.x0; x < shapeBox.x1; x++)
            {
                sum += acc[x];
                mask[row + x] = sum >= 1f ? 1f : sum <= 0f ? 0f : sum;
            }
        }
    }

    /// <summary>
    /// Stores the edge with its upper end first, x0 being the position at y0, and keeps the
    /// original direction in dir: 1 for down, -1 for up. Horizontal edges sweep no area and would
    /// divide by zero.
    /// </summary>
    private void AddEdge(Vector2 a, Vector2 b)
    {
        if (a.Y == b.Y) return;
        if (a.Y < b.Y) edges.Add(new Edge(a.X, a.Y, b.Y, (b.X - a.X) / (b.Y - a.Y), 1));
        else edges.Add(new Edge(b.X, b.Y, a.Y, (a.X - b.X) / (a.Y - b.Y), -1));
    }

    /// <summary>
    /// Insertion sort by position that moves crossDir along with crossX, since the pair must stay
    /// matched.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SortCrossings(int count)
    {
        for (int i = 1; i < count; i++)
        {
            float x = crossX[i];
            int d = crossDir[i];
            int j = i - 1;
            while (j >= 0 && crossX[j] > x)
            {
                crossX[j + 1] = crossX[j];
                crossDir[j + 1] = crossDir[j];
                j--;
            }
            crossX[j + 1] = x;
            crossDir[j + 1] = d;
        }
    }

    /// <summary>Adds one sub-row's span [xa, xb) to the row deltas; the prefix sum turns them into exact coverage.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddSpan(float xa, float xb)
    {
        xa = Math.Clamp(xa, 0, width);
        xb = Math.Clamp(xb, 0, width);
        if (xb <= xa) return;
        int ia = (int)xa, ib = (int)xb;
        float fa = xa - ia, fb = xb - ib;
        // The start adds and the end takes away, each split over two cells by its fraction. The
        // span 1.25 to 3.5 gives +0.75, +0.25, -0.5, -0.5 from cell 1 on, each times 1/8, and sums
        // to 0.75, 1, 0.5, 0 eighths.
        acc[ia] += (1 - fa) * SubWeight;
        acc[ia + 1] += fa * SubWeight;
        acc[ib] -= (1 - fb) * SubWeight;
        acc[ib + 1] -= fb * SubWeight;
    }

    /// <summary>
    /// Replaces each value by the mean of the 2r + 1 around it, using a sliding sum so that the
    /// cost does not depend on r. It reads from a copy, as the row is overwritten on the way.
    /// Values outside the box count as zero: with r = 1 the row 0, 3, 0 becomes 1, 1, 1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BlurRows(Box box, int r)
    {
        int w = box.x1 - box.x0;
        float inv = 1f / (2 * r + 1);
        for (int y = box.y0; y < box.y1; y++)
        {
            int row = y * width + box.x0;
            Array.Copy(mask, row, blurLine, 0, w);
            float sum = 0;
            for (int k = 0; k <= Math.Min(r, w - 1); k++) sum += blurLine[k];
            for (int x = 0; x < w; x++)
            {
                mask[row + x] = sum * inv;
                int add = x + r + 1, sub = x - r;
                if (add < w) sum += blurLine[add];
                if (sub >= 0) sum -= blurLine[sub];
            }
        }
    }

    /// <summary>
    /// The same sliding mean down each column; run after BlurRows it completes a square blur.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void BlurColumns(Box box, int r)
    {
        int h = box.y1 - box.y0;
        float inv = 1f / (2 * r + 1);
        for (int x = box.x0; x < box.x1; x++)
        {
            for (int k = 0; k < h; k++) blurLine[k] = mask[(box.y0 + k) * width + x];
            float sum = 0;
            for (int k = 0; k <= Math.Min(r, h - 1); k++) sum += blurLine[k];
            for (int y = 0; y < h; y++)
            {
                mask[(box.y0 + y) * width + x] = sum * inv;
                int add = y + r + 1, sub = y - r;
                if (add < h) sum += blurLine[add];
                if (sub >= 0) sum -= blurLine[sub];
            }
        }
    }

    // ---- compositing ----

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Composite(Box box, Paint paint, BlendMode mode, float opacity)
    {
        bool solid = paint.IsSolid;
        Vector4 colour = solid ? paint.At(Vector2.Zero) : default;
        // Paints are defined in drawing units, so pixel centres are mapped back through the
        // inverse transform.
        Matrix3x2.Invert(transform, out Matrix3x2 inv);
        Span<float> p = px;
        ReadOnlySpan<float> m = mask;
        // Paint positions step by a constant vector along a row; some paints do not change along it.
        var step = new Vector2(inv.M11, inv.M12);
        bool rowConstant = !solid && paint.IsConstantAlong(step);
        for (int y = box.y0; y < box.y1; y++)
        {
            int row = y * width;
            // Starts one step early because the loop advances before it tests the coverage; that
            // way skipped pixels still move the position on.
            Vector2 at = Vector2.Transform(new Vector2(box.x0 + 0.5f, y + 0.5f), inv) - step;
            if (rowConstant) colour = paint.At(at + step);
            for (int x = box.x0; x < box.x1; x++)
            {
                at += step;
                float cov = m[row + x] * opacity;
                if (cov <= 1e-5f) continue;
                // All four channels are scaled by the coverage, which is right for premultiplied
                // colour. The blends below use s.W as the source's alpha.
                Vector4 s = (solid || rowConstant ? colour : paint.At(at)) * cov;
                Span<float> d = p.Slice((row + x) * 4, 4);
                float k = 1 - s.W;
                if (mode == BlendMode.Normal)
                {
                    // Half-covered opaque red over opaque blue has k = 0.5 and gives 0.5 red, 0.5
                    // blue and alpha 1.
                    d[0] = s.X + d[0] * k;
                    d[1] = s.Y + d[1] * k;
                    d[2] = s.Z + d[2] * k;
                    d[3] = s.W + d[3] * k;
                }
                else if (mode == BlendMode.Add)
                {
                    // Colours are capped at the new alpha, since a premultiplied channel above it
                    // would stand for a colour brighter than 1 when ToImage divides.
                    float na = MathF.Min(1f, d[3] + s.W);
                    d[0] = MathF.Min(na, d[0] + s.X);
                    d[1] = MathF.Min(na, d[1] + s.Y);
                    d[2] = MathF.Min(na, d[2] + s.Z);
                    d[3] = na;
                }
                else if (mode == BlendMode.Atop)
                {
                    // The source is weighted by the alpha already there and d[3] is left alone, so
                    // empty pixels stay empty and the outline of the drawing is kept.
                    float da = d[3];
                    d[0] = s.X * da + d[0] * k;
                    d[1] = s.Y * da + d[1] * k;
                    d[2] = s.Z * da + d[2] * k;
                }
                else
                {
                    // Only the paint's alpha matters here: a quarter-opaque paint leaves three
                    // quarters of the pixel, colour and alpha alike.
                    d[0] *= k;
                    d[1] *= k;
                    d[2] *= k;
                    d[3] *= k;
                }
            }
        }
    }
}
