namespace Pairfire.Content.Look;

/// <summary>
/// The pictures one art class draws up, in the order it adds them. The class fills its shelf
/// once, from its static constructor; a picture is only a recipe until it first renders.
/// </summary>
public sealed class PictureShelf
{
    private readonly List<Picture> pictures = new();

    public IReadOnlyList<Picture> All => pictures;

    public Picture Add(string name, int w, int h, Action<VectorCanvas> draw, int sliceBorder = 0, bool opaque = false)
    {
        Picture p = PictureCache.Drawn(name, w, h, draw, sliceBorder, opaque);
        pictures.Add(p);
        return p;
    }
}
