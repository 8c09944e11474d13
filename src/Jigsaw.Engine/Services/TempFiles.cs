using System.Text.RegularExpressions;

namespace Jigsaw.Engine.Services;

/// <summary>
/// Finds and removes the temp files <see cref="AtomicFile"/> leaves behind when a write is cut short (a crash, a
/// kill, a full disk). Only names of its own pattern ("target.PID.GUID.tmp") are touched, and only those last
/// written before the running process started: a fresh one may belong to a write going on right now, in this
/// process or in another copy of the game.
/// </summary>
public static partial class TempFiles
{
    /// <summary>True for a file name that <see cref="AtomicFile"/> gives its temp files.</summary>
    public static bool IsAtomicTempName(string fileName) => TempName().IsMatch(fileName);

    /// <summary>Removes the leftover temp files below each folder (sub-folders included) last written before
    /// <paramref name="startedUtc"/>; returns how many went. A folder that is missing is skipped; a file that
    /// cannot be removed is logged and kept.</summary>
    public static int RemoveLeftovers(IEnumerable<string> folders, DateTime startedUtc, Log log)
    {
        int removed = 0;
        foreach (string folder in folders.Distinct(StringComparer.Ordinal))
        {
            if (!Directory.Exists(folder))
                continue;
            foreach (string file in Leftovers(folder, log))
            {
                try
                {
                    if (File.GetLastWriteTimeUtc(file) >= startedUtc)
                        continue;
                    File.Delete(file);
                    removed++;
                    log.Info($"Removed the leftover temp file of an interrupted write: {file}");
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    log.Warning($"Leftover temp file kept, it could not be removed: {file}: {e.Message}");
                }
            }
        }
        return removed;
    }

    private static IEnumerable<string> Leftovers(string folder, Log log)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = FileAttributes.ReparsePoint };
        try
        {
            return Directory.EnumerateFiles(folder, "*" + AtomicFile.TempSuffix, options)
                .Where(f => IsAtomicTempName(Path.GetFileName(f)))
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Leftover temp files not looked for in {folder}: {e.Message}");
            return [];
        }
    }

    [GeneratedRegex(@"\.[0-9]+\.[0-9a-f]{32}\.tmp$", RegexOptions.CultureInvariant)]
    private static partial Regex TempName();
}
