using System.Net;

namespace Jigsaw.Engine.Tests.Services.Web;

/// <summary>A transport that answers from a function and counts what it was asked.</summary>
internal sealed class StubHandler : HttpMessageHandler
{
    private readonly Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> _answer;
    private int _calls;

    public StubHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer)
    {
        _answer = answer;
    }

    public int Calls => Volatile.Read(ref _calls);

    public static StubHandler Ok(byte[] body) => new((_, _) => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK)
    {
        Content = new ByteArrayContent(body),
    }));

    /// <summary>Answers 200 with a body that the test releases chunk by chunk through the stream.</summary>
    public static StubHandler Streaming(GatedStream body, long? announcedLength) => new((_, _) =>
    {
        var content = new StreamContent(body);
        content.Headers.ContentLength = announcedLength;
        return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = content });
    });

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref _calls);
        return _answer(request, cancellationToken);
    }
}
