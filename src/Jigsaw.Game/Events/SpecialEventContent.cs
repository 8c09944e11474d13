using System.Text.Json.Serialization;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;

namespace Jigsaw.Game.Events;

/// <summary>The picture set of an event and the picture now played; only the set's alias is saved.</summary>
public sealed class SpecialEventContent : ISpecialEventContent
{
    public string packageId = "";

    [JsonIgnore]
    public bool isExistsAvailablePicture = true;

    [JsonIgnore]
    public int currentPicture;

    [JsonIgnore]
    public PictureSet? UsedPictureSet => Content.Content.GetPictureSet(packageId);

    [JsonIgnore]
    public string PackageId => packageId;

    /// <summary>The picture being played; a value past the last picture marks none left and keeps the last.</summary>
    [JsonIgnore]
    public int CurrentPicture
    {
        get => currentPicture;
        set
        {
            int size = UsedPictureSet?.Size ?? 0;
            if (value >= size)
            {
                isExistsAvailablePicture = false;
                currentPicture = Math.Max(0, size - 1);
            }
            else
            {
                currentPicture = value;
            }
        }
    }

    [JsonIgnore]
    public bool IsExistAvailablePicture
    {
        get => isExistsAvailablePicture;
        set => isExistsAvailablePicture = value;
    }

    public Picture? GetCurrentPicture()
    {
        var pictures = UsedPictureSet?.Pictures;
        return pictures != null && currentPicture >= 0 && currentPicture < pictures.Length ? pictures[currentPicture] : null;
    }

    public bool IsAllFilesFound() => UsedPictureSet is { } set && set.FilesFound;

    /// <summary>Server address → local path of each picture's cover, then its image. The local paths are the
    /// catalogue's guarded joins; a picture whose alias or file name would leave the pictures folder is skipped.</summary>
    public Dictionary<string, string> GetAllPathContent()
    {
        var paths = new Dictionary<string, string>(StringComparer.Ordinal);
        if (UsedPictureSet is not { } set)
            return paths;
        foreach (var picture in set.Pictures)
        {
            if (picture == null)
                continue;
            try
            {
                paths[picture.ExternalCoverPath] = picture.CoverPath;
                paths[picture.ExternalTexturePath] = picture.TexturePath;
            }
            catch (UnsafePathException e)
            {
                GameRuntime.Log.Warning($"Special event: a picture of \"{packageId}\" is skipped: {e.Message}");
            }
        }
        return paths;
    }
}
