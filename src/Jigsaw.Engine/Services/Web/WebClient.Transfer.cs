using System.Net;

namespace Jigsaw.Engine.Services.Web;

public sealed partial class WebClient
{
    private const int ChunkSize = 64 * 1024;

    /// <summary>
    /// One transfer, shared by the asynchronous and the blocking requests. Network and server failures come back
    /// as failed answers; only a cancellation of <paramref name="token"/> (abort or deadline) is thrown.
    /// </summary>
    private async Task<WebAnswer> TransferAsync(HttpMethod method, string url, WebTransfer? progress, TransferPlan plan,
        CancellationToken token, TimeSpan? idleTimeout, bool headersOnly = false)
    {
        if (url.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
            return await ReadLocalFileAsync(url, method, progress, plan, token).ConfigureAwait(false);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return WebAnswer.Failure($"Not an http, https or file address: {url}");
        if (Offline)
            return WebAnswer.Failure($"Offline (no server is configured): {url}");
        if (!IsAllowedScheme(uri))
            return WebAnswer.Failure($"Plain http is allowed only to loopback addresses: {url}");

        using var idle = CancellationTokenSource.CreateLinkedTokenSource(token);
        if (idleTimeout is { } limit)
            idle.CancelAfter(limit);
        try
        {
            using var message = new HttpRequestMessage(method, uri);
            using var response = await _http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, idle.Token).ConfigureAwait(false);
            // A redirect may not lead a loopback-only client to a remote plain-http host.
            if (response.RequestMessage?.RequestUri is { } final && !IsAllowedScheme(final))
                return WebAnswer.Failure($"Redirected to a refused address: {final}");

            var headers = ResponseHeaders.Collect(response);
            DateTime? lastModified = response.Content.Headers.LastModified?.UtcDateTime;
            int status = (int)response.StatusCode;
            WebAnswer Answer(string? error, byte[]? bytes = null) =>
                new() { Status = status, Error = error, Headers = headers, LastModifiedUtc = lastModified, Bytes = bytes };

            if (status < 200 || status > 299)
                return Answer($"HTTP {status} {response.ReasonPhrase}".TrimEnd());
            if (method == HttpMethod.Head || headersOnly)
                return Answer(null);

            long? length = response.Content.Headers.ContentLength;
            progress?.ReportLength(length);
            // Refused before a byte of the body is read.
            if (length > plan.MaxBytes)
                return Answer($"{WebAnswer.TooLargePrefix}: {length} bytes declared, the limit is {plan.MaxBytes}");
            await using var body = await response.Content.ReadAsStreamAsync(idle.Token).ConfigureAwait(false);
            var (bytes, error) = await ReceiveAsync(body, length, plan, progress, idle, idleTimeout, token).ConfigureAwait(false);
            return Answer(error, bytes);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested && idle.IsCancellationRequested)
        {
            return WebAnswer.Failure($"Timed out: nothing received for {idleTimeout?.TotalSeconds:0.#} s", timedOut: true);
        }
        catch (HttpRequestException e)
        {
            return WebAnswer.Failure(e.Message);
        }
        catch (IOException e)
        {
            return WebAnswer.Failure($"Transfer broken: {e.Message}");
        }
    }

    /// <summary>
    /// Reads the body chunk by chunk, into memory or (with a target) into a temp file that is renamed over the
    /// target once the whole body is in and accepted. Past <see cref="TransferPlan.MaxBytes"/> the body is
    /// dropped at once, so no answer costs more than the limit in memory or on disk. Returns the bytes kept in
    /// memory (null for a download) or why the body was refused.
    /// </summary>
    private async Task<(byte[]? Bytes, string? Error)> ReceiveAsync(Stream body, long? length, TransferPlan plan,
        WebTransfer? progress, CancellationTokenSource? idle, TimeSpan? idleTimeout, CancellationToken token)
    {
        string? temp = null;
        Stream? sink = null;
        try
        {
            if (plan.TargetPath is { } target)
            {
                try
                {
                    temp = AtomicFile.NewTempPath(target);
                    sink = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, ChunkSize);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                {
                    return (null, $"{WebAnswer.WriteFailedPrefix} {target}: {e.Message}");
                }
            }
            else
            {
                sink = length is > 0 and <= int.MaxValue ? new MemoryStream((int)length.Value) : new MemoryStream();
            }
            var buffer = new byte[ChunkSize];
            long received = 0;
            int read;
            var watch = System.Diagnostics.Stopwatch.StartNew();
            while ((read = await body.ReadAsync(buffer, idle?.Token ?? token).ConfigureAwait(false)) > 0)
            {
                received += read;
                if (received > plan.MaxBytes)
                    return (null, $"{WebAnswer.TooLargePrefix}: more than {plan.MaxBytes} bytes");
                if (await WriteChunkAsync(sink, buffer, read, plan, token).ConfigureAwait(false) is { } writeError)
                    return (null, writeError);
                progress?.ReportReceived(received);
                if (idleTimeout is { } limit)
                {
                    idle?.CancelAfter(limit);
                    // A few bytes now and then keep the idle time from running out: past the idle time, a
                    // transfer slower on average than the minimum rate is given up.
                    double seconds = watch.Elapsed.TotalSeconds;
                    if (seconds > limit.TotalSeconds && received < seconds * _options.MinimumBytesPerSecond)
                        return (null, $"Timed out: {received} bytes in {seconds:0} s, slower than {_options.MinimumBytesPerSecond} bytes a second");
                }
            }
            if (length is { } expected && received != expected)
                return (null, $"Incomplete answer: {received} of {expected} bytes");
            // An abort that came while the body arrived must not leave the file behind.
            token.ThrowIfCancellationRequested();
            if (sink is MemoryStream memory)
                return (memory.ToArray(), null);
            try
            {
                return (null, Keep(temp!, (FileStream)sink, received, plan));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return (null, $"{WebAnswer.WriteFailedPrefix} {plan.TargetPath}: {e.Message}");
            }
        }
        finally
        {
            sink?.Dispose();
            if (temp != null && File.Exists(temp))
                AtomicFile.Discard(temp);
        }
    }

    /// <summary>A chunk into memory or the temp file; a failed write (a full disk) is the answer's error, not a
    /// broken transfer.</summary>
    private static async Task<string?> WriteChunkAsync(Stream sink, byte[] buffer, int count, TransferPlan plan, CancellationToken token)
    {
        try
        {
            await sink.WriteAsync(buffer.AsMemory(0, count), token).ConfigureAwait(false);
            return null;
        }
        catch (Exception e) when (sink is FileStream && e is IOException or UnauthorizedAccessException)
        {
            return $"{WebAnswer.WriteFailedPrefix} {plan.TargetPath}: {e.Message}";
        }
    }

    /// <summary>Flushes the finished temp file, lets the caller's check look at it, and renames it over the
    /// target; an empty body leaves the target alone, as the download queue expects.</summary>
    private static string? Keep(string temp, FileStream file, long received, TransferPlan plan)
    {
        file.Flush(flushToDisk: true);
        file.Dispose();
        if (received == 0)
            return null;
        if (plan.Verify?.Invoke(temp) is { } refusal)
            return $"{WebAnswer.RefusedPrefix} {refusal}";
        AtomicFile.Commit(temp, plan.TargetPath!);
        return null;
    }

    private async Task<WebAnswer> ReadLocalFileAsync(string url, HttpMethod method, WebTransfer? progress, TransferPlan plan, CancellationToken token)
    {
        string path = LocalPathOf(url);
        if (!File.Exists(path))
            return WebAnswer.Failure($"File not found: {path}");
        try
        {
            var info = new FileInfo(path);
            progress?.ReportLength(info.Length);
            if (info.Length > plan.MaxBytes)
                return WebAnswer.Failure($"{WebAnswer.TooLargePrefix}: the file has {info.Length} bytes, the limit is {plan.MaxBytes}");
            DateTime modified = info.LastWriteTimeUtc;
            if (method == HttpMethod.Head)
                return new WebAnswer { LastModifiedUtc = modified };
            await using var source = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, ChunkSize, useAsync: true);
            var (bytes, error) = await ReceiveAsync(source, info.Length, plan, progress, null, null, token).ConfigureAwait(false);
            return new WebAnswer { Error = error, LastModifiedUtc = modified, Bytes = error is null ? bytes : null };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return WebAnswer.Failure($"File not readable: {path}: {e.Message}");
        }
    }

    /// <summary>
    /// The file of a "file:" address. Callers build these by gluing "file:///" to a path, so an absolute path
    /// gives four slashes and no escaping; both that form and a proper file URI are understood.
    /// </summary>
    internal static string LocalPathOf(string url)
    {
        string rest = url[5..];
        if (OperatingSystem.IsWindows())
        {
            rest = rest.TrimStart('/');
        }
        else
        {
            rest = "/" + rest.TrimStart('/');
        }
        if (File.Exists(rest))
            return rest;
        string unescaped = Uri.UnescapeDataString(rest);
        return File.Exists(unescaped) ? unescaped : rest;
    }

    private bool IsAllowedScheme(Uri uri) =>
        uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && (!_options.PlainHttpOnlyToLoopback || IsLoopbackHost(uri)));

    /// <summary>A loopback host: "localhost" or an address in 127.0.0.0/8 or ::1.</summary>
    public static bool IsLoopbackHost(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var address) && IPAddress.IsLoopback(address));
}
