/*
 * Registers and draws the item pictures: amino-acid icons, the lootbox and its parts, the coin,
 * the capsule halves and the badges. The static constructor calls RegisterItems, which hands each
 * name, size and drawing callback to one shelf and keeps the returned pictures in properties and
 * an array, so the order of registration is the order of All. The drawing methods hold no state of
 * their own and paint with fixed pixel positions, so a change of picture size means a change of
 * their coordinates too. Amino icons go through two steps: BuildAmino lays out a molecule in
 * bond-length units, then DrawAmino scales it to pixels. Ribbons with other words skip the shelf
 * and come from a cache.
 */
using Pairfire.Content.Look;
using Pairfire.Records;
using static Pairfire.Content.Look.Art;

namespace Pairfire.Content.Catalogue;

/// <summary>Items and rewards: amino-acid icons, the lootbox, the carbon coin, item bits, badges.</summary>
public static class ItemArt
{
    private static readonly PictureShelf shelf = new();

    /// <summary>
    /// Field initialisers run in textual order before this body, so the shelf, the array and the
    /// bond directions further down are ready when RegisterItems uses them. Registering from a
    /// field initialiser instead would make the result depend on where that field stands in the
    /// class.
    /// </summary>
    static ItemArt() => RegisterItems();

    /// <summary>Every picture here, in the order it is added.</summary>
    public static IReadOnlyList<Picture> All => shelf.All;

    private static Picture Add(string name, int w, int h, Action<VectorCanvas> draw, int sliceBorder = 0, bool opaque = false) =>
        shelf.Add(name, w, h, draw, sliceBorder, opaque);

    /// <summary>
    /// The category's size sets the array length, the registration loop and the clamp in Amino, so
    /// these three agree. BuildAmino does not follow it: a category with more than thirteen entries
    /// would need new cases there.
    /// </summary>
    private static int AminoCount => ItemCategory.Amino.size;
    /// <summary>
    /// Indexed by place within the category, not by item number. RegisterItems turns a place into a
    /// number with Number, and Amino turns a number back with Place and then clamps, so a number
    /// outside the category gives the first or last icon instead of an index error.
    /// </summary>
    private static readonly Picture[] aminos = new Picture[AminoCount];

    /// <summary>An amino acid's icon by item number (1 to 13): its molecule on a badge.</summary>
    public static Picture Amino(int number) => aminos[Math.Clamp(ItemCategory.Amino.Place(number), 0, AminoCount - 1)];

    /// <summary>
    /// The null! only satisfies the nullable check until RegisterItems assigns the picture. The
    /// static constructor runs before a caller's first access, so callers read the assigned value.
    /// The same holds for the other picture properties, and a new one needs its own line in
    /// RegisterItems.
    /// </summary>
    public static Picture Lootbox { get; private set; } = null!;

    /// <summary>The lootbox with its lid thrown open and light pouring out.</summary>
    public static Picture LootboxOpen { get; private set; } = null!;

    /// <summary>The lid alone and the box without its lid, for an opening animation.</summary>
    public static Picture LootboxLid { get; private set; } = null!;
    public static Picture LootboxBase { get; private set; } = null!;

    /// <summary>The currency.</summary>
    public static Picture CarbonCoin { get; private set; } = null!;

    /// <summary>The two halves of an item bit, light so that an item's two colours tint them; drawn over each other at one place they make a whole capsule.</summary>
    public static Picture BitLeft { get; private set; } = null!;
    public static Picture BitRight { get; private set; } = null!;

    /// <summary>The outline of a bit not yet owned.</summary>
    public static Picture BitEmpty { get; private set; } = null!;

    /// <summary>The ribbon over a new best score, saying "NEW".</summary>
    public static Picture BadgeNew { get; private set; } = null!;

    /// <summary>
    /// Keyed by the word, so each word has its own entry. "NEW" is answered by the registered
    /// BadgeNew and never reaches this cache. Nothing here puts these ribbons on the shelf, so code
    /// that walks All does not meet them.
    /// </summary>
    private static readonly PictureCache badgeWords = new();

    /// <summary>The same ribbon with a language's word on it, drawn the first time it is asked for.</summary>
    public static Picture BadgeNewSaying(string word) =>
        word == "NEW" ? BadgeNew : badgeWords.Get("badge.new." + word, 128, 64, c => DrawBadgeNew(c, word));

    /// <summary>The badge of a new best score, and the ordinary score badge.</summary>
    public static Picture BadgeBest { get; private set; } = null!;
    public static Picture BadgeScore { get; private set; } = null!;

    /// <summary>A small red dot that says "something here wants you".</summary>
    public static Picture BadgeDot { get; private set; } = null!;

    /// <summary>
    /// Runs once, from the static constructor. The sequence of Add calls is visible through All, so
    /// a picture inserted in the middle shifts the position of those after it.
    /// </summary>
    private static void RegisterItems()
    {
        for (int i = 0; i < AminoCount; i++)
        {
            // A fresh local for each turn, because the callback captures the variable and not its
            // value. Capturing the loop's i would leave all callbacks sharing one counter, which
            // reads AminoCount once the loop is over.
            int n = ItemCategory.Amino.Number(i);
            aminos[i] = Add($"amino.{n}", 128, 128, c => DrawAmino(c, n));
        }
        // The four lootbox pictures share one drawing method, one canvas size and one set of
        // coordinates; only the flags differ. That is why the lid laid over the base at the same
        // place lines up as the closed box.
        Lootbox = Add("lootbox", 192, 192, c => DrawLootbox(c, open: false, lid: true, box: true));
        LootboxOpen = Add("lootbox.open", 192, 192, c => DrawLootbox(c, open: true, lid: true, box: true));
        LootboxLid = Add("lootbox.lid", 192, 192, c => DrawLootbox(c, open: false, lid: true, box: false));
        LootboxBase = Add("lootbox.base", 192, 192, c => DrawLootbox(c, open: false, lid: false, box: true));
        CarbonCoin = Add("coin.carbon", 96, 96, DrawCarbonCoin);
        BitLeft = Add("bit.left", 128, 128, c => DrawBitHalf(c, left: true));
        BitRight = Add("bit.right", 128, 128, c => DrawBitHalf(c, left: false));
        BitEmpty = Add("bit.empty", 128, 128, DrawBitEmpty);
        BadgeNew = Add("badge.new", 128, 64, c => DrawBadgeNew(c, "NEW"));
        BadgeBest = Add("badge.best", 128, 128, c => DrawMedal(c, Palette.Gold, crown: true));
        BadgeScore = Add("badge.score", 128, 128, c => DrawMedal(c, Palette.Cyan, crown: false));
        BadgeDot = Add("badge.dot", 32, 32, c => { c.GlowCircle(16, 16, 9, Palette.Danger, 5); c.FillCircle(16, 16, 9, new RadialGradient(14, 13, 10, Color.Hex(0xFF8FA6), Palette.Danger)); c.StrokeCircle(16, 16, 9, 1.5f, Color.White); });
    }

    // ---- amino acids ----

    private enum Atom { C, N, O, S }

    /// <summary>A side chain as atoms placed by bond steps from the alpha carbon, with their bonds.</summary>
    private sealed class Molecule
    {
        /// <summary>
        /// An atom's index in this list is its identity: bonds refer to atoms by it. Removing an
        /// atom that is not the last would shift later indices and leave bonds pointing at the
        /// wrong atoms.
        /// </summary>
        public readonly List<(Vector2 at, Atom kind)> atoms = new();
        public readonly List<(int a, int b, bool twice)> bonds = new();

        /// <summary>
        /// Appends an atom and returns its index for later bonds to build on. A negative bondTo
        /// means no bond, as for the first atom, which has nothing to attach to. Otherwise the bond
        /// runs from the existing atom to the new one.
        /// </summary>
        public int Add(Vector2 at, Atom kind, int bondTo, bool twice = false)
        {
            atoms.Add((at, kind));
            if (bondTo >= 0) bonds.Add((bondTo, atoms.Count - 1, twice));
            return atoms.Count - 1;
        }
    }

    /// <summary>
    /// Bond steps one unit long, with negative y pointing up the picture. UpLeft and UpRight are
    /// steep, 60 degrees above the horizontal, so alternating them gives the zigzag of a chain that
    /// returns to the same column every second atom.
    /// </summary>
    private static readonly Vector2 UpLeft = new(-0.5f, -0.866f), UpRight = new(0.5f, -0.866f), Up = new(0, -1);
    /// <summary>
    /// Despite their names these two also climb: they lie 30 degrees above the horizontal and rise
    /// half a unit per step. They serve for side branches.
    /// </summary>
    private static readonly Vector2 Right = new(0.866f, -0.5f), Left = new(-0.866f, -0.5f);

    /// <summary>The molecules of the thirteen amino acids, in item order (alphabetical by name).</summary>
    private static Molecule BuildAmino(int number)
    {
        // The backbone is always added in the same order, giving indices 0 alpha carbon, 1
        // nitrogen, 2 carboxyl carbon, 3 and 4 its oxygens, and then 5 for the beta carbon at (0,
        // -1). The glycine case depends on the beta carbon being the last one added.
        var m = new Molecule();
        // Backbone: amino group, alpha carbon, carboxyl.
        int ca = m.Add(Vector2.Zero, Atom.C, -1);
        m.Add(new Vector2(-0.866f, 0.5f), Atom.N, ca);
        int co = m.Add(new Vector2(0.866f, 0.5f), Atom.C, ca);
        m.Add(m.atoms[co].at + new Vector2(0.866f, -0.5f), Atom.O, co, twice: true);
        m.Add(m.atoms[co].at + new Vector2(0, 1), Atom.O, co);
        // Grows the molecule by one atom, a step away from an existing one and bonded to it, and
        // returns the new index so that calls can be strung together.
        int Chain(int from, Atom kind, Vector2 step, bool twice = false) => m.Add(m.atoms[from].at + step, kind, from, twice);
        int b = Chain(ca, Atom.C, Up);
        // Each case adds only what lies beyond the beta carbon. Numbers without a case of their
        // own fall to the default and get the methionine chain.
        switch (number)
        {
            case 1: // alanine: a methyl
                break;
            case 2: // arginine: three carbons, then the guanidinium
            {
                // The longest chain here. From the beta carbon at (0, -1) it zigzags through
                // (-0.5, -1.87), (0, -2.73) and (-0.5, -3.60) to the carbon at (0, -4.46), whose
                // double-bonded nitrogen sits highest at y = -5.33.
                int c2 = Chain(b, Atom.C, UpLeft), c3 = Chain(c2, Atom.C, UpRight), n = Chain(c3, Atom.N, UpLeft);
                int cz = Chain(n, Atom.C, UpRight);
                Chain(cz, Atom.N, UpLeft, twice: true);
                Chain(cz, Atom.N, Right);
                break;
            }
            case 3: // asparagine
            {
                int c2 = Chain(b, Atom.C, UpLeft);
                Chain(c2, Atom.O, UpRight, twice: true);
                Chain(c2, Atom.N, Left);
                break;
            }
            // Same layout as asparagine, with a second oxygen where that one has nitrogen.
            // Glutamine and glutamic acid form the same kind of pair, one carbon further out.
            case 4: // aspartic acid
            {
                int c2 = Chain(b, Atom.C, UpLeft);
                Chain(c2, Atom.O, UpRight, twice: true);
                Chain(c2, Atom.O, Left);
                break;
            }
            case 5: // cysteine
                Chain(b, Atom.S, UpLeft);
                break;
            case 6: // glutamine
            {
                int c2 = Chain(b, Atom.C, UpLeft), c3 = Chain(c2, Atom.C, UpRight);
                Chain(c3, Atom.O, Right, twice: true);
                Chain(c3, Atom.N, UpLeft);
                break;
            }
            case 7: // glutamic acid
            {
                int c2 = Chain(b, Atom.C, UpLeft), c3 = Chain(c2, Atom.C, UpRight);
                Chain(c3, Atom.O, Right, twice: true);
                Chain(c3, Atom.O, UpLeft);
                break;
            }
            case 8: // glycine: no side chain at all
                // Takes back the beta carbon that was added for every acid. It is the last atom
                // and its bond the last bond, so no other index moves; five atoms and four bonds
                // remain.
                m.atoms.RemoveAt(b);
                m.bonds.RemoveAt(m.bonds.Count - 1);
                break;
            case 9: // histidine: a five-membered ring
            {
                int c2 = Chain(b, Atom.C, UpLeft);
                // The ring is a regular pentagon with its centre 0.85 straight above c2, which
                // makes c2 the lowest corner. With that radius a side is 2 * 0.85 * sin 36°, about
                // 1, so ring bonds match the length of the others.
                Vector2 centre = m.atoms[c2].at + new Vector2(0, -0.85f);
                int first = c2, prev = c2;
                Atom[] ring = { Atom.N, Atom.C, Atom.N, Atom.C };
                for (int k = 0; k < 4; k++)
                {
                    // With y pointing down, 90 degrees is the corner c2 already fills, so the new
                    // atoms take 162, 234, 306 and 378 degrees, clockwise on the picture.
                    float ang = 90 + 72 * (k + 1);
                    Vector2 at = centre + new Vector2(MathF.Cos(ang * MathF.PI / 180) * 0.85f, MathF.Sin(ang * MathF.PI / 180) * 0.85f);
                    prev = m.Add(at, ring[k], prev, twice: k == 1);
                }
                // Closes the ring from the fourth new atom back to c2. It adds to the bonds
                // directly because Molecule.Add would create another atom.
                m.bonds.Add((prev, first, true));
                break;
            }
            case 10: // isoleucine: a branch at the beta carbon
            {
                Chain(b, Atom.C, Right);
                int c2 = Chain(b, Atom.C, UpLeft);
                Chain(c2, Atom.C, Up);
                break;
            }
            case 11: // leucine
            {
                int c2 = Chain(b, Atom.C, UpLeft);
                Chain(c2, Atom.C, Up);
                Chain(c2, Atom.C, Left);
                break;
            }
            case 12: // lysine: a long chain ending in an amine
            {
                int c2 = Chain(b, Atom.C, UpLeft), c3 = Chain(c2, Atom.C, UpRight), c4 = Chain(c3, Atom.C, UpLeft);
                Chain(c4, Atom.N, UpRight);
                break;
            }
            default: // methionine: a sulphur in the chain
            {
                int c2 = Chain(b, Atom.C, UpLeft), s = Chain(c2, Atom.S, UpRight);
                Chain(s, Atom.C, UpLeft);
                break;
            }
        }
        return m;
    }

    /// <summary>
    /// Uses the acid's own two colours from the table. A number the table lacks gets a hue from its
    /// value in steps of 27.7; thirteen steps come to 360.1, so the fallback hues of 1 to 13 are
    /// spread out and not repeated.
    /// </summary>
    private static (Color light, Color deep) AminoColours(int number)
    {
        AminoAcids.Entry? e = AminoAcids.All.FirstOrDefault(a => a.number == number);
        return e is null
            ? (Palette.Hsv(number * 27.7f, 0.45f, 1f), Palette.Hsv(number * 27.7f, 0.8f, 0.6f))
            : (Color.Hex(e.colour1), Color.Hex(e.colour2));
    }

    private static void DrawAmino(VectorCanvas c, int number)
    {
        (Color light, Color deep) = AminoColours(number);
        // Badge: a rounded hexagon, dark inside, ringed in the acid's colours.
        Shape badge = c.NewShape().RoundPolygon(64, 64, 6, 58, 12, -90);
        c.Glow(badge, deep.WithAlpha(0.7f), 6);
        c.Fill(badge, new RadialGradient(new Vector2(64, 64), new Vector2(60, 60), Gradient.Of(Palette.Mix(Palette.Navy, deep, 0.45f), Palette.Abyss), new Vector2(-10, -14)));
        c.Stroke(badge, 3, light);
        c.Stroke(c.NewShape().RoundPolygon(64, 64, 6, 51, 10, -90), 1.2f, light.WithAlpha(0.3f));

        Molecule m = BuildAmino(number);
        float minX = m.atoms.Min(a => a.at.X), maxX = m.atoms.Max(a => a.at.X);
        float minY = m.atoms.Min(a => a.at.Y), maxY = m.atoms.Max(a => a.at.Y);
        // Fits the atom centres into a 66 px square, taking the tighter axis. Arginine is 6.83
        // units tall, so its scale is about 9.7; glycine is 2.6 wide and 1.5 tall, so width
        // decides and gives about 25.4. The 0.1 floor prevents division by zero for a flat layout.
        float scale = MathF.Min(66f / MathF.Max(0.1f, maxX - minX), 66f / MathF.Max(0.1f, maxY - minY));
        scale = MathF.Min(scale, 30f);
        Vector2 mid = new((minX + maxX) / 2, (minY + maxY) / 2);
        // Maps molecule units to pixels, putting the middle of the bounding box, not the alpha
        // carbon, at the badge's centre. No axis is flipped, since up is negative y in the
        // molecule too.
        Vector2 P(Vector2 v) => new Vector2(64, 64) + (v - mid) * scale;
        // Both sizes follow the scale but are clamped so that crowded molecules stay readable.
        // Arginine's scale of 9.7 would give bonds of 1.5 px and atoms of 2.9 px, and gets 2.6 and
        // 5.5.
        float bondWidth = Math.Clamp(scale * 0.16f, 2.6f, 4.5f), atomR = Math.Clamp(scale * 0.3f, 5.5f, 9f);

        // All bonds are gathered into one shape and painted before the atoms, so the discs drawn
        // later cover the bond ends.
        var bonds = c.NewShape();
        foreach (var (a, b, twice) in m.bonds)
        {
            Vector2 pa = P(m.atoms[a].at), pb = P(m.atoms[b].at);
            if (!twice)
            {
                bonds.Polyline(pa, pb);
                continue;
            }
            // The bond's direction turned by a right angle, at 0.9 of the bond width. The two
            // strokes run that far to either side of the axis, which leaves a gap of 0.8 widths
            // between them. It needs two distinct end points, because a zero vector cannot be
            // normalised.
            Vector2 n = Vector2.Normalize(new Vector2(-(pb - pa).Y, (pb - pa).X)) * bondWidth * 0.9f;
            bonds.Polyline(pa + n, pb + n).Polyline(pa - n, pb - n);
        }
        c.GlowStroke(bonds, bondWidth, light.WithAlpha(0.7f), 5);
        c.Stroke(bonds, bondWidth, Palette.Lighten(light, 0.4f));
        foreach (var (at, kind) in m.atoms)
        {
            Vector2 p = P(at);
            Color col = kind switch
            {
                Atom.N => Color.Hex(0x5C8DFF),
                Atom.O => Color.Hex(0xFF5A5A),
                Atom.S => Color.Hex(0xFFE04A),
                _ => Palette.Mix(light, Palette.Navy, 0.35f),
            };
            // Carbons are drawn a fifth smaller and in a tone of the acid's own colour, so that
            // nitrogen, oxygen and sulphur stand out in their fixed colours.
            float r = kind == Atom.C ? atomR * 0.8f : atomR;
            c.FillCircle(p.X, p.Y, r, new RadialGradient(new Vector2(p.X, p.Y), new Vector2(r, r), Gradient.Of(Palette.Lighten(col, 0.6f), col, Palette.Darken(col, 0.45f)), new Vector2(-r * 0.35f, -r * 0.4f)));
            c.StrokeCircle(p.X, p.Y, r, 1.2f, Palette.Darken(col, 0.6f));
        }
    }

    // ---- lootbox, coin, bits ----

    private static void DrawLootbox(VectorCanvas c, bool open, bool lid, bool box)
    {
        Color glow = Palette.Cyan, shell = Color.Hex(0x1B2A5E), trim = Palette.Magenta;
        // The beam is painted first so that the box and lid cover its foot. It widens from 112 px
        // at the box's upper edge to 188 px at the top of the picture, where it has faded out.
        if (open) c.Fill(c.NewShape().Polygon(new Vector2(40, 92), new Vector2(152, 92), new Vector2(190, 0), new Vector2(2, 0)),
            new LinearGradient(0, 92, 0, 0, Palette.Ice.WithAlpha(0.85f), Palette.Cyan.WithAlpha(0f)), mode: BlendMode.Add);
        if (box)
        {
            Shape body = c.NewShape().RoundRect(30, 92, 132, 80, 16);
            c.Glow(body, glow.WithAlpha(0.5f), 10);
            c.Fill(body, new LinearGradient(0, 92, 0, 172, Palette.Lighten(shell, 0.25f), Palette.Darken(shell, 0.4f)));
            c.Stroke(body, 3, glow);
            // Hexagon emblem with a helix.
            Shape emblem = c.NewShape().RoundPolygon(96, 132, 6, 22, 4, -90);
            c.Fill(emblem, new RadialGradient(96, 132, 22, Palette.Mix(shell, trim, 0.5f), Palette.Darken(shell, 0.3f)));
            c.Stroke(emblem, 2.5f, trim);
            var helix = c.NewShape();
            // Twenty short segments trace a sine 8 px to each side of x = 96. The angle ends at
            // 9.4, close to three half turns, so the curve makes one and a half waves and both
            // ends lie near the middle line. It runs from y = 118 to 146, centred on the emblem at
            // 132.
            for (int k = 0; k <= 20; k++) { var v = new Vector2(96 + MathF.Sin(k / 20f * 9.4f) * 8, 118 + k * 1.4f); if (k == 0) helix.MoveTo(v); else helix.LineTo(v); }
            helix.End();
            c.Stroke(helix, 2.2f, Palette.Lighten(trim, 0.5f));
            foreach (float x in new[] { 48f, 144f }) c.FillRoundRect(x - 5, 96, 10, 72, 4, Palette.Mix(shell, glow, 0.3f));
            if (open) c.FillRoundRect(36, 88, 120, 10, 5, Palette.Ice, BlendMode.Add);
        }
        if (lid)
        {
            // The lid, its knob and its sheen are all drawn between Save and Restore, so they tilt
            // as one piece and the transform does not reach later drawing.
            c.Save();
            if (open)
            {
                // The translations by (40, 70) and back make that point, near the lid's left end,
                // the pivot of the rotation. The last translation shifts the lid left and up
                // before it is turned, which lifts it clear of the box.
                c.Translate(40, 70);
                c.Rotate(-28);
                c.Translate(-40, -70);
                c.Translate(-6, -30);
            }
            Shape top = c.NewShape().RoundRect(24, 62, 144, 36, 14);
            c.Glow(top, glow.WithAlpha(0.5f), 8);
            c.Fill(top, new LinearGradient(0, 62, 0, 98, Palette.Lighten(shell, 0.45f), shell));
            c.Stroke(top, 3, glow);
            c.FillRoundRect(84, 54, 24, 14, 6, trim);
            c.StrokeRoundRect(84, 54, 24, 14, 6, 2, Palette.Lighten(trim, 0.5f));
            Sheen(c, 70, 70, 40, 6, 0.5f);
            c.Restore();
        }
    }

    private static void DrawCarbonCoin(VectorCanvas c)
    {
        Color gold = Palette.Gold, deep = Color.Hex(0x9A6A10);
        Shape rim = c.NewShape().Circle(48, 48, 42);
        c.Glow(rim, gold.WithAlpha(0.5f), 6);
        c.Fill(rim, new RadialGradient(new Vector2(48, 48), new Vector2(44, 44), Gradient.Of(Color.Hex(0xFFF3B0), gold, deep), new Vector2(-12, -14)));
        c.Stroke(rim, 2.5f, Color.Hex(0xFFF7D6));
        c.StrokeCircle(48, 48, 34, 1.5f, deep.WithAlpha(0.7f));
        // A carbon ring: hexagon with alternating double bonds.
        Vector2[] hex = Ring(48, 48, 6, 20, -90);
        c.Stroke(c.NewShape().Polygon(hex), 4, deep);
        // Every second side gets an inner line, giving the alternating double bonds. The line is
        // moved 6 px towards the centre and cut by 18% at each end, so 64% of the side's length
        // remains.
        for (int i = 0; i < 6; i += 2)
        {
            Vector2 a = hex[i], b = hex[(i + 1) % 6];
            Vector2 inward = Vector2.Normalize(new Vector2(48, 48) - (a + b) / 2) * 6;
            c.Line(a + inward + (b - a) * 0.18f, b + inward - (b - a) * 0.18f, 3, deep);
        }
        foreach (Vector2 v in hex) c.FillCircle(v.X, v.Y, 4, Color.Hex(0xFFF7D6));
        Sheen(c, 36, 30, 16, 9, 0.5f);
    }

    /// <summary>
    /// The corner radius is half the height, so the ends are full semicircles. The outline spans x
    /// 22 to 106 and y 40 to 88, the same as the two halves in DrawBitHalf together; changing one
    /// means changing the other.
    /// </summary>
    private static Shape Capsule(VectorCanvas c) => c.NewShape().RoundRect(22, 40, 84, 48, 24);

    private static void DrawBitHalf(VectorCanvas c, bool left)
    {
        // Each half is a rounded end plus a notched edge, so the two fit like a key.
        var half = c.NewShape();
        if (left)
        {
            // The inner edge steps from x = 64 in to 56 between y = 74 and 54. The right half uses
            // the very same points, so its tab fills this notch. The arc starts at 270 and not -90
            // so that it sweeps through the left side to reach 90.
            half.MoveTo(64, 40).LineTo(46, 40).ArcTo(new Vector2(46, 64), 24, 24, 270, 90).LineTo(64, 88).LineTo(64, 74).LineTo(56, 70).LineTo(56, 58).LineTo(64, 54).Close();
        }
        else
        {
            half.MoveTo(64, 40).LineTo(82, 40).ArcTo(new Vector2(82, 64), 24, 24, -90, 90).LineTo(64, 88).LineTo(64, 74).LineTo(56, 70).LineTo(56, 58).LineTo(64, 54).Close();
        }
        c.Glow(half, Color.White.WithAlpha(0.45f), 6);
        c.Fill(half, new LinearGradient(0, 40, 0, 88, new Gradient((0f, Color.White), (0.5f, Color.Hex(0xD0DAE6)), (1f, Color.Hex(0x8C9AB0)))));
        c.Stroke(half, 2, Color.White);
        Sheen(c, left ? 44 : 84, 50, 14, 5, 0.8f);
        // A line of bases on each half.
        for (int i = 0; i < 3; i++)
            c.FillCircle(left ? 36 + i * 7 : 72 + i * 7, 64 + (i % 2) * 6 - 3, 2.6f, Color.Hex(0x6A7890));
    }

    private static void DrawBitEmpty(VectorCanvas c)
    {
        Shape cap = Capsule(c);
        c.Fill(cap, Palette.Abyss.WithAlpha(0.6f));
        c.Stroke(cap, 2.5f, Palette.TextDim.WithAlpha(0.6f));
        // Marks where the two halves meet, as a straight line without the notch, stopping 4 px
        // short of the outline at both ends.
        c.Line(64, 44, 64, 84, 1.5f, Palette.TextDim.WithAlpha(0.4f));
    }

    private static void DrawBadgeNew(VectorCanvas c, string word)
    {
        const float Advance = 0.78f;
        Shape pill = c.NewShape().RoundRect(8, 10, 112, 44, 22);
        c.Glow(pill, Palette.Magenta.WithAlpha(0.8f), 7);
        c.Fill(pill, new LinearGradient(0, 10, 0, 54, Color.Hex(0xFF7AE0), Color.Hex(0xC2188E)));
        c.Stroke(pill, 2.5f, Color.Hex(0xFFD0F4));
        c.Save();
        c.Translate(64, 32);
        // A longer word gets smaller letters so that it stays inside the pill (about 84 px of it).
        c.Scale(Math.Min(30f, 84f / ((word.Length - 1) * Advance + 0.62f)));
        // Word is given c.scale, so it must come after the Scale call. By that formula "NEW" would
        // allow 38.5 and is held at 30; four letters give 28.4, so shrinking starts there, and
        // eight give 13.8. The Advance here and in the formula must stay the same, or the measured
        // width no longer fits the letters.
        c.Stroke(Glyphs.Word(word, c.scale, Advance), 0.15f, Color.White);
        c.Restore();
    }

    /// <summary>
    /// The ribbons come first because the disc hides their upper ends: the outer top corners lie
    /// about 38 px from its centre, inside the radius of 42. The side factor of -1 or 1 mirrors one
    /// ribbon about x = 64. The crown flag picks a crown, otherwise a star centred on the disc.
    /// </summary>
    private static void DrawMedal(VectorCanvas c, Color col, bool crown)
    {
        // Ribbons, then the medal, then its emblem.
        foreach (float side in new[] { -1f, 1f })
            c.FillPolygon(new LinearGradient(0, 70, 0, 124, Palette.Mix(col, Palette.Indigo, 0.4f), Palette.Indigo), new Vector2(64 + side * 6, 80), new Vector2(64 + side * 30, 80), new Vector2(64 + side * 34, 124), new Vector2(64 + side * 22, 114), new Vector2(64 + side * 12, 124));
        Shape disc = c.NewShape().Circle(64, 56, 42);
        c.Glow(disc, col.WithAlpha(0.6f), 8);
        c.Fill(disc, new RadialGradient(new Vector2(64, 56), new Vector2(44, 44), Gradient.Of(Palette.Lighten(col, 0.6f), col, Palette.Darken(col, 0.5f)), new Vector2(-12, -14)));
        c.Stroke(disc, 3, Palette.Lighten(col, 0.7f));
        c.StrokeCircle(64, 56, 33, 1.5f, Palette.Darken(col, 0.55f));
        if (crown)
        {
            Shape cr = c.NewShape().Polygon(new Vector2(42, 70), new Vector2(40, 40), new Vector2(53, 54), new Vector2(64, 34), new Vector2(75, 54), new Vector2(88, 40), new Vector2(86, 70));
            c.Fill(cr, new LinearGradient(0, 34, 0, 70, Color.White, Palette.Lighten(col, 0.3f)));
            c.Stroke(cr, 2, Palette.Darken(col, 0.6f));
        }
        else
        {
            Shape star = c.NewShape().Star(64, 56, 5, 22, 9);
            c.Fill(star, new LinearGradient(0, 34, 0, 78, Color.White, Palette.Lighten(col, 0.3f)));
            c.Stroke(star, 2, Palette.Darken(col, 0.6f));
        }
        Sheen(c, 50, 36, 18, 9, 0.45f);
    }
}
