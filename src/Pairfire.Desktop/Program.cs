namespace Pairfire.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        // Making a release: the icon files, drawn by the game's own code; needs no display.
        if (args is ["--write-icons", string folder]) return IconFiles.Write(folder);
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
