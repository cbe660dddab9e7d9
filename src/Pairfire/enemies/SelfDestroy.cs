namespace Pairfire.Enemies;

/// <summary>Removes its object after a while (effects, leftovers).</summary>
public sealed class SelfDestroy : Component
{
}
