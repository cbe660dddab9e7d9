/*
 * Points file descriptor 2 at /dev/null between Begin and Dispose, keeping a duplicate of it to
 * put back. The descriptor belongs to the whole process, so managed writes to standard error
 * vanish meanwhile too.
 */
using System.Runtime.InteropServices;

namespace Pairfire.Desktop;

/// <summary>Sends native code's standard error to nowhere for a moment (Unix only; elsewhere it does nothing).</summary>
internal sealed partial class QuietStandardError : IDisposable
{
    private const int StdErr = 2;
    private readonly int saved = -1;

    private QuietStandardError()
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            // Flushed first, so that text written before the switch still reaches the real
            // standard error.
            Console.Error.Flush();
            int nul = open("/dev/null", 1);
            if (nul < 0) return;
            saved = dup(StdErr);
            // Redirects only once the duplicate exists; with saved at -1, Dispose has nothing to
            // restore and returns.
            if (saved >= 0) dup2(nul, StdErr);
            close(nul);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = -1;
        }
    }

    public static QuietStandardError Begin() => new();

    public void Dispose()
    {
        if (saved < 0) return;
        dup2(saved, StdErr);
        close(saved);
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int close(int fd);
}
