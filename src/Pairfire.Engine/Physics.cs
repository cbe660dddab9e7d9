using System.Numerics;

namespace Pairfire.Engine;

/// <summary>
/// A 2D body: it moves its object by its velocity on every fixed step. Forces added before a
/// step change the velocity by force x step / mass in that step only; then linear drag slows it
/// down: v' = (v + F x step / m) / (1 + drag x step).
/// </summary>
public sealed class Rigidbody2D : Component
{
    private Vector2 force;
    internal int physicsIndex = -1;

    public Vector2 velocity;
    public float mass = 1f;

    /// <summary>Linear drag: each step the velocity is multiplied by 1 / (1 + drag x step).</summary>
    public float drag;

    /// <summary>A kinematic body keeps its velocity but takes no forces.</summary>
    public bool isKinematic;

    /// <summary>Adds a force for the next fixed step.</summary>
    public void AddForce(Vector2 f) => force += f;

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (!isKinematic && mass > 0) velocity += impulse / mass;
    }

    public override void OnEnable() => scene.Physics.Register(this);
    public override void OnDisable() => gameObject.scene?.Physics.Unregister(this);

    internal void Integrate(float dt)
    {
        if (!isKinematic && mass > 0)
        {
            velocity += force * (dt / mass);
            if (drag > 0) velocity *= 1f / (1f + drag * dt);
        }
        force = Vector2.Zero;
        if (velocity != Vector2.Zero)
        {
            Vector3 p = transform.position;
            transform.position = new Vector3(p.X + velocity.X * dt, p.Y + velocity.Y * dt, p.Z);
        }
    }
}

/// <summary>
/// A trigger collider. When it starts or stops overlapping another collider, enter and leave
/// calls go to the components of its object and, if different, of its body's object. Disabling
/// or removing it (or hiding its object) sends the leave calls for everything it touched.
/// Two colliders of the same object or the same body never meet.
/// </summary>
public abstract class Collider2D : Component
{
    public Vector2 offset;

    /// <summary>Trigger colliders send enter and leave calls; two colliders that are both not triggers never meet.</summary>
    public bool isTrigger = true;

    internal int physicsId = -1;
    internal int physicsIndex = -1;
    internal int bodyVersion = -1;
    internal Vector2 aabbMin, aabbMax;
    internal bool wide;

    /// <summary>The body this collider moves with: on its object or above it.</summary>
    public Rigidbody2D? attachedRigidbody { get; internal set; }

    public override void OnEnable()
    {
        attachedRigidbody = gameObject.GetComponentInParent<Rigidbody2D>();
        scene.Physics.Register(this);
        // The world shape's storage is made now, with the collider, not in a later step.
        UpdateWorldShape();
    }

    public override void OnDisable() => gameObject.scene?.Physics.Unregister(this);

    /// <summary>The shape in world space, refreshed for this step.</summary>
    internal abstract void UpdateWorldShape();

    /// <summary>Support points for the overlap test: world vertices (polygons) or none (circles).</summary>
    internal abstract ReadOnlySpan<Vector2> WorldVertices { get; }

    internal virtual bool IsCircle => false;
    internal Vector2 worldCentre;
    internal float worldRadius;

    /// <summary>Whether a world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        UpdateWorldShape();
        if (IsCircle) return Vector2.DistanceSquared(point, worldCentre) <= worldRadius * worldRadius;
        return ShapeTests.PolygonContains(WorldVertices, point);
    }
}

public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    internal override bool IsCircle => true;
    internal override ReadOnlySpan<Vector2> WorldVertices => ReadOnlySpan<Vector2>.Empty;

    internal override void UpdateWorldShape()
    {
        WorldFrame f = transform.World();
        Vector3 p = f.Apply(new Vector3(offset, 0));
        Vector3 s = f.scale;
        worldCentre = new Vector2(p.X, p.Y);
        worldRadius = radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        aabbMin = worldCentre - new Vector2(worldRadius);
        aabbMax = worldCentre + new Vector2(worldRadius);
    }
}

/// <summary>A convex polygon given by its points in local space (any winding).</summary>
public class PolygonCollider2D : Collider2D
{
    private Vector2[] world = Array.Empty<Vector2>();
    public Vector2[] points = Array.Empty<Vector2>();

    internal override ReadOnlySpan<Vector2> WorldVertices => world;

    protected virtual ReadOnlySpan<Vector2> LocalPoints => points;

    internal override void UpdateWorldShape()
    {
        ReadOnlySpan<Vector2> local = LocalPoints;
        if (world.Length != local.Length) world = new Vector2[local.Length];
        WorldFrame f = transform.World();
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < local.Length; i++)
        {
            Vector3 p = f.Apply(new Vector3(local[i] + offset, 0));
            var v = new Vector2(p.X, p.Y);
            world[i] = v;
            min = Vector2.Min(min, v);
            max = Vector2.Max(max, v);
        }
        if (local.Length == 0)
        {
            Vector3 p = f.origin;
            min = max = new Vector2(p.X, p.Y);
        }
        worldCentre = (min + max) * 0.5f;
        aabbMin = min;
        aabbMax = max;
    }
}

/// <summary>A box of the given size centred on the object (plus offset), turning with it.</summary>
public sealed class BoxCollider2D : PolygonCollider2D
{
    private readonly Vector2[] corners = new Vector2[4];
    public Vector2 size = Vector2.One;

    protected override ReadOnlySpan<Vector2> LocalPoints
    {
        get
        {
            float hx = size.X * 0.5f, hy = size.Y * 0.5f;
            corners[0] = new Vector2(-hx, -hy);
            corners[1] = new Vector2(hx, -hy);
            corners[2] = new Vector2(hx, hy);
            corners[3] = new Vector2(-hx, hy);
            return corners;
        }
    }
}

internal static class ShapeTests
{
    public static bool Overlap(Collider2D a, Collider2D b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.worldRadius + b.worldRadius;
            return Vector2.DistanceSquared(a.worldCentre, b.worldCentre) <= r * r;
        }
        if (a.IsCircle) return CirclePolygon(a.worldCentre, a.worldRadius, b.WorldVertices);
        if (b.IsCircle) return CirclePolygon(b.worldCentre, b.worldRadius, a.WorldVertices);
        return PolygonPolygon(a.WorldVertices, b.WorldVertices);
    }

    public static bool PolygonContains(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        if (poly.Length < 3) return false;
        float sign = 0;
        for (int i = 0; i < poly.Length; i++)
        {
            Vector2 a = poly[i], b = poly[(i + 1) % poly.Length];
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (cross == 0) continue;
            if (sign == 0) sign = MathF.Sign(cross);
            else if (MathF.Sign(cross) != sign) return false;
        }
        // A polygon without area (all points on one line) holds no point; its edges still touch.
        return sign != 0;
    }

    private static bool CirclePolygon(Vector2 c, float r, ReadOnlySpan<Vector2> poly)
    {
        if (poly.Length == 0) return false;
        if (PolygonContains(poly, c)) return true;
        float r2 = r * r;
        for (int i = 0; i < poly.Length; i++)
        {
            Vector2 a = poly[i], b = poly[(i + 1) % poly.Length];
            Vector2 ab = b - a;
            float len2 = ab.LengthSquared();
            float t = len2 == 0 ? 0 : Math.Clamp(Vector2.Dot(c - a, ab) / len2, 0f, 1f);
            if (Vector2.DistanceSquared(a + ab * t, c) <= r2) return true;
        }
        return false;
    }

    private static bool PolygonPolygon(ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> q)
    {
        if (p.Length == 0 || q.Length == 0) return false;
        return !HasSeparatingAxis(p, q) && !HasSeparatingAxis(q, p);
    }

    private static bool HasSeparatingAxis(ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> q)
    {
        for (int i = 0; i < p.Length; i++)
        {
            Vector2 e = p[(i + 1) % p.Length] - p[i];
            var axis = new Vector2(-e.Y, e.X);
            if (axis == Vector2.Zero) continue;
            Project(p, axis, out float pMin, out float pMax);
            Project(q, axis, out float qMin, out float qMax);
            if (pMax < qMin || qMax < pMin) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> poly, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        foreach (Vector2 v in poly)
        {
            float d = Vector2.Dot(v, axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }
}
