namespace Pairfire.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Contains("--bench-render")) return RenderBench.Run(args);
        return new DesktopApp().Run();
    }
}
