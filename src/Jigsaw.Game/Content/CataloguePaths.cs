using Jigsaw.Engine.Services;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Content;

/// <summary>
/// The guarded joins of the catalogue's paths. Aliases, file names and server-relative addresses come from the
/// catalogue, so each part is checked to be one plain name before it joins a local root or a server address;
/// an unsafe part throws <see cref="UnsafePathException"/> (the parser and the cache reader drop such entries
/// before they get here).
/// </summary>
internal static class CataloguePaths
{
    /// <summary>A local path under a root, every part checked.</summary>
    public static string Local(string root, params string[] parts) => SafePath.Join(root, parts);

    /// <summary>A server address: the parts are checked (each one plain name, also once percent-decoded), joined
    /// by the game's path join, and the result must stay under the root (see <see cref="StaysUnder"/>).</summary>
    public static string Server(string root, params string[] parts)
    {
        foreach (string part in parts)
            Checked(part);
        string address = Join(root, parts);
        return StaysUnder(root, address) ? address : throw new UnsafePathException(root, parts);
    }

    /// <summary>A server address from "/"-separated relative addresses ("backgrounds/wood", "oak.jpg"): every
    /// part checked, empty parts (and so a leading "/", which would leave the root) dropped, the result under
    /// the root.</summary>
    public static string ServerRelative(string root, params string[] addresses) =>
        Server(root, addresses.SelectMany(a => (a ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries)).ToArray());

    /// <summary>
    /// True when <paramref name="address"/> is an absolute address on the same scheme, host and port as
    /// <paramref name="root"/> and its path, as the web client will send it (dot segments and escaped dots
    /// resolved), lies under the root's path.
    /// </summary>
    public static bool StaysUnder(string root, string address)
    {
        if (!Uri.TryCreate(root, UriKind.Absolute, out var rootUri) || !Uri.TryCreate(address, UriKind.Absolute, out var uri))
            return false;
        if (!string.Equals(rootUri.Scheme, uri.Scheme, StringComparison.OrdinalIgnoreCase)
            || !string.Equals(rootUri.Authority, uri.Authority, StringComparison.OrdinalIgnoreCase))
            return false;
        string rootPath = rootUri.AbsolutePath.EndsWith('/') ? rootUri.AbsolutePath : rootUri.AbsolutePath + "/";
        string path = uri.AbsolutePath;
        return (path + "/").StartsWith(rootPath, StringComparison.Ordinal) && !Uri.UnescapeDataString(path).Contains("/../", StringComparison.Ordinal);
    }

    /// <summary>The part itself when it is one plain name; throws otherwise.</summary>
    public static string Checked(string? part) =>
        SafePath.IsSafeComponent(part) ? part! : throw new UnsafePathException("", new[] { part ?? "" });

    /// <summary>A relative address made of "/"-separated parts ("banners/new/summer.png"), every part checked;
    /// empty parts (doubled or trailing slashes) are dropped.</summary>
    public static string[] SplitRelative(string address) =>
        TrySplitRelative(address, out string[] parts) ? parts : throw new UnsafePathException("", new[] { address });

    /// <summary>True when the "/"-separated address is made of safe parts only.</summary>
    public static bool IsSafeRelative(string? address) => string.IsNullOrEmpty(address) || TrySplitRelative(address, out _);

    private static bool TrySplitRelative(string address, out string[] parts)
    {
        parts = address.Split('/', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length > 0 && parts.All(SafePath.IsSafeComponent);
    }

    public static string Join(string first, params string[] parts) => FileUtils.CombinePath(first, parts);
}
