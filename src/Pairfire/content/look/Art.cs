namespace Pairfire.Content.Look;

/// <summary>
/// The pictures of the shared look by a stable name (the interface's pieces and icons, the bars,
/// the letter tiles, the backdrops, the effects' sprites) and the drawing helpers every art class
/// uses. Each feature draws its own pictures beside it (EnemyArt, ShipArt and the like); the
/// content's Pictures lists them all. Pictures are recipes: nothing is drawn until the desktop
/// asks a picture to render, once, at start.
/// </summary>
public static partial class Art
{
    private static readonly PictureShelf shelf = new();

    static Art()
    {
        RegisterLetters();
        RegisterBars();
        RegisterField();
        RegisterUi();
        RegisterBackgrounds();
    }

    /// <summary>Every picture of the shared look, in the order it was added.</summary>
    public static IReadOnlyList<Picture> All => shelf.All;

    private static Picture Add(string name, int w, int h, Action<VectorCanvas> draw, int sliceBorder = 0, bool opaque = false) =>
        shelf.Add(name, w, h, draw, sliceBorder, opaque);
}
