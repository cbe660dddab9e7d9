/*
 * Makes a test skip itself by setting Skip in the attribute's constructor, which xUnit runs when
 * it reads the attribute, before the test body; a Skip left null lets the test run.
 */
namespace Pairfire.Tests.Window;

/// <summary>A test that needs a virtual X display and the X tools; skipped, saying why, where they are missing.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class WindowFactAttribute : FactAttribute
{
    public static readonly string[] Tools = { "Xvfb", "xdotool", "import" };

    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "The window test drives an X display; it runs on Linux only.";
        else
        {
            string[] missing = Tools.Where(t => Which(t) is null).ToArray();
            if (missing.Length > 0) Skip = $"No virtual X display can be started here: missing {string.Join(", ", missing)} (apt-get install xvfb xdotool imagemagick).";
        }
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
