using BenchmarkDotNet.Attributes;
using Jigsaw.Engine.Hosting;
using Jigsaw.Game;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Scenes;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Bench.Board;

/// <summary>
/// The game scene at its largest: the 23 × 14 board of a shipped picture, cut and placed in the headless host,
/// with every piece on the board (each drawn with its shadow, 644 quads over the segment pages). The benchmark is
/// one frame of that scene: the updates, the draw list and its sort. <see cref="Placing"/> times the whole way
/// from the scene's start to play: the cut, then the pieces made at most 11 a frame.
/// </summary>
[MemoryDiagnoser]
public class BoardFrameBenchmark : IDisposable
{
    public const string Alias = "VarizOdaror";
    public const int Mode = 8;

    private HeadlessHost? _host;

    [GlobalSetup(Target = nameof(Frame))]
    public void Setup()
    {
        Open();
        var puzzle = PuzzleController.Instance!;
        foreach (var piece in puzzle.Pieces)
        {
            piece!.putToField(true);
            piece.setCoordinates(piece.id);
        }
        puzzle.zUpdate();
        _host!.Step(3);
    }

    [Benchmark]
    public void Frame() => _host!.Step();

    [IterationSetup(Target = nameof(Placing))]
    public void OpenScene()
    {
        Dispose();
        _host = new HeadlessHost(RepositoryFolder("assets", "Resources"));
        GameStartup.Start(_host.Context);
        CopyPictures(_host.Context.Paths.DataPath);
        new DirectPlay(Alias, 0, Mode, Rotation: false).Open();
    }

    [Benchmark]
    public void Placing() => StepUntilPlaying(_host!);

    [GlobalCleanup]
    public void Dispose()
    {
        _host?.Dispose();
        _host = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>The frame benchmark's body once, for the test suite: returns the pieces drawn.</summary>
    public static int RunOnce()
    {
        using var benchmark = new BoardFrameBenchmark();
        benchmark.Setup();
        benchmark.Frame();
        return benchmark._host!.Drawn.Count(d => d.SourceName?.StartsWith("sprite_", StringComparison.Ordinal) == true) / 2;
    }

    private void Open()
    {
        OpenScene();
        StepUntilPlaying(_host!);
    }

    /// <summary>The picture is decoded off the main thread; headless frames take no time, so wait for it.</summary>
    private static void StepUntilPlaying(HeadlessHost host)
    {
        for (int frame = 0; frame < 5000; frame++)
        {
            if (PuzzleController.Instance is { IsGamePlaying: true })
                return;
            host.Step();
            if (PuzzleController.Instance is { IsWaitingOffThread: true })
                Thread.Sleep(1);
        }
        throw new TimeoutException("The board benchmark's game never began.");
    }

    private static void CopyPictures(string dataPath)
    {
        string source = RepositoryFolder("assets", "StreamingAssets", "Textures", "Packages", Alias);
        string target = Path.Combine(dataPath, "Textures", "Packages", Alias);
        Directory.CreateDirectory(target);
        foreach (string file in Directory.GetFiles(source, "*.jpg"))
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
    }

    private static string RepositoryFolder(params string[] parts)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Jigsaw.slnx")))
                return Path.Combine(new[] { dir.FullName }.Concat(parts).ToArray());
        }
        throw new DirectoryNotFoundException("The repository root (Jigsaw.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
