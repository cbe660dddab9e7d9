namespace Pairfire.Content;

/// <summary>Ids of the string tables' texts; both languages have every one.</summary>
public static class TextIds
{
    public const string ScoreCaption = "hud.score";
    public const string PauseTitle = "pause.title";
    public const string PauseHint = "pause.hint";
    public const string PauseKeys = "pause.keys";
    public const string Resume = "pause.resume";
    public const string TutorialHeading = "tutorial.heading";
    public const string TutorialOk = "tutorial.ok";
    public const string RunOver = "end.title";
    public const string RunScore = "end.score";
    public const string RunBest = "end.best";
    public const string NewBest = "end.newBest";
    public const string Retry = "end.retry";
    public const string BackToMenu = "end.menu";
    public const string Loading = "end.loading";
    public const string RunLetters = "end.letters";
    public const string RunWrong = "end.wrong";
    public const string RunAccuracy = "end.accuracy";
    public const string RunStreak = "end.streak";
    public const string RunDestroyed = "end.destroyed";
    public const string RunTime = "end.time";
    public const string Tagline = "splash.tagline";
    public const string NotBuilt = "missing.title";
    public const string ScreenNumber = "missing.screen";
    public const string BackToStart = "missing.back";

    // Lists, in the order their places mean.
    /// <summary>The message box's messages by message id.</summary>
    public const string Messages = "hud.messages";
    /// <summary>The tutorial's sentences in the order they are typed.</summary>
    public const string TutorialSentences = "tutorial.sentences";
    /// <summary>Assignment descriptions by assignment number.</summary>
    public const string AssignmentDescriptions = "assignment.descriptions";
}
