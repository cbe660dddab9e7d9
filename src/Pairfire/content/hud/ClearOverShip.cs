namespace Pairfire.Content.Hud;

/// <summary>
/// Fades the fixed letter buttons (and their backings) while the ship is under them, so a ship
/// steered or boosted to a side stays in view; they come back as it leaves. They still take
/// presses while faded.
/// </summary>
public sealed class ClearOverShip : Component
{
    public Transform ship = null!;

    /// <summary>Half the hull's size in world units.</summary>
    public Vector2 halfSize = new(0.42f, 0.5f);

    /// <summary>The button pictures to fade, each on an object with an interface rectangle.</summary>
    public CanvasGroup[] groups = [];

    /// <summary>How far they fade, and how fast (alpha a second, in real time: a pause does not hold a fade halfway).</summary>
    public float faded = 0.3f;
    public float rate = 6f;

    private UiRect?[] rects = [];

    public override void Start()
    {
        rects = new UiRect?[groups.Length];
        for (int i = 0; i < groups.Length; i++) rects[i] = groups[i].GetComponent<UiRect>();
    }

    public override void Update()
    {
        Camera? cam = scene.mainCamera;
        if (cam is null || !ship.gameObject.activeInHierarchy) return;
        Vector3 p = ship.position;
        Vector3 a = cam.WorldToScreenPoint(new Vector3(p.X - halfSize.X, p.Y - halfSize.Y, 0f));
        Vector3 b = cam.WorldToScreenPoint(new Vector3(p.X + halfSize.X, p.Y + halfSize.Y, 0f));
        float step = rate * time.unscaledDeltaTime;
        for (int i = 0; i < groups.Length; i++)
        {
            if (rects[i] is not { } r) continue;
            UiBox box = r.ScreenRect;
            bool under = box.min.X < MathF.Max(a.X, b.X) && box.max.X > MathF.Min(a.X, b.X)
                && box.min.Y < MathF.Max(a.Y, b.Y) && box.max.Y > MathF.Min(a.Y, b.Y);
            float target = under ? faded : 1f;
            CanvasGroup g = groups[i];
            g.alpha = g.alpha < target ? MathF.Min(target, g.alpha + step) : MathF.Max(target, g.alpha - step);
        }
    }
}
