using System.Collections.Concurrent;

namespace Jigsaw.StandIn;

/// <summary>
/// The per-path <see cref="ResponseRule"/>s of a stand-in, keyed by a path relative to what the server serves;
/// a key ending in "*" covers every path that starts with the text before it, and the longest such key wins
/// over shorter ones, an exact key over all. Safe to change from a test while the server answers.
/// </summary>
public sealed class PathRules
{
    private readonly ConcurrentDictionary<string, RuleState> _rules = new(StringComparer.Ordinal);

    /// <summary>Setting a rule restarts its failure count.</summary>
    public void Set(string path, ResponseRule rule) => _rules[path.TrimStart('/')] = new RuleState(rule);

    public void Clear(string path) => _rules.TryRemove(path.TrimStart('/'), out _);

    public void ClearAll() => _rules.Clear();

    internal RuleState? Find(string relative)
    {
        if (_rules.TryGetValue(relative, out var exact))
            return exact;
        return _rules
            .Where(r => r.Key.EndsWith('*') && relative.StartsWith(r.Key[..^1], StringComparison.Ordinal))
            .OrderByDescending(r => r.Key.Length)
            .Select(r => r.Value)
            .FirstOrDefault();
    }

    /// <summary>
    /// The steps a rule takes before the path's own answer: its delay, then the failures it asks for, then its
    /// fixed status. True when one of them answered the request (with an error page).
    /// </summary>
    internal static async Task<bool> AnsweredByRuleAsync(HttpContext context, RuleState? state, string serverName)
    {
        var rule = state?.Rule;
        if (rule is { Delay.Ticks: > 0 })
            await Task.Delay(rule.Delay, context.RequestAborted).ConfigureAwait(false);
        if (state is not null && state.TakeFailure())
        {
            await ErrorPageAsync(context, rule!.FailureStatus, serverName).ConfigureAwait(false);
            return true;
        }
        if (rule?.Status is { } status)
        {
            await ErrorPageAsync(context, status, serverName).ConfigureAwait(false);
            return true;
        }
        return false;
    }

    /// <summary>A small HTML page with the status, as real servers send with their errors: it must never be taken
    /// for content or for a JSON answer.</summary>
    internal static async Task ErrorPageAsync(HttpContext context, int status, string serverName)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "text/html; charset=utf-8";
        byte[] page = System.Text.Encoding.UTF8.GetBytes($"<!DOCTYPE html><html><body><h1>{status}</h1><p>{serverName}</p></body></html>");
        context.Response.ContentLength = page.Length;
        if (!HttpMethods.IsHead(context.Request.Method))
            await context.Response.Body.WriteAsync(page, context.RequestAborted).ConfigureAwait(false);
    }

    internal sealed class RuleState(ResponseRule rule)
    {
        private int _failed;

        public ResponseRule Rule { get; } = rule;

        /// <summary>True while this request is one of the failures the rule asks for before success.</summary>
        public bool TakeFailure() => Interlocked.Increment(ref _failed) <= Rule.FailuresBeforeSuccess;
    }
}
