using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Tests.Records;
using Pairfire.Tools.SaveHammer;
using Xunit.Abstractions;

namespace Pairfire.Tests.Robustness;

public sealed class KillTests(ITestOutputHelper output) : KillTestBase(output)
{
    /// <summary>
    /// The game killed at any moment (SIGKILL, mid-save or not) never loses a save that had
    /// returned, and never leaves a file that reads as damaged. A hammer process saves in a tight
    /// loop into one file, is killed a few milliseconds after its first save, and the file is
    /// checked, fifty times over on the same file.
    /// </summary>
    [Fact]
    public void A_killed_game_keeps_every_save_that_returned()
    {
        string file = folder.File(SaveLocation.FileName);
        var rng = new Random(20260314);
        var held = new Dictionary<string, string>(); // key -> its line, as the file must now hold it
        int reported = 0, overwrites = 0, inFlightKept = 0;

        for (int run = 0; run < Kills; run++)
        {
            string? inFlight = KillHammer(file, run, null, rng.Next(5, 61), saved =>
            {
                string key = KeyOf(saved);
                if (held.ContainsKey(key)) overwrites++;
                held[key] = saved;
                reported++;
            });

            OpenAsTheGame(file, store =>
            {
                foreach ((string key, string line) in held)
                {
                    string? stored = HammerSave.LineOf(store, key);
                    // The save under way at the kill may have made it to the file too.
                    if (inFlight is not null && KeyOf(inFlight) == key && stored == inFlight) continue;
                    Assert.True(line == stored, $"kill {run}: \"{key}\" holds {stored ?? "nothing"}, but the game was told {line} was saved");
                }
                if (inFlight is not null)
                {
                    string key = KeyOf(inFlight);
                    string? stored = HammerSave.LineOf(store, key);
                    Assert.True(stored == inFlight || stored == held.GetValueOrDefault(key),
                        $"kill {run}: \"{key}\" holds {stored ?? "nothing"}, neither its last save nor the one under way");
                    if (stored == inFlight)
                    {
                        held[key] = inFlight;
                        inFlightKept++;
                    }
                }
            });
        }

        output.WriteLine($"{Kills} kills, {reported} reported saves ({overwrites} overwrites, {held.Count} keys) all found; " +
            $"the save under way at the kill was in the file {inFlightKept} times.");
        Assert.True(reported >= Kills);
    }

    /// <summary>
    /// A save of several keys killed at any moment leaves all of them or none: the hammer saves
    /// batches in which several of the game's keys take the same counter, is killed at a random
    /// moment, and the file must hold one counter under every key of the batch, the last one
    /// reported saved or the one under way.
    /// </summary>
    [Fact]
    public void A_killed_game_keeps_each_multi_key_save_whole()
    {
        string file = folder.File(SaveLocation.FileName);
        var rng = new Random(20260315);
        string held = "none";
        int reported = 0, inFlightKept = 0;

        for (int run = 0; run < Kills; run++)
        {
            string? inFlight = KillHammer(file, run, "--batch", rng.Next(1, 41), saved =>
            {
                held = saved;
                reported++;
            });

            OpenAsTheGame(file, store =>
            {
                string stored = HammerBatch.Held(store);
                Assert.True(stored == held || stored == inFlight,
                    $"kill {run}: the batch's keys hold {stored}; the last batch saved was {held}, the one under way {inFlight ?? "none"}");
                if (stored == inFlight) inFlightKept++;
                held = stored;
            });
        }

        output.WriteLine($"{Kills} kills, {reported} reported batches all found whole; the batch under way at the kill was in the file {inFlightKept} times.");
        Assert.True(reported >= Kills);
    }
}
