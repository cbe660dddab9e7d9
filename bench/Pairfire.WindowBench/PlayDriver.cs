using Pairfire.Bot;
using Pairfire.Desktop;
using Pairfire.Engine;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.WindowBench;

/// <summary>
/// One model of a person plays an ordinary run in the desktop window, from a returning player's
/// save, until the ship is destroyed (and a moment after, for the end-of-run panel) or
/// <c>seconds</c> are up: for looking at what a player meets, with the game's own pictures
/// (PAIRFIRE_AUTOSHOT). Nothing is hardened or healed.
/// </summary>
internal sealed class PlayDriver(BotSkill skill, double seconds) : IDesktopDriver
{
    private PlayerBot? bot;
    private double destroyedAt = double.NaN;
    private bool alive;

    public int FrameCap => 60;

    public bool Done { get; private set; }

    public GameManager? Manager { get; private set; }

    public int Started(Game game)
    {
        BotRun.ReturningPlayer(game.Services.Save);
        return ScreenIndex.Game;
    }

    public void BeforeFrame(Game game, float dt)
    {
        if (Manager is null && game.Current?.FindObjectOfType<GameManager>() is { } found)
        {
            Manager = found;
            bot = new PlayerBot(game, skill);
        }
        if (Manager is null || bot is null) return;
        bot.Act(dt);
        double now = game.Time.unscaledTime;
        // Health is filled when the run starts, a frame or so after the screen.
        if (Manager.currentHP > 0f) alive = true;
        else if (alive && double.IsNaN(destroyedAt)) destroyedAt = now;
        if (now > seconds || now - destroyedAt > 3.0) Done = true;
    }

    public void Updated() { }

    public void Drawn() { }

    public void Ended() { }
}
