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

    /// <summary>A server address: the parts are checked, then joined by the game's path join.</summary>
    public static string Server(string root, params string[] parts)
    {
        foreach (string part in parts)
            Checked(part);
        return Join(root, parts);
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
