using BenchmarkDotNet.Attributes;

namespace Pairfire.Bench;

/// <summary>One frame of the menu interface with a 120-entry grid in a paged view; bytes allocated per frame from the memory diagnoser.</summary>
[MemoryDiagnoser]
public class InterfaceBench
{
    private InterfaceLoad load = null!;

    [Params(false, true)]
    public bool Sliding { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        load = InterfaceLoad.Build(InterfaceFigures.Entries, Sliding);
        for (int i = 0; i < 300; i++) load.Frame();
    }

    [Benchmark]
    public void Frame() => load.Frame();
}
