using Jigsaw.Game.Ads;

namespace Jigsaw.Game.Tests.Ads;

public sealed class WeightedChoiceTests
{
    private sealed class Source(string name, double weight) : IAdRewardedVideoController
    {
        public string Name { get; } = name;
        public AD_TYPE AdsType => AD_TYPE.ADMOB;
        public double Weight => weight;
        public bool IsRewardVideoLoaded() => false;
        public void ShowRewardVideo(Action<bool> callback) { }
        public void PreloadRewardVideo() { }
        public void ResetRewardVideoCallback() { }
        public void Dispose() { }
    }

    // Sources as "name:weight", the uniform draw, and the source picked ("" for none).
    [Theory]
    [InlineData("", 0.5, "")]
    [InlineData("a:0", 0.99, "a")]
    [InlineData("a:70,b:50", 0.0, "a")]
    [InlineData("a:70,b:50", 0.58, "a")] // 0.58 × 120 = 69.6, within a's 70
    [InlineData("a:70,b:50", 0.59, "b")] // 70.8
    [InlineData("a:70,b:50", 0.999, "b")]
    [InlineData("a:0,b:50", 0.01, "b")]  // a weight of 0 is passed over unless the draw is exactly 0
    [InlineData("a:0,b:50", 0.0, "a")]
    [InlineData("a:0,b:0", 0.5, "a")]    // nothing to weigh: the remaining 0 is within the first
    [InlineData("a:10,b:0,c:10", 0.75, "c")]
    public void The_next_rewarded_source_is_drawn_by_weight(string sources, double draw, string expected)
    {
        var mediator = new AdsMediator(null, () => draw);
        foreach (string part in sources.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = part.Split(':');
            mediator.AddRewardedVideoSource(new Source(pieces[0], double.Parse(pieces[1], System.Globalization.CultureInfo.InvariantCulture)));
        }
        Assert.Equal(expected, (mediator.GetNextRewardedVideo() as Source)?.Name ?? "");
    }
}
