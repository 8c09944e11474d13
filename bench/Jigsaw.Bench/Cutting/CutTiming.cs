using System.Diagnostics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Puzzle.Cutting;

namespace Jigsaw.Bench.Cutting;

/// <summary>
/// The "cut-time" command: a quick look at whole cuts without BenchmarkDotNet's rigour: wall and process CPU time
/// of each phase (CPU counts every thread, so the resize's workers too), the slowest slice of 63 edge steps (what
/// the controller runs in one frame) and the bytes the edge steps allocate; then the median of each figure over
/// the runs after the first. Usage: cut-time [--board 23x14] [--photo-size 4000x3000] [--runs 9]
/// </summary>
public static class CutTiming
{
    public const int StepsPerFrame = 63;

    public static int Run(string[] args)
    {
        var options = new CommandOptions(args);
        var (columns, rows) = options.Size("--board", "23x14");
        var (photoWidth, photoHeight) = options.Size("--photo-size", "4000x3000");
        int runs = Math.Max(2, options.Number("--runs", 9));
        var photo = TestPhoto.Create(photoWidth, photoHeight);
        var scenario = new CutScenario(columns, rows, 42);
        var figures = new List<Dictionary<string, double>>();
        for (int run = 0; run < runs; run++)
        {
            var measured = Measure(scenario, photo);
            Console.WriteLine(Format(measured));
            if (run > 0)
                figures.Add(measured);
        }
        var medians = figures[0].Keys.ToDictionary(key => key, key => Median(figures.Select(f => f[key])));
        // Its own line, so the last line keeps its form and two builds' runs compare line by line.
        Console.WriteLine($"allocated per cut beyond the segments and the resized picture (all threads): median {medians["other bytes"] / 1024:F0} KB");
        Console.WriteLine($"median of {figures.Count} {columns}x{rows} from {photoWidth}x{photoHeight}: {Format(medians)}");
        return 0;
    }

    /// <summary>One cut: "phase wall" and "phase cpu" in milliseconds, the worst slice and the edge allocations.</summary>
    public static Dictionary<string, double> Measure(CutScenario scenario, Texture photo)
    {
        var process = Process.GetCurrentProcess();
        var figures = new Dictionary<string, double>();
        process.Refresh();
        var cpuStart = process.TotalProcessorTime;
        long bytesStart = GC.GetTotalAllocatedBytes(precise: true);
        long wallStart = Stopwatch.GetTimestamp();

        void Phase(string name, Action action)
        {
            process.Refresh();
            var cpu = process.TotalProcessorTime;
            long start = Stopwatch.GetTimestamp();
            action();
            figures[name + " wall"] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            process.Refresh();
            figures[name + " cpu"] = (process.TotalProcessorTime - cpu).TotalMilliseconds;
        }

        scenario.LayOut();
        Phase("load", () => scenario.Load(photo));
        Phase("start", scenario.Start);
        double worstSlice = 0;
        long allocated = 0;
        Phase("edges", () =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            while (TextureWizard.PreparationProgress() < 1f)
            {
                long slice = Stopwatch.GetTimestamp();
                for (int i = 0; i < StepsPerFrame && TextureWizard.PreparationProgress() < 1f; i++)
                    TextureWizard.IncrementalPreparation();
                worstSlice = Math.Max(worstSlice, Stopwatch.GetElapsedTime(slice).TotalMilliseconds);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Phase("finish", () => scenario.Finish(Phase));
        figures["whole wall"] = Stopwatch.GetElapsedTime(wallStart).TotalMilliseconds;
        // What a cut hands on (the segments, and the resized picture the hint shows) is not scratch.
        long kept = TextureWizard.mappedTextures.Sum(t => (long)t.Width * t.Height * 4);
        if (TextureWizard.originalTexture is { } picture)
            kept += (long)picture.Width * picture.Height * 4;
        figures["other bytes"] = GC.GetTotalAllocatedBytes(precise: true) - bytesStart - kept;
        process.Refresh();
        figures["whole cpu"] = (process.TotalProcessorTime - cpuStart).TotalMilliseconds;
        figures["worst 63-step slice"] = worstSlice;
        figures["edge-step bytes"] = allocated;
        return figures;
    }

    private static string Format(Dictionary<string, double> figures)
    {
        var phases = new[] { "load", "start", "edges", "fill", "bevel", "segments", "finish", "whole" };
        var text = phases.Where(p => figures.ContainsKey(p + " wall")).Select(p => $"{p} {figures[p + " wall"]:F1}/{figures[p + " cpu"]:F0}");
        return $"{string.Join("  ", text)} ms (wall/CPU) | worst 63-step slice {figures["worst 63-step slice"]:F2} ms | edge steps allocated {figures["edge-step bytes"]:F0} B";
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
