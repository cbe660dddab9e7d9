/*
 * Checks particle emitters by stepping a seeded headless host and reading the live particles. The
 * tests cover bursts and lifetimes, direction, speed and fading, repeatability by seed, trails
 * laid by distance, and the pausing and self-removal of a whole effect. Most scenes come from the
 * Emitter helper, which configures one emitter on an object left at the origin, so particle
 * positions can be read as distances from their source.
 */
using System.Numerics;
using Pairfire.Content.Look;
using Pairfire.Engine;
using Pairfire.Records;

namespace Pairfire.Tests.Look;

public class ParticleTests
{
    /// <summary>
    /// setUp runs inside Load, before any step, so the settings are in place when the burst is due.
    /// The fixed default seed makes the random lifetimes and directions the same on each run.
    /// </summary>
    private static (HeadlessHost host, ParticleEmitter emitter) Emitter(Action<ParticleEmitter> setUp, int seed = 7)
    {
        var host = new HeadlessHost(new MemorySaveStore(), seed);
        ParticleEmitter? e = null;
        host.Load(s =>
        {
            e = s.Create("fx").AddComponent<ParticleEmitter>();
            setUp(e);
        });
        return (host, e!);
    }

    [Fact]
    public void A_burst_makes_its_count_within_the_pool_and_every_particle_dies_by_its_lifetime()
    {
        var (host, e) = Emitter(e =>
        {
            e.maxParticles = 30;
            // Ten more than the pool holds; the surplus is not made, so the count starts at 30.
            e.burstOnStart = 40;
            e.lifetimeMin = 0.3f;
            e.lifetimeMax = 0.5f;
            e.speedMin = 1;
            e.speedMax = 2;
        });
        host.Step(0.001f);
        Assert.Equal(30, e.particleCount);

        // The clock reaches 0.291 s here, 0.411 s after the next run and 0.531 s after the last:
        // before the shortest lifetime, between the two limits, and past the longest.
        host.Run(0.29f, 0.01f);
        Assert.Equal(30, e.particleCount);
        int before = e.particleCount;
        host.Run(0.12f, 0.01f);
        Assert.InRange(e.particleCount, 1, before - 1);
        host.Run(0.12f, 0.01f);
        Assert.Equal(0, e.particleCount);
    }

    [Fact]
    public void Particles_fly_out_within_the_cone_at_their_speed_and_fade_and_shrink_over_life()
    {
        var (host, e) = Emitter(e =>
        {
            e.maxParticles = 50;
            e.burstOnStart = 50;
            e.lifetimeMin = e.lifetimeMax = 1f;
            e.speedMin = 2;
            e.speedMax = 3;
            e.direction = 90;
            e.spread = 60;
            e.sizeMin = e.sizeMax = 0.4f;
            e.sizeStart = 1;
            e.sizeMid = 0.5f;
            e.sizeEnd = 0;
            e.colorStart = Color.White;
            e.colorMid = Color.White.WithAlpha(0.5f);
            e.colorEnd = Color.White.WithAlpha(0);
        });
        // Half of the one-second life, where the mid values apply: size 0.4 * 0.5 = 0.2 and alpha
        // 0.5.
        host.Run(0.5f, 0.01f);
        Assert.Equal(50, e.particleCount);
        foreach (Particle p in e.Particles)
        {
            float angle = MathF.Atan2(p.position.Y, p.position.X) * 180f / MathF.PI;
            // A spread of 60 around direction 90 means 30 degrees to either side; the half degree
            // is for rounding.
            Assert.InRange(angle, 60f - 0.5f, 120f + 0.5f);
            // Distance is speed times 0.5 s, so 1 to 1.5 units, with 0.05 to spare for the step in
            // which the burst starts.
            Assert.InRange(p.position.Length(), 2f * 0.5f - 0.05f, 3f * 0.5f + 0.05f);
            Assert.Equal(0.2f, p.size, 0.02f);
            Assert.Equal(0.5f, p.color.a, 0.02f);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles()
    {
        Vector2[] Positions(int seed)
        {
            var (host, e) = Emitter(e => { e.burstOnStart = 12; e.maxParticles = 12; }, seed);
            host.Run(0.2f, 0.02f);
            return e.Particles.ToArray().Select(p => p.position).ToArray();
        }
        // Each call builds a fresh host, so equal results can come only from the seed; the second
        // check shows that the seed has an effect at all.
        Assert.Equal(Positions(3), Positions(3));
        Assert.NotEqual(Positions(3), Positions(4));
    }

    [Fact]
    public void A_trail_emits_by_the_distance_travelled_and_nothing_while_standing_still()
    {
        var (host, e) = Emitter(e =>
        {
            e.maxParticles = 200;
            e.ratePerDistance = 10;
            // Longer than the 1.5 s played here, so no particle dies and the count equals what was
            // emitted. Zero speed keeps each one where it was laid.
            e.lifetimeMin = e.lifetimeMax = 5f;
            e.speedMin = e.speedMax = 0;
        });
        host.Run(0.5f, 0.01f);
        Assert.Equal(0, e.particleCount);
        for (int i = 0; i < 100; i++)
        {
            e.transform.position += new Vector3(0.03f, 0, 0);
            host.Step(0.01f);
        }
        // 100 moves of 0.03 make 3 units, which at 10 per unit is 30 particles. Float rounding can
        // leave the last one just short, so 29 passes too.
        Assert.InRange(e.particleCount, 29, 30);
        // Laid along the path, not heaped at the end.
        Assert.InRange(e.Particles.ToArray().Min(p => p.position.X), 0f, 0.2f);
    }

    [Fact]
    public void A_paused_game_freezes_particles_and_an_effect_removes_itself_when_done()
    {
        var host = new HeadlessHost(new MemorySaveStore(), 5);
        SceneObject? fx = null;
        host.Load(s => fx = s.Instantiate(Effects.Explosion(Palette.Danger), Vector3.Zero, 0));
        host.Step(0.01f);
        ParticleEmitter sparks = fx!.GetComponentsInChildren<ParticleEmitter>().First(x => x.gameObject.name == "Sparks");
        int live = sparks.particleCount;
        Assert.True(live > 0);

        // At time scale 0, five seconds of host time add no game time, so no spark ages and the
        // effect does not reach its own removal.
        host.Game.Time.timeScale = 0;
        host.Run(5f, 0.05f);
        Assert.Equal(live, sparks.particleCount);
        Assert.False(fx.destroyed);

        host.Game.Time.timeScale = 1;
        host.Run(3f, 0.02f);
        Assert.True(fx.destroyed);
    }
}
