using Pairfire.Content.Look;

namespace Pairfire.Content;

/// <summary>
/// The catalogue's pictures: amino-acid molecules, turrets, hulls, exhaust flames, shots, beams,
/// sparks and the assignment icons, in the game's dark glowing style. Every picture is made once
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

    // ------------------------------------------------------------------ guns

    /// <summary>
    /// A turret seen from above, barrel up: the round base and a barrel shaped by the gun's kind.
    /// Devilish guns carry horns on their base.
    /// </summary>
    public static Picture GunIcon(Guns.Entry g) => Cached($"gun {g.number}", 96, 128, c =>
    {
        Color shot = C(g.shotColour), glow = C(g.glowColour);
        const float bx = 48, by = 92;
        SoftGlow(c, bx, 64, 46, 62, glow.WithAlpha(0.25f), 1.6f);
        if (g.devilish)
        {
            Color horn = C(0xB0102A);
            Polygon(c, new[] { new Vector2(bx - 24, by - 12), new Vector2(bx - 38, by - 44), new Vector2(bx - 12, by - 20) }, horn);
            Polygon(c, new[] { new Vector2(bx + 24, by - 12), new Vector2(bx + 38, by - 44), new Vector2(bx + 12, by - 20) }, horn);
        }

        Color barrel = Metal, barrelLight = MetalLight;
        switch (g.kind)
        {
            case ShotKind.Basic:
                Barrel(c, bx, 24, by, 12, barrel, barrelLight);
                RoundRect(c, bx - 9, 18, bx + 9, 30, 4, shot);
                break;
            case ShotKind.Repeater:
                Barrel(c, bx - 11, 26, by, 10, barrel, barrelLight);
                Barrel(c, bx + 11, 26, by, 10, barrel, barrelLight);
                RoundRect(c, bx - 18, 22, bx - 4, 32, 3, shot);
                RoundRect(c, bx + 4, 22, bx + 18, 32, 3, shot);
                break;
            case ShotKind.Sniper:
                Barrel(c, bx, 6, by, 7, barrel, barrelLight);
                RoundRect(c, bx - 11, 44, bx + 11, 62, 5, Metal);
                c.FillCircle(bx, 53, 6, shot);
                SoftGlow(c, bx, 8, 10, shot.WithAlpha(0.9f));
                break;
            case ShotKind.Dasher:
                Barrel(c, bx, 30, by, 12, barrel, barrelLight);
                Polygon(c, new[] { new Vector2(bx, 8), new Vector2(bx + 16, 36), new Vector2(bx, 28), new Vector2(bx - 16, 36) }, shot);
                break;
            case ShotKind.Vampiric:
                Polygon(c, new[] { new Vector2(bx - 18, by - 10), new Vector2(bx - 12, 18), new Vector2(bx - 4, by - 14) }, Lighter(shot, 0.3f));
                Polygon(c, new[] { new Vector2(bx + 18, by - 10), new Vector2(bx + 12, 18), new Vector2(bx + 4, by - 14) }, Lighter(shot, 0.3f));
                Barrel(c, bx, 40, by, 9, barrel, barrelLight);
                c.FillCircle(bx, 40, 6, shot);
                break;
            case ShotKind.Fire:
                Barrel(c, bx, 34, by, 12, barrel, barrelLight);
                Polygon(c, new[] { new Vector2(bx - 8, 36), new Vector2(bx - 18, 14), new Vector2(bx + 18, 14), new Vector2(bx + 8, 36) }, barrelLight);
                SoftGlow(c, bx, 16, 16, 10, shot.WithAlpha(0.95f));
                break;
            case ShotKind.Crystal:
                Barrel(c, bx, 44, by, 10, barrel, barrelLight);
                Polygon(c, new[] { new Vector2(bx, 6), new Vector2(bx + 13, 26), new Vector2(bx, 48), new Vector2(bx - 13, 26) }, Vertical(6, 48, Lighter(shot, 0.6f), glow));
                c.Line(bx, 8, bx, 46, 1.5f, Color.White.WithAlpha(0.6f));
                break;
            case ShotKind.Venom:
                Barrel(c, bx, 10, by, 6, barrel, barrelLight);
                c.FillEllipse(bx, 54, 13, 16, new RadialGradient(bx - 4, 48, 20, Lighter(shot, 0.5f), glow));
                break;
        }

        c.FillCircle(bx, by, 27, Darker(glow, 0.6f));
        c.FillEllipse(bx, by, 24, 24, new RadialGradient(bx - 8, by - 8, 34, MetalLight, Ink));
        c.StrokeCircle(bx, by, 17, 3, glow.WithAlpha(0.9f));
        c.FillCircle(bx, by, 7, shot);
        SoftGlow(c, bx, by, 14, shot.WithAlpha(0.6f));
    });

    private static void Barrel(VectorCanvas c, float x, float top, float bottom, float width, Color dark, Color light)
    {
        RoundRect(c, x - width * 0.5f - 1.5f, top - 1.5f, x + width * 0.5f + 1.5f, bottom, width * 0.4f, Ink);
        RoundRect(c, x - width * 0.5f, top, x + width * 0.5f, bottom, width * 0.35f, new LinearGradient(x - width * 0.5f, 0, x + width * 0.5f, 0, Gradient.Of(dark, light, dark)));
    }

    // ------------------------------------------------------------------ hulls

    /// <summary>A hull seen from above, nose up, in its family's silhouette and the skin's colours.</summary>
    public static Picture HullIcon(Skins.Entry s) => Cached($"hull {s.number}", 128, 128, c =>
    {
        Color hull = C(s.hullColour), trim = C(s.trimColour), flame = C(s.flameColour);
        const float cx = 64, cy = 64, half = 60;
        Vector2[] outline = ShipParts.Outline(s.shape, 2f);
        var px = new Vector2[outline.Length];
        // the collider sits a little inside the picture
        for (int i = 0; i < outline.Length; i++) px[i] = new Vector2(cx + outline[i].X * half * 1.08f, cy - outline[i].Y * half * 1.08f);

        SoftGlow(c, cx, cy, 62, hull.WithAlpha(0.18f), 1.4f);
        float[] nozzles = ShipParts.NozzleXs(s.nozzles, 1f);
        foreach (float nx in nozzles)
        {
            RoundRect(c, cx + nx * 110 - 7, cy + 34, cx + nx * 110 + 7, cy + 54, 4, Metal);
            SoftGlow(c, cx + nx * 110, cy + 52, 9, flame.WithAlpha(0.8f));
        }

        if (s.shape == HullShape.Saucer)
        {
            c.FillEllipse(cx, cy, 54, 47, Darker(hull, 0.3f));
            c.FillEllipse(cx, cy, 51, 44, new RadialGradient(cx - 14, cy - 16, 70, Lighter(hull, 0.35f), Darker(hull, 0.45f)));
            c.StrokeCircle(cx, cy, 34, 2.5f, trim.WithAlpha(0.8f));
            for (int i = 0; i < 8; i++)
            {
                float a = MathF.PI * i / 4f;
                c.FillCircle(cx + MathF.Cos(a) * 43, cy + MathF.Sin(a) * 37, 3.2f, trim);
            }
        }
        else
        {
            Outline(c, px, 5, Darker(hull, 0.3f));
            Polygon(c, px, Vertical(8, 120, Lighter(hull, 0.3f), Darker(hull, 0.5f)));
            HullDetails(c, s.shape, cx, cy, hull, trim);
        }

        // cockpit
        float cockY = s.shape switch { HullShape.Needle => cy - 14, HullShape.Dart => cy - 6, HullShape.Delta => cy - 2, HullShape.Crescent => cy - 6, _ => cy - 4 };
        float cockR = s.shape == HullShape.Needle ? 8 : 11;
        c.FillEllipse(cx, cockY, cockR, cockR * 1.35f, Darker(trim, 0.25f));
        c.FillEllipse(cx, cockY, cockR - 2.5f, cockR * 1.35f - 2.5f, new RadialGradient(cx - 3, cockY - 5, cockR * 1.8f, Color.White, C(0x3AD0FF)));
        SoftGlow(c, cx, cockY, cockR * 2.2f, C(0x7FE7FF, 0.35f));
    });

    private static void HullDetails(VectorCanvas c, HullShape shape, float cx, float cy, Color hull, Color trim)
    {
        Color line = trim.WithAlpha(0.75f);
        switch (shape)
        {
            case HullShape.Dart:
                c.Line(cx - 30, cy + 22, cx - 10, cy - 24, 3, line);
                c.Line(cx + 30, cy + 22, cx + 10, cy - 24, 3, line);
                break;
            case HullShape.Delta:
                c.Line(cx - 44, cy + 28, cx, cy - 30, 3, line);
                c.Line(cx + 44, cy + 28, cx, cy - 30, 3, line);
                Polygon(c, new[] { new Vector2(cx - 14, cy + 34), new Vector2(cx, cy + 12), new Vector2(cx + 14, cy + 34) }, Darker(hull, 0.55f));
                break;
            case HullShape.TwinPod:
                c.FillEllipse(cx - 30, cy + 4, 13, 32, new RadialGradient(cx - 34, cy - 10, 40, Lighter(hull, 0.5f), Darker(hull, 0.5f)));
                c.FillEllipse(cx + 30, cy + 4, 13, 32, new RadialGradient(cx + 26, cy - 10, 40, Lighter(hull, 0.5f), Darker(hull, 0.5f)));
                c.StrokeCircle(cx - 30, cy + 4, 7, 2, line);
                c.StrokeCircle(cx + 30, cy + 4, 7, 2, line);
                break;
            case HullShape.Crescent:
                c.Line(cx - 46, cy + 2, cx - 12, cy - 20, 3, line);
                c.Line(cx + 46, cy + 2, cx + 12, cy - 20, 3, line);
                c.FillCircle(cx - 44, cy + 20, 5, trim);
                c.FillCircle(cx + 44, cy + 20, 5, trim);
                break;
            case HullShape.Hexagon:
                var inner = new Vector2[6];
                for (int i = 0; i < 6; i++)
                {
                    float a = MathF.PI * 2f * i / 6f + MathF.PI / 2f;
                    inner[i] = new Vector2(cx + MathF.Cos(a) * 30, cy - MathF.Sin(a) * 30);
                }
                Outline(c, inner, 2.5f, line);
                for (int i = 0; i < 6; i++) c.FillCircle(inner[i].X, inner[i].Y, 3.5f, trim);
                break;
            case HullShape.Needle:
                c.Line(cx, cy + 46, cx, cy + 2, 3, line);
                Polygon(c, new[] { new Vector2(cx - 22, cy + 40), new Vector2(cx - 8, cy + 10), new Vector2(cx - 8, cy + 44) }, Darker(hull, 0.6f));
                Polygon(c, new[] { new Vector2(cx + 22, cy + 40), new Vector2(cx + 8, cy + 10), new Vector2(cx + 8, cy + 44) }, Darker(hull, 0.6f));
                break;
            case HullShape.Capsule:
                for (int i = 0; i < 3; i++) c.Line(cx - 26, cy + 14 + i * 10, cx + 26, cy + 14 + i * 10, 2.5f, line);
                for (int i = 0; i < 5; i++)
                {
                    c.Line(cx - 34, cy - 30 + i * 15, cx - 42, cy - 34 + i * 15, 2, line);
                    c.Line(cx + 34, cy - 30 + i * 15, cx + 42, cy - 34 + i * 15, 2, line);
                }
                break;
        }
    }

    // ------------------------------------------------------------------ exhaust, shots and effects

    /// <summary>An exhaust flame: white-hot at the nozzle (top), fading into its colour below.</summary>
    public static Picture Flame(uint colour) => Cached($"flame {colour:X6}", 32, 84, c =>
    {
        Color f = C(colour);
        SoftGlow(c, 16, 30, 16, 46, f.WithAlpha(0.7f), 1.3f);
        SoftGlow(c, 16, 20, 9, 30, Lighter(f, 0.5f), 1.4f);
        SoftGlow(c, 16, 10, 6, 14, Color.White, 1.2f);
    });

    /// <summary>A homing shot, nose up, shaped by its gun's kind.</summary>
    public static Picture Shot(Guns.Entry g) => Cached($"shot {g.number}", 40, 72, c =>
    {
        Color core = C(g.shotColour), glow = C(g.glowColour);
        const float cx = 20;
        SoftGlow(c, cx, 34, 20, 34, glow.WithAlpha(0.75f), 1.5f);
        switch (g.kind)
        {
            case ShotKind.Repeater:
                c.FillEllipse(cx, 22, 7, 9, core);
                c.FillEllipse(cx, 46, 6, 8, core.WithAlpha(0.85f));
                c.FillCircle(cx, 22, 3.5f, Color.White);
                c.FillCircle(cx, 46, 3f, Color.White);
                break;
            case ShotKind.Dasher:
                Polygon(c, new[] { new Vector2(cx, 6), new Vector2(cx + 12, 40), new Vector2(cx, 32), new Vector2(cx - 12, 40) }, core);
                Polygon(c, new[] { new Vector2(cx, 14), new Vector2(cx + 5, 30), new Vector2(cx - 5, 30) }, Color.White);
                break;
            case ShotKind.Vampiric:
                Polygon(c, new[] { new Vector2(cx - 8, 10), new Vector2(cx - 2, 44), new Vector2(cx - 13, 36) }, core);
                Polygon(c, new[] { new Vector2(cx + 8, 10), new Vector2(cx + 2, 44), new Vector2(cx + 13, 36) }, core);
                c.FillCircle(cx, 46, 6, Lighter(core, 0.4f));
                break;
            case ShotKind.Fire:
                SoftGlow(c, cx, 40, 14, 28, core, 1.1f);
                c.FillEllipse(cx, 34, 8, 16, Lighter(core, 0.4f));
                c.FillEllipse(cx, 28, 4, 8, Color.White);
                break;
            case ShotKind.Crystal:
                Polygon(c, new[] { new Vector2(cx, 4), new Vector2(cx + 11, 30), new Vector2(cx, 60), new Vector2(cx - 11, 30) }, Vertical(4, 60, Color.White, core));
                c.Line(cx, 8, cx, 56, 1.5f, Color.White.WithAlpha(0.8f));
                break;
            case ShotKind.Venom:
                c.FillEllipse(cx, 40, 9, 12, core);
                Polygon(c, new[] { new Vector2(cx, 10), new Vector2(cx + 8, 36), new Vector2(cx - 8, 36) }, core);
                c.FillCircle(cx - 3, 40, 3.5f, Color.White.WithAlpha(0.85f));
                break;
            default:
                c.FillEllipse(cx, 34, 7, 20, core);
                c.FillEllipse(cx, 30, 3.5f, 12, Color.White);
                break;
        }
        if (g.devilish) c.StrokeCircle(cx, 34, 14, 2, C(0xFF1744, 0.9f));
    });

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

    /// <summary>A beam seen side on: white core, coloured edges, fading at its far end (top).</summary>
    public static Picture Beam(Guns.Entry g) => Cached($"beam {g.number}", 48, 256, c =>
    {
        Color core = C(g.shotColour), glow = C(g.glowColour);
        // across: transparent edges, the gun's colours, a white core
        c.FillRoundRect(4, 0, 40, 256, 0, new LinearGradient(4, 0, 44, 0, new Gradient(
            (0f, glow.WithAlpha(0f)), (0.3f, glow.WithAlpha(0.55f)), (0.45f, core), (0.5f, Color.White), (0.55f, core), (0.7f, glow.WithAlpha(0.55f)), (1f, glow.WithAlpha(0f)))), BlendMode.Add);
        // along: the far end (top) fades out
        c.FillRoundRect(0, 0, 48, 56, 0, new LinearGradient(0, 0, 0, 56, Color.Black, Color.Black.WithAlpha(0f)), BlendMode.Erase);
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
        t = Burst.Template($"Impact {g.nameEn}", g.shotColour, g.glowColour, count, 0.55f, 0.35f, 0.45f);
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
