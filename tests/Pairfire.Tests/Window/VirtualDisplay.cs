using System.Diagnostics;
using System.Globalization;

namespace Pairfire.Tests.Window;

/// <summary>An Xvfb server of its own on the first free display number, stopped when disposed.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The display to put in DISPLAY, such as ":97".</summary>
    public string Name { get; }

    public static VirtualDisplay? Start(out string why)
    {
        why = "";
        for (int n = 97; n < 160; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var psi = new ProcessStartInfo("Xvfb")
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (string a in new[] { ":" + n.ToString(CultureInfo.InvariantCulture), "-screen", "0", "1024x1024x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            Process? p = Process.Start(psi);
            if (p is null) { why = "Xvfb did not start"; return null; }
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            string socket = $"/tmp/.X11-unix/X{n}";
            for (int i = 0; i < 100 && !p.HasExited && !File.Exists(socket); i++) Thread.Sleep(50);
            if (File.Exists(socket) && !p.HasExited) return new VirtualDisplay(p, ":" + n.ToString(CultureInfo.InvariantCulture));
            if (!p.HasExited) p.Kill();
            p.Dispose();
            why = $"Xvfb could not serve display :{n}";
        }
        if (why.Length == 0) why = "no free X display number";
        return null;
    }

    public void Dispose()
    {
        try
        {
            if (!server.HasExited)
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
    }
}
