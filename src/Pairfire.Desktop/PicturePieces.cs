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

    public const int Cell = 8;

    /// <summary>Pixels around a cell that must be see-through too for it to be left out.</summary>
    public const int Margin = 2;

    /// <summary>Pieces are kept only when they leave out at least this share of the picture.</summary>
    public const float MinSaving = 0.08f;

    /// <summary>The pieces of straight or premultiplied RGBA pixels (alpha is all that is read), or null to draw the picture whole.</summary>
    public static Rectangle[]? Find(byte[] rgba, int width, int height)
    {
        if (width * height < MinArea) return null;
        int gw = (width + Cell - 1) / Cell, gh = (height + Cell - 1) / Cell;
        // A cell is needed when it or its margin has any pixel that is not wholly clear.
        var seen = new bool[gw * gh];
        for (int y = 0; y < height; y++)
        {
            int row = y * width * 4 + 3;
            for (int x = 0; x < width; x++)
            {
                if (rgba[row + x * 4] == 0) continue;
                int cx0 = Math.Max(0, (x - Margin) / Cell), cx1 = Math.Min(gw - 1, (x + Margin) / Cell);
                int cy0 = Math.Max(0, (y - Margin) / Cell), cy1 = Math.Min(gh - 1, (y + Margin) / Cell);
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
            int y0 = cy * Cell, y1 = Math.Min(height, y0 + Cell);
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
                    pieces.Add(new Rectangle(x0 * Cell, y0, Math.Min(width, x1 * Cell) - x0 * Cell, y1 - y0));
                }
            }
        }
        foreach (Rectangle r in pieces) kept += (long)r.Width * (long)r.Height;
        if (kept > (long)(width * (double)height * (1 - MinSaving))) return null;
        return pieces.ToArray();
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
