namespace Pairfire.Enemies;

/// <summary>A falling obstacle that gives a lootbox.</summary>
public sealed class LootObstacle : Component
{
}
