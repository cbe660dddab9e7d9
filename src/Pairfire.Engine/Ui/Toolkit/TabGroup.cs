namespace Pairfire.Engine;

/// <summary>
/// A row of tabs, each with the page it shows: choosing one shows its page, hides the others'
/// and gives it the chosen look. A tab can be left out (hidden) while it has nothing to show.
/// </summary>
public sealed class TabGroup : Component
{
    private readonly List<Button> tabs = new();
    private readonly List<SceneObject?> pages = new();

    public TabStyle style = UiSkin.Neutral.tab;

    /// <summary>Called with the tab chosen, by a press or by <see cref="Select"/>.</summary>
    public Action<int>? onChanged;

    /// <summary>The tab chosen, or -1 before any.</summary>
    public int current { get; private set; } = -1;

    public int Count => tabs.Count;

    public Button Tab(int index) => tabs[index];

    public SceneObject? PageOf(int index) => pages[index];

    /// <summary>Adds a tab; a press on it chooses it.</summary>
    public void Add(Button tab, SceneObject? page)
    {
        int index = tabs.Count;
        tabs.Add(tab);
        pages.Add(page);
        tab.onClick += () => Select(index);
        Paint(index, false);
        page?.SetActive(false);
    }

    public void Select(int index)
    {
        if ((uint)index >= (uint)tabs.Count) throw new ArgumentOutOfRangeException(nameof(index), $"'{gameObject.name}' has {tabs.Count} tabs.");
        current = index;
        for (int i = 0; i < tabs.Count; i++)
        {
            Paint(i, i == index);
            pages[i]?.SetActive(i == index);
        }
        onChanged?.Invoke(index);
    }

    /// <summary>Shows or leaves out a tab; its page goes with it.</summary>
    public void SetShown(int index, bool shown)
    {
        tabs[index].gameObject.SetActive(shown);
        if (!shown) pages[index]?.SetActive(false);
        else if (index == current) pages[index]?.SetActive(true);
    }

    private void Paint(int index, bool chosen)
    {
        Button tab = tabs[index];
        if (tab.gameObject.GetComponent<Image>() is { } face) (chosen ? style.current : style.other).ApplyTo(face);
        Text? words = tab.gameObject.GetComponentInChildren<Text>(includeInactive: true);
        if (words is not null) (chosen ? style.currentLabel : style.otherLabel).ApplyTo(words);
    }
}
