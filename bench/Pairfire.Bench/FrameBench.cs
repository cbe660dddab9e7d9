using BenchmarkDotNet.Attributes;
using Pairfire.Engine;

namespace Pairfire.Bench;

/// <summary>One engine frame (with one fixed step) at several loads; bytes allocated per frame from the memory diagnoser.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    private HeadlessHost host = null!;

    [Params(50, 500, 5000)]
    public int Components { get; set; }

    [Params(20, 200, 2000)]
    public int Colliders { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = EngineLoad.Build(Components, Colliders);
        host.Steps(300, GameTime.FixedStep);
    }

    [Benchmark]
    public void Frame() => host.Step(GameTime.FixedStep);
}
