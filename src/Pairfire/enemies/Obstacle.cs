namespace Pairfire.Enemies;

/// <summary>A falling obstacle that hurts or heals the ship.</summary>
public sealed class Obstacle : Component
{
}
