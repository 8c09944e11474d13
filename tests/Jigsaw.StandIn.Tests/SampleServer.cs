/*
 * Starts one server over the default content and offers requests by relative path, which UrlOf
 * turns into full addresses. Status accepts error answers, while Text insists on success. xUnit
 * disposes the fixture after the last test of the class, which closes the client before the
 * server.
 */
namespace Jigsaw.StandIn.Tests;

/// <summary>One stand-in over the shipped sample content, shared by a test class, with a plain HTTP client.</summary>
public sealed class SampleServer : IDisposable
{
    public SampleServer()
    {
        Server = StandInServer.Start();
    }

    public StandInServer Server { get; }

    public HttpClient Http { get; } = new() { Timeout = TimeSpan.FromSeconds(20) };

    public HttpResponseMessage Send(HttpMethod method, string relativePath) =>
        Http.Send(new HttpRequestMessage(method, Server.UrlOf(relativePath)));

    public int Status(HttpMethod method, string relativePath)
    {
        using var response = Send(method, relativePath);
        return (int)response.StatusCode;
    }

    public string Text(string relativePath)
    {
        using var response = Send(HttpMethod.Get, relativePath);
        // Throws on an error status, so an error page is not handed to a test as content.
        response.EnsureSuccessStatusCode();
        return response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        Http.Dispose();
        Server.Dispose();
    }
}
