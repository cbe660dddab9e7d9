using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Tests.Records;
using Pairfire.Tools.SaveHammer;
using Xunit.Abstractions;

namespace Pairfire.Tests.Robustness;

public sealed class KillTests : IDisposable
{
    private const int Kills = 50;

    private readonly TempFolder folder = new();
    private readonly ITestOutputHelper output;

    public KillTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => folder.Dispose();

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

    /// <summary>
    /// Openings and purchases killed at any moment are whole or not made: the shop hammer opens
    /// lootboxes, buys skins, bits and the day's lootbox, turns days and earns carbons on one
    /// file, is killed at a seeded moment, and the file must hold exactly what the test's own
    /// account of every transaction told done says (or that and the one under way): the carbons
    /// are those earned and won less the price of what was bought, every lootbox taken has its
    /// three prizes, no item is in the lists twice.
    /// </summary>
    [Fact]
    public void A_killed_shop_keeps_every_opening_and_purchase_whole()
    {
        string file = folder.File(SaveLocation.FileName);
        var rng = new Random(20260316);
        var ledger = new ShopLedger();
        int reported = 0, inFlightKept = 0;

        for (int run = 0; run < Kills; run++)
        {
            string? inFlight = KillHammer(file, run, "--shop", rng.Next(5, 61), saved =>
            {
                ledger.Apply(saved);
                reported++;
            });

            OpenAsTheGame(file, store =>
            {
                string? done = ledger.Differs(store);
                if (done is null) return;
                ShopLedger? withInFlight = null;
                if (inFlight is not null)
                {
                    withInFlight = ledger.Copy();
                    withInFlight.Apply(inFlight);
                }
                string? under = withInFlight?.Differs(store);
                Assert.True(withInFlight is not null && under is null,
                    $"kill {run}: against the transactions told done, {done}; against the one under way too ({inFlight ?? "none"}), {under ?? "none under way"}");
                ledger = withInFlight!;
                inFlightKept++;
            }, ItemCatalogue.Shared);
        }

        output.WriteLine($"{Kills} kills, {reported} transactions told done all found whole ({string.Join(", ", ledger.Made.OrderBy(m => m.Key).Select(m => $"{m.Key} {m.Value}"))}); " +
            $"the one under way at the kill was in the file {inFlightKept} times. {ledger.LootboxesOpened} lootboxes opened, {ledger.CarbonsWon} carbons won from them, " +
            $"{ledger.CarbonsSpent} carbons spent, {ledger.ItemsOwned} items made owned.");
        Assert.True(reported >= Kills);
        Assert.True(ledger.Made.GetValueOrDefault("open") > 0 && ledger.Made.GetValueOrDefault("bits") > 0 && ledger.Made.GetValueOrDefault("skin") > 0 && ledger.Made.GetValueOrDefault("lootbox") > 0,
            "the storm made every kind of transaction");
    }

    /// <summary>Starts the hammer, kills it <paramref name="pause"/> ms after its first save, hands
    /// each save it reported done to <paramref name="saved"/> in order, and returns the save that
    /// was under way at the kill, if any.</summary>
    private static string? KillHammer(string file, int run, string? mode, int pause, Action<string> saved)
    {
        string[] lines;
        using (var hammer = new HammerProcess(file, run, mode))
        {
            hammer.WaitForFirstSave();
            Thread.Sleep(pause);
            lines = hammer.KillAndCollect();
        }

        string? inFlight = null;
        foreach (string line in lines)
        {
            string[] parts = line.Split('\t', 2);
            if (parts[0] == "saving") inFlight = parts[1];
            else
            {
                Assert.Equal(("saved", inFlight), (parts[0], (string?)parts[1]));
                saved(parts[1]);
                inFlight = null;
            }
        }
        return inFlight;
    }

    /// <summary>Opens the file as the game does when it starts, which must find nothing wrong with
    /// it, and checks what it holds.</summary>
    private void OpenAsTheGame(string file, Action<ISaveStore> check, ISaveCatalogue? catalogue = null)
    {
        var notices = new List<string>();
        ISaveStore store = SaveStoreFactory.Open(file, catalogue ?? HammerCatalogue.Instance, notices, new ManualClock(default));
        try
        {
            Assert.Empty(notices);
            Assert.IsType<SqliteSaveStore>(store);
            check(store);
        }
        finally
        {
            ((IDisposable)store).Dispose();
        }
        Assert.Equal(new[] { file }, Directory.GetFiles(folder.Path)); // nothing moved aside, no journal left behind
    }

    private static string KeyOf(string line) => line.Split('\t', 3)[1];
}
