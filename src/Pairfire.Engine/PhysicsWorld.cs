using System.Numerics;

namespace Pairfire.Engine;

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

    private Box[] boxes = [];
    private int[] bucketStart = [];
    private int[] bucketFill = [];
    private int[] entryCollider = [];
    private long[] entryCell = [];
    private readonly List<int> wide = new();
    private float cellSize = 1f;
    private int hierarchyVersion;
    private bool stepping;
    private int reservedFor;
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

    private struct Box
    {
        public Vector2 min;
        public Vector2 max;
        public int x0, y0, x1, y1;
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
        if (colliders.Count > reservedFor) Reserve(colliders.Count * 2);
    }

    /// <summary>
    /// Grows the contact sets and lists ahead of need, while colliders arrive (which allocates
    /// anyway), so that steady play does not grow them at a random later step.
    /// </summary>
    private void Reserve(int colliderCount)
    {
        reservedFor = colliderCount;
        contacts.EnsureCapacity(colliderCount * 2);
        stillTouching.EnsureCapacity(colliderCount * 2);
        if (entering.Capacity < colliderCount) entering.Capacity = colliderCount;
        if (leaving.Capacity < colliderCount) leaving.Capacity = colliderCount;
        if (wide.Capacity < colliderCount) wide.Capacity = colliderCount;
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
        cellSize = measured > 0 ? Math.Clamp(2f * total / measured, 0.25f, 8f) : 1f;
        float perCell = 1f / cellSize;

        wide.Clear();
        entering.Clear();
        leaving.Clear();
        stillTouching.Clear();

        // Each collider lands in every grid cell its box covers; the cells are hashed into
        // buckets and the entries sorted by bucket (a counting sort over plain arrays), so only
        // colliders that share a cell are ever compared. The boxes are copied into arrays so
        // that the pair loop touches no collider until two boxes overlap.
        if (boxes.Length < n) boxes = new Box[n * 2];
        int entries = 0;
        for (int i = 0; i < n; i++)
        {
            Collider2D c = colliders[i];
            float fx0 = MathF.Floor(c.aabbMin.X * perCell), fx1 = MathF.Floor(c.aabbMax.X * perCell);
            float fy0 = MathF.Floor(c.aabbMin.Y * perCell), fy1 = MathF.Floor(c.aabbMax.Y * perCell);
            // Also catches NaN and infinite extents, which would never end the cell loops.
            c.wide = !(fx1 - fx0 <= MaxCellsAcross && fy1 - fy0 <= MaxCellsAcross) || !(MathF.Abs(fx0) < 1e9f && MathF.Abs(fy0) < 1e9f);
            if (c.wide)
            {
                wide.Add(i);
                boxes[i] = default;
                continue;
            }
            ref Box box = ref boxes[i];
            box.min = c.aabbMin;
            box.max = c.aabbMax;
            box.x0 = (int)fx0;
            box.y0 = (int)fy0;
            box.x1 = (int)fx1;
            box.y1 = (int)fy1;
            entries += (box.x1 - box.x0 + 1) * (box.y1 - box.y0 + 1);
        }

        int buckets = 64;
        while (buckets < entries) buckets <<= 1;
        int mask = buckets - 1;
        if (bucketStart.Length < buckets + 1) bucketStart = new int[buckets * 2 + 1];
        if (bucketFill.Length < buckets) bucketFill = new int[buckets * 2];
        if (entryCollider.Length < entries)
        {
            entryCollider = new int[entries * 2];
            entryCell = new long[entries * 2];
        }
        Array.Clear(bucketStart, 0, buckets + 1);

        for (int i = 0; i < n; i++)
        {
            if (colliders[i].wide) continue;
            ref Box box = ref boxes[i];
            for (int x = box.x0; x <= box.x1; x++)
            for (int y = box.y0; y <= box.y1; y++)
                bucketStart[(Bucket(x, y) & mask) + 1]++;
        }
        for (int b = 0; b < buckets; b++) bucketStart[b + 1] += bucketStart[b];
        Array.Copy(bucketStart, bucketFill, buckets);
        for (int i = 0; i < n; i++)
        {
            if (colliders[i].wide) continue;
            ref Box box = ref boxes[i];
            for (int x = box.x0; x <= box.x1; x++)
            for (int y = box.y0; y <= box.y1; y++)
            {
                int at = bucketFill[Bucket(x, y) & mask]++;
                entryCollider[at] = i;
                entryCell[at] = ((long)x << 32) | (uint)y;
            }
        }

        for (int b = 0; b < buckets; b++)
        {
            int from = bucketStart[b], to = bucketStart[b + 1];
            for (int j = from + 1; j < to; j++)
            {
                long cell = entryCell[j];
                int x = (int)(cell >> 32), y = (int)cell;
                int ci = entryCollider[j];
                ref Box cb = ref boxes[ci];
                for (int k = from; k < j; k++)
                {
                    if (entryCell[k] != cell) continue; // another cell in the same bucket
                    int oi = entryCollider[k];
                    ref Box ob = ref boxes[oi];
                    // Two colliders share a run of cells; only the first cell of the overlap tests them.
                    if (x != Math.Max(cb.x0, ob.x0) || y != Math.Max(cb.y0, ob.y0)) continue;
                    if (ob.max.X < cb.min.X || cb.max.X < ob.min.X || ob.max.Y < cb.min.Y || cb.max.Y < ob.min.Y) continue;
                    Test(colliders[ci], colliders[oi]);
                }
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

    private static int Bucket(int x, int y)
    {
        uint h = ((uint)x * 0x9E3779B1u) ^ ((uint)y * 0x85EBCA77u);
        return (int)(h ^ (h >> 15));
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
