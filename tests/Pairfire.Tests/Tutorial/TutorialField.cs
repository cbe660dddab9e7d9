using System.Numerics;
using Pairfire.Content;
using Pairfire.Enemies;
using Pairfire.Overlays;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.TutorialRun;

/// <summary>
/// A first run on the run's test screen with the game's steering and tutorial content, and a
/// walk through the whole tutorial as a player makes it: OK after each sentence, the practice
/// enemy destroyed when it is its turn. What the walk saw is kept for the tests to read.
/// </summary>
internal sealed class TutorialField
{
    public const float Frame = RunFixture.Frame;

    public readonly RunFixture run;
    public Tutorial tutorial = null!;
    public ColliderOnTouch steering = null!;

    /// <summary>An enemy kind to borrow the practice enemy's letters, row and bar from.</summary>
    private static readonly Template Look = new("Look", () =>
    {
        var o = new SceneObject("Look");
        Enemy e = o.AddComponent<Enemy>();
        for (int code = 0; code < 4; code++) e.letters[code] = Ui("Letter" + code, new Vector2(12, 12), withChild: false);
        e.letterSpawn = Ui("Row", new Vector2(60, 14), withChild: false);
        e.hPBorder = Ui("Bar", new Vector2(60, 8), withChild: true);
        return o;
    });

    private static Template Ui(string name, Vector2 size, bool withChild) => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddComponent<UiRect>().sizeDelta = size;
        o.AddComponent<Image>();
        if (withChild)
        {
            SceneObject fill = o.AddChild("Fill");
            fill.AddComponent<UiRect>().Stretch();
            fill.AddComponent<Image>().fillMethod = FillMethod.Horizontal;
        }
        return o;
    });

    /// <param name="gun">A gun equipped (the tutorial asked for again from the settings, so the loadout applies).</param>
    public TutorialField(int language = 0, bool? tutorialSaved = null, int? gun = null)
    {
        run = new RunFixture(new RunSave(tutorial: gun is null ? tutorialSaved : true, gun: gun), configure: m =>
        {
            m.energyRecover = 0f;
            Profile.LanguageIndex.Save(m.save, language);
            Canvas canvas = m.scene.FindObjectOfType<Canvas>()!;
            steering = SteeringContent.Build(m.scene, m.scene.FindByName("Main Camera")!, m, canvas);
            tutorial = TutorialContent.Build(m.scene, canvas, m, Look);
        });
        practiceAnimator = Practice.GetComponent<Animator>()!;
    }

    // Kept from the start: the practice enemy's own components go with it when it dies.
    private readonly Animator practiceAnimator;

    public HeadlessHost Host => run.Host;
    public GameManager Manager => run.Manager;
    public Enemy Practice => tutorial.practice!;
    public Button Ok => tutorial.OkButton.GetComponent<Button>()!;
    public string[] Sentences => tutorial.trueSentences;

    /// <summary>What the walk saw at the end of one sentence.</summary>
    public sealed record SentenceEnd(int index, string text, int[] pointers, bool okShown, bool practiceListed, bool practiceCalled, float practiceY, int sounds, int charactersSoFar, string keys);

    public readonly List<SentenceEnd> ends = new();

    /// <summary>Frames in which the OK button showed while the box was still typing.</summary>
    public int okWhileTyping;

    /// <summary>Frames in which the box showed anything but the start of the sentence being typed.</summary>
    public int garbled;

    /// <summary>Whether the ship moved while the OK button was pressed.</summary>
    public bool okSteered;

    /// <summary>Before the walk's last OK: the ship is hurt and drained, as a tutorial can leave it.</summary>
    public Action? beforeLastOk;

    /// <summary>In the frame after the last OK was pressed, while the last sentence types.</summary>
    public Action? afterLastOk;

    /// <summary>Once the gun has the practice enemy as its target, before the player strikes it down.</summary>
    public Action? atPractice;

    /// <summary>Walks the whole tutorial; returns in the frame after the last sentence was typed out.</summary>
    public void Walk()
    {
        Assert.True(Host.RunUntil(() => tutorial.textBox.text.Length > 0, 5f, Frame), "the first sentence never began");
        int characters = 0;
        for (int i = 0; i < Sentences.Length; i++)
        {
            string sentence = Sentences[i];
            int limit = sentence.Length * 3 + 50;
            while (tutorial.textBox.text != sentence && limit-- > 0)
            {
                Watch(sentence);
                run.Step();
            }
            Assert.Equal(sentence, tutorial.textBox.text);
            run.Step(); // the last letter's pause, after which the tutorial decides what follows
            characters += sentence.Length;
            ends.Add(new SentenceEnd(i, tutorial.textBox.text, VisiblePointers(), tutorial.OkButton.activeSelf,
                Manager.enemies.Contains(Practice), practiceAnimator.GetBool("Start"), Practice.transform.position.Y,
                tutorial.sound!.playCount, characters, tutorial.keysLine!.text));

            if (i == Sentences.Length - 1) return;
            if (i == Tutorial.PracticeSentence)
            {
                // The gun takes the practice enemy as its target; the player strikes it down.
                Assert.True(Host.RunUntil(() => Manager.target == Practice, 1f, Frame), "the practice enemy was never targeted");
                atPractice?.Invoke();
                if (Practice.Exists()) Practice.HPManager(Practice.currentHP);
                run.Step();
                AssertNextSentenceBegins(i + 1);
                continue;
            }
            run.Step(2);
            if (i == Sentences.Length - 2) beforeLastOk?.Invoke();
            Vector3 shipBefore = Manager.ship.position;
            Assert.True(Host.Click(Ok, Frame), $"the OK button after sentence {i} cannot be pressed");
            if (Manager.ship.position != shipBefore || Manager.rig!.velocity != Vector2.Zero) okSteered = true;
            if (i == Sentences.Length - 2) afterLastOk?.Invoke();
            AssertNextSentenceBegins(i + 1);
        }
    }

    private void AssertNextSentenceBegins(int next)
    {
        Assert.True(Host.RunUntil(() => tutorial.textBox.text.Length > 0 && Sentences[next].StartsWith(tutorial.textBox.text, StringComparison.Ordinal)
            && tutorial.textBox.text != Sentences[next - 1], 1f, Frame), $"sentence {next} did not begin");
    }

    private void Watch(string sentence)
    {
        if (tutorial.OkButton.activeInHierarchy) okWhileTyping++;
        if (!sentence.StartsWith(tutorial.textBox.text, StringComparison.Ordinal)) garbled++;
    }

    private int[] VisiblePointers() =>
        Enumerable.Range(0, 5).Where(k => tutorial.tutorialObjects[k]!.activeSelf).ToArray();
}
