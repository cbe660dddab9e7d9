using Pairfire.Engine;

namespace Pairfire.Tests.Engine;

public class AudioClipTests
{
    /// <summary>
    /// Samples handed to the sound device are let go; the clip still knows its length without
    /// making them again, and gives the same samples, made anew, when they are asked for.
    /// </summary>
    [Fact]
    public void Released_samples_keep_the_length_and_are_made_again_when_needed()
    {
        int made = 0;
        var clip = new AudioClip("beep", () =>
        {
            made++;
            var s = new float[AudioClip.SampleRate / 2];
            for (int i = 0; i < s.Length; i++) s[i] = MathF.Sin(i * 0.05f);
            return s;
        });

        clip.ReleaseSamples(); // nothing made yet: nothing to let go
        Assert.Equal(0, made);
        float[] first = clip.Samples;
        Assert.Same(first, clip.Samples);
        Assert.Equal(1, made);

        clip.ReleaseSamples();
        Assert.Equal(0.5f, clip.length);
        Assert.Equal(1, made);

        float[] again = clip.Samples;
        Assert.Equal(2, made);
        Assert.NotSame(first, again);
        Assert.Equal(first, again);
    }
}
