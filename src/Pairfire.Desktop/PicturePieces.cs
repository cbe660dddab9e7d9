using Raylib_cs;

namespace Pairfire.Desktop;

/// <summary>
/// The parts of a large picture that are not wholly see-through, as a few rectangles (picture
/// pixels, top row first): a picture with a clear middle (the damage vignette, a glow's corners)
/// is then drawn as those pieces alone, and a software renderer fills none of the pixels that
/// would add nothing. Cells keep a margin, so that filtering at a piece's edge never needed a
/// pixel of a cell left out: the pieces draw exactly what the whole picture would.
/// </summary>
internal static class PicturePieces
{
    /// <summary>Pictures smaller than this (pixels) are drawn whole: their see-through parts cost little.</summary>
    public const int MinArea = 64 * 64;

    /// <summary>The coarsest cell (pixels); a finer one is tried when it leaves out more (see <see cref="Grains"/>).</summary>
    public const int Cell = 8;

    /// <summary>
    /// Cells tried, coarsest first: a soft round light or a ring keeps a strip of coarse cells
    /// along its curved edge that is mostly clear, and a finer grain cuts it closer for a few
    /// more quads in the same batch.
    /// </summary>
    private static readonly int[] Grains = [Cell, 4, 2];

    /// <summary>A finer grain is taken only when it leaves out at least this much more of the picture.</summary>
    public const float MinFinerSaving = 0.02f;

    /// <summary>A grain that would need more pieces than this is not taken: each piece is a quad to send.</summary>
    public const int MaxPieces = 160;

    /// <summary>Pixels around a cell that must be see-through too for it to be left out.</summary>
    public const int Margin = 2;

    /// <summary>Pieces are kept only when they leave out at least this share of the picture.</summary>
    public const float MinSaving = 0.08f;

    /// <summary>The pieces of straight or premultiplied RGBA pixels (alpha is all that is read), or null to draw the picture whole.</summary>
    public static Rectangle[]? Find(byte[] rgba, int width, int height)
    {
        if (width * height < MinArea) return null;
        // Whether a picture has pieces at all is judged at the coarsest grain: a picture with
        // none draws small from its half-size copy, and that must not change with the grain.
        (Rectangle[] best, long bestKept) = FindAt(rgba, width, height, Cell);
        if (bestKept > (long)(width * (double)height * (1 - MinSaving))) return null;
        long finer = (long)(width * (double)height * MinFinerSaving);
        foreach (int cell in Grains[1..])
        {
            (Rectangle[] pieces, long kept) = FindAt(rgba, width, height, cell);
            if (pieces.Length > MaxPieces) break;
            if (kept > bestKept - finer) continue;
            best = pieces;
            bestKept = kept;
        }
        return best;
    }

    private static (Rectangle[] pieces, long kept) FindAt(byte[] rgba, int width, int height, int cell)
    {
        int gw = (width + cell - 1) / cell, gh = (height + cell - 1) / cell;
        // A cell is needed when it or its margin has any pixel that is not wholly clear.
        var seen = new bool[gw * gh];
        for (int y = 0; y < height; y++)
        {
            int row = y * width * 4 + 3;
            for (int x = 0; x < width; x++)
            {
                if (rgba[row + x * 4] == 0) continue;
                int cx0 = Math.Max(0, (x - Margin) / cell), cx1 = Math.Min(gw - 1, (x + Margin) / cell);
                int cy0 = Math.Max(0, (y - Margin) / cell), cy1 = Math.Min(gh - 1, (y + Margin) / cell);
                for (int cy = cy0; cy <= cy1; cy++)
                    for (int cx = cx0; cx <= cx1; cx++) seen[cy * gw + cx] = true;
            }
        }

        var pieces = new List<Rectangle>();
        var open = new List<(int x0, int x1, int index)>();
        var runs = new List<(int x0, int x1)>();
        long kept = 0;
        for (int cy = 0; cy < gh; cy++)
        {
            runs.Clear();
            for (int cx = 0; cx < gw;)
            {
                if (!seen[cy * gw + cx]) { cx++; continue; }
                int start = cx;
                while (cx < gw && seen[cy * gw + cx]) cx++;
                runs.Add((start, cx));
            }
            int y0 = cy * cell, y1 = Math.Min(height, y0 + cell);
            bool same = runs.Count == open.Count;
            for (int i = 0; same && i < runs.Count; i++) same = runs[i].x0 == open[i].x0 && runs[i].x1 == open[i].x1;
            if (same)
            {
                // The same runs as the row above: those pieces grow down.
                foreach ((_, _, int index) in open)
                {
                    Rectangle r = pieces[index];
                    pieces[index] = r with { Height = y1 - r.Y };
                }
            }
            else
            {
                open.Clear();
                foreach ((int x0, int x1) in runs)
                {
                    open.Add((x0, x1, pieces.Count));
                    pieces.Add(new Rectangle(x0 * cell, y0, Math.Min(width, x1 * cell) - x0 * cell, y1 - y0));
                }
            }
        }
        foreach (Rectangle r in pieces) kept += (long)r.Width * (long)r.Height;
        return (pieces.ToArray(), kept);
    }

    /// <summary>
    /// Where a piece lands when the whole picture (of this size in pixels) is drawn into a box,
    /// mirrored or not; pieces that meet in the picture meet on the screen.
    /// </summary>
    public static Rectangle Place(Rectangle piece, float pictureWidth, float pictureHeight, Rectangle box, bool flipX, bool flipY)
    {
        float a = piece.X, b = piece.X + piece.Width, c = piece.Y, d = piece.Y + piece.Height;
        if (flipX) (a, b) = (pictureWidth - b, pictureWidth - a);
        if (flipY) (c, d) = (pictureHeight - d, pictureHeight - c);
        float x0 = box.X + a / pictureWidth * box.Width, x1 = box.X + b / pictureWidth * box.Width;
        float y0 = box.Y + c / pictureHeight * box.Height, y1 = box.Y + d / pictureHeight * box.Height;
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }
}
