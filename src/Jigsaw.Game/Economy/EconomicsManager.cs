using Jigsaw.Game.Puzzle.Saves;
using ContentRoot = Jigsaw.Game.Content.Content;

namespace Jigsaw.Game.Economy;

/// <summary>
/// The economy's constants and formulas: the coins a finished picture pays (each step of the difficulty ladder
/// once per picture, never less than a minimum), what it adds to the piggy bank, and the piggy bank's shake
/// bonus. It stores nothing and changes no balance. A mode outside 0 to 8 throws an index error.
/// </summary>
public static partial class EconomicsManager
{
    public const int InitialCoinsAmount = 3000;
    public const int InitialMagnetAmount = 20;
    public const int InitialPiggyBankBalance = 100;

    public const float _minimalImageCompletionReward = 0f;
    public const float _minRewardModeMultiplier = 2.0f;
    public const float dailyImagesMultiplier = 0.7f;
    public const float _defaultSteepRate = 3.0f;
    public const int _minPiggyShakeBonus = 1;
    public const int _maxPiggyShakeBonus = 100;

    public static readonly IReadOnlyList<float> rewardBasic = new float[] { 100, 50, 50, 55, 55, 55, 55, 55, 55 };
    public static readonly IReadOnlyList<float> rewardRotation = new float[] { 60, 30, 30, 25, 25, 25, 25, 25, 25 };
    public static readonly IReadOnlyList<float> piggyBasic = new float[] { 50, 20, 20, 20, 20, 20, 20, 20, 20 };
    public static readonly IReadOnlyList<float> piggyRotation = new float[] { 40, 20, 20, 20, 20, 20, 20, 20, 20 };

    /// <summary>The coins finishing the picture pays now: an own photo only the minimum, a picture of the image of
    /// the day 0.7 of the earned part; doubled by the video.</summary>
    public static int GetClaimableCoinsRewardForMode(string alias, int index, int mode, bool rotation, bool doubleReward)
    {
        float r = IsPictureFromMyImages(alias, index)
            ? GetMinimalReward(mode)
            : GetNormalClaimableCoinsRewardForMode(alias, index, mode, rotation, IsPictureFromDailyImages(alias, index) ? dailyImagesMultiplier : 1f);
        return (int)MathF.Ceiling(doubleReward ? 2f * r : r);
    }

    /// <summary>What finishing adds to the piggy bank; the picture's record and origin do not matter.</summary>
    public static int GetPiggyRewardForMode(string alias, int index, int mode, bool rotation, bool doubleReward)
    {
        float sum = CalculatePiggyReward(mode, false) + (rotation ? CalculatePiggyReward(mode, true) : 0);
        return (int)MathF.Ceiling(sum * (doubleReward ? 2f : 1f));
    }

    public static int GetMinimalReward(int mode) => (int)MathF.Ceiling(_minRewardModeMultiplier * (mode + 1));

    public static float GetNormalClaimableCoinsRewardForMode(string alias, int index, int mode, bool rotation, float multiplier) =>
        MathF.Max(GetCoinsRewardForModeAndPackage(alias, index, mode, rotation) * multiplier, GetMinimalReward(mode));

    /// <summary>The part of the ladder up to <paramref name="mode"/> that the picture's completion record has not
    /// paid yet.</summary>
    public static float GetCoinsRewardForModeAndPackage(string alias, int index, int mode, bool rotation)
    {
        var p = GameProgressState.Load().GetProgress(alias, index);
        int a = CalculateCoinsReward(mode, false);
        int b = rotation ? CalculateCoinsReward(mode, true) : 0;
        int c = CalculateCoinsReward(Math.Min(p.normalProgress, mode), false);
        int d = rotation ? CalculateCoinsReward(Math.Min(p.rotationProgress, mode), true) : 0;
        return Math.Max(a + b - (c + d), 0);
    }

    public static int CalculateCoinsReward(int mode, bool rotation) => Accumulate(mode, rotation ? rewardRotation : rewardBasic);

    public static int CalculatePiggyReward(int mode, bool rotation) => Accumulate(mode, rotation ? piggyRotation : piggyBasic);

    /// <summary>The table's entries 0 to <paramref name="max"/> summed and rounded up; -1 sums nothing.</summary>
    public static int Accumulate(int max, IReadOnlyList<float> components)
    {
        float sum = _minimalImageCompletionReward;
        for (int i = 0; i <= max; i++)
            sum += components[i];
        return (int)MathF.Ceiling(sum);
    }

    public static bool IsPictureFromMyImages(string alias, int index) => OriginOf(index, set => set.IsMyImages);

    public static bool IsPictureFromDailyImages(string alias, int index) => OriginOf(index, set => set.IsImageOfTheDay);

    /// <summary>Asks the own set of the picture at <paramref name="index"/> of the set being played. Any failure on
    /// the way is logged and answers true, so an unreadable picture pays the minimum.</summary>
    private static bool OriginOf(int index, Func<Content.PictureSet, bool> test)
    {
        try
        {
            var active = ContentRoot.GetActivePictureSet() ?? throw new InvalidOperationException("no picture set is being played");
            if (index < 0 || index >= active.Pictures.Length || active.Pictures[index] is not { } picture)
                throw new IndexOutOfRangeException($"picture {index} is not in the set {active.Alias}");
            var own = ContentRoot.GetPictureSet(picture.PictureSetAlias) ?? throw new InvalidOperationException("no set " + picture.PictureSetAlias);
            return test(own);
        }
        catch (Exception e)
        {
            GameRuntime.Log.Error("Picture origin unknown: " + e.Message);
            return true;
        }
    }
}
