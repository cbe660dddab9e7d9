using System.Numerics;

namespace Pairfire.Engine;

/// <summary>
/// Runs the game without a window: builds screens, steps frames of a given length, feeds in
/// touches and clicks, and lets a caller read any object. Tests, tools and benchmarks use it.
/// The device clock moves with the frames; random numbers come from a seed.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(ISaveStore store, int seed = 1, DateTime? start = null, string language = "en")
    {
        Clock = new ManualClock(start ?? new DateTime(2026, 3, 14, 12, 0, 0, DateTimeKind.Local));
        Device = new FakeDevice(language);
        Random = new SeededRandom(seed);
        Services = new Services(Clock, Random, Device, store);
        Game = new Game(Services);
    }

    public Game Game { get; }
    public Services Services { get; }
    public ManualClock Clock { get; }
    public FakeDevice Device { get; }
    public SeededRandom Random { get; }
    public ISaveStore Save => Services.Save;

    /// <summary>The screen now running.</summary>
    public Scene Scene => Game.Current ?? throw new InvalidOperationException("No screen is loaded.");

    public Camera Camera => Scene.mainCamera ?? throw new InvalidOperationException($"{Scene} has no camera.");

    /// <summary>Loads a screen at once.</summary>
    public HeadlessHost Load(int index)
    {
        Game.LoadScreen(index);
        return this;
    }

    /// <summary>Builds a screen from a builder (tests' own small screens) and loads it.</summary>
    public HeadlessHost Load(Action<Scene> builder, int index = 99)
    {
        Game.RegisterScreen(index, builder);
        Game.LoadScreen(index);
        return this;
    }

    public void Step(float seconds = 1f / 60f)
    {
        Clock.Advance(TimeSpan.FromSeconds(Math.Clamp(seconds, 0f, GameTime.MaxFrameTime)));
        Game.Frame(seconds);
    }

    public void Steps(int frames, float seconds = 1f / 60f)
    {
        for (int i = 0; i < frames; i++) Step(seconds);
    }

    /// <summary>Runs frames for a span of real time.</summary>
    public void Run(float seconds, float frame = 1f / 60f)
    {
        int frames = (int)MathF.Round(seconds / frame);
        Steps(frames, frame);
    }

    /// <summary>Runs frames until a condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds, float frame = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(maxSeconds / frame);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            Step(frame);
        }
        return condition();
    }

    public T Find<T>() where T : class =>
        Scene.FindObjectOfType<T>() ?? throw new InvalidOperationException($"{Scene} has no active {typeof(T).Name}.");

    // ---- touches (screen pixels, origin bottom left) ----

    public void TouchDown(Vector2 screen) => Game.Input.SetPointer(true, screen);

    public void TouchMove(Vector2 screen) => Game.Input.SetPointer(true, screen);

    public void TouchUp() => Game.Input.SetPointer(false, Game.Input.pointerPosition);

    public void Hover(Vector2 screen) => Game.Input.SetPointer(false, screen);

    /// <summary>Screen pixels of a world point through the screen's camera.</summary>
    public Vector2 ScreenOf(Vector2 world)
    {
        Vector3 s = Camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>Presses the pointer on a world point (a touch on the field).</summary>
    public void TouchWorld(Vector2 world) => TouchDown(ScreenOf(world));

    /// <summary>A tap on a screen point: down for one frame, up the next.</summary>
    public void Tap(Vector2 screen, float frame = 1f / 60f)
    {
        TouchDown(screen);
        Step(frame);
        TouchUp();
        Step(frame);
    }

    /// <summary>Clicks a control with the pointer at its centre, as a player would; false when the press reached something else.</summary>
    public bool Click(Selectable control, float frame = 1f / 60f)
    {
        UiRect r = control.gameObject.GetComponent<UiRect>() ?? throw new InvalidOperationException($"{control} has no interface rectangle.");
        Vector2 centre = r.ScreenRect.center;
        if (Scene.Ui.TopSelectableAt(centre, out _) != control) return false;
        Tap(centre, frame);
        return true;
    }
}
