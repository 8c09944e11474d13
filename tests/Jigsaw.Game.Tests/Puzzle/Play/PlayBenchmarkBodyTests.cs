using Jigsaw.Bench.Play;

namespace Jigsaw.Game.Tests.Puzzle.Play;

/// <summary>The play benchmarks' bodies once each, so a broken benchmark shows in the test run.</summary>
public sealed class PlayBenchmarkBodyTests
{
    [Fact]
    public void The_whole_board_drags_as_one_group()
    {
        using var bench = new GroupDragBenchmark();
        bench.Setup();
        var piece = bench.Group!.MemberPieces[0];
        var before = piece.getGo().Transform.Position;
        bench.DragFrame();
        bench.StillFrame();
        Assert.Equal(322, bench.Group.getGroupSize());
        Assert.NotEqual(before, piece.getGo().Transform.Position);
        Assert.All(bench.Group.MemberPieces, p => Assert.True(p.IsPicked));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(321)]
    public void A_drop_joins_the_dropped_group_with_the_rest_of_the_board(int dropped)
    {
        using var bench = new DropJoinBenchmark { Dropped = dropped };
        bench.Setup();
        // The set-up leaves the two groups apart, so the timed call does the whole join.
        Assert.Equal(dropped, bench.DroppedSize);
        Assert.Equal(322, bench.Join());
        bench.Setup();
        Assert.Equal(dropped, bench.DroppedSize);
        Assert.Equal(322, bench.JoinAndRefresh());
        bench.Dispose();
    }
}
