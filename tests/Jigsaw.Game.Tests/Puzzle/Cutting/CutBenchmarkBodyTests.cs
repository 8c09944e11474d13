/*
 * Runs the cut benchmarks and the dump command as ordinary tests. Reflection supplies the
 * benchmark names, and each run repeats the set-up order: global set-up, matching iteration
 * set-ups, then the body. The cutter keeps static state, which Dispose releases after each test.
 */
using System.Reflection;
using BenchmarkDotNet.Attributes;
using Jigsaw.Bench.Cutting;
using Jigsaw.Game.Puzzle.Cutting;

namespace Jigsaw.Game.Tests.Puzzle.Cutting;

/// <summary>Every cut benchmark's body runs once, after the set-ups BenchmarkDotNet would run for it, so a broken
/// benchmark shows up in the test run rather than in the middle of a long benchmark session.</summary>
public sealed class CutBenchmarkBodyTests : IDisposable
{
    public static TheoryData<string> Benchmarks()
    {
        // Collected from the attributes, so a newly added benchmark is covered without touching
        // this class.
        var data = new TheoryData<string>();
        foreach (var method in typeof(CutBenchmarks).GetMethods().Where(m => m.GetCustomAttribute<BenchmarkAttribute>() != null))
            data.Add(method.Name);
        return data;
    }

    public void Dispose() => TextureWizard.Dispose();

    [Theory]
    [MemberData(nameof(Benchmarks))]
    public void Runs_once(string name)
    {
        var bench = new CutBenchmarks { Case = "23x14 from 2 MP" };
        bench.GlobalSetup();
        foreach (var setup in typeof(CutBenchmarks).GetMethods())
        {
            var attribute = setup.GetCustomAttribute<IterationSetupAttribute>();
            // An iteration set-up without targets applies to every benchmark; one with targets
            // runs only for those it names.
            if (attribute != null && (attribute.Targets == null || attribute.Targets.Length == 0 || attribute.Targets.Contains(name)))
                setup.Invoke(bench, null);
        }
        typeof(CutBenchmarks).GetMethod(name)!.Invoke(bench, null);
    }

    [Fact]
    public void The_whole_cut_of_the_largest_board_gives_six_segments()
    {
        var bench = new CutBenchmarks();
        bench.GlobalSetup();
        Assert.Equal(6, bench.WholeCut().Length);
    }

    [Fact]
    public void The_dump_command_writes_the_segments_and_the_pieces()
    {
        // A fresh folder name keeps the count of seven files free from leftovers of other runs.
        string output = Path.Combine(Path.GetTempPath(), "jigsaw-cut-dump-" + Guid.NewGuid().ToString("N"));
        try
        {
            Assert.Equal(0, CutDump.Run(new[] { "--board", "5x3", "--seed", "3", "--photo-size", "640x480", "--out", output }));
            Assert.Equal(7, Directory.GetFiles(output, "*.png").Length);
        }
        finally
        {
            Directory.Delete(output, true);
        }
    }
}
