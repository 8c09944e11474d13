/*
 * Calls the benchmark's methods between its Setup and Cleanup and compares the catalogues they
 * return with the benchmark's own size constants.
 */
using Jigsaw.Bench;

namespace Jigsaw.Game.Tests.Content;

/// <summary>Each benchmark body once, so a broken benchmark is noticed with the tests.</summary>
public sealed class CatalogueBenchmarkTests
{
    [Fact]
    public void The_catalogue_benchmark_bodies_run()
    {
        var bench = new CatalogueBenchmark();
        bench.Setup();
        try
        {
            var root = bench.ParseAndMerge();
            Assert.Equal(CatalogueBenchmark.Sets, root.PictureSets.Count);
            Assert.All(root.PictureSets.Values, s => Assert.Equal(CatalogueBenchmark.PicturesPerSet, s.Pictures.Length));
            Assert.Equal(CatalogueBenchmark.Sets, root.TradingItems.Count);

            var updated = bench.ParseAndMergeNewerVersions();
            // Version 2 on each set proves that the newer entries replaced those already merged
            // instead of being ignored.
            Assert.All(updated.PictureSets.Values, s => Assert.Equal(2, s.Version));

            Assert.Equal(CatalogueBenchmark.Sets, bench.WriteAndReadCache().PictureSets.Count);
        }
        finally
        {
            // Runs even when an assertion fails, so that whatever Setup prepared is still cleaned
            // up.
            bench.Cleanup();
        }
    }
}
