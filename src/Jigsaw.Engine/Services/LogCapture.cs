/*
 * Gathers the lines a log writes between construction and disposal, by attaching its own list as a
 * sink.
 */
namespace Jigsaw.Engine.Services;

/// <summary>Collects log lines for tests to inspect.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Log _log;
    private readonly List<LogEntry> _entries = new();

    public LogCapture(Log log)
    {
        _log = log;
        _log.Attach(_entries.Add);
    }

    public IReadOnlyList<LogEntry> Entries => _entries;

    public IEnumerable<string> Messages => _entries.Select(e => e.Message);

    public bool Contains(string fragment) => _entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => _entries.Clear();

    /// <summary>
    /// Delegates with the same target and method compare equal, so this removes the sink the
    /// constructor attached.
    /// </summary>
    public void Dispose() => _log.Detach(_entries.Add);
}
