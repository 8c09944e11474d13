namespace Jigsaw.Engine.Services.Web;

/// <summary>A reachability that always gives the same answer (tests, and play against a loopback stand-in
/// server on a machine without a network).</summary>
public sealed class FixedReachability : IReachability
{
    public FixedReachability(NetworkReachability value)
    {
        Current = value;
    }

    public NetworkReachability Current { get; }
}
