using Pairfire.Bot;
using Pairfire.Run;

namespace Pairfire.Tests.Bot;

/// <summary>
/// The bot plays real runs on the game screen through the letter buttons and the touch screen.
/// A quick player lasts minutes: every step of the spawner is reached, enemies keep falling to
/// its letters, the ship never idles in an edge zone, the game never pauses under its steering
/// finger, and no component call fails.
/// </summary>
public class BotSurvivalTests
{
    private const float MaxSeconds = 200f;
    private const double WantedMeanSeconds = 180;

    [Fact]
    public void A_quick_player_survives_three_minutes_on_average_without_errors()
    {
        var lines = new List<string>();
        double total = 0;
        foreach (int seed in new[] { 1, 2, 3 })
        {
            var run = new BotRun(new BotSkill(reactionDelay: 0.25f, errorRate: 0.05f, seed: seed), seed);
            GameManager m = run.Manager;
            int framesOutside = 0, framesPaused = 0;
            int frames = (int)MathF.Ceiling(MaxSeconds / BotRun.Frame);
            for (int i = 0; i < frames && !run.ShipDestroyed; i++)
            {
                run.Step();
                if (m.outside) framesOutside++;
                if (run.Host.Game.Time.timeScale == 0f) framesPaused++;
            }
            double seconds = run.Seconds;
            total += seconds;
            string line = $"seed {seed}: {seconds:0.0} s, score {m.score}, hp {m.currentHP}, kills {run.Bot.kills}, presses {run.Bot.presses} ({run.Bot.wrongPresses} wrong), {framesOutside} frames in an edge zone, {framesPaused} paused";
            lines.Add(line);

            Assert.True(run.Errors.Count == 0, $"{line}\n{string.Join("\n", run.Errors)}");
            // The spawner went through its steps: every kind can come, four at a time.
            Assert.True(m.maxNumber == 8 && m.maxEnemies == 4, $"{line}: spawner at kinds < {m.maxNumber}, {m.maxEnemies} at once");
            // The spawner pauses some five seconds after each enemy: nearly all of them fall to the bot.
            Assert.True(run.Bot.kills >= seconds / 7, $"{line}: too few enemies fell to the bot's letters");
            Assert.True(run.Bot.wrongPresses > 0, $"{line}: the bot's mistakes never happened");
            Assert.True(framesPaused == 0, $"{line}: the steering finger paused the game");
            Assert.True(framesOutside < 90, $"{line}: the ship stayed in an edge zone");
        }
        double mean = total / 3;
        Assert.True(mean >= WantedMeanSeconds, $"mean survival {mean:0.0} s\n{string.Join("\n", lines)}");
    }
}
