using Pairfire.Content.Look;

namespace Pairfire.Content;

/// <summary>
/// The catalogue's own pictures: the amino-acid molecules, the assignment icons, and the trails,
/// sparks and bursts of the shots, in the game's dark glowing style (hulls, turrets and shots
/// themselves are the look's). Every picture is made once
/// and shared, so the desktop turns each into one texture.
/// </summary>
public static class CatalogueArt
{
    private static readonly Dictionary<string, Picture> cache = new();

    private static Picture Cached(string name, int w, int h, Action<VectorCanvas> draw)
    {
        if (cache.TryGetValue(name, out Picture? p)) return p;
        p = new Picture(name, w, h, () =>
        {
            var c = new VectorCanvas(w, h);
            draw(c);
            return c.ToImage();
        });
        cache[name] = p;
        return p;
    }

    private static Color C(uint rgb, float alpha = 1f) => Color.Hex(rgb, alpha);

    /// <summary>A colour as 0xRRGGBB.</summary>
    public static uint Hex(Color c) =>
        (uint)Math.Clamp((int)MathF.Round(c.r * 255), 0, 255) << 16 | (uint)Math.Clamp((int)MathF.Round(c.g * 255), 0, 255) << 8 | (uint)Math.Clamp((int)MathF.Round(c.b * 255), 0, 255);

    private static Color Darker(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);

    private static Color Lighter(Color c, float k) => Color.Lerp(c, Color.White, k);

    private static readonly Color Ink = Palette.Abyss;
    private static readonly Color Panel = Palette.PanelFill;
    private static readonly Color PanelLight = Palette.Mix(Palette.Navy, Palette.Indigo, 0.6f);
    private static readonly Color Metal = C(0x2A3450);
    private static readonly Color MetalLight = C(0x56638A);

    // ------------------------------------------------------------------ drawing helpers

    private static Paint Vertical(float yTop, float yBottom, Color top, Color bottom) => new LinearGradient(0, yTop, 0, yBottom, top, bottom);

    /// <summary>Light falling off from a centre to its radii as (1 - d)^power, added over what is there.</summary>
    private static void SoftGlow(VectorCanvas c, float cx, float cy, float rx, float ry, Color colour, float power = 2f)
    {
        var stops = new (float, Color)[6];
        for (int i = 0; i < stops.Length; i++)
        {
            float t = i / (stops.Length - 1f);
            stops[i] = (t, colour.WithAlpha(colour.a * MathF.Pow(1 - t, power)));
        }
        c.Fill(c.NewPath().Ellipse(cx, cy, rx, ry), new RadialGradient(new Vector2(cx, cy), new Vector2(rx, ry), new Gradient(stops)), mode: BlendMode.Add);
    }

    private static void SoftGlow(VectorCanvas c, float cx, float cy, float radius, Color colour, float power = 2f) =>
        SoftGlow(c, cx, cy, radius, radius, colour, power);

    private static void Polygon(VectorCanvas c, Vector2[] points, Paint paint) => c.Fill(c.NewPath().Polygon(points), paint);

    private static void Outline(VectorCanvas c, Vector2[] points, float width, Color colour) => c.Stroke(c.NewPath().Polygon(points), width, colour);

    private static void RoundRect(VectorCanvas c, float x0, float y0, float x1, float y1, float radius, Paint paint) =>
        c.FillRoundRect(x0, y0, x1 - x0, y1 - y0, radius, paint);

    // ------------------------------------------------------------------ amino acids

    /// <summary>A side chain in unit steps from the central carbon upwards: atoms and the bonds between them.</summary>
    private sealed record Chain(Vector2[] atoms, (int from, int to)[] bonds, int[] special);

    private static Chain SideChain(int number)
    {
        // -1 in a bond is the central carbon
        static Vector2 P(float x, float y) => new(x, y);
        return number switch
        {
            1 => new(new[] { P(0, 1) }, new[] { (-1, 0) }, Array.Empty<int>()),
            2 => new(new[] { P(0, 1), P(0.5f, 1.8f), P(0, 2.6f), P(0.5f, 3.4f), P(-0.3f, 3.9f), P(1.3f, 3.7f) },
                     new[] { (-1, 0), (0, 1), (1, 2), (2, 3), (3, 4), (3, 5) }, new[] { 3 }),
            3 => new(new[] { P(0, 1), P(0.5f, 1.8f), P(1.3f, 1.6f), P(0.3f, 2.7f) }, new[] { (-1, 0), (0, 1), (1, 2), (1, 3) }, new[] { 2 }),
            4 => new(new[] { P(0, 1), P(0.5f, 1.8f), P(1.3f, 1.6f), P(0.3f, 2.7f) }, new[] { (-1, 0), (0, 1), (1, 2), (1, 3) }, new[] { 2, 3 }),
            5 => new(new[] { P(0, 1), P(0.5f, 1.8f) }, new[] { (-1, 0), (0, 1) }, new[] { 1 }),
            6 => new(new[] { P(0, 1), P(0.5f, 1.8f), P(0, 2.6f), P(0.8f, 3.1f), P(-0.6f, 3.2f) }, new[] { (-1, 0), (0, 1), (1, 2), (2, 3), (2, 4) }, new[] { 3 }),
            7 => new(new[] { P(0, 1), P(0.5f, 1.8f), P(0, 2.6f), P(0.8f, 3.1f), P(-0.6f, 3.2f) }, new[] { (-1, 0), (0, 1), (1, 2), (2, 3), (2, 4) }, new[] { 3, 4 }),
            8 => new(Array.Empty<Vector2>(), Array.Empty<(int, int)>(), Array.Empty<int>()),
            9 => new(new[] { P(0, 1), P(0.2f, 2f), P(0.95f, 2.45f), P(0.7f, 3.3f), P(-0.2f, 3.3f), P(-0.55f, 2.45f) },
                     new[] { (-1, 0), (0, 1), (1, 2), (2, 3), (3, 4), (4, 5), (5, 1) }, new[] { 3, 5 }),
            10 => new(new[] { P(0, 1), P(0.75f, 1.6f), P(-0.7f, 1.7f), P(-0.7f, 2.7f) }, new[] { (-1, 0), (0, 1), (0, 2), (2, 3) }, Array.Empty<int>()),
            11 => new(new[] { P(0, 1), P(0.4f, 1.9f), P(1.2f, 2.4f), P(-0.2f, 2.7f) }, new[] { (-1, 0), (0, 1), (1, 2), (1, 3) }, Array.Empty<int>()),
            12 => new(new[] { P(0, 1), P(0.5f, 1.75f), P(0, 2.5f), P(0.5f, 3.25f), P(0, 4f) }, new[] { (-1, 0), (0, 1), (1, 2), (2, 3), (3, 4) }, new[] { 4 }),
            _ => new(new[] { P(0, 1), P(0.5f, 1.8f), P(0, 2.6f), P(0.5f, 3.4f) }, new[] { (-1, 0), (0, 1), (1, 2), (2, 3) }, new[] { 2 }),
        };
    }

    /// <summary>An amino acid: its backbone and its own side chain, in its colours, on a dark badge.</summary>
    public static Picture AminoIcon(AminoAcids.Entry e) => Cached($"amino {e.number}", 128, 128, c =>
    {
        Color main = C(e.colour1), deep = C(e.colour2);
        Badge(c, main);
        Chain chain = SideChain(e.number);
        float top = 0;
        foreach (Vector2 p in chain.atoms) top = MathF.Max(top, p.Y);
        float unit = top > 3f ? 17f : 21f;
        var centre = new Vector2(64, 88 - (top > 3f ? 0 : 4));
        Vector2 At(Vector2 p) => new(centre.X + p.X * unit, centre.Y - p.Y * unit);
        Vector2 left = centre + new Vector2(-30, 10), right = centre + new Vector2(30, 10);

        Color bond = Lighter(deep, 0.35f).WithAlpha(0.95f);
        c.Line(left.X, left.Y, centre.X, centre.Y, 5, bond);
        c.Line(right.X, right.Y, centre.X, centre.Y, 5, bond);
        foreach ((int from, int to) in chain.bonds)
        {
            Vector2 a = from < 0 ? centre : At(chain.atoms[from]);
            Vector2 b = At(chain.atoms[to]);
            c.Line(a.X, a.Y, b.X, b.Y, 5, bond);
        }

        Atom(c, left, 8, C(0x5C8DFF));   // amino group
        Atom(c, right, 8, C(0xFF6B6B));  // carboxyl group
        for (int i = 0; i < chain.atoms.Length; i++)
        {
            bool special = Array.IndexOf(chain.special, i) >= 0;
            Atom(c, At(chain.atoms[i]), special ? 8.5f : 7f, special ? deep : main);
        }
        Atom(c, centre, 10, main);
    });

    private static void Atom(VectorCanvas c, Vector2 p, float radius, Color colour)
    {
        SoftGlow(c, p.X, p.Y, radius * 2.2f, colour.WithAlpha(0.35f));
        c.FillCircle(p.X, p.Y, radius + 1.2f, Darker(colour, 0.35f));
        c.FillEllipse(p.X, p.Y, radius, radius, new RadialGradient(p.X - radius * 0.35f, p.Y - radius * 0.35f, radius * 1.6f, Lighter(colour, 0.7f), Darker(colour, 0.75f)));
    }

    /// <summary>The dark rounded badge behind item and assignment icons, rimmed in the item's colour.</summary>
    private static void Badge(VectorCanvas c, Color rim)
    {
        float w = c.width, h = c.height;
        RoundRect(c, 4, 4, w - 4, h - 4, 22, rim.WithAlpha(0.85f));
        RoundRect(c, 7, 7, w - 7, h - 7, 19, Vertical(7, h - 7, PanelLight, Ink));
        SoftGlow(c, w * 0.5f, h * 0.55f, w * 0.45f, rim.WithAlpha(0.22f), 1.5f);
    }

    // ------------------------------------------------------------------ shots' trails and effects

    /// <summary>The streak a shot leaves behind: bright where the shot is (top), fading out.</summary>
    public static Picture Trail(uint colour) => Cached($"trail {colour:X6}", 24, 72, c =>
    {
        Color t = C(colour);
        for (int i = 0; i < 8; i++)
        {
            float k = 1f - i / 8f;
            SoftGlow(c, 12, 8 + i * 8, 10 * k + 2, 10, t.WithAlpha(0.4f * k), 1.5f);
        }
    });

    /// <summary>A star-shaped spark: a round glow crossed by two flares.</summary>
    public static Picture Spark(uint colour) => Cached($"spark {colour:X6}", 64, 64, c =>
    {
        Color s = C(colour);
        SoftGlow(c, 32, 32, 30, s.WithAlpha(0.8f), 2.2f);
        SoftGlow(c, 32, 32, 30, 4, Lighter(s, 0.5f), 1.2f);
        SoftGlow(c, 32, 32, 4, 30, Lighter(s, 0.5f), 1.2f);
        SoftGlow(c, 32, 32, 9, Color.White, 1.5f);
    });

    /// <summary>A round soft particle for bursts.</summary>
    public static Picture Mote(uint colour) => Cached($"mote {colour:X6}", 32, 32, c =>
    {
        Color s = C(colour);
        SoftGlow(c, 16, 16, 15, s, 1.6f);
        SoftGlow(c, 16, 16, 5, Lighter(s, 0.8f), 1.2f);
    });

    private static readonly Dictionary<string, Template> impacts = new();

    /// <summary>The burst a shot leaves where it hits, in the gun's colours.</summary>
    public static Template Impact(Guns.Entry g)
    {
        string key = $"impact {g.number}";
        if (impacts.TryGetValue(key, out Template? t)) return t;
        int count = g.kind switch { ShotKind.Sniper => 6, ShotKind.Fire => 12, ShotKind.Crystal => 10, _ => 8 };
        uint colour = Hex(Art.ShotColor(g.kind));
        t = Burst.Template($"Impact {g.nameEn}", colour, 0xFFFFFF, count, 0.55f, 0.35f, 0.45f);
        impacts[key] = t;
        return t;
    }

    // ------------------------------------------------------------------ assignments

    /// <summary>The icon of an assignment, by what it mainly asks for.</summary>
    public static Picture AssignmentIcon(AssignmentPool.Goal goal) => Cached($"assignment {goal}", 128, 128, c =>
    {
        Color main = goal switch
        {
            AssignmentPool.Goal.Score => C(0xFFD166),
            AssignmentPool.Goal.Kills => C(0xFF6B6B),
            AssignmentPool.Goal.Survive => C(0x6EE7B7),
            _ => C(0x7FB2FF),
        };
        Badge(c, main);
        const float cx = 64, cy = 66;
        SoftGlow(c, cx, cy, 44, main.WithAlpha(0.35f));
        switch (goal)
        {
            case AssignmentPool.Goal.Score:
                var star = new Vector2[10];
                for (int i = 0; i < 10; i++)
                {
                    float a = -MathF.PI / 2 + MathF.PI * i / 5f;
                    float rad = i % 2 == 0 ? 38 : 16;
                    star[i] = new Vector2(cx + MathF.Cos(a) * rad, cy + MathF.Sin(a) * rad);
                }
                Outline(c, star, 4, Darker(main, 0.4f));
                Polygon(c, star, Vertical(28, 104, Lighter(main, 0.5f), Darker(main, 0.8f)));
                break;
            case AssignmentPool.Goal.Kills:
                c.StrokeCircle(cx, cy, 30, 6, main);
                c.StrokeCircle(cx, cy, 12, 4, Lighter(main, 0.3f));
                c.Line(cx, cy - 44, cx, cy - 22, 5, main);
                c.Line(cx, cy + 22, cx, cy + 44, 5, main);
                c.Line(cx - 44, cy, cx - 22, cy, 5, main);
                c.Line(cx + 22, cy, cx + 44, cy, 5, main);
                c.FillCircle(cx, cy, 4, Color.White);
                break;
            case AssignmentPool.Goal.Survive:
                var shield = new[] { new Vector2(cx, cy - 40), new Vector2(cx + 32, cy - 28), new Vector2(cx + 28, cy + 8), new Vector2(cx, cy + 40), new Vector2(cx - 28, cy + 8), new Vector2(cx - 32, cy - 28) };
                Outline(c, shield, 4, Darker(main, 0.4f));
                Polygon(c, shield, Vertical(26, 106, Lighter(main, 0.4f), Darker(main, 0.7f)));
                c.Line(cx - 12, cy - 2, cx + 12, cy - 2, 6, Color.White);
                c.Line(cx, cy - 14, cx, cy + 10, 6, Color.White);
                break;
            default:
                for (int i = 0; i < 8; i++)
                {
                    float a = MathF.PI * i / 4f;
                    c.Line(cx + MathF.Cos(a) * 20, cy + MathF.Sin(a) * 20, cx + MathF.Cos(a) * 38, cy + MathF.Sin(a) * 38, 11, main);
                }
                c.FillCircle(cx, cy, 28, main);
                c.FillCircle(cx, cy, 12, Panel);
                break;
        }
    });
}
