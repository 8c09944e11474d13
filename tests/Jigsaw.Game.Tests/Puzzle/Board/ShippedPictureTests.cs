/*
 * Starts a game whose picture is absent from the data folder and expects play to begin from the
 * shipped copy, with a log line.
 */
namespace Jigsaw.Game.Tests.Puzzle.Board;

public sealed class ShippedPictureTests
{
    [Fact]
    public void A_shipped_picture_not_yet_in_the_data_folder_is_read_from_the_shipped_folder()
    {
        using var board = new BoardScene(pictureInDataFolder: false);
        board.Play(index: 2);
        Assert.True(board.Puzzle.IsGamePlaying);
        Assert.True(board.Game.Log.Contains("reading the shipped copy"));
    }
}
