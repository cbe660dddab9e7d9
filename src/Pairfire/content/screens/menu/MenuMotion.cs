using Pairfire.Menus;

namespace Pairfire.Content.Screens.Menu;

/// <summary>
/// The start of a run as the player sees it: while the controller's "Start" is set, the ship
/// lifts off its pad and leaves at the top, and the screen fades into the dark the run begins
/// in, taking every press. Before that it is invisible and lets touches through.
/// </summary>
public sealed class LaunchTransition : Component
{
    public Animator anim = null!;
    public CanvasGroup veil = null!;
    public Transform? ship;

    /// <summary>Seconds the transition takes; the controller removes it when they are over.</summary>
    public float duration = 0.66f;

    private float elapsed;
    private Vector3 shipHome;

    public override void Awake()
    {
        if (ship is not null) shipHome = ship.localPosition;
        veil.alpha = 0f;
        veil.blocksRaycasts = false;
    }

    public override void Update()
    {
        if (!anim.GetBool(MenuManager.StartParameter)) return;
        elapsed += time.unscaledDeltaTime;
        float t = Math.Clamp(elapsed / duration, 0f, 1f);
        veil.blocksRaycasts = true;
        // The dark comes late, once the ship is on its way.
        veil.alpha = t * t;
        // Slow at first, then gone: the climb goes with the square of the time.
        if (ship is not null) ship.localPosition = shipHome + new Vector3(0, 7.5f * t * t, 0);
    }
}

/// <summary>Lets its object float up and down a little, as the ship does over its pad.</summary>
public sealed class Hover : Component
{
    public float height = 0.06f;
    public float rate = 1.6f;

    private Vector3 home;
    private float phase;

    public override void Awake() => home = transform.localPosition;

    public override void Update()
    {
        phase += time.unscaledDeltaTime * rate;
        transform.localPosition = home + new Vector3(0, MathF.Sin(phase) * height, 0);
    }
}

/// <summary>
/// A tab's words follow its face: bright on the chosen tab, dim on the other. The inventory
/// marks the chosen tab by the colour of its face.
/// </summary>
public sealed class TabWords : Component
{
    public Image face = null!;
    public Text words = null!;
    public Color chosenFace = Color.White;
    public Color chosen = Color.White;
    public Color other = Color.White;

    public override void LateUpdate()
    {
        Color c = face.color == chosenFace ? chosen : other;
        if (words.color != c) words.color = c;
    }
}

/// <summary>The inventory's row of categories lights the button of the category shown.</summary>
public sealed class CategoryRow : Component
{
    public SceneObject[] panels = [];
    public Image[] faces = [];
    public Color shown = Color.White;
    public Color other = Color.White;

    public override void LateUpdate()
    {
        for (int i = 0; i < faces.Length && i < panels.Length; i++)
        {
            Color c = panels[i].activeSelf ? shown : other;
            if (faces[i].color != c) faces[i].color = c;
        }
    }
}

/// <summary>The detail area's hint shows until the area shows an item.</summary>
public sealed class InfoHint : Component
{
    public Text name = null!;
    public SceneObject hint = null!;

    public override void LateUpdate()
    {
        bool empty = name.text.Length == 0;
        if (hint.activeSelf != empty) hint.SetActive(empty);
    }
}
