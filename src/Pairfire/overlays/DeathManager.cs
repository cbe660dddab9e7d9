namespace Pairfire.Overlays;

/// <summary>The end-of-run screen.</summary>
public sealed class DeathManager : Component
{
}
