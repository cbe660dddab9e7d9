using Pairfire.Records;

namespace Pairfire.Content.Ship;

/// <summary>
/// The twenty-four skins, items 28 to 51. A skin is a hull picture, the collision shape that
/// goes with it and the exhaust behind it.
/// </summary>
public static class Skins
{
    /// <summary>One skin as authored; its hull, exhaust and shape follow from its number, its name and description from the string tables.</summary>
    public sealed record Entry(int number, float unlockNumber);

    public static readonly Entry[] All =
    {
        new(28, 0), // Capsid
        new(29, 3), // Phage
        new(30, 4), // Ribosome
        new(31, 4), // Flagellum
        new(32, 4), // Diatom
        new(33, 5), // Mitochondrion
        new(34, 4), // Paramecium
        new(35, 5), // Tardigrade
        new(36, 4), // Amoeba
        new(37, 5), // Spore
        new(38, 5), // Plasmid
        new(39, 4), // Vesicle
        new(40, 5), // Lysosome
        new(41, 5), // Centriole
        new(42, 6), // Chloroplast
        new(43, 6), // Golgi
        new(44, 6), // Cilium
        new(45, 6), // Axon
        new(46, 6), // Synapse
        new(47, 7), // Helicase
        new(48, 0), // Virion
        new(49, 0), // Nucleolus
        new(50, 7), // Telomere
        new(51, 0), // Double Helix
    };

    public static Entry ByNumber(int number) =>
        ItemCategory.Skin.Holds(number) ? All[ItemCategory.Skin.Place(number)] : throw new ArgumentOutOfRangeException(nameof(number), number, "Not a skin number.");
}
