/*
 * Checks the icon writers from the outside: PNGs go through raylib's decoder, while the .ico and
 * .icns containers are walked by hand, little-endian for the first and big-endian for the second.
 * WindowIcon.Make supplies the pixels, four bytes each with alpha last, and the Png helper encodes
 * them for the container tests. Decode is the shared way back to pixels and also asserts their
 * format, so its callers need only compare. The last test runs the whole of IconFiles.Write on a
 * temporary folder.
 */
using System.Buffers.Binary;
using System.Text;
using Pairfire.Desktop;
using Raylib_cs;

namespace Pairfire.Tests.Desktop;

/// <summary>
/// The icon files of a release, made by the game's own code: PNGs that an ordinary decoder
/// (raylib's) reads back to the very pixels, and the .ico and .icns that list those PNGs.
/// </summary>
public sealed unsafe class IconFilesTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(48)]
    [InlineData(256)]
    public void An_icon_is_written_as_a_png_that_reads_back_to_its_pixels(int size)
    {
        byte[] pixels = WindowIcon.Make(size);
        byte[] png = IconFiles.Png(pixels, size, size);

        Assert.Equal(pixels, Decode(png, out int width, out int height));
        Assert.Equal((size, size), (width, height));
    }

    [Fact]
    public void Each_quarter_of_the_icon_is_one_letter_tile_solid_at_its_centre_and_clear_at_the_corners()
    {
        const int size = 128;
        byte[] icon = WindowIcon.Make(size);
        // Pixel (32, 32) starts at (32 * 128 + 32) * 4 = 16512, and its alpha is three bytes on,
        // at 16515.
        int Alpha(int x, int y) => icon[(y * size + x) * 4 + 3];
        (int r, int g, int b) Colour(int x, int y) { int k = (y * size + x) * 4; return (icon[k], icon[k + 1], icon[k + 2]); }

        var centres = new[] { (32, 32), (96, 32), (32, 96), (96, 96) };
        foreach ((int x, int y) in centres) Assert.Equal(255, Alpha(x, y));
        foreach ((int x, int y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) }) Assert.Equal(0, Alpha(x, y));
        // The four tiles are the four letters' colours: no two quarters alike at their rim.
        var rims = centres.Select(c => Colour(c.Item1 - 24, c.Item2)).ToArray();
        // Going 24 left of centres at 32 and 96 samples x = 8 and 72, inside each quarter but away
        // from its middle.
        Assert.Equal(4, rims.Distinct().Count());
    }

    [Fact]
    public void The_windows_icon_lists_each_png_with_its_size_and_place()
    {
        var images = new List<(int size, byte[] png)> { (16, Png(16)), (32, Png(32)), (256, Png(256)) };
        byte[] ico = IconFiles.Ico(images);

        Assert.Equal([0, 0, 1, 0, 3, 0], ico[..6]);
        for (int i = 0; i < images.Count; i++)
        {
            // The header takes 6 bytes and each entry 16, so the third entry starts at 38.
            ReadOnlySpan<byte> entry = ico.AsSpan(6 + 16 * i, 16);
            // A side is stored in one byte, which cannot hold 256; the format writes that as 0.
            int side = entry[0] == 0 ? 256 : entry[0];
            Assert.Equal(images[i].size, side);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.Equal(images[i].png, ico.AsSpan(offset, length).ToArray());
        }
    }

    [Fact]
    public void The_mac_icon_holds_its_entries_end_to_end_and_says_its_length()
    {
        var entries = new List<(string type, byte[] png)> { ("icp4", Png(16)), ("ic07", Png(128)) };
        byte[] icns = IconFiles.Icns(entries);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        int at = 8;
        foreach ((string type, byte[] png) in entries)
        {
            Assert.Equal(type, Encoding.ASCII.GetString(icns, at, 4));
            // An entry's length counts its own 8 bytes of type and length, hence the - 8 for the
            // PNG and the whole length as the step to the next entry.
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            Assert.Equal(png, icns.AsSpan(at + 8, length - 8).ToArray());
            at += length;
        }
        Assert.Equal(icns.Length, at);
    }

    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("IEND", 0xAE426082u)]
    [InlineData("123456789", 0xCBF43926u)]
    public void The_chunk_check_is_the_png_crc32(string text, uint crc) =>
        Assert.Equal(crc, IconFiles.Crc32(Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void Writing_the_icons_makes_every_size_and_both_icon_files()
    {
        string folder = Directory.CreateTempSubdirectory("pairfire-icons-").FullName;
        try
        {
            Assert.Equal(0, IconFiles.Write(folder));
            foreach (int size in IconFiles.Sizes)
            {
                Decode(File.ReadAllBytes(Path.Combine(folder, $"pairfire-{size}.png")), out int w, out int h);
                Assert.Equal((size, size), (w, h));
            }
            byte[] ico = File.ReadAllBytes(Path.Combine(folder, "pairfire.ico"));
            // An .ico entry cannot state a side above 256, so the count at byte 4 covers only the
            // sizes up to that.
            Assert.Equal(IconFiles.Sizes.Count(s => s <= 256), BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
            Assert.Equal("icns", Encoding.ASCII.GetString(File.ReadAllBytes(Path.Combine(folder, "pairfire.icns")), 0, 4));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static byte[] Png(int size) => IconFiles.Png(WindowIcon.Make(size), size, size);

    private static byte[] Decode(byte[] png, out int width, out int height)
    {
        Image image = Raylib.LoadImageFromMemory(".png", png);
        try
        {
            Assert.True(image.Data != null, "raylib could not read the PNG.");
            // The span below reckons four bytes to a pixel, so with another format its length
            // would be wrong.
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
            (width, height) = (image.Width, image.Height);
            // ToArray copies the pixels out before the finally block frees raylib's memory, which
            // the span only points into.
            return new ReadOnlySpan<byte>(image.Data, width * height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
