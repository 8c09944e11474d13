using System.Net;

namespace Jigsaw.Game.Foundation;

/// <summary>
/// A blocking HEAD request with a time-out, for the few checks that must answer before a screen goes on (the
/// server ping). <see cref="Send"/> never throws: a network error or the time-out leaves <see cref="StatusCode"/>
/// at 0. Successful means status 200. Disposing closes the response.
/// </summary>
public sealed class QuickHttpRequest : IDisposable
{
    // One client for the run: sockets are pooled and reused, and a request's own time-out bounds each wait.
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = true })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly string _url;
    private readonly int _timeoutMilliseconds;
    private HttpResponseMessage? _response;

    public QuickHttpRequest(string url, int timeoutMilliseconds)
    {
        _url = url;
        _timeoutMilliseconds = timeoutMilliseconds;
    }

    /// <summary>The HTTP status of the answer; 0 when there was none.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why there was no answer, for the log; null when there was one.</summary>
    public string? Error { get; private set; }

    public bool IsSuccessful => StatusCode == (int)HttpStatusCode.OK;

    /// <summary>Sends the request and waits for its answer, at most the time-out.</summary>
    public QuickHttpRequest Send()
    {
        if (!Uri.TryCreate(_url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Error = "not an http or https address";
            return this;
        }
        using var cancel = new CancellationTokenSource(_timeoutMilliseconds);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, uri);
            _response = Client.Send(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token);
            StatusCode = (int)_response.StatusCode;
        }
        catch (OperationCanceledException)
        {
            Error = "timed out after " + _timeoutMilliseconds + " ms";
        }
        catch (HttpRequestException e)
        {
            Error = e.Message;
        }
        return this;
    }

    public void Dispose() => _response?.Dispose();
}
