/*
 * Checks the samples of the sound effects and music loops listed in the content. The lists supply
 * the test cases by name, and Single then finds the clip again, so two clips with one name in a
 * list would fail. Both theories go through AssertPlayable, and the loops also have their level
 * measured by quarters.
 */
using Pairfire.Content.Sound;
using Pairfire.Engine;

namespace Pairfire.Tests.Look;

public class SoundTests
{
    public static TheoryData<string> Effects => new(Sounds.All.Select(c => c.name));

    public static TheoryData<string> Loops => new(Music.All.Select(c => c.name));

    private static void AssertPlayable(float[] s, float minSeconds, float maxSeconds)
    {
        Assert.InRange(s.Length / (float)AudioClip.SampleRate, minSeconds, maxSeconds);
        double energy = 0;
        foreach (float x in s)
        {
            Assert.True(float.IsFinite(x));
            Assert.InRange(x, -1f, 1f);
            // Squares are summed for a root mean square, so one loud peak cannot hide a mostly
            // silent clip.
            energy += x * x;
        }
        Assert.True(Math.Sqrt(energy / s.Length) > 0.02, "practically silent");
        // Starting and stopping from silence: no click at either end.
        Assert.InRange(MathF.Abs(s[0]), 0f, 0.01f);
        Assert.InRange(MathF.Abs(s[^1]), 0f, 0.01f);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Every_effect_is_short_finite_in_range_and_audible(string name) =>
        AssertPlayable(Sounds.All.Single(c => c.name == name).Samples, 0.02f, 2f);

    [Theory]
    [MemberData(nameof(Loops))]
    public void Every_music_loop_is_long_enough_to_repeat_and_plays_throughout(string name)
    {
        float[] s = Music.All.Single(c => c.name == name).Samples;
        AssertPlayable(s, 8f, 20.01f);
        // The level holds through the loop: no quarter is silent (the music plays throughout).
        int q = s.Length / 4;
        // The division drops up to three samples at the end, which belong to no quarter.
        for (int k = 0; k < 4; k++)
        {
            double e = 0;
            for (int i = k * q; i < (k + 1) * q; i++) e += s[i] * s[i];
            Assert.True(Math.Sqrt(e / q) > 0.03, $"quarter {k} of {name} is nearly silent");
        }
    }
}
