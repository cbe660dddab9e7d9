using Pairfire.Desktop;
using Raylib_cs;

namespace Pairfire.Tests.Desktop;

public class DrawTallyTests
{
    /// <summary>
    /// A frame as a string of steps: a digit is a quad of 10 x 10 pixels on that texture, 'b' a
    /// change of blend, 'c' a clip set, 'f' a flush (a shader or a target changed).
    /// </summary>
    [Theory]
    [InlineData("1111", 1, 0, 0, 0)]          // one texture, one run
    [InlineData("1212", 4, 3, 0, 0)]          // every quad changes texture
    [InlineData("1122", 2, 1, 0, 0)]
    [InlineData("11b11", 2, 0, 1, 0)]         // a blend change ends the run
    [InlineData("11c11", 2, 0, 0, 1)]         // a clip with quads waiting draws them out
    [InlineData("c11", 1, 0, 0, 0)]           // a clip before anything is drawn flushes nothing
    [InlineData("11cc11", 2, 0, 0, 1)]        // nor does one right after another
    [InlineData("11f11", 2, 0, 0, 0)]
    [InlineData("1f2", 2, 1, 0, 0)]
    public void Draw_calls_and_switches_follow_what_breaks_a_batch(string steps, int draws, int textures, int blends, int clips)
    {
        var tally = new DrawTally();
        tally.BeginFrame();
        foreach (char s in steps)
        {
            switch (s)
            {
                case 'b': tally.BlendChanged(Blend.Additive); break;
                case 'c': tally.ClipChanged(new Rectangle(0, 0, 100, 100)); break;
                case 'f': tally.Flush(); break;
                default: tally.Quad((uint)(s - '0'), new Rectangle(0, 0, 10, 10)); break;
            }
        }
        tally.EndFrame();
        FrameCounts c = tally.LastFrame;
        Assert.Equal((draws, textures, blends, clips), (c.draws, c.textureSwitches, c.blendSwitches, c.clipFlushes));
        Assert.Equal(steps.Count(char.IsDigit) * 100, c.pixels);
    }

    [Fact]
    public void Pixels_are_cut_to_the_clip_and_booked_by_how_they_blend()
    {
        var tally = new DrawTally();
        tally.BeginFrame();
        tally.Clear(new Rectangle(0, 0, 100, 200));                 // the whole view: 20,000
        tally.ClipChanged(new Rectangle(0, 0, 100, 100));
        tally.Clear(new Rectangle(0, 0, 100, 200));                 // cut to the clip: 10,000
        tally.Quad(1, new Rectangle(90, 90, 20, 20));               // a quarter inside: 100
        tally.BlendChanged(Blend.Additive);
        tally.Quad(1, 150, new Rectangle(0, 0, 10, 20));            // a pie of a box, inside: 150
        tally.BlendChanged(Blend.Opaque);
        tally.ClipChanged(null);
        tally.Quad(2, new Rectangle(0, 150, 100, 50));              // no clip: 5,000
        tally.EndFrame();

        FrameCounts c = tally.LastFrame;
        Assert.Equal((30_000d, 100d, 150d, 5_000d), (c.cleared, c.blended, c.added, c.opaque));
        Assert.Equal(35_250d, c.pixels);
        Assert.Equal(35_250d / 20_000d, c.Screens(20_000));

        // A new frame starts from nothing.
        tally.BeginFrame();
        tally.EndFrame();
        Assert.Equal(default, tally.LastFrame);
    }
}
