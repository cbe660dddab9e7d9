using Pairfire.Content;
using Pairfire.Overlays;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Tests.Overlays;

/// <summary>
/// A bare game screen for the overlays: a run controller and an amino manager that only hold
/// values (switched off, so the test sets score, energy and loadout by hand), the message box,
/// the assignment tracker and the hidden end-of-run panel. Screens 1 (menu) and 2 (the next run)
/// are empty markers, so a test sees which one was loaded.
/// </summary>
internal sealed class OverlayFixture
{
    /// <summary>
    /// The position is the message number: WarnText(4) shows "lootbox". Both languages must keep
    /// the same order, and tests also rely on index 0 being the progress message.
    /// </summary>
    public static readonly string[] English = ["progress", "best", "assignment", "virus", "lootbox"];
    public static readonly string[] Spanish = ["progreso", "récord", "misión", "virus ES", "caja"];

    /// <summary>Gives a game the messages above, under the id the game's own tables use, unless it has its languages already.</summary>
    public static void AddMessages(StringCatalog strings)
    {
        if (strings.Count > 0) return;
        strings.Add(new StringTable("en") { { TextIds.Messages, English } });
        strings.Add(new StringTable("es") { { TextIds.Messages, Spanish } });
    }

    /// <summary>
    /// The catalogue the store is given for assignments, with the list position as the index. An
    /// index out of range gives null, and an assignment that is not in the list gives -1, which is
    /// why Assign adds it to the pool before saving.
    /// </summary>
    private sealed class Pool : ISaveCatalogue
    {
        public readonly List<Assignment> assignments = new();
        public Item? ItemByNumber(int aminoNumber) => null;
        public Assignment? AssignmentAt(int index) => index >= 0 && index < assignments.Count ? assignments[index] : null;
        public int IndexOfAssignment(Assignment assignment) => assignments.IndexOf(assignment);
    }

    private readonly Pool pool = new();

    public OverlayFixture(int language = 0)
    {
        Store = new MemorySaveStore(pool);
        Profile.LanguageIndex.Save(Store, language);
        Host = new HeadlessHost(Store);
        AddMessages(Host.Game.Strings);
        Host.Game.RegisterScreen(1, s => s.Create("main menu"));
        Host.Game.RegisterScreen(2, s => s.Create("next run"));
    }

    public MemorySaveStore Store { get; }
    public HeadlessHost Host { get; }

    /// <summary>
    /// This and the other screen parts below are filled in by Build, so they are null until Start
    /// has run, in spite of their declared types.
    /// </summary>
    public GameManager Manager { get; private set; } = null!;
    public AAManager Aminos { get; private set; } = null!;
    public Warning Warn { get; private set; } = null!;
    public AssignmentManager Tracker { get; private set; } = null!;
    public SceneObject Panel { get; private set; } = null!;
    public DeathManager Death { get; private set; } = null!;
    public Animator Box { get; private set; } = null!;
    public Image ScoreBadge { get; private set; } = null!;
    public Image BestBadge { get; private set; } = null!;
    public Text ScoreText { get; private set; } = null!;
    public Text BestText { get; private set; } = null!;
    public SceneObject Loading { get; private set; } = null!;
    public SceneObject[] Removed { get; private set; } = [];
    public readonly Picture NewBestPicture = new("new best", 4, 4, () => new RgbaImage(4, 4));

    /// <summary>Texts in the order the box showed them, and when (scaled seconds).</summary>
    public readonly List<string> Shown = new();
    public readonly List<double> ShownAt = new();

    public int[] Thresholds { get; set; } = [];
    public int SelectedAmino { get; set; }
    public List<Item> Guns { get; } = new();

    /// <summary>Saves an assignment of the pool as the day's assignment.</summary>
    public void Assign(Assignment a)
    {
        pool.assignments.Add(a);
        Profile.DailyAssignment.Save(Store, a);
    }

    public static Item Gun(int number, bool selected) => new() { type = 1, aminoNumber = number, selected = selected };

    /// <summary>
    /// Saves the gun lists only if a test added guns, so other tests run without that key. The
    /// frame after loading lets the components start before the test touches them, and returning
    /// the fixture allows the call to be chained.
    /// </summary>
    public OverlayFixture Start()
    {
        if (Guns.Count > 0) Profile.UnlockedLists.Save(Store, [new List<Item>(), Guns, new List<Item>()]);
        Host.Load(Build);
        Host.Step();
        return this;
    }

    private void Build(Scene s)
    {
        SceneObject run = s.Create("run");
        Manager = run.AddComponent<GameManager>();
        Manager.enabled = false;
        Manager.items[0].AddRange(Guns);
        Manager.currentEnergy = Manager.totalEnergy;
        Aminos = run.AddComponent<AAManager>();
        Aminos.enabled = false;
        Aminos.selectedAmino = SelectedAmino;

        SceneObject box = s.Create("message box");
        Box = box.AddComponent<Animator>();
        Text label = s.Create("message", box).AddComponent<Text>();
        Box.ParameterChanged += p =>
        {
            if (p != "Start" || !Box.GetBool("Start")) return;
            Shown.Add(label.text);
            ShownAt.Add(s.Game.Time.sceneTime);
        };
        Warn = s.Create("warnings").AddComponent<Warning>();
        Warn.textsId = TextIds.Messages;
        Warn.textBox = label;
        Warn.progressBar = Thresholds;

        Tracker = s.Create("assignment").AddComponent<AssignmentManager>();

        Panel = s.Create("end of run");
        Panel.SetActive(false);
        BestBadge = s.Create("best badge", Panel).AddComponent<Image>();
        ScoreBadge = s.Create("score badge", Panel).AddComponent<Image>();
        ScoreText = s.Create("score", Panel).AddComponent<Text>();
        BestText = s.Create("best", Panel).AddComponent<Text>();
        Loading = s.Create("loading", Panel);
        Loading.SetActive(false);
        Removed = [s.Create("pause button"), s.Create("letters")];
        Death = Panel.AddComponent<DeathManager>();
        Death.hScoreUI = BestBadge;
        Death.scoreUI = ScoreBadge;
        Death.hSIcon = NewBestPicture;
        Death.scoreTxt = ScoreText;
        Death.highscoreTxt = BestText;
        Death.loading = Loading;
        Death.toDestroyLoad = [Removed[0], null, Removed[1], null];
    }

    /// <summary>What the run's death sequence does at its end: show the panel, stop time.</summary>
    public void Die()
    {
        // The panel is shown first and time stopped after it, and then one frame runs at time
        // scale 0, so whatever the panel does on opening has to work without scaled time passing.
        Panel.SetActive(true);
        Host.Game.Time.timeScale = 0f;
        Host.Step();
    }
}
