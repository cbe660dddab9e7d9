using System.Runtime.InteropServices;
using Pairfire.Desktop;

namespace Pairfire.Tests.Desktop;

public class QuitSignalTests
{
    /// <summary>
    /// A signal asks the loop to close; should the process still be there when the grace has
    /// passed (its main thread stuck), it ends with the shell's code for that signal. More signals
    /// while the first is pending change nothing.
    /// </summary>
    [Theory]
    [InlineData(PosixSignal.SIGTERM, 143)]
    [InlineData(PosixSignal.SIGINT, 130)]
    public void A_signal_asks_the_loop_to_close_and_ends_the_process_once_the_grace_has_passed(PosixSignal signal, int code)
    {
        var exits = new List<int>();
        var pending = new List<(TimeSpan wait, Action action)>();
        var quit = new QuitSignal(exits.Add, (wait, action) => pending.Add((wait, action)));
        Assert.False(quit.Requested);

        quit.Receive(signal);
        quit.Receive(signal);

        Assert.True(quit.Requested);
        Assert.Empty(exits); // the loop has its chance first
        (TimeSpan wait, Action ends) = Assert.Single(pending);
        Assert.Equal(QuitSignal.Grace, wait);
        ends();
        Assert.Equal([code], exits);
    }
}
