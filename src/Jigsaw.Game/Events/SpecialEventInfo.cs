using System.Globalization;
using System.Text.Json.Serialization;
using Jigsaw.Game.Puzzle;
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>
/// One special event: its four dates (local clock time, written "MM/dd/yyyy HH:mm:ss" in en-US), the difficulty
/// and rotation its pictures are played at, the mini-game tasks, the picture set, the texts, the reward steps
/// and the progress kept across runs. The date texts are parsed after every read and written back before every
/// write; every test of time uses the parsed dates against the run's clock.
/// </summary>
public sealed partial class SpecialEventInfo
{
    public const string DATE_TIME_FORMAT = "MM/dd/yyyy HH:mm:ss";

    public static readonly CultureInfo defaultCulture = CultureInfo.GetCultureInfo("en-US");

    public string ID = "";
    public List<string> Localization = new();
    public string AnnounceStart = "";
    public string EventStart = "";
    public string EventEnd = "";
    public string EventInfoEnd = "";

    [JsonIgnore] public DateTime AnnounceStartDate;
    [JsonIgnore] public DateTime EventStartDate;
    [JsonIgnore] public DateTime EventEndDate;
    [JsonIgnore] public DateTime EventInfoEndDate;

    public int DifficultyPhone;
    public int DifficultyPad;
    public bool Rotation;
    public bool Available;
    public bool IsCompetition;
    public int ServerEventId;
    public float CompletionPercent;
    public SpecialEventTaskConfig Task = new();
    public SpecialEventContent Content = new();
    public SpecialEventTextKeys Texts = new();
    public List<SpecialEventReward> Rewards = new();
    public bool IsFinished;
    public bool IsFirstShow = true;
    public int PiecesCount;
    public float CurrentProgress;
    public float TargetProgress;
    public float RewardProgress;
    public bool IsCompetitionRewardReceived;

    private static DateTime Now => GameRuntime.Context.Clock.Now;

    [JsonIgnore]
    public bool IsComing => AnnounceStartDate <= Now && Now <= EventStartDate && Available && Content.UsedPictureSet != null;

    [JsonIgnore]
    public bool IsInProgress => EventStartDate < Now && Now < EventEndDate;

    [JsonIgnore]
    public bool IsInInfoMode => EventEndDate <= Now && Now <= EventInfoEndDate;

    [JsonIgnore]
    public bool IsActive => (IsInProgress || IsInInfoMode) && Available && Content.UsedPictureSet != null;

    /// <summary>The tablet value everywhere: no device here counts as a phone.</summary>
    [JsonIgnore]
    public int Difficulty => ScreenSizeHelper.isSmartphone ? DifficultyPhone : DifficultyPad;

    [JsonIgnore]
    public int DifficultyPieces => GameState._GetNumbersPiecesCount(Difficulty);

    [JsonIgnore]
    public int DifficultyValue => DifficultyPieces;

    [JsonIgnore]
    public int NotificationId => 1;

    public void UpdateEventFinishedState() =>
        IsFinished = Now >= EventEndDate || CurrentProgress >= 1f || !Content.isExistsAvailablePicture;

    public void OnBeforeSerialize()
    {
        AnnounceStart = Format(AnnounceStartDate);
        EventStart = Format(EventStartDate);
        EventEnd = Format(EventEndDate);
        EventInfoEnd = Format(EventInfoEndDate);
        Task.StartWaitTaskText = Task.IsWaitNextTask ? Format(Task.StartWaitTask) : "";
        Task.EndWaitTaskText = Task.IsWaitNextTask ? Format(Task.EndWaitTask) : "";
    }

    /// <summary>Parses the dates; a date that does not parse throws <see cref="FormatException"/> (the reader
    /// skips the event). A wait whose dates are missing or unreadable ends at its first check.</summary>
    public void OnAfterDeserialize()
    {
        Localization ??= new();
        Rewards ??= new();
        Task ??= new();
        Content ??= new();
        Texts ??= new();
        AnnounceStartDate = Parse(AnnounceStart, nameof(AnnounceStart));
        EventStartDate = Parse(EventStart, nameof(EventStart));
        EventEndDate = Parse(EventEnd, nameof(EventEnd));
        EventInfoEndDate = Parse(EventInfoEnd, nameof(EventInfoEnd));
        Task.StartWaitTask = TryParse(Task.StartWaitTaskText);
        Task.EndWaitTask = TryParse(Task.EndWaitTaskText);
        Content.isExistsAvailablePicture = true;
        Content.currentPicture = 0;
    }

    public static string Format(DateTime date) => date.ToString(DATE_TIME_FORMAT, defaultCulture);

    private DateTime Parse(string text, string field) =>
        DateTime.TryParseExact(text, DATE_TIME_FORMAT, defaultCulture, DateTimeStyles.None, out var date)
            ? date
            : throw new FormatException($"event \"{ID}\": {field} \"{text}\" is no date of the form {DATE_TIME_FORMAT}");

    private static DateTime TryParse(string? text) =>
        DateTime.TryParseExact(text, DATE_TIME_FORMAT, defaultCulture, DateTimeStyles.None, out var date) ? date : DateTime.MinValue;
}
