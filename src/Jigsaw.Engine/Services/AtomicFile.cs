using System.Text;

namespace Jigsaw.Engine.Services;

/// <summary>
/// The one way every file of the game is written: the bytes go to a temp file beside the target, are flushed to
/// disk, and the temp file is renamed over the target. A crash at any moment leaves either the old file or the
/// new one, never a torn mix. The folder is created when missing.
/// </summary>
public static class AtomicFile
{
    /// <summary>Suffix of the temp files; a reader that finds one left over by a crash ignores it.</summary>
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        string temp = PrepareTemp(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Utf8NoBom.GetBytes(text));

    /// <summary>Writes through a stream callback (serialisers), with the same temp-and-rename guarantee.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        string temp = PrepareTemp(path);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Copies a file so that the target is either absent, the old one, or the whole copy.</summary>
    public static void Copy(string source, string target)
    {
        string temp = PrepareTemp(target);
        try
        {
            File.Copy(source, temp, overwrite: true);
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>A new temp file name beside <paramref name="path"/> (its folder made), for a writer that streams
    /// into it and then calls <see cref="Commit"/>; the name is one <see cref="TempFiles"/> recognises.</summary>
    public static string NewTempPath(string path) => PrepareTemp(path);

    /// <summary>Renames a temp file its writer has closed (and flushed to disk) over the target.</summary>
    public static void Commit(string temp, string path) => File.Move(temp, path, overwrite: true);

    /// <summary>Deletes a temp file, quietly: it is a leftover either way.</summary>
    public static void Discard(string temp) => TryDelete(temp);

    private static string PrepareTemp(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // A unique temp name per write: two writers of one file never share a temp file.
        return $"{full}.{Environment.ProcessId}.{Guid.NewGuid():N}{TempSuffix}";
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
