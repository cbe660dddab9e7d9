namespace Pairfire.Engine;

/// <summary>
/// Lays entries out in a grid inside a scroll area's content, filled row by row from the top:
/// entry k sits at <see cref="first"/> + (k mod columns) steps right and (k div columns) steps
/// down, from the content's top middle. The content is as tall as the viewport until the rows go
/// past <see cref="visibleRows"/>; then it grows by one step for each row more, so that the
/// scroll area can reach them.
/// </summary>
public sealed class EntryGrid : Component
{
    private readonly List<SceneObject> entries = new();

    public int columns = 2;

    /// <summary>From one cell to the next: x to the right, y down.</summary>
    public Vector2 step = new(112.4f, 100f);

    /// <summary>The first cell's place from the content's top middle.</summary>
    public Vector2 first;

    /// <summary>Rows that fit in the viewport without scrolling.</summary>
    public int visibleRows = 6;

    public int Count => entries.Count;

    public SceneObject Entry(int index) => entries[index];

    public Vector2 CellPosition(int index) => first + new Vector2(step.X * (index % columns), -step.Y * (index / columns));

    /// <summary>Rows past the viewport for a number of entries (a partly filled row counts).</summary>
    public int ExtraRows(int entryCount) => Math.Max(0, (entryCount + columns - 1) / columns - visibleRows);

    /// <summary>Takes an entry (a copy of a template, or one not on a screen yet) into the next cell; the grid grows when it needs another row.</summary>
    public UiRect Add(SceneObject entry)
    {
        entry.transform.SetParent(transform, false);
        if (entry.scene is null) gameObject.scene?.Add(entry);
        entry.transform.localScale = Vector3.One;
        UiRect r = entry.GetComponent<UiRect>() ?? entry.AddComponent<UiRect>();
        r.anchorMin = r.anchorMax = new Vector2(0.5f, 1f);
        r.anchoredPosition = CellPosition(entries.Count);
        entries.Add(entry);
        Fit();
        return r;
    }

    /// <summary>Removes every entry (at the end of the frame, as all removals) and scrolls back to the top.</summary>
    public void Clear()
    {
        foreach (SceneObject e in entries) Destroy(e);
        entries.Clear();
        if (gameObject.GetComponent<UiRect>() is { } content) content.anchoredPosition = new Vector2(content.anchoredPosition.X, 0);
        Fit();
    }

    /// <summary>The content: as tall as the viewport plus one step for every row past it; top at the viewport's top.</summary>
    private void Fit()
    {
        UiRect? content = gameObject.GetComponent<UiRect>();
        if (content is null) return;
        content.sizeDelta = new Vector2(content.sizeDelta.X, ExtraRows(entries.Count) * step.Y);
        transform.parent?.gameObject.GetComponent<ScrollArea>()?.Clamp();
    }
}
