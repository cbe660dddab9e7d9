namespace Pairfire.Records;

/// <summary>Where the save file lives on each kind of system.</summary>
public static class SaveLocation
{
    public const string FileName = "save.db";

    /// <summary>Kinds of system that keep user data in different places.</summary>
    public enum SystemKind { Unix, Windows, MacOS }

    /// <summary>The running system's kind.</summary>
    public static SystemKind Current =>
        OperatingSystem.IsWindows() ? SystemKind.Windows : OperatingSystem.IsMacOS() ? SystemKind.MacOS : SystemKind.Unix;

    /// <summary>
    /// The save file path: <c>$PAIRFIRE_DATA_DIR/save.db</c> when that variable is set; otherwise
    /// <c>$XDG_DATA_HOME/pairfire/save.db</c> or <c>~/.local/share/pairfire/save.db</c> on Linux and
    /// other Unix systems, <c>%APPDATA%\Pairfire\save.db</c> on Windows and
    /// <c>~/Library/Application Support/Pairfire/save.db</c> on macOS. Null when there is no home
    /// folder to put it in.
    /// </summary>
    public static string? Resolve(Func<string, string?> environment, string? home, SystemKind system)
    {
        ArgumentNullException.ThrowIfNull(environment);
        string? Var(string name) => environment(name) is { Length: > 0 } v ? v : null;

        if (Var("PAIRFIRE_DATA_DIR") is { } dir) return Path.Combine(dir, FileName);
        switch (system)
        {
            case SystemKind.Windows:
                string? appData = Var("APPDATA") ?? (home is { Length: > 0 } ? Path.Combine(home, "AppData", "Roaming") : null);
                return appData is null ? null : Path.Combine(appData, "Pairfire", FileName);
            case SystemKind.MacOS:
                return home is { Length: > 0 } ? Path.Combine(home, "Library", "Application Support", "Pairfire", FileName) : null;
            default:
                // A relative XDG_DATA_HOME is invalid and must be ignored.
                if (Var("XDG_DATA_HOME") is { } xdg && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "pairfire", FileName);
                return home is { Length: > 0 } ? Path.Combine(home, ".local", "share", "pairfire", FileName) : null;
        }
    }

    /// <summary>The save file path on this machine, from its environment.</summary>
    public static string? Default() =>
        Resolve(Environment.GetEnvironmentVariable,
            Environment.GetEnvironmentVariable("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
            Current);
}
