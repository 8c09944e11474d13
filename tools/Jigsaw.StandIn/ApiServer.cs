using System.Text;
using System.Text.Json.Nodes;

namespace Jigsaw.StandIn;

/// <summary>
/// Base of the stand-in API servers (the game server, the profile server): hosted on 127.0.0.1, every request
/// logged with its path and query, and per-path <see cref="ResponseRule"/>s applied before the server's own
/// answer. Rules are keyed by the path below the API prefix the derived server names (so one rule covers both
/// editions' prefixes); a rule's <see cref="ResponseRule.Body"/> or <see cref="ResponseRule.EmptyBody"/>
/// replaces the answer (state changes of the request still happen).
/// </summary>
public abstract class ApiServer : IDisposable, IAsyncDisposable
{
    private readonly PathRules _rules = new();
    private WebApplication? _app;
    private bool _disposed;

    public int Port { get; private set; }

    /// <summary>The server's root, without a trailing "/": the game's setting for this server.</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}";

    /// <summary>Every request: its path below the root with its query ("puzzle/bank/total/ID"), method, status.</summary>
    public RequestLog Requests { get; } = new();

    protected abstract string ServerName { get; }

    /// <summary>Answers a request under a path the server knows; null for an unknown path (404). The path is
    /// relative to the API prefix; the request's query and form are on the context.</summary>
    protected abstract Task<JsonNode?> AnswerAsync(HttpContext context, string path);

    /// <summary>The path below the API prefix, or null when the request lies outside every prefix.</summary>
    protected abstract string? PathBelowPrefix(string path);

    public void SetRule(string path, ResponseRule rule) => _rules.Set(path, rule);

    public void ClearRule(string path) => _rules.Clear(path);

    public void ClearRules() => _rules.ClearAll();

    public void WaitForShutdown() => _app?.Lifetime.ApplicationStopping.WaitHandle.WaitOne();

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    public async ValueTask DisposeAsync()
    {
        if (_disposed || _app is null)
            return;
        _disposed = true;
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        GC.SuppressFinalize(this);
    }

    protected void Listen(int port, bool commandLine)
    {
        _app = LoopbackApp.Build(port, commandLine);
        _app.Map("/{**path}", (HttpContext context) => HandleAsync(context));
        _app.StartAsync().GetAwaiter().GetResult();
        Port = LoopbackApp.BoundPort(_app);
    }

    protected static string? Query(HttpContext context, string name) =>
        context.Request.Query.TryGetValue(name, out var values) ? values.ToString() : null;

    private async Task HandleAsync(HttpContext context)
    {
        DateTime arrived = DateTime.UtcNow;
        string full = (context.Request.Path.Value ?? "/").TrimStart('/');
        string logged = full + context.Request.QueryString.Value;
        context.Response.OnStarting(() =>
        {
            Requests.Add(new RequestLogEntry(logged, context.Request.Method, arrived, context.Response.StatusCode));
            return Task.CompletedTask;
        });
        string? path = PathBelowPrefix(full);
        if (path is null)
        {
            await PathRules.ErrorPageAsync(context, StatusCodes.Status404NotFound, ServerName).ConfigureAwait(false);
            return;
        }
        var state = _rules.Find(path);
        if (await PathRules.AnsweredByRuleAsync(context, state, ServerName).ConfigureAwait(false))
            return;
        JsonNode? answer;
        try
        {
            answer = await AnswerAsync(context, path).ConfigureAwait(false);
        }
        catch (FormatException)
        {
            await PathRules.ErrorPageAsync(context, StatusCodes.Status400BadRequest, ServerName).ConfigureAwait(false);
            return;
        }
        if (answer is null)
        {
            await PathRules.ErrorPageAsync(context, StatusCodes.Status404NotFound, ServerName).ConfigureAwait(false);
            return;
        }
        string text = state?.Rule.Body ?? (state?.Rule.EmptyBody == true ? string.Empty : answer.ToJsonString());
        byte[] body = Encoding.UTF8.GetBytes(text);
        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = "application/json; charset=utf-8";
        context.Response.ContentLength = body.Length;
        if (!HttpMethods.IsHead(context.Request.Method))
            await context.Response.Body.WriteAsync(body, context.RequestAborted).ConfigureAwait(false);
    }
}
