namespace Pairfire.Engine;

/// <summary>
/// Moves a row of three pages one page at a time, by a sideways swipe or by the arrows. A finger
/// that comes down starts a check; a tenth of a second later it is a swipe if it is still down,
/// was never lifted meanwhile and has gone more than <see cref="SwipeDistance"/> pixels sideways.
/// A lifted finger ends the check even if another has come down elsewhere since: two quick taps on
/// two buttons are two taps. A move takes <see cref="swipeWait"/>; while one runs, a check is
/// pending or the screen holds the pages (<see cref="touchAbleB"/>, a panel open), no check starts.
/// A swipe past the last page moves nothing but holds the pages for a move's time all the same.
/// </summary>
/// <remarks>
/// The screen keeps what its pages mean: <see cref="moveBegun"/> tells it which way a move goes
/// before the page index changes, <see cref="moveEnded"/> that the lock is open again.
/// </remarks>
public sealed class SwipePager : Component
{
    /// <summary>Sideways distance in pixels beyond which a touch is a swipe.</summary>
    public const float SwipeDistance = 75f;

    /// <summary>A page moves at most twice this share of a page's width a physics step.</summary>
    public const float SpeedShare = 0.06666667f;

    /// <summary>The row whose pages move; it gives a page's width.</summary>
    public PageRow row = null!;

    /// <summary>The row's pages: 0 the middle one, 1 the one to its right, 2 the one to its left.</summary>
    public UiRect[] canvasToMove = [];

    /// <summary>No page move runs.</summary>
    public bool touchAbleA { get; private set; } = true;

    /// <summary>The screen lets the pages move: cleared while a panel over them is open.</summary>
    public bool touchAbleB = true;

    /// <summary>No swipe check is pending.</summary>
    public bool touchAbleC { get; private set; } = true;

    /// <summary>A page moves at most twice this many canvas units a physics step.</summary>
    public float canvasSpeed;

    /// <summary>Sideways offset of the move running, in canvas units; 0: none.</summary>
    public float canvasToMoveTo;

    /// <summary>Where the finger was at the start and at the end of the check.</summary>
    public Vector2 oldTouchPos, touchPos;

    /// <summary>The pages' places when the move running began.</summary>
    public Vector2[] oldCanvasPos = new Vector2[3];

    /// <summary>Page in view: 0 the middle one, +1 the left one, -1 the right one.</summary>
    public int screen;

    public readonly WaitSeconds touchWait = new(0.1f);
    public readonly WaitSeconds swipeWait = new(0.3f);

    /// <summary>
    /// A move begins: +1 the left page comes into view, -1 the right one, 0 a swipe past the last
    /// page. Told after the pages' places are kept and before <see cref="screen"/> changes.
    /// </summary>
    public Action<int>? moveBegun;

    /// <summary>A move is over and the pages may move again.</summary>
    public Action? moveEnded;

    private bool lifted;
    private float stepAtBegin;

    private TouchInput input => scene.Game.Input;

    /// <summary>Takes the row's pages in its own order.</summary>
    public void Follow(PageRow pages)
    {
        ArgumentNullException.ThrowIfNull(pages);
        row = pages;
        canvasToMove = new UiRect[pages.Count];
        for (int i = 0; i < pages.Count; i++) canvasToMove[i] = pages.Page(i);
        if (oldCanvasPos.Length != pages.Count) oldCanvasPos = new Vector2[pages.Count];
    }

    public override void Start() => canvasSpeed = row.Step * SpeedShare;

    public override void FixedUpdate()
    {
        if (input.touchCount > 0 && touchAbleA && touchAbleB && touchAbleC)
        {
            oldTouchPos = input.GetTouchPosition(0);
            touchAbleC = false;
            lifted = false;
            StartSequence(TouchWaitCo(), nameof(TouchWaitCo));
        }
        if (canvasToMoveTo == 0) return;
        for (int i = 0; i < canvasToMove.Length; i++)
        {
            UiRect page = canvasToMove[i];
            var goal = new Vector2(oldCanvasPos[i].X + canvasToMoveTo, page.anchoredPosition.Y);
            page.anchoredPosition = Heading.MoveTowards(page.anchoredPosition, goal, 2 * canvasSpeed);
        }
    }

    public override void Update()
    {
        // Every frame, not only at physics steps: a tap can be over between two of them.
        if (!touchAbleC && input.touchCount == 0) lifted = true;
    }

    private IEnumerator TouchWaitCo()
    {
        yield return touchWait;
        // A panel opened by the very touch being checked (a tap on its button) holds the pages as well.
        if (lifted || !touchAbleB || input.touchCount == 0 || MathF.Abs(input.GetTouchPosition(0).X - oldTouchPos.X) <= SwipeDistance)
        {
            touchAbleC = true;
            yield break;
        }
        touchPos = input.GetTouchPosition(0);
        int direction = touchPos.X > oldTouchPos.X ? (screen <= 0 ? +1 : 0) : (screen >= 0 ? -1 : 0);
        BeginMove(direction);
        yield return swipeWait;
        EndMove();
    }

    /// <summary>Arrow: brings the page on the left into view, unless a move runs. Says whether it began.</summary>
    public bool ToLeft() => Arrow(+1);

    /// <summary>Arrow: brings the page on the right into view, unless a move runs. Says whether it began.</summary>
    public bool ToRight() => Arrow(-1);

    // The arrows are only where a page lies in their direction, so they do not look at the index.
    private bool Arrow(int direction)
    {
        if (!touchAbleA) return false;
        BeginMove(direction);
        StartSequence(StopScreen(), nameof(StopScreen));
        return true;
    }

    private IEnumerator StopScreen()
    {
        yield return swipeWait;
        EndMove();
    }

    private void BeginMove(int direction)
    {
        touchAbleA = false;
        // The view may have been resized since the screen started: a page still crosses it in a few steps.
        stepAtBegin = row.Step;
        canvasSpeed = stepAtBegin * SpeedShare;
        for (int i = 0; i < canvasToMove.Length; i++) oldCanvasPos[i] = canvasToMove[i].anchoredPosition;
        moveBegun?.Invoke(direction);
        canvasToMoveTo = direction * stepAtBegin;
        screen += direction;
    }

    private void EndMove()
    {
        canvasToMoveTo = 0;
        // A view resized during the move: the pages land where their row places them.
        if (row.Step != stepAtBegin) row.Layout(-screen);
        touchAbleA = true;
        touchAbleC = true;
        moveEnded?.Invoke();
    }
}
