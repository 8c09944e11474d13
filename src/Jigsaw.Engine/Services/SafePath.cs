namespace Jigsaw.Engine.Services;

/// <summary>
/// The guarded join for paths built from outside text (catalogue ids, aliases, file names, server answers).
/// A part is accepted only when it is a single plain file-name component: not empty, not "." or "..", no
/// directory separator of any platform, no drive letter or other rooted form, no NUL or control character, and
/// none of these once percent-decoded.
/// The joined result is checked once more to lie inside its root.
/// </summary>
public static class SafePath
{
    public static bool IsSafeComponent(string? part)
    {
        if (!IsPlainName(part))
            return false;
        // A name also becomes part of a server address, where "%2e%2e" or "%2f" mean ".." and "/": the name
        // must be plain in its decoded forms too (decoded until it no longer changes, for "%252e").
        string current = part!;
        for (int round = 0; round < 4 && current.Contains('%'); round++)
        {
            string decoded = Uri.UnescapeDataString(current);
            if (decoded == current)
                break;
            if (!IsPlainName(decoded))
                return false;
            current = decoded;
        }
        return true;
    }

    private static bool IsPlainName(string? part)
    {
        if (string.IsNullOrEmpty(part) || part == "." || part == "..")
            return false;
        foreach (char c in part)
        {
            if (c == '/' || c == '\\' || c == ':' || c < 0x20 || c == 0x7f)
                return false;
        }
        return part.Trim().Length > 0;
    }

    /// <summary>Joins outside parts under a trusted root; false when any part is unsafe or the result escapes.</summary>
    public static bool TryJoin(string root, out string path, params string[] parts)
    {
        path = string.Empty;
        string full = Path.GetFullPath(root);
        string current = full;
        foreach (string part in parts)
        {
            if (!IsSafeComponent(part))
                return false;
            current = Path.Combine(current, part);
        }
        current = Path.GetFullPath(current);
        if (!IsInside(full, current))
            return false;
        path = current;
        return true;
    }

    /// <summary>As <see cref="TryJoin"/>, but a refusal throws <see cref="UnsafePathException"/>.</summary>
    public static string Join(string root, params string[] parts)
    {
        if (!TryJoin(root, out string path, parts))
            throw new UnsafePathException(root, parts);
        return path;
    }

    /// <summary>True when <paramref name="path"/> is <paramref name="root"/> itself or lies below it.</summary>
    public static bool IsInside(string root, string path)
    {
        string r = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        string p = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        if (string.Equals(r, p, StringComparison.Ordinal))
            return true;
        return p.StartsWith(r + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }
}
