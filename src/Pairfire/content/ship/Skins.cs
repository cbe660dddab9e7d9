using Pairfire.Records;

namespace Pairfire.Content.Ship;

/// <summary>
/// The twenty-four skins, items 28 to 51. A skin is a hull picture, the collision shape that
/// goes with it and the exhaust behind it.
/// </summary>
public static class Skins
{
    /// <summary>One skin as authored; its hull, exhaust and shape follow from its number.</summary>
    public sealed record Entry(int number, string nameEn, string nameEs, string descEn, string descEs, float unlockNumber);

    public static readonly Entry[] All =
    {
        new(28, "Capsid", "Cápside",
            "A sturdy protein shell, the ship every pilot starts in.",
            "Una robusta envoltura de proteína: la nave con la que empieza todo piloto.", 0),
        new(29, "Phage", "Fago",
            "A lean bacteriophage that lands where it wants.",
            "Un bacteriófago esbelto que aterriza donde quiere.", 3),
        new(30, "Ribosome", "Ribosoma",
            "Two subunits and one endless appetite for letters.",
            "Dos subunidades y un apetito infinito por las letras.", 4),
        new(31, "Flagellum", "Flagelo",
            "A swift swimmer whose whip-like exhaust never rests.",
            "Un nadador veloz cuya estela de látigo nunca descansa.", 4),
        new(32, "Diatom", "Diatomea",
            "A glass shell of perfect symmetry.",
            "Un caparazón de vidrio de simetría perfecta.", 4),
        new(33, "Mitochondrion", "Mitocondria",
            "The powerhouse of the cell, humming with spare energy.",
            "La central de energía de la célula, rebosante de energía de sobra.", 5),
        new(34, "Paramecium", "Paramecio",
            "A restless swimmer that never stops exploring.",
            "Un nadador inquieto que nunca deja de explorar.", 4),
        new(35, "Tardigrade", "Tardígrado",
            "Chubby, armoured and almost impossible to break.",
            "Rechoncho, acorazado y casi imposible de romper.", 5),
        new(36, "Amoeba", "Ameba",
            "It flows around trouble like water.",
            "Se escurre de los problemas como el agua.", 4),
        new(37, "Spore", "Espora",
            "Small and tough: a seed that crosses any storm.",
            "Pequeña y resistente: una semilla capaz de cruzar cualquier tormenta.", 5),
        new(38, "Plasmid", "Plásmido",
            "A ring of DNA bent into a fighter.",
            "Un anillo de ADN curvado hasta formar un caza.", 5),
        new(39, "Vesicle", "Vesícula",
            "A bubble of membrane carrying precious cargo.",
            "Una burbuja de membrana que transporta una carga valiosa.", 4),
        new(40, "Lysosome", "Lisosoma",
            "Full of enzymes and in a hurry to use them.",
            "Lleno de enzimas y con prisa por usarlas.", 5),
        new(41, "Centriole", "Centriolo",
            "Nine triplets of tubes bundled into one hull.",
            "Nueve tripletes de túbulos atados en un solo casco.", 5),
        new(42, "Chloroplast", "Cloroplasto",
            "Runs on light and leaves a green glow behind.",
            "Funciona con luz y deja un brillo verde a su paso.", 6),
        new(43, "Golgi", "Golgi",
            "Stacked membranes folded into a sleek hull.",
            "Membranas apiladas y plegadas en un casco elegante.", 6),
        new(44, "Cilium", "Cilio",
            "As fine as a hair and just as quick to react.",
            "Fino como un pelo y igual de rápido en reaccionar.", 6),
        new(45, "Axon", "Axón",
            "Fires signals down its length at full speed.",
            "Lanza señales a lo largo de su cuerpo a toda velocidad.", 6),
        new(46, "Synapse", "Sinapsis",
            "Two knobs almost touching, sparks jumping in between.",
            "Dos botones casi unidos, con chispas saltando entre ellos.", 6),
        new(47, "Helicase", "Helicasa",
            "The enzyme that unzips the helix, now with wings.",
            "La enzima que abre la doble hélice, ahora con alas.", 7),
        new(48, "Virion", "Virión",
            "A spiked shell taken from the enemy and turned against it.",
            "Una envoltura con púas arrebatada al enemigo y vuelta contra él.", 0),
        new(49, "Nucleolus", "Nucléolo",
            "The dense heart of the nucleus, glowing from within.",
            "El denso corazón del núcleo, que brilla desde dentro.", 0),
        new(50, "Telomere", "Telómero",
            "The cap at the end of every chromosome. It never frays.",
            "El remate del extremo de cada cromosoma. Nunca se deshilacha.", 7),
        new(51, "Double Helix", "Doble hélice",
            "Two strands twisted into one legendary hull.",
            "Dos hebras trenzadas en un casco legendario.", 0),
    };

    public static Entry ByNumber(int number) =>
        ItemCategory.Skin.Holds(number) ? All[ItemCategory.Skin.Place(number)] : throw new ArgumentOutOfRangeException(nameof(number), number, "Not a skin number.");
}
