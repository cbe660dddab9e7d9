namespace Pairfire.Overlays;

/// <summary>The game screen's message box: one message at a time.</summary>
public sealed class Warning : Component
{
}
