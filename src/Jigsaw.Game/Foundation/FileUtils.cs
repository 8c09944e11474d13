using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Foundation;

/// <summary>
/// Path joining and file-system chores. <see cref="CombinePath"/> joins the game's own constant parts and server
/// addresses; it checks nothing, so a part that comes from outside (catalogue ids, aliases, file names, listings,
/// server answers) and ends up in a local path goes through the guarded join of <see cref="SafePath"/> instead:
/// the catalogue's own paths through its path builders, other callers through <see cref="TryCombineOutside"/>.
/// Deletes act only under the data and cache folders.
/// </summary>
public static partial class FileUtils
{
    /// <summary>
    /// Joins <paramref name="first"/> with each further part in turn: an empty part adds nothing, a part that
    /// begins with "/" replaces everything before it, otherwise one "/" goes between unless the path already ends
    /// with one. A missing (null) part is an argument error.
    /// </summary>
    public static string CombinePath(string first, params string[] parts)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(parts);
        string path = first;
        foreach (string part in parts)
        {
            ArgumentNullException.ThrowIfNull(part, nameof(parts));
            if (part.Length == 0)
                continue;
            if (part[0] == '/' || path.Length == 0)
                path = part;
            else if (path[^1] == '/')
                path += part;
            else
                path = path + "/" + part;
        }
        return path;
    }

    /// <summary>
    /// The guarded join for outside parts: each part must be one plain name (no rooted part, "..", separator or
    /// drive letter) and the result must stay under <paramref name="root"/>. A refusal is logged with
    /// <paramref name="what"/> naming the entry, and the caller skips that entry.
    /// </summary>
    public static bool TryCombineOutside(string root, string what, out string path, params string[] parts)
    {
        if (SafePath.TryJoin(root, out path, parts))
            return true;
        GameRuntime.Log.Warning($"Refused the path of {what}: [{string.Join(", ", parts)}] is not a plain name under {root}; entry skipped");
        return false;
    }

    /// <summary>Size in bytes of the file, "file://" prefixes removed; 0 when there is no such file.</summary>
    public static long GetLocalFileSize(string path)
    {
        var info = new FileInfo(path.Replace("file://", string.Empty, StringComparison.Ordinal));
        return info.Exists ? info.Length : 0;
    }

    public static bool IsURL(string path) =>
        path.Contains("http:", StringComparison.Ordinal) || path.Contains("https:", StringComparison.Ordinal);

    /// <summary>Every file of the folder and its sub-folders; a missing folder raises the platform's error.</summary>
    public static string[] GetAllFilesInDirectory(string folder) =>
        Directory.GetFiles(folder, "*.*", SearchOption.AllDirectories).Distinct(StringComparer.Ordinal).ToArray();

    public static void CreateDirectory(string path)
    {
        if (!Directory.Exists(path))
            Directory.CreateDirectory(path);
    }

    /// <summary>The file's creation time in local time; the current time, with a log line, when it cannot be read.</summary>
    public static DateTime GetCreationDateTime(string path)
    {
        try
        {
            if (File.Exists(path))
                return File.GetCreationTime(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // Logged below like a missing file.
        }
        GameRuntime.Log.Warning("Error getting creation time for file " + path);
        return GameRuntime.Context.Clock.Now;
    }

    /// <summary>Nothing to do on a desktop: no platform backs up the data folder behind the game's back.</summary>
    public static void SetNoBackupFlag(string path)
    {
    }

    public static void ZipFile(string archivePath, string password, IEnumerable<string> files) =>
        ZipUtil.Zip(archivePath, password, files);
}
