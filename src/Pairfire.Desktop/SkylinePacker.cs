namespace Pairfire.Desktop;

/// <summary>
/// Places rectangles of any mix of sizes in a fixed area, one at a time as they come: keeps the
/// top edge of what is placed as a line of steps across the area and puts each rectangle where
/// it rests lowest (leftmost of equals). A tall narrow picture then costs its own room, not a
/// shelf as tall as itself across the whole width. Nothing is ever taken out.
/// </summary>
internal sealed class SkylinePacker
{
    /// <summary>A step of the line: from x, this wide, everything above y free.</summary>
    private readonly record struct Step(int x, int y, int width);

    private readonly List<Step> line = new();

    public SkylinePacker(int width, int height)
    {
        Width = width;
        Height = height;
        line.Add(new Step(0, 0, width));
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A free place for a rectangle of this size, or false when none is left.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > Width || height > Height) return false;
        int best = -1, bestY = int.MaxValue;
        for (int i = 0; i < line.Count; i++)
        {
            int top = RestingHeight(i, width);
            if (top < 0 || top + height > Height) continue;
            if (top < bestY)
            {
                best = i;
                bestY = top;
            }
        }
        if (best < 0) return false;
        x = line[best].x;
        y = bestY;
        Raise(best, x, width, y + height);
        return true;
    }

    /// <summary>How high a rectangle this wide rests when its left edge is at step i; -1 when it would stick out on the right.</summary>
    private int RestingHeight(int i, int width)
    {
        int x = line[i].x;
        if (x + width > Width) return -1;
        int top = 0, end = x + width;
        for (int j = i; j < line.Count && line[j].x < end; j++) top = Math.Max(top, line[j].y);
        return top;
    }

    /// <summary>The line over [x, x + width) is now at y; the steps it covers go, the one it cuts is shortened.</summary>
    private void Raise(int i, int x, int width, int y)
    {
        int end = x + width;
        int j = i;
        while (j < line.Count && line[j].x + line[j].width <= end) j++;
        if (j < line.Count && line[j].x < end)
        {
            Step cut = line[j];
            line[j] = new Step(end, cut.y, cut.x + cut.width - end);
        }
        line.RemoveRange(i, j - i);
        line.Insert(i, new Step(x, y, width));
        // Neighbours at the same height join, so the line stays short.
        for (int k = Math.Max(0, i - 1); k + 1 < line.Count && k <= i;)
        {
            if (line[k].y == line[k + 1].y)
            {
                line[k] = line[k] with { width = line[k].width + line[k + 1].width };
                line.RemoveAt(k + 1);
            }
            else k++;
        }
    }
}
