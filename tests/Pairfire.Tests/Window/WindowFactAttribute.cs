namespace Pairfire.Tests.Window;

/// <summary>A test that needs a virtual X display and the X tools; skipped, saying why, where they are missing.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public static readonly string[] Tools = { "Xvfb", "xdotool", "import" };

    public WindowFactAttribute() => Skip = SkipReason();

    /// <summary>Why a window test cannot run here, or null.</summary>
    public static string? SkipReason()
    {
        if (!OperatingSystem.IsLinux()) return "The window test drives an X display; it runs on Linux only.";
        string[] missing = Tools.Where(t => Which(t) is null).ToArray();
        return missing.Length > 0 ? $"No virtual X display can be started here: missing {string.Join(", ", missing)} (apt-get install xvfb xdotool imagemagick)." : null;
    }

    /// <summary>
    /// Tries the PATH folders in order and returns the first existing file of that name, or null
    /// when none has it.
    /// </summary>
    public static string? Which(string tool)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string p = Path.Combine(dir, tool);
            if (File.Exists(p)) return p;
        }
        return null;
    }
}

/// <summary>A table of window tests; skipped as <see cref="WindowFactAttribute"/> is.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.SkipReason();
}
