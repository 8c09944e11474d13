using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Content;

/// <summary>
/// The most bytes each kind of download may bring. Every download streams to a temp file and is dropped the
/// moment it passes its kind's limit (or refused at once when the server declares a larger length), so a
/// hostile or broken server costs at most this much disk and next to no memory. The limits are far above any
/// real file of the kind: a real catalogue is well under a megabyte, a picture a few hundred kilobytes.
/// </summary>
public static class DownloadLimits
{
    private const long MB = 1024 * 1024;

    public static long MaxBytes(DownloadKind kind) => kind switch
    {
        DownloadKind.Catalogue => 16 * MB,
        DownloadKind.Picture => 32 * MB,
        DownloadKind.Cover => 4 * MB,
        DownloadKind.LanguageFile => 4 * MB,
        DownloadKind.Music => 64 * MB,
        _ => 32 * MB,
    };

    /// <summary>The kind of a download by the file it writes: the catalogue and the listing are JSON, language
    /// files XML, pictures JPEG or PNG (a cover lies in a "Covers" folder), music MP3, OGG or WAV.</summary>
    public static DownloadKind KindOf(string targetPath)
    {
        string extension = Path.GetExtension(targetPath).ToLowerInvariant();
        switch (extension)
        {
            case ".json":
                return DownloadKind.Catalogue;
            case ".xml":
                return DownloadKind.LanguageFile;
            case ".mp3" or ".ogg" or ".wav":
                return DownloadKind.Music;
            case ".jpg" or ".jpeg" or ".png":
                string? folder = Path.GetFileName(Path.GetDirectoryName(targetPath));
                return string.Equals(folder, "Covers", StringComparison.Ordinal) ? DownloadKind.Cover : DownloadKind.Picture;
            default:
                return DownloadKind.Other;
        }
    }

    /// <summary>The check a finished download of the kind must pass before it replaces its target: pictures and
    /// covers must decode, within the pixel limit; other kinds are taken as they come.</summary>
    public static Func<string, string?>? VerifierFor(DownloadKind kind) =>
        kind is DownloadKind.Picture or DownloadKind.Cover ? PictureCheck.Verifier(PictureLimits.MaxPixels) : null;
}
