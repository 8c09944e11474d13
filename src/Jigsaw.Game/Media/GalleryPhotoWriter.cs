using Jigsaw.Engine.Graphics;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Foundation;

namespace Jigsaw.Game.Media;

/// <summary>
/// Stores a chosen picture as an own photo: decoded (within the picture pixel limit), scaled down so that its
/// longer side is at most <see cref="MaxPhotoSide"/> (what the largest board cuts from at full detail), written
/// as a JPEG through a temp file, and its cover beside it. A file that does not decode stores nothing.
/// </summary>
public static class GalleryPhotoWriter
{
    public const int MaxPhotoSide = 2560;
    public const int CoverSide = 512;
    public const int Quality = 90;

    /// <summary>Whether the photo and its cover were both written.</summary>
    public static bool TryStore(string source, string photoPath, string coverPath)
    {
        Texture? picture = Decode(source);
        if (picture == null)
            return false;
        try
        {
            var photo = Fit(picture, MaxPhotoSide);
            Write(photoPath, photo);
            Write(coverPath, Fit(photo, CoverSide));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error($"Own photo not stored at {photoPath}", e);
            FileUtils.DeleteFile(photoPath);
            return false;
        }
        finally
        {
            picture.Destroy();
        }
    }

    /// <summary>Makes the missing cover of a stored photo; false (logged) when the photo does not decode.</summary>
    public static bool TryWriteCover(string photoPath, string coverPath)
    {
        Texture? picture = Decode(photoPath);
        if (picture == null)
            return false;
        try
        {
            Write(coverPath, Fit(picture, CoverSide));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error($"Cover of own photo {photoPath} not written", e);
            return false;
        }
        finally
        {
            picture.Destroy();
        }
    }

    private static Texture? Decode(string path)
    {
        try
        {
            return ImageCodec.DecodeFile(path, PictureLimits.MaxPixels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            GameRuntime.Log.Warning($"The picture {Path.GetFileName(path)} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>A copy whose longer side is at most <paramref name="side"/> (never enlarged).</summary>
    private static Texture Fit(Texture source, int side)
    {
        float scale = Math.Min(1f, side / (float)Math.Max(source.Width, source.Height));
        int width = Math.Max(1, (int)MathF.Round(source.Width * scale));
        int height = Math.Max(1, (int)MathF.Round(source.Height * scale));
        return TextureScaler.Bilinear(source, width, height);
    }

    private static void Write(string path, Texture texture)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        AtomicFile.WriteAllBytes(path, ImageCodec.EncodeJpg(texture, Quality));
    }
}
