namespace Jigsaw.StandIn;

/// <summary>The bodies of a hostile server: filler that runs past any sane size, and a trickle that holds the
/// connection open with a few bytes now and then. The client may hang up at any moment; that ends the body.</summary>
internal static class HostileBody
{
    private const int Chunk = 64 * 1024;

    public static async Task FillerAsync(HttpContext context, ResponseRule rule, long length)
    {
        var response = context.Response;
        response.StatusCode = StatusCodes.Status200OK;
        response.ContentType = rule.ContentType ?? "application/octet-stream";
        if (!rule.NoContentLength)
            response.ContentLength = length;
        if (HttpMethods.IsHead(context.Request.Method))
            return;
        var block = new byte[Chunk];
        Array.Fill(block, (byte)'x');
        try
        {
            for (long sent = 0; sent < length; sent += Chunk)
            {
                int count = (int)Math.Min(Chunk, length - sent);
                await response.Body.WriteAsync(block.AsMemory(0, count), context.RequestAborted).ConfigureAwait(false);
                if (rule.TrickleInterval > TimeSpan.Zero)
                    await Task.Delay(rule.TrickleInterval, context.RequestAborted).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
            // The client dropped the answer: that is what a hostile body is for.
        }
    }

    public static async Task TrickleAsync(HttpContext context, ResponseRule rule, byte[] body)
    {
        int step = Math.Max(1, rule.TrickleBytes);
        try
        {
            for (int sent = 0; sent < body.Length; sent += step)
            {
                await context.Response.Body.WriteAsync(body.AsMemory(sent, Math.Min(step, body.Length - sent)), context.RequestAborted).ConfigureAwait(false);
                await context.Response.Body.FlushAsync(context.RequestAborted).ConfigureAwait(false);
                await Task.Delay(rule.TrickleInterval, context.RequestAborted).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or IOException)
        {
        }
    }
}
