using Pairfire.Enemies;
using Pairfire.Engine;
using Pairfire.Run;

namespace Pairfire.Bot;

/// <summary>How one played run went: how long it lasted, what it scored and killed, and where its health went.</summary>
public sealed class RunOutcome
{
    public double seconds;
    public int score;
    public int kills;
    public int presses, wrongPresses;
    public bool alive;
    public float healthLost;

    /// <summary>Lootboxes caught from loot obstacles during the run.</summary>
    public int lootboxes;

    /// <summary>Health lost by what took it (each kind's attack, obstacles, edge zones, corona).</summary>
    public readonly SortedDictionary<string, float> lostBy = new(StringComparer.Ordinal);

    public double LostPerMinute => seconds > 0 ? healthLost / (seconds / 60.0) : 0;

    /// <summary>Plays a run until the ship is destroyed or <paramref name="maxSeconds"/> have passed.</summary>
    public static RunOutcome Play(BotRun run, float maxSeconds)
    {
        var outcome = new RunOutcome();
        void Hurt(float lost, Component? source)
        {
            string name = SourceOf(source);
            outcome.lostBy[name] = outcome.lostBy.GetValueOrDefault(name) + lost;
            outcome.healthLost += lost;
        }
        run.Manager.ShipHurt += Hurt;
        int lootboxesBefore = run.Manager.record.lootboxNum;
        run.PlayUntilDestroyed(maxSeconds);
        run.Manager.ShipHurt -= Hurt;
        outcome.seconds = run.Seconds;
        outcome.score = run.Manager.score;
        outcome.kills = run.Bot.kills;
        outcome.presses = run.Bot.presses;
        outcome.wrongPresses = run.Bot.wrongPresses;
        outcome.alive = !run.ShipDestroyed;
        outcome.lootboxes = run.Manager.record.lootboxNum - lootboxesBefore;
        return outcome;
    }

    /// <summary>A short name of what hurt the ship.</summary>
    public static string SourceOf(Component? source) => source switch
    {
        null => "other",
        Obstacle => "obstacle",
        Outside => "edge zone",
        GameManager => "corona",
        Serpacid => "Serpacid bite",
        Beam b => KindOf(b.iD ?? b.gameObject.GetComponentInParent<Enemy>()) + " beam",
        LateralBeam => "Lateral beam",
        EnemyProj p => KindOf(p.iD) + " shot",
        DriftIn d => KindOf(d.gameObject.GetComponentInChildren<Enemy>()) + " ram",
        Enemy e => KindOf(e) + " contact",
        _ => source.GetType().Name,
    };

    private static string KindOf(Enemy? e) => e?.kind?.name ?? "enemy";
}
