namespace Pairfire.Content.Hud;

/// <summary>The game screen's message box texts, by message id, in English and Spanish (from the string tables).</summary>
public static class MessageTexts
{
    public const int ProgressReward = 0;
    public const int NewBestScore = 1;
    public const int AssignmentCompleted = 2;
    public const int LoadoutStolen = 3;
    public const int LootboxCollected = 4;

    public static readonly string[] texts = GameText.English.List(TextIds.Messages);

    public static readonly string[] textsES = GameText.Spanish.List(TextIds.Messages);
}
