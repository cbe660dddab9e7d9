using System.Numerics;
using Raylib_cs;

namespace Pairfire.Desktop;

/// <summary>
/// Draws a few small scenes (--check-drawing) twice in a hidden window, once the way the painter
/// draws them (pictures on an atlas page, pieces that skip what is see-through, light added
/// through the normal blend, quads cut to a clip) and once the plain way (a picture's own
/// texture, whole, raylib's additive blend, a scissor), and prints for each
/// "drawing-check NAME PIXELS" with the number of pixels that differ: the cheaper ways must
/// show exactly what the plain ones do.
/// </summary>
internal static class DrawingCheck
{
    private const int Size = 160;

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Size, Size, "Pairfire drawing check");
        if (!Raylib.IsWindowReady()) return 1;
        try
        {
            Check();
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    /// <summary>A soft ring, clear in the middle and at the corners (as the damage vignette and glows are), straight alpha.</summary>
    private static byte[] Ring(int w, int h)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float dx = (x + 0.5f - w / 2f) / (w / 2f), dy = (y + 0.5f - h / 2f) / (h / 2f);
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = r is > 0.55f and < 1f ? MathF.Sin((r - 0.55f) / 0.45f * MathF.PI) : 0f;
                int i = (y * w + x) * 4;
                px[i] = (byte)(80 + x * 150 / w);
                px[i + 1] = (byte)(200 - y * 150 / h);
                px[i + 2] = 230;
                px[i + 3] = (byte)(a * 255f);
            }
        return px;
    }

    private static void Check()
    {
        const int w = 120, h = 100;
        Texture2D own = TextureCache.Upload(TexturePixels.FromStraight(Ring(w, h), w, h, mipmaps: false));
        TexturePixels bordered = TexturePixels.Bordered(Ring(w, h), w, h);
        bordered.pieces = PicturePieces.Find(Ring(w, h), w, h);
        using var atlas = new PictureAtlas();
        // Something else on the page first, so that the picture is not at its corner.
        atlas.Add(TexturePixels.Bordered(Ring(37, 23), 37, 23));
        Region onPage = atlas.Add(bordered) with { pieces = bordered.pieces };
        var painter = new Painter();
        var window = new Rectangle(0, 0, Size, Size);
        var box = new Rectangle(7.3f, 11.6f, 141.5f, 131.2f);
        var src = new Rectangle(0, 0, w, h);
        var tint = new Raylib_cs.Color(230, 200, 255, 255);

        Compare("atlas-and-pieces", () =>
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Raylib.DrawTexturePro(own, src with { Width = -w }, box, Vector2.Zero, 0, tint);
            Raylib.EndBlendMode();
        }, () =>
        {
            painter.BeginFrame(window);
            Painter.Picture(onPage, onPage.source with { Width = -onPage.source.Width }, box, tint);
            painter.EndFrame();
        });

        Compare("added-light", () =>
        {
            Raylib.BeginBlendMode(BlendMode.AddColors);
            Raylib.DrawTexturePro(own, src, box, Vector2.Zero, 0, tint);
            Raylib.EndBlendMode();
        }, () =>
        {
            painter.BeginFrame(window);
            painter.Additive(true);
            Painter.Quad(own, src, box, Vector2.Zero, 0, tint);
            painter.EndFrame();
        });

        var clip = new Rectangle(20.4f, 30.7f, 70.2f, 90.9f);
        Compare("cut-to-clip", () =>
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            Raylib.BeginScissorMode(20, 30, 71, 92);
            Raylib.DrawTexturePro(own, src, box, Vector2.Zero, 0, tint);
            Raylib.DrawRectangleRec(new Rectangle(5.5f, 100.25f, 150, 20), new Raylib_cs.Color(40, 20, 10, 120));
            Raylib.EndScissorMode();
            Raylib.EndBlendMode();
        }, () =>
        {
            painter.BeginFrame(window);
            painter.PushClip(clip);
            Painter.Quad(own, src, box, Vector2.Zero, 0, tint);
            Painter.Solid(new Rectangle(5.5f, 100.25f, 150, 20), new Raylib_cs.Color(40, 20, 10, 120));
            painter.PopClip();
            painter.EndFrame();
        });
        Raylib.UnloadTexture(own);
    }

    /// <summary>Draws both ways over the same background and prints how many pixels differ.</summary>
    private static void Compare(string name, Action plain, Action cheaper)
    {
        byte[] a = Render(plain), b = Render(cheaper);
        int differ = 0;
        for (int i = 0; i < a.Length; i += 4)
            if (a[i] != b[i] || a[i + 1] != b[i + 1] || a[i + 2] != b[i + 2]) differ++;
        // A scene that draws nothing would agree with anything: say how much it drew too.
        int drawn = 0;
        byte[] empty = Render(() => { });
        for (int i = 0; i < a.Length; i += 4)
            if (a[i] != empty[i] || a[i + 1] != empty[i + 1] || a[i + 2] != empty[i + 2]) drawn++;
        Console.Out.WriteLine(FormattableString.Invariant($"drawing-check {name} {differ} of {drawn}"));
    }

    private static unsafe byte[] Render(Action draw)
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(Size, Size);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(30, 60, 90, 255));
        draw();
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
        Raylib_cs.Image img = Raylib.LoadImageFromTexture(target.Texture);
        var bytes = new byte[Size * Size * 4];
        new ReadOnlySpan<byte>(img.Data, bytes.Length).CopyTo(bytes);
        Raylib.UnloadImage(img);
        Raylib.UnloadRenderTexture(target);
        return bytes;
    }
}
