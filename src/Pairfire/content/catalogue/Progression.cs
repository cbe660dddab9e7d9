namespace Pairfire.Content.Catalogue;

/// <summary>
/// The best-score milestones: each threshold gives one item outright, once. The game screen's
/// message box announces the same thresholds when a run passes them.
/// </summary>
public static class Progression
{
    /// <summary>The best score at which the progress bar is full.</summary>
    public const int FullBar = Menus.AssignmentMenu.FullBar;

    public static readonly int[] progressScores = { 250, 500, 1000, 1500, 2000, 3000, 4000, 5000 };

    /// <summary>The item each milestone gives, by milestone; these items cannot be collected bit by bit.</summary>
    public static readonly int[] milestoneItems = { 13, 23, 48, 7, 25, 49, 26, 51 };
}
