namespace Jigsaw.Game.Puzzle.Saves;

/// <summary>
/// What the saved games need of the picture catalogue: <see cref="ContentSaveCatalogue"/> in the game, a
/// recording stand-in in tests (<see cref="SavedGamesLoader.Catalogue"/>).
/// </summary>
public interface ISaveCatalogue
{
    /// <summary>The set alias and index in its set of the active set's available picture at the game state's
    /// picture index.</summary>
    (string Alias, int Index) CurrentPicture();

    /// <summary>The catalogue has a picture of this set alias and index.</summary>
    bool Knows(string alias, int index);

    /// <summary>Marks the picture's status for the mode and style: completed, else started. A picture of the
    /// own-photo set also becomes strictly free. Nothing happens for a picture the catalogue does not know.</summary>
    void MarkPicture(string alias, int index, int mode, bool rotation, bool completed);

    /// <summary>Empties the picture's older per-difficulty status and rotation maps.</summary>
    void ClearOldStatusAndRotation(string alias, int index);
}
