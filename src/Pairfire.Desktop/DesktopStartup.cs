using Pairfire.Platform;
using Pairfire.Content;
using Pairfire.Records;

namespace Pairfire.Desktop;

/// <summary>The real services of a desktop run: the computer's clock and language, a fresh random seed and the save file.</summary>
internal static class DesktopStartup
{
    public static Services CreateServices()
    {
        var clock = new SystemClock();
        int seed = unchecked((int)DateTime.Now.Ticks ^ Environment.ProcessId);
        var notices = new List<string>();
        ISaveStore store = SaveStoreFactory.OpenDefault(ItemCatalogue.Shared, notices, clock);
        var services = new Services(clock, new SeededRandom(seed), new DesktopDevice(), store);
        services.Notices.AddRange(notices);
        return services;
    }
}
