namespace Pairfire.Run;

/// <summary>
/// Marks an interface object that is read or pressed, never steered with (the tutorial's box and
/// its OK): a touch that begins on it leaves the ship alone for as long as it is held.
/// </summary>
public sealed class KeepsTouch : Component
{
}
