using System.Numerics;

namespace Pairfire.Engine;

/// <summary>
/// Place of a scene object: local position (x, y and depth z; larger z is farther), rotation about
/// z in degrees, local scale, a parent and ordered children. World values are worked out from the
/// parent chain on demand, so moving a parent moves everything below it.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPos;
    private float localRot;
    private Vector3 localScl = Vector3.One;

    internal Transform(SceneObject owner) => gameObject = owner;

    public SceneObject gameObject { get; }
    public Transform? parent { get; private set; }
    public int childCount => children.Count;

    public Transform GetChild(int index)
    {
        if ((uint)index >= (uint)children.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"'{gameObject.name}' has {children.Count} children; there is no child {index}.");
        return children[index];
    }

    /// <summary>The children in order; read only.</summary>
    public ListView<Transform> Children => new(children);

    public Vector3 localPosition
    {
        get => localPos;
        set => localPos = value;
    }

    /// <summary>Local rotation about z, in degrees.</summary>
    public float localRotation
    {
        get => localRot;
        set => localRot = value;
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            if (localScl == value) return;
            localScl = value;
            // An interface rectangle is drawn at its scale, and so is what it holds.
            gameObject.layoutRect?.Invalidate();
        }
    }

    /// <summary>World position; the setter keeps the parent and changes the local position.</summary>
    public Vector3 position
    {
        get => parent is null ? localPos : parent.World().Apply(localPos);
        set => localPos = parent is null ? value : parent.World().Unapply(value);
    }

    /// <summary>World rotation about z, in degrees.</summary>
    public float rotation
    {
        get
        {
            float r = localRot;
            for (Transform? p = parent; p is not null; p = p.parent) r += p.localRot;
            return r;
        }
        set => localRot = parent is null ? value : value - parent.rotation;
    }

    /// <summary>The product of the scales up the chain (no skew).</summary>
    public Vector3 lossyScale
    {
        get
        {
            Vector3 s = localScl;
            for (Transform? p = parent; p is not null; p = p.parent) s *= p.localScl;
            return s;
        }
    }

    /// <summary>The unit vector this object's local y axis points along in the world.</summary>
    public Vector2 up
    {
        get
        {
            float r = rotation / Heading.RadToDeg;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    public Vector2 right
    {
        get
        {
            float r = rotation / Heading.RadToDeg;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector3 TransformPoint(Vector3 local) => World().Apply(local);

    public Vector3 InverseTransformPoint(Vector3 world) => World().Unapply(world);

    /// <summary>This object's placement in the world, worked out in one walk up the chain.</summary>
    internal WorldFrame World()
    {
        if (parent is null) return new WorldFrame(localPos, localRot, localScl);
        WorldFrame p = parent.World();
        return new WorldFrame(p.Apply(localPos), p.rotation + localRot, p.scale * localScl);
    }

    /// <summary>
    /// Moves this object under a new parent (or none). With worldPositionStays the world
    /// position, rotation and as far as possible the scale are kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (Transform? p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{gameObject.name}' cannot become a child of its own descendant '{newParent!.gameObject.name}'.");
        if (newParent is not null && newParent.gameObject.scene != gameObject.scene && gameObject.scene is not null && newParent.gameObject.scene is not null)
            throw new InvalidOperationException($"'{gameObject.name}' and '{newParent.gameObject.name}' belong to different screens.");

        Vector3 worldPos = position;
        float worldRot = rotation;
        Vector3 worldScale = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;

        Transform? oldParent = parent;
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            Vector3 ps = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(
                ps.X == 0 ? worldScale.X : worldScale.X / ps.X,
                ps.Y == 0 ? worldScale.Y : worldScale.Y / ps.Y,
                ps.Z == 0 ? worldScale.Z : worldScale.Z / ps.Z);
        }
        gameObject.scene?.Physics.HierarchyChanged();
        gameObject.TreeMoved(oldParent);
        UiRect.InvalidateTree(this);
        gameObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    /// <summary>Detaches this object from its parent, keeping its world position.</summary>
    public void DetachFromParent() => SetParent(null);

    public int GetSiblingIndex() => parent is null ? 0 : parent.children.IndexOf(this);

    /// <summary>Moves this object among its siblings (interface draw order).</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        // Siblings are drawn, and hit, in their order.
        gameObject.TreeMoved(parent);
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>The first child (depth first) with this name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (Transform c in children)
        {
            if (c.gameObject.name == name) return c;
            Transform? deeper = c.Find(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        for (Transform? p = this; p is not null; p = p.parent)
            if (p == other) return true;
        return false;
    }

    /// <summary>Drops a removed child so that the ones behind it move up one place.</summary>
    internal void RemoveChildAtEndOfFrame(Transform child) => children.Remove(child);
}

/// <summary>A world placement: origin, rotation (degrees, with its cosine and sine) and scale.</summary>
internal readonly struct WorldFrame
{
    public readonly Vector3 origin;
    public readonly float rotation;
    public readonly Vector3 scale;
    private readonly float cos;
    private readonly float sin;

    public WorldFrame(Vector3 origin, float rotation, Vector3 scale)
    {
        this.origin = origin;
        this.rotation = rotation;
        this.scale = scale;
        if (rotation == 0f)
        {
            // Most objects never turn; skip the trigonometry for them.
            cos = 1f;
            sin = 0f;
        }
        else
        {
            float r = rotation / Heading.RadToDeg;
            (sin, cos) = MathF.SinCos(r);
        }
    }

    /// <summary>A local point of this frame in the world: scaled, then turned, then moved.</summary>
    public Vector3 Apply(Vector3 local)
    {
        float x = local.X * scale.X, y = local.Y * scale.Y;
        return new Vector3(origin.X + x * cos - y * sin, origin.Y + x * sin + y * cos, origin.Z + local.Z * scale.Z);
    }

    /// <summary>A world point in this frame's local space; a zero scale maps to 0 on that axis.</summary>
    public Vector3 Unapply(Vector3 world)
    {
        float dx = world.X - origin.X, dy = world.Y - origin.Y;
        float x = dx * cos + dy * sin, y = -dx * sin + dy * cos;
        return new Vector3(
            scale.X == 0 ? 0 : x / scale.X,
            scale.Y == 0 ? 0 : y / scale.Y,
            scale.Z == 0 ? 0 : (world.Z - origin.Z) / scale.Z);
    }
}
