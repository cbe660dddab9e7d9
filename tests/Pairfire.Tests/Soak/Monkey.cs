using Pairfire.Overlays;
using Pairfire.Engine;

namespace Pairfire.Tests.Soak;

/// <summary>
/// A player who does anything at all: taps, double taps, drags, fast swipes and long holds at
/// random points, presses of random buttons (by the button itself and by a pointer tap on it) and
/// pauses, all drawn from one seed so that a failure plays again the same way. It follows the game
/// to whatever screen it goes and checks after every frame that nothing went wrong.
/// </summary>
internal sealed class Monkey
{
    public const float Frame = 1f / 30f;

    /// <summary>Time stopped with nothing to press for this long is a game the player cannot leave.</summary>
    public const float StuckSeconds = 30f;

    /// <summary>A chosen way out of the end of the run that has not taken the player anywhere after this long.</summary>
    public const float LoadingSeconds = 5f;

    /// <summary>How long the monkey plays elsewhere before it goes back to the screen it is on for.</summary>
    public const float AwaySeconds = 3f;

    private enum Move { Tap, DoubleTap, Drag, Swipe, Hold, PressButton, TapControl, Resize, Wait }

    private static readonly (Move move, int weight)[] Moves =
    {
        (Move.Tap, 20), (Move.DoubleTap, 8), (Move.Drag, 12), (Move.Swipe, 8), (Move.Hold, 12),
        (Move.PressButton, 15), (Move.TapControl, 15), (Move.Resize, 2), (Move.Wait, 10),
    };

    private readonly HeadlessHost host;
    private readonly Random dice;
    private readonly List<Exception> errors;
    private readonly int seed;
    private readonly Queue<string> lastMoves = new();
    private int frozenFrames;
    private int loadingFrames;
    private long frameBudget;
    private long awayFrames;
    private readonly Dictionary<int, long> framesOn = new();
    private readonly List<WeakReference<Scene>> loaded = new();

    public Monkey(HeadlessHost host, List<Exception> errors, int seed)
    {
        this.host = host;
        this.errors = errors;
        this.seed = seed;
        dice = new Random(seed);
        host.Game.ScreenLoaded += s =>
        {
            if (ScreensShown.Count > 0 && !goingBack) GameMoves.Add((ScreensShown[^1], s.index));
            goingBack = false;
            ScreensShown.Add(s.index);
            loaded.Add(new WeakReference<Scene>(s));
        };
    }

    /// <summary>Frames played so far.</summary>
    public long Frames { get; private set; }

    /// <summary>Buttons pressed, by name, and how often.</summary>
    public SortedDictionary<string, int> Pressed { get; } = new();

    /// <summary>Every screen the monkey was on, in order, one entry per load.</summary>
    public List<int> ScreensShown { get; } = new();

    /// <summary>The moves from screen to screen the game made on what the monkey did, not those the monkey forced to go back.</summary>
    public HashSet<(int from, int to)> GameMoves { get; } = new();

    private bool goingBack;

    /// <summary>Plays for a number of simulated seconds, wherever the game goes.</summary>
    public void Play(float seconds)
    {
        frameBudget = Frames + FramesIn(seconds);
        Guarded(() =>
        {
            while (Frames < frameBudget) MakeAMove();
        });
    }

    /// <summary>
    /// Plays until it has spent <paramref name="seconds"/> on one screen. It follows the game
    /// wherever it goes, and after <see cref="AwaySeconds"/> elsewhere finds its way back to the
    /// screen, as a player going back through the menus would. Bounded at five times the wanted
    /// frames in all.
    /// </summary>
    public void PlayOn(int screen, float seconds)
    {
        long wanted = FramesOnScreen(screen) + FramesIn(seconds);
        frameBudget = Frames + 5 * FramesIn(seconds);
        Guarded(() =>
        {
            while (FramesOnScreen(screen) < wanted && Frames < frameBudget)
            {
                if (host.Game.Current?.index != screen && awayFrames * Frame > AwaySeconds)
                {
                    Note($"back to screen {screen}");
                    goingBack = true;
                    host.Game.LoadScreen(screen);
                    awayFrames = 0;
                }
                MakeAMove();
                if (host.Game.Current?.index == screen) awayFrames = 0;
            }
        });
    }

    /// <summary>Screens left behind that something still holds once the collector has run.</summary>
    public int ScreensStillHeld()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Scene? current = host.Game.Current;
        return loaded.Count(w => w.TryGetTarget(out Scene? s) && s != current);
    }

    /// <summary>Frames the monkey has played on a screen.</summary>
    public long FramesOnScreen(int screen) => framesOn.GetValueOrDefault(screen);

    private static long FramesIn(float seconds) => (long)MathF.Round(seconds / Frame);

    private void Guarded(Action play)
    {
        try
        {
            play();
        }
        catch (Exception e) when (e is not Xunit.Sdk.XunitException)
        {
            Fail(e.ToString());
        }
    }

    private void MakeAMove()
    {
        Vector2 size = new(host.Game.Screen.width, host.Game.Screen.height);
        switch (Draw())
        {
            case Move.Tap:
            {
                Vector2 p = Point(size);
                Note($"tap {p}");
                Tap(p, Dice(1, 4));
                break;
            }
            case Move.DoubleTap:
            {
                Vector2 p = Point(size);
                Note($"double tap {p}");
                Tap(p, Dice(1, 3));
                Wait(Dice(1, 12));
                Tap(p + new Vector2(Dice(-8, 9), Dice(-8, 9)), Dice(1, 3));
                break;
            }
            case Move.Drag:
            {
                Vector2 from = Point(size), to = Point(size);
                int steps = Dice(3, 40);
                Note($"drag {from} to {to} in {steps}");
                host.TouchDown(from);
                Step();
                for (int i = 1; i <= steps; i++)
                {
                    host.TouchMove(Vector2.Lerp(from, to, i / (float)steps));
                    Step();
                }
                host.TouchUp();
                Step();
                break;
            }
            case Move.Swipe:
            {
                // far sideways between two frames: farther than any flick
                Vector2 from = Point(size);
                Vector2 to = new(dice.Next(2) == 0 ? size.X * 0.05f : size.X * 0.95f, from.Y + Dice(-60, 61));
                Note($"swipe {from} to {to}");
                host.TouchDown(from);
                Step();
                host.TouchMove(to);
                Step();
                host.TouchUp();
                Step();
                break;
            }
            case Move.Hold:
            {
                Vector2 p = Point(size);
                int frames = Dice(5, 120);
                Note($"hold {p} for {frames}");
                Tap(p, frames);
                break;
            }
            case Move.PressButton:
            {
                List<Button> buttons = Live<Button>();
                if (buttons.Count == 0) goto case Move.Tap;
                Button b = buttons[dice.Next(buttons.Count)];
                Note($"press {Describe(b)}");
                if (b.Click()) Pressed[b.gameObject.name] = Pressed.GetValueOrDefault(b.gameObject.name) + 1;
                Step();
                break;
            }
            case Move.TapControl:
            {
                List<Selectable> controls = Live<Selectable>();
                if (controls.Count == 0) goto case Move.Tap;
                Selectable c = controls[dice.Next(controls.Count)];
                if (c.gameObject.GetComponent<UiRect>() is not { } r) goto case Move.Tap;
                Vector2 p = r.ScreenRect.center;
                Note($"tap on {Describe(c)} at {p}");
                Tap(p, Dice(1, 3));
                break;
            }
            case Move.Resize:
            {
                // the desktop window can be dragged to any size, down to a sliver
                int w = dice.Next(4) == 0 ? Dice(1, 80) : Dice(200, 2000), h = dice.Next(4) == 0 ? Dice(1, 80) : Dice(200, 1400);
                Note($"resize to {w} x {h}");
                host.Game.Screen.Resize(w, h);
                Step();
                break;
            }
            default:
            {
                int frames = Dice(1, 90);
                Note($"wait {frames}");
                Wait(frames);
                break;
            }
        }
    }

    private Move Draw()
    {
        int total = 0;
        foreach (var (_, w) in Moves) total += w;
        int roll = dice.Next(total);
        foreach (var (move, w) in Moves)
        {
            if (roll < w) return move;
            roll -= w;
        }
        return Move.Wait;
    }

    /// <summary>Anywhere on the view, or more often in its lower part where the ship and its buttons are.</summary>
    private Vector2 Point(Vector2 size)
    {
        float x = (float)dice.NextDouble() * size.X;
        float y = (float)dice.NextDouble() * (dice.Next(3) == 0 ? size.Y * 0.3f : size.Y);
        return new Vector2(MathF.Round(x), MathF.Round(y));
    }

    private int Dice(int min, int maxExclusive) => dice.Next(min, maxExclusive);

    private void Tap(Vector2 p, int heldFrames)
    {
        host.TouchDown(p);
        for (int i = 0; i < heldFrames; i++) Step();
        host.TouchUp();
        Step();
    }

    private void Wait(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Live controls of the screen now running that take presses now (none that an open confirmation panel holds back).</summary>
    private List<T> Live<T>() where T : Selectable
    {
        List<T> all = host.Scene.FindObjectsOfType<T>();
        all.RemoveAll(c => !c.isActiveAndEnabled || !c.IsInteractable() || host.Scene.Ui.IsBlocked(c));
        return all;
    }

    private static string Describe(Component c) => $"'{c.gameObject.name}' of {c.gameObject.transform.parent?.gameObject.name ?? "the screen"}";

    private void Step()
    {
        if (Frames >= frameBudget) return;
        host.Step(Frame);
        Frames++;
        int on = host.Game.Current!.index;
        framesOn[on] = framesOn.GetValueOrDefault(on) + 1;
        awayFrames++;
        Check();
    }

    private void Check()
    {
        if (errors.Count > 0) Fail(string.Join(Environment.NewLine, errors));
        if (Invariants.Saved(host.Save) is { } saved) Fail(saved);
        if (Invariants.Running(host.Game) is { } running) Fail(running);

        // the game must always leave the player something to do
        if (host.Game.Time.timeScale == 0f && Live<Selectable>().Count == 0) frozenFrames++;
        else frozenFrames = 0;
        if (frozenFrames * Frame > StuckSeconds) Fail($"time stopped with nothing to press for {StuckSeconds} s");

        if (host.Scene.FindObjectOfType<DeathManager>() is { nextScreen: not null }) loadingFrames++;
        else loadingFrames = 0;
        if (loadingFrames * Frame > LoadingSeconds) Fail($"the end of the run has been loading the next screen for {LoadingSeconds} s");
    }

    private void Note(string move)
    {
        lastMoves.Enqueue($"{Frames}: {move}");
        if (lastMoves.Count > 12) lastMoves.Dequeue();
    }

    private void Fail(string what)
    {
        string screens = string.Join(" ", ScreensShown.TakeLast(12));
        Assert.Fail($"monkey seed {seed}, frame {Frames} on screen {host.Game.Current?.index}: {what}"
            + $"{Environment.NewLine}screens so far (last 12): {screens}"
            + $"{Environment.NewLine}last moves:{Environment.NewLine}  {string.Join(Environment.NewLine + "  ", lastMoves)}");
    }
}
