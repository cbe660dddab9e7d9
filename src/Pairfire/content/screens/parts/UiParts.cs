namespace Pairfire.Content;

/// <summary>Small interface pieces every screen builder makes the same way.</summary>
public static class UiParts
{
    /// <summary>A picture on the interface that lets touches through to what is under it.</summary>
    public static Image Picture(SceneObject parent, string name, Picture picture, Vector2 at, Vector2 size)
    {
        SceneObject o = parent.AddChild(name);
        UiRect r = o.AddComponent<UiRect>();
        r.anchoredPosition = at;
        r.sizeDelta = size;
        Image image = o.AddComponent<Image>();
        image.sprite = picture;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The same picture tinted and drawn as light (glows, rules, motes).</summary>
    public static Image Light(SceneObject parent, string name, Picture picture, Vector2 at, Vector2 size, Color colour)
    {
        Image image = Picture(parent, name, picture, at, size);
        image.color = colour;
        image.additive = true;
        return image;
    }
}
