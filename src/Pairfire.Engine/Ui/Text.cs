using System.Globalization;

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
    private string shown = "";

    // A number shown from a buffer of the label's own, so that a counter changing every few
    // frames makes no string; one is made only when someone reads text.
    private readonly char[] digits = new char[11];
    private int digitCount = -1;

    /// <summary>What the label says.</summary>
    public string text
    {
        get
        {
            if (digitCount >= 0)
            {
                shown = new string(digits, 0, digitCount);
                digitCount = -1;
            }
            return shown;
        }
        set
        {
            value ??= "";
            bool same = ReferenceEquals(value, shown) && digitCount < 0 || value.AsSpan().SequenceEqual(chars);
            shown = value;
            digitCount = -1;
            if (!same) version++;
        }
    }

    /// <summary>Shows a whole number (invariant digits) without making a string for it.</summary>
    public void SetNumber(int value)
    {
        Span<char> fresh = stackalloc char[11];
        value.TryFormat(fresh, out int n, default, CultureInfo.InvariantCulture);
        if (fresh[..n].SequenceEqual(chars)) return;
        fresh[..n].CopyTo(digits);
        digitCount = n;
        version++;
    }

    /// <summary>What the label says, read without making a string (for drawing).</summary>
    public ReadOnlySpan<char> chars => digitCount >= 0 ? digits.AsSpan(0, digitCount) : shown.AsSpan();

    /// <summary>Changes whenever what the label says does, so that a drawing of it can be kept.</summary>
    public int version { get; private set; }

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
