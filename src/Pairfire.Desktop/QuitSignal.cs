using System.Runtime.InteropServices;

namespace Pairfire.Desktop;

/// <summary>
/// SIGTERM and SIGINT close the game as its window's close button does: the main loop sees the
/// request at its next frame and the game closes in order (the window's size kept, what a failing
/// disk held back tried once more). Should the main thread be stuck where it never reaches the next
/// frame (in a call into the system that does not return), the process ends by itself once a
/// short grace has passed: a termination signal always ends the game.
/// </summary>
internal sealed class QuitSignal : IDisposable
{
    /// <summary>Far longer than the game takes to close, short enough for a service manager's patience.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(3);

    private readonly Action<int> exit;
    private readonly Action<TimeSpan, Action> later;
    private readonly List<PosixSignalRegistration> registrations = new();
    private int requested;

    /// <param name="exit">Ends the process with an exit code.</param>
    /// <param name="later">Runs an action once a time has passed, on another thread.</param>
    public QuitSignal(Action<int> exit, Action<TimeSpan, Action> later)
    {
        this.exit = exit;
        this.later = later;
    }

    /// <summary>Whether a signal asked the game to close.</summary>
    public bool Requested => Volatile.Read(ref requested) != 0;

    /// <summary>Listens for SIGTERM and SIGINT for as long as it is not disposed.</summary>
    public static QuitSignal Listen()
    {
        var quit = new QuitSignal(Environment.Exit, (wait, action) => Task.Delay(wait).ContinueWith(_ => action(), TaskScheduler.Default));
        foreach (PosixSignal signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            quit.registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true; // the loop closes the game; the grace below is the backstop
                quit.Receive(context.Signal);
            }));
        return quit;
    }

    /// <summary>A signal came: ask the loop to close, and end the process after the grace unless it has closed by then.</summary>
    internal void Receive(PosixSignal signal)
    {
        if (Interlocked.Exchange(ref requested, 1) != 0) return;
        // The shell's convention: 128 plus the signal's number (SIGTERM 15, SIGINT 2).
        int code = 128 + (signal == PosixSignal.SIGINT ? 2 : 15);
        later(Grace, () =>
        {
            Console.Error.WriteLine("Pairfire: the game did not close within " + Grace.TotalSeconds + " s of being asked to; it ends now.");
            exit(code);
        });
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration r in registrations) r.Dispose();
    }
}
