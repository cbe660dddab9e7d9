using System.Globalization;
using Pairfire.Records;

namespace Pairfire.Menus;

/// <summary>
/// The main menu: a row of three pages (the main page, the daily assignment page to its right,
/// the inventory page to its left) moved by a sideways swipe or the arrow buttons, with the
/// background layers moving along; the carbons and the best score; the two news badges; the
/// settings and credits panels; the warning line the other menu parts speak through; and the
/// start of a run, a short transition while the game screen loads behind it. The inventory,
/// the settings panel and the assignment page use its sound, warning line and touch lock.
/// </summary>
/// <remarks>
/// The touch lock: a swipe check may start only while no page move runs (<see cref="touchAbleA"/>),
/// no panel is open (<see cref="touchAbleB"/>) and no other check is pending (<see cref="touchAbleC"/>).
/// The controller's own object is the main page: its children are the main page's elements, and
/// its last child (the one the panels live in) is never hidden with them.
/// </remarks>
public sealed class MenuManager : Component
{
    /// <summary>How far a background layer moves for one page, in world units: one field width.</summary>
    public const float BackStep = 5.625f;

    /// <summary>Below this width-to-height ratio a view is narrow and tall, and the side pages sit closer.</summary>
    public const float NarrowRatio = 0.51f;

    /// <summary>Where the side pages sit on a narrow, tall view, in canvas units from the middle.</summary>
    public const float NarrowSidePage = 439.18f;

    public const string StartParameter = "Start";
    public const string FadeParameter = WarningLine.FadeParameter;

    // ---- content ----
    /// <summary>Swipes and arrows over the pages: 0 the main page, 1 the page to its right, 2 the page to its left.</summary>
    public SwipePager pager = null!;

    /// <summary>No panel is open and no run is being started: the pages may move.</summary>
    public bool touchAbleB
    {
        get => pager.touchAbleB;
        set => pager.touchAbleB = value;
    }

    /// <summary>No swipe check is pending.</summary>
    public bool touchAbleC => pager.touchAbleC;

    public SceneObject newInventoryImg = null!;
    public int carbons;
    public AudioSource errorSound = null!;

    /// <summary>Kept with the content; nothing reads it.</summary>
    public Color transparentColor;
    public Text[] texts = [];

    /// <summary>The string tables' texts of the <see cref="texts"/>, same places.</summary>
    public TextRef[] textRefs = [];
    public Transform settingsMenu = null!;
    public SceneObject warnText = null!;
    public bool active = true;
    public Text? carbonText;
    public SceneObject?[] toDeactivate;
    public Text highScoreText = null!;

    /// <summary>Kept with the content; nothing reads it.</summary>
    public SceneObject? playButton;
    public float backSpeed;
    public SceneObject creditsMenu = null!;
    public SceneObject loading = null!;
    public Animator anim = null!;

    public UiRect[] canvasToMove => pager.canvasToMove;

    /// <summary>The background layers, by page as <see cref="canvasToMove"/>.</summary>
    public Transform?[] backToMove;
    public AudioSource buttonSound = null!;
    public SceneObject newAssignmentsImg = null!;

    // ---- made once ----
    public readonly WaitSeconds playWait;
    private readonly WaitSeconds w2dot49 = new(2.49f);

    // ---- working ----
    public ScreenLoad? operation;
    public Vector2[] oldBackPos;

    /// <summary>Sideways offset of the page move under way, in canvas units; 0: no move.</summary>
    public float canvasToMoveTo => pager.canvasToMoveTo;

    /// <summary>Sideways offset of the background move under way, in world units.</summary>
    public float backToMoveTo;
    public Sequence? warnTextCo;
    private Vector2? warnTextHome;

    /// <summary>The page in view: 0 the main page, +1 the left page, -1 the right page.</summary>
    public int screen => pager.screen;
    public int language;

    /// <summary>No page move is in progress.</summary>
    public bool touchAbleA => pager.touchAbleA;

    public MenuManager()
    {
        toDeactivate = new SceneObject?[3];
        backToMove = new Transform?[3];
        playWait = new WaitSeconds(0.66f);
        oldBackPos = new Vector2[3];
    }

    public override void Awake()
    {
        pager.moveBegun = PagesMoving;
        pager.moveEnded = PagesStopped;
    }

    public override void Start()
    {
        // Without touch handling the pages stay where they are, arrows or not.
        pager.enabled = active;
        if (!active) return;
        // The menu's moves and waits are on the game clock, which nothing here ever stops.
        time.timeScale = 1f;
        SetLanguage();

        if (Profile.Carbons.Has(save)) carbons = Math.Max(0, Profile.Carbons.Load(save));
        else
        {
            carbons = 0;
            Profile.Carbons.Save(save, 0);
        }

        if (Profile.HighScore.Has(save))
            highScoreText.text = Math.Max(0, Profile.HighScore.Load(save)).ToString(CultureInfo.InvariantCulture);

        ScreenInfo view = scene.Game.Screen;
        if (view.width / (float)view.height < NarrowRatio)
        {
            canvasToMove[1].anchoredPosition = new Vector2(NarrowSidePage, 0);
            canvasToMove[2].anchoredPosition = new Vector2(-NarrowSidePage, 0);
        }

        if (Profile.NewInventory.LoadOrDefault(save)) newInventoryImg.SetActive(true);
        if (Profile.NewAssignments.LoadOrDefault(save)) newAssignmentsImg.SetActive(true);

        if (carbonText is not null) CarbonsUpdate();
    }

    // ------------------------------------------------------------------ pages

    public override void FixedUpdate()
    {
        if (!active || pager.canvasToMoveTo == 0) return;
        for (int i = 0; i < backToMove.Length; i++)
        {
            if (backToMove[i] is not { } layer) continue;
            Vector3 now = layer.position;
            Vector2 to = Heading.MoveTowards(new Vector2(now.X, now.Y), new Vector2(oldBackPos[i].X + backToMoveTo, 0), 2f * backSpeed);
            layer.position = new Vector3(to, now.Z);
        }
    }

    /// <summary>Arrow button: brings the page on the left into view.</summary>
    public void ToLeft() => pager.ToLeft();

    /// <summary>Arrow button: brings the page on the right into view.</summary>
    public void ToRight() => pager.ToRight();

    /// <summary>A page move begins (+1 towards the left page, -1 the right, 0 none past the last): the backdrops go along.</summary>
    private void PagesMoving(int direction)
    {
        for (int i = 0; i < backToMove.Length; i++)
            if (backToMove[i] is { } layer) oldBackPos[i] = new Vector2(layer.position.X, layer.position.Y);
        backToMoveTo = direction * BackStep;
        if (direction < 0 && screen == 0)
        {
            // The assignment page is being looked at: its news are seen.
            Profile.NewAssignments.Save(save, false);
            newAssignmentsImg.SetActive(false);
        }
    }

    private void PagesStopped() => backToMoveTo = 0;

    // ------------------------------------------------------------------ a run

    /// <summary>Starts a run: the transition plays while the game screen loads behind it.</summary>
    public void Play()
    {
        if (operation is not null) return;
        foreach (SceneObject? o in toDeactivate) o?.SetActive(false);
        touchAbleB = false;
        loading.SetActive(true);
        operation = scene.Game.LoadScreenInBackground(ScreenIndex.Game);
        operation.allowSceneActivation = false;
        anim.SetBool(StartParameter, true);
        StartSequence(PlayCo(), nameof(PlayCo));
    }

    private IEnumerator PlayCo()
    {
        yield return playWait;
        anim.SetBool(StartParameter, false);
        Destroy(anim.gameObject);
        operation!.allowSceneActivation = true;
    }

    // ------------------------------------------------------------------ shared with the other menu parts

    public void PlaySound() => buttonSound.Play();

    public void CarbonsUpdate()
    {
        if (carbonText is not null) carbonText.text = Math.Max(0, carbons).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows a message on the warning line; one given while another shows replaces it and starts its time again.</summary>
    public void WarnText(string toSay) => WarnText(toSay, null);

    /// <summary>As <see cref="WarnText(string)"/>, with the line at a place of the canvas (a page whose own parts fill the usual place); none: the usual place.</summary>
    public void WarnText(string toSay, Vector2? at)
    {
        if (warnText.GetComponent<UiRect>() is { } place)
        {
            warnTextHome ??= place.anchoredPosition;
            place.anchoredPosition = at ?? warnTextHome.Value;
        }
        StopSequence(warnTextCo);
        Animator fade = WarnAnimator;
        fade.SetBool(FadeParameter, false);
        Text? label = warnText.GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null) label.text = toSay;
        warnText.SetActive(true);
        fade.SetBool(FadeParameter, true);
        warnTextCo = StartSequence(WarnTextCo(), nameof(WarnTextCo));
    }

    private Animator WarnAnimator => warnText.GetComponent<Animator>()
        ?? throw new InvalidOperationException($"The warning line '{warnText.name}' needs an animation controller.");

    private IEnumerator WarnTextCo()
    {
        yield return w2dot49;
        warnTextCo = null;
        WarnAnimator.SetBool(FadeParameter, false);
        warnText.SetActive(false);
    }

    /// <summary>The fixed labels in the saved language; one the game does not have shows English.</summary>
    public void SetLanguage()
    {
        language = LanguageRule.Shown(save, strings);
        for (int i = 0; i < texts.Length && i < textRefs.Length; i++) texts[i].text = strings.Text(language, textRefs[i]);
        // Whatever else the screen shows through the string tables follows at once.
        strings.language = language;
    }

    // ------------------------------------------------------------------ panels

    public void OpenSettings()
    {
        touchAbleB = false;
        ShowMainPage(false);
        ShowChildren(settingsMenu, true);
        // The settings open on their first card, whichever was left showing.
        settingsMenu.gameObject.GetComponent<Settings>()?.ShowControls(false);
    }

    public void CloseSettings()
    {
        touchAbleB = true;
        ShowChildren(settingsMenu, false);
        ShowMainPage(true);
    }

    public void OpenCredits()
    {
        touchAbleB = false;
        ShowMainPage(false);
        creditsMenu.SetActive(true);
    }

    public void CloseCredits()
    {
        touchAbleB = true;
        creditsMenu.SetActive(false);
        ShowMainPage(true);
    }

    /// <summary>Shows or hides the main page's elements: every child of this object but the last.</summary>
    private void ShowMainPage(bool shown)
    {
        for (int i = 0; i < transform.childCount - 1; i++) transform.GetChild(i).gameObject.SetActive(shown);
    }

    private static void ShowChildren(Transform parent, bool shown)
    {
        for (int i = 0; i < parent.childCount; i++) parent.GetChild(i).gameObject.SetActive(shown);
    }
}
