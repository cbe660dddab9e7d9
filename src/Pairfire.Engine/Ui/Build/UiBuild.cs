namespace Pairfire.Engine;

/// <summary>
/// The one set of interface builders every screen uses: rectangles, pictures, lights, labels in
/// the player's language, buttons, and the menu toolkit's controls. Looks come from styles, so a
/// screen names a style (the game's are in its look) instead of numbers.
/// </summary>
public static partial class UiBuild
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A child with a rectangle of this size at this place from the parent's middle.</summary>
    public static SceneObject Node(SceneObject parent, string name, Vector2 at, Vector2 size)
    {
        SceneObject o = parent.AddChild(name);
        Rect(o, Middle, at, size);
        return o;
    }

    /// <summary>A child that fills its parent, inset by the given margins.</summary>
    public static SceneObject Fill(SceneObject parent, string name, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        SceneObject o = parent.AddChild(name);
        o.AddComponent<UiRect>().Stretch(left, bottom, right, top);
        return o;
    }

    /// <summary>Gives an object a rectangle anchored at one point of its parent.</summary>
    public static UiRect Rect(SceneObject o, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        UiRect r = o.AddComponent<UiRect>();
        r.anchorMin = r.anchorMax = anchor;
        r.pivot = pivot ?? Middle;
        r.anchoredPosition = position;
        r.sizeDelta = size;
        return r;
    }

    /// <summary>Gives an object a picture; only a picture that <paramref name="blocks"/> catches the pointer.</summary>
    public static Image Picture(SceneObject o, Picture? picture, bool blocks = false)
    {
        Image img = o.AddComponent<Image>();
        img.sprite = picture;
        img.raycastTarget = blocks;
        return img;
    }

    /// <summary>A picture on the interface that lets touches through to what is under it.</summary>
    public static Image Picture(SceneObject parent, string name, Picture picture, Vector2 at, Vector2 size) =>
        Picture(Node(parent, name, at, size), picture);

    /// <summary>The same picture tinted and drawn as light (glows, rules, motes).</summary>
    public static Image Light(SceneObject parent, string name, Picture picture, Vector2 at, Vector2 size, Color colour)
    {
        Image image = Picture(parent, name, picture, at, size);
        image.color = colour;
        image.additive = true;
        return image;
    }

    /// <summary>The rectangle of something a builder made.</summary>
    public static UiRect RectOf(Component c) => c.gameObject.GetComponent<UiRect>()
        ?? throw new InvalidOperationException($"'{c.gameObject.name}' has no interface rectangle.");

    /// <summary>Gives an object a picture in a style.</summary>
    public static Image Look(SceneObject o, ImageStyle style)
    {
        Image img = o.AddComponent<Image>();
        style.ApplyTo(img);
        return img;
    }

    /// <summary>Gives an object a label with fixed words.</summary>
    public static Text Label(SceneObject o, string text, TextStyle style)
    {
        Text t = o.AddComponent<Text>();
        style.ApplyTo(t);
        t.text = text;
        return t;
    }

    /// <summary>A child label with fixed words, in a box of this size at this place.</summary>
    public static Text Label(SceneObject parent, string name, string text, TextStyle style, Vector2 at, Vector2 box) =>
        Label(Node(parent, name, at, box), text, style);

    /// <summary>Gives an object a label showing the string table's text <paramref name="id"/> in the player's language, whatever it changes to.</summary>
    public static Text Words(SceneObject o, string id, TextStyle style, params object[] args)
    {
        Text t = o.AddComponent<Text>();
        style.ApplyTo(t);
        LocalizedLabel l = o.AddComponent<LocalizedLabel>();
        l.id = id;
        if (args.Length > 0) l.args = args;
        // Shown as it will be from the start, before the label's own set-up runs.
        if (o.scene?.Game.Strings is { Count: > 0 } strings) t.text = LocalizedLabel.TextOf(strings, id, l.args);
        return t;
    }

    /// <summary>A child label in the player's language, in a box of this size at this place.</summary>
    public static Text Words(SceneObject parent, string name, string id, TextStyle style, Vector2 at, Vector2 box) =>
        Words(Node(parent, name, at, box), id, style);

    /// <summary>
    /// A button of the style's size at this place: its face, its words (the string table's
    /// <paramref name="textId"/>, if any) and, if given, an icon at its left.
    /// </summary>
    public static Button Button(SceneObject parent, string name, Vector2 at, ButtonStyle style, string? textId = null, Action? onClick = null, Picture? icon = null)
    {
        SceneObject b = Node(parent, name, at, style.size);
        Look(b, style.face);
        Button button = b.AddComponent<Button>();
        button.tints = style.tints;
        button.onClick = onClick;
        float left = 0;
        if (icon is not null)
        {
            SceneObject mark = b.AddChild("Icon");
            Rect(mark, new Vector2(0, 0.5f), new Vector2(style.iconSize * 0.5f + 18, 0), new Vector2(style.iconSize, style.iconSize));
            Picture(mark, icon).preserveAspect = true;
            left = style.iconSize + 18;
        }
        if (textId is not null) Words(Fill(b, "Label", left + 12, 0, 12, 0), textId, style.label);
        return button;
    }
}
