namespace Pairfire.Overlays;

/// <summary>The first run's lessons.</summary>
public sealed class Tutorial : Component
{
}
