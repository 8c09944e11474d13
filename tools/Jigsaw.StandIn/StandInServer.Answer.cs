/*
 * Answers the requests that StandInServer maps to HandleAsync. HandleAsync tracks concurrency and
 * logs around AnswerAsync, which tries the path's rule first, then picks a body from the rule, the
 * content folder or a built picture listing, and sends headers before body. Requests run in
 * parallel, so the shared counters change only through Interlocked.
 */
using System.Text;
using Microsoft.AspNetCore.StaticFiles;

namespace Jigsaw.StandIn;

public sealed partial class StandInServer
{
    private const string ListingPath = "content/pictures/list.json";

    private const string ServerName = "stand-in content server";

    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    private async Task HandleAsync(HttpContext context)
    {
        DateTime arrived = DateTime.UtcNow;
        int active = Interlocked.Increment(ref _active);
        int seen;
        // Raises the peak without a lock. With active 3 and a peak of 2, the exchange stores 3 and
        // the loop ends; if another request stored 4 first, the exchange fails, the peak is read
        // again and 3 > 4 ends it.
        while (active > (seen = Volatile.Read(ref _maxActive)) && Interlocked.CompareExchange(ref _maxActive, active, seen) != seen)
        {
        }
        string full = context.Request.Path.Value ?? "/";
        // With root "prod", "/prod/a.json" gives "a.json"; "/prod" lacks the closing slash and
        // gives null, which is answered 404 like the empty path of "/prod/".
        string? relative = full.StartsWith(_rootPrefix, StringComparison.Ordinal) ? full[_rootPrefix.Length..] : null;
        int logged = 0;
        void LogOnce()
        {
            if (Interlocked.Exchange(ref logged, 1) == 0)
                Requests.Add(new RequestLogEntry(relative ?? full, context.Request.Method, arrived, context.Response.StatusCode));
        }
        // Logged as the headers go out, so a client that has its answer always finds the request in the log.
        context.Response.OnStarting(() =>
        {
            LogOnce();
            return Task.CompletedTask;
        });
        try
        {
            await AnswerAsync(context, relative).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref _active);
            // Covers a request that ended before its headers went out; otherwise the flag makes
            // this a no-op.
            LogOnce();
        }
    }

    private async Task AnswerAsync(HttpContext context, string? relative)
    {
        if (string.IsNullOrEmpty(relative))
        {
            await ErrorPageAsync(context, StatusCodes.Status404NotFound).ConfigureAwait(false);
            return;
        }
        var state = _rules.Find(relative);
        var rule = state?.Rule;
        if (await PathRules.AnsweredByRuleAsync(context, state, ServerName).ConfigureAwait(false))
            return;

        string? file = _content.Resolve(relative);
        byte[]? generated = null;
        DateTime? modified = file is null ? null : File.GetLastWriteTimeUtc(file);
        // A real list.json in the folder wins over the built listing.
        if (file is null && relative == ListingPath)
        {
            string pictures = Path.Combine(_content.Folder, "content", "pictures");
            generated = PictureListing.Build(pictures);
            modified = PictureListing.LastModifiedUtc(pictures);
        }
        // Generated bytes take precedence over the file below, yet the file's modification time is
        // still the one sent unless the rule changes it.
        if (rule?.Body is { } text)
            generated = Encoding.UTF8.GetBytes(text);
        else if (rule?.Bytes is { } raw)
            generated = raw;
        else if (rule is { EmptyBody: true })
            generated = [];
        if (rule?.FillerBytes is { } filler)
        {
            await HostileBody.FillerAsync(context, rule, filler).ConfigureAwait(false);
            return;
        }
        if (file is null && generated is null)
        {
            await ErrorPageAsync(context, StatusCodes.Status404NotFound).ConfigureAwait(false);
            return;
        }

        var response = context.Response;
        response.StatusCode = StatusCodes.Status200OK;
        response.ContentType = rule?.ContentType
            ?? (ContentTypes.TryGetContentType(file ?? relative, out string? type) ? type : "application/octet-stream");
        // SpecifyKind relabels the date as UTC without shifting it, so a rule's date must already
        // be in UTC.
        if (rule is not { NoLastModified: true } && (rule?.LastModified ?? modified) is { } lastModified)
            response.GetTypedHeaders().LastModified = new DateTimeOffset(DateTime.SpecifyKind(lastModified, DateTimeKind.Utc));
        // The 404 check above guarantees a file whenever generated is null.
        if (rule is not { NoContentLength: true })
            response.ContentLength = generated?.Length ?? new FileInfo(file!).Length;
        // HEAD leaves here, with the headers set as for GET but no body.
        if (HttpMethods.IsHead(context.Request.Method))
            return;
        if (rule is { TrickleInterval.Ticks: > 0 })
            await HostileBody.TrickleAsync(context, rule, generated ?? await File.ReadAllBytesAsync(file!, context.RequestAborted).ConfigureAwait(false)).ConfigureAwait(false);
        else if (generated is not null)
            await response.Body.WriteAsync(generated, context.RequestAborted).ConfigureAwait(false);
        else
            await response.SendFileAsync(file!, context.RequestAborted).ConfigureAwait(false);
    }

    private static Task ErrorPageAsync(HttpContext context, int status) => PathRules.ErrorPageAsync(context, status, ServerName);
}
