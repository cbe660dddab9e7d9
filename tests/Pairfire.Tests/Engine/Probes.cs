using System.Collections;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Engine;

/// <summary>A shared record of engine calls, in the order they happened.</summary>
internal sealed class CallLog
{
    public List<string> entries { get; } = new();

    public void Add(string entry) => entries.Add(entry);

    public List<string> Of(string who) => entries.Where(e => e.StartsWith(who + " ", StringComparison.Ordinal)).ToList();
}

/// <summary>Writes every call it gets into a log, prefixed with its object's name.</summary>
internal sealed class Probe : Component
{
    public CallLog log = new();

    private void Note(string what) => log.Add($"{gameObject.name} {what}");

    public override void Awake() => Note("awake");
    public override void Start() => Note("start");
    public override void OnEnable() => Note("enable");
    public override void OnDisable() => Note("disable");
    public override void OnDestroy() => Note("destroy");
    public override void OnTriggerEnter2D(Collider2D other) => Note("enter " + other.gameObject.name);
    public override void OnTriggerExit2D(Collider2D other) => Note("exit " + other.gameObject.name);
}

/// <summary>Counts the frames it lives through with a sequence that resumes every frame.</summary>
internal sealed class Counter : Component
{
    public int ticks;
    public Sequence? handle;

    public override void Start() => handle = StartSequence(CountCo());

    public IEnumerator CountCo()
    {
        while (true)
        {
            ticks++;
            yield return null;
        }
    }
}

internal static class Hosts
{
    public static HeadlessHost With(Action<Scene> build)
    {
        var host = new HeadlessHost(new MemorySaveStore());
        host.Load(build);
        return host;
    }
}
