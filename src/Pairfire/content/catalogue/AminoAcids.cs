namespace Pairfire.Content.Catalogue;

/// <summary>
/// The thirteen amino acids, items 1 to 13. The item number is also the code of the power it
/// carries (<see cref="Pairfire.Run.AminoPower"/>), so each description says exactly what that
/// power does in a run.
/// </summary>
public static class AminoAcids
{
    /// <summary>One amino acid as authored: its one-letter code is drawn on its icon.</summary>
    public sealed record Entry(int number, char code, string nameEn, string nameEs, string descEn, string descEs, float unlockNumber, uint colour1, uint colour2);

    public static readonly Entry[] All =
    {
        new(1, 'A', "Alanine", "Alanina",
            "Light hull, big tanks: 15% less health and twice the energy (four boosts).",
            "Casco ligero, depósitos grandes: un 15 % menos de vida y el doble de energía (cuatro impulsos).",
            3, 0x7FD4FF, 0x2E6BD9),
        new(2, 'R', "Arginine", "Arginina",
            "Score rush: points come four times as fast at first, then slow down over the first minute to just above the normal pace.",
            "Puntos a toda prisa: al principio la puntuación sube cuatro veces más rápido y durante el primer minuto se frena hasta quedar algo por encima del ritmo normal.",
            4, 0xFFD166, 0xE08E0B),
        new(3, 'N', "Asparagine", "Asparagina",
            "Edge focus: inside the danger zones at the sides time runs at half speed, while your steering keeps its pace.",
            "Temple en el borde: dentro de las zonas de peligro de los lados el tiempo va a la mitad de velocidad y tu nave se sigue moviendo a su ritmo.",
            4, 0xB8F28B, 0x4E9F3D),
        new(4, 'D', "Aspartic acid", "Ácido aspártico",
            "Reserve tank: 50% more energy (three boosts).",
            "Depósito de reserva: un 50 % más de energía (tres impulsos).",
            3, 0x9AE6E0, 0x1E8C8C),
        new(5, 'C', "Cysteine", "Cisteína",
            "For the brave: every hit you take does 50% more damage. No mercy, no excuses.",
            "Para valientes: cada golpe que recibes hace un 50 % más de daño. Sin piedad y sin excusas.",
            3, 0xFF8A80, 0xB71C1C),
        new(6, 'Q', "Glutamine", "Glutamina",
            "Thick membrane: 20% more health.",
            "Membrana gruesa: un 20 % más de vida.",
            3, 0xA5D6A7, 0x2E7D32),
        new(7, 'E', "Glutamic acid", "Ácido glutámico",
            "Last chance: the first time your ship is destroyed, an immortality bar rises below it. If the bar kills an enemy within a moment, you come back with 50 health.",
            "Última oportunidad: la primera vez que destruyen tu nave surge bajo ella una barra de inmortalidad. Si la barra acaba con un enemigo en ese instante, vuelves con 50 de vida.",
            0, 0xFFF59D, 0xF9A825),
        new(8, 'G', "Glycine", "Glicina",
            "Lucky shot: every right letter has a one-in-four chance of firing an extra shot a quarter of a second later.",
            "Disparo de la suerte: cada letra acertada tiene una posibilidad entre cuatro de lanzar un disparo extra un cuarto de segundo después.",
            5, 0xCE93D8, 0x7B1FA2),
        new(9, 'H', "Histidine", "Histidina",
            "Regeneration: 3 seconds after the last hit you took or the last letter you struck, you heal about 17 health per second.",
            "Regeneración: 3 segundos después del último golpe recibido o de la última letra acertada, recuperas unos 17 puntos de vida por segundo.",
            5, 0xF48FB1, 0xC2185B),
        new(10, 'I', "Isoleucine", "Isoleucina",
            "Reshuffle: 25% more health and 50% more energy, but after each right letter the target's remaining letters are swapped for new random ones.",
            "Barajar: un 25 % más de vida y un 50 % más de energía, pero tras cada letra acertada las letras que le quedan al objetivo se cambian por otras al azar.",
            4, 0xFFCC80, 0xEF6C00),
        new(11, 'L', "Leucine", "Leucina",
            "Counter-attack: every enemy that hurts you gets a shot fired straight back at it.",
            "Contraataque: cada enemigo que te hace daño recibe al instante un disparo de vuelta.",
            5, 0x90CAF9, 0x1565C0),
        new(12, 'K', "Lysine", "Lisina",
            "Spinner: the recovery after a wrong letter is four times shorter, but after each right letter the target moves on to the next enemy.",
            "Peonza: la recuperación tras una letra incorrecta es cuatro veces más corta, pero tras cada letra acertada el objetivo pasa al siguiente enemigo.",
            4, 0x80DEEA, 0x00838F),
        new(13, 'M', "Methionine", "Metionina",
            "Heavy hull: 40% more health and half the energy (one boost).",
            "Casco pesado: un 40 % más de vida y la mitad de energía (un impulso).",
            0, 0xBCAAA4, 0x5D4037),
    };
}
