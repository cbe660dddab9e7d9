namespace Pairfire.Enemies;

/// <summary>The message box's messages, by id: the places of their texts in the box's tables.</summary>
public static class Messages
{
    public const int Progress = 0;
    public const int BestScore = 1;
    public const int Assignment = 2;
    public const int Virus = 3;
    public const int Lootbox = 4;
}
