namespace Pairfire.Engine;

/// <summary>
/// A row of pages side by side, one view width apart: column 0 is the middle page, -1 the page
/// to its left, +1 the page to its right. The row places the pages by its own width (the
/// view's, when it fills the canvas) and places them again when that width changes, keeping the
/// page in view where it is. Moving between pages is the screen's own business: it moves the
/// pages' rectangles, and <see cref="ColumnInView"/> reads where they have got to.
/// </summary>
public sealed class PageRow : Component
{
    private readonly List<UiRect> pages = new();
    private readonly List<int> columns = new();
    private float laidOutStep = float.NaN;

    /// <summary>Distance between two columns in canvas units; 0 takes the row's width.</summary>
    public float columnStep;

    public int Count => pages.Count;

    public UiRect Page(int index) => pages[index];

    public int ColumnOf(int index) => columns[index];

    /// <summary>The distance between two columns now, in canvas units.</summary>
    public float Step => columnStep > 0 ? columnStep : gameObject.GetComponent<UiRect>()?.Rect.size.X ?? Canvas.ReferenceWidth;

    /// <summary>Puts a page in the row at a column; it fills the row's height and one column's width.</summary>
    public void Add(UiRect page, int column)
    {
        if (columns.Contains(column)) throw new ArgumentException($"'{gameObject.name}' already has a page in column {column}.", nameof(column));
        pages.Add(page);
        columns.Add(column);
        page.anchorMin = Vector2.Zero;
        page.anchorMax = Vector2.One;
        page.pivot = new Vector2(0.5f, 0.5f);
        page.sizeDelta = Vector2.Zero;
        Layout(ColumnInView);
    }

    /// <summary>Places every page at its column with the page of <paramref name="columnInView"/> in view; each page keeps its height.</summary>
    public void Layout(int columnInView)
    {
        float step = Step;
        laidOutStep = step;
        for (int i = 0; i < pages.Count; i++)
            pages[i].anchoredPosition = new Vector2((columns[i] - columnInView) * step, pages[i].anchoredPosition.Y);
    }

    /// <summary>The column whose page lies nearest the middle of the row now; 0 with no pages.</summary>
    public int ColumnInView
    {
        get
        {
            int best = 0;
            float nearest = float.MaxValue;
            for (int i = 0; i < pages.Count; i++)
            {
                float d = MathF.Abs(pages[i].anchoredPosition.X);
                if (d < nearest)
                {
                    nearest = d;
                    best = columns[i];
                }
            }
            return best;
        }
    }

    /// <summary>The place, counted from the left, of the column in view among the row's columns.</summary>
    public int PlaceInView
    {
        get
        {
            int inView = ColumnInView, place = 0;
            for (int i = 0; i < columns.Count; i++)
                if (columns[i] < inView) place++;
            return place;
        }
    }

    public override void LateUpdate()
    {
        // A view that changed its width gets its pages placed again.
        if (pages.Count > 0 && Step != laidOutStep) Layout(ColumnInView);
    }
}
