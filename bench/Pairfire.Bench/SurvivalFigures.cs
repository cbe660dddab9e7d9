using System.Globalization;
using Pairfire.Bot;

namespace Pairfire.Bench;

/// <summary>
/// How long models of people last on the real game screen: idle (no input), novice, casual and
/// skilled (<see cref="BotSkill.People"/>), five runs each from a fresh start, every run played
/// until the ship is destroyed or ten minutes are up. The figures are medians and ranges over the
/// runs; standard error says how each run went and where its health went.
/// "--figures survival --models novice,casual" plays only those models, "--seeds 3" fewer runs, "--gun 23" with that gun equipped.
/// </summary>
internal static class SurvivalFigures
{
    private const float MaxSeconds = 600f;

    public static void Run(string[] args)
    {
        string? only = Option(args, "--models");
        int seeds = int.Parse(Option(args, "--seeds") ?? "5", CultureInfo.InvariantCulture);
        int? gun = Option(args, "--gun") is string g ? int.Parse(g, CultureInfo.InvariantCulture) : null;
        foreach ((string name, BotSkill skill) in BotSkill.People)
        {
            if (only is not null && !only.Split(',').Contains(name)) continue;
            var runs = new List<RunOutcome>();
            for (int seed = 1; seed <= seeds; seed++)
            {
                var run = new BotRun(skill with { seed = seed }, seed, gun);
                RunOutcome o = RunOutcome.Play(run, MaxSeconds);
                runs.Add(o);
                string where = string.Join(", ", o.lostBy.OrderByDescending(kv => kv.Value).Select(kv => $"{kv.Key} {kv.Value:0}"));
                Console.Error.WriteLine(Text(
                    $"survival {name} seed {seed}: {o.seconds:0} s, score {o.score}, kills {o.kills}, presses {o.presses} ({o.wrongPresses} wrong), lootboxes {o.lootboxes}, health lost {o.healthLost:0} ({o.LostPerMinute:0.0} a minute: {where}){(o.alive ? ", still alive" : "")}{(run.Errors.Count > 0 ? $", {run.Errors.Count} errors" : "")}"));
            }
            Print(name, "seconds", runs.Select(r => r.seconds), "s");
            Print(name, "score", runs.Select(r => (double)r.score), "points");
            Print(name, nameof(RunOutcome.kills), runs.Select(r => (double)r.kills), "enemies");
            Print(name, "health-lost", runs.Select(r => r.LostPerMinute), "per-min");
            Figures.Print($"survival-{name}-alive-at-end", runs.Count(r => r.alive), $"of-{runs.Count}");
            Figures.Print($"survival-{name}-lootboxes-an-hour", runs.Sum(r => r.lootboxes) / (runs.Sum(r => r.seconds) / 3600.0), "lootboxes");
            // Where the health went, over all the runs, as health a minute of play.
            double minutes = runs.Sum(r => r.seconds) / 60.0;
            foreach (string source in runs.SelectMany(r => r.lostBy.Keys).Distinct().Order(StringComparer.Ordinal))
                Figures.Print($"survival-{name}-lost-{source.Replace(' ', '-').ToLowerInvariant()}", runs.Sum(r => r.lostBy.GetValueOrDefault(source)) / minutes, "per-min");
        }
    }

    private static void Print(string model, string what, IEnumerable<double> values, string unit)
    {
        double[] v = values.Order().ToArray();
        Figures.Print($"survival-{model}-{what}", v[v.Length / 2], unit);
        Console.WriteLine(Text($"range survival-{model}-{what} {v[0]:0.#} to {v[^1]:0.#} {unit}"));
    }

    private static string? Option(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static string Text(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
