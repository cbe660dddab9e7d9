using System.Collections.Concurrent;

namespace Pairfire.Content.Look;

/// <summary>
/// Drawn pictures kept by name: each is made the first time it is asked for and shared after,
/// so the desktop turns it into one texture. Safe when several games start at once.
/// </summary>
public sealed class PictureCache
{
    private readonly ConcurrentDictionary<string, Picture> pictures = new(StringComparer.Ordinal);

    /// <summary>The picture called <paramref name="name"/>, drawn by <paramref name="draw"/> when it first renders.</summary>
    public Picture Get(string name, int w, int h, Action<VectorCanvas> draw, int sliceBorder = 0) =>
        pictures.TryGetValue(name, out Picture? p) ? p : pictures.GetOrAdd(name, Drawn(name, w, h, draw, sliceBorder));

    /// <summary>A picture whose pixels are <paramref name="draw"/> on a fresh canvas of its size; nothing is drawn until it renders.</summary>
    public static Picture Drawn(string name, int w, int h, Action<VectorCanvas> draw, int sliceBorder = 0, bool opaque = false) =>
        new(name, w, h, () =>
        {
            var c = new VectorCanvas(w, h);
            draw(c);
            return c.ToImage();
        }) { sliceBorder = sliceBorder, opaque = opaque };
}
