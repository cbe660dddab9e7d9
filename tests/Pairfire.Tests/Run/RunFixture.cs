using System.Numerics;
using Pairfire.Enemies;
using Pairfire.Overlays;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;
using Pairfire.Weapons;

namespace Pairfire.Tests.RunCore;

/// <summary>What is saved before the run starts; null leaves a key absent.</summary>
public sealed record RunSave(bool? tutorial = false, int? gun = RunFixture.PlainGun, int? skin = null, int? amino = null, KeyBindings? keys = null)
{
    /// <summary>The very first run: nothing saved at all.</summary>
    public static RunSave FirstRun => new(tutorial: null, gun: null);

    /// <summary>Tutorial done, but no item lists yet.</summary>
    public static RunSave NoLists => new(tutorial: false, gun: null);

    public bool HasLists => gun is not null || skin is not null || amino is not null;
}

/// <summary>
/// A small game screen with everything the run controller needs, placed where the run expects
/// it: the ship with its six children (propeller mount with propellers, gun with muzzle, a hull
/// light, the collider object, the wreck shown on destruction, the immortality glow), four
/// letter buttons with labels bound to A, U, G, C, the bars and labels, a camera with its
/// animator, a canvas, the target marker, the sounds and simple templates. Enemies are added
/// with <see cref="AddEnemy"/>; the spawner's eight kinds are inert <see cref="StillEnemy"/>
/// templates named "kind0" to "kind7".
/// </summary>
public sealed class RunFixture
{
    public const int PlainGun = 14, DevilishGun = 15, SlowGun = 16, GunWithoutRecovery = 27, Skin = 28;

    /// <summary>Recovery pause per gun, from gun 14 on.</summary>
    public static readonly float[] RecoveryTimes = { 2f, 1f, 3f };

    public static readonly Vector3 ShipStart = new(0f, -6f, 0f);

    public HeadlessHost Host { get; }
    public MemorySaveStore Store { get; }
    public GameManager Manager { get; private set; } = null!;
    public AAManager Aminos { get; private set; } = null!;
    public Tutorial? Tutorial { get; private set; }

    /// <summary>The four letter buttons, in the order A, U, G, C.</summary>
    public Button[] Buttons { get; } = new Button[4];
    public Text[] Labels { get; } = new Text[4];

    public SceneObject SceneCollider { get; private set; } = null!;
    public SceneObject Wreck { get; private set; } = null!;
    public SceneObject Glow { get; private set; } = null!;
    public SceneObject Propellers { get; private set; } = null!;
    public SpriteRenderer GunPicture { get; private set; } = null!;
    public Animator CameraAnimator { get; private set; } = null!;
    public Canvas Canvas { get; private set; } = null!;

    public static readonly FixtureCatalogue Catalogue = new();

    /// <param name="save">What is saved before the screen starts.</param>
    /// <param name="configure">Changes to the run controller's scene values before it starts.</param>
    /// <param name="random">Random numbers for the run (a scripted source makes draws exact).</param>
    /// <param name="withTutorial">Puts a tutorial controller on the screen. It stays inert (its
    /// component is disabled) so that only its presence counts.</param>
    /// <param name="start">Runs the first frame, so that every set-up has happened.</param>
    public RunFixture(RunSave? save = null, Action<GameManager>? configure = null, IRandomSource? random = null,
        bool withTutorial = false, bool start = true)
    {
        Store = new MemorySaveStore(Catalogue);
        Host = new HeadlessHost(Store);
        if (random is not null) Host.Services.Random = random;
        Save(save ?? new RunSave());
        Host.Load(scene => Build(scene, configure, withTutorial), 2);
        if (start) Host.Step(Frame);
    }

    /// <summary>The frame length the fixture's helpers use: a whole number of fixed steps.</summary>
    public const float Frame = 0.02f;

    private void Save(RunSave s)
    {
        Profile.LanguageIndex.Save(Store, 0); // written by the splash before any run
        if (s.tutorial is bool t) Profile.Tutorial.Save(Store, t);
        s.keys?.Save(Store);
        if (!s.HasLists) return;
        var lists = new List<Item>[] { new(), new(), new() };
        for (int n = 1; n <= 13; n++) lists[0].Add(Select(Catalogue.ItemByNumber(n)!, n == s.amino));
        foreach (int n in new[] { PlainGun, DevilishGun, SlowGun, GunWithoutRecovery })
            lists[1].Add(Select(Catalogue.ItemByNumber(n)!, n == s.gun));
        lists[2].Add(Select(Catalogue.ItemByNumber(Skin)!, s.skin == Skin));
        Profile.UnlockedLists.Save(Store, lists);
    }

    private static Item Select(Item item, bool selected)
    {
        Item copy = item.Clone();
        copy.selected = selected;
        return copy;
    }

    private void Build(Scene scene, Action<GameManager>? configure, bool withTutorial)
    {
        SceneObject camera = scene.Create("Main Camera");
        camera.transform.localPosition = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        CameraAnimator = camera.AddComponent<Animator>();

        SceneObject canvas = scene.Create("Canvas");
        Canvas = canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();

        SceneObject letters = canvas.AddChild("Letters");
        letters.AddComponent<UiRect>();
        string[] names = { "A", "U", "G", "C" };
        for (int i = 0; i < 4; i++)
        {
            SceneObject b = letters.AddChild(names[i]);
            UiRect r = b.AddComponent<UiRect>();
            r.anchoredPosition = new Vector2(-150 + 100 * i, -400);
            r.sizeDelta = new Vector2(90, 90);
            b.AddComponent<Image>();
            Buttons[i] = b.AddComponent<Button>();
            SceneObject label = b.AddChild("Label");
            label.AddComponent<UiRect>().Stretch();
            Labels[i] = label.AddComponent<Text>();
            Labels[i].text = names[i];
            Labels[i].color = new Color(0.2f, 0.6f, 0.9f, 1f);
        }

        Image hp = Bar(canvas, "HPBar");
        Image energy = Bar(canvas, "EnergyBar");
        Text energyText = Label(canvas, "EnergyText", "2");
        Text scoreText = Label(canvas, "ScoreText", "0");

        SceneObject menu = canvas.AddChild("EndOfRun");
        menu.AddComponent<UiRect>().Stretch();
        menu.SetActive(false);

        SceneObject ship = scene.Create("Ship");
        ship.transform.localPosition = ShipStart;
        ship.AddComponent<SpriteRenderer>();
        ship.AddComponent<Rigidbody2D>();
        SceneObject mount = ship.AddChild("PropellerMount");
        mount.transform.localPosition = new Vector3(0, -0.5f, 0);
        Propellers = mount.AddChild("Propellers");
        SceneObject gun = ship.AddChild("Gun");
        GunPicture = gun.AddComponent<SpriteRenderer>();
        SceneObject muzzle = gun.AddChild("Muzzle");
        muzzle.transform.localPosition = new Vector3(0, 0.5f, 0);
        ship.AddChild("HullLight");
        SceneCollider = ship.AddChild("ShipCollider");
        SceneCollider.tag = "Ship";
        SceneCollider.AddComponent<CircleCollider2D>().radius = 0.4f;
        Wreck = ship.AddChild("Wreck");
        Wreck.SetActive(false);
        Glow = ship.AddChild("ImmortalGlow");
        Glow.SetActive(false);

        SceneObject marker = scene.Create("TargetMarker");
        marker.transform.localPosition = new Vector3(0, 6, 0);

        SceneObject sounds = scene.Create("Sounds");
        AudioSource gunSound = sounds.AddChild("Gun").AddComponent<AudioSource>();
        AudioSource errorSound = sounds.AddChild("Error").AddComponent<AudioSource>();
        AudioSource dashSound = sounds.AddChild("Dash").AddComponent<AudioSource>();

        Manager = scene.Create("GameManager").AddComponent<GameManager>();
        GameManager m = Manager;
        m.proj = Shots.Plain;
        m.ship = ship.transform;
        m.gun = gun.transform;
        m.spawn = muzzle.transform;
        m.recovery = 1.5f;
        m.letters = letters;
        m.dashSound = dashSound;
        m.consSource = marker.transform;
        m.gunSound = gunSound;
        m.totalEnergy = 6f;
        m.energyText = energyText;
        m.energyBar = energy;
        m.recoveryTimes = (float[])RecoveryTimes.Clone();
        m.enemyTimes = new List<float> { 2f, 2f, 4f, 2f, 4f, 5f, 5f, 5f };
        m.maxEnemyTimes = new List<float> { 1f, 1f, 3f, 1f, 3f, 4f, 4f, 4f };
        m.menu = menu;
        m.deathPar = Plain("DeathEffect");
        m.errorSound = errorSound;
        m.HealObsWarn = Plain("HealWarning");
        m.LootObsWarn = Plain("LootWarning");
        m.DmgObsWarn = Plain("DamageWarning");
        m.HealObs = Plain("HealObstacle");
        m.DmgObs = Plain("DamageObstacle");
        m.LootObs = Plain("LootObstacle");
        m.energyRecover = 0.02f;
        m.hPBar = hp;
        m.rotSpeed = 5f;
        m.maxEnemies = 2;
        m.enemiesObjects = Enumerable.Range(0, 8).Select(KindTemplate).ToList();
        m.scoreText = scoreText;

        for (int i = 0; i < 4; i++)
        {
            Button b = Buttons[i];
            b.onClick = i switch { 0 => m.A, 1 => m.U, 2 => m.G, _ => m.C };
        }

        Aminos = scene.Create("AAManager").AddComponent<AAManager>();
        Aminos.immortalBar = Plain("ImmortalBar");

        if (withTutorial)
        {
            Tutorial = scene.Create("Tutorial").AddComponent<Tutorial>();
            Tutorial.enabled = false;
        }

        configure?.Invoke(m);
    }

    private static Image Bar(SceneObject canvas, string name)
    {
        SceneObject o = canvas.AddChild(name);
        o.AddComponent<UiRect>();
        Image image = o.AddComponent<Image>();
        image.fillMethod = FillMethod.Horizontal;
        return image;
    }

    private static Text Label(SceneObject canvas, string name, string text)
    {
        SceneObject o = canvas.AddChild(name);
        o.AddComponent<UiRect>();
        Text t = o.AddComponent<Text>();
        t.text = text;
        return t;
    }

    /// <summary>A template of one empty object: effects, warnings, obstacles, bars.</summary>
    public static Template Plain(string name) => new(name, () => new SceneObject(name));

    private static Template KindTemplate(int kind)
    {
        string name = "kind" + kind;
        return new Template(name, () =>
        {
            var root = new SceneObject(name);
            root.AddComponent<Rigidbody2D>();
            // The virus family carries its enemy on a child.
            SceneObject holder = kind is 5 or 7 ? root.AddChild(name + " core") : root;
            holder.AddComponent<StillEnemy>();
            return root;
        });
    }

    // ------------------------------------------------------------------ driving the run

    public void Step(int frames = 1) => Host.Steps(frames, Frame);

    /// <summary>Runs whole frames for a span of scaled time (at time scale 1).</summary>
    public void Run(float seconds) => Host.Steps((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>Puts an inert enemy on the field with these letter codes and lists it as targetable (or shielded).</summary>
    public StillEnemy AddEnemy(float x, float y, int[] codes, bool shielded = false, float targetOffset = 0.8f)
    {
        SceneObject o = Host.Scene.Create("Enemy");
        o.transform.localPosition = new Vector3(x, y, 0);
        StillEnemy e = o.AddComponent<StillEnemy>();
        e.manager = Manager;
        e.targetOffset = targetOffset;
        e.letterNumber = codes.Length;
        for (int i = 0; i < codes.Length; i++)
        {
            e.letterChain.Add(codes[i]);
            e.insSubLet.Add(Host.Scene.Create("Letter" + codes[i], o));
        }
        e.shield = shielded;
        (shielded ? Manager.shieldedEnemies : Manager.enemies).Add(e);
        return e;
    }

    public bool ButtonsLit => Buttons.All(b => b.enabled) && Labels.All(l => l.color.a == 1f);
    public bool ButtonsDimmed => Buttons.All(b => !b.enabled) && Labels.All(l => l.color.a == 0.4f);

    /// <summary>The player's shots now on the field.</summary>
    public List<Projectile> FiredShots => Host.Scene.FindObjectsOfType<Projectile>();

    public int Count(string name) => Host.Scene.Objects.Count(o => o.name == name && !o.destroyed);
}

/// <summary>An enemy that only carries its letters: no set-up, no movement, no bars.</summary>
public sealed class StillEnemy : Enemy
{
    public override void Start() { }

    public override void Update() { }
}

/// <summary>A shot that stays where it was made, so tests can look at how it was fired.</summary>
public sealed class StillShot : Projectile
{
    public override void Update() { }
}

/// <summary>The fixture's projectile templates.</summary>
public static class Shots
{
    public static readonly Template Plain = Make("PlainShot", devilish: false);
    public static readonly Template Devilish = Make("DevilishShot", devilish: true);

    private static Template Make(string name, bool devilish) => new(name, () =>
    {
        var o = new SceneObject(name);
        StillShot s = o.AddComponent<StillShot>();
        s.devilish = devilish;
        s.offset = 0.3f;
        return o;
    });
}

/// <summary>The fixture's items: amino acids 1 to 13, four guns and one skin.</summary>
public sealed class FixtureCatalogue : ISaveCatalogue
{
    private readonly Dictionary<int, Item> items = new();

    public FixtureCatalogue()
    {
        for (int n = 1; n <= 13; n++) Add(new Item { type = 0, aminoNumber = n });
        Add(new Item { type = 1, aminoNumber = RunFixture.PlainGun, projectile = Shots.Plain, icon = Icon("plain gun") });
        Add(new Item { type = 1, aminoNumber = RunFixture.DevilishGun, projectile = Shots.Devilish, icon = Icon("devilish gun") });
        Add(new Item { type = 1, aminoNumber = RunFixture.SlowGun, projectile = Shots.Plain, icon = Icon("slow gun") });
        Add(new Item { type = 1, aminoNumber = RunFixture.GunWithoutRecovery, projectile = Shots.Plain, icon = Icon("last gun") });
        Add(new Item
        {
            type = 2,
            aminoNumber = RunFixture.Skin,
            icon = Icon("hull"),
            collider = new Template("SkinCollider", () =>
            {
                var o = new SceneObject("SkinCollider") { tag = "Ship" };
                o.AddComponent<CircleCollider2D>().radius = 0.3f;
                o.transform.localScale = new Vector3(2, 2, 2);
                return o;
            }),
            propellers = RunFixture.Plain("SkinPropellers"),
        });
    }

    private void Add(Item item) => items[item.aminoNumber] = item;

    private static Picture Icon(string name) => new(name, 1, 1, () => new RgbaImage(1, 1));

    public Item? ItemByNumber(int aminoNumber) => items.GetValueOrDefault(aminoNumber);

    public Assignment? AssignmentAt(int index) => null;

    public int IndexOfAssignment(Assignment assignment) => -1;
}

/// <summary>Random numbers told in advance: ints and reals come from their queues, in order.</summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> ints;
    private readonly Queue<float> reals;

    public ScriptedRandom(IEnumerable<int>? ints = null, IEnumerable<float>? reals = null)
    {
        this.ints = new Queue<int>(ints ?? Array.Empty<int>());
        this.reals = new Queue<float>(reals ?? Array.Empty<float>());
    }

    /// <summary>Each int draw with its range, as asked.</summary>
    public List<(int min, int max)> IntDraws { get; } = new();

    /// <summary>The next scripted int; one outside the asked range is a test error. Unscripted: the lowest.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        IntDraws.Add((minInclusive, maxExclusive));
        if (ints.Count == 0) return minInclusive;
        int v = ints.Dequeue();
        if (v < minInclusive || v >= maxExclusive)
            throw new InvalidOperationException($"Scripted draw {v} lies outside [{minInclusive}, {maxExclusive}).");
        return v;
    }

    /// <summary>The next scripted real, clamped into the range; unscripted: the middle.</summary>
    public float Range(float minInclusive, float maxInclusive) =>
        reals.Count == 0 ? (minInclusive + maxInclusive) / 2f : Math.Clamp(reals.Dequeue(), minInclusive, maxInclusive);
}
