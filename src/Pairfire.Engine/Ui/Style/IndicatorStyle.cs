namespace Pairfire.Engine;

/// <summary>How a page indicator looks: one dot a page, the dot of the page in view lit and larger.</summary>
public sealed record IndicatorStyle(Picture? dot, Color lit, Color unlit)
{
    public float dotSize { get; init; } = 14f;
    public float spacing { get; init; } = 28f;

    /// <summary>The lit dot's size against the others'.</summary>
    public float litScale { get; init; } = 1.4f;
}
