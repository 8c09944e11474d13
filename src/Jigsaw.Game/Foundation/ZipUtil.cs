using ICSharpCode.SharpZipLib.Zip;
using Jigsaw.Engine.Services;

namespace Jigsaw.Game.Foundation;

/// <summary>The password-protected archive of the issue report (traditional PKWARE encryption).</summary>
public static class ZipUtil
{
    /// <summary>
    /// Writes the archive of the files that exist, in order, each under its folder relative to the data or cache
    /// folder (a file outside both lies at the top), replacing an existing archive only once the new one is whole.
    /// Missing files are skipped. Any error of the writer or the file system reaches the caller.
    /// </summary>
    public static void Zip(string archivePath, string password, IEnumerable<string> files)
    {
        var paths = GameRuntime.Context.Paths;
        // The cache folder may lie inside the data folder (one folder given for both): try the deeper root first.
        string[] roots = new[] { paths.CachePath, paths.DataPath }.OrderByDescending(r => Path.GetFullPath(r).Length).ToArray();
        AtomicFile.Write(archivePath, stream =>
        {
            using var zip = new ZipOutputStream(stream) { IsStreamOwner = false };
            zip.Password = password;
            foreach (string file in files)
            {
                if (!File.Exists(file))
                    continue;
                var entry = new ZipEntry(ZipEntry.CleanName(EntryName(file, roots)))
                {
                    DateTime = File.GetLastWriteTime(file),
                    AESKeySize = 0,
                };
                zip.PutNextEntry(entry);
                using (var input = File.OpenRead(file))
                    input.CopyTo(zip);
                zip.CloseEntry();
            }
            zip.Finish();
        });
    }

    private static string EntryName(string file, string[] roots)
    {
        string full = Path.GetFullPath(file);
        foreach (string root in roots)
        {
            if (SafePath.IsInside(root, full))
                return Path.GetRelativePath(Path.GetFullPath(root), full).Replace('\\', '/');
        }
        return Path.GetFileName(full);
    }
}
