namespace Pairfire.Engine;

/// <summary>How a button looks: its face, the tints of its states, its label and its usual size.</summary>
public sealed record ButtonStyle(ImageStyle face, TextStyle label, Vector2 size)
{
    public ControlTints tints { get; init; } = ControlTints.Default;

    /// <summary>Side of an icon at the face's left, in canvas units.</summary>
    public float iconSize { get; init; } = 40f;
}
