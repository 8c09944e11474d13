namespace Jigsaw.Engine.Services.Web;

/// <summary>How the device can reach the network, as the game asks before it makes a request.</summary>
public enum NetworkReachability
{
    None,
    MobileData,
    LocalNetwork,
}
