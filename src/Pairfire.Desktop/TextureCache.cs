using Pairfire.Platform;
using Raylib_cs;

namespace Pairfire.Desktop;

/// <summary>
/// Pictures as textures: each picture is drawn to pixels once, premultiplied, uploaded with
/// clamped edges, bilinear filtering and (for bigger pictures, which get drawn smaller)
/// mipmaps. Only the main thread may use it.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Pictures at least this large on a side get mipmaps.</summary>
    private const int MipmapFrom = 48;

    private readonly Dictionary<Picture, Texture2D> textures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Picture> failed = new(ReferenceEqualityComparer.Instance);

    public int Count => textures.Count;

    /// <summary>The picture's texture, made on first use; false when the picture cannot be drawn.</summary>
    public bool TryGet(Picture picture, out Texture2D texture)
    {
        if (textures.TryGetValue(picture, out texture)) return true;
        if (failed.Contains(picture)) return false;
        try
        {
            texture = Upload(picture.Render());
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"Pairfire: {picture} could not be drawn: {ex.Message}");
            failed.Add(picture);
            return false;
        }
        textures[picture] = texture;
        return true;
    }

    /// <summary>Makes the textures of these pictures now (while a screen loads) rather than mid-play.</summary>
    public void Warm(IEnumerable<Picture> pictures)
    {
        foreach (Picture p in pictures) TryGet(p, out _);
    }

    private static Texture2D Upload(RgbaImage img)
    {
        byte[] px = img.pixels;
        Premultiply(px);
        Texture2D tex;
        fixed (byte* data = px)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = img.width,
                Height = img.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            tex = Raylib.LoadTextureFromImage(image);
        }
        if (tex.Id == 0) throw new InvalidOperationException("the graphics driver refused the texture");
        bool mip = Math.Max(img.width, img.height) >= MipmapFrom;
        if (mip) Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, mip && tex.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    /// <summary>Straight alpha to premultiplied, in place.</summary>
    internal static void Premultiply(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    public void Dispose()
    {
        foreach (Texture2D t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
