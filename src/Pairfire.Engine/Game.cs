namespace Pairfire.Engine;

/// <summary>
/// The running game: its services, its clock, the current screen and the screens it can load.
/// A host (the desktop window or the headless host) calls <see cref="Frame"/> once a frame.
/// </summary>
public sealed class Game
{
    private readonly Dictionary<int, Action<Scene>> screens = new();
    private int? pendingLoad;
    private ScreenLoad? backgroundLoad;

    public Game(Services services)
    {
        Services = services;
        Time = new GameTime();
        Input = new TouchInput();
        Screen = new ScreenInfo(540, 960);
        Mixer = new AudioMixer();
    }

    public Services Services { get; }
    public GameTime Time { get; }
    public TouchInput Input { get; }

    /// <summary>The keyboard, fed by the host.</summary>
    public KeyInput Keys { get; } = new();

    /// <summary>The first gamepad, fed by the host.</summary>
    public PadInput Pad { get; } = new();

    /// <summary>What the player last used (a press, a key, a button or a push of the stick): screens that say what to press say it for this.</summary>
    public InputDevice lastDevice { get; set; } = InputDevice.Pointer;
    public ScreenInfo Screen { get; }
    public AudioMixer Mixer { get; }

    /// <summary>The texts of every language and the one shown now; the content adds the tables.</summary>
    public StringCatalog Strings { get; } = new();

    /// <summary>The screen now running; null before the first load.</summary>
    public Scene? Current { get; private set; }

    /// <summary>
    /// Where errors inside component calls go. Null (tests) lets them fly; the desktop sets it
    /// so that one faulty call is reported and the game goes on.
    /// </summary>
    public Action<Exception>? ErrorSink { get; set; }

    /// <summary>Builds a screen that has no builder of its own (shows that it is not built yet).</summary>
    public Action<Scene>? MissingScreen { get; set; }

    public void RegisterScreen(int index, Action<Scene> builder) => screens[index] = builder;

    /// <summary>Ends the running screen and every object on it: the game is closing.</summary>
    public void Close() => Current?.End();

    public bool HasScreen(int index) => screens.ContainsKey(index);

    /// <summary>
    /// Loads a screen. Outside a frame it happens at once; inside a frame it happens at the end
    /// of that frame, after the removals, so the caller's frame finishes on the old screen.
    /// </summary>
    public void LoadScreen(int index)
    {
        // While a frame runs or a screen is being built, the load waits until that is over.
        if (inFrame || switching) pendingLoad = index;
        else SwitchTo(index);
    }

    /// <summary>Starts loading a screen in the background; it takes over once its activation is allowed.</summary>
    public ScreenLoad LoadScreenInBackground(int index)
    {
        backgroundLoad = new ScreenLoad(index, Time.frameCount);
        return backgroundLoad;
    }

    private bool inFrame;

    /// <summary>When set, the frames book their time per phase to it (for measurements).</summary>
    public FramePhases? Phases { get; set; }

    /// <summary>Runs one frame of the given real length in seconds.</summary>
    public void Frame(float realSeconds)
    {
        if (Current is null) throw new InvalidOperationException("No screen is loaded.");
        float dt = float.IsFinite(realSeconds) ? Math.Clamp(realSeconds, 0f, GameTime.MaxFrameTime) : 0f;
        Time.frameCount++;
        Time.unscaledDeltaTime = dt;
        Time.deltaTime = dt * Time.timeScale;
        Time.unscaledTime += dt;
        Time.time += Time.deltaTime;
        Time.sceneTime += Time.deltaTime;

        inFrame = true;
        try
        {
            Scene scene = Current;
            FramePhases? ph = Phases;
            ph?.Begin();
            scene.RunStarts();
            ph?.Book(FramePhase.Starts);

            Time.fixedAccumulator += Time.deltaTime;
            int steps = 0;
            float frameDelta = Time.deltaTime;
            while (Time.fixedAccumulator >= GameTime.FixedStep - 1e-7)
            {
                Time.fixedAccumulator -= GameTime.FixedStep;
                // What the previous step made starts before the next one.
                if (steps > 0) scene.RunStarts();
                ph?.Book(FramePhase.Starts);
                // Inside a fixed step the frame time is the step's own length.
                Time.deltaTime = GameTime.FixedStep;
                Time.inFixedTimeStep = true;
                try
                {
                    scene.FixedStep(ph);
                }
                finally
                {
                    Time.inFixedTimeStep = false;
                    Time.deltaTime = frameDelta;
                }
                steps++;
            }
            if (Time.fixedAccumulator < 0) Time.fixedAccumulator = 0;
            Time.fixedStepsThisFrame = steps;

            scene.RunStarts();
            ph?.Book(FramePhase.Starts);
            NoteDevice();
            ProcessPointer(scene);
            scene.Ui.ProcessKeys(Keys, Pad);
            ph?.Book(FramePhase.Input);
            scene.RunUpdates();
            ph?.Book(FramePhase.Updates);
            scene.Sequences.ResumeDue();
            ph?.Book(FramePhase.Sequences);
            scene.RunLateUpdates();
            ph?.Book(FramePhase.LateUpdates);
            scene.Sequences.ResumeEndOfFrame();
            ph?.Book(FramePhase.Sequences);
            scene.ProcessRemovals();
            scene.CompactLists();
            ph?.Book(FramePhase.Removals);
            Input.EndFrame();
            Keys.EndFrame();
            Pad.EndFrame();

            if (backgroundLoad is { } bg && bg.Ready(Time.frameCount) && bg.allowSceneActivation)
            {
                backgroundLoad = null;
                pendingLoad = bg.index;
                bg.isDone = true;
            }
        }
        finally
        {
            inFrame = false;
        }
        if (pendingLoad is int next)
        {
            pendingLoad = null;
            SwitchTo(next);
        }
    }

    private void NoteDevice()
    {
        if (Input.pressedThisFrame) lastDevice = InputDevice.Pointer;
        else if (Keys.usedThisFrame) lastDevice = InputDevice.Keys;
        else if (Pad.usedThisFrame) lastDevice = InputDevice.Pad;
        // A pad pulled out leaves nothing to show its buttons for.
        if (lastDevice == InputDevice.Pad && !Pad.connected) lastDevice = InputDevice.Keys;
    }

    /// <summary>Pointer to interface events; a failing click handler is reported like a failing component call.</summary>
    private void ProcessPointer(Scene scene)
    {
        try
        {
            scene.Ui.ProcessPointer(Input);
        }
        catch (Exception ex) when (ErrorSink is not null)
        {
            ErrorSink(ex);
        }
    }

    private void SwitchTo(int index)
    {
        // A screen load replaces one still held in the background; that one never takes over.
        backgroundLoad = null;
        switching = true;
        try
        {
            Current?.End();
            var scene = new Scene(this, index) { building = true };
            Current = scene;
            Time.sceneTime = 0;
            Time.fixedAccumulator = 0;
            if (screens.TryGetValue(index, out Action<Scene>? build)) build(scene);
            else if (MissingScreen is not null) MissingScreen(scene);
            else throw new InvalidOperationException($"Screen {index} has no builder.");
            scene.FinishBuilding();
            ScreenLoaded?.Invoke(scene);
        }
        finally
        {
            switching = false;
        }
        if (pendingLoad is int next && !inFrame)
        {
            pendingLoad = null;
            SwitchTo(next);
        }
    }

    private bool switching;

    /// <summary>Raised after a screen has been built and set up.</summary>
    public event Action<Scene>? ScreenLoaded;
}

/// <summary>A screen loading in the background, held back until activation is allowed.</summary>
public sealed class ScreenLoad
{
    private readonly int startedFrame;

    internal ScreenLoad(int index, int frame)
    {
        this.index = index;
        startedFrame = frame;
    }

    public int index { get; }

    /// <summary>When false the loaded screen waits; set true to let it take over at the end of the frame.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>0.9 once loaded and waiting for activation, 1 when done.</summary>
    public float progress => isDone ? 1f : 0.9f;

    public bool isDone { get; internal set; }

    internal bool Ready(int frame) => frame > startedFrame;
}

/// <summary>Size in pixels of the view the game is drawn into.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>The reference view of 540 x 960 pixels, for interface objects that are on no screen yet.</summary>
    public static ScreenInfo Reference { get; } = new(540, 960);

    public int width { get; private set; }
    public int height { get; private set; }

    /// <summary>Goes up with every change of size, so that kept layouts know to work themselves out again.</summary>
    public int version { get; private set; }

    public void Resize(int newWidth, int newHeight)
    {
        newWidth = Math.Max(1, newWidth);
        newHeight = Math.Max(1, newHeight);
        if (newWidth == width && newHeight == height) return;
        if (ReferenceEquals(this, Reference)) throw new InvalidOperationException("The reference view keeps its size.");
        width = newWidth;
        height = newHeight;
        version++;
    }
}
