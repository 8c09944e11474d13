/*
 * Uses the first argument as a command word: a known one runs its tool on the remaining arguments
 * and returns that tool's exit code, while anything else goes whole to BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Jigsaw.Bench.Cutting;
using Jigsaw.Bench.Saves;

namespace Jigsaw.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // The length test comes first because args[0] throws on an empty command line.
        if (args.Length > 0 && args[0] == "cut-dump")
            return CutDump.Run(args[1..]);
        if (args.Length > 0 && args[0] == "cut-time")
            return CutTiming.Run(args[1..]);
        if (args.Length > 0 && args[0] == "frame-time")
            return Frames.FrameTiming.Run(args[1..]);
        if (args.Length > 0 && args[0] == "join-time")
            return Play.JoinTiming.Run(args[1..]);
        if (args.Length > 0 && args[0] == "save-loop")
            return SaveLoop.Run(args[1..]);
        if (args.Length > 0 && args[0] == "reward-loop")
            return Economy.RewardLoop.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
