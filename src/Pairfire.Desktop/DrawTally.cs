using Raylib_cs;

namespace Pairfire.Desktop;

/// <summary>What one frame asked of the renderer.</summary>
/// <param name="pixels">Every pixel covered: <paramref name="cleared"/>, <paramref name="opaque"/>, <paramref name="blended"/> and <paramref name="added"/> together.</param>
internal readonly record struct FrameCounts(int draws, int textureSwitches, int blendSwitches, int clipFlushes, double pixels,
    double cleared, double opaque, double blended, double added)
{
    /// <summary>The pixels covered as a number of whole views (a view of this area covered once is 1).</summary>
    public double Screens(double viewArea) => viewArea > 0 ? pixels / viewArea : 0;
}

/// <summary>
/// Counts, as raylib's batch will see them, the draws a frame sends: a draw call for every run of
/// quads that share a texture and nothing flushed the batch between them; a texture switch for
/// every quad on another texture than the quad before; blend switches; clips changed with quads
/// waiting in the batch (each such change makes the renderer finish them first); and the pixels
/// every quad and clear covers, cut to the clip. A few additions a quad, so it always runs.
/// </summary>
internal sealed class DrawTally
{
    private uint texture;
    private bool pending, anyQuad;
    private Rectangle? clip;
    private int draws, textureSwitches, blendSwitches, clipFlushes;
    private double cleared, opaque, blended, added;
    private Blend blend;

    /// <summary>The counts of the last frame ended.</summary>
    public FrameCounts LastFrame { get; private set; }

    /// <summary>Starts counting a frame (what came before is dropped).</summary>
    public void BeginFrame()
    {
        draws = textureSwitches = blendSwitches = clipFlushes = 0;
        cleared = opaque = blended = added = 0;
        blend = Blend.Normal;
        pending = anyQuad = false;
        texture = 0;
        clip = null;
    }

    public void EndFrame() =>
        LastFrame = new FrameCounts(draws, textureSwitches, blendSwitches, clipFlushes, cleared + opaque + blended + added, cleared, opaque, blended, added);

    /// <summary>A quad (or a shape drawn as one run) on a texture, covering this box (window pixels).</summary>
    public void Quad(uint textureId, Rectangle box) => Quad(textureId, box.Width * box.Height, box);

    /// <summary>A quad that covers an area other than its box's (turned quads, pie slices); the box only cuts it to the clip.</summary>
    public void Quad(uint textureId, double area, Rectangle box)
    {
        if (anyQuad && textureId != texture) textureSwitches++;
        if (!pending || textureId != texture) draws++;
        texture = textureId;
        pending = anyQuad = true;
        double boxArea = (double)box.Width * box.Height;
        if (clip is { } c && boxArea > 0)
        {
            Rectangle cut = Painter.Intersect(c, box);
            area *= cut.Width * (double)cut.Height / boxArea;
        }
        area = Math.Max(0, area);
        switch (blend)
        {
            case Blend.Opaque: opaque += area; break;
            case Blend.Additive: added += area; break;
            default: blended += area; break;
        }
    }

    /// <summary>The batch is drawn out (a shader, a target or a clear forces it): the next quad starts a new draw call.</summary>
    public void Flush() => pending = false;

    /// <summary>The blend mode changed; raylib draws out its batch for it.</summary>
    public void BlendChanged(Blend now)
    {
        blend = now;
        blendSwitches++;
        pending = false;
    }

    /// <summary>The clip changed (or went); a flush when quads were waiting for it.</summary>
    public void ClipChanged(Rectangle? now)
    {
        if (pending) clipFlushes++;
        pending = false;
        clip = now;
    }

    /// <summary>The clip quads are cut to from now on, with no flush (they are cut where they are drawn).</summary>
    public void CutTo(Rectangle? now) => clip = now;

    /// <summary>The kind of blend the next quads are booked under, changed without a flush.</summary>
    public void BlendKind(Blend now) => blend = now;

    /// <summary>A clear of this area (window pixels), cut to the clip.</summary>
    public void Clear(Rectangle area)
    {
        pending = false;
        Rectangle cut = clip is { } c ? Painter.Intersect(c, area) : area;
        cleared += (double)cut.Width * cut.Height;
    }
}
