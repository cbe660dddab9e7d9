using System.Runtime.CompilerServices;
using Pairfire.Bot;
using Pairfire.Engine;
using Pairfire.Enemies;
using Xunit.Abstractions;

namespace Pairfire.Tests.Soak;

/// <summary>The heap is measured for the whole process, so nothing else may run beside it.</summary>
[CollectionDefinition(nameof(AloneInTheProcess), DisableParallelization = true)]
public sealed class AloneInTheProcess;

/// <summary>
/// One run of an hour on a hard field, the ship kept alive: what the dead enemies leave behind
/// must be let go as the run goes on, not kept until the ship dies. The live heap and the
/// objects on the screen stay flat from the first sample to the last, and of every enemy's bar
/// and letter row only those of enemies still on the field can be reached.
/// </summary>
[Collection(nameof(AloneInTheProcess))]
public class LongRunTests(ITestOutputHelper output)
{
    public const float Minutes = 60f;
    public const float Frame = 1f / 30f;

    /// <summary>Samples are taken this often, the first after this long (the field full by then).</summary>
    public const float SampleMinutes = 10f;

    /// <summary>Live heap the last sample may hold beyond the first: noise (the unchanged game grew 320 to 340 KB here on a
    /// loaded machine), far below what an hour of kept bars holds (several megabytes).</summary>
    public const long HeapMargin = 512 * 1024;

    /// <summary>Objects the last sample may hold beyond the first: a field's crowd varies by a few enemies, each a
    /// dozen objects or so with its bar, row, letters and effects (165 to 217 seen in one hour).</summary>
    public const int ObjectMargin = 80;

    /// <summary>Bars and rows that may still be reached beyond the living enemies': the last target's, held by the
    /// controller, and those gone since the controller last swept its list of them (it sweeps once 16 have gathered).</summary>
    public const int HeldMargin = 4 + 16;

    [Fact]
    public void An_hour_long_run_keeps_its_live_heap_and_its_objects_flat()
    {
        // A throw-away run first: the runtime's own bookkeeping as it recompiles the hot code
        // (some 300 KB, at a moment set by the wall clock) must not fall between two samples.
        var warm = new BotRun(new BotSkill(seed: 4));
        warm.Harden(frame: Frame);
        for (int f = 0; f < (int)(SampleMinutes * 60f / Frame); f++)
        {
            warm.Manager.currentHP = warm.Manager.totalHP;
            warm.Step(Frame);
        }

        var run = new BotRun(new BotSkill(seed: 3));
        run.Harden(frame: Frame);
        var shown = new List<WeakReference<SceneObject>>();
        var seen = new ConditionalWeakTable<Enemy, object>();
        var heap = new List<long>();
        var objects = new List<int>();
        int comers = 0;
        int frames = (int)MathF.Round(Minutes * 60f / Frame);
        int every = (int)MathF.Round(SampleMinutes * 60f / Frame);
        for (int f = 1; f <= frames; f++)
        {
            // A struggling ship would die and end the run; this one must last the hour.
            run.Manager.currentHP = run.Manager.totalHP;
            run.Step(Frame);
            Assert.True(run.Errors.Count == 0, string.Join(Environment.NewLine, run.Errors));
            comers += Note(run.Manager.enemies, seen, shown) + Note(run.Manager.shieldedEnemies, seen, shown);
            if (f % every == 0)
            {
                heap.Add(LiveHeap());
                objects.Add(run.Host.Scene.Objects.Count);
            }
        }
        int living = run.Manager.enemies.Count + run.Manager.shieldedEnemies.Count;
        int reachable = Reachable(shown);
        // Kept alive past the count: the run still plays, so what it holds counts.
        GC.KeepAlive(run);
        output.WriteLine($"{comers} enemies in {Minutes} min, live heap {string.Join(" ", heap.Select(h => h / 1024))} KB, objects {string.Join(" ", objects)}, bars and rows reachable {reachable} of {shown.Count}, {living} enemies living");

        Assert.True(comers > 200, $"only {comers} enemies came in an hour: not a busy run");
        Assert.True(reachable <= 2 * living + HeldMargin, $"{reachable} bars and rows of {shown.Count} can still be reached, with {living} enemies living");
        Assert.True(heap[^1] - heap[0] <= HeapMargin, $"the live heap grew from {heap[0] / 1024} KB to {heap[^1] / 1024} KB");
        Assert.True(objects[^1] <= objects[0] + ObjectMargin, $"the screen's objects grew: {string.Join(" ", objects)}");
    }

    /// <summary>Watches the bar and row of every enemy not seen before; how many were new.</summary>
    private static int Note(List<Enemy> enemies, ConditionalWeakTable<Enemy, object> seen, List<WeakReference<SceneObject>> shown)
    {
        int added = 0;
        foreach (Enemy e in enemies)
        {
            if (e.insBar is null || e.insLet is null || seen.TryGetValue(e, out _)) continue;
            seen.Add(e, shown);
            shown.Add(new WeakReference<SceneObject>(e.insBar));
            shown.Add(new WeakReference<SceneObject>(e.insLet));
            added++;
        }
        return added;
    }

    private static long LiveHeap()
    {
        Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static int Reachable(List<WeakReference<SceneObject>> shown)
    {
        Collect();
        return shown.Count(w => w.TryGetTarget(out _));
    }

    private static void Collect()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }
}
