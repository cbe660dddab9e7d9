/*
 * Opens a real window, fills a scene through Build and times how fast it can be drawn. Run sets up
 * the renderers, which share one texture cache, loads the scene into a game and calls its local
 * Frame repeatedly: first untimed, then against the clock. Each Frame advances the game, which
 * moves the sprites through Drift and changes labels and bars through Ticker, then paints the
 * world and the interface with a single painter. The pictures are generated in code by Disc and
 * Panel.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Pairfire.Engine;
using Raylib_cs;
using GColor = Pairfire.Engine.Color;
using Image = Pairfire.Engine.Image;

namespace Pairfire.Desktop;

/// <summary>
/// The renderer's benchmark (--bench-render [seconds]): a busy screen of 200 moving sprites
/// (some additive), 60 interface images (panels, bars, radial timers, buttons) and 40 text
/// labels that change every frame, drawn as fast as the machine allows (no vsync). Prints
/// frames per second and the time a frame takes.
/// </summary>
internal static class RenderBench
{
    /// <summary>
    /// Figures compare only between runs with the same three counts, since these set the load.
    /// </summary>
    public const int Sprites = 200;
    public const int UiImages = 60;
    public const int Labels = 40;

    public static int Run(string[] args)
    {
        float seconds = 5f;
        int at = Array.IndexOf(args, "--bench-render");
        // "--bench-render 10" runs for 10 seconds; a missing, unreadable, zero or negative number
        // leaves the 5.
        if (at + 1 < args.Length && float.TryParse(args[at + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0) seconds = s;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags when the window is created, so they are set before InitWindow.
        Raylib.SetConfigFlags(0);
        Raylib.InitWindow(DesktopApp.DefaultWidth, DesktopApp.DefaultHeight, "Pairfire render benchmark");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.SetTargetFPS(0);

        var host = new HeadlessHost(new Pairfire.Records.MemorySaveStore());
        Game game = host.Game;
        var fonts = FontSet.LoadSystem();
        var textures = new TextureCache();
        var painter = new Painter();
        var text = new TextPainter(fonts);
        var world = new WorldRenderer(textures);
        var ui = new UiRenderer(textures, text);
        GameView view = GameView.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        game.Screen.Resize(view.width, view.height);
        host.Load(Build);

        void Frame()
        {
            // The step is fixed whatever the real frame time, so a fast and a slow machine go
            // through the same sequence of scene states.
            game.Frame(1f / 60f);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            painter.BeginFrame(new Rectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            text.CopySteady(painter);
            // World first, interface second, so that the interface lies on top.
            world.Draw(game.Current!, view, painter);
            ui.Draw(game.Current!, view, painter);
            painter.EndFrame();
            Raylib.EndDrawing();
        }

        // Costs of first use, such as JIT compilation, fall in these 60 frames and stay out of the
        // figures.
        for (int i = 0; i < 60; i++) Frame();
        int frames = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            Frame();
            frames++;
        }
        // Read again because the last frame may end past the limit. 600 frames in 5.0 s give 120.0
        // fps and 8.33 ms.
        double elapsed = clock.Elapsed.TotalSeconds;
        Console.Out.WriteLine(FormattableString.Invariant($"scene: {world.DrawnLastFrame} sprites, {ui.DrawnLastFrame} interface objects drawn a frame, {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}"));
        Console.Out.WriteLine(FormattableString.Invariant($"figure render-fps {frames / elapsed:0.0} fps"));
        Console.Out.WriteLine(FormattableString.Invariant($"figure render-frame-ms {elapsed * 1000 / frames:0.00} ms"));
        // Released before CloseWindow, which destroys the graphics context.
        textures.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private sealed class Drift : Component
    {
        public Vector2 velocity;
        public float spin;

        public override void Update()
        {
            Vector3 p = transform.localPosition + new Vector3(velocity * time.deltaTime, 0);
            // The position is not clamped: a sprite may stand just outside for a frame, and the
            // reversed velocity brings it back. At x 2.79 and velocity 0.9, a step of 1/60 gives
            // 2.805, and the next returns to 2.79.
            if (p.X < -2.8f || p.X > 2.8f) velocity.X = -velocity.X;
            if (p.Y < -5f || p.Y > 5f) velocity.Y = -velocity.Y;
            transform.localPosition = p;
            transform.localRotation += spin * time.deltaTime;
        }
    }

    private sealed class Ticker : Component
    {
        public Text[] labels = Array.Empty<Text>();
        public Image[] bars = Array.Empty<Image>();
        /// <summary>
        /// Made once, so that changing a label allocates no string during the timed frames.
        /// </summary>
        private readonly string[] numbers = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();
        private int tick;

        public override void Update()
        {
            tick++;
            // Every fourth label changes, 10 of the 40; the rest keep the text Build gave them.
            // The index wraps: tick 998 with i 4 shows "2".
            for (int i = 0; i < labels.Length; i += 4) labels[i].text = numbers[(tick + i) % numbers.Length];
            // A bar fills in 100 frames and starts over, each 0.1 ahead of the one before: tick 95
            // with i 3 gives 1.25, so 0.25.
            for (int i = 0; i < bars.Length; i++) bars[i].fillAmount = (tick * 0.01f + i * 0.1f) % 1f;
        }
    }

    private static Picture Disc(string name, uint rgb, bool glow) => new(name, 64, 64, () =>
    {
        var img = new RgbaImage(64, 64);
        GColor c = GColor.Hex(rgb);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                // Distance from the centre in radii: 0 in the middle, 1 at the rim, about 1.4 in
                // the corners.
                float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32, 32)) / 32f;
                // The glow is clamped before squaring, or the negative values in the corners would
                // turn into visible alpha. Halfway out it is 0.25. The solid disc stays opaque up
                // to d 0.9375 and fades over the last two pixels.
                float a = glow ? MathF.Pow(Math.Clamp(1 - d, 0, 1), 2) : Math.Clamp((1 - d) * 16, 0, 1);
                int k = (y * 64 + x) * 4;
                img.pixels[k] = (byte)(c.r * 255);
                img.pixels[k + 1] = (byte)(c.g * 255);
                img.pixels[k + 2] = (byte)(c.b * 255);
                img.pixels[k + 3] = (byte)(a * 255);
            }
        return img;
    });

    private static Picture Panel() => new("bench panel", 48, 48, () =>
    {
        var img = new RgbaImage(48, 48);
        for (int y = 0; y < 48; y++)
            for (int x = 0; x < 48; x++)
            {
                int k = (y * 48 + x) * 4;
                // A frame three pixels wide: 0 to 2 and 45 to 47 of 48.
                bool edge = x < 3 || y < 3 || x > 44 || y > 44;
                img.pixels[k] = (byte)(edge ? 90 : 20);
                img.pixels[k + 1] = (byte)(edge ? 200 : 30);
                img.pixels[k + 2] = (byte)(edge ? 255 : 60);
                img.pixels[k + 3] = 235;
            }
        return img;
    })
    { sliceBorder = 12 };

    private static void Build(Scene scene)
    {
        scene.Create("Main Camera").AddComponent<Camera>();
        Picture[] pics = { Disc("a", 0xE69F00, false), Disc("u", 0x56B4E9, false), Disc("g", 0x009E73, true), Disc("c", 0xCC79A7, true) };
        // The fixed seed gives the same scene each run. An added, removed or reordered Range call
        // shifts the values after it.
        var rng = new SeededRandom(7);
        for (int i = 0; i < Sprites; i++)
        {
            SceneObject o = scene.Create("Sprite " + i);
            o.transform.localPosition = new Vector3(rng.Range(-2.7f, 2.7f), rng.Range(-4.9f, 4.9f), rng.Range(0f, 10f));
            SpriteRenderer sr = o.AddComponent<SpriteRenderer>();
            sr.sprite = pics[i % pics.Length];
            sr.size = new Vector2(rng.Range(0.2f, 0.9f), rng.Range(0.2f, 0.9f));
            sr.additive = i % 5 == 0;
            sr.color = new GColor(1, 1, 1, rng.Range(0.5f, 1f));
            Drift d = o.AddComponent<Drift>();
            d.velocity = new Vector2(rng.Range(-1f, 1f), rng.Range(-1f, 1f));
            d.spin = rng.Range(-90f, 90f);
        }

        SceneObject canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        Picture panel = Panel();
        var labels = new List<Text>();
        var bars = new List<Image>();
        for (int i = 0; i < UiImages; i++)
        {
            SceneObject o = canvas.AddChild("Image " + i);
            UiRect r = o.AddComponent<UiRect>();
            // Six columns by ten rows, the integer division coming first: image 13 is in column 1,
            // row 2, at (-132, -240).
            r.anchoredPosition = new Vector2(-220 + i % 6 * 88, -420 + i / 6 * 90);
            r.sizeDelta = new Vector2(80, 70);
            Image img = o.AddComponent<Image>();
            img.sprite = i % 3 == 2 ? pics[i % 4] : panel;
            if (i % 3 == 1) { img.fillMethod = FillMethod.Horizontal; bars.Add(img); }
            // Never the same image as the line above, since 5 modulo 6 is 2 modulo 3; so bars
            // holds 30 different images.
            if (i % 6 == 5) { img.fillMethod = FillMethod.Radial360; bars.Add(img); }
            if (i % 6 == 0) o.AddComponent<Button>();
        }
        for (int i = 0; i < Labels; i++)
        {
            SceneObject o = canvas.AddChild("Label " + i);
            UiRect r = o.AddComponent<UiRect>();
            // Four columns by ten rows, over the same area as the images. Ticker's labels are the
            // first column.
            r.anchoredPosition = new Vector2(-180 + i % 4 * 120, -400 + i / 4 * 88);
            r.sizeDelta = new Vector2(110, 60);
            Text t = o.AddComponent<Text>();
            t.text = i % 3 == 0 ? "Puntuación" : i % 3 == 1 ? "¡Daño crítico!" : "1234";
            t.fontSize = 22 + i % 4 * 4;
            t.outline = i % 2 == 0;
            labels.Add(t);
        }
        // Added once both lists are complete, because ToArray copies them as they stand.
        Ticker ticker = canvas.AddComponent<Ticker>();
        ticker.labels = labels.ToArray();
        ticker.bars = bars.ToArray();
    }
}
