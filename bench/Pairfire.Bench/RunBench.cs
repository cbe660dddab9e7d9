using BenchmarkDotNet.Attributes;
using Pairfire.Bot;
using Pairfire.Engine;

namespace Pairfire.Bench;

/// <summary>One frame of a busy run with the bot playing, the spawner at its hardest; bytes per frame from the memory diagnoser.</summary>
[MemoryDiagnoser]
public class BusyRunBench
{
    private BotRun run = null!;

    [GlobalSetup]
    public void Setup() => run = RunFigures.HardRun();

    [Benchmark]
    public void Frame() => run.Step();
}

/// <summary>One frame of the game screen crowded with enemies and shots.</summary>
[MemoryDiagnoser]
public class CrowdBench
{
    private HeadlessHost host = null!;

    [Params(10, 100, 1000)]
    public int Count { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = StressField.Build(Count);
        host.Steps(300, BotRun.Frame);
    }

    [Benchmark]
    public void Frame() => host.Step(BotRun.Frame);
}
