namespace Jigsaw.StandIn;

/// <summary>
/// How the stand-in answers one path instead of serving the file, for tests of failures. The steps apply in
/// this order: <see cref="Delay"/>; the first <see cref="FailuresBeforeSuccess"/> requests answer
/// <see cref="FailureStatus"/>; <see cref="Status"/> answers that status with a small error page;
/// <see cref="Body"/>, <see cref="Bytes"/>, <see cref="FillerBytes"/> or <see cref="EmptyBody"/> replace the file's
/// bytes; <see cref="ContentType"/>, <see cref="NoContentLength"/>, <see cref="LastModified"/> and
/// <see cref="NoLastModified"/> change the headers; <see cref="TrickleInterval"/> slows the body down.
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

    /// <summary>Answer 200 with these bytes (a crafted picture, say), whether or not a file exists.</summary>
    public byte[]? Bytes { get; init; }

    /// <summary>The Content-Type to send in place of the one the file name gives ("text/html" with a
    /// <see cref="Body"/> makes the error page a server sends with status 200).</summary>
    public string? ContentType { get; init; }

    /// <summary>Answer 200 with this many filler bytes: with <see cref="NoContentLength"/> an answer of no
    /// declared length that runs on, without it one that declares its whole oversized length up front.</summary>
    public long? FillerBytes { get; init; }

    /// <summary>Send no Content-Length (chunked), so the client cannot know the size until the body ends.</summary>
    public bool NoContentLength { get; init; }

    /// <summary>Send the body <see cref="TrickleBytes"/> at a time with this pause between, as a slow or
    /// stalling server would.</summary>
    public TimeSpan TrickleInterval { get; init; }

    public int TrickleBytes { get; init; } = 1;

    public bool NoLastModified { get; init; }

    /// <summary>The Last-Modified date to send in place of the file's modification time.</summary>
    public DateTime? LastModified { get; init; }
}
