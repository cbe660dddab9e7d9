namespace Pairfire.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (DisplayCheck.Missing(Environment.GetEnvironmentVariable) is { } missing)
        {
            Console.Error.WriteLine(missing);
            return 1;
        }
        if (args.Contains("--bench-render")) return RenderBench.Run(args);
        if (args.Contains("--check-drawing")) return DrawingCheck.Run();
        return new DesktopApp().Run();
    }
}
