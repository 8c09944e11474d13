using Jigsaw.Game.Foundation;
using Jigsaw.StandIn;
using PuzzleController = Jigsaw.Game.Puzzle.Puzzle;

namespace Jigsaw.Game.Tests.Puzzle.Board;

/// <summary>A set's picture on disk that claims a huge size or is no picture at all is refused before it is
/// decoded: the game goes back to the menu, and the file is deleted so that it counts as missing and is copied
/// or fetched again.</summary>
public sealed class BrokenPictureTests : IDisposable
{
    private readonly BoardScene _board = new();

    public void Dispose() => _board.Dispose();

    public static TheoryData<string, byte[], string> BrokenFiles => new()
    {
        { "JPEG claiming 20000 x 20000", ImageBomb.Jpeg(), "20000 x 20000 pixels, more than the limit" },
        { "PNG claiming 10000 x 10000", ImageBomb.Png(), "10000 x 10000 pixels, more than the limit" },
        { "an HTML page", "<html><body>Maintenance</body></html>"u8.ToArray(), "is not an image" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_local_picture_is_refused_before_decoding_and_counts_as_missing(string what, byte[] bytes, string reason)
    {
        string file = Path.Combine(_board.Host.Context.Paths.DataPath, "Textures", "Packages", BoardScene.Alias, $"{BoardScene.Alias}_1.jpg");
        File.WriteAllBytes(file, bytes);
        long before = GC.GetTotalAllocatedBytes(precise: false);

        _board.Play(index: 0, stepToPlay: false);
        _board.StepUntil(() => PuzzleController.Instance is { HasFailed: true }, what);

        // Nothing near the claimed size was ever allocated.
        Assert.True(GC.GetTotalAllocatedBytes(precise: false) - before < 256L * 1024 * 1024, what);
        Assert.True(_board.Game.Log.Contains(reason), what);
        Assert.True(_board.Game.Log.Contains($"Picture file {file} does not open"), what);
        Assert.False(File.Exists(file), what);
        Assert.Equal(PictureLimits.DefaultMaxPixels, PictureLimits.MaxPixels);
    }
}
