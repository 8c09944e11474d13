using Jigsaw.Engine.Services;
using Jigsaw.Game.Content;
using Jigsaw.Game.Foundation.Singletons;

namespace Jigsaw.Game.Events;

/// <summary>
/// The special-event manager, one plain object for the run. This is the start-up side only: the configuration is
/// the saved "eventsConfig.json" when there is one, else the shipped "SpecialEvent/events"; <see cref="Init"/>
/// saves it so later runs keep their progress. Which event is active, its tasks and its screens come with the
/// events themselves; until then no event is active.
/// </summary>
public sealed class ManagerSpecialEvents : AbstractSingleton<ManagerSpecialEvents>
{
    /// <summary>The out-of-pieces pop-up is armed.</summary>
    public bool isOutAvailablePieces;

    /// <summary>The group size at which the out-of-pieces pop-up was last armed.</summary>
    public int lastLenghtGroup;

    public ManagerSpecialEvents()
    {
        specialEventsConfig = LoadLocalConfig();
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
