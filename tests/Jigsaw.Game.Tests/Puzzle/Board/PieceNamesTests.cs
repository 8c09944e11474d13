/*
 * Ties piece id 17 to the names derived from it: the piece object, its sprite and shadow, and the
 * record in the normal and flash atlases.
 */
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle.Board;

public sealed class PieceNamesTests
{
    [Fact]
    public void Piece_17_is_piece_17_with_its_sprite_and_shadow_and_one_record_in_both_atlases()
    {
        using var board = new BoardScene().Play(mode: 1);
        var piece = board.Piece(17);
        Assert.Equal("piece_17", piece.getGo().Name);
        Assert.Equal("sprite_17", piece.Sprite.getGo().Name);
        Assert.Same(piece.getGo().Transform, piece.Sprite.getGo().Transform.Parent);
        Assert.Equal("sprite_17", piece.Sprite.Shadow!.GameObject.Name);
        // Atlases are kept per cut segment, so the id is first mapped to the segment that holds
        // its pixels.
        int segment = Jigsaw.Game.Puzzle.Cutting.TextureWizard.GetSegmentIndex(17);
        Assert.True(board.Puzzle.GetAtlas(segment)!.Contains("piece17"));
        Assert.True(board.Puzzle.GetAtlasForFlash(segment)!.Contains("piece17"));
        Assert.Same(board.Puzzle.GetAtlas(segment)!.Get("piece17"), piece.Sprite.Sprite!.Sprite);
    }
}
