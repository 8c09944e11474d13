namespace Jigsaw.StandIn;

/// <summary>One request the stand-in received: <see cref="Path"/> relative to the served root
/// ("releases/2.4.0/jigsaw.puzzles.json"; a request outside the root keeps its whole path), the time it arrived,
/// and the status it was answered with (entered as the answer's headers go out).</summary>
public sealed record RequestLogEntry(string Path, string Method, DateTime TimeUtc, int Status);
