using System.Globalization;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Overlays;

/// <summary>
/// The end-of-run screen: the run's score against the best score, and the two ways out (play
/// again, back to the menu). The panel starts hidden; its set-up runs when the run's death
/// sequence shows it.
/// </summary>
public sealed class DeathManager : Component
{
    public Image hScoreUI = null!;
    public Image scoreUI = null!;
    public Picture? hSIcon;
    public SceneObject?[] toDestroyLoad = new SceneObject?[4];
    public SceneObject loading = null!;
    public Text scoreTxt = null!;
    public Text highscoreTxt = null!;
    public GameManager? manager;
    public AssignmentManager? assignment;

    /// <summary>The run's other figures: letters struck, wrong letters, accuracy, longest streak,
    /// enemies destroyed, time survived.</summary>
    public Text?[] figureTexts = [];

    /// <summary>The next screen once a button has been pressed; a second press does nothing.</summary>
    public ScreenLoad? nextScreen { get; private set; }

    public override void Awake()
    {
        manager = FindObjectOfType<GameManager>();
        assignment = FindObjectOfType<AssignmentManager>();

        RunRecord record = manager!.record;
        int score = manager.score;
        if (score > record.highScore)
        {
            record.highScore = score;
            scoreUI.sprite = hSIcon;
            scoreUI.transform.localScale = new Vector3(1f, 1.156f, 1f);
            scoreTxt.text = score.ToString(CultureInfo.InvariantCulture) + "!";
            hScoreUI.gameObject.SetActive(false);
        }
        else
        {
            scoreTxt.text = score.ToString(CultureInfo.InvariantCulture);
            highscoreTxt.text = record.highScore.ToString(CultureInfo.InvariantCulture);
        }

        ShowFigures(manager.stats);

        // Nothing steers any more: Tab and the arrows move the focus between the two buttons.
        scene.Ui.keyboardFocus = true;

        // The run is over: keep what it earned even if the player closes the game here.
        SaveResults();
    }

    private void ShowFigures(RunStats stats)
    {
        int seconds = (int)stats.secondsSurvived;
        string[] shown =
        [
            stats.lettersStruck.ToString(CultureInfo.InvariantCulture),
            stats.wrongLetters.ToString(CultureInfo.InvariantCulture),
            stats.accuracyPercent.ToString(CultureInfo.InvariantCulture) + "%",
            stats.longestStreak.ToString(CultureInfo.InvariantCulture),
            stats.enemiesDestroyed.ToString(CultureInfo.InvariantCulture),
            string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}"),
        ];
        for (int i = 0; i < figureTexts.Length && i < shown.Length; i++)
            if (figureTexts[i] is { } label) label.text = shown[i];
    }

    /// <summary>Plays the game screen again.</summary>
    public void Retry() => Load(2);

    /// <summary>Goes back to the main menu.</summary>
    public void Back() => Load(1);

    private void Load(int sceneIndex)
    {
        if (nextScreen is not null) return;
        SaveResults();
        foreach (SceneObject? obj in toDestroyLoad) Destroy(obj);
        loading.SetActive(true);
        time.timeScale = 1f;
        nextScreen = scene.Game.LoadScreenInBackground(sceneIndex);
    }

    /// <summary>
    /// The run's best score, lootboxes and assignment progress, all kept or none. The best score is
    /// read again inside the same transaction and written only when this run's beats it, so a best
    /// score saved meanwhile (another copy of the game on the same save) is never lowered.
    /// </summary>
    private void SaveResults() => save.Batch(() =>
    {
        RunRecord record = manager!.record;
        if (!Profile.HighScore.Has(save) || record.highScore > Profile.HighScore.Load(save))
            Profile.HighScore.Save(save, record.highScore);
        Profile.LootboxNum.Save(save, record.lootboxNum);
        // Kills carry over only for assignments that span several runs.
        if (assignment!.dailyAssignment is { singleGame: false })
            Profile.Kills.Save(save, assignment.kills);
        Profile.Completed.Save(save, assignment.completed);
    });
}
