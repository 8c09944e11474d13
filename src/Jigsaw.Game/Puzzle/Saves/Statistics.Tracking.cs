using System.Globalization;

namespace Jigsaw.Game.Puzzle.Saves;

public sealed partial class Statistics
{
    public static bool IsCoinsRewarded => Instance.data.IsCoinsRewarded;

    public static bool IsEmbededPackageOpen
    {
        get => Instance.data.IsEmbededPackageOpen;
        set => Instance.data.IsEmbededPackageOpen = value;
    }

    public static bool IsFirstGameRun
    {
        get => Instance.data.IsFirstGameRun;
        set => Instance.data.IsFirstGameRun = value;
    }

    /// <summary>Puzzles finished since the game started: each game scene has a statistics object of its own, so the
    /// run's count is kept apart from it (and read as 0 in the menu before any game).</summary>
    public static int CompletedGameCount => completedInRun;

    public static int StartedGameCount => Instance.data.StartedGameCount;

    /// <summary>Starts the play timer: from 0 for a new game, from the stored seconds for a continued one.</summary>
    public static void TrackGameStart(bool isNewGame, string alias, GameFieldSize size, int index, bool rotation)
    {
        var self = Instance;
        self.data.StartedGameCount++;
        int pieces = size.Xcount * size.Ycount;
        if (isNewGame)
            self.Timer.StartNewTimer(alias, index, pieces, rotation);
        else
            self.Timer.StartContinueGameTimer(alias, index, pieces, rotation);
        OnGameStart?.Invoke();
    }

    /// <summary>Stops the timer (its key stays, so the duration can still be shown), records the best time and
    /// raises <see cref="OnGameComplete"/>.</summary>
    public static void TrackGameComplete(string alias, int mode, int index, bool rotation)
    {
        var self = Instance;
        GameRuntime.Log.Info("TrackGameComplete " + mode.ToString(CultureInfo.InvariantCulture));
        int time = self.Timer.GetCurrentTime();
        self.Timer.PauseTimer();
        int pieces = GameState._GetNumbersPiecesCount(mode);
        self.data.CompletedGameCount++;
        completedInRun++;
        self.bestTime.UpdateBestTime(time, alias, index, pieces, rotation);
        Online.FlurryLogger.TrackPuzzleFinished(alias, pieces, time);
        OnGameComplete?.Invoke(new CompleteGameEventArgs { alias = alias, index = index, difficulty = mode, rotation = rotation });
    }

    /// <summary>Stops the timer and forgets the game; its seconds stay stored for a later continuation.</summary>
    public static void TrackGameEnd() => Instance.Timer.StopTimer();

    public static void TimerPaused() => Instance.Timer.PauseTimer();

    public static void TimerResume() => Instance.Timer.ResumeTimer();

    public static int GetGameDuration() => Instance.Timer.GetCurrentTime();

    /// <summary>The play time as hours:minutes:seconds; the hours run past 24 rather than wrap.</summary>
    public static string GetGameDurationFormatted() => FormatDuration(GetGameDuration());

    /// <summary>A store banner was clicked.</summary>
    public static void TrackBannerClicked(string BannerId) =>
        Online.FlurryLogger.TrackGeneralFurryEvent("Banners", new Dictionary<string, string> { ["banner_id"] = BannerId });

    public static void TrackCoinsRewarded() => Instance.data.IsCoinsRewarded = true;

    public static void TrackFirstGameRunEnd()
    {
        if (Instance.data.IsFirstGameRun)
            Instance.data.IsFirstGameRun = false;
    }

    public static int GetTimeForPicture(string alias, int index, int pieces, bool rotation) =>
        Instance.Timer.GetTimeForPicture(alias, index, pieces, rotation);

    public static int GetBestTime(string alias, int index, int pieces, bool rotation) =>
        Instance.bestTime.GetBestTime(alias, index, pieces, rotation);
}
