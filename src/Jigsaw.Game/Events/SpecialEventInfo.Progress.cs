using Jigsaw.Game.Economy;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Events;

/// <summary>Progress over the event's pictures, the reward steps and the pieces unlocked, all in single precision.</summary>
public sealed partial class SpecialEventInfo
{
    private int SetSize => Content.UsedPictureSet?.Size ?? 0;

    /// <summary>The largest reward target; 0 without rewards.</summary>
    public float HighestRewardCompletionPercent => Rewards.Count == 0 ? 0f : Rewards.Max(r => r.Target);

    public int ProgressToPieces(float progress) =>
        (int)MathF.Round((float)DifficultyPieces * progress * SetSize, MidpointRounding.ToEven);

    public int ProgressInPieces => ProgressToPieces(CurrentProgress);

    public int HighestRewardCompletionInPieces => ProgressToPieces(CompletionPercent * HighestRewardCompletionPercent);

    /// <summary>The pieces the current picture may use: unlocked pieces are spent picture by picture. When the
    /// earlier pictures need more than are unlocked, the count is raised to cover them and the result is 0.</summary>
    public int AvailablePiecesForCurrentImg
    {
        get
        {
            int q = DifficultyPieces;
            int spent = q * Content.currentPicture;
            int v = Math.Min(q, PiecesCount - spent);
            if (v >= 0)
                return v;
            PiecesCount = spent;
            return 0;
        }
    }

    /// <summary>Recomputes the progress from the saved games of the set's pictures and pays the steps reached.</summary>
    public void SetCurrentProgress()
    {
        var set = Content.UsedPictureSet;
        int n = set?.Size ?? 0;
        float sum = 0f;
        if (set != null)
        {
            foreach (var picture in set.Pictures)
            {
                if (picture != null && SavedGamesLoader.Find(picture, Difficulty, Rotation) is { } save)
                    sum += save.progress;
            }
        }
        float h = HighestRewardCompletionPercent;
        RewardProgress = MathF.Min(Ratio(sum, CompletionPercent * n * h), 1f);
        CurrentProgress = Ratio(sum, n);
        TargetProgress = MathF.Min(Ratio(sum, CompletionPercent * n), 1f);
        GiveAvailableRewards(TargetProgress);
    }

    /// <summary>Pays each step whose target is reached, once for the life of the saved event.</summary>
    public void GiveAvailableRewards(float percentageOfCompletion)
    {
        foreach (var reward in Rewards)
        {
            if (reward.Target > percentageOfCompletion)
                continue;
            if (reward.Achieved)
            {
                reward.IsFirstAchived = false;
                continue;
            }
            reward.Achieved = true;
            reward.IsFirstAchived = true;
            Give(reward.ItemId, reward.RewardAmount);
        }
        UpdateEventFinishedState();
    }

    internal static void Give(string itemId, int amount)
    {
        if (amount <= 0)
            return;
        try
        {
            ItemInventory.Instance.GiveItem(itemId, amount);
        }
        catch (ItemNotFoundException e)
        {
            GameRuntime.Log.Warning("Special event reward of an unknown item skipped: " + e.Message);
        }
    }

    /// <summary>A ratio whose divisor is 0 counts as reached once anything was placed.</summary>
    private static float Ratio(float sum, float divisor) => divisor == 0f ? (sum > 0f ? 1f : 0f) : sum / divisor;
}
