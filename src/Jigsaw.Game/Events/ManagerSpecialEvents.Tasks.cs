using Jigsaw.Game.Media;
using Jigsaw.Game.Puzzle.Saves;

namespace Jigsaw.Game.Events;

/// <summary>Progress, pieces won, the current picture, the wait between tasks and the competition reward.</summary>
public sealed partial class ManagerSpecialEvents
{
    public const string NotificationSound = "notification";

    public void SetCurrentProgress()
    {
        CurrentlyActiveEvent?.SetCurrentProgress();
        SaveEvents();
    }

    public void GiveAvailableReward(float percentageOfCompletion)
    {
        CurrentlyActiveEvent?.GiveAvailableRewards(percentageOfCompletion);
        SaveEvents();
    }

    /// <summary>Pieces won in a mini game, never above all pieces of the event.</summary>
    public void AddAvailablePieces(int pieces)
    {
        if (CurrentlyActiveEvent is not { } e)
            return;
        int total = e.DifficultyPieces * (e.Content.UsedPictureSet?.Size ?? 0);
        if (e.PiecesCount >= total)
            return;
        e.PiecesCount = Math.Min(e.PiecesCount + Math.Max(0, pieces), total);
        SaveEvents();
    }

    /// <summary>Moves the current picture past the completed ones; past the last, no picture is left.</summary>
    public void NextPicture()
    {
        if (CurrentlyActiveEvent is not { } e)
            return;
        var content = e.Content;
        int n = content.UsedPictureSet?.Size ?? 0;
        do
        {
            var picture = content.GetCurrentPicture();
            var save = picture == null ? null : SavedGamesLoader.Find(picture, e.Difficulty, e.Rotation);
            if (save is not { completed: true } || save.progress < 1f)
                break;
            content.CurrentPicture = content.currentPicture + 1;
        }
        while (content.IsExistAvailablePicture && content.currentPicture < n - 1);
        SaveEvents();
    }

    /// <summary>Starts the wait after a mini game and announces its end.</summary>
    public void WaitNextTask()
    {
        if (CurrentlyActiveEvent is not { } e)
            return;
        var now = GameRuntime.Context.Clock.Now;
        e.Task.IsWaitNextTask = true;
        e.Task.StartWaitTask = now;
        e.Task.EndWaitTask = now.AddMinutes(e.Task.TimeBeforeNextTask);
        SendNotification();
        SaveEvents();
    }

    /// <summary>Ends a wait whose end has come; polled by the screens.</summary>
    public void UpdateWaitTask()
    {
        if (CurrentlyActiveEvent is not { Task: { IsWaitNextTask: true } task })
            return;
        if (GameRuntime.Context.Clock.Now < task.EndWaitTask)
            return;
        task.StopWaitNextTask();
        SaveEvents();
    }

    /// <summary>The player paid to end the wait.</summary>
    public void StopWaitTask()
    {
        if (CurrentlyActiveEvent is not { } e)
            return;
        CancelNotification();
        e.Task.StopWaitNextTask();
        SaveEvents();
    }

    public static void SendNotification()
    {
        if (ActiveEvent is not { } e)
            return;
        NotificationHelper.ShowNotification(e.Task.EndWaitTask, e.NotificationId, e.Texts.NotificationMessage, false, NotificationSound);
    }

    public static void CancelNotification()
    {
        if (ActiveEvent is not { } e)
            return;
        NotificationHelper.CancelNotification(e.Task.EndWaitTask, e.NotificationId, e.Texts.NotificationMessage, false, NotificationSound);
    }

    /// <summary>The rank reward of the record table, paid once per event.</summary>
    public void GetRewardCompetion(int countMoney, int countMagnet)
    {
        if (CurrentlyActiveEvent is { IsCompetitionRewardReceived: false } e)
        {
            e.IsCompetitionRewardReceived = true;
            SpecialEventInfo.Give(SpecialEventReward.CoinItemId, countMoney);
            SpecialEventInfo.Give(SpecialEventReward.MagnetItemId, countMagnet);
        }
        SaveEvents();
    }
}
