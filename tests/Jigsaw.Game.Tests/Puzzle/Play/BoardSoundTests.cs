/*
 * Drags pieces on a headless board and reads the recorded effect names after each drop, where the
 * list only grows, so silence shows as an unchanged count.
 */
using System.Numerics;

namespace Jigsaw.Game.Tests.Puzzle.Play;

/// <summary>The board's effects as the player hears them (the silent back end records them).</summary>
public sealed class BoardSoundTests : IDisposable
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
        // Cell (1, 0) is next to piece 0 at (0, 0), so this drop joins the two and must add the
        // chime.
        _b.Drag(PlayBoard.ScreenOf(_b.Piece(1)), PlayBoard.ScreenOfCell(1, 0));
        Assert.Contains("puzzle_collision", Effects);
        int before = Effects.Count();

        var tray = PlayBoard.ScreenOf(_b.Piece(7));
        _b.Drag(tray, tray + new Vector2(4, -30));
        Assert.Equal(before, Effects.Count());
    }
}
