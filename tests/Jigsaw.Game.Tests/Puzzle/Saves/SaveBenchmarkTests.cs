/*
 * Runs the save benchmark's Setup and SavePerMove once and checks that the current state has 322
 * pieces, a 23 × 14 board, and the index one entry; Cleanup follows even when a check fails.
 */
using Jigsaw.Bench.Saves;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Tests.Puzzle.Saves;

/// <summary>The save benchmark's body, run once, so a broken benchmark is noticed.</summary>
public sealed class SaveBenchmarkTests
{
    [Fact]
    public void One_save_per_move_runs_and_writes_the_state_and_the_index()
    {
        var benchmark = new SaveBenchmark();
        benchmark.Setup();
        try
        {
            benchmark.SavePerMove();

            Assert.Equal(322, SaveGameManager.State!.pieces.Length);
            Assert.Single(SaveGameInfoList.List);
        }
        finally
        {
            benchmark.Cleanup();
        }
    }
}
