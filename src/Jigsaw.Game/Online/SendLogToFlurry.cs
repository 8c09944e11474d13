namespace Jigsaw.Game.Online;

/// <summary>
/// The analytics sink: where an analytics service would be called. Nothing leaves the device: each event becomes
/// one log line and is kept in a short in-memory record (the latest events of the run), which tests read.
/// </summary>
public static class SendLogToFlurry
{
    public const int RecordedLimit = 500;

    private static readonly Queue<AnalyticsEvent> Recorded = new();

    static SendLogToFlurry()
    {
        GameRuntime.RegisterReset(Recorded.Clear);
    }

    /// <summary>The events of the run, oldest first (at most <see cref="RecordedLimit"/>).</summary>
    public static IReadOnlyList<AnalyticsEvent> Events => Recorded.ToArray();

    public static void Send(string name, IReadOnlyDictionary<string, string>? parameters = null)
    {
        var formed = new AnalyticsEvent(name, parameters ?? new Dictionary<string, string>());
        if (Recorded.Count == RecordedLimit)
            Recorded.Dequeue();
        Recorded.Enqueue(formed);
        GameRuntime.Log.Info("Analytics: " + formed);
    }
}
