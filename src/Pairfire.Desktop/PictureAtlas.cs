using Raylib_cs;

namespace Pairfire.Desktop;

/// <summary>Where a picture's pixels are on the card: a texture and the part of it that holds them.</summary>
/// <param name="pieces">The parts that are not wholly see-through (see <see cref="PicturePieces"/>), or null: the whole.</param>
/// <param name="half">Where a copy at half the size is, on the same texture (none when its width is 0).</param>
internal readonly record struct Region(Texture2D texture, Rectangle source, Rectangle[]? pieces = null, Rectangle half = default)
{
    public float width => source.Width;
    public float height => source.Height;

    /// <summary>
    /// The region to draw the whole picture from at this size: its half-size copy when it is
    /// shown at half its size or less, so that a picture drawn small is filtered from pixels
    /// near its shown size, as a mipmap would give, without mipmapped sampling everywhere.
    /// </summary>
    public Region Sized(float shownWidth, float shownHeight) =>
        half.Width > 0 && pieces is null && shownWidth <= source.Width * 0.5f && shownHeight <= source.Height * 0.5f
            ? new Region(texture, half)
            : this;

    /// <summary>A picture's own whole texture.</summary>
    public static Region Whole(Texture2D t) => new(t, new Rectangle(0, 0, t.Width, t.Height));

    /// <summary>A point of the region in texture coordinates (0 to 1 over the whole texture) from one in the region's own (0 to 1 over the region).</summary>
    public (float u, float v) Uv(float u, float v) =>
        ((source.X + u * source.Width) / texture.Width, (source.Y + v * source.Height) / texture.Height);
}

/// <summary>
/// Pictures of a few hundred pixels or less, side by side in a few large textures: drawing
/// them one after another then needs no change of texture, so raylib keeps them in one batch,
/// and a software renderer keeps far less of its own per texture. Each picture has a one-pixel
/// border copied from its edge around it, so that filtering at its edge reads what a texture of
/// its own with clamped edges would. No mipmaps: pictures this small are drawn near their size.
/// A page keeps a small white block for raylib's plain shapes, so that they need no switch either.
/// </summary>
internal sealed class PictureAtlas : IDisposable
{
    /// <summary>Pictures up to this size on a side go in; larger ones keep a texture of their own.</summary>
    public const int MaxSide = Largest;

    public const int PageSize = 2048;

    /// <summary>A picture this large on a side never goes on a page (it would not fit one).</summary>
    public const int Largest = 1024;

    private readonly List<(Texture2D texture, SkylinePacker packer)> pages = new();

    public int Pages => pages.Count;

    /// <summary>The white block's middle texel on the first page (for raylib's shapes), once a page exists.</summary>
    public Region White { get; private set; }

    public static bool Takes(int width, int height) => width <= MaxSide && height <= MaxSide;

    /// <summary>Puts bordered pixels (see <see cref="TexturePixels.Bordered"/>) on a page; the region of the picture itself.</summary>
    public Region Add(TexturePixels px)
    {
        (Texture2D page, int x, int y) = Place(px.width, px.height);
        Region whole = Put(px, page, x, y);
        // The half-size copy only beside the whole one: on another page, drawing the picture
        // small would switch textures. Without room it is drawn from the whole one.
        if (px.half is not { } half || !TryPlaceOn(page, half.width, half.height, out int hx, out int hy)) return whole;
        return whole with { half = Put(half, page, hx, hy).source };
    }

    private static unsafe Region Put(TexturePixels px, Texture2D page, int x, int y)
    {
        fixed (byte* data = px.data) Rlgl.UpdateTexture(page.Id, x, y, px.width, px.height, px.format, data);
        return new Region(page, new Rectangle(x + 1, y + 1, px.width - 2, px.height - 2));
    }

    private bool TryPlaceOn(Texture2D page, int w, int h, out int x, out int y)
    {
        foreach ((Texture2D t, SkylinePacker p) in pages)
            if (t.Id == page.Id) return p.TryPlace(w, h, out x, out y);
        x = y = 0;
        return false;
    }

    private (Texture2D, int, int) Place(int w, int h)
    {
        foreach ((Texture2D t, SkylinePacker p) in pages)
            if (p.TryPlace(w, h, out int x, out int y)) return (t, x, y);
        Texture2D page = NewPage(w, h);
        SkylinePacker packer = pages[^1].packer;
        if (!packer.TryPlace(w, h, out int nx, out int ny)) throw new InvalidOperationException($"a picture of {w}x{h} does not fit an atlas page");
        return (page, nx, ny);
    }

    private unsafe Texture2D NewPage(int w, int h)
    {
        // The first page is large; pages after it only as large as needed, as they hold what did not fit.
        int size = pages.Count == 0 ? PageSize : Math.Max(PageSize / 2, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(w, h)));
        uint id = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) throw new InvalidOperationException("the graphics driver refused an atlas page");
        var page = new Texture2D { Id = id, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(page, TextureWrap.Clamp);
        var packer = new SkylinePacker(size, size);
        pages.Add((page, packer));
        if (pages.Count == 1)
        {
            // The shapes' white: a 3 x 3 block, its middle texel read, so filtering stays white.
            packer.TryPlace(3, 3, out int x, out int y);
            byte[] white = new byte[3 * 3 * 4];
            Array.Fill(white, (byte)255);
            fixed (byte* data = white) Rlgl.UpdateTexture(id, x, y, 3, 3, PixelFormat.UncompressedR8G8B8A8, data);
            White = new Region(page, new Rectangle(x + 1, y + 1, 1, 1));
        }
        return page;
    }

    public void Dispose()
    {
        foreach ((Texture2D t, _) in pages) Raylib.UnloadTexture(t);
        pages.Clear();
        White = default;
    }
}
