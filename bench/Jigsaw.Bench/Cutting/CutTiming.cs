using System.Diagnostics;
using Jigsaw.Engine.Graphics;
using Jigsaw.Game.Puzzle.Cutting;

namespace Jigsaw.Bench.Cutting;

/// <summary>
/// The "cut-time" command: a quick look at one cut without BenchmarkDotNet's rigour: wall and process CPU time of
/// each phase, the slowest slice of 63 edge steps (what the controller runs in one frame), and the bytes the edge
/// steps allocate. Usage: cut-time [--board 23x14] [--photo-size 4000x3000] [--runs 5]
/// </summary>
public static class CutTiming
{
    public const int StepsPerFrame = 63;

    public static int Run(string[] args)
    {
        var options = new CommandOptions(args);
        var (columns, rows) = options.Size("--board", "23x14");
        var (photoWidth, photoHeight) = options.Size("--photo-size", "4000x3000");
        int runs = options.Number("--runs", 5);
        var photo = TestPhoto.Create(photoWidth, photoHeight);
        var scenario = new CutScenario(columns, rows, 42);
        for (int run = 0; run < runs; run++)
            Console.WriteLine(Measure(scenario, photo));
        return 0;
    }

    public static string Measure(CutScenario scenario, Texture photo)
    {
        var process = Process.GetCurrentProcess();
        var phases = new List<string>();
        var wall = Stopwatch.StartNew();
        TimeSpan cpuStart = process.TotalProcessorTime;

        void Phase(string name, Action action)
        {
            process.Refresh();
            var cpu = process.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            action();
            process.Refresh();
            phases.Add($"{name} {clock.Elapsed.TotalMilliseconds:F1}/{(process.TotalProcessorTime - cpu).TotalMilliseconds:F0}");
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
                var slice = Stopwatch.StartNew();
                for (int i = 0; i < StepsPerFrame && TextureWizard.PreparationProgress() < 1f; i++)
                    TextureWizard.IncrementalPreparation();
                worstSlice = Math.Max(worstSlice, slice.Elapsed.TotalMilliseconds);
            }
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Phase("finish", () => scenario.Finish(Phase));
        process.Refresh();
        return $"{string.Join("  ", phases)}  | whole {wall.Elapsed.TotalMilliseconds:F1} ms wall, {(process.TotalProcessorTime - cpuStart).TotalMilliseconds:F0} ms CPU; worst 63-step slice {worstSlice:F2} ms; edge steps allocated {allocated} B";
    }
}
