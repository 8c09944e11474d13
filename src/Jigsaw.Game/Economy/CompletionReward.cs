using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Economy;

/// <summary>
/// The reward of one finished puzzle, worked out once from the picture's completion record as it was before this
/// completion: the single and the doubled coin and piggy-bank amounts. The screen shows these figures and the
/// payment pays them, so what is shown is what is paid; the doubling pays only the difference, once.
/// </summary>
public sealed class CompletionReward
{
    public CompletionReward(CompleteGameEventArgs args)
    {
        Args = args;
        Coins = EconomicsManager.GetClaimableCoinsRewardForMode(args.alias, args.index, args.difficulty, args.rotation, false);
        Piggy = EconomicsManager.GetPiggyRewardForMode(args.alias, args.index, args.difficulty, args.rotation, false);
        DoubledCoins = EconomicsManager.GetClaimableCoinsRewardForMode(args.alias, args.index, args.difficulty, args.rotation, true);
        DoubledPiggy = EconomicsManager.GetPiggyRewardForMode(args.alias, args.index, args.difficulty, args.rotation, true);
    }

    public CompleteGameEventArgs Args { get; }

    public int Coins { get; }

    public int Piggy { get; }

    public int DoubledCoins { get; }

    public int DoubledPiggy { get; }

    /// <summary>The doubling has been paid.</summary>
    public bool IsDoubled { get; internal set; }

    public int ShownCoins => IsDoubled ? DoubledCoins : Coins;

    public int ShownPiggy => IsDoubled ? DoubledPiggy : Piggy;
}
