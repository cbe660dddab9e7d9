namespace Pairfire.Menus;

/// <summary>
/// The store's pages: a finger that moves more than 75 pixels sideways within 0.1 s moves them
/// one page that way, as the arrows do; a move takes 0.3 s, and while one runs, a check is
/// pending or the confirmation panel is open, no other starts. A finger lifted during the check
/// is no swipe, even if another touches down elsewhere before it ends: two quick taps on two
/// buttons are two taps.
/// </summary>
public sealed partial class Store
{
    /// <summary>Sideways distance in pixels beyond which a touch is a swipe.</summary>
    public const float SwipeDistance = 75f;

    /// <summary>The three pages: 0 the middle one, 1 the one to its right, 2 the one to its left.</summary>
    public UiRect[] canvasToMove = new UiRect[3];

    /// <summary>The row the pages sit in: it gives the width of a page and places them after a move.</summary>
    public PageRow? pageRow;

    /// <summary>Canvas units a page moves at most per fixed step is twice this.</summary>
    public float canvasSpeed;

    /// <summary>No page move is running.</summary>
    public bool touchAbleA = true;

    /// <summary>The confirmation panel is closed.</summary>
    public bool touchAbleB = true;

    /// <summary>No swipe check is pending.</summary>
    public bool touchAbleC = true;

    /// <summary>Sideways offset of the move running, in canvas units; 0: none.</summary>
    public float canvasToMoveTo;

    public Vector2 oldTouchPos, touchPos;
    public Vector2[] oldCanvasPos = new Vector2[3];

    /// <summary>Page in view: 0 the middle one, +1 the left one, -1 the right one.</summary>
    public int screen;

    public readonly WaitSeconds touchWait = new(0.1f);

    /// <summary>The finger of the pending check has been lifted.</summary>
    private bool lifted;
    public readonly WaitSeconds swipeWait = new(0.3f);

    private float PageWidth => pageRow?.Step ?? Canvas.ReferenceWidth;

    private void StartPages()
    {
        canvasSpeed = PageWidth * 0.06666667f;
        pageRow?.Layout(-screen);
    }

    public override void FixedUpdate()
    {
        TouchInput input = scene.Game.Input;
        if (input.touchCount > 0 && touchAbleA && touchAbleB && touchAbleC)
        {
            oldTouchPos = input.GetTouchPosition(0);
            touchAbleC = false;
            lifted = false;
            StartSequence(TouchWaitCo());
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
        DailyOffer();
        if (!touchAbleC && scene.Game.Input.touchCount == 0) lifted = true;
    }

    private IEnumerator TouchWaitCo()
    {
        yield return touchWait;
        TouchInput input = scene.Game.Input;
        if (lifted || input.touchCount == 0 || MathF.Abs(input.GetTouchPosition(0).X - oldTouchPos.X) <= SwipeDistance)
        {
            touchAbleC = true;
            yield break;
        }
        touchPos = input.GetTouchPosition(0);
        BeginMove();
        if (touchPos.X > oldTouchPos.X && screen <= 0) Move(+1);
        else if (touchPos.X < oldTouchPos.X && screen >= 0) Move(-1);
        yield return swipeWait;
        EndMove();
    }

    /// <summary>Arrow: brings the page on the left into view.</summary>
    public void ToLeft() => Arrow(+1);

    /// <summary>Arrow: brings the page on the right into view.</summary>
    public void ToRight() => Arrow(-1);

    private void Arrow(int direction)
    {
        if (!touchAbleA || !touchAbleB) return;
        buttonSound?.Play();
        BeginMove();
        Move(direction);
        StartSequence(StopScreen());
    }

    private IEnumerator StopScreen()
    {
        yield return swipeWait;
        EndMove();
    }

    private void BeginMove()
    {
        touchAbleA = false;
        canvasSpeed = PageWidth * 0.06666667f;
        for (int i = 0; i < canvasToMove.Length; i++) oldCanvasPos[i] = canvasToMove[i].anchoredPosition;
    }

    /// <summary>+1 moves the pages right (the left page comes into view), -1 left.</summary>
    private void Move(int direction)
    {
        canvasToMoveTo = direction * PageWidth;
        screen += direction;
    }

    private void EndMove()
    {
        canvasToMoveTo = 0;
        // The pages land where their row places them, even if the view changed size meanwhile.
        pageRow?.Layout(-screen);
        touchAbleA = true;
        touchAbleC = true;
    }
}
