namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// The stand-in catalogue of the saved games while no picture catalogue is plugged in: the current picture is
/// the game state's set alias and picture index, every picture counts as known (so a rebuilt index keeps every
/// save), and there are no picture marks to set.
/// </summary>
public sealed class GameStateSaveCatalogue : ISaveCatalogue
{
    public (string Alias, int Index) CurrentPicture() => (GameState.PictureSetAlias, GameState.GetIndex());

    public bool Knows(string alias, int index) => true;

    public void MarkPicture(string alias, int index, int mode, bool rotation, bool completed)
    {
    }

    public void ClearOldStatusAndRotation(string alias, int index)
    {
    }
}
