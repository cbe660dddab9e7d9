/*
 * Loads a scene with one waiting component and checks that its wait follows the game's time scale:
 * at half speed 1.5 s last 3 s of unscaled time.
 */
using System.Collections;
using Pairfire.Platform;
using Pairfire.Records;

namespace Pairfire.Tests;

public class SmokeTests
{
    private sealed class Waiter : Component
    {
        /// <summary>
        /// Stays -1, outside the accepted range, if the wait never ends.
        /// </summary>
        public double finishedAt = -1;

        public override void Start() => StartSequence(Run());

        private IEnumerator Run()
        {
            yield return new WaitSeconds(1.5f);
            finishedAt = scene.Game.Time.unscaledTime;
        }
    }

    [Fact]
    public void A_wait_runs_on_scaled_time()
    {
        var host = new HeadlessHost(new MemorySaveStore());
        Waiter? w = null;
        host.Load(s => w = s.Create("w").AddComponent<Waiter>());
        host.Game.Time.timeScale = 0.5f;
        host.Run(4f, 0.01f);
        Assert.InRange(w!.finishedAt, 2.99, 3.02);
    }
}
