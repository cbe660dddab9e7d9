namespace Pairfire.Run;

/// <summary>Holds the equipped amino acid and its power for the run.</summary>
public sealed class AAManager : Component
{
}
