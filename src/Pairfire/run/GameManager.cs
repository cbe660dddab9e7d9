namespace Pairfire.Run;

/// <summary>The run controller of the game screen.</summary>
public sealed class GameManager : Component
{
}
