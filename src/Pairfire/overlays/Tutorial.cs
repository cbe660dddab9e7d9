namespace Pairfire.Overlays;

/// <summary>
/// The first run's lessons: typed sentences, pointers shown between them and a practice enemy.
/// While this object exists the run behaves differently (the ship does not die, enemies report
/// their deaths here), so it removes itself at once when the tutorial is switched off or done.
/// </summary>
/// <remarks>
/// Not built yet: the lessons themselves (<see cref="TutorialCo"/>, <see cref="WriteCo"/>,
/// <see cref="TutorialButton"/>) do nothing so far, so a run that is due a tutorial does not
/// start its score and spawning. Only the choice of language and the self-removal work.
/// </remarks>
public sealed class Tutorial : Component
{
    public bool dead;
    public SceneObject?[] tutorialObjects = new SceneObject?[5];
    public SceneObject OkButton = null!;
    public Text textBox = null!;
    public string[] sentences = [];
    public string[] sentencesES = [];
    public Enemy? practice;
    public AudioSource? sound;
    public readonly WaitSeconds w2dot5 = new(2.5f);
    public readonly WaitSeconds w0dot02 = new(0.02f);
    public char[] charArray = [];
    public string[] trueSentences = ["", "", "", "", "", "", "", "", "", "", "", "", ""];
    public int count;
    public int language;
    public GameManager? manager;
    public int a;

    public override void Awake()
    {
        language = save.LoadInt("languageIndex");
        trueSentences = language == 1 ? sentencesES : sentences;

        // A missing key (first launch) means the tutorial runs.
        if (save.HasKey("tutorial") && !save.LoadBool("tutorial"))
        {
            // Hidden at once so nothing set up in this frame finds it; removed at the end of the frame.
            gameObject.SetActive(false);
            Destroy(gameObject);
        }
    }

    /// <summary>The OK button: moves on to the next sentence. Not built yet.</summary>
    public void TutorialButton()
    {
    }

    /// <summary>Slides the text box in after a short delay and types the first sentence. Not built yet.</summary>
    public IEnumerator TutorialCo()
    {
        yield break;
    }

    /// <summary>Types the current sentence one letter at a time. Not built yet.</summary>
    public IEnumerator WriteCo()
    {
        yield break;
    }
}
