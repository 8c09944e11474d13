/*
 * Plays a fresh headless board in each test and checks what it puts out: the names of the effects
 * played so far, and the alpha of the share watermark. Moves go through PlayBoard's drags, so
 * sounds and completion come from real pointer input. The effects list only grows, so the tests
 * compare its contents or its length between steps.
 */
using System.Numerics;

namespace Jigsaw.Game.Tests.Puzzle.Play;

/// <summary>The board's effects as the player hears them (the silent back end records them), and the share
/// watermark over the board.</summary>
public sealed class BoardMediaTests : IDisposable
{
    private readonly PlayBoard _b = new();

    public void Dispose() => _b.Dispose();

    private IEnumerable<string> Effects => _b.Host.Audio.EffectsPlayed.Select(Path.GetFileNameWithoutExtension)!;

    [Fact]
    public void A_drop_on_the_board_clicks_a_join_chimes_and_a_drop_back_in_the_tray_is_silent()
    {
        _b.Drag(PlayBoard.ScreenOf(_b.Piece(0)), PlayBoard.ScreenOfCell(0, 0));
        Assert.Equal(new[] { "puzzle_clicked" }, Effects);

        _b.Host.Step(30);
        _b.Drag(PlayBoard.ScreenOf(_b.Piece(1)), PlayBoard.ScreenOfCell(1, 0));
        Assert.Contains("puzzle_collision", Effects);
        int before = Effects.Count();

        var tray = PlayBoard.ScreenOf(_b.Piece(7));
        // The release is just 30 pixels above the grab, so the piece ends over the tray again, and
        // an unchanged count means no effect of any name was played.
        _b.Drag(tray, tray + new Vector2(4, -30));
        Assert.Equal(before, Effects.Count());
    }

    [Fact]
    public void The_watermark_shows_only_for_a_capture_during_play_and_stays_once_the_puzzle_is_finished()
    {
        var share = _b.Host.Context.Scenes.FindObjectOfType<Jigsaw.Game.Media.NativeShare>()!;
        var finished = new List<bool>();
        Jigsaw.Game.Media.NativeShare.OnWaterMarkFinished += finished.Add;
        Assert.Equal(0f, share.watermark.Alpha);

        Jigsaw.Game.Media.NativeShare.SharePuzzleImage();
        Assert.Equal(1f, share.watermark.Alpha);
        _b.Host.StepUntil(() => finished.Count == 1, 30, "the capture in play");
        Assert.Equal(0f, share.watermark.Alpha);

        var all = Enumerable.Range(0, 15).ToArray();
        // Ids run row by row, five to a row, so id 14 belongs at cell (4, 2) and its drag there is
        // the move that finishes the puzzle.
        _b.JoinOnBoard(Vector2.Zero, all.Where(id => id != 14).ToArray());
        _b.DragPieceTo(_b.Piece(14), 4, 2);
        Assert.True(_b.Puzzle.IsGameFinished);
        Assert.Equal(1f, share.watermark.Alpha);
        Jigsaw.Game.Media.NativeShare.SharePuzzleImage();
        _b.Host.StepUntil(() => finished.Count == 2, 30, "the capture when finished");
        Assert.Equal(1f, share.watermark.Alpha);
        Assert.Equal(new[] { true, true }, finished);
        Assert.Contains("congratulations", Effects);
    }
}
