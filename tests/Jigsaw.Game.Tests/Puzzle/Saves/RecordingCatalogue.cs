/*
 * Lets save tests run without real picture sets. The pairs given to the constructor decide what
 * Knows answers and which calls of MarkPicture are recorded, while calls that clear an old status
 * are recorded for any picture. Both lists keep call order and repeated calls, so tests can check
 * how often a mark was set.
 */
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

/// <summary>A catalogue that knows the pictures it is given and records the marks the saves set.</summary>
internal sealed class RecordingCatalogue : ISaveCatalogue
{
    private readonly HashSet<(string, int)> _known;

    public RecordingCatalogue(params (string Alias, int Index)[] known)
    {
        _known = known.ToHashSet();
    }

    public List<(string Alias, int Index, int Mode, bool Rotation, bool Completed)> Marks { get; } = new();

    public List<(string Alias, int Index)> Cleared { get; } = new();

    /// <summary>
    /// Passes the game state through as it is, without asking whether the picture is known.
    /// </summary>
    public (string Alias, int Index) CurrentPicture() => (GameState.PictureSetAlias, GameState.GetIndex());

    public bool Knows(string alias, int index) => _known.Contains((alias, index));

    public void MarkPicture(string alias, int index, int mode, bool rotation, bool completed)
    {
        // A mark for an unknown picture is dropped silently, so its absence from Marks is what a
        // test can check.
        if (Knows(alias, index))
            Marks.Add((alias, index, mode, rotation, completed));
    }

    public void ClearOldStatusAndRotation(string alias, int index) => Cleared.Add((alias, index));
}
