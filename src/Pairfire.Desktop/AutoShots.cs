using System.Globalization;
using Raylib_cs;

namespace Pairfire.Desktop;

/// <summary>
/// Pictures of the window saved by the game itself, for looking at the game without a screen:
/// PAIRFIRE_SCREENSHOT_DIR names the folder, PAIRFIRE_AUTOSHOT the frames ("30,120,400"),
/// and PAIRFIRE_AUTOSHOT_EXIT=1 closes the game after the last one.
/// </summary>
internal sealed class AutoShots
{
    private readonly string? folder;
    private readonly SortedSet<int> frames = new();
    private readonly bool exitAfter;

    public AutoShots()
    {
        folder = Environment.GetEnvironmentVariable("PAIRFIRE_SCREENSHOT_DIR");
        string? list = Environment.GetEnvironmentVariable("PAIRFIRE_AUTOSHOT");
        if (string.IsNullOrWhiteSpace(folder) || string.IsNullOrWhiteSpace(list)) { folder = null; return; }
        foreach (string part in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int f) && f > 0) frames.Add(f);
        exitAfter = Environment.GetEnvironmentVariable("PAIRFIRE_AUTOSHOT_EXIT") == "1";
        Directory.CreateDirectory(folder);
    }

    /// <summary>True once the last picture is taken and the game was asked to close then.</summary>
    public bool Done => exitAfter && folder is not null && frames.Count == 0;

    /// <summary>Call after everything of the frame is drawn, before it is shown.</summary>
    public void AfterDraw(int frame)
    {
        if (folder is null || frames.Count == 0 || frame < frames.Min) return;
        frames.Remove(frames.Min);
        Rlgl.DrawRenderBatchActive();
        Image shot = Raylib.LoadImageFromScreen();
        string path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"frame-{frame:D5}.png"));
        if (!Raylib.ExportImage(shot, path)) Console.Error.WriteLine("Pairfire: could not write " + path);
        Raylib.UnloadImage(shot);
    }
}
