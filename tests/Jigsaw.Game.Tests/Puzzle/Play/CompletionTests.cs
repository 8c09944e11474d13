/*
 * Finishes a 15-piece puzzle with a real drag and checks what follows: one completion event, one
 * completed save, and pieces that no longer move. Handlers on two static events record the
 * completions and the saves while PlayBoard drives the scene.
 */
using System.Numerics;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Play;

public sealed class CompletionTests : IDisposable
{
    private readonly PlayBoard _b = new();
    private int _completions;
    private readonly List<bool> _saves = new();

    public CompletionTests()
    {
        Statistics.OnGameComplete += CountCompletion;
        SaveGameManager.OnGameProgressUpdated += CountSave;
    }

    /// <summary>
    /// The events are static and outlive this instance, so both handlers must come off or later
    /// boards would still call them.
    /// </summary>
    public void Dispose()
    {
        Statistics.OnGameComplete -= CountCompletion;
        SaveGameManager.OnGameProgressUpdated -= CountSave;
        _b.Dispose();
    }

    private void CountCompletion(CompleteGameEventArgs args) => _completions++;

    /// <summary>Each save, with whether the state it wrote was completed.</summary>
    private void CountSave(float progress) => _saves.Add(SaveGameManager.State!.completed);

    [Fact]
    public void The_last_join_completes_the_puzzle_saves_it_as_completed_and_raises_the_event_once()
    {
        var all = Enumerable.Range(0, 15).ToArray();
        _b.JoinOnBoard(Vector2.Zero, all.Where(id => id != 14).ToArray());
        // Two groups remain: the fourteen joined pieces, and piece 14 on its own in the tray.
        Assert.Equal(2, _b.Puzzle.Stack!.ActiveGroupsCount);
        var last = _b.Piece(14);

        _b.DragPieceTo(last, 4, 2);
        Assert.True(_b.Puzzle.IsGameFinished);
        Assert.Equal(1, _b.Puzzle.Stack!.ActiveGroupsCount);
        Assert.Equal(1, _completions);
        Assert.True(SaveGameManager.State!.completed);
        // The completion saves once, and nothing saves after it (the edges filter may save on the drop before).
        Assert.True(_saves[^1]);
        Assert.Single(_saves, completed => completed);
        Assert.Contains(SaveGameManager.LoadSavedGamesList(), f => f.completed && f.image == 0 && f.difficulty == 0);
        foreach (int id in all)
        {
            Assert.Equal(PuzzleGrid.indexToCoordinates(id), _b.Piece(id).getCoordinates());
            Assert.True(_b.Piece(id).Draggable.isDisabled);
        }

        // After the end presses and drags change nothing and complete nothing again.
        _b.Drag(PlayBoard.ScreenOf(_b.Piece(7)), PlayBoard.ScreenOfCell(0, 0));
        // Piece 7 was dragged towards (0, 0) but keeps its home cell (2, 1), since the finished
        // board has disabled its dragging.
        Assert.Equal(PuzzleGrid.indexToCoordinates(7), _b.Piece(7).getCoordinates());
        Assert.Equal(1, _completions);
        Assert.Single(_saves, completed => completed);
        // Once the game has finished, asking again yields false, so completion is reported a
        // single time.
        Assert.False(_b.Puzzle.finished());
    }
}
