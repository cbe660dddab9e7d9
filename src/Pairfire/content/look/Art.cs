namespace Pairfire.Content.Look;

/// <summary>
/// Every picture of the game by a stable name. Pictures are recipes: nothing is drawn until the
/// desktop asks a picture to render, once, at start.
/// </summary>
public static partial class Art
{
    private static readonly Dictionary<string, Picture> pictures = new(StringComparer.Ordinal);
    private static readonly List<Picture> ordered = new();

    static Art()
    {
        RegisterLetters();
        RegisterBars();
        RegisterEnemies();
        RegisterShots();
        RegisterShip();
        RegisterField();
        RegisterItems();
        RegisterUi();
        RegisterBackgrounds();
        RegisterKinds();
    }

    /// <summary>Every picture in the catalogue, in the order it was added.</summary>
    public static IReadOnlyList<Picture> All => ordered;

    /// <summary>A picture by its name; throws for a name the catalogue does not have.</summary>
    public static Picture Get(string name) =>
        pictures.TryGetValue(name, out Picture? p) ? p : throw new KeyNotFoundException($"No picture named '{name}'.");

    public static bool TryGet(string name, out Picture? picture) => pictures.TryGetValue(name, out picture);

    private static Picture Add(string name, int w, int h, Action<VectorCanvas> draw, int sliceBorder = 0, bool opaque = false)
    {
        Picture p = PictureCache.Drawn(name, w, h, draw, sliceBorder, opaque);
        pictures.Add(name, p);
        ordered.Add(p);
        return p;
    }
}
