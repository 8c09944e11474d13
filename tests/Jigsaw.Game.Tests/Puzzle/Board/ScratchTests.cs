/*
 * Writes what the host drew in one frame of a mode 1 board to the test output; without assertions,
 * only an exception fails it.
 */
namespace Jigsaw.Game.Tests.Puzzle.Board;

public sealed class ScratchTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Scratch()
    {
        using var board = new BoardScene();
        board.Play(mode: 1);
        board.Host.Step();
        foreach (var d in board.Host.Drawn) output.WriteLine($"{d.SourceName} {d.Tint} {d.Depth} {d.Position} {d.Size} {d.Texture} {d.Clip} {d.Source}");
    }
}
