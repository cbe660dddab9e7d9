/*
 * Plays the built game screen on a headless host until the run has scored, then leaves it through
 * the pause panel, with and without amino 7 equipped. Escape opens the panel, a first click on the
 * end button only asks, and a second click ends the run. The closing checks read both the scene
 * and the save store, so the old record has to be saved before the screen loads.
 */
using Pairfire.Content;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Tests.Steering;

/// <summary>The pause panel's way out: asked once, then the run ends as a lost ship's does.</summary>
public class EndRunTests
{
    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void End_run_asks_once_then_ends_the_run_as_a_lost_ship_and_no_last_chance_brings_it_back(bool lastChanceEquipped)
    {
        var store = new MemorySaveStore(ItemCatalogue.Shared);
        Pairfire.Bot.BotRun.ReturningPlayer(store, amino: lastChanceEquipped ? 7 : null);
        // A record of 1 is beaten once the score reaches 2, so the last check on the store can
        // only pass if this run's score was written.
        Profile.HighScore.Save(store, 1);
        var host = new HeadlessHost(store, seed: 3);
        host.Game.RegisterScreen(GameScreen.Index, GameScreen.Build);
        host.Load(GameScreen.Index);
        GameManager m = host.Find<GameManager>();
        KeyInput keys = host.Game.Keys;
        void Press(Key k)
        {
            keys.Press(k);
            host.Step(Frame);
            // The release gets a frame of its own, so the next press of the same key counts as a
            // new one and not as a key still held.
            keys.Release(k);
            host.Step(Frame);
        }
        Assert.True(host.RunUntil(() => m.score >= 2, 10f, Frame), "the run never scored");

        Press(Key.Escape);
        LeaveRun leave = host.Find<LeaveRun>();
        Button end = host.Scene.FindByName("EndRunButton")!.GetComponent<Button>()!;
        Assert.False(leave.asked);
        Assert.True(Click(host, end));
        Assert.True(leave.asked);
        Assert.True(host.Scene.FindByName("EndRunAsk")!.activeInHierarchy);
        Assert.False(host.Scene.FindByName("PauseHint")!.activeInHierarchy);
        Assert.Equal(0f, host.Game.Time.timeScale); // asking ends nothing

        // Resumed and paused again, the panel asks anew.
        Press(Key.Escape);
        Assert.Equal(1f, host.Game.Time.timeScale);
        Press(Key.Escape);
        Assert.False(leave.asked);
        // Reopening cleared the question, so two clicks are needed again: the first asks, the
        // second ends the run.
        Assert.True(Click(host, end));
        Assert.True(Click(host, end));

        Assert.False(host.Find<ColliderOnTouch>().pauseMenu.activeSelf);
        Assert.True(host.RunUntil(() => m.menu.activeInHierarchy, 3f, Frame), "the end-of-run panel never came");
        Assert.Equal(0f, host.Game.Time.timeScale);
        Assert.False(m.immortal);
        // With the last chance equipped, this shows that ending the run by choice leaves it
        // unspent.
        Assert.False(host.Find<AAManager>().usedImm);
        // As after a lost ship: the new best is kept at once.
        Assert.Equal(m.score, Profile.HighScore.Load(store));
        Assert.True(m.score >= 2);
    }

    private static bool Click(HeadlessHost host, Button b) => host.Click(b, Frame);
}
