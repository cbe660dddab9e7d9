namespace Pairfire.Desktop;

/// <summary>
/// Places rectangles in a fixed area on shelves: rows as tall as the first thing put on them,
/// filled left to right, a new row opened under the last when none has room. Nothing is ever
/// taken out; once the area is full the owner clears it and starts afresh. Allocates nothing
/// once the shelf list has grown.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly record struct Shelf(int y, int height, int used);

    private readonly List<Shelf> shelves = new();
    private int top;

    public ShelfPacker(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Empties the area.</summary>
    public void Clear()
    {
        shelves.Clear();
        top = 0;
    }

    /// <summary>
    /// A free place for a rectangle of this size: on the lowest shelf it fits on without wasting
    /// more than half that shelf's height, else on a new shelf; false when the area is full.
    /// </summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0 || width > Width || height > Height) return false;
        int best = -1;
        for (int i = 0; i < shelves.Count; i++)
        {
            Shelf s = shelves[i];
            if (height > s.height || height * 2 < s.height || s.used + width > Width) continue;
            if (best < 0 || s.height < shelves[best].height) best = i;
        }
        if (best < 0)
        {
            if (top + height > Height) return false;
            shelves.Add(new Shelf(top, height, 0));
            top += height;
            best = shelves.Count - 1;
        }
        Shelf chosen = shelves[best];
        x = chosen.used;
        y = chosen.y;
        shelves[best] = chosen with { used = chosen.used + width };
        return true;
    }
}
