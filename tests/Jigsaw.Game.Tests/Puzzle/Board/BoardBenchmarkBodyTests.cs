/*
 * Runs the board frame benchmark's body once and expects 322 back.
 */
using Jigsaw.Bench.Board;

namespace Jigsaw.Game.Tests.Puzzle.Board;

public sealed class BoardBenchmarkBodyTests
{
    [Fact]
    public void The_board_frame_benchmark_draws_every_piece_of_the_largest_board() =>
        Assert.Equal(322, BoardFrameBenchmark.RunOnce());
}
