/*
 * Keeps the message box texts in two parallel arrays, one per language, with each message id
 * constant serving as the index into either array.
 */
namespace Pairfire.Content;

/// <summary>The game screen's message box texts, by message id, in English and Spanish.</summary>
public static class MessageTexts
{
    public const int ProgressReward = 0;
    public const int NewBestScore = 1;
    public const int AssignmentCompleted = 2;
    public const int LoadoutStolen = 3;
    public const int LootboxCollected = 4;

    /// <summary>
    /// The constants above fix the order: LoadoutStolen is 3, so its text must stay fourth here and
    /// in the Spanish array.
    /// </summary>
    public static readonly string[] texts =
    {
        "New progress reward unlocked!",
        "New best score!",
        "Daily assignment completed!",
        "A virus stole your amino acid and your gun!",
        "Lootbox collected!",
    };

    public static readonly string[] textsES =
    {
        "¡Nueva recompensa de progreso desbloqueada!",
        "¡Nuevo récord!",
        "¡Misión diaria completada!",
        "¡Un virus te ha robado el aminoácido y el arma!",
        "¡Caja de botín conseguida!",
    };
}
