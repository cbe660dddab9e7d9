using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pairfire.Desktop;

/// <summary>
/// The game's icon as the files a release ships: PNGs at the usual sizes (the Linux desktop's
/// icon theme), one .ico for Windows and one .icns for macOS, each holding those PNGs. Written by
/// the game's own code, so that making a release needs no image tool.
/// </summary>
internal static class IconFiles
{
    /// <summary>The PNG sizes written; the .ico holds those up to 256 (its largest), the .icns those from 16 on.</summary>
    public static readonly int[] Sizes = { 16, 32, 48, 64, 128, 256, 512 };

    // The .icns entry type for each size it holds: PNG data in each.
    private static readonly (int size, string type)[] IcnsTypes =
        { (16, "icp4"), (32, "icp5"), (64, "icp6"), (128, "ic07"), (256, "ic08"), (512, "ic09") };

    /// <summary>Writes pairfire-SIZE.png for each size, pairfire.ico and pairfire.icns into <paramref name="folder"/>; returns the exit code.</summary>
    public static int Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var pngs = new Dictionary<int, byte[]>();
        foreach (int size in Sizes)
        {
            pngs[size] = Png(WindowIcon.Make(size), size, size);
            File.WriteAllBytes(Path.Combine(folder, $"pairfire-{size}.png"), pngs[size]);
        }
        File.WriteAllBytes(Path.Combine(folder, "pairfire.ico"), Ico(pngs.Where(p => p.Key <= 256).Select(p => (p.Key, p.Value)).ToList()));
        File.WriteAllBytes(Path.Combine(folder, "pairfire.icns"), Icns(IcnsTypes.Select(t => (t.type, pngs[t.size])).ToList()));
        Console.WriteLine($"icons written to {Path.GetFullPath(folder)}");
        return 0;
    }

    /// <summary>An RGBA picture as a PNG file: 8 bits a channel, no filter, zlib-compressed.</summary>
    public static byte[] Png(byte[] rgba, int width, int height)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("The pixels do not fill the picture.", nameof(rgba));
        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            for (int y = 0; y < height; y++)
            {
                z.WriteByte(0); // no filter on this row
                z.Write(rgba, y * width * 4, width * 4);
            }

        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits a channel
        header[9] = 6; // colour with alpha
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>A Windows icon of PNG images (each at most 256 a side), smallest first as Windows lists them.</summary>
    public static byte[] Ico(IReadOnlyList<(int size, byte[] png)> images)
    {
        using var ico = new MemoryStream();
        using var w = new BinaryWriter(ico);
        w.Write((ushort)0); // reserved
        w.Write((ushort)1); // an icon, not a cursor
        w.Write((ushort)images.Count);
        int offset = 6 + 16 * images.Count;
        foreach ((int size, byte[] png) in images)
        {
            if (size is < 1 or > 256) throw new ArgumentOutOfRangeException(nameof(images), size, "An .ico holds images of 1 to 256 pixels a side.");
            w.Write((byte)(size == 256 ? 0 : size)); // 0 stands for 256
            w.Write((byte)(size == 256 ? 0 : size));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // colour planes
            w.Write((ushort)32); // bits a pixel
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach ((_, byte[] png) in images) w.Write(png);
        w.Flush();
        return ico.ToArray();
    }

    /// <summary>A macOS icon file: its entries by four-letter type, each a PNG, lengths big-endian.</summary>
    public static byte[] Icns(IReadOnlyList<(string type, byte[] png)> entries)
    {
        int total = 8 + entries.Sum(e => 8 + e.png.Length);
        var icns = new byte[total];
        Encoding.ASCII.GetBytes("icns", icns);
        BinaryPrimitives.WriteInt32BigEndian(icns.AsSpan(4), total);
        int at = 8;
        foreach ((string type, byte[] png) in entries)
        {
            if (type.Length != 4) throw new ArgumentException($"'{type}' is not a four-letter entry type.", nameof(entries));
            Encoding.ASCII.GetBytes(type, icns.AsSpan(at));
            BinaryPrimitives.WriteInt32BigEndian(icns.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(icns, at + 8);
            at += 8 + png.Length;
        }
        return icns;
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        png.Write(four);
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(four, Crc32(typed));
        png.Write(four);
    }

    private static readonly uint[] CrcTable = MakeCrcTable();

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// <summary>The CRC-32 every PNG chunk ends with, over its type and data.</summary>
    public static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint c = 0xFFFFFFFFu;
        foreach (byte b in bytes) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }
}
