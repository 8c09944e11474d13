using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Jigsaw.Engine.Services.Native;

/// <summary>
/// The XDG desktop portal's file dialog (the one sandboxed and Wayland desktops offer), reached over the session
/// bus with the "gdbus" tool: a monitor of the portal's signals is started first, then OpenFile is called, and
/// the Response signal of the request it returns carries the chosen files. Without gdbus, a session bus or a
/// portal there is none. Arguments go to gdbus one by one, never through a shell.
/// </summary>
public sealed partial class PortalFileChooser : IFileChooser
{
    public const string Portal = "org.freedesktop.portal.Desktop";

    private readonly NativeMessages _messages;
    private readonly Log _log;
    private readonly string? _gdbus;
    private bool? _available;

    /// <param name="findProgram">Finds a program by name; the PATH search by default, tests give their own.</param>
    public PortalFileChooser(NativeMessages messages, Log log, Func<string, string?>? findProgram = null)
    {
        _messages = messages;
        _log = log;
        _gdbus = (findProgram ?? ExecutableSearch.Find)("gdbus");
    }

    public bool TryOpen(FileChooserRequest request, Action<IReadOnlyList<string>?> onChosen)
    {
        if (_gdbus == null || !(_available ??= PortalRuns()))
            return false;
        Task.Run(() =>
        {
            var chosen = Run(request);
            _messages.Post(() => onChosen(chosen?.Where(f => File.Exists(f) && request.Accepts(f)).ToList()));
        });
        return true;
    }

    private bool PortalRuns()
    {
        var (code, output) = Call("call", "--session", "--dest", "org.freedesktop.DBus", "--object-path", "/org/freedesktop/DBus",
            "--method", "org.freedesktop.DBus.NameHasOwner", Portal);
        return code == 0 && output.Contains("true", StringComparison.Ordinal);
    }

    /// <summary>The files chosen (empty when cancelled), or null when the portal failed.</summary>
    private List<string>? Run(FileChooserRequest request)
    {
        try
        {
            using var monitor = Start("monitor", "--session", "--dest", Portal);
            if (monitor == null)
                return null;
            // The monitor must not outlive the game when the player quits with the dialog open.
            EventHandler stop = (_, _) => Stop(monitor);
            AppDomain.CurrentDomain.ProcessExit += stop;
            try
            {
                return Await(monitor, request);
            }
            finally
            {
                AppDomain.CurrentDomain.ProcessExit -= stop;
                Stop(monitor);
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.Error("The portal's file dialog could not be used", e);
            return null;
        }
    }

    private List<string>? Await(Process monitor, FileChooserRequest request)
    {
        // Its first line says it listens; only then may the dialog open, or its answer could be missed.
        if (monitor.StandardOutput.ReadLine() == null)
            return null;
        var (code, output) = Call("call", "--session", "--dest", Portal, "--object-path", "/org/freedesktop/portal/desktop",
            "--method", "org.freedesktop.portal.FileChooser.OpenFile", "", request.Title, Options(request));
        var handle = HandlePattern().Match(output);
        if (code != 0 || !handle.Success)
        {
            _log.Warning($"The portal's file dialog did not open (code {code}): {output.Trim()}");
            return null;
        }
        string? line;
        while ((line = monitor.StandardOutput.ReadLine()) != null)
        {
            if (line.StartsWith(handle.Groups[1].Value + ":", StringComparison.Ordinal) && line.Contains(".Request.Response", StringComparison.Ordinal))
                return ParseResponse(line);
        }
        return null;
    }

    private static void Stop(Process process)
    {
        try
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It ended meanwhile.
        }
    }

    /// <summary>The options in GVariant text: several files or one, the kinds as glob filters, the start folder.</summary>
    public static string Options(FileChooserRequest request)
    {
        var text = new StringBuilder("{'multiple': <").Append(request.Multiple ? "true" : "false").Append('>');
        if (request.Extensions.Count > 0)
        {
            string globs = string.Join(", ", request.Extensions.Select(e => $"(uint32 0, {Quote("*." + e)})"));
            text.Append(", 'filters': <[(").Append(Quote(request.FilterName)).Append(", [").Append(globs).Append("])]>");
        }
        text.Append(", 'current_folder': <b").Append(Quote(request.StartFolder)).Append(">}");
        return text.ToString();
    }

    /// <summary>The files of a Response signal's line: none unless its code is 0 (1 is a cancel).</summary>
    public static List<string>? ParseResponse(string line)
    {
        var code = ResponsePattern().Match(line);
        if (!code.Success)
            return null;
        int response = int.Parse(code.Groups[1].Value, CultureInfo.InvariantCulture);
        if (response == 1)
            return new List<string>();
        if (response != 0)
            return null;
        return UriPattern().Matches(line).Select(m => new Uri(m.Groups[1].Value.Replace("\\'", "'", StringComparison.Ordinal)).LocalPath).ToList();
    }

    private static string Quote(string text) => "'" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("'", "\\'", StringComparison.Ordinal) + "'";

    private Process? Start(params string[] args)
    {
        var info = new ProcessStartInfo(_gdbus!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in args)
            info.ArgumentList.Add(a);
        return Process.Start(info);
    }

    private (int Code, string Output) Call(params string[] args)
    {
        try
        {
            using var process = Start(args);
            if (process == null)
                return (-1, "");
            var error = process.StandardError.ReadToEndAsync();
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output + error.Result);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.Error("gdbus could not be run", e);
            return (-1, "");
        }
    }

    [GeneratedRegex(@"objectpath '([^']+)'")]
    private static partial Regex HandlePattern();

    [GeneratedRegex(@"Response \(uint32 (\d+)")]
    private static partial Regex ResponsePattern();

    [GeneratedRegex(@"'(file://(?:[^'\\]|\\.)*)'")]
    private static partial Regex UriPattern();
}
