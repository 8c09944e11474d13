namespace Jigsaw.StandIn;

/// <summary>The requests the stand-in received, in arrival order; safe to read from a test while it serves.</summary>
public sealed class RequestLog
{
    private readonly List<RequestLogEntry> _entries = new();
    private readonly Lock _lock = new();

    public IReadOnlyList<RequestLogEntry> Entries
    {
        get
        {
            lock (_lock)
                return _entries.ToArray();
        }
    }

    /// <summary>How many requests for this path (relative to the root) arrived, with any method or with the one given.</summary>
    public int Count(string path, string? method = null) =>
        Entries.Count(e => e.Path == path && (method is null || string.Equals(e.Method, method, StringComparison.OrdinalIgnoreCase)));

    public void Clear()
    {
        lock (_lock)
            _entries.Clear();
    }

    internal void Add(RequestLogEntry entry)
    {
        lock (_lock)
            _entries.Add(entry);
    }
}
