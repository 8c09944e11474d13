/*
 * Checks the two ways the game scene shows the finished picture, the hint on the board and the
 * preview window, along with the loading bar. Hint and preview both use
 * TextureWizard.originalTexture, which is not ready until the cut has run, so tests either step
 * until play or check the state before it. Expected sizes and fill values are worked out from the
 * numbers each test sets.
 */
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Cutting;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle.Board;

/// <summary>The picture hint and the preview window of the game scene.</summary>
public sealed class HintAndPreviewTests : IDisposable
{
    private readonly BoardScene _board = new();

    public void Dispose() => _board.Dispose();

    [Fact]
    public void The_hint_hides_keeping_its_colour_shows_at_its_opacity_and_shrinks_by_its_share()
    {
        _board.Play(mode: 0);
        var hint = _board.Puzzle.hint!;
        Assert.Same(TextureWizard.originalTexture, hint.GetTexture());
        hint.opacity = 0.6f;
        hint.ChangeState(true);
        Assert.Equal(0.6f, hint.Image!.Color.A);
        hint.ChangeState(false);
        Assert.Equal(0f, hint.Image.Color.A);
        // Hiding changes only the alpha; the red channel stays at 1.
        Assert.Equal(1f, hint.Image.Color.R);

        hint.SetSize(1000, 600);
        hint.ChangeSizeHint();
        // The sides lose 14 of 1000 and 8 of 600, a share of each and not a fixed amount.
        Assert.Equal((986, 592), (hint.Width, hint.Height));
    }

    [Fact]
    public void The_scene_s_hint_is_drawn_faint_over_the_grid_and_under_every_piece()
    {
        _board.Play(mode: 1);
        var piece = _board.PlaceOnBoard(5, PuzzleGrid.indexToCoordinates(5));
        _board.Puzzle.hint!.ChangeState(true);
        _board.Host.Step();
        var drawn = _board.Host.Drawn;
        // Drawn lists items in paint order, so a higher index covers a lower one.
        int hint = Array.FindIndex(drawn, d => d.Texture == TextureWizard.originalTexture);
        int sprite = Array.FindIndex(drawn, d => d.SourceName == "sprite_5");
        Assert.True(hint >= 0 && sprite > hint, "the hint is not drawn under the pieces");
        Assert.Equal(Jigsaw.Game.Scenes.GameScene.HintOpacity, drawn[hint].Tint.A, 3);
        Assert.InRange(drawn[hint].Tint.A, 0.2f, 0.5f);
        var grid = PuzzleGrid.getMinMaxRect();
        var camera = Jigsaw.Game.Foundation.ServiceLocator.sharedInstance!.GameCamera!;
        // World y grows upwards, so the top left corner joins the smallest x with the largest y.
        var topLeft = camera.WorldToScreenPoint(new System.Numerics.Vector3(grid[0].X, grid[1].Y, 0f));
        // The item's position is that of its pivot; taking off the pivot's share of the width
        // gives the left edge.
        Assert.Equal(topLeft.X, drawn[hint].Position.X - drawn[hint].Pivot.X * drawn[hint].Size.X, 2);
        Assert.True(piece.onField);
    }

    [Fact]
    public void A_preview_opened_before_the_cut_ends_shows_the_picture_once_it_is_ready()
    {
        _board.Play(mode: 0, stepToPlay: false);
        _board.Host.Step();
        var preview = _board.Puzzle.preview!;
        preview.ChangeStatePreview();
        Assert.True(preview.IsPreviewActive);
        // One frame is too few to finish the cut, so the window is open but still has no texture.
        Assert.Null(preview.SizePrevWin!.FrameTexture);

        _board.StepUntilPlaying();
        _board.Host.Step();

        Assert.Same(TextureWizard.originalTexture, preview.SizePrevWin.FrameTexture);
        Assert.True(preview.SizePrevWin.FrameWidth > 0f);
        Assert.Equal(_board.Puzzle.hint!.AspectRatio, preview.SizePrevWin.FrameAspect, 3);
    }

    [Fact]
    public void The_frame_follows_the_slider_without_drifting_and_the_buttons_stop_at_the_ends()
    {
        _board.Play(mode: 0);
        var window = _board.Puzzle.preview!.SizePrevWin!;
        window.SetMinWidth(500f);
        window.SliderValue = 0.5f;
        // The slider adds up to 30 % to the minimum width: 500 × (1 + 0.3 × 0.5) = 575, and 650 at
        // the end.
        Assert.Equal(575f, window.FrameWidth);
        window.SliderValue = 1f;
        Assert.Equal(650f, window.FrameWidth);
        Assert.False(window.IsIncreaseEnabled);
        window.SliderValue = 0.5f;
        // Coming back to the middle must give 575 again; scaling the current width instead of the
        // minimum would drift.
        Assert.Equal(575f, window.FrameWidth);
        Assert.True(window.IsIncreaseEnabled && window.IsDecreaseEnabled);

        window.SliderValue = 0f;
        Assert.False(window.IsDecreaseEnabled);
        window.IncreaseSizeWindow();
        // A button press moves the slider by 0.1, which is 15 units of width here.
        Assert.Equal(0.1f, window.SliderValue, 4);
        Assert.Equal(515f, window.FrameWidth);
        window.DecreaseSizeWindow();
        Assert.Equal(500f, window.FrameWidth);
    }

    [Fact]
    public void Closing_works_only_on_an_open_window_turns_its_toggle_off_and_the_finish_closes_it()
    {
        _board.Play(mode: 0);
        var preview = _board.Puzzle.preview!;
        // Nullable, so that a toggler that was not called can be told from one called with false.
        bool? toggle = null;
        preview.toggler = v => toggle = v;
        preview.CloseButtonPreview();
        Assert.False(preview.IsPreviewActive);
        Assert.Null(toggle);

        preview.ChangeStatePreview();
        Assert.Equal(1f, preview.Alpha);
        foreach (var piece in _board.Pieces)
            _board.PlaceOnBoard(piece.id, PuzzleGrid.indexToCoordinates(piece.id));
        _board.Piece(0).getGroup().catchNeighbors(System.Numerics.Vector2.Zero);
        // The farthest piece, 14, is four columns and two rows from piece 0, six steps. With the
        // pass above there are seven, and the group is fetched anew for each.
        for (int pass = 0; pass < 6; pass++)
            _board.Piece(0).getGroup().catchNeighbors(System.Numerics.Vector2.Zero);
        _board.Puzzle.zUpdate();

        Assert.True(_board.Puzzle.finished());
        // Nothing here closed the window; completing the picture did, and it switched the toggle
        // off as well.
        Assert.False(preview.IsPreviewActive);
        Assert.Equal(0f, preview.Alpha);
        Assert.False(toggle);
    }

    [Fact]
    public void The_progress_bar_weighs_the_cut_and_the_pieces_and_is_full_at_the_last_piece()
    {
        _board.Play(mode: 4, stepToPlay: false);
        var progress = _board.Puzzle.progress!;
        _board.StepUntil(() => PuzzleController.Instance is { IsStarted: true }, "Cut start");
        float last = 0f;
        while (!_board.Puzzle.IsGamePlaying)
        {
            _board.Host.Step();
            Assert.True(progress.FillAmount >= last);
            last = progress.FillAmount;
            // The fill is 0.3 × the cut plus 0.7 × the placing. Half a cut gives 0.15 + 0.7/84,
            // and undoing that yields step 84 of 168. Once pieces are placed the second share
            // moves too, so the check applies only before that.
            if (_board.Puzzle.Placed == 0)
            {
                // While cutting, the cut's share moves in whole edge steps (of 2 × 84), and the bar carries the
                // placing share of "piece 0" from the start.
                float steps = (progress.FillAmount - 0.7f / 84f) / 0.3f * 168f;
                Assert.Equal(MathF.Round(steps), steps, 2);
            }
            if (_board.Puzzle.IsWaitingOffThread)
                Thread.Sleep(1);
        }
        progress.Refresh(1f);
        Assert.Equal(1f, progress.FillAmount, 4);
    }
}
