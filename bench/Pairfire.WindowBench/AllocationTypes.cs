using System.Diagnostics.Tracing;

namespace Pairfire.WindowBench;

/// <summary>
/// --alloc-types: the runtime's allocation samples (one about every 100 KB allocated) by type,
/// while a stage is measured, on the main thread or another, to tell what the frame's bytes are
/// made of. It allocates itself, so the byte figures of a run with it on are not the run's own.
/// </summary>
internal sealed class AllocationTypes : EventListener
{
    private const long GcKeyword = 0x1;
    private readonly Dictionary<string, long> samples = new();
    private readonly Lock gate = new();
    // Null until the constructor's body has run: the runtime may report events from the base constructor on.
    private readonly Func<bool>? counting;
    // On Linux the main thread's id is the process's.
    private readonly long mainThread = Environment.ProcessId;

    /// <param name="counting">Whether the samples now count (a stage is being measured); asked from the runtime's thread.</param>
    public AllocationTypes(Func<bool> counting)
    {
        this.counting = counting;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null || counting?.Invoke() != true) return;
        int at = e.PayloadNames.IndexOf("TypeName");
        string type = (e.OSThreadId == mainThread ? "main " : "other ") + (at >= 0 && e.Payload?[at] is string name ? name : "?");
        lock (gate) samples[type] = samples.GetValueOrDefault(type) + 1;
    }

    /// <summary>The types sampled, most first, as "alloc-type COUNT THREAD TYPE" lines.</summary>
    public IEnumerable<string> Lines()
    {
        lock (gate) return samples.OrderByDescending(p => p.Value).Take(25).Select(p => $"alloc-type {p.Value} {p.Key}").ToList();
    }
}
