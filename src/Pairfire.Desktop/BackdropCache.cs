using System.Numerics;
using Pairfire.Engine;
using Raylib_cs;

namespace Pairfire.Desktop;

/// <summary>
/// Opaque pictures drawn large and unturned (the backdrops) kept as a texture of exactly the
/// size they are shown at. Each frame then copies one texel to one pixel at a whole-pixel place,
/// which a software renderer does far faster than stretching a mipmapped picture over the
/// whole view. A copy made for one size is made again when the size changes, and one no longer
/// drawn is let go after a few seconds.
/// </summary>
internal sealed class BackdropCache : IDisposable
{
    /// <summary>Smallest area (pixels) worth a copy of its own: smaller pictures cost little anyway.</summary>
    public const int MinArea = 128 * 128;

    /// <summary>Frames a copy is kept without being drawn.</summary>
    public const int KeepFrames = 180;

    private sealed class Copy
    {
        public RenderTexture2D target;
        public int width, height;
        public bool flipX, flipY;
        public int lastUsed;
    }

    // Texel out, nothing else: a software renderer recognises a shader this plain and copies
    // the rows straight across instead of running a shader for every pixel.
    private const string CopyShaderCode = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main() { finalColor = texture(texture0, fragTexCoord); }
        """;

    private readonly Dictionary<Picture, Copy> copies = new(ReferenceEqualityComparer.Instance);
    private Shader copyShader;
    private bool shaderTried;
    private readonly List<Picture> stale = new();
    private int frame;

    /// <summary>
    /// Whether copies are made this frame: not on the very first, which draws its backdrops
    /// straight from their pictures. A copy's render texture and its copying shader cost that
    /// frame about 10 ms on a software renderer, all of it between launch and the first thing
    /// the player sees; one frame of stretching costs far less.
    /// </summary>
    public bool MakesCopies => frame > 0;

    /// <summary>Whether a sprite of this size, turn and colour is drawn through a copy.</summary>
    public static bool Suits(Picture picture, float width, float height, float degrees, float alpha, bool additive) =>
        picture.opaque && !additive && alpha >= 1f && degrees % 360f == 0f && width * height >= MinArea;

    /// <summary>
    /// The whole-pixel box a copy covers for a sprite centred at (x, y): its edges rounded, so
    /// two tiles that meet still meet. It may be a pixel wider or taller than the copy, which
    /// is kept at the sprite's rounded size so that a moving sprite does not make new copies.
    /// </summary>
    public static Rectangle Box(float x, float y, float width, float height)
    {
        float left = MathF.Round(x - width * 0.5f), top = MathF.Round(y - height * 0.5f);
        return new Rectangle(left, top, MathF.Round(x + width * 0.5f) - left, MathF.Round(y + height * 0.5f) - top);
    }

    /// <summary>The size of a sprite's copy.</summary>
    public static (int width, int height) CopySize(float width, float height) =>
        (Math.Max(1, (int)MathF.Round(width)), Math.Max(1, (int)MathF.Round(height)));

    /// <summary>
    /// Makes sure a copy of the picture at this size exists. Call before any clip is set for the
    /// frame: drawing into the copy changes the target and would be cut by a clip.
    /// </summary>
    public void Prepare(Picture picture, Region source, int width, int height, bool flipX, bool flipY)
    {
        if (copies.TryGetValue(picture, out Copy? c) && c.width == width && c.height == height && c.flipX == flipX && c.flipY == flipY)
        {
            c.lastUsed = frame;
            return;
        }
        if (c is null)
        {
            c = new Copy();
            copies[picture] = c;
        }
        else Raylib.UnloadRenderTexture(c.target);
        c.target = LabelAtlas.LoadTarget(width, height);
        c.width = width;
        c.height = height;
        c.flipX = flipX;
        c.flipY = flipY;
        c.lastUsed = frame;
        Painter.Tally.Flush();
        Raylib.BeginTextureMode(c.target);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        // Render textures are stored bottom row first: the flip in y puts the copy upright.
        Rectangle src = source.source;
        if (flipX) src.Width = -src.Width;
        if (!flipY) src.Height = -src.Height;
        Raylib.DrawTexturePro(source.texture, src, new Rectangle(0, 0, width, height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndTextureMode();
    }

    /// <summary>The copy made by <see cref="Prepare"/> this frame.</summary>
    public bool TryGet(Picture picture, int width, int height, bool flipX, bool flipY, out Texture2D texture)
    {
        texture = default;
        if (!copies.TryGetValue(picture, out Copy? c) || c.width != width || c.height != height || c.flipX != flipX || c.flipY != flipY) return false;
        texture = c.target.Texture;
        return true;
    }

    public void Dispose()
    {
        foreach (Copy c in copies.Values) Raylib.UnloadRenderTexture(c.target);
        copies.Clear();
        if (Raylib.IsShaderValid(copyShader)) Raylib.UnloadShader(copyShader);
        copyShader = default;
    }

    /// <summary>
    /// Draws a copy into a whole-pixel box: untinted through the plain copying shader when the
    /// driver takes it, else tinted the ordinary way (blending is off either way: it is opaque).
    /// </summary>
    public void Draw(Texture2D copy, Rectangle box, Raylib_cs.Color tint)
    {
        var src = new Rectangle(0, 0, copy.Width, copy.Height);
        bool plain = tint.R == 255 && tint.G == 255 && tint.B == 255 && tint.A == 255 && CopyShader() is { } shader;
        // A change of shader draws out the batch, before and after.
        if (plain)
        {
            Painter.Tally.Flush();
            Raylib.BeginShaderMode(copyShader);
        }
        Painter.Quad(copy, src, box, Vector2.Zero, 0, tint);
        if (plain)
        {
            Painter.Tally.Flush();
            Raylib.EndShaderMode();
        }
    }

    private Shader? CopyShader()
    {
        if (!shaderTried)
        {
            shaderTried = true;
            copyShader = Raylib.LoadShaderFromMemory(null, CopyShaderCode);
        }
        return Raylib.IsShaderValid(copyShader) ? copyShader : null;
    }

    /// <summary>Ends a frame: lets go of copies not drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        stale.Clear();
        foreach ((Picture p, Copy c) in copies)
            if (frame - c.lastUsed > KeepFrames) stale.Add(p);
        foreach (Picture p in stale)
        {
            Raylib.UnloadRenderTexture(copies[p].target);
            copies.Remove(p);
        }
    }
}
