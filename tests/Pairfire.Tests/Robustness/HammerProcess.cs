using System.Diagnostics;
using System.Text;

namespace Pairfire.Tests.Robustness;

/// <summary>
/// The save hammer (tools/SaveHammer) running as a process of its own, started from the copy the
/// build puts beside this test assembly. Its stdout is read as it comes so the pipe never fills
/// and holds the hammer back.
/// </summary>
internal sealed class HammerProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process process;
    private readonly MemoryStream received = new();
    private readonly ManualResetEventSlim firstSaved = new();
    private readonly Thread reader;
    private readonly Task<string> errors;

    /// <param name="mode">The hammer's mode: null for single saves, "--batch" for multi-key batches, "--shop" for openings and purchases.</param>
    public HammerProcess(string saveFile, int run, string? mode = null)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = false,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(HammerDll());
        if (mode is not null) start.ArgumentList.Add(mode);
        start.ArgumentList.Add(saveFile);
        start.ArgumentList.Add(run.ToString(System.Globalization.CultureInfo.InvariantCulture));
        process = Process.Start(start) ?? throw new InvalidOperationException("the hammer did not start");
        errors = process.StandardError.ReadToEndAsync();
        reader = new Thread(Read) { IsBackground = true, Name = "hammer stdout" };
        reader.Start();
    }

    private void Read()
    {
        Stream s = process.StandardOutput.BaseStream;
        var buffer = new byte[1 << 16];
        for (int n; (n = s.Read(buffer, 0, buffer.Length)) > 0;)
        {
            lock (received)
            {
                received.Write(buffer, 0, n);
                if (!firstSaved.IsSet && Encoding.UTF8.GetString(received.GetBuffer(), 0, (int)received.Length).Contains("saved\t", StringComparison.Ordinal))
                    firstSaved.Set();
            }
        }
        firstSaved.Set(); // end of output: let a waiter see that the hammer stopped
    }

    /// <summary>Waits until the hammer reports its first finished save.</summary>
    public void WaitForFirstSave()
    {
        if (!firstSaved.Wait(Patience)) throw new TimeoutException("the hammer reported no save");
        if (process.HasExited) throw new InvalidOperationException($"the hammer stopped by itself ({process.ExitCode}): {errors.Result}");
    }

    /// <summary>SIGKILL, then every whole line it printed before it died.</summary>
    public string[] KillAndCollect()
    {
        bool ranOn = !process.HasExited;
        try { process.Kill(); }
        catch (InvalidOperationException) { ranOn = false; } // it had already exited
        if (!process.WaitForExit(Patience)) throw new TimeoutException("the killed hammer did not go away");
        if (!reader.Join(Patience)) throw new TimeoutException("the hammer's output did not end");
        if (!ranOn) throw new InvalidOperationException($"the hammer stopped by itself ({process.ExitCode}): {errors.Result}");
        string all;
        lock (received) all = Encoding.UTF8.GetString(received.GetBuffer(), 0, (int)received.Length);
        int end = all.LastIndexOf('\n');
        return end < 0 ? Array.Empty<string>() : all[..end].Split('\n'); // a line cut by the kill is dropped
    }

    public void Dispose()
    {
        try { if (!process.HasExited) process.Kill(); }
        catch (InvalidOperationException) { }
        process.Dispose();
        firstSaved.Dispose();
        received.Dispose();
    }

    private static string HammerDll()
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "SaveHammer.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException("the build puts the save hammer beside the tests", dll);
    }

    /// <summary>The dotnet host that runs these tests: the one the dotnet command names for its
    /// children, or the one this runtime was installed with.</summary>
    private static string DotnetHost()
    {
        string exe = OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet";
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)) return host;
        if (Environment.ProcessPath is { } self && Path.GetFileName(self) == exe) return self;
        // .../shared/Microsoft.NETCore.App/<version>/ -> the root that holds the dotnet host
        string root = Path.GetFullPath(Path.Combine(System.Runtime.InteropServices.RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        string beside = Path.Combine(root, exe);
        return File.Exists(beside) ? beside : exe;
    }
}
