using Pairfire.Platform;
using Pairfire.Records;

namespace Pairfire.Desktop;

internal static class Program
{
    private static int Main()
    {
        var host = new HeadlessHost(new MemorySaveStore());
        host.Load(scene => scene.Create("Splash"), 0);
        host.Run(1f);
        Console.WriteLine("Pairfire engine ran one second headless.");
        return 0;
    }
}
