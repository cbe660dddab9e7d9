namespace Pairfire.Engine;

/// <summary>Pixels in RGBA order, 8 bits a channel, first row at the top, straight alpha.</summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "An image needs at least one pixel.");
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    public int width { get; }
    public int height { get; }
    public byte[] pixels { get; }
}

/// <summary>
/// A picture of the game: a recipe that draws it once into pixels. The desktop turns it into a
/// texture the first time it is shown; headless runs never draw it.
/// </summary>
public sealed class Picture
{
    private readonly Func<RgbaImage> render;

    public Picture(string name, int pixelWidth, int pixelHeight, Func<RgbaImage> render)
    {
        this.name = name;
        this.pixelWidth = pixelWidth;
        this.pixelHeight = pixelHeight;
        this.render = render;
    }

    public string name { get; }
    public int pixelWidth { get; }
    public int pixelHeight { get; }

    /// <summary>For panels: pixels at each edge kept unstretched when the picture is drawn larger (nine-slice); 0 stretches all.</summary>
    public int sliceBorder { get; init; }

    /// <summary>Every pixel is fully opaque, so the picture may be drawn without blending (cheaper to fill).</summary>
    public bool opaque { get; init; }

    public RgbaImage Render()
    {
        RgbaImage img = render();
        if (img.width != pixelWidth || img.height != pixelHeight)
            throw new InvalidOperationException($"Picture '{name}' drew {img.width}x{img.height} pixels instead of {pixelWidth}x{pixelHeight}.");
        return img;
    }

    public override string ToString() => $"picture '{name}'";
}
