using BenchmarkDotNet.Attributes;
using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Puzzle.Cutting;

namespace Jigsaw.Bench.Cutting;

/// <summary>
/// The picture cut, whole and by phase, for the largest board from a 12- and a 2-megapixel photo and for the
/// smallest board. Each phase's benchmark prepares the cut up to that phase in its iteration set-up, so only the
/// phase itself is timed. <see cref="EdgeSlice"/> is one frame's worth of edge steps from the middle of the cut.
/// </summary>
[MemoryDiagnoser]
public class CutBenchmarks
{
    private Texture _photo = null!;
    private CutScenario _scenario = null!;

    [Params("23x14 from 12 MP", "23x14 from 2 MP", "5x3 from 12 MP")]
    public string Case { get; set; } = "23x14 from 12 MP";

    [GlobalSetup]
    public void GlobalSetup()
    {
        var (columns, rows, width, height) = Case switch
        {
            "23x14 from 2 MP" => (23, 14, 1632, 1224),
            "5x3 from 12 MP" => (5, 3, 4000, 3000),
            _ => (23, 14, 4000, 3000),
        };
        _photo = TestPhoto.Create(width, height);
        _scenario = new CutScenario(columns, rows, 42);
        _scenario.LayOut();
    }

    [Benchmark(Description = "whole cut")]
    public Texture[] WholeCut() => _scenario.Run(_photo);

    [Benchmark(Description = "crop and resize")]
    public void Load() => _scenario.Load(_photo);

    [IterationSetup(Targets = new[] { nameof(Start) })]
    public void BeforeStart() => _scenario.Load(_photo);

    [Benchmark(Description = "layout and extraction")]
    public void Start() => _scenario.Start();

    [IterationSetup(Targets = new[] { nameof(Edges) })]
    public void BeforeEdges()
    {
        _scenario.Load(_photo);
        _scenario.Start();
    }

    [Benchmark(Description = "all edge steps")]
    public int Edges() => _scenario.CutEdges();

    [IterationSetup(Targets = new[] { nameof(EdgeSlice) })]
    public void BeforeEdgeSlice()
    {
        BeforeEdges();
        // Half of the 2 × X × Y steps.
        for (int i = 0; i < _scenario.Columns * _scenario.Rows; i++)
            TextureWizard.IncrementalPreparation();
    }

    /// <summary>Up to one frame's 63 steps, stopping before the finishing pass (a small board has fewer
    /// steps left than that).</summary>
    [Benchmark(Description = "63 edge steps")]
    public void EdgeSlice()
    {
        for (int i = 0; i < CutTiming.StepsPerFrame && TextureWizard.PreparationProgress() < 1f; i++)
            TextureWizard.IncrementalPreparation();
    }

    [IterationSetup(Targets = new[] { nameof(Finish), nameof(Fill) })]
    public void BeforeFinish()
    {
        BeforeEdges();
        _scenario.CutEdges();
    }

    [Benchmark(Description = "finishing pass (fill, bevel, segments)")]
    public void Finish() => _scenario.Finish();

    [Benchmark(Description = "fill")]
    public void Fill() => TextureWizard.ClearOutside();

    [IterationSetup(Targets = new[] { nameof(Bevel) })]
    public void BeforeBevel()
    {
        BeforeFinish();
        TextureWizard.ClearOutside();
    }

    [Benchmark(Description = "bevel")]
    public void Bevel() => TextureWizard.Bevel();
}
