/*
 * Plays a board into a known state, saves it, then continues it or tears it down and checks what
 * survives. Continuing rebuilds the pieces from the save, so tests fetch them again by id and
 * capture beforehand whatever they compare. The teardown tests likewise keep references to
 * textures and objects before leaving, because the puzzle no longer hands them out afterwards.
 * Save state, statistics and cutter textures are static and reach beyond a single board.
 */
using System.Numerics;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Cutting;
using Jigsaw.Game.Puzzle.Saves;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle.Board;

/// <summary>A game left and continued, and what leaving the game scene releases.</summary>
public sealed class RestoreAndTeardownTests : IDisposable
{
    private readonly BoardScene _board = new();

    public void Dispose() => _board.Dispose();

    [Fact]
    public void A_continued_game_rebuilds_its_groups_filter_hint_and_rotations_and_keeps_its_seed()
    {
        _board.Play(mode: 0, rotation: true);
        int seed = SaveGameManager.State!.seed;
        // A game with rotation can deal pieces turned, so the three are set upright before they
        // are joined at home.
        foreach (int id in new[] { 0, 1, 5 })
            _board.Piece(id).pieceRotation.RotateToNormal();
        _board.JoinAtHome(0, 1, 5);
        var turned = _board.PlaceOnBoard(13, new Vector2(3, 1));
        // Starting from upright makes the final rotation independent of how the piece was dealt.
        turned.pieceRotation.RotateToNormal();
        turned.pieceRotation.RotateBySaveGame(RotationDirection.RIGHT270);
        PiecesFilter._ToggleBorderFilterState!(false);
        SaveGameManager.State.hintVisible = true;
        SaveGameManager.UpdateAndSave();
        // Copied into a dictionary now, because continuing replaces the pieces this query reads.
        var trayRotations = _board.Pieces.Where(p => !p.onField).ToDictionary(p => p.id, p => p.pieceRotation.CurrentRotation);

        _board.Continue();

        Assert.Equal(seed, SaveGameManager.State!.seed);
        Assert.Equal(new[] { 0, 1, 5 }, _board.Piece(0).getGroup().getMembers().OrderBy(i => i));
        Assert.Same(_board.Piece(0).getGroup(), _board.Piece(5).getGroup());
        Assert.Equal(RotationDirection.RIGHT270, _board.Piece(13).pieceRotation.CurrentRotation);
        // The % operator keeps the sign of its left side, so the sum maps both -270 and 90 to 90
        // before comparing.
        Assert.Equal(90f, ((_board.Piece(13).getGo().Transform.Rotation % 360f) + 360f) % 360f, 2);
        Assert.Equal(new Vector2(3, 1), _board.Piece(13).getCoordinates());
        Assert.All(trayRotations, kv => Assert.Equal(kv.Value, _board.Piece(kv.Key).pieceRotation.CurrentRotation));
        // Piece 6 is an inner piece; with the border filter switched off before the save it must
        // come back in the tray, not in the filter.
        Assert.Equal(PuzzlePiece.ContainerScroller, _board.Piece(6).CurrentContainer);
        Assert.False(SaveGameManager.State.filterEnabled);
        Assert.True(_board.Puzzle.hint!.IsVisible);
    }

    [Fact]
    public void A_restored_board_that_forms_one_group_completes_while_play_starts()
    {
        _board.Play(mode: 0);
        // Joined but one row up: a board with every piece at home would get one piece put aside by the converter.
        foreach (var piece in _board.Pieces)
            _board.PlaceOnBoard(piece.id, PuzzleGrid.indexToCoordinates(piece.id) + Vector2.UnitY);
        SaveGameManager.UpdateAndSave();
        int completed = 0;
        // Subscribed before continuing, since the completion is raised while the restored game
        // starts.
        Statistics.OnGameComplete += _ => completed++;

        _board.Continue();

        Assert.True(_board.Puzzle.IsGameFinished);
        Assert.Equal(1, completed);
        // finished() answers false here although IsGameFinished is true, so the two cannot stand
        // in for each other.
        Assert.False(_board.Puzzle.finished());
        Assert.All(_board.Pieces, p => Assert.False(p.IsDragEnabled));
    }

    [Fact]
    public void A_completed_save_starts_anew()
    {
        _board.Play(mode: 0);
        SaveGameManager.State!.completed = true;
        SaveGameManager.Save();

        _board.Continue();

        Assert.False(SaveGameManager.State!.completed);
        Assert.All(_board.Pieces, p => Assert.False(p.onField));
    }

    [Fact]
    public void Leaving_the_game_releases_the_pieces_and_each_segment_texture_once()
    {
        _board.Play(mode: 1);
        _board.Host.Step();
        var puzzle = _board.Puzzle;
        var segments = BoardScene.Segments.ToArray();
        // ToArray runs the query now; evaluated after the scene change it would find no pieces to
        // check.
        var pieceObjects = _board.Pieces.Select(p => p.getGo()).ToArray();

        SceneManager.LoadSceneAsync(SceneManager.MENU_SCENE);
        // The load call only requests the change; frames have to run until the menu scene is
        // there.
        _board.Game.StepUntilScene(SceneManager.MENU_SCENE);

        Assert.Equal(1, puzzle.DisposeCount);
        Assert.All(segments, t => Assert.True(t.IsDestroyed));
        Assert.Null(puzzle.GetAtlas(0));
        Assert.All(pieceObjects, o => Assert.False(o.IsAlive));
        Assert.Null(PuzzleController.Instance);
    }

    [Fact]
    public void A_failing_step_of_the_teardown_is_logged_and_the_rest_is_still_released()
    {
        _board.Play(mode: 0);
        // Lets play time build up, so that the zero after the teardown proves a reset.
        _board.Host.Step(150);
        Assert.True(Statistics.GetGameDuration() > 0);
        var puzzle = _board.Puzzle;
        var hint = puzzle.hint!;
        // Null makes the cutter's release throw, which puts a failure in the middle of the
        // teardown.
        TextureWizard.mappedTextures = null!;

        puzzle.Dispose();

        Assert.True(_board.Game.Log.Contains("Releasing the cutter of the game failed"));
        Assert.Null(hint.Image);
        Assert.Empty(puzzle.Pieces);
        Assert.Equal(0, Statistics.GetGameDuration());
        // The field is static, so the null would otherwise outlast this test and meet the next
        // release of the cutter.
        TextureWizard.mappedTextures = Array.Empty<Engine.Graphics.Texture>();
    }
}
