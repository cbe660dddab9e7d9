using System.Globalization;

namespace Pairfire.FrameMeter;

/// <summary>The stages of a whole-frame run: a warm-up at the 60 fps cap, a measured stretch at the cap, then one uncapped.</summary>
public enum FrameStage { Waiting, Warm, Capped, Uncapped, Done }

/// <summary>How long each stage lasts, in seconds of wall time: --warm S --capped S --uncapped S.</summary>
public sealed record FramePlan(double warm = 3, double capped = 25, double uncapped = 8)
{
    public const int Cap = 60;

    public static FramePlan Parse(string[] args)
    {
        var plan = new FramePlan();
        return new FramePlan(Option(args, "--warm", plan.warm), Option(args, "--capped", plan.capped), Option(args, "--uncapped", plan.uncapped));
    }

    /// <summary>The number after <paramref name="name"/> on the command line, if it is one and not negative.</summary>
    public static double Option(string[] args, string name, double fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && double.TryParse(args[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out double v) && v >= 0 ? v : fallback;
    }
}
