using Jigsaw.Engine.Services.Web;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Content;

/// <summary>
/// One blocking GET for a file's modification date; only the headers are waited for, so the frame is not held
/// for the whole catalogue. Any failure (no connection, the time-out, a status of 400
/// or above) is logged and leaves it without an answer. Dates are in UTC.
/// </summary>
public sealed class DateGetterFromServer : IDisposable
{
    private WebAnswer? httpWebResponse;

    public DateGetterFromServer(string url, int timeoutMilliseconds, WebClient? client = null)
    {
        var answer = (client ?? InternetStatus.Client).GetHeadersBlocking(url, TimeSpan.FromMilliseconds(timeoutMilliseconds));
        if (answer.Succeeded)
            httpWebResponse = answer;
        else
            GameRuntime.Log.Warning($"Catalogue date not read from {url}: {answer.Error}");
    }

    /// <summary>There is an answer and its status is 200.</summary>
    public bool WebResponseSucsess => httpWebResponse is { Succeeded: true, Status: 200 };

    /// <summary>The answer's Last-Modified date in UTC; the current time when there is no answer or no date.</summary>
    public DateTime LastModifiedFileDate =>
        WebResponseSucsess && httpWebResponse!.LastModifiedUtc is { } date ? date : GameRuntime.Context.Clock.UtcNow;

    public void Dispose() => httpWebResponse = null;
}
