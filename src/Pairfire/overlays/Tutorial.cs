namespace Pairfire.Overlays;

/// <summary>The first run's lessons.</summary>
public sealed class Tutorial : Component
{
    public bool dead;
    public SceneObject?[] tutorialObjects = new SceneObject?[5];
    public SceneObject? OkButton;
    public Text? textBox;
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

    /// <summary>The OK button: moves on to the next sentence.</summary>
    public void TutorialButton()
    {
    }

    /// <summary>Slides the text box in after a short delay and types the first sentence.</summary>
    public IEnumerator TutorialCo()
    {
        yield break;
    }

    /// <summary>Types the current sentence one letter at a time.</summary>
    public IEnumerator WriteCo()
    {
        yield break;
    }
}
