using System.Net;

namespace Jigsaw.Engine.Services.Web;

public sealed partial class WebClient
{
    private const int ChunkSize = 64 * 1024;

    /// <summary>
    /// One transfer, shared by the asynchronous and the blocking requests. Network and server failures come back
    /// as failed answers; only a cancellation of <paramref name="token"/> (abort or deadline) is thrown.
    /// </summary>
    private async Task<WebAnswer> TransferAsync(HttpMethod method, string url, WebTransfer? progress, string? targetPath,
        CancellationToken token, TimeSpan? idleTimeout, bool headersOnly = false)
    {
        if (url.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
            return await ReadLocalFileAsync(url, method, progress, targetPath, token).ConfigureAwait(false);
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
            if (length > _options.MaxBodyBytes)
                return WebAnswer.Failure($"Answer too large: {length} bytes", status);
            await using var body = await response.Content.ReadAsStreamAsync(idle.Token).ConfigureAwait(false);
            var (bytes, readError) = await ReadBodyAsync(body, length, progress, idle, idleTimeout).ConfigureAwait(false);
            if (readError is not null)
                return Answer(readError);
            // An abort that came while the body arrived must not leave the file behind.
            token.ThrowIfCancellationRequested();
            string? writeError = WriteTarget(targetPath, bytes!);
            return Answer(writeError, writeError is null ? bytes : null);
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

    private async Task<(byte[]? Bytes, string? Error)> ReadBodyAsync(Stream body, long? length, WebTransfer? progress,
        CancellationTokenSource idle, TimeSpan? idleTimeout)
    {
        using var memory = length is > 0 and <= int.MaxValue ? new MemoryStream((int)length.Value) : new MemoryStream();
        var buffer = new byte[ChunkSize];
        long received = 0;
        int read;
        while ((read = await body.ReadAsync(buffer, idle.Token).ConfigureAwait(false)) > 0)
        {
            received += read;
            if (received > _options.MaxBodyBytes)
                return (null, $"Answer too large: more than {_options.MaxBodyBytes} bytes");
            memory.Write(buffer, 0, read);
            progress?.ReportReceived(received);
            if (idleTimeout is { } limit)
                idle.CancelAfter(limit);
        }
        if (length is { } expected && received != expected)
            return (null, $"Incomplete answer: {received} of {expected} bytes");
        return (memory.ToArray(), null);
    }

    private async Task<WebAnswer> ReadLocalFileAsync(string url, HttpMethod method, WebTransfer? progress, string? targetPath, CancellationToken token)
    {
        string path = LocalPathOf(url);
        if (!File.Exists(path))
            return WebAnswer.Failure($"File not found: {path}");
        try
        {
            var info = new FileInfo(path);
            progress?.ReportLength(info.Length);
            if (info.Length > _options.MaxBodyBytes)
                return WebAnswer.Failure($"File too large: {info.Length} bytes");
            DateTime modified = info.LastWriteTimeUtc;
            if (method == HttpMethod.Head)
                return new WebAnswer { LastModifiedUtc = modified };
            byte[] bytes = await File.ReadAllBytesAsync(path, token).ConfigureAwait(false);
            progress?.ReportReceived(bytes.Length);
            token.ThrowIfCancellationRequested();
            string? writeError = WriteTarget(targetPath, bytes);
            return new WebAnswer { Error = writeError, LastModifiedUtc = modified, Bytes = writeError is null ? bytes : null };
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

    private static string? WriteTarget(string? targetPath, byte[] bytes)
    {
        // An empty answer is a success that leaves the target alone, as the download queue expects.
        if (targetPath is null || bytes.Length == 0)
            return null;
        try
        {
            AtomicFile.WriteAllBytes(targetPath, bytes);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Could not write {targetPath}: {e.Message}";
        }
    }

    private bool IsAllowedScheme(Uri uri) =>
        uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && (!_options.PlainHttpOnlyToLoopback || IsLoopbackHost(uri)));

    /// <summary>A loopback host: "localhost" or an address in 127.0.0.0/8 or ::1.</summary>
    public static bool IsLoopbackHost(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var address) && IPAddress.IsLoopback(address));
}
