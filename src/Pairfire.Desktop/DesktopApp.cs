using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Pairfire.Content;
using Pairfire.Content.Screens.Game;
using Pairfire.Engine;
using Pairfire.Records;
using Raylib_cs;
using GColor = Pairfire.Engine.Color;
using Image = Pairfire.Engine.Image;

namespace Pairfire.Desktop;

/// <summary>
/// The game in a desktop window: owns the window, the audio device and the main loop, which
/// feeds the mouse in as the touch, runs one engine frame per displayed frame and draws it.
/// Every graphics call happens on this (the main) thread.
/// </summary>
internal sealed class DesktopApp
{
    /// <summary>Longest frame the game is told about: after a stall or a minimised window the game carries on rather than catching up.</summary>
    public const float MaxFrame = 0.1f;

    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    internal static readonly Raylib_cs.Color Bars = new(2, 3, 8, 255);
    private readonly Dictionary<string, int> errorCounts = new();
    private readonly IDesktopDriver? driver;

    /// <param name="driver">Plays in place of the player (a benchmark); none: the mouse and keyboard.</param>
    public DesktopApp(IDesktopDriver? driver = null)
    {
        this.driver = driver;
    }

    public int Run()
    {
        using QuitSignal quit = QuitSignal.Listen();

        string? savePath = SaveLocation.Default();
        SaveFolderLock? folderLock = null;
        if (savePath is not null
            && Refusal(SaveFolderLock.TryTake(savePath, out folderLock, out string why), Path.GetDirectoryName(savePath)!, why) is { } refusal)
        {
            Console.Error.WriteLine(refusal);
            return 1;
        }
        using SaveFolderLock? heldLock = folderLock;

        // What needs no window starts at once on worker threads and is ready by the time the
        // window is open: the save and the services, the fonts' glyph atlases and the icon.
        Task<Services> servicesReady = Task.Run(DesktopStartup.CreateServices);
        Task<(FontAtlas regular, FontAtlas? bold)?> fontsReady = FontSet.RasteriseSystem();
        Task<byte[]?>? iconReady = Task.Run(WindowIcon.Make);
        string? testScreen = Environment.GetEnvironmentVariable("PAIRFIRE_TEST_SCREEN");
        // A driver (a benchmark) picks its own first screen once the game is made.
        var firstAhead = testScreen is null && driver is null ? ScreenWarmUp.AheadOfWindow(StartIndex()) : null;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        (int w, int h) = InitialSize();
        Raylib.InitWindow(w, h, "Pairfire");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Pairfire: no window could be opened (is there a display?).");
            CloseUnused(servicesReady);
            return 1;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
        FitToMonitor();
        // Where vsync is not honoured (some drivers, virtual displays) this keeps the loop from
        // spinning; where it is, the two agree.
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        int cap = driver?.FrameCap ?? (refresh is >= 30 and <= 360 ? refresh : 60);
        Raylib.SetTargetFPS(cap);

        Services services = servicesReady.GetAwaiter().GetResult();
        WindowPlacement.Restore(services.Save, w, h);
        var game = new Game(services) { ErrorSink = ReportError };
        DesktopStartup.ApplySavedVolumes(services.Save, game.Mixer);
        RaylibAudio? audio = OpenAudio(game.Mixer);
        if (audio is not null) services.Audio = audio;
        ScreenBuilders.RegisterAll(game);

        var textures = new TextureCache();
        TextPainter? text = null;
        // PAIRFIRE_STAGE=NAME sets a scene on the game screen for pictures (see FieldStage).
        string? stage = Environment.GetEnvironmentVariable("PAIRFIRE_STAGE");
        var screenFrames = new ScreenFrameTimes();
        var warmUp = new ScreenWarmUp();
        var heapTrim = new HeapTrim();
        Scene? fresh = null;
        var freshPictures = new List<Picture>();
        int freshFrames = 0;
        game.ScreenLoaded += scene =>
        {
            text?.Clear();
            if (stage is not null && scene.index == GameScreen.Index) scene.Create("Stage").AddComponent<FieldStage>().stage = stage;
            textures.Warm(ScreenPictures.Of(scene));
            screenFrames.Loaded(scene.index);
            fresh = scene;
            freshFrames = 0;
        };

        int first = driver?.Started(game) ?? StartScreen(game, testScreen);
        if (firstAhead is not null) textures.Adopt(firstAhead.GetAwaiter().GetResult());
        GameView view = GameView.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        game.Screen.Resize(view.width, view.height);
        SafeLoad(game, first);

        // The fonts go up while the first screen's pictures are being drawn.
        var fonts = FontSet.Upload(fontsReady);
        text = new TextPainter(fonts);
        var painter = new Painter();
        var world = new WorldRenderer(textures);
        var ui = new UiRenderer(textures, text);
        var toasts = new Toasts(text);
        var shots = new AutoShots();
        var gamepad = new Gamepad(Environment.GetEnvironmentVariable("PAIRFIRE_FAKE_PAD"));

        bool touching = false, wasButton = false, wasMinimised = false;
        // PAIRFIRE_FIXED_FRAME=1 tells the game every frame lasts 1/60 s, whatever it took: with a
        // fixed seed the same frame numbers then show the same moment, run after run.
        bool fixedFrame = Environment.GetEnvironmentVariable("PAIRFIRE_FIXED_FRAME") == "1";
        int frame = 0;
        while (!Raylib.WindowShouldClose() && !quit.Requested && !shots.Done && driver?.Done != true)
        {
            if (driver is not null && driver.FrameCap != cap) Raylib.SetTargetFPS(cap = driver.FrameCap);
            if (Raylib.IsWindowMinimized())
            {
                // Nothing to show; sleep instead of spinning and start afresh on return.
                wasMinimised = true;
                Raylib.BeginDrawing();
                Raylib.EndDrawing();
                Raylib.WaitTime(0.05);
                continue;
            }
            float dt = Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrame);
            if (wasMinimised || fixedFrame) { dt = 1f / 60f; wasMinimised = false; }
            // A driver (a benchmark's bot) feeds the game instead of the keyboard and mouse.
            if (driver is null)
            {
                Keyboard.Feed(game.Keys);
                gamepad.Feed(game);
            }
            WindowPlacement.HandleKeys(services.Save);

            view = GameView.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            game.Screen.Resize(view.width, view.height);

            if (driver is not null) driver.BeforeFrame(game, dt);
            else
            {
                // The mouse is the finger: the left button held is one touch at the cursor.
                Vector2 mouse = MouseInRenderPixels();
                bool button = Raylib.IsMouseButtonDown(MouseButton.Left);
                bool inside = view.Contains(mouse);
                if (button && !wasButton) touching = inside;
                if (!button) touching = false;
                wasButton = button;
                Vector2 screen = view.ToScreen(mouse);
                if (touching) screen = Vector2.Clamp(screen, Vector2.Zero, new Vector2(view.width - 1, view.height - 1));
                game.Input.SetPointer(touching, screen, inside);
                float wheel = Raylib.GetMouseWheelMove();
                if (wheel != 0 && inside) game.Input.AddWheel(wheel);
            }

            screenFrames.BeginFrame();
            try
            {
                game.Frame(dt);
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                ReportError(ex);
            }
            // What a new screen made in its first starts (the inventory's entries, say) is drawn
            // on workers too, instead of on this thread the first time it shows (its templates
            // were looked through when it loaded).
            if (fresh is not null && ++freshFrames == 2)
            {
                if (game.Current == fresh)
                {
                    freshPictures.Clear();
                    ScreenPictures.Shown(fresh, freshPictures);
                    textures.Warm(freshPictures);
                }
                fresh = null;
            }
            screenFrames.Updated();
            // Once the first frames are up, the menu is made ready while the splash or a run is on.
            if (frame >= 2 && game.Current?.index is ScreenIndex.Splash or ScreenIndex.Game) warmUp.Prepare(ScreenIndex.MainMenu);
            warmUp.TakeReady(textures);
            audio?.Update();
            toasts.Update(services.Notices, game.Strings, dt);
            driver?.Updated();

            Raylib.BeginDrawing();
            painter.BeginFrame(new Rectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            // The view is cleared (or covered by its backdrop) by the world's drawing; here only the bars around it.
            painter.ClearAround(new Rectangle(view.x, view.y, view.width, view.height), Bars);
            // Labels found steady last frame go into their shared texture before the window is drawn to.
            text.CopySteady(painter);
            if (game.Current is { } scene)
            {
                world.Draw(scene, view, painter);
                ui.Draw(scene, view, painter);
            }
            toasts.Draw(view);
            painter.EndFrame();
            frame++;
            shots.AfterDraw(frame);
            screenFrames.Drawn();
            driver?.Drawn();
            Raylib.EndDrawing();
            // PAIRFIRE_FIRST_FRAME=1 tells how long the first frame took to show, from process start; =exit then closes.
            if (frame == 1 && Environment.GetEnvironmentVariable("PAIRFIRE_FIRST_FRAME") is { } firstFrame)
            {
                double ms = (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first-frame-ms {ms:0}"));
                Console.Out.Flush();
                if (firstFrame == "exit") break;
            }
            // The icon waits until the game shows: nobody sees it before.
            if (iconReady is not null)
            {
                if (iconReady.GetAwaiter().GetResult() is { } icon) WindowIcon.Apply(icon);
                iconReady = null;
            }
            screenFrames.Uploading();
            textures.UploadWarmed();
            screenFrames.Uploaded();
            heapTrim.AfterFrame(busy: textures.Busy || warmUp.Busy || fresh is not null);
            if (frame == 2 && testScreen is not null)
            {
                Console.Out.WriteLine("ready");
                Console.Out.Flush();
            }
            driver?.Ended();
        }

        // Every save is written when it is made; only what a failing disk kept back is tried once more.
        game.Close();
        WindowPlacement.RememberSize(services.Save);
        (services.Save as GuardedSaveStore)?.WriteUnsaved();
        audio?.Dispose();
        if (audio is not null) Raylib.CloseAudioDevice();
        (services.Save as IDisposable)?.Dispose();
        textures.Dispose();
        world.Dispose();
        text.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>
    /// Why the game does not start, in one line, when it cannot be sure to be the only copy on its
    /// save folder; null when it is (or there is no folder to share: the save then says why).
    /// </summary>
    internal static string? Refusal(SaveFolderLock.Outcome outcome, string folder, string why) => outcome switch
    {
        SaveFolderLock.Outcome.HeldByAnother => $"Pairfire is already running with the save in {folder}. " +
            "Close the other copy first (or give this one another folder with PAIRFIRE_DATA_DIR).",
        SaveFolderLock.Outcome.Unsure => $"Pairfire cannot lock its save folder {folder} ({why}), so another copy could be playing on the same save unseen; " +
            $"it does not start. Let this user open {SaveFolderLock.FileName} there, or give the game another folder with PAIRFIRE_DATA_DIR.",
        _ => null,
    };

    /// <summary>Closes the save opened on its worker when the game ends before it could use it.</summary>
    private static void CloseUnused(Task<Services> services)
    {
        ((IAsyncResult)services).AsyncWaitHandle.WaitOne();
        if (services.IsCompletedSuccessfully) (services.Result.Save as IDisposable)?.Dispose();
    }

    /// <summary>The default size, or PAIRFIRE_WINDOW=WIDTHxHEIGHT.</summary>
    private static (int, int) InitialSize()
    {
        string? s = Environment.GetEnvironmentVariable("PAIRFIRE_WINDOW");
        if (s is not null)
        {
            string[] p = s.ToLowerInvariant().Split('x');
            if (p.Length == 2 && int.TryParse(p[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
                && int.TryParse(p[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h) && w >= 90 && h >= 160)
                return (w, h);
        }
        return (DefaultWidth, DefaultHeight);
    }

    /// <summary>On a screen shorter than the window, shrink the window to fit, keeping 9:16.</summary>
    private static void FitToMonitor()
    {
        if (Environment.GetEnvironmentVariable("PAIRFIRE_WINDOW") is not null) return;
        int monitor = Raylib.GetCurrentMonitor();
        int mh = Raylib.GetMonitorHeight(monitor);
        if (mh <= 0 || Raylib.GetScreenHeight() <= mh * 0.9f) return;
        int h = (int)(mh * 0.88f), w = h * 9 / 16;
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition(Math.Max(0, (Raylib.GetMonitorWidth(monitor) - w) / 2), Math.Max(0, (mh - h) / 2));
    }

    private static Vector2 MouseInRenderPixels()
    {
        Vector2 m = Raylib.GetMousePosition();
        int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        if (sw <= 0 || sh <= 0) return m;
        return new Vector2(m.X * Raylib.GetRenderWidth() / sw, m.Y * Raylib.GetRenderHeight() / sh);
    }

    private static int StartScreen(Game game, string? testScreen)
    {
        if (testScreen is not null)
        {
            Action<Scene>? builder = TestScreens.Find(testScreen);
            if (builder is null) Console.Error.WriteLine($"Pairfire: there is no test screen '{testScreen}'.");
            else
            {
                game.RegisterScreen(TestScreens.Index, builder);
                return TestScreens.Index;
            }
        }
        return StartIndex();
    }

    /// <summary>The splash, or PAIRFIRE_START_SCREEN=INDEX.</summary>
    private static int StartIndex()
    {
        string? start = Environment.GetEnvironmentVariable("PAIRFIRE_START_SCREEN");
        if (int.TryParse(start, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) && index >= 0) return index;
        return 0;
    }

    private void SafeLoad(Game game, int index)
    {
        try
        {
            game.LoadScreen(index);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            ReportError(ex);
            // A screen that fails to build leaves the panel that says so, never an empty window.
            if (game.MissingScreen is not null)
            {
                game.RegisterScreen(-1, game.MissingScreen);
                game.LoadScreen(-1);
            }
        }
    }

    /// <summary>The sound card, or null (silence) when there is none, as on build machines.</summary>
    private static RaylibAudio? OpenAudio(AudioMixer mixer)
    {
        if (Environment.GetEnvironmentVariable("PAIRFIRE_SILENT") == "1") return null;
        // Probing for a sound card can make the system's audio libraries print pages of
        // complaints; the one line below says all there is to say.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        using (QuietStandardError.Begin()) Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            Console.Error.WriteLine("Pairfire: no audio device; playing silently.");
            return null;
        }
        return new RaylibAudio(mixer);
    }

    /// <summary>One faulty call is reported and the game goes on; the same fault is not repeated endlessly.</summary>
    private void ReportError(Exception ex)
    {
        string key = ex.GetType().FullName + ": " + ex.Message;
        errorCounts.TryGetValue(key, out int n);
        errorCounts[key] = n + 1;
        if (n < 3) Console.Error.WriteLine("Pairfire: error: " + ex);
        else if (n == 3) Console.Error.WriteLine("Pairfire: (the same error keeps happening; no longer reporting it)");
    }
}
