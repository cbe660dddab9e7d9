/*
 * Lists the skins as fixed data that the item catalogue and the ship's parts are built from.
 * ItemCatalogue walks the table once and makes one item per entry, while ShipParts turns an
 * entry's shape, scale, nozzle count and flame colour into a collider and an exhaust, each cached
 * by skin number. The item numbers run without a gap from First to Last, and the lookup relies on
 * that by turning a number straight into an array position. The shape enum ties the table to the
 * collision outlines, which ShipParts picks by a switch over it.
 */
namespace Pairfire.Content;

/// <summary>The silhouette family of a hull; each draws and collides in its own way.</summary>
public enum HullShape
{
    /// <summary>
    /// A new shape needs its own arm in ShipParts.Outline; without one it falls to the default
    /// there and collides as an eight-sided circle.
    /// </summary>
    Dart,
    Delta,
    /// <summary>
    /// Collides as a ten-sided ellipse that is wider than tall: 0.8 by 0.68 of the hull's half
    /// size.
    /// </summary>
    Saucer,
    /// <summary>
    /// Collides as one six-point outline across both pods, not as two separate bodies.
    /// </summary>
    TwinPod,
    /// <summary>
    /// The outline has a notch at the tail, its middle point at -0.45 between corners at -0.55.
    /// ConvexHull drops that point, so the collider is flat across the notch.
    /// </summary>
    Crescent,
    /// <summary>
    /// The outline's first corner is at 90 degrees, so a corner and not a flat side points along
    /// the nose.
    /// </summary>
    Hexagon,
    /// <summary>
    /// The narrowest outline, 0.34 of the half size to each side. At scale 0.85 the half size is
    /// 0.85 * 0.9 / 2 = 0.3825, so the collider reaches only about 0.13 world units from the centre
    /// line.
    /// </summary>
    Needle,
    Capsule,
}

/// <summary>
/// The twenty-four skins, items 28 to 51. A skin is a hull picture, the collision shape that
/// goes with it and the exhaust behind it.
/// </summary>
public static class Skins
{
    /// <summary>
    /// Subtracted from a skin number to get its position in All. It is also
    /// ItemCatalogue.StartingSkin, the one skin that begins unlocked and selected.
    /// </summary>
    public const int First = 28;
    /// <summary>
    /// Must equal First + All.Length - 1, here 28 + 24 - 1 = 51, so it has to move with every skin
    /// added or removed at the end.
    /// </summary>
    public const int Last = 51;

    /// <summary>
    /// One skin as authored. <paramref name="nozzles"/> is how many exhaust flames burn behind the
    /// hull; <paramref name="scale"/> sizes the hull (and its collider) around the standard one.
    /// </summary>
    public sealed record Entry(
        int number, string nameEn, string nameEs, string descEn, string descEs,
        HullShape shape, float scale, int nozzles,
        uint hullColour, uint trimColour, uint flameColour, float unlockNumber);

    /// <summary>
    /// Entries must stay in number order with no gap, since ByNumber goes by position, and a number
    /// used twice makes ItemCatalogue's constructor throw. The last value, unlockNumber, also
    /// decides the sale: 0 keeps a skin out of the store, as for the starting skin 28 and the
    /// milestone skins 48, 49 and 51. Above 0 the whole skin costs one carbon less, never under
    /// two, so 3 gives 2 and 7 gives 6. Any nozzle count other than 1 or 2 is laid out as three
    /// flames.
    /// </summary>
    public static readonly Entry[] All =
    {
        new(28, "Capsid", "Cápside",
            "A sturdy protein shell, the ship every pilot starts in.",
            "Una robusta envoltura de proteína: la nave con la que empieza todo piloto.",
            HullShape.Dart, 1.0f, 1, 0x3FA7F5, 0x9BE7FF, 0x4FC3F7, 0),
        new(29, "Phage", "Fago",
            "A lean bacteriophage with a long tail flame.",
            "Un bacteriófago esbelto con una larga llama de cola.",
            HullShape.Needle, 0.95f, 1, 0x90A4AE, 0xECEFF1, 0x80D8FF, 3),
        new(30, "Ribosome", "Ribosoma",
            "Two subunits, two engines, one appetite for letters.",
            "Dos subunidades, dos motores y un apetito enorme por las letras.",
            HullShape.TwinPod, 1.0f, 2, 0xFF8A65, 0xFFE0B2, 0xFFAB40, 4),
        new(31, "Flagellum", "Flagelo",
            "A swift swimmer whose whip-like exhaust never rests.",
            "Un nadador veloz cuya estela de látigo nunca descansa.",
            HullShape.Needle, 1.05f, 1, 0x26A69A, 0xB2DFDB, 0x64FFDA, 4),
        new(32, "Diatom", "Diatomea",
            "A glass shell of perfect symmetry.",
            "Un caparazón de vidrio de simetría perfecta.",
            HullShape.Hexagon, 0.95f, 2, 0x80DEEA, 0xE0F7FA, 0x84FFFF, 4),
        new(33, "Mitochondrion", "Mitocondria",
            "The powerhouse of the cell, with three engines to prove it.",
            "La central de energía de la célula, con tres motores que lo demuestran.",
            HullShape.Capsule, 1.05f, 3, 0xEF5350, 0xFFCDD2, 0xFF8A80, 5),
        new(34, "Paramecium", "Paramecio",
            "A slipper-shaped hull fringed with tiny cilia.",
            "Un casco con forma de zapatilla rodeado de diminutos cilios.",
            HullShape.Capsule, 0.95f, 2, 0x9CCC65, 0xDCEDC8, 0xCCFF90, 4),
        new(35, "Tardigrade", "Tardígrado",
            "Chubby, armoured and almost impossible to break.",
            "Rechoncho, acorazado y casi imposible de romper.",
            HullShape.Saucer, 1.05f, 2, 0xA1887F, 0xD7CCC8, 0xFFCC80, 5),
        new(36, "Amoeba", "Ameba",
            "A soft, rounded hull that flows around trouble.",
            "Un casco blando y redondeado que se escurre de los problemas.",
            HullShape.Saucer, 0.95f, 1, 0xBA68C8, 0xE1BEE7, 0xEA80FC, 4),
        new(37, "Spore", "Espora",
            "Small and tough: a seed that crosses any storm.",
            "Pequeña y resistente: una semilla capaz de cruzar cualquier tormenta.",
            HullShape.Hexagon, 0.85f, 1, 0xFFB74D, 0xFFE0B2, 0xFFD180, 5),
        new(38, "Plasmid", "Plásmido",
            "A ring of DNA bent into a swept-wing fighter.",
            "Un anillo de ADN curvado hasta formar un caza de alas en flecha.",
            HullShape.Crescent, 1.0f, 2, 0x5C6BC0, 0xC5CAE9, 0x8C9EFF, 5),
        new(39, "Vesicle", "Vesícula",
            "A bubble of membrane carrying precious cargo.",
            "Una burbuja de membrana que transporta una carga valiosa.",
            HullShape.Saucer, 0.9f, 1, 0x4DD0E1, 0xB2EBF2, 0x18FFFF, 4),
        new(40, "Lysosome", "Lisosoma",
            "Full of enzymes and in a hurry to use them.",
            "Lleno de enzimas y con prisa por usarlas.",
            HullShape.Delta, 1.0f, 2, 0xD4E157, 0xF0F4C3, 0xEEFF41, 5),
        new(41, "Centriole", "Centriolo",
            "Nine triplets of tubes bundled into one hull.",
            "Nueve tripletes de túbulos atados en un solo casco.",
            HullShape.TwinPod, 0.95f, 2, 0x78909C, 0xCFD8DC, 0x82B1FF, 5),
        new(42, "Chloroplast", "Cloroplasto",
            "Runs on light and leaves a green glow behind.",
            "Funciona con luz y deja un brillo verde a su paso.",
            HullShape.Capsule, 1.0f, 2, 0x43A047, 0xC8E6C9, 0x69F0AE, 6),
        new(43, "Golgi", "Golgi",
            "Stacked membranes folded into a wide delta.",
            "Membranas apiladas y plegadas en un amplio delta.",
            HullShape.Delta, 1.05f, 3, 0xF06292, 0xF8BBD0, 0xFF80AB, 6),
        new(44, "Cilium", "Cilio",
            "A single hair of a hull, thin and hard to hit.",
            "Un casco fino como un pelo, delgado y difícil de alcanzar.",
            HullShape.Needle, 0.85f, 1, 0xFFF176, 0xFFFDE7, 0xFFFF8D, 6),
        new(45, "Axon", "Axón",
            "Fires signals down its length at full speed.",
            "Lanza señales a lo largo de su cuerpo a toda velocidad.",
            HullShape.Dart, 1.05f, 2, 0xFFCA28, 0xFFECB3, 0xFFD740, 6),
        new(46, "Synapse", "Sinapsis",
            "Two knobs almost touching, sparks jumping in between.",
            "Dos botones casi unidos, con chispas saltando entre ellos.",
            HullShape.Crescent, 1.0f, 2, 0x7E57C2, 0xD1C4E9, 0xB388FF, 6),
        new(47, "Helicase", "Helicasa",
            "The enzyme that unzips the helix, now with wings.",
            "La enzima que abre la doble hélice, ahora con alas.",
            HullShape.Delta, 0.95f, 2, 0x29B6F6, 0xB3E5FC, 0x40C4FF, 7),
        new(48, "Virion", "Virión",
            "A spiked shell taken from the enemy and turned against it.",
            "Una envoltura con púas arrebatada al enemigo y vuelta contra él.",
            HullShape.Hexagon, 1.0f, 3, 0xE53935, 0xFFCDD2, 0xFF5252, 0),
        new(49, "Nucleolus", "Nucléolo",
            "The dense heart of the nucleus, glowing from within.",
            "El denso corazón del núcleo, que brilla desde dentro.",
            HullShape.Saucer, 1.0f, 3, 0x8D6E63, 0xFFCCBC, 0xFF9E80, 0),
        new(50, "Telomere", "Telómero",
            "The cap at the end of every chromosome. It never frays.",
            "El remate del extremo de cada cromosoma. Nunca se deshilacha.",
            HullShape.Dart, 0.95f, 3, 0x66BB6A, 0xE8F5E9, 0xB9F6CA, 7),
        new(51, "Double Helix", "Doble hélice",
            "Two strands twisted into one legendary crescent.",
            "Dos hebras trenzadas en una media luna legendaria.",
            HullShape.Crescent, 1.05f, 3, 0xFFD54F, 0xFFF8E1, 0xFFE57F, 0),
    };

    /// <summary>
    /// The range is checked before the array is read, so 27 or 52 throws with the number in the
    /// exception and not a bare index error. Number 30 reads All[2], the Ribosome, and 51 reads
    /// All[23], the last entry.
    /// </summary>
    public static Entry ByNumber(int number) =>
        number >= First && number <= Last ? All[number - First] : throw new ArgumentOutOfRangeException(nameof(number), number, "Not a skin number.");
}
