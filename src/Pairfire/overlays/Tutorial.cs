using Pairfire.Enemies;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Overlays;

/// <summary>
/// The first run's lessons: a text box slides in and types thirteen sentences one letter at a
/// time, pointers are shown between them, and a practice enemy enters that the player must
/// destroy. After the last sentence the ship is refilled, the run's score and spawning start,
/// the tutorial is saved as done and this object removes itself.
/// While it lives it tells the run that the tutorial runs (the ship does not die, a devilish miss
/// jams, touches follow its rules), so it also removes itself at once when the tutorial is not due.
/// </summary>
public sealed class Tutorial : Component
{
    // Nothing depends on the order of these fields; it stays fixed, with new fields at the end,
    // so that a change to the list is easy to see.
    public bool dead;
    public SceneObject?[] tutorialObjects = new SceneObject?[5];
    public SceneObject OkButton = null!;
    public Text textBox = null!;
    /// <summary>The string tables' id of the list of sentences, in the order they are typed.</summary>
    public string sentencesId = "";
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

    /// <summary>The sentence after which the practice enemy can be fought; the next one waits for its death.</summary>
    public const int PracticeSentence = 9;

    /// <summary>The last sentence; the run begins when it has been typed.</summary>
    public const int LastSentence = 12;

    private readonly WaitSeconds slideOut = new(0.74f);

    /// <summary>The line under the box with the keys for what the sentence teaches, and the
    /// string tables' id of its list (one line a sentence).</summary>
    public Text? keysLine;
    public string keysId = "";
    private string[] trueKeys = [];

    /// <summary>The string tables' id of the keys line's list with a pad in use, same places as <see cref="keysId"/>.</summary>
    public string padKeysId = "";
    private string[] truePadKeys = [];

    /// <summary>The keys a sentence's keyboard line names, in a language: the player's own (language, sentence).</summary>
    public Func<int, int, object[]>? keysArgs;

    // The sentence whose keys the line shows, and the device it shows them for: a player who
    // picks up the pad (or puts it down) mid-lesson sees that device's line at once.
    private int keysFor = -1;
    private InputDevice keysDevice;

    /// <summary>A sentence is being typed.</summary>
    public bool typing { get; private set; }

    // The player asked for the rest of the sentence at once.
    private bool hurry;

    // The frame the sentence began in: the press that began it (OK, by Enter or a click) is
    // spent on that and must not also complete it.
    private int typingSince;

    public override void Awake()
    {
        language = LanguageRule.Shown(save, strings);
        trueSentences = strings.List(language, sentencesId);
        if (keysId.Length > 0) trueKeys = strings.List(language, keysId);
        if (padKeysId.Length > 0) truePadKeys = strings.List(language, padKeysId);

        // A missing key (first launch) means the tutorial runs.
        if (!Profile.Tutorial.LoadOrDefault(save))
        {
            // Hidden at once so nothing set up in this frame finds it; removed at the end of the frame.
            gameObject.SetActive(false);
            Destroy(gameObject);
            return;
        }
        // From the screen's start: the run knows at once, and any enemy's death counts, however early.
        manager = FindObjectOfType<GameManager>();
        if (manager is null) return;
        manager.tutorial = true;
        manager.EnemyDied += OnEnemyDied;
    }

    public override void Start()
    {
        sound = GetComponent<AudioSource>();
        StartSequence(TutorialCo(), nameof(TutorialCo));
    }

    public override void OnDestroy()
    {
        if (manager is null) return;
        manager.tutorial = false;
        manager.EnemyDied -= OnEnemyDied;
    }

    private void OnEnemyDied(Enemy enemy) => dead = true;

    /// <summary>Completes the sentence being typed at once (a tap, or Enter); the OK button then shows as usual.</summary>
    public void Hurry()
    {
        if (typing) hurry = true;
    }

    /// <summary>The keys line for the sentence: the pad's with a pad in use, otherwise the keyboard's
    /// (a mouse player learns the mouse from the sentence itself, and sees the keys beside it).</summary>
    private void ShowKeys()
    {
        keysDevice = scene.Game.lastDevice;
        if (keysLine is null || keysFor < 0) return;
        bool pad = keysDevice == InputDevice.Pad && truePadKeys.Length > 0;
        string[] lines = pad ? truePadKeys : trueKeys;
        string line = keysFor < lines.Length ? lines[keysFor] : "";
        if (!pad && keysArgs is not null && line.Length > 0)
            line = string.Format(System.Globalization.CultureInfo.InvariantCulture, line, keysArgs(language, keysFor));
        keysLine.text = line;
    }

    public override void Update()
    {
        if (keysFor >= 0 && scene.Game.lastDevice != keysDevice) ShowKeys();
        // A fresh touch while a sentence types completes it: readers who are quicker than the
        // typing need not wait for it.
        // A press that a button took, or one on the pause panel, is spent on that.
        if (typing && time.frameCount > typingSince && !scene.Ui.ClickedThisFrame && time.timeScale > 0f
            && (scene.Game.Input.pressedThisFrame || scene.Game.Keys.WasPressed(Key.Enter) || scene.Game.Pad.WasPressed(PadButton.South))) Hurry();
        if (!dead) return;
        dead = false;
        // Only the practice enemy's death moves the lessons on, and only once it is being fought.
        if (count == PracticeSentence + 1) StartSequence(WriteCo(), nameof(WriteCo));
    }

    /// <summary>The OK button: moves on to the next sentence and changes the pointers for it.</summary>
    public void TutorialButton()
    {
        OkButton.SetActive(false);
        if (count == LastSentence && manager is not null) manager.tutorialLastSentence = true;
        StartSequence(WriteCo(), nameof(WriteCo));
        switch (count)
        {
            case 1:
                Show(3, true);
                break;
            case 2:
                Show(3, false);
                Show(0, true);
                break;
            case 3:
                Show(0, false);
                Show(1, true);
                break;
            case 4:
                Show(1, false);
                Show(2, true);
                break;
            case 5:
                Show(2, false);
                Show(4, true);
                break;
            case 6:
                Show(4, false);
                if (practice is not null) AnimatorOf(practice.gameObject)?.SetBool("Start", true);
                break;
        }
    }

    private void Show(int place, bool on) => tutorialObjects[place]?.SetActive(on);

    /// <summary>Waits a moment after the run starts, slides the text box in and types the first sentence.</summary>
    public IEnumerator TutorialCo()
    {
        yield return w2dot5;
        AnimatorOf(textBox.gameObject)?.SetBool("Start", true);
        StartSequence(WriteCo(), nameof(WriteCo));
    }

    /// <summary>Types sentence <see cref="count"/> one letter at a time, then decides what comes next.</summary>
    public IEnumerator WriteCo()
    {
        textBox.text = "";
        keysFor = count;
        ShowKeys();
        charArray = trueSentences[count].ToCharArray();
        typing = true;
        typingSince = time.frameCount;
        hurry = false;
        foreach (char letter in charArray)
        {
            if (hurry)
            {
                textBox.text = trueSentences[count];
                break;
            }
            textBox.text += letter;
            // The sound goes with every third letter, counted across sentences.
            if (a == 2)
            {
                sound?.Play();
                a = 0;
            }
            else
            {
                a++;
            }
            yield return w0dot02;
        }
        typing = false;
        hurry = false;

        int finished = count;
        count++;
        if (finished == PracticeSentence)
        {
            if (practice is not null && manager is not null && !manager.enemies.Contains(practice)) manager.enemies.Add(practice);
        }
        else if (finished == LastSentence)
        {
            // The real run begins: full health and energy, score and spawning, and no tutorial next time.
            // Unless the player ended the run from the pause panel while this sentence typed.
            if (manager is not null && manager.able)
            {
                manager.HPManager(-float.MaxValue, null);
                manager.EnergyManager(-int.MaxValue);
                manager.StartSequence("ScoreCo");
                manager.StartSequence("EnemySpawnCo");
                manager.StartSequence("ObsSpawnCo");
            }
            Profile.Tutorial.Save(save, false);
            textBox.transform.parent?.gameObject.GetComponent<Animator>()?.SetBool("Start", false);
            yield return slideOut;
            Destroy(gameObject);
        }
        else
        {
            OkButton.SetActive(true);
        }
    }

    /// <summary>The first animation controller on an object or above it.</summary>
    private static Animator? AnimatorOf(SceneObject o)
    {
        for (Transform? t = o.transform; t is not null; t = t.parent)
        {
            Animator? found = t.gameObject.GetComponent<Animator>();
            if (found is not null) return found;
        }
        return null;
    }
}
