/*
 * Steps a count-up label through 60 frames, collects the number shown after each one, and checks
 * the run as a whole: its end, its direction and its bounds.
 */
using Pairfire.Engine;

namespace Pairfire.Tests.Toolkit;

/// <summary>The count-up label runs to its value, never past it, and lands on it exactly, also while the game stands still.</summary>
public class CountUpLabelTests
{
    [Theory]
    [InlineData(0, 1234)]
    [InlineData(1234, 50)]
    [InlineData(7, 7)]
    [InlineData(-20, 5)]
    public void The_label_runs_to_its_value_and_lands_on_it(int start, int target)
    {
        CountUpLabel count = null!;
        var screen = new ToolkitScreen(canvas =>
        {
            count = UiBuild.CountUp(canvas, "Carbons", Vector2.Zero, new Vector2(200, 50), UiSkin.Neutral.body, start);
            count.prefix = "x";
        });
        // A panel shown over a frozen game still counts.
        screen.host.Game.Time.timeScale = 0f;
        Text label = count.GetComponent<Text>()!;
        Assert.Equal("x" + start, label.text);

        count.CountTo(target);
        var seen = new List<int>();
        // 60 frames of 0.02 s give the label 1.2 s to arrive.
        for (int i = 0; i < 60; i++)
        {
            screen.host.Step(0.02f);
            // Cutting off the one-character prefix leaves the number with its sign, so "x-20"
            // reads as -20.
            seen.Add(int.Parse(label.text[1..], System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(target, count.shown);
        Assert.Equal("x" + target, label.text);
        Assert.False(count.counting);
        int direction = Math.Sign(target - start);
        // A frame may repeat the number before it but not turn back; from 7 to 7 the direction is
        // 0, so no change at all is accepted.
        for (int i = 1; i < seen.Count; i++) Assert.True(Math.Sign(seen[i] - seen[i - 1]) is 0 || Math.Sign(seen[i] - seen[i - 1]) == direction);
        Assert.All(seen, n => Assert.InRange(n, Math.Min(start, target), Math.Max(start, target)));
        if (Math.Abs(target - start) > 100) Assert.Contains(seen, n => n != start && n != target);
    }
}
