/*
 * Add is called once for each frame of a stretch and keeps running sums and peaks; Report divides
 * the sums by the number of frames and hands the figures to the meter under this instance's
 * prefix. Nothing is reset, so each stretch needs its own instance and one Report at its end.
 */
using Pairfire.Desktop;

namespace Pairfire.WindowBench;

/// <summary>The painter's counts of a stretch of frames: their means and their largest, as figures.</summary>
internal sealed class CountSums
{
    private readonly string prefix;
    private int frames;
    private double draws, textures, blends, clips, screens, cleared, opaque, blended, added;
    private double drawsMost, texturesMost, blendsMost, clipsMost, screensMost;

    public CountSums(string prefix) => this.prefix = prefix;

    public int Frames => frames;

    public void Add(FrameCounts c, double viewArea)
    {
        frames++;
        double s = c.Screens(viewArea);
        draws += c.draws;
        textures += c.textureSwitches;
        blends += c.blendSwitches;
        clips += c.clipFlushes;
        screens += s;
        // Areas are divided by this frame's own view before summing, so frames of different window
        // sizes weigh alike: 1.5 times the view adds 1.5 screens. The view area must not be zero.
        cleared += c.cleared / viewArea;
        opaque += c.opaque / viewArea;
        blended += c.blended / viewArea;
        added += c.added / viewArea;
        drawsMost = Math.Max(drawsMost, c.draws);
        texturesMost = Math.Max(texturesMost, c.textureSwitches);
        blendsMost = Math.Max(blendsMost, c.blendSwitches);
        clipsMost = Math.Max(clipsMost, c.clipFlushes);
        screensMost = Math.Max(screensMost, s);
    }

    public void Report(FrameMeter.FrameMeter meter)
    {
        // A stretch that never ran gives no figures at all, rather than the NaN of 0 / 0 in the
        // means below.
        if (frames == 0) return;
        meter.Add(prefix + "-draws", draws / frames, "calls");
        meter.Add(prefix + "-draws-max", drawsMost, "calls");
        meter.Add(prefix + "-texture-switches", textures / frames, "switches");
        meter.Add(prefix + "-texture-switches-max", texturesMost, "switches");
        meter.Add(prefix + "-blend-switches", blends / frames, "switches");
        meter.Add(prefix + "-blend-switches-max", blendsMost, "switches");
        meter.Add(prefix + "-clip-flushes", clips / frames, "flushes");
        meter.Add(prefix + "-clip-flushes-max", clipsMost, "flushes");
        meter.Add(prefix + "-screens", screens / frames, "screens");
        meter.Add(prefix + "-screens-max", screensMost, "screens");
        meter.Add(prefix + "-screens-cleared", cleared / frames, "screens");
        meter.Add(prefix + "-screens-opaque", opaque / frames, "screens");
        meter.Add(prefix + "-screens-blended", blended / frames, "screens");
        meter.Add(prefix + "-screens-added", added / frames, "screens");
    }
}
