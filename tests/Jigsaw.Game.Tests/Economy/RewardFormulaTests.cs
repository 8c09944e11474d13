/*
 * Pins the amounts that EconomicsManager pays for a finished picture and for a shake of the piggy
 * bank. Coins depend on the kind of set being played, read from GameState.PictureSetAlias, and on
 * the completions stored in GameProgressState, so the tests set both before they ask. Piggy coins
 * depend on the mode, rotation and doubling alone. The shake bonus is random and is checked over
 * many draws.
 */
using Jigsaw.Game.Content;
using Jigsaw.Game.Economy;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.Puzzle.Saves;
using Jigsaw.Game.Tests.Content;
using CatalogueRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Tests.Economy;

/// <summary>The reward formulas over a small catalogue: a regular set, an image-of-the-day set and the own photos.</summary>
public sealed class RewardFormulaTests : CatalogueTestBase
{
    private const string Regular = "Regular";
    private const string Daily = "Daily";
    private const string Mine = "Mine";

    public RewardFormulaTests()
    {
        var root = NewCurrentRoot();
        AddSet(root, Regular, PictureSetType.REGULAR);
        AddSet(root, Daily, PictureSetType.IMAGE_OF_THE_DAY);
        AddSet(root, Mine, PictureSetType.MY_IMAGES);
    }

    private static void AddSet(CatalogueRoot root, string alias, PictureSetType type)
    {
        // Two pictures, with indices 0 and 1, so that a higher index such as 7 lies outside the
        // set.
        var set = new PictureSet(alias, type) { Alias = alias };
        set.Pictures = new Picture?[] { new Picture(alias, 0), new Picture(alias, 1) };
        root.PictureSets[alias] = set;
    }

    /// <summary>
    /// Columns: the set being played, its mode and rotation, the earlier completions of picture 0 ("" for none,
    /// else "normal/rotation" modes), doubled, and the expected coins and piggy coins.
    /// </summary>
    [Theory]
    [InlineData(Regular, 4, false, "", false, 310, 130)]
    [InlineData(Regular, 4, true, "", false, 480, 250)]
    [InlineData(Regular, 4, false, "", true, 620, 260)]
    [InlineData(Regular, 4, false, "4/-1", false, 10, 130)]
    [InlineData(Regular, 6, false, "4/4", false, 110, 170)]
    [InlineData(Regular, 4, true, "4/-1", false, 170, 250)]
    [InlineData(Regular, 4, false, "4/4", false, 10, 130)]
    [InlineData(Regular, 4, false, "2/-1", false, 110, 130)]
    [InlineData(Regular, 0, false, "", false, 100, 50)]
    [InlineData(Regular, 8, true, "", false, 800, 410)]
    [InlineData(Regular, 8, true, "", true, 1600, 820)]
    [InlineData(Daily, 4, false, "", false, 217, 130)]
    [InlineData(Daily, 0, false, "0/-1", false, 2, 50)]
    [InlineData(Mine, 8, false, "", false, 18, 210)]
    [InlineData(Mine, 8, false, "", true, 36, 420)]
    [InlineData(Mine, 8, true, "8/8", false, 18, 410)]
    public void Coins_and_piggy_coins_of_a_finished_picture(string alias, int mode, bool rotation, string earlier, bool doubled, int coins, int piggy)
    {
        GameState.PictureSetAlias = alias;
        if (earlier.Length > 0)
        {
            // "4/-1" splits into 4 and -1; a negative mode means no completion of that sort, so
            // nothing is recorded for it.
            var parts = earlier.Split('/').Select(int.Parse).ToArray();
            var progress = GameProgressState.Load();
            if (parts[0] >= 0)
                progress.AddProgress(alias, 0, parts[0], false);
            if (parts[1] >= 0)
                progress.AddProgress(alias, 0, parts[1], true);
        }

        Assert.Equal(coins, EconomicsManager.GetClaimableCoinsRewardForMode(alias, 0, mode, rotation, doubled));
        Assert.Equal(piggy, EconomicsManager.GetPiggyRewardForMode(alias, 0, mode, rotation, doubled));
    }

    [Fact]
    public void The_ladders_minimum_and_the_failing_origin_test()
    {
        Assert.Equal(new[] { 100, 150, 200, 255, 310, 365, 420, 475, 530 }, Enumerable.Range(0, 9).Select(m => EconomicsManager.CalculateCoinsReward(m, false)));
        // With true this gives the extra for rotation alone, not the total: 120 at mode 4 comes on
        // top of the plain 130.
        Assert.Equal(new[] { 40, 60, 80, 100, 120, 140, 160, 180, 200 }, Enumerable.Range(0, 9).Select(m => EconomicsManager.CalculatePiggyReward(m, true)));
        // Mode -1, no completion, adds up to 0, so nothing is held back from a first reward.
        Assert.Equal(0, EconomicsManager.Accumulate(-1, EconomicsManager.rewardBasic));
        Assert.Equal(18, EconomicsManager.GetMinimalReward(8));
        // The ladder has nine steps, modes 0 to 8, so 9 is the first mode out of range.
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => EconomicsManager.CalculateCoinsReward(9, false));

        // No set being played, or a picture outside it: the origin test answers true and the minimum is paid.
        GameState.PictureSetAlias = "nothing";
        Assert.Equal(10, EconomicsManager.GetClaimableCoinsRewardForMode(Regular, 0, 4, false, false));
        GameState.PictureSetAlias = Regular;
        Assert.Equal(10, EconomicsManager.GetClaimableCoinsRewardForMode(Regular, 7, 4, false, false));
    }

    [Theory]
    [InlineData(0, 50)]
    [InlineData(100, 42)]
    [InlineData(1000, 32)]
    [InlineData(10_000, 19)]
    [InlineData(100_000, 1)]
    [InlineData(200_000, 0)]
    public void The_shake_bonus_is_a_bell_around_a_median_that_falls_with_the_balance(int balance, int median)
    {
        // The median is rounded only for the comparison; a half goes to the even neighbour.
        Assert.Equal(median, (int)MathF.Round(EconomicsManager.ExpectedValuePiggy(balance), MidpointRounding.ToEven));
        // The draws are random, so just the range is exact. Even the widest spread possible
        // between 1 and 100 gives the mean of 2000 draws a standard error of about 1.1, so 45 to
        // 55 leaves ample room around the median of 50.
        var bonuses = Enumerable.Range(0, 2000).Select(_ => EconomicsManager.GetPiggyShakeBonus(balance)).ToArray();
        Assert.All(bonuses, b => Assert.InRange(b, 1, 100));
        if (balance == 0)
            Assert.InRange(bonuses.Average(), 45.0, 55.0);
        // With the median at 1 or 0, the range from 1 to 100 holds only the falling side of the
        // bell, so the lower half must be drawn more often.
        if (balance >= 100_000)
            Assert.True(bonuses.Count(b => b <= 50) > bonuses.Count(b => b > 50), "small bonuses are the likelier");
    }
}
