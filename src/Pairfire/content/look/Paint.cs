using System.Runtime.CompilerServices;

namespace Pairfire.Content.Look;

/// <summary>What a shape is filled with: a colour or a gradient, evaluated in drawing units.</summary>
public abstract class Paint
{
    /// <summary>Premultiplied colour at a point (drawing units).</summary>
    internal abstract Vector4 At(Vector2 p);

    /// <summary>True when the colour is the same everywhere (lets the canvas skip per-pixel work).</summary>
    internal virtual bool IsSolid => false;

    /// <summary>True when the colour does not change when a point moves by the given step (a gradient across it).</summary>
    internal virtual bool IsConstantAlong(Vector2 step) => IsSolid;

    public static implicit operator Paint(Color c) => new SolidPaint(c);

    internal static Vector4 Premultiply(Color c)
    {
        float a = Math.Clamp(c.a, 0f, 1f);
        return new Vector4(c.r * a, c.g * a, c.b * a, a);
    }
}

public sealed class SolidPaint : Paint
{
    private readonly Vector4 value;

    public SolidPaint(Color c) => value = Premultiply(c);

    internal override bool IsSolid => true;

    internal override Vector4 At(Vector2 p) => value;
}

/// <summary>Colour stops along 0..1, blended in premultiplied form so fades to clear keep their hue.</summary>
public sealed class Gradient
{
    private readonly float[] offsets;
    private readonly Vector4[] colours;

    public Gradient(params (float offset, Color colour)[] stops)
    {
        if (stops.Length == 0) throw new ArgumentException("A gradient needs a stop.", nameof(stops));
        var sorted = stops.OrderBy(s => s.offset).ToArray();
        offsets = sorted.Select(s => s.offset).ToArray();
        colours = sorted.Select(s => Paint.Premultiply(s.colour)).ToArray();
    }

    public static Gradient Of(Color from, Color to) => new((0f, from), (1f, to));

    public static Gradient Of(Color from, Color mid, Color to) => new((0f, from), (0.5f, mid), (1f, to));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal Vector4 Sample(float t)
    {
        if (t <= offsets[0]) return colours[0];
        int last = offsets.Length - 1;
        if (t >= offsets[last]) return colours[last];
        int i = 1;
        while (offsets[i] < t) i++;
        float span = offsets[i] - offsets[i - 1];
        float u = span <= 1e-6f ? 1f : (t - offsets[i - 1]) / span;
        return Vector4.Lerp(colours[i - 1], colours[i], u);
    }
}

public sealed class LinearGradient : Paint
{
    private readonly Vector2 start;
    private readonly Vector2 axis;
    private readonly float invLengthSq;
    private readonly Gradient gradient;

    public LinearGradient(Vector2 start, Vector2 end, Gradient gradient)
    {
        this.start = start;
        axis = end - start;
        float l2 = axis.LengthSquared();
        invLengthSq = l2 > 1e-9f ? 1f / l2 : 0f;
        this.gradient = gradient;
    }

    public LinearGradient(float x0, float y0, float x1, float y1, Color from, Color to)
        : this(new Vector2(x0, y0), new Vector2(x1, y1), Gradient.Of(from, to)) { }

    public LinearGradient(float x0, float y0, float x1, float y1, Gradient gradient)
        : this(new Vector2(x0, y0), new Vector2(x1, y1), gradient) { }

    internal override Vector4 At(Vector2 p) => gradient.Sample(Vector2.Dot(p - start, axis) * invLengthSq);

    internal override bool IsConstantAlong(Vector2 step) => MathF.Abs(Vector2.Dot(step, axis)) < 1e-6f * axis.Length();
}

/// <summary>A gradient by distance from a centre; radii per axis give elliptical rings; the focus shifts the bright point.</summary>
public sealed class RadialGradient : Paint
{
    private readonly Vector2 centre;
    private readonly Vector2 invRadius;
    private readonly Vector2 focus;
    private readonly Gradient gradient;

    public RadialGradient(Vector2 centre, Vector2 radius, Gradient gradient, Vector2 focusOffset = default)
    {
        this.centre = centre;
        invRadius = new Vector2(1f / MathF.Max(radius.X, 1e-4f), 1f / MathF.Max(radius.Y, 1e-4f));
        focus = focusOffset * invRadius;
        this.gradient = gradient;
    }

    public RadialGradient(float cx, float cy, float radius, Gradient gradient)
        : this(new Vector2(cx, cy), new Vector2(radius, radius), gradient) { }

    public RadialGradient(float cx, float cy, float radius, Color inner, Color outer)
        : this(new Vector2(cx, cy), new Vector2(radius, radius), Gradient.Of(inner, outer)) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal override Vector4 At(Vector2 p)
    {
        Vector2 d = (p - centre) * invRadius;
        if (focus == Vector2.Zero) return gradient.Sample(d.Length());
        // Distance measured from the focus, scaled so the rim still lands on 1.
        Vector2 v = d - focus;
        float len = v.Length();
        if (len < 1e-6f) return gradient.Sample(0);
        Vector2 dir = v / len;
        float b = Vector2.Dot(focus, dir);
        float rim = -b + MathF.Sqrt(MathF.Max(0, b * b - (focus.LengthSquared() - 1)));
        return gradient.Sample(rim > 1e-6f ? len / rim : 1f);
    }
}
