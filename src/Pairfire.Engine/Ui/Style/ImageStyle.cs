namespace Pairfire.Engine;

/// <summary>How a panel, backing or light looks: its picture (none draws a plain rectangle), tint and blending.</summary>
public sealed record ImageStyle(Picture? picture, Color color)
{
    public ImageStyle(Picture? picture) : this(picture, Color.White) { }

    /// <summary>Drawn as light, added to what is under it.</summary>
    public bool additive { get; init; }

    /// <summary>Catches the pointer, so that what lies under it cannot be pressed.</summary>
    public bool blocks { get; init; }

    public void ApplyTo(Image image)
    {
        image.sprite = picture;
        image.color = color;
        image.additive = additive;
        image.raycastTarget = blocks;
    }
}
