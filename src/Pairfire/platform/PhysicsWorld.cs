using System.Numerics;

namespace Pairfire.Platform;

/// <summary>
/// The bodies and trigger colliders of one screen. Each fixed step moves the bodies, finds the
/// overlapping pairs with a uniform grid (so the cost follows the number of colliders and nearby
/// pairs, not the square of the colliders) and sends leave calls, then enter calls, for pairs
/// that changed. All bookkeeping reuses its sets and lists: a warm step allocates nothing.
/// </summary>
public sealed class PhysicsWorld
{
    // A collider spanning more cells than this along an axis (a zone along a whole edge, a long
    // beam) is tested against every other collider instead of filling the grid.
    private const int MaxCellsAcross = 16;

    private readonly Scene scene;
    private readonly List<Rigidbody2D> bodies = new();
    private readonly List<Collider2D> colliders = new();
    private readonly List<Collider2D?> byId = new();
    private readonly Stack<int> freeIds = new();
    private readonly List<int> releasedIds = new();

    // Pairs whose enter call has gone out and whose leave call has not, keyed by the two ids.
    private HashSet<long> contacts = new();
    private HashSet<long> stillTouching = new();
    private readonly List<Contact> entering = new();
    private readonly List<Contact> leaving = new();
    private readonly Stack<List<Contact>> contactListPool = new();

    private readonly Dictionary<long, List<int>> grid = new(CellKeyComparer.Instance);
    private readonly List<List<int>> usedCells = new();
    private readonly Stack<List<int>> cellPool = new();
    private readonly List<int> wide = new();
    private float cellSize = 1f;
    private int hierarchyVersion;
    private bool stepping;
    private long enterInDelivery = -1;
    private bool enterInterrupted;

    internal PhysicsWorld(Scene scene) => this.scene = scene;

    public int BodyCount => bodies.Count;
    public int ColliderCount => colliders.Count;

    /// <summary>Pairs of colliders touching now.</summary>
    public int ContactCount => contacts.Count;

    private readonly struct Contact
    {
        public readonly Collider2D a;
        public readonly Collider2D b;

        public Contact(Collider2D a, Collider2D b)
        {
            this.a = a;
            this.b = b;
        }
    }

    /// <summary>Bodies or parents changed: colliders look up their body again before the next test.</summary>
    internal void HierarchyChanged() => hierarchyVersion++;

    internal void Register(Rigidbody2D body)
    {
        if (body.physicsIndex >= 0) return;
        body.physicsIndex = bodies.Count;
        bodies.Add(body);
        HierarchyChanged();
    }

    internal void Unregister(Rigidbody2D body)
    {
        int i = body.physicsIndex;
        if (i < 0) return;
        int last = bodies.Count - 1;
        bodies[i] = bodies[last];
        bodies[i].physicsIndex = i;
        bodies.RemoveAt(last);
        body.physicsIndex = -1;
        HierarchyChanged();
    }

    internal void Register(Collider2D c)
    {
        if (c.physicsId >= 0) return;
        c.physicsId = freeIds.Count > 0 ? freeIds.Pop() : byId.Count;
        if (c.physicsId == byId.Count) byId.Add(c); else byId[c.physicsId] = c;
        c.physicsIndex = colliders.Count;
        colliders.Add(c);
        c.bodyVersion = hierarchyVersion;
    }

    /// <summary>Takes a collider out and sends the leave calls for what it touched.</summary>
    internal void Unregister(Collider2D c)
    {
        if (c.physicsId < 0) return;
        int id = c.physicsId;
        int i = c.physicsIndex;
        int last = colliders.Count - 1;
        colliders[i] = colliders[last];
        colliders[i].physicsIndex = i;
        colliders.RemoveAt(last);
        byId[id] = null;
        c.physicsId = -1;
        c.physicsIndex = -1;
        // Pairs met in this step still name the id; it is handed out again from the next step.
        if (stepping) releasedIds.Add(id); else freeIds.Push(id);

        if (contacts.Count == 0) return;
        // Leave calls can end more colliders, so this list is our own.
        List<Contact> gone = contactListPool.Count > 0 ? contactListPool.Pop() : new List<Contact>();
        foreach (long key in contacts)
        {
            (int a, int b) = Split(key);
            if (a != id && b != id) continue;
            Collider2D? other = byId[a == id ? b : a];
            if (other is not null) gone.Add(new Contact(c, other));
        }
        for (int k = 0; k < gone.Count; k++)
        {
            long key = PairKey(id, gone[k].b.physicsId);
            contacts.Remove(key);
            // A pair whose enter calls are still going out gets its leave calls right after them.
            if (key == enterInDelivery) { enterInterrupted = true; gone[k] = default; }
        }
        if (!scene.isEnding)
            for (int k = 0; k < gone.Count; k++)
                if (gone[k].a is not null) SendLeave(gone[k].a, gone[k].b);
        gone.Clear();
        contactListPool.Push(gone);
    }

    internal void Step(float dt)
    {
        stepping = true;
        try
        {
            for (int i = 0; i < bodies.Count; i++)
            {
                Rigidbody2D b = bodies[i];
                if (b.isActiveAndEnabled) b.Integrate(dt);
            }
            DetectContacts();
        }
        finally
        {
            stepping = false;
            foreach (int id in releasedIds) freeIds.Push(id);
            releasedIds.Clear();
        }
    }

    private void DetectContacts()
    {
        int n = colliders.Count;
        if (n == 0 && contacts.Count == 0) return;

        float total = 0;
        int measured = 0;
        for (int i = 0; i < n; i++)
        {
            Collider2D c = colliders[i];
            if (c.bodyVersion != hierarchyVersion)
            {
                c.attachedRigidbody = c.gameObject.GetComponentInParent<Rigidbody2D>();
                c.bodyVersion = hierarchyVersion;
            }
            c.UpdateWorldShape();
            Vector2 ext = c.aabbMax - c.aabbMin;
            float e = MathF.Max(ext.X, ext.Y);
            if (float.IsFinite(e))
            {
                total += e;
                measured++;
            }
        }
        // Cells about the size of an average collider keep each cell's list short.
        cellSize = measured > 0 ? Math.Clamp(total / measured, 0.25f, 8f) : 1f;
        float perCell = 1f / cellSize;

        for (int i = 0; i < usedCells.Count; i++)
        {
            usedCells[i].Clear();
            cellPool.Push(usedCells[i]);
        }
        usedCells.Clear();
        grid.Clear();
        wide.Clear();
        entering.Clear();
        leaving.Clear();
        stillTouching.Clear();

        for (int i = 0; i < n; i++)
        {
            Collider2D c = colliders[i];
            float fx0 = MathF.Floor(c.aabbMin.X * perCell), fx1 = MathF.Floor(c.aabbMax.X * perCell);
            float fy0 = MathF.Floor(c.aabbMin.Y * perCell), fy1 = MathF.Floor(c.aabbMax.Y * perCell);
            // Also catches NaN and infinite extents, which would never end the cell loops.
            c.wide = !(fx1 - fx0 <= MaxCellsAcross && fy1 - fy0 <= MaxCellsAcross);
            if (c.wide)
            {
                wide.Add(i);
                continue;
            }
            int x0 = (int)fx0, x1 = (int)fx1, y0 = (int)fy0, y1 = (int)fy1;
            c.cellX0 = x0;
            c.cellY0 = y0;
            for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++)
            {
                long key = ((long)x << 32) ^ (uint)y;
                if (!grid.TryGetValue(key, out List<int>? cell))
                {
                    cell = cellPool.Count > 0 ? cellPool.Pop() : new List<int>(8);
                    grid[key] = cell;
                    usedCells.Add(cell);
                }
                for (int k = 0; k < cell.Count; k++)
                {
                    Collider2D o = colliders[cell[k]];
                    // Two colliders share a run of cells; only the first cell of the overlap tests them.
                    if (x != Math.Max(c.cellX0, o.cellX0) || y != Math.Max(c.cellY0, o.cellY0)) continue;
                    Test(c, o);
                }
                cell.Add(i);
            }
        }
        for (int w = 0; w < wide.Count; w++)
        {
            int wi = wide[w];
            Collider2D c = colliders[wi];
            for (int i = 0; i < n; i++)
            {
                // Two wide colliders meet once, from the one that comes later.
                if (i == wi || (i > wi && colliders[i].wide)) continue;
                Test(c, colliders[i]);
            }
        }

        foreach (long key in contacts)
        {
            if (stillTouching.Contains(key)) continue;
            (int a, int b) = Split(key);
            if (byId[a] is { } ca && byId[b] is { } cb) leaving.Add(new Contact(ca, cb));
        }
        (contacts, stillTouching) = (stillTouching, contacts);

        // The pairs are out of the contacts before any call, so a call that disables or removes
        // a collider does not send their leave calls a second time.
        for (int k = 0; k < leaving.Count; k++) SendLeave(leaving[k].a, leaving[k].b);
        for (int k = 0; k < entering.Count; k++)
        {
            Collider2D a = entering[k].a, b = entering[k].b;
            // An earlier call may have disabled, hidden or removed one of them.
            if (a.physicsId < 0 || b.physicsId < 0 || !CanMeet(a, b)) continue;
            long key = PairKey(a.physicsId, b.physicsId);
            if (!contacts.Add(key)) continue;
            // Everyone told of the enter is told of the leave, even when a call ends the pair halfway.
            enterInDelivery = key;
            enterInterrupted = false;
            SendEnter(a, b);
            enterInDelivery = -1;
            if (enterInterrupted) SendLeave(a, b);
        }
        entering.Clear();
        leaving.Clear();
    }

    private void Test(Collider2D c, Collider2D o)
    {
        if (o.aabbMax.X < c.aabbMin.X || c.aabbMax.X < o.aabbMin.X || o.aabbMax.Y < c.aabbMin.Y || c.aabbMax.Y < o.aabbMin.Y) return;
        if (!CanMeet(c, o) || !ShapeTests.Overlap(c, o)) return;
        long pair = PairKey(c.physicsId, o.physicsId);
        if (contacts.Contains(pair)) stillTouching.Add(pair);
        else entering.Add(c.physicsId < o.physicsId ? new Contact(c, o) : new Contact(o, c));
    }

    private static bool CanMeet(Collider2D a, Collider2D b)
    {
        if (a.gameObject == b.gameObject) return false;
        if (a.attachedRigidbody is not null && a.attachedRigidbody == b.attachedRigidbody) return false;
        if (!a.isTrigger && !b.isTrigger) return false;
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
        SceneObject own = self.gameObject;
        Deliver(own, other, enter);
        SceneObject? bodyObject = self.attachedRigidbody?.gameObject;
        if (bodyObject is not null && bodyObject != own) Deliver(bodyObject, other, enter);
    }

    private void Deliver(SceneObject target, Collider2D other, bool enter)
    {
        // Hidden objects and objects being removed take no calls.
        if (scene.isEnding || target.ending || target.destroyed || !target.activeInHierarchy) return;
        List<Component> comps = target.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            Component c = comps[i];
            if (c.removed || !c.awoken) continue;
            scene.InvokeTrigger(c, other, enter);
            if (target.ending || !target.activeInHierarchy) return;
        }
    }
}

/// <summary>Spreads packed cell coordinates over the hash range (the plain long hash folds x onto y).</summary>
internal sealed class CellKeyComparer : IEqualityComparer<long>
{
    public static readonly CellKeyComparer Instance = new();

    public bool Equals(long x, long y) => x == y;

    public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
}
