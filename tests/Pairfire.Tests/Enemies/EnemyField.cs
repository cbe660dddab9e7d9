using System.Numerics;
using Pairfire.Content;
using Pairfire.Enemies;
using Pairfire.Overlays;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;
using Pairfire.Tests.RunCore;

namespace Pairfire.Tests.Enemies;

/// <summary>
/// The run's test screen (a first run, so nothing spawns by itself) with what enemies, shots
/// and obstacles need on top: an assignment tracker, a message box, and enemy templates whose
/// letters, letter row, health bar and death effect are small interface and effect objects.
/// </summary>
internal sealed class EnemyField
{
    public const float Frame = RunFixture.Frame;

    public readonly RunFixture run;
    public AssignmentManager assignment = null!;
    public Warning warn = null!;

    public readonly Template[] letterTemplates = new Template[4];
    public readonly Template row;
    public readonly Template bar;
    public readonly Template burst;
    public readonly Template spark;

    /// <summary>The shield-break effect: a root with two parts, removed by the enemy in two steps.</summary>
    public readonly Template shieldBreak;

    private readonly bool withEdges;

    private EnemyField(bool withTutorial, IRandomSource? random, RunSave? save, bool withEdges)
    {
        this.withEdges = withEdges;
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
        shieldBreak = new Template("ShieldBreak", () =>
        {
            var o = new SceneObject("ShieldBreak");
            o.AddChild("Shards");
            o.AddChild("Flash");
            return o;
        });

        run = new RunFixture(save ?? RunSave.FirstRun, configure: AddOverlays, random: random, withTutorial: withTutorial);
    }

    /// <summary>The message box's message of an id, as the field shows it (in English).</summary>
    public static string Message(int id) => GameText.Of(LanguageRule.English).List(TextIds.Messages)[id];

    private void AddOverlays(GameManager m)
    {
        Canvas canvas = m.scene.FindObjectOfType<Canvas>()!;
        Profile.LanguageIndex.Save(m.save, 0);
        assignment = m.scene.Create("Assignment").AddComponent<AssignmentManager>();
        warn = m.scene.Create("MessageBox").AddComponent<Warning>();
        // The game's own languages, as the steering's content would put them on.
        if (m.scene.Game.Strings.Count == 0) GameText.Register(m.scene.Game.Strings);
        warn.textsId = TextIds.Messages;
        SceneObject panel = m.scene.Create("MessagePanel", canvas.gameObject);
        panel.AddComponent<Animator>();
        warn.textBox = panel.AddChild("MessageLabel").AddComponent<Text>();
        // The game's own steering, with its edge zones.
        if (withEdges) SteeringContent.Build(m.scene, m.scene.FindByName("Main Camera")!, m, canvas);
    }

    private static Template Effect(string name, float life) => new(name, () =>
    {
        var o = new SceneObject(name);
        o.AddComponent<SelfDestroy>().time = life;
        return o;
    });

    /// <param name="save">What is saved before the run; a first run (nothing spawns by itself) unless told.</param>
    public static EnemyField Build(bool withTutorial = false, IRandomSource? random = null, RunSave? save = null, bool withEdges = false) =>
        new(withTutorial, random, save, withEdges);

    public HeadlessHost host => run.Host;
    public Scene scene => run.Host.Scene;
    public GameManager manager => run.Manager;
    public Canvas canvas => run.Canvas;

    /// <summary>
    /// An enemy template; with <paramref name="onChild"/> the Enemy sits on a child, as on the
    /// virus. <paramref name="kind"/> puts a kind's component and its parts on the enemy's object
    /// (before the parts every enemy has) and returns it; without it the enemy is a plain one.
    /// </summary>
    public Template EnemyTemplate(int letterNumber = 3, int enemyType = 0, bool onChild = false, Func<SceneObject, Enemy>? kind = null) =>
        new("Enemy", () =>
        {
            var root = new SceneObject(onChild ? "Carrier" : "Enemy");
            SceneObject holder = onChild ? root.AddChild("Enemy") : root;
            Enemy e = kind is not null ? kind(holder) : holder.AddComponent<Enemy>();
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
            SceneObject shield = holder.AddChild("Shield");
            shield.SetActive(false);
            e.shieldObj = shield;
            e.shieldBrk = shieldBreak;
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

    /// <summary>Copies a kind's template into the field (the kind files itself, or is filed as the spawner would) and lets it set itself up.</summary>
    public T SpawnKind<T>(Template template, Vector2 at, bool listed = true) where T : Enemy
    {
        SceneObject o = scene.Instantiate(template, new Vector3(at, 0f), 0f);
        T e = o.GetComponentInChildren<T>()!;
        if (listed) manager.enemies.Add(e);
        Step();
        return e;
    }

    public void Step() => run.Step();

    public void Run(float seconds) => run.Run(seconds);

    /// <summary>Live objects of the screen with this name.</summary>
    public int Count(string name) => scene.Objects.Count(o => o.name == name && !o.destroyed && !o.removalPending);
}
