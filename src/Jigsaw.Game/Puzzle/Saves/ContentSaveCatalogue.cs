using Jigsaw.Game.Content;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// The saved games' view of the picture catalogue. Without a catalogue (or for a picture position the active set
/// does not have) the current picture is the game state's set alias and index as they stand, so a game is still
/// saved under a name of its own.
/// </summary>
public sealed class ContentSaveCatalogue : ISaveCatalogue
{
    public (string Alias, int Index) CurrentPicture()
    {
        var picture = CatalogueRoot.GetActivePictureSet()?.GetAvailablePicture(GameState.GetIndex());
        if (picture != null)
            return (picture.PictureSetAlias, picture.IndexInPictureSet);
        GameRuntime.Log.Warning($"The set \"{GameState.PictureSetAlias}\" has no available picture {GameState.GetIndex()}; the save is named from the game state");
        return (GameState.PictureSetAlias, GameState.GetIndex());
    }

    public bool Knows(string alias, int index) => CatalogueRoot.GetPictureByAliasAndIndex(alias, index) != null;

    public void MarkPicture(string alias, int index, int mode, bool rotation, bool completed)
    {
        var picture = CatalogueRoot.GetPictureByAliasAndIndex(alias, index);
        if (picture == null)
            return;
        if (CatalogueRoot.MyImages is { } own && own.Alias == alias)
            picture.IsStrictlyFree = true;
        picture.SetStatus(mode, rotation, completed ? PictureStatusState.COMPLETED : PictureStatusState.STARTED);
    }

    public void ClearOldStatusAndRotation(string alias, int index)
    {
        if (CatalogueRoot.GetPictureByAliasAndIndex(alias, index) is { } picture)
        {
            picture.Status.Clear();
            picture.PieceRotation.Clear();
        }
    }
}
