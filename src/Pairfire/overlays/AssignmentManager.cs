namespace Pairfire.Overlays;

/// <summary>Judges the daily assignment during a run.</summary>
public sealed class AssignmentManager : Component
{
}
