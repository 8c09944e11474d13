/*
 * Runs the sprite benchmark body once and expects its result to equal SpriteCount.
 */
using Jigsaw.Bench.Hosting;

namespace Jigsaw.Engine.Tests.Hosting;

public sealed class BenchmarkBodyTests
{
    [Fact]
    public void The_sprite_frame_benchmark_runs_and_draws_every_sprite() =>
        Assert.Equal(SpriteFrameBenchmark.SpriteCount, SpriteFrameBenchmark.RunOnce());
}
