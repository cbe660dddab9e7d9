namespace Pairfire.Engine;

/// <summary>
/// A read-only view of one of the engine's lists. Looping over it with foreach uses the list's
/// own enumerator, so walking objects, children or components every frame allocates nothing.
/// </summary>
public readonly struct ListView<T> : IReadOnlyList<T>
{
    private readonly List<T> list;

    internal ListView(List<T> list) => this.list = list;

    public int Count => list.Count;

    public T this[int index] => list[index];

    public bool Contains(T item) => list.Contains(item);

    public int IndexOf(T item) => list.IndexOf(item);

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();
}
