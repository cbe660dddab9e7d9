namespace Pairfire.Content;

/// <summary>
/// What a skin puts on the ship besides its hull picture: the collision shape (tagged "Ship",
/// so hazards know it) and the exhaust flames behind the hull.
/// </summary>
public static class ShipParts
{
    /// <summary>World size of a standard hull picture; a skin's scale sizes it around this.</summary>
    public const float HullSize = 0.9f;

    private static readonly Dictionary<int, Template> colliders = new();
    private static readonly Dictionary<int, Template> propellers = new();

    public static Template Collider(Skins.Entry s)
    {
        if (colliders.TryGetValue(s.number, out Template? t)) return t;
        t = new Template($"Hull collider {s.nameEn}", () =>
        {
            var root = new SceneObject($"Hull collider {s.nameEn}") { tag = "Ship" };
            // the physics takes convex shapes only: a crescent collides as the hull around it
            root.AddComponent<PolygonCollider2D>().points = ConvexHull(Outline(s.shape, s.scale * HullSize));
            return root;
        });
        colliders[s.number] = t;
        return t;
    }

    /// <summary>
    /// The convex outline of a hull, in world units around its centre, nose up. Slightly inside
    /// the drawn picture, so that grazes that look like misses are misses.
    /// </summary>
    public static Vector2[] Outline(HullShape shape, float size)
    {
        float h = size * 0.5f;
        Vector2[] unit = shape switch
        {
            HullShape.Dart => new Vector2[] { new(0, 0.9f), new(0.62f, -0.55f), new(0.3f, -0.8f), new(-0.3f, -0.8f), new(-0.62f, -0.55f) },
            HullShape.Delta => new Vector2[] { new(0, 0.85f), new(0.85f, -0.6f), new(0, -0.75f), new(-0.85f, -0.6f) },
            HullShape.Saucer => Circle(10, 0.8f, 0.68f),
            HullShape.TwinPod => new Vector2[] { new(-0.3f, 0.75f), new(0.3f, 0.75f), new(0.8f, 0.1f), new(0.7f, -0.7f), new(-0.7f, -0.7f), new(-0.8f, 0.1f) },
            HullShape.Crescent => new Vector2[] { new(0, 0.7f), new(0.85f, 0.05f), new(0.8f, -0.55f), new(0, -0.45f), new(-0.8f, -0.55f), new(-0.85f, 0.05f) },
            HullShape.Hexagon => Circle(6, 0.78f, 0.78f),
            HullShape.Needle => new Vector2[] { new(0, 0.95f), new(0.34f, -0.4f), new(0.24f, -0.85f), new(-0.24f, -0.85f), new(-0.34f, -0.4f) },
            HullShape.Capsule => new Vector2[] { new(-0.28f, 0.8f), new(0.28f, 0.8f), new(0.55f, 0.45f), new(0.55f, -0.55f), new(0.28f, -0.82f), new(-0.28f, -0.82f), new(-0.55f, -0.55f), new(-0.55f, 0.45f) },
            _ => Circle(8, 0.75f, 0.75f),
        };
        var pts = new Vector2[unit.Length];
        for (int i = 0; i < unit.Length; i++) pts[i] = unit[i] * h;
        return pts;
    }

    /// <summary>The smallest convex polygon around the points (monotone chain), counter-clockwise.</summary>
    public static Vector2[] ConvexHull(Vector2[] points)
    {
        Vector2[] p = points.OrderBy(v => v.X).ThenBy(v => v.Y).ToArray();
        if (p.Length < 3) return p;
        var hull = new Vector2[p.Length * 2];
        int k = 0;
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        for (int i = 0; i < p.Length; i++)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], p[i]) <= 0) k--;
            hull[k++] = p[i];
        }
        for (int i = p.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], p[i]) <= 0) k--;
            hull[k++] = p[i];
        }
        return hull[..(k - 1)];
    }

    private static Vector2[] Circle(int sides, float rx, float ry)
    {
        var pts = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.PI * 2f * i / sides + MathF.PI / 2f;
            pts[i] = new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        return pts;
    }

    /// <summary>Where the flames sit under a hull, in world units, for one, two or three nozzles.</summary>
    public static float[] NozzleXs(int nozzles, float size) => nozzles switch
    {
        1 => new[] { 0f },
        2 => new[] { -0.2f * size, 0.2f * size },
        _ => new[] { -0.27f * size, 0f, 0.27f * size },
    };

    public static Template Propellers(Skins.Entry s)
    {
        if (propellers.TryGetValue(s.number, out Template? t)) return t;
        t = new Template($"Exhaust {s.nameEn}", () =>
        {
            float size = s.scale * HullSize;
            var root = new SceneObject($"Exhaust {s.nameEn}");
            float[] xs = NozzleXs(s.nozzles, size);
            float flameWidth = s.nozzles == 1 ? 0.3f : s.nozzles == 2 ? 0.22f : 0.17f;
            for (int i = 0; i < xs.Length; i++)
            {
                SceneObject flame = root.AddChild($"Flame {i}");
                float length = flameWidth * 2.6f;
                flame.transform.localPosition = new Vector3(xs[i], -size * 0.36f - length * 0.5f, 0.05f);
                var sr = flame.AddComponent<SpriteRenderer>();
                sr.sprite = CatalogueArt.Flame(s.flameColour);
                sr.size = new Vector2(flameWidth, length);
                sr.additive = true;
                sr.sortingOrder = -1;
                var flicker = flame.AddComponent<ExhaustFlicker>();
                flicker.phase = i * 1.7f;
            }
            return root;
        });
        propellers[s.number] = t;
        return t;
    }
}
