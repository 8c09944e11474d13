/*
 * Joins two pieces and samples their brightness frame by frame, checking that both flash, that the
 * flash reaches the drawn output, and that it fades to zero.
 */
using Jigsaw.Engine.Hosting;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle.Play;

/// <summary>What a move shows: a join flashes the joined pieces (brighter by up to 0.2, back within 0.8 s).</summary>
public sealed class FeedbackTests
{
    [Fact]
    public void A_drop_that_joins_a_neighbour_flashes_both_pieces_on_screen_and_back()
    {
        using var b = new PlayBoard(mode: 1);
        var first = b.Piece(0);
        b.DragPieceTo(first, 0, 0);
        Assert.Equal(0f, first.Sprite.Sprite!.Brightness);

        var second = b.Piece(1);
        // Lift and LetGo are used instead of Drag, whose 40 settling frames would pass before the
        // sampling starts.
        b.Lift(PlayBoard.ScreenOf(second), PlayBoard.ScreenOfCell(1, 0));
        b.LetGo(PlayBoard.ScreenOfCell(1, 0));
        Assert.Equal(2, second.getGroup().getGroupSize());
        float peak = 0f;
        bool drawnBright = false;
        for (int frame = 0; frame < 60; frame++)
        {
            b.Host.Step();
            // Taking the dimmer of the two each frame means the peak is reached only if both
            // pieces flash together.
            peak = MathF.Max(peak, MathF.Min(first.Sprite.Sprite!.Brightness, second.Sprite.Sprite!.Brightness));
            drawnBright |= b.Host.Drawn.Any(d => d.SourceName == "sprite_1" && d.Blend == BlendMode.Additive);
        }
        Assert.InRange(peak, 0.15f, 0.2f);
        Assert.True(drawnBright, "the flash was never drawn");
        Assert.Equal(0f, first.Sprite.Sprite!.Brightness);
        Assert.Equal(0f, second.Sprite.Sprite!.Brightness);
    }
}
