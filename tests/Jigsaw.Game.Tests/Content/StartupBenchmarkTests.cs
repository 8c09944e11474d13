/*
 * Runs a first and a later start in turn, each between its own setup and cleanup, and reads the
 * static ImagesSaver.LastReport after each: the first must copy files, the later must copy none.
 */
using Jigsaw.Bench.Startup;
using Jigsaw.Game.Content;

namespace Jigsaw.Game.Tests.Content;

/// <summary>The start-up benchmark's bodies once, so a broken benchmark is noticed with the tests.</summary>
public sealed class StartupBenchmarkTests
{
    [Fact]
    public void The_start_up_benchmark_bodies_run()
    {
        var bench = new StartupBenchmark();
        bench.SetupFirstRun();
        try
        {
            Assert.True(bench.FirstRun() > 0);
            Assert.True(ImagesSaver.LastReport.Copied > 0);
        }
        finally
        {
            // Cleans up even after a failed assertion.
            bench.CleanupFirstRun();
        }

        bench.SetupLaterRun();
        try
        {
            Assert.True(bench.LaterRun() > 0);
            Assert.Equal(0, ImagesSaver.LastReport.Copied);
            Assert.Empty(ImagesSaver.LastReport.Failed);
        }
        finally
        {
            bench.CleanupLaterRun();
        }
    }
}
