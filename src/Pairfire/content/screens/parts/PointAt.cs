namespace Pairfire.Content;

/// <summary>
/// A tutorial pointer that finds its target on the screen each frame: it sits just below a
/// target in the upper half of the screen (pointing up) or just above one in the lower half
/// (pointing down), and bobs towards it.
/// </summary>
public sealed class PointAt : Component
{
    public UiRect? target;
    public Picture? pointingUp;
    public Picture? pointingDown;

    /// <summary>Canvas units between the target's edge and the arrow.</summary>
    public float gap = 6f;

    private UiRect? rect;
    private Image? image;

    public override void Awake()
    {
        rect = GetComponent<UiRect>();
        image = GetComponent<Image>();
    }

    public override void LateUpdate()
    {
        if (target is null || rect is null) return;
        Canvas? canvas = rect.canvas;
        float scale = canvas?.scaleFactor ?? 1f;
        UiBox box = Around(target);
        int screenHeight = scene.Game.Screen.height;
        bool below = box.center.Y > screenHeight * 0.5f;
        if (image is not null) image.sprite = below ? pointingUp : pointingDown;

        float bob = (0.5f + 0.5f * MathF.Sin((float)time.unscaledTime * 7f)) * 8f * scale;
        float half = rect.size.Y * 0.5f * scale;
        float y = below
            ? box.min.Y - gap * scale - half - bob
            : box.max.Y + gap * scale + half + bob;
        rect.position = new Vector2(box.center.X, y);
    }

    /// <summary>The target's screen rectangle grown to hold its children (a row of buttons).</summary>
    private static UiBox Around(UiRect r)
    {
        UiBox box = r.ScreenRect;
        Vector2 min = box.min, max = box.max;
        Transform t = r.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            SceneObject child = t.GetChild(i).gameObject;
            if (!child.activeSelf) continue;
            UiRect? cr = child.GetComponent<UiRect>();
            if (cr is null) continue;
            UiBox b = cr.ScreenRect;
            min = Vector2.Min(min, b.min);
            max = Vector2.Max(max, b.max);
        }
        return new UiBox(min, max - min);
    }
}
