using System.Globalization;
using System.Text;
using Jigsaw.Engine.Services;

namespace Jigsaw.Desktop;

/// <summary>
/// The one path an unexpected error leaves the game by: the error and the last log lines go to "error.log" in
/// the data folder (the file an issue report attaches), one line on standard error says what happened and
/// where the details are, and the game exits with <see cref="ExitCode"/>. Errors of the main loop are caught
/// around it; errors of other threads are reported from the runtime's last-chance handler.
/// </summary>
public sealed class FatalError
{
    public const int ExitCode = 3;
    public const string FileName = "error.log";

    private readonly string _dataFolder;
    private readonly LogTail _tail;
    private int _reported;

    public FatalError(string dataFolder, Log log)
    {
        _dataFolder = dataFolder;
        _tail = new LogTail(log);
    }

    public string LogPath => Path.Combine(_dataFolder, FileName);

    /// <summary>Runs the game; an error that escapes it is reported and gives <see cref="ExitCode"/>.</summary>
    public int Guard(Func<int> run)
    {
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        try
        {
            return run();
        }
        catch (Exception e)
        {
            return Report(e);
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        }
    }

    /// <summary>Writes the report and the message once, however many threads fail together.</summary>
    public int Report(Exception error)
    {
        if (Interlocked.Exchange(ref _reported, 1) != 0)
            return ExitCode;
        string where;
        try
        {
            AtomicFile.WriteAllText(LogPath, Describe(error));
            where = $"the details are in {LogPath}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            where = $"the details could not be written to {LogPath} ({e.Message})";
            Console.Error.WriteLine(Describe(error));
        }
        Console.Error.WriteLine($"The game stopped on an unexpected error ({error.GetType().Name}: {FirstLine(error.Message)}); {where}.");
        return ExitCode;
    }

    private string Describe(Exception error)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Unexpected error at {DateTime.Now:yyyy-MM-dd HH:mm:ss} ({Environment.OSVersion}, .NET {Environment.Version})");
        text.AppendLine(error.ToString());
        text.AppendLine();
        text.AppendLine("Last log lines:");
        foreach (string line in _tail.Lines)
            text.AppendLine(line);
        return text.ToString();
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception error)
            Environment.Exit(Report(error));
    }

    private static string FirstLine(string message) => message.Split('\n', 2)[0].TrimEnd();
}
