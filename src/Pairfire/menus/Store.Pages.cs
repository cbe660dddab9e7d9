namespace Pairfire.Menus;

/// <summary>
/// The store's three pages, moved by the pager on their row as the main menu's are; the
/// confirmation panel holds them while it asks, arrows included.
/// </summary>
public sealed partial class Store
{
    /// <summary>Swipes and arrows over the pages: 0 the middle one, 1 the one to its right, 2 the one to its left.</summary>
    public SwipePager pager = null!;

    public UiRect[] canvasToMove => pager.canvasToMove;

    /// <summary>No page move is running.</summary>
    public bool touchAbleA => pager.touchAbleA;

    /// <summary>The confirmation panel is closed.</summary>
    public bool touchAbleB
    {
        get => pager.touchAbleB;
        set => pager.touchAbleB = value;
    }

    /// <summary>No swipe check is pending.</summary>
    public bool touchAbleC => pager.touchAbleC;

    /// <summary>Sideways offset of the move running, in canvas units; 0: none.</summary>
    public float canvasToMoveTo => pager.canvasToMoveTo;

    /// <summary>Page in view: 0 the middle one, +1 the left one, -1 the right one.</summary>
    public int screen => pager.screen;

    private void StartPages() => pager.row.Layout(-screen);

    /// <summary>Arrow: brings the page on the left into view.</summary>
    public void ToLeft()
    {
        if (touchAbleB && pager.ToLeft()) buttonSound?.Play();
    }

    /// <summary>Arrow: brings the page on the right into view.</summary>
    public void ToRight()
    {
        if (touchAbleB && pager.ToRight()) buttonSound?.Play();
    }

    public override void Update() => DailyOffer();
}
