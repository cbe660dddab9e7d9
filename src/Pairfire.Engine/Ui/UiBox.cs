namespace Pairfire.Engine;

/// <summary>An axis-aligned rectangle: its lower left corner and its size.</summary>
public readonly record struct UiBox(Vector2 min, Vector2 size)
{
    public Vector2 max => min + size;
    public Vector2 center => min + size * 0.5f;

    public bool Contains(Vector2 p) => p.X >= min.X && p.Y >= min.Y && p.X <= min.X + size.X && p.Y <= min.Y + size.Y;
}
