using System.Text.Json.Serialization;

namespace Jigsaw.Game.Events;

/// <summary>The mini-game tasks of an event: the wait after each one and its price in coins.</summary>
public sealed class SpecialEventTaskConfig
{
    /// <summary>Minutes to wait after each mini game played.</summary>
    public int TimeBeforeNextTask;

    /// <summary>Coins that end a running wait at once.</summary>
    public int TaskCost;

    public bool IsWaitNextTask;

    // The wait's start and end are written with the event (as date texts), so a restart does not end a wait
    // early; a file from before they were written reads them as the minimum, which ends such a wait at once.
    [JsonPropertyName("StartWaitTask")]
    public string StartWaitTaskText = "";

    [JsonPropertyName("EndWaitTask")]
    public string EndWaitTaskText = "";

    [JsonIgnore]
    public DateTime StartWaitTask = DateTime.MinValue;

    [JsonIgnore]
    public DateTime EndWaitTask = DateTime.MinValue;

    /// <summary>Ends the wait: no wait runs and both dates are the minimum.</summary>
    public void StopWaitNextTask()
    {
        IsWaitNextTask = false;
        StartWaitTask = DateTime.MinValue;
        EndWaitTask = DateTime.MinValue;
    }
}
