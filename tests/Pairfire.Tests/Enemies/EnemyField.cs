using System.Numerics;
using Pairfire.Enemies;
using Pairfire.Overlays;
using Pairfire.Platform;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Tests.Enemies;

/// <summary>
/// A small game screen for enemies, shots and obstacles: a camera, an interface canvas, a run
/// controller holding the lists, the four letter buttons and the target marker, an assignment
/// tracker and a message box. The run controller is switched off, so its own targeting and
/// spawning stay out of the way; tests call its operations and set its fields directly.
/// </summary>
internal sealed class EnemyField
{
    public const float Frame = 0.01f;

    public HeadlessHost host = null!;
    public GameManager manager = null!;
    public AssignmentManager assignment = null!;
    public Warning warn = null!;
    public Tutorial? tutorial;
    public Canvas canvas = null!;
    public SceneObject ship = null!;

    public readonly Template[] letterTemplates = new Template[4];
    public readonly Template row;
    public readonly Template bar;
    public readonly Template burst;
    public readonly Template spark;

    public EnemyField()
    {
        for (int code = 0; code < 4; code++)
        {
            string name = "Letter" + code;
            letterTemplates[code] = new Template(name, () =>
            {
                var o = new SceneObject(name);
                o.AddComponent<UiRect>().sizeDelta = new Vector2(12, 12);
                o.AddComponent<Image>();
                return o;
            });
        }
        row = new Template("Row", () =>
        {
            var o = new SceneObject("Row");
            o.AddComponent<UiRect>().sizeDelta = new Vector2(60, 14);
            return o;
        });
        bar = new Template("Bar", () =>
        {
            var o = new SceneObject("Bar");
            o.AddComponent<UiRect>().sizeDelta = new Vector2(60, 8);
            o.AddComponent<Image>();
            SceneObject fill = o.AddChild("Fill");
            fill.AddComponent<UiRect>().Stretch();
            fill.AddComponent<Image>().fillMethod = FillMethod.Horizontal;
            return o;
        });
        burst = Effect("Burst", 0.5f);
        spark = Effect("Spark", 0.3f);
    }

    private static Template Effect(string name, float life) => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddComponent<SelfDestroy>().time = life;
        return o;
    });

    public Scene scene => host.Scene;

    public static EnemyField Build(bool withTutorial = false, IRandomSource? random = null)
    {
        var f = new EnemyField();
        var store = new MemorySaveStore();
        store.SaveInt("languageIndex", 0);
        f.host = new HeadlessHost(store, seed: 7);
        if (random is not null) f.host.Services.Random = random;
        f.host.Load(s => f.BuildScreen(s, withTutorial));
        return f;
    }

    private void BuildScreen(Scene s, bool withTutorial)
    {
        s.Create("Camera").AddComponent<Camera>();
        canvas = s.Create("Canvas").AddComponent<Canvas>();

        SceneObject run = s.Create("Run");
        manager = run.AddComponent<GameManager>();
        manager.enabled = false;
        manager.consSource = s.Create("Marker").transform;
        manager.letters = s.Create("Letters", canvas.gameObject);
        foreach (string name in new[] { "A", "U", "G", "C" })
        {
            SceneObject b = manager.letters.AddChild(name);
            b.AddComponent<UiRect>();
            b.AddComponent<Button>();
            b.AddChild("Label").AddComponent<Text>().text = name;
        }
        manager.hPBar = s.Create("ShipBar", canvas.gameObject).AddComponent<Image>();
        manager.currentHP = manager.totalHP;

        ship = s.Create("Ship");
        ship.tag = "Ship";
        ship.transform.position = new Vector3(0f, -3.67f, 0f);
        ship.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.6f);
        manager.ship = ship.transform;

        assignment = s.Create("Assignment").AddComponent<AssignmentManager>();
        assignment.enabled = false;
        warn = s.Create("MessageBox").AddComponent<Warning>();
        if (withTutorial)
        {
            tutorial = s.Create("Tutorial").AddComponent<Tutorial>();
            tutorial.enabled = false;
        }
    }

    /// <summary>An enemy template; with <paramref name="onChild"/> the Enemy sits on a child, as on the virus.</summary>
    public Template EnemyTemplate(int letterNumber = 3, int enemyType = 0, bool onChild = false) =>
        new("Enemy", () =>
        {
            var root = new SceneObject(onChild ? "Carrier" : "Enemy");
            SceneObject holder = onChild ? root.AddChild("Enemy") : root;
            Enemy e = holder.AddComponent<Enemy>();
            e.letterNumber = letterNumber;
            e.enemyType = enemyType;
            e.aboveDist = 0.6f;
            e.belowDist = 0.5f;
            e.targetOffset = 0.8f;
            e.letterSpawn = row;
            e.hPBorder = bar;
            e.par = burst;
            for (int i = 0; i < 4; i++) e.letters[i] = letterTemplates[i];
            holder.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
            return root;
        });

    /// <summary>Copies an enemy into the field as the spawner does, and lets it set itself up.</summary>
    public Enemy Spawn(Vector2 at, int letterNumber = 3, int enemyType = 0, bool onChild = false, bool listed = true)
    {
        SceneObject o = scene.Instantiate(EnemyTemplate(letterNumber, enemyType, onChild), new Vector3(at, 0f), 0f);
        Enemy e = o.GetComponentInChildren<Enemy>()!;
        if (listed) manager.enemies.Add(e);
        Step();
        return e;
    }

    public void Step() => host.Step(Frame);

    public void Run(float seconds) => host.Run(seconds, Frame);

    /// <summary>Live objects of the screen with this name.</summary>
    public int Count(string name) => scene.Objects.Count(o => o.name == name && !o.destroyed && !o.removalPending);
}

/// <summary>A random source that deals out given numbers in turn (letter codes in tests).</summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly int[] values;
    private int next;

    public ScriptedRandom(params int[] values) => this.values = values;

    public int Range(int minInclusive, int maxExclusive) => values[next++ % values.Length];

    public float Range(float minInclusive, float maxInclusive) => minInclusive;
}
