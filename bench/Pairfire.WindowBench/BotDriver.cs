using Pairfire.Bot;
using Pairfire.Desktop;
using Pairfire.Engine;
using Pairfire.FrameMeter;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.WindowBench;

/// <summary>
/// Plays the game screen in the desktop window with the bot at the controls: a returning
/// player's save, the spawner taken through its difficulty steps first, then the stages of the
/// meter. The bot is slow to answer and errs, and the field holds more enemies than the
/// spawner's own four, so that it stays crowded as a struggling player sees it; the ship's
/// health is topped up through the run's own healing so that the run lasts.
/// </summary>
internal sealed class BotDriver : IDesktopDriver
{
    /// <summary>Difficulty steps taken before the measuring starts, as the headless busy run does.</summary>
    public const int HardenSteps = 12;

    /// <summary>Frames one step may take before the next is given anyway.</summary>
    private const int StepFrames = 600;

    /// <summary>How much faster than play the game's clock runs while the steps are taken.</summary>
    private const float HardenSpeed = 4f;

    /// <summary>Below this share of its health the ship is healed back to full.</summary>
    private const float TopUpBelow = 0.6f;

    /// <summary>Frames on the main menu before the run: its pictures are up and its labels copied by the first of the last <see cref="MenuCounted"/>.</summary>
    private const int MenuFrames = 180;

    private const int MenuCounted = 60;

    /// <summary>What the renderer was asked for a frame on the main menu, and on the run screen at the cap.</summary>
    public CountSums MenuCounts { get; } = new("count-menu");

    public CountSums RunCounts { get; } = new("count-run");

    private int menuFrames;

    private readonly FrameMeter.FrameMeter meter;
    private readonly BotSkill skill;
    private readonly int fieldCap;
    private Game? game;
    private PlayerBot? bot;
    private GameManager? manager;
    private Scene? scene;
    private int stepsTaken, stepFrames, wanted = -1;
    private long creationBefore;

    public BotDriver(FrameMeter.FrameMeter meter, BotSkill skill, int fieldCap)
    {
        this.meter = meter;
        this.skill = skill;
        this.fieldCap = fieldCap;
    }

    public int FrameCap => meter.FrameCap;

    public bool Done => meter.Done;

    /// <summary>Seconds of the game's clock on the run screen before the meter started.</summary>
    public double HardenSeconds { get; private set; }

    public int TopUps { get; private set; }

    public bool ShipDestroyed { get; private set; }

    public int Started(Game game)
    {
        this.game = game;
        BotRun.ReturningPlayer(game.Services.Save);
        // The main menu first, for its counts; then the run.
        return ScreenIndex.MainMenu;
    }

    public void BeforeFrame(Game game, float dt)
    {
        if (game.Current?.index == ScreenIndex.MainMenu && ++menuFrames == MenuFrames) game.LoadScreen(ScreenIndex.Game);
        if (manager is null && game.Current?.FindObjectOfType<GameManager>() is { } found)
        {
            manager = found;
            scene = game.Current;
            bot = new PlayerBot(game, skill);
        }
        if (manager is null || bot is null || scene is null)
        {
            meter.BeginFrame();
            return;
        }
        // What the bot and this driver do is not the game's: its allocation is left out.
        long before = GC.GetAllocatedBytesForCurrentThread();
        if (meter.Stage == FrameStage.Waiting) Harden(manager, game);
        KeepAlive(manager);
        bot.Look(dt);
        meter.Sample(manager.enemies.Count + manager.shieldedEnemies.Count);
        meter.Exclude(GC.GetAllocatedBytesForCurrentThread() - before);
        // The press is the game's work (the letter operation and the shot it fires).
        meter.BeginFrame();
        creationBefore = scene.creationBytes;
        bot.Press();
    }

    public void Updated()
    {
        if (scene is not null) meter.Exclude(scene.creationBytes - creationBefore);
        meter.Updated();
    }

    public void Drawn()
    {
        meter.Drawn();
        FrameCounts counts = Painter.Tally.LastFrame;
        double viewArea = (double)Raylib_cs.Raylib.GetRenderWidth() * Raylib_cs.Raylib.GetRenderHeight();
        if (game?.Current?.index == ScreenIndex.MainMenu && menuFrames > MenuFrames - MenuCounted) MenuCounts.Add(counts, viewArea);
        else if (meter.Stage == FrameStage.Capped) RunCounts.Add(counts, viewArea);
    }

    public void Ended()
    {
        meter.Ended();
        if (manager is not null && manager.currentHP <= 0f) ShipDestroyed = true;
    }

    /// <summary>One difficulty step at a time: the score the step waits for, then the frames until the spawner takes it.</summary>
    private void Harden(GameManager m, Game game)
    {
        // The steps wait on the spawner's own clock: run it fast meanwhile (not over a pause or a slow motion).
        if (game.Time.timeScale == 1f) game.Time.timeScale = HardenSpeed;
        if (wanted < 0)
        {
            wanted = m.oldScore + 400;
            if (m.score < wanted) m.score = wanted;
            stepFrames = 0;
        }
        else if (m.oldScore >= wanted || ++stepFrames > StepFrames)
        {
            wanted = -1;
            if (++stepsTaken < HardenSteps) return;
            if (game.Time.timeScale == HardenSpeed) game.Time.timeScale = 1f;
            m.maxEnemies = Math.Max(m.maxEnemies, fieldCap);
            HardenSeconds = game.Time.time;
            meter.Start();
        }
    }

    private void KeepAlive(GameManager m)
    {
        if (m.currentHP <= 0f || m.currentHP >= m.totalHP * TopUpBelow) return;
        // A negative hit is a heal: the run's own path, the health bar included.
        m.HPManager(m.currentHP - m.totalHP, null);
        TopUps++;
    }
}
