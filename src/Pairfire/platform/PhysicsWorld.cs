using System.Numerics;

namespace Pairfire.Platform;

/// <summary>
/// The bodies and trigger colliders of one screen. Each fixed step moves the bodies, finds the
/// overlapping pairs with a uniform grid (so the cost follows the number of nearby pairs, not
/// the square of the colliders) and sends enter and leave calls for pairs that changed.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly Scene scene;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly Stack<int> freeIds = new();
    private readonly List<Collider2D?> byId = new();
    private HashSet<long> contacts = new();
    private HashSet<long> nextContacts = new();
    private readonly Dictionary<long, List<int>> grid = new();
    private readonly Stack<List<int>> cellPool = new();
    private readonly List<long> scratchPairs = new();
    private float cellSize = 1f;

    internal PhysicsWorld(Scene scene) => this.scene = scene;

    public int BodyCount => bodies.Count;
    public int ColliderCount => colliders.Count;

    /// <summary>Pairs of colliders touching now.</summary>
    public int ContactCount => contacts.Count;

    internal void Register(Rigidbody2D body)
    {
        if (!bodies.Contains(body)) bodies.Add(body);
    }

    internal void Unregister(Rigidbody2D body) => bodies.Remove(body);

    internal void Register(Collider2D c)
    {
        if (c.physicsId >= 0) return;
        c.physicsId = freeIds.Count > 0 ? freeIds.Pop() : byId.Count;
        if (c.physicsId == byId.Count) byId.Add(c); else byId[c.physicsId] = c;
        colliders.Add(c);
    }

    /// <summary>Takes a collider out and sends the leave calls for what it touched.</summary>
    internal void Unregister(Collider2D c)
    {
        if (c.physicsId < 0) return;
        int id = c.physicsId;
        scratchPairs.Clear();
        foreach (long key in contacts)
        {
            (int a, int b) = Split(key);
            if (a == id || b == id) scratchPairs.Add(key);
        }
        colliders.Remove(c);
        foreach (long key in scratchPairs)
        {
            contacts.Remove(key);
            (int a, int b) = Split(key);
            Collider2D? other = byId[a == id ? b : a];
            if (other is not null) SendLeave(c, other);
        }
        byId[id] = null;
        freeIds.Push(id);
        c.physicsId = -1;
    }

    internal void Step(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            Rigidbody2D b = bodies[i];
            if (b.isActiveAndEnabled) b.Integrate(dt);
        }
        DetectContacts();
    }

    private void DetectContacts()
    {
        int n = colliders.Count;
        if (n == 0 && contacts.Count == 0) return;
        float total = 0;
        for (int i = 0; i < n; i++)
        {
            Collider2D c = colliders[i];
            c.UpdateWorldShape();
            Vector2 ext = c.aabbMax - c.aabbMin;
            total += MathF.Max(ext.X, ext.Y);
        }
        // Cells about the size of an average collider keep each cell's list short.
        cellSize = n > 0 ? Math.Clamp(total / n, 0.25f, 8f) : 1f;

        foreach (List<int> cell in grid.Values)
        {
            cell.Clear();
            cellPool.Push(cell);
        }
        grid.Clear();

        nextContacts.Clear();
        for (int i = 0; i < n; i++)
        {
            Collider2D c = colliders[i];
            int x0 = Cell(c.aabbMin.X), x1 = Cell(c.aabbMax.X);
            int y0 = Cell(c.aabbMin.Y), y1 = Cell(c.aabbMax.Y);
            for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
            {
                long key = ((long)x << 32) ^ (uint)y;
                if (!grid.TryGetValue(key, out List<int>? cell))
                {
                    cell = cellPool.Count > 0 ? cellPool.Pop() : new List<int>(8);
                    grid[key] = cell;
                }
                foreach (int j in cell)
                {
                    Collider2D o = colliders[j];
                    long pair = PairKey(c.physicsId, o.physicsId);
                    if (nextContacts.Contains(pair)) continue;
                    if (!CanMeet(c, o)) continue;
                    if (o.aabbMax.X < c.aabbMin.X || c.aabbMax.X < o.aabbMin.X || o.aabbMax.Y < c.aabbMin.Y || c.aabbMax.Y < o.aabbMin.Y) continue;
                    if (ShapeTests.Overlap(c, o)) nextContacts.Add(pair);
                }
                cell.Add(i);
            }
        }

        // Leaves first, then enters, each in a stable order.
        scratchPairs.Clear();
        foreach (long key in contacts)
            if (!nextContacts.Contains(key)) scratchPairs.Add(key);
        (contacts, nextContacts) = (nextContacts, contacts);
        foreach (long key in scratchPairs)
        {
            (int a, int b) = Split(key);
            if (byId[a] is { } ca && byId[b] is { } cb) SendLeave(ca, cb);
        }
        scratchPairs.Clear();
        foreach (long key in contacts)
            if (!nextContacts.Contains(key)) scratchPairs.Add(key);
        foreach (long key in scratchPairs)
        {
            (int a, int b) = Split(key);
            if (byId[a] is { } ca && byId[b] is { } cb && contacts.Contains(key)) SendEnter(ca, cb);
        }
    }

    private int Cell(float v) => (int)MathF.Floor(v / cellSize);

    private static bool CanMeet(Collider2D a, Collider2D b)
    {
        if (a.gameObject == b.gameObject) return false;
        if (a.attachedRigidbody is not null && a.attachedRigidbody == b.attachedRigidbody) return false;
        return a.isActiveAndEnabled && b.isActiveAndEnabled;
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static (int, int) Split(long key) => ((int)(key >> 32), (int)(key & 0xFFFFFFFF));

    private void SendEnter(Collider2D a, Collider2D b)
    {
        Notify(a, b, enter: true);
        Notify(b, a, enter: true);
    }

    private void SendLeave(Collider2D a, Collider2D b)
    {
        Notify(a, b, enter: false);
        Notify(b, a, enter: false);
    }

    /// <summary>Tells the collider's object and its body's object that another collider came or went.</summary>
    private void Notify(Collider2D self, Collider2D other, bool enter)
    {
        Deliver(self.gameObject, other, enter);
        SceneObject? bodyObject = self.attachedRigidbody?.gameObject;
        if (bodyObject is not null && bodyObject != self.gameObject) Deliver(bodyObject, other, enter);
    }

    private void Deliver(SceneObject target, Collider2D other, bool enter)
    {
        if (target.destroyed) return;
        IReadOnlyList<Component> comps = target.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c.removed || !c.awoken) continue;
            if (enter) scene.Guard(() => c.OnTriggerEnter2D(other), c);
            else scene.Guard(() => c.OnTriggerExit2D(other), c);
        }
    }
}
