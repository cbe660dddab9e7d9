using BenchmarkDotNet.Running;

namespace Pairfire.Bench;

internal static class Program
{
    private static void Main(string[] args)
    {
        if (args.Contains("--figures"))
        {
            Figures.Run();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
