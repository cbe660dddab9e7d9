using System.Numerics;
using Pairfire.Engine;
using Raylib_cs;
using GColor = Pairfire.Engine.Color;

namespace Pairfire.Desktop;

/// <summary>Everything that changes how a label's copy looks; two equal looks draw the same pixels.</summary>
internal readonly record struct LabelLook(
    bool set, int version, float size, float width, float height, float fractionX, float fractionY,
    bool wrap, bool shrink, bool bold, bool outline, TextAlign align, GColor colour)
{
    public static LabelLook Of(Text label, Rectangle box, float size) => new(
        true, label.version, size, box.Width, box.Height, box.X - MathF.Floor(box.X), box.Y - MathF.Floor(box.Y),
        label.wrap, label.shrinkToFit, label.bold, label.outline, label.alignment, label.color);
}

/// <summary>
/// One render texture holding copies of labels side by side, placed by a <see cref="ShelfPacker"/>.
/// A label keeps its place while its new look still fits there; when the texture is full every
/// place is given up at once (the <see cref="Slot.generation"/> tells a slot is gone) and the
/// labels still shown are drawn in again as they come.
/// </summary>
internal sealed class LabelAtlas : IDisposable
{
    public const int DefaultSize = 1024;

    /// <summary>A label's place: where in the texture, how much room, the copy's size and where it sits from the box's whole-pixel corner.</summary>
    public struct Slot
    {
        public int x, y, roomWidth, roomHeight;
        public int width, height, offsetX, offsetY;
        public int generation;
    }

    private readonly ShelfPacker packer;
    private RenderTexture2D target;
    private int generation = 1;

    public LabelAtlas(int width, int height) => packer = new ShelfPacker(width, height);

    /// <summary>The texture, made the first time it is asked for.</summary>
    public RenderTexture2D Target
    {
        get
        {
            if (target.Id == 0) target = LoadTarget(packer.Width, packer.Height);
            return target;
        }
    }

    /// <summary>Whether the slot still holds what was drawn into it.</summary>
    public bool Holds(in Slot slot) => slot.generation == generation && slot.width > 0;

    /// <summary>Gives up every place.</summary>
    public void Clear()
    {
        packer.Clear();
        generation++;
    }

    /// <summary>
    /// Room for a copy of this size: the slot's own when it fits there, else a new place
    /// (emptying the texture first when it is full). False only for a copy larger than the texture.
    /// </summary>
    public bool Reserve(ref Slot slot, int offsetX, int offsetY, int width, int height)
    {
        // What can never fit must not empty the texture for the others, frame after frame.
        if (width > packer.Width || height > packer.Height) return false;
        if (slot.generation != generation || width > slot.roomWidth || height > slot.roomHeight)
        {
            if (!packer.TryPlace(width, height, out int x, out int y))
            {
                Clear();
                if (!packer.TryPlace(width, height, out x, out y)) return false;
            }
            slot = new Slot { x = x, y = y, roomWidth = width, roomHeight = height, generation = generation };
        }
        slot.width = width;
        slot.height = height;
        slot.offsetX = offsetX;
        slot.offsetY = offsetY;
        return true;
    }

    /// <summary>Empties a slot's room (call between <see cref="Painter.BeginOffscreen"/> and its end).</summary>
    public static void ClearSlot(in Slot slot)
    {
        Raylib.BeginScissorMode(slot.x, slot.y, slot.roomWidth, slot.roomHeight);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Raylib.EndScissorMode();
    }

    /// <summary>Shows a copy for a label box, texel for pixel.</summary>
    public void Draw(in Slot slot, Rectangle box)
    {
        // The texture's rows run bottom up: the slot is read from the bottom and flipped.
        var src = new Rectangle(slot.x, packer.Height - slot.y - slot.height, slot.width, -slot.height);
        var dst = new Rectangle(MathF.Floor(box.X) + slot.offsetX, MathF.Floor(box.Y) + slot.offsetY, slot.width, slot.height);
        Painter.Quad(Target.Texture, src, dst, Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }

    /// <summary>A render texture with colour only (no depth buffer, which 2D drawing never reads), read texel for texel.</summary>
    public static unsafe RenderTexture2D LoadTarget(int width, int height)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        uint tex = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, tex, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo)) throw new InvalidOperationException("the graphics driver refused a render texture");
        var texture = new Texture2D { Id = tex, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new RenderTexture2D { Id = fbo, Texture = texture };
    }
}
