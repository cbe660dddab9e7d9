using Pairfire.Content.Look;
using Pairfire.Enemies;
using Pairfire.Run;

namespace Pairfire.Content;

/// <summary>
/// A set scene on the game screen, for looking at things that a run shows only now and then
/// (the desktop puts one there when asked, for pictures): the spawner and the obstacles stop
/// and the stage places what it names. "statuses": one enemy with each status and one behind
/// its shield; "nucleovni": two Nucleovnis close to their stations, charging and firing;
/// "gennon": a Gennon coming down behind its shield not far above its height, then beaming.
/// </summary>
public sealed class FieldStage : Component
{
    public const string Statuses = "statuses";
    public const string Nucleovnis = "nucleovni";
    public const string Gennons = "gennon";

    public static readonly IReadOnlyList<string> Names = new[] { Statuses, Nucleovnis, Gennons };

    public string stage = Statuses;

    private GameManager? manager;

    public override void Start()
    {
        manager = FindObjectOfType<GameManager>();
        if (manager is null) return;
        manager.StopSequence(nameof(GameManager.EnemySpawnCo));
        manager.StopSequence(nameof(GameManager.ObsSpawnCo));
        StartSequence(Play(), nameof(Play));
    }

    private IEnumerator Play()
    {
        // The ship glides in first.
        yield return new WaitSeconds(0.5f);
        if (stage == Statuses) yield return StartSequence(StatusesStage());
        else if (stage == Nucleovnis)
        {
            Place(EnemyKind.Nucleovni, -1.6f, 2.2f);
            Place(EnemyKind.Nucleovni, 1.3f, 1.8f);
        }
        else if (stage == Gennons) Place(EnemyKind.Gennon, 0.7f, 1.6f);
    }

    private Enemy Place(EnemyKind kind, float x, float y)
    {
        Template template = manager!.enemiesObjects[kind.slot];
        SceneObject o = Instantiate(template, new Vector3(x, y, 0f), template.OwnRotation());
        if (o.GetComponent<DriftIn>() is DriftIn drift) drift.enabled = false;
        Enemy e = o.GetComponentInChildren<Enemy>()!;
        if (!kind.shieldsItself) manager.enemies.Add(e);
        return e;
    }

    private IEnumerator StatusesStage()
    {
        Enemy burning = Place(EnemyKind.Plain, -1.5f, 2.6f);
        Enemy crystal = Place(EnemyKind.Plain, 1.5f, 2.6f);
        Enemy venom = Place(EnemyKind.Plain, -1.5f, 0.2f);
        Enemy stunned = Place(EnemyKind.Plain, 1.5f, 0.2f);
        Enemy shielded = Place(EnemyKind.Plain, 0f, -1.5f);
        yield return null;
        shielded.Shield();
        (Enemy e, int element, ShotKind look)[] marks =
        {
            (burning, Enemy.Burning, ShotKind.Fire), (crystal, Enemy.Crystallised, ShotKind.Crystal), (venom, Enemy.Poisoned, ShotKind.Venom),
        };
        foreach (var (e, element, look) in marks)
        {
            // A little damage shows the bar; no strength, so the picture holds still.
            e.HPManager(8f);
            e.statusColor = Art.ShotColor(look);
            e.statusWait = 600f;
            e.dmgRed = 1f;
            e.ElementalCoroutines(element);
            e.multiplier = 0f;
        }
        stunned.HPManager(8f);
        stunned.statusWait = 600f;
        stunned.StartSequence("StunCo");
    }
}
