namespace Pairfire.Engine;

/// <summary>How a label's words look: size in canvas units, colour, alignment, weight, outline and wrapping.</summary>
public sealed record TextStyle(float fontSize, Color color)
{
    public TextAlign alignment { get; init; } = TextAlign.Center;
    public bool bold { get; init; }

    /// <summary>A soft dark outline that keeps the words readable over busy pictures.</summary>
    public bool outline { get; init; }

    public bool wrap { get; init; } = true;
    public bool shrinkToFit { get; init; } = true;

    public void ApplyTo(Text t)
    {
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        t.bold = bold;
        t.outline = outline;
        t.wrap = wrap;
        t.shrinkToFit = shrinkToFit;
    }
}
