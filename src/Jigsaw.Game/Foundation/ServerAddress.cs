using System.Net;

namespace Jigsaw.Game.Foundation;

/// <summary>
/// Checks a server root given from outside the build (a setting, a command-line flag): an absolute HTTPS address,
/// or plain HTTP only to this machine (the loopback stand-ins); no user name, query or fragment.
/// </summary>
public static class ServerAddress
{
    /// <summary>The address as a root ending in "/" (content roots) or without a trailing "/" (API roots);
    /// false with the reason when it is not accepted.</summary>
    public static bool TryNormalize(string? text, bool trailingSlash, out string root, out string reason)
    {
        root = string.Empty;
        if (string.IsNullOrWhiteSpace(text) || !Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri))
        {
            reason = "not an absolute address";
            return false;
        }
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
        {
            reason = "only https (or http to this machine) is accepted";
            return false;
        }
        if (uri.Scheme == Uri.UriSchemeHttp && !IsLoopback(uri))
        {
            reason = "plain http is accepted only for this machine (loopback)";
            return false;
        }
        if (uri.UserInfo.Length > 0 || uri.Query.Length > 0 || uri.Fragment.Length > 0)
        {
            reason = "a server root carries no user name, query or fragment";
            return false;
        }
        string absolute = uri.GetLeftPart(UriPartial.Path).TrimEnd('/');
        root = trailingSlash ? absolute + "/" : absolute;
        reason = string.Empty;
        return true;
    }

    public static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && IPAddress.IsLoopback(ip));
}
