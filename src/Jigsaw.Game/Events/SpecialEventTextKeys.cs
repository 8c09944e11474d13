/*
 * Looks each of an event's texts up through UITexts when its property is read, so no text is
 * stored here and a changed key takes effect at the next read. The keys are fields of each
 * instance, except the task notification's, which is one constant for all events.
 */
using Jigsaw.Game.UI;

namespace Jigsaw.Game.Events;

/// <summary>The localisation keys of an event's texts, and their texts in the current language.</summary>
public sealed class SpecialEventTextKeys
{
    public const string TaskNotificationKey = "SpecialEvent.TaskNotification";

    public string eventNameKey = "";
    public string tutorialKey = "";
    public string announceKey = "";
    public string factsHeaderKey = "";
    public string puzzleNameKey = "";
    public string minigameNameKey = "";
    public string minigameTutorialKey = "";

    public string Name => GetLocalization(eventNameKey);

    public string Tutorial => GetLocalization(tutorialKey);

    public string Announce => GetLocalization(announceKey);

    public string FactsHeader => GetLocalization(factsHeaderKey);

    public string PuzzleName => GetLocalization(puzzleNameKey);

    public string MiniGameName => GetLocalization(minigameNameKey);

    public string MiniGameTutorial => GetLocalization(minigameTutorialKey);

    /// <summary>
    /// Two lookups joined by a space, so the message needs the event's mini-game name key as well
    /// as the shared one.
    /// </summary>
    public string NotificationMessage => MiniGameName + " " + GetLocalization(TaskNotificationKey);

    public string NotificationMessageKey => TaskNotificationKey;

    public static string GetLocalization(string key) => UITexts.Text(key);
}
