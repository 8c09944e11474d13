using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jigsaw.Game.Puzzle;

namespace Jigsaw.Bench.Play;

/// <summary>
/// CPU cost of one frame of the headless host while the player drags a group of all 322 pieces of the largest
/// board (23 × 14) with the mouse, against a frame in which the lifted group stands still.
/// </summary>
[MemoryDiagnoser]
public class GroupDragBenchmark : IDisposable
{
    public const int Mode = 8;

    private PlayScenario? _play;
    private Vector2 _pointer;
    private int _frame;

    public PiecesGroup? Group { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _play = PlayScenario.Open(Mode);
        Group = _play.JoinAtHome(Enumerable.Range(0, _play.Puzzle.piecesCount));
        var grip = _play.Puzzle.Pieces[_play.Puzzle.piecesCount / 2]!;
        _pointer = PlayScenario.ScreenOf(grip);
        var host = _play.Host;
        host.PointerDown(_pointer);
        host.Step();
        _pointer -= new Vector2(0, 30);
        host.PointerMove(_pointer);
        host.Step(3);
        if (!grip.IsPicked)
            throw new InvalidOperationException("The group was not lifted.");
    }

    [Benchmark]
    public void DragFrame()
    {
        _pointer += (_frame++ & 1) == 0 ? new Vector2(4, 3) : new Vector2(-4, -3);
        _play!.Host.PointerMove(_pointer);
        _play.Host.Step();
    }

    [Benchmark(Baseline = true)]
    public void StillFrame() => _play!.Host.Step();

    [GlobalCleanup]
    public void Dispose()
    {
        _play?.Dispose();
        _play = null;
        GC.SuppressFinalize(this);
    }
}
