/*
 * Registers the ship's vector-drawn pictures once, when the class is first used, and then hands
 * them out by item number. The static constructor runs RegisterShip, which gives the shelf a name,
 * a size and a drawing callback for each picture and keeps the returned Picture in an array
 * indexed by place. Hull, Exhaust and Gun turn an item number into a place and clamp it, so a
 * place out of range yields the first or last picture. DrawHull and DrawExhaust read the same
 * HullDesign, so nozzles and flames agree in position and colour. Coordinates are picture pixels
 * with y growing downwards.
 */
using Pairfire.Content.Look;
using Pairfire.Records;
using static Pairfire.Content.Look.Art;

namespace Pairfire.Content.Ship;

/// <summary>The ship: 24 hulls (skins 28 to 51), their exhausts, the 14 gun turrets (guns 14 to 27) and the bubble round it while it cannot be hurt.</summary>
public static class ShipArt
{
    private static readonly PictureShelf shelf = new();

    /// <summary>
    /// Static initialisers run before this body, so the shelf and the arrays exist when
    /// RegisterShip fills them, and ImmortalAura's null initialiser cannot overwrite the picture
    /// stored there.
    /// </summary>
    static ShipArt() => RegisterShip();

    /// <summary>Every picture here, in the order it is added.</summary>
    public static IReadOnlyList<Picture> All => shelf.All;

    private static Picture Add(string name, int w, int h, Action<VectorCanvas> draw, int sliceBorder = 0, bool opaque = false) =>
        shelf.Add(name, w, h, draw, sliceBorder, opaque);

    private static int GunCount => ItemCategory.Gun.size;

    /// <summary>
    /// Indexed by place (0 for skin 28), not by item number; the same holds for the two arrays
    /// below.
    /// </summary>
    private static readonly Picture[] hulls = new Picture[HullDesign.Count];
    private static readonly Picture[] exhausts = new Picture[HullDesign.Count];
    private static readonly Picture[] guns = new Picture[GunCount];

    /// <summary>
    /// How far below the hull's centre the exhaust's centre sits, as a fraction of the hull's
    /// height, when both are drawn at their pixel sizes' ratio (the exhaust is as wide as the hull
    /// and half as tall; its flames start at the nozzles).
    /// </summary>
    public const float ExhaustOffset = (HullDesign.NozzleY - HullDesign.Size / 2f + 32f - 3f) / HullDesign.Size;

    /// <summary>A skin's hull by item number (28 to 51).</summary>
    public static Picture Hull(int skinNumber) => hulls[Math.Clamp(ItemCategory.Skin.Place(skinNumber), 0, HullDesign.Count - 1)];

    /// <summary>A skin's engine flames by item number (28 to 51).</summary>
    public static Picture Exhaust(int skinNumber) => exhausts[Math.Clamp(ItemCategory.Skin.Place(skinNumber), 0, HullDesign.Count - 1)];

    /// <summary>A gun turret by item number (14 to 27); the barrel points up, the pivot is the centre.</summary>
    public static Picture Gun(int gunNumber) => guns[Math.Clamp(ItemCategory.Gun.Place(gunNumber), 0, GunCount - 1)];

    /// <summary>The glow colour of a gun, by item number.</summary>
    public static Color GunColor(int gunNumber) => Palette.Hsv(185 + ItemCategory.Gun.Place(gunNumber) * 360f / GunCount * 5 % 360, 0.6f, 1f);

    /// <summary>A bubble around the ship while it cannot be hurt.</summary>
    public static Picture ImmortalAura { get; private set; } = null!;

    private static void RegisterShip()
    {
        for (int i = 0; i < HullDesign.Count; i++)
        {
            // Declared inside the loop, so the two callbacks below capture this hull's own design.
            HullDesign d = HullDesign.At(i);
            hulls[i] = Add($"ship.hull.{ItemCategory.Skin.Number(i)}", HullDesign.Size, HullDesign.Size, c => DrawHull(c, d));
            // As wide as the hull picture and half as tall, the ratio at which ShipParts sizes the
            // sprite, so an engine offset means the same distance in both pictures.
            exhausts[i] = Add($"ship.exhaust.{ItemCategory.Skin.Number(i)}", HullDesign.Size, 64, c => DrawExhaust(c, d));
        }
        for (int i = 0; i < GunCount; i++)
        {
            // A for loop has one shared i, so a callback that captured it and ran after the loop
            // would see GunCount; k keeps this gun's place.
            int k = i;
            guns[i] = Add($"gun.{ItemCategory.Gun.Number(i)}", 64, 64, c => DrawGun(c, k));
        }
        ImmortalAura = Add("fx.immortal", 160, 160, DrawImmortalAura);
    }

    /// <summary>
    /// Closes a half outline into a whole one: down the right side from the nose, then back up the
    /// left with x negated. Points on the centre line are skipped on the way back, or they would
    /// appear twice. The Dart's 7 points become 7 + 5 = 12.
    /// </summary>
    private static Shape MirroredSmooth(VectorCanvas c, Vector2[] half, float corner)
    {
        var pts = new List<Vector2>();
        foreach (Vector2 p in half) pts.Add(new Vector2(64 + p.X, p.Y));
        for (int i = half.Length - 1; i >= 0; i--)
            if (half[i].X > 0.01f) pts.Add(new Vector2(64 - half[i].X, half[i].Y));
        return c.NewShape().RoundedPolygon(pts, corner);
    }

    /// <summary>
    /// Places a wing outline on one side of the centre line at x = 64; a wing point at x = 50 lands
    /// at 114 on the right or 14 on the left.
    /// </summary>
    private static Shape Mirror(VectorCanvas c, Vector2[] right, float corner, bool left)
    {
        var pts = right.Select(p => new Vector2(64 + (left ? -p.X : p.X), p.Y)).ToArray();
        return c.NewShape().RoundedPolygon(pts, corner);
    }

    /// <summary>
    /// Paints from back to front: housings, wings, pods, body, cockpit. Later layers hide the inner
    /// ends of earlier ones, so the order matters.
    /// </summary>
    private static void DrawHull(VectorCanvas c, HullDesign d)
    {
        float[] engines = d.EngineOffsets();
        // Engine housings under everything.
        foreach (float ex in engines)
        {
            // The housing spans y 102 to 118, around the nozzle line at 116, and its upper part
            // may be covered by the body or a pod.
            c.FillRoundRect(64 + ex - 6, HullDesign.NozzleY - 14, 12, 16, 3, new LinearGradient(0, 100, 0, 118, Color.Hex(0x5A6078), Color.Hex(0x1A1D2C)));
            c.FillEllipse(64 + ex, HullDesign.NozzleY, 4.5f, 2.5f, d.flame);
            c.GlowCircle(64 + ex, HullDesign.NozzleY, 3, d.flame, 6, 0.8f);
        }
        // Wings, both sides, behind the body.
        foreach (Vector2[] wing in d.WingHalves())
        {
            foreach (bool left in new[] { false, true })
            {
                Shape w = Mirror(c, wing, 4, left);
                c.Glow(w, d.accent.WithAlpha(0.35f), 6);
                // The gradient starts at the centre line and runs outwards on either side, to x =
                // 8 or 120, so both wings darken towards their tips.
                c.Fill(w, new LinearGradient(64, 50, left ? 8 : 120, 110, new Gradient((0f, d.main), (0.6f, Palette.Mix(d.main, d.dark, 0.5f)), (1f, d.dark))));
                c.Stroke(w, 1.8f, Palette.Lighten(d.main, 0.35f));
                // A lit leading edge and a tip light.
                Vector2 tip = wing.OrderByDescending(p => p.X).First();
                // Relies on WingHalves listing the inner front corner first; the edge line runs
                // straight from there to the outermost point, passing over any corner between.
                Vector2 root = wing[0];
                c.Line(new Vector2(64 + (left ? -root.X : root.X), root.Y), new Vector2(64 + (left ? -tip.X : tip.X), tip.Y), 1.6f, d.accent.WithAlpha(0.75f));
                Orb(c, 64 + (left ? -tip.X : tip.X) * 0.97f, tip.Y + 1, 2.2f, left ? Color.Hex(0xFF5C7A) : Palette.Heal, 2.4f);
            }
        }
        // Body.
        if (d.body == HullDesign.Body.Twin)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // Each pod is centred 21 pixels out, where EngineOffsets puts a twin hull's
                // engines. It reaches 21 + 8 = 29 pixels from the middle and spans y 30 to 118;
                // ShipParts.Outline repeats these numbers for the collision shape, so change both
                // together.
                Shape pod = c.NewShape().RoundRect(64 + side * 21 - 8, 30, 16, 88, 8);
                c.Fill(pod, new LinearGradient(64 + side * 21 - 8, 0, 64 + side * 21 + 8, 0, Palette.Lighten(d.main, 0.3f), d.dark));
                c.Stroke(pod, 1.8f, Palette.Lighten(d.main, 0.4f));
                c.Line(64 + side * 21, 40, 64 + side * 21, 100, 1.2f, d.accent.WithAlpha(0.5f));
            }
            // The spar covers x 40 to 88 and so overlaps both pods, whose inner edges are at 51
            // and 77.
            c.FillRoundRect(40, 70, 48, 10, 4, Palette.Mix(d.main, d.dark, 0.4f));
        }
        Shape body = MirroredSmooth(c, d.BodyHalf(), 5);
        c.Glow(body, d.accent.WithAlpha(0.4f), 7);
        c.Fill(body, new LinearGradient(40, 0, 88, 0, new Gradient((0f, d.dark), (0.35f, d.main), (0.5f, Palette.Lighten(d.main, 0.35f)), (0.65f, d.main), (1f, d.dark))));
        // A second pass over the side-to-side shading: a little white towards the nose, a little
        // black towards the tail.
        c.Fill(body, new LinearGradient(0, 0, 0, 128, Color.White.WithAlpha(0.12f), Color.Black.WithAlpha(0.25f)), mode: BlendMode.Atop);
        c.Stroke(body, 2, Palette.Lighten(d.main, 0.45f));
        // Panel lines.
        float top = d.BodyHalf()[0].Y;
        c.Line(64, top + 10, 64, 100, 1, Palette.Darken(d.main, 0.5f).WithAlpha(0.6f));
        c.Line(56, 86, 72, 86, 1, Palette.Darken(d.main, 0.5f).WithAlpha(0.5f));
        c.FillRoundRect(58, 92, 12, 6, 2, d.accent.WithAlpha(0.8f));
        // Cockpit.
        float cy = top + 26;
        // The cockpit sits 26 pixels behind the nose, at y 34 on a Dart and 44 on a twin hull. Its
        // kind is chosen apart from the body, so the paired cockpit of the default case does not
        // imply a twin hull.
        switch (d.cockpit)
        {
            case HullDesign.Cockpit.Bubble:
                Canopy(c, c.NewShape().Ellipse(64, cy, 8, 11), 64, cy, 11, d);
                break;
            case HullDesign.Cockpit.Canopy:
                Canopy(c, c.NewShape().RoundRect(59, cy - 14, 10, 32, 5), 64, cy, 16, d);
                break;
            default:
                Canopy(c, c.NewShape().Ellipse(59, cy, 4.5f, 7), 59, cy, 7, d);
                Canopy(c, c.NewShape().Ellipse(69, cy, 4.5f, 7), 69, cy, 7, d);
                break;
        }
    }

    /// <summary>
    /// Here r is half the glass's height, not its width: 11 for the 8 by 11 bubble. Highlight and
    /// sheen are both shifted up and to the left in proportion to r, so glass of any size looks lit
    /// from the same side.
    /// </summary>
    private static void Canopy(VectorCanvas c, Shape glass, float cx, float cy, float r, HullDesign d)
    {
        c.Fill(glass, new RadialGradient(new Vector2(cx, cy), new Vector2(r, r), Gradient.Of(Palette.Ice, Palette.Mix(Palette.Cyan, d.accent, 0.4f), Color.Hex(0x0A2A4A)), new Vector2(-r * 0.3f, -r * 0.45f)));
        c.Stroke(glass, 1.5f, Palette.Darken(d.main, 0.55f));
        Sheen(c, cx - r * 0.25f, cy - r * 0.45f, r * 0.35f, r * 0.25f, 0.8f);
    }

    private static void DrawExhaust(VectorCanvas c, HullDesign d)
    {
        float[] engines = d.EngineOffsets();
        // A hash of 0 gives 44 pixels and a hash of 1 gives 58, which ends at y 61, still inside
        // the 64-pixel picture.
        float len = 44 + 14 * Hash(d.index, 21);
        // Half the width of a flame at its nozzle, narrower as engines are added.
        float width = engines.Length == 1 ? 9f : engines.Length == 2 ? 7f : 6f;
        foreach (float ex in engines)
        {
            // The flames start 3 pixels down, and ExhaustOffset subtracts the same 3: (116 - 64 +
            // 32 - 3) / 128 = 81 / 128. Change one without the other and the flames leave the
            // nozzles.
            float x = 64 + ex, y0 = 3;
            // With three engines the outer flames are a fifth shorter than the middle one, 40
            // against 50; one or two engines burn at full length.
            float l = len * (ex == 0 || engines.Length == 2 ? 1f : 0.8f);
            var outer = c.NewShape();
            if (d.plasma)
                outer.MoveTo(x - width, y0).CubicTo(new Vector2(x - width * 1.3f, y0 + l * 0.4f), new Vector2(x - width * 0.5f, y0 + l * 0.9f), new Vector2(x, y0 + l))
                     .CubicTo(new Vector2(x + width * 0.5f, y0 + l * 0.9f), new Vector2(x + width * 1.3f, y0 + l * 0.4f), new Vector2(x + width, y0)).Close();
            else
                outer.MoveTo(x - width, y0).QuadTo(new Vector2(x - width * 0.7f, y0 + l * 0.5f), new Vector2(x, y0 + l))
                     .QuadTo(new Vector2(x + width * 0.7f, y0 + l * 0.5f), new Vector2(x + width, y0)).Close();
            c.Glow(outer, d.flame.WithAlpha(0.7f), 6);
            // The colour fades to nothing exactly at the tip, so the flame has no hard end;
            // additive blending brightens the places where flames overlap.
            c.Fill(outer, new LinearGradient(0, y0, 0, y0 + l, new Gradient((0f, Palette.Lighten(d.flame, 0.6f)), (0.35f, d.flame), (1f, d.flame.WithAlpha(0f)))), mode: BlendMode.Add);
            var core = c.NewShape();
            core.MoveTo(x - width * 0.45f, y0).QuadTo(new Vector2(x - width * 0.3f, y0 + l * 0.3f), new Vector2(x, y0 + l * 0.55f))
                .QuadTo(new Vector2(x + width * 0.3f, y0 + l * 0.3f), new Vector2(x + width * 0.45f, y0)).Close();
            c.Fill(core, new LinearGradient(0, y0, 0, y0 + l * 0.55f, Color.White, Color.White.WithAlpha(0f)), mode: BlendMode.Add);
            // Shock diamonds in the jets.
            if (!d.plasma)
                for (int k = 1; k <= 2; k++)
                    c.FillEllipse(x, y0 + l * 0.22f * k, width * 0.35f, 2.2f, Color.White.WithAlpha(0.5f), BlendMode.Add);
        }
    }

    private static void DrawGun(VectorCanvas c, int i)
    {
        // GunColor expects an item number, so the place is converted first. Its hue moves 5/14 of
        // a circle, about 129 degrees, per gun; 5 and 14 share no factor, so the 14 hues all
        // differ.
        Color glow = GunColor(ItemCategory.Gun.Number(i));
        Color metal = Palette.Hsv(215 + Hash(i, 31) * 30, 0.25f, 0.55f);
        int barrels = 1 + i % 3;
        float length = 24 + 8 * Hash(i, 32);
        float bw = barrels == 1 ? 8 : barrels == 2 ? 5.5f : 4.5f;
        // Zero stands for a round hub. Barrels repeat every 3 guns and hubs every 5, so the pair
        // repeats only after 15 and no two of the 14 guns share both. Place 7 has 2 barrels on an
        // 8-sided hub.
        int baseSides = new[] { 0, 6, 8, 4, 5 }[i % 5];
        // Barrels first, reaching up from the hub.
        for (int b = 0; b < barrels; b++)
        {
            // Centres the row on x = 32 with 3 pixels between barrels: three barrels 4.5 wide
            // stand at 24.5, 32 and 39.5. Dividing by 2f keeps the half step that two barrels
            // need.
            float x = 32 + (b - (barrels - 1) / 2f) * (bw + 3);
            // The middle one of three reaches 3 pixels higher. The floor of 2 keeps the longest
            // barrels inside the picture, since a length of 32 would start at 0. The lower ends
            // stop at y 32, where the hub is painted over them.
            float y0 = MathF.Max(2, 32 - length - (barrels == 3 && b == 1 ? 3 : 0));
            Shape barrel = c.NewShape().RoundRect(x - bw / 2, y0, bw, 32 - y0, bw * 0.35f);
            c.Fill(barrel, new LinearGradient(x - bw / 2, 0, x + bw / 2, 0, new Gradient((0f, Palette.Darken(metal, 0.4f)), (0.4f, Palette.Lighten(metal, 0.35f)), (1f, Palette.Darken(metal, 0.5f)))));
            c.Stroke(barrel, 1.1f, Palette.Darken(metal, 0.6f));
            c.FillRoundRect(x - bw / 2 - 1, y0, bw + 2, 4, 1.5f, glow);
            c.GlowCircle(x, y0 + 1, bw * 0.3f, glow, 4, 0.8f);
            if (i % 4 == 1) c.FillRoundRect(x - bw / 2 - 1.5f, y0 + (32 - y0) * 0.45f, bw + 3, 3, 1, Palette.Darken(metal, 0.3f));
        }
        // Hub.
        float r = 11 + 3 * Hash(i, 33);
        Shape hub = baseSides == 0 ? c.NewShape().Circle(32, 34, r) : c.NewShape().RoundPolygon(32, 34, baseSides, r, 3, baseSides == 4 ? -45 : -90);
        c.Glow(hub, glow.WithAlpha(0.35f), 5);
        c.Fill(hub, new RadialGradient(new Vector2(32, 34), new Vector2(r, r), Gradient.Of(Palette.Lighten(metal, 0.3f), Palette.Darken(metal, 0.55f)), new Vector2(-r * 0.3f, -r * 0.4f)));
        c.Stroke(hub, 1.6f, Palette.Lighten(metal, 0.5f));
        c.StrokeCircle(32, 34, r * 0.55f, 1.4f, glow.WithAlpha(0.85f));
        Orb(c, 32, 34, r * 0.28f, glow, 1.6f);
    }

    private static void DrawImmortalAura(VectorCanvas c)
    {
        Color col = Palette.Immortal;
        // Clear in the middle and half opaque at the rim, so the ship stays visible through it.
        // The radius of 70 leaves 10 pixels on each side for the outline and its glow.
        c.Fill(c.NewShape().Circle(80, 80, 70), new RadialGradient(80, 80, 70, new Gradient((0f, col.WithAlpha(0f)), (0.75f, col.WithAlpha(0.12f)), (1f, col.WithAlpha(0.5f)))));
        c.GlowStroke(c.NewShape().Circle(80, 80, 70), 3, col, 8);
        c.StrokeCircle(80, 80, 70, 2.5f, Palette.Lighten(col, 0.5f));
        // Three arcs of 60 degrees with equal gaps: 10 to 70, 130 to 190 and 250 to 310.
        for (int i = 0; i < 3; i++)
            c.Arc(80, 80, 60, i * 120 + 10, i * 120 + 70, 3, Color.White.WithAlpha(0.7f));
    }
}
