using System.Diagnostics;
using System.Globalization;

namespace Pairfire.Tests.Window;

/// <summary>An Xvfb server of its own on a display number it picks itself, stopped when disposed.</summary>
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

    /// <param name="serverArguments">More for the server, such as "-extension", "GLX" to leave out OpenGL.</param>
    public static VirtualDisplay? Start(out string why, params string[] serverArguments)
    {
        // Xvfb chooses a free display itself and writes its number to our pipe: stale lock files
        // left by earlier servers (it clears those whose process is gone) and other servers
        // running at the same time cannot make us guess wrong.
        var psi = new ProcessStartInfo("Xvfb")
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (string a in new[] { "-displayfd", "1", "-screen", "0", "1024x1024x24", "-nolisten", "tcp" }.Concat(serverArguments)) psi.ArgumentList.Add(a);
        Process? p;
        try
        {
            p = Process.Start(psi);
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            why = "Xvfb did not start: " + ex.Message;
            return null;
        }
        if (p is null) { why = "Xvfb did not start"; return null; }
        p.BeginErrorReadLine();
        Task<string?> line = p.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int n))
        {
            if (!p.HasExited) p.Kill();
            p.Dispose();
            why = "Xvfb did not say which display it serves";
            return null;
        }
        string socket = $"/tmp/.X11-unix/X{n}";
        for (int i = 0; i < 100 && !p.HasExited && !File.Exists(socket); i++) Thread.Sleep(50);
        if (p.HasExited)
        {
            p.Dispose();
            why = $"Xvfb stopped right after taking display :{n}";
            return null;
        }
        why = "";
        return new VirtualDisplay(p, ":" + n.ToString(CultureInfo.InvariantCulture));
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
