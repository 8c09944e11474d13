using Jigsaw.Engine.Services.Web;

namespace Jigsaw.Game.Foundation;

/// <summary>
/// A blocking HEAD request with a time-out, for the few checks that must answer before a screen goes on (the
/// server ping). <see cref="Send"/> never throws: a network error or the time-out leaves <see cref="StatusCode"/>
/// at 0. Successful means status 200. The engine's web client makes the request; nothing is left open to close.
/// </summary>
public sealed class QuickHttpRequest : IDisposable
{
    private readonly string _url;
    private readonly int _timeoutMilliseconds;
    private readonly WebClient _client;

    public QuickHttpRequest(string url, int timeoutMilliseconds, WebClient? client = null)
    {
        _url = url;
        _timeoutMilliseconds = timeoutMilliseconds;
        _client = client ?? InternetStatus.Client;
    }

    /// <summary>The HTTP status of the answer; 0 when there was none.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why there was no answer or it was an error, for the log; null for a 2xx answer.</summary>
    public string? Error { get; private set; }

    public bool IsSuccessful => StatusCode == (int)System.Net.HttpStatusCode.OK;

    /// <summary>Sends the request and waits for its answer, at most the time-out.</summary>
    public QuickHttpRequest Send()
    {
        var answer = _client.HeadBlocking(_url, TimeSpan.FromMilliseconds(_timeoutMilliseconds));
        StatusCode = answer.Status;
        Error = answer.Error;
        return this;
    }

    public void Dispose()
    {
    }
}
