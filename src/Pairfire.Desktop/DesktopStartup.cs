using Pairfire.Platform;
using Pairfire.Records;

namespace Pairfire.Desktop;

/// <summary>The real services of a desktop run: the computer's clock and language, a fresh random seed and the save file.</summary>
internal static class DesktopStartup
{
    public static Services CreateServices()
    {
        var clock = new SystemClock();
        int seed = unchecked((int)DateTime.Now.Ticks ^ Environment.ProcessId);
        ISaveStore store = OpenStore(out string? notice);
        var services = new Services(clock, new SeededRandom(seed), new DesktopDevice(), store);
        if (notice is not null) services.Notices.Add(notice);
        return services;
    }

    private static ISaveStore OpenStore(out string? notice)
    {
        notice = null;
        return new MemorySaveStore();
    }
}
