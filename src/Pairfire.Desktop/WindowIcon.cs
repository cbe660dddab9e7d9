using Pairfire.Content.Look;
using Pairfire.Engine;
using Raylib_cs;

namespace Pairfire.Desktop;

/// <summary>The window's icon: the four letter tiles of the logo, two by two.</summary>
internal static unsafe class WindowIcon
{
    private const int Size = 64;

    /// <summary>The icon's pixels, or null when the tiles cannot be drawn; needs no window, so any thread may make it.</summary>
    public static byte[]? Make()
    {
        try
        {
            return Make(Size);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return null;
        }
    }

    /// <summary>
    /// The icon as RGBA pixels, <paramref name="size"/> a side (an even number). Each tile is
    /// drawn at least twice the size it gets and averaged down, so that small icons stay sharp
    /// and large ones are not the field's tile blown up.
    /// </summary>
    public static byte[] Make(int size)
    {
        if (size < 2 || size % 2 != 0) throw new ArgumentOutOfRangeException(nameof(size), size, "An icon's side is an even number of pixels.");
        var icon = new byte[size * size * 4];
        int half = size / 2;
        for (int code = 0; code < 4; code++)
        {
            RgbaImage tile = 2 * half <= Art.LetterTileSize ? Art.LetterTile(code).Render() : Art.LetterTileAt(code, 2 * half);
            Shrink(tile, icon, size, code % 2 * half, code / 2 * half, half);
        }
        return icon;
    }

    /// <summary>Gives the window its icon (main thread only).</summary>
    public static void Apply(byte[] icon)
    {
        fixed (byte* data = icon)
        {
            var image = new Raylib_cs.Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }

    /// <summary>Averages a picture down into a square of the icon (weighting colour by alpha, so edges stay clean).</summary>
    private static void Shrink(RgbaImage from, byte[] into, int stride, int x0, int y0, int size)
    {
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int sx0 = x * from.width / size, sx1 = Math.Max(sx0 + 1, (x + 1) * from.width / size);
                int sy0 = y * from.height / size, sy1 = Math.Max(sy0 + 1, (y + 1) * from.height / size);
                double r = 0, g = 0, b = 0, a = 0;
                int n = 0;
                for (int sy = sy0; sy < sy1; sy++)
                    for (int sx = sx0; sx < sx1; sx++)
                    {
                        int k = (sy * from.width + sx) * 4;
                        double al = from.pixels[k + 3] / 255.0;
                        r += from.pixels[k] * al;
                        g += from.pixels[k + 1] * al;
                        b += from.pixels[k + 2] * al;
                        a += al;
                        n++;
                    }
                int o = ((y0 + y) * stride + x0 + x) * 4;
                if (a > 0)
                {
                    into[o] = (byte)Math.Round(r / a);
                    into[o + 1] = (byte)Math.Round(g / a);
                    into[o + 2] = (byte)Math.Round(b / a);
                }
                into[o + 3] = (byte)Math.Round(a / n * 255);
            }
    }
}
