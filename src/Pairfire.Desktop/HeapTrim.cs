using System.Runtime;

namespace Pairfire.Desktop;

/// <summary>
/// Drawing a screen's pictures leaves tens of megabytes of scratch canvases behind, most of them
/// large objects, which the collector does not compact on its own; and since the game then
/// allocates next to nothing while it plays, no collection would ever come to hand that memory
/// back. So once the loading has been quiet for a moment and enough has been allocated since
/// the last time, one full compacting collection returns it: a pause of a few milliseconds,
/// once per screen shown for the first time. Never in the middle of play: what a run allocates
/// (its copies of enemies and shots) is the ordinary collector's, in pauses too short to see,
/// where a full compacting collection every quarter of an hour of a run would drop a frame.
/// </summary>
internal sealed class HeapTrim
{
    /// <summary>Bytes allocated since the last trim that make the next one worth its pause.</summary>
    public const long Worth = 16L << 20;

    /// <summary>Frames with nothing being drawn, built or uploaded before a trim.</summary>
    public const int QuietFrames = 30;

    private readonly Func<long> allocated;
    private readonly Action collect;
    private long atLastTrim;
    private int quiet;

    /// <summary>Something was loaded since the last trim: play alone (copies of enemies and shots) never buys a pause.</summary>
    private bool loadedSince;

    public HeapTrim()
        : this(() => GC.GetTotalAllocatedBytes(precise: false), CompactAll)
    {
    }

    /// <param name="allocated">Bytes allocated so far by the whole process.</param>
    /// <param name="collect">The collection itself.</param>
    internal HeapTrim(Func<long> allocated, Action collect)
    {
        this.allocated = allocated;
        this.collect = collect;
    }

    /// <summary>How many trims there have been.</summary>
    public int Trims { get; private set; }

    /// <summary>Once a frame, after its uploads: true when it trimmed. <paramref name="busy"/>: pictures or screens are still being made.</summary>
    public bool AfterFrame(bool busy)
    {
        if (busy)
        {
            quiet = 0;
            loadedSince = true;
            return false;
        }
        if (++quiet < QuietFrames || !loadedSince) return false;
        if (allocated() - atLastTrim < Worth) return false;
        collect();
        atLastTrim = allocated();
        quiet = 0;
        loadedSince = false;
        Trims++;
        return true;
    }

    /// <summary>Every generation and the large objects, compacted, with the freed memory given back to the system.</summary>
    private static void CompactAll()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
