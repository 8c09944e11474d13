namespace Jigsaw.Engine.Services;

/// <summary>
/// The engine log. Lines go to every attached sink; tests attach a <see cref="LogCapture"/> to read them back.
/// One instance per host: nothing here is static.
/// </summary>
public sealed class Log
{
    private readonly List<Action<LogEntry>> _sinks = new();
    private readonly Func<DateTime> _now;

    public Log(Func<DateTime>? now = null)
    {
        _now = now ?? (() => DateTime.Now);
    }

    /// <summary>A log that writes every line to standard error, the default of the desktop executable.</summary>
    public static Log ToConsole()
    {
        var log = new Log();
        log.Attach(e => Console.Error.WriteLine($"{e.Time:HH:mm:ss.fff} {e.Level.ToString().ToUpperInvariant()} {e.Message}"));
        return log;
    }

    public void Attach(Action<LogEntry> sink) => _sinks.Add(sink);

    public void Detach(Action<LogEntry> sink) => _sinks.Remove(sink);

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Error(string message, Exception exception) => Write(LogLevel.Error, $"{message}: {exception.GetType().Name}: {exception.Message}");

    public void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, _now());
        for (int i = 0; i < _sinks.Count; i++)
            _sinks[i](entry);
    }
}
