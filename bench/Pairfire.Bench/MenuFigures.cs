using System.Diagnostics;
using Pairfire.Bot;
using Pairfire.Engine;
using Pairfire.Menus;
using Pairfire.Overlays;
using Pairfire.Records;
using Pairfire.Run;

namespace Pairfire.Bench;

/// <summary>
/// Opening the main menu from the end of a run: a run ends, back is pressed, and the game's work
/// on the main thread is timed for the frame that builds the menu and the next one, in which
/// its parts start (the inventory makes its entries then). The first time in the process (its
/// code not compiled yet, as on the desktop without the warm-up) and then as usual, the median
/// of several returns through play and back.
/// </summary>
internal static class MenuFigures
{
    private const int Returns = 7;

    public static void Run()
    {
        var run = new BotRun();
        (double build, double start) = BackToMenu(run);
        Figures.Print("menu-open-build-cold", build, "ms");
        Figures.Print("menu-open-start-cold", start, "ms");

        var builds = new double[Returns];
        var starts = new double[Returns];
        for (int i = 0; i < Returns; i++)
        {
            PlayFromMenu(run.Host);
            (builds[i], starts[i]) = BackToMenu(run);
        }
        Array.Sort(builds);
        Array.Sort(starts);
        Figures.Print("menu-open-build", builds[Returns / 2], "ms");
        Figures.Print("menu-open-start", starts[Returns / 2], "ms");
        if (run.Errors.Count > 0) Console.Error.WriteLine($"menu figures: {run.Errors.Count} errors came up: {run.Errors[0]}");
    }

    /// <summary>Ends the run on the screen and presses back; the times of the frame that builds the menu and of the one after.</summary>
    private static (double build, double start) BackToMenu(BotRun run)
    {
        HeadlessHost host = run.Host;
        GameManager m = host.Find<GameManager>();
        m.HPManager(m.totalHP * 10f, null);
        for (int i = 0; i < 600 && !m.menu.activeInHierarchy; i++) host.Step(BotRun.Frame);
        host.Find<DeathManager>().Back();
        double build = 0;
        for (int i = 0; i < 10 && host.Scene.index != ScreenIndex.MainMenu; i++) build = Timed(host);
        double start = Timed(host);
        if (host.Scene.index != ScreenIndex.MainMenu) Console.Error.WriteLine("menu figures: back did not lead to the menu");
        return (build, start);
    }

    private static void PlayFromMenu(HeadlessHost host)
    {
        host.Find<MenuManager>().Play();
        for (int i = 0; i < 120 && host.Scene.index != ScreenIndex.Game; i++) host.Step(BotRun.Frame);
        host.Step(BotRun.Frame);
    }

    private static double Timed(HeadlessHost host)
    {
        long t = Stopwatch.GetTimestamp();
        host.Step(BotRun.Frame);
        return (Stopwatch.GetTimestamp() - t) * 1000.0 / Stopwatch.Frequency;
    }
}
