using Pairfire.Enemies;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Overlays;

/// <summary>
/// The game screen's message box: one numbered message at a time, each for three seconds.
/// It also announces progress-reward thresholds and a new best score; the best score to beat
/// it asks of the run's record (<see cref="GameManager.record"/>).
/// </summary>
/// <remarks>
/// The run's messages come through its <see cref="GameManager.MessageSaid"/>; their callers wait
/// until the box is free (<see cref="running"/>, which the box keeps up on the run as
/// <see cref="GameManager.messageShowing"/>). Waiting sequences are resumed one after the other,
/// so the first one released sets <see cref="running"/> again before the next one looks. The
/// last chance's revival sound plays from the box's object.
/// </remarks>
public sealed class Warning : Component
{
    /// <summary>Message ids, the places of the texts in the list of messages.</summary>
    public const int ProgressMessage = Messages.Progress;
    public const int BestScoreMessage = Messages.BestScore;
    public const int AssignmentMessage = Messages.Assignment;
    public const int VirusMessage = Messages.Virus;
    public const int LootboxMessage = Messages.Lootbox;

    public bool running;
    /// <summary>The string tables' id of the list of messages, by message id.</summary>
    public string textsId = "";
    public Text textBox = null!;
    public int[] progressBar = [];
    public readonly WaitSeconds w3 = new(3f);
    public GameManager? gManager;
    public float tempHighscore;
    public string[] trueTexts = [];
    public bool first;
    public int language;

    private readonly WaitUntil boxFree;
    private Animator? boxAnimator;

    public Warning() => boxFree = new WaitUntil(() => !running);

    public override void Awake()
    {
        language = LanguageRule.Shown(save, strings);
        trueTexts = strings.List(language, textsId);
        gManager = FindObjectOfType<GameManager>();
        tempHighscore = gManager?.record.highScore ?? 0;
        first = true;
        if (gManager is null) return;
        gManager.MessageSaid += WarnText;
        gManager.ShipRevived += PlayRevival;
    }

    public override void OnDestroy()
    {
        if (gManager is null) return;
        gManager.MessageSaid -= WarnText;
        gManager.ShipRevived -= PlayRevival;
    }

    private void PlayRevival() => GetComponent<AudioSource>()?.Play();

    // Whoever has a message asks the run whether the box is free.
    private void Showing(bool on)
    {
        running = on;
        if (gManager is not null) gManager.messageShowing = on;
    }

    /// <summary>The box's animation controller, on the label's parent.</summary>
    private Animator BoxAnimator => boxAnimator ??= textBox.transform.parent?.gameObject.GetComponent<Animator>()
        ?? throw new InvalidOperationException("The message label needs a parent with an animation controller.");

    public override void Update()
    {
        if (gManager is null) return;
        int score = gManager.score;

        // Announce a progress reward that lay above the best score; raising tempHighscore to the
        // score keeps the thresholds passed in the same jump from being announced again.
        for (int i = 0; i < progressBar.Length; i++)
        {
            int threshold = progressBar[i];
            if (score >= threshold && tempHighscore < threshold)
            {
                StartSequence(WarnTextCo(ProgressMessage));
                Profile.NewAssignments.Save(save, true);
                tempHighscore = score;
            }
        }

        // A first-ever run has no best score to beat.
        int highScore = gManager.record.highScore;
        if (score > highScore && highScore >= 1 && first)
        {
            StartSequence(WarnTextCo(BestScoreMessage));
            first = false;
        }
    }

    /// <summary>Shows message <paramref name="toSay"/> at once; callers wait for the box first.</summary>
    public void WarnText(int toSay)
    {
        Showing(true);
        textBox.text = trueTexts[toSay];
        BoxAnimator.SetBool("Start", true);
        StartSequence(TextBoxCo());
    }

    /// <summary>Waits until the box is free, then shows message <paramref name="toSay"/>.</summary>
    public IEnumerator WarnTextCo(int toSay)
    {
        yield return boxFree;
        WarnText(toSay);
    }

    /// <summary>Keeps the message up for its display time, then slides the box out.</summary>
    public IEnumerator TextBoxCo()
    {
        yield return w3;
        BoxAnimator.SetBool("Start", false);
        Showing(false);
    }
}
