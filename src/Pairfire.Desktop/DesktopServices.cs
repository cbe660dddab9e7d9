using System.Diagnostics;
using System.Globalization;
using Pairfire.Engine;

namespace Pairfire.Desktop;

/// <summary>The computer's own clock.</summary>
internal sealed class SystemClock : IDeviceClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>The computer as the game's device: its language and its web browser.</summary>
internal sealed class DesktopDevice : IDevice
{
    public DesktopDevice() => SystemLanguage = DetectLanguage();

    public string SystemLanguage { get; }

    /// <summary>
    /// The language the user runs the desktop in. On Unix-like systems the locale variables win
    /// (in the order the C library reads them); elsewhere the user's interface culture.
    /// </summary>
    internal static string DetectLanguage()
    {
        if (!OperatingSystem.IsWindows())
        {
            foreach (string name in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                string? code = LanguageOfLocale(Environment.GetEnvironmentVariable(name));
                if (code is not null) return code;
            }
        }
        string culture = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return culture is "iv" or "" ? "en" : culture.ToLowerInvariant();
    }

    /// <summary>"es_ES.UTF-8" -> "es"; "ca:en" -> "ca"; "C", "POSIX" and empty -> null.</summary>
    internal static string? LanguageOfLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        string first = locale.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault() ?? "";
        int end = first.IndexOfAny(new[] { '_', '-', '.', '@' });
        string code = (end >= 0 ? first[..end] : first).ToLowerInvariant();
        if (code is "" or "c" or "posix") return null;
        return code.All(char.IsAsciiLetterLower) ? code : null;
    }

    public bool OpenLink(string url)
    {
        if (!IsWebAddress(url, out Uri? uri)) return false;
        // The address goes to the opener as a single argument: no shell ever sees it.
        var start = new ProcessStartInfo
        {
            FileName = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open",
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using Process? p = Process.Start(start);
            if (p is null) return false;
            // An opener with no browser to hand ends at once with an error; a moment's wait catches
            // that, and one still running by then is taken to be opening the page.
            return !p.WaitForExit(400) || p.ExitCode == 0;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Console.Error.WriteLine($"Pairfire: could not open {uri.AbsoluteUri}: {ex.Message}");
            return false;
        }
    }

    /// <summary>Only absolute http and https addresses are opened.</summary>
    internal static bool IsWebAddress(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out Uri? parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }
}
