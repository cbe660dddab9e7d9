using System.Globalization;
using Pairfire.Bot;

namespace Pairfire.Bench;

/// <summary>
/// How long the bot lasts on the real game screen: two players (a quick one and a slower,
/// clumsier one), five runs each from a fresh start, every run played until the ship is
/// destroyed or the time runs out. The figures are the mean over the runs, and one line per run
/// on standard error says how each went.
/// </summary>
internal static class SurvivalFigures
{
    private const float MaxSeconds = 600f;
    private static readonly int[] Seeds = { 1, 2, 3, 4, 5 };

    private static readonly (string name, BotSkill skill)[] Players =
    {
        ("quick", new BotSkill(reactionDelay: 0.25f, errorRate: 0.05f)),
        ("slow", new BotSkill(reactionDelay: 0.5f, errorRate: 0.1f)),
    };

    public static void Run()
    {
        foreach ((string name, BotSkill skill) in Players)
        {
            double seconds = 0, score = 0, kills = 0, lostPerMinute = 0;
            int survived = 0;
            foreach (int seed in Seeds)
            {
                var run = new BotRun(skill with { seed = seed }, seed);
                float lost = 0f, last = run.Manager.currentHP;
                int frames = (int)MathF.Ceiling(MaxSeconds / BotRun.Frame);
                for (int i = 0; i < frames && !run.ShipDestroyed; i++)
                {
                    run.Step();
                    float now = run.Manager.currentHP;
                    if (now < last) lost += last - now;
                    last = now;
                }
                double s = run.Seconds;
                seconds += s;
                score += run.Manager.score;
                kills += run.Bot.kills;
                lostPerMinute += lost / (s / 60.0);
                if (!run.ShipDestroyed) survived++;
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"survival {name} seed {seed}: {s:0} s, score {run.Manager.score}, kills {run.Bot.kills}, health lost {lost:0} ({lost / (s / 60.0):0.0} a minute){(run.ShipDestroyed ? "" : ", still alive")}{(run.Errors.Count > 0 ? $", {run.Errors.Count} errors" : "")}"));
            }
            int n = Seeds.Length;
            Figures.Print($"survival-{name}-seconds", seconds / n, "s");
            Figures.Print($"survival-{name}-score", score / n, "points");
            Figures.Print($"survival-{name}-kills", kills / n, "enemies");
            Figures.Print($"survival-{name}-health-lost", lostPerMinute / n, "per-min");
            Figures.Print($"survival-{name}-alive-at-end", survived, $"of-{n}");
        }
    }
}
