using System.Numerics;
using Pairfire.Engine;
using Raylib_cs;
using GColor = Pairfire.Engine.Color;
using Image = Pairfire.Engine.Image;
using Text = Pairfire.Engine.Text;

namespace Pairfire.Desktop;

/// <summary>
/// Draws a few small scenes (--check-drawing) twice in a hidden window, once the way the painter
/// draws them (pictures on an atlas page, pieces that skip what is see-through, light added
/// through the normal blend, quads cut to a clip, labels held back) and once the plain way (a
/// picture's own texture, whole, raylib's additive blend, a scissor, labels where they come), and
/// prints for each "drawing-check NAME DIFFERING of DRAWN": the cheaper ways must show exactly
/// what the plain ones do.
/// </summary>
internal static class DrawingCheck
{
    private const int Size = 480;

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
        CheckLabels(painter, window);
    }

    /// <summary>
    /// Buttons with their labels, a panel drawn over one label and a label that is partly under
    /// the next picture: held back or drawn where they come, the labels show the same, and held
    /// back they make fewer texture switches.
    /// </summary>
    private static void CheckLabels(Painter painter, Rectangle window)
    {
        var host = new HeadlessHost(new Pairfire.Records.MemorySaveStore());
        GameView view = GameView.Fit(Size, Size);
        host.Game.Screen.Resize(view.width, view.height);
        host.Load(Buttons);
        using var textures = new TextureCache();
        FontSet fonts = FontSet.LoadSystem();
        var text = new TextPainter(fonts);
        var ui = new UiRenderer(textures, text);
        // A few frames first, so that the steady labels are copied into their texture.
        for (int i = 0; i < 3; i++) Render(Frame);
        void Frame()
        {
            painter.BeginFrame(window);
            text.CopySteady(painter);
            ui.Draw(host.Scene, view, painter);
            painter.EndFrame();
        }
        ui.HoldLabels = false;
        byte[] plain = Render(Frame);
        int plainSwitches = Painter.Tally.LastFrame.textureSwitches;
        ui.HoldLabels = true;
        byte[] held = Render(Frame);
        int heldSwitches = Painter.Tally.LastFrame.textureSwitches;
        Report("held-labels", plain, held, FormattableString.Invariant($" switches {heldSwitches} {plainSwitches}"));
        text.Dispose();
        fonts.Dispose();
        host.Game.Close();
    }

    private static void Buttons(Scene scene)
    {
        SceneObject canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        Picture face = new("check face", 64, 40, () =>
        {
            var img = new RgbaImage(64, 40);
            img.pixels.AsSpan().Fill(255);
            for (int i = 3; i < img.pixels.Length; i += 16) img.pixels[i] = 120;
            return img;
        });
        for (int i = 0; i < 8; i++)
        {
            SceneObject b = canvas.AddChild("Button " + i);
            UiRect r = b.AddComponent<UiRect>();
            r.anchoredPosition = new Vector2(-180 + i % 4 * 120, 300 - i / 4 * 160);
            r.sizeDelta = new Vector2(100, 70);
            b.AddComponent<Image>().sprite = face;
            b.GetComponent<Image>()!.color = GColor.Hex(0x2A6F97);
            SceneObject l = b.AddChild("Label");
            l.AddComponent<UiRect>().Stretch();
            Text t = l.AddComponent<Text>();
            t.text = "AUGC"[i % 4].ToString();
            t.fontSize = 48;
            t.outline = i % 2 == 0;
            t.color = GColor.Hex(0xFFE08A);
        }
        // A panel over the first row's labels, and a long label running under a picture drawn after it.
        SceneObject over = canvas.AddChild("Over");
        UiRect o = over.AddComponent<UiRect>();
        o.anchoredPosition = new Vector2(-120, 300);
        o.sizeDelta = new Vector2(90, 40);
        over.AddComponent<Image>().color = new GColor(0.1f, 0.8f, 0.3f, 0.7f);
        SceneObject wide = canvas.AddChild("Wide");
        UiRect w = wide.AddComponent<UiRect>();
        w.anchoredPosition = new Vector2(0, -200);
        w.sizeDelta = new Vector2(400, 60);
        Text wt = wide.AddComponent<Text>();
        wt.text = "Held back and drawn after";
        wt.fontSize = 36;
        SceneObject late = canvas.AddChild("Late");
        UiRect lr = late.AddComponent<UiRect>();
        lr.anchoredPosition = new Vector2(150, -200);
        lr.sizeDelta = new Vector2(80, 80);
        Image li = late.AddComponent<Image>();
        li.sprite = face;
        li.color = new GColor(0.9f, 0.2f, 0.4f, 0.8f);
    }

    /// <summary>Draws both ways over the same background and prints how many pixels differ.</summary>
    private static void Compare(string name, Action plain, Action cheaper) => Report(name, Render(plain), Render(cheaper), "");

    private static void Report(string name, byte[] a, byte[] b, string more)
    {
        int differ = 0;
        for (int i = 0; i < a.Length; i += 4)
            if (a[i] != b[i] || a[i + 1] != b[i + 1] || a[i + 2] != b[i + 2]) differ++;
        // A scene that draws nothing would agree with anything: say how much it drew too.
        int drawn = 0;
        byte[] empty = Render(() => { });
        for (int i = 0; i < a.Length; i += 4)
            if (a[i] != empty[i] || a[i + 1] != empty[i + 1] || a[i + 2] != empty[i + 2]) drawn++;
        Console.Out.WriteLine(FormattableString.Invariant($"drawing-check {name} {differ} of {drawn}{more}"));
    }

    /// <summary>
    /// One frame drawn in the window and read back before it is shown (the window's own buffer:
    /// copying labels switches to their texture and back to the window, which a target of our own would not survive).
    /// </summary>
    private static unsafe byte[] Render(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(30, 60, 90, 255));
        draw();
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Image img = Raylib.LoadImageFromScreen();
        var bytes = new byte[img.Width * img.Height * 4];
        new ReadOnlySpan<byte>(img.Data, bytes.Length).CopyTo(bytes);
        Raylib.UnloadImage(img);
        Raylib.EndDrawing();
        return bytes;
    }
}
