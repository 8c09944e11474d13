/*
 * Checks the password-protected archives by writing small files into the run's temporary folders,
 * zipping them, and reading the result back with SharpZipLib itself. Entry names are the main
 * concern: a file below the data or cache folder keeps its path relative to that folder, and a
 * file elsewhere keeps just its name. The tests also fix what happens to missing input files, to
 * an archive that already exists, and to a reader with the wrong password.
 */
using ICSharpCode.SharpZipLib.Zip;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Tests.Foundation;

public sealed class ZipUtilTests : IDisposable
{
    private const string Password = "Vq7rLm2Xe9Tz4Kb8Nw3p!";
    private readonly FoundationRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_archive_reads_back_with_its_password_and_keeps_folders_relative_to_the_roots()
    {
        string progress = Write(_run.Paths.DataPath, "progress.xml", "<progress/>");
        string save = Write(Path.Combine(_run.Paths.DataPath, "Saves"), "game1.xml", "<save/>");
        string cached = Write(Path.Combine(_run.Paths.CachePath, "logs"), "log.txt", "cache text");
        string outside = Write(Path.Combine(_run.Root, "elsewhere", "deep"), "other.txt", "outside");
        string archive = Path.Combine(_run.Paths.CachePath, "report", "Content.zip");

        // The list holds a path that does not exist, which must be skipped without failing the
        // rest. The test does not create the "report" folder either, so the call has to make it.
        FileUtils.ZipFile(archive, Password, new[] { progress, Path.Combine(_run.Paths.DataPath, "missing.xml"), save, cached, outside });

        var entries = Read(archive, Password);
        // Names use forward slashes and follow the order of the input list. The last file lies
        // outside both roots, so its folders "elsewhere/deep" are dropped.
        Assert.Equal(new[] { "progress.xml", "Saves/game1.xml", "logs/log.txt", "other.txt" }, entries.Keys);
        Assert.Equal("<save/>", entries["Saves/game1.xml"]);
        Assert.Equal("cache text", entries["logs/log.txt"]);
    }

    [Fact]
    public void Entries_are_encrypted_with_the_traditional_method_and_refuse_a_wrong_password()
    {
        string file = Write(_run.Paths.DataPath, "InfoSaves.xml", "secret content");
        string archive = Path.Combine(_run.Paths.CachePath, "Content.zip");
        ZipUtil.Zip(archive, Password, new[] { file });

        // The archive is opened without a password here, since the entry's headers can be read
        // without one. The block closes the file before it is opened again below.
        using (var zip = new ZipFile(archive))
        {
            ZipEntry entry = zip[0];
            Assert.True(entry.IsCrypted);
            // A key size of 0 means the entry does not use AES, which leaves the traditional zip
            // encryption.
            Assert.Equal(0, entry.AESKeySize);
        }
        Assert.ThrowsAny<Exception>(() => Read(archive, "wrong"));
    }

    [Fact]
    public void Only_missing_files_give_an_archive_without_entries_that_replaces_the_old_one()
    {
        string archive = Path.Combine(_run.Paths.CachePath, "Content.zip");
        ZipUtil.Zip(archive, Password, new[] { Write(_run.Paths.DataPath, "a.txt", "a") });
        // The second call finds nothing to add, yet it must still write a valid, empty archive; if
        // it returned early, "a.txt" from the first call would remain.
        ZipUtil.Zip(archive, Password, new[] { Path.Combine(_run.Paths.DataPath, "none.txt") });
        Assert.Empty(Read(archive, Password));
    }

    [Fact]
    public void A_cache_folder_inside_the_data_folder_keeps_its_entries_relative_to_the_cache()
    {
        // The file now lies under both roots. Measured from the data folder it would be
        // "cache/logs/log.txt"; the expected "logs/log.txt" shows that the inner root wins. The
        // runtime is started again so that the game works with the changed paths.
        var paths = _run.Paths with { CachePath = Path.Combine(_run.Paths.DataPath, "cache") };
        GameRuntime.Start(Jigsaw.Engine.EngineContext.Create(paths, _run.Clock));
        string file = Write(Path.Combine(paths.CachePath, "logs"), "log.txt", "x");
        string archive = Path.Combine(paths.CachePath, "Content.zip");
        ZipUtil.Zip(archive, Password, new[] { file });
        Assert.Equal(new[] { "logs/log.txt" }, Read(archive, Password).Keys);
    }

    private static string Write(string folder, string name, string text)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// Add throws on a repeated name, so an archive holding the same entry twice fails the test
    /// instead of hiding one of them.
    /// </summary>
    private static Dictionary<string, string> Read(string archive, string password)
    {
        var result = new Dictionary<string, string>();
        using var zip = new ZipFile(archive) { Password = password };
        foreach (ZipEntry entry in zip)
        {
            using var reader = new StreamReader(zip.GetInputStream(entry));
            result.Add(entry.Name, reader.ReadToEnd());
        }
        return result;
    }
}
