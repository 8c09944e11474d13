/*
 * Starts one notify-send process per notification, from a program path looked up once at
 * construction, and reports only whether that start succeeded.
 */
using System.Diagnostics;

namespace Jigsaw.Engine.Services.Native;

/// <summary>Desktop notifications through "notify-send" (libnotify), when it is installed; the title and message are
/// passed as arguments, never through a shell.</summary>
public sealed class NotifySendNotifier : IDesktopNotifier
{
    private readonly Log _log;
    /// <summary>
    /// Null when the search finds nothing; every Notify on this instance then returns false without
    /// another search.
    /// </summary>
    private readonly string? _program = ExecutableSearch.Find("notify-send");

    public NotifySendNotifier(Log log)
    {
        _log = log;
    }

    public bool Notify(string title, string message)
    {
        if (_program == null)
            return false;
        try
        {
            var info = new ProcessStartInfo(_program) { UseShellExecute = false };
            info.ArgumentList.Add("--app-name=" + title);
            info.ArgumentList.Add(title);
            info.ArgumentList.Add(message);
            // Disposing releases only the handle and leaves the process running; its exit code is
            // not read, so true means started, not shown.
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            _log.Error("notify-send could not be run", e);
            return false;
        }
    }
}
