namespace Pairfire.Content.Look;

public static partial class Art
{
    /// <summary>An organic outline: a circle whose radius swells in <paramref name="lobes"/> soft lobes.</summary>
    internal static Shape Blob(VectorCanvas c, float cx, float cy, float r, int lobes, float amp, float phaseDeg = 0, float squashY = 1f)
    {
        int n = Math.Max(48, (int)(r * c.scale * 1.2f));
        var pts = new Vector2[n];
        float ph = phaseDeg * MathF.PI / 180f;
        for (int i = 0; i < n; i++)
        {
            float a = 2 * MathF.PI * i / n;
            float rr = r * (1 + amp * MathF.Sin(a * lobes + ph) + amp * 0.35f * MathF.Sin(a * (lobes * 2 + 1) + ph * 1.7f));
            pts[i] = new Vector2(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr * squashY);
        }
        return c.NewShape().Polygon(pts);
    }

    /// <summary>A lit cell body: outer glow, a gradient lit from the upper left, a rim and a sheen.</summary>
    internal static void CellBody(VectorCanvas c, Shape body, float cx, float cy, float r, Color main, Color rim, float glow = 9f, float rimWidth = 3f)
    {
        if (glow > 0) c.Glow(body, rim.WithAlpha(0.55f), glow);
        c.Fill(body, new RadialGradient(new Vector2(cx, cy), new Vector2(r * 1.15f, r * 1.15f),
            new Gradient((0f, Palette.Lighten(main, 0.28f)), (0.55f, main), (1f, Palette.Darken(main, 0.55f))),
            new Vector2(-r * 0.3f, -r * 0.35f)));
        c.Stroke(body, rimWidth, rim);
        Sheen(c, cx - r * 0.3f, cy - r * 0.45f, r * 0.42f, r * 0.22f, 0.3f);
    }

    /// <summary>A soft white highlight painted only onto what is already drawn.</summary>
    internal static void Sheen(VectorCanvas c, float cx, float cy, float rx, float ry, float alpha)
    {
        c.Fill(c.NewShape().Ellipse(cx, cy, rx, ry),
            new RadialGradient(new Vector2(cx, cy), new Vector2(rx, ry), Gradient.Of(Color.White.WithAlpha(alpha), Color.White.WithAlpha(0f))),
            mode: BlendMode.Atop);
    }

    /// <summary>A round glowing orb (shots, lights): a soft halo, a bright core and a hot centre.</summary>
    internal static void Orb(VectorCanvas c, float cx, float cy, float r, Color colour, float halo = 1.9f)
    {
        c.Fill(c.NewShape().Circle(cx, cy, r * halo), new RadialGradient(cx, cy, r * halo, new Gradient(
            (0f, colour.WithAlpha(0.75f)), (0.45f, colour.WithAlpha(0.35f)), (1f, colour.WithAlpha(0f)))), mode: BlendMode.Add);
        c.Fill(c.NewShape().Circle(cx, cy, r), new RadialGradient(cx, cy, r, new Gradient(
            (0f, Color.White), (0.45f, Palette.Lighten(colour, 0.55f)), (1f, colour))));
    }

    /// <summary>Points of a regular polygon.</summary>
    internal static Vector2[] Ring(float cx, float cy, int n, float r, float rotationDeg = -90, float squashY = 1f)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            float a = (rotationDeg + 360f * i / n) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r * squashY);
        }
        return pts;
    }

    internal static Vector2 Polar(float cx, float cy, float r, float deg) =>
        new(cx + MathF.Cos(deg * MathF.PI / 180f) * r, cy + MathF.Sin(deg * MathF.PI / 180f) * r);

    /// <summary>A small deterministic hash to place details (same picture every start).</summary>
    internal static float Hash(int a, int b = 0)
    {
        uint h = (uint)(a * 374761393 + b * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
