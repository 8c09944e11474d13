namespace Jigsaw.Game.Online;

/// <summary>One analytics event as formed: a name and text parameters.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyDictionary<string, string> Parameters)
{
    public override string ToString() =>
        Parameters.Count == 0 ? Name : Name + " " + string.Join(" ", Parameters.Select(p => p.Key + "=" + p.Value));
}
