using System.Diagnostics;
using Jigsaw.Bench.Cutting;

namespace Jigsaw.Bench.Play;

/// <summary>
/// The "join-time" command: the drop join of <see cref="DropJoinBenchmark"/> timed in one process over many fresh
/// boards, so the later runs see the join as a game well into play does (compiled and warm), not as its first
/// calls. Prints each run and the median of the runs after the first quarter. Usage: join-time [--runs 40]
/// </summary>
public static class JoinTiming
{
    public static int Run(string[] args)
    {
        var options = new CommandOptions(args);
        int runs = Math.Max(4, options.Number("--runs", 40));
        foreach (int dropped in new[] { 1, 10, 100, 321 })
        {
            var times = new List<double>();
            for (int run = 0; run < runs; run++)
            {
                using var bench = new DropJoinBenchmark { Dropped = dropped };
                bench.Setup();
                long start = Stopwatch.GetTimestamp();
                int size = bench.Join();
                double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
                if (size != bench.Total)
                    throw new InvalidOperationException($"The join of {dropped} ended with {size} of {bench.Total} pieces.");
                times.Add(us);
            }
            var warm = times.Skip(runs / 4).OrderBy(t => t).ToArray();
            Console.WriteLine($"join of {dropped} dropped: median {warm[warm.Length / 2]:F1} us, max {warm[^1]:F1} us over {warm.Length} warm runs (first {times[0]:F1} us)");
        }
        return 0;
    }
}
