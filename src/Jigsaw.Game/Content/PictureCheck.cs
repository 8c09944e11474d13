using Jigsaw.Engine.Graphics;

namespace Jigsaw.Game.Content;

/// <summary>
/// Whether a downloaded file is a picture the game can use: its header names at most the pixel limit and the
/// whole file decodes. Runs on the web client's pool threads before the file is kept; one decode at a time, so
/// five downloads finishing together cost one decoded picture of memory, not five.
/// </summary>
public static class PictureCheck
{
    private static readonly SemaphoreSlim OneAtATime = new(1, 1);

    /// <summary>A check for the web client: the temp file's path in, why it is refused (or null) out.</summary>
    public static Func<string, string?> Verifier(long maxPixels) => path => Check(path, maxPixels);

    /// <summary>Why the file is no usable picture; null when it is one.</summary>
    public static string? Check(string path, long maxPixels)
    {
        try
        {
            using (var stream = File.OpenRead(path))
            {
                if (ImageCodec.ReadSize(stream) is not var (width, height))
                    return "not a JPEG or PNG picture";
                if ((long)width * height > maxPixels)
                    return $"the picture is {width} x {height} pixels, more than the limit of {maxPixels}";
            }
            OneAtATime.Wait();
            try
            {
                ImageCodec.Verify(File.ReadAllBytes(path), Path.GetFileName(path), maxPixels);
            }
            finally
            {
                OneAtATime.Release();
            }
            return null;
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the file could not be read back: {e.Message}";
        }
    }
}
