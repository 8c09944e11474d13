using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Foundation;

/// <summary>Deleting and copying: whatever a path says, nothing outside the game's own folders is removed.</summary>
public static partial class FileUtils
{
    /// <summary>True when the path lies in the persistent data folder or the temporary cache folder.</summary>
    public static bool IsUnderWritableRoots(string path)
    {
        var paths = GameRuntime.Context.Paths;
        return SafePath.IsInside(paths.DataPath, path) || SafePath.IsInside(paths.CachePath, path);
    }

    /// <summary>
    /// Deletes every file of the folder and every sub-folder (cleared first); the folder itself stays. A folder
    /// outside the data and cache folders is refused with a log line. A linked sub-folder is unlinked, never
    /// followed. A missing folder raises the platform's error.
    /// </summary>
    public static void ClearFolder(string folder)
    {
        if (!IsUnderWritableRoots(folder))
        {
            GameRuntime.Log.Error("Refused to clear " + folder + ": it is outside the game's data and cache folders");
            return;
        }
        ClearInside(new DirectoryInfo(folder));
    }

    /// <summary>Deletes the file when it exists and lies in the game's data or cache folder.</summary>
    public static void DeleteFile(string path)
    {
        if (!IsUnderWritableRoots(path))
        {
            GameRuntime.Log.Error("Refused to delete " + path + ": it is outside the game's data and cache folders");
            return;
        }
        if (File.Exists(path))
            File.Delete(path);
    }

    /// <summary>Copies every file (except "meta" files) and sub-folder of <paramref name="source"/> into
    /// <paramref name="target"/>, overwriting.</summary>
    public static void CopyDirectoryContent(string source, string target) => CopyRecursive(new DirectoryInfo(source), target);

    private static void ClearInside(DirectoryInfo folder)
    {
        if (!folder.Exists)
            throw new DirectoryNotFoundException("Could not find a part of the path '" + folder.FullName + "'.");
        foreach (var file in folder.EnumerateFiles())
            file.Delete();
        foreach (var sub in folder.EnumerateDirectories())
        {
            if (sub.LinkTarget == null)
                ClearInside(sub);
            sub.Delete();
        }
    }

    private static void CopyRecursive(DirectoryInfo source, string target)
    {
        Directory.CreateDirectory(target);
        foreach (var file in source.EnumerateFiles())
        {
            if (file.Name.EndsWith("meta", StringComparison.Ordinal))
                continue;
            GameRuntime.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Copying {0}\\{1}", target, file.Name));
            AtomicFile.Copy(file.FullName, Path.Combine(target, file.Name));
        }
        foreach (var sub in source.EnumerateDirectories())
            CopyRecursive(sub, Path.Combine(target, sub.Name));
    }
}
