namespace Pairfire.Engine;

/// <summary>How a check box looks: its box and the tick shown while it is on.</summary>
public sealed record ToggleStyle(ImageStyle box, ImageStyle check);
