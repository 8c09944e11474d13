using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Bench.Play;

/// <summary>
/// The join of a drop on the largest board: a group of <see cref="Dropped"/> pieces (the last ids) lands at its
/// home cells beside one group of all the others and takes it in, then the depth stack is refreshed. The two
/// groups are built apart, so the timed call does the whole join. The join looks only at the unjoined grid
/// neighbours of the dropped group's members, so its cost follows the seam, not the size of either group. Each
/// measurement needs a fresh board.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 8)]
public class DropJoinBenchmark : IDisposable
{
    private PlayScenario? _play;
    private PiecesGroup? _dropped;

    [Params(1, 10, 100, 321)]
    public int Dropped { get; set; } = 1;

    /// <summary>The number of pieces the join must end with.</summary>
    public int Total => _play?.Puzzle.piecesCount ?? 0;

    [IterationSetup]
    public void Setup()
    {
        _play?.Dispose();
        _play = PlayScenario.Open(GroupDragBenchmark.Mode);
        int n = _play.Puzzle.piecesCount;
        int dropped = Math.Clamp(Dropped, 1, n - 1);
        _play.JoinAtHome(Enumerable.Range(0, n - dropped));
        _dropped = _play.JoinApart(Enumerable.Range(n - dropped, dropped));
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

    /// <summary>The dropped group's size before the join (the set-up must not have joined it already).</summary>
    public int DroppedSize => _dropped?.getGroupSize() ?? 0;

    [IterationCleanup]
    public void Dispose()
    {
        _play?.Dispose();
        _play = null;
        GC.SuppressFinalize(this);
    }
}
