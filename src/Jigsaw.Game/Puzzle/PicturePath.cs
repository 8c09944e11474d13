using Jigsaw.Game.Content;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Puzzle;

/// <summary>
/// Where the picture of the game being played is on disk: the active set's available picture at the game
/// state's index, in the data folder; a shipped picture that the start-up copy has not put there yet is read
/// from the shipped folder. Without a catalogue entry the picture is named from the game state (image file =
/// index + 1), as the shipped sets name their files.
/// </summary>
public static class PicturePath
{
    /// <summary>The file to read; throws <see cref="FileNotFoundException"/> when there is none, and the guarded
    /// join's exception for an alias or file name that is no plain name.</summary>
    public static string Resolve()
    {
        int index = GameState.GetIndex();
        PictureFile file = CatalogueRoot.GetActivePictureSet()?.GetAvailablePicture(index)
            ?? new PictureFile(GameState.PictureSetAlias, index, index);
        string local = file.TexturePath;
        if (File.Exists(local))
            return local;
        string shipped = URLManager.GetPrepackagedPicturePath(file, isCover: false, isDestination: false);
        if (File.Exists(shipped))
        {
            GameRuntime.Log.Info($"Picture {file.Filename} is not in the data folder yet; reading the shipped copy {shipped}");
            return shipped;
        }
        throw new FileNotFoundException($"The picture {file.Filename} of the set \"{file.PictureSetAlias}\" is not on this device.", local);
    }
}
