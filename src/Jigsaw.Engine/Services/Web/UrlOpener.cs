using System.ComponentModel;
using System.Diagnostics;

namespace Jigsaw.Engine.Services.Web;

/// <summary>
/// Opens a web page in the player's browser. Only absolute http and https addresses with a host are opened:
/// addresses come from the catalogue (banners) and must never start a local program or open a local file.
/// The address is handed to the launcher as one argument, never through a shell.
/// </summary>
public sealed class UrlOpener
{
    private readonly Log _log;
    private readonly Func<ProcessStartInfo, bool> _launch;

    /// <param name="launch">Starts the process; tests record the start info instead. The default starts it
    /// and reports whether it could.</param>
    public UrlOpener(Log log, Func<ProcessStartInfo, bool>? launch = null)
    {
        _log = log;
        _launch = launch ?? LaunchProcess;
    }

    /// <summary>The address as it will be opened, or null when it is refused.</summary>
    public static Uri? Validate(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri))
            return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            return null;
        return string.IsNullOrEmpty(uri.Host) ? null : uri;
    }

    /// <summary>Opens the address; false (with a log line) when it is refused or no browser could be started.</summary>
    public bool Open(string? url)
    {
        var uri = Validate(url);
        if (uri is null)
        {
            _log.Warning($"Open URL refused: not an http or https address: {url}");
            return false;
        }
        var info = StartInfoFor(uri);
        try
        {
            if (_launch(info))
                return true;
            _log.Warning($"Open URL: no browser could be started for {uri.AbsoluteUri}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Error($"Open URL failed for {uri.AbsoluteUri}", e);
        }
        return false;
    }

    /// <summary>The process that opens the address on this platform.</summary>
    public static ProcessStartInfo StartInfoFor(Uri uri)
    {
        if (OperatingSystem.IsWindows())
        {
            // The shell's URL association; the address is already known to be http or https.
            return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        }
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }

    private static bool LaunchProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process is not null;
    }
}
