using Pairfire.Bot;
using Pairfire.Desktop;
using Pairfire.FrameMeter;

namespace Pairfire.WindowBench;

/// <summary>
/// The whole-frame benchmark: the game's own loop, window and renderers, with the bot playing a
/// crowded run (see <see cref="BotDriver"/>), at the 60 fps cap and then uncapped. Options:
/// --warm, --capped, --uncapped (seconds of each stage), --reaction (the bot's seconds to
/// answer), --field (most enemies at a time), --alloc-types (see <see cref="AllocationTypes"/>). Prints "figure NAME VALUE UNIT" lines and the
/// threads' shares of the processor as "thread STAGE NAME CORES".
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (DisplayCheck.Missing(Environment.GetEnvironmentVariable) is { } missing)
        {
            Console.Error.WriteLine(missing);
            return 1;
        }
        // The bare window's size, whatever the display's.
        Environment.SetEnvironmentVariable("PAIRFIRE_WINDOW", "540x960");
        // "--play novice [seconds]": a model of a person plays one ordinary run, to be looked at.
        int play = Array.IndexOf(args, "--play");
        if (play >= 0 && play + 1 < args.Length)
        {
            BotSkill model = BotSkill.People.First(p => p.name == args[play + 1]).skill;
            double seconds = play + 2 < args.Length ? double.Parse(args[play + 2], System.Globalization.CultureInfo.InvariantCulture) : 600;
            return new DesktopApp(new PlayDriver(model, seconds)).Run();
        }
        var meter = new FrameMeter.FrameMeter(FramePlan.Parse(args));
        var skill = new BotSkill(reactionDelay: (float)FramePlan.Option(args, "--reaction", 2.0), errorRate: 0.1f, seed: 1);
        var driver = new BotDriver(meter, skill, (int)FramePlan.Option(args, "--field", 8));
        using AllocationTypes? types = args.Contains("--alloc-types") ? new AllocationTypes(() => meter.Measuring) : null;
        int code = new DesktopApp(driver).Run();
        if (code != 0) return code;
        if (!meter.Done)
        {
            Console.Error.WriteLine("window bench: the window closed before the measuring was over");
            return 1;
        }
        meter.Add("enemies-mean", meter.SampledMean, "enemies");
        meter.Add("harden-seconds", driver.HardenSeconds, "s");
        meter.Add("health-top-ups", driver.TopUps, "count");
        driver.MenuCounts.Report(meter);
        driver.RunCounts.Report(meter);
        foreach (string line in meter.Lines) Console.Out.WriteLine(line);
        if (types is not null) foreach (string line in types.Lines()) Console.Out.WriteLine(line);
        if (driver.ShipDestroyed)
        {
            Console.Error.WriteLine("window bench: the ship was destroyed; the run did not stay busy");
            return 1;
        }
        return 0;
    }
}
