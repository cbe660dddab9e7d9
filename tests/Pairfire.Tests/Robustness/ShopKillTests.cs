using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Tests.Records;
using Pairfire.Tools.SaveHammer;
using Xunit.Abstractions;

namespace Pairfire.Tests.Robustness;

public sealed class ShopKillTests(ITestOutputHelper output) : KillTestBase(output)
{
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
        Assert.True(ledger.Made.GetValueOrDefault("open") > 0 && ledger.Made.GetValueOrDefault("bits") > 0 && ledger.Made.GetValueOrDefault("skin") > 0 && ledger.Made.GetValueOrDefault("lootbox") > 0
            && ledger.Made.GetValueOrDefault("claim") > 0 && ledger.Made.GetValueOrDefault("assign") > 0,
            "the storm made every kind of transaction");
    }
}
