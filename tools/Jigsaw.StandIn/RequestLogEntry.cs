namespace Jigsaw.StandIn;

/// <summary>One request the stand-in received. <see cref="Path"/> is relative to the served root
/// ("releases/2.4.0/jigsaw.puzzles.json"); a request outside the root keeps its whole path.</summary>
public sealed record RequestLogEntry(string Path, string Method, DateTime TimeUtc, int Status);
