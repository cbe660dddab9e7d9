namespace Pairfire.Content.Hud;

/// <summary>The game screen's message ids: the places of the message box's texts in the string tables' <see cref="TextIds.Messages"/>.</summary>
public static class MessageTexts
{
    public const int ProgressReward = 0;
    public const int NewBestScore = 1;
    public const int AssignmentCompleted = 2;
    public const int LoadoutStolen = 3;
    public const int LootboxCollected = 4;
}
