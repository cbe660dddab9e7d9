using Pairfire.Content.Look;

namespace Pairfire.Content.Ship;

/// <summary>
/// What a skin puts on the ship besides its hull picture: the collision shape (tagged "Ship",
/// so hazards know it), taken from the hull's own outline, and the exhaust behind the hull.
/// </summary>
public static class ShipParts
{
    /// <summary>World size of a hull picture's square.</summary>
    public const float HullSize = 0.95f;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, Template> colliders = new();
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, Template> propellers = new();

    public static Template Collider(int skinNumber)
    {
        if (colliders.TryGetValue(skinNumber, out Template? t)) return t;
        Vector2[] outline = Outline(skinNumber);
        t = new Template($"Hull collider {skinNumber}", () =>
        {
            var root = new SceneObject($"Hull collider {skinNumber}") { tag = "Ship" };
            root.AddComponent<PolygonCollider2D>().points = (Vector2[])outline.Clone();
            return root;
        });
        return colliders.GetOrAdd(skinNumber, t);
    }

    /// <summary>
    /// The convex outline around a hull's body and wings, in world units around the hull's
    /// centre, nose up. The physics takes convex shapes only, so a hull with swept-back or
    /// crescent wings collides as the shape around it; the outline is drawn in by a few
    /// percent, so that grazes that look like misses are misses.
    /// </summary>
    public static Vector2[] Outline(int skinNumber)
    {
        HullDesign d = HullDesign.ForSkin(skinNumber);
        var points = new List<Vector2>();
        void AddMirrored(IEnumerable<Vector2> half)
        {
            foreach (Vector2 p in half)
            {
                points.Add(p);
                points.Add(new Vector2(-p.X, p.Y));
            }
        }
        AddMirrored(d.BodyHalf());
        // a twin hull also carries a pod at each side, as its picture draws them
        if (d.body == HullDesign.Body.Twin) AddMirrored(new[] { new Vector2(29, 30), new Vector2(29, 118) });
        foreach (Vector2[] wing in d.WingHalves()) AddMirrored(wing);

        const float inset = 0.94f;
        float k = HullSize / HullDesign.Size * inset;
        Vector2[] hull = ConvexHull(points.ToArray());
        for (int i = 0; i < hull.Length; i++)
            hull[i] = new Vector2(hull[i].X * k, (HullDesign.Size / 2f - hull[i].Y) * k);
        return hull;
    }

    /// <summary>The smallest convex polygon around the points (monotone chain).</summary>
    public static Vector2[] ConvexHull(Vector2[] points)
    {
        Vector2[] p = points.Distinct().OrderBy(v => v.X).ThenBy(v => v.Y).ToArray();
        if (p.Length < 3) return p;
        var hull = new Vector2[p.Length * 2];
        int n = 0;
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        for (int i = 0; i < p.Length; i++)
        {
            while (n >= 2 && Cross(hull[n - 2], hull[n - 1], p[i]) <= 0) n--;
            hull[n++] = p[i];
        }
        for (int i = p.Length - 2, lower = n + 1; i >= 0; i--)
        {
            while (n >= lower && Cross(hull[n - 2], hull[n - 1], p[i]) <= 0) n--;
            hull[n++] = p[i];
        }
        return hull[..(n - 1)];
    }

    /// <summary>The exhaust: the hull's flames under its nozzles, breathing.</summary>
    public static Template Propellers(int skinNumber)
    {
        if (propellers.TryGetValue(skinNumber, out Template? t)) return t;
        t = new Template($"Exhaust {skinNumber}", () =>
        {
            var root = new SceneObject($"Exhaust {skinNumber}");
            SceneObject flames = root.AddChild("Flames");
            flames.transform.localPosition = new Vector3(0, -ShipArt.ExhaustOffset * HullSize, 0.05f);
            var sr = flames.AddComponent<SpriteRenderer>();
            sr.sprite = ShipArt.Exhaust(skinNumber);
            sr.size = new Vector2(HullSize, HullSize * 0.5f);
            sr.additive = true;
            sr.sortingOrder = -1;
            flames.AddComponent<ExhaustFlicker>().phase = skinNumber * 0.7f;
            return root;
        });
        return propellers.GetOrAdd(skinNumber, t);
    }
}
