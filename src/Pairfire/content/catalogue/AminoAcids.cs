namespace Pairfire.Content.Catalogue;

/// <summary>
/// The thirteen amino acids, items 1 to 13. The item number is also the code of the power it
/// carries (<see cref="Pairfire.Run.AminoPower"/>), so each description (in the string tables,
/// by item number) says exactly what that power does in a run.
/// </summary>
public static class AminoAcids
{
    /// <summary>One amino acid as authored: its one-letter code is drawn on its icon.</summary>
    public sealed record Entry(int number, char code, float unlockNumber, uint colour1, uint colour2);

    public static readonly Entry[] All =
    {
        new(1, 'A', 3, 0x7FD4FF, 0x2E6BD9), // Alanine
        new(2, 'R', 4, 0xFFD166, 0xE08E0B), // Arginine
        new(3, 'N', 4, 0xB8F28B, 0x4E9F3D), // Asparagine
        new(4, 'D', 3, 0x9AE6E0, 0x1E8C8C), // Aspartic acid
        new(5, 'C', 3, 0xFF8A80, 0xB71C1C), // Cysteine
        new(6, 'Q', 3, 0xA5D6A7, 0x2E7D32), // Glutamine
        new(7, 'E', 0, 0xFFF59D, 0xF9A825), // Glutamic acid
        new(8, 'G', 5, 0xCE93D8, 0x7B1FA2), // Glycine
        new(9, 'H', 5, 0xF48FB1, 0xC2185B), // Histidine
        new(10, 'I', 4, 0xFFCC80, 0xEF6C00), // Isoleucine
        new(11, 'L', 5, 0x90CAF9, 0x1565C0), // Leucine
        new(12, 'K', 4, 0x80DEEA, 0x00838F), // Lysine
        new(13, 'M', 0, 0xBCAAA4, 0x5D4037), // Methionine
    };
}
