namespace Pairfire.Engine;

public static partial class UiBuild
{
    /// <summary>A row of pages filling its parent, one page for each column (0 the middle page, -1 left, +1 right).</summary>
    public static PageRow Pages(SceneObject parent, string name, params int[] columns)
    {
        SceneObject o = Fill(parent, name);
        PageRow row = o.AddComponent<PageRow>();
        foreach (int c in columns) row.Add(Fill(o, "Page " + c).GetComponent<UiRect>()!, c);
        return row;
    }

    /// <summary>Swipes and arrows for a row of pages: the pager sits on the row and moves its pages.</summary>
    public static SwipePager Pager(PageRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        SwipePager pager = row.gameObject.AddComponent<SwipePager>();
        pager.Follow(row);
        return pager;
    }

    /// <summary>A page indicator for a row: its dots side by side, centred at this place.</summary>
    public static PageIndicator Indicator(SceneObject parent, string name, PageRow row, Vector2 at, IndicatorStyle style)
    {
        int n = row.Count;
        float big = style.dotSize * style.litScale;
        SceneObject o = Node(parent, name, at, new Vector2(style.spacing * Math.Max(0, n - 1) + big, big));
        var dots = new Image[n];
        for (int i = 0; i < n; i++)
        {
            SceneObject dot = Node(o, "Dot " + i, new Vector2((i - (n - 1) * 0.5f) * style.spacing, 0), new Vector2(style.dotSize, style.dotSize));
            dots[i] = Picture(dot, style.dot);
            dots[i].color = style.unlit;
        }
        PageIndicator indicator = o.AddComponent<PageIndicator>();
        indicator.row = row;
        indicator.style = style;
        indicator.dots = dots;
        return indicator;
    }

    /// <summary>
    /// A scroll area of this size at this place with an entry grid for its content; the grid's
    /// first cell sits at <paramref name="firstCell"/> from the content's top middle.
    /// </summary>
    public static EntryGrid Grid(SceneObject parent, string name, Vector2 at, Vector2 viewSize, ImageStyle backing, Vector2 firstCell)
    {
        SceneObject view = Node(parent, name, at, viewSize);
        Look(view, backing);
        ScrollArea area = view.AddComponent<ScrollArea>();
        SceneObject content = view.AddChild("Content");
        UiRect cr = content.AddComponent<UiRect>();
        cr.anchorMin = Vector2.Zero;
        cr.anchorMax = Vector2.One;
        cr.pivot = new Vector2(0.5f, 1f);
        cr.sizeDelta = Vector2.Zero;
        area.content = cr;
        EntryGrid grid = content.AddComponent<EntryGrid>();
        grid.first = firstCell;
        return grid;
    }

    /// <summary>A row of tabs centred at this place, each with its words and the page it shows; none is chosen yet.</summary>
    public static TabGroup Tabs(SceneObject parent, string name, Vector2 at, TabStyle style, params (string textId, SceneObject? page)[] tabs)
    {
        float gap = 8f;
        int n = tabs.Length;
        SceneObject o = Node(parent, name, at, new Vector2(n * style.size.X + (n - 1) * gap, style.size.Y));
        TabGroup group = o.AddComponent<TabGroup>();
        group.style = style;
        for (int i = 0; i < n; i++)
        {
            SceneObject t = Node(o, "Tab " + i, new Vector2((i - (n - 1) * 0.5f) * (style.size.X + gap), 0), style.size);
            Look(t, style.other);
            Words(Fill(t, "Label", 8, 0, 8, 0), tabs[i].textId, style.otherLabel);
            group.Add(t.AddComponent<Button>(), tabs[i].page);
        }
        return group;
    }

    /// <summary>
    /// A confirmation panel over the whole canvas, hidden until opened: a veil that takes every
    /// press, a card with the question and the confirm and cancel buttons.
    /// </summary>
    public static ModalPanel Modal(SceneObject canvas, string name, ModalStyle style, string questionId, string confirmId, string cancelId)
    {
        SceneObject o = Fill(canvas, name);
        Look(Fill(o, "Veil"), style.veil);
        SceneObject card = Node(o, "Card", Vector2.Zero, style.size);
        Look(card, style.card with { blocks = true });
        float rowY = -style.size.Y * 0.5f + style.confirm.size.Y * 0.5f + 28;
        Text question = Words(Fill(card, "Question", 28, 28 + style.confirm.size.Y + 16, 28, 28), questionId, style.message);
        float x = (style.confirm.size.X + style.cancel.size.X) * 0.25f + 10;
        Button cancel = Button(card, "Cancel", new Vector2(-x, rowY), style.cancel, cancelId);
        Button confirm = Button(card, "Confirm", new Vector2(x, rowY), style.confirm, confirmId);
        ModalPanel modal = o.AddComponent<ModalPanel>();
        modal.message = question;
        modal.confirmButton = confirm;
        modal.cancelButton = cancel;
        o.SetActive(false);
        return modal;
    }

    /// <summary>The warning line: words on a band, hidden until a warning is given; it never takes a press.</summary>
    public static WarningLine Warning(SceneObject parent, string name, Vector2 at, Vector2 size, WarningStyle style)
    {
        SceneObject o = Node(parent, name, at, size);
        Look(o, style.band with { blocks = false });
        o.AddComponent<Animator>();
        o.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Label(Fill(o, "Words", 16, 0, 16, 0), "", style.text);
        WarningLine line = o.AddComponent<WarningLine>();
        o.SetActive(false);
        return line;
    }

    /// <summary>A number label that counts up to the values it is given.</summary>
    public static CountUpLabel CountUp(SceneObject parent, string name, Vector2 at, Vector2 size, TextStyle style, int start = 0)
    {
        SceneObject o = Node(parent, name, at, size);
        Label(o, "", style);
        CountUpLabel count = o.AddComponent<CountUpLabel>();
        count.SetNow(start);
        return count;
    }

    /// <summary>A horizontal slider from 0 to 1 with its track, value bar and knob.</summary>
    public static Slider Slider(SceneObject parent, string name, Vector2 at, Vector2 size, SliderStyle style, float value)
    {
        SceneObject o = Node(parent, name, at, size);
        Look(o, style.track);
        SceneObject fill = o.AddChild("Fill");
        UiRect fr = fill.AddComponent<UiRect>();
        fr.anchorMin = Vector2.Zero;
        fr.anchorMax = new Vector2(0, 1);
        fr.sizeDelta = Vector2.Zero;
        Look(fill, style.fill with { blocks = false });
        SceneObject knob = Node(o, "Knob", Vector2.Zero, new Vector2(style.handleSize, style.handleSize));
        Look(knob, style.handle with { blocks = false });
        Slider slider = o.AddComponent<Slider>();
        slider.fillRect = fr;
        slider.handleRect = knob.GetComponent<UiRect>();
        slider.SetValueWithoutNotify(value);
        slider.UpdateVisuals();
        return slider;
    }

    /// <summary>A check box of this side at this place.</summary>
    public static Toggle Toggle(SceneObject parent, string name, Vector2 at, float side, ToggleStyle style, bool on)
    {
        SceneObject o = Node(parent, name, at, new Vector2(side, side));
        Look(o, style.box);
        SceneObject tick = Fill(o, "Tick");
        Look(tick, style.check with { blocks = false });
        Toggle toggle = o.AddComponent<Toggle>();
        toggle.checkmark = tick;
        toggle.SetIsOnWithoutNotify(on);
        return toggle;
    }

    /// <summary>A drop-down list with a button's face and words, its open list in the list style.</summary>
    public static Dropdown Dropdown(SceneObject parent, string name, Vector2 at, ButtonStyle face, DropdownStyle list, params string[] options)
    {
        SceneObject o = Node(parent, name, at, face.size);
        Look(o, face.face);
        Text caption = Label(Fill(o, "Caption", 16, 0, 16, 0), "", face.label);
        Dropdown d = o.AddComponent<Dropdown>();
        d.tints = face.tints;
        d.style = list;
        d.captionText = caption;
        d.options.AddRange(options);
        d.RefreshCaption();
        return d;
    }
}
