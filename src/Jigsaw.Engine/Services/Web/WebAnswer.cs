using System.Collections.ObjectModel;
using System.Text;

namespace Jigsaw.Engine.Services.Web;

/// <summary>
/// What one request brought back. An answer with a status outside 200-299, a network error or a time-out has
/// an <see cref="Error"/> and no <see cref="Bytes"/>: an error page is never handed on as content.
/// </summary>
public sealed class WebAnswer
{
    internal static readonly IReadOnlyDictionary<string, string> NoHeaders =
        new ReadOnlyDictionary<string, string>(new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase));

    /// <summary>The HTTP status; 0 when no HTTP answer came (network error, time-out, local file).</summary>
    public int Status { get; init; }

    /// <summary>Why the request failed; null on success.</summary>
    public string? Error { get; init; }

    /// <summary>The request ended because its time ran out.</summary>
    public bool TimedOut { get; init; }

    /// <summary>Response and content headers by name, any letter case; repeated headers joined with ", ".</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = NoHeaders;

    /// <summary>The Last-Modified header in UTC; null when the server sent none.</summary>
    public DateTime? LastModifiedUtc { get; init; }

    /// <summary>The body of a successful GET (empty for an empty body); null for HEAD and for failures.</summary>
    public byte[]? Bytes { get; init; }

    public bool Succeeded => Error is null;

    /// <summary>The answer came, but its body was dropped for passing the size limit or refused by the caller's
    /// check: the server sent something the game will not keep, as against a failure to reach it.</summary>
    public bool Refused => Error is { } e && (e.StartsWith(TooLargePrefix, StringComparison.Ordinal) || e.StartsWith(RefusedPrefix, StringComparison.Ordinal));

    /// <summary>The body came whole but the target file could not be written (a full or read-only disk).</summary>
    public bool TargetNotWritten => Error is { } e && e.StartsWith(WriteFailedPrefix, StringComparison.Ordinal);

    internal const string WriteFailedPrefix = "Could not write";

    internal const string TooLargePrefix = "Answer too large";

    internal const string RefusedPrefix = "Refused:";

    /// <summary>The body as UTF-8 text without a byte-order mark; "" when there is no body.</summary>
    public string Text => Bytes is null ? string.Empty : DecodeUtf8(Bytes);

    public string? Header(string name) => Headers.TryGetValue(name, out string? value) ? value : null;

    internal static WebAnswer Failure(string error, int status = 0, bool timedOut = false) =>
        new() { Error = error, Status = status, TimedOut = timedOut };

    private static string DecodeUtf8(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith(Encoding.UTF8.Preamble))
            span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }
}
