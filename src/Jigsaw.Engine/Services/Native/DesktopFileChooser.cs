using System.Diagnostics;

namespace Jigsaw.Engine.Services.Native;

/// <summary>
/// The desktop's file dialog through zenity (GNOME and most others) or kdialog (KDE), whichever is installed;
/// without either there is none. The dialog runs as a child process whose arguments are passed one by one,
/// never through a shell; its answer comes back through <see cref="NativeMessages"/>.
/// </summary>
public sealed class DesktopFileChooser : IFileChooser
{
    private readonly NativeMessages _messages;
    private readonly Log _log;
    private readonly Func<string, string?> _findProgram;

    /// <param name="findProgram">Finds a program by name; the PATH search by default, tests give their own.</param>
    public DesktopFileChooser(NativeMessages messages, Log log, Func<string, string?>? findProgram = null)
    {
        _messages = messages;
        _log = log;
        _findProgram = findProgram ?? ExecutableSearch.Find;
    }

    public bool TryOpen(FileChooserRequest request, Action<IReadOnlyList<string>?> onChosen)
    {
        var info = StartInfo(request, _findProgram);
        if (info == null)
            return false;
        Task.Run(() =>
        {
            var chosen = Run(info);
            _messages.Post(() => onChosen(chosen?.Where(request.Accepts).ToList()));
        });
        return true;
    }

    /// <summary>The dialog's command line, or null when neither program is installed.</summary>
    public static ProcessStartInfo? StartInfo(FileChooserRequest request, Func<string, string?> findProgram)
    {
        string patterns = string.Join(' ', request.Extensions.Select(e => "*." + e));
        string folder = request.StartFolder.TrimEnd('/') + "/";
        if (findProgram("zenity") is { } zenity)
        {
            var info = new ProcessStartInfo(zenity);
            foreach (string arg in new[] { "--file-selection", "--title=" + request.Title, "--filename=" + folder, "--separator=\n" })
                info.ArgumentList.Add(arg);
            if (request.Multiple)
                info.ArgumentList.Add("--multiple");
            if (patterns.Length > 0)
                info.ArgumentList.Add($"--file-filter={request.FilterName} | {patterns}");
            return Redirect(info);
        }
        if (findProgram("kdialog") is { } kdialog)
        {
            var info = new ProcessStartInfo(kdialog);
            foreach (string arg in new[] { "--title", request.Title, "--getopenfilename", folder, patterns.Length > 0 ? $"{patterns}|{request.FilterName}" : "*" })
                info.ArgumentList.Add(arg);
            if (request.Multiple)
            {
                info.ArgumentList.Add("--multiple");
                info.ArgumentList.Add("--separate-output");
            }
            return Redirect(info);
        }
        return null;
    }

    private static ProcessStartInfo Redirect(ProcessStartInfo info)
    {
        info.UseShellExecute = false;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        return info;
    }

    /// <summary>The files chosen (empty when cancelled), or null when the dialog failed.</summary>
    private List<string>? Run(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            if (process == null)
                return null;
            string output = process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            // Both programs leave with 1 when the player cancels.
            if (process.ExitCode == 1)
                return new List<string>();
            if (process.ExitCode != 0)
            {
                _log.Warning($"The file dialog {Path.GetFileName(info.FileName)} ended with code {process.ExitCode}.");
                return null;
            }
            return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(File.Exists).ToList();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.Error($"The file dialog {info.FileName} could not be run", e);
            return null;
        }
    }
}
