using BenchmarkDotNet.Attributes;

namespace Jigsaw.Bench.Saves;

/// <summary>One save per move on the largest board (23 × 14, 322 pieces): the state and the index, written
/// through temp files and renames. Target: under 5 ms.</summary>
[MemoryDiagnoser]
public class SaveBenchmark
{
    private string _dir = string.Empty;
    private SaveBoard? _board;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "jigsaw-bench-saves-" + Guid.NewGuid().ToString("N"));
        _board = SaveBoard.Open(_dir, seed: 7);
    }

    [Benchmark]
    public void SavePerMove() => _board!.MoveAndSave();

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }
}
