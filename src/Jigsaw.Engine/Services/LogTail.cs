namespace Jigsaw.Engine.Services;

/// <summary>The last lines written to a log, kept for the fatal-error report. Lines come from any thread.</summary>
public sealed class LogTail
{
    private readonly Queue<LogEntry> _lines = new();
    private readonly Lock _lock = new();
    private readonly int _capacity;

    public LogTail(Log log, int capacity = 200)
    {
        _capacity = capacity;
        log.Attach(Add);
    }

    /// <summary>The kept lines, oldest first, in the console's form.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_lock)
                return _lines.Select(e => $"{e.Time:HH:mm:ss.fff} {e.Level.ToString().ToUpperInvariant()} {e.Message}").ToList();
        }
    }

    private void Add(LogEntry entry)
    {
        lock (_lock)
        {
            _lines.Enqueue(entry);
            while (_lines.Count > _capacity)
                _lines.Dequeue();
        }
    }
}
