using System.Diagnostics;
using Jigsaw.Engine.Services;

namespace Jigsaw.Desktop;

/// <summary>What runs before the window opens: the data and cache folders are checked (an unusable one is
/// named in one line on standard error), then the temp files of writes an earlier run left unfinished are
/// removed from them.</summary>
public static class StartupChecks
{
    /// <summary>False when the game must not start (the line has been written).</summary>
    public static bool Pass(StoragePaths paths, Log log)
    {
        if (FolderCheck.Refusal(paths.DataPath, paths.CachePath) is { } refusal)
        {
            Console.Error.WriteLine(refusal);
            return false;
        }
        DateTime started;
        using (var self = Process.GetCurrentProcess())
            started = self.StartTime.ToUniversalTime();
        TempFiles.RemoveLeftovers([paths.DataPath, paths.CachePath], started, log);
        return true;
    }
}
