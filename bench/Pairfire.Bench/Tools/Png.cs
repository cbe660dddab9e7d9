/*
 * A minimal PNG encoder: Write emits the signature, then the header, one compressed data chunk and
 * the end marker, in the order the format requires. Chunk frames each of them with a length and a
 * checksum, and the whole compressed image is held in memory first because its length precedes it.
 */
using System.IO.Compression;
using Pairfire.Engine;

namespace Pairfire.Bench.Tools;

/// <summary>Writes straight-alpha RGBA images as PNG files, for looking at the art.</summary>
internal static class Png
{
    public static void Write(string path, RgbaImage img)
    {
        using var file = File.Create(path);
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var ihdr = new byte[13];
        WriteBig(ihdr, 0, (uint)img.width);
        WriteBig(ihdr, 4, (uint)img.height);
        // Eight bits per channel, colour type 6 (RGBA); the three bytes left at zero mean deflate,
        // standard filtering and no interlacing.
        ihdr[8] = 8;
        ihdr[9] = 6;
        Chunk(file, "IHDR", ihdr);
        using var raw = new MemoryStream();
        // This stream must be disposed before raw is read, or the end of the compressed data would
        // be missing; leaveOpen keeps raw usable afterwards.
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            int stride = img.width * 4;
            for (int y = 0; y < img.height; y++)
            {
                // Each row starts with its filter type, 0 for unfiltered.
                z.WriteByte(0);
                z.Write(img.pixels, y * stride, stride);
            }
        }
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBig(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        // The checksum covers the type and the data but not the length. The running value passes
        // from one call to the next, and is inverted only once, at the end.
        uint crc = Crc(head.AsSpan(4, 4), 0xFFFFFFFFu);
        crc = Crc(data, crc) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        WriteBig(tail, 0, crc);
        s.Write(tail);
    }

    private static uint Crc(ReadOnlySpan<byte> data, uint crc)
    {
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc;
    }

    private static void WriteBig(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }
}
