namespace Pairfire.Engine;

public enum TextAlign
{
    TopLeft, Top, TopRight,
    Left, Center, Right,
    BottomLeft, Bottom, BottomRight,
}

/// <summary>A text label filling its rectangle.</summary>
public sealed class Text : Component
{
    public string text = "";
    public float fontSize = 32f;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Center;
    public bool wrap = true;
    public bool bold;

    /// <summary>Shrinks the text to fit its rectangle when it would not.</summary>
    public bool shrinkToFit = true;

    /// <summary>A soft dark outline that keeps the text readable over busy pictures.</summary>
    public bool outline;
}
