using System.Text.Json;
using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation;
using Jigsaw.Game.Foundation.Singletons;

namespace Jigsaw.Game.Events;

/// <summary>
/// The special-event manager, one plain object for the run. Its configuration is "eventsConfig.json" merged at
/// start-up with the shipped "SpecialEvent/events" (a shipped event not yet ended and not yet saved replaces
/// the saved list); it chooses the current event, and keeps the file written after every change it makes.
/// The events' progress, pieces, waits and pop-ups are in the other parts of this class.
/// </summary>
public sealed partial class ManagerSpecialEvents : AbstractSingleton<ManagerSpecialEvents>
{
    public SpecialEventConfig specialEventsConfig;

    public SpecialEventInfo? CurrentlyActiveEvent;

    /// <summary>The out-of-pieces pop-up is armed.</summary>
    public bool isOutAvailablePieces;

    /// <summary>The group size at which the out-of-pieces pop-up was last armed.</summary>
    public int lastLenghtGroup;

    public ManagerSpecialEvents()
    {
        specialEventsConfig = LoadLocalConfig();
    }

    /// <summary>The current event; none when no event is selected.</summary>
    public static SpecialEventInfo? ActiveEvent
    {
        get => Instance.CurrentlyActiveEvent;
        set => Instance.CurrentlyActiveEvent = value;
    }

    /// <summary>A current event is selected (also while it is only coming).</summary>
    public static bool IsAnyEventActive => ActiveEvent != null;

    /// <summary>The current event can be opened: it is active, offered in the current language, and its pictures
    /// can be had (the internet is reachable, or they are all on disk already, as a shipped event's are).</summary>
    public bool IsAvailableActiveEvent =>
        CurrentlyActiveEvent is { IsActive: true } e && SpecialEventHelper.IsLanguageSupport(e)
        && (InternetStatus.IsInternetAvailable || e.Content.IsAllFilesFound());

    /// <summary>True once <see cref="Init"/> has run in this run.</summary>
    public bool IsInitialized { get; private set; }

    private static DateTime Now => GameRuntime.Context.Clock.Now;

    /// <summary>The saved configuration; a new empty one when there is none. A file that cannot be read is
    /// logged and set aside (as "eventsConfig.json.broken"), so it is not overwritten by the next save.</summary>
    public static SpecialEventConfig LoadLocalConfig()
    {
        string path = "";
        try
        {
            path = URLManager.GetLocalPathSpecialEvent;
            if (!File.Exists(path))
                return new SpecialEventConfig();
            return SpecialEventJson.Read(File.ReadAllText(path), "eventsConfig.json");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error("Special events: the saved configuration could not be read", e);
            return new SpecialEventConfig();
        }
        catch (JsonException e)
        {
            GameRuntime.Log.Error("Special events: the saved configuration is broken and is set aside: " + e.Message);
            SetAside(path);
            return new SpecialEventConfig();
        }
    }

    /// <summary>The shipped events; none when the resource is missing or broken (logged).</summary>
    public static SpecialEventConfig LoadShippedConfig()
    {
        string? text = GameRuntime.Context.Resources.LoadText(URLManager.GetExternalPathSpecialEvent);
        if (text == null)
            return new SpecialEventConfig();
        try
        {
            return SpecialEventJson.Read(text, "the shipped events");
        }
        catch (JsonException e)
        {
            GameRuntime.Log.Error("Special events: the shipped events cannot be read: " + e.Message);
            return new SpecialEventConfig();
        }
    }

    /// <summary>Start-up merge: takes in a shipped event that has not ended and is not saved yet (replacing
    /// the saved list), refreshes every event's finished state, saves and selects the current event.</summary>
    public void Init()
    {
        IsInitialized = true;
        foreach (var shipped in LoadShippedConfig().SpecialEvents)
        {
            if (Now > shipped.EventEndDate || EventRegistered(shipped))
                continue;
            shipped.UpdateEventFinishedState();
            specialEventsConfig.SpecialEvents.Clear();
            specialEventsConfig.SpecialEvents.Add(shipped);
        }
        foreach (var info in specialEventsConfig.SpecialEvents)
            info.UpdateEventFinishedState();
        SaveEvents();
        SelectActiveEvent();
    }

    public bool EventRegistered(SpecialEventInfo newEvent) =>
        specialEventsConfig.SpecialEvents.Exists(e => string.Equals(e.ID, newEvent.ID, StringComparison.Ordinal));

    /// <summary>Writes the whole configuration; a failure is logged and the old file stays whole.</summary>
    public void SaveEvents()
    {
        try
        {
            AtomicFile.WriteAllText(URLManager.GetLocalPathSpecialEvent, SpecialEventJson.Write(specialEventsConfig));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error("Special events: the configuration could not be saved", e);
        }
    }

    /// <summary>The first saved event that is coming, active or in its info time becomes the current one.</summary>
    public void SelectActiveEvent()
    {
        CurrentlyActiveEvent = specialEventsConfig.SpecialEvents.Find(IsEventActiveOrComing);
        UpdateRecordsTable();
    }

    public static void UpdateRecordsTable()
    {
        if (ActiveEvent is { IsCompetition: true } e)
            SpecialEventTableRecordsManager.Instance.Init(e.ServerEventId);
    }

    public static bool IsEventActiveOrComing(SpecialEventInfo e) => e.IsComing || e.IsActive || e.IsInInfoMode;

    /// <summary>Analytics hook of the event page's reopening; reports nothing.</summary>
    public void TrackSpecialEvent()
    {
    }

    private static void SetAside(string path)
    {
        try
        {
            File.Move(path, path + ".broken", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error("Special events: the broken configuration could not be set aside", e);
        }
    }
}
