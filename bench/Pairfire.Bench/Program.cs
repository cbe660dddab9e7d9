using BenchmarkDotNet.Running;
using Pairfire.Bench.Tools;

namespace Pairfire.Bench;

internal static class Program
{
    private static void Main(string[] args)
    {
        // Looking at the art and sound: a contact sheet, rasteriser costs, WAV files.
        if (args.Length > 0 && args[0] == "artsheet")
        {
            ArtSheet.Run(args.Length > 1 ? args[1] : "artsheet.png", args.Length > 2 ? args[2] : null, args.Length > 3 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 136);
            return;
        }
        if (args.Length > 0 && args[0] == "rastertiming")
        {
            RasterTiming.Run();
            return;
        }
        if (args.Length > 0 && args[0] == "sounds")
        {
            SoundCheck.Run(args.Length > 1 ? args[1] : "sounds");
            return;
        }
        // A crowded field stepped for a while, for a profiler to look at: "crowd 10000 20"; with a
        // third number the crowd is split into that many fields stepped in turn.
        if (args.Length > 0 && args[0] == "crowd")
        {
            int Arg(int i, int fallback) => args.Length > i ? int.Parse(args[i], System.Globalization.CultureInfo.InvariantCulture) : fallback;
            RunFigures.Crowd(Arg(1, 10000), Arg(2, 20), Arg(3, 1));
            return;
        }
        // "--figures" prints every figure; "--figures engine", "ui", "run", "survival" or "menu" one group.
        int figures = Array.IndexOf(args, "--figures");
        if (figures >= 0)
        {
            string group = figures + 1 < args.Length ? args[figures + 1] : "all";
            if (group is "all" or "engine") Figures.Run();
            if (group is "all" or "ui") InterfaceFigures.Run();
            if (group is "all" or "run") RunFigures.Run();
            if (group is "all" or "survival") SurvivalFigures.Run(args);
            if (group is "all" or "menu") MenuFigures.Run();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
