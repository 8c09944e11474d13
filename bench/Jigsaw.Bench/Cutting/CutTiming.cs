using System.Diagnostics;
using System.Globalization;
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
        var board = Option(args, "--board", "23x14").Split('x');
        var photoSize = Option(args, "--photo-size", "4000x3000").Split('x');
        int runs = int.Parse(Option(args, "--runs", "5"), CultureInfo.InvariantCulture);
        var photo = TestPhoto.Create(int.Parse(photoSize[0], CultureInfo.InvariantCulture), int.Parse(photoSize[1], CultureInfo.InvariantCulture));
        var scenario = new CutScenario(int.Parse(board[0], CultureInfo.InvariantCulture), int.Parse(board[1], CultureInfo.InvariantCulture), 42);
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

    private static string Option(string[] args, string name, string fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }
}
