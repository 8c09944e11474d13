using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation.Singletons;

namespace Jigsaw.Game.Events;

/// <summary>
/// The special-event manager, one plain object for the run, as far as the start-up, the generic screens and the
/// board reach it: the configuration is the saved "eventsConfig.json" when there is one, else the shipped
/// "SpecialEvent/events", and <see cref="Init"/> saves it so later runs keep their progress; the active event and
/// the out-of-pieces bookkeeping. Reading the events themselves and choosing the active event come with the
/// live-events screens; until then no event is active unless one is set.
/// </summary>
public sealed class ManagerSpecialEvents : AbstractSingleton<ManagerSpecialEvents>
{
    private static SpecialEventInfo? _activeEvent;

    /// <summary>The out-of-pieces pop-up is armed.</summary>
    public bool isOutAvailablePieces;

    /// <summary>The group size at which the out-of-pieces pop-up was last armed.</summary>
    public int lastLenghtGroup;

    static ManagerSpecialEvents()
    {
        GameRuntime.RegisterReset(() => _activeEvent = null);
    }

    public ManagerSpecialEvents()
    {
        specialEventsConfig = LoadLocalConfig();
    }

    /// <summary>The active special event; none when no event is active.</summary>
    public static SpecialEventInfo? ActiveEvent
    {
        get => _activeEvent;
        set => _activeEvent = value;
    }

    /// <summary>The configuration as JSON text; empty when neither file has one.</summary>
    public string specialEventsConfig { get; private set; }

    /// <summary>True once <see cref="Init"/> has run in this run.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The saved configuration, or "" when there is none or it cannot be read.</summary>
    public static string LoadLocalConfig()
    {
        try
        {
            string path = URLManager.GetLocalPathSpecialEvent;
            return File.Exists(path) ? File.ReadAllText(path) : string.Empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error("Special events: the saved configuration could not be read", e);
            return string.Empty;
        }
    }

    /// <summary>Start-up: takes the shipped configuration when nothing is saved yet, and saves it.</summary>
    public void Init()
    {
        IsInitialized = true;
        if (specialEventsConfig.Length == 0)
            specialEventsConfig = GameRuntime.Context.Resources.LoadText(URLManager.GetExternalPathSpecialEvent) ?? string.Empty;
        if (specialEventsConfig.Length > 0)
            SaveEvents();
    }

    /// <summary>Writes the configuration to "eventsConfig.json"; a failure is logged and the old file stays whole.</summary>
    public void SaveEvents()
    {
        try
        {
            AtomicFile.WriteAllText(URLManager.GetLocalPathSpecialEvent, specialEventsConfig);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameRuntime.Log.Error("Special events: the configuration could not be saved", e);
        }
    }
}
