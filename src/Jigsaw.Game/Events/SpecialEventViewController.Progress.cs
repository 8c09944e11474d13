using System.Globalization;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>The event page's reward items, progress bar, collected pieces and the end of the event.</summary>
public sealed partial class SpecialEventViewController
{
    public const float BarSwitch = 0.8f;

    public void GenerateReward()
    {
        var e = _event!;
        foreach (var reward in e.Rewards)
        {
            var obj = PrefabsManager.LoadPrefab(PREFABS_FEATURES.SPECIAL_EVENT_REWARD_ITEM)?.Instantiate(_specialEventView.tableReward.Transform);
            if (obj?.GetComponent<SpecialEventRewardItem>() is not { } item)
                continue;
            item.Init(reward, _specialEventView.Reposition);
            _listReward.Add(item);
        }
        _specialEventView.Reposition();
    }

    /// <summary>The bar shows the target progress up to 0.8, then the progress towards the last step; the label
    /// counts the pieces placed against the goal of the first step not yet paid.</summary>
    public void setProgress()
    {
        var e = _event!;
        _specialEventView.SetVisualProgress(e.TargetProgress <= BarSwitch ? e.TargetProgress : e.RewardProgress);
        int full = e.ProgressToPieces(e.CompletionPercent);
        int goal = e.HighestRewardCompletionInPieces;
        foreach (var reward in e.Rewards)
        {
            int stepGoal = (int)MathF.Round(reward.Target * full, MidpointRounding.ToEven);
            if (!reward.Achieved && stepGoal != 0)
            {
                goal = stepGoal;
                break;
            }
        }
        _specialEventView.labelProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", e.ProgressInPieces, goal);
    }

    /// <summary>The unlocked pieces the current picture has not used yet; a save that used more raises the count.</summary>
    public int getAvailablePieces()
    {
        if (_event is not { } e)
            return 0;
        int q = e.DifficultyPieces;
        int count = e.PiecesCount - q * e.Content.CurrentPicture;
        if (save != null)
            count -= (int)MathF.Round(save.progress * q, MidpointRounding.ToEven);
        if (count < 0)
        {
            e.PiecesCount -= count;
            count = 0;
        }
        _availabelPiecies = count;
        return count;
    }

    public void OnFinishedEvent(bool isFinished)
    {
        var e = _event!;
        var v = _specialEventView;
        v.SetActiveInfoSection(e.IsInProgress);
        v.ShowTab(competition: true);
        v.btnEventGoals.GameObject.SetActive(false);
        if (e.IsCompetitionRewardReceived || e.IsInProgress)
            v.tabCompetition.OpenTabCompetition();
        else
            GetRewardCompetition();
    }

    public void GetRewardCompetition()
    {
        var manager = SpecialEventTableRecordsManager.Instance;
        manager.OnTableReady = updateTable;
        _specialEventView.tabCompetition.CreateTable(manager.GetTableRecord(true));
    }

    public void updateTable(List<SpecialEventRowTable> table)
    {
        SpecialEventTableRecordsManager.Instance.FindYourself();
        _specialEventView.tabCompetition.UpdateTable(table);
    }
}
