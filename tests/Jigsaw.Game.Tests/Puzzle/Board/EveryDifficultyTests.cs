/*
 * Starts one real game per difficulty and checks the piece count, the sprites and the rotations
 * once play has begun. Games() supplies the rows, and each row builds and disposes its own
 * BoardScene.
 */
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle.Board;

public sealed class EveryDifficultyTests
{
    public static TheoryData<int, int, bool> Games()
    {
        var games = new TheoryData<int, int, bool>();
        // Picture and rotation both follow from the mode: mode 7 plays picture 1 with rotation,
        // mode 8 picture 2 without.
        for (int mode = 0; mode < GameState.TotalModes; mode++)
            games.Add(mode % 6, mode, mode % 2 == 1);
        return games;
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_picture_plays_at_every_difficulty_with_or_without_rotation(int index, int mode, bool rotation)
    {
        using var board = new BoardScene().Play(index, mode, rotation);
        var size = GameState.GetGameFieldSize(mode);
        Assert.Equal(size.PieceCount, board.Pieces.Count());
        Assert.All(board.Pieces, p => Assert.False(p.onField));
        Assert.All(board.Pieces, p => Assert.NotNull(p.Sprite.Sprite!.Sprite));
        if (!rotation)
            Assert.All(board.Pieces, p => Assert.Equal(RotationDirection.NORMAL, p.pieceRotation.CurrentRotation));
        else
            Assert.True(board.Pieces.Select(p => p.pieceRotation.CurrentRotation).Distinct().Count() > 1);
        // Drawn holds the last frame's items, so a frame is stepped before it is read.
        board.Host.Step();
        Assert.Contains(board.Host.Drawn, d => d.SourceName != null && d.SourceName.StartsWith("sprite_", StringComparison.Ordinal));
    }
}
