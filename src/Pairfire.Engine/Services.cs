namespace Pairfire.Engine;

/// <summary>The device's local clock.</summary>
public interface IDeviceClock
{
    /// <summary>Local date and time now.</summary>
    DateTime Now { get; }
}

/// <summary>Uniform random numbers.</summary>
public interface IRandomSource
{
    /// <summary>A uniform int in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A uniform real in [minInclusive, maxInclusive].</summary>
    float Range(float minInclusive, float maxInclusive);
}

/// <summary>Facts about the device and the things it can do for the game.</summary>
public interface IDevice
{
    /// <summary>The system language as an ISO 639-1 code, lower case ("en", "es", "ca", "eu", ...).</summary>
    string SystemLanguage { get; }

    /// <summary>Opens an http or https address in the system's browser; false when it could not.</summary>
    bool OpenLink(string url);
}

/// <summary>A seeded random source: the same seed gives the same run.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random rng;

#pragma warning disable CA5394, RS0030 // the one place the game makes its random numbers
    public SeededRandom(int seed) => rng = new Random(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : rng.Next(minInclusive, maxExclusive);

    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        // Closed range: scale a draw over [0, 1] inclusive.
        double u = rng.Next(0, int.MaxValue) / (double)(int.MaxValue - 1);
        return (float)(minInclusive + Math.Min(1.0, u) * (maxInclusive - minInclusive));
    }
#pragma warning restore CA5394, RS0030
}

/// <summary>A clock that only moves when told to (tests, tools).</summary>
public sealed class ManualClock : IDeviceClock
{
    public ManualClock(DateTime start) => Now = start;

    public DateTime Now { get; set; }

    /// <summary>Moves the clock on; at either end of the calendar it stands still there, as time has nowhere further to go.</summary>
    public void Advance(TimeSpan by)
    {
        DateTime last = DateTime.SpecifyKind(DateTime.MaxValue, Now.Kind), first = DateTime.SpecifyKind(DateTime.MinValue, Now.Kind);
        Now = by > last - Now ? last : by < first - Now ? first : Now + by;
    }
}

/// <summary>A device for tests: a chosen language and a record of the links it was asked to open.</summary>
public sealed class FakeDevice : IDevice
{
    public FakeDevice(string language = "en") => SystemLanguage = language;

    public string SystemLanguage { get; set; }

    public List<string> OpenedLinks { get; } = new();

    /// <summary>Whether a browser opens: false plays a device with none.</summary>
    public bool OpensLinks { get; set; } = true;

    public bool OpenLink(string url)
    {
        OpenedLinks.Add(url);
        return OpensLinks;
    }
}

/// <summary>Everything the game reads from outside: all of it can be swapped for tests.</summary>
public sealed class Services
{
    public Services(IDeviceClock clock, IRandomSource random, IDevice device, ISaveStore save)
    {
        Clock = clock;
        Random = random;
        Device = device;
        Save = save;
    }

    public IDeviceClock Clock { get; set; }
    public IRandomSource Random { get; set; }
    public IDevice Device { get; set; }
    public ISaveStore Save { get; set; }
    public IAudioOutput Audio { get; set; } = new SilentAudio();

    /// <summary>What the player should be told once (a damaged save moved aside, a data folder that cannot be written), worded when shown.</summary>
    public List<Notice> Notices { get; } = new();
}
