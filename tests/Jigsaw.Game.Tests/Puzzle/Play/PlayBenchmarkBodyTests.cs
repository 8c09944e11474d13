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
    [InlineData("piece")]
    [InlineData("half")]
    public void A_drop_joins_the_board_into_one_group(string name)
    {
        using var bench = new DropJoinBenchmark { Case = name };
        bench.Setup();
        Assert.Equal(322, bench.Join());
        bench.Setup();
        Assert.Equal(322, bench.JoinAndRefresh());
        bench.Dispose();
    }
}
