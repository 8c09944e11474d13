using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Bench.Play;

/// <summary>
/// The join of a drop on the largest board: the dropped group takes in the neighbours that lie correctly beside
/// it, then the depth stack is refreshed. The join looks only at the unjoined grid neighbours of the dropped
/// group's members, so a lone piece dropped beside 321 others costs as little as its own four neighbours, and
/// two halves of the board meeting cost in proportion to their seam. Each measurement needs a fresh board.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 8)]
public class DropJoinBenchmark : IDisposable
{
    private PlayScenario? _play;
    private PiecesGroup? _dropped;

    /// <summary>"piece": the last piece beside the other 321; "half": the right half beside the left half.</summary>
    [Params("piece", "half")]
    public string Case { get; set; } = "piece";

    [IterationSetup]
    public void Setup()
    {
        _play?.Dispose();
        _play = PlayScenario.Open(GroupDragBenchmark.Mode);
        int n = _play.Puzzle.piecesCount, x = PuzzleGrid.X;
        if (Case == "piece")
        {
            _play.JoinAtHome(Enumerable.Range(0, n - 1));
            _dropped = _play.JoinAtHome(new[] { n - 1 });
        }
        else
        {
            _play.JoinAtHome(Enumerable.Range(0, n).Where(id => id % x < x / 2));
            _dropped = _play.JoinAtHome(Enumerable.Range(0, n).Where(id => id % x >= x / 2));
        }
    }

    /// <summary>The join alone.</summary>
    [Benchmark]
    public int Join()
    {
        _dropped!.catchNeighbors(System.Numerics.Vector2.Zero);
        return _dropped.getGroupSize();
    }

    /// <summary>The join and the depth stack's refresh that follows it on every drop (the refresh walks every piece).</summary>
    [Benchmark]
    public int JoinAndRefresh()
    {
        _dropped!.catchNeighbors(System.Numerics.Vector2.Zero);
        _play!.Puzzle.zUpdate();
        return _dropped.getGroupSize();
    }

    [IterationCleanup]
    public void Dispose()
    {
        _play?.Dispose();
        _play = null;
        GC.SuppressFinalize(this);
    }
}
