namespace Pairfire.Enemies;

/// <summary>
/// The listed enemies' places, sorted by x once a frame, so that each drifting enemy looks only
/// at the few within reach instead of at every other one (a crowded field stays cheap).
/// Lives on the run's object; it takes no per-frame calls of its own.
/// </summary>
public sealed class FieldSpacing : Component
{
    private float[] xs = new float[16];
    private int[] order = new int[16];
    private Vector2[] places = new Vector2[16];
    private Enemy[] listed = new Enemy[16];
    private int count;
    private int frame = -1;

    /// <summary>The one on the object of <paramref name="run"/> (the run controller), made when first asked.</summary>
    public static FieldSpacing For(Component run) =>
        run.GetComponent<FieldSpacing>() ?? run.gameObject.AddComponent<FieldSpacing>();

    /// <summary>The number of places taken this frame.</summary>
    public int Count => count;

    public Enemy EnemyAt(int sorted) => listed[order[sorted]];

    public Vector2 PlaceAt(int sorted) => places[order[sorted]];

    /// <summary>
    /// The sorted range of enemies whose x lies strictly between minX and maxX, as [from, to).
    /// The places are taken the first time a frame asks.
    /// </summary>
    public (int from, int to) Between(List<Enemy> enemies, float minX, float maxX)
    {
        Refresh(enemies);
        int from = FirstAbove(minX);
        int to = from;
        while (to < count && xs[to] < maxX) to++;
        return (from, to);
    }

    private void Refresh(List<Enemy> enemies)
    {
        int now = time.frameCount;
        if (now == frame) return;
        frame = now;
        if (xs.Length < enemies.Count)
        {
            int size = Math.Max(enemies.Count, xs.Length * 2);
            xs = new float[size];
            order = new int[size];
            places = new Vector2[size];
            listed = new Enemy[size];
        }
        count = 0;
        for (int i = 0; i < enemies.Count; i++)
        {
            Enemy e = enemies[i];
            if (!e.Exists()) continue;
            Vector3 p = e.transform.position;
            xs[count] = p.X;
            places[count] = new Vector2(p.X, p.Y);
            listed[count] = e;
            order[count] = count;
            count++;
        }
        Array.Sort(xs, order, 0, count);
        // Drop the references of enemies no longer listed, so they can go.
        Array.Clear(listed, count, listed.Length - count);
    }

    /// <summary>The first sorted index whose x is above the value.</summary>
    private int FirstAbove(float value)
    {
        int lo = 0, hi = count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (xs[mid] <= value) lo = mid + 1; else hi = mid;
        }
        return lo;
    }
}
