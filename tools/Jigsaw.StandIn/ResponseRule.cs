namespace Jigsaw.StandIn;

/// <summary>
/// How the stand-in answers one path instead of serving the file, for tests of failures. The steps apply in
/// this order: <see cref="Delay"/>; the first <see cref="FailuresBeforeSuccess"/> requests answer
/// <see cref="FailureStatus"/>; <see cref="Status"/> answers that status with a small error page;
/// <see cref="Body"/> or <see cref="EmptyBody"/> replace the file's bytes; <see cref="LastModified"/> and
/// <see cref="NoLastModified"/> change the Last-Modified header.
/// </summary>
public sealed record ResponseRule
{
    public TimeSpan Delay { get; init; }

    public int FailuresBeforeSuccess { get; init; }

    public int FailureStatus { get; init; } = 500;

    /// <summary>Answer this status with an HTML error page (an error page must never be taken for content).</summary>
    public int? Status { get; init; }

    /// <summary>Answer 200 with no body.</summary>
    public bool EmptyBody { get; init; }

    /// <summary>Answer 200 with this text (garbage for a catalogue, say), whether or not a file exists.</summary>
    public string? Body { get; init; }

    public bool NoLastModified { get; init; }

    /// <summary>The Last-Modified date to send in place of the file's modification time.</summary>
    public DateTime? LastModified { get; init; }
}
