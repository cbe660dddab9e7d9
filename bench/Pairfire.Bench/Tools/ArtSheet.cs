/*
 * Picks pictures by name, renders them under a stopwatch and lays them out in a grid on one
 * checkered PNG. The first pass gives the cold time and also the images shown; the three passes
 * after it only measure. Blit then draws each image into its cell. The list and the images share
 * one order, so index k on the console names the picture at that row and column.
 */
using System.Diagnostics;
using Pairfire.Content;
using Pairfire.Engine;

namespace Pairfire.Bench.Tools;

/// <summary>
/// Renders every picture of the catalogue into one contact sheet PNG (and reports how long the
/// whole rasterisation took): `dotnet run -c Release --project bench/Pairfire.Bench -- artsheet out.png [filter]`.
/// </summary>
internal static class ArtSheet
{
    public static void Run(string outPath, string? filter, int cell)
    {
        var keys = filter?.Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Any one of the comma-separated parts found in the name is enough, case included. Names
        // kept must be unique: ToDictionary throws on a repeated key.
        var list = Pictures.All.Where(p => keys is null || keys.Length == 0 || keys.Any(k => p.name.Contains(k, StringComparison.Ordinal))).ToList();
        var images = new List<RgbaImage>(list.Count);
        var clock = new Stopwatch();
        clock.Start();
        foreach (Picture p in list) images.Add(p.Render());
        clock.Stop();
        double cold = clock.Elapsed.TotalMilliseconds;
        // Warm passes: the best of three, per picture, so a busy machine says less about the total.
        var best = list.ToDictionary(p => p.name, _ => double.MaxValue);
        for (int pass = 0; pass < 3; pass++)
            foreach (Picture p in list)
            {
                clock.Restart();
                p.Render();
                best[p.name] = Math.Min(best[p.name], clock.Elapsed.TotalMilliseconds);
            }
        var perPicture = best.Select(kv => (name: kv.Key, ms: kv.Value)).ToList();
        Console.WriteLine($"{list.Count} pictures, {list.Sum(p => (long)p.pixelWidth * p.pixelHeight) / 1e6:0.00} Mpx: first pass {cold:0} ms, warm {perPicture.Sum(x => x.ms):0} ms");
        foreach (var (name, ms) in perPicture.OrderByDescending(x => x.ms).Take(8)) Console.WriteLine($"   slowest: {name} {ms:0.0} ms");

        int cols = Math.Max(1, Math.Min(list.Count, 1600 / cell));
        // Rounds up so that a part-filled last row counts: 40 pictures at cell 100 give 16 columns
        // and (40 + 15) / 16 = 3 rows.
        int rows = (list.Count + cols - 1) / cols;
        var sheet = new RgbaImage(cols * cell, Math.Max(1, rows) * cell);
        for (int y = 0; y < sheet.height; y++)
            for (int x = 0; x < sheet.width; x++)
            {
                bool check = ((x / 8) + (y / 8)) % 2 == 0;
                int i = (y * sheet.width + x) * 4;
                byte v = check ? (byte)18 : (byte)26;
                sheet.pixels[i] = v;
                sheet.pixels[i + 1] = v;
                sheet.pixels[i + 2] = (byte)(v + 12);
                sheet.pixels[i + 3] = 255;
            }
        for (int k = 0; k < images.Count; k++)
        {
            int cx = k % cols * cell, cy = k / cols * cell;
            Blit(sheet, images[k], cx + 2, cy + 2, cell - 4);
            Console.WriteLine($"{k,3} r{k / cols} c{k % cols}  {list[k].name} {list[k].pixelWidth}x{list[k].pixelHeight}");
        }
        Png.Write(outPath, sheet);
    }

    private static void Blit(RgbaImage dst, RgbaImage src, int ox, int oy, int size)
    {
        // Shrinks to fit but never enlarges. A 192x96 picture in a size of 96 gets s = 0.5,
        // becomes 96x48 and moves down 24 to sit centred.
        float s = Math.Min(1f, size / (float)Math.Max(src.width, src.height));
        int w = Math.Max(1, (int)(src.width * s)), h = Math.Max(1, (int)(src.height * s));
        ox += (size - w) / 2;
        oy += (size - h) / 2;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int sx = Math.Min(src.width - 1, (int)(x / s)), sy = Math.Min(src.height - 1, (int)(y / s));
                int si = (sy * src.width + sx) * 4, di = ((oy + y) * dst.width + ox + x) * 4;
                float a = src.pixels[si + 3] / 255f;
                // Mixes by the source's alpha and leaves the sheet's own alpha at 255, so the
                // checks show through transparent parts.
                for (int ch = 0; ch < 3; ch++)
                    dst.pixels[di + ch] = (byte)(src.pixels[si + ch] * a + dst.pixels[di + ch] * (1 - a));
            }
    }
}
