namespace Jigsaw.Engine.Services.Web;

/// <summary>Response and content headers in one table, looked up by name in any letter case.</summary>
internal static class ResponseHeaders
{
    public static IReadOnlyDictionary<string, string> Collect(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var header in response.Headers)
            headers[header.Key] = string.Join(", ", header.Value);
        foreach (var header in response.Content.Headers)
            headers[header.Key] = string.Join(", ", header.Value);
        return headers;
    }
}
