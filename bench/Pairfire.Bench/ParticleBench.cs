/*
 * Setup fills a headless scene with effects and keeps their transforms and spark emitters, which
 * Frame then moves and fires before stepping the host, so Setup must come first.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pairfire.Content.Look;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Bench;

/// <summary>A frame of steady particle work: moving trails, smoke columns and repeated bursts; bytes per frame from the memory diagnoser.</summary>
[MemoryDiagnoser]
public class ParticleBench
{
    private HeadlessHost host = null!;
    private readonly List<Transform> movers = new();
    private readonly List<ParticleEmitter> bursts = new();
    private int frame;

    [Params(10, 100)]
    public int Emitters { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new MemorySaveStore(), 1);
        host.Load(s =>
        {
            for (int i = 0; i < Emitters; i++)
            {
                SceneObject o = s.Create("fx" + i);
                // Kinds take turns by index: 10 emitters give 4 trails, 3 smokes and 3 sparks.
                if (i % 3 == 0) Effects.AddTrail(o, Palette.Cyan);
                else if (i % 3 == 1) Effects.AddSmoke(o);
                else
                {
                    Effects.AddSpark(o, Palette.Gold);
                    bursts.AddRange(o.GetComponentsInChildren<ParticleEmitter>());
                }
                movers.Add(o.transform);
            }
        });
        // Warming through Frame itself also advances the counter to 300, so 15 rounds of bursts
        // have fired before measuring.
        for (int i = 0; i < 300; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        frame++;
        foreach (Transform t in movers) t.position = new Vector3(MathF.Sin(frame * 0.05f) * 2f, MathF.Cos(frame * 0.03f) * 3f, 0);
        // One frame in twenty pays for bursts, so the measured mean spreads their cost.
        if (frame % 20 == 0)
            foreach (ParticleEmitter e in bursts) e.Burst(4);
        host.Step(1f / 60f);
    }
}
