using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Pairfire.Tests.Window;

/// <summary>
/// The real game executable in a real (virtual) X window, driven by xdotool as a user would:
/// it draws a picture, a mouse click on an interface button reaches the button's handler, and
/// F11 and Alt+Enter switch full screen, closing the window ends the process with exit code 0; a second copy on the same save
/// folder stops with exit code 1, even once the lock file is deleted. With PAIRFIRE_GAME_BINARY
/// set they test that program instead, a release as a player unpacks it.
/// </summary>
public sealed class DesktopWindowTests
{
    private const int Width = 540;
    private const int Height = 960;

    /// <summary>A virtual display, or null (saying why) where none can start; on CI, where the X
    /// tools are installed on purpose, a display that will not start fails the test.</summary>
    private static VirtualDisplay? StartDisplay(params string[] serverArguments)
    {
        VirtualDisplay? display = VirtualDisplay.Start(out string why, serverArguments);
        if (display is not null) return display;
        Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "No virtual X display could be started: " + why);
        Console.WriteLine("Window test skipped: " + why);
        return null;
    }

    [WindowFact]
    public void The_window_draws_takes_a_click_and_closes_cleanly()
    {
        using VirtualDisplay? display = StartDisplay();
        if (display is null) return;
        string dataDir = Directory.CreateTempSubdirectory("pairfire-window-").FullName;
        var stdout = new ConcurrentQueue<string>();
        var stderr = new ConcurrentQueue<string>();
        using Process game = StartGame(display.Name, dataDir, stdout, stderr);
        try
        {
            Assert.True(WaitFor(() => stdout.Contains("ready") || game.HasExited, 60), "The game did not show its window. " + string.Join("\n", stderr));
            Assert.False(game.HasExited, "The game ended by itself: " + string.Join("\n", stderr));
            string window = FindWindow(display.Name);

            // A second copy on the same save folder stops at once, saying why, and the first goes on.
            var secondOut = new ConcurrentQueue<string>();
            var secondErr = new ConcurrentQueue<string>();
            using (Process second = StartGame(display.Name, dataDir, secondOut, secondErr))
            {
                Assert.True(second.WaitForExit(30_000), "A second copy on the same save folder did not stop.");
                second.WaitForExit();
                Assert.Equal(1, second.ExitCode);
                Assert.Contains(secondErr, line => line.Contains("already running", StringComparison.Ordinal));
                Assert.DoesNotContain("ready", secondOut);
            }
            Assert.False(game.HasExited, "The first copy ended when a second one tried to start.");

            // Nor does a third once the lock file is deleted under the first: the first holds the folder.
            File.Delete(Path.Combine(dataDir, "pairfire.lock"));
            using (Process third = StartGame(display.Name, dataDir, secondOut, secondErr))
            {
                bool stopped = third.WaitForExit(30_000);
                if (!stopped) third.Kill(entireProcessTree: true);
                Assert.True(stopped, "A copy started after the lock file was deleted did not stop.");
                third.WaitForExit();
                Assert.Equal(1, third.ExitCode);
                Assert.Equal(2, secondErr.Count(line => line.Contains("already running", StringComparison.Ordinal)));
                Assert.DoesNotContain("ready", secondOut);
            }
            Assert.False(game.HasExited, "The first copy ended when a third one tried to start.");

            byte[] pixels = Tool(display.Name, "import", "-window", window, "-depth", "8", "rgb:-");
            Assert.Equal(Width * Height * 3, pixels.Length);
            Assert.True(Spread(pixels) > 20.0, "The window shows a blank picture.");

            // A press and release beside the button is no click; one on it is exactly one.
            Xdotool(display.Name, "mousemove", "--window", window, "270", "120", "mousedown", "1", "sleep", "0.3", "mouseup", "1", "sleep", "0.3");
            Xdotool(display.Name, "mousemove", "--window", window, "270", "480", "mousedown", "1", "sleep", "0.3", "mouseup", "1");
            Assert.True(WaitFor(() => stdout.Contains("clicked"), 20), "The click on the button did not reach its handler.");

            // F11, and Enter with Alt held, tapped faster than a frame (no delay between press and
            // release) still switch to full screen and back.
            Xdotool(display.Name, "key", "--delay", "0", "--window", window, "F11");
            Assert.True(WaitFor(() => Geometry(display.Name, window) == "1024x1024", 10), "F11 did not fill the screen: " + Geometry(display.Name, window));
            Xdotool(display.Name, "keydown", "alt", "sleep", "0.1", "key", "--delay", "0", "Return", "sleep", "0.3", "keyup", "alt");
            Assert.True(WaitFor(() => Geometry(display.Name, window) == $"{Width}x{Height}", 10), "Alt+Enter did not give the window back: " + Geometry(display.Name, window));

            Assert.True(X11.RequestClose(display.Name, ulong.Parse(window, CultureInfo.InvariantCulture)), "The close request could not be sent.");
            Assert.True(game.WaitForExit(30_000), "The game did not end when its window was closed.");
            game.WaitForExit();
            Assert.Equal(0, game.ExitCode);
            Assert.Single(stdout, line => line == "clicked");
            Assert.DoesNotContain(stderr, line => line.StartsWith("Pairfire: error", StringComparison.Ordinal));
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// A pipe in the place of the save's journal, there before the game starts or made while it
    /// plays, would block the main thread the first time SQLite opened it: a black window, or one
    /// frozen at the next save, that ignores SIGTERM. The window goes on drawing and taking keys
    /// (F11 there and back: a save of the full-screen switch in between), the player is told once
    /// that the progress is not saved, and SIGTERM closes the game in order.
    /// </summary>
    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pipe_beside_the_save_never_freezes_the_window_and_a_termination_signal_closes_it(bool beforeStart)
    {
        using VirtualDisplay? display = StartDisplay();
        if (display is null) return;
        string dataDir = Directory.CreateTempSubdirectory("pairfire-pipe-").FullName;
        // A save with something in it: beside an empty one SQLite deletes a stray journal unopened.
        using (var save = Pairfire.Records.SqliteSaveStore.Open(Path.Combine(dataDir, "save.db"), null)) save.SaveInt("carbons", 4);
        string journal = Path.Combine(dataDir, "save.db-journal");
        if (beforeStart) MakePipe(journal);
        var stdout = new ConcurrentQueue<string>();
        var stderr = new ConcurrentQueue<string>();
        using Process game = StartGame(display.Name, dataDir, stdout, stderr);
        try
        {
            Assert.True(WaitFor(() => stdout.Contains("ready") || game.HasExited, 60), "The game did not show its window. " + string.Join("\n", stderr));
            Assert.False(game.HasExited, "The game ended by itself: " + string.Join("\n", stderr));
            string window = FindWindow(display.Name);
            if (!beforeStart) MakePipe(journal);

            Xdotool(display.Name, "key", "--window", window, "F11");
            Assert.True(WaitFor(() => Geometry(display.Name, window) == "1024x1024", 10), "F11 did not fill the screen: " + Geometry(display.Name, window));
            Xdotool(display.Name, "key", "--window", window, "F11");
            Assert.True(WaitFor(() => Geometry(display.Name, window) == $"{Width}x{Height}", 10),
                "The window froze after the full-screen switch was saved: " + Geometry(display.Name, window));
            // The notice is worded once the first screen has put the languages up: wait for it.
            WaitFor(() => stderr.Any(line => line.Contains($"{journal} is not a regular file", StringComparison.Ordinal)), 10);
            Assert.Single(stderr, line => line.Contains($"{journal} is not a regular file", StringComparison.Ordinal));

            Run("kill", "-TERM", game.Id.ToString(CultureInfo.InvariantCulture));
            Assert.True(game.WaitForExit(30_000), "The game did not end on SIGTERM.");
            game.WaitForExit();
            Assert.Equal(0, game.ExitCode); // closed by its loop, in order, not by the grace's backstop
            Assert.DoesNotContain(stderr, line => line.StartsWith("Pairfire: error", StringComparison.Ordinal));
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private static void MakePipe(string path) => Run("mkfifo", path);

    private static void Run(string program, params string[] args)
    {
        using Process p = Process.Start(new ProcessStartInfo(program, args) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// <summary>
    /// Without a display raylib crashes inside its own start-up; the game looks first, says in one
    /// line what is missing and how to run it, and exits with 1. No X server is needed for this.
    /// </summary>
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":4321", "cannot reach the display :4321")]
    public void Without_a_display_the_game_says_what_is_missing_and_exits_with_1(string? display, string says)
    {
        if (!OperatingSystem.IsLinux()) return; // elsewhere the system always has its display
        AssertSaysInOneLineAndExitsWith1(display, says);
    }

    /// <summary>
    /// On an X display without OpenGL (no GLX extension) raylib's start-up crashes (exit 139); the
    /// game asks the server first and says so in one line, as it does without a display.
    /// </summary>
    [WindowFact]
    public void On_a_display_without_OpenGL_the_game_says_so_and_exits_with_1()
    {
        using VirtualDisplay? display = StartDisplay("-extension", "GLX");
        if (display is null) return;
        AssertSaysInOneLineAndExitsWith1(display.Name, "lacks the GLX extension");
    }

    /// <summary>
    /// The cheaper ways of drawing (an atlas page with pieces that skip what is see-through,
    /// light added through the normal blend, quads cut to a clip, labels held back and drawn
    /// after the pictures) show exactly the pixels the plain ways do, on the real renderer.
    /// </summary>
    [WindowFact]
    public void The_cheaper_ways_of_drawing_show_the_same_pixels_as_the_plain_ones()
    {
        using VirtualDisplay? display = StartDisplay();
        if (display is null) return;
        (string file, string? dll) = Executable();
        var psi = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (dll is not null) psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add("--check-drawing");
        psi.Environment["DISPLAY"] = display.Name;
        using Process p = Process.Start(psi)!;
        string output = p.StandardOutput.ReadToEnd();
        string err = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "The drawing check did not end.");
        Assert.True(p.ExitCode == 0, "The drawing check failed: " + err);
        string[] lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(new[] { "atlas-and-pieces", "added-light", "cut-to-clip", "held-labels" }, lines.Select(l => l.Split(' ')[1]));
        foreach (string line in lines)
        {
            // "drawing-check NAME DIFFERING of DRAWN", the labels' with "switches HELD PLAIN" after
            string[] w = line.Split(' ');
            Assert.True(int.Parse(w[4], CultureInfo.InvariantCulture) > 1000, "The scene drew next to nothing: " + line);
            Assert.True(w[2] == "0", "The pixels differ: " + line);
        }
        string[] labels = lines[3].Split(' ');
        Assert.True(int.Parse(labels[6], CultureInfo.InvariantCulture) < int.Parse(labels[7], CultureInfo.InvariantCulture) / 2,
            "Held back, the labels should make far fewer texture switches: " + lines[3]);
    }

    private static void AssertSaysInOneLineAndExitsWith1(string? display, string says)
    {
        (string file, string? dll) = Executable();
        var psi = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (dll is not null) psi.ArgumentList.Add(dll);
        WithoutDotnetForAGivenGame(psi);
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null) psi.Environment["DISPLAY"] = display;
        psi.Environment["PAIRFIRE_DATA_DIR"] = Directory.CreateTempSubdirectory("pairfire-nodisplay-").FullName;
        psi.Environment["PAIRFIRE_SILENT"] = "1";
        using Process p = Process.Start(psi)!;
        string err = p.StandardError.ReadToEnd();
        Assert.True(p.WaitForExit(30_000), "The game did not stop without a display it can draw on.");
        Assert.Equal(1, p.ExitCode);
        string line = Assert.Single(err.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(says, line, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", line, StringComparison.Ordinal);
        Directory.Delete(psi.Environment["PAIRFIRE_DATA_DIR"]!, recursive: true);
    }

    /// <summary>Standard deviation of the channel values: near 0 for an empty, one-colour window.</summary>
    private static double Spread(byte[] rgb)
    {
        double sum = 0, sq = 0;
        for (int i = 0; i < rgb.Length; i++)
        {
            sum += rgb[i];
            sq += rgb[i] * (double)rgb[i];
        }
        double mean = sum / rgb.Length;
        return Math.Sqrt(Math.Max(0, sq / rgb.Length - mean * mean));
    }

    private static Process StartGame(string display, string dataDir, ConcurrentQueue<string> stdout, ConcurrentQueue<string> stderr)
    {
        (string file, string? dll) = Executable();
        var psi = new ProcessStartInfo(file)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (dll is not null) psi.ArgumentList.Add(dll);
        WithoutDotnetForAGivenGame(psi);
        psi.Environment["DISPLAY"] = display;
        psi.Environment["PAIRFIRE_TEST_SCREEN"] = "button";
        psi.Environment["PAIRFIRE_WINDOW"] = $"{Width}x{Height}";
        psi.Environment["PAIRFIRE_DATA_DIR"] = dataDir;
        var p = Process.Start(psi) ?? throw new InvalidOperationException("The game did not start.");
        p.OutputDataReceived += (_, e) => { if (e.Data is not null) stdout.Enqueue(e.Data.Trim()); };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) stderr.Enqueue(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>
    /// Names a game program to test instead of the desktop build beside this test build: a
    /// release unpacked somewhere (CI's release check), which is then started with no .NET on its
    /// path, as on a player's machine.
    /// </summary>
    public const string GameBinaryVariable = "PAIRFIRE_GAME_BINARY";

    /// <summary>The program under test: <see cref="GameBinaryVariable"/>'s, or the desktop build beside this test build (same configuration).</summary>
    private static (string file, string? dll) Executable()
    {
        if (Environment.GetEnvironmentVariable(GameBinaryVariable) is { Length: > 0 } given)
        {
            Assert.True(File.Exists(given), $"{GameBinaryVariable} names no file: {given}");
            return (Path.GetFullPath(given), null);
        }
        var here = new DirectoryInfo(AppContext.BaseDirectory);
        string framework = here.Name;
        string configuration = here.Parent!.Name;
        DirectoryInfo? root = here;
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Pairfire.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        string bin = Path.Combine(root.FullName, "src", "Pairfire.Desktop", "bin", configuration, framework);
        string apphost = Path.Combine(bin, "Pairfire.Desktop");
        if (File.Exists(apphost)) return (apphost, null);
        string dll = Path.Combine(bin, "Pairfire.Desktop.dll");
        Assert.True(File.Exists(dll), "The desktop game is not built at " + bin);
        return (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", dll);
    }

    /// <summary>
    /// A given game program gets a path without any folder that holds dotnet and none of the
    /// variables that point the runtime's host at an installation: it must run on its own.
    /// </summary>
    private static void WithoutDotnetForAGivenGame(ProcessStartInfo psi)
    {
        if (Environment.GetEnvironmentVariable(GameBinaryVariable) is not { Length: > 0 }) return;
        string path = psi.Environment.TryGetValue("PATH", out string? p) ? p ?? "" : "";
        psi.Environment["PATH"] = string.Join(Path.PathSeparator,
            path.Split(Path.PathSeparator).Where(dir => dir.Length > 0 && !File.Exists(Path.Combine(dir, "dotnet"))));
        foreach (string name in psi.Environment.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal)).ToList())
            psi.Environment.Remove(name);
    }

    private static string FindWindow(string display)
    {
        for (int i = 0; i < 100; i++)
        {
            string found = System.Text.Encoding.ASCII.GetString(Tool(display, "xdotool", "search", "--name", "^Pairfire$")).Trim();
            if (found.Length > 0) return found.Split('\n')[0].Trim();
            Thread.Sleep(100);
        }
        throw new InvalidOperationException("No window named Pairfire appeared.");
    }

    private static void Xdotool(string display, params string[] args) => Tool(display, "xdotool", args);

    /// <summary>The window's size as xdotool reports it, "WIDTHxHEIGHT".</summary>
    private static string Geometry(string display, string window)
    {
        string info = System.Text.Encoding.ASCII.GetString(Tool(display, "xdotool", "getwindowgeometry", window));
        string? line = info.Split('\n').Select(l => l.Trim()).FirstOrDefault(l => l.StartsWith("Geometry:", StringComparison.Ordinal));
        return line is null ? info.Trim() : line["Geometry:".Length..].Trim();
    }

    private static byte[] Tool(string display, string tool, params string[] args)
    {
        var psi = new ProcessStartInfo(tool)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using Process p = Process.Start(psi) ?? throw new InvalidOperationException(tool + " did not start.");
        using var output = new MemoryStream();
        Task copy = p.StandardOutput.BaseStream.CopyToAsync(output);
        Task<string> err = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000)) p.Kill();
        copy.Wait();
        err.Wait();
        return output.ToArray();
    }

    private static bool WaitFor(Func<bool> condition, double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            Thread.Sleep(50);
        }
        return condition();
    }
}
