using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Overlays;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Tests.Robustness;

/// <summary>
/// The disk fills up in the middle of a run. The run ends as any other: the panel shows the
/// run's score against the best, both of its buttons work, the player hears once that progress
/// could not be saved, and once the disk has room again the next save writes everything the
/// run earned.
/// </summary>
public sealed class FailingDiskRunTests
{
    private const float Frame = 1f / 30f;

    [Theory]
    [InlineData("Retry", GameScreen.Index)]
    [InlineData("Back", 1)]
    public void A_run_whose_saves_fail_ends_with_a_working_panel_and_one_notice(string button, int next)
    {
        var disk = new FailingSaveStore(ItemCatalogue.Shared);
        GameStart.SaveReturningPlayer(disk);
        Profile.HighScore.Save(disk, 50);
        var store = new GuardedSaveStore(disk);
        var errors = new List<Exception>();
        HeadlessHost host = GameStart.Host(store, [], errors);
        store.Notice = host.Services.Notices.Add;
        host.Load(GameScreen.Index);
        host.Run(3f, Frame);

        disk.Failing = true;
        GameManager m = host.Find<GameManager>();
        m.record.lootboxNum += 1; // a lootbox caught in this run
        host.Run(2f, Frame);
        m.HPManager(10_000f, null);
        Assert.True(host.RunUntil(() => m.menu.activeInHierarchy, 5f, Frame), "the end-of-run panel did not show");
        host.Run(1f, Frame);

        DeathManager death = host.Find<DeathManager>();
        int score = m.score;
        Assert.True(score > 50, $"score {score}"); // a new best
        Assert.Equal(score + "!", death.scoreTxt.text);
        Assert.True(disk.Refused > 0, "nothing tried to save while the disk was full");
        Assert.Empty(errors);
        string notice = GameText.Say(Assert.Single(host.Services.Notices));
        Assert.Contains("could not be saved: No space left on device", notice, StringComparison.Ordinal);
        Assert.Equal(score, Profile.HighScore.Load(store)); // what the game reads is what the player did
        Assert.Equal("50", disk.Stored[Profile.HighScore.Name].text);

        Button press = m.menu.GetComponentsInChildren<Button>().Single(b => b.gameObject.name == button);
        Scene finished = host.Scene;
        Assert.True(host.Click(press, Frame), $"the {button} button is covered");
        Assert.True(host.RunUntil(() => host.Scene != finished, 3f, Frame), $"{button} did not leave the run");
        Assert.Equal(next, host.Scene.index);
        Assert.Empty(errors);
        Assert.Single(host.Services.Notices);

        // Room on the disk again: the next save writes the run's results with it, and says so.
        disk.Failing = false;
        Profile.NewInventory.Save(store, true);
        Assert.Equal((score.ToString(System.Globalization.CultureInfo.InvariantCulture), "3"),
            (disk.Stored[Profile.HighScore.Name].text, disk.Stored[Profile.LootboxNum.Name].text));
        Assert.Equal("Your progress is being saved again.", GameText.Say(host.Services.Notices[^1]));
    }
}
