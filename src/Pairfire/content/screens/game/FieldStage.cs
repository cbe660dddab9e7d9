using Pairfire.Content.Enemies;
using Pairfire.Content.Weapons;
using Pairfire.Enemies;
using Pairfire.Run;

namespace Pairfire.Content.Screens.Game;

/// <summary>
/// A set scene on the game screen, for looking at things that a run shows only now and then
/// (the desktop puts one there when asked, for pictures): the spawner and the obstacles stop
/// and the stage places what it names. "statuses": one enemy with each status and one behind
/// its shield; "nucleovni": two Nucleovnis close to their stations, charging and firing;
/// "gennon": a Gennon coming down behind its shield not far above its height, then beaming;
/// "lateral", "healing", "serpacid", "virus": that kind at work; "infected": a ship
/// hit by a virus and a corona shot.
/// </summary>
public sealed class FieldStage : Component
{
    public const string Statuses = "statuses";
    public const string Nucleovnis = "nucleovni";
    public const string Gennons = "gennon";

    /// <summary>Stages of the kinds at work: each kind attacking, and a ship after both infections.</summary>
    public const string Lateral = "lateral", Healing = "healing", Serpacid = "serpacid", Virus = "virus", Infected = "infected";

    public static readonly IReadOnlyList<string> Names = new[] { Statuses, Nucleovnis, Gennons, Lateral, Healing, Serpacid, Virus, Infected };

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
        else StartSequence(KindStage());
    }

    /// <summary>The kinds' stages: the ship's own gun stays quiet, nobody presses its letters.</summary>
    private IEnumerator KindStage()
    {
        switch (stage)
        {
            case Nucleovnis:
                Place(EnemyKind.Nucleovni, -1.6f, 2.2f);
                Place(EnemyKind.Nucleovni, 1.3f, 1.8f);
                break;
            case Gennons:
                Place(EnemyKind.Gennon, 0.7f, 1.6f);
                break;
            case Lateral:
                Place(EnemyKind.Lateral, 0f, 0.02f);
                Place(EnemyKind.Plain, -1.6f, 3.2f);
                break;
            case Healing:
                Enemy a = Place(EnemyKind.Plain, -1.6f, 1.2f), b = Place(EnemyKind.Plain, 1.5f, 0.4f);
                yield return null;
                a.HPManager(18f);
                b.HPManager(8f);
                Place(EnemyKind.Healing, 0.2f, 3.3f);
                break;
            case Serpacid:
                Place(EnemyKind.Serpacid, 0.9f, -1.4f);
                Place(EnemyKind.Plain, -1.4f, 2.6f);
                break;
            case Virus:
                Place(EnemyKind.Virus, -1.2f, 2.4f);
                yield return new WaitSeconds(1.5f);
                Place(EnemyKind.Corona, 1.2f, 3.2f);
                break;
            case Infected:
                Place(EnemyKind.Plain, 0.8f, 2.4f);
                Vector3 ship = manager!.ship.position;
                Instantiate(VirusContent.VirusShot, new Vector3(ship.X - 0.8f, ship.Y + 2.5f, 0f), 0f);
                Instantiate(VirusContent.CoronaShot, new Vector3(ship.X + 0.8f, ship.Y + 2.5f, 0f), 0f);
                break;
        }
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
            e.statusColor = ShotArt.ShotColor(look);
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
