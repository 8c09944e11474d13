/*
 * Follows the game scene from loading to play, and to the menu when the picture fails. The tests
 * stop BoardScene.Play before play begins where they need to watch single frames, then step the
 * host themselves and read the puzzle, the graphics counters and the drawn items. Cutting runs off
 * the main thread while frames take no real time, so waiting loops must sleep or they would use up
 * their frame limit.
 */
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Cutting;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle.Board;

public sealed class GameSceneTests : IDisposable
{
    private readonly BoardScene _board = new();

    public void Dispose() => _board.Dispose();

    [Theory]
    [InlineData(2, false)]
    [InlineData(6, true)]
    public void Cuts_off_the_main_thread_uploads_one_texture_a_frame_and_plays_only_when_every_piece_exists(int mode, bool rotation)
    {
        _board.Play(mode: mode, rotation: rotation, stepToPlay: false);
        _board.StepUntil(() => PuzzleController.Instance is { IsStarted: true }, "Cut start");
        var puzzle = _board.Puzzle;
        var graphics = _board.Host.Graphics;
        // The cut counts two steps per piece, so 84 pieces make 168 steps. The upload count is
        // taken here so that earlier uploads can be subtracted.
        int n = puzzle.piecesCount, steps = 2 * n, uploadsBefore = graphics.UploadsTotal;
        Assert.Equal(GameState._GetNumbersPiecesCount(mode), n);
        int lastSteps = Done(steps), lastMade = 0, frames = 0;
        while (!puzzle.IsGamePlaying)
        {
            _board.Host.Step();
            if (puzzle.IsWaitingOffThread)
                Thread.Sleep(1);
            frames++;
            Assert.True(frames < 3000, "play never began");
            int nowSteps = Done(steps), nowMade = puzzle.Pieces.Count(p => p != null);
            // The cut's progress may stand still between frames but must not fall back or pass the
            // total.
            Assert.InRange(nowSteps, lastSteps, steps);
            // At most 11 pieces may appear in one frame, so making them is spread over several
            // frames on larger boards.
            Assert.InRange(nowMade - lastMade, 0, 11);
            Assert.True(nowMade == 0 || nowSteps == steps, "a piece was made before the cut ended");
            Assert.True(!puzzle.IsGamePlaying || nowMade == n, $"play began with {nowMade} of {n} pieces");
            lastSteps = nowSteps;
            lastMade = nowMade;
        }
        Assert.Equal(n, puzzle.Pieces.Count(p => p != null));
        // Every segment and the resized picture went to the device ahead of their first draw, one a frame.
        Assert.Equal(TextureWizard.mappedTextures.Length + 1, graphics.UploadsTotal - uploadsBefore);
        // The total alone would also pass if all the uploads fell into one frame; this holds them
        // to one each.
        Assert.Equal(1, graphics.MostUploadsInAFrame);
        Assert.False(puzzle.progress!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Turns the progress fraction back into whole steps; rounding removes the float error, so 0.5
    /// of 168 gives exactly 84.
    /// </summary>
    private static int Done(int steps) => (int)MathF.Round(TextureWizard.PreparationProgress() * steps);

    [Fact]
    public void A_new_game_starts_with_the_edges_filter_on_and_draws_the_tray_pieces_with_their_shadows()
    {
        _board.Play(mode: 1);
        var puzzle = _board.Puzzle;
        foreach (var piece in _board.Pieces)
        {
            Assert.False(piece.onField);
            // With the filter on, border pieces lie in the scroller and the others are parked in
            // the filter container.
            Assert.Equal(piece.isBorderPiece() ? PuzzlePiece.ContainerScroller : PuzzlePiece.ContainerFilter, piece.CurrentContainer);
        }
        Assert.True(puzzle.State!.filterEnabled);
        _board.Host.Step();
        var trayPiece = _board.Pieces.First(p => p.CurrentContainer == PuzzlePiece.ContainerScroller);
        var drawn = _board.DrawnNamed("sprite_" + trayPiece.id);
        // Each tray piece is drawn twice under the same name: once opaque, and once in black at
        // 128/255, about half opacity, as its shadow.
        Assert.Equal(2, drawn.Length);
        Assert.Contains(drawn, d => d.Tint.A > 0.99f && d.Texture != null);
        Assert.Contains(drawn, d => d.Tint.R == 0f && Math.Abs(d.Tint.A - 128f / 255f) < 0.01f);
        Assert.DoesNotContain(_board.Host.Drawn, d => d.SourceName == "sprite_" + _board.Pieces.First(p => p.isFiltered).id);
    }

    /// <summary>
    /// The rows ask for a picture number beyond the set, a damaged file, and an alias that is a
    /// parent-folder step instead of a set's name.
    /// </summary>
    [Theory]
    [InlineData(BoardScene.Alias, 40, false)]
    [InlineData(BoardScene.Alias, 5, true)]
    [InlineData("..", 0, false)]
    public void A_picture_that_cannot_be_opened_shows_a_message_and_leads_back_to_the_menu(string alias, int index, bool damaged)
    {
        if (damaged)
        {
            // File names count from 1 while the index counts from 0, so index 5 is the file ending
            // in _6.jpg. It has to be overwritten before Play opens it.
            string file = Path.Combine(_board.Host.Context.Paths.DataPath, "Textures", "Packages", alias, $"{alias}_{index + 1}.jpg");
            File.WriteAllBytes(file, new byte[] { 0xFF, 0xD8, 0xFF, 0x00, 0x13, 0x37 });
        }
        _board.Play(index: index, stepToPlay: false, alias: alias);
        _board.StepUntil(() => PuzzleController.Instance is { HasFailed: true }, "The failure");
        // Keeps the reference, because the dispose count is read from this puzzle after the menu
        // has replaced its scene.
        var puzzle = _board.Puzzle;
        Assert.False(puzzle.progress!.GameObject.ActiveSelf);
        Assert.Equal(PuzzleController.PictureFailedMessage, puzzle.messageLabel!.Text);
        Assert.True(_board.Game.Log.Contains("could not be opened"));
        _board.Game.StepUntilScene(SceneManager.MENU_SCENE, 400);
        Assert.Equal(1, puzzle.DisposeCount);
    }
}
