using Pairfire.Engine;
using Raylib_cs;

namespace Pairfire.Desktop;

/// <summary>
/// Pictures on the card: each picture is drawn to pixels once, premultiplied, and put on a page
/// of the <see cref="PictureAtlas"/>, or (the large ones, drawn smaller) uploaded as a texture of
/// its own with clamped edges, bilinear filtering and mipmaps. Drawing the pixels may happen on
/// worker threads; the cache itself and every upload belong to the main thread.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Pictures at least this large on a side get mipmaps.</summary>
    private const int MipmapFrom = 48;

    /// <summary>Pictures on the atlas at least this large on a side get a half-size copy beside them (see <see cref="Region.Sized"/>).</summary>
    private const int HalfFrom = 48;

    private readonly Dictionary<Picture, Region> textures = new(ReferenceEqualityComparer.Instance);
    private readonly PictureAtlas atlas = new();

    /// <summary>Pages of the atlas made so far.</summary>
    public int AtlasPages => atlas.Pages;
    private readonly Dictionary<Picture, Task<TexturePixels>> drawing = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Picture> failed = new(ReferenceEqualityComparer.Instance);

    public int Count => textures.Count;

    /// <summary>Whether pictures are still being drawn or wait for their upload.</summary>
    public bool Busy => drawing.Count > 0;

    /// <summary>The picture's texture, made on first use; false when the picture cannot be drawn.</summary>
    public bool TryGet(Picture picture, out Region texture)
    {
        if (textures.TryGetValue(picture, out texture)) return true;
        if (failed.Contains(picture)) return false;
        drawing.Remove(picture, out Task<TexturePixels>? drawn);
        return Store(picture, drawn, out texture);
    }

    /// <summary>
    /// Starts drawing these pictures side by side on worker threads (while a screen loads) so
    /// that they need not be drawn mid-play: whatever the next frame shows waits for its own,
    /// and <see cref="UploadWarmed"/> takes up the rest after that frame.
    /// </summary>
    public void Warm(IEnumerable<Picture> pictures)
    {
        foreach (Picture p in pictures)
            if (!textures.ContainsKey(p) && !failed.Contains(p) && !drawing.ContainsKey(p))
                drawing.Add(p, StartDrawing(p));
    }

    /// <summary>Takes over pictures whose drawing was started before the cache was made (the first screen's, while the window opened).</summary>
    public void Adopt(IEnumerable<(Picture picture, Task<TexturePixels> drawn)> pictures)
    {
        foreach ((Picture p, Task<TexturePixels> drawn) in pictures)
            if (!textures.ContainsKey(p) && !failed.Contains(p)) drawing.TryAdd(p, drawn);
    }

    /// <summary>Starts drawing a picture's pixels on a worker thread; needs no cache and no window.</summary>
    public static Task<TexturePixels> StartDrawing(Picture picture) => Task.Run(() => Prepare(picture));

    /// <summary>
    /// Uploads some of the pictures <see cref="Warm"/> started that are drawn and that no frame has
    /// needed yet; the others, and those still being drawn, wait for a later frame rather than
    /// hold this one up.
    /// </summary>
    public void UploadWarmed()
    {
        if (drawing.Count == 0) return;
        foreach ((Picture p, Task<TexturePixels> drawn) in drawing)
        {
            if (!drawn.IsCompleted) continue;
            ready.Add(p);
            // A few a frame: a whole screen's pictures at once would make a frame of their own.
            if (ready.Count == UploadsPerFrame) break;
        }
        foreach (Picture p in ready)
        {
            drawing.Remove(p, out Task<TexturePixels>? drawn);
            Store(p, drawn, out _);
        }
        ready.Clear();
    }

    private readonly List<Picture> ready = new();

    /// <summary>Warmed pictures uploaded after a frame at most; one a frame needs is uploaded when it is needed.</summary>
    private const int UploadsPerFrame = 12;

    /// <summary>Uploads the picture's pixels, drawn on a worker or (without one) here and now.</summary>
    private bool Store(Picture picture, Task<TexturePixels>? drawn, out Region texture)
    {
        try
        {
            TexturePixels px = drawn is null ? Prepare(picture) : drawn.GetAwaiter().GetResult();
            if (px.border > 0)
            {
                bool first = atlas.Pages == 0;
                texture = atlas.Add(px);
                // Plain shapes take their white from the first page, so they need no change of texture.
                if (first) Raylib.SetShapesTexture(atlas.White.texture, atlas.White.source);
            }
            else texture = Region.Whole(Upload(px));
            texture = texture with { pieces = px.pieces };
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Console.Error.WriteLine($"Pairfire: {picture} could not be drawn: {ex.Message}");
            failed.Add(picture);
            texture = default;
            return false;
        }
        textures[picture] = texture;
        return true;
    }

    /// <summary>Everything a picture's texture needs short of the graphics card; safe on any thread.</summary>
    private static TexturePixels Prepare(Picture picture)
    {
        RgbaImage img = picture.Render();
        Rectangle[]? pieces = PicturePieces.Find(img.pixels, img.width, img.height);
        // Backdrops are shown through a copy of their own (see BackdropCache): on a page they would only take room.
        bool backdrop = picture.opaque && img.width * img.height >= BackdropCache.MinArea;
        TexturePixels px = !backdrop && PictureAtlas.Takes(img.width, img.height)
            ? TexturePixels.Bordered(img.pixels, img.width, img.height, half: Math.Max(img.width, img.height) >= HalfFrom)
            : TexturePixels.FromStraight(img.pixels, img.width, img.height, Math.Max(img.width, img.height) >= MipmapFrom);
        px.pieces = pieces;
        return px;
    }

    /// <summary>Uploads prepared pixels (main thread only), with their mipmaps when they have them.</summary>
    public static unsafe Texture2D Upload(TexturePixels px)
    {
        Texture2D tex;
        fixed (byte* data = px.data)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = px.width,
                Height = px.height,
                Mipmaps = px.levels,
                Format = px.format,
            };
            tex = Raylib.LoadTextureFromImage(image);
        }
        if (tex.Id == 0) throw new InvalidOperationException("the graphics driver refused the texture");
        Raylib.SetTextureFilter(tex, px.levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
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
        foreach (Region r in textures.Values)
            if (r.texture.Width == r.source.Width && r.texture.Height == r.source.Height) Raylib.UnloadTexture(r.texture);
        textures.Clear();
        if (atlas.Pages > 0) Raylib.SetShapesTexture(default, default);
        atlas.Dispose();
        drawing.Clear();
    }
}

/// <summary>
/// Pixels ready for the graphics card: premultiplied and, when asked, followed by every smaller
/// level down to 1 x 1 (each side halved, rounding down), one after the other as OpenGL takes
/// them. Made on the processor so that any thread can make them.
/// </summary>
internal sealed class TexturePixels
{
    private TexturePixels(byte[] data, int width, int height, int levels, PixelFormat format, int border = 0)
    {
        this.border = border;
        this.data = data;
        this.width = width;
        this.height = height;
        this.levels = levels;
        this.format = format;
    }

    public byte[] data { get; }
    public int width { get; }
    public int height { get; }
    public int levels { get; }

    /// <summary>The parts of the picture that are not wholly see-through, when drawing only those pays.</summary>
    public Rectangle[]? pieces { get; set; }

    /// <summary>Pixels copied from the edge around the picture (on each side), for an atlas page.</summary>
    public int border { get; }

    /// <summary>RGBA, or grey and alpha (which the card reads as grey, grey, grey, alpha).</summary>
    public PixelFormat format { get; }

    /// <summary>Takes over straight-alpha RGBA pixels (premultiplying them in place).</summary>
    public static TexturePixels FromStraight(byte[] rgba, int width, int height, bool mipmaps)
    {
        TextureCache.Premultiply(rgba);
        return WithLevels(rgba, width, height, 4, mipmaps, PixelFormat.UncompressedR8G8B8A8);
    }

    /// <summary>
    /// Straight-alpha RGBA pixels premultiplied, with a one-pixel border around them that repeats
    /// their edge: on an atlas page, filtering at the edge then reads what clamping would.
    /// </summary>
    public static TexturePixels Bordered(byte[] rgba, int width, int height, bool half = false)
    {
        TextureCache.Premultiply(rgba);
        TexturePixels px = Border(rgba, width, height);
        if (half && (width > 1 || height > 1))
        {
            int hw = Math.Max(1, width / 2), hh = Math.Max(1, height / 2);
            var small = new byte[hw * hh * 4];
            // The level a mipmap would have: the same mean of premultiplied pixels.
            var both = new byte[rgba.Length + small.Length];
            rgba.CopyTo(both, 0);
            Halve(both, 4, 0, width, height, rgba.Length, hw, hh);
            Buffer.BlockCopy(both, rgba.Length, small, 0, small.Length);
            px.half = Border(small, hw, hh);
        }
        return px;
    }

    /// <summary>A half-size copy, bordered the same way, to go on the atlas too.</summary>
    public TexturePixels? half { get; private set; }

    private static TexturePixels Border(byte[] rgba, int width, int height)
    {
        int bw = width + 2, bh = height + 2;
        var data = new byte[bw * bh * 4];
        for (int y = 0; y < bh; y++)
        {
            int sy = Math.Clamp(y - 1, 0, height - 1);
            int row = y * bw * 4;
            Buffer.BlockCopy(rgba, sy * width * 4, data, row + 4, width * 4);
            Buffer.BlockCopy(rgba, sy * width * 4, data, row, 4);
            Buffer.BlockCopy(rgba, (sy * width + width - 1) * 4, data, row + (bw - 1) * 4, 4);
        }
        return new TexturePixels(data, bw, bh, 1, PixelFormat.UncompressedR8G8B8A8, border: 1);
    }

    /// <summary>
    /// Takes over grey-and-alpha pixels of white with coverage in the alpha, as glyph atlases
    /// come: premultiplied white is the coverage in both channels, half the bytes of RGBA.
    /// </summary>
    public static TexturePixels FromCoverage(byte[] greyAlpha, int width, int height, bool mipmaps)
    {
        for (int i = 0; i < greyAlpha.Length; i += 2) greyAlpha[i] = greyAlpha[i + 1];
        return WithLevels(greyAlpha, width, height, 2, mipmaps, PixelFormat.UncompressedGrayAlpha);
    }

    private static TexturePixels WithLevels(byte[] top, int width, int height, int channels, bool mipmaps, PixelFormat format)
    {
        if (!mipmaps || (width == 1 && height == 1)) return new TexturePixels(top, width, height, 1, format);
        int levels = 1, total = top.Length;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * channels;
        }
        var data = new byte[total];
        top.CopyTo(data, 0);
        int from = 0, to = top.Length;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            Halve(data, channels, from, w, h, to, nw, nh);
            from = to;
            to += nw * nh * channels;
            w = nw;
            h = nh;
        }
        return new TexturePixels(data, width, height, levels, format);
    }

    /// <summary>
    /// One level from the one above: each pixel the mean of a 2 x 2 block (of a 2 x 1 or 1 x 2
    /// where a side is already 1). Averaging premultiplied colour is what keeps the edges clean.
    /// </summary>
    private static void Halve(byte[] px, int channels, int from, int w, int h, int to, int nw, int nh)
    {
        int dx = w > 1 ? channels : 0, dy = h > 1 ? w * channels : 0;
        int divisor = (dx > 0 ? 2 : 1) * (dy > 0 ? 2 : 1);
        for (int y = 0; y < nh; y++)
        {
            int row = from + y * (dy > 0 ? 2 : 1) * w * channels;
            int o = to + y * nw * channels;
            for (int x = 0; x < nw; x++)
            {
                int a = row + x * (dx > 0 ? 2 : 1) * channels;
                for (int k = 0; k < channels; k++, o++)
                {
                    int sum = px[a + k];
                    if (dx > 0) sum += px[a + dx + k];
                    if (dy > 0) sum += px[a + dy + k];
                    if (dx > 0 && dy > 0) sum += px[a + dx + dy + k];
                    px[o] = (byte)((sum + divisor / 2) / divisor);
                }
            }
        }
    }
}
